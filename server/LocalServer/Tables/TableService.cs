using GameStruct;

namespace LocalServer.Tables;

/// <summary>
/// The tables the server serves: the built-in data folder, where a same-named file in the overrides
/// folder replaces the built-in one (that is how a newer version reaches the client).
/// </summary>
internal sealed class TableService
{
    private static readonly string[] Extensions = [".xml", ".txt", ""];

    /// <summary>A compressed copy must leave room in the message body for the record around it.</summary>
    private const int DownloadLimit = LocalServer.Protocol.MessageBody.MaxCompressedBytes - 1024;

    private readonly Dictionary<CommonDataType, TableFile> tables = new();

    public TableService(string dataFolder, string? overridesFolder, Action<string> log)
    {
        var missing = new List<string>();
        foreach (CommonDataType kind in TableCatalog.Kinds)
        {
            string? path = Find(overridesFolder, kind) ?? Find(dataFolder, kind);
            if (path is null)
            {
                missing.Add(TableCatalog.AssetName(kind));
                continue;
            }
            try
            {
                TableFile table = TableFile.Load(kind, path);
                tables[kind] = table;
                if (table.CompressedCopy.Length > DownloadLimit)
                    log($"table {kind} ({path}) is {table.CompressedCopy.Length} bytes compressed: too big for a download message");
            }
            catch (Exception problem) when (problem is IOException or InvalidDataException or System.Xml.XmlException or FormatException or OverflowException)
            {
                log($"table {kind} not served, {path}: {problem.Message}");
            }
        }
        if (missing.Count > 0)
            log($"tables not found in {dataFolder}: {string.Join(", ", missing)}");
    }

    public IReadOnlyCollection<TableFile> Tables => tables.Values;

    public TableFile? Get(CommonDataType kind) => tables.GetValueOrDefault(kind);

    public List<VersionSuccessResPacket.VersionInfo> Versions() =>
        tables.Values
            .OrderBy(table => table.Kind)
            .Select(table => new VersionSuccessResPacket.VersionInfo { Version = table.Version, Type = table.Kind })
            .ToList();

    private static string? Find(string? folder, CommonDataType kind)
    {
        if (folder is null || !Directory.Exists(folder))
            return null;
        string name = TableCatalog.AssetName(kind);
        return Extensions.Select(extension => Path.Combine(folder, name + extension)).FirstOrDefault(File.Exists);
    }
}
