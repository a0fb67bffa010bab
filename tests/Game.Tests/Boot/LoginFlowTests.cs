/*
 * Checks the decisions DataPlay takes from the end of the boot to the loading of the main scene,
 * without network, cloud or screens. The constructor hands it a FakeLogin, which writes the
 * requested steps to one journal, so comparing the journal checks the steps and their order
 * together. A test sets the fake's fields, calls a DataPlay method and, for popups and pools,
 * invokes the kept callbacks itself. The base class supplies the engine world that the DataPlay
 * object lives in.
 */
using Engine.Core;
using Game.Frame;
using Game.Net.Boot;
using GameStruct;

namespace Game.Tests.Boot;

public sealed class LoginFlowTests : BootWorldTest
{
    private sealed class FakeLogin : ILoginServices
    {
        public List<string> Journal { get; } = new();
        public bool SignedIn;
        public bool CloudLoads = true;
        public string? CloudGuid;
        public Action? PopupOk;

        public ClientStoredData StoredData { get; } = new();

        public void SaveStoredData() => Journal.Add("save");

        public void ConnectNetwork() => Journal.Add("connect network");

        public void SendLogin(string guid) => Journal.Add("login " + guid);

        public void WaitForPlayer() => Journal.Add("wait for player");

        public void OpenScreen(string key) => Journal.Add("screen " + key);

        public void Loading(bool onoff) => Journal.Add("overlay " + onoff);

        /// <summary>
        /// Answers before it returns, so the whole chain of steps runs inside the one DataPlay call
        /// and the journal can be compared without running frames.
        /// </summary>
        public void SignIn(Action<bool> after)
        {
            Journal.Add("sign in");
            after(SignedIn);
        }

        public void LoadFromCloud(Action success, Action fail)
        {
            Journal.Add("cloud");
            if (!CloudLoads)
            {
                fail();
                return;
            }
            // The identifier must be stored before success runs, because what follows reads it to
            // choose between login and first run. On failure it stays as it was.
            StoredData.Guid = CloudGuid;
            success();
        }

        public void ShowOkPopup(string titleAlias, string contentAlias, Action ok)
        {
            Journal.Add($"popup {titleAlias} {contentAlias}");
            // Kept instead of run, so a test can inspect the journal before it presses OK. A later
            // popup replaces it.
            PopupOk = ok;
        }

        public void OpenUrl(string url) => Journal.Add("open " + url);

        public void Quit() => Journal.Add("quit");

        public void LoadThroughLoadingScene(string scene) => Journal.Add("loading " + scene);

        /// <summary>
        /// Makes no pool and writes nothing to the journal; it keeps callback and budget in call
        /// order. Pool progress therefore moves only when a test invokes the callbacks.
        /// </summary>
        public void CreatePool(string label, int capacity, Action completed, FrameBudget? budget)
        {
            Pools.Add(completed);
            Budgets.Add(budget);
        }

        public List<Action> Pools { get; } = new();

        public List<FrameBudget?> Budgets { get; } = new();
    }

    private readonly FakeLogin login = new();
    private readonly DataPlay play;

    public LoginFlowTests()
    {
        play = new GameObject("DataPlay").AddComponent<DataPlay>();
        play.Login = login;
    }

    [Theory]
    [InlineData(true, "connect network")]
    [InlineData(false, "screen SelectLanguage")]
    public void TheEndOfTheBootConnectsOnceALanguageWasConfirmedElseAsksForOne(bool confirmed, string step)
    {
        // Element 3 is the flag that decides the step. The same call also begins the pools, but
        // these are not journaled, so a single step is expected.
        login.StoredData.ReservedBoolValues[3] = confirmed;
        play.CheckLanguageSelection();
        Assert.Equal([step], login.Journal);
    }

    /// <summary>
    /// Null and empty identifiers count alike as none. The overlay has to go before the agreement
    /// screen opens.
    /// </summary>
    [Theory]
    [InlineData("guid-1", new[] { "login guid-1" })]
    [InlineData("", new[] { "overlay False", "wait for player", "screen UserAgreement" })]
    [InlineData(null, new[] { "overlay False", "wait for player", "screen UserAgreement" })]
    public void CurrentTablesLeadToTheLoginWithAStoredIdentifierElseToTheFirstRunScreens(string? guid, string[] steps)
    {
        login.StoredData.Guid = guid;
        play.CheckUserIdExists();
        Assert.Equal(steps, login.Journal);
    }

