/*
 * Builds the costume page's node tree without any shop data: labels start empty and covers hidden.
 * Layout makes the menu buttons, then calls List for each tab, and List hands its new row node to
 * CostumeRow or VehicleRow, which share Row for the common parts and Mask for the cover. Each
 * frame then gets the component that runs its list, such as UIShopCostumeVehicle, which finds its
 * widgets by path. Renaming a child here therefore means changing the paths used there too.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The costume tab's template: the sub-tabs "Menu/Button_{Costume, WeaponSkin, Vehicle}" over the frames
/// "Frame_{name}", each a list grown from its row "Scroll View/Viewport/Content/Row" ("CostumeImg", "Title/Text",
/// the ability labels, "Button_Purchase" with "Icon" and "Text_Value", and the cover "Mask" with "SoldOut" and,
/// on costume rows, "LevelLimit").
/// </summary>
public static class UIShopCostumeTemplate
{
    /// <summary>
    /// The path starts at a tab's frame, not at the page root, and must match the nodes that List
    /// builds.
    /// </summary>
    public const string ListRow = "Scroll View/Viewport/Content/Row";
    public const float MenuHeight = 90;
    private static readonly Color32 RowColour = new(40, 48, 72, 235);
    private static readonly Color32 MaskColour = new(0, 0, 0, 160);

    /// <summary>The sub-tabs in <see cref="UIShopCostume.MenuType"/> order: the name of the button and frame, and the label's alias.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> Tabs =
    [
        ("Costume", "TEXT_COSTUME_MENU_COSTUME"),
        ("WeaponSkin", "TEXT_COSTUME_MENU_WEAPON"),
        ("Vehicle", "TEXT_COSTUME_MENU_VEHICLE"),
    ];

    public static UiNode Layout(UiNode root)
    {
        UiNode menu = root.Child("Menu").Anchor(AnchorPreset.StretchTop).Size(-40, MenuHeight).At(0, 0).HorizontalLayout(spacing: 8);
        // Shares out evenly what the gaps leave; the 8 must equal the menu's spacing. Three tabs
        // give (1040 - 16) / 3, about 341.3, and the float cast keeps the fraction.
        float width = (1040 - 8 * (Tabs.Count - 1)) / (float)Tabs.Count;
        foreach ((string name, _) in Tabs)
        {
            UiNode button = menu.Child($"Button_{name}").LayoutSize(width, MenuHeight);
            Sprite? back = UiKit.KitSprite("tab_off");
            // The theme's colour is passed only when the kit has no such sprite, so the button
            // still has a visible background.
            button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
            button.Child("Text").Stretch(4, 4, 6, 6).Label("", 28);
        }

        // List returns the frame, so the component sits where ListRow resolves from its own
        // transform. Only this first frame starts active, which leaves one list showing.
        var costumes = List(root, Tabs[0].Name, CostumeRow, true).Add<UIShopCostumeCostume>();
        costumes.currentType = CostumeType.COSTUME;
        costumes.currentShopType = ShopType.SHOP_COSTUME;
        // Weapon skins reuse the costume row and component; the two type fields set next are what
        // tell the lists apart.
        var weaponSkins = List(root, Tabs[1].Name, CostumeRow, false).Add<UIShopCostumeCostume>();
        weaponSkins.currentType = CostumeType.WEAPON;
        weaponSkins.currentShopType = ShopType.SHOP_COSTUME_WEAPON;
        List(root, Tabs[2].Name, VehicleRow, false).Add<UIShopCostumeVehicle>();
        return root;
    }

    private static UiNode List(UiNode root, string name, Action<UiNode> row, bool active)
    {
        // The inset of 90 + 12 = 102 keeps the frame clear of the menu, and follows MenuHeight if
        // that changes.
        UiNode frame = root.Child($"Frame_{name}").Stretch(0, 0, MenuHeight + 12, 0).Active(active);
        UiNode content = frame.Child("Scroll View").Stretch(20, 20, 0, 20).ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        row(content.Child("Row"));
        return frame;
    }

    private static void CostumeRow(UiNode row)
    {
        Row(row, 3);
        // The labels count from 1 and step down by 48, to y = -78, -126 and -174. The last ends at
        // 218, inside the row's height of 240.
        for (int i = 1; i <= 3; i++)
            row.Child($"HoldingAbility{i}").Anchor(AnchorPreset.TopLeft).Size(400, 44).At(380, -30 - 48 * i)
                .Label("", 26, row.Theme.TextGold, HorizontalTextAlignment.Left);
        Mask(row).Child("LevelLimit").Stretch(20, 20, 0, 0).Label("", 32, new Color32(255, 120, 120)).Get<TextLabel>().Wrap = true;
    }

    private static void VehicleRow(UiNode row)
    {
        Row(row, 2);
        row.Child("EquipAbility").Anchor(AnchorPreset.TopLeft).Size(400, 44).At(380, -78).Label("", 26, horizontal: HorizontalTextAlignment.Left);
        row.Child("HoldingAbility").Anchor(AnchorPreset.TopLeft).Size(400, 44).At(380, -126).Label("", 26, row.Theme.TextGold, HorizontalTextAlignment.Left);
        Mask(row);
    }

    private static void Row(UiNode row, int lines)
    {
        // Each ability line adds 48 to the height: 240 for a costume row with three lines, 192 for
        // a vehicle row with two.
        row.LayoutSize(preferredHeight: 96 + 48 * lines).Image(RowColour);
        // Centred on the row, so the weapon skins' own places (about 200 left of the centre) fall on it too.
        row.Child("CostumeImg").Size(150, 150).At(-200, 0).Image(Color32.White, raycastTarget: false);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(400, 56).At(380, -12).Child("Text").Stretch()
            .Label("", 32, horizontal: HorizontalTextAlignment.Left).Shrink(22);
        UiNode purchase = row.Child("Button_Purchase").Anchor(AnchorPreset.MiddleRight).Size(200, 100).At(-20, 0);
        Sprite? back = UiKit.KitSprite("button_green_normal");
        purchase.Button(null, sprite: back, color: back is null ? new Color32(60, 160, 80) : null);
        purchase.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(48, 48).At(18, 0).Image(Color32.White, raycastTarget: false);
        purchase.Child("Text_Value").Anchor(AnchorPreset.MiddleRight).Size(130, 60).At(-12, 0).Label("", 30, horizontal: HorizontalTextAlignment.Right);
    }

    private static UiNode Mask(UiNode row)
    {
        // Starts hidden and is switched on by the list code. Its labels are children, so they show
        // only while the cover does. Callers add it after Row, behind which the row's other
        // children are already made.
        UiNode mask = row.Child("Mask").Stretch().Image(MaskColour).Active(false);
        mask.Child("SoldOut").Stretch(20, 20, 0, 0).Label("", 40, row.Theme.TextGold);
        return mask;
    }
}
