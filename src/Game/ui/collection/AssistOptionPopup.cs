/*
 * Shows ten slot rows for one assist option type and page at a time and lets the player lock slots
 * and draw new options. Layout builds the node tree; Created then finds those nodes by path, fills
 * the row list and binds the buttons and player events, so names in the two must match. The fields
 * currentType and currentPage select the slots that are shown and locked. A type change runs
 * through changeType, updatePage and updateItemList, which redraws rows, price and type toggle
 * from the player's stored data; the model's events lead back to updateItemList.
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

/// <summary>
/// The assist option popup: two types of three pages each; the page chosen for a type is the one whose options
/// count, so choosing it goes through the model, which stores it. The promotion rank opens the slots one by one;
/// a draw rerolls every open, unlocked slot of the page in use.
/// </summary>
public sealed class AssistOptionPopup : PopupScreen
{
    public const string Key = "AssistOptionPopup";
    public const int Rows = 10;
    public const int PageCount = 3;
    /// <summary>
    /// Serves two rules that have to agree: the type toggle appears from this promotion rank on,
    /// and UnlockRank uses it as the rank of the first advanced slot.
    /// </summary>
    public const int AdvancedPromotion = 50;
    public const int AdvancedRowsShown = 7;
    public const string UnlockRule = "ASSIST_OPTION_UNLOCK_CONDITION";
    public const string Material = "ITEM_HEAVEN_PEACH";
    /// <summary>
    /// Passed for closed rows, which hold no option, to pick their frame and text colour.
    /// </summary>
    private const ItemGrade NoGrade = 0;

    /// <summary>
    /// Ties the key, the popup layer and Layout together. CollectionScreens lists this field, which
    /// is how the popup reaches the screen registry.
    /// </summary>
    public static readonly ScreenDefinition<AssistOptionPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>One slot row's widgets: the row itself is the frame and the lock toggle.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly Image? frame = row.GameObject.GetComponent<Image>();
        public readonly TextLabel? abilityName = ChildPath.Get<TextLabel>(row, "OptionName");
        /// <summary>The light plate behind <see cref="abilityName"/> while its grade's colour is too dark to read.</summary>
        public readonly Image? namePlate = ChildPath.Get<Image>(row, "OptionNamePlate");
        /// <summary>
        /// Both padlocks start hidden and updateItemList shows at most one: this one for a locked
        /// option, the other for an unlocked one, neither for an empty or closed slot.
        /// </summary>
        public readonly GameObject? lockIcon = ChildPath.Object(row, "Lock");
        public readonly GameObject? unlockIcon = ChildPath.Object(row, "Unlock");
        public readonly Button? lockStateBtn = row.GameObject.GetComponent<Button>();
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    [NonSerialized] private TextLabel? leftItemCount;
    [NonSerialized] private Button?[] pageBtns = [];
    [NonSerialized] private int currentPage;
    [NonSerialized] private Button? summonBtn;
    [NonSerialized] private GameObject? changeBtnFrame;
    /// <summary>
    /// Entry 0 is the button labelled normal and entry 1 the one labelled advanced. They lie on top
    /// of each other, and changeType shows just the one that names the current type.
    /// </summary>
    [NonSerialized] private Button?[] changeBtns = [];
    [NonSerialized] private AssistOptType currentType = AssistOptType.NORMAL;
    [NonSerialized] private Button? exitBtn;
    [NonSerialized] private Button? btnHelp;
    [NonSerialized] private TextLabel? titleText;
    [NonSerialized] private readonly ChangeCounter itemCount = new();

    public AssistOptType CurrentType => currentType;

    public int CurrentPage => currentPage;

    /// <summary>
    /// Null while there is no DataGame instance, so callers test it before they read a table.
    /// </summary>
    private static CommonData? Tables => DataGame.Instance?.CommonData;

    public static void Layout(UiNode root)
    {
        root.Image(new Color32(0, 0, 0, 150));
        UiNode panel = root.Child("Panel").Anchor(AnchorPreset.MiddleCenter).Size(980, 1560).At(0, 0);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(800, 80).At(0, -20).Label("", 44);
        UiNode info = panel.Child("ItemInfo").Anchor(AnchorPreset.TopLeft).Size(320, 64).At(30, -110).Image(new Color32(0, 0, 0, 120), raycastTarget: false);
        info.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(50, 50).At(10, 0).Image(new Color32(255, 170, 190), raycastTarget: false);
        info.Child("Count").Anchor(AnchorPreset.MiddleRight).Size(240, 60).At(-14, 0).Label("0", 32, null, HorizontalTextAlignment.Right);
        CollectionLayout.TypeToggle(panel, -30, -100);
        CollectionLayout.HelpButton(panel, AnchorPreset.TopRight, -310, -105);
        CollectionLayout.PageBar(panel, "PageButtons", PageCount, -190, static i => (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The height holds all ten rows: 10 * 92 plus 9 gaps of 8 makes 992 of the 1000 units.
        UiNode slots = panel.Child("Slots").Anchor(AnchorPreset.TopCenter).Size(920, 1000).At(0, -290);
        slots.VerticalLayout(spacing: 8);
        // The template for the slot rows. It carries both the image and the button, because
        // ItemWiget reads the frame and the lock toggle from the row object itself.
        UiNode row = slots.Child("Row").LayoutSize(920, 92).Button(null, color: Color32.White);
        GradeText.Plate(row, "OptionNamePlate");
        // The right margin of 120 keeps the name clear of the padlock, which takes up the 84 units
        // nearest the right edge (60 wide, set in by 24).
        row.Child("OptionName").Stretch(30, 120, 4, 4).Label("", 32, null, HorizontalTextAlignment.Left);
        LockIcon(row, "Lock", "icon_lock", new Color32(200, 70, 70));
        LockIcon(row, "Unlock", "icon_unlock", new Color32(110, 120, 140));

        CollectionLayout.HoldButton(panel.Child("Button_Summon").Anchor(AnchorPreset.BottomCenter).Size(420, 120).At(120, 40), new Color32(60, 160, 80));
        KitWidgets.Button(panel, "Button_Exit", "grey", 240, 120, -260, 40);
    }

    // A slot's padlock of the common icons, or a plain mark of that colour where they are not loaded.
    private static void LockIcon(UiNode row, string name, string icon, Color32 fallback)
    {
        UiNode node = row.Child(name).Anchor(AnchorPreset.MiddleRight).Size(60, 60).At(-24, 0);
        if (UiKit.CommonIcon(icon) is { } sprite) node.Image(sprite, raycastTarget: false);
        else node.Image(fallback, raycastTarget: false);
        node.Mark(LayoutMark.Picture).Active(false);
    }

    protected override void Created()
    {
        titleText = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        // The row list has to be filled before the listeners are added below, since that loop runs
        // over its count.
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Panel/Slots/Row")!, row => new ItemWiget(row));
        itemList.EnsureCount(Rows);
        leftItemCount = ChildPath.Get<TextLabel>(Transform, "Panel/ItemInfo/Count");
        pageBtns = [.. Enumerable.Range(0, PageCount).Select(i => ChildPath.Get<Button>(Transform, $"Panel/PageButtons/Button_Page{i}"))];
        summonBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Summon");
        changeBtnFrame = ChildPath.Object(Transform, "Panel/ChangeButtons");
        changeBtns = [ChildPath.Get<Button>(Transform, "Panel/ChangeButtons/Button_Normal"), ChildPath.Get<Button>(Transform, "Panel/ChangeButtons/Button_Advanced")];
        exitBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnHelp = ChildPath.Get<Button>(Transform, "Panel/Button_Help");
        // Puts the material's sprite on the counter and on the draw button. Without a table row or
        // a sprite, the plain colours from the layout stay.
        if (Tables?.GetGroceryData(Material) is { } peach && DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, peach.Id) is { } icon)
            foreach (string path in (string[])["Panel/ItemInfo/Icon", "Panel/Button_Summon/Icon"]) OptionSlots.SetIcon(ChildPath.Get<Image>(Transform, path), icon);
        Player.AssistOptionChangedEvent += updateItemList;
        Player.PromotionChangedEvent += updateItemList;
        Player.HigherAssistOptionAcquisitionEvent += checkHigherAssistOptionAcquisition;
        for (int i = 0; i < itemList.Count; i++)
        {
            // Each listener needs its own copy: a for loop shares one variable among its closures,
            // so every row would otherwise pass the final count, 10.
            int index = i;
            itemList[i].lockStateBtn?.OnClick.AddListener(() => changeLockState(index));
        }
        exitBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlaySound(UiKit.PopupCloseSound);
            Hide(false);
        });
        OptionSlots.BindHold(summonBtn, summonAssistOpt);
        // The help key is chosen inside the lambda, so it follows the type on show when the button
        // is pressed, not the one at binding time.
        OptionSlots.BindHelp(btnHelp, () => currentType == AssistOptType.ADVANCED ? "assist_opt2" : "assist_opt");
        // The bindings are crossed on purpose: the visible button names the current type, and
        // pressing it switches to the other one.
        OptionSlots.OnClickEquip(changeBtns[0], () => changeType(AssistOptType.ADVANCED));
        OptionSlots.OnClickEquip(changeBtns[1], () => changeType(AssistOptType.NORMAL));
        OptionSlots.BindPages(pageBtns, updatePage);
    }

    protected override void FirstFrame()
    {
        // Opens on the normal type at its stored page and fills the rows for the first time, which
        // needs the widgets that Created looked up.
        changeType(AssistOptType.NORMAL);
    }

    protected override void Shown() => itemCount.Reset();

    protected override void RefreshTexts()
    {
        if (titleText is not null) titleText.Text = UiKit.Text("TEXT_ASSIST_OPTION_TITLE");
        if (exitBtn is not null && UiKit.ChildText(exitBtn) is { } exit) exit.Text = UiKit.Text("TEXT_OK");
        // Indexed without a bounds check, so Created must have filled the array before texts are
        // refreshed.
        SetText(changeBtns[0], "TEXT_TATTOO_NORMAL");
        SetText(changeBtns[1], "TEXT_TATTOO_ADVANCED");
        if (summonBtn is not null && Tables?.GetShopData(ShopType.SHOP_ASSIST_OPTION_DRAW, 1) is { } row
            && ChildPath.Get<TextLabel>(summonBtn.Transform, "Text_Name") is { } label)
            label.Text = UiKit.Text(row.NameAlias);
        // Row names and unlock conditions are built from translated texts too, so the rows are
        // redrawn along with the fixed labels.
        if (itemList.Count > 0 && Player.Instance is not null) updateItemList();
    }

    private static void SetText(Button? button, string alias)
    {
        if (button is not null && ChildPath.Get<TextLabel>(button.Transform, "Text_Name") is { } label) label.Text = UiKit.Text(alias);
    }

    protected override void Update()
    {
        // The owned amount is polled here, because the events bound in Created report changes to
        // options and promotion, not to the material.
        if (Tables?.GetGroceryData(Material) is { } peach) itemCount.Write(leftItemCount, OptionSlots.Owned(peach.Id), static v => v.ToMoneyString());
    }

    public void changeType(AssistOptType type)
    {
        currentType = type;
        OptionSlots.SetActive(changeBtns[0]?.GameObject, type == AssistOptType.NORMAL);
        OptionSlots.SetActive(changeBtns[1]?.GameObject, type == AssistOptType.ADVANCED);
        // Each type remembers its own page, so a switch returns to the page last used for that
        // type. With no account data the toggle still changes, but page and rows stay as they
        // were.
        if (Player.Instance?.propStorage?.UserProp is { } account)
            updatePage(type == AssistOptType.NORMAL ? account.AssistOptionPage : account.AdvancedAssistOptionPage);
    }

    /// <summary>Shows a page and makes it the type's page in use (the model stores it and redraws through its event).</summary>
    public void updatePage(int index)
    {
        // Set before the model call, because the model's event can run updateItemList at once, and
        // that reads currentPage.
        currentPage = index;
        OptionSlots.ColourPages(pageBtns, index);
        Player.Instance?.UpdateAssistOptionPage(currentType, index);
        updateItemList();
    }

    /// <summary>The promotion rank at which row <paramref name="index"/> of a type opens.</summary>
    public static int UnlockRank(AssistOptType type, int index, int ranksPerSlot) =>
        type == AssistOptType.NORMAL ? (index + 1) * ranksPerSlot : index * ranksPerSlot + AdvancedPromotion;

    public void updateItemList()
    {
        // With no tables, player or stored data the rows keep whatever they last showed.
        if (Tables is not { } tables || Player.Instance is not { } player || player.propStorage?.UserProp is null) return;
        int usable = player.GetAvailableAssistOptionSlotCount(currentType);
        int ranksPerSlot = (int)tables.GetRuleServer(UnlockRule);
        // Counts the slots a draw would reroll, open and not locked, empty ones included. With 4
        // open slots of which 1 is locked it ends at 3, and the draw price is worked out from
        // that.
        int rolled = 0;
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget row = itemList[i];
            // Undoes what an earlier pass may have hidden: the name of an empty slot, or a whole
            // advanced row.
            OptionSlots.SetActive(row.abilityName?.GameObject, true);
            OptionSlots.SetActive(row.frame?.GameObject, true);
            if (i < usable && player.propStorage.GetAssistOptionByIndex(currentType, currentPage, i) is { } p)
            {
                if (row.lockStateBtn is { } button) button.Interactable = true;
                OptionSlots.SetActive(row.lockIcon, p.Locked != 0);
                OptionSlots.SetActive(row.unlockIcon, p.Locked == 0);
                SetFrame(row, (ItemGrade)p.Grade);
                if (row.abilityName is { } name)
                {
                    AbilityType ability = tables.GetAssistOptionData(currentType, p.DataId)?.AbilityType ?? AbilityType.NONE;
                    name.Text = $"{OptionSlots.SlotName(p.Grade, ability)} {p.AbilityValue.ToMoneyString()}%";
                    GradeText.Show(name, row.namePlate, GradePresentation.TextColour((ItemGrade)p.Grade));
                }
                if (p.Locked == 0) rolled++;
            }
            else if (i < usable)
            {
                OptionSlots.SetActive(row.lockIcon, false);
                OptionSlots.SetActive(row.unlockIcon, false);
                if (row.lockStateBtn is { } button) button.Interactable = false;
                // An empty slot's name is hidden rather than left blank.
                OptionSlots.SetActive(row.abilityName?.GameObject, false);
                OptionSlots.SetActive(row.namePlate?.GameObject, false);
                rolled++;
            }
            else
            {
                if (row.abilityName is { } name)
                {
                    // With 5 ranks per slot, normal row 0 names rank 5 and row 9 rank 50, while
                    // advanced row 0 names rank 50 and row 1 rank 55.
                    name.Text = UiKit.TextValue("TEXT_ASSIST_OPTION_UNLOCK_CONDITION", UnlockRank(currentType, i, ranksPerSlot));
                    GradeText.Show(name, row.namePlate, GradePresentation.TextColour(NoGrade));
                }
                OptionSlots.SetActive(row.lockIcon, false);
                OptionSlots.SetActive(row.unlockIcon, false);
                if (row.lockStateBtn is { } button) button.Interactable = false;
                SetFrame(row, NoGrade);
                // Closed advanced rows at index 7 to 9 vanish altogether, since the frame sits on
                // the row object. Once such a slot is open, the branches above show it.
                if (currentType == AssistOptType.ADVANCED && i >= AdvancedRowsShown)
                {
                    OptionSlots.SetActive(row.abilityName?.GameObject, false);
                    OptionSlots.SetActive(row.frame?.GameObject, false);
                }
            }
        }
        // The type's number is also the id of its shop row; a missing row counts as a base price
        // of 0.
        if (summonBtn is not null && ChildPath.Get<TextLabel>(summonBtn.Transform, "Text_Value") is { } price)
            price.Text = OptionSlots.DrawPrice(rolled, tables.GetShopData(ShopType.SHOP_ASSIST_OPTION_DRAW, (int)currentType)?.PriceValue ?? 0).ToMoneyString();
        OptionSlots.SetActive(changeBtnFrame, player.GetCurrentPromotionId() >= AdvancedPromotion);
    }

    private static void SetFrame(ItemWiget row, ItemGrade grade)
    {
        if (row.frame is not { } frame) return;
        OptionSlots.SetSprite(frame, UiKit.Sprite("UI_Frame", $"frame_itemframe_00_n_{GradePresentation.ColourWord(grade)}"), CollectionLayout.RowColour);
    }

    public void changeLockState(int index)
    {
        // An empty slot yields null and is left alone, so only a stored option can change its
        // lock.
        if (Player.Instance?.propStorage.GetAssistOptionByIndex(currentType, currentPage, index) is not { } slot) return;
        if (slot.Locked != 0) unlockItem(index);
        else lockItem(index);
    }

    public void lockItem(int index) => setLock(index, 1);

    public void unlockItem(int index) => setLock(index, 0);

    /// <summary>
    /// Writes 1 for locked or 0 for unlocked to the slot on the current page, then redraws, as the
    /// lock also changes how many slots the price covers.
    /// </summary>
    private void setLock(int index, byte value)
    {
        Player.Instance?.propStorage.UpdateAssistOptionLock(currentType, currentPage, index, value);
        updateItemList();
    }

    /// <summary>
    /// Passes the same type number that updateItemList uses to look up the price, so the two must
    /// stay in step.
    /// </summary>
    public void summonAssistOpt(int count) => Player.Instance?.DrawAssistOption(currentType, (int)currentType, count);

    public void checkHigherAssistOptionAcquisition(int dataId, int slotIndex, ItemClass itemClass)
    {
        if (Tables?.GetAssistOptionData(currentType, dataId) is not { } d) return;
        // Type and page are copied before the question is asked, so a yes locks the slot the
        // option landed in even if the player has since switched page or type.
        AssistOptType type = currentType;
        int page = currentPage;
        OptionSlots.AskToLock("TEXT_HIGHER_ASSIST_OPTION_ACQUISITION_TITLE", "TEXT_HIGHER_ASSIST_OPTION_ACQUISITION_DESC",
            OptionSlots.Highlight(OptionSlots.Yellow, itemClass, d.AbilityType), () =>
            {
                Player.Instance?.propStorage.UpdateAssistOptionLock(type, page, slotIndex, 1);
                updateItemList();
            });
    }
}
