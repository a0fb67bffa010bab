/*
 * Drives a page of option slots that has two types and several pages per type, leaving tables,
 * records and draws to derived pages. Created finds the widgets by child path and binds the
 * clicks, so it has to run before anything that indexes the button arrays. FirstFrame then calls
 * changeType, which calls updatePage, which ends in updateItemList. That last method rewrites the
 * slot rows, page locks and draw prices from the player's records, using the shared currentType
 * and currentPage. Lock clicks and the high-class prompt write a record first and then call it
 * again. The static layout methods build the tree whose child names Created looks up.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>A filled option slot as a page shows it.</summary>
public readonly record struct OptionSlot(short Grade, int AbilityValue, bool Locked);

/// <summary>
/// A page of option slots with two types (normal, and advanced from a promotion rank) and several pages each: one
/// row per slot of the type's table, every unlocked slot rolled by a draw. The tattoo and bagua pages are this page
/// with their own tables, records, draws and details.
/// </summary>
public abstract class OptionTypePage : ScreenBase
{
    /// <summary>
    /// Type number handed to the derived page's methods. Code that picks a page bar or a draw row
    /// tests only for Normal and takes any other value as advanced.
    /// </summary>
    public const int Normal = 1;
    public const int Advanced = 2;

    /// <summary>One slot row's shared widgets; pages find their own extras in <see cref="BindRow"/>.</summary>
    public class ItemWiget(Transform row)
    {
        public readonly GameObject Row = row.GameObject;
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Name");
        /// <summary>The light plate behind <see cref="name"/> while its grade's colour is too dark to read.</summary>
        public readonly Image? namePlate = ChildPath.Get<Image>(row, "NamePlate");
        public readonly TextLabel? value = ChildPath.Get<TextLabel>(row, "Value");
        /// <summary>
        /// Visible while the slot is locked, so pressing it unlocks; actionUnLock is its opposite,
        /// visible on an unlocked slot and locking it.
        /// </summary>
        public readonly Button? actionLock = ChildPath.Get<Button>(row, "Button_Lock");
        public readonly Button? actionUnLock = ChildPath.Get<Button>(row, "Button_UnLock");
    }

    /// <summary>
    /// Null until Created builds it from the template row, hence the null-forgiving start value.
    /// </summary>
    [NonSerialized] protected RowList<ItemWiget> itemList = null!;
    [NonSerialized] protected GameObject? changeBtnFrame;
    /// <summary>
    /// Index 0 is the normal button and 1 the advanced one. Only the button of the current type is
    /// shown, and pressing it switches to the other type.
    /// </summary>
    [NonSerialized] protected Button?[] changeBtns = [];
    [NonSerialized] protected int currentType = Normal;
    [NonSerialized] protected GameObject? pageFrame;
    [NonSerialized] protected GameObject? pageFrame2;
    [NonSerialized] protected Button?[] pageBtns = [];
    [NonSerialized] protected Button?[] pageBtns2 = [];
    /// <summary>
    /// Zero-based, matching the button names Button_Page0, Button_Page1 and so on; a type change
    /// sets it back to 0.
    /// </summary>
    [NonSerialized] protected int currentPage;
    [NonSerialized] protected Button?[] summonBtns = [];
    /// <summary>
    /// The two covers and their texts are only looked up here; showing or hiding them is left to
    /// the derived page's Gate.
    /// </summary>
    [NonSerialized] protected GameObject? locked;
    [NonSerialized] protected TextLabel? openCondition;
    [NonSerialized] protected GameObject? expansionMask;
    [NonSerialized] protected TextLabel? expansionMaskText;
    [NonSerialized] private Button? btnHelp;
    [NonSerialized] private TextLabel? itemName;
    [NonSerialized] private Image? itemIcon;
    [NonSerialized] private TextLabel? itemCount;
    /// <summary>
    /// One counter serves the materials of both types, so changeType resets it when the material
    /// changes.
    /// </summary>
    [NonSerialized] private readonly ChangeCounter prevItemCount = new();

    public int CurrentType => currentType;

    public int CurrentPage => currentPage;

    protected abstract int PageCount { get; }

    /// <summary>The draw rows of the normal type, one per draw button; the advanced rows are these plus 10.</summary>
    protected abstract int[] DrawRows { get; }

    protected abstract ShopType DrawShop { get; }

    protected abstract string AdvancedRule { get; }

    protected abstract string EmptySlotToast { get; }

    /// <summary>The help topic of a type.</summary>
    protected abstract string HelpTopic(int type);

    /// <summary>The slot rows of a type: id and ability.</summary>
    protected abstract IReadOnlyList<(int Id, AbilityType Ability)> Slots(CommonData tables, int type);

    /// <summary>
    /// Null means an empty slot: its labels are hidden and locking it is refused with a toast, yet
    /// it still counts towards the draw price.
    /// </summary>
    protected abstract OptionSlot? Slot(PropertyStorage storage, int type, int page, int id);

    /// <summary>
    /// Takes 1 to lock and 0 to unlock. It need not refresh the page, since the callers run
    /// updateItemList afterwards.
    /// </summary>
    protected abstract void SetLock(PropertyStorage storage, int type, int page, int id, byte locked);

    /// <summary>
    /// Compared with the button index, not used as a plain count: button k is closed when the
    /// result is below k. A result of 2 opens buttons 0, 1 and 2, and 0 leaves just button 0.
    /// </summary>
    protected abstract int OpenedPages(UserProperty account, int type);

    /// <summary>
    /// The shopId arrives with the advanced offset of 10 already added, so an implementation must
    /// not add it again.
    /// </summary>
    protected abstract void Draw(Player player, int type, int page, int shopId, int count);

    protected abstract string Material(int type);

    /// <summary>Shows or hides the page's overlays for the current type and page.</summary>
    protected abstract void Gate(Player player, CommonData tables);

    /// <summary>Fills the page's own parts of a row (icon, piece picture, colour).</summary>
    protected abstract void FillRow(int index, ItemWiget widget, (int Id, AbilityType Ability) data, OptionSlot? slot);

    protected static CommonData? Tables => DataGame.Instance?.CommonData;

    protected override void Created()
    {
        // The page tree must contain Slots/Row. NewWidget is called through a lambda so that a
        // derived page can supply a richer widget type.
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Slots/Row")!, row => NewWidget(row));
        changeBtnFrame = ChildPath.Object(Transform, "ChangeButtons");
        changeBtns = [ChildPath.Get<Button>(Transform, "ChangeButtons/Button_Normal"), ChildPath.Get<Button>(Transform, "ChangeButtons/Button_Advanced")];
        pageFrame = ChildPath.Object(Transform, "PageFrame");
        pageFrame2 = ChildPath.Object(Transform, "PageFrame2");
        pageBtns = [.. Enumerable.Range(0, PageCount).Select(i => ChildPath.Get<Button>(Transform, $"PageFrame/Button_Page{i}"))];
        pageBtns2 = [.. Enumerable.Range(0, PageCount).Select(i => ChildPath.Get<Button>(Transform, $"PageFrame2/Button_Page{i}"))];
        // A single draw button has no number in its name, while several count from 1:
        // Button_Summon1, Button_Summon2. LayoutPage builds its names by the same rule, so change
        // both together.
        summonBtns = [.. Enumerable.Range(0, DrawRows.Length).Select(i => ChildPath.Get<Button>(Transform, DrawRows.Length == 1 ? "Button_Summon" : $"Button_Summon{i + 1}"))];
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        expansionMask = ChildPath.Object(Transform, "ExpansionMask");
        expansionMaskText = ChildPath.Get<TextLabel>(Transform, "ExpansionMask/Text");
        btnHelp = ChildPath.Get<Button>(Transform, "Button_Help");
        itemName = ChildPath.Get<TextLabel>(Transform, "ItemInfo/Name");
        itemIcon = ChildPath.Get<Image>(Transform, "ItemInfo/Icon");
        itemCount = ChildPath.Get<TextLabel>(Transform, "ItemInfo/Count");
        Player.SpecialReleaseEvent += specialRelease;
        // Without the tables the row count is unknown, so the method stops here and none of the
        // buttons below is bound.
        if (Tables is not { } tables) return;
        // Rows are created once, from the normal type's table, and reused for the advanced type.
        // updateItemList stops at the first slot that has no row widget.
        int rows = Slots(tables, Normal).Count;
        itemList.EnsureCount(rows);
        itemList.Show(rows);
        for (int i = 0; i < itemList.Count; i++)
        {
            // The click handlers need their own copy. Capturing i itself would share one variable,
            // and with 5 rows every button would later act on index 5.
            int index = i;
            itemList[i].actionLock?.OnClick.AddListener(() => unlockItem(index));
            itemList[i].actionUnLock?.OnClick.AddListener(() => lockItem(index));
            BindRow(i, itemList[i]);
        }
        for (int b = 0; b < summonBtns.Length; b++)
        {
            // Numbered from 1 by button position, whereas labels and prices go through
            // DrawRows[b]; the two name the same row when DrawRows holds 1, 2.
            int shopId = b + 1;
            OptionSlots.BindHold(summonBtns[b], count => summon(shopId, count));
        }
        OptionSlots.BindHelp(btnHelp, () => HelpTopic(currentType));
        OptionSlots.OnClickEquip(changeBtns[0], () => changeType(Advanced));
        OptionSlots.OnClickEquip(changeBtns[1], () => changeType(Normal));
        OptionSlots.BindPages(pageBtns, updatePage);
        OptionSlots.BindPages(pageBtns2, updatePage);
    }

    protected virtual ItemWiget NewWidget(Transform row) => new(row);

    /// <summary>
    /// Opens on the normal type's first page; changeType carries on to fill the rows.
    /// </summary>
    protected override void FirstFrame()
    {
        if (Tables is null) return;
        currentPage = 0;
        changeType(Normal);
    }

    /// <summary>Extra binding of a row when the page is first shown.</summary>
    protected virtual void BindRow(int index, ItemWiget widget) { }

    protected override void RefreshTexts()
    {
        SetText(changeBtns[0], "Text_Name", "TEXT_TATTOO_NORMAL");
        SetText(changeBtns[1], "Text_Name", "TEXT_TATTOO_ADVANCED");
        if (Tables is { } tables)
        {
            for (int b = 0; b < summonBtns.Length; b++)
                if (tables.GetShopData(DrawShop, DrawRows[b]) is { } row) SetText(summonBtns[b], "Text_Name", row.NameAlias);
            if (itemName is not null && tables.GetGroceryData(Material(currentType)) is { } material)
                itemName.Text = DataGame.Instance?.GetItemName(ItemType.GROCERY, material.Id) ?? material.IdAlias;
        }
    }

    protected static void SetText(Component? owner, string child, string alias)
    {
        if (owner is not null && ChildPath.Get<TextLabel>(owner.Transform, child) is { } label) label.Text = UiKit.Text(alias);
    }

    protected override void Update()
    {
        // Runs every frame, so the owned amount follows draws and gains without a call to
        // updateItemList.
        if (Tables?.GetGroceryData(Material(currentType)) is { } material)
            prevItemCount.Write(itemCount, OptionSlots.Owned(material.Id), static v => v.ToMoneyString());
    }

    /// <summary>
    /// Does not filter by notification type: any release may cause a full rewrite.
    /// </summary>
    private void specialRelease(string text, NotificationType type) => updateItemList();

    public void changeType(int type)
    {
        // Set before anything else, because DrawRow, updatePage and updateItemList below all read
        // it.
        currentType = type;
        OptionSlots.SetActive(changeBtns[0]?.GameObject, type == Normal);
        OptionSlots.SetActive(pageFrame, type == Normal);
        OptionSlots.SetActive(changeBtns[1]?.GameObject, type == Advanced);
        OptionSlots.SetActive(pageFrame2, type == Advanced);
        if (Tables is { } tables)
        {
            for (int b = 0; b < summonBtns.Length; b++)
            {
                if (tables.GetShopData(DrawShop, DrawRow(b)) is { } row && summonBtns[b] is { } button)
                    OptionSlots.SetIcon(ChildPath.Get<Image>(button.Transform, "Icon"), DataGame.Instance?.GetItemIconSprite(row.PriceType, row.PriceDataId));
            }
            if (tables.GetGroceryData(Material(type)) is { } material)
            {
                if (itemName is not null) itemName.Text = DataGame.Instance?.GetItemName(ItemType.GROCERY, material.Id) ?? material.IdAlias;
                OptionSlots.SetIcon(itemIcon, DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, material.Id));
                prevItemCount.Reset();
            }
        }
        // Runs after currentType has changed but before currentPage is reset and the rows are
        // rewritten, so an override still sees the previous type's page index.
        TypeChanged(type);
        updatePage(0);
    }

    /// <summary>Page-specific parts of a type change.</summary>
    protected virtual void TypeChanged(int type) { }

    public void updatePage(int index)
    {
        // The index is taken as given; closed pages are kept out by ShowPageLocks, which makes
        // their buttons unpressable.
        currentPage = index;
        OptionSlots.ColourPages(currentType == Normal ? pageBtns : pageBtns2, index);
        updateItemList();
    }

    /// <summary>
    /// With DrawRows of 1 and 2, button 1 gives row 2 for the normal type and row 12 for the
    /// advanced type.
    /// </summary>
    private int DrawRow(int button) => currentType == Normal ? DrawRows[button] : DrawRows[button] + 10;

    /// <summary>Rewrites the overlays, every slot row, the page locks and the draw prices.</summary>
    public void updateItemList()
    {
        // Callers such as release events can come before the player's records exist; the page then
        // stays as it is.
        if (Tables is not { } tables || Player.Instance is not { } player || player.propStorage?.UserProp is null) return;
        Gate(player, tables);
        // The type toggle stays hidden until the player's promotion reaches the rank in the
        // advanced rule.
        OptionSlots.SetActive(changeBtnFrame, player.GetCurrentPromotionId() >= tables.GetRuleServer(AdvancedRule));
        IReadOnlyList<(int Id, AbilityType Ability)> slots = Slots(tables, currentType);
        int lockedSlots = 0;
        for (int i = 0; i < slots.Count && itemList.At(i) is { } widget; i++)
        {
            OptionSlot? slot = Slot(player.propStorage, currentType, currentPage, slots[i].Id);
            // An empty slot's labels are hidden rather than left blank.
            OptionSlots.SetActive(widget.name?.GameObject, slot is not null);
            // The plate is only hidden here, for an empty slot. On a filled slot this loop leaves
            // it alone, and FillRow runs afterwards.
            if (slot is null) OptionSlots.SetActive(widget.namePlate?.GameObject, false);
            OptionSlots.SetActive(widget.value?.GameObject, slot is not null);
            if (slot is { } p)
            {
                if (widget.name is { } name) name.Text = OptionSlots.SlotName(p.Grade, slots[i].Ability);
                if (widget.value is { } value) value.Text = $"{p.AbilityValue.ToMoneyString()}%";
                OptionSlots.ShowLock(widget.actionLock, widget.actionUnLock, p.Locked);
                if (p.Locked) lockedSlots++;
            }
            else
            {
                // An empty slot looks unlocked; pressing its button ends in the toast of setLock.
                OptionSlots.ShowLock(widget.actionLock, widget.actionUnLock, false);
            }
            FillRow(i, widget, slots[i], slot);
        }
        OptionSlots.ShowPageLocks(currentType == Normal ? pageBtns : pageBtns2, OpenedPages(player.UserProperty, currentType));
        for (int b = 0; b < summonBtns.Length; b++)
        {
            // Only locked slots are left out of the price: 5 slots with 2 locked at 10 each show
            // 30. A missing shop row counts as price 0.
            int price = tables.GetShopData(DrawShop, DrawRow(b))?.PriceValue ?? 0;
            if (summonBtns[b] is { } button && ChildPath.Get<TextLabel>(button.Transform, "Text_Value") is { } label)
                label.Text = OptionSlots.DrawPrice(slots.Count - lockedSlots, price).ToMoneyString();
        }
    }

    public void lockItem(int index) => setLock(index, 1);

    public void unlockItem(int index) => setLock(index, 0);

    private void setLock(int index, byte value)
    {
        if (Player.Instance is not { } player) return;
        // Derives the id from the row position, row 0 being id 1, while updateItemList reads ids
        // from the table. Both meet the same slot as long as table ids run from 1 in row order.
        int id = index + 1;
        if (Slot(player.propStorage, currentType, currentPage, id) is null)
        {
            Popup.Notification(UiKit.Text(EmptySlotToast), 0.5f, false);
            return;
        }
        SetLock(player.propStorage, currentType, currentPage, id, value);
        updateItemList();
    }

    /// <summary>A draw from draw button <paramref name="shopId"/> (1 or 2): the advanced type draws from its row + 10.</summary>
    private void summon(int shopId, int count)
    {
        if (Player.Instance is { } player) Draw(player, currentType, currentPage, currentType == Normal ? shopId : shopId + 10, count);
    }

    /// <summary>The high-class prompt of a draw; OK locks the slot of that data id on the shown page.</summary>
    protected void askToLock(string titleAlias, string descAlias, int dataId, ItemClass itemClass, AbilityType ability)
    {
        string colour = itemClass switch
        {
            ItemClass.CLASS_5 => OptionSlots.Red,
            ItemClass.CLASS_6 => OptionSlots.Yellow,
            _ => "#FFFFFF",
        };
        // Type and page are copied when the prompt opens, so OK locks the slot that was rolled
        // even if the page shown has changed by then.
        int type = currentType;
        int page = currentPage;
        OptionSlots.AskToLock(titleAlias, descAlias, OptionSlots.Highlight(colour, itemClass, ability), () =>
        {
            // AskToLock lifts the draw stop only after this callback returns, so the lock is
            // recorded before draws can run again.
            if (Player.Instance is { } player) SetLock(player.propStorage, type, page, dataId, 1);
            updateItemList();
        });
    }

    /// <summary>Makes the page's shared tree: the material display, type toggle, page bars, slot rows, draw buttons and covers.</summary>
    protected static UiNode LayoutPage(UiNode page, int pages, int drawButtons, float rowHeight, float rowsWidth)
    {
        // The child names given in this method are the paths Created searches; a renamed child is
        // not found there.
        UiNode info = page.Child("ItemInfo").Anchor(AnchorPreset.TopLeft).Size(560, 70).At(30, -20).Image(new Color32(0, 0, 0, 120), raycastTarget: false);
        info.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(56, 56).At(10, 0).Image(new Color32(80, 200, 120), raycastTarget: false);
        info.Child("Name").Anchor(AnchorPreset.MiddleLeft).Size(260, 60).At(80, 0).Label("", 30, null, HorizontalTextAlignment.Left);
        info.Child("Count").Anchor(AnchorPreset.MiddleRight).Size(200, 60).At(-16, 0).Label("0", 32, null, HorizontalTextAlignment.Right);
        CollectionLayout.TypeToggle(page, -30, -20);
        CollectionLayout.HelpButton(page, AnchorPreset.TopRight, -310, -25);
        CollectionLayout.PageBar(page, "PageFrame", pages, -110, static i => (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        CollectionLayout.PageBar(page, "PageFrame2", pages, -110, static i => (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Active(false);

        UiNode slots = page.Child("Slots").Anchor(AnchorPreset.TopLeft).Size(rowsWidth, 800).At(20, -215);
        slots.VerticalLayout(spacing: 8);
        // This is the template that Created repeats per slot. It is returned at the end so the
        // caller can add its own parts to it.
        UiNode row = slots.Child("Row").LayoutSize(rowsWidth, rowHeight).Image(CollectionLayout.RowColour);
        GradeText.Plate(row, "NamePlate");
        row.Child("Name").Anchor(AnchorPreset.MiddleLeft).Size(rowsWidth - 380, 60).At(rowHeight + 10, 0).Label("", 30, null, HorizontalTextAlignment.Left);
        row.Child("Value").Anchor(AnchorPreset.MiddleRight).Size(160, 60).At(-120, 0).Label("", 32, null, HorizontalTextAlignment.Right);
        CollectionLayout.LockButtons(row, -14);

        float width = drawButtons == 1 ? 420 : 380;
        for (int b = 0; b < drawButtons; b++)
        {
            string name = drawButtons == 1 ? "Button_Summon" : $"Button_Summon{b + 1}";
            // Places one button in the centre or two side by side: centres 420 apart and widths of
            // 380 leave a gap of 40. A third would land on the second.
            float x = drawButtons == 1 ? 0 : (b == 0 ? -210 : 210);
            CollectionLayout.HoldButton(page.Child(name).Anchor(AnchorPreset.BottomCenter).Size(width, 120).At(x, 20), new Color32(60, 160, 80));
        }
        return row;
    }

    /// <summary>Puts the level lock and the promotion mask over everything laid out so far.</summary>
    protected static void LayoutCovers(UiNode page)
    {
        // Below the page bars, so a covered page can still be left.
        CollectionLayout.Cover(page, "Locked", 205);
        CollectionLayout.Cover(page, "ExpansionMask", 205);
    }
}
