namespace Game.Battle;

/// <summary>The battle's content kinds, distinct from the tables' <c>ContentsType</c>.</summary>
public enum BattleContentsType
{
    /// <summary>Before the first content has started; never chosen afterwards.</summary>
    NONE = 0,
    HUNTING_NORMAL = 1,
    HUNTING_BOSS = 2,
    PROMOTION = 3,
    DUEL = 4,
    RAID = 5,
    TOWER = 6,
    ASSIST = 7,
    DUNGEON = 8,
    EVENT_DUNGEON = 9,
    DEVILS_WORLD = 10,
    DIMENSION_PLUNDER = 11,
}
