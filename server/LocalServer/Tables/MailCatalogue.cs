using GameStruct;

namespace LocalServer.Tables;

/// <summary>A diamond pack's diamonds or jade with its bonus for <see cref="Earlier"/> earlier deliveries of the pack.</summary>
internal readonly record struct PackDelivery(int PackId, long Earlier, bool Jade);

/// <summary>
/// The attachments a client mails to its own player, read off the tables: the daily gift's diamonds, and what the
/// store's products deliver (a product's diamonds and jade, a package's rewards, and a diamond pack's bonus for each
/// earlier delivery of it). Purchases are approved by the client's sandbox store, which tells the server nothing, so
/// what the server can check of a purchase mail is that some product delivers exactly it.
/// </summary>
internal sealed class MailCatalogue
{
    /// <summary>Earlier deliveries of one diamond pack that a bonus mail is read for.</summary>
    public const int MaxEarlierDeliveries = 10_000;

    private const int PackageRewards = 4;

    private readonly HashSet<(ItemType Type, int DataId, double Value)> products = [];
    private readonly List<(int Id, double Diamonds, double Jade)> diamondPacks = [];
    private readonly int packBonusPercent;
    private readonly int jadeId;
    private readonly double dailyGift;

    public MailCatalogue(TableService tables)
    {
        IReadOnlyList<TableRow> rules = Rows(tables, CommonDataType.RULE_SERVER);
        double Rule(string alias) => rules.FirstOrDefault(row => row.Text("id_alias") == alias)?.Number("value") ?? 0;
        packBonusPercent = (int)Rule("IAP_DIAMOND_PURCHASE_BONUS_VALUE");
        jadeId = Rows(tables, CommonDataType.GROCERY).FirstOrDefault(row => row.Text("idalias") == "ITEM_JADE")?.Integer("id") ?? 0;
        dailyGift = Math.Truncate(Rule("DAILY_GIFT_DIAMOND_VALUE"));

        foreach (TableRow product in Rows(tables, CommonDataType.IAP))
        {
            double diamonds = product.Number("value"), jade = product.Number("extra_ruby");
            if (product.Text("inapp_type") == nameof(IapType.IAP_DIAMOND))
                diamondPacks.Add((product.Integer("data_id"), diamonds, jade));
            else
            {
                products.Add((ItemType.DIAMOND, 0, diamonds));
                products.Add((ItemType.GROCERY, jadeId, jade));
            }
        }
        foreach (TableRow package in Rows(tables, CommonDataType.PACKAGE))
        {
            for (int n = 1; n <= PackageRewards; n++)
            {
                ItemType type = package.Enum<ItemType>("reward_type_" + n);
                if (type != ItemType.NONE)
                    products.Add((type, package.Integer("reward_data_id_" + n), package.Number("reward_value_" + n)));
            }
        }
    }

    /// <summary>The product numbers of the diamond packs.</summary>
    public IReadOnlyCollection<int> PackIds => diamondPacks.Select(pack => pack.Id).ToList();

    public bool IsDailyGift(ItemType type, int dataId, double value) =>
        type == ItemType.DIAMOND && dataId == 0 && value > 0 && value == dailyGift;

    /// <summary>The diamond pack deliveries that pay exactly the attachment, each pack with the fewest earlier deliveries that does.</summary>
    public IEnumerable<PackDelivery> PackDeliveries(ItemType type, int dataId, double value)
    {
        bool diamonds = type == ItemType.DIAMOND && dataId == 0, jade = type == ItemType.GROCERY && dataId == jadeId;
        foreach ((int id, double packDiamonds, double packJade) in diamondPacks)
        {
            long earlier = diamonds ? EarlierDeliveries(packDiamonds, value) : jade ? EarlierDeliveries(packJade, value) : -1;
            if (earlier >= 0)
                yield return new PackDelivery(id, earlier, jade);
        }
    }

    /// <summary>Whether the attachment is a product's diamonds or jade, or a package's reward, as the tables give it.</summary>
    public bool IsProductContent(ItemType type, int dataId, double value) => products.Contains((type, dataId, value));

    // The client pays (1 + earlier × bonus %) times the pack's amount, cut to a whole number; -1 when no count of
    // earlier deliveries gives the value.
    private long EarlierDeliveries(double amount, double value)
    {
        if (amount <= 0 || value < amount)
            return -1;
        if (packBonusPercent <= 0)
            return value == amount ? 0 : -1;
        double estimate = (value / amount - 1) / (packBonusPercent * 0.01);
        long first = Math.Max(0, (long)Math.Min(MaxEarlierDeliveries, Math.Floor(estimate)) - 1);
        for (long earlier = first; earlier <= Math.Min(MaxEarlierDeliveries, first + 2); earlier++)
        {
            if (Math.Truncate((1 + earlier * packBonusPercent * 0.01) * amount) == value)
                return earlier;
        }
        return -1;
    }

    private static IReadOnlyList<TableRow> Rows(TableService tables, CommonDataType kind) => tables.Get(kind)?.Rows ?? [];
}
