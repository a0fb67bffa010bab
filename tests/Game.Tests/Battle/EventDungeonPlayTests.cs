/*
 * Plays a whole visit to the event dungeon in a headless world: pay, enter, meet the boss, fight
 * to an end and return to the hunt. The steps share one running battle, so each wait relies on the
 * state the one before it reached.
 */
using Game.Battle;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Battle;

[Collection(BattleWorldCollection.Name)]
public sealed class EventDungeonPlayTests
{
    [Fact]
    public void TheEventDungeonsBossSpawnsAndTheDungeonPlaysToItsEndAndBackToTheHunt()
    {
        using var world = new EventDungeonWorld();
        world.PlayTheEventDungeon();
    }

    private sealed class EventDungeonWorld() : PlayWorld(11, "DungeonBoss/event_dungeon_boss")
    {
        public void PlayTheEventDungeon()
        {
            Player.propStorage.UpdateSP(25_000);
            Player.UpgradeStat(StatType.STR, 12_500);
            Player.UpgradeStat(StatType.HP, User.StatPoint);
            EventDungeonData dungeon = GameTables.GetEventDungeonData((int)GameTables.GetRuleServer("EVENT_DUNGEON_ID"))!;

            // the entry as the event dungeon's popup makes it: a use of the day and the ticket's price
            Player.propStorage.AddContentQuota(new ContentQuotaProperty { UserNo = PlayerNo, Type = (byte)ContentQuotaType.EVENT_DUNGEON_ENTRANCE, SubType = 1, Value = 1 });
            // Grants exactly the price, so the count of 0 after entering proves that the entry
            // took it.
            Player.UpdateItem(ItemType.GROCERY, dungeon.PriceDataId, dungeon.PriceValue, 0);
            Assert.True(Player.EnterEventDungeon(dungeon.RegionId));
            Assert.Equal(0, Player.GetItemCount(dungeon.PriceDataId));

            // Entering does not switch the battle at once, so up to 200 frames of 0.05 s, 10 s of
            // game time, are run first.
            Assert.True(Headless.RunUntil(() => Field.battleContentsType == BattleContentsType.EVENT_DUNGEON && Field.inBattle, 200, 0.05f));
            Assert.Equal(dungeon.BattleId, Field.stageNo);
            Assert.True(Headless.RunUntil(() => Field.GetComponentsInChildren<DungeonBoss>().Any(boss => boss.GameObject.ActiveInHierarchy), 200, 0.05f),
                "the event dungeon's boss never spawned");

            // its waves run against their clock until the hero is beaten by it, then the hunt goes on
            Assert.True(Headless.RunUntil(() => Field.battleContentsType == BattleContentsType.HUNTING_NORMAL && Field.inBattle, 200 * 20, 0.05f),
                "the event dungeon never ended");
            // Defeat and victory are both accepted, but just one of them may be reported, and only
            // once.
            Assert.Single(Events, e => e.EndsWith("defeated EVENT_DUNGEON", StringComparison.Ordinal) || e.EndsWith("victory EVENT_DUNGEON True", StringComparison.Ordinal));
        }
    }
}
