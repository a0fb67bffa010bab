/*
 * Generates four tables, the special rings, their abilities, the special accessories and their
 * abilities, plus the English names that go with them. Everything derives from three short arrays,
 * and an id is a position in its array plus one, so reordering entries changes ids, names, costs
 * and unlocks together. Build and Texts share the alias helpers, which keeps each name_alias
 * matched to a text. Ability rows are written per level from 1 to MaxLevel, with one column per
 * ring or accessory.
 */
using GameStruct;
using static DataGen.Tables.GroceryTable;

namespace DataGen.Tables;

/// <summary>
/// The special rings (one per ring ability, values by level in the ring ability table) and the special
/// accessories: five per slot, accessory n of slot s reading ability row 5 x s + n of the accessory ability table.
/// </summary>
public static class SpecialRingTables
{
    public const int MaxLevel = 30;
    /// <summary>
    /// Must not exceed the length of AccessoryAbilities, which is indexed by id - 1, and it also
    /// spaces the ability ids of the slots.
    /// </summary>
    public const int AccessoriesPerSlot = 5;
    /// <summary>The promotions that open them (the rules HERO_PROMOTION_LIMIT_FOR_SPECIAL_RING and _SPECIAL_ACCESSORY).</summary>
    public const int RingOpenPromotion = 36;
    /// <summary>
    /// The base of the unlock promotion; the slot's numeric value is added to it in Build.
    /// </summary>
    public const int AccessoryOpenPromotion = 38;
    /// <summary>The hero skill that the single-skill ring raises.</summary>
    public const int SingleSkillRingSkill = 1;

    /// <summary>
    /// Step is the value gained per level. Each ability may appear once only, because its
    /// lower-cased name becomes a column of special_ring_ability.
    /// </summary>
    private static readonly (AbilityType Ability, string Name, double Step)[] Rings =
    [
        (AbilityType.UPPER_CRITICAL_DAMAGE_ABILITY_UP, "Ring of Ruin", 2),
        (AbilityType.EQUIPMENT_WEAPON_ABILITY_UP, "Ring of the Blade", 1.5),
        (AbilityType.EQUIPMENT_HELMET_ABILITY_UP, "Ring of the Crown", 1.5),
        (AbilityType.EQUIPMENT_ARMOR_ABILITY_UP, "Ring of the Bulwark", 1.5),
        (AbilityType.SINGLE_SKILL_ABILITY_UP, "Ring of Focus", 3),
        (AbilityType.EQUIPMENT_WEAPON_ABILITY_UP_2, "Greater Ring of the Blade", 2.5),
        (AbilityType.EQUIPMENT_HELMET_ABILITY_UP_2, "Greater Ring of the Crown", 2.5),
        (AbilityType.EQUIPMENT_ARMOR_ABILITY_UP_2, "Greater Ring of the Bulwark", 2.5),
    ];

    private static readonly (AccessoryType Slot, string Word, string Icon)[] Slots =
    [
        (AccessoryType.RING, "Band", "accessory_ring"), (AccessoryType.NECKLACE, "Pendant", "accessory_necklace"),
        (AccessoryType.EARRINGS, "Earrings", "accessory_earrings"),
    ];

    /// <summary>
    /// Shared by all slots: entry n - 1 gives accessory n its ability, name word and base step,
    /// which the slot then multiplies.
    /// </summary>
    private static readonly (AbilityType Ability, string Word, double Step)[] AccessoryAbilities =
    [
        (AbilityType.DAMAGE, "Might", 4), (AbilityType.HP, "Vigor", 4), (AbilityType.CRITICAL_DAMAGE, "Ruin", 6),
        (AbilityType.SKILL_DAMAGE, "Sorcery", 3), (AbilityType.DEFENSE, "Warding", 2),
    ];

    public static string RingNameAlias(int id) => $"TEXT_SPECIAL_RING_NAME_{id}";

    public static string AccessoryNameAlias(AccessoryType slot, int id) => $"TEXT_SPECIAL_ACCESSORY_NAME_{(int)slot}_{id}";

