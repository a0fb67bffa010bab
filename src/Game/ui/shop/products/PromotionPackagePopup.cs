using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The promotion packages the world display's button opens: one row per package on offer since a promotion, with
/// its contents, its amounts and the time left of the offer, counted down every frame. A bought package leaves the
/// list, as does an offer at its end; the popup closes when a purchase leaves no package on offer.
/// </summary>
public sealed class PromotionPackagePopup : PopupScreen
{
    public const string Key = "PromotionPackagePopup";
    public const int RowCount = 5;
    private const int MaxAmounts = 3;

    public static readonly ScreenDefinition<PromotionPackagePopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>The widgets of a package row.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject gameObject = row.GameObject;
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Image? boxImg = ChildPath.Get<Image>(row, "IconFrame/Box");
        public readonly Image?[] itemIconList = [.. Enumerable.Range(1, ProductRowLayout.IconSlots).Select(i => ChildPath.Get<Image>(row, ProductRowLayout.IconPath(i)))];
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? purchaseText = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Name");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
        public string productId = "";
    }

    private GameObject?[] objList = [];
    private ItemWiget[] itemList = [];
    private Button? btnExit;

    public static string RowPath(int row) => $"Panel/Rows/Row_{row}";

    protected override void Created()
    {
        objList = [.. Enumerable.Range(0, RowCount).Select(i => ChildPath.Object(Transform, RowPath(i)))];
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        Player.PromotionPackageExpiredEvent += updateItemList;
        Player.PromotionChangedEvent += updateItemList;
        itemList = [.. objList.Select(row => new ItemWiget(row?.Transform ?? Transform))];
        for (int i = 0; i < itemList.Length; i++)
        {
            int index = i;
            itemList[i].purchaseBtn?.OnClick.AddListener(() => Purchase(index));
        }
    }

    protected override void FirstFrame()
    {
        updateItemList();
    }

    protected override void Shown()
    {
        if (itemList.Length > 0) updateItemList();
    }

    protected override void RefreshTexts()
    {
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } exit) exit.Text = UiKit.Text("TEXT_CLOSE");
        if (itemList.Length > 0) updateItemList();
    }

    protected override void Update()
    {
        if (Player.Instance is not { } player) return;
        List<IapData> products = Products(player);
        for (int i = 0; i < Math.Min(itemList.Length, products.Count); i++)
            if (Offer(player, products[i]) is { } offer) describe(itemList[i], products[i], offer);
    }

    /// <summary>Shows the rows of the packages on offer, each with its contents, amounts, time left and price.</summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player || player.Services.Tables() is not { } tables) return;
        List<IapData> products = Products(player);
        for (int i = 0; i < itemList.Length; i++)
        {
            ItemWiget row = itemList[i];
            ItemProperty? offer = i < products.Count ? Offer(player, products[i]) : null;
            if (row.gameObject.ActiveSelf != offer is not null) row.gameObject.SetActive(offer is not null);
            if (offer is null) continue;
            IapData p = products[i];
            PackageData? package = tables.GetPackageData(p.DataId);
            if (row.title is not null) row.title.Text = UiKit.Text(p.NameAlias);
            updateItemIcon(row, p, package);
            describe(row, p, offer);
            if (row.purchaseText is not null) row.purchaseText.Text = UiKit.Text("TEXT_PURCHASE");
            if (row.purchasePrice is not null) row.purchasePrice.Text = DataGame.Instance?.GetCurrencyText(p) ?? "";
            row.productId = p.ProductId;
            long bought = player.propStorage.GetItem(ItemType.IAP, p.DataId)?.Count ?? 0;
            if (row.purchaseBtn is not null) row.purchaseBtn.Interactable = bought < (package?.PurchaseLimit ?? 0);
        }
    }

    /// <summary>The package icon rule without badges: the box, then the contents in the four slots.</summary>
    public void updateItemIcon(ItemWiget widget, IapData iapData, PackageData? packageData)
    {
        if (Player.Instance?.Services.Tables() is { } tables) PackageIcons.Fill(widget.boxImg, widget.itemIconList, iapData, packageData, tables);
    }

    /// <summary>
    /// Buys the row's package through the store; the delivery mails its contents and ends its offer, so the row
    /// leaves the list, and the popup closes once no package is left on offer rather than stay an empty box.
    /// </summary>
    public void Purchase(int index)
    {
        if (Player.Instance is not { } player || index < 0 || index >= itemList.Length || itemList[index].productId.Length == 0) return;
        ProductPurchase.Buy(this, itemList[index].productId, itemList.Select(row => row.purchaseBtn), player.FinishPurchase, afterPurchase);
    }

    private void afterPurchase()
    {
        updateItemList();
        if (GameObject.ActiveSelf && !itemList.Any(row => row.gameObject.ActiveSelf)) Hide(false);
    }

    // The time left is written with the total hours, so an offer of more than a day shows them all.
    private static void describe(ItemWiget row, IapData p, ItemProperty offer)
    {
        if (row.desc is null) return;
        List<object?> amounts = [.. UIShopPackage.Amounts(p, Player.Instance?.Services.Tables()?.GetPackageData(p.DataId))];
        row.desc.Text = UIShopPackage.AmountsText(row.desc.Text, p.DescAlias, amounts, MaxAmounts, TimeText.Clock(TimeText.SecondsUntil(offer.Expired)));
    }

    private static ItemProperty? Offer(Player player, IapData p) => player.propStorage.GetItem(ItemType.PROMOTION_PACKAGE, p.DataId);

    private static List<IapData> Products(Player player) =>
        player.Services.Tables()?.GetIapDatas(player.Services.MarketType(), IapType.IAP_PROMOTION_PACKAGE) ?? [];

    private static void Layout(UiNode root)
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(1000, 1500);
        KitWidgets.Panel(panel);
        UiNode rows = panel.Child("Rows").Anchor(AnchorPreset.TopCenter).Size(940, 1220).At(0, -30).VerticalLayout(spacing: 10);
        // the title and the description end short of the buy button, which starts 690 into these 940-wide rows
        for (int i = 0; i < RowCount; i++) UIShopPackageTemplate.PackageRow(rows, $"Row_{i}", descWidth: 340, titleWidth: 340);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    }
}
