using System.Globalization;
using System.Xml;
using GameStruct;

namespace LocalServer.Tables;

/// <summary>One table as the server serves it: its version, its compressed copy, and its rows for the server's own rules.</summary>
internal sealed record TableFile(CommonDataType Kind, int Version, byte[] CompressedCopy, string SourcePath, IReadOnlyList<TableRow> Rows)
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>Reads a table document; its version is the integer in the first row's version element.</summary>
    public static TableFile Load(CommonDataType kind, string path)
    {
        string text = File.ReadAllText(path);
        var document = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(text), Settings))
            document.Load(reader);
        XmlNode firstRow = document.SelectSingleNode("root/item")
            ?? throw new InvalidDataException($"{path} has no root/item row");
        string versionText = firstRow.SelectSingleNode("version")?.InnerText ?? "";
        int version = versionText.Trim().Length == 0
            ? 0
            : (int)double.Parse(versionText, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        List<TableRow> rows = TableRow.ReadAll(document.SelectNodes("root/item")!);
        return new TableFile(kind, version, TableCopyFormat.Compress(text), path, rows);
    }
}
