using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Shop;

/// <summary>
/// The mileage tab's template: the rows "Rows/Row_{i}", each with its description "Desc" and the buy button
/// "Button_Purchase" (caption "Text_Name", the price's currency "Icon" and the price "Text_Value").
/// </summary>
public static class UIShopMileageTemplate
{
    /// <summary>The ruby shop's rows the page sells: its goods and its equipment boxes.</summary>
    public const int RowCount = 8;
    private static readonly Color32 RowColour = new(40, 48, 72, 235);

    public static string RowPath(int row) => $"Rows/Row_{row}";

    public static UiNode Layout(UiNode root)
    {
        UiNode rows = root.Child("Rows").Stretch(20, 20, 10, 10).VerticalLayout(spacing: 10);
        for (int i = 0; i < RowCount; i++) Row(rows.Child($"Row_{i}"));
        return root;
    }

    private static void Row(UiNode row)
    {
        row.LayoutSize(preferredHeight: 134).Image(RowColour);
        row.Child("Desc").Stretch(30, 280, 8, 8).Label("", 32, horizontal: HorizontalTextAlignment.Left).Get<TextLabel>().Wrap = true;
        UiNode button = row.Child("Button_Purchase").Anchor(AnchorPreset.MiddleRight).Size(240, 116).At(-16, 0);
        Sprite? back = UiKit.KitSprite("button_green_normal");
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 160, 80) : null);
        button.Child("Text_Name").Anchor(AnchorPreset.StretchTop).Size(-10, 50).At(0, -6).Label("", 30);
        button.Child("Icon").Anchor(AnchorPreset.BottomLeft).Size(40, 40).At(26, 12).Image(Color32.White, raycastTarget: false);
        button.Child("Text_Value").Anchor(AnchorPreset.BottomRight).Size(150, 50).At(-20, 8).Label("", 30, horizontal: HorizontalTextAlignment.Right);
    }
}
