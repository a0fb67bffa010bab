using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Contents;

/// <summary>The challenge rewards of one devil: a row per damage threshold with the reward a battle reaching it pays.</summary>
public sealed class DevilChallengeReward : ChallengeRewardPopup
{
    public const string Key = "DevilChallengeReward";

    public static readonly ScreenDefinition<DevilChallengeReward> Definition = new(Key, CanvasLayer.Popup, Layout);

    private int dataId = 1;

    public int DataId => dataId;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    protected override string TitleAlias => "TEXT_DEVIL_CHALLENGE_REWARD";

    protected override string RewardDescAlias => "TEXT_DEVIL_CHALLENGE_REWARD_DESC";

    public static void Layout(UiNode root)
    {
        UiNode panel = ContentsLayout.Popup(root, 900, 1400);
        ContentsLayout.Text(panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(820, 80).At(0, -30), root.Theme.TitleSize, colour: root.Theme.TextGold);
        ContentsLayout.Text(panel.Child("SubTitle").Anchor(AnchorPreset.TopCenter).Size(820, 60).At(0, -120), 34, colour: root.Theme.TextDim);
        UiNode list = panel.Child("List").Anchor(AnchorPreset.TopCenter).Size(820, 900).At(0, -200);
        list.VerticalLayout(spacing: 10);
        UiNode row = list.Child("Row").LayoutSize(820, 110).Image(ContentsLayout.RowColour, raycastTarget: false);
        row.Child("Item_Icon").Anchor(AnchorPreset.MiddleLeft).Size(86, 86).At(16, 0).Image(ContentsLayout.IconColour, raycastTarget: false).Mark(LayoutMark.Picture);
        ContentsLayout.Text(row.Child("Text_Damage").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(340, 80).At(120, 0), 34, HorizontalTextAlignment.Left);
        ContentsLayout.Text(row.Child("Text_Reward").Anchor(AnchorPreset.MiddleRight).Pivot(1, 0.5f).Size(300, 80).At(-24, 0), 34, HorizontalTextAlignment.Right, new Color32(255, 216, 76));
        ContentsLayout.Text(panel.Child("RewardDesc").Anchor(AnchorPreset.BottomCenter).Size(820, 80).At(0, 200), 30, colour: root.Theme.TextMuted);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 120, 0, 50);
    }

    protected override void ListCreated() => ItemList.Show(Tables?.GetDevilChallengeRewards(1)?.Count ?? 0);

    protected override void Shown() => updateItemList();

    /// <summary>The devil the list shows; the list is filled the next time the popup is shown.</summary>
    public void SetData(int dataId_) => dataId = dataId_;

    /// <summary>One row per threshold of the devil, in table order; rows beyond its thresholds are hidden.</summary>
    public void updateItemList() => Fill(Tables?.GetDevilChallengeRewards(dataId) ?? [], step => step.Damage, step => step.Reward);
}
