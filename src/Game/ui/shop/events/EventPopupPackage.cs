/*
 * Builds a page of four package rows, fills them from the product tables and the player's records,
 * and starts the purchase when a row's button is pressed. Layout creates the named objects, and
 * Created later finds them by the same paths, wraps each row in an ItemWiget and hooks up the
 * buttons. updateItemList does the filling, and it runs on a text refresh, when the player's
 * package-expired event is raised, and as a callback handed to the purchase service. Filling
 * stores a product id in each row, and Purchase reads that id back, so a row has to be filled
 * before its button can lead to a product.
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
/// The event window's packages page: row 0 is the event's daily free package, taken once per period; rows 1 to 3
/// are the event's packages, each with its purchase limit. A row shows the package's name, description, box,
/// up to four content icons and its badges; taking or buying it is delivered by the player model (by mail).
/// </summary>
public sealed class EventPopupPackage : ScreenBase
{
    public const string Key = "EventPopupPackage";
    public const int RowCount = 4;
    public const int PaidRowCount = RowCount - 1;

    public static readonly ScreenDefinition<EventPopupPackage> Definition = new(Key, CanvasLayer.Main, root => Layout(root));

    /// <summary>
    /// The paths here must match the child names that Layout gives a row. The lookups are nullable,
    /// so code using these fields has to allow for null.
    /// </summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Image? boxImg = ChildPath.Get<Image>(row, "IconFrame/Box");
        /// <summary>
        /// Range takes a start and a count, giving Icon1 to Icon4, the same numbering as the loop
        /// in Row.
        /// </summary>
        public readonly Image?[] itemIconList = [.. Enumerable.Range(1, 4).Select(i => ChildPath.Get<Image>(row, $"IconFrame/ItemList/Icon{i}"))];
        public readonly GameObject? newIcon = ChildPath.Object(row, "IconFrame/New");
        public readonly GameObject? freeIcon = ChildPath.Object(row, "IconFrame/Free");
        public readonly GameObject? onePlusIcon = ChildPath.Object(row, "IconFrame/OnePlus");
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? purchaseText = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Name");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
        /// <summary>
        /// Written by fill and read by Purchase; it is the only link from a pressed button to its
        /// product.
        /// </summary>
        public string productId = string.Empty;
    }

    /// <summary>
    /// Parallel to itemList: the same index means the same row, with 0 for the free package and 1
    /// to 3 for the paid ones.
    /// </summary>
    private GameObject?[] objList = [];
    private ItemWiget[] itemList = [];

    public ItemWiget Row(int index) => itemList[index];

    /// <summary>The rows "Rows/Row_{i}".</summary>
    public static UiNode Layout(UiNode root)
    {
        UiNode rows = root.Child("Rows").Stretch().VerticalLayout(spacing: 12);
        for (int i = 0; i < RowCount; i++) Row(rows.Child($"Row_{i}"));
        return root;
    }

    private static void Row(UiNode row)
    {
        row.LayoutSize(preferredHeight: 320).Image(row.Theme.Field);
        row.Child("Title").Anchor(AnchorPreset.StretchTop).Size(-40, 56).At(0, -6).Child("Text").Stretch()
            .Label("", row.Theme.BodySize, row.Theme.TextGold, HorizontalTextAlignment.Left);
        UiNode frame = row.Child("IconFrame").Anchor(AnchorPreset.TopLeft).Size(250, 250).At(14, -62).Image(new Color32(12, 16, 28, 230));
        frame.Child("Box").Anchor(AnchorPreset.TopCenter).Size(150, 150).At(0, -6).Image(new Color32(150, 110, 60), raycastTarget: false);
        UiNode icons = frame.Child("ItemList").Anchor(AnchorPreset.StretchBottom).Size(0, 60).At(0, 8).HorizontalLayout(spacing: 4);
        for (int i = 1; i <= 4; i++) icons.Child($"Icon{i}").LayoutSize(56, 56).Image(Color32.Clear, raycastTarget: false);
        Badge(frame, "New", "NEW", new Color32(60, 160, 220), 0);
        Badge(frame, "OnePlus", "1+1", new Color32(220, 60, 60), 46);
        Badge(frame, "Free", "FREE", new Color32(60, 160, 80), 92);
        row.Child("Desc").Anchor(AnchorPreset.TopLeft).Size(480, 250).At(280, -62).Label("", row.Theme.SmallSize, horizontal: HorizontalTextAlignment.Left)
            .Get<TextLabel>().Wrap = true;
        // The shared button has to provide Button_Purchase with Text_Name and Text_Value beneath
        // it, since ItemWiget looks those paths up.
        EventPopupExchange.PurchaseButton(row, withIcon: false).Anchor(AnchorPreset.BottomRight).At(-16, 16);
    }

    /// <summary>
    /// The offset y stacks the badges downwards: 0, 46 and 92 put their tops at -4, -50 and -96,
    /// leaving 6 between badges 40 high. Each starts inactive until updateItemIcon passes it on
    /// with the row's product.
    /// </summary>
    private static void Badge(UiNode frame, string name, string text, Color32 colour, float y)
    {
        UiNode badge = frame.Child(name).Anchor(AnchorPreset.TopLeft).Size(90, 40).At(4, -4 - y).Image(colour, raycastTarget: false).Mark(LayoutMark.Overlay).Active(false);
        badge.Child("Text").Stretch().Label(text, 24, literal: true);
    }

    protected override void Created()
    {
        objList = [.. Enumerable.Range(0, RowCount).Select(i => ChildPath.Object(Transform, $"Rows/Row_{i}"))];
        // A missing row object falls back to the page's own transform, so itemList still gets
        // RowCount entries and its indexes stay in step with objList.
        itemList = [.. objList.Select(row => new ItemWiget(row?.Transform ?? Transform))];
        Player.PackageExpiredEvent += updateItemList;
        for (int i = 0; i < itemList.Length; i++)
        {
            // The copy gives each listener its own index; capturing i would make every button pass
            // the loop's final value, 4.
            int index = i;
            itemList[i].purchaseBtn?.OnClick.AddListener(() => Purchase(index));
        }
    }

    protected override void RefreshTexts() => updateItemList();

    /// <summary>Fills the free row and the three event package rows from the tables and the product records.</summary>
    public void updateItemList()
    {
        if (EventShop.Tables is not { } tables || DataGame.Instance is not { } game) return;
        // Only the first free product is used. The counts passed for it are empty, as its
        // description takes no purchase limit.
        if (EventShop.Products(IapType.IAP_EVENT_DAILY_FREE_PACKAGE) is [{ } free, ..] && tables.GetPackageData(free.DataId) is { } freePackage)
        {
            ItemWiget row = itemList[0];
            fill(row, free, freePackage, tables, game, []);
            RewardLayout.SetAlias(row.purchasePrice, "TEXT_FREE");
            // The button is on only while the store holds no IAP item under this DataId, the same
            // test Purchase repeats before delivering.
            RewardLayout.SetInteractable(row.purchaseBtn, Player.Instance?.propStorage.GetItem(ItemType.IAP, free.DataId) is null);
        }
        List<IapData> packages = EventShop.Products(IapType.IAP_EVENT_PACKAGE);
        for (int k = 0; k < PaidRowCount && k + 1 < itemList.Length; k++)
        {
            ItemWiget row = itemList[k + 1];
            // The count check comes first so that packages[k] is not read past the end. With two
            // packages, k = 2 fails here and row 3 is hidden.
            bool shown = k < packages.Count && tables.GetPackageData(packages[k].DataId) is not null;
            RewardLayout.SetActive(objList[k + 1], shown);
            if (!shown) continue;
            IapData product = packages[k];
            PackageData package = tables.GetPackageData(product.DataId)!;
            long bought = EventShop.Bought(product);
            fill(row, product, package, tables, game, [bought, package.PurchaseLimit]);
            RewardLayout.SetText(row.purchasePrice, game.GetCurrencyText(product));
            // With a limit of 3, two bought leaves the button on and three turns it off.
            RewardLayout.SetInteractable(row.purchaseBtn, bought < package.PurchaseLimit);
        }
    }

    /// <summary>Box, content icons and badges of one row.</summary>
    public static void updateItemIcon(ItemWiget widget, IapData iap, PackageData package, CommonData tables)
    {
        PackageIcons.Fill(widget.boxImg, widget.itemIconList, iap, package, tables);
        PackageIcons.Badges(widget.newIcon, widget.onePlusIcon, widget.freeIcon, iap);
    }

    /// <summary>
    /// Takes the free package (when not taken this period), or buys an event package through the purchase service
    /// with every row's button off until the delivery.
    /// </summary>
    public void Purchase(int index)
    {
        if (Player.Instance is not { } player || index < 0 || index >= itemList.Length) return;
        if (EventShop.Tables?.GetIapData(itemList[index].productId) is not { } product) return;
        if (product.IapType == IapType.IAP_EVENT_DAILY_FREE_PACKAGE)
        {
            // Tested again at the press, because the button's state dates from the last refresh.
            if (player.propStorage.GetItem(ItemType.IAP, product.DataId) is null) player.FinishPurchase(true, product.ProductId);
            return;
        }
        ProductPurchase.Buy(this, product.ProductId, itemList.Select(row => (Selectable?)row.purchaseBtn), player.FinishPurchase, updateItemList);
    }

    // Title, icons, description (the one-plus form repeats the diamonds and the first reward) and the product id.
    private static void fill(ItemWiget row, IapData product, PackageData package, CommonData tables, DataGame game, object[] counts)
    {
        RewardLayout.SetAlias(row.title, product.NameAlias);
        updateItemIcon(row, product, package, tables);
        string diamonds = product.Value.ToMoneyString();
        object[] values;
        // Only the first reward is named in the description; an empty list takes the else branch.
        if (package.RewardList is [{ } reward, ..])
        {
            string name = game.GetItemName(reward.ItemType, reward.DataId), amount = reward.Value.ToMoneyString();
            // The order must match the placeholders of the DescAlias text. A paid row gives
            // diamonds, name, amount, bought, limit; the one-plus form gives seven values, moving
            // bought and limit to the sixth and seventh places. Without a reward they come second
            // and third.
            values = product.IsOnePlus ? [diamonds, diamonds, name, amount, amount, .. counts] : [diamonds, name, amount, .. counts];
        }
        else
        {
            values = [diamonds, .. counts];
        }
        RewardLayout.SetText(row.desc, UiKit.TextValue(product.DescAlias, values));
        RewardLayout.SetAlias(row.purchaseText, "TEXT_PURCHASE");
        row.productId = product.ProductId;
    }
}
