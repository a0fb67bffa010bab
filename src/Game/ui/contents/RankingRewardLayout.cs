/*
 * Builds the node tree that a ranking reward popup later searches by path, so the node names here
 * and the paths in the popup must change together. Build stacks the parts downward from the
 * panel's top edge, moving the lower ones when tabs are present, and places the player's line and
 * buttons from the bottom edge. It leaves most labels empty, since the popup writes the texts and
 * copies the single row once per band.
 */
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Contents;

/// <summary>
/// The tree of a ranking reward popup: "Panel" with "Title", optional tabs "Menu/Button_{names}" (label "Text"),
/// "SubTitle", the band rows (copies of "List/Row": "Text_Rank", "Icon_Item", "Text_Score"), the player's line
/// ("RewardRank" caption, "MyRank", "RemainedQuota"), "RefreshInfo", "Button_GetReward" and "Button_Exit".
/// </summary>
public static class RankingRewardLayout
{
    /// <summary>
    /// RankingRewardPopup takes its row template from this path, so it has to follow the "List" and
    /// "Row" names used in Build.
    /// </summary>
    public const string RowPath = "Panel/List/Row";

    /// <summary>
    /// The name must be one that was passed to Build as a tab; "Raid" gives
    /// "Panel/Menu/Button_Raid".
    /// </summary>
    public static string TabPath(string name) => $"Panel/Menu/Button_{name}";

    public static void Build(UiNode root, params string[] tabs)
    {
        UiNode panel = ContentsLayout.Popup(root, 940, 1560);
        ContentsLayout.Text(panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(860, 80).At(0, -30), root.Theme.TitleSize, colour: root.Theme.TextGold);
        // Running offset for what follows the title: without tabs the subtitle sits at -120 and
        // the list at -190, with tabs at -220 and -290.
        float top = -120;
        if (tabs.Length > 0)
        {
            UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.TopCenter).Size(860, 90).At(0, top);
            menu.HorizontalLayout(spacing: 10, alignment: TextAnchor.MiddleCenter);
            foreach (string name in tabs)
            {
                UiNode tab = menu.Child($"Button_{name}").LayoutSize(300, 84);
                tab.Button(null, color: root.Theme.Button);
                ContentsLayout.Text(tab.Child("Text").Stretch(4, 4, 4, 4), 32);
            }
            top -= 100;
        }
        ContentsLayout.Text(panel.Child("SubTitle").Anchor(AnchorPreset.TopCenter).Size(860, 56).At(0, top), 32, colour: root.Theme.TextDim);
        UiNode list = panel.Child("List").Anchor(AnchorPreset.TopCenter).Size(860, 900).At(0, top - 70);
        list.VerticalLayout(spacing: 6);
        // The list's layout places the copies, so the row sets only its size. Ten rows take 10 *
        // 82 + 9 * 6 = 874 of the list's 900; an eleventh would run past it.
        UiNode row = list.Child("Row").LayoutSize(860, 82).Image(ContentsLayout.RowColour, raycastTarget: false);
        ContentsLayout.Text(row.Child("Text_Rank").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(420, 70).At(24, 0), 32, HorizontalTextAlignment.Left);
        row.Child("Icon_Item").Anchor(AnchorPreset.MiddleRight).Size(64, 64).At(-300, 0).Image(ContentsLayout.IconColour, raycastTarget: false).Mark(LayoutMark.Picture);
        ContentsLayout.Text(row.Child("Text_Score").Anchor(AnchorPreset.MiddleRight).Pivot(1, 0.5f).Size(240, 70).At(-24, 0), 32, HorizontalTextAlignment.Right, new Color32(255, 216, 76));

        UiNode mine = panel.Child("Mine").Anchor(AnchorPreset.BottomCenter).Size(860, 80).At(0, 300).Image(new Color32(0, 0, 0, 110), raycastTarget: false);
        ContentsLayout.Text(mine.Child("RewardRank").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(260, 70).At(24, 0), 32, HorizontalTextAlignment.Left, root.Theme.TextDim);
        ContentsLayout.Text(mine.Child("MyRank").Anchor(AnchorPreset.MiddleCenter).Size(300, 70).At(0, 0), 34);
        ContentsLayout.Text(mine.Child("RemainedQuota").Anchor(AnchorPreset.MiddleRight).Pivot(1, 0.5f).Size(200, 70).At(-24, 0), 30, HorizontalTextAlignment.Right);
        ContentsLayout.Text(panel.Child("RefreshInfo").Anchor(AnchorPreset.BottomCenter).Size(860, 60).At(0, 220), 28, colour: root.Theme.TextMuted);
        KitWidgets.Button(panel, "Button_GetReward", "green", 320, 110, -190, 50);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 190, 50);
    }
}
