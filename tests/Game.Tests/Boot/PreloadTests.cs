/*
 * Runs the boot scene against a fake set of steps and checks the order in which it calls them. The
 * fake writes its calls to a journal of strings, and the tests compare that journal, often only
 * its tail, with what is expected. Boot adds the scene component, hands it the fakes and then
 * steps frames, so whatever the first frame needs must be set up before that call. Startup
 * notices, startup work and recovery reports go through static classes, not through the fakes.
 */
using Engine.Core;
using Game.Net.Boot;

namespace Game.Tests.Boot;

public sealed class PreloadTests : BootWorldTest
{
    /// <summary>Every step ready at once; each call and the first poll of each wait go to the journal.</summary>
    private sealed class FakeSteps : IBootSteps
    {
        public List<string> Journal { get; } = new();
        public Exception? TablesFail;
        public bool ClientData = true;
        public bool TextsAlreadyLoaded;
        public HashSet<string> DoneGroups { get; } = new();
        /// <summary>
        /// While true, a group is done only when its label is in DoneGroups; while false, each
        /// group is done at once.
        /// </summary>
        public bool HoldGroups;

        public bool IsManagerReady(string manager)
        {
            Note("wait " + manager);
            return true;
        }

        public Exception? GroupFail;

        public void LoadGroup(AssetGroup group)
        {
            Journal.Add("load " + group.Label);
            if (GroupFail is not null) throw GroupFail;
        }

        public bool IsGroupDone(AssetGroup group) => !HoldGroups || DoneGroups.Contains(group.Label);

        public void PreTextLoad() => Journal.Add("pretext");

        /// <summary>
        /// A damaged text never counts as loaded, so the boot can leave this wait only by way of
        /// DamagedTextFile.
        /// </summary>
        public bool IsPreTextLoaded() => DamagedText is null;

        public string? DamagedText;

        public string? DamagedTextFile() => DamagedText;

        public void LoadTables()
        {
            Journal.Add("tables");
            if (TablesFail is not null) throw TablesFail;
        }

        public bool HasClientData() => ClientData;

        public void TextLoad() => Journal.Add("texts");

        /// <summary>
        /// True once TextLoad has written its line to the journal, or from the start when the test
        /// says so; in the second case the boot is expected to skip TextLoad.
        /// </summary>
        public bool IsTextLoaded() => TextsAlreadyLoaded || Journal.Contains("texts");

        public void TextScenarioLoad() => Journal.Add("scenario");

        public bool IsTextScenarioLoaded() => TextsAlreadyLoaded || Journal.Contains("scenario");

        public void CreateNotifyPool() => Journal.Add("notify pool");

        public void CheckLanguageSelection() => Journal.Add("language check");

        public string Text(string alias) => "<" + alias + ">";

        public string TextValue(string alias, string argument) => "<" + alias + "|" + argument + ">";

        public void ShowErrorPopup(InitScene boot, string title, string desc) => Journal.Add($"popup {title} {desc}");

        public void ShowNotice(string title, string desc) => Journal.Add($"notice {title} {desc}");

        /// <summary>
        /// A wait may be polled in many frames; only its first poll is kept, so the journal does
        /// not depend on the frame count.
        /// </summary>
        private void Note(string line)
        {
            if (!Journal.Contains(line)) Journal.Add(line);
        }
    }

    /// <summary>The device's account and the embedded server that may have lost it; the player's answer is scripted.</summary>
    private sealed class FakeRecovery(List<string> journal) : IAccountRecoverySteps, ILocalAccountRestore
    {
        public string? Identifier = "id-7";
        public LocalAccount? Account = new LocalAccount(7, "Keeper");
        public bool ServerKnows;
        /// <summary>
        /// Null leaves the question open, as if the player had not answered yet: neither callback
        /// runs.
        /// </summary>
        public bool? Answer;

        public string? StoredIdentifier() => Identifier;

        public LocalAccount? LocalAccount() => Account;

        public void StartOver() => journal.Add("start over");

        public void Ask(string title, string desc, string acceptAlias, string declineAlias, Action accept, Action decline)
        {
            // Journaled before the callback, so the question stands ahead of the restore or the
            // start over it leads to.
            journal.Add($"ask {title} {desc} {acceptAlias}/{declineAlias}");
            if (Answer == true) accept();
            else if (Answer == false) decline();
        }

        public bool Knows(string identifier) => ServerKnows;

        public bool Restore(string identifier, long userNo, string name)
        {
            journal.Add($"restore {identifier} {userNo} {name}");
            return true;
        }
    }

    private readonly FakeSteps steps = new();

    private FakeRecovery? recovery;

    /// <summary>
    /// The default of 60 frames is one second of game time. The component gets its steps before
    /// these frames run; the account steps are replaced only when the test has made a recovery.
    /// </summary>
    private void Boot(int frames = 60)
    {
        var boot = new GameObject("InitScene").AddComponent<InitScene>();
        boot.Steps = steps;
        if (recovery is not null) boot.AccountSteps = recovery;
        Host.RunFrames(frames, 1f / 60);
    }

