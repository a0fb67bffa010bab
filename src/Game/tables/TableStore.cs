using GameStruct;
using System.Xml;
using Engine.Diagnostics;

namespace Game.Tables;

/// <summary>
/// The table kinds' local copies and versions. At boot only each table's version is read (seeding a
/// missing copy from its built-in asset); after the server's version answer each outdated kind is
/// downloaded, one per request and answer, and once every version matches all tables are read in full on a worker
/// thread into new tables, which replace <see cref="CommonData"/> on the frame loop.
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
    private FullTableRead? fullRead;
    private int fullReads;

    /// <param name="builtInText">The text of a built-in asset by name ("Data/..."), or null when there is none.</param>
    /// <param name="requestDownload">Sends the download request of one kind.</param>
    /// <param name="textTablesRead">Runs once a full read's tables, the text tables among them, are in place.</param>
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

    /// <summary>The tables of the game: empty until the first full read replaces them.</summary>
    public CommonData CommonData { get; private set; }

    public IReadOnlyDictionary<CommonDataType, CommonDataInfo> Versions => commonDataInfoList;

    /// <summary>A full read is under way on a worker thread.</summary>
    public bool IsReading => fullRead is not null;

    /// <summary>The boot pass: every kind's version, local copies created where missing.</summary>
    public void Load()
    {
        foreach (CommonDataType kind in CommonDataCatalog.LoadOrder) ReadVersion(kind);
    }

    /// <summary>
    /// Starts parsing every local copy on worker threads for the full read that follows the version answer, which
    /// then takes the documents of the copies that were not replaced meanwhile instead of parsing them itself.
    /// </summary>
    public void PrepareFullLoad()
    {
        foreach (CommonDataType kind in CommonDataCatalog.LoadOrder)
        {
            if (CommonDataCatalog.Reader(CommonData, kind) is not null) prepared.Start(kind, GetDataPath(kind));
        }
    }

    /// <summary>
    /// Starts reading every table in full on a worker thread into new tables, which <see cref="PollFullRead"/> puts in
    /// place of <see cref="CommonData"/> on the frame loop; a read already under way is dropped. Answers the read's
    /// number for <see cref="PollFullRead"/>.
    /// </summary>
    public int StartFullRead()
    {
        fullRead = FullTableRead.Start(ReadKinds(), prepared.TakeAll(), copies);
        return ++fullReads;
    }

    /// <summary>
    /// Called on the frame loop while the full read <paramref name="read"/> runs. Once it is done, its tables replace
    /// <see cref="CommonData"/>, the versions read are recorded, copies found missing are created from the built-in
    /// assets, the texts are handed over, and the answer is <see cref="FullReadProgress.Read"/>. A copy found damaged is
    /// kept aside, the built-in table takes its place and the read starts again. The answer is
    /// <see cref="FullReadProgress.Dropped"/> when another read started, or a copy was written, after this one started.
    /// Throws what a reader threw, or names the rule keys the tables lack.
    /// </summary>
    public FullReadProgress PollFullRead(int read)
    {
        if (read != fullReads || fullRead is null) return FullReadProgress.Dropped;
        if (!fullRead.IsCompleted) return FullReadProgress.Reading;
        FullTableRead done = fullRead;
        fullRead = null;
        FullTableRead.Outcome outcome = done.Result;
        if (outcome.Damaged is { } damaged)
        {
            if (ReplaceDamagedCopy(damaged.Kind, damaged.Problem)) ReadVersion(damaged.Kind);
            fullRead = FullTableRead.Start(ReadKinds(), new Dictionary<CommonDataType, Task<XmlDocument?>>(), copies);
            return FullReadProgress.Reading;
        }

        CommonData = outcome.Tables;
        foreach ((CommonDataType kind, int version) in outcome.Versions) SetClientVersion(kind, version);
        foreach (CommonDataType kind in outcome.Missing)
        {
            if (CreateFromBuiltIn(kind)) ReadVersion(kind);
        }
        textTablesRead();
        return FullReadProgress.Read;
    }

    private List<(CommonDataType Kind, string Path)> ReadKinds()
    {
        var kinds = new List<(CommonDataType Kind, string Path)>(CommonDataCatalog.LoadOrder.Count);
        foreach (CommonDataType kind in CommonDataCatalog.LoadOrder)
        {
            if (CommonDataCatalog.Reader(CommonData, kind) is not null) kinds.Add((kind, GetDataPath(kind)));
        }
        return kinds;
    }

    /// <summary>
    /// Reads one kind's version from its local copy, or creates the copy from the built-in asset and reads its version.
    /// A copy that no longer inflates or parses is kept aside and replaced by the built-in table, whose version makes
    /// the next version check fetch the server's copy again. Kinds this client has no reader for are skipped.
    /// </summary>
    public void ReadVersion(CommonDataType type)
    {
        if (CommonDataCatalog.Reader(CommonData, type) is null) return;
        if (!copies.Exists(GetDataPath(type)))
        {
            if (CreateFromBuiltIn(type)) ReadVersion(type);
            return;
        }
        byte[]? bytes = LoadCompressedData(type);
        if (bytes is null || bytes.Length == 0) return;
        // the version alone needs no document: the copy is only read through, which still finds a damaged one
        string? versionText;
        try
        {
            versionText = TableXml.ReadVersionText(GameUtil.Decompress(bytes));
        }
        catch (Exception e) when (e is InvalidDataException or XmlException)
        {
            if (ReplaceDamagedCopy(type, e.Message)) ReadVersion(type);
            return;
        }
        SetClientVersion(type, VersionOf(versionText));
    }

    private void SetClientVersion(CommonDataType type, int version) => commonDataInfoList[type].ClientVersion = version;

    // As TableXml.Version reads it from the document.
    private static int VersionOf(string? versionText) =>
        versionText is null
            ? throw new InvalidDataException("table has no 'item' row, so it has no version")
            : (int)GameUtil.ParseDouble(versionText, "version");

    /// <summary>Keeps a damaged copy aside and writes the built-in table in its place; false when the kind has none.</summary>
    private bool ReplaceDamagedCopy(CommonDataType type, string problem)
    {
        string kept = copies.SetAside(GetDataPath(type));
        Log.Warning($"the local copy of table {type} is damaged ({problem}); kept as {Path.GetFileName(kept)}, the built-in table takes its place");
        commonDataInfoList[type].ClientVersion = 0;
        return CreateFromBuiltIn(type);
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
        // a full read under way may have read the copy before
        fullRead = null;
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
        ReadVersion(type);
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
