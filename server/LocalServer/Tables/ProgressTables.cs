using GameStruct;

namespace LocalServer.Tables;

/// <summary>
/// What the tables allow of an account's progress, for the operator's record changes: the levels and their
/// experience, the promotion ranks, the hunting stages, the grocery items, the dungeons and tower floors, and the
/// level and promotion rule values that open contents. A table the server was not given allows nothing of its part.
/// </summary>
internal sealed class ProgressTables(TableService tables)
{
    /// <summary>The total experience of each level, from level 1: the running sum of the three experience tables and their continuation.</summary>
    private readonly List<double> levelTotals = LevelTotals(tables);

    public int LastLevel => levelTotals.Count;

    public double TotalExp(int level) => levelTotals[level - 1];

    public int LastPromotionRank { get; } = Rows(tables, CommonDataType.MILITARY_RANK).Count;

    /// <summary>The hunting stages are numbered from 1 across the template rows (data id 0), a stage per boss.</summary>
    public int LastHuntingStage { get; } =
        Rows(tables, CommonDataType.BATTLE_CONTENTS_DETAIL)
            .Where(row => row.Integer("data_id") == 0 && row.Text("contents_type") == nameof(ContentsType.HUNTING))
            .Sum(row => Math.Max(0, row.Integer("boss_no")));

    public IReadOnlySet<int> GroceryIds { get; } = Rows(tables, CommonDataType.GROCERY).Select(row => row.Integer("id")).ToHashSet();

    /// <summary>Each dungeon's last stage, by its region id.</summary>
    public IReadOnlyDictionary<int, int> DungeonStages { get; } =
        Rows(tables, CommonDataType.DUNGEON).GroupBy(row => row.Integer("region_id")).ToDictionary(g => g.Key, g => g.First().Integer("max_stage"));

    public IReadOnlySet<int> TowerFloors { get; } = Rows(tables, CommonDataType.DIMENSION_TOWER).Select(row => row.Integer("region_id")).ToHashSet();

    /// <summary>The kills on a tower floor that open every dimension sword asking for that floor; 1 when none asks.</summary>
    public short SwordKills(int floor) =>
        (short)Math.Clamp(Rows(tables, CommonDataType.DIMENSION_SWORD_INFO)
            .Where(row => row.Integer("dimension_tower_id") == floor)
            .Select(row => row.Integer("dimension_tower_kill_count"))
            .DefaultIfEmpty(1).Max(), 1, short.MaxValue);

    /// <summary>The training lines by id, with their last level and the stage (presentation type) they are shown in.</summary>
    public IReadOnlyDictionary<int, (int MaxLevel, AbilityFormulaType Stage)> Trainings { get; } =
        Rows(tables, CommonDataType.TRAINING_INFO).GroupBy(row => row.Integer("data_id")).Where(g => g.Key > 0)
            .ToDictionary(g => g.Key, g => (g.First().Integer("max_level"), g.First().Enum<AbilityFormulaType>("presentation_type")));

    /// <summary>The tutorial quests (achievements of the tutorial kind) by id, with the count each asks for.</summary>
    public IReadOnlyDictionary<int, int> TutorialQuests { get; } =
        Rows(tables, CommonDataType.ACHIEVEMENT).Where(row => row.Text("repeat_type") == nameof(AchievementType.ACHIEVEMENT_TUTORIAL_QUEST))
            .GroupBy(row => row.Integer("id")).ToDictionary(g => g.Key, g => Math.Max(1, g.First().Integer("repeat_count")));

    /// <summary>The package each promotion rank offers, by rank (ranks offering none left out).</summary>
    public IReadOnlyDictionary<int, int> PromotionPackages { get; } =
        Rows(tables, CommonDataType.MILITARY_RANK).Where(row => row.Integer("package_id") > 0)
            .GroupBy(row => row.Integer("data_id")).ToDictionary(g => g.Key, g => g.First().Integer("package_id"));

    /// <summary>How many minutes a package's offer stays up once made; null for a package the package table lacks.</summary>
    public int? OfferMinutes(int packageId) =>
        Rows(tables, CommonDataType.PACKAGE).Where(row => row.Integer("iap_data_id") == packageId)
            .Select(row => (int?)Math.Max(0, row.Integer("popup_duration"))).FirstOrDefault();