    [Fact]
    public void WaitsForTheManagersInOrderThenLoadsGroupsTextsTablesPoolAndHandsOver()
    {
        Boot();

        // The manager waits are built from BootOrder.Managers, so this list checks that the boot
        // follows that order; the literal list below checks the order itself.
        string[] expected =
        [
            .. BootOrder.Managers.Select(m => "wait " + m),
            "load Data", "load Atlas", "load BGM", "load SFX", "load Font", "load Material", "load Rig", "load UI", "load Effect",
            "pretext", "tables", "texts", "scenario", "notify pool", "language check",
        ];
        Assert.Equal(expected, steps.Journal);
        Assert.Equal(["ResourceManager", "AnalyticsInit", "RewardedAdManager", "SocialManager", "ServiceInitGate",
            "SoundManager", "DataGame", "BinaryLog", "DataPlay", "ContentsNotification", "DataServer", "DataText",
            "Guild", "ObjectPool", "Player", "NetworkManager"], BootOrder.Managers);
    }

    [Fact]
    public void WaitsThatAreAlreadySatisfiedCostNoFrame()
    {
        // A single frame must reach the last step, so no satisfied wait may give up a frame.
        Boot(frames: 1);

        Assert.Equal("language check", steps.Journal[^1]);
    }

    [Fact]
    public void ANoticeOfTheAppShowsOnceTheTextsAreReadBeforeTheLoginFlowStarts()
    {
        StartupNotices.Add("TITLE", "DESC", "kept.db");

        Boot();

        // The two aliases are looked up as texts and the file name goes in as the argument, so the
        // notice can come only after the texts are loaded.
        Assert.Equal(["notify pool", "notice <TITLE> <DESC|kept.db>", "language check"], steps.Journal[^3..]);
        // Showing a notice also takes it from the shared list; one left behind could show up in a
        // later boot.
        Assert.Empty(StartupNotices.TakeAll());
    }

    [Fact]
    public void TheLoginFlowWaitsForTheAppsStartupWorkAndShowsTheNoticesItAdded()
    {
        var server = new TaskCompletionSource();
        StartupWork.Add(server.Task);

        Boot();
        // The task is still open, so even 60 frames stop after the pool, with no language check.
        Assert.Equal("notify pool", steps.Journal[^1]);

        StartupNotices.Add("TITLE", "DESC", "kept.db");
        server.SetResult();
        // One frame is enough to see the finished task, show the notice added meanwhile and go on.
        Host.RunFrames(1, 1f / 60);
        Assert.Equal(["notice <TITLE> <DESC|kept.db>", "language check"], steps.Journal[^2..]);
    }

    [Fact]
    public void AGroupIsNotRequestedBeforeTheOneBeforeItIsDone()
    {
        steps.HoldGroups = true;
        Boot(40);
        // Data is requested but never reported done, so none of the 40 frames may request Atlas.
        Assert.Equal("load Data", steps.Journal[^1]);

        steps.DoneGroups.Add("Data");
        Host.RunFrames(3, 1f / 60);
        Assert.Equal("load Atlas", steps.Journal[^1]);
    }

    [Fact]
    public void TextsLoadedBeforeAreNotLoadedAgain()
    {
        steps.TextsAlreadyLoaded = true;
        Boot();
        Assert.DoesNotContain("texts", steps.Journal);
        Assert.DoesNotContain("scenario", steps.Journal);
        Assert.Equal("language check", steps.Journal[^1]);
    }

    /// <summary>
    /// Each row names the failure to set up and the popup line expected last. A catalogue exception
    /// with a path gives the damaged-file text with that path; one without a path gives the
    /// local-data text with its message.
    /// </summary>
    public static TheoryData<string, string> FatalCases => new()
    {
        { "catalogue", "popup <UI_TEXT_GAME_FILE_DAMAGED_TITLE> <UI_TEXT_GAME_FILE_DAMAGED_DESC|/game/assets/catalog.json>" },
        { "catalogue entry", "popup <UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE> <UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC|atlas damaged>" },
        { "text asset", "popup <UI_TEXT_GAME_FILE_DAMAGED_TITLE> <UI_TEXT_GAME_FILE_DAMAGED_DESC|/game/assets/Data/text_preload.xml>" },
        { "tables", "popup <UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE> <UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC|table file damaged>" },
        { "settings", "popup <UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE> <UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC|1>" },
    };

