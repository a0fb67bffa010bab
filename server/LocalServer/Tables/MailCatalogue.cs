using GameStruct;

namespace LocalServer.Tables;

/// <summary>
/// The attachments a client mails to its own player, read off the tables: the daily gift's diamonds, and what the
/// store's products deliver (a product's diamonds and jade, a package's rewards, and a diamond pack's bonus for each
/// earlier delivery of it). Purchases are approved by the client's sandbox store, which tells the server nothing, so
/// what the server can check of a purchase mail is that some product delivers exactly it.
/// </summary>
internal sealed class MailCatalogue
{
    /// <summary>Earlier deliveries of one diamond pack that a bonus mail is accepted for.</summary>
    public const int MaxEarlierDeliveries = 10_000;

    private const int PackageRewards = 4;

    private readonly HashSet<(ItemType Type, int DataId, double Value)> attachments = [];
    private readonly List<(double Diamonds, double Jade)> diamondPacks = [];
    private readonly int packBonusPercent;
    private readonly int jadeId;

    public MailCatalogue(TableService tables)
    {
        IReadOnlyList<TableRow> rules = Rows(tables, CommonDataType.RULE_SERVER);
        double Rule(string alias) => rules.FirstOrDefault(row => row.Text("id_alias") == alias)?.Number("value") ?? 0;
        packBonusPercent = (int)Rule("IAP_DIAMOND_PURCHASE_BONUS_VALUE");
        jadeId = Rows(tables, CommonDataType.GROCERY).FirstOrDefault(row => row.Text("idalias") == "ITEM_JADE")?.Integer("id") ?? 0;

        attachments.Add((ItemType.DIAMOND, 0, Math.Truncate(Rule("DAILY_GIFT_DIAMOND_VALUE"))));
        foreach (TableRow product in Rows(tables, CommonDataType.IAP))
        {
            double diamonds = product.Number("value"), jade = product.Number("extra_ruby");
            attachments.Add((ItemType.DIAMOND, 0, diamonds));
            attachments.Add((ItemType.GROCERY, jadeId, jade));
            if (product.Text("inapp_type") == nameof(IapType.IAP_DIAMOND))
                diamondPacks.Add((diamonds, jade));
        }
        foreach (TableRow package in Rows(tables, CommonDataType.PACKAGE))
        {
            for (int n = 1; n <= PackageRewards; n++)
            {
                ItemType type = package.Enum<ItemType>("reward_type_" + n);
                if (type != ItemType.NONE)
                    attachments.Add((type, package.Integer("reward_data_id_" + n), package.Number("reward_value_" + n)));
            }
        }
    }

    public bool Allows(ItemType type, int dataId, double value) =>
        attachments.Contains((type, dataId, value))
        || (type == ItemType.DIAMOND && dataId == 0 && diamondPacks.Any(pack => IsBonusDelivery(pack.Diamonds, value)))
        || (type == ItemType.GROCERY && dataId == jadeId && diamondPacks.Any(pack => IsBonusDelivery(pack.Jade, value)));

    // The client pays (1 + earlier × bonus %) times the pack's amount, cut to a whole number.
    private bool IsBonusDelivery(double amount, double value)
    {
        if (amount <= 0 || packBonusPercent <= 0 || value < amount)
            return false;
        double estimate = (value / amount - 1) / (packBonusPercent * 0.01);
        long first = Math.Max(0, (long)Math.Min(MaxEarlierDeliveries, Math.Floor(estimate)) - 1);
        for (long earlier = first; earlier <= Math.Min(MaxEarlierDeliveries, first + 2); earlier++)
        {
            if (Math.Truncate((1 + earlier * packBonusPercent * 0.01) * amount) == value)
                return true;
        }
        return false;
    }

    private static IReadOnlyList<TableRow> Rows(TableService tables, CommonDataType kind) => tables.Get(kind)?.Rows ?? [];
}
