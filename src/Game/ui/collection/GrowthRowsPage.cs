using System.Globalization;
using Engine.Core;
using System.Numerics;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>One medal or elixir row of a page: its kind (normal or advanced), ability and level prices.</summary>
public sealed record GrowthRow(bool Advanced, AbilityType Ability, AbilityFormulaType Formula, int BaseCost, int LevelUpCost, int MaxLevel,
    string NameAlias, MedalInfoData? Medal = null)
{
    /// <summary>The price of the level after <paramref name="level"/>.</summary>
    public long Cost(int level) => BaseCost + (long)level * LevelUpCost;
}

/// <summary>What tells the medal page and the elixir page apart: items, rules, texts and the level-up effect.</summary>
public sealed record GrowthPageKind(string NormalItem, string AdvancedItem, string ExpansionRule, string AdvancedRule, string LevelRule,
    string Effect, IReadOnlyCollection<AbilityFormulaType> Amplifiers, IReadOnlyCollection<AbilityType> WholeValues, string NameFormat);

/// <summary>
/// A page of level-up rows, normal rows first and advanced rows after them: each row shows its level, its ability
/// now and after the next level, and a hold-to-repeat level-up button priced in the row's grocery item. Normal rows
/// stop at level 100 until the expansion rank; advanced rows open at their own rank; the page opens at a hero level.
/// The medal and elixir pages differ only in their tables and the details of <see cref="GrowthPageKind"/>.
/// </summary>
public abstract class GrowthRowsPage : ScreenBase
{
    public const int ExpansionLevel = 100;
    public const string LevelUpAlias = "TEXT_LEVEL_UP";
    public const string MaxAlias = "TEXT_MAX";
    public const string ExpansionAlias = "TEXT_SPECIAL_OPEN_CONDITION_PROMOTION_LEVEL_EXPANSION";

