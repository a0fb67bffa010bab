using System.Collections;
using System.Xml;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Game.Battle.Stats;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.Tables;

/// <summary>
/// The manager of the game's static data: the parsed tables, each kind's versions and compressed local
/// copy (through <see cref="TableStore"/>), the client settings record and the hero's stat breakdown.
/// </summary>
public sealed partial class DataGame : SingletonObject<DataGame>, IClientStoredDataOwner
{
    /// <summary>A table reader bound to the tables it fills: (document, versionOnly) -> the table's version.</summary>
    public delegate int ReadData(XmlDocument document, bool versionOnly);

    private const int TargetFrameRate = 30;

    /// <summary>A setting of the scene object: shows its child "TESTUI". Off unless the scene turns it on.</summary>
    public bool IsTestMode;

    /// <summary>The hero's stat breakdown: one instance for the life of the process.</summary>
    public BattleFormula battleFormula = null!;

    /// <summary>The client settings record.</summary>
    public ClientStoredData clientStoredData = null!;

    private TableStore tableStore = null!;

    /// <summary>The game's tables: the store's, replaced by each full read.</summary>
    public CommonData CommonData => tableStore.CommonData;

    public ClientStoredData StoredData => clientStoredData;

    /// <summary>The versions and local copies of every table kind.</summary>
    public TableStore Tables => tableStore;

    public override void PreInit()
    {
        Application.TargetFrameRate = TargetFrameRate;
        battleFormula = new BattleFormula();
        var tables = new CommonData();
        tables.Init();
        UseTables(tables);
        LoadClientStoredData();
        ClientStoredDataOwner.Current = this;
        InstallPresentationLookups();
        Transform? testUi = ChildPath.Optional(Transform, "TESTUI");
        testUi?.GameObject.SetActive(IsTestMode);
    }

    public override void Init() => IsInitialized = true;

    /// <summary>
    /// Makes <paramref name="tables"/> the tables of the game and of the table store. The manager starts on empty
    /// tables that its load fills; the screen harnesses of the tests hand it one shared, already read copy of the
    /// built-in tables instead of reading them again in every world.
    /// </summary>
    public void UseTables(CommonData tables)
    {
        tableStore = new TableStore(tables, new TableCopyFiles(Application.DataDirectory), BuiltInText,
            kind => TableLinks.RequestDownload(kind), static () => DataText.Instance?.ReadTextRef());
        FrameLookups.Tables = () => tableStore.CommonData;
    }

    public override void Release() => tableStore?.CommonData.Release();

    public void LoadClientStoredData() => clientStoredData = ClientStoredDataStore.Load(LocalRecordsIdentifier);

    private static string? LocalRecordsIdentifier() =>
        new Game.Records.SaveFiles(Application.DataDirectory).load(out UserProperty? user, PropertySyncType.USER) ? user?.UserId : null;

    public void SaveClientStoredData() => ClientStoredDataStore.Save(clientStoredData);

    /// <summary>The boot pass: every kind's version, local copies created from the built-in assets where missing.</summary>
    public void Load()
    {
        tableStore.Load();
        ReadSound();
        ReadFont();
        ReadCreature();
    }

    /// <summary>
    /// Reads every table in full on a worker thread; once its tables are in place, on the frame loop, runs
    /// <paramref name="read"/>, or <paramref name="failed"/> with what the read threw. A read started meanwhile
    /// takes this one's place: neither of this one's actions runs then.
    /// </summary>
    public void ReadAllTables(Action read, Action<Exception> failed) =>
        StartCoroutine(FinishFullRead(tableStore.StartFullRead(), read, failed));

    private IEnumerator FinishFullRead(int fullRead, Action read, Action<Exception> failed)
    {
        while (true)
        {
            FullReadProgress progress;
            try
            {
                progress = tableStore.PollFullRead(fullRead);
            }
            catch (Exception problem)
            {
                failed(problem);
                yield break;
            }
            if (progress == FullReadProgress.Dropped) yield break;
            if (progress == FullReadProgress.Read)
            {
                read();
                yield break;
            }
            yield return null;
        }
    }

    public string getCommonDataFileName(CommonDataType type) => tableStore.GetCommonDataFileName(type);

    public string getDataPath(CommonDataType type) => tableStore.GetDataPath(type);

    public void saveCompressedData(CommonDataType type, byte[] data) => tableStore.SaveCompressedData(type, data);

    public byte[]? loadCompressedData(CommonDataType type) => tableStore.LoadCompressedData(type);

    /// <inheritdoc cref="TableStore.UpdateCommonData"/>
    public bool UpdateCommonData(CommonDataType type, byte[] compressedData) => tableStore.UpdateCommonData(type, compressedData);

    public void SetCommonDataServerVersion(CommonDataType type, int version) => tableStore.SetCommonDataServerVersion(type, version);

    /// <inheritdoc cref="TableStore.CheckCommonDataVersions"/>
    public bool CheckCommonDataVersions() => tableStore.CheckCommonDataVersions();

    public void ResetCommonDataClientVersion() => tableStore.ResetCommonDataClientVersion();

    /// <summary>The store whose product rows the client offers.</summary>
    public MarketType GetMarketType() => MarketType.MARKET_ANDROID;

    private static string? BuiltInText(string assetName) => ResourceManager.Instance?.GetResource<TextAsset>(assetName)?.Text;
}
