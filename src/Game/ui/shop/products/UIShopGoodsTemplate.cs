using Engine.UI;

namespace Game.UI.Shop;

/// <summary>
/// The goods tab's template: the rows "Rows/Row_{i}", first the ad rows ("Desc" and the button "Button_Purchase"
/// with "Text_Name" and the quota "Text_Value"), then the diamond rows (also the repeat bonus line "Bonus").
/// </summary>
public static class UIShopGoodsTemplate
{
    public const int AdRows = 3;
    public const int DiamondRows = 6;
    public const int RowCount = AdRows + DiamondRows;
    private const float RowHeight = 116;

    public static string RowPath(int row) => $"Rows/Row_{row}";

    public static UiNode Layout(UiNode root)
    {
        UiNode rows = root.Child("Rows").Stretch(20, 20, 10, 10).VerticalLayout(spacing: 8);
        for (int i = 0; i < RowCount; i++)
        {
            UiNode row = ProductRowLayout.Row(rows, $"Row_{i}", RowHeight);
            bool diamonds = i >= AdRows;
            ProductRowLayout.Text(row, "Desc", 30, diamonds ? -8 : -18, 700, diamonds ? 56 : 80, 32);
            if (diamonds) ProductRowLayout.Text(row, "Bonus", 30, -64, 700, 44, 24, row.Theme.TextGold);
            ProductRowLayout.BuyButton(row);
        }
        return root;
    }
}
