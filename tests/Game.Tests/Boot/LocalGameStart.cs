using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Frame;
using Game.Net.Boot;
using Game.Net.Protocol;
using Game.PlayerModel;
using GameStruct;
using Game.Net.Boot.Scenes;
using Game.UI.Main.FirstRun;
using LocalServer.Hosting;

namespace Game.Tests.Boot;

/// <summary>Drives a headless start of the whole game against an in-process local server (the tests and the benchmarks share it).</summary>
internal static class LocalGameStart
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    /// <summary>A new world whose client keeps its files in <paramref name="clientDirectory"/>, pointed at the server, on the start scene.</summary>
    public static HeadlessHost Start(ServerPorts ports, string clientDirectory)
    {
        var host = new HeadlessHost(new EngineOptions { DataDirectory = clientDirectory, RandomSeed = 1, LogToConsole = false });
        NetworkSettings.Current = new NetworkSettings
        {
            InquiryHost = "127.0.0.1", InquiryPort = ports.InquiryPort, FallbackHost = "127.0.0.1", FallbackPort = ports.GamePort,
        };
        GameScenes.Register();
        SceneManager.LoadSceneAsync(TitleSceneBuilder.Name);
        host.RunFrames(2, 0.02f);
        return host;
    }

    /// <summary>
    /// A local server on free loopback ports keeping its files in <paramref name="directory"/>/server, its log silent;
    /// <paramref name="loginDeadline"/> replaces its default one.
    /// </summary>
    public static LocalGameServer StartServer(string directory, out ServerPorts ports, TimeSpan? loginDeadline = null)
    {
        var server = new LocalGameServer();
        var options = new LocalServerOptions { DataDirectory = Path.Combine(directory, "server"), InquiryPort = 0, GamePort = 0, Log = _ => { } };
        if (loginDeadline is { } deadline) options = options with { LoginDeadline = deadline };
        ports = server.Start(options);
        return server;
    }

    /// <summary>
    /// A local server keeping its files in <paramref name="directory"/>/server and a client in .../client that goes
    /// through the first run of a new account named <paramref name="nickname"/> into the main scene. The caller disposes both.
    /// </summary>
    public static (LocalGameServer Server, HeadlessHost Host) StartInMain(string directory, string nickname)
    {
        LocalGameServer server = StartServer(directory, out ServerPorts ports);
        HeadlessHost host = Start(ports, Path.Combine(directory, "client"));
        CompleteFirstRun(host, nickname);
        RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene && SceneManager.SceneCount == 1);
        return (server, host);
    }

    /// <summary>Closes the popups the main scene opened on its own (the day's attendance), top first, as the back key would.</summary>
    public static void DismissPopups(HeadlessHost host)
    {
        while (PopupManager.Instance is { } popups && popups.GetPopupCount() > 0) popups.ClosePopup();
        host.RunFrames(1, 0.02f);
    }

    /// <summary>Runs frames, with a little wall time for the sockets, until <paramref name="condition"/> holds; fails after a bound.</summary>
    public static void RunUntil(HeadlessHost host, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed >= Bound) throw new TimeoutException("the start did not get there in time");
            host.RunFrames(1, 0.02f);
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Diamonds the server accounts for, as a purchase brings them: a mail of each product's amount is sent, received
    /// and the balance uploaded (the server refuses an upload whose diamonds rise past what it paid and play gives).
    /// </summary>
    public static void EarnDiamonds(HeadlessHost host, params double[] productAmounts)
    {
        Player player = Player.Instance!;
        int mails = player.propStorage.GetMailCount() + productAmounts.Length;
        foreach (double amount in productAmounts)
            player.InsertMail("purchase", ItemType.DIAMOND, 0, amount);
        RunUntil(host, () => player.propStorage.GetMailCount() == mails);
        long expected = player.UserProperty.Diamond + (long)player.propStorage.MailList.Values.Where(m => m.AttachItemType == ItemType.DIAMOND).Sum(m => m.Value);
        SendPacket.User.ReceiveMailItemReq([.. player.propStorage.MailList.Values]);
        RunUntil(host, () => player.UserProperty.Diamond == expected);
        player.ForceStorageSync();
        host.RunFrames(3, 0.02f);
    }

    /// <summary>Goes through the first-run screens as a player would: the offered language, both agreements, a nickname.</summary>
    public static void CompleteFirstRun(HeadlessHost host, string nickname)
    {
        ReachUserAgreement(host);
        AgreeAndName(host, nickname);
    }

    /// <summary>Confirms the offered language and waits for the user agreement screen.</summary>
    public static void ReachUserAgreement(HeadlessHost host)
    {
        RunUntil(host, () => GameObject.Find(FirstRunScreens.SelectLanguageKey) is { } s && s.GetComponent<SelectLanguage>() is not null);
        GameObject.Find(FirstRunScreens.SelectLanguageKey)!.GetComponent<SelectLanguage>()!.confirmAction();
        RunUntil(host, () => GameObject.Find(FirstRunScreens.UserAgreementKey) is { } a && a.ActiveInHierarchy);
    }

    /// <summary>Accepts both agreements and submits <paramref name="nickname"/>.</summary>
    public static void AgreeAndName(HeadlessHost host, string nickname)
    {
        UserAgreement agreement = GameObject.Find(FirstRunScreens.UserAgreementKey)!.GetComponent<UserAgreement>()!;
        agreement.toggleAgreement.IsOn = true;
        agreement.togglePrivacy.IsOn = true;
        agreement.confirmAction();

        RunUntil(host, () => GameObject.Find(FirstRunScreens.CreateUserNameKey) is { } c && c.ActiveInHierarchy);
        CreateUserName screen = GameObject.Find(FirstRunScreens.CreateUserNameKey)!.GetComponent<CreateUserName>()!;
        screen.inputField.Text = nickname;
        screen.confirmAction();
    }
}
