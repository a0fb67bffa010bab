/*
 * Builds the skill menu's node tree in code and holds the paths by which the screens find its
 * nodes again. Definition ties the Layout method to UISkill's key on the main canvas layer; Layout
 * makes the panel with its buttons and calls Row for each list row. UISkill and UISkillSkill look
 * the nodes up by path, so a child renamed here must be renamed in the matching path or lookup
 * too. Most labels start empty and the dots, stars, markers and locks start hidden, because those
 * two screens fill and show them from the player's state.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Growth;

/// <summary>
/// The skill menu's template: a panel over the lower part of the screen with the tab "Panel/Menu/Button_Skill"
/// ("Text", dot "Notification"), the deck buttons "Panel/Decks/Button_Deck_{i}" ("Text": the deck's number),
/// the reset button "Panel/Button_SkillReset" and the frame "Panel/Frames/Frame_Skill" with the skill list: one
/// row per hero skill, "Scroll View/Viewport/Content/Row_{i}" for skill i + 1.
/// </summary>
public static class UISkillTemplate
{
    public const float PanelHeight = 1320;
    public const int DeckCount = 5;
    public const string TabPath = "Panel/Menu/Button_Skill";
    public const string FramePath = "Panel/Frames/Frame_Skill";
    public const string ResetPath = "Panel/Button_SkillReset";
    public const string Star = "\u2605";
    public const string Check = "\u2714";
    private static readonly Color32 RowColour = new(40, 48, 72, 235);
    private static readonly Color32 MaskColour = new(0, 0, 0, 170);
    public static readonly Color32 StarColour = new(255, 216, 76);

    /// <summary>
    /// Counts from 0, like the deck index UISkill passes to the player. The child names in Layout
    /// repeat this pattern, so change both together.
    /// </summary>
    public static string DeckPath(int deck) => $"Panel/Decks/Button_Deck_{deck}";

    /// <summary>Row <paramref name="row"/> of the skill list, under the list's frame.</summary>
    public static string RowPath(int row) => $"Scroll View/Viewport/Content/Row_{row}";

    public static readonly ScreenDefinition<UISkill> Definition = new(UISkill.Key, CanvasLayer.Main, Layout);

    private static void Layout(UiNode root)
    {
        UiNode panel = root.Child("Panel").Anchor(AnchorPreset.StretchBottom).Size(0, PanelHeight).At(0, 0);
        KitWidgets.Panel(panel);

        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.TopLeft).Size(300, 100).At(20, -20);
        UiNode tab = menu.Child("Button_Skill").Stretch();
        Sprite? tabBack = UiKit.KitSprite("tab_off");
        tab.Button(null, sprite: tabBack, color: tabBack is null ? tab.Theme.Button : null);
        tab.Child("Text").Stretch(4, 4, 6, 6).Label("", 32);
        // Stays off until UISkill's per-frame update finds a skill enhancement available.
        UiNode dot = tab.Child("Notification").Anchor(AnchorPreset.TopRight).Size(36, 36).At(-8, -8).Active(false);
        if (UiKit.KitSprite("dot_notify") is { } dotSprite) dot.Image(dotSprite, raycastTarget: false);
        else dot.Image(new Color32(220, 40, 40), raycastTarget: false);
        dot.Mark(LayoutMark.Badge);

        // The width just fits the decks: 5 buttons of 80 plus 4 gaps of 10 make 440. A higher
        // DeckCount needs a wider box.
        UiNode decks = panel.Child("Decks").Anchor(AnchorPreset.TopLeft).Size(440, 90).At(340, -25).HorizontalLayout(spacing: 10);
        for (int i = 0; i < DeckCount; i++)
        {
            UiNode button = decks.Child($"Button_Deck_{i}").LayoutSize(80, 90);
            Sprite? back = UiKit.KitSprite("button_blue_normal");
            button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
            // The label counts from 1 while the name counts from 0, so Button_Deck_0 reads "1".
            button.Child("Text").Stretch(4, 4, 4, 4).Label((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 36);
        }
        UiNode reset = panel.Child("Button_SkillReset").Anchor(AnchorPreset.TopRight).Size(250, 90).At(-20, -25);
        Sprite? resetBack = UiKit.KitSprite("button_grey_normal");
        reset.Button(null, sprite: resetBack, color: resetBack is null ? new Color32(120, 120, 120) : null);
        reset.Child("Text").Stretch(6, 6, 4, 4).Label("", 28);

        // The tab ends 120 below the panel's top (20 offset plus 100 height), so the 140 inset
        // leaves a gap of 20.
        UiNode frame = panel.Child("Frames").Stretch(0, 0, 140, 0).Child("Frame_Skill").Stretch();
        UiNode content = frame.Child("Scroll View").Stretch(20, 20, 0, 20).ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        for (int i = 0; i < UISkillSkill.RowCount; i++) Row(content.Child($"Row_{i}"));
        // Sits on the frame because RowPath starts at "Scroll View", and comes after the rows so
        // that they exist when the list looks them up.
        frame.Add<UISkillSkill>();
    }

    private static void Row(UiNode row)
    {
        // The row itself is the button that opens the detail; the images laid over it take no
        // raycasts, so presses reach it, even on a locked row.
        row.LayoutSize(preferredHeight: 160).Button(null, color: RowColour);
        GrowthRows.Picture(row.Child("ItemIcon").Anchor(AnchorPreset.MiddleLeft).Size(130, 130).At(16, 0), null);
        row.Child("Grade").Anchor(AnchorPreset.TopLeft).Size(70, 40).At(20, -16).Label("", 28, horizontal: HorizontalTextAlignment.Left);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(560, 56).At(170, -14).Label("", 34, horizontal: HorizontalTextAlignment.Left);
        row.Child("Level").Anchor(AnchorPreset.TopLeft).Size(300, 44).At(170, -68).Label("", 30, row.Theme.TextGold, HorizontalTextAlignment.Left);
        UiNode stars = row.Child("StarFrame").Anchor(AnchorPreset.BottomLeft).Size(420, 40).At(170, 10).HorizontalLayout(spacing: 2);
        // Names run from 1 to UISkillSkill.StarCount, which must agree with the 10 here. A
        // transcendence of 3 shows Star_1 to Star_3.
        for (int k = 1; k <= 10; k++) stars.Child($"Star_{k}").LayoutSize(40, 40).Label(Star, 34, StarColour).Active(false);

        UiNode equipped = row.Child("Equipped").Anchor(AnchorPreset.MiddleRight).Size(70, 70).At(-40, 0).Image(new Color32(46, 158, 74), raycastTarget: false).Active(false);
        equipped.Child("Text").Stretch().Label(Check, 44);
        UiNode notify = row.Child("Notify").Anchor(AnchorPreset.TopRight).Size(36, 36).At(-10, -10).Active(false);
        if (UiKit.KitSprite("dot_notify") is { } dotSprite) notify.Image(dotSprite, raycastTarget: false);
        else notify.Image(new Color32(220, 40, 40), raycastTarget: false);

        // Added last so that it draws over the row's other children. Its text starts at 170, where
        // the level stands, so the list hides the level while the row is locked.
        UiNode mask = row.Child("Locked").Stretch().Image(MaskColour, raycastTarget: false).Active(false);
        mask.Child("Text").Stretch(170, 20, 10, 10).Label("", 30).Get<TextLabel>().Wrap = true;
    }
}
