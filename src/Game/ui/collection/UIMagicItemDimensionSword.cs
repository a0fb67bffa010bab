/*
 * Shows the swords of one element at a time in a single set of rows that all elements share.
 * Created sizes the list from the fire element and gives each row a sword id; after that only
 * currentType changes, and fillRows looks up the pair of currentType and row id. ChangeMenu moves
 * currentType once the promotion rank allows it, while LevelUp passes purchases to Player. Rows
 * are rewritten through updateItemList, which Player's events also call and which first checks the
 * page lock. Sword ids must run from 1 in row order, because LevelUp turns an id back into a row
 * index.
 */
using System.Globalization;
using System.Numerics;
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
/// The dimension sword page: seven elements behind sub-tabs, each with its swords; a sword's holding effect grows
/// with its level, bought with a grocery item through a hold-to-repeat button. A sword waits for a kill count in a
/// dimension tower, an element for its promotion rank, and the whole page for the rank of a rule value.
/// </summary>
public sealed class UIMagicItemDimensionSword : ScreenBase
{
    public const string Key = "UIMagicItemDimensionSword";
    public const string Atlas = "UI_DimensionSword";
    public const string PromotionRule = "HERO_PROMOTION_LIMIT_FOR_DIMENSION_SWORD";
    public const string HoldingAlias = "TEXT_EQUIPMENT_ENHANCEMENT_HOLDING_EFFECT";
    public const string LevelUpAlias = "TEXT_LEVEL_UP";
    public const string ConditionAlias = "TEXT_DIMENSION_SWORD_OPEN_COND";
    public const string LevelUpEffect = "UIEffect/MagicEnchantGreen";
    public const string RowPath = "Scroll View/Viewport/Content/Row";
    /// <summary>
    /// Layout makes this many sub-tabs and Created looks up as many. Index j stands for the element
    /// with enum value j + 1, so the enum values have to run from 1 to 7.
    /// </summary>
    public const int ElementCount = 7;

    public static readonly ScreenDefinition<UIMagicItemDimensionSword> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One sword row; the rows serve every element, the sword of id <see cref="dataId"/> in each.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        /// <summary>
        /// Parts are looked up once, by the names Layout gives them. A path that is not found
        /// leaves null, so the code that fills the rows tests a part or hands it to a helper.
        /// </summary>
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly Image? iconImg = ChildPath.Get<Image>(row, "Img");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? holdingTitle = ChildPath.Get<TextLabel>(row, "HoldingAbilityTitle");
        public readonly TextLabel? holdingValue = ChildPath.Get<TextLabel>(row, "HoldingAbility");
        public readonly Button? levelUpBtn = ChildPath.Get<Button>(row, "Button_LevelUp");
        public readonly TextLabel? levelUpTitle = ChildPath.Get<TextLabel>(row, "Button_LevelUp/Text_Name");
        public readonly TextLabel? levelUpCost = ChildPath.Get<TextLabel>(row, "Button_LevelUp/Text_Value");
        public readonly Image? levelUpIcon = ChildPath.Get<Image>(row, "Button_LevelUp/Icon");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? openCondition = ChildPath.Get<TextLabel>(row, "Mask/Condition");
        /// <summary>
        /// Set once in Created and kept when the element changes, so the row with id 2 shows sword
        /// 2 of whichever element is selected.
        /// </summary>
        public int dataId;
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    [NonSerialized] private Button?[] menuList = [];
    [NonSerialized] private GameObject? locked;
    [NonSerialized] private TextLabel? openCondition;
    /// <summary>
    /// The only state that tells which element the rows show. Its numeric value is the sub-tab
    /// index plus 1.
    /// </summary>
    [NonSerialized] private DimensionSwordType currentType = DimensionSwordType.DIMENSION_SWORD_FIRE;

    public DimensionSwordType CurrentType => currentType;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    /// <summary>
    /// Used by both Layout and Created, so the created name and the path looked up cannot drift
    /// apart.
    /// </summary>
    public static string TabName(int index) => "Button_" + index.ToString(CultureInfo.InvariantCulture);