    /// <summary>
    /// The hero level from which the highest growth tier of the level-stat table is open: the game opens a tier of
    /// four stats every <see cref="LevelsPerGrowthTier"/> levels.
    /// </summary>
    public int HighestGrowthTierLevel =>
        LevelsPerGrowthTier * Rows(tables, CommonDataType.LEVEL_STAT).Select(row => System.Enum.TryParse(row.Text("stat_type"), out StatType stat)
            && System.Enum.IsDefined(stat) ? (int)stat / StatsPerGrowthTier : 0).DefaultIfEmpty(0).Max();

    public const int LevelsPerGrowthTier = 10000;
    private const int StatsPerGrowthTier = 4;

    /// <summary>
    /// The promotion rank from which the special ranks' page opens: the game keeps the ranks after it on a page of
    /// their own.
    /// </summary>
    public const int SpecialRanksOpenAt = 63;

    /// <summary>The highest promotion rank a special ring or a special accessory of the tables opens at.</summary>
    public int HighestAccessoryPromotion =>
        Rows(tables, CommonDataType.SPECIAL_RING).Concat(Rows(tables, CommonDataType.SPECIAL_ACCESSORY))
            .Select(row => row.Integer("open_promotion_id")).DefaultIfEmpty(0).Max();

    /// <summary>The highest hero level a content rule asks for (the rules named "…LEVEL_LIMIT…").</summary>
    public int HighestLevelRule => HighestRule("LEVEL_LIMIT");

    /// <summary>The highest promotion rank a content rule asks for (the rules named "…PROMOTION_LIMIT…") or a dungeon opens at.</summary>
    public int HighestPromotionRule =>
        Math.Max(HighestRule("PROMOTION_LIMIT"), Rows(tables, CommonDataType.DUNGEON).Select(row => row.Integer("open_promotion_id")).DefaultIfEmpty(0).Max());

    /// <summary>Status points a level-up gives (rule "LEVEL_UP_STATUS_POINT").</summary>
    public int StatPointsPerLevel => (int)Rules().Where(row => row.Text("id_alias") == "LEVEL_UP_STATUS_POINT").Select(row => row.Number("value")).FirstOrDefault();

    /// <summary>The first emblem of the guild emblem table; 1 when the table is not served.</summary>
    public short FirstGuildEmblem => (short)Rows(tables, CommonDataType.GUILD_EMBLEM).Select(row => row.Integer("data_id")).Where(id => id > 0).DefaultIfEmpty(1).Min();

    private int HighestRule(string part) =>
        Rules().Where(row => row.Text("id_alias").Contains(part, StringComparison.Ordinal)).Select(row => row.Integer("value")).DefaultIfEmpty(0).Max();

    private IReadOnlyList<TableRow> Rules() => Rows(tables, CommonDataType.RULE_SERVER);

    // The levels past the three tables continue the curve as the game does: each level needs what the level 10,000
    // below it needed, times the calculation table's multiplier for its hundred levels.
    private const int LevelsPerTable = 10_000;
    private const int LevelsPerMultiplier = 100;

    private static List<double> LevelTotals(TableService tables)
    {
        var needs = new List<double>();
        foreach (CommonDataType kind in new[] { CommonDataType.LEVEL_EXP, CommonDataType.LEVEL_EXP_2, CommonDataType.LEVEL_EXP_3 })
            needs.AddRange(Rows(tables, kind).Select(row => row.Number("require_exp")));
        double[] multipliers = [.. Rows(tables, CommonDataType.LEVEL_EXP_CALCULATION).Select(row => row.Number("level_ranege_4"))];
        if (needs.Count == 3 * LevelsPerTable)
            for (int n = 0; n < multipliers.Length * LevelsPerMultiplier && n < LevelsPerTable; n++)
                needs.Add(needs[needs.Count - LevelsPerTable] * multipliers[n / LevelsPerMultiplier]);

        var totals = new List<double>(needs.Count);
        double total = 0;
        foreach (double need in needs)
        {
            total += need;
            totals.Add(total);
        }
        return totals;
    }

    private static IReadOnlyList<TableRow> Rows(TableService tables, CommonDataType kind) => tables.Get(kind)?.Rows ?? [];
}
