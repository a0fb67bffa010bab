using GameStruct;
using LocalServer.Hosting;
using LocalServer.Tables;

namespace LocalServer.Accounts;

/// <summary>
/// The records of an advanced account, read off the tables, so that every menu, page, tier and world display button
/// that progress locks is open: the highest level a content rule or a growth tier asks for, the highest promotion
/// rank a content rule, a dungeon, a special ring or accessory or the special ranks' page asks for, every training
/// stage but the last finished, the tutorial quests claimed, the offer of the last promotion package reached, gold,
/// diamonds and every grocery item to spend, the first dungeon cleared to its last stage and the first tower floor
/// finished with the kills its dimension swords ask for; optionally a guild. The stage reached is left as it is.
/// </summary>
internal static class AdvancedAccount
{
    public const double Gold = 1e12;
    public const long Diamond = 1_000_000;
    public const long GroceryStack = 10_000;

    public static AccountRecordChanges Changes(ProgressTables tables, string? guildName)
    {
        int rank = Math.Min(Math.Max(Math.Max(tables.HighestPromotionRule, tables.HighestAccessoryPromotion), ProgressTables.SpecialRanksOpenAt),
            tables.LastPromotionRank);
        return new AccountRecordChanges
        {
            Level = tables.LastLevel > 0 ? Math.Clamp(Math.Max(tables.HighestLevelRule, tables.HighestGrowthTierLevel), 1, tables.LastLevel) : null,
            PromotionRank = rank,
            Gold = Gold,
            Diamond = Diamond,
            Groceries = tables.GroceryIds.Order().Select(id => new GroceryCount(id, GroceryStack)).ToList(),
            Dungeons = tables.DungeonStages.OrderBy(dungeon => dungeon.Key).Take(1)
                .Select(dungeon => new DungeonClear(dungeon.Key, (short)Math.Clamp(dungeon.Value, 0, short.MaxValue))).ToList(),
            TowerFloors = tables.TowerFloors.Order().Take(1).Select(floor => new TowerFloorKills(floor, tables.SwordKills(floor))).ToList(),
            Trainings = FinishedStages(tables),
            FinishTutorial = tables.TutorialQuests.Count > 0,
            PromotionPackage = tables.PromotionPackages.Where(offer => offer.Key <= rank && tables.OfferMinutes(offer.Value) is not null)
                .OrderBy(offer => offer.Key).Select(offer => (int?)offer.Value).LastOrDefault(),
            GuildName = guildName,
        };
    }

    /// <summary>Every line of every training stage but the last at its last level: each stage opens once the one before is.</summary>
    private static List<TrainingLevel> FinishedStages(ProgressTables tables)
    {
        if (tables.Trainings.Count == 0)
            return [];
        AbilityFormulaType last = tables.Trainings.MaxBy(line => line.Key).Value.Stage;
        return tables.Trainings.Where(line => line.Value.Stage != last).OrderBy(line => line.Key)
            .Select(line => new TrainingLevel(line.Key, (short)Math.Clamp(line.Value.MaxLevel, 0, short.MaxValue))).ToList();
    }
}
