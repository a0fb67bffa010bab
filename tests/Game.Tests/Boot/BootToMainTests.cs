using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Net.Boot;
using Game.UI.Main.FirstRun;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Game.Tests.Boot;

/// <summary>The whole start, headless, against the in-process local server: first run, then a second start.</summary>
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
        }

        using (HeadlessHost host = Start(ports, client))
        {
            RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene);
            Assert.Null(GameObject.Find(FirstRunScreens.SelectLanguageKey));
            Assert.Equal(firstGuid, Game.Frame.ClientStoredDataOwner.Current!.StoredData.Guid);
        }
    }
}
