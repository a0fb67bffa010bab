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

        public void OpenScreen(string key) => Journal.Add("screen " + key);

        public void Loading(bool onoff) => Journal.Add("overlay " + onoff);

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
            StoredData.Guid = CloudGuid;
            success();
        }

        public void ShowOkPopup(string titleAlias, string contentAlias, Action ok)
        {
            Journal.Add($"popup {titleAlias} {contentAlias}");
            PopupOk = ok;
        }

        public void OpenUrl(string url) => Journal.Add("open " + url);

        public void Quit() => Journal.Add("quit");

        public void LoadThroughLoadingScene(string scene) => Journal.Add("loading " + scene);

        public void CreatePool(string label, int capacity, Action completed) => Pools.Add(completed);

        public List<Action> Pools { get; } = new();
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
    public void The_end_of_the_boot_connects_once_a_language_was_confirmed_else_asks_for_one(bool confirmed, string step)
    {
        login.StoredData.ReservedBoolValues[3] = confirmed;
        play.CheckLanguageSelection();
        Assert.Equal([step], login.Journal);
    }

    [Theory]
    [InlineData("guid-1", new[] { "login guid-1" })]
    [InlineData("", new[] { "overlay False", "screen UserAgreement" })]
    [InlineData(null, new[] { "overlay False", "screen UserAgreement" })]
    public void Current_tables_lead_to_the_login_with_a_stored_identifier_else_to_the_first_run_screens(string? guid, string[] steps)
    {
        login.StoredData.Guid = guid;
        play.CheckUserIdExists();
        Assert.Equal(steps, login.Journal);
    }

    [Fact]
    public void A_cloud_copy_with_an_identifier_ends_in_the_login_request()
    {
        login.SignedIn = true;
        login.CloudGuid = "restored";
        play.LoadDataFromCloud();
        Assert.Equal(["overlay True", "sign in", "cloud", "login restored"], login.Journal);
    }

    [Fact]
    public void A_failed_cloud_load_shows_its_popup_whose_OK_goes_on_with_the_settings_as_they_are()
    {
        login.SignedIn = true;
        login.CloudLoads = false;
        play.LoadDataFromCloud();
        Assert.Equal(["overlay True", "sign in", "cloud", "popup TEXT_CLOUD_LOAD TEXT_CLOUD_LOAD_FAIL"], login.Journal);

        login.PopupOk!();
        Assert.Equal(["overlay False", "screen UserAgreement"], login.Journal[^2..]);
    }

    [Fact]
    public void A_failed_sign_in_sets_the_device_language_and_goes_on_without_a_popup()
    {
        Assert.Equal(Language.NONE, login.StoredData.Language);
        play.LoadDataFromCloud();
        Assert.NotEqual(Language.NONE, login.StoredData.Language);
        Assert.Equal(["overlay True", "sign in", "overlay False", "screen UserAgreement"], login.Journal);
    }

    [Fact]
    public void A_version_mismatch_popup_opens_the_store_page_and_quits()
    {
        play.VersionNotMatched();
        login.PopupOk!();
        Assert.Equal(["popup TEXT_NOTMATCH_VERSION_TITLE TEXT_NOTMATCH_VERSION_CONTENT_1", "open " + play.StoreURL, "quit"], login.Journal);
    }

    [Fact]
    public void Game_start_saves_the_first_open_once_and_hides_the_first_run_screens()
    {
        var temp = new GameObject(DataPlay.TempCanvas);
        play.GameStart();
        Assert.Equal(["save", "loading Main"], login.Journal);
        Assert.False(temp.ActiveSelf);

        play.GameStart();
        Assert.Equal(["save", "loading Main", "loading Main"], login.Journal);
    }

    [Fact]
    public void The_pool_list_completes_at_exactly_one_and_is_made_once()
    {
        play.CreateObjectPool();
        Assert.Equal(123, login.Pools.Count);
        Assert.Equal(1764, GamePools.List.Sum(p => p.Capacity));
        foreach (Action done in login.Pools.Take(122)) done();
        Assert.False(play.IsCreatePool);
        login.Pools[122]();
        Assert.Equal(1f, play.CreatePoolProgress);
        Assert.True(play.IsCreatePool);

        play.CreateObjectPool();
        Assert.Equal(123, login.Pools.Count);
    }
}
