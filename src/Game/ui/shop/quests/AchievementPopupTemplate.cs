using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;

namespace Game.UI.Shop.Quests;

/// <summary>
/// The quest popup's template: a framed panel with "Title" and "Button_Exit", the tab bar "Menu/Button_{i}" (label
/// "Text", dot "Notification"), the fixed rows "Scroll View/Viewport/Content/Row_{i}" (<see cref="QuestRow"/>) and
/// the claim-all button "Button_GetAll".
/// </summary>
public static class AchievementPopupTemplate
{
    public const float Width = 1020;
    public const float Height = 1820;
    public const string DotName = "Notification";
    public const string RowsPath = "Panel/Scroll View/Viewport/Content";

    /// <summary>Enough rows for the largest tab: one per quest of the tab.</summary>
    public const int RowCount = 20;

    public static string ButtonPath(int tab) => $"Panel/Menu/Button_{tab}";

    public static string RowPath(int index) => $"{RowsPath}/Row_{index}";

    public static void Layout(UiNode root)
    {
        UiNode panel = RewardLayout.Framed(root, Width, Height, desc: false);
        int tabs = Enum.GetValues<AchievementPopup.MenuType>().Length;
        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.StretchTop).Size(-60, 100).At(0, -140).HorizontalLayout(spacing: 8);
        float width = (Width - 60 - 8 * (tabs - 1)) / tabs;
        for (int i = 0; i < tabs; i++) Tab(menu, i, width);

        UiNode content = panel.Child("Scroll View").Stretch(24, 24, 260, 190).ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        for (int i = 0; i < RowCount; i++) QuestRow.Layout(content.Child($"Row_{i}"));

        KitWidgets.Button(panel, "Button_GetAll", "blue", 420, 130, 0, 36);
    }

    private static void Tab(UiNode menu, int index, float width)
    {
        UiNode button = menu.Child($"Button_{index}").LayoutSize(width, 100);
        Sprite? back = UiKit.KitSprite("tab_off");
        button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
        button.Child("Text").Stretch(4, 4, 6, 6).Label("", 32, button.Theme.TextDim);
        UiNode dot = button.Child(DotName).Anchor(AnchorPreset.TopRight).Size(34, 34).At(-8, -8).Active(false);
        if (UiKit.KitSprite("dot_notify") is { } dotSprite) dot.Image(dotSprite, raycastTarget: false);
        else dot.Image(new Color32(230, 40, 40), raycastTarget: false);
        dot.Mark(LayoutMark.Badge);
    }
}
