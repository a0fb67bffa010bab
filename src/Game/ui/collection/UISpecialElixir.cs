/*
 * Feeds the shared growth page with the elixir rows and tells it how to read, value, draw and
 * level each one. ReadRows turns the table records into GrowthRow values, and the Advanced flag
 * kept in each row later picks the elixir type, the value table and the icon name. Layout builds
 * the money displays under fixed child names, and Created and FirstFrame find them again by the
 * same paths, so names and paths must change together. A change of the player's elixirs calls
 * updateItemList, and WriteCounters writes the two currency amounts.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>
/// The elixir page: normal elixirs priced in jade, advanced ones in devil stones. Each row shows its elixir's flask
/// (<see cref="IconName"/>); the devil stone display shows once an advanced row is open, the jade display moving aside for it.
/// </summary>
public sealed class UISpecialElixir : GrowthRowsPage
{
    public const string Key = "UISpecialElixir";
    public const string Jade = "ITEM_JADE";
    public const string DevilStone = "ITEM_DEVIL_STONE";
    public const float JadeAsideX = -240;
    public const string IconAtlas = "UI_Elixir";

    /// <summary>
    /// The arguments go by position: the currency of the normal rows stands before that of the
    /// advanced ones.
    /// </summary>
    private static readonly GrowthPageKind kind = new(Jade, DevilStone, "HERO_PROMOTION_LIMIT_FOR_ELIXIR_EXPANSION",
        "HERO_PROMOTION_LIMIT_FOR_ELIXIR_ADVANCED", "HERO_LEVEL_LIMIT_FOR_ELIXIR", "UIEffect/MagicEnchantGreen",
        [AbilityFormulaType.AMPLIFIER, AbilityFormulaType.AMPLIFIER_2, AbilityFormulaType.AMPLIFIER_3],
        [AbilityType.DAMAGE, AbilityType.HP, AbilityType.CRITICAL_DAMAGE], "{0} {1}");

    public static readonly ScreenDefinition<UISpecialElixir> Definition = new(Key, CanvasLayer.Main, Layout);

    [NonSerialized] private GameObject? moneyInfo1;
    [NonSerialized] private GameObject? moneyInfo2;
    [NonSerialized] private TextLabel? jadeCount;
    [NonSerialized] private TextLabel? devilStoneCount;
    [NonSerialized] private readonly ChangeCounter prevItemJadeCount = new();
    [NonSerialized] private readonly ChangeCounter prevItemDevilStoneCount = new();

    protected override GrowthPageKind Kind => kind;

    /// <summary>The flask of an elixir row: "elixir_" or, for an advanced one, "elixir2_", and its ability in lower case.</summary>
    public static string IconName(bool advanced, AbilityType ability) => (advanced ? "elixir2_" : "elixir_") + ability.ToString().ToLowerInvariant();

    public static void Layout(UiNode page)
    {
        LayoutRows(page);
        // The jade display sits centred above the rows until the devil stones show beside it.
        UiNode money = page.Child("Money").Anchor(AnchorPreset.StretchTop).Size(0, 80).At(0, -15);
        CollectionLayout.Counter(money, "MoneyInfo1", AnchorPreset.MiddleCenter, 0, 0, new Color32(80, 200, 120));
        // Starts hidden until ShowCurrencies turns it on. Its centre is at 160, so it stands 400
        // from the jade display once that has moved to -240, but only 160 from it while jade is
        // still at 0.
        CollectionLayout.Counter(money, "MoneyInfo2", AnchorPreset.MiddleCenter, 160, 0, new Color32(120, 40, 60)).Active(false);
        // The money displays were added after the rows, so the lock cover has to become the last
        // sibling again to lie over them. LayoutRows must have made "Locked" by now, as a missing
        // one would throw here.
        ChildPath.Find(page.GameObject.Transform, "Locked")!.SetAsLastSibling();
    }

    protected override void Created()
    {
        base.Created();
        moneyInfo1 = ChildPath.Object(Transform, "Money/MoneyInfo1");
        moneyInfo2 = ChildPath.Object(Transform, "Money/MoneyInfo2");
        jadeCount = ChildPath.Get<TextLabel>(Transform, "Money/MoneyInfo1/Count");
        devilStoneCount = ChildPath.Get<TextLabel>(Transform, "Money/MoneyInfo2/Count");
        Player.ElixirChangedEvent += updateItemList;
    }

    protected override void FirstFrame()
    {
        base.FirstFrame();
        ShowCounterIcon("Money/MoneyInfo1", Jade);
        ShowCounterIcon("Money/MoneyInfo2", DevilStone);
    }

    /// <summary>
    /// Normal elixirs come first and advanced ones after them, each group in the order its table
    /// gives.
    /// </summary>
    protected override IReadOnlyList<GrowthRow> ReadRows(CommonData tables) =>
    [
        .. tables.GetElixirInfoDatas(ElixirType.NORMAL).Select(Row),
        .. tables.GetElixirInfoDatas(ElixirType.ADVANCED).Select(Row),
    ];

    /// <summary>
    /// Reduces the elixir type to the Advanced flag; LevelOf and LevelUp turn the flag back into a
    /// type, so all three must agree.
    /// </summary>
    private static GrowthRow Row(ElixirInfoData d) =>
        new(d.Type == ElixirType.ADVANCED, d.AbilityType, d.FormulaType, d.BaseCost, d.LevelUpCost, d.MaxLevel, d.NameAlias);

    /// <summary>
    /// An elixir the storage has no record of counts as level 0.
    /// </summary>
    protected override int LevelOf(PropertyStorage storage, GrowthRow row) =>
        storage.GetElixir(row.Advanced ? ElixirType.ADVANCED : ElixirType.NORMAL, row.Ability)?.Level ?? 0;

    protected override void FillRow(ItemWiget widget, GrowthRow row, int level)
    {
        // The flask depends on type and ability and not on the level, so it is looked up only
        // while the icon has no sprite. An advanced DAMAGE row, for instance, asks the atlas for
        // "elixir2_damage".
        if (widget.icon is { } icon && icon.Sprite is null)
            OptionSlots.SetSprite(icon, UiKit.Sprite(IconAtlas, IconName(row.Advanced, row.Ability)), new Color32(80, 200, 120));
    }

    /// <summary>
    /// The list holds one ability's values by level; an ability missing from the table gives an
    /// empty list instead of null.
    /// </summary>
    protected override IReadOnlyList<double> Values(CommonData tables, GrowthRow row) =>
        (row.Advanced ? tables.GetElixirAdvancedAbilityDatas() : tables.GetElixirAbilityDatas()).GetValueOrDefault(row.Ability)?.LevelValues ?? [];

    protected override void LevelUp(Player player, GrowthRow row, int count) =>
        player.LevelUpElixir(row.Advanced ? ElixirType.ADVANCED : ElixirType.NORMAL, row.Ability, count);

    protected override void ShowCurrencies(GrowthRow row, bool open)
    {
        // Normal rows leave both displays as they are, so a normal row handled after an advanced
        // one does not hide the devil stones again.
        if (!row.Advanced) return;
        SetActive(moneyInfo2, open);
        // Sets a fixed X instead of shifting by an amount, so repeated calls do not push the
        // display further left; its Y is kept.
        if (open && moneyInfo1?.Transform is RectTransform jade)
            jade.LocalPosition = new System.Numerics.Vector3(JadeAsideX, jade.LocalPosition.Y, 0);
    }

    protected override void WriteCounters(Player player)
    {
        if (Tables is not { } tables) return;
        // An item the grocery table does not know is counted under id 0.
        prevItemJadeCount.Write(jadeCount, player.GetItemCount(tables.GetGroceryData(Jade)?.Id ?? 0), static v => v.ToMoneyString());
        prevItemDevilStoneCount.Write(devilStoneCount, player.GetItemCount(tables.GetGroceryData(DevilStone)?.Id ?? 0), static v => v.ToMoneyString());
    }

    /// <summary>
    /// Every notification type refreshes this page, so a new type needs no entry here.
    /// </summary>
    protected override bool RefreshesOn(NotificationType type) => true;
}
