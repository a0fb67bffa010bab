using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Contents;

/// <summary>
/// The tree of a content result panel: a dim cover, "Panel" with "Title", a value line ("{desc}" caption over
/// "{value}"), the reward line ("RewardDesc", "RewardIcon", "RewardValue") and "Button_OK" (label "Text").
/// </summary>
public static class ResultPanelLayout
{
    public const string OkPath = "Panel/Button_OK";

    public static void Build(UiNode root, string descName, string valueName)
    {
        UiNode panel = ContentsLayout.Popup(root, 900, 900);
        ContentsLayout.Text(panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(820, 90).At(0, -40), root.Theme.TitleSize, colour: root.Theme.TextGold);
        ContentsLayout.Text(panel.Child(descName).Anchor(AnchorPreset.TopCenter).Size(820, 60).At(0, -170), 34, colour: root.Theme.TextDim);
        ContentsLayout.Text(panel.Child(valueName).Anchor(AnchorPreset.TopCenter).Size(820, 80).At(0, -240), 48);
        ContentsLayout.Text(panel.Child("RewardDesc").Anchor(AnchorPreset.TopCenter).Size(820, 60).At(0, -370), 34, colour: root.Theme.TextDim);
        panel.Child("RewardIcon").Anchor(AnchorPreset.TopCenter).Size(110, 110).At(-120, -450).Image(ContentsLayout.IconColour, raycastTarget: false);
        ContentsLayout.Text(panel.Child("RewardValue").Anchor(AnchorPreset.TopCenter).Pivot(0, 1).Size(400, 110).At(-50, -450), 44, Engine.Text.HorizontalTextAlignment.Left, new Color32(255, 216, 76));
        KitWidgets.Button(panel, "Button_OK", "green", 360, 120, 0, 60);
    }
}
