/*
 * Builds the draw page's static node tree, which UIShopDraw passes to its screen definition and
 * later fills. Layout stacks UIShopDraw.RowCount rows, and Row places each one's parts, leaving
 * the two button styles to SmallButton and SummonButton. Labels other than the badge's start
 * empty, and the badge and gift dot start hidden, because UIShopDraw sets them from the player's
 * state. It finds them by path, so child names must change in both places together.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Shop;

/// <summary>
/// The draw tab's template: four rows "Rows/Row_{i}" in draw type order, each with its "Title", the one-plus badge
/// "OnePlus", the level bar "Slider" (labels "Texts/Text_Level" and "Texts/Text_Count"), the odds and gift buttons
/// "Button_Prob" and "Button_Reward" (dot "Notification") and the draw buttons "SummonButtons/Button_1" and
/// "Button_2" ("Text_Name", "Icon", "Text_Value").
/// </summary>
public static class UIShopDrawTemplate
{
    /// <summary>
    /// Four rows with three gaps of 12 take 4 * 270 + 36 = 1116 units of height.
    /// </summary>
    public const float RowHeight = 270;
    private static readonly Color32 RowColour = new(40, 48, 72, 235);

    /// <summary>The row titles in draw type order.</summary>
    public static readonly IReadOnlyList<string> Titles =
        ["TEXT_DRAW_TITLE_WEAPON", "TEXT_DRAW_TITLE_HELMET", "TEXT_DRAW_TITLE_TREASURE_PLATE", "TEXT_DRAW_TITLE_ARMOR"];

    /// <summary>
    /// Rows count from 0 while UIShopDraw casts i + 1 to DrawType, so row 0 belongs to draw type 1.
    /// The path must match the names given in Layout.
    /// </summary>
    public static string RowPath(int row) => $"Rows/Row_{row}";

    public static UiNode Layout(UiNode root)
    {
        UiNode rows = root.Child("Rows").Stretch(20, 20, 10, 10).VerticalLayout(spacing: 12);
        for (int i = 0; i < UIShopDraw.RowCount; i++) Row(rows.Child($"Row_{i}"));
        return root;
    }

    private static void Row(UiNode row)
    {
        row.LayoutSize(preferredHeight: RowHeight).Image(RowColour);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(380, 60).At(30, -14).Label("", 36, row.Theme.TextGold, HorizontalTextAlignment.Left);
        // Stays hidden unless UIShopDraw finds the event rule above zero when it is created; the
        // treasure plate row never shows it.
        UiNode badge = row.Child("OnePlus").Anchor(AnchorPreset.TopLeft).Size(100, 50).At(420, -18).Image(new Color32(220, 60, 60), raycastTarget: false).Active(false);
        badge.Child("Text").Stretch().Label("1+1", 30, literal: true);

        // Only displays progress, so it takes no input; UIShopDraw sets it to count / target, or
        // to 1 once no further level exists.
        UiNode slider = row.Child("Slider").Anchor(AnchorPreset.TopLeft).Size(560, 56).At(30, -96).Slider(interactable: false);
        UiNode texts = slider.Child("Texts").Stretch();
        texts.Child("Text_Level").Stretch(16, 16, 0, 0).Label("", 28, horizontal: HorizontalTextAlignment.Left);
        texts.Child("Text_Count").Stretch(16, 16, 0, 0).Label("", 28, horizontal: HorizontalTextAlignment.Right);

        // Both buttons are 250 wide, so this one spans x 30 to 280 and the gift button 300 to 550,
        // leaving a gap of 20.
        SmallButton(row, "Button_Prob", "blue", 30);
        UiNode gift = SmallButton(row, "Button_Reward", "green", 300);
        // A child of the gift button, since UIShopDraw looks for it under
        // "Button_Reward/Notification"; DotName has to keep that value. UIShopDraw updates the dot
        // every frame.
        UiNode dot = gift.Child(UIShopTemplate.DotName).Anchor(AnchorPreset.TopRight).Size(34, 34).At(-8, -8).Active(false);
        if (UiKit.KitSprite("dot_notify") is { } dotSprite) dot.Image(dotSprite, raycastTarget: false);
        else dot.Image(new Color32(230, 40, 40), raycastTarget: false);
        dot.Mark(LayoutMark.Badge);

        // The two 200 wide buttons sit 105 either side of the centre, spanning -205 to -5 and 5 to
        // 205. That leaves 10 between them and 5 at each edge of the 420.
        UiNode summons = row.Child("SummonButtons").Anchor(AnchorPreset.MiddleRight).Size(420, 230).At(-20, 0);
        SummonButton(summons, "Button_1", -105);
        SummonButton(summons, "Button_2", 105);
    }

    private static UiNode SmallButton(UiNode row, string name, string colour, float x)
    {
        UiNode button = row.Child(name).Anchor(AnchorPreset.BottomLeft).Size(250, 84).At(x, 24);
        Sprite? back = UiKit.KitSprite($"button_{colour}_normal");
        // The colour is passed only when the sprite is missing, and is the same blue whichever
        // colour name was asked for.
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 120, 200) : null);
        button.Child("Text").Stretch(6, 6, 4, 4).Label("", 30);
        return button;
    }

    private static void SummonButton(UiNode summons, string name, float x)
    {
        // Name and price stay blank here; UIShopDraw writes them from the shop row of the next
        // draw, finding "Text_Name" and "Text_Value" directly under the button.
        UiNode button = summons.Child(name).Anchor(AnchorPreset.MiddleCenter).Size(200, 220).At(x, 0);
        Sprite? back = UiKit.KitSprite("button_green_normal");
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 160, 80) : null);
        button.Child("Text_Name").Anchor(AnchorPreset.StretchTop).Size(-12, 110).At(0, -12).Label("", 28).Get<TextLabel>().Wrap = true;
        // If the atlas has no diamond, the icon becomes a light blue square, so the price still
        // has a marker beside it.
        Sprite? diamond = UiKit.Sprite(ItemAtlases.Item, ItemAtlases.DiamondIcon);
        button.Child("Icon").Anchor(AnchorPreset.BottomLeft).Size(44, 44).At(22, 22)
            .Image(diamond, color: diamond is null ? new Color32(90, 200, 255) : null, raycastTarget: false);
        button.Child("Text_Value").Anchor(AnchorPreset.BottomRight).Size(130, 50).At(-16, 20).Label("", 30, horizontal: HorizontalTextAlignment.Right);
    }
}
