using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// Treasure plates and their collections: one collection per hero skill (collection n ties to skill n), made
/// of the three plates that the skill's transcendence spends. Plate grades rise with the plate id, so every
/// grade a plate draw can roll has plates.
/// </summary>
public static class TreasurePlateTables
{
    public const int PlateGrades = 12;
    public const int MaxCollectionLevel = 200;

    private static readonly string[] Adjectives = ["Azure", "Crimson", "Golden", "Jade", "Obsidian", "Silver", "Starlit"];
    private static readonly string[] Nouns = ["Tablets", "Seals", "Scrolls", "Relics", "Sigils"];

    private static readonly AbilityType[] CollectionAbilities =
    [
        AbilityType.DAMAGE, AbilityType.HP, AbilityType.CRITICAL_DAMAGE, AbilityType.SKILL_DAMAGE,
        AbilityType.DEFENSE, AbilityType.GOLD, AbilityType.EXP,
    ];

    public static int Collections => AchievementTable.TreasurePlateCollections;

    public static int PlateCount => Collections * 3;

    public static int PlateGrade(int plateId) => (plateId - 1) * PlateGrades / PlateCount;

    /// <summary>The collection's completion achievement: the treasure plate rows 101 to 135 of the achievement table.</summary>
    public static int CompletionAchievement(int collection) => 100 + collection;

    public static string PlateIcon(int plateId) => $"treasure_plate_{plateId:000}";

    public static string CollectionNameAlias(int id) => $"TEXT_TREASURE_PLATE_COLLECTION_NAME_{id}";

    public static string CollectionIcon(int id) => $"treasure_plate_collection_{id:00}";

    /// <summary>The plates of collection n, the same as those of skill n's transcendence.</summary>
    public static int[] Plates(int collection) => SkillTranscendenceTable.Plates(collection);

    public static IEnumerable<(string Alias, string En)> Texts() =>
        Enumerable.Range(1, Collections).Select(id => (CollectionNameAlias(id), $"{Adjectives[(id - 1) % Adjectives.Length]} {Nouns[(id - 1) / Adjectives.Length]}"));

    public static IEnumerable<Table> Build()
    {
        var plates = new Table("treasure_plate", 1);
        for (int id = 1; id <= PlateCount; id++)
        {
            // The plate's place within its collection (1 to 3).
            int place = (id - 1) / Collections + 1;
            plates.Row(("data_id", id), ("max_level", place), ("grade", ((ItemGrade)PlateGrade(id)).ToString()), ("icon_img", PlateIcon(id)));
        }
        yield return plates;

        var collections = new Table("treasure_plate_collection", 1);
        var upgrades = new Table("treasure_plate_collection_upgrade_ability", 1);
        for (int id = 1; id <= Collections; id++)
        {
            int[] members = Plates(id);
            int grade = members.Max(PlateGrade);
            int step = 5 * (grade + 1);
            var columns = new List<(string, object)>
            {
                ("data_id", id),
                ("grade", ((ItemGrade)grade).ToString()),
                ("skill_id", id),
                ("achievement_id", CompletionAchievement(id)),
                ("ability_type", CollectionAbilities[(id - 1) % CollectionAbilities.Length].ToString()),
                ("base_cost", 10 * (grade + 1)),
                ("level_up_cost", 2 * (grade + 1)),
                ("name_alias", CollectionNameAlias(id)),
                ("icon_img", CollectionIcon(id)),
            };
            for (int i = 0; i < members.Length; i++) columns.Add(($"plate_{i + 1}", members[i]));
            // One, two and three plates owned; a level then starts above the full set.
            for (int i = 0; i < members.Length; i++) columns.Add(($"value_{i + 1}", step * (1 << i)));
            collections.Row([.. columns]);

            var levels = new List<(string, object)> { ("data_id", id) };
            for (int level = 1; level <= MaxCollectionLevel; level++) levels.Add(($"level_{level}", 4 * step + level * step / 2));
            upgrades.Row([.. levels]);
        }
        yield return collections;
        yield return upgrades;
    }
}
