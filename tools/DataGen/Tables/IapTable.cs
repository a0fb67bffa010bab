/*
 * Lists the shop's products in code and turns them into iap_global rows. Products yields the
 * records group by group, with ids in a separate number range per group, and Build adds what can
 * be derived: text aliases, icon name, local prices and y/n flags. The passes come from PassTable,
 * so a pass added there gets its product here without a change to this class.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The products of the real-money and free shop, all of the market the client offers. Prices are in
/// US dollars with the three local prices beside them; free products cost nothing.
/// </summary>
public static class IapTable
{
    /// <summary>
    /// Price is in US dollars, and 0 marks a free or ad product. Name is the stem of the text
    /// aliases and the icon, so renaming a product also changes the keys under which its texts and
    /// icon are looked up.
    /// </summary>
    public sealed record Product(IapType Type, int DataId, string ProductId, string Name, float Price,
        int Value = 0, int BonusValue = 0, int ExtraRuby = 0, int Duration = 0, int FreeUserLevel = 0,
        bool IsNew = false, bool IsBest = false, bool IsOnePlus = false);

    /// <summary>Ad offers are 1 to 3, event ad offers 4 and 5: every packaged product has its own data id.</summary>
    public const int AdsOfferCount = 3;
    public const int EventAdsOfferCount = 2;
    public const int WeeklyVip = 101;
    public const int MonthlyVip = 111;
    public const int RemoveAds = 201;
    /// <summary>
    /// EventScreenTexts spells out a name and a description for each of these packages, so a higher
    /// count needs new lines there.
    /// </summary>
    public const int EventPackageCount = 3;

    /// <summary>The paid track of pass i (0-based, in the pass table's order) is product PassProduct + i.</summary>
    public const int PassProduct = 501;
    public const int EventPassProduct = 651;

    public static IEnumerable<Product> Products()
    {
        for (int i = 1; i <= AdsOfferCount; i++) yield return new(IapType.IAP_ADS, i, $"ads_offer_{i}", $"ADS_OFFER_{i}", 0);
        // The data id continues after the ad offers (4 and 5), while the product id and the name
        // restart at 1, which gives the alias TEXT_IAP_EVENT_ADS_OFFER_1.
        for (int i = 1; i <= EventAdsOfferCount; i++) yield return new(IapType.IAP_EVENT_ADS, AdsOfferCount + i, $"event_ads_offer_{i}", $"EVENT_ADS_OFFER_{i}", 0);

        (int Diamonds, int Bonus, float Price)[] packs = [(100, 0, 0.99f), (550, 50, 4.99f), (1200, 200, 9.99f), (2500, 500, 19.99f), (6500, 1500, 49.99f), (14000, 4000, 99.99f)];
        for (int i = 0; i < packs.Length; i++)
        {
            // Ids 11 to 16. The product id contains the diamond amount, so changing an amount also
            // changes the product id; the best mark goes to the fourth pack, 2500 diamonds.
            yield return new(IapType.IAP_DIAMOND, 11 + i, $"diamond_{packs[i].Diamonds}", $"DIAMOND_{i + 1}", packs[i].Price,
                Value: packs[i].Diamonds, BonusValue: packs[i].Bonus, IsBest: i == 3);
        }

        yield return new(IapType.IAP_VIP, WeeklyVip, "vip_week", "VIP_WEEK", 4.99f, Value: 300, Duration: 7);
        yield return new(IapType.IAP_VIP, MonthlyVip, "vip_month", "VIP_MONTH", 14.99f, Value: 1500, Duration: 30, IsBest: true);
        yield return new(IapType.IAP_REMOVE_ADS, RemoveAds, "remove_ads", "REMOVE_ADS", 9.99f);

        for (int i = 1; i <= 3; i++)
        {
            // The required user levels are 1, 200 and 300: the first gift is an exception to 100 *
            // i so that it is open from the start.
            yield return new(IapType.IAP_DAILY_FREE_PACKAGE, 300 + i, $"daily_free_{i}", $"DAILY_FREE_{i}", 0, Value: 20 * i, Duration: 1,
                FreeUserLevel: i == 1 ? 1 : 100 * i);
        }
        yield return new(IapType.IAP_EVENT_DAILY_FREE_PACKAGE, 351, "event_daily_free_1", "EVENT_DAILY_FREE_1", 0, Duration: 1, FreeUserLevel: 1);

        for (int i = 1; i <= 3; i++)
        {
            // Multiplied as decimal and converted last: the third package costs 14.97 and gives a
            // value of 1500 with 150 extra ruby.
            yield return new(IapType.IAP_GROWING_PACKAGE, 400 + i, $"growing_{i}", $"GROWING_{i}", Dollars(4.99m * i), Value: 500 * i, ExtraRuby: 50 * i, IsNew: i == 1);
        }
        for (int i = 0; i < PassTable.Passes.Length; i++)
        {
            PassTable.Pass pass = PassTable.Passes[i];
            // Only the product type depends on the kind of pass; the id comes from
            // PassTable.ProductOf and the price is the same for all passes.
            IapType type = pass.Type == PassType.PASS_EVENT ? IapType.IAP_EVENT_PASS_PACKAGE : IapType.IAP_PASS_PACKAGE;
            yield return new(type, PassTable.ProductOf(i), $"pass_{pass.Name.ToLowerInvariant()}", "PASS_" + pass.Name, 9.99f);
        }
        for (int i = 1; i <= EventPackageCount; i++)
        {
            yield return new(IapType.IAP_EVENT_PACKAGE, 600 + i, $"event_package_{i}", $"EVENT_PACKAGE_{i}", Dollars(2.99m * i), Value: 200 * i, ExtraRuby: 20 * i);
        }
        for (int i = 1; i <= 3; i++)
        {
            // Prices 9.99, 19.98 and 29.97; only the third package carries the one-plus mark.
            yield return new(IapType.IAP_LIMITED_PACKAGE, 700 + i, $"limited_{i}", $"LIMITED_{i}", Dollars(9.99m * i), Value: 1000 * i, ExtraRuby: 100 * i,
                Duration: 3, IsOnePlus: i == 3);
        }
        for (int i = 1; i <= 5; i++)
        {
            yield return new(IapType.IAP_PROMOTION_PACKAGE, 800 + i, $"promotion_{i}", $"PROMOTION_{i}", Dollars(4.99m * i), Value: 400 * i, ExtraRuby: 40 * i, Duration: 3);
        }
    }

    // a price in whole cents: a multiple worked out in single precision would be a cent off (14.969999)
    private static float Dollars(decimal price) => (float)price;

    // The stores sell at round steps of each market's money (13000 won, 1500 yen), not at the dollar price's exact rate.
    private static float PricePoint(float converted, int step) => MathF.Round(converted / step, MidpointRounding.AwayFromZero) * step;

    public static Table Build()
    {
        var table = new Table("iap_global", 3);
        foreach (Product product in Products())
        {
            // Local prices are the dollar price times a fixed rate, rounded to the market's step:
            // 9.99 gives 12987, so 13000 won, 319.68, so 320 Taiwan dollars, and 1498.5, so 1500
            // yen. A price of 0 stays 0 in all of them.
            table.Row(
                ("market", nameof(MarketType.MARKET_ANDROID)),
                ("inapp_type", product.Type.ToString()),
                ("data_id", product.DataId),
                ("product_id", product.ProductId),
                ("name_alias", "TEXT_IAP_" + product.Name),
                ("desc_alias", "TEXT_IAP_" + product.Name + "_DESC"),
                ("free_user_level", product.FreeUserLevel),
                ("base_price", product.Price),
                ("price_kr", PricePoint(product.Price * 1300, 100)),
                ("price_twd", PricePoint(product.Price * 32, 1)),
                ("price_jpy", PricePoint(product.Price * 150, 10)),
                ("value", product.Value),
                ("bonus_value", product.BonusValue),
                ("extra_ruby", product.ExtraRuby),
                ("duration", product.Duration),
                ("icon_img", "icon_iap_" + product.Name.ToLowerInvariant()),
                ("new", product.IsNew ? "y" : "n"),
                ("best", product.IsBest ? "y" : "n"),
                ("one_plus", product.IsOnePlus ? "y" : "n"),
                ("available", "y"));
        }
        return table;
    }
}
