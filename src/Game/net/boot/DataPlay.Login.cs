using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;
using Game.Net.Protocol.Dispatch;
using Game.UI.Main.FirstRun;
using GameStruct;

namespace Game.Net.Boot;

/// <summary>
/// The login flow: the language check at the end of the boot, the login request or the first-run screens,
/// the account recovery from the cloud copy, the version mismatch, and the game start through the loading
/// scene into "Main" with the game's object pools.
/// </summary>
public sealed partial class DataPlay
{
    public const string TempCanvas = "TempCanvas";
    public const string MainScene = "Main";
    public const int LanguageConfirmedFlag = 3;

    /// <summary>The share of a frame the pools begun ahead may take: a frame of 60 a second keeps most of its time.</summary>
    private static readonly TimeSpan PoolShareOfAFrame = TimeSpan.FromMilliseconds(6);

    public bool IsCreatePool;
    public int createPoolCount;
    private FrameBudget? poolsAhead;
    private bool poolsAsked;

    /// <summary>What the login flow reaches outside itself.</summary>
    public ILoginServices Login { get; set; } = new LiveLoginServices();

    /// <summary>The share of the game's pools that reported complete, 0 to 1.</summary>
    public float CreatePoolProgress { get; private set; }

    public string StoreURL => Settings.StorePageUrl;

    public string StoreReviewURL => Settings.StorePageUrl;

    /// <summary>The end of the boot: the language screen on the first run, otherwise the connection.</summary>
    public void CheckLanguageSelection()
    {
        CreatePoolsAhead();
        if (Login.StoredData.ReservedBoolValues[LanguageConfirmedFlag]) Login.ConnectNetwork();
        else Login.OpenScreen(FirstRunScreens.SelectLanguageKey);
    }

    /// <summary>Every table is current.</summary>
    public void CheckUserIdExists() => ConnectToServer();

    /// <summary>The login request with a stored account identifier, otherwise the user agreement screen.</summary>
    public void ConnectToServer()
    {
        string? guid = Login.StoredData.Guid;
        if (!string.IsNullOrEmpty(guid))
        {
            Login.SendLogin(guid);
            return;
        }
        // The cloud paths leave the overlay on; it would cover the screen the player has to answer.
        Login.Loading(false);
        Login.WaitForPlayer();
        Login.OpenScreen(FirstRunScreens.UserAgreementKey);
    }

    public void VersionNotMatched() =>
        Login.ShowOkPopup("TEXT_NOTMATCH_VERSION_TITLE", "TEXT_NOTMATCH_VERSION_CONTENT_1", () =>
        {
            Login.OpenUrl(StoreURL);
            Login.Quit();
        });

    public void LoginCloud()
    {
        Login.Loading(true);
        Login.SignIn(_ => ConnectToServer());
    }

    /// <summary>The account recovery: restores the settings, and with them the account identifier, from the cloud copy.</summary>
    public void LoadDataFromCloud()
    {
        Login.Loading(true);
        Login.SignIn(signedIn =>
        {
            if (Login.StoredData.Language == Language.NONE) Login.StoredData.SetLanguage();
            if (!signedIn)
            {
                ConnectToServer();
                return;
            }
            Login.LoadFromCloud(ConnectToServer, () => Login.ShowOkPopup("TEXT_CLOUD_LOAD", "TEXT_CLOUD_LOAD_FAIL", ConnectToServer));
        });
    }

    /// <summary>The end of the login merge: hides the first-run screens and goes through "Loading" into "Main".</summary>
    public void GameStart()
    {
        ClientStoredData stored = Login.StoredData;
        if (!stored.FirstOpen)
        {
            stored.FirstOpen = true;
            Login.SaveStoredData();
        }
        GameObject? temp = GameObject.Find(TempCanvas);
        if (temp) temp!.SetActive(false);
        Log.Info("game start");
        Login.LoadThroughLoadingScene(MainScene);
    }

    /// <summary>Makes the game's pools at full speed: those begun ahead are finished, the others asked for now.</summary>
    public void CreateObjectPool()
    {
        if (poolsAhead is not null) poolsAhead.Lift();
        else if (!poolsAsked) CreatePool(null);
    }

    /// <summary>
    /// Begins the game's pools at the end of the boot, a share of each frame at a time, so that the player's first
    /// screens and the server's answers hide most of their making and the loading scene only finishes them.
    /// </summary>
    public void CreatePoolsAhead()
    {
        if (poolsAsked) return;
        poolsAhead = new FrameBudget(PoolShareOfAFrame);
        CreatePool(poolsAhead);
    }

    /// <summary>Asks for every pool of the list in this frame; they fill side by side, within <paramref name="budget"/> when there is one.</summary>
    private void CreatePool(FrameBudget? budget)
    {
        poolsAsked = true;
        foreach (GamePools.Entry entry in GamePools.List)
            Login.CreatePool(entry.Label, entry.Capacity, OnPoolCreated, budget);
    }

    private void OnPoolCreated()
    {
        createPoolCount++;
        CreatePoolProgress = (float)createPoolCount / GamePools.List.Count;
        if (createPoolCount == GamePools.List.Count) IsCreatePool = true;
    }

    private void InstallLoginFlow()
    {
        DispatchLinks.Login = new DataPlayLogin(this);
        FirstRunLinks.RecoverFromCloud = LoadDataFromCloud;
    }
}

/// <summary>The dispatcher's login steps, carried out by <see cref="DataPlay"/>.</summary>
public sealed class DataPlayLogin(DataPlay play) : ILoginFlow
{
    public void CheckUserIdExists() => play.CheckUserIdExists();

    public void VersionNotMatched() => play.VersionNotMatched();

    public void ConnectToServer() => play.ConnectToServer();

    public void OnPacketFail(PACKET_RESULT result) => play.OnPacketFail(result);
}
