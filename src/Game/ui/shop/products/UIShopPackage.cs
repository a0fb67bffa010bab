/*
 * Fills a fixed set of package rows from the product tables and the player's purchase records, and
 * starts the purchase of the row that is pressed. Created must run first, as it looks up the rows
 * and wires their buttons; after that updateItemList does all the writing, on the first frame, on
 * a text refresh and when a package expires. It gives each product a row index and passes it to
 * fill, which writes the common parts and then calls the writer for that kind of product. Each
 * writer ends up in price, which stores the product id in the row, and Purchase later reads that
 * id to know what the button buys.
 */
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
/// The shop's package tab: the limited packages, the daily free package, the ads removal and the growing packages,
/// in that order, each with its box, contents and badges, its amounts and purchase count against its limit.
/// Paid packages go through the store; the daily free package is taken at once, once per day.
/// </summary>
public sealed class UIShopPackage : ScreenBase
{
    public const string Key = "UIShopPackage";
    /// <summary>
    /// The growing packages take a block of this fixed size; a seventh one in the tables would not
    /// be shown.
    /// </summary>
    public const int GrowingRows = 6;
    /// <summary>
    /// Rows kept for limited packages even when fewer are on sale, so the rows after them start at
    /// index 2 or later.
    /// </summary>
    private const int MinLimitedRows = 2;

    public static readonly ScreenDefinition<UIShopPackage> Definition = new(Key, CanvasLayer.Main, root => UIShopPackageTemplate.Layout(root));

