using GameStruct;
using System.Xml;
using Engine.Diagnostics;

namespace Game.Tables;

/// <summary>
/// The table kinds' local copies and versions. At boot only each table's version is read (seeding a
/// missing copy from its built-in asset); after the server's version answer each outdated kind is
/// downloaded, one per request and answer, and once every version matches all tables are parsed in full.
/// </summary>
public sealed class TableStore
{
    /// <summary>How often one kind may be requested before a lasting mismatch becomes an error.</summary>
    private const int MaxRequestsPerKind = 2;

    private readonly TableCopyFiles copies;
    private readonly Func<string, string?> builtInText;
    private readonly Action<CommonDataType> requestDownload;
    private readonly Action textTablesRead;
    private readonly Dictionary<CommonDataType, CommonDataInfo> commonDataInfoList = new();
    private readonly Dictionary<CommonDataType, string> commonDataSaveFileNames = new();
    private readonly Dictionary<CommonDataType, int> requestCounts = new();
    private readonly PreparedTables prepared;
    private CommonDataType? requestedKind;

    /// <param name="builtInText">The text of a built-in asset by name ("Data/..."), or null when there is none.</param>
    /// <param name="requestDownload">Sends the download request of one kind.</param>
    /// <param name="textTablesRead">Runs after the last text table of a full read.</param>
    public TableStore(CommonData commonData, TableCopyFiles copies, Func<string, string?> builtInText,
        Action<CommonDataType> requestDownload, Action textTablesRead)
    {
        CommonData = commonData;
        this.copies = copies;
        this.builtInText = builtInText;
        this.requestDownload = requestDownload;
        this.textTablesRead = textTablesRead;
        prepared = new PreparedTables(copies);
        for (CommonDataType type = CommonDataCatalog.FirstKind; type <= CommonDataCatalog.LastKind; type++)
        {
            commonDataInfoList.Add(type, new CommonDataInfo());
            commonDataSaveFileNames.Add(type, "data" + (int)type);
        }
    }

    public const string baseDataPath = "act";

    public CommonData CommonData { get; }

    public IReadOnlyDictionary<CommonDataType, CommonDataInfo> Versions => commonDataInfoList;

    /// <summary>The boot pass: every kind's version, local copies created where missing.</summary>
    public void Load() => LoadCommonData(CommonDataType.ALL, versionOnly: true);

    /// <summary>
    /// Starts parsing every local copy on worker threads for the full load that follows the version answer, which
    /// then takes the documents of the copies that were not replaced meanwhile instead of parsing them itself.
    /// </summary>
    public void PrepareFullLoad()
    {
        foreach (CommonDataType kind in CommonDataCatalog.LoadOrder)
        {
            if (CommonDataCatalog.Reader(CommonData, kind) is not null) prepared.Start(kind, GetDataPath(kind));
        }
    }

    /// <summary>Reads one kind, or every kind for <see cref="CommonDataType.ALL"/>. Kinds this client has no reader for are skipped.</summary>
    public void LoadCommonData(CommonDataType type, bool versionOnly)
    {
        if (type == CommonDataType.ALL)
        {
            try
            {
                foreach (CommonDataType kind in CommonDataCatalog.LoadOrder) ReadKind(kind, versionOnly);
            }
            finally
            {
                if (!versionOnly) prepared.ForgetAll();
            }
        }
        else if (CommonDataCatalog.IsTableKind(type))
        {
            ReadKind(type, versionOnly);
        }
        if (versionOnly) return;

        CommonData.CalculatelevelExp();
        if (type == CommonDataType.ALL) CheckRuleKeys();
    }

    private void ReadKind(CommonDataType kind, bool versionOnly)
    {
        DataGame.ReadData? reader = CommonDataCatalog.Reader(CommonData, kind);
        if (reader is null) return;
        ReadCommonData(kind, reader, versionOnly);
        if (kind == CommonDataType.TEXT_REF_HELP && !versionOnly) textTablesRead();
    }

    // A missing key would otherwise stop some purchase or level-up half-way; naming it here sends it to
    // the local-data error popup with the load.
    private void CheckRuleKeys()
    {
        List<string> missing = CommonData.MissingRuleServerKeys();
        if (missing.Count > 0)
        {
            throw new InvalidDataException("the rule table lacks " + string.Join(", ", missing));
        }
    }

    /// <summary>
    /// Reads one kind from its local copy, or creates the copy from the built-in asset; the version read, 0 when none.
    /// A copy that no longer inflates or parses is kept aside and replaced by the built-in table, whose version makes
    /// the next version check fetch the server's copy again.
    /// </summary>
    public int ReadCommonData(CommonDataType type, DataGame.ReadData readData, bool versionOnly)
    {
        if (copies.Exists(GetDataPath(type)))
        {
            if (!versionOnly && prepared.Take(type) is { } parsed) return ReadDocument(type, readData, parsed, versionOnly);
            byte[]? bytes = LoadCompressedData(type);
            if (bytes is null || bytes.Length == 0) return 0;
            // the version alone needs no document: the copy is only read through, which still finds a damaged one
            if (versionOnly && TryReadCopy(type, bytes, TableXml.ReadVersionText, out string? versionText))
                return SetClientVersion(type, VersionOf(versionText));
            if (!versionOnly && TryReadCopy(type, bytes, TableXml.Parse, out XmlDocument? document))
                return ReadDocument(type, readData, document!, versionOnly);
            if (!CreateFromBuiltIn(type)) return 0;
            return ReadCommonData(type, readData, versionOnly);
        }

        if (CreateFromBuiltIn(type)) LoadCommonData(type, versionOnly: true);
        return 0;
    }