    /// <summary>One row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject Row = row.GameObject;
        public readonly Image? icon = ChildPath.Get<Image>(row, "IconFrame/Icon");
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Name");
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Button? actionBtn = ChildPath.Get<Button>(row, "Button_LevelUp");
        public readonly Image? actionIcon = ChildPath.Get<Image>(row, "Button_LevelUp/Icon");
        public readonly TextLabel? actionText = ChildPath.Get<TextLabel>(row, "Button_LevelUp/Text_Name");
        public readonly TextLabel? actionPrice = ChildPath.Get<TextLabel>(row, "Button_LevelUp/Text_Value");
        public readonly TextLabel? actionMax = ChildPath.Get<TextLabel>(row, "Button_LevelUp/Text_Max");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? maskText = ChildPath.Get<TextLabel>(row, "Mask/Text");
        public GrowthRow? Data;
    }

    [NonSerialized] protected RowList<ItemWiget> itemList = null!;
    [NonSerialized] private GameObject? locked;
    [NonSerialized] private TextLabel? openCondition;

    protected abstract GrowthPageKind Kind { get; }

    protected abstract IReadOnlyList<GrowthRow> ReadRows(CommonData tables);

    protected abstract int LevelOf(PropertyStorage storage, GrowthRow row);

    protected abstract IReadOnlyList<double> Values(CommonData tables, GrowthRow row);

    protected abstract void LevelUp(Player player, GrowthRow row, int count);

    /// <summary>Sets the currency displays for a row that is not at its maximum.</summary>
    protected abstract void ShowCurrencies(GrowthRow row, bool open);

    /// <summary>Writes the owned amounts that changed.</summary>
    protected abstract void WriteCounters(Player player);

    /// <summary>Whether a special release of this kind rewrites the rows.</summary>
    protected abstract bool RefreshesOn(NotificationType type);

    protected static CommonData? Tables => DataGame.Instance?.CommonData;

    protected override void Created()
    {
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Scroll View/Viewport/Content/Row")!, row => new ItemWiget(row));
        Player.SpecialReleaseEvent += specialRelease;
        Player.MoneyAcquiredEvent += checkActionAvailable;
        if (Tables is not { } tables) return;
        IReadOnlyList<GrowthRow> rows = ReadRows(tables);
        itemList.EnsureCount(rows.Count);
        itemList.Show(rows.Count);
        for (int i = 0; i < rows.Count && itemList.At(i) is { } widget; i++)
        {
            GrowthRow row = rows[i];
            widget.Data = row;
            if (widget.actionBtn?.GameObject.GetComponent<UIButton>() is { } hold)
            {
                hold.SetAction(count => levelUp(row, count), false);
                GameObject? iconFrame = ChildPath.Object(widget.Row.Transform, "IconFrame");
                hold.SetEffect(() =>
                {
                    if (iconFrame is not null) DataGame.Instance?.CreateEffectFromObjectPool(iconFrame, Kind.Effect, 1.5f, Vector3.Zero, 1);
                });
            }
            OptionSlots.SetIcon(widget.actionIcon, ItemIcon(row.Advanced ? Kind.AdvancedItem : Kind.NormalItem));
        }
    }

    protected override void FirstFrame()
    {
        updateItemList();
    }

    /// <summary>Shows the grocery item <paramref name="alias"/>'s icon on the "Icon" of the counter at <paramref name="counter"/>.</summary>
    protected void ShowCounterIcon(string counter, string alias) =>
        OptionSlots.SetIcon(ChildPath.Get<Image>(Transform, counter + "/Icon"), ItemIcon(alias));

    private Engine.Assets.Sprite? ItemIcon(string alias) =>
        Tables?.GetGroceryData(alias) is { } grocery ? DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, grocery.Id) : null;

    protected override void RefreshTexts()
    {
        for (int i = 0; i < itemList.Count; i++)
        {
            if (itemList[i].actionText is { } text) text.Text = UiKit.Text(LevelUpAlias);
            if (itemList[i].actionMax is { } max) max.Text = UiKit.Text(MaxAlias);
        }
        if (itemList.Count > 0 && itemList[0].Data is not null) updateItemList();
    }

    protected override void Update()
    {
        if (Player.Instance is { } player) WriteCounters(player);
    }

    private void levelUp(GrowthRow row, int count)
    {
        if (Player.Instance is { } player) LevelUp(player, row, count);
    }

    private void specialRelease(string text, NotificationType type)
    {
        if (RefreshesOn(type)) updateItemList();
    }

    /// <summary>A grocery gain of one of the page's two items rewrites the rows.</summary>
    public void checkActionAvailable(ItemType itemType, int dataId)
    {
        if (itemType != ItemType.GROCERY || Tables is not { } tables) return;
        if (dataId == tables.GetGroceryData(Kind.NormalItem)?.Id || dataId == tables.GetGroceryData(Kind.AdvancedItem)?.Id) updateItemList();
    }

    /// <summary>Rewrites every row and the page lock.</summary>
    public void updateItemList()
    {
        if (Tables is not { } tables || Player.Instance is not { } player || player.propStorage?.UserProp is null) return;
        int promotion = player.GetCurrentPromotionId();
        double expansionRule = tables.GetRuleServer(Kind.ExpansionRule);
        double advancedRule = tables.GetRuleServer(Kind.AdvancedRule);
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget widget = itemList[i];
            if (widget.Data is not { } row) continue;
            int level = LevelOf(player.propStorage, row);
            long owned = player.GetItemCount(tables.GetGroceryData(row.Advanced ? Kind.AdvancedItem : Kind.NormalItem)?.Id ?? 0);
            FillRow(widget, row, level);
            if (widget.name is { } name) name.Text = string.Format(CultureInfo.InvariantCulture, Kind.NameFormat, UiKit.TextValue("TEXT_LEVEL_NUMBER", level), UiKit.Text(row.NameAlias));
            string ability = AbilityText.NameWithAmplifier(row.Ability, row.Formula, Kind.Amplifiers);

            if (level < row.MaxLevel)
            {
                string next = getAbilityValue(tables, row, level, true);
                if (widget.desc is { } desc)
                    desc.Text = level == 0 ? $"{ability} 0% -> {next}%" : $"{ability} {getAbilityValue(tables, row, level, false)}% -> {next}%";
                long cost = row.Cost(level);
                if (widget.actionPrice is { } price) price.Text = cost.ToMoneyString();
                LockGate gate = RowGate(row, level, promotion, expansionRule, advancedRule, tables);
                gate.ShowOn(widget.mask, widget.maskText);
                if (widget.actionBtn is { } button) button.Interactable = gate.Allows(owned >= cost);
                ShowCurrencies(row, !row.Advanced || !gate.Locked);
                SetActive(widget.actionMax?.GameObject, false);
                SetActive(widget.actionIcon?.GameObject, true);
                SetActive(widget.actionText?.GameObject, true);
                SetActive(widget.actionPrice?.GameObject, true);
            }
            else
            {
                if (widget.desc is { } desc) desc.Text = $"{ability} {getAbilityValue(tables, row, level, false)}%";
                if (widget.actionBtn is { } button) button.Interactable = false;
                SetActive(widget.actionMax?.GameObject, true);
                SetActive(widget.actionIcon?.GameObject, false);
                SetActive(widget.actionText?.GameObject, false);
                SetActive(widget.actionPrice?.GameObject, false);
                SetActive(widget.mask, false);
            }
        }
        LockGate.ByLevel(player.UserProperty.Level, tables.GetRuleServer(Kind.LevelRule)).ShowOn(locked, openCondition);
    }

    /// <summary>
    /// The lock of a row that is not at its maximum: a normal row at level 100 or more of a longer row waits for the
    /// expansion rank; an advanced row waits for the advanced rank.
    /// </summary>
    public static LockGate RowGate(GrowthRow row, int level, int promotion, double expansionRule, double advancedRule, CommonData tables)
    {
        if (row.Advanced) return LockGate.ByPromotion(promotion, advancedRule, tables);
        if (level >= ExpansionLevel && row.MaxLevel > ExpansionLevel)
            return LockGate.ByPromotion(promotion, expansionRule, tables, ExpansionAlias);
        return LockGate.Open;
    }

    /// <summary>Page-specific parts of a row: its icon.</summary>
    protected virtual void FillRow(ItemWiget widget, GrowthRow row, int level) { }

    /// <summary>
    /// The value at the next level (<paramref name="next"/>) or the current one: entry k of the ability's list holds
    /// the value at level k + 1. The page's whole-value abilities show thousands separators without decimals.
    /// </summary>
    public string getAbilityValue(CommonData tables, GrowthRow row, int level, bool next)
    {
        IReadOnlyList<double> values = Values(tables, row);
        int index = next ? level : level - 1;
        double v = index >= 0 && index < values.Count ? values[index] : 0;
        return Kind.WholeValues.Contains(row.Ability) ? Math.Round(v).ToMoneyString() : v.ToString(CultureInfo.InvariantCulture);
    }

    protected static void SetActive(GameObject? node, bool active)
    {
        if (node is not null && node.ActiveSelf != active) node.SetActive(active);
    }

    /// <summary>Makes the page's tree: the rows in a scroll view under the currency displays, and the level lock.</summary>
    protected static void LayoutRows(UiNode page)
    {
        UiNode list = page.Child("Scroll View").Stretch(20, 20, 110, 20).ScrollView(spacing: 12, padding: new Padding(0, 0, 6, 6));
        UiNode row = list.Child("Row").LayoutSize(preferredHeight: 170).Image(CollectionLayout.RowColour);
        UiNode iconFrame = row.Child("IconFrame").Anchor(AnchorPreset.MiddleLeft).Size(130, 130).At(20, 0).Image(new Engine.Rendering.Color32(0, 0, 0, 90), raycastTarget: false);
        iconFrame.Child("Icon").Stretch(8, 8, 8, 8).Image((Engine.Assets.Sprite?)null, raycastTarget: false).Mark(LayoutMark.Picture);
        const float left = 170;
        // a long name takes two lines above the description
        row.Child("Name").Anchor(AnchorPreset.TopLeft).Size(560, 76).At(left, -10).Label("", 28, null, HorizontalTextAlignment.Left, VerticalTextAlignment.Top);
        CollectionLayout.Text(row.Child("Desc").Anchor(AnchorPreset.BottomLeft).Size(560, 70).At(left, 10), 26, HorizontalTextAlignment.Left);
        UiNode button = row.Child("Button_LevelUp").Anchor(AnchorPreset.MiddleRight).Size(250, 130).At(-24, 0);
        CollectionLayout.HoldButton(button, new Engine.Rendering.Color32(60, 160, 80));
        button.Child("Text_Max").Stretch().Label("", 40).Active(false);
        UiNode mask = row.Child("Mask").Stretch().Image(CollectionLayout.CoverColour).Mark(LayoutMark.Overlay).Active(false);
        CollectionLayout.Text(mask.Child("Text").Stretch(40, 40, 10, 10), 32);
        CollectionLayout.Cover(page, "Locked");
    }
}
