using LocalServer.Hosting;
using LocalServer.Tables;

namespace LocalServer.Accounts;

/// <summary>
/// The records of an advanced account, read off the tables: the highest level and promotion rank any content rule
/// asks for (so every menu, page and world display button those rules lock is open), gold, diamonds and every
/// grocery item to spend, the first dungeon cleared to its last stage and the first tower floor finished with the
/// kills its dimension swords ask for; optionally a guild. The stage reached is left as it is.
/// </summary>
internal static class AdvancedAccount
{
    public const double Gold = 1e12;
    public const long Diamond = 1_000_000;
    public const long GroceryStack = 10_000;

    public static AccountRecordChanges Changes(ProgressTables tables, string? guildName) => new()
    {
        Level = tables.LastLevel > 0 ? Math.Clamp(tables.HighestLevelRule, 1, tables.LastLevel) : null,
        PromotionRank = Math.Min(tables.HighestPromotionRule, tables.LastPromotionRank),
        Gold = Gold,
        Diamond = Diamond,
        Groceries = tables.GroceryIds.Order().Select(id => new GroceryCount(id, GroceryStack)).ToList(),
        Dungeons = tables.DungeonStages.OrderBy(dungeon => dungeon.Key).Take(1)
            .Select(dungeon => new DungeonClear(dungeon.Key, (short)Math.Clamp(dungeon.Value, 0, short.MaxValue))).ToList(),
        TowerFloors = tables.TowerFloors.Order().Take(1).Select(floor => new TowerFloorKills(floor, tables.SwordKills(floor))).ToList(),
        GuildName = guildName,
    };
}
