using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Net.Boot;
using Game.UI.Main;
using Game.UI.Main.FirstRun;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Game.Tests.Boot;

/// <summary>The whole start, headless, against the in-process local server: first run (the new account's main screen), then a second start.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class BootToMainTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("boot-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task AFreshStartCreatesAnAccountAndReachesMainAndTheNextStartLogsStraightIn()
    {
        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        string client = Path.Combine(dataDirectory, "client");

        string? firstGuid;
        using (HeadlessHost host = Start(ports, client))
        {
            CompleteFirstRun(host, "Hero01");
            RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene && SceneManager.SceneCount == 1);
            firstGuid = Game.Frame.ClientStoredDataOwner.Current!.StoredData.Guid;
            Assert.False(string.IsNullOrEmpty(firstGuid));
            Assert.True(DataPlay.Instance!.IsCreatePool);

            // a level-1 account in a normal season has no maximum-level buff nor a premium buff to show
            host.RunFrames(10, 1f / 30);
            Transform canvas = GameObject.Find(CanvasMain.ObjectName)!.Transform;
            Assert.False(canvas.Find("TopMenuFrame/MaxUserLevelBuff")!.GameObject.ActiveInHierarchy);
            Assert.False(canvas.Find("TopMenuFrame/PremiumBuff")!.GameObject.ActiveInHierarchy);

            // the picture the game start decodes ahead is the one the first hunt shows
            var battle = (Game.Battle.Battle)Game.UI.Kit.ContentBattle.Current!;
            Assert.NotNull(battle.simpleBackground!.Sprite);
            Assert.Same(battle.simpleBackground.Sprite.Texture, Game.Battle.Battle.FirstHuntBackground()?.Texture);
        }

        using (HeadlessHost host = Start(ports, client))
        {
            RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene);
            Assert.Null(GameObject.Find(FirstRunScreens.SelectLanguageKey));
            Assert.Equal(firstGuid, Game.Frame.ClientStoredDataOwner.Current!.StoredData.Guid);
        }
    }

    [Fact]
    public async Task ThePlayerReadingTheTermsPastTheServersLoginDeadlineGoesOnWithoutAPopup()
    {
        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports, TimeSpan.FromMilliseconds(300));
        using HeadlessHost host = Start(ports, Path.Combine(dataDirectory, "client"));
        ReachUserAgreement(host);
        Assert.True(NetworkManager.Instance!.IsConnected());

        // the server closes the connection that has not logged in; the terms stay up, nothing asks to quit
        RunUntil(host, () => !NetworkManager.Instance!.IsConnected());
        host.RunFrames(5, 0.02f);
        Assert.Empty(Game.Frame.Popup.OpenErrorPopups());
        Assert.True(GameObject.Find(FirstRunScreens.UserAgreementKey)!.ActiveInHierarchy);

        AgreeAndName(host, "Reader01");
        RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene && SceneManager.SceneCount == 1);
        Assert.False(string.IsNullOrEmpty(Game.Frame.ClientStoredDataOwner.Current!.StoredData.Guid));
        Assert.Empty(Game.Frame.Popup.OpenErrorPopups());
    }
}
