using Engine.UI;

namespace Game.UI.Shop;

/// <summary>
/// The package tab's template: a scrolling list of rows "Scroll View/Viewport/Content/Row_{i}", each with the title
/// "Title/Text", the description "Desc", the package box "IconFrame" (box, four item slots, badges) and the buy
/// button "Button_Purchase".
/// </summary>
public static class UIShopPackageTemplate
{
    /// <summary>Two limited packages, the daily free package, the ads removal and six growing packages, plus a third limited package.</summary>
    public const int RowCount = 11;
    public const float RowHeight = 220;

    public static string RowPath(int row) => $"Scroll View/Viewport/Content/Row_{row}";

    public static UiNode Layout(UiNode root)
    {
        UiNode rows = root.Child("Scroll View").Stretch(20, 20, 10, 10).ScrollView(spacing: 10, padding: new Padding(0, 0, 4, 4));
        for (int i = 0; i < RowCount; i++) PackageRow(rows, $"Row_{i}");
        return root;
    }

    /// <summary>A package row, shared with the promotion package popup, whose narrower rows give the title and the description less width.</summary>
    public static UiNode PackageRow(UiNode rows, string name, float descWidth = 400, float titleWidth = 420)
    {
        UiNode row = ProductRowLayout.Row(rows, name, RowHeight);
        ProductRowLayout.IconFrame(row, RowHeight);
        UiNode title = row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(titleWidth, 56).At(330, -12);
        ProductRowLayout.Text(title, "Text", 0, 0, titleWidth, 56, 32, row.Theme.TextGold);
        ProductRowLayout.Text(row, "Desc", 330, -72, descWidth, 136, 24);
        ProductRowLayout.BuyButton(row, 230, 100);
        return row;
    }
}
