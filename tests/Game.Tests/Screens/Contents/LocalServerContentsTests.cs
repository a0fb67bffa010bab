/*
 * Plays dungeon and devil battles from entry to result on a headless host joined to a local
 * server, and checks quota, gold, panels and battle type along the way. A test starts the game in
 * its own temporary directory, calls Ready to prepare the player and record dungeon results,
 * enters through ContentsRun, then runs frames until the battle type or a result list changes.
 * Ready must come before the entry, or a result could arrive with no handler to record it. The
 * results list starts empty for each test because xUnit builds a new instance for each.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Testing;
using Game.Battle;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Contents;
using GameStruct;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using BattleObject = Game.Battle.Battle;

namespace Game.Tests.Screens.Contents;

/// <summary>
/// A new account in the main scene against the in-process local server plays the contents from the contents menu:
/// the first dungeon (the entry, the battle, the reward granted once as the result arrives, the result panel the
/// world display shows and its way back to the hunt), a dungeon finish that finds no dungeon row (back to the hunt with no result), and the first devil.
/// </summary>
[Collection(Boot.BootWorldCollection.Name)]
public sealed class LocalServerContentsTests : IDisposable
{
    /// <summary>
    /// Dungeon ids count from 1 while the popup's Show takes a position from 0, hence the
    /// FirstDungeon - 1 further down.
    /// </summary>
    private const int FirstDungeon = 1;
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("contents-run-").FullName;
    /// <summary>
    /// Filled by the handler in Ready. GoldBefore is the balance at the moment of the event, which
    /// the first test needs to tell the reward from gold already held.
    /// </summary>
    private readonly List<(int Stage, RewardData Reward, double GoldBefore)> results = [];

    /// <summary>
    /// Runs after the test method has ended, when its await using has already disposed the server
    /// that was given this directory.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task ADungeonEnteredFromTheMenuIsFoughtAndItsRewardGrantedOnceAsTheResultArrives()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Delver1");
        // Deconstructed variables can't be declared with using, so each gets a second name to be
        // disposed by. Disposal goes in reverse order: the host first, then the server.
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        Player player = Ready(host);
        // a hero strong enough to beat the first stage's boss within the time
        ContentsRun.Strengthen(player, 200_000);

        DungeonDetailPopup detail = ContentsRun.EnterFirstDungeon(host);
        BattleObject battle = BattleObject.Instance!;
        RunUntil(host, () => battle.battleContentsType == BattleContentsType.DUNGEON);
        Assert.False(detail.GameObject.ActiveSelf);
        // The quota counts entries left: 1 after this entry, and 0 after the second entry in the
        // next test.
        Assert.Equal(1, player.propStorage.GetContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, FirstDungeon)!.Value);

        RunUntil(host, () => results.Count > 0);
        host.RunFrames(1, 0.02f);
        (int stage, RewardData reward, double goldBefore) = results.Single();
        Assert.Equal(1, stage);
        DungeonData row = DataGame.Instance!.CommonData.GetDungeonData(FirstDungeon)!;
        Assert.Equal(ItemType.GOLD, reward.ItemType);
        Assert.Equal(DungeonDetailPopup.RewardPerRun(row, stage), (long)reward.Value);
        // Exact equality holds only if no other gold comes in after the event, so just one frame
        // is run before this check.
        Assert.Equal(goldBefore + reward.Value, player.UserProperty.Gold);
        Assert.Equal(1, player.propStorage.GetDungeon(FirstDungeon)!.ClearStage);

        RunUntil(host, () => GameObject.Find(DungeonReward.Key) is { ActiveInHierarchy: true });
        GameObject panel = GameObject.Find(DungeonReward.Key)!;
        host.RunFrames(30, 0.02f);
        Assert.Equal(stage.ToString(System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(panel, "Panel/ClearStageText"));
        // A fresh baseline, because the gold may have moved while the panel was awaited.
        double granted = player.UserProperty.Gold;
        host.ClickAt(ScreenWorld.Node(panel, "Panel/Button_OK"));
        RunUntil(host, () => battle.battleContentsType == BattleContentsType.HUNTING_NORMAL);
        host.RunFrames(100, 0.02f);

        Assert.Single(results);
        Assert.False(panel.ActiveSelf);
        // Two seconds of frames have passed since OK, and the hunt may pay gold of its own, so the
        // gain is held below one whole reward instead of being compared with zero.
        Assert.True(player.UserProperty.Gold - granted < reward.Value, "the reward was granted again");
    }

    [Fact]
    public async Task ADungeonFinishWithoutItsRowReturnsToTheHuntWithNoResultAndTheDungeonCanBeEnteredAgain()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Delver2");
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        Player player = Ready(host);
        CommonData tables = DataGame.Instance!.CommonData;
        DungeonData row = tables.GetDungeonData(FirstDungeon)!;

        DungeonDetailPopup detail = ContentsRun.EnterFirstDungeon(host);
        BattleObject battle = BattleObject.Instance!;
        RunUntil(host, () => battle.battleContentsType == BattleContentsType.DUNGEON);
        // The row goes only once the battle is running, so the entry succeeds and it is the finish
        // that finds nothing.
        tables.dungeonData.Remove(FirstDungeon);
        try
        {
            RunUntil(host, () => battle.battleContentsType == BattleContentsType.HUNTING_NORMAL);
        }
        finally
        {
            // Put back even when the wait fails; the second entry below also needs the row.
            tables.dungeonData[FirstDungeon] = row;
        }
        // Gives a late result two frames to show up before the list is checked for being empty.
        host.RunFrames(2, 0.02f);

        Assert.Empty(results);
        detail.GameObject.SetActive(true);
        detail.Show(FirstDungeon - 1);
        detail.enterDungeon();
        RunUntil(host, () => battle.battleContentsType == BattleContentsType.DUNGEON);
        Assert.Equal(0, player.propStorage.GetContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, FirstDungeon)!.Value);
    }

    [Fact]
    public async Task ADevilsWorldBattleEnteredFromItsPageEndsWithItsDamageAndTheRewardItReached()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Delver3");
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        Player player = Ready(host, promotion: 24);
        ContentsRun.Strengthen(player, 1_000_000);
        var devils = new List<(double Damage, RewardData? Reward)>();
        Player.DevilsWorldResultEvent += (damage, reward) => devils.Add((damage, reward));

        ContentsRun.EnterFirstDevil(host);
        BattleObject battle = BattleObject.Instance!;
        RunUntil(host, () => battle.battleContentsType == BattleContentsType.DEVILS_WORLD);
        RunUntil(host, () => devils.Count > 0);
        host.RunFrames(1, 0.02f);

        (double damage, RewardData? reward) = devils.Single();
        // The damage dealt is not fixed in advance, so the expected reward is looked up from the
        // damage the event reported.
        DevilChallengeRewardData reached = DataGame.Instance!.CommonData.GetDevilChallengeReward(1, damage)!;
        Assert.Equal(reached.Reward.Value, reward!.Value);
        // After a single battle the current and the best damage must be the same figure.
        Assert.Equal((damage, damage), (player.propStorage.GetDevilChallenge(1)!.CurrentDamage, player.propStorage.GetDevilChallenge(1)!.MaxDamage));
    }

    // The dungeon results are recorded with the gold held then.
    private Player Ready(HeadlessHost host, int promotion = 1)
    {
        Player player = ContentsRun.Ready(host, promotion);
        Player.DungeonResultEvent += (stage, reward) => results.Add((stage, reward, player.UserProperty.Gold));
        return player;
    }
}
