using GameStruct;
using LocalServer.Storage;
using LocalServer.Tables;

namespace LocalServer.Game.Uploads;

/// <summary>
/// How far an upload may raise the gold, the experience, the status points and the item counts from the stored
/// records. The gold: what the server paid (with the kills of its accepted tower runs), and the gold of a kill at the
/// account's next hunting stage (a boss's or a field boss chest's, the most of them) times a count at once and a count a
/// second since the last stored upload, with ten of the largest fixed gold rewards at once and the dungeon clears the
/// records show. The experience: up to the total of the level after the uploaded one (the client levels up as soon as
/// it gets there), the level's own rise being bounded. The status points: those of every level the hero has. An item:
/// what the server paid of it, the shop's exchanges of the items the upload holds fewer of, the dungeon clears, and the
/// largest count of an item one reward gives times a count at once and a count a second. A stored figure above its
/// bound may stay or fall. Every bound leaves an honest client many times its fastest rise.
/// </summary>
internal sealed class GoodsRises(GameWorld world)
{
    /// <summary>
    /// Kills of the next stage's boss an upload may add the gold of at once, and a second since the last one: they hold the
    /// reward bonuses of the client's records (which the server does not work out) and the offline reward's three kills
    /// a second.
    /// </summary>
    public const double GoldKillsAtOnce = 1_000;

    public const double GoldKillsPerSecond = 100;

    /// <summary>How many times a tower floor's gold a kill of an accepted tower run may have paid: the reward bonuses of the client's records.</summary>
    public const double TowerGoldBonus = 100;

    /// <summary>The largest fixed gold rewards (a quest's) an upload may add at once.</summary>
    public const double FixedGoldRewardsAtOnce = 10;

    /// <summary>How many times a dungeon clear's reward at the dungeon's last stage a clear may pay: a sweep's bonuses.</summary>
    public const double DungeonRewardFactor = 10;

    /// <summary>The largest item rewards an upload may add of one item at once, and a second since the last one.</summary>
    public const double ItemRewardsAtOnce = 100;

    public const double ItemRewardsPerSecond = 10;

    /// <summary>Why the upload raises a figure too far; null when it doesn't.</summary>
    public string? Fault(long userNo, PropertyStorage stored, PropertyStorage upload, double seconds)
    {
        GoodsTables tables = world.Goods;
        PaidGoods paid = world.Accounts.Ledger.PaidGoods(userNo);
        UserProperty before = stored.UserProp!, after = upload.UserProp!;

        Dictionary<(ItemType, int), double> cleared = DungeonClears(tables, stored, upload);
        double killGold = tables.StageGold(Math.Max(before.MaxStageNo, after.MaxStageNo) + 1) * tables.KillGoldScale;
        double given = killGold * (GoldKillsAtOnce + GoldKillsPerSecond * seconds) + tables.FixedGold * FixedGoldRewardsAtOnce
            + cleared.GetValueOrDefault((ItemType.GOLD, 0));
        if (killGold > 0 && after.Gold > before.Gold + paid.Gold + given)
            return $"gold {after.Gold:G6}: {after.Gold - before.Gold:G6} more than stored, past the {paid.Gold:G6} paid and the {given:G6} "
                + $"the game gives in {seconds:0} s ({killGold:G6} a kill)";

        ProgressTables progress = world.Progress;
        if (after.Level > 0 && after.Level < progress.LastLevel && after.Exp > Math.Max(before.Exp, progress.TotalExp(after.Level + 1)))
            return $"experience {after.Exp:G6}: past the {progress.TotalExp(after.Level + 1):G6} of level {after.Level + 1}";

        long points = (long)tables.StatPointsPerLevel * after.Level;
        if (tables.StatPointsPerLevel > 0 && after.StatPoint > Math.Max(points, before.StatPoint + (long)tables.StatPointsPerLevel * Math.Max(0, after.Level - before.Level)))
            return $"{after.StatPoint} status points: past the {points} of level {after.Level}";

        return ItemFault(tables, paid, cleared, stored.ItemList, upload.ItemList, seconds);
    }

    private static string? ItemFault(GoodsTables tables, PaidGoods paid, Dictionary<(ItemType, int), double> cleared, Dictionary<ItemType, Dictionary<int, ItemProperty>>? stored,
        Dictionary<ItemType, Dictionary<int, ItemProperty>>? upload, double seconds)
    {
        if (upload is null || tables.LargestItemReward <= 0)
            return null;
        Dictionary<int, long> before = Counts(stored), after = Counts(upload);
        double given = tables.LargestItemReward * (ItemRewardsAtOnce + ItemRewardsPerSecond * seconds);
        foreach ((int id, long count) in after)
        {
            long held = before.GetValueOrDefault(id);
            if (count <= held)
                continue;
            double exchanged = tables.ItemExchanges.Sum(exchange => exchange.Value.TryGetValue(id, out double rate)
                ? Math.Max(0, before.GetValueOrDefault(exchange.Key) - after.GetValueOrDefault(exchange.Key)) * rate : 0);
            double dungeons = cleared.GetValueOrDefault((ItemType.GROCERY, id));
            if (count - held > paid.Item(id) + exchanged + dungeons + given)
                return $"{count} of item {id}: {count - held} more than stored, past the {paid.Item(id):0} paid, the {exchanged:0} exchanged, "
                    + $"the {dungeons:0} of dungeon clears and the {given:0} the game gives in {seconds:0} s";
        }
        return null;
    }

    /// <summary>
    /// The gold and items the dungeon clears since the stored records pay, at each dungeon's last stage: the free entries
    /// its quota record shows taken, and the golden keys the upload holds fewer of (which any dungeon may have taken).
    /// </summary>
    private static Dictionary<(ItemType, int), double> DungeonClears(GoodsTables tables, PropertyStorage stored, PropertyStorage upload)
    {
        var paid = new Dictionary<(ItemType, int), double>();
        long keys = tables.GoldenKey is int key && upload.ItemList is not null
            ? Math.Max(0, Counts(stored.ItemList).GetValueOrDefault(key) - Counts(upload.ItemList).GetValueOrDefault(key)) : 0;
        Dictionary<int, ContentQuotaProperty>? before = stored.ContentQuotaList?.GetValueOrDefault(ContentQuotaType.DUNGEON_FREE_ENTRANCE);
        Dictionary<int, ContentQuotaProperty>? after = upload.ContentQuotaList?.GetValueOrDefault(ContentQuotaType.DUNGEON_FREE_ENTRANCE);
        foreach ((int region, DungeonReward reward) in tables.Dungeons)
        {
            long entries = after?.GetValueOrDefault(region) is { } now ? DiamondIncome.Uses(before?.GetValueOrDefault(region), now, reward.EntriesADay) : 0;
            var paidKind = (reward.Type, reward.Type == ItemType.GOLD ? 0 : reward.ItemId);
            paid[paidKind] = paid.GetValueOrDefault(paidKind) + (entries + keys) * reward.Amount * DungeonRewardFactor;
        }
        return paid;
    }

    /// <summary>The count of each item by id, over the item kinds.</summary>
    private static Dictionary<int, long> Counts(Dictionary<ItemType, Dictionary<int, ItemProperty>>? items)
    {
        var counts = new Dictionary<int, long>();
        foreach (ItemProperty item in items?.Values.OfType<Dictionary<int, ItemProperty>>().SelectMany(kind => kind.Values).OfType<ItemProperty>() ?? [])
            counts[item.ItemId] = counts.GetValueOrDefault(item.ItemId) + Math.Max(0, item.Count);
        return counts;
    }
}