    public static void Layout(UiNode page)
    {
        UiNode menu = page.Child("Menu").Anchor(AnchorPreset.StretchTop).Size(-20, 90).At(0, -16);
        menu.HorizontalLayout(spacing: 6, padding: new Padding(6, 6, 0, 0), alignment: TextAnchor.MiddleCenter);
        // Seven tabs of 142 with six gaps of 6 take 994 + 36 = 1030 units before padding, so a
        // further element needs narrower tabs.
        for (int j = 0; j < ElementCount; j++)
            CollectionLayout.Text(menu.Child(TabName(j)).LayoutSize(142, 80).Button(null, color: new Color32(70, 60, 110)).Child("Text").Stretch(4, 4, 4, 4), 26);

        // The top inset of 120 clears the menu, which starts 16 down and is 90 high, so it ends at
        // 106.
        UiNode list = page.Child("Scroll View").Stretch(20, 20, 120, 20).ScrollView(spacing: 12, padding: new Padding(0, 0, 6, 6));
        UiNode row = list.Child("Row").LayoutSize(preferredHeight: 180).Image(CollectionLayout.RowColour);
        row.Child("Img").Anchor(AnchorPreset.MiddleLeft).Size(140, 140).At(20, 0).Image((Engine.Assets.Sprite?)null, raycastTarget: false);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(420, 56).At(180, -12).Child("Text").Stretch().Label("", 32, null, HorizontalTextAlignment.Left);
        // Starts at 600, where the title ends: 180 + 420.
        row.Child("Level").Anchor(AnchorPreset.TopLeft).Size(150, 56).At(600, -12).Label("", 30, new Color32(255, 216, 76), HorizontalTextAlignment.Left);
        row.Child("HoldingAbilityTitle").Anchor(AnchorPreset.BottomLeft).Size(560, 44).At(180, 58).Label("", 26, new Color32(190, 190, 200), HorizontalTextAlignment.Left);
        row.Child("HoldingAbility").Anchor(AnchorPreset.BottomLeft).Size(560, 50).At(180, 12).Label("", 30, null, HorizontalTextAlignment.Left);
        // ItemWiget expects Text_Name, Text_Value and Icon under this button.
        CollectionLayout.HoldButton(row.Child("Button_LevelUp").Anchor(AnchorPreset.MiddleRight).Size(250, 140).At(-24, 0), new Color32(60, 160, 80));
        // Starts hidden; fillRows turns it on for a sword whose kill count is not reached.
        UiNode mask = row.Child("Mask").Stretch().Image(CollectionLayout.CoverColour).Mark(LayoutMark.Overlay).Active(false);
        CollectionLayout.Text(mask.Child("Condition").Stretch(40, 40, 10, 10), 30);
        CollectionLayout.Cover(page, "Locked");
    }

