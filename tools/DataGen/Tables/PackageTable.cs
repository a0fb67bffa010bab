/*
 * Builds the package_global table, with one row for each packaged product. Packages() is an
 * iterator that yields the products in row order, some written out singly and some computed in
 * series from an index. Build() walks it and flattens the ability and reward arrays of each record
 * into numbered columns. No state is kept, so each enumeration of Packages() produces the whole
 * list anew.
 */
using GameStruct;
using static DataGen.Tables.GroceryTable;

namespace DataGen.Tables;

/// <summary>What each packaged product holds beyond its diamonds and bonus item, and how often it can be bought.</summary>
public static class PackageTable
{
    /// <summary>
    /// Abilities and Rewards may be empty but not null, because Build() reads their Length.
    /// PopUpDuration is 0 except in the 700 and 800 series, which set 72.
    /// </summary>
    public sealed record Package(int IapDataId, string Interval, short Limit, short PopUpDuration,
        (AbilityType Type, double Value)[] Abilities, (ItemType Type, int Id, double Value)[] Rewards);

    // Members of the package table's own interval enumeration, which the generator does not reference.
    private const string Daily = "CHARGING_INTERVAL_DAILY";
    private const string Weekly = "CHARGING_INTERVAL_WEEKLY";
    private const string Monthly = "CHARGING_INTERVAL_MONTHLY";
    /// <summary>
    /// Goes into purchase_interval letter for letter. The compiler cannot check the text against
    /// the enumeration, so this spelling has to stay for as long as the enumeration has it.
    /// </summary>
    private const string Once = "CHARGING_INTERVAL_PERMENANT";

    public static IEnumerable<Package> Packages()
    {
        // Ad offers: one watched ad each.
        yield return new(1, Daily, 5, 0, [], [(ItemType.DIAMOND, 0, 30)]);
        yield return new(2, Daily, 5, 0, [], [(ItemType.GROCERY, Amulet, 20)]);
        yield return new(3, Daily, 5, 0, [], [(ItemType.GROCERY, GrindingStone, 50)]);
        yield return new(4, Daily, 3, 0, [], [(ItemType.GROCERY, EventLantern, 5)]);
        yield return new(5, Daily, 3, 0, [], [(ItemType.GROCERY, EventLantern, 10)]);

        // VIP: diamonds on purchase and lasting buffs (the premium buff of the same product).
        yield return new(IapTable.WeeklyVip, Weekly, 1, 0, [(AbilityType.GOLD, 50), (AbilityType.EXP, 50)], [(ItemType.GROCERY, Jade, 30)]);
        // The GOLD and EXP values of both VIP products also stand in PremiumBuffTable.Buffs.
        // Nothing links the two lists, so a change here has to be repeated there to keep them
        // equal.
        yield return new(IapTable.MonthlyVip, Monthly, 1, 0, [(AbilityType.GOLD, 100), (AbilityType.EXP, 100)], [(ItemType.GROCERY, Jade, 150)]);

        // The amounts grow with i: product 302 gives 20 of Amulet and 40 of GrindingStone.
        for (int i = 1; i <= 3; i++) yield return new(300 + i, Daily, 1, 0, [], [(ItemType.GROCERY, Amulet, 10 * i), (ItemType.GROCERY, GrindingStone, 20 * i)]);
        yield return new(351, Daily, 1, 0, [], [(ItemType.GROCERY, EventLantern, 20)]);

        for (int i = 1; i <= 3; i++)
        {
            // Buff and contents both scale with i: product 403 has DAMAGE 15 and gives 600 of
            // Amulet, 300 of SoulPowder and 3 of GoldenKey.
            yield return new(400 + i, Once, 1, 0, [(AbilityType.DAMAGE, 5 * i)],
                [(ItemType.GROCERY, Amulet, 200 * i), (ItemType.GROCERY, SoulPowder, 100 * i), (ItemType.GROCERY, GoldenKey, i)]);
        }
        // Ids run from 601, so a count above 100 would reach 701 and collide with the next series.
        for (int i = 1; i <= IapTable.EventPackageCount; i++)
        {
            // The last event package can be bought once a week, the others three times.
            yield return new(600 + i, Weekly, i == IapTable.EventPackageCount ? (short)1 : (short)3, 0, [],
                [(ItemType.GROCERY, EventLantern, 50 * i), (ItemType.GROCERY, Jade, 20 * i)]);
        }
        for (int i = 1; i <= 3; i++)
        {
            yield return new(700 + i, Once, 1, 72, [(AbilityType.GOLD, 20 * i)],
                [(ItemType.GROCERY, GrindingStone, 500 * i), (ItemType.GROCERY, AdvancedGrindingStone, 20 * i),
                 (ItemType.GROCERY, SoulPowder, 200 * i), (ItemType.GROCERY, DimensionStone, 100 * i)]);
        }
        for (int i = 1; i <= 5; i++)
        {
            yield return new(800 + i, Once, 1, 72, [], [(ItemType.GROCERY, FlameOrb, 300 * i), (ItemType.GROCERY, DevilHorn, 30 * i)]);
        }
    }

    public static Table Build()
    {
        var table = new Table("package_global", 1);
        foreach (Package package in Packages())
        {
            // A list rather than a fixed set of columns, because the number of abilities and
            // rewards differs between products.
            var columns = new List<(string, object)>
            {
                ("iap_data_id", package.IapDataId),
                ("purchase_interval", package.Interval),
                ("purchase_limit", package.Limit),
                ("popup_duration", package.PopUpDuration),
            };
            // Column numbers start at 1 while the array starts at 0: product 401 gets
            // ability_type_1 = DAMAGE and ability_value_1 = 5. A product with no abilities gets no
            // ability columns.
            for (int i = 0; i < package.Abilities.Length; i++)
            {
                columns.Add(($"ability_type_{i + 1}", package.Abilities[i].Type.ToString()));
                columns.Add(($"ability_value_{i + 1}", package.Abilities[i].Value));
            }
            // Product 701 has four rewards and so reaches reward_value_4, while product 1 stops at
            // reward_value_1.
            for (int i = 0; i < package.Rewards.Length; i++)
            {
                columns.Add(($"reward_type_{i + 1}", package.Rewards[i].Type.ToString()));
                columns.Add(($"reward_data_id_{i + 1}", package.Rewards[i].Id));
                columns.Add(($"reward_value_{i + 1}", package.Rewards[i].Value));
            }
            table.Row([.. columns]);
        }
        return table;
    }
}
