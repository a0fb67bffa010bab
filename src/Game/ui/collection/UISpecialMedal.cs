/*
 * Supplies the shared growth page with medal rows and adds a reset button that opens a popup
 * shared with other contents. Rows come from ReadRows, and each carries its table record so that
 * FillRow can choose the icon by level. Three money displays exist: MoneyInfo alone, or MoneyInfo1
 * and MoneyInfo2 together; ShowCurrencies switches between them, and WriteCounters looks at which
 * one is on to pick the label it writes. Layout and the lookups in Created and FirstFrame share
 * the same child names and have to be changed together.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Growth;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>
/// The medal page: normal medals priced in flame orbs, advanced medals in devil horns. The icon shows bronze,
/// silver or gold by level; the flame-orb display alone, or both displays once the advanced rows are open.
/// </summary>
public sealed class UISpecialMedal : GrowthRowsPage
{
    public const string Key = "UISpecialMedal";
    public const string FlameOrb = "ITEM_FLAME_ORB";
    public const string DevilHorn = "ITEM_DEVIL_HORN";

    private static readonly GrowthPageKind kind = new(FlameOrb, DevilHorn, "HERO_PROMOTION_LIMIT_FOR_MEDAL_EXPANSION",
        "HERO_PROMOTION_LIMIT_FOR_MEDAL_ADVANCED", "HERO_LEVEL_LIMIT_FOR_MEDAL", "UIEffect/MagicEnchantYellow",
        [AbilityFormulaType.AMPLIFIER, AbilityFormulaType.AMPLIFIER_2, AbilityFormulaType.AMPLIFIER_3, AbilityFormulaType.AMPLIFIER_4, AbilityFormulaType.AMPLIFIER_5],
        [AbilityType.DAMAGE, AbilityType.HP, AbilityType.CRITICAL_DAMAGE, AbilityType.SKILL_DAMAGE], "[{0}] {1}");

    public static readonly ScreenDefinition<UISpecialMedal> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>
    /// The flame orb display used while it stands alone; moneyInfo1 shows the same currency when
    /// devil horns stand beside it.
    /// </summary>
    [NonSerialized] private GameObject? moneyInfo;
    [NonSerialized] private TextLabel? flameOrbCount;
    [NonSerialized] private GameObject? moneyInfo1;
    [NonSerialized] private GameObject? moneyInfo2;
    [NonSerialized] private TextLabel? money1Count;
    [NonSerialized] private TextLabel? money2Count;
    [NonSerialized] private readonly ChangeCounter prevItem1Count = new();
    [NonSerialized] private readonly ChangeCounter prevItem2Count = new();
    [NonSerialized] private Button? medalResetBtn;
    /// <summary>
    /// Stays null until the first successful showMedalReset, after which the same popup is used
    /// again.
    /// </summary>
    [NonSerialized] private GameObject? popupResetContentsLevel;

    /// <summary>The medal reset popup, once the reset button has made it.</summary>
    public GameObject? ResetPopup => popupResetContentsLevel;

    protected override GrowthPageKind Kind => kind;

    public static void Layout(UiNode page)
    {
        LayoutRows(page);
        CollectionLayout.Counter(page, "MoneyInfo", AnchorPreset.TopLeft, 40, -20, new Color32(255, 120, 40));
        // Lies exactly where MoneyInfo lies, so only one of the two may be on at a time; this one
        // starts hidden and ShowCurrencies swaps them.
        CollectionLayout.Counter(page, "MoneyInfo1", AnchorPreset.TopLeft, 40, -20, new Color32(255, 120, 40)).Active(false);
        CollectionLayout.Counter(page, "MoneyInfo2", AnchorPreset.TopLeft, 380, -20, new Color32(150, 60, 200)).Active(false);
        KitWidgets.Button(page, "Button_Reset", "grey", 300, 70, 0, 0).Anchor(AnchorPreset.TopRight).At(-30, -20);
        // The counters and the button were added after the rows, so the cover is moved last to lie
        // over them, the reset button included.
        ChildPath.Find(page.GameObject.Transform, "Locked")!.SetAsLastSibling();
    }

    protected override void Created()
    {
        base.Created();
        moneyInfo = ChildPath.Object(Transform, "MoneyInfo");
        flameOrbCount = ChildPath.Get<TextLabel>(Transform, "MoneyInfo/Count");
        moneyInfo1 = ChildPath.Object(Transform, "MoneyInfo1");
        moneyInfo2 = ChildPath.Object(Transform, "MoneyInfo2");
        money1Count = ChildPath.Get<TextLabel>(Transform, "MoneyInfo1/Count");
        money2Count = ChildPath.Get<TextLabel>(Transform, "MoneyInfo2/Count");
        medalResetBtn = ChildPath.Get<Button>(Transform, "Button_Reset");
        Player.MedalChangedEvent += updateItemList;
        // The sound plays after the attempt to open the popup, even when the popup turns out not
        // to be available.
        medalResetBtn?.OnClick.AddListener(() =>
        {
            showMedalReset();
            UiKit.PlayButtonSound();
        });
    }

    protected override void FirstFrame()
    {
        base.FirstFrame();
        // Both flame orb displays need the icon, since either may be the one on show.
        foreach (string name in new[] { "MoneyInfo", "MoneyInfo1" }) ShowCounterIcon(name, FlameOrb);
        ShowCounterIcon("MoneyInfo2", DevilHorn);
    }

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        if (medalResetBtn is not null && UiKit.ChildText(medalResetBtn) is { } label) label.Text = UiKit.Text("TEXT_MEDAL_RESET");
    }

    /// <summary>Shows the reset popup set for medals, made under "Canvas Popup" on first use; without that screen it says so in the log.</summary>
    public void showMedalReset()
    {
        // The null test covers the first use; the second asks the object itself, so a popup that
        // the engine no longer counts as alive is opened anew instead of reused.
        if (popupResetContentsLevel is null || !popupResetContentsLevel)
        {
            // Asked before opening, so an unregistered screen ends in a log line and the field
            // stays null; the next press tries again.
            if (!ScreenRegistry.IsRegistered(ResetContentsLevelUp.Key))
            {
                Log.Info("the medal reset is not available");
                return;
            }
            popupResetContentsLevel = ScreenRegistry.Open(ResetContentsLevelUp.Key);
        }
        // Done on every call and not just on the first, because the popup takes its content type
        // from here; it is set to medals before being activated.
        popupResetContentsLevel.GetComponent<ResetContentsLevelUp>()?.SetData(ResetContentsLevelUp.ContentsType.MEDAL);
        popupResetContentsLevel.SetActive(true);
    }

    protected override IReadOnlyList<GrowthRow> ReadRows(CommonData tables) =>
    [
        .. tables.GetMedalInfoDatas(MedalType.NORMAL).Select(Row),
        .. tables.GetMedalInfoDatas(MedalType.ADVANCED).Select(Row),
    ];

    /// <summary>
    /// Unlike an elixir row, this one also passes the record itself, which FillRow reads back as
    /// row.Medal for the icon names and level thresholds.
    /// </summary>
    private static GrowthRow Row(MedalInfoData d) =>
        new(d.Type == MedalType.ADVANCED, d.AbilityType, d.FormulaType, d.BaseCost, d.LevelUpCost, d.MaxLevel, d.NameAlias, d);

    /// <summary>
    /// A medal without a stored record counts as level 0.
    /// </summary>
    protected override int LevelOf(PropertyStorage storage, GrowthRow row) =>
        storage.GetMedal(row.Advanced ? MedalType.ADVANCED : MedalType.NORMAL, row.Ability)?.Level ?? 0;

    /// <summary>
    /// An ability missing from the chosen table gives an empty list instead of null.
    /// </summary>
    protected override IReadOnlyList<double> Values(CommonData tables, GrowthRow row) =>
        (row.Advanced ? tables.GetMedalAdvancedAbilityDatas() : tables.GetMedalAbilityDatas()).GetValueOrDefault(row.Ability)?.LevelValues ?? [];

    protected override void LevelUp(Player player, GrowthRow row, int count) =>
        player.LevelUpMedal(row.Advanced ? MedalType.ADVANCED : MedalType.NORMAL, row.Ability, count);

    protected override void FillRow(ItemWiget widget, GrowthRow row, int level)
    {
        if (row.Medal is not { } medal || widget.icon is not { } icon) return;
        // Tested from the highest threshold down, and reaching a threshold is enough. With
        // SilverLevel 10 and GoldLevel 20, level 9 shows bronze, 10 to 19 silver and 20 gold. The
        // sprite is set on every fill because the level may have crossed a threshold since the
        // last one.
        string sprite = level >= medal.GoldLevel ? medal.GoldIcon : level >= medal.SilverLevel ? medal.SilverIcon : medal.BronzeIcon;
        OptionSlots.SetSprite(icon, UiKit.Sprite("UI_Medal", sprite), new Color32(205, 127, 50));
    }

    protected override void ShowCurrencies(GrowthRow row, bool open)
    {
        // Each call sets all three displays, so the row of the last call decides. A normal row, or
        // an advanced one that is not open, brings back the single display.
        bool both = row.Advanced && open;
        SetActive(moneyInfo, !both);
        SetActive(moneyInfo1, both);
        SetActive(moneyInfo2, both);
    }

    protected override void WriteCounters(Player player)
    {
        if (Tables is not { } tables) return;
        long orbs = player.GetItemCount(tables.GetGroceryData(FlameOrb)?.Id ?? 0);
        // Only the flame orb label on show is written, and ActiveSelf tells which that is. Both
        // labels go through the same counter, while devil horns have their own.
        prevItem1Count.Write(moneyInfo is { ActiveSelf: true } ? flameOrbCount : money1Count, orbs, static v => v.ToMoneyString());
        prevItem2Count.Write(money2Count, player.GetItemCount(tables.GetGroceryData(DevilHorn)?.Id ?? 0), static v => v.ToMoneyString());
    }

    /// <summary>
    /// Other notification types do not refresh the page; a new one that affects medals has to be
    /// added here.
    /// </summary>
    protected override bool RefreshesOn(NotificationType type) =>
        type is NotificationType.MEDAL_PROMOTION_AVAILABLE or NotificationType.MEDAL_LEVEL_EXPANSION or NotificationType.ADVANCED_MEDAL_AVAILABLE;
}