    protected override void Created()
    {
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, RowPath)!, row => new ItemWiget(row));
        // Keeps a null entry for a button that is not found, so the indexes still match the
        // elements.
        menuList = [.. Enumerable.Range(0, ElementCount).Select(j => ChildPath.Get<Button>(Transform, "Menu/" + TabName(j)))];
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        Player.DimensionSwordChangedEvent += updateItemList;
        Player.SpecialReleaseEvent += dimensionSwordOepn;
        currentType = DimensionSwordType.DIMENSION_SWORD_FIRE;
        for (int j = 0; j < menuList.Length; j++)
        {
            // Declared inside the loop, so each listener captures its own element.
            var type = (DimensionSwordType)(j + 1);
            menuList[j]?.OnClick.AddListener(() => ChangeMenu(type));
        }
        // The fire element fixes the number of rows and their ids for all elements. Without tables
        // the list is empty and no row is shown.
        List<DimensionSwordInfoData> swords = Tables?.GetDimensionSwordInfoDatas(DimensionSwordType.DIMENSION_SWORD_FIRE) ?? [];
        itemList.Show(swords.Count);
        for (int i = 0; i < itemList.Shown; i++)
        {
            ItemWiget widget = itemList[i];
            int id = swords[i].Id;
            widget.dataId = id;
            // The lambda captures only the sword id; LevelUp reads currentType at the press, so
            // the button never needs rebinding when the element changes. The repeat count is
            // passed on, so one call can buy several levels.
            widget.levelUpBtn?.GameObject.GetComponent<UIButton>()?.SetAction(count => LevelUp(id, count), false);
        }
    }

    protected override void FirstFrame()
    {
        // The rows are filled once even behind the page lock, so the cover never hides empty rows.
        if (Tables is { } tables && Player.Instance is { } player && player.propStorage?.UserProp is not null) fillRows(tables, player);
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        for (int j = 0; j < menuList.Length; j++)
            if (menuList[j] is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text("TEXT_" + (DimensionSwordType)(j + 1));
        for (int i = 0; i < itemList.Count; i++)
        {
            if (itemList[i].holdingTitle is { } title) title.Text = UiKit.Text(HoldingAlias);
            if (itemList[i].levelUpTitle is { } levelUp) levelUp.Text = UiKit.Text(LevelUpAlias);
        }
        updateItemList();
    }

    /// <summary>Shows the element's swords when the hero's promotion has reached the element's rank; else the toast names that rank.</summary>
    public void ChangeMenu(DimensionSwordType type)
    {
        if (type == currentType || Tables is not { } tables || Player.Instance is not { } player) return;
        // Sword 1 stands for its whole element: its OpenPromotionId is the rank the sub-tab needs.
        // If that row is missing, the press does nothing.
        if (tables.GetDimensionSwordInfoData(type, 1) is not { } info) return;
        // Reaching the rank exactly is enough. currentType has to change before updateMenu, which
        // reads it for both the marking and the rows.
        if (player.GetCurrentPromotionId() >= info.OpenPromotionId)
        {
            currentType = type;
            updateMenu();
            return;
        }
        Popup.Notification(UiKit.TextValue(LockGate.PromotionAlias, LockGate.PromotionName(tables, info.OpenPromotionId)), 0.5f);
    }

    /// <summary>Marks the shown element's sub-tab and rewrites the rows.</summary>
    public void updateMenu()
    {
        for (int j = 0; j < menuList.Length; j++)
            if (menuList[j] is { } button && UiKit.ChildText(button) is { } label)
                label.Color = j == (int)currentType - 1 ? TabColours.Sub.Selected : TabColours.Sub.Normal;
        updateItemList();
    }

    private void dimensionSwordOepn(string text, NotificationType type)
    {
        // Other releases are ignored, as they do not concern this page.
        if (type == NotificationType.DIMENSION_SWORD_OPEN) updateItemList();
    }

    /// <summary>The page lock, then the rows of the shown element (rows are left as they were while the page is locked).</summary>
    public void updateItemList()
    {
        if (Tables is not { } tables || Player.Instance is not { } player || player.propStorage?.UserProp is null) return;
        LockGate gate = LockGate.ByPromotion(player.GetCurrentPromotionId(), tables.GetRuleServer(PromotionRule), tables);
        gate.ShowOn(locked, openCondition);
        // While the page is locked, only the cover and its condition text are updated.
        if (!gate.Locked) fillRows(tables, player);
    }

    private void fillRows(CommonData tables, Player player)
    {
        for (int i = 0; i < itemList.Shown; i++)
        {
            ItemWiget widget = itemList[i];
            // A sword missing from the tables leaves the row with what it showed before, so each
            // element needs the same ids as fire.
            if (tables.GetDimensionSwordInfoData(currentType, widget.dataId) is not { } info) continue;
            if (widget.name is { } name) name.Text = UiKit.Text(info.NameAlias);
            OptionSlots.SetIcon(widget.iconImg, UiKit.Sprite(Atlas, info.IconImg));
            OptionSlots.SetIcon(widget.levelUpIcon, DataGame.Instance?.GetItemIconSprite(info.LevelUpItemType, info.LevelUpItemId));
            int level = player.propStorage.GetDimensionSword(currentType, widget.dataId)?.Level ?? 0;
            // Entry 0 holds the value at level 1, so level 3 reads entry 2. Level 0 gives 0
            // without a lookup. The list is found by sword id alone, so swords with the same id
            // share their values across elements.
            double value = level > 0 ? EnhanceRow.Entry(tables.GetDimensionSwordAbilityData(widget.dataId)?.LevelValues, level - 1) : 0;
            if (widget.level is { } levelText) levelText.Text = UiKit.Level(level);
            bool growing = level < info.MaxLevel;
            // The price of the next level grows in a straight line: with a base of 10 and a step
            // of 5, going from level 3 to 4 costs 10 + 3 * 5 = 25. The cast to long keeps a large
            // product from overflowing an int.
            if (widget.levelUpCost is { } cost) cost.Text = growing ? (info.LevelUpBaseCost + (long)level * info.LevelUpCost).ToMoneyString() : "MAX";
            if (widget.levelUpBtn is { } button) button.Interactable = growing;
            if (widget.holdingValue is { } holding)
                holding.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}%", UiKit.Text("TEXT_ABILITY_" + info.AbilityType), value);
            // A tower without a record counts as 0 kills, so a sword that needs 0 kills is open
            // from the start. Reaching the count exactly also opens it.
            bool swordLocked = (player.propStorage.GetDimensionTower(info.DimensionTowerId)?.MaxKill ?? 0) < info.DimensionTowerKillCount;
            OptionSlots.SetActive(widget.mask, swordLocked);
            if (swordLocked && widget.openCondition is { } condition)
                condition.Text = UiKit.TextValue(ConditionAlias, info.DimensionTowerId, info.DimensionTowerKillCount);
        }
    }

    /// <summary>Up to <paramref name="count"/> levels of the sword; the effect plays on its image when at least one was bought.</summary>
    public void LevelUp(int dataId, int count)
    {
        // A false result ends here without effect or toast. The new level reaches the row through
        // DimensionSwordChangedEvent, not from this method.
        if (Player.Instance is not { } player || !player.LevelUpDimensionSword(currentType, dataId, count)) return;
        // Sword 3 plays its effect on row index 2; a sword list with gaps or in another order
        // would put it on the wrong row.
        if (itemList.At(dataId - 1)?.iconImg is { } image)
            DataGame.Instance?.CreateEffectFromObjectPool(image.GameObject, LevelUpEffect, 1.5f, Vector3.Zero, 1);
    }
}
