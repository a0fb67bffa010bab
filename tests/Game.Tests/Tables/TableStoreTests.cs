/*
 * Drives TableStore through its life against a temporary directory: a version-only pass at start,
 * the version exchange with the server, and the full read that replaces CommonData. Load writes
 * missing copies from the built-in tables; SetCommonDataServerVersion, CheckCommonDataVersions and
 * UpdateCommonData then take turns until no kind is outdated, and StartFullRead with PollFullRead
 * loads the rows. The store gets its assets, its download requests and its text hand-off through
 * delegates, which here record into the fields. The copies on disk outlive a store, so a second
 * store in the same test behaves like a restart.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed partial class TableStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test has its own directory and Dispose
    /// removes just that one.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("tables-").FullName;
    /// <summary>
    /// Download requests in the order the store made them, repeats included.
    /// </summary>
    private readonly List<CommonDataType> requests = new();
    /// <summary>
    /// Asset texts that stand in for the built-in ones, by asset name. An entry must be set before
    /// the store asks for that asset.
    /// </summary>
    private readonly Dictionary<string, string> replacedAssets = new();
    private int textHandoffs;
    /// <summary>
    /// Runs inside the hand-off, so a test can check what the store already shows at that moment.
    /// </summary>
    private Action? onTextHandoff;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    /// <summary>
    /// Stores made in one test share the directory and the recorders but not the CommonData, so a
    /// later store knows only what the copies on disk tell it.
    /// </summary>
    private TableStore NewStore()
    {
        var data = new CommonData();
        data.Init();
        return new TableStore(data, new TableCopyFiles(directory),
            name => replacedAssets.TryGetValue(name, out string? text) ? text : BuiltInTables.Text(name),
            requests.Add,
            () => { textHandoffs++; onTextHandoff?.Invoke(); });
    }

    /// <summary>
    /// Leaves out kinds of LoadOrder that have no reader. The query is lazy and asks the store for
    /// its current CommonData on each enumeration.
    /// </summary>
    private static IEnumerable<CommonDataType> ReadKinds(TableStore store) =>
        CommonDataCatalog.LoadOrder.Where(k => CommonDataCatalog.Reader(store.CommonData, k) is not null);

    /// <summary>The version a built-in table carries: each rises on its own as its rows change.</summary>
    private static int BuiltInVersion(CommonDataType kind) =>
        int.Parse(VersionElement().Match(BuiltInTables.Text(CommonDataCatalog.BuiltInAssetName(kind)!)!).Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>The server reports every kind at its built-in version but the exceptions.</summary>
    private static void ReportAll(TableStore store, params (CommonDataType Kind, int Version)[] exceptions)
    {
        // The exceptions are set after the built-in versions so that they override them.
        foreach (CommonDataType kind in ReadKinds(store)) store.SetCommonDataServerVersion(kind, BuiltInVersion(kind));
        foreach ((CommonDataType kind, int v) in exceptions) store.SetCommonDataServerVersion(kind, v);
    }

    private static byte[] TableOfVersion(CommonDataType kind, int version)
    {
        // Only the version element is changed; the rows stay those of the built-in table. The
        // result is compressed because that is the form UpdateCommonData is given.
        string text = BuiltInTables.Text(CommonDataCatalog.BuiltInAssetName(kind)!)!;
        return GameUtil.Compress(VersionElement().Replace(text, $"<version>{version}</version>", 1));
    }

    /// <summary>A full read to its end, polled as the frame loop polls it; answers how it ended.</summary>
    private static FullReadProgress ReadAll(TableStore store) => Poll(store, store.StartFullRead());

    private static FullReadProgress Poll(TableStore store, int read)
    {
        // Polling does more than wait: a finished read is put in place by the poll that reports
        // it, so waiting without polling would never show the new tables.
        FullReadProgress progress;
        while ((progress = store.PollFullRead(read)) == FullReadProgress.Reading) Thread.Sleep(1);
        return progress;
    }

    [GeneratedRegex(@"<version>(\d+)</version>")]
    private static partial Regex VersionElement();

    [Fact]
    public void BootPassSeedsEveryMissingCopyAndReadsOnlyVersions()
    {
        TableStore store = NewStore();
        store.Load();

        foreach (CommonDataType kind in ReadKinds(store))
        {
            // A copy is named actdata followed by the number of its kind.
            Assert.True(File.Exists(Path.Combine(directory, "actdata" + (int)kind)), kind.ToString());
            Assert.Equal(BuiltInVersion(kind), store.Versions[kind].ClientVersion);
        }
        // The pass takes only versions, so the rows stay unread and no texts are handed over.
        Assert.Empty(store.CommonData.ruleServer);
        Assert.Empty(store.CommonData.GetTextAlias());
        Assert.Equal(0, textHandoffs);

        // A second start reads the copies, not the built-in assets.
        replacedAssets["Data/insult"] = "not xml";
        NewStore().Load();
    }

    [Fact]
    public void OutdatedKindsAreDownloadedOneByOneInValueOrderThenEverythingLoads()
    {
        TableStore store = NewStore();
        store.Load();
        int newerHelp = BuiltInVersion(CommonDataType.HELP) + 1;
        // The server version 0 is lower than the client's and still makes RULE_SERVER outdated:
        // any difference counts, not just a newer server.
        ReportAll(store, (CommonDataType.HELP, newerHelp), (CommonDataType.RULE_SERVER, 0));

        Assert.False(store.CheckCommonDataVersions());
        // HELP is outdated too, but one check asks for one kind only; the next check asks for HELP
        // once this download is stored.
        Assert.Equal([CommonDataType.RULE_SERVER], requests);
        Assert.True(store.UpdateCommonData(CommonDataType.RULE_SERVER, TableOfVersion(CommonDataType.RULE_SERVER, 0)));
        // Storing a download updates the copy and its version but does not load the rows.
        Assert.Empty(store.CommonData.ruleServer);

        Assert.False(store.CheckCommonDataVersions());
        Assert.Equal([CommonDataType.RULE_SERVER, CommonDataType.HELP], requests);
        Assert.True(store.UpdateCommonData(CommonDataType.HELP, TableOfVersion(CommonDataType.HELP, newerHelp)));
        Assert.True(store.CheckCommonDataVersions());
        Assert.Equal(2, requests.Count);

        Assert.Equal(FullReadProgress.Read, ReadAll(store));
        Assert.Equal(newerHelp, store.Versions[CommonDataType.HELP].ClientVersion);
        Assert.NotEmpty(store.CommonData.GetHelpData("ring"));
    }

    [Fact]
    public void CopiesParsedWhileConnectingServeTheFullLoadUnlessADownloadReplacedThem()
    {
        TableStore store = NewStore();
        store.Load();
        // The copies are parsed here, before the exchange, so HELP is prepared in its old version
        // and the later download must displace it.
        store.PrepareFullLoad();
        int newerHelp = BuiltInVersion(CommonDataType.HELP) + 1;
        ReportAll(store, (CommonDataType.HELP, newerHelp));
        Assert.False(store.CheckCommonDataVersions());
        Assert.True(store.UpdateCommonData(CommonDataType.HELP, TableOfVersion(CommonDataType.HELP, newerHelp)));
        Assert.True(store.CheckCommonDataVersions());

        Assert.Equal(FullReadProgress.Read, ReadAll(store));

        // The old version here would mean that the prepared copy was used in place of the
        // download.
        Assert.Equal(newerHelp, store.Versions[CommonDataType.HELP].ClientVersion);
        Assert.NotEmpty(store.CommonData.GetHelpData("ring"));
        Assert.NotEmpty(store.CommonData.ruleServer);
        Assert.Equal(1, textHandoffs);
        Assert.All(ReadKinds(store).Where(k => k != CommonDataType.HELP), kind => Assert.Equal(BuiltInVersion(kind), store.Versions[kind].ClientVersion));
    }

    [Fact]
    public void ACopyDamagedBeforeThePreparationIsStillKeptAsideByTheFullLoad()
    {
        TableStore store = NewStore();
        store.Load();
        string copy = Path.Combine(directory, "actdata3");
        // Forty bytes leave a copy that exists but cannot be read as a table. The name actdata3
        // belongs to INSULT.
        byte[] damaged = [.. File.ReadAllBytes(copy).Take(40)];
        File.WriteAllBytes(copy, damaged);
        // The damage follows Load, so the preparation is the first to meet it. It must not hide it
        // from the full read, which still has to keep the bytes aside and serve the built-in
        // table.
        store.PrepareFullLoad();

        Assert.Equal(FullReadProgress.Read, ReadAll(store));

        Assert.Equal(damaged, File.ReadAllBytes(copy + ".damaged"));
        Assert.Equal(BuiltInVersion(CommonDataType.INSULT), store.Versions[CommonDataType.INSULT].ClientVersion);
        Assert.NotEmpty(store.CommonData.insultData);
    }

    [Fact]
    public void EmptyCopyIsDownloadedAgainAndUnlistedKindsCountAsCurrent()
    {
        NewStore().Load();
        // An empty copy is neither missing nor damaged: it is not filled from the built-in table
        // but reads as version 0, so the server's table is fetched.
        File.WriteAllBytes(Path.Combine(directory, "actdata3"), []);
        TableStore store = NewStore();
        store.Load();
        Assert.Equal(0, store.Versions[CommonDataType.INSULT].ClientVersion);

        store.SetCommonDataServerVersion(CommonDataType.INSULT, 1);
        // ALL and MAX are not tables, so versions reported for them must cause no request. Kinds
        // the server did not report count as current, which leaves INSULT alone.
        store.SetCommonDataServerVersion(CommonDataType.ALL, 5);
        store.SetCommonDataServerVersion(CommonDataType.MAX, 5);
        Assert.False(store.CheckCommonDataVersions());
        Assert.Equal([CommonDataType.INSULT], requests);
        Assert.True(store.UpdateCommonData(CommonDataType.INSULT, TableOfVersion(CommonDataType.INSULT, 1)));
        Assert.True(store.CheckCommonDataVersions());
        Assert.NotEmpty(File.ReadAllBytes(Path.Combine(directory, "actdata3")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedCopyIsKeptAsideTheBuiltInTableServesAndTheServersCopyIsFetchedAgain(bool versionOnly)
    {
        // This store only writes the copies, so that there is one to damage before the store under
        // test starts.
        NewStore().Load();
        string copy = Path.Combine(directory, "actdata3");
        byte[] damaged = [.. File.ReadAllBytes(copy).Take(40)];
        File.WriteAllBytes(copy, damaged);
        TableStore store = NewStore();

        if (versionOnly) store.Load();
        else Assert.Equal(FullReadProgress.Read, ReadAll(store));

        Assert.Equal(damaged, File.ReadAllBytes(copy + ".damaged"));
        Assert.Equal(BuiltInVersion(CommonDataType.INSULT), store.Versions[CommonDataType.INSULT].ClientVersion);
        // Both ways recover the version, but only the full read also fills the rows from the
        // built-in table.
        Assert.Equal(versionOnly, store.CommonData.insultData.Count == 0);
        // The built-in table serves for now; as its version differs from the server's 2, the next
        // check asks for the download.
        store.SetCommonDataServerVersion(CommonDataType.INSULT, 2);
        Assert.False(store.CheckCommonDataVersions());
        Assert.Equal([CommonDataType.INSULT], requests);
    }

    [Fact]
    public void ADownloadThatStaysOutdatedEndsTheExchangeInsteadOfLooping()
    {
        TableStore store = NewStore();
        store.Load();
        ReportAll(store, (CommonDataType.INSULT, 9));

        // No check has asked for anything yet, so the download is refused even though its version
        // is right.
        Assert.False(store.UpdateCommonData(CommonDataType.INSULT, TableOfVersion(CommonDataType.INSULT, 9)));
        Assert.False(store.CheckCommonDataVersions());
        // INSULT is the kind being waited for, so a download of another kind is refused.
        Assert.False(store.UpdateCommonData(CommonDataType.HELP, TableOfVersion(CommonDataType.HELP, 9)));
        // The data is accepted as a download, but version 8 is still not the 9 the server
        // reported, so the next check asks a second time.
        Assert.True(store.UpdateCommonData(CommonDataType.INSULT, TableOfVersion(CommonDataType.INSULT, 8)));
        Assert.False(store.CheckCommonDataVersions());
        Assert.True(store.UpdateCommonData(CommonDataType.INSULT, TableOfVersion(CommonDataType.INSULT, 8)));
        // After two downloads that both left version 8, the check throws instead of asking a third
        // time; the request list below holds exactly two entries.
        var error = Assert.Throws<TableVersionException>(() => store.CheckCommonDataVersions());
        Assert.Contains("INSULT", error.Message);
        Assert.Equal([CommonDataType.INSULT, CommonDataType.INSULT], requests);
        // The refused HELP download must have left its version alone.
        Assert.Equal(BuiltInVersion(CommonDataType.HELP), store.Versions[CommonDataType.HELP].ClientVersion);
    }

    [Fact]
    public void AFullReadPutsItsTablesInPlaceOnlyWhenPolledDoneAndThenHandsTheTextsOver()
    {
        TableStore store = NewStore();
        store.Load();
        CommonData before = store.CommonData;
        // The texts must be reachable through store.CommonData during the hand-off, so the new
        // tables have to be in place before it runs.
        onTextHandoff = () => Assert.True(store.CommonData.GetTextAlias().ContainsKey("TEXT_HELP_RING_1_NAME"));

        int read = store.StartFullRead();
        // Nothing has been polled yet, so the old tables stay visible however far the read has
        // come.
        Assert.Same(before, store.CommonData);
        Assert.True(store.IsReading);
        Assert.Equal(FullReadProgress.Read, Poll(store, read));

        Assert.False(store.IsReading);
        Assert.Equal(1, textHandoffs);
        CommonData data = store.CommonData;
        Assert.NotSame(before, data);
        // The read fills a new CommonData and leaves the old one untouched, so code still holding
        // the old one sees no change.
        Assert.Empty(before.ruleServer);
        // Both levels matter: 40000 lies above 32767, the largest short, so totals must keep
        // rising past that limit.
        Assert.True(data.GetLevelTotalEXP(40000) > data.GetLevelTotalEXP(30000));
        Assert.Empty(data.MissingRuleServerKeys());
        Assert.Equal(5, data.GetRuleServer("LEVEL_UP_STATUS_POINT"));
        Assert.Equal("Damage", data.GetTextAlias()["TEXT_ABILITY_DAMAGE"][Language.ENGLISH]);
        Assert.False(data.IsInsultText("hello"));
        // The word is found inside a longer text, not only when it makes up the whole of it.
        Assert.True(data.IsInsultText("a badword here"));
        Assert.Equal(12501, data.levelStatValueList[StatType.STR].Count);
        // A level that had wrapped round to a negative number would fail here.
        Assert.All(data.levelStatData.Values, row => Assert.InRange(row.MaxLevel, 0, short.MaxValue));
        Assert.Equal(1000, data.GetLevelAbilityMaxLevel(AbilityType.CRITICAL_DAMAGE_23));
        Assert.All(ReadKinds(store), kind => Assert.Equal(BuiltInVersion(kind), store.Versions[kind].ClientVersion));
    }

    [Fact]
    public void AReadIsDroppedWhenACopyIsWrittenOrAnotherReadStartsMeanwhile()
    {
        TableStore store = NewStore();
        store.Load();
        CommonData before = store.CommonData;
        int newerHelp = BuiltInVersion(CommonDataType.HELP) + 1;
        ReportAll(store, (CommonDataType.HELP, newerHelp));
        Assert.False(store.CheckCommonDataVersions());

        // Started before the download is stored, this read may have seen the old HELP copy, so its
        // result must not be used.
        int beforeTheDownload = store.StartFullRead();
        Assert.True(store.UpdateCommonData(CommonDataType.HELP, TableOfVersion(CommonDataType.HELP, newerHelp)));
        Assert.Equal(FullReadProgress.Dropped, Poll(store, beforeTheDownload));
        // A dropped read changes neither the tables nor, as the next check shows, the version set
        // by the download.
        Assert.Same(before, store.CommonData);
        Assert.Equal(newerHelp, store.Versions[CommonDataType.HELP].ClientVersion);

        int first = store.StartFullRead();
        // Starting a second read makes the first one stale; only the latest number can end in
        // Read.
        int second = store.StartFullRead();
        Assert.Equal(FullReadProgress.Dropped, Poll(store, first));
        Assert.Equal(FullReadProgress.Read, Poll(store, second));
        // A number is good for one Read answer, so polling it again after that reports Dropped and
        // hands over no texts a second time.
        Assert.Equal(FullReadProgress.Dropped, Poll(store, second));
        Assert.Equal(1, textHandoffs);
        Assert.Equal(newerHelp, store.Versions[CommonDataType.HELP].ClientVersion);
    }

    [Fact]
    public void ACopyGoneBeforeTheFullReadIsWrittenAgainFromTheBuiltInTableWithItsVersionAndLeftUnread()
    {
        TableStore store = NewStore();
        store.Load();
        string copy = Path.Combine(directory, "actdata3");
        File.Delete(copy);
        // The version is cleared by hand so that the check below shows the full read set it again,
        // and not that Load's value remained.
        store.Versions[CommonDataType.INSULT].ClientVersion = 0;

        Assert.Equal(FullReadProgress.Read, ReadAll(store));

        Assert.True(File.Exists(copy));
        Assert.Equal(BuiltInVersion(CommonDataType.INSULT), store.Versions[CommonDataType.INSULT].ClientVersion);
        // The copy is written in this read, but its rows are not loaded until a later one; the
        // other tables load as usual.
        Assert.Empty(store.CommonData.insultData);
        Assert.NotEmpty(store.CommonData.ruleServer);
    }

    [Fact]
    public void FullReadNamesARuleKeyTheTableLacks()
    {
        string rules = BuiltInTables.Text("Data/rule_server_global")!;
        // Renaming the key leaves the table valid XML but without a required rule. It must happen
        // before Load, which writes the copy that the full read later uses.
        replacedAssets["Data/rule_server_global"] = rules.Replace("SKILL_RESET_COST", "SKILL_RESET_PRICE");
        TableStore store = NewStore();
        store.Load();

        // The failure of the read comes out as an exception of the start or the poll, not as a
        // FullReadProgress value.
        var error = Assert.Throws<InvalidDataException>(() => ReadAll(store));
        Assert.Contains("SKILL_RESET_COST", error.Message);
    }

    [Fact]
    public void KindNamesAndPaths()
    {
        TableStore store = NewStore();
        // The path is relative to the copy directory and uses the number of the kind.
        Assert.Equal("actdata1", store.GetDataPath(CommonDataType.TEXT_REF));
        Assert.Equal("actdata89", store.GetDataPath(CommonDataType.SPECIAL_ACCESSORY_ABILITY));
        Assert.Throws<KeyNotFoundException>(() => store.GetDataPath(CommonDataType.MAX));
        Assert.Equal("Data/rule_server_global", CommonDataCatalog.BuiltInAssetName(CommonDataType.RULE_SERVER));
        // The asset name cannot be derived from the kind's name alone, as this one lacks the EXP
        // part.
        Assert.Equal("Data/level_calculation", CommonDataCatalog.BuiltInAssetName(CommonDataType.LEVEL_EXP_CALCULATION));
        Assert.Equal("Data/guild_emblem", CommonDataCatalog.BuiltInAssetName(CommonDataType.GUILD_EMBLEM));
        Assert.Null(CommonDataCatalog.BuiltInAssetName(CommonDataType.ALL));
        // The ability tables must come before the info tables in the load order; moving one of
        // these entries breaks the check.
        Assert.True(CommonDataCatalog.LoadOrder.ToList().IndexOf(CommonDataType.TRAINING_ABILITY) < CommonDataCatalog.LoadOrder.ToList().IndexOf(CommonDataType.TRAINING_INFO));
        Assert.True(CommonDataCatalog.LoadOrder.ToList().IndexOf(CommonDataType.EMBLEM_ABILITY) < CommonDataCatalog.LoadOrder.ToList().IndexOf(CommonDataType.EMBLEM_INFO));
        // Adding a kind to LoadOrder or removing one changes this number.
        Assert.Equal(89, CommonDataCatalog.LoadOrder.Count);
    }
}
