/*
 * Runs two headless clients, one after the other, against a single server that keeps its data in a
 * temporary folder. The first creates an account, earns gold and runs long enough to upload it;
 * the second receives only the first one's prefs.json and must log in with the same amount. The
 * game advances only while a host runs frames, so each wait goes through RunUntil, which
 * alternates frames with short sleeps. Player.Instance and NetworkSettings.Current are static, so
 * the first host is disposed before the second starts.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Net.Boot;
using Game.Net.Boot.Scenes;
using Game.PlayerModel;
using Game.Tests.Boot;
using Game.UI.Main.FirstRun;
using LocalServer.Hosting;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.PlayerPart2;

/// <summary>The login merge against the in-process local server: the gold of one start comes back to a device without local save files.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class LocalServerLoginTests : IDisposable
{
    /// <summary>
    /// Limit in wall-clock time for each single wait, not for the test as a whole.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("player-e2e-").FullName;

    /// <summary>
    /// Runs after the test method has disposed its hosts and the server, so they are finished with
    /// the folder when it is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task Gold_uploaded_in_one_start_is_what_a_fresh_device_of_that_account_logs_in_with()
    {
        await using var server = new LocalGameServer();
        // Port 0 lets the system pick free ports; the clients must therefore use the ports that
        // Start returns.
        ServerPorts ports = server.Start(new LocalServerOptions { DataDirectory = Path.Combine(dataDirectory, "server"), InquiryPort = 0, GamePort = 0 });
        string firstDevice = Path.Combine(dataDirectory, "first");
        double gold;

        using (HeadlessHost host = Start(ports, firstDevice))
        {
            CreateAccount(host);
            RunUntil(host, () => Player.Instance is { ConnectSuccessReceived: true });
            Player player = Player.Instance!;
            // The starting gold is read rather than assumed, so the test does not depend on what a
            // new account receives.
            double before = player.UserProperty.Gold;
            player.UpdateMoney(1234, 0);
            gold = player.UserProperty.Gold;
            Assert.Equal(before + 1234, gold);
            // two upload periods of game time: the local save flags the kinds, the next upload sends them
            host.RunFrames(1100, 0.02f);
            // and a little wall time for the socket to hand the last upload over
            for (int frame = 0; frame < 50; frame++)
            {
                // 50 passes of at least 2 ms give the socket about 100 ms of real time, while game
                // time moves on by only one second.
                host.RunFrames(1, 0.02f);
                Thread.Sleep(2);
            }
        }

        string secondDevice = Path.Combine(dataDirectory, "second");
        // File.Copy does not create folders, so the target must exist first.
        Directory.CreateDirectory(secondDevice);
        // This file alone lets the second client log in without CreateAccount. Copying more would
        // bring local saves along, and the gold would no longer have to come from the server.
        File.Copy(Path.Combine(firstDevice, "prefs.json"), Path.Combine(secondDevice, "prefs.json"));
        using (HeadlessHost host = Start(ports, secondDevice))
        {
            RunUntil(host, () => Player.Instance is { ConnectSuccessReceived: true });
            Assert.Equal(LoginMergeCase.OtherAccount, Player.Instance!.LoginMergeOutcome);
            Assert.Equal(gold, Player.Instance.UserProperty.Gold);
        }
    }

    /// <summary>
    /// Walks through language, agreement and name in that order. Each screen appears only after
    /// frames have run, so every step waits for its screen before touching it; the login itself is
    /// left for the caller to await.
    /// </summary>
    private static void CreateAccount(HeadlessHost host)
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
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The network settings are set before
    /// the title scene loads, so the client finds the local ports when it connects.
    /// </summary>
    private static HeadlessHost Start(ServerPorts ports, string clientDirectory)
    {
        var host = new HeadlessHost(new EngineOptions { DataDirectory = clientDirectory, RandomSeed = 1, LogToConsole = false });
        NetworkSettings.Current = new NetworkSettings
        {
            InquiryHost = "127.0.0.1", InquiryPort = ports.InquiryPort, FallbackHost = "127.0.0.1", FallbackPort = ports.GamePort,
        };
        GameScenes.Register();
        SceneManager.LoadSceneAsync(TitleSceneBuilder.Name);
        // The scene loads asynchronously and needs frames to make progress.
        host.RunFrames(2, 0.02f);
        return host;
    }

    /// <summary>
    /// Tests the condition before the first frame, so a state already reached costs nothing. A
    /// condition that is never met fails the assertion after 60 seconds instead of hanging.
    /// </summary>
    private static void RunUntil(HeadlessHost host, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Bound, "the login did not get there in time");
            host.RunFrames(1, 0.02f);
            Thread.Sleep(2);
        }
    }
}
