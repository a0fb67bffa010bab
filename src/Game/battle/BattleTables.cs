using Engine.Diagnostics;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Battle;

/// <summary>
/// The table reads of the battle and the spawner that the tables answer by throwing when a rule or a row is
/// missing: here a missing rule counts as 0 and a missing hunting row as none, each with a warning line, so that
/// one bad table does not stop the fight.
/// </summary>
internal static class BattleTables
{
    public static CommonData? Tables => FrameLookups.Tables();

    /// <summary>The rule value of <paramref name="alias"/>; 0 when the tables or the rule are missing.</summary>
    public static double Rule(string alias)
    {
        if (Tables is not { } tables)
            return 0;
        try
        {
            return tables.GetRuleServer(alias);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"battle: rule '{alias}' is missing; 0 is used");
            return 0;
        }
    }

    /// <summary>Whether the event item shop runs at the server time; off when the tables or the switch rule are missing.</summary>
    public static bool EventItemShopOn()
    {
        if (Tables is not { } tables)
            return false;
        try
        {
            return tables.IsEventItemShopOn(FrameLinks.ServerTime());
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"battle: rule '{CommonData.EventItemShopRule}' is missing; the event counts nothing");
            return false;
        }
    }

    /// <summary>The number of hunting maps; 0 when the tables have none.</summary>
    public static int HuntingMapCount()
    {
        try
        {
            return Tables?.GetBattleContentsSimpleDataCount(ContentsType.HUNTING) ?? 0;
        }
        catch (KeyNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>The boss monster number of a hunting map; null when the map has no row.</summary>
    public static int? HuntingBossMonster(int mapId)
    {
        try
        {
            return Tables?.GetBattleContentsSimpleData(ContentsType.HUNTING, mapId).BossMonster;
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"battle: hunting map {mapId} has no row");
            return null;
        }
    }

    /// <summary>The stage scaling row of a content and difficulty; null when the table lacks it.</summary>
    public static BattleStageParameterData? StageParameter(ContentsType type, ContentsDifficulty difficulty)
    {
        try
        {
            return Tables?.GetBattleStageParameterData(type, difficulty);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"battle: no stage scaling row for {type} {difficulty}");
            return null;
        }
    }

    /// <summary>The item the first row of the event item shop is priced in; null when that shop has no row.</summary>
    public static int? EventItemId()
    {
        try
        {
            return Tables?.GetShopDatas(ShopType.SHOP_EVENT_ITEM) is { Count: > 0 } rows ? rows[0].PriceDataId : null;
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The promotion rank <paramref name="id"/>; null when the table lacks it.</summary>
    public static MilitaryRankData? Rank(int id) =>
        Tables?.GetMilitaryRanks() is { } ranks && ranks.TryGetValue(id, out MilitaryRankData rank) ? rank : null;

    /// <summary>The event dungeon row that the rule "EVENT_DUNGEON_ID" names, or null.</summary>
    public static EventDungeonData? EventDungeon() => Tables?.GetEventDungeonData((int)Rule("EVENT_DUNGEON_ID"));
}
