using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The shop's goods tab: ad rows that pay a small package for a watched rewarded ad within a daily quota, and
/// diamond packs whose contents grow with every repeated purchase of the same pack. Ad rows read and claim their
/// quota by the product's data id.
/// </summary>
public sealed class UIShopGoods : ScreenBase
{
    public const string Key = "UIShopGoods";
    public const string BonusRule = "IAP_DIAMOND_PURCHASE_BONUS_VALUE";
    public const string NoQuotaAlias = "TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA";

    public static readonly ScreenDefinition<UIShopGoods> Definition = new(Key, CanvasLayer.Main, root => UIShopGoodsTemplate.Layout(root));

    /// <summary>The widgets of an ad row.</summary>
    public sealed class AdsItemWiget(Transform row)
    {
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Button? showBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? showingText = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Name");
        public readonly TextLabel? remained = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
    }

    /// <summary>The widgets of a diamond row.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly TextLabel? bonus = ChildPath.Get<TextLabel>(row, "Bonus");
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? purchaseText = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Name");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
        public string productId = "";
    }

    private GameObject?[] objList = [];
    private AdsItemWiget[] adsList = [];
    private ItemWiget[] itemList = [];
    private int adsCount;
    private int itemCount;

    protected override void Created()
    {
        objList = [.. Enumerable.Range(0, UIShopGoodsTemplate.RowCount).Select(i => ChildPath.Object(Transform, UIShopGoodsTemplate.RowPath(i)))];
        Player.AdsRewardChangedEvent += updateAdsItem;
        adsCount = Math.Min(Products(IapType.IAP_ADS).Count, objList.Length);
        itemCount = objList.Length - adsCount;
        adsList = [.. objList.Take(adsCount).Select(row => new AdsItemWiget(row?.Transform ?? Transform))];
        itemList = [.. objList.Skip(adsCount).Select(row => new ItemWiget(row?.Transform ?? Transform))];
        for (int j = 0; j < adsCount; j++)
        {
            int index = j;
            adsList[j].showBtn?.OnClick.AddListener(() =>
            {
                getAdsReward(index);
                UiKit.PlayButtonSound();
            });
        }
        for (int i = 0; i < itemCount; i++)
        {
            int index = i;
            itemList[i].purchaseBtn?.OnClick.AddListener(() =>
            {
                purchase(index);
                UiKit.PlayButtonSound();
            });
        }
        if (Products(IapType.IAP_DIAMOND).Count != itemCount) Log.Warning($"the goods tab has {itemCount} diamond rows for {Products(IapType.IAP_DIAMOND).Count} diamond packs");
    }

    protected override void FirstFrame()
    {
        initItemList();
        updateItemList();
        updateAdsItem();
    }

    protected override void RefreshTexts()
    {
        if (adsList.Length + itemList.Length == 0) return;
        initItemList();
        updateItemList();
        updateAdsItem();
    }

    /// <summary>The fixed texts: the ad rows' package amount and caption, the diamond rows' bonus line, caption and price.</summary>
    public void initItemList()
    {
        if (Tables is not { } tables) return;
        List<IapData> ads = Products(IapType.IAP_ADS);
        for (int j = 0; j < Math.Min(adsCount, ads.Count); j++)
        {
            IapData p = ads[j];
            AdsItemWiget row = adsList[j];
            RewardData? first = tables.GetPackageData(p.DataId)?.RewardList.FirstOrDefault();
            if (row.desc is not null) row.desc.Text = UiKit.TextValue(p.NameAlias, (int)Math.Truncate(first?.Value ?? 0));
            if (row.showingText is not null) row.showingText.Text = UiKit.Text("TEXT_WATCHING_ADS");
            if (row.showBtn is not null) row.showBtn.Interactable = false;
        }
        List<IapData> packs = Products(IapType.IAP_DIAMOND);
        int bonus = (int)Math.Truncate(tables.GetRuleServer(BonusRule));
        for (int i = 0; i < Math.Min(itemCount, packs.Count); i++)
        {
            IapData p = packs[i];
            ItemWiget row = itemList[i];
            if (row.desc is not null) row.desc.Text = UiKit.TextValue(p.NameAlias, p.Value, 0, p.ExtraRuby);
            if (row.bonus is not null) row.bonus.Text = UiKit.TextValue(p.DescAlias, bonus);
            if (row.purchaseText is not null) row.purchaseText.Text = UiKit.Text("TEXT_PURCHASE");
            if (row.purchasePrice is not null) row.purchasePrice.Text = DataGame.Instance?.GetCurrencyText(p) ?? "";
            row.productId = p.ProductId;
        }
    }

    /// <summary>The diamond rows' contents with the extras the next delivery of each pack adds.</summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player || Tables is not { } tables) return;
        List<IapData> packs = Products(IapType.IAP_DIAMOND);
        double bonus = tables.GetRuleServer(BonusRule);
        for (int i = 0; i < Math.Min(itemCount, packs.Count); i++)
        {
            IapData p = packs[i];
            if (itemList[i].desc is not { } desc) continue;
            (long diamonds, long jade) = RepeatExtras(bonus, Deliveries(player, p), p.Value, p.ExtraRuby);
            desc.Text = UiKit.TextValue(p.NameAlias, p.Value, diamonds, p.ExtraRuby, jade);
        }
    }

    /// <summary>The ad rows' uses left against the daily amount; a row's button is on while a use is left.</summary>
    public void updateAdsItem()
    {
        if (Player.Instance is not { } player || Tables is not { } tables) return;
        List<IapData> ads = Products(IapType.IAP_ADS);
        for (int j = 0; j < Math.Min(adsList.Length, ads.Count); j++)
        {
            QuotaText quota = QuotaText.Of(player.propStorage, tables, ContentQuotaType.ADS_ITEM, ads[j].DataId);
            if (adsList[j].remained is { } remained) remained.Text = quota.Bracketed();
            if (adsList[j].showBtn is { } button) button.Interactable = quota.Left > 0;
        }
    }

    /// <summary>
    /// The ad row's action: without the product's quota record nothing happens; with no use left a toast; otherwise
    /// the package is paid after a watched ad, or at once for a player who removed the ads.
    /// </summary>
    public void getAdsReward(int index)
    {
        if (Player.Instance is not { } player) return;
        List<IapData> ads = Products(IapType.IAP_ADS);
        if (index < 0 || index >= ads.Count) return;
        int dataId = ads[index].DataId;
        if (player.propStorage.GetContentQuota(ContentQuotaType.ADS_ITEM, dataId) is not { } quota) return;
        if (quota.Value <= 0)
        {
            Popup.Notification(UiKit.Text(NoQuotaAlias), Popup.ToastSeconds, false);
            return;
        }
        AdGate.Run(true, player.AdsRemoved(), () => Player.Instance?.GetAdsReward(IapType.IAP_ADS, ContentQuotaType.ADS_ITEM, dataId));
    }

    /// <summary>Buys the diamond row's pack through the store; the delivery mails the diamonds and the jade.</summary>
    public void purchase(int index)
    {
        if (Player.Instance is not { } player || index < 0 || index >= itemList.Length || itemList[index].productId.Length == 0) return;
        ProductPurchase.Buy(this, itemList[index].productId, itemList.Select(row => row.purchaseBtn), player.FinishPurchase, updateItemList);
    }

    /// <summary>The extra diamonds and jade of the next delivery after <paramref name="deliveries"/> ones, at a bonus of <paramref name="bonusPercent"/>.</summary>
    public static (long Diamonds, long Jade) RepeatExtras(double bonusPercent, long deliveries, long diamonds, long jade) =>
        ((long)Math.Truncate(bonusPercent * deliveries * diamonds * 0.01), (long)Math.Truncate(bonusPercent * deliveries * jade * 0.01));

    private static long Deliveries(Player player, IapData product) => player.propStorage.GetItem(ItemType.IAP, product.DataId)?.Count ?? 0;

    private static List<IapData> Products(IapType type) =>
        Tables?.GetIapDatas(Player.Instance?.Services.MarketType() ?? MarketType.MARKET_ANDROID, type) ?? [];

    private static CommonData? Tables => Player.Instance?.Services.Tables();
}