    [Fact]
    public void ACloudCopyWithAnIdentifierEndsInTheLoginRequest()
    {
        login.SignedIn = true;
        login.CloudGuid = "restored";
        play.LoadDataFromCloud();
        Assert.Equal(["overlay True", "sign in", "cloud", "login restored"], login.Journal);
    }

    [Fact]
    public void AFailedCloudLoadShowsItsPopupWhoseOKGoesOnWithTheSettingsAsTheyAre()
    {
        login.SignedIn = true;
        login.CloudLoads = false;
        play.LoadDataFromCloud();
        Assert.Equal(["overlay True", "sign in", "cloud", "popup TEXT_CLOUD_LOAD TEXT_CLOUD_LOAD_FAIL"], login.Journal);

        login.PopupOk!();
        // Only the last three entries are compared, since the journal still holds those from
        // before OK. No identifier was loaded, so the path is the one for a null identifier.
        Assert.Equal(["overlay False", "wait for player", "screen UserAgreement"], login.Journal[^3..]);
    }

    /// <summary>
    /// SignedIn stays false, so the cloud is not asked and "cloud" is missing from the journal.
    /// </summary>
    [Fact]
    public void AFailedSignInSetsTheDeviceLanguageAndGoesOnWithoutAPopup()
    {
        Assert.Equal(Language.NONE, login.StoredData.Language);
        play.LoadDataFromCloud();
        Assert.NotEqual(Language.NONE, login.StoredData.Language);
        Assert.Equal(["overlay True", "sign in", "overlay False", "wait for player", "screen UserAgreement"], login.Journal);
    }

    [Fact]
    public void AVersionMismatchPopupOpensTheStorePageAndQuits()
    {
        play.VersionNotMatched();
        login.PopupOk!();
        Assert.Equal(["popup TEXT_NOTMATCH_VERSION_TITLE TEXT_NOTMATCH_VERSION_CONTENT_1", "open " + play.StoreURL, "quit"], login.Journal);
    }

    [Fact]
    public void GameStartSavesTheFirstOpenOnceAndHidesTheFirstRunScreens()
    {
        var temp = new GameObject(DataPlay.TempCanvas);
        play.GameStart();
        Assert.Equal(["save", "loading Main"], login.Journal);
        Assert.False(temp.ActiveSelf);

        // The second start loads the main scene again but adds no "save".
        play.GameStart();
        Assert.Equal(["save", "loading Main", "loading Main"], login.Journal);
    }

    [Fact]
    public void ThePoolListCompletesAtExactlyOneAndIsMadeOnce()
    {
        play.CreateObjectPool();
        // Both totals are pinned: a change to GamePools.List has to update 177 and the capacity
        // sum 2413.
        const int pools = 177;
        Assert.Equal(pools, login.Pools.Count);
        Assert.All(login.Budgets, Assert.Null);
        Assert.Equal(2413, GamePools.List.Sum(p => p.Capacity));
        // After 176 callbacks the pools must not count as made; the 177th has to bring the
        // progress to exactly 1, a value that adding up float fractions need not reach.
        foreach (Action done in login.Pools.Take(pools - 1)) done();
        Assert.False(play.IsCreatePool);
        login.Pools[pools - 1]();
        Assert.Equal(1f, play.CreatePoolProgress);
        Assert.True(play.IsCreatePool);

        play.CreateObjectPool();
        Assert.Equal(pools, login.Pools.Count);
    }

    [Fact]
    public void TheEndOfTheBootBeginsThePoolsWithinOneBudgetWhichTheLoadingSceneLifts()
    {
        play.CheckLanguageSelection();
        Assert.Equal(GamePools.List.Count, login.Pools.Count);
        // Single after Distinct proves that the pools share one budget, so lifting it once frees
        // them together. The two later calls must not request the pools again.
        FrameBudget budget = Assert.Single(login.Budgets.Distinct())!;
        Assert.False(budget.IsLifted);

        play.CreateObjectPool();
        play.CheckLanguageSelection();

        Assert.True(budget.IsLifted);
        Assert.Equal(GamePools.List.Count, login.Pools.Count);
        foreach (Action done in login.Pools) done();
        Assert.True(play.IsCreatePool);
    }
}
