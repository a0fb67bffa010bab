/*
 * Builds the premium_buff table from the Buffs list, one row per product, and derives the name and
 * description aliases from the short name of each entry.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>The lasting buffs of products: the two VIP passes and ad removal.</summary>
public static class PremiumBuffTable
{
    /// <summary>
    /// The VIP abilities repeat those of the same products in PackageTable.Packages(), so the two
    /// places have to be changed together.
    /// </summary>
    public static readonly (int IapDataId, string Name, int Days, (AbilityType Type, double Value)[] Abilities)[] Buffs =
    [
        (IapTable.WeeklyVip, "VIP_WEEK", 7, [(AbilityType.GOLD, 50), (AbilityType.EXP, 50)]),
        (IapTable.MonthlyVip, "VIP_MONTH", 30, [(AbilityType.GOLD, 100), (AbilityType.EXP, 100)]),
        (IapTable.RemoveAds, "REMOVE_ADS", 0, [(AbilityType.ITEM_DROP_ACQUISITION, 10)]),
    ];

    public static Table Build()
    {
        var table = new Table("premium_buff", 1);
        foreach ((int iapDataId, string name, int days, (AbilityType Type, double Value)[] abilities) in Buffs)
        {
            var columns = new List<(string, object)>
            {
                ("iap_data_id", iapDataId),
                ("name_alias", $"TEXT_PREMIUM_BUFF_{name}"),
                ("desc_alias", $"TEXT_PREMIUM_BUFF_{name}_DESC"),
                ("duration", days),
            };
            // Each ability adds a pair of columns numbered from 1: the VIP rows get two pairs,
            // REMOVE_ADS only one.
            for (int i = 0; i < abilities.Length; i++)
            {
                columns.Add(($"ability_type_{i + 1}", abilities[i].Type.ToString()));
                columns.Add(($"ability_value_{i + 1}", abilities[i].Value));
            }
            table.Row([.. columns]);
        }
        return table;
    }
}
