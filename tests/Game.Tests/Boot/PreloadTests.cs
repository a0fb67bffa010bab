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

        public bool IsPreTextLoaded() => true;

        public void LoadTables()
        {
            Journal.Add("tables");
            if (TablesFail is not null) throw TablesFail;
        }

        public bool HasClientData() => ClientData;

        public void TextLoad() => Journal.Add("texts");

        public bool IsTextLoaded() => TextsAlreadyLoaded || Journal.Contains("texts");

        public void TextScenarioLoad() => Journal.Add("scenario");

        public bool IsTextScenarioLoaded() => TextsAlreadyLoaded || Journal.Contains("scenario");

        public void CreateNotifyPool() => Journal.Add("notify pool");

        public void CheckLanguageSelection() => Journal.Add("language check");

        public string Text(string alias) => "<" + alias + ">";

        public string TextValue(string alias, string argument) => "<" + alias + "|" + argument + ">";

        public void ShowErrorPopup(InitScene boot, string title, string desc) => Journal.Add($"popup {title} {desc}");

        public void ShowNotice(string title, string desc) => Journal.Add($"notice {title} {desc}");

        private void Note(string line)
        {
            if (!Journal.Contains(line)) Journal.Add(line);
        }
    }

    private readonly FakeSteps steps = new();

    private void Boot(int frames = 60)
    {
        var boot = new GameObject("InitScene").AddComponent<InitScene>();
        boot.Steps = steps;
        Host.RunFrames(frames, 1f / 60);
    }

    [Fact]
    public void WaitsForTheManagersInOrderThenLoadsGroupsTextsTablesPoolAndHandsOver()
    {
        Boot();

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
        Boot(frames: 1);

        Assert.Equal("language check", steps.Journal[^1]);
    }

    [Fact]
    public void ANoticeOfTheAppShowsOnceTheTextsAreReadBeforeTheLoginFlowStarts()
    {
        StartupNotices.Add("TITLE", "DESC", "kept.db");

        Boot();

        Assert.Equal(["notify pool", "notice <TITLE> <DESC|kept.db>", "language check"], steps.Journal[^3..]);
        Assert.Empty(StartupNotices.TakeAll());
    }

    [Fact]
    public void TheLoginFlowWaitsForTheAppsStartupWorkAndShowsTheNoticesItAdded()
    {
        var server = new TaskCompletionSource();
        StartupWork.Add(server.Task);

        Boot();
        Assert.Equal("notify pool", steps.Journal[^1]);

        StartupNotices.Add("TITLE", "DESC", "kept.db");
        server.SetResult();
        Host.RunFrames(1, 1f / 60);
        Assert.Equal(["notice <TITLE> <DESC|kept.db>", "language check"], steps.Journal[^2..]);
    }

    [Fact]
    public void AGroupIsNotRequestedBeforeTheOneBeforeItIsDone()
    {
        steps.HoldGroups = true;
        Boot(40);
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

    public static TheoryData<string, string> FatalCases => new()
    {
        { "catalogue", "popup <UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE> <UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC|catalogue damaged>" },
        { "tables", "popup <UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE> <UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC|table file damaged>" },
        { "settings", "popup <UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE> <UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC|1>" },
    };

    [Theory]
    [MemberData(nameof(FatalCases))]
    public void ADamagedCatalogueUnloadableTablesOrMissingClientSettingsEndInTheFatalPopupAndNothingMore(string failing, string popup)
    {
        if (failing == "catalogue") steps.GroupFail = new Engine.Assets.CatalogFormatException("catalogue damaged");
        else if (failing == "tables") steps.TablesFail = new InvalidDataException("table file damaged");
        else steps.ClientData = false;

        Boot();

        Assert.Equal(popup, steps.Journal[^1]);
        Assert.DoesNotContain("texts", steps.Journal);
        Assert.DoesNotContain("notify pool", steps.Journal);
        Assert.DoesNotContain("language check", steps.Journal);
    }
}