    private int ReadDocument(CommonDataType type, DataGame.ReadData readData, XmlDocument document, bool versionOnly) =>
        SetClientVersion(type, readData(document, versionOnly));

    private int SetClientVersion(CommonDataType type, int version)
    {
        commonDataInfoList[type].ClientVersion = version;
        return version;
    }

    // As TableXml.Version reads it from the document.
    private static int VersionOf(string? versionText) =>
        versionText is null
            ? throw new InvalidDataException("table has no 'item' row, so it has no version")
            : (int)GameUtil.ParseDouble(versionText, "version");

    private bool TryReadCopy<T>(CommonDataType type, byte[] bytes, Func<string, T> read, out T? result)
    {
        try
        {
            result = read(GameUtil.Decompress(bytes));
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or XmlException)
        {
            string kept = copies.SetAside(GetDataPath(type));
            Log.Warning($"the local copy of table {type} is damaged ({e.Message}); kept as {Path.GetFileName(kept)}, the built-in table takes its place");
            commonDataInfoList[type].ClientVersion = 0;
            result = default;
            return false;
        }
    }

    /// <summary>Writes the kind's copy from its built-in asset; false when the kind has none.</summary>
    private bool CreateFromBuiltIn(CommonDataType type)
    {
        string? assetName = CommonDataCatalog.BuiltInAssetName(type);
        if (assetName is null) return false;
        string text = builtInText(assetName) ?? throw new InvalidDataException($"built-in table '{assetName}' is missing");
        XmlDocument builtIn = TableXml.Parse(text);
        SaveCompressedData(type, GameUtil.Compress(builtIn.OuterXml));
        return true;
    }

    public string GetCommonDataFileName(CommonDataType type) =>
        commonDataSaveFileNames.TryGetValue(type, out string? name)
            ? name
            : throw new KeyNotFoundException($"{type} is not a table kind");

    public string GetDataPath(CommonDataType type) => baseDataPath + GetCommonDataFileName(type);

    public void SaveCompressedData(CommonDataType type, byte[] data)
    {
        prepared.Forget(type);
        copies.Write(GetDataPath(type), data);
    }

    public byte[]? LoadCompressedData(CommonDataType type) => copies.Read(GetDataPath(type));

    /// <summary>
    /// Stores a downloaded table and reads its version. Only the kind last requested is accepted; any
    /// other answer is ignored (false), so a stray or repeated answer cannot replace a copy.
    /// </summary>
    public bool UpdateCommonData(CommonDataType type, byte[] compressedData)
    {
        if (requestedKind != type)
        {
            Log.Warning($"table download of {type} ignored: {(requestedKind is null ? "nothing" : requestedKind.ToString())} was requested");
            return false;
        }
        requestedKind = null;
        SaveCompressedData(type, compressedData);
        LoadCommonData(type, versionOnly: true);
        return true;
    }

    /// <summary>Records the server's version of one kind; a kind outside 1 to 89 is ignored.</summary>
    public void SetCommonDataServerVersion(CommonDataType type, int version)
    {
        if (!commonDataInfoList.TryGetValue(type, out CommonDataInfo? info)) return;
        info.ServerVersion = version;
        info.ServerVersionReported = true;
    }

    /// <summary>
    /// True when every kind the server listed matches; otherwise requests the first outdated kind and
    /// answers false. A kind the server did not list counts as current. A kind still outdated after it
    /// was requested twice throws <see cref="TableVersionException"/>, so the exchange cannot loop.
    /// </summary>
    public bool CheckCommonDataVersions()
    {
        for (CommonDataType type = CommonDataCatalog.FirstKind; type <= CommonDataCatalog.LastKind; type++)
        {
            CommonDataInfo info = commonDataInfoList[type];
            if (!info.ServerVersionReported || info.IsMatched() || CommonDataCatalog.Reader(CommonData, type) is null) continue;

            int requests = requestCounts.GetValueOrDefault(type);
            if (requests >= MaxRequestsPerKind)
            {
                throw new TableVersionException(
                    $"table {type} is at version {info.ClientVersion} after download; the server lists {info.ServerVersion}");
            }
            requestCounts[type] = requests + 1;
            requestedKind = type;
            requestDownload(type);
            return false;
        }
        return true;
    }

    /// <summary>Forgets every client version, so that the next check requests every kind again.</summary>
    public void ResetCommonDataClientVersion()
    {
        foreach (CommonDataInfo info in commonDataInfoList.Values) info.ClientVersion = 0;
        requestCounts.Clear();
    }
}
