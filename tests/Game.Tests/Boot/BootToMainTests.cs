using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Net.Boot;
using Game.Net.Boot.Scenes;
using Game.UI.Main.FirstRun;
using GameStruct;
using LocalServer.Hosting;

namespace Game.Tests.Boot;

/// <summary>The whole start, headless, against the in-process local server: first run, then a second start.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class BootToMainTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("boot-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task A_fresh_start_creates_an_account_and_reaches_Main_and_the_next_start_logs_straight_in()
    {
        await using var server = new LocalGameServer();
        ServerPorts ports = server.Start(new LocalServerOptions
        {
            DataDirectory = Path.Combine(dataDirectory, "server"), InquiryPort = 0, GamePort = 0,
        });

        string? firstGuid = null;
        using (HeadlessHost host = Start(ports))
        {
            RunUntil(host, () => GameObject.Find(FirstRunScreens.SelectLanguageKey) is { } s && s.GetComponent<SelectLanguage>() is not null);
            GameObject.Find(FirstRunScreens.SelectLanguageKey)!.GetComponent<SelectLanguage>()!.confirmAction();

            RunUntil(host, () => GameObject.Find(FirstRunScreens.UserAgreementKey) is { } a && a.ActiveInHierarchy);
            UserAgreement agreement = GameObject.Find(FirstRunScreens.UserAgreementKey)!.GetComponent<UserAgreement>()!;
            agreement.toggleAgreement.IsOn = true;
            agreement.togglePrivacy.IsOn = true;
            agreement.confirmAction();

            RunUntil(host, () => GameObject.Find(FirstRunScreens.CreateUserNameKey) is { } c && c.ActiveInHierarchy);
            CreateUserName nickname = GameObject.Find(FirstRunScreens.CreateUserNameKey)!.GetComponent<CreateUserName>()!;
            nickname.inputField.Text = "Hero01";
            nickname.confirmAction();

            RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene && SceneManager.SceneCount == 1);
            firstGuid = Game.Frame.ClientStoredDataOwner.Current!.StoredData.Guid;
            Assert.False(string.IsNullOrEmpty(firstGuid));
            Assert.True(DataPlay.Instance!.IsCreatePool);
        }

        using (HeadlessHost host = Start(ports))
        {
            RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene);
            Assert.Null(GameObject.Find(FirstRunScreens.SelectLanguageKey));
            Assert.Equal(firstGuid, Game.Frame.ClientStoredDataOwner.Current!.StoredData.Guid);
        }
    }

    private HeadlessHost Start(ServerPorts ports)
    {
        var host = new HeadlessHost(new EngineOptions { DataDirectory = Path.Combine(dataDirectory, "client"), RandomSeed = 1, LogToConsole = false });
        NetworkSettings.Current = new NetworkSettings
        {
            InquiryHost = "127.0.0.1", InquiryPort = ports.InquiryPort, FallbackHost = "127.0.0.1", FallbackPort = ports.GamePort,
        };
        GameScenes.Register();
        SceneManager.LoadSceneAsync(TitleSceneBuilder.Name);
        host.RunFrames(2, 0.02f);
        return host;
    }

    private static void RunUntil(HeadlessHost host, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Bound, "the start did not get there in time");
            host.RunFrames(1, 0.02f);
            Thread.Sleep(2);
        }
    }
}
