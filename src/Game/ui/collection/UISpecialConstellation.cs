/*
 * Shows one constellation page at a time as a list of star rows and a star map above it. Created
 * finds the nodes that Layout named, makes the rows from one template and wires the buttons.
 * updatePage stores the page, points the star images at that page's map and hands over to
 * updateItemList, which repaints everything from the tables and the player's storage. Player
 * events and lock changes lead back to updateItemList, so it is the one place that decides how a
 * star looks. Buttons pass a row index, and the page turns it into a star id by adding one.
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
/// The constellation page: four pages of stars, each star one option slot drawn on its own at a fixed price. A
/// star with an opening grade stays masked until the model creates it; a page whose stars all reached class 6
/// shows its completed picture. The whole page opens with the dimension plunder's promotion rank.
/// </summary>
public sealed class UISpecialConstellation : ScreenBase
{
    public const string Key = "UISpecialConstellation";
    public const string OpenRule = "HERO_PROMOTION_LIMIT_FOR_DIMENSION_PLUNDER";
    public const int Pages = 4;
    /// <summary>
    /// Star images laid out on each map, named Star_1 to Star_7. The number of list rows comes from
    /// the tables instead, see Created.
    /// </summary>
    public const int MapStars = 7;
    /// <summary>
    /// The one shop row behind the price, the button text and the draw itself.
    /// </summary>
    public const int DrawRow = 1;

    /// <summary>Icon word ("ItemIcon_Star_{word}" of "UI_CommonIcon") and name colour per item class; class 6 reuses class 5's.</summary>
    public static readonly (string Word, string Colour)[] StarLooks =
    [
        ("Silver", "#a5a8ed"), ("Blue", "#00d3f9"), ("Bronze", "#f47b4c"), ("Purple", "#b752fe"), ("Red", "#ff473e"), ("Gold", "#fbe11f"), ("Gold", "#fbe11f"),
    ];

    public static readonly ScreenDefinition<UISpecialConstellation> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One star row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly Image? constellationIcon = ChildPath.Get<Image>(row, "StarIcon");
        public readonly TextLabel? constellationName = ChildPath.Get<TextLabel>(row, "StarName");
        public readonly TextLabel? abilityName = ChildPath.Get<TextLabel>(row, "AbilityName");
        public readonly TextLabel? value = ChildPath.Get<TextLabel>(row, "AbilityValue");
        public readonly Button? actionLock = ChildPath.Get<Button>(row, "Button_Lock");
        public readonly Button? actionUnLock = ChildPath.Get<Button>(row, "Button_UnLock");
        public readonly Button? summonBtn = ChildPath.Get<Button>(row, "Button_Summon");
        public readonly TextLabel? drawCost = ChildPath.Get<TextLabel>(row, "Button_Summon/Text_Value");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? maskText = ChildPath.Get<TextLabel>(row, "Mask/Text");
    }

    [NonSerialized] private TextLabel? title;
    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    [NonSerialized] private GameObject? topImg;
    [NonSerialized] private GameObject?[] constellationFrames = [];
    [NonSerialized] private GameObject?[] constellationNormalImgs = [];
    [NonSerialized] private GameObject?[] constellationCompleteImgs = [];
    /// <summary>
    /// Star images of the current page's map only, index i for row i; updatePage replaces them on
    /// each page change. Its length is the row count and stays zero when Created found no tables.
    /// </summary>
    [NonSerialized] private Image?[] _constellationPieceImgs = [];
    [NonSerialized] private Button?[] pageBtns = [];
    /// <summary>
    /// Zero-based page, used alike for the tables, the storage, the maps and the help topic.
    /// </summary>
    [NonSerialized] private int _currentPage;
    [NonSerialized] private GameObject? locked;
    [NonSerialized] private GameObject? expansionMask;
    [NonSerialized] private TextLabel? expansionMaskText;
    [NonSerialized] private TextLabel? itemCount;
    [NonSerialized] private Button? btnHelp;
    /// <summary>
    /// Item that pays for a draw; zero makes Update show the player's diamonds instead.
    /// </summary>
    [NonSerialized] private int _itemId;
    [NonSerialized] private readonly ChangeCounter _prevItemCount = new();

    public int CurrentPage => _currentPage;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    public static void Layout(UiNode page)
    {
        UiNode top = page.Child("TopImg").Anchor(AnchorPreset.StretchTop).Size(0, 330).At(0, 0);
        top.Child("Title").Anchor(AnchorPreset.TopLeft).Size(400, 60).At(30, -16).Label("", 40, new Color32(255, 230, 140), HorizontalTextAlignment.Left);
        UiNode info = top.Child("ItemInfo").Anchor(AnchorPreset.TopRight).Size(300, 64).At(-30, -16).Image(new Color32(0, 0, 0, 120), raycastTarget: false);
        info.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(50, 50).At(10, 0).Image(new Color32(120, 200, 255), raycastTarget: false);
        info.Child("Count").Anchor(AnchorPreset.MiddleRight).Size(220, 60).At(-14, 0).Label("0", 32, null, HorizontalTextAlignment.Right);
        CollectionLayout.HelpButton(top, AnchorPreset.TopRight, -350, -13);
        for (int p = 0; p < Pages; p++)
        {
            // Only the first map starts visible, in line with _currentPage starting at 0.
            UiNode map = top.Child($"Map_{p}").Anchor(AnchorPreset.MiddleCenter).Size(900, 220).At(0, -20).Active(p == 0);
            map.Child("Complete").Stretch().Image(new Color32(90, 70, 20, 160), raycastTarget: false).Active(false);
            UiNode stars = map.Child("Normal").Stretch();
            for (int s = 0; s < MapStars; s++)
            {
                // Seven stars at a spacing of 130 run from -390 to 390, centred in the 900 wide
                // map.
                float x = -390 + s * 130;
                // The wave stays within 70 above or below the middle, so a 56 high star fits the
                // 220 high map. Each page shifts it by one star: star 0 of page 1 stands as high
                // as star 1 of page 0, about 67.
                float y = (float)Math.Sin((s + p) * 1.3) * 70;
                stars.Child($"Star_{s + 1}").Anchor(AnchorPreset.MiddleCenter).Size(56, 56).At(x, y).Image(Color32.White, raycastTarget: false).Active(false);
            }
        }

        // Each button takes one letter of the word by its index, so the word needs at least as
        // many letters as there are pages.
        CollectionLayout.PageBar(page, "PageButtons", Pages, -335, static i => "HERO"[i].ToString());
        UiNode list = page.Child("Stars").Anchor(AnchorPreset.StretchTop).Size(-40, 760).At(0, -435);
        list.VerticalLayout(spacing: 6);
        // The only row built here; Created uses it as the template for the whole list, so a child
        // added to it appears in each row.
        UiNode row = list.Child("Row").LayoutSize(1040, 92).Image(CollectionLayout.RowColour);
        row.Child("StarIcon").Anchor(AnchorPreset.MiddleLeft).Size(64, 64).At(14, 0).Image(Color32.White, raycastTarget: false);
        row.Child("StarName").Anchor(AnchorPreset.TopLeft).Size(300, 44).At(100, -6).Label("", 26, new Color32(200, 200, 220), HorizontalTextAlignment.Left);
        row.Child("AbilityName").Anchor(AnchorPreset.BottomLeft).Size(420, 50).At(100, 4).Label("", 30, null, HorizontalTextAlignment.Left);
        row.Child("AbilityValue").Anchor(AnchorPreset.MiddleRight).Size(150, 60).At(-420, 0).Label("", 32, null, HorizontalTextAlignment.Right);
        CollectionLayout.LockButtons(row, -320);
        CollectionLayout.HoldButton(row.Child("Button_Summon").Anchor(AnchorPreset.MiddleRight).Size(300, 90).At(-10, 0), new Color32(60, 160, 80));
        // Added after the row's other children so that it covers them; updateItemList switches it
        // on for closed stars.
        UiNode mask = row.Child("Mask").Stretch().Image(CollectionLayout.CoverColour).Mark(LayoutMark.Overlay).Active(false);
        CollectionLayout.Text(mask.Child("Text").Stretch(30, 30, 6, 6), 28);

        CollectionLayout.Cover(page, "Locked", 420);
        CollectionLayout.Cover(page, "ExpansionMask");
    }

    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "TopImg/Title");
        topImg = ChildPath.Object(Transform, "TopImg");
        // The template row must exist, since the list cannot be built without it.
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Stars/Row")!, row => new ItemWiget(row));
        constellationFrames = [.. Enumerable.Range(0, Pages).Select(p => ChildPath.Object(Transform, $"TopImg/Map_{p}"))];
        constellationNormalImgs = [.. Enumerable.Range(0, Pages).Select(p => ChildPath.Object(Transform, $"TopImg/Map_{p}/Normal"))];
        constellationCompleteImgs = [.. Enumerable.Range(0, Pages).Select(p => ChildPath.Object(Transform, $"TopImg/Map_{p}/Complete"))];
        pageBtns = [.. Enumerable.Range(0, Pages).Select(p => ChildPath.Get<Button>(Transform, $"PageButtons/Button_Page{p}"))];
        locked = ChildPath.Object(Transform, "Locked");
        expansionMask = ChildPath.Object(Transform, "ExpansionMask");
        expansionMaskText = ChildPath.Get<TextLabel>(Transform, "ExpansionMask/Text");
        itemCount = ChildPath.Get<TextLabel>(Transform, "TopImg/ItemInfo/Count");
        btnHelp = ChildPath.Get<Button>(Transform, "TopImg/Button_Help");
        Player.ConstellationChangedEvent += updateItemList;
        Player.HigherConstellationAcquisitionEvent += checkHigherConstellationAcquisition;
        Player.SpecialReleaseEvent += ConstellationOpen;
        // Without tables no rows are made and no button is wired. The piece array stays empty,
        // which RefreshTexts takes as the sign not to call updatePage.
        if (Tables is not { } tables) return;
        // Page 0 sets the number of rows for all pages, so the pages are expected to hold equally
        // many stars; updateItemList fills no star beyond the last row.
        int rows = tables.GetConstellationDatas(0)?.Count ?? 0;
        itemList.EnsureCount(rows);
        itemList.Show(rows);
        _constellationPieceImgs = new Image?[itemList.Count];
        // The same price icon goes on the counter at the top and on each row's draw button.
        // Without this shop row _itemId stays zero.
        if (tables.GetShopData(ShopType.SHOP_CONSTELLATION_DRAW, DrawRow) is { } draw)
        {
            _itemId = draw.PriceDataId;
            Engine.Assets.Sprite? price = DataGame.Instance?.GetItemIconSprite(draw.PriceType, draw.PriceDataId);
            OptionSlots.SetIcon(ChildPath.Get<Image>(Transform, "TopImg/ItemInfo/Icon"), price);
            for (int i = 0; i < itemList.Count; i++)
                if (itemList[i].summonBtn is { } summon) OptionSlots.SetIcon(ChildPath.Get<Image>(summon.Transform, "Icon"), price);
        }
        for (int i = 0; i < itemList.Count; i++)
        {
            // A copy for each pass: the handlers below would otherwise share i and all see its
            // final value.
            int index = i;
            // The handlers look crossed but are not: pressing actionLock unlocks the star, and
            // pressing actionUnLock locks it.
            itemList[i].actionLock?.OnClick.AddListener(() => unlockItem(index));
            itemList[i].actionUnLock?.OnClick.AddListener(() => lockItem(index));
            OptionSlots.BindHold(itemList[i].summonBtn, count => summonConstellation(index, DrawRow, count));
        }
        OptionSlots.BindPages(pageBtns, updatePage);
        // The topic is worked out when the button is pressed, so it follows the page shown at that
        // moment.
        OptionSlots.BindHelp(btnHelp, () => HelpTopic(_currentPage));
    }

    /// <summary>The help topic of a page: one per constellation, the last for any page after the third.</summary>
    public static string HelpTopic(int page) => page switch
    {
        0 => "constellation_h",
        1 => "constellation_e",
        2 => "constellation_r",
        _ => "constellation_o",
    };

    protected override void RefreshTexts()
    {
        for (int i = 0; i < itemList.Count; i++)
        {
            if (itemList[i].constellationName is { } name) name.Text = UiKit.Text($"TEXT_STAR_ORDER_{i + 1}");
            if (Tables?.GetShopData(ShopType.SHOP_CONSTELLATION_DRAW, DrawRow) is { } draw && itemList[i].summonBtn is { } button
                && ChildPath.Get<TextLabel>(button.Transform, "Text_Name") is { } label)
                label.Text = UiKit.Text(draw.NameAlias);
        }
        // Repaints the title, ability names and mask texts, which updatePage and updateItemList
        // write, in the current language.
        if (Tables is not null && _constellationPieceImgs.Length > 0) updatePage(_currentPage);
    }

    protected override void Shown()
    {
        // The mask keeps the state of the last updateItemList, so the map returns only if the page
        // was open then.
        if (expansionMask is not null) OptionSlots.SetActive(topImg, !expansionMask.ActiveSelf);
    }

    protected override void Hidden() => OptionSlots.SetActive(topImg, false);

    protected override void Update()
    {
        // With no player the diamond count falls back to 0.
        _prevItemCount.Write(itemCount, _itemId == 0 ? Player.Instance?.UserProperty.Diamond ?? 0 : OptionSlots.Owned(_itemId), static v => v.ToMoneyString());
    }

    public void updatePage(int index)
    {
        // Set first, because updateItemList below reads it to choose the stars and the map. The
        // index must lie within 0 to 3, as it also indexes constellationFrames.
        _currentPage = index;
        OptionSlots.ColourPages(pageBtns, index);
        if (title is not null && DataGame.Instance is { } game) title.Text = $"{game.GetConstellationPageName(index)} {UiKit.Text("TEXT_CONSTELLATION")}";
        for (int p = 0; p < constellationFrames.Length; p++) OptionSlots.SetActive(constellationFrames[p], p == index);
        // Runs before the repaint, so that the stars are drawn on the new page's map and not on
        // the one just hidden. Node names count from 1, array slots from 0.
        for (int k = 1; k <= _constellationPieceImgs.Length; k++)
            _constellationPieceImgs[k - 1] = constellationFrames[index] is { } map ? ChildPath.Get<Image>(map.Transform, $"Normal/Star_{k}") : null;
        updateItemList();
    }

    public void ConstellationOpen(string text, NotificationType type)
    {
        // This page opens by the dimension plunder's rule, OpenRule, so that content's
        // notification is the one that calls for a repaint.
        if (type == NotificationType.DIMENSION_PLUNDER_CHALLENGE_QUOTA_REMAINED) updateItemList();
    }

    public void updateItemList()
    {
        // Until the player's properties are present nothing is painted, and rows and map keep
        // their former look.
        if (Tables is not { } tables || Player.Instance is not { } player || player.propStorage?.UserProp is null) return;
        LockGate gate = LockGate.ByPromotion(player.GetCurrentPromotionId(), tables.GetRuleServer(OpenRule), tables);
        gate.ShowOn(expansionMask, expansionMaskText);
        // Events can arrive while the page is hidden; IsActiveAndEnabled keeps them from switching
        // the map on.
        OptionSlots.SetActive(topImg, !gate.Locked && IsActiveAndEnabled);
        OptionSlots.SetActive(locked, false);

        List<ConstellationData> stars = tables.GetConstellationDatas(_currentPage) ?? [];
        int price = tables.GetShopData(ShopType.SHOP_CONSTELLATION_DRAW, DrawRow)?.PriceValue ?? 0;
        // Starts true and is cleared by any star that is missing or too low in class.
        bool complete = true;
        for (int i = 0; i < stars.Count && itemList.At(i) is { } widget; i++)
        {
            ConstellationData d = stars[i];
            Image? piece = i < _constellationPieceImgs.Length ? _constellationPieceImgs[i] : null;
            // Rows are reused for all pages, so a mask left by another page is cleared before this
            // star is judged.
            OptionSlots.SetActive(widget.mask, false);
            if (widget.drawCost is { } cost) cost.Text = price.ToMoneyString();
            if (player.propStorage.GetConstellation(_currentPage, d.Id) is { } p)
            {
                int c = (int)OptionSlots.ClassOf(p.Grade);
                (string word, string colour) = Look(c);
                SetStar(widget.constellationIcon, word);
                SetStar(piece, word);
                OptionSlots.SetActive(piece?.GameObject, true);
                if (widget.abilityName is { } name)
                {
                    name.Text = $"[{UiKit.Text("TEXT_ITEM_CLASS_" + c)}] {AbilityText.Name(d.AbilityType)}";
                    name.Color = GradePresentation.ParseHex(colour);
                }
                if (widget.value is { } value) value.Text = $"{p.AbilityValue.ToMoneyString()}%";
                OptionSlots.ShowLock(widget.actionLock, widget.actionUnLock, p.Locked != 0);
                // A locked star cannot be drawn again until it is unlocked, which protects its
                // present ability.
                if (widget.summonBtn is { } button) button.Interactable = p.Locked == 0;
                // Class values 5 and up count: stars at 5, 6 and 5 keep the page complete, and a
                // single one at 4 clears it.
                complete &= c > 4;
            }
            else
            {
                if (widget.abilityName is { } name)
                {
                    name.Text = AbilityText.Name(d.AbilityType);
                    name.Color = GradePresentation.ParseHex(StarLooks[0].Colour);
                }
                if (widget.value is { } value) value.Text = "0";
                OptionSlots.SetActive(piece?.GameObject, false);
                SetStar(widget.constellationIcon, StarLooks[0].Word);
                // A negative opening grade means no condition, and the first star is open whatever
                // its grade, as there is no star before it to name in the condition.
                bool closed = (int)d.OpenGrade >= 0 && i > 0;
                if (closed && widget.mask is not null)
                {
                    OptionSlots.SetActive(widget.mask, true);
                    // The condition names the star before this one and the class of the opening
                    // grade: the star with id 3 refers to TEXT_STAR_ORDER_2.
                    if (widget.maskText is { } text)
                        text.Text = UiKit.TextValue("TEXT_CONSTELLATION_OPEN_CONDITION", UiKit.Text($"TEXT_STAR_ORDER_{d.Id - 1}"),
                            UiKit.Text("TEXT_ITEM_CLASS_" + (int)GradePresentation.ClassOf(d.OpenGrade)));
                }
                // A closed star shows as locked and its draw button is off, even if the row has no
                // mask. An open but empty star stays ready to draw.
                OptionSlots.ShowLock(widget.actionLock, widget.actionUnLock, closed);
                if (widget.summonBtn is { } button) button.Interactable = !closed;
                complete = false;
            }
        }
        // The two pictures of a map exclude each other, so both are set on each repaint.
        OptionSlots.SetActive(constellationCompleteImgs[_currentPage], complete);
        OptionSlots.SetActive(constellationNormalImgs[_currentPage], !complete);
        OptionSlots.ShowPageLocks(pageBtns, player.UserProperty.ConstellationPage);
    }

    /// <summary>
    /// Clamping keeps an unexpected class from failing: -1 gives the first look and 9 the last.
    /// </summary>
    private static (string Word, string Colour) Look(int itemClass) => StarLooks[Math.Clamp(itemClass, 0, StarLooks.Length - 1)];

    private static void SetStar(Image? image, string word)
    {
        if (image is null) return;
        // An unknown word makes Find return an empty pair whose colour is null, and the first
        // look's colour is used instead.
        OptionSlots.SetSprite(image, UiKit.Sprite("UI_CommonIcon", $"ItemIcon_Star_{word}"),
            GradePresentation.ParseHex(Array.Find(StarLooks, l => l.Word == word).Colour ?? StarLooks[0].Colour));
    }

    public void lockItem(int index) => setLock(index, 1);

    public void unlockItem(int index) => setLock(index, 0);

    private void setLock(int index, byte value)
    {
        if (Player.Instance is not { } player) return;
        // Star ids count from 1 on each page, so row 0 is star 1. This relies on the table listing
        // its stars in id order without gaps, since updateItemList reads the storage by d.Id.
        if (player.propStorage.GetConstellation(_currentPage, index + 1) is null)
        {
            Popup.Notification(UiKit.Text("TEXT_CONSTELLATION_SLOT_EMPTY"), 0.5f, false);
            return;
        }
        // The value is 1 to lock and 0 to unlock. The repaint that follows swaps the lock buttons
        // and switches the draw button.
        player.propStorage.UpdateConstellationLock(_currentPage, index + 1, value);
        updateItemList();
    }

    /// <summary>
    /// Uses the same row to id step as setLock; without a player the call does nothing.
    /// </summary>
    public void summonConstellation(int index, int shopId, int count) => Player.Instance?.DrawConstellation(_currentPage, index + 1, shopId, count);

    public void checkHigherConstellationAcquisition(int dataId, ItemClass itemClass)
    {
        // The id is looked up on the page now shown; if it has no such star, no question is asked.
        if (Tables?.GetConstellationData(_currentPage, dataId) is not { } d) return;
        string colour = itemClass == ItemClass.CLASS_5 ? OptionSlots.Red : OptionSlots.Yellow;
        // Kept apart from _currentPage because the player may turn the page before answering; the
        // lock must still reach the star that was drawn. The repaint afterwards uses whichever
        // page is shown by then.
        int page = _currentPage;
        OptionSlots.AskToLock("TEXT_HIGHER_CONSTELLATION_ACQUISITION_TITLE", "TEXT_HIGHER_CONSTELLATION_ACQUISITION_DESC",
            OptionSlots.Highlight(colour, itemClass, d.AbilityType), () =>
            {
                Player.Instance?.propStorage.UpdateConstellationLock(page, dataId, 1);
                updateItemList();
            });
    }
}
