using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Shop;

/// <summary>
/// The tree the draw result popups share: a dimmed back, the panel "Popup/Popup" with the result grid "Items" (a
/// scroll view whose content "Viewport/Content" holds the cells, so a draw of any size stays inside the panel), the
/// account's diamonds "DiamondInfo" ("Text", "Value"), the automatic draw "DrawRepeat" (toggle "Toggle", label "Text",
/// counter "Count"), and the buttons "Button_Draw" (label "Text", price "Cost") and "Button_Exit".
/// </summary>
public static class DrawResultLayout
{
    public const string Panel = "Popup/Popup";
    public const string Title = Panel + "/Title";
    public const string Items = Panel + "/Items/Viewport/Content";
    public const string DrawButton = Panel + "/Button_Draw";
    public const string ExitButton = Panel + "/Button_Exit";
    public const string AutoDrawToggle = Panel + "/DrawRepeat/Toggle";
    public const string AutoDrawText = Panel + "/DrawRepeat/Text";
    public const string AutoDrawCount = Panel + "/DrawRepeat/Count";
    public const string DiamondText = Panel + "/DiamondInfo/Text";
    public const string DiamondValue = Panel + "/DiamondInfo/Value";

    public const float CellSize = 170;
    private const float CellGap = 14;

    public static void Layout(UiNode root)
    {
        root.Image(new Color32(0, 0, 0, 170));
        UiNode popup = root.Child("Popup").Stretch();
        UiNode panel = popup.Child("Popup").Anchor(AnchorPreset.MiddleCenter).Size(1000, 1300).At(0, 0);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(900, 80).At(0, -24).Label("", 46);

        UiNode diamonds = panel.Child("DiamondInfo").Anchor(AnchorPreset.TopCenter).Size(620, 64).At(0, -120).Image(new Color32(0, 0, 0, 120), raycastTarget: false);
        Engine.Assets.Sprite? diamond = UiKit.Sprite(ItemAtlases.Item, ItemAtlases.DiamondIcon);
        diamonds.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(48, 48).At(34, 0).Image(diamond, color: diamond is null ? new Color32(90, 200, 255) : null, raycastTarget: false);
        diamonds.Child("Text").Anchor(AnchorPreset.MiddleLeft).Size(300, 60).At(100, 0).Label("", 30, null, HorizontalTextAlignment.Left);
        diamonds.Child("Value").Anchor(AnchorPreset.MiddleRight).Size(200, 60).At(-30, 0).Label("0", 32, null, HorizontalTextAlignment.Right);

        // four rows show at once; a larger draw scrolls
        UiNode items = panel.Child("Items").Anchor(AnchorPreset.TopCenter).Size(950, 4 * CellSize + 3 * CellGap + 2 * CellGap).At(0, -200);
        items.ScrollView(content => content.Grid(new Vector2(CellSize, CellSize), new Vector2(CellGap, CellGap), columns: 5,
            padding: new Padding(0, 0, CellGap, CellGap), alignment: TextAnchor.UpperCenter));
        items.Get<Image>().Color = Color32.Clear;

        UiNode repeat = panel.Child("DrawRepeat").Anchor(AnchorPreset.BottomLeft).Size(420, 80).At(250, 190);
        KitWidgets.Toggle(repeat.Child("Toggle").Anchor(AnchorPreset.MiddleLeft).Size(64, 64).At(32, 0));
        repeat.Child("Text").Anchor(AnchorPreset.MiddleLeft).Size(300, 60).At(110, 0).Label("", 30, null, HorizontalTextAlignment.Left);
        repeat.Child("Count").Anchor(AnchorPreset.MiddleRight).Size(300, 50).At(300, 0).Label("", 28, new Color32(255, 216, 76), HorizontalTextAlignment.Left);

        UiNode draw = KitWidgets.Button(panel, "Button_Draw", "green", 380, 130, 170, 40);
        UiNode.Of(ChildPath.Object(draw.GameObject.Transform, "Text")!).Anchor(AnchorPreset.StretchTop).Size(0, 56).At(0, -8).Label("", 32);
        draw.Child("Cost").Anchor(AnchorPreset.StretchBottom).Size(0, 50).At(0, 12).Label("", 30);
        KitWidgets.Button(panel, "Button_Exit", "grey", 300, 130, -230, 40);
    }
}
