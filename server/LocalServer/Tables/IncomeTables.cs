using GameStruct;

namespace LocalServer.Tables;

/// <summary>
/// The diamonds the client pays itself, read off the tables, for the upload's bound on the balance: the stages of the
/// one-time achievements (not the daily and repeated quests), the attendance days, a new hunting stage's first clear,
/// the contents a daily quota counts (roulette, monster race, follower quests, the devils world) and the refund of
/// spare artifact and emblem copies. A table the server was not given pays nothing.
/// </summary>
internal sealed class IncomeTables(TableService tables)
{
    private const int BonusGameRewards = 8;
    private const int MonsterRacePlaces = 3;
    private const int ArtifactExtractionShopId = 1;

    /// <summary>The diamonds of each stage of each one-time achievement, in stage order, by achievement id.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<(int SubId, long Diamonds)>> AchievementStages { get; } =
        Rows(tables, CommonDataType.ACHIEVEMENT)
            .Where(row => row.Text("repeat_type") is not (nameof(AchievementType.ACHIEVEMENT_DAILY) or nameof(AchievementType.ACHIEVEMENT_REPEAT)))
            .GroupBy(row => row.Integer("id"))
            .ToDictionary(g => g.Key, g => (IReadOnlyList<(int, long)>)g.Select(row => (row.Integer("sub_id"), Diamonds(row, "reward_type", "reward_value")))
                .OrderBy(stage => stage.Item1).ToList());

    /// <summary>The diamonds of each day of the attendance table, by day.</summary>
    public IReadOnlyDictionary<int, long> AttendanceDays { get; } = ByDay(tables, CommonDataType.ATTENDANCE);

    public IReadOnlyDictionary<int, long> WeeklyAttendanceDays { get; } = ByDay(tables, CommonDataType.WEEKLY_ATTENDANCE);

    /// <summary>The most diamonds a stage boss's first clear pays (rule "BOSS_KILL_MAX_DIAMOND_REWARD_VALUE").</summary>
    public long FirstClearDiamonds { get; } = Math.Max(0, (long)Rule(tables, "BOSS_KILL_MAX_DIAMOND_REWARD_VALUE"));

    /// <summary>The most diamonds the guild attendance's draw gives: a bonus-game diamond reward, up to half again as many.</summary>
    public long GuildAttendanceDiamonds => QuotaContents[ContentQuotaType.DAILY_ROULETTE].Diamonds * 3 / 2;

    /// <summary>The most diamonds one use of each content with a daily quota pays, and the uses its quota rows give a day.</summary>
    public IReadOnlyDictionary<ContentQuotaType, (long Diamonds, int UsesADay)> QuotaContents { get; } = QuotaRewards(tables);

    /// <summary>The diamonds one spare artifact copy is refunded at (the first artifact draw's price).</summary>
    public long ArtifactCopyRefund { get; } =
        Rows(tables, CommonDataType.SHOP).Where(row => row.Text("shop_type") == nameof(ShopType.SHOP_ARTIFACT_DRAW) && row.Integer("data_id") == ArtifactExtractionShopId)
            .Select(row => Diamonds(row, "price_type", "price_value")).FirstOrDefault();

    /// <summary>The most diamonds one spare emblem copy is refunded at (the highest diamond price of the emblem shop).</summary>
    public long EmblemCopyRefund { get; } =
        Rows(tables, CommonDataType.SHOP).Where(row => row.Text("shop_type") == nameof(ShopType.SHOP_EMBLEM))
            .Select(row => Diamonds(row, "price_type", "price_value")).DefaultIfEmpty(0).Max();

    private static Dictionary<ContentQuotaType, (long, int)> QuotaRewards(TableService tables)
    {
        IReadOnlyList<TableRow> quotas = Rows(tables, CommonDataType.CONTENT_QUOTA);
        int UsesADay(ContentQuotaType type) => quotas.Where(row => row.Enum<ContentQuotaType>("type") == type).Sum(row => Math.Max(0, row.Integer("charging_value")));
        long roulette = Rows(tables, CommonDataType.BONUS_GAME_REWARD)
            .SelectMany(row => Enumerable.Range(1, BonusGameRewards).Select(n => Diamonds(row, "reward_type_" + n, "reward_value_" + n)))
            .DefaultIfEmpty(0).Max();
        long race = Enumerable.Range(1, MonsterRacePlaces).Select(place => (long)Rule(tables, $"MONSTER_RACE_RANK_{place}_REWARD")).Max();
        long follower = MostDiamonds(tables, CommonDataType.FOLLOWER_QUEST);
        long devil = MostDiamonds(tables, CommonDataType.DEVIL_CHALLENGE_REWARD);
        return new()
        {
            [ContentQuotaType.DAILY_ROULETTE] = (roulette, UsesADay(ContentQuotaType.DAILY_ROULETTE)),
            [ContentQuotaType.MONSTER_RACE] = (race, UsesADay(ContentQuotaType.MONSTER_RACE)),
            [ContentQuotaType.FOLLOWER_QUEST] = (follower, UsesADay(ContentQuotaType.FOLLOWER_QUEST)),
            [ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE] = (devil, UsesADay(ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE)),
        };
    }

    private static long MostDiamonds(TableService tables, CommonDataType kind) =>
        Rows(tables, kind).Select(row => Diamonds(row, "reward_type", "reward_value")).DefaultIfEmpty(0).Max();

    private static Dictionary<int, long> ByDay(TableService tables, CommonDataType kind) =>
        Rows(tables, kind).GroupBy(row => row.Integer("day")).ToDictionary(g => g.Key, g => Diamonds(g.First(), "reward_type", "reward_value"));

    private static long Diamonds(TableRow row, string typeColumn, string valueColumn) =>
        row.Text(typeColumn) == nameof(ItemType.DIAMOND) ? Math.Max(0, (long)row.Number(valueColumn)) : 0;

    private static double Rule(TableService tables, string alias) =>
        Rows(tables, CommonDataType.RULE_SERVER).FirstOrDefault(row => row.Text("id_alias") == alias)?.Number("value") ?? 0;

    private static IReadOnlyList<TableRow> Rows(TableService tables, CommonDataType kind) => tables.Get(kind)?.Rows ?? [];
}
