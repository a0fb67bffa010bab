using GameStruct;
using static DataGen.Tables.BattleIds;

namespace DataGen.Tables;

/// <summary>
/// The emblems: five kinds, each counting on the hunting maps of one biome, with the emblems 1 to 4 that
/// the kind's shop draw hands out. The ability table's row k holds the values of level k - 1 and, in its
/// enhancement column, the chance in thousandths that an enhancement to level k - 1 succeeds.
/// </summary>
public static class EmblemTables
{
    public const int MaxLevel = 30;
    /// <summary>The promotion that opens the emblems (the rule HERO_PROMOTION_LIMIT_FOR_EMBLEM).</summary>
    public const int OpenPromotion = 30;

    private static readonly (EmblemType Type, string Name, int Biome)[] Kinds =
    [
        (EmblemType.EMBLEM_FIRE, "Fire", 3),
        (EmblemType.EMBLEM_GLACIAL, "Glacial", 4),
        (EmblemType.EMBLEM_SHADOW, "Shadow", 2),
        (EmblemType.EMBLEM_CELTIC, "Celtic", 1),
        (EmblemType.EMBLEM_NECROTIC, "Necrotic", 5),
    ];

    /// <summary>Emblem n of every kind raises this ability.</summary>
    private static readonly (AbilityType Ability, string Word, double Step)[] Emblems =
    [
        (AbilityType.DAMAGE, "Fury", 5), (AbilityType.CRITICAL_DAMAGE, "Edge", 8), (AbilityType.GOLD, "Fortune", 4), (AbilityType.EXP, "Wisdom", 4),
    ];

    public static int EmblemsPerKind => RandomRewardTable.EmblemsPerType;

    public static string NameAlias(EmblemType type, int id) => $"TEXT_EMBLEM_NAME_{(int)type}_{id}";

    public static string DescAlias(EmblemType type, int id) => $"TEXT_EMBLEM_DESC_{(int)type}_{id}";

    public static string Icon(EmblemType type, int id) => $"emblem_{(int)type}_{id}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        foreach ((EmblemType type, string name, int biome) in Kinds)
        {
            for (int id = 1; id <= EmblemsPerKind; id++)
            {
                yield return (NameAlias(type, id), $"{name} Emblem of {Emblems[id - 1].Word}");
                yield return (DescAlias(type, id), $"Counts while hunting in the {Biomes[biome - 1]} maps.");
            }
        }
    }

    public static IEnumerable<Table> Build()
    {
        var abilities = new Table("emblem_ability", 1);
        for (int level = 0; level <= MaxLevel; level++)
        {
            var columns = Emblems.Select(e => (e.Ability.ToString().ToLowerInvariant(), (object)(e.Step * level))).ToList();
            int chance = level == 0 ? 0 : Math.Max(100, 1000 - 30 * (level - 1));
            columns.Add((nameof(AbilityType.EMBLEM_ENHANCEMENT_PROB).ToLowerInvariant(), chance));
            abilities.Row([.. columns]);
        }
        yield return abilities;

        var info = new Table("emblem_info", 1);
        foreach ((EmblemType type, _, int biome) in Kinds)
        {
            for (int id = 1; id <= EmblemsPerKind; id++)
            {
                info.Row(
                    ("type", type.ToString()),
                    ("data_id", id),
                    ("shop_id", (int)type),
                    ("max_level", MaxLevel),
                    ("open_promotion_id", OpenPromotion),
                    ("contents_type", nameof(ContentsType.HUNTING)),
                    ("map_begin_id", MapTable.HuntingMap(biome, 1)),
                    ("map_end_id", MapTable.HuntingMap(biome, MapsPerBiome)),
                    ("ability_type", Emblems[id - 1].Ability.ToString()),
                    ("name_alias", NameAlias(type, id)),
                    ("desc_alias", DescAlias(type, id)),
                    ("icon_img", Icon(type, id)));
            }
        }
        yield return info;
    }
}
