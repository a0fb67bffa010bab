/*
 * Draws a fixed grid of rings with the copies owned and offers a summon, a collection popup and
 * help, all under a promotion lock. Layout names the nodes, Created finds them by those names and
 * connects buttons and player events, and FirstFrame writes the price and icons, which come from
 * tables. updateItemList rewrites the cells and the lock from the player's storage; summons, ring
 * events and text refreshes all end there. The currency counter runs apart from it: Update feeds
 * it through prevItemCount, which Shown resets.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Growth;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>
/// The ring page: a grid of the game's rings with the copies owned, a hold-to-repeat summon paid in a grocery item,
/// the ring collection popup where copies are spent on collection levels, and the rings' help. It opens at a
/// promotion rank.
/// </summary>
public sealed class UIMagicItemRing : ScreenBase
{
    public const string Key = "UIMagicItemRing";
    public const string Atlas = "UI_Ring";
    /// <summary>
    /// Used for the counter at the top only. The summon is charged in the item named by its shop
    /// row, so the two match only if the table says so.
    /// </summary>
    public const string ShownItem = "ITEM_FLAME_ORB";
    /// <summary>
    /// The value of this server rule is the promotion id the hero needs before the lock lifts.
    /// </summary>
    public const string PromotionRule = "HERO_PROMOTION_LIMIT_FOR_RING";
    public const string NotEnoughGroceryAlias = "TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY";
    public const string CollectionAlias = "TEXT_RING_COLLECTION";
    public const string EmptyAlias = "TEXT_RING_EMPTY";
    public const string SummonEffect = "UIEffect/MagicEnchantRed";
    public const string HelpTopic = "ring";
    /// <summary>
    /// Price, name and draw all use this shop row, so the button shows what the summon really
    /// costs.
    /// </summary>
    public const int SummonShopId = 1;
    /// <summary>
    /// Three rows of the grid's five columns. Layout creates this many cells and Created looks up
    /// the same number; a ring with a key above 15 has no cell.
    /// </summary>
    public const int CellCount = 15;

    public static readonly ScreenDefinition<UIMagicItemRing> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One cell of the grid: cell k shows the ring of key k + 1.</summary>
    public sealed class ItemWiget(Transform cell)
    {
        /// <summary>
        /// The cell itself is not hidden when empty, unlike its icon and inner frame, so the summon
        /// effect is played on it.
        /// </summary>
        public readonly GameObject obj = cell.GameObject;
        public readonly Image? icon = ChildPath.Get<Image>(cell, "ItemIcon");
        public readonly GameObject? innerFrame = ChildPath.Object(cell, "InnerFrame");
        public readonly TextLabel? count = ChildPath.Get<TextLabel>(cell, "InnerFrame/Count");
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    [NonSerialized] private Button? summonBtn;
    [NonSerialized] private Button? collectionBtn;
    [NonSerialized] private Button? btnHelp;
    [NonSerialized] private GameObject? locked;
    [NonSerialized] private TextLabel? openCondition;
    [NonSerialized] private GameObject? ringCollectionPopup;
    [NonSerialized] private TextLabel? itemCount;
    [NonSerialized] private TextLabel? emptyText;
    [NonSerialized] private readonly ChangeCounter prevItemCount = new();

    public RowList<ItemWiget> Cells => itemList;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    /// <summary>
    /// Shared by Layout, which creates the cells, and Created, which looks them up, so the names
    /// cannot drift apart. Index 0 gives Cell_0.
    /// </summary>
    public static string CellName(int index) => "Cell_" + index.ToString(CultureInfo.InvariantCulture);

    public static void Layout(UiNode page)
    {
        CollectionLayout.Counter(page, "ItemInfo", AnchorPreset.TopLeft, 40, -20, new Color32(255, 120, 40));
        KitWidgets.SpriteButton(page.Child("Button_Help").Anchor(AnchorPreset.TopRight).Size(80, 80).At(-30, -20), "button_blue_normal", "?", new Color32(80, 90, 120));
        // Five cells of 180 with four gaps of 20 take 980 of the 1000 width. Three rows take 580,
        // so from 120 they end at 700, where the empty text begins.
        UiNode grid = page.Child("Grid").Anchor(AnchorPreset.TopCenter).Size(1000, 700).At(0, -120)
            .Image(Color32.Clear, raycastTarget: false).Mark(LayoutMark.List)
            .Grid(new Vector2(180, 180), new Vector2(20, 20), columns: 5, alignment: TextAnchor.UpperCenter);
        for (int i = 0; i < CellCount; i++)
        {
            // Icon and inner frame start inactive, so a cell shows only its background until
            // updateItemList finds a ring for it.
            UiNode cell = grid.Child(CellName(i)).Image(new Color32(50, 56, 80), raycastTarget: false);
            // the count stands under the ring's art, never over it (the art carries the ring's own number)
            cell.Child("ItemIcon").Stretch(34, 34, 6, 50).Image((Engine.Assets.Sprite?)null, raycastTarget: false).Mark(LayoutMark.Picture).Active(false);
            UiNode inner = cell.Child("InnerFrame").Stretch().Active(false);
            inner.Child("Count").Anchor(AnchorPreset.StretchBottom).Size(-12, 44).At(0, 4).Label("", 32);
        }
        // under the three rows of cells, inside the grid's area
        EmptyListText.Layout(page.Child("Grid_Empty").Anchor(AnchorPreset.TopCenter).Size(1000, 120).At(0, -700));
        CollectionLayout.HoldButton(page.Child("Button_Summon").Anchor(AnchorPreset.BottomCenter).Size(440, 140).At(230, 40), new Color32(60, 160, 80));
        KitWidgets.Button(page, "Button_Collection", "blue", 400, 140, -230, 40);
        CollectionLayout.Cover(page, "Locked");
    }

    protected override void Created()
    {
        Transform? grid = ChildPath.Object(Transform, "Grid")?.Transform;
        // Takes the cells Layout already made, in name order, so that index i can stand for ring
        // key i + 1.
        itemList = RowList<ItemWiget>.Fixed(Key, Enumerable.Range(0, CellCount).Select(i => ChildPath.Object(grid, CellName(i))), cell => new ItemWiget(cell));
        summonBtn = ChildPath.Get<Button>(Transform, "Button_Summon");
        collectionBtn = ChildPath.Get<Button>(Transform, "Button_Collection");
        btnHelp = ChildPath.Get<Button>(Transform, "Button_Help");
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        itemCount = ChildPath.Get<TextLabel>(Transform, "ItemInfo/Count");
        emptyText = ChildPath.Get<TextLabel>(Transform, "Grid_Empty/" + EmptyListText.Name);
        Player.RingChangedEvent += updateItemList;
        Player.SpecialReleaseEvent += ringCollectionOepn;
        // The shop id is fixed here, so the hold only supplies the count.
        OptionSlots.BindHold(summonBtn, count => summonRing(SummonShopId, count));
        collectionBtn?.OnClick.AddListener(() =>
        {
            showCollectionPopup();
            UiKit.PlayButtonSound();
        });
        btnHelp?.OnClick.AddListener(() =>
        {
            showHelp();
            UiKit.PlayButtonSound();
        });
    }

    /// <summary>
    /// Writes what does not depend on the language. The summon's name is left to RefreshTexts,
    /// which can run again when texts change.
    /// </summary>
    protected override void FirstFrame()
    {
        if (Tables is { } tables)
        {
            if (tables.GetShopData(ShopType.SHOP_RING, SummonShopId) is { } shop && summonBtn is not null)
            {
                if (ChildPath.Get<TextLabel>(summonBtn.Transform, "Text_Value") is { } price) price.Text = shop.PriceValue.ToMoneyString();
                OptionSlots.SetIcon(ChildPath.Get<Image>(summonBtn.Transform, "Icon"), DataGame.Instance?.GetItemIconSprite(shop.PriceType, shop.PriceDataId));
            }
            if (tables.GetGroceryData(ShownItem) is { } orb)
                OptionSlots.SetIcon(ChildPath.Get<Image>(Transform, "ItemInfo/Icon"), DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, orb.Id));
        }
        updateItemList();
    }

    protected override void Shown() => prevItemCount.Reset();

    protected override void RefreshTexts()
    {
        if (summonBtn is not null && ChildPath.Get<TextLabel>(summonBtn.Transform, "Text_Name") is { } name && Tables?.GetShopData(ShopType.SHOP_RING, SummonShopId) is { } shop)
            name.Text = UiKit.Text(shop.NameAlias);
        if (collectionBtn is not null && UiKit.ChildText(collectionBtn) is { } label) label.Text = UiKit.Text(CollectionAlias);
        // The empty text and the lock's condition are translated too, so the cells and lock are
        // rewritten along with the labels.
        updateItemList();
    }

    protected override void Update()
    {
        // Reads the count directly instead of waiting for an event, so gains and spending of any
        // origin reach the label. The static lambda captures nothing and so allocates nothing per
        // call.
        if (Tables?.GetGroceryData(ShownItem) is { } orb && Player.Instance is { } player)
            prevItemCount.Write(itemCount, player.GetItemCount(orb.Id), static v => v.ToMoneyString());
    }

    private void ringCollectionOepn(string text, NotificationType type)
    {
        // Other releases are ignored here; only the ring collection's release leads to a redraw.
        if (type == NotificationType.RING_COLLECTION_OPEN) updateItemList();
    }

    /// <summary>Rewrites the cells (ring k in cell k - 1, later cells empty) and the page lock.</summary>
    public void updateItemList()
    {
        // Until tables and player storage both exist, the cells and lock stay as they were.
        if (Tables is not { } tables || Player.Instance is not { } player || player.propStorage?.UserProp is null) return;
        Dictionary<int, RingData> rings = tables.GetRingDatas();
        int owned = 0;
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget cell = itemList[i];
            // Looked up by key and not by position, so a gap in the keys leaves its own cell empty
            // without shifting later rings. Cell 0 asks for key 1, cell 14 for key 15.
            RingData? ring = rings.GetValueOrDefault(i + 1);
            RingProperty? record = ring is null ? null : player.propStorage.GetRing(ring.DataId);
            // Having a record is what counts as owned: a ring with a record and 0 copies shows
            // "x0" and is not treated as missing.
            if (record is not null && ring is not null)
            {
                OptionSlots.SetIcon(cell.icon, UiKit.Sprite(Atlas, ring.IconImg));
                OptionSlots.SetActive(cell.icon?.GameObject, true);
                OptionSlots.SetActive(cell.innerFrame, true);
                if (cell.count is not null) cell.count.Text = "x" + record.Count.ToMoneyString();
                owned++;
            }
            else
            {
                // Drops the art of a ring that is not owned; the icon is then hidden in either
                // case.
                if (cell.icon is not null && ring is not null) cell.icon.Sprite = null;
                OptionSlots.SetActive(cell.icon?.GameObject, false);
                OptionSlots.SetActive(cell.innerFrame, false);
            }
        }
        // The number passed is that of filled cells, so rings beyond the last cell do not count.
        EmptyListText.Show(emptyText, owned, EmptyAlias);
        LockGate.ByPromotion(player.GetCurrentPromotionId(), tables.GetRuleServer(PromotionRule), tables).ShowOn(locked, openCondition);
    }

    /// <summary>Up to <paramref name="count"/> summons; refused with the toast when one summon's price is not owned.</summary>
    public void summonRing(int shopId, int count)
    {
        if (Tables?.GetShopData(ShopType.SHOP_RING, shopId) is not { } row || Player.Instance is not { } player) return;
        // Tests the price of one summon, not of all: at a price of 10 with 25 owned, a hold asking
        // for 5 passes and DrawRing is asked for 5. The item is looked up as a grocery, so the
        // shop row has to be priced in one.
        if (player.propStorage.GetItem(ItemType.GROCERY, row.PriceDataId) is not { } item || item.Count < row.PriceValue)
        {
            Popup.Notification(UiKit.Text(NotEnoughGroceryAlias), 0.5f);
            return;
        }
        RewardData reward = player.DrawRing(shopId, count);
        playSummonEffect(reward.DataId);
        updateItemList();
    }

    /// <summary>The summon effect on the cell of ring <paramref name="dataId"/>; nothing for no ring or a ring beyond the grid.</summary>
    public void playSummonEffect(int dataId)
    {
        // Ring ids start at 1 and cells at 0, so ring 3 is marked on cell 2. This takes the
        // reward's id to equal the table key that updateItemList uses.
        if (dataId > 0 && itemList.At(dataId - 1) is { } cell)
            DataGame.Instance?.CreateEffectFromObjectPool(cell.obj, SummonEffect, 1.5f, Vector3.Zero, 1);
    }

    /// <summary>The ring collection popup, made on first use; it puts itself on the popup stack.</summary>
    public void showCollectionPopup()
    {
        // The reference can outlive the popup object, so the bool test stands beside the null
        // test. Either one opens a new popup; otherwise the kept one is shown again.
        if (ringCollectionPopup is null || !ringCollectionPopup) ringCollectionPopup = ScreenRegistry.Open(RingCollectionPopup.Key);
        else ringCollectionPopup.SetActive(true);
    }

    public void showHelp() => HelpPopup.Open(HelpTopic);
}
