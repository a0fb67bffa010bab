/*
 * Supplies the bagua side of the shared option page: its shop, texts, tables, storage calls and
 * row look. Layout builds the node tree and Created finds the background, picture and pieces in it
 * by path, so the child names in both must agree. Slots, Slot, SetLock and Draw take the type as
 * an int and cast it to BaguaType before they reach the tables or the player. FillRow paints a row
 * together with the picture piece of the same index. Gate, Shown and Hidden together keep the
 * picture visible only while the page is open and on screen.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>
/// The bagua page: eight trigram slots per page, three pages per type, one draw button, heaven peaches for the
/// normal type and devil souls for the advanced one; the whole page opens at a promotion rank. Each filled slot
/// lights its piece of the bagua picture.
/// </summary>
public sealed class UISpecialBagua : OptionTypePage
{
    public const string Key = "UISpecialBagua";
    public const string OpenRule = "HERO_PROMOTION_LIMIT_FOR_BAGUA";
    /// <summary>
    /// Layout names the pieces Piece_1 to Piece_8 and Created looks them up with the same count, so
    /// a change here moves both.
    /// </summary>
    public const int Pieces = 8;

    public static readonly ScreenDefinition<UISpecialBagua> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>
    /// Hides the base widget of the same name and adds two labels; NewWidget creates it, and the
    /// overrides test for this type before they use the labels.
    /// </summary>
    public new sealed class ItemWiget(Transform row) : OptionTypePage.ItemWiget(row)
    {
        public readonly TextLabel? baguaName = ChildPath.Get<TextLabel>(row, "IconFrame/Name");
        public readonly TextLabel? baguaDesc = ChildPath.Get<TextLabel>(row, "IconFrame/Desc");
    }

    [NonSerialized] private GameObject? baugaImg;
    [NonSerialized] private Image? backGroundBaugaImg;
    /// <summary>
    /// Index i belongs to row i. The array is empty until Created fills it, so FillRow checks the
    /// length before indexing.
    /// </summary>
    [NonSerialized] private Image?[] baguaPieceImgs = [];

    protected override int PageCount => 3;

    protected override int[] DrawRows => [1];

    protected override ShopType DrawShop => ShopType.SHOP_BAGUA_DRAW;

    protected override string AdvancedRule => "HERO_PROMOTION_LIMIT_FOR_BAGUA_ADVANCED";

    protected override string EmptySlotToast => "TEXT_BAGUA_SLOT_EMPTY";

    protected override string HelpTopic(int type) => type == Advanced ? "bagua_2" : "bagua";

    // the rows take the page's width; the bagua picture stands at half size in the bottom corner beside the draw button
    private const float RowsWidth = 1040;
    private const float PictureSize = 320;
    /// <summary>
    /// Scales the picture with its pieces, so 320 is drawn as 160; offsets inside the picture stay
    /// in unscaled units.
    /// </summary>
    private const float PictureScale = 0.5f;
    // the trigram's name frame at the row's start, the ability and description beside it, clear of the value and lock
    private const float NameWidth = 150;
    private const float TextWidth = 570;

    public static void Layout(UiNode page)
    {
        // Made the first sibling so that it lies behind the rows. Its colour is the one
        // TypeChanged sets for the normal type.
        page.Child("Background").Stretch(0, 0, 205, 0).Image(new Color32(0, 0, 0, 128), raycastTarget: false).GameObject.Transform.SetAsFirstSibling();
        UiNode row = LayoutPage(page, 3, 1, 86, RowsWidth);
        UiNode frame = row.Child("IconFrame").Anchor(AnchorPreset.MiddleLeft).Size(NameWidth, 78).At(4, 0).Image(new Color32(0, 0, 0, 90), raycastTarget: false);
        // the trigram's name on its frame, its description under the row's ability; both on one line, smaller where a translation is long
        frame.Child("Name").Stretch(4, 4, 0, 0).Label("", 30).Shrink(UiNode.ButtonLabelMinimumSize).Get<TextLabel>().Wrap = false;
        // The offset counts from the frame, which itself starts at 4, so 4 + 150 + 14 = 168 lines
        // up with the ability name at 150 + 18 = 168 in the row.
        frame.Child("Desc").Anchor(AnchorPreset.MiddleLeft).Size(TextWidth, 32).At(NameWidth + 14, -20).Label("", 24, null, HorizontalTextAlignment.Left)
            .Shrink(UiNode.ButtonLabelMinimumSize).Get<TextLabel>().Wrap = false;
        // Restyles the "Name" child that must already exist in the row after LayoutPage, instead
        // of adding a second one.
        TextLabel name = UiNode.Of(ChildPath.Object(row.GameObject.Transform, "Name")!).Anchor(AnchorPreset.MiddleLeft).Size(TextWidth, 40).At(NameWidth + 18, 18)
            .Label("", 28, null, HorizontalTextAlignment.Left).Shrink(UiNode.ButtonLabelMinimumSize).Get<TextLabel>();
        name.Wrap = false;

        Engine.Assets.Sprite? board = UiKit.KitSprite("bagua_board");
        // Without the board sprite a dark square stands in; with it, white leaves the sprite's own
        // colours untinted.
        UiNode picture = page.Child("BaguaImg").Anchor(AnchorPreset.BottomLeft).Size(PictureSize, PictureSize).At(60, 6)
            .Image(board, color: board is null ? new Color32(30, 30, 30, 220) : Color32.White, raycastTarget: false).Mark(LayoutMark.Picture);
        picture.Rect.LocalScale = new System.Numerics.Vector3(PictureScale, PictureScale, 1);
        for (int i = 0; i < Pieces; i++)
        {
            // Starts at the top and goes clockwise in steps of 45 degrees: piece 1 at (0, 115),
            // piece 2 at about (81, 81), piece 3 at (115, 0).
            double angle = Math.PI / 2 - i * Math.PI * 2 / Pieces;
            picture.Child($"Piece_{i + 1}").Anchor(AnchorPreset.MiddleCenter).Size(70, 70)
                .At((float)(Math.Cos(angle) * 115), (float)(Math.Sin(angle) * 115)).Image(Color32.White, raycastTarget: false).Active(false);
        }
        LayoutCovers(page);
    }

    protected override OptionTypePage.ItemWiget NewWidget(Transform row) => new ItemWiget(row);

    protected override void Created()
    {
        base.Created();
        baugaImg = ChildPath.Object(Transform, "BaguaImg");
        backGroundBaugaImg = ChildPath.Get<Image>(Transform, "Background");
        baguaPieceImgs = [.. Enumerable.Range(1, Pieces).Select(i => ChildPath.Get<Image>(Transform, $"BaguaImg/Piece_{i}"))];
        Player.BaguaChangedEvent += updateItemList;
        Player.HigherBaguaAcquisitionEvent += checkHigherBaguaAcquisition;
    }

    protected override void Shown()
    {
        // The mask still holds the result of the last Gate call, so the picture comes back only if
        // the page was open then.
        if (expansionMask is not null) OptionSlots.SetActive(baugaImg, !expansionMask.ActiveSelf);
    }

    protected override void Hidden() => OptionSlots.SetActive(baugaImg, false);

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        for (int i = 0; i < itemList.Count; i++)
        {
            // Row order gives the text number: row 0 reads TEXT_BAGUA_NAME_1. BindRow uses the
            // same rule for a single row.
            if (itemList[i] is not ItemWiget row) continue;
            if (row.baguaName is { } name) name.Text = UiKit.Text($"TEXT_BAGUA_NAME_{i + 1}");
            if (row.baguaDesc is { } desc) desc.Text = UiKit.Text($"TEXT_BAGUA_DESC_{i + 1}");
        }
    }

    protected override void BindRow(int index, OptionTypePage.ItemWiget widget)
    {
        if (widget is not ItemWiget row) return;
        if (row.baguaName is { } name) name.Text = UiKit.Text($"TEXT_BAGUA_NAME_{index + 1}");
        if (row.baguaDesc is { } desc) desc.Text = UiKit.Text($"TEXT_BAGUA_DESC_{index + 1}");
    }

    protected override IReadOnlyList<(int Id, AbilityType Ability)> Slots(CommonData tables, int type) =>
        [.. tables.GetBaguaDatas((BaguaType)type).Select(d => (d.Id, d.AbilityType))];

    /// <summary>
    /// Null means the player has nothing in this slot; FillRow then turns the piece off. Any
    /// nonzero lock byte counts as locked.
    /// </summary>
    protected override OptionSlot? Slot(PropertyStorage storage, int type, int page, int id) =>
        storage.GetBagua((BaguaType)type, page, id) is { } p ? new OptionSlot(p.Grade, p.AbilityValue, p.Locked != 0) : null;

    protected override void SetLock(PropertyStorage storage, int type, int page, int id, byte locked) =>
        storage.UpdateBaguaLock((BaguaType)type, page, id, locked);

    protected override int OpenedPages(UserProperty account, int type) => type == Normal ? account.BaguaPage : account.AdvancedBaguaPage;

    protected override void Draw(Player player, int type, int page, int shopId, int count) => player.DrawBagua((BaguaType)type, page, shopId, count);

    protected override string Material(int type) => type == Normal ? "ITEM_HEAVEN_PEACH" : "ITEM_DEVIL_SOUL";

    protected override void Gate(Player player, CommonData tables)
    {
        LockGate gate = LockGate.ByPromotion(player.GetCurrentPromotionId(), tables.GetRuleServer(OpenRule), tables);
        gate.ShowOn(expansionMask, expansionMaskText);
        // IsActiveAndEnabled keeps a data update from switching the picture on while the page is
        // hidden; Shown restores it later.
        OptionSlots.SetActive(baugaImg, !gate.Locked && IsActiveAndEnabled);
        OptionSlots.SetActive(locked, false);
    }

    protected override void TypeChanged(int type)
    {
        if (backGroundBaugaImg is not null)
            backGroundBaugaImg.Color = type == Normal ? new Color32(0, 0, 0, 128) : new Color32(255, 255, 255, 153);
    }

    protected override void FillRow(int index, OptionTypePage.ItemWiget widget, (int Id, AbilityType Ability) data, OptionSlot? slot)
    {
        Image? piece = index < baguaPieceImgs.Length ? baguaPieceImgs[index] : null;
        // Runs before the early return, so a piece lit for another type or page goes dark when the
        // slot here is empty.
        OptionSlots.SetActive(piece?.GameObject, slot is not null);
        if (slot is not { } p) return;
        GradeText.Show(widget.name, widget.namePlate, GradePresentation.TextColour((ItemGrade)p.Grade));
        if (piece is null) return;
        int itemClass = (int)OptionSlots.ClassOf(p.Grade);
        // The sprite name is class value plus one, then row plus one: class value 2 in row 0 gives
        // "3-1".
        OptionSlots.SetSprite(piece, UiKit.Sprite("UI_Bagua", $"{itemClass + 1}-{index + 1}"), GradePresentation.TextColour((ItemGrade)p.Grade));
    }

    public void checkHigherBaguaAcquisition(int dataId, ItemClass itemClass)
    {
        // The id is looked up under the type now selected; if that type has no such entry, no
        // question is asked.
        if (Tables?.GetBaguaData((BaguaType)currentType, dataId) is not { } d) return;
        askToLock("TEXT_HIGHER_BAGUA_ACQUISITION_TITLE", "TEXT_HIGHER_BAGUA_ACQUISITION_DESC", dataId, itemClass, d.AbilityType);
    }
}
