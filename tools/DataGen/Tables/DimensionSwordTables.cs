using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The dimension swords: seven elements of ten swords each. Sword d of every element draws its values from
/// the ability column d, opens at a kill count in a tower region, and levels up with dimension stones.
/// </summary>
public static class DimensionSwordTables
{
    public const int SwordsPerElement = 10;
    public const int MaxLevel = 100;
    /// <summary>The promotion that opens the swords (the rule HERO_PROMOTION_LIMIT_FOR_DIMENSION_SWORD).</summary>
    public const int OpenPromotion = 28;

    private static readonly (DimensionSwordType Type, string Element, AbilityType Ability)[] Elements =
    [
        (DimensionSwordType.DIMENSION_SWORD_FIRE, "Fire", AbilityType.DAMAGE),
        (DimensionSwordType.DIMENSION_SWORD_GLACIAL, "Glacial", AbilityType.HP),
        (DimensionSwordType.DIMENSION_SWORD_SHADOW, "Shadow", AbilityType.CRITICAL_DAMAGE),
        (DimensionSwordType.DIMENSION_SWORD_CELTIC, "Celtic", AbilityType.SKILL_DAMAGE),
        (DimensionSwordType.DIMENSION_SWORD_NECROTIC, "Necrotic", AbilityType.DEFENSE),
        (DimensionSwordType.DIMENSION_SWORD_ELVEN, "Elven", AbilityType.GOLD),
        (DimensionSwordType.DIMENSION_SWORD_ARCANE, "Arcane", AbilityType.EXP),
    ];

    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    public static string NameAlias(DimensionSwordType type, int id) => $"TEXT_DIMENSION_SWORD_NAME_{(int)type}_{id}";

    public static string Icon(DimensionSwordType type, int id) => $"dimension_sword_{(int)type}_{id:00}";

    /// <summary>Sword d of element e opens in tower region 10 x (e - 1) + d, once its kill count reaches 10 x d.</summary>
    public static int TowerRegion(DimensionSwordType type, int id) => SwordsPerElement * ((int)type - 1) + id;

    public static IEnumerable<(string Alias, string En)> Texts() =>
        Elements.SelectMany(e => Enumerable.Range(1, SwordsPerElement).Select(id => (NameAlias(e.Type, id), $"{e.Element} Blade {Numerals[id - 1]}")));

    public static IEnumerable<Table> Build()
    {
        var abilities = new Table("dimension_sword_ability", 1);
        for (int level = 1; level <= MaxLevel; level++)
        {
            abilities.Row([.. Enumerable.Range(1, SwordsPerElement).Select(d => ($"ability_{d}", (object)((2 + d) * level)))]);
        }
        yield return abilities;

        var info = new Table("dimension_sword_info", 1);
        foreach ((DimensionSwordType type, _, AbilityType ability) in Elements)
        {
            for (int id = 1; id <= SwordsPerElement; id++)
            {
                info.Row(
                    ("type", type.ToString()),
                    ("data_id", id),
                    ("max_level", MaxLevel),
                    ("open_promotion_id", OpenPromotion + (int)type - 1),
                    ("dimension_tower_id", TowerRegion(type, id)),
                    ("dimension_tower_kill_count", 10 * id),
                    ("ability_type", ability.ToString()),
                    ("levelup_item_type", nameof(ItemType.GROCERY)),
                    ("levelup_item_id", GroceryTable.DimensionStone),
                    ("levelup_base_cost", 5 * id),
                    ("level_up_cost", id),
                    ("name_alias", NameAlias(type, id)),
                    ("icon_img", Icon(type, id)));
            }
        }
        yield return info;
    }
}
