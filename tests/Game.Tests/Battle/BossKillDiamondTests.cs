/*
 * Plays a headless hunt up to the victory over the first boss and checks the diamond balance
 * before and after it. The fact only builds and disposes the world, while the nested class holds
 * the scenario: strengthen the player, clear the sync flag, challenge, then compare.
 */
using Game.Battle;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Battle;

[Collection(BattleWorldCollection.Name)]
public sealed class BossKillDiamondTests
{
    [Fact]
    public void AFreshAccountsFirstStageBossPaysTheDiamondsItsBannerAnnouncesAndMarksThemForUpload()
    {
        using var world = new StageBossWorld();
        world.BeatTheFirstBoss();
    }

    /// <summary>A fresh account on the first stage, as the server makes one, strong enough for its first boss.</summary>
    private sealed class StageBossWorld() : PlayWorld(3)
    {
        public void BeatTheFirstBoss()
        {
            Player.propStorage.UpdateSP(2000);
            Player.UpgradeStat(StatType.STR, User.StatPoint / 2);
            Player.UpgradeStat(StatType.HP, User.StatPoint);
            long before = User.Diamond;
            // Clears the flag that the setup may have raised, so the last assertion passes only if
            // something later marks the user as changed.
            Player.propStorage.ResetDataChanged(PropertySyncType.USER);

            Field.ChallengeBoss(BattleContentsType.HUNTING_BOSS, 0);
            // 2400 frames of 0.05 s allow the fight 120 s of game time.
            Assert.True(Headless.RunUntil(() => Events.Exists(e => e.EndsWith("victory HUNTING_BOSS True", StringComparison.Ordinal)), 120 * 20, 0.05f));

            Assert.Equal(2, User.MaxStageNo);
            // The lookup uses the stage number after the win, 2, not the number of the beaten
            // stage.
            long announced = BossKillReward.Reward(User.MaxStageNo, GameTables);
            Assert.Equal(10, announced);
            Assert.Equal(before + announced, User.Diamond);
            Assert.True(Player.propStorage.DataChanged(PropertySyncType.USER), "the diamonds are not marked for the next upload");
        }
    }
}
