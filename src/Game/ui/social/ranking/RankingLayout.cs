/*
 * Builds the ranking popup's node tree in code: a framed panel with a title, a tab strip, three
 * figure stands, a scrolling list with one template row, and the player's own place at the bottom.
 * RankingPopup.Definition passes Build as the builder, and RankingPopup.Created then finds the
 * nodes by name and path, so a name changed here must change there too. Texts such as names,
 * scores and tab captions start empty and are filled by the popup and its RankerWidgets.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Social;

/// <summary>The ranking popup's tree: tabs, the three figures, the scrolling board and the own place under it.</summary>
internal static class RankingLayout
{
    public const float PanelWidth = 1000;
    public const float PanelHeight = 1780;
    public const float RowHeight = 110;
    /// <summary>
    /// Height kept free under the list: the own-place row sits 120 above the panel's bottom and is
    /// 110 tall, so it ends at 230.
    /// </summary>
    public const float BottomArea = 250;

    /// <summary>Canvas units per rig unit of the figures: the hero stands about 330 units tall on its stand.</summary>
    public const float FigureScale = 2.3f;
    public const float PetScale = 1.5f;

    private static readonly Color32 RowColour = new(17, 21, 30, 230);
    private static readonly Color32 TabColour = new(44, 56, 86);
    private static readonly Color32 StandColour = new(30, 38, 60, 200);

    /// <summary>
    /// RankingPopup.Created finds the tab buttons through this same method; STAGE gives
    /// "Button_STAGE".
    /// </summary>
    public static string TabName(RankingPopup.MenuType type) => "Button_" + type;

    private static void NameLabel(UiNode node)
    {
        float size = node.Theme.BodySize;
        node.Label("", size, horizontal: HorizontalTextAlignment.Left).Shrink(size * 0.6f).Get<TextLabel>().Wrap = false;
    }

    public static void Build(UiNode root)
    {
        UiNode panel = GuildLayout.Framed(root, PanelWidth, PanelHeight);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(700, 90).At(0, -25).Label("", root.Theme.TitleSize, root.Theme.TextGold);

        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.TopCenter).Size(960, 100).At(0, -150);
        foreach (RankingPopup.MenuType type in Enum.GetValues<RankingPopup.MenuType>())
        {
            // Tabs are placed by enum value, 184 wide with a gap of 10: GUILD (4) starts at 776
            // and ends at 960, the strip's full width.
            UiNode tab = menu.Child(TabName(type)).Anchor(AnchorPreset.MiddleLeft).Size(184, 96).At((int)type * 194, 0);
            tab.Button("", color: TabColour);
            if (ChildPath.Find(tab.GameObject.Transform, "Text") is { } text) UiNode.Of(text.GameObject, root.Theme).Label("", root.Theme.SmallSize, root.Theme.TextDim);
        }

        UiNode figures = panel.Child("RankerFrame").Anchor(AnchorPreset.TopCenter).Size(960, 610).At(0, -262);
        for (int place = 1; place <= RankingPopup.FigureCount; place++)
        {
            // First place in the middle and raised, second on the left, third on the right.
            float x = place switch { 1 => 0, 2 => -320, _ => 320 };
            // Second and third place hang 50 lower; with their height of 560 they end at 610, the
            // frame's height.
            float drop = place == 1 ? 0 : 50;
            UiNode ranker = figures.Child($"Ranker{place}").Anchor(AnchorPreset.TopCenter).Size(300, 560).At(x, -drop);
            ranker.Child("Stand").Anchor(AnchorPreset.BottomCenter).Size(280, 90).At(0, 0).Image(StandColour, raycastTarget: false);
            RankMedals.Badge(ranker.Child("Text_Place").Anchor(AnchorPreset.BottomCenter).Size(80, 80).At(0, 5), place)
                .Child("Text").Stretch().Label(place.ToString(System.Globalization.CultureInfo.InvariantCulture), root.Theme.BodySize, root.Theme.TextDark);
            UiNode figure = ranker.Child("Figure").Anchor(AnchorPreset.BottomCenter).Size(260, 360).At(0, 95);
            figure.Add<RigGraphic>().Scale = FigureScale;
            // Stays hidden until RankerWidget is given a pet id that the tables hold.
            UiNode pet = ranker.Child("Pet").Anchor(AnchorPreset.BottomCenter).Size(100, 100).At(-105, 110).Active(false);
            pet.Add<RigGraphic>().Scale = PetScale;
            ranker.Child("Text_Name").Anchor(AnchorPreset.TopCenter).Size(300, 60).At(0, 0).Label("", root.Theme.SmallSize, root.Theme.TextGold);
            // the place medal on the stand is drawn over the figure's feet
            ChildPath.Find(ranker.GameObject.Transform, "Text_Place")!.SetAsLastSibling();
            // RankerWidget.Awake looks for the name label and both rigs under this node, so they
            // are built before it is added.
            ranker.Add<RankerWidget>();
        }

        // ListTop is a negative offset while Stretch takes an inset, hence the sign change: 877
        // from the top, just under the figures, which end at 262 + 610 = 872.
        UiNode list = panel.Child("Scroll View").Stretch(20, 20, -RankingPopup.ListTop, BottomArea);
        UiNode content = list.ScrollView(spacing: 8);
        EmptyListText.Layout(list);
        // The template from which RankingPopup makes its list rows. Medal and rank number share
        // the left edge, and the user name overlaps the guild mark and guild name, because the
        // popup shows only one of each pair at a time.
        UiNode row = content.Child("Row").LayoutSize(preferredHeight: RowHeight).Image(RowColour);
        RankMedals.Medal(row.Child("Icon_Medal").Anchor(AnchorPreset.MiddleLeft).Size(76, 76).At(30, 0), 1);
        row.Child("Text_Rank").Anchor(AnchorPreset.MiddleLeft).Size(120, 80).At(8, 0).Label("", root.Theme.BodySize);
        row.Child("Icon_GuildMark").Anchor(AnchorPreset.MiddleLeft).Size(80, 80).At(140, 0).Image((Sprite?)null, raycastTarget: false).Mark(LayoutMark.Picture);
        // names keep to one line, drawn smaller when of wide letters
        NameLabel(row.Child("Text_GuildName").Anchor(AnchorPreset.MiddleLeft).Size(420, 80).At(240, 0));
        NameLabel(row.Child("Text_Name").Anchor(AnchorPreset.MiddleLeft).Size(500, 80).At(150, 0));
        row.Child("Text_Score").Anchor(AnchorPreset.MiddleRight).Size(300, 80).At(-24, 0)
            .Label("", root.Theme.BodySize, root.Theme.TextGold, HorizontalTextAlignment.Right);

        UiNode own = panel.Child("MyRank").Anchor(AnchorPreset.BottomCenter).Size(960, 110).At(0, 120).Image(RowColour);
        own.Child("Text_MyRank").Anchor(AnchorPreset.MiddleLeft).Size(500, 80).At(30, 0).Label("", root.Theme.BodySize, horizontal: HorizontalTextAlignment.Left);
        own.Child("Text_MyScore").Anchor(AnchorPreset.MiddleRight).Size(400, 80).At(-30, 0)
            .Label("", root.Theme.BodySize, root.Theme.TextGold, HorizontalTextAlignment.Right);
        panel.Child("Text_RefreshInfo").Anchor(AnchorPreset.BottomCenter).Size(960, 60).At(0, 40).Label("", root.Theme.SmallSize, root.Theme.TextDim);
    }
}
