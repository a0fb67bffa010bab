/*
 * Checks the network manager once its address is known: which settings it uses, when it reports a
 * lost or silent server, how state popups freeze and resume the game, and when the loading overlay
 * shows. Most tests build a NetworkHarness whose inquiry answers with the peer's own port, connect
 * through it, and then drive frames and game time by hand. The harness records popup titles and
 * received messages, while the FramePeer records the frames the client sends. Time.TimeScale is
 * the shared sign of a frozen game: 0 while a state popup is up.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Net.Boot;
using Game.Net.Protocol;
using Game.Tests.Net.Boot.Support;
using GameStruct;

namespace Game.Tests.Net.Boot;

[Collection(NetworkWorldCollection.Name)]
public sealed class ConnectionManagerTests
{
    private const string NotConnectedTitle = "TEXT_NONE_CONNECTED_SERVER_TITLE";

    /// <summary>
    /// The inquiry server answers with the port of the harness's own frame peer, so connecting
    /// needs no fallback.
    /// </summary>
    private static NetworkHarness Answered() => new(port => $"127.0.0.1:{port}");

    [Fact]
    public void AWorldResetPutsTheDefaultNetworkSettingsBack()
    {
        // The using block ends the first host before the next one starts, so the changed settings
        // must not outlive their world.
        using (new Engine.Hosting.HeadlessHost())
            NetworkSettings.Current = new NetworkSettings { FallbackHost = "10.0.0.9", FallbackPort = 4 };

        using var next = new Engine.Hosting.HeadlessHost();
        Assert.Same(NetworkSettings.Default, NetworkSettings.Current);
    }

    [Fact]
    public void TheManagerUsesTheSettingsInForceWhenItConnectsUnlessItWasGivenItsOwn()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        NetworkManager manager = new GameObject("NetworkManager").AddComponent<NetworkManager>();

        var embedded = new NetworkSettings { FallbackHost = "127.0.0.1", FallbackPort = 40001 };
        NetworkSettings.Current = embedded;
        // The settings were replaced after the manager was created, so it must look up the current
        // ones when asked rather than keep those from its creation.
        Assert.Same(embedded, manager.Settings);

        var own = new NetworkSettings { FallbackHost = "127.0.0.1", FallbackPort = 40002 };
        manager.Settings = own;
        NetworkSettings.Current = NetworkSettings.Default;
        // Once assigned, the manager's own settings win, even when the current ones change
        // afterwards.
        Assert.Same(own, manager.Settings);
    }

    /// <summary>
    /// Both rows run the same clock; only the arrival of VERSION_RES decides whether the popup
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAFirstAnswerWithinFifteenSecondsTheNotConnectedPopupShows(bool serverAnswers)
    {
        using var net = Answered();
        net.ConnectAndTakeVersionRequest();
        Assert.True(net.Manager.IsLoadingShown);

        if (serverAnswers)
        {
            net.Frames.Send(PROTOCOL.VERSION_RES);
            Assert.True(net.PumpUntil(() => net.Received.Ids.Count == 1));
            Assert.False(net.Manager.IsLoadingShown);
            Assert.False(net.Manager.NoResponse);
        }

        // Steps of 14.8 and 0.3 seconds bracket the fifteen-second limit, so the popup may come
        // neither early nor late.
        net.Advance(14.8f);
        Assert.Empty(net.Popups.Titles);
        net.Advance(0.3f);

        if (!serverAnswers)
        {
            Assert.Equal(new[] { NotConnectedTitle }, net.Popups.Titles);
            Assert.Equal(0f, Time.TimeScale);
            Assert.False(net.Manager.IsLoadingShown);
            return;
        }

        // the answer settled it for good: a later check stays quiet too
        net.Manager.Connect();
        // A full second waiting period passes after the repeated Connect, which must start neither
        // a new check nor a new connection.
        net.Advance(15.1f);
        Assert.Empty(net.Popups.Titles);
        Assert.Equal(1, net.Frames.ConnectionCount);
    }

    /// <summary>
    /// The status event shows the popup in any scene, the per-frame check only outside the title.
    /// With both active the count is still 1; in the title without status events nothing reports
    /// the loss, so it is 0.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    public void ALostConnectionShowsThePopupThroughTheStatusEventAndOutsideTheTitleAlsoThroughTheFrameCheck(
        bool inTitle, bool statusEvents, int popups)
    {
        using var net = Answered();
        if (inTitle)
        {
            // The title scene gets an empty builder, because only the active scene's name matters
            // here.
            SceneRegistry.Register(Game.Net.Boot.Scenes.TitleSceneBuilder.Name, static () => { });
            SceneManager.LoadSceneAsync(Game.Net.Boot.Scenes.TitleSceneBuilder.Name);
            Assert.True(net.PumpUntil(() => SceneManager.ActiveScene.Name == Game.Net.Boot.Scenes.TitleSceneBuilder.Name));
        }
        net.ConnectAndTakeVersionRequest();
        // without status events only the per-frame check can notice the loss
        if (!statusEvents) net.Manager.Quillon!.appcallback_on_status_changed = null;

        net.Frames.CloseConnection();
        Assert.True(net.PumpUntil(() => !net.Manager.IsConnected()));
        // The condition never holds, so this simply pumps for 200 ms and gives an unwanted second
        // popup time to appear.
        net.PumpUntil(() => false, timeoutMs: 200);

        // Repeating the title zero times gives an empty list, so one assertion serves all rows.
        Assert.Equal(Enumerable.Repeat(NotConnectedTitle, popups), net.Popups.Titles);
        Assert.Equal(popups == 0 ? 1f : 0f, Time.TimeScale);
    }

    /// <summary>
    /// There is no connection in this test, so the second call must leave the first popup up; while
    /// connected, a repeated call closes it instead.
    /// </summary>
    [Theory]
    [InlineData(false, NotConnectedTitle)]
    [InlineData(true, "TEXT_SERVER_MAINTENANCE_TITLE")]
    public void AStatePopupShowsOnceAndFreezesTheGame(bool maintenance, string title)
    {
        using var net = Answered();

        net.Manager.ConnectedStatePopup(maintenance);
        net.Host.RunFrames(1);
        net.Manager.ConnectedStatePopup(maintenance);

        Assert.Equal(new[] { title }, net.Popups.Titles);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void TheCommonStatePopupCarriesItsTitleAsItsNameAndItsOKQuits()
    {
        using var net = Answered();
        PopupTemplates.Register();
        // The canvas must exist before Popup.SetCanvas runs, and the popup is later looked for
        // among this canvas's children.
        _ = UiNode.Canvas("Canvas Top", 50);
        Popup.SetCanvas();
        // This replaces the harness's recording popups with the ones that build real objects, so
        // the test can inspect the popup and press its button.
        net.Manager.Popups = new CommonStatePopups();

        net.Manager.ConnectedStatePopup(false);
        net.Manager.ConnectedStatePopup(false);
        // One frame with zero elapsed time lets pending object work finish without advancing game
        // time.
        net.Host.RunFrames(1, 0f);

        Transform top = SceneManager.ActiveScene.GetRootGameObjects().Single(o => o.Name == "Canvas Top").Transform;
        // Single also proves that the second call added no duplicate, since both would carry the
        // title as their name.
        GameObject popup = Assert.Single(Enumerable.Range(0, top.ChildCount).Select(top.GetChild), c => c.GameObject.Name == NotConnectedTitle).GameObject;
        // The Cancel button is hidden, which leaves OK as the only choice.
        Assert.False(popup.Transform.Find("BG/Cancel")!.GameObject.ActiveSelf);
        popup.Transform.Find("BG/OK")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(net.Host.Host.QuitRequested);
    }

    [Fact]
    public void AStatePopupClosedWhileConnectedLetsTheGameRunAgain()
    {
        using var net = Answered();
        net.ConnectAndTakeVersionRequest();
        // A scale other than 1 shows that closing the popup restores the previous value and not
        // just the normal speed.
        Time.TimeScale = 0.5f;

        net.Manager.ConnectedStatePopup(false);
        Assert.Equal(0f, Time.TimeScale);
        // The second call finds the popup open and the connection alive, so it closes the popup
        // instead of showing another.
        net.Manager.ConnectedStatePopup(false);
        net.Host.RunFrames(1, 0f);

        Assert.Null(GameObject.Find(NotConnectedTitle));
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Single(net.Popups.Titles);
    }

    [Fact]
    public void MessagesReceivedInAFrameAreDispatchedBeforeThatFrameSends()
    {
        using var net = Answered();
        net.ConnectAndTakeVersionRequest();
        // The handler sends a request from inside message dispatch, which is the order under test:
        // receive first, then send in the same frame.
        net.Received.OnMessage = id =>
        {
            if (id == PROTOCOL.VERSION_RES) SendPacket.User.DeleteUserReq();
        };

        net.Frames.Send(PROTOCOL.VERSION_RES);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Running one frame per round makes the loop stop right after the frame that dispatched
        // the answer, so the frame count read below is that frame's.
        while (net.Received.Ids.Count == 0 && clock.ElapsedMilliseconds < 5000)
        {
            Thread.Sleep(1);
            net.Host.RunFrames(1, 0f);
        }
        int answeredIn = Time.FrameCount;

        // no further client frame: the request must already be on the wire
        clock.Restart();
        // Only the peer is pumped here. If the request had been left for the next client frame,
        // this loop would time out and the final check would fail.
        while (net.Frames.Frames.Count == 0 && clock.ElapsedMilliseconds < 3000)
        {
            Thread.Sleep(1);
            net.Frames.Pump();
        }

        Assert.Equal(answeredIn, net.Received.Ids.Single().Frame);
        // The message id is a 16-bit number at byte 8 of the recorded frame.
        Assert.Equal((short)PROTOCOL.DELETE_USER_REQ, BitConverter.ToInt16(net.Frames.Frames.Single(), 8));
    }

    // The requests that switch the overlay on; the answers and failures of the same messages switch it off, except
    // the table download's answer (the version handling ends that wait), and the power ranking only switches it off.
    private static readonly string[] OverlayMessages =
    [
        "VERSION", "DOWNLOAD_DATA", "CREATE_USER", "CONNECT", "INSTANTCOUPON_USE", "STAGE_RANKING", "RECEIVE_MAIL_ITEM",
        "REPORT_CHAT_VIOLATION", "SEARCH_DUEL_TARGET", "REQUEST_DUEL", "FINISH_DUEL", "DUEL_RANKING", "GET_DUEL_RANKING_REWARD",
        "GET_RAID_RANKING_REWARD", "RAID_RANKING", "RAID_RESULT", "CREATE_GUILD", "APPLY_GUILD", "ACCEPT_GUILD_ADMISSION",
        "REFUSE_GUILD_ADMISSION", "INVITE_GUILD", "REFUSE_GUILD_INVITATION", "LEAVE_GUILD", "DISBAND_GUILD", "BANISH_GUILD_MEMBER",
        "UPDATE_GUILD_INFO", "CHANGE_GUILD_NOTICE", "CHANGE_GUILD_MEMBER_GRADE", "GET_GUILD_RECOMMENDATION", "SEARCH_GUILD",
        "UPDATE_GUILD_ATTENDANCE", "TOWER_RANKING", "TOWER_RESULT", "BUY_LOTTERY_TICKETS", "GUILD_RAID_RANKING", "DELETE_USER",
    ];

    [Fact]
    public void EveryMessageIdSwitchesTheOverlayAsTheTableSays()
    {
        // The expected sets are built from names: 36 requests switch the overlay on. Without
        // DOWNLOAD_DATA and with BATTLE_POWER_RANKING, 36 messages with two endings each give 72
        // that switch it off.
        var on = OverlayMessages.Select(m => m + "_REQ").ToHashSet();
        var off = OverlayMessages.Where(m => m != "DOWNLOAD_DATA").Append("BATTLE_POWER_RANKING")
            .SelectMany(m => new[] { m + "_RES", m + "_FAIL" }).ToHashSet();
        // 36 plus 72 is 108; a name lost or entered twice in the table would change the sum.
        Assert.Equal(108, on.Count + off.Count);
        using var net = Answered();

        foreach (PROTOCOL id in Enum.GetValues<PROTOCOL>())
        {
            // Each id is tried from both states. From hidden, only an id in the first set may show
            // the overlay; from shown, only one in the second may hide it, and the others must
            // leave it as it was.
            net.Manager.Loading(false);
            net.Manager.NetworkLoading(id);
            Assert.True(on.Contains(id.ToString()) == net.Manager.IsLoadingShown, $"{id} from hidden");
            net.Manager.Loading(true);
            net.Manager.NetworkLoading(id);
            Assert.True(!off.Contains(id.ToString()) == net.Manager.IsLoadingShown, $"{id} from shown");
        }
        // The loop walks the enum, so a misspelled name in the table would go unnoticed there;
        // parsing each name catches it.
        Assert.All(on.Concat(off), name => Enum.Parse<PROTOCOL>(name));
    }

    /// <summary>
    /// NoResponse turns false only in the rows whose message hides the overlay. DOWNLOAD_DATA_RES
    /// changes neither, and the requests for the power ranking and the property sync leave the
    /// overlay hidden.
    /// </summary>
    [Theory]
    [InlineData(PROTOCOL.VERSION_REQ, false, true, true)]
    [InlineData(PROTOCOL.BATTLE_POWER_RANKING_REQ, false, false, true)]
    [InlineData(PROTOCOL.BATTLE_POWER_RANKING_RES, true, false, false)]
    [InlineData(PROTOCOL.DOWNLOAD_DATA_RES, true, true, true)]
    [InlineData(PROTOCOL.UPDATE_GUILD_ATTENDANCE_FAIL, true, false, false)]
    [InlineData(PROTOCOL.DELETE_USER_RES, true, false, false)]
    [InlineData(PROTOCOL.PROPERTY_SYNC_REQ, false, false, true)]
    [InlineData(PROTOCOL.CONNECT_USER_NOTIFY, true, true, true)]
    [InlineData(PROTOCOL.PURCHASE_GUILD_BUFF_RES, true, true, true)]
    public void TheOverlayFollowsTheMessageIds(PROTOCOL id, bool shownBefore, bool shownAfter, bool stillWaiting)
    {
        using var net = Answered();
        net.Manager.Loading(shownBefore);

        net.Manager.NetworkLoading(id);

        Assert.Equal(shownAfter, net.Manager.IsLoadingShown);
        Assert.Equal(stillWaiting, net.Manager.NoResponse);
        // the spinner turns while the overlay shows, one fixed step a frame
        Transform spinner = net.Overlay.Transform.Find("Image")!;
        float before = spinner.LocalRotationZ;
        net.Host.RunFrames(2, 0f);
        // Two frames of -360 degrees per second times the fixed step make -720 times that step.
        // The frames run with zero elapsed time, so the turn cannot come from game time.
        Assert.Equal(shownAfter ? -720f * Time.FixedDeltaTime : 0f, spinner.LocalRotationZ - before, 3);
    }

    [Fact]
    public void ARequestWithoutAConnectionIsDroppedWithoutTheOverlay()
    {
        // ConnectToServer is not called, so the request has no connection to use and must not open
        // one.
        using var net = Answered();

        SendPacket.Server.StageRankingReq();
        net.Host.RunFrames(1, 0f);

        Assert.False(net.Manager.IsLoadingShown);
        Assert.Equal(0, net.Frames.ConnectionCount);
    }
}
