/*
 * Builds the pet table and the English pet names that go with it. Both Texts() and Build() run
 * over ids 1 to Pets, look up the pet at id - 1 in Kinds and take the alias from NameAlias(), so a
 * row and its text share one key.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// Four pets. In use a pet raises a drop or reward rate; owned, it amplifies one battle stat. Both grow
/// with its level; level L to L + 1 costs base + L x level-up.
/// </summary>
public static class PetTable
{
    /// <summary>
    /// Must not exceed the number of entries in Kinds, or the lookups by id - 1 run past its end.
    /// </summary>
    public const int Pets = ShopTable.PetCount;
    public const int MaxLevel = 50;

    /// <summary>
    /// The order is the pet id: the first entry is pet 1, so reordering gives existing ids another
    /// name and other abilities.
    /// </summary>
    private static readonly (string Name, AbilityType Equip, AbilityType Holding)[] Kinds =
    [
        ("Ember Fox", AbilityType.ITEM_DROP_ACQUISITION, AbilityType.DAMAGE),
        ("Tide Turtle", AbilityType.EQUIPMENT_DROP_ACQUISITION, AbilityType.HP),
        ("Sky Owl", AbilityType.EXP, AbilityType.CRITICAL_DAMAGE),
        ("Jade Dragon", AbilityType.DUNGEON_COWKING_SWEEP_REWARD_UP, AbilityType.DAMAGE),
    ];

    public static string NameAlias(int id) => $"TEXT_PET_{id}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        for (int id = 1; id <= Pets; id++) yield return (NameAlias(id), Kinds[id - 1].Name);
    }

    public static Table Build()
    {
        var table = new Table("pet", 1);
        for (int id = 1; id <= Pets; id++)
        {
            (_, AbilityType equip, AbilityType holding) = Kinds[id - 1];
            // The amounts scale with the id. Pet 3 starts at 15 in use and 30 owned, gains 1.5 and
            // 6 per level, and has a base cost of 30 with 15 more per level.
            table.Row(
                ("data_id", id),
                ("enable", "y"),
                ("name_alias", NameAlias(id)),
                ("icon_img", $"pet_{id}"),
                ("morvel", $"pet{id}"),
                ("equip_ability_levelup_value", 0.5 * id),
                ("holding_ability_levelup_value", 2 * id),
                ("max_level", MaxLevel),
                ("base_cost", 10 * id),
                ("level_up_cost", 5 * id),
                ("equip_ability_type", equip.ToString()),
                ("equip_formula_type", nameof(AbilityFormulaType.SUM)),
                ("equip_ability_value", 5 * id),
                ("holding_ability_type", holding.ToString()),
                ("holding_formula_type", nameof(AbilityFormulaType.AMPLIFIER)),
                ("holding_ability_value", 10 * id));
        }
        return table;
    }
}
