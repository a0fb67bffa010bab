using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Shop;

/// <summary>
/// The pass tab's template: the rows "Rows/Row_{i}", each with the title "Title/Text", the description "Desc", the
/// buy button "Button_Purchase" and the owned mask "Mask" over the row with its remaining time "Mask/Applied".
/// </summary>
public static class UIShopPassTemplate
{
    public const int RowCount = 2;
    private const float RowHeight = 260;

    public static string RowPath(int row) => $"Rows/Row_{row}";

    public static UiNode Layout(UiNode root)
    {
        UiNode rows = root.Child("Rows").Stretch(20, 20, 10, 10).VerticalLayout(spacing: 12);
        for (int i = 0; i < RowCount; i++)
        {
            UiNode row = ProductRowLayout.Row(rows, $"Row_{i}", RowHeight);
            UiNode title = row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(700, 60).At(30, -16);
            ProductRowLayout.Text(title, "Text", 0, 0, 700, 60, 36, row.Theme.TextGold);
            ProductRowLayout.Text(row, "Desc", 30, -90, 700, 150, 28);
            ProductRowLayout.BuyButton(row);
            UiNode mask = row.Child("Mask").Stretch().Image(new Color32(0, 0, 0, 170)).Active(false);
            mask.Child("Applied").Stretch(30, 30, 20, 20).Label("", 36, row.Theme.TextHighlight);
        }
        return root;
    }
}
