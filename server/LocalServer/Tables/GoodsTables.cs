using GameStruct;

namespace LocalServer.Tables;

/// <summary>
/// The gold, items and status points the client pays itself, read off the tables, for the upload's bounds on them:
/// the gold a hunting stage's kill pays and how far a boss or a field boss's chest multiplies it, the gold of a tower
/// floor's kill, the largest gold reward of a fixed amount (a quest's), a dungeon clear's reward, the largest count of an
/// item one reward gives (a random box, a quest, an attendance day, a shop row, a plunder), the shop rows that exchange
/// an item for another, and the status points of a level. A table the server was not given pays nothing.
/// </summary>
internal sealed class GoodsTables(TableService tables)
{
    private const int BonusGameRewards = 8;

    /// <summary>The gold of each hunting stage's field monster, from stage 1: the template rows' run of stages, each (stage + 1) to its exponent.</summary>
    private readonly List<double> stageGold = StageGold(tables);

    /// <summary>What a stage boss or a field boss's chest pays as many times a field monster's gold, at the most (at least 1).</summary>
    public double KillGoldScale { get; } = Math.Max(1, Rows(tables, CommonDataType.BATTLE_STAGE_PARAMETER)
        .Where(row => row.Text("contents_type") == nameof(ContentsType.HUNTING))
        .Select(row => Math.Max(row.Number("boss_gold_scale"), row.Number("chest_gold_scale") * Math.Max(1, Rule(tables, "MAX_USER_LEVEL_BUFF_VALUE"))))
        .DefaultIfEmpty(1).Max());

    /// <summary>The largest gold reward of a fixed amount: a quest's or a follower quest's.</summary>
    public double FixedGold { get; } = new[]
    {
        Rows(tables, CommonDataType.ACHIEVEMENT).Select(row => Reward(row, ItemType.GOLD, "reward_type", "reward_value")),
        Rows(tables, CommonDataType.FOLLOWER_QUEST).Select(row => Reward(row, ItemType.GOLD, "reward_type", "reward_value")),
    }.SelectMany(amounts => amounts).DefaultIfEmpty(0).Max();

    /// <summary>The gold of each tower floor's monster, from floor 1: the tower's stage rows in their order.</summary>
    private readonly List<double> towerGold = Rows(tables, CommonDataType.BATTLE_CONTENTS_DETAIL)
        .Where(row => row.Integer("data_id") > 0 && row.Text("contents_type") == nameof(ContentsType.TOWER))
        .OrderBy(row => row.Integer("data_id")).Select(row => Math.Max(0, row.Number("gold"))).ToList();

    /// <summary>The gold a monster of tower floor <paramref name="floor"/> (from 1) pays at the most: the floors' up to it (all of them past the last).</summary>
    public double TowerKillGold(int floor) => towerGold.Take(Math.Max(1, floor)).DefaultIfEmpty(0).Max();

    /// <summary>
    /// What a clear of each dungeon pays, by its region: the reward's kind and item, and its amount at the dungeon's last
    /// stage; with the free entries its quota rows give a day.
    /// </summary>
    public IReadOnlyDictionary<int, DungeonReward> Dungeons { get; } = DungeonRewards(tables);

    /// <summary>The golden key's item id, which pays a dungeon clear past the free entries; null when the grocery table has none.</summary>
    public int? GoldenKey { get; } = Rows(tables, CommonDataType.GROCERY).Where(row => row.Text("idalias") == "ITEM_GOLDEN_KEY")
        .Select(row => (int?)row.Integer("id")).FirstOrDefault();

    /// <summary>The largest count of an item one reward of the tables gives the client itself, outside the dungeons and the mails.</summary>
    public double LargestItemReward { get; } = new[]
    {
        Rows(tables, CommonDataType.RANDOM_REWARD).Select(row => Reward(row, ItemType.GROCERY, "reward_type", "value_max")),
        Rows(tables, CommonDataType.ACHIEVEMENT).Select(row => Reward(row, ItemType.GROCERY, "reward_type", "reward_value")),
        Rows(tables, CommonDataType.ATTENDANCE).Select(row => Reward(row, ItemType.GROCERY, "reward_type", "reward_value")),
        Rows(tables, CommonDataType.WEEKLY_ATTENDANCE).Select(row => Reward(row, ItemType.GROCERY, "reward_type", "reward_value")),
        Rows(tables, CommonDataType.FOLLOWER_QUEST).Select(row => Reward(row, ItemType.GROCERY, "reward_type", "reward_value")),
        Rows(tables, CommonDataType.DEVIL_CHALLENGE_REWARD).Select(row => Reward(row, ItemType.GROCERY, "reward_type", "reward_value")),
        Rows(tables, CommonDataType.SHOP).Select(row => Reward(row, ItemType.GROCERY, "reward_type", "reward_value")),
        Rows(tables, CommonDataType.BONUS_GAME_REWARD).SelectMany(row => Enumerable.Range(1, BonusGameRewards)
            .Select(n => Reward(row, ItemType.GROCERY, "reward_type_" + n, "reward_value_" + n))),
        Rows(tables, CommonDataType.DIMENSION_PLUNDER).Select(row => Math.Max(0, (row.Number("base_reward") + row.Number("level_up_reward") * row.Number("max_level"))
            * (1 + Math.Max(0, row.Number("random_reward_ratio"))))),
    }.SelectMany(amounts => amounts).DefaultIfEmpty(0).Max();