    [Theory]
    [MemberData(nameof(FatalCases))]
    public void ADamagedCatalogueUnloadableTablesOrMissingClientSettingsEndInTheFatalPopupAndNothingMore(string failing, string popup)
    {
        if (failing == "catalogue") steps.GroupFail = new Engine.Assets.CatalogFormatException("catalogue damaged", "/game/assets/catalog.json");
        else if (failing == "catalogue entry") steps.GroupFail = new Engine.Assets.CatalogFormatException("atlas damaged");
        else if (failing == "text asset") steps.DamagedText = "/game/assets/Data/text_preload.xml";
        else if (failing == "tables") steps.TablesFail = new InvalidDataException("table file damaged");
        else steps.ClientData = false;

        Boot();

        // The popup has to be the last line, so nothing is journaled after it in the rest of the
        // 60 frames.
        Assert.Equal(popup, steps.Journal[^1]);
        Assert.DoesNotContain("texts", steps.Journal);
        Assert.DoesNotContain("notify pool", steps.Journal);
        Assert.DoesNotContain("language check", steps.Journal);
    }

    [Theory]
    [InlineData(GameStruct.Language.ENGLISH, "Game files damaged")]
    [InlineData(GameStruct.Language.KOREAN, "게임 파일 손상")]
    public void TheBootsOwnTextsAreThereBeforeAnyAssetIsRead(GameStruct.Language language, string title)
    {
        var owner = new Game.Tests.Frame.RecordOwner();
        owner.StoredData.Language = language;
        Game.Frame.ClientStoredDataOwner.Current = owner;
        Game.Frame.DataText texts = new GameObject("DataText").AddComponent<Game.Frame.DataText>();

        Assert.Equal(title, texts.GetText("UI_TEXT_GAME_FILE_DAMAGED_TITLE"));
        Assert.Contains("/game/assets/catalog.json", texts.GetTextValue("UI_TEXT_GAME_FILE_DAMAGED_DESC", "/game/assets/catalog.json"));
    }

    /// <summary>
    /// Each row gives the case name, the restored backup, whether the server knows the account, the
    /// player's answer and the expected end of the journal. The player is asked only when the
    /// device holds an account the server does not know.
    /// </summary>
    public static TheoryData<string, string?, bool, bool?, string[]> RecoveryCases => new()
    {
        // nothing lost that the device holds: a fresh server is announced, a restored one with the time of its copy
        { "no account, fresh server", null, false, null, ["notice <TEXT_LOCAL_SERVER_DATA_SET_ASIDE_TITLE> <TEXT_LOCAL_SERVER_DATA_SET_ASIDE_DESC|kept.db>", "language check"] },
        { "no account, restored", "backup.db", false, null, ["notice <TEXT_LOCAL_SERVER_BACKUP_RESTORED_TITLE> <TEXT_LOCAL_SERVER_BACKUP_RESTORED_DESC|2026-03-01 12:30>", "language check"] },
        { "the backup holds it", "backup.db", true, null, ["notice <TEXT_LOCAL_SERVER_BACKUP_RESTORED_TITLE> <TEXT_LOCAL_SERVER_BACKUP_RESTORED_DESC|2026-03-01 12:30>", "language check"] },
        { "continued", null, false, true, ["ask <TEXT_LOCAL_SERVER_ACCOUNT_LOST_TITLE> <TEXT_LOCAL_SERVER_ACCOUNT_LOST_DESC> TEXT_CONTINUE_ACCOUNT/TEXT_START_OVER", "restore id-7 7 Keeper", "language check"] },
        { "started over", "backup.db", false, false, ["ask <TEXT_LOCAL_SERVER_ACCOUNT_LOST_TITLE> <TEXT_LOCAL_SERVER_ACCOUNT_LOST_DESC> TEXT_CONTINUE_ACCOUNT/TEXT_START_OVER", "start over", "language check"] },
    };

    [Theory]
    [MemberData(nameof(RecoveryCases))]
    public void AnAccountTheEmbeddedServerLostWithItsDataIsContinuedFromTheDeviceOrStartedOverAsThePlayerChooses(
        string name, string? restoredBackup, bool serverKnows, bool? answer, string[] expected)
    {
        recovery = new FakeRecovery(steps.Journal) { ServerKnows = serverKnows, Answer = answer };
        if (name.StartsWith("no account", StringComparison.Ordinal)) recovery.Account = null;
        DateTime? made = restoredBackup is null ? null : new DateTime(2026, 3, 1, 12, 30, 0);
        ServerDataRecovery.Report(new DamagedServerData("kept.db", restoredBackup, recovery, made));

        Boot();

        // The expected array sets how many lines are compared: three for the cases with a
        // question, two for the others.
        Assert.Equal(expected, steps.Journal[^expected.Length..]);
    }

    [Fact]
    public void TheLoginFlowWaitsForThePlayersAnswer()
    {
        recovery = new FakeRecovery(steps.Journal);
        ServerDataRecovery.Report(new DamagedServerData("kept.db", null, recovery));

        Boot();

        // With no answer given, the question stays the last line after all 60 frames; no language
        // check follows.
        Assert.StartsWith("ask ", steps.Journal[^1]);
    }
}