    /// <summary>The widgets of a package row.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject gameObject = row.GameObject;
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Image? boxImg = ChildPath.Get<Image>(row, "IconFrame/Box");
        public readonly Image?[] itemIconList = [.. Enumerable.Range(1, ProductRowLayout.IconSlots).Select(i => ChildPath.Get<Image>(row, ProductRowLayout.IconPath(i)))];
        public readonly GameObject? newIcon = ChildPath.Object(row, "IconFrame/New");
        public readonly GameObject? freeIcon = ChildPath.Object(row, "IconFrame/Free");
        public readonly GameObject? onePlusIcon = ChildPath.Object(row, "IconFrame/OnePlus");
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? purchaseText = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Name");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
        /// <summary>
        /// Written by price on each fill and read by Purchase, so a press buys the product the row
        /// was last filled with.
        /// </summary>
        public string productId = "";
    }

    private GameObject?[] objList = [];
    private ItemWiget[] itemList = [];

    protected override void Created()
    {
        objList = [.. Enumerable.Range(0, UIShopPackageTemplate.RowCount).Select(i => ChildPath.Object(Transform, UIShopPackageTemplate.RowPath(i)))];
        Player.PackageExpiredEvent += updateItemList;
        // Keeps one entry per row index, so a position in itemList is also the row number that the
        // layout and the click handlers use.
        itemList = [.. objList.Select(row => new ItemWiget(row?.Transform ?? Transform))];
        for (int i = 0; i < itemList.Length; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, and by the time of a
            // click it would equal itemList.Length.
            int index = i;
            itemList[i].purchaseBtn?.OnClick.AddListener(() => Purchase(index));
        }
    }

    protected override void FirstFrame()
    {
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        // The list is empty until Created has built it, and then there is nothing to rewrite.
        if (itemList.Length > 0) updateItemList();
    }

    /// <summary>Lays the products out in their rows and writes every row from the player's product records.</summary>
    public void updateItemList()
    {
        // Without a player or tables the rows stay as they are.
        if (Player.Instance is not { } player || Tables is not { } tables) return;
        MarketType market = player.Services.MarketType();
        List<IapData> limited = tables.GetIapDatas(market, IapType.IAP_LIMITED_PACKAGE);
        for (int i = 0; i < limited.Count; i++) fill(i, limited[i], (row, p, package) => limitedRow(player, row, p, package));
        for (int i = limited.Count; i < MinLimitedRows; i++) hide(i);
        // First row after the limited block. With 1 limited package row 1 is hidden and a is 2;
        // with 3 packages a is 3, so the daily package is in row 3, the ads removal in row 4 and
        // the growing ones in rows 5 to 10.
        int a = Math.Max(limited.Count, MinLimitedRows);

        if (tables.GetIapDatas(market, IapType.IAP_DAILY_FREE_PACKAGE).FirstOrDefault() is { } daily)
            fill(a, daily, (row, p, _) => dailyFreeRow(player, row, p));

        if (tables.GetIapDatas(market, IapType.IAP_REMOVE_ADS).FirstOrDefault() is { } removal)
        {
            // An owned removal leaves its row hidden but still counted, so the growing packages
            // keep their indexes.
            if (Owned(player, removal)) hide(a + 1);
            else fill(a + 1, removal, (row, p, _) => adsRemovalRow(row, p));
        }

        List<IapData> growing = tables.GetIapDatas(market, IapType.IAP_GROWING_PACKAGE);
        for (int g = 0; g < GrowingRows; g++)
        {
            // The place among the growing packages, not the row index; growingRow picks its value
            // order by it.
            int slot = g;
            if (g < growing.Count) fill(a + 2 + g, growing[g], (row, p, package) => growingRow(player, row, p, package, slot));
            else hide(a + 2 + g);
        }
        for (int i = a + 2 + GrowingRows; i < itemList.Length; i++) hide(i);
    }

    /// <summary>The package icon rule: box, contents in the four slots and the badges.</summary>
    public void updateItemIcon(ItemWiget widget, IapData iapData, PackageData? packageData)
    {
        if (Tables is not { } tables) return;
        PackageIcons.Fill(widget.boxImg, widget.itemIconList, iapData, packageData, tables);
        PackageIcons.Badges(widget.newIcon, widget.onePlusIcon, widget.freeIcon, iapData);
    }

    /// <summary>
    /// The buy action of a row: the daily free package is taken at once while it is not held; any other product is
    /// bought through the store.
    /// </summary>
    public void Purchase(int index)
    {
        if (Player.Instance is not { } player || Tables is not { } tables || index < 0 || index >= itemList.Length) return;
        if (tables.GetIapData(itemList[index].productId) is not { } p) return;
        if (p.IapType == IapType.IAP_DAILY_FREE_PACKAGE)
        {
            // Taken without the store, and only while no record of it is held; the return below
            // keeps it from going on to the store.
            if (!Owned(player, p)) player.FinishPurchase(true, p.ProductId);
            return;
        }
        // Here FinishPurchase is handed over rather than called, along with the buttons of all
        // rows and updateItemList as the callback.
        ProductPurchase.Buy(this, p.ProductId, itemList.Select(row => row.purchaseBtn), player.FinishPurchase, updateItemList);
    }

    private void limitedRow(Player player, ItemWiget row, IapData p, PackageData? package)
    {
        long count = Count(player, p);
        // A product without package data gets limit 0, which turns the button off even at count 0.
        int limit = package?.PurchaseLimit ?? 0;
        List<object?> values = [.. Amounts(p, package)];
        if (row.desc is not null) row.desc.Text = AmountsText(row.desc.Text, p.DescAlias, values, 4, count, limit);
        price(row, p, DataGame.Instance?.GetCurrencyText(p) ?? "");
        if (row.purchaseBtn is not null) row.purchaseBtn.Interactable = count < limit;
    }

    private void dailyFreeRow(Player player, ItemWiget row, IapData p)
    {
        if (row.desc is not null) row.desc.Text = UiKit.TextValue(p.DescAlias, p.Value.ToMoneyString(), p.ExtraRuby.ToMoneyString());
        price(row, p, UiKit.Text("TEXT_FREE"));
        // Depends on whether a record exists, not on its count, the same test Purchase makes
        // before handing the package out.
        if (row.purchaseBtn is not null) row.purchaseBtn.Interactable = !Owned(player, p);
    }

    private void adsRemovalRow(ItemWiget row, IapData p)
    {
        if (row.desc is not null) row.desc.Text = UiKit.Text(p.DescAlias);
        price(row, p, DataGame.Instance?.GetCurrencyText(p) ?? "");
    }

    private void growingRow(Player player, ItemWiget row, IapData p, PackageData? package, int slot)
    {
        long count = Count(player, p);
        int limit = package?.PurchaseLimit ?? 0;
        string value = p.Value.ToMoneyString();
        string first = (package?.RewardList.FirstOrDefault()?.Value ?? 0).ToMoneyString();
        // The values are positional, so their order must match the placeholders of the description
        // text for that slot. Slot 0 passes value, first reward, count, limit; slot 3 swaps the
        // first two; slot 5 puts the extra ruby in front and passes five values.
        object?[] values = slot switch
        {
            0 or 1 => [value, first, count, limit],
            2 or 3 or 4 => [first, value, count, limit],
            _ => [p.ExtraRuby.ToMoneyString(), first, value, count, limit],
        };
        if (row.desc is not null) row.desc.Text = UiKit.TextValue(p.DescAlias, values);
        price(row, p, DataGame.Instance?.GetCurrencyText(p) ?? "");
        if (row.purchaseBtn is not null) row.purchaseBtn.Interactable = count < limit;
    }

    private void fill(int index, IapData p, Action<ItemWiget, IapData, PackageData?> write)
    {
        // Too many limited packages push later products past the last row; these are logged and
        // skipped, while hide ignores such an index silently.
        if (index >= itemList.Length)
        {
            Log.Warning($"the package tab has no row {index} for {p.ProductId}");
            return;
        }
        ItemWiget row = itemList[index];
        if (!row.gameObject.ActiveSelf) row.gameObject.SetActive(true);
        PackageData? package = Tables?.GetPackageData(p.DataId);
        if (row.title is not null) row.title.Text = UiKit.Text(p.NameAlias);
        updateItemIcon(row, p, package);
        write(row, p, package);
    }

    private void hide(int index)
    {
        if (index < itemList.Length && itemList[index].gameObject.ActiveSelf) itemList[index].gameObject.SetActive(false);
    }

    private static void price(ItemWiget row, IapData p, string priceText)
    {
        if (row.purchaseText is not null) row.purchaseText.Text = UiKit.Text("TEXT_PURCHASE");
        if (row.purchasePrice is not null) row.purchasePrice.Text = priceText;
        row.productId = p.ProductId;
    }

    /// <summary>A package's amounts as the rows show them: its rewards above 0, then the product's diamonds when above 0.</summary>
    public static IEnumerable<string> Amounts(IapData p, PackageData? package)
    {
        // Rewards of 0 are dropped, so later amounts move up a place. PromotionPackagePopup uses
        // this list too, so a change here alters its rows as well.
        foreach (RewardData reward in package?.RewardList ?? [])
            if (reward.Value > 0) yield return reward.Value.ToMoneyString();
        if (p.Value > 0) yield return p.Value.ToMoneyString();
    }

    /// <summary>
    /// The description with the amounts and the trailing values when there are 1 to <paramref name="maxAmounts"/>
    /// amounts; otherwise the text shown so far, or the description's plain text when nothing was shown yet.
    /// </summary>
    public static string AmountsText(string shown, string alias, List<object?> amounts, int maxAmounts, params object?[] trailing)
    {
        // The trailing values follow directly after the amounts, so their positions depend on how
        // many there are: with 2 amounts, count and limit are the third and fourth values, with 4
        // amounts the fifth and sixth.
        if (amounts.Count >= 1 && amounts.Count <= maxAmounts) return UiKit.TextValue(alias, [.. amounts, .. trailing]);
        return shown.Length > 0 ? shown : UiKit.Text(alias);
    }

    /// <summary>
    /// A product with no record counts as bought 0 times.
    /// </summary>
    private static long Count(Player player, IapData p) => player.propStorage.GetItem(ItemType.IAP, p.DataId)?.Count ?? 0;

    private static bool Owned(Player player, IapData p) => player.propStorage.GetItem(ItemType.IAP, p.DataId) is not null;

    private static CommonData? Tables => Player.Instance?.Services.Tables();
}