    /// <summary>
    /// The shop's exchanges of one item for another: by the item paid, each item bought with the most of it one paid
    /// item buys.
    /// </summary>
    public IReadOnlyDictionary<int, IReadOnlyDictionary<int, double>> ItemExchanges { get; } =
        Rows(tables, CommonDataType.SHOP)
            .Where(row => row.Text("price_type") == nameof(ItemType.GROCERY) && row.Number("price_value") > 0 && Reward(row, ItemType.GROCERY, "reward_type", "reward_value") > 0)
            .GroupBy(row => row.Integer("price_data_id"))
            .ToDictionary(paid => paid.Key, paid => (IReadOnlyDictionary<int, double>)paid.GroupBy(row => row.Integer("reward_data_id"))
                .ToDictionary(bought => bought.Key, bought => bought.Max(row => row.Number("reward_value") / row.Number("price_value"))));

    /// <summary>The status points each level gives (rule "LEVEL_UP_STATUS_POINT"); 0 when the rule is not served.</summary>
    public int StatPointsPerLevel { get; } = (int)Math.Max(0, Rule(tables, "LEVEL_UP_STATUS_POINT"));

    public int LastHuntingStage => stageGold.Count;

    /// <summary>The gold a field monster of hunting stage <paramref name="stage"/> pays (the last stage's past it; 0 without the table).</summary>
    public double StageGold(int stage) => stageGold.Count == 0 ? 0 : stageGold[Math.Clamp(stage, 1, stageGold.Count) - 1];

    private static Dictionary<int, DungeonReward> DungeonRewards(TableService tables)
    {
        IReadOnlyList<TableRow> quotas = Rows(tables, CommonDataType.CONTENT_QUOTA);
        return Rows(tables, CommonDataType.DUNGEON).Where(row => row.Text("reward_type") is nameof(ItemType.GOLD) or nameof(ItemType.GROCERY))
            .GroupBy(row => row.Integer("region_id"))
            .ToDictionary(g => g.Key, g =>
            {
                TableRow row = g.First();
                double last = Math.Max(0, row.Number("reward_value") + Math.Max(0, row.Number("reward_value_up")) * Math.Max(0, row.Integer("max_stage") - 1));
                int entries = quotas.Where(quota => quota.Enum<ContentQuotaType>("type") == ContentQuotaType.DUNGEON_FREE_ENTRANCE && quota.Integer("sub_type") == g.Key)
                    .Sum(quota => Math.Max(0, quota.Integer("charging_value")));
                return new DungeonReward(row.Enum<ItemType>("reward_type"), row.Integer("reward_data_id"), last, entries);
            });
    }

    private static List<double> StageGold(TableService tables)
    {
        var gold = new List<double>();
        foreach (TableRow template in Rows(tables, CommonDataType.BATTLE_CONTENTS_DETAIL)
                     .Where(row => row.Integer("data_id") == 0 && row.Text("contents_type") == nameof(ContentsType.HUNTING)))
        {
            double exponent = template.Number("gold_boss_no_exponent");
            for (int boss = 0; boss < template.Integer("boss_no"); boss++)
                gold.Add(Math.Pow(gold.Count + 2, exponent));
        }
        return gold;
    }

    private static double Reward(TableRow row, ItemType type, string typeColumn, string valueColumn) =>
        row.Text(typeColumn) == type.ToString() ? Math.Max(0, row.Number(valueColumn)) : 0;

    private static double Rule(TableService tables, string alias) =>
        Rows(tables, CommonDataType.RULE_SERVER).FirstOrDefault(row => row.Text("id_alias") == alias)?.Number("value") ?? 0;

    private static IReadOnlyList<TableRow> Rows(TableService tables, CommonDataType kind) => tables.Get(kind)?.Rows ?? [];
}

/// <summary>A dungeon clear's reward at the dungeon's last stage (gold, or an item by its id) and the free entries a day.</summary>
internal sealed record DungeonReward(ItemType Type, int ItemId, double Amount, int EntriesADay);
