using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The random boxes. Draw boxes hold grade weights in millionths of a draw (the probability popup shows
/// weight x 0.0001 %), one box per draw type and draw level; the other boxes open into a reward group of
/// the same number.
/// </summary>
public static class RandomBoxTable
{
    public const int DrawLevels = 10;
    public const int GradeWeightTotal = 1000000;

    /// <summary>Field boss of biome 1 to 5.</summary>
    public static int FieldBossBox(int biome) => 100 + biome;

    /// <summary>The extra drop of a field monster of biome 1 to 5.</summary>
    public static int FieldMonsterBox(int biome) => 110 + biome;

    /// <summary>The draw box of a draw type at draw level 0 to 9.</summary>
    public static int DrawBox(DrawType drawType, int level) => 1000 + (int)drawType * 100 + level + 1;

    public const int OfflineRewardBox = 201;
    public const int EventDungeonBox = 202;
    public const int GemPouchBox = 203;
    public const int MaterialChestBox = 204;
    public const int ArtifactBox = 301;
    public const int RingBox = 311;
    public const int EventDrawBox = 5001;
    public const int FollowerBox = 441;

    /// <summary>The grades of recruited followers: the first grade of each of the seven classes, the higher classes rarer.</summary>
    public static readonly (int Grade, int Weight)[] FollowerGrades =
        [(0, 600000), (4, 250000), (8, 100000), (12, 35000), (16, 12000), (20, 2700), (24, 300)];

    /// <summary>Boxes that only give a grade: the option draws (tattoos, assist options, bagua, constellations) roll their grade.</summary>
    public static readonly (int Id, string Name)[] OptionBoxes =
    [
        (401, "TATTOO"), (402, "TATTOO_ADVANCED"), (411, "ASSIST_OPTION"), (412, "ASSIST_OPTION_ADVANCED"),
        (421, "BAGUA"), (422, "BAGUA_ADVANCED"), (431, "CONSTELLATION"),
    ];

    public static int OptionBox(string name) => OptionBoxes.First(box => box.Name == name).Id;

    /// <summary>The emblem draw of one emblem type.</summary>
    public static int EmblemBox(EmblemType type) => 320 + (int)type;

    private static readonly DrawType[] DrawTypes = [DrawType.DRAW_WEAPON, DrawType.DRAW_HELMET, DrawType.DRAW_TREASURE_PLATE, DrawType.DRAW_ARMOR];

    /// <summary>The boxes that open into a reward group (group id = box id), with their names.</summary>
    public static readonly (int Id, string Name)[] GroupBoxes =
    [
        (FieldBossBox(1), "FIELD_BOSS_1"), (FieldBossBox(2), "FIELD_BOSS_2"), (FieldBossBox(3), "FIELD_BOSS_3"),
        (FieldBossBox(4), "FIELD_BOSS_4"), (FieldBossBox(5), "FIELD_BOSS_5"),
        (FieldMonsterBox(1), "FIELD_MONSTER_1"), (FieldMonsterBox(2), "FIELD_MONSTER_2"), (FieldMonsterBox(3), "FIELD_MONSTER_3"),
        (FieldMonsterBox(4), "FIELD_MONSTER_4"), (FieldMonsterBox(5), "FIELD_MONSTER_5"),
        (OfflineRewardBox, "OFFLINE_REWARD"), (EventDungeonBox, "EVENT_DUNGEON"), (GemPouchBox, "GEM_POUCH"),
        (MaterialChestBox, "MATERIAL_CHEST"), (ArtifactBox, "ARTIFACT"), (RingBox, "RING"),
        (EmblemBox(EmblemType.EMBLEM_FIRE), "EMBLEM_FIRE"), (EmblemBox(EmblemType.EMBLEM_GLACIAL), "EMBLEM_GLACIAL"),
        (EmblemBox(EmblemType.EMBLEM_SHADOW), "EMBLEM_SHADOW"), (EmblemBox(EmblemType.EMBLEM_CELTIC), "EMBLEM_CELTIC"),
        (EmblemBox(EmblemType.EMBLEM_NECROTIC), "EMBLEM_NECROTIC"), (EventDrawBox, "EVENT_DRAW"),
    ];

    /// <summary>The highest grade a draw type can give: treasure plates come in twelve grades.</summary>
    public static int TopGrade(DrawType drawType, int level) =>
        drawType == DrawType.DRAW_TREASURE_PLATE ? Math.Min(11, 5 + level) : 9 + 2 * level;

    /// <summary>
    /// Weights of grades 0 to the top grade: each grade half as likely as the one below it, raised by the
    /// draw level; what rounding leaves over goes to the lowest grade.
    /// </summary>
    public static int[] GradeWeights(DrawType drawType, int level)
    {
        int top = TopGrade(drawType, level);
        double ratio = 0.5 + 0.02 * level;
        double[] raw = Enumerable.Range(0, top + 1).Select(g => Math.Pow(ratio, g)).ToArray();
        double sum = raw.Sum();
        int[] weights = raw.Select(w => Math.Max(1, (int)Math.Floor(w / sum * GradeWeightTotal))).ToArray();
        weights[0] += GradeWeightTotal - weights.Sum();
        return weights;
    }

    public static IEnumerable<int> DrawBoxes() =>
        DrawTypes.SelectMany(t => Enumerable.Range(0, DrawLevels).Select(l => DrawBox(t, l)));

    public static Table Build()
    {
        var table = new Table("random_box", 1);
        foreach ((int id, string name) in GroupBoxes)
        {
            table.Row(
                ("data_id", id),
                ("random_reward_group_id", id),
                ("name_alias", $"TEXT_RANDOM_BOX_{name}"),
                ("desc_alias", $"TEXT_RANDOM_BOX_{name}_DESC"),
                ("icon", "icon_box_" + name.ToLowerInvariant()),
                ("draw_type", nameof(DrawType.DRAW_NONE)));
        }
        foreach ((int id, string name) in OptionBoxes)
        {
            var columns = new List<(string, object)>
            {
                ("data_id", id),
                ("random_reward_group_id", 0),
                ("name_alias", $"TEXT_RANDOM_BOX_{name}"),
                ("desc_alias", $"TEXT_RANDOM_BOX_{name}_DESC"),
                ("icon", "icon_box_" + name.ToLowerInvariant()),
                ("draw_type", nameof(DrawType.DRAW_NONE)),
            };
            int[] weights = GradeWeights(DrawType.DRAW_TREASURE_PLATE, name.EndsWith("ADVANCED", StringComparison.Ordinal) ? 6 : 2);
            for (int g = 0; g < weights.Length; g++) columns.Add(($"grade_{g + 1}", weights[g]));
            table.Row([.. columns]);
        }
        var follower = new List<(string, object)>
        {
            ("data_id", FollowerBox),
            ("random_reward_group_id", 0),
            ("name_alias", "TEXT_RANDOM_BOX_FOLLOWER"),
            ("desc_alias", "TEXT_RANDOM_BOX_FOLLOWER_DESC"),
            ("icon", "icon_box_follower"),
            ("draw_type", nameof(DrawType.DRAW_NONE)),
        };
        for (int g = 0; g <= FollowerGrades[^1].Grade; g++)
            follower.Add(($"grade_{g + 1}", FollowerGrades.FirstOrDefault(f => f.Grade == g).Weight));
        table.Row([.. follower]);
        foreach (DrawType drawType in DrawTypes)
        {
            string kind = drawType.ToString()["DRAW_".Length..];
            for (int level = 0; level < DrawLevels; level++)
            {
                var columns = new List<(string, object)>
                {
                    ("data_id", DrawBox(drawType, level)),
                    ("random_reward_group_id", 0),
                    ("name_alias", $"TEXT_RANDOM_BOX_DRAW_{kind}"),
                    ("desc_alias", $"TEXT_RANDOM_BOX_DRAW_{kind}_DESC"),
                    ("icon", "icon_box_draw_" + kind.ToLowerInvariant()),
                    ("draw_type", drawType.ToString()),
                };
                int[] weights = GradeWeights(drawType, level);
                for (int g = 0; g < weights.Length; g++) columns.Add(($"grade_{g + 1}", weights[g]));
                table.Row([.. columns]);
            }
        }
        return table;
    }
}
