/*
 * Builds the duel page's widget tree and holds no state of its own. Page lays out the player's
 * panel, the buttons, the texts and the opponent list, using Row for each opponent and Face for
 * every portrait. UIContentsDuel passes Page to its screen definition and later finds the widgets
 * by path, so the child names here and the paths there must change together.
 */
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Growth;
using Game.UI.Kit;

namespace Game.UI.Contents;

/// <summary>
/// The duel page's tree: "MyInfo" (face "Icon/Frame/Mask/FaceImg", military mark "Mark", "Level", "UserName",
/// "RankText", "Rank"),
/// "Button_RankingReward" (label "Text", dot "Notification"), "Button_Help", "ChallengeDesc", "LeftQuota",
/// "QuotaDesc", the opponent rows "TargetList/Row_{i}" and "NoTarget" in the same place, "Button_Refresh" and the
/// level cover "Locked".
/// </summary>
public static class DuelLayout
{
    /// <summary>
    /// Must give the same names as the loop in Page that creates the rows; UIContentsDuel finds its
    /// rows through this path.
    /// </summary>
    public static string RowPath(int index) => $"TargetList/Row_{index}";

    public static void Page(UiNode page)
    {
        UiNode me = page.Child("MyInfo").Anchor(AnchorPreset.TopCenter).Size(1020, 200).At(0, -20).Image(ContentsLayout.RowColour, raycastTarget: false);
        // The face covers 30 to 190 from the left, so the mark and the level can start at 230.
        Face(me, 160, 30);
        me.Child("Mark").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(64, 64).At(230, -22).Image(ContentsLayout.IconColour, raycastTarget: false).Mark(LayoutMark.Picture);
        ContentsLayout.Text(me.Child("UserName").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(360, 60).At(306, -24), 40, HorizontalTextAlignment.Left, new Color32(255, 216, 76));
        ContentsLayout.Text(me.Child("Level").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(420, 50).At(230, -90), 32, HorizontalTextAlignment.Left);
        ContentsLayout.Text(me.Child("RankText").Anchor(AnchorPreset.TopRight).Pivot(1, 1).Size(300, 50).At(-30, -24), 30, HorizontalTextAlignment.Right, page.Theme.TextDim);
        ContentsLayout.Text(me.Child("Rank").Anchor(AnchorPreset.TopRight).Pivot(1, 1).Size(300, 60).At(-30, -76), 40, HorizontalTextAlignment.Right);

        // The zero position passed in is only a placeholder; the calls that follow re-anchor the
        // button to the top left corner.
        UiNode reward = KitWidgets.Button(page, "Button_RankingReward", "blue", 260, 90, 0, 0).Anchor(AnchorPreset.TopLeft).Pivot(0, 1).At(30, -240);
        Dot(reward);
        KitWidgets.Button(page, "Button_Help", "grey", 90, 90, 0, 0).Anchor(AnchorPreset.TopRight).Pivot(1, 1).At(-30, -240);
        ContentsLayout.Text(page.Child("ChallengeDesc").Anchor(AnchorPreset.TopCenter).Size(440, 90).At(0, -240), 28, colour: page.Theme.TextDim);
        ContentsLayout.Text(page.Child("LeftQuota").Anchor(AnchorPreset.TopCenter).Size(1000, 50).At(0, -340), 32);
        ContentsLayout.Text(page.Child("QuotaDesc").Anchor(AnchorPreset.TopCenter).Size(1000, 44).At(0, -390), 26, colour: page.Theme.TextDim);

        // Five rows of 112 with four gaps of 10 make 560 + 40 = 600, exactly the height of the
        // list. Changing UIContentsDuel.Rows or the row height means changing this size as well.
        UiNode list = page.Child("TargetList").Anchor(AnchorPreset.TopCenter).Size(1020, 600).At(0, -450);
        list.VerticalLayout(spacing: 10);
        for (int i = 0; i < UIContentsDuel.Rows; i++) Row(list.Child($"Row_{i}").LayoutSize(1020, 112).Image(ContentsLayout.RowColour));
        // Lies within the area of the list and starts inactive. UIContentsDuel.updateItemList
        // shows either this text or the list, never both.
        ContentsLayout.Text(page.Child("NoTarget").Anchor(AnchorPreset.TopCenter).Size(1000, 200).At(0, -600), 36, colour: page.Theme.TextDim).Active(false);

        KitWidgets.Button(page, "Button_Refresh", "green", 360, 96, 0, 10);
        ContentsLayout.Cover(page, "Locked");
    }

    private static void Row(UiNode row)
    {
        // The face ends at 12 + 96 = 108, which leaves the texts room to start at 130.
        Face(row, 96, 12);
        ContentsLayout.Text(row.Child("Rank").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(220, 50).At(130, 22), 30, HorizontalTextAlignment.Left, new Color32(255, 216, 76));
        ContentsLayout.Text(row.Child("Level").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(220, 44).At(130, -24), 28, HorizontalTextAlignment.Left);
        // Starts at 364, just past the rank and level column that ends at 130 + 220 = 350. The
        // height of 104 nearly fills the row of 112.
        ContentsLayout.Text(row.Child("UserName").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(310, 104).At(364, 0), 28, HorizontalTextAlignment.Left);
        KitWidgets.Button(row, "Button_Challenge", "green", 210, 90, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-120, 0);
    }

    /// <summary>The face "Icon/Frame/Mask/FaceImg" at the left of <paramref name="parent"/>.</summary>
    private static void Face(UiNode parent, float size, float x)
    {
        // The chain goes on into the child, so the variable holds "Frame" and not "Icon"; the mask
        // below is therefore nested as the path Icon/Frame/Mask/FaceImg requires.
        UiNode frame = parent.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(size, size).At(x, 0).Image(new Color32(20, 24, 40), raycastTarget: false)
            .Child("Frame").Stretch(4, 4, 4, 4).Image(new Color32(70, 80, 110), raycastTarget: false);
        // The mask clips the character picture to the inside of the frame.
        UiNode mask = frame.Child("Mask").Stretch(4, 4, 4, 4).Image(Color32.White, raycastTarget: false).RectMask();
        UICharacterAppearance.Add(mask.Child("FaceImg").Stretch());
    }

    /// <summary>The red dot "Notification" on the button's top-right corner, off at first; it stands out past the corner, clear of a label of two lines.</summary>
    public static void Dot(UiNode button) => KitWidgets.CornerDot(button, "Notification", 30).At(4, 18);
}
