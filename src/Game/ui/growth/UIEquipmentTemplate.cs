/*
 * Builds the equipment menu's node tree in code and holds the names and paths by which the screen
 * components find their parts again. Layout starts from the root and calls one builder per frame,
 * which in turn call shared helpers for lists, rows and buttons. Child names are the contract with
 * the components: renaming a node here breaks the lookup there. Labels are created empty and
 * filled by the components. Buttons that share one place are laid over each other, and the
 * components decide which is active.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;

namespace Game.UI.Growth;

/// <summary>
/// The equipment menu's template: a panel over the lower part of the screen with the two automatic switches
/// ("Panel/Toggle_AutoEquip", "Panel/Toggle_AutoSynthesis"), the six tabs ("Panel/Menu/Button_{name}", each with
/// "Text") and the four frames ("Panel/Frames/Frame_{name}"): the gear list, the pet list, the costume menu with
/// its three lists, and the accessory menu with its three lists.
/// </summary>
public static class UIEquipmentTemplate
{
    public const float PanelHeight = 1320;
    public const float RowWidth = 1000;
    private static readonly Color32 RowColour = new(40, 48, 72, 235);
    private static readonly Color32 MaskColour = new(0, 0, 0, 150);

    /// <summary>The tabs in <see cref="UIEquipment.MenuType"/> order: the name of the button, and the label's alias.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> Tabs =
    [
        ("Weapon", "TEXT_EQUIPMENT_MENU_WEAPON"),
        ("Helmet", "TEXT_EQUIPMENT_MENU_HELMET"),
        ("Armor", "TEXT_EQUIPMENT_MENU_ARMOR"),
        ("Pet", "TEXT_EQUIPMENT_MENU_PET"),
        ("Costume", "TEXT_EQUIPMENT_MENU_COSTUME"),
        ("SpecialRing", "TEXT_EQUIPMENT_MENU_SPECIAL_RING"),
    ];

    /// <summary>The frames in <c>frameList</c> order: gear, pets, costumes, accessories.</summary>
    public static readonly IReadOnlyList<string> Frames = ["Frame_Equipment", "Frame_Pet", "Frame_Costume", "Frame_SpecialRing"];

    /// <summary>The costume menu's sub-tabs in <see cref="UIEquipmentCostumeMenu.MenuType"/> order: name and alias.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> CostumeTabs =
    [
        ("Costume", "TEXT_COSTUME_MENU_COSTUME"),
        ("WeaponSkin", "TEXT_COSTUME_MENU_WEAPON"),
        ("Vehicle", "TEXT_COSTUME_MENU_VEHICLE"),
    ];

    /// <summary>
    /// Parent of the gear rows, which are laid out one per grade and found by GearRowName.
    /// </summary>
    public const string GearRows = "Scroll View/Viewport/Content";
    /// <summary>
    /// The single row of the other lists, which serves as the pattern for as many rows as there are
    /// entries.
    /// </summary>
    public const string ListRow = "Scroll View/Viewport/Content/Row";

    /// <summary>
    /// The index must lie within Tabs, or the lookup throws. Tab 3 gives "Panel/Menu/Button_Pet".
    /// </summary>
    public static string ButtonPath(int tab) => $"Panel/Menu/Button_{Tabs[tab].Name}";

    /// <summary>
    /// Frame 1 gives "Panel/Frames/Frame_Pet". Frames are fewer than tabs, so a tab index cannot be
    /// used here directly.
    /// </summary>
    public static string FramePath(int frame) => $"Panel/Frames/{Frames[frame]}";

    /// <summary>
    /// Used both to create the gear rows and to find them, which keeps the two sides in agreement.
    /// </summary>
    public static string GearRowName(int grade) => $"Row_{grade}";

    public static readonly ScreenDefinition<UIEquipment> Definition = new(UIEquipment.Key, CanvasLayer.Main, Layout);

    /// <summary>
    /// Only the gear frame starts active, matching the first tab; the other three are built
    /// inactive. In each frame the rows are laid out before the component that looks them up is
    /// added, so they exist whenever its Created runs.
    /// </summary>
    private static void Layout(UiNode root)
    {
        UiNode panel = root.Child("Panel").Anchor(AnchorPreset.StretchBottom).Size(0, PanelHeight).At(0, 0);
        KitWidgets.Panel(panel);
        Switch(panel, "Toggle_AutoEquip", 230);
        Switch(panel, "Toggle_AutoSynthesis", 650);

        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.StretchTop).Size(-40, 110).At(0, -110).HorizontalLayout(spacing: 8);
        // Shares 1040 units among the tabs after taking off the gaps of 8 between them: six tabs
        // give (1040 - 40) / 6, about 166.7. The cast keeps the fraction that integer division
        // would drop.
        float width = (1040 - 8 * (Tabs.Count - 1)) / (float)Tabs.Count;
        foreach ((string name, _) in Tabs) Tab(menu, name, width, 110);

        // The 230 at the top clears the switches and the tab bar, which starts at 110 and is 110
        // high, so it ends at 220.
        UiNode frames = panel.Child("Frames").Stretch(0, 0, 230, 0);
        UiNode gear = frames.Child(Frames[0]).Stretch();
        GearList(gear);
        gear.Add<UIEquipmentList>();

        UiNode pet = frames.Child(Frames[1]).Stretch().Active(false);
        List(pet, 20, PetRow);
        pet.Add<UIEquipmentPet>();

        UiNode costume = frames.Child(Frames[2]).Stretch().Active(false);
        CostumeMenu(costume);
        costume.Add<UIEquipmentCostumeMenu>();

        UIEquipmentAccessoryTemplate.Build(frames.Child(Frames[3]).Stretch().Active(false));
    }

    private static void Switch(UiNode panel, string name, float x)
    {
        KitWidgets.Toggle(panel.Child(name).Anchor(AnchorPreset.TopLeft).Size(400, 70).At(x, -20), "");
        // The toggle helper must have created a child named "Label". The lookup is not checked, so
        // a change of that name would fail on the next line.
        TextLabel label = ChildPath.Get<TextLabel>(panel.GameObject.Transform, name + "/Label")!;
        label.FontSize = 30;
    }

    private static void Tab(UiNode menu, string name, float width, float height)
    {
        UiNode button = menu.Child($"Button_{name}").LayoutSize(width, height);
        Sprite? back = UiKit.KitSprite("tab_off");
        // The theme colour is passed only when the kit has no sprite for the tab; with a sprite
        // the colour is left to the button's default.
        button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
        // one line, smaller where a translation is long, so a word is never broken across two
        button.Child("Text").Stretch(4, 4, 6, 6).Label("", 28).Shrink(UiNode.ButtonLabelMinimumSize).Get<TextLabel>().Wrap = false;
    }

    private static UiNode List(UiNode frame, float top, Action<UiNode> row)
    {
        UiNode content = frame.Child("Scroll View").Stretch(20, 20, top, 20).ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        // The name "Row" must match the end of ListRow, since the lists find their pattern row by
        // that path.
        row(content.Child("Row"));
        return content;
    }

    private static void GearList(UiNode frame)
    {
        UiNode content = frame.Child("Scroll View").Stretch(20, 20, 20, 20).ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        // Gear rows are created in full here and not copied at run time, because their number is
        // fixed by the grades.
        for (int grade = 0; grade < UIEquipmentList.RowCount; grade++) GearRow(content.Child(GearRowName(grade)));
    }

    private static void GearRow(UiNode row)
    {
        row.LayoutSize(preferredHeight: 170).Image(RowColour);
        // The pivot is moved to the centre so that the scaling below shrinks the frame evenly
        // around x = 88. With a pivot at the left edge it would drift towards that side.
        UiNode frame = row.Child("ItemFrame").Anchor(AnchorPreset.MiddleLeft).Size(ItemWidgetTemplates.Size, ItemWidgetTemplates.Size).Pivot(0.5f, 0.5f).At(88, 0);
        frame.Rect.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(470, 60).At(180, -16).Label("", 32, horizontal: Engine.Text.HorizontalTextAlignment.Left);
        UiNode content = row.Child("Content").Anchor(AnchorPreset.TopLeft).Size(470, 80).At(180, -80);
        content.Child("Text").Stretch().Label("", 26, row.Theme.TextGold, Engine.Text.HorizontalTextAlignment.Left).Get<TextLabel>().Wrap = true;
        // Buttons are 165 wide and placed from the right edge. The outer one covers 14 to 179, so
        // starting this one at 190 leaves a gap of 11.
        RowButton(row, "Button_Equip", "blue", -190);
        RowButton(row, "Button_Enhancement", "green", -14);
        // Lies exactly over the enhancement button and starts hidden; the gear list swaps the two
        // when a piece reaches its last step.
        RowButton(row, "Button_Compose", "green", -14).Active(false);
        // Takes no pointer input, so the shade does not block the buttons it covers. It starts
        // hidden and is shown for pieces that are not owned.
        row.Child("Mask").Stretch().Image(MaskColour, raycastTarget: false).Active(false);
    }

    /// <summary>
    /// Builds a right-aligned button with an empty caption named "Text", which the lists look up to
    /// set its words. A plain blue fill stands in when the kit lacks the coloured sprite.
    /// </summary>
    private static UiNode RowButton(UiNode row, string name, string colour, float x, float y = 0)
    {
        UiNode button = row.Child(name).Anchor(AnchorPreset.MiddleRight).Size(165, 90).At(x, y);
        Sprite? back = UiKit.KitSprite($"button_{colour}_normal");
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 120, 200) : null);
        button.Child("Text").Stretch(6, 6, 4, 4).Label("", 28);
        return button;
    }

    /// <summary>
    /// The names and nesting here are those read by the pet list's ItemWiget; the title, for
    /// example, is expected at "Title/Text" and not on "Title" itself.
    /// </summary>
    private static void PetRow(UiNode row)
    {
        row.LayoutSize(preferredHeight: 200).Image(RowColour);
        row.Child("PetImg").Anchor(AnchorPreset.MiddleLeft).Size(150, 150).At(16, 0).Image(Color32.White, raycastTarget: false);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(440, 56).At(180, -12).Child("Text").Stretch()
            .Label("", 32, horizontal: Engine.Text.HorizontalTextAlignment.Left);
        row.Child("Level").Anchor(AnchorPreset.TopLeft).Size(160, 56).At(620, -12).Label("", 30, row.Theme.TextGold, Engine.Text.HorizontalTextAlignment.Left);
        row.Child("EquipAbility").Anchor(AnchorPreset.TopLeft).Size(600, 50).At(180, -76).Label("", 26, horizontal: Engine.Text.HorizontalTextAlignment.Left);
        row.Child("HoldingAbility").Anchor(AnchorPreset.TopLeft).Size(600, 50).At(180, -130).Label("", 26, row.Theme.TextGold, Engine.Text.HorizontalTextAlignment.Left);

        UiNode purchase = PetButton(row, "Button_Purchase", -PetButtonStep);
        // No icon yet, because the currency depends on each pet's shop entry and is set when the
        // row is bound.
        PriceLine(purchase, null);

        // the hold-to-repeat trigger goes on before the button, as on the other levelling rows
        UiNode levelUp = PetButton(row, "Button_LevelUp", -PetButtonStep, beforeButton: node => node.Add<EventTrigger>());
        levelUp.Add<UIScrollButton>();
        // Levelling has the same currency for each pet, so its icon is fixed here.
        PriceLine(levelUp, UiKit.Sprite(Game.Tables.ItemAtlases.Item, Game.Tables.ItemAtlases.DiamondIcon));

        // Both buttons take the upper place, and the pet list activates at most one of them.
        PetButton(row, "Button_Equip", PetButtonStep, "blue");
        PetButton(row, "Button_UnEquip", PetButtonStep, "grey");
    }

    /// <summary>
    /// Distance of a button's centre from the middle of the row. Two centres are 94 apart and the
    /// buttons are 86 high, which leaves a gap of 8 and fills 180 of the row's 200.
    /// </summary>
    private const float PetButtonStep = 47;

    // the pet row's buttons stand in a column at the right, one above the other
    private static UiNode PetButton(UiNode row, string name, float y, string colour = "green", Action<UiNode>? beforeButton = null)
    {
        UiNode button = row.Child(name).Anchor(AnchorPreset.MiddleRight).Size(200, 86).At(-14, y);
        // Runs between creating the node and adding the button, for components that have to come
        // first on the node.
        beforeButton?.Invoke(button);
        Sprite? back = UiKit.KitSprite($"button_{colour}_normal");
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 120, 200) : null);
        button.Child("Text").Stretch(6, 6, 4, 4).Label("", 28).Shrink(UiNode.ButtonLabelMinimumSize);
        return button;
    }

    // A button that shows a price has its caption in the upper half and the price, behind its currency icon, in the lower half.
    private static void PriceLine(UiNode button, Sprite? icon)
    {
        // Rearranges the caption that PetButton has already made, so it must be called after it.
        // In a button 86 high the caption covers 4 to 40 from the top and the price about 42 to
        // 78, so they do not overlap.
        UiNode.Of(ChildPath.Object(button.GameObject.Transform, "Text")!).Anchor(AnchorPreset.StretchTop).Size(-12, 36).At(0, -4).Get<TextLabel>().FontSize = 26;
        button.Child("Icon").Anchor(AnchorPreset.BottomLeft).Size(34, 34).At(22, 9).Image(icon, color: icon is null ? button.Theme.Fill : null, raycastTarget: false);
        // Starts 6 past the icon, which ends at 22 + 34 = 56, and ends at 188 inside a button 200
        // wide. Longer prices shrink to fit.
        button.Child("Text_Value").Anchor(AnchorPreset.BottomLeft).Size(126, 36).At(62, 8).Label("", 26).Shrink(UiNode.ButtonLabelMinimumSize);
    }

    private static void CostumeMenu(UiNode frame)
    {
        UiNode menu = frame.Child("Menu").Anchor(AnchorPreset.StretchTop).Size(-40, 90).At(0, -10).HorizontalLayout(spacing: 8);
        // The same sharing as in the main tab bar: three tabs give (1040 - 16) / 3, about 341.3
        // each.
        float width = (1040 - 8 * (CostumeTabs.Count - 1)) / (float)CostumeTabs.Count;
        foreach ((string name, _) in CostumeTabs) Tab(menu, name, width, 90);

        // The sub-tab bar ends at 10 + 90 = 100, so the lists start at 110.
        UiNode costumes = frame.Child("Frame_Costume").Stretch(0, 0, 110, 0);
        Wardrobe(costumes, CostumeRow);
        // Costumes and weapon skins use the same component and row layout; this field is what
        // tells the two lists apart.
        costumes.Add<UIEquipmentCostume>().currentType = GameStruct.CostumeType.COSTUME;
        UiNode weaponSkins = frame.Child("Frame_WeaponSkin").Stretch(0, 0, 110, 0).Active(false);
        Wardrobe(weaponSkins, CostumeRow);
        weaponSkins.Add<UIEquipmentCostume>().currentType = GameStruct.CostumeType.WEAPON;
        UiNode vehicles = frame.Child("Frame_Vehicle").Stretch(0, 0, 110, 0).Active(false);
        Wardrobe(vehicles, VehicleRow);
        vehicles.Add<UIEquipmentVehicle>();
    }

    private static void Wardrobe(UiNode frame, Action<UiNode> row)
    {
        // No top margin, because the frame itself already starts below the sub-tabs.
        List(frame, 0, row);
        frame.Child("Text_GetInfo").Anchor(AnchorPreset.MiddleCenter).Size(900, 200).Label("", 32).Get<TextLabel>().Wrap = true;
    }

    private static void CostumeRow(UiNode row)
    {
        WardrobeRow(row, 3);
        // Counts from 1 because the number is part of the child's name. The lines land at -78,
        // -126 and -174; the last ends at 218, inside the row's height of 240.
        for (int i = 1; i <= 3; i++)
            row.Child($"HoldingAbility{i}").Anchor(AnchorPreset.TopLeft).Size(420, 44).At(380, -30 - 48 * i)
                .Label("", 26, row.Theme.TextGold, Engine.Text.HorizontalTextAlignment.Left);
        Finish(row);
    }

    private static void VehicleRow(UiNode row)
    {
        WardrobeRow(row, 2);
        // The two lines stand where the first two lines of a costume row do, so both kinds of row
        // keep the same spacing.
        row.Child("EquipAbility").Anchor(AnchorPreset.TopLeft).Size(420, 44).At(380, -78).Label("", 26, horizontal: Engine.Text.HorizontalTextAlignment.Left);
        row.Child("HoldingAbility").Anchor(AnchorPreset.TopLeft).Size(420, 44).At(380, -126).Label("", 26, row.Theme.TextGold, Engine.Text.HorizontalTextAlignment.Left);
        Finish(row);
    }

    private static void WardrobeRow(UiNode row, int lines)
    {
        // Allows 96 for the title and margins and 48 for each effect line: 240 for a costume row
        // with three, 192 for a vehicle row with two.
        row.LayoutSize(preferredHeight: 96 + 48 * lines).Image(RowColour);
        // Centred on the row, so the weapon skins' own places (about 200 left of the centre) fall on it too.
        row.Child("CostumeImg").Size(150, 150).At(-200, 0).Image(Color32.White, raycastTarget: false);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(420, 56).At(380, -12).Child("Text").Stretch()
            .Label("", 32, horizontal: Engine.Text.HorizontalTextAlignment.Left);
    }

    /// <summary>
    /// Called last by both row builders, so that the mask is added after everything it has to
    /// shade. The two buttons share one place.
    /// </summary>
    private static void Finish(UiNode row)
    {
        RowButton(row, "Button_Equip", "blue", -14);
        RowButton(row, "Button_UnEquip", "grey", -14);
        row.Child("Mask").Stretch().Image(MaskColour, raycastTarget: false).Active(false);
    }
}