    /// <summary>
    /// Gives each slot its own block of five ids, so slots never overlap: slot value 1 with id 3
    /// gives 5 * 1 + 3 = 8. The accessory row stores this number and the ability table names its
    /// column after it, so both must use this method.
    /// </summary>
    public static int AccessoryAbilityId(AccessoryType slot, int id) => AccessoriesPerSlot * (int)slot + id;

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        for (int id = 1; id <= Rings.Length; id++) yield return (RingNameAlias(id), Rings[id - 1].Name);
        foreach ((AccessoryType slot, string word, _) in Slots)
        {
            for (int id = 1; id <= AccessoriesPerSlot; id++) yield return (AccessoryNameAlias(slot, id), $"{word} of {AccessoryAbilities[id - 1].Word}");
        }
    }

    /// <summary>
    /// An iterator: each table is built only when the caller's enumeration reaches it.
    /// </summary>
    public static IEnumerable<Table> Build()
    {
        var rings = new Table("special_ring", 1);
        for (int id = 1; id <= Rings.Length; id++)
        {
            AbilityType ability = Rings[id - 1].Ability;
            // Later rings open two promotions apart and cost more: ring 1 opens at 36 with base
            // cost 10 and level cost 2, ring 8 at 50 with 80 and 16. The holding_ability_id is 0
            // except for the single-skill ring, which needs to name its skill.
            rings.Row(
                ("data_id", id),
                ("enable", "y"),
                ("name_alias", RingNameAlias(id)),
                ("icon_img", $"special_ring_{id}"),
                ("open_promotion_id", RingOpenPromotion + 2 * (id - 1)),
                ("holding_ability_type", ability.ToString()),
                ("holding_ability_id", ability == AbilityType.SINGLE_SKILL_ABILITY_UP ? SingleSkillRingSkill : 0),
                ("max_level", MaxLevel),
                ("cost_item_type", nameof(ItemType.GROCERY)),
                ("cost_item_id", Amulet),
                ("base_cost", 10 * id),
                ("level_up_cost", 2 * id));
        }
        yield return rings;

        var ringAbilities = new Table("special_ring_ability", 1);
        for (int level = 1; level <= MaxLevel; level++)
        {
            // Values grow linearly from zero, so Ring of Ruin gives 2 at level 1 and 60 at level
            // 30. No level column is written; the level follows from row order. The cast to object
            // gives the tuples the value type a row takes.
            ringAbilities.Row([.. Rings.Select(r => (r.Ability.ToString().ToLowerInvariant(), (object)(r.Step * level)))]);
        }
        yield return ringAbilities;

        var accessories = new Table("special_accessory", 1);
        foreach ((AccessoryType slot, _, string icon) in Slots)
        {
            for (int id = 1; id <= AccessoriesPerSlot; id++)
            {
                // The data_id restarts at 1 in each slot, so a row is identified by accessory_type
                // and data_id together. All five accessories of a slot open at the same promotion,
                // while costs rise with the id: accessory 5 has base cost 25 and level cost 5.
                accessories.Row(
                    ("accessory_type", slot.ToString()),
                    ("data_id", id),
                    ("enable", "y"),
                    ("name_alias", AccessoryNameAlias(slot, id)),
                    ("icon_img", $"{icon}_{id}"),
                    ("open_promotion_id", AccessoryOpenPromotion + (int)slot),
                    ("holding_ability_type", AccessoryAbilities[id - 1].Ability.ToString()),
                    ("ability_id", AccessoryAbilityId(slot, id)),
                    ("max_level", MaxLevel),
                    ("cost_item_type", nameof(ItemType.GROCERY)),
                    ("cost_item_id", AdvancedSoulPowder),
                    ("base_cost", 5 * id),
                    ("level_up_cost", id));
            }
        }
        yield return accessories;

        var accessoryAbilities = new Table("special_accessory_ability", 1);
        for (int level = 1; level <= MaxLevel; level++)
        {
            // One row holds every accessory's value at this level, so the columns are gathered
            // across all slots before the row is written.
            var columns = new List<(string, object)>();
            foreach ((AccessoryType slot, _, _) in Slots)
            {
                // Necklaces are a little stronger than rings, earrings stronger still.
                for (int id = 1; id <= AccessoriesPerSlot; id++)
                {
                    // The slot multiplies the step by one plus its numeric value: Might in slot
                    // value 1 at level 10 gives 4 * 2 * 10 = 80. Renumbering AccessoryType would
                    // therefore change strengths as well as ids and unlocks.
                    columns.Add(($"ability_{AccessoryAbilityId(slot, id)}", AccessoryAbilities[id - 1].Step * (1 + (int)slot) * level));
                }
            }
            accessoryAbilities.Row([.. columns]);
        }
        yield return accessoryAbilities;
    }
}
