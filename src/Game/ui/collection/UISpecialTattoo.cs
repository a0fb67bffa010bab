/*
 * Adapts the shared option page to tattoos: it names the rules, materials and shop, and translates
 * between the page's plain int types and the tattoo calls of tables, storage and player. Slots
 * lists what a type offers, Slot reads what the player holds on a page, and FillRow draws the two
 * together with an icon that the base widget lacks. Gate decides which cover a normal page shows.
 * Two player events lead back here, one to refresh the list and one to ask whether a better rune
 * should be locked.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>
/// The tattoo page: five pages of rune slots per type, two draw buttons (one draw and a series), jade for the
/// normal runes and seal stones for the advanced ones. Normal pages 0 to 2 open at a hero level, 3 and 4 at a rank.
/// </summary>
public sealed class UISpecialTattoo : OptionTypePage
{
    public const string Key = "UISpecialTattoo";
    public const string LevelRule = "HERO_LEVEL_LIMIT_FOR_TATTOO";
    public const string ExpansionRule = "HERO_PROMOTION_LIMIT_FOR_TATTOO_EXPANSION";

    /// <summary>The colour word of an item class in the rune sprites' names.</summary>
    public static readonly string[] ClassWords = ["Green", "Blue", "Orange", "Purple", "Red", "Yellow", "Grey"];

    public static readonly ScreenDefinition<UISpecialTattoo> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>
    /// Hides the base widget's name on purpose and adds the icon. NewWidget must make this type,
    /// because FillRow skips a row whose widget is only the base one.
    /// </summary>
    public new sealed class ItemWiget(Transform row) : OptionTypePage.ItemWiget(row)
    {
        public readonly Image? icon = ChildPath.Get<Image>(row, "IconFrame/Icon");
    }

    protected override int PageCount => 5;

    protected override int[] DrawRows => [1, 2];

    protected override ShopType DrawShop => ShopType.SHOP_TATTOO_DRAW;

    protected override string AdvancedRule => "HERO_PROMOTION_LIMIT_FOR_TATTOO_ADVANCED";

    protected override string EmptySlotToast => "TEXT_TATTOO_SLOT_EMPTY";

    protected override string HelpTopic(int type) => type == Advanced ? "tattoo_2" : "tattoo";

    public static void Layout(UiNode page)
    {
        UiNode row = LayoutPage(page, 5, 2, 120, 1040);
        UiNode frame = row.Child("IconFrame").Anchor(AnchorPreset.MiddleLeft).Size(100, 100).At(10, 0).Image(new Color32(0, 0, 0, 90), raycastTarget: false);
        // Starts without a sprite and hidden, as a slot is empty until FillRow finds a rune in it.
        // The cast tells the compiler which Image overload the null is meant for.
        frame.Child("Icon").Stretch(6, 6, 6, 6).Image((Engine.Assets.Sprite?)null, raycastTarget: false).Active(false);
        LayoutCovers(page);
    }

    protected override OptionTypePage.ItemWiget NewWidget(Transform row) => new ItemWiget(row);

    protected override void Created()
    {
        base.Created();
        Player.TattooChangedEvent += updateItemList;
        Player.HigherTattooAcquisitionEvent += checkHigherTattooAcquisition;
    }

    /// <summary>
    /// The type number is cast straight to TattooType here and in the other overrides, so the
    /// page's Normal and Advanced must keep the same values as that enum.
    /// </summary>
    protected override IReadOnlyList<(int Id, AbilityType Ability)> Slots(CommonData tables, int type) =>
        [.. tables.GetTattooDatas((TattooType)type).Select(d => (d.Id, d.AbilityType))];

    /// <summary>
    /// Null means an empty slot, which FillRow relies on; the stored lock byte counts as locked for
    /// any value but 0.
    /// </summary>
    protected override OptionSlot? Slot(PropertyStorage storage, int type, int page, int id) =>
        storage.GetTattoo((TattooType)type, page, id) is { } p ? new OptionSlot(p.Grade, p.AbilityValue, p.Locked != 0) : null;

    protected override void SetLock(PropertyStorage storage, int type, int page, int id, byte locked) =>
        storage.UpdateTattooLock((TattooType)type, page, id, locked);

    /// <summary>
    /// Any type other than Normal reads the advanced page count; Material splits the types in the
    /// same way.
    /// </summary>
    protected override int OpenedPages(UserProperty account, int type) => type == Normal ? account.TattooPage : account.AdvancedTattooPage;

    protected override void Draw(Player player, int type, int page, int shopId, int count) => player.DrawTattoo((TattooType)type, page, shopId, count);

    protected override string Material(int type) => type == Normal ? "ITEM_JADE" : "ITEM_SEAL_STONE";

    protected override void Gate(Player player, CommonData tables)
    {
        // The rules below concern normal runes only; the advanced type's rule is given through
        // AdvancedRule.
        if (currentType != Normal) return;
        if (currentPage <= 2)
        {
            LockGate.ByLevel(player.UserProperty.Level, tables.GetRuleServer(LevelRule)).ShowOn(locked, openCondition);
            // A visit to page 3 or 4 may have left this mask on, so the level-gated pages have to
            // turn it off themselves.
            OptionSlots.SetActive(expansionMask, false);
        }
        else
        {
            // Pages 3 and 4 use the expansion mask and its own text, where the earlier pages use
            // the locked cover.
            LockGate.ByPromotion(player.GetCurrentPromotionId(), tables.GetRuleServer(ExpansionRule), tables).ShowOn(expansionMask, expansionMaskText);
        }
    }

    protected override void FillRow(int index, OptionTypePage.ItemWiget widget, (int Id, AbilityType Ability) data, OptionSlot? slot)
    {
        if (widget is not ItemWiget rune || rune.icon is not { } icon) return;
        OptionSlots.SetActive(icon.GameObject, slot is not null);
        // An empty slot ends here with its icon hidden, before anything that needs a grade; the
        // name's colour is not touched.
        if (slot is not { } p) return;
        ItemClass itemClass = OptionSlots.ClassOf(p.Grade);
        OptionSlots.SetSprite(icon, UiKit.Sprite("UI_Tattoo", RuneSprite(itemClass, data.Ability, currentType == Advanced)), GradePresentation.TextColour((ItemGrade)p.Grade));
        // Grade 23 still has its grade colour, while 24 and above turn the name white.
        OptionSlots.SetColour(widget.name, p.Grade > 23 ? Color32.White : GradePresentation.TextColour((ItemGrade)p.Grade));
    }

    /// <summary>"BlackRune{colour}_{ABILITY}", with "2" after it for the advanced runes.</summary>
    public static string RuneSprite(ItemClass itemClass, AbilityType ability, bool advanced)
    {
        // A class outside ClassWords gives an empty word instead of throwing. Class value 2 with
        // DAMAGE, advanced, gives "BlackRuneOrange_DAMAGE2"; value 7, not advanced, gives
        // "BlackRune_DAMAGE".
        int c = (int)itemClass;
        string word = c >= 0 && c < ClassWords.Length ? ClassWords[c] : string.Empty;
        return $"BlackRune{word}_{ability.ToString().ToUpperInvariant()}" + (advanced ? "2" : string.Empty);
    }

    public void checkHigherTattooAcquisition(int dataId, ItemClass itemClass)
    {
        // The id is looked up under the type now on show, and nothing is asked when the tables are
        // not there or hold no such tattoo.
        if (Tables?.GetTattooData((TattooType)currentType, dataId) is not { } d) return;
        askToLock("TEXT_HIGHER_TATTOO_ACQUISITION_TITLE", "TEXT_HIGHER_TATTOO_ACQUISITION_DESC", dataId, itemClass, d.AbilityType);
    }
}
