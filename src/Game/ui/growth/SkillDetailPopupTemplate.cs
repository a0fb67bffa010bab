/*
 * Builds the static widget tree of the skill popup in code: one pass creates the nodes from top to
 * bottom, with blank labels and null pictures. It reads no player or skill data and binds no
 * clicks, so content and behaviour have to be attached to the finished tree by name. Sections sit
 * at fixed offsets inside a 960 by 1340 panel, so resizing one means shifting those below it. A
 * small helper makes the two arrows, which differ only in name, glyph and side.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;

namespace Game.UI.Growth;

/// <summary>
/// The skill detail popup's tree under "Panel": "ItemIcon", "Grade", "Level", "StarFrame/Star_{1..10}",
/// "Text_Title", "Text_Desc", "Text_Cooltime"; "Enhancement" ("Icon", "Text_Count", "Text_Required",
/// "Text_Level") over the hold-to-repeat "Button_Enhancement"; "Transcendence" ("Plate_{1..3}" with "Icon" and
/// "Count", "Text_Required") over "Button_Transcendence"; the arrows "Button_Left" and "Button_Right";
/// "Button_Equip", "Button_Unequip" and "Button_Exit".
/// </summary>
internal static class SkillDetailPopupTemplate
{
    /// <summary>
    /// Black at alpha 90 of 255, about 35%. The plates use it again on top of their box, so they
    /// come out darker than the box.
    /// </summary>
    private static readonly Color32 BoxColour = new(0, 0, 0, 90);

    public static void Layout(UiNode root)
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(960, 1340);
        KitWidgets.Panel(panel);

        UiNode icon = panel.Child("ItemIcon").Anchor(AnchorPreset.TopCenter).Size(200, 200).At(0, -40);
        GrowthRows.Picture(icon, null);
        panel.Child("Grade").Anchor(AnchorPreset.TopCenter).Size(80, 50).At(-150, -40).Label("", 36);
        panel.Child("Level").Anchor(AnchorPreset.TopCenter).Size(200, 50).At(170, -40).Label("", 34, panel.Theme.TextGold);
        UiNode stars = panel.Child("StarFrame").Anchor(AnchorPreset.TopCenter).Size(420, 44).At(0, -250).HorizontalLayout(spacing: 2, alignment: TextAnchor.MiddleCenter);
        // Counts from 1 to match the names Star_1 onwards. Each star starts inactive, so none
        // shows until something activates it.
        for (int k = 1; k <= UISkillSkill.StarCount; k++) stars.Child($"Star_{k}").LayoutSize(40, 44).Label(UISkillTemplate.Star, 36, UISkillTemplate.StarColour).Active(false);
        Arrow(panel, "Button_Left", "\u25C0", -360);
        Arrow(panel, "Button_Right", "\u25B6", 360);

        panel.Child("Text_Title").Anchor(AnchorPreset.TopCenter).Size(900, 60).At(0, -310).Label("", 38);
        panel.Child("Text_Desc").Anchor(AnchorPreset.TopCenter).Size(860, 150).At(0, -380).Label("", 30).Get<TextLabel>().Wrap = true;
        panel.Child("Text_Cooltime").Anchor(AnchorPreset.TopCenter).Size(860, 50).At(0, -540).Label("", 30, panel.Theme.TextDim);

        UiNode enhancement = panel.Child("Enhancement").Anchor(AnchorPreset.TopCenter).Size(880, 200).At(0, -610).Image(BoxColour, raycastTarget: false);
        GrowthRows.Picture(enhancement.Child("Icon").Anchor(AnchorPreset.TopLeft).Size(90, 90).At(30, -20), null);
        enhancement.Child("Text_Count").Anchor(AnchorPreset.TopLeft).Size(200, 50).At(130, -40).Label("", 32, horizontal: HorizontalTextAlignment.Left);
        enhancement.Child("Text_Required").Anchor(AnchorPreset.TopLeft).Size(440, 50).At(30, -126).Label("", 30, horizontal: HorizontalTextAlignment.Left);
        enhancement.Child("Text_Level").Anchor(AnchorPreset.TopLeft).Size(240, 50).At(330, -40).Label("", 30, panel.Theme.TextGold, HorizontalTextAlignment.Left);
        // A child of the panel, not of the box, so its offsets are the panel's: x 300 with width
        // 260 covers 170 to 430, inside the box's right edge at 440.
        UiNode enhance = panel.Child("Button_Enhancement").Anchor(AnchorPreset.TopCenter).Size(260, 120).At(300, -650);
        // The trigger and the UIButton serve holding; the transcendence button gets neither and
        // stays a plain click button.
        enhance.Add<EventTrigger>();
        Sprite? green = UiKit.KitSprite("button_green_normal");
        // The flat colour is passed only when the kit sprite is missing, so the button stays
        // visible without its art.
        enhance.Button(null, sprite: green, color: green is null ? new Color32(60, 160, 80) : null);
        enhance.Add<UIButton>();
        enhance.Child("Text").Stretch(8, 8, 4, 4).Label("", 32);

        UiNode transcendence = panel.Child("Transcendence").Anchor(AnchorPreset.TopCenter).Size(880, 300).At(0, -830).Image(BoxColour, raycastTarget: false);
        transcendence.Child("Text_Required").Anchor(AnchorPreset.BottomLeft).Size(560, 90).At(30, 10).Label("", 28, horizontal: HorizontalTextAlignment.Left).Get<TextLabel>().Wrap = true;
        for (int i = 1; i <= SkillDetailPopup.PlateWidgets; i++)
        {
            // Left edges step by 170 for a width of 150, leaving gaps of 20: plates 1, 2 and 3
            // start at 30, 200 and 370.
            UiNode plate = transcendence.Child($"Plate_{i}").Anchor(AnchorPreset.TopLeft).Size(150, 170).At(30 + 170 * (i - 1), -20).Image(BoxColour, raycastTarget: false);
            GrowthRows.Picture(plate.Child("Icon").Anchor(AnchorPreset.TopCenter).Size(120, 120).At(0, -4), null);
            plate.Child("Count").Anchor(AnchorPreset.StretchBottom).Size(0, 44).At(0, 0).Label("", 28);
        }
        UiNode transcend = panel.Child("Button_Transcendence").Anchor(AnchorPreset.TopCenter).Size(260, 120).At(286, -920);
        Sprite? blue = UiKit.KitSprite("button_blue_normal");
        transcend.Button(null, sprite: blue, color: blue is null ? new Color32(60, 120, 200) : null);
        transcend.Child("Text").Stretch(8, 8, 4, 4).Label("", 32);

        KitWidgets.Button(panel, "Button_Equip", "blue", 280, 110, -160, 50);
        // Same size and place as Button_Equip, and both start active, so only one should be shown
        // at a time.
        KitWidgets.Button(panel, "Button_Unequip", "grey", 280, 110, -160, 50);
        KitWidgets.Button(panel, "Button_Exit", "grey", 280, 110, 160, 50);
    }

    /// <summary>
    /// x is the offset from the panel's top centre, negative for left; at 360 the 110 wide arrow
    /// ends at 415, within the panel's half width of 480.
    /// </summary>
    private static void Arrow(UiNode panel, string name, string glyph, float x)
    {
        UiNode arrow = panel.Child(name).Anchor(AnchorPreset.TopCenter).Size(110, 110).At(x, -90);
        Sprite? back = UiKit.KitSprite("button_grey_normal");
        arrow.Button(null, sprite: back, color: back is null ? new Color32(120, 120, 120) : null);
        arrow.Child("Text").Stretch().Label(glyph, 44);
    }
}
