using Engine.Hosting;
using Engine.Scenes;
using Engine.Text;
using Game.Frame;
using Game.Net.Boot.Scenes;
using Game.Net.Protocol;
using Game.UI.Main.FirstRun;

namespace Game.Net.Boot;

/// <summary>What the login flow of <see cref="DataPlay"/> reaches outside itself; tests put fakes in.</summary>
public interface ILoginServices
{
    ClientStoredData StoredData { get; }

    void SaveStoredData();

    /// <summary>Starts the connection: inquiry, TCP connection, version request.</summary>
    void ConnectNetwork();

    /// <summary>The login request with the stored account identifier.</summary>
    void SendLogin(string guid);

    /// <summary>The first-run screens wait for the player: a connection the server drops meanwhile is let go quietly.</summary>
    void WaitForPlayer();

    /// <summary>Makes a first-run screen under "TempCanvas" and finds the popup roots again.</summary>
    void OpenScreen(string key);

    void Loading(bool onoff);

    void SignIn(Action<bool> after);

    /// <summary>Replaces the local save by the cloud copy.</summary>
    void LoadFromCloud(Action success, Action fail);

    /// <summary>A popup with an OK only; the texts are aliases.</summary>
    void ShowOkPopup(string titleAlias, string contentAlias, Action ok);

    void OpenUrl(string url);

    void Quit();

    /// <summary>Goes through the loading scene into <paramref name="scene"/>.</summary>
    void LoadThroughLoadingScene(string scene);

    /// <summary>Makes one pool; with a <paramref name="budget"/>, a share of each frame at a time.</summary>
    void CreatePool(string label, int capacity, Action completed, FrameBudget? budget);
}

/// <summary>The login flow over the live managers.</summary>
public sealed class LiveLoginServices : ILoginServices
{
    public ClientStoredData StoredData => ClientStoredDataOwner.Required.StoredData;

    public void SaveStoredData() => ClientStoredDataOwner.Required.SaveClientStoredData();

    public void ConnectNetwork() => NetworkManager.Instance!.ConnectToServer();

    public void SendLogin(string guid)
    {
        SendPacket.Connect.ConnectReq(guid);
        LoadingSceneBuilder.DecodeIllustrationsAhead();
        MainSceneTextures.PutOnDeviceAheadOfTheLogin();
    }

    public void WaitForPlayer() => NetworkManager.Instance?.WaitForPlayer();

    public void OpenScreen(string key)
    {
        FirstRunScreens.Open(key);
        Popup.SetCanvas();
    }

    public void Loading(bool onoff) => NetworkManager.Instance?.Loading(onoff);

    public void SignIn(Action<bool> after)
    {
        if (SocialManager.Instance is { } social && social) social.SignInPlatform(after);
        else after(false);
    }

    public void LoadFromCloud(Action success, Action fail) => SocialManager.Instance!.LoadDataFromPlatformCloud(success, fail);

    public void ShowOkPopup(string titleAlias, string contentAlias, Action ok) =>
        Popup.ShowOKCancel(Popup.DefaultSize, Text(titleAlias), Text(contentAlias), HorizontalTextAlignment.Center,
            ok, null, "TEXT_OK", "TEXT_CANCEL", false);

    public void OpenUrl(string url) => Application.OpenUrl(url);

    public void Quit() => Application.Quit();

    public void LoadThroughLoadingScene(string scene)
    {
        // the largest picture of the main scene's first frame goes on the device while the loading scene shows
        if (scene == DataPlay.MainScene) MainSceneTextures.PutBackgroundOnDeviceAhead();
        SceneUtil.Loading(scene, default, LoadSceneMode.Single, false);
    }

    public void CreatePool(string label, int capacity, Action completed, FrameBudget? budget) =>
        ObjectPool.Instance!.CreatePool(label, capacity, completed, budget);

    private static string Text(string alias) => DataText.Instance is { } texts && texts ? texts.GetText(alias) : alias;
}
