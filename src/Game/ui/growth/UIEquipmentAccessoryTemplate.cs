/*
 * Builds the node tree of the accessory tab in code. Build lays out the sub-tab bar, the material
 * counts and the help button, then calls List for the ring, necklace and earring frames, and List
 * calls Row for the hidden row template. Tab, row and lock captions start empty, to be filled at
 * run time. The menu screen finds its nodes by name, so a node renamed here must be renamed in
 * UIEquipmentAccessoryMenu.Created as well.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The accessory frame of the equipment menu: the sub-tabs "Menu/Button_{Ring, Necklace, Earrings}", the
/// material counts "Materials/GrindingStone/Text" and "Materials/SoulPowder/Text", "Button_Help", and the three
/// lists "Frame_{name}", each with its hidden row template "Scroll View/Viewport/Content/Row" ("Title/Text",
/// "Img", "Level", "HoldingAbilityTitle", "HoldingAbility", the hold-to-repeat "Button_LevelUp" with
/// "Text_Name", "Text_Value" and "Icon", and "Mask/Text") and the list's cover "Locked/Text".
/// </summary>
public static class UIEquipmentAccessoryTemplate
{
    private static readonly Color32 RowColour = new(40, 48, 72, 235);
    // wholly opaque, so a lock text is not read over the faint texts beneath
    private static readonly Color32 MaskColour = new(14, 16, 26);

    /// <summary>The sub-tabs in <see cref="UIEquipmentAccessoryMenu.MenuType"/> order: name and alias.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> Tabs =
    [
        ("Ring", "TEXT_SPECIAL_RING_MENU_RING"),
        ("Necklace", "TEXT_SPECIAL_RING_MENU_NECKLACE"),
        ("Earrings", "TEXT_SPECIAL_RING_MENU_EARRINGS"),
    ];

    /// <summary>
    /// Must give the path of the buttons that Build creates: "Ring" gives Menu/Button_Ring.
    /// </summary>
    public static string TabPath(string name) => $"Menu/Button_{name}";

    /// <summary>Lays the accessory menu out on <paramref name="frame"/> and puts its screens on it.</summary>
    public static void Build(UiNode frame)
    {
        // Three buttons of 214 with two gaps of 8 take 658 of the 660 width.
        UiNode menu = frame.Child("Menu").Anchor(AnchorPreset.TopLeft).Size(660, 90).At(20, -10).HorizontalLayout(spacing: 8);
        foreach ((string name, _) in Tabs)
        {
            UiNode button = menu.Child($"Button_{name}").LayoutSize(214, 90);
            Sprite? back = UiKit.KitSprite("tab_off");
            // The theme colour stands in only when the kit has no sprite for the tab; with a
            // sprite no colour is passed.
            button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
            button.Child("Text").Stretch(4, 4, 6, 6).Label("", 28);
        }
        // The offset of 120 from the right edge leaves 20 clear of the help button, which spans 20
        // to 100.
        UiNode materials = frame.Child("Materials").Anchor(AnchorPreset.TopRight).Size(250, 90).At(-120, -10);
        Material(materials.Child("GrindingStone").Anchor(AnchorPreset.TopLeft).Size(250, 44).At(0, 0));
        // Starts 46 down, 2 below the first line's height of 44, and so ends at 90, the height of
        // Materials.
        Material(materials.Child("SoulPowder").Anchor(AnchorPreset.TopLeft).Size(250, 44).At(0, -46));
        UiNode help = frame.Child("Button_Help").Anchor(AnchorPreset.TopRight).Size(80, 80).At(-20, -14);
        Sprite? helpBack = UiKit.KitSprite("button_grey_normal");
        help.Button(null, sprite: helpBack, color: helpBack is null ? new Color32(120, 120, 120) : null);
        help.Child("Text").Stretch().Label("?", 44);

        // The frame names are spelled out here while the menu derives them from Tabs, so both must
        // change together. The inset of 110 clears the tab bar, which ends 100 down. The ring
        // frame starts active and the other two hidden, so a single list shows before the first
        // updateMenu.
        List(frame.Child("Frame_Ring").Stretch(0, 0, 110, 0)).Add<UIEquipmentSpecialRing>();
        List(frame.Child("Frame_Necklace").Stretch(0, 0, 110, 0).Active(false)).Add<UIEquipmentSpecialAccessory>().accessoryType = AccessoryType.NECKLACE;
        List(frame.Child("Frame_Earrings").Stretch(0, 0, 110, 0).Active(false)).Add<UIEquipmentSpecialAccessory>().accessoryType = AccessoryType.EARRINGS;
        // Added last, once the nodes that its Created looks up are in place.
        frame.Add<UIEquipmentAccessoryMenu>();
    }

    /// <summary>
    /// The count reads 0 until the menu's Update writes it. The text's left inset of 50 leaves 10
    /// after the icon's 40.
    /// </summary>
    private static void Material(UiNode node)
    {
        GrowthRows.Picture(node.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(40, 40).At(0, 0), null);
        node.Child("Text").Stretch(50, 0, 0, 0).Label("0", 28, horizontal: HorizontalTextAlignment.Left);
    }

    /// <summary>
    /// Returns the frame it was given, so that Build can chain the list's own screen onto it.
    /// </summary>
    private static UiNode List(UiNode frame)
    {
        UiNode content = frame.Child("Scroll View").Stretch(20, 20, 0, 20).ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        Row(content.Child("Row").Active(false));
        UiNode cover = frame.Child("Locked").Stretch().Image(MaskColour).Mark(LayoutMark.Overlay).Active(false);
        cover.Child("Text").Stretch(40, 40, 10, 10).Label("", 34).Get<TextLabel>().Wrap = true;
        return frame;
    }

    /// <summary>
    /// The text column starts at 176, which is 20 past the picture spanning 16 to 156. Its three
    /// lines end 68, 118 and 168 down, inside the row height of 180, so a taller line needs the
    /// ones below it moved.
    /// </summary>
    private static void Row(UiNode row)
    {
        row.LayoutSize(preferredHeight: 180).Image(RowColour);
        GrowthRows.Picture(row.Child("Img").Anchor(AnchorPreset.MiddleLeft).Size(140, 140).At(16, 0), null);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(440, 56).At(176, -12).Child("Text").Stretch().Label("", 32, horizontal: HorizontalTextAlignment.Left);
        row.Child("Level").Anchor(AnchorPreset.TopLeft).Size(140, 56).At(620, -12).Label("", 30, row.Theme.TextGold, HorizontalTextAlignment.Left);
        row.Child("HoldingAbilityTitle").Anchor(AnchorPreset.TopLeft).Size(560, 44).At(176, -74).Label("", 26, row.Theme.TextDim, HorizontalTextAlignment.Left);
        row.Child("HoldingAbility").Anchor(AnchorPreset.TopLeft).Size(560, 48).At(176, -120).Label("", 28, row.Theme.TextGold, HorizontalTextAlignment.Left);

        UiNode levelUp = row.Child("Button_LevelUp").Anchor(AnchorPreset.MiddleRight).Size(200, 130).At(-14, 0);
        levelUp.Add<EventTrigger>();
        Sprite? back = UiKit.KitSprite("button_green_normal");
        levelUp.Button(null, sprite: back, color: back is null ? new Color32(60, 160, 80) : null);
        levelUp.Add<UIScrollButton>();
        levelUp.Child("Text_Name").Anchor(AnchorPreset.StretchTop).Size(-8, 50).At(0, -10).Label("", 28).Shrink(UiNode.ButtonLabelMinimumSize);
        GrowthRows.Picture(levelUp.Child("Icon").Anchor(AnchorPreset.BottomLeft).Size(44, 44).At(20, 16), null);
        levelUp.Child("Text_Value").Anchor(AnchorPreset.BottomLeft).Size(120, 50).At(70, 12).Label("", 28);

        UiNode mask = row.Child("Mask").Stretch().Image(MaskColour).Mark(LayoutMark.Overlay).Active(false);
        // The left inset of 176 lines the lock text up with the title column.
        mask.Child("Text").Stretch(176, 20, 10, 10).Label("", 30).Get<TextLabel>().Wrap = true;
    }
}
