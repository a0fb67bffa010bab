/*
 * Runs the duel, raid and tower pages end to end: a headless game client, a local server in the
 * same process and the real battle code. InMain or StartInMain brings a client to the main scene
 * with the normal hunt running, OpenPage reaches a page through the menu, and the page's challenge
 * method starts a fight. Results arrive over later frames, so tests wait with RunUntil for a state
 * or event instead of reading straight after a call. The client's state sits in statics such as
 * Player.Instance, so one host must be disposed before the next starts.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Testing;
using Game.Battle;
using Game.Frame;
using Game.Net.Boot;
using Game.Net.Protocol;
using Game.Tests.Boot;
using Game.UI.Contents;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using BattleObject = Game.Battle.Battle;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.Screens.Contents;

/// <summary>
/// The duel, raid and tower pages in the main scene against the in-process local server, the real battle fighting:
/// each fight's outcome is steered through the hero's and the opponent's damage totals, which the battle reports.
/// </summary>
[Collection(BootWorldCollection.Name)]
public sealed class LocalServerContentScreenTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test, since xUnit creates a new instance of the class per test. It
    /// holds the server's data and the client folders, so accounts don't leak between tests.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("contents-e2e-").FullName;

    /// <summary>
    /// Runs after the test method has ended, when its using declarations have already shut down the
    /// hosts and the server that work in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    /// <summary>
    /// Pass a nickname only for a new client folder, whose first run must be completed. Without
    /// one, the client is expected to find its existing account in the folder.
    /// </summary>
    private static HeadlessHost InMain(ServerPorts ports, string client, string? nickname = null)
    {
        HeadlessHost host = Start(ports, client);
        if (nickname is not null) CompleteFirstRun(host, nickname);
        // All three conditions are needed: the main scene can be active while another scene is
        // still loaded, and the hunt may start later still. The pages refuse or misread entries
        // made before then.
        RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene && SceneManager.SceneCount == 1
            && ContentBattle.Current?.CurrentType == BattleContentsType.HUNTING_NORMAL);
        return host;
    }

    // The contents tab of the main menu and the page's tab, as a player presses them, once the first frame's popups (the day's attendance) are closed.
    private static T OpenPage<T>(HeadlessHost host, UIContents.MenuType tab) where T : Component
    {
        host.RunFrames(2, 0.02f);
        while (PopupManager.Instance!.GetPopupCount() > 0) PopupManager.Instance.ClosePopup();
        GameObject menu = GameObject.Find(CanvasMain.ObjectName)!.GetComponent<CanvasMain>()!.uiMainMenu!.GameObject;
        host.ClickAt(ScreenWorld.Node(menu, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.CONTENTS)));
        host.RunFrames(2, 0.02f);
        // Looked up only after the tab was pressed and two frames have passed, so that the
        // contents page is there to be found.
        GameObject contents = menu.GetComponentInChildren<UIContents>()!.GameObject;
        host.ClickAt(ScreenWorld.Node(contents, UIContentsTemplate.ButtonPath((int)tab)));
        host.RunFrames(2, 0.02f);
        return contents.GetComponentInChildren<T>()!;
    }

    /// <summary>
    /// Read anew at each use, because the hero's unit may be a different object from one battle to
    /// the next.
    /// </summary>
    private static BattleUnit Hero => BattleObject.Instance!.GetCharacter()!.Unit;

    /// <summary>Runs the frames of a fight, setting the damage totals each frame, until <paramref name="over"/>.</summary>
    private static void Fight(HeadlessHost host, Func<bool> over, Action steer) =>
        RunUntil(host, () =>
        {
            // Steering stops once the normal hunt is back, so the forced totals don't spill into
            // the hunt's hero. During the fight they are written again at each poll, since the
            // real battle keeps adding its own damage.
            if (ContentBattle.Current?.CurrentType != BattleContentsType.HUNTING_NORMAL) steer();
            return over();
        });

    /// <summary>
    /// Waits until the panel is active in the hierarchy, not merely found, then lets 30 frames of
    /// 0.02 s, 0.6 s in all, pass before clicking.
    /// </summary>
    private static void PressOk(HeadlessHost host, string panelKey)
    {
        GameObject? panel = null;
        RunUntil(host, () => (panel = GameObject.Find(panelKey)) is { ActiveInHierarchy: true });
        host.RunFrames(30, 0.02f);
        host.ClickAt(ScreenWorld.Node(panel!, ResultPanelLayout.OkPath));
    }

    [Fact]
    public async Task ALostDuelKeepsTheRanksAndAWonDuelSwapsThemAndPaysAtOnce()
    {
        // One server outlives the three client sessions below, which is what lets the last one see
        // the ranks the second one changed.
        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        // The first account to register takes rank 1, so Ahead must be created before Behind, who
        // then gets rank 2.
        using (HeadlessHost first = InMain(ports, Path.Combine(dataDirectory, "ahead"), "Ahead"))
            Assert.Equal(1, Player.Instance!.propStorage.GetRankingProperty().Rank);

        using (HeadlessHost host = InMain(ports, Path.Combine(dataDirectory, "behind"), "Behind"))
        {
            Player player = Player.Instance!;
            Assert.Equal(2, player.propStorage.GetRankingProperty().Rank);
            var page = OpenPage<UIContentsDuel>(host, UIContents.MenuType.DUEL);
            // The targets come from the server, so the list is only usable once the wait below
            // sees its single entry.
            page.refreshTargetList();
            RunUntil(host, () => player.DuelTargetList.Count == 1);
            Assert.Equal("Ahead", player.DuelTargetList[0].UserName);
            int duels = player.propStorage.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)!.Value;

            page.challenge(0);
            // the duel bar names both duellists by their nicknames
            RunUntil(host, () => BattleObject.Instance is { battleContentsType: BattleContentsType.DUEL, inBattle: true } && GameObject.Find("DuelPanel") is not null);
            host.RunFrames(2, 0.02f);
            DuelInfo bar = GameObject.Find("DuelPanel")!.GetComponent<DuelInfo>()!;
            Assert.Equal(("Behind", "Ahead"), (bar.myName!.Text, bar.opponentName!.Text));
            // A total of -1 is below even an opponent who has dealt nothing, so the duel is surely
            // lost.
            Fight(host, () => !page.DuelInProgress, () => Hero.TotalDamage = -1);
            RunUntil(host, () => ContentBattle.Current?.CurrentType == BattleContentsType.HUNTING_NORMAL);
            Assert.Equal(2, player.propStorage.GetRankingProperty().Rank);
            // A lost duel keeps the rank but still costs its free entry.
            Assert.Equal(duels - 1, player.propStorage.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)!.Value);

            // The next challenge uses index 0, so the list must hold its one target again before
            // it starts.
            RunUntil(host, () => player.DuelTargetList.Count == 1);
            // Taken just before the second duel, so the later comparison covers the prize of the
            // won duel only.
            long diamonds = player.UserProperty.Diamond;
            bool won = false;
            BattleObject.DuelWinEvent += (_, _, _) => won = true;
            page.challenge(0);
            Fight(host, () => won, () => Hero.TotalDamage = 1e12);
            // Rank and diamonds are checked while the battle type is still DUEL and OK has not
            // been pressed, which shows that the prize doesn't wait for the result panel.
            Assert.Equal(1, player.propStorage.GetRankingProperty().Rank);
            Assert.True(player.UserProperty.Diamond > diamonds);
            Assert.Equal(BattleContentsType.DUEL, ContentBattle.Current!.CurrentType);

            PressOk(host, DuelWinningReward.Key);
            RunUntil(host, () => ContentBattle.Current?.CurrentType == BattleContentsType.HUNTING_NORMAL);
            Assert.False(page.DuelInProgress);
            Assert.Equal(duels - 2, player.propStorage.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)!.Value);
        }

        // Reopens the first client's folder without a nickname. Its rank of 2 shows that the
        // server swapped both players, not just the winner's own view.
        using (HeadlessHost again = InMain(ports, Path.Combine(dataDirectory, "ahead")))
            Assert.Equal(2, Player.Instance!.propStorage.GetRankingProperty().Rank);
    }

    [Fact]
    public async Task ARefusedRaidResultReturnsToTheHuntAndTheRaidCanBeEnteredAgain()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Raider");
        // Declared before the host so that it is disposed after it: using declarations unwind in
        // reverse order, and the client closes while its server still runs.
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        RunUntil(host, () => ContentBattle.Current?.CurrentType == BattleContentsType.HUNTING_NORMAL);
        Player player = Player.Instance!;
        var page = OpenPage<UIContentsRaid>(host, UIContents.MenuType.RAID);
        int entries = player.propStorage.GetContentQuota(ContentQuotaType.RAID_FREE_ENTRANCE, 1)!.Value;
        bool refused = false;
        // The |= keeps the flag set once INVALID_PARAMETER has been seen, even if another failure
        // with a different result follows.
        ProcessPacket.RecvFailPacketEvent += result => refused |= result == PACKET_RESULT.INVALID_PARAMETER;

        page.challenge();
        Assert.True(page.RaidInProgress);
        // damage the server does not take as a result of play
        Fight(host, () => refused, () => Hero.TotalDamage = 1e101);
        RunUntil(host, () => ContentBattle.Current?.CurrentType == BattleContentsType.HUNTING_NORMAL);

        // The refusal must clear this flag, or the second challenge below would be blocked for
        // good.
        Assert.False(page.RaidInProgress);
        page.challenge();
        Assert.True(page.RaidInProgress);
        // Entries are spent on entering, not on an accepted result, so the refused raid counts as
        // well: two challenges, two entries.
        Assert.Equal(entries - 2, player.propStorage.GetContentQuota(ContentQuotaType.RAID_FREE_ENTRANCE, 1)!.Value);
    }

    [Fact]
    public async Task AClearedTowerFloorPaysItsKillsWhenTheAnswerArrivesAndFreesTheTower()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Climber");
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        RunUntil(host, () => ContentBattle.Current?.CurrentType == BattleContentsType.HUNTING_NORMAL);
        Player player = Player.Instance!;
        var page = OpenPage<UIContentsTower>(host, UIContents.MenuType.TOWER);
        (long Kills, RewardData Reward, long Diamonds)? result = null;
        // The balance is read inside the handler, so it shows whether the reward was already
        // granted when the event fired, not some frames later.
        BattleObject.TowerResultEvent += (kills, reward) => result = (kills, reward, player.UserProperty.Diamond);

        // a hero strong enough to clear the floor's waves within the time
        foreach (AbilityType ability in new[] { AbilityType.DAMAGE, AbilityType.HP })
            player.propStorage.AddHeroAbility(new HeroAbilityProperty { UserNo = player.UserProperty.UserNo, DataId = Player.HeroAbilityGroup, AbilityType = (byte)ability, AbilityValue = 200_000 });
        page.challenge(0);
        Assert.True(page.ChallengeInProgress);
        long before = 0;
        RunUntil(host, () =>
        {
            // Follows the balance until the result arrives, so diamonds gained from other sources
            // during the fight aren't mistaken for the floor's reward.
            if (result is null) before = player.UserProperty.Diamond;
            return result is not null;
        });

        // The tower is free as soon as the answer is in, while the battle is still TOWER and the
        // panel not yet confirmed.
        Assert.False(page.ChallengeInProgress);
        (long killed, RewardData paid, long granted) = result!.Value;
        Assert.True(killed >= 10, $"{killed} kills");
        Assert.Equal(ItemType.DIAMOND, paid.ItemType);
        Assert.True(paid.Value > 0);
        Assert.Equal(before + (long)paid.Value, granted);
        Assert.Equal(BattleContentsType.TOWER, ContentBattle.Current!.CurrentType);
        // Second baseline, taken after the grant. The last check allows a smaller gain from
        // elsewhere on the way back to the hunt, but a repeated grant would add at least
        // paid.Value and fail it.
        long shown = player.UserProperty.Diamond;
        PressOk(host, TowerReward.Key);
        RunUntil(host, () => ContentBattle.Current?.CurrentType == BattleContentsType.HUNTING_NORMAL);
        Assert.True(player.UserProperty.Diamond - shown < paid.Value, "the reward was granted again");
    }
}
