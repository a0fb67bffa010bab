/*
 * Turns one node tree into a small shop panel. Layout builds the nodes, Created looks the same
 * names up and binds the buttons, and updateItemList writes the row texts, prices and button
 * states; Shown and RefreshTexts both end in it. The row lists are null until Created has run, so
 * it must come before every other instance method but Hide. Goods purchases go straight to the
 * player by shop id, while the package goes through ProductPurchase with the product id that
 * updateItemList stored on its row.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Events;

/// <summary>
/// The event item panel: the event shop's goods bought with the event currency and the first event package, with
/// the amount of the currency held. It is no popup of the popup stack: its exit button hides it.
/// </summary>
public sealed class EventItemPopup : ScreenBase
{
    public const string Key = "EventItemPopup";
    public const int GoodsRowCount = 4;
    public const int PackageRowCount = 1;

    public static readonly ScreenDefinition<EventItemPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>One goods row's widgets.</summary>
    public class GoodsItemWiget(Transform row)
    {
        /// <summary>
        /// Each path is looked up once, when the row object is made, and must match the names given
        /// by Row and EventPopupExchange.PurchaseButton. A missing node leaves its field null,
        /// which is why the fields are nullable.
        /// </summary>
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? purchaseText = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Name");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
    }

    /// <summary>One package row's widgets and the store id of its product.</summary>
    public sealed class PackageItemWiget(Transform row) : GoodsItemWiget(row)
    {
        /// <summary>
        /// Empty until updateItemList finds a package to show. PurchasePackage refuses an empty id,
        /// so a click before that buys nothing.
        /// </summary>
        public string productId = string.Empty;
    }

    private RowList<GoodsItemWiget> goodsItemList = null!;
    private RowList<PackageItemWiget> packageItemList = null!;
    /// <summary>
    /// Read once in Created. Row i of goodsItemList shows goods[i], so the order of this list must
    /// not change afterwards.
    /// </summary>
    private List<ShopData> goods = [];
    private TextLabel? titleText;
    private TextLabel? eventItemText;
    private TextLabel? eventItemCount;
    private Button? btnExit;
    private readonly ChangeCounter prevItemCount = new();

    /// <summary>
    /// The names given here are the ones Created searches for. The rows need 4 × 150 + 180 plus
    /// four gaps of 10, which is 820 and fits the 986 left of the 1240 panel after the insets of
    /// 230 and 24.
    /// </summary>
    private static void Layout(UiNode root)
    {
        UiNode panel = RewardLayout.Framed(root, 1000, 1240, desc: false);
        UiNode currency = panel.Child("Currency").Anchor(AnchorPreset.TopCenter).Size(600, 70).At(0, -135).Image(new Color32(12, 16, 28, 200));
        currency.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(60, 60).At(10, 0).Image(new Color32(240, 180, 60), raycastTarget: false);
        currency.Child("Name").Anchor(AnchorPreset.MiddleLeft).Size(300, 60).At(80, 0).Label("", root.Theme.SmallSize, horizontal: HorizontalTextAlignment.Left);
        currency.Child("Count").Anchor(AnchorPreset.MiddleRight).Size(200, 60).At(-12, 0).Label("", root.Theme.SmallSize, root.Theme.TextGold, HorizontalTextAlignment.Right);
        UiNode rows = panel.Child("Rows").Stretch(20, 20, 230, 24).VerticalLayout(spacing: 10);
        for (int i = 0; i < GoodsRowCount; i++) Row(rows.Child($"Goods_{i}"), 150);
        for (int i = 0; i < PackageRowCount; i++) Row(rows.Child($"Package_{i}"), 180);
    }

    /// <summary>
    /// With a row 960 wide, the description ends at 20 + 680 = 700 and the 230 wide button, 16 from
    /// the right edge, starts at 714. Widening either one closes that gap of 14.
    /// </summary>
    private static void Row(UiNode row, float height)
    {
        row.LayoutSize(preferredHeight: height).Image(row.Theme.Field);
        row.Child("Desc").Anchor(AnchorPreset.MiddleLeft).Size(680, height - 20).At(20, 0).Label("", row.Theme.SmallSize, horizontal: HorizontalTextAlignment.Left);
        EventPopupExchange.PurchaseButton(row, withIcon: false).Anchor(AnchorPreset.MiddleRight).At(-16, 0);
    }

    protected override void Created()
    {
        titleText = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        eventItemText = ChildPath.Get<TextLabel>(Transform, "Panel/Currency/Name");
        eventItemCount = ChildPath.Get<TextLabel>(Transform, "Panel/Currency/Count");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide();
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });

        goods = EventShop.Rows(ShopType.SHOP_EVENT_ITEM);
        goodsItemList = RowList<GoodsItemWiget>.Fixed("event item goods",
            Enumerable.Range(0, GoodsRowCount).Select(i => ChildPath.Object(Transform, $"Panel/Rows/Goods_{i}")), row => new GoodsItemWiget(row));
        packageItemList = RowList<PackageItemWiget>.Fixed("event item packages",
            Enumerable.Range(0, PackageRowCount).Select(i => ChildPath.Object(Transform, $"Panel/Rows/Package_{i}")), row => new PackageItemWiget(row));
        goodsItemList.Show(goods.Count);
        // Bounded by Shown instead of goods.Count, because the table may list more goods than the
        // four rows built.
        for (int i = 0; i < goodsItemList.Shown; i++)
        {
            // Copied inside the loop so that each handler keeps its own shop id; a lambda over i
            // would see the value i has after the loop.
            int shopId = goods[i].DataId;
            RewardLayout.Bind(goodsItemList[i].purchaseBtn, () => PurchaseItem(shopId));
        }
        // Runs over Count and not Shown, because no package row has been shown yet: updateItemList
        // decides that later. The handler gets an index and reads the product id at click time.
        for (int i = 0; i < packageItemList.Count; i++)
        {
            int index = i;
            packageItemList[i].purchaseBtn?.OnClick.AddListener(() => PurchasePackage(index));
        }
    }

    protected override void Shown()
    {
        // Layout draws the icon as a plain tinted square. Only when both the image and a sprite
        // exist is the sprite set and the tint reset to white, which would otherwise colour the
        // picture.
        if (ChildPath.Get<Image>(Transform, "Panel/Currency/Icon") is { } icon && DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, EventShop.CurrencyId()) is { } sprite)
        {
            icon.Sprite = sprite;
            icon.Color = Color32.White;
        }
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        RewardLayout.SetAlias(titleText, "TEXT_EVENT_TITLE");
        RewardLayout.SetAlias(eventItemText, "NAME_EVENT_ITEM");
        updateItemList();
    }

    /// <summary>
    /// Reads the held amount anew at each call, so a purchase shows up here without rewriting the
    /// rows.
    /// </summary>
    protected override void Update() =>
        prevItemCount.Write(eventItemCount, EventShop.CurrencyCount(), static v => v.ToMoneyString());

    /// <summary>Hides the panel (it is not on the popup stack).</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// Does nothing without a player.
    /// </summary>
    public void PurchaseItem(int shopId) => Player.Instance?.BuyShopItem(ShopType.SHOP_EVENT_ITEM, shopId);

    /// <summary>Buys the product of package row <paramref name="index"/> with every package button off until its delivery.</summary>
    public void PurchasePackage(int index)
    {
        // Needs a player, an existing row and a product id already stored by updateItemList;
        // otherwise nothing is bought.
        if (Player.Instance is not { } player || packageItemList.At(index) is not { productId.Length: > 0 } row) return;
        // updateItemList is handed over as the last callback because it sets the package button
        // again from the purchase limit.
        ProductPurchase.Buy(this, row.productId, Enumerable.Range(0, packageItemList.Count).Select(i => (Selectable?)packageItemList[i].purchaseBtn),
            player.FinishPurchase, updateItemList);
    }

    /// <summary>The goods rows, the first event package's row, then the amount held.</summary>
    public void updateItemList()
    {
        // Without the tables or the game data every row keeps what it showed before.
        if (EventShop.Tables is not { } tables || DataGame.Instance is not { } game) return;
        for (int i = 0; i < goodsItemList.Shown; i++)
        {
            GoodsItemWiget row = goodsItemList[i];
            RewardLayout.SetText(row.desc, EventPopupExchange.GoodsText(goods[i], tables));
            RewardLayout.SetAlias(row.purchaseText, "TEXT_PURCHASE");
            RewardLayout.SetText(row.purchasePrice, goods[i].PriceValue.ToMoneyString());
        }
        // True only if a first product exists and its package has at least one reward. The
        // indexing with [0] and the null-forgiving operator below rely on this check.
        bool package = EventShop.Products(IapType.IAP_EVENT_PACKAGE) is [{ } product, ..] && tables.GetPackageData(product.DataId) is { RewardList: [_, ..] };
        packageItemList.Show(package ? 1 : 0);
        if (package)
        {
            IapData first = EventShop.Products(IapType.IAP_EVENT_PACKAGE)[0];
            PackageData data = tables.GetPackageData(first.DataId)!;
            PackageItemWiget row = packageItemList[0];
            long bought = EventShop.Bought(first);
            // The same description as on the event window's packages page, which fills the product's text.
            RewardData reward = data.RewardList[0];
            RewardLayout.SetText(row.desc, UiKit.TextValue(first.DescAlias, first.Value.ToMoneyString(), game.GetItemName(reward.ItemType, reward.DataId),
                reward.Value.ToMoneyString(), bought, data.PurchaseLimit));
            RewardLayout.SetAlias(row.purchaseText, "TEXT_PURCHASE");
            RewardLayout.SetText(row.purchasePrice, game.GetCurrencyText(first));
            row.productId = first.ProductId;
            // With a limit of 2, one purchase leaves the button on and the second turns it off.
            RewardLayout.SetInteractable(row.purchaseBtn, bought < data.PurchaseLimit);
        }
        // Reset first, so that the Update called next writes the amount at once and does not
        // compare it with an earlier one.
        prevItemCount.Reset();
        Update();
    }
}
