/*
 * Turns a fixed list of buffs into one row each. AchievementTable loops over the same Buffs and
 * MaxLevel to make an achievement step for each buff and level, so a change here alters both
 * tables.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>The buffs bought by watching an ad: 30 minutes each, stronger with every level (achievements 501 to 504).</summary>
public static class AdBuffTable
{
    public const int MaxLevel = 10;

    /// <summary>
    /// The place in this array is the buff's identity: index 0 becomes data_id 1 and achievement
    /// 501. Inserting or reordering entries renumbers those after them, so add new ones at the end.
    /// </summary>
    public static readonly (AbilityType Ability, string Name, double Base, double Step)[] Buffs =
    [
        (AbilityType.GOLD, "GOLD", 50, 10),
        (AbilityType.EXP, "EXP", 50, 10),
        (AbilityType.ITEM_DROP_ACQUISITION, "ITEM", 20, 5),
        (AbilityType.EQUIPMENT_DROP_ACQUISITION, "EQUIPMENT", 20, 5),
    ];

    public static Table Build()
    {
        var table = new Table("ad_buff", 1);
        for (int i = 0; i < Buffs.Length; i++)
        {
            (AbilityType ability, string name, double baseValue, double step) = Buffs[i];
            table.Row(
                ("data_id", i + 1),
                ("ability_type", ability.ToString()),
                ("max_level", MaxLevel),
                ("duration", 30),
                ("base_value", baseValue),
                ("level_up_value", step),
                ("content_quota", nameof(ContentQuotaType.ADS_BUFF)),
                ("name_alias", $"TEXT_AD_BUFF_{name}"),
                ("desc_alias", $"TEXT_AD_BUFF_{name}_DESC"));
        }
        return table;
    }
}
