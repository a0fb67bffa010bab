/*
 * Shows the raid's damage thresholds beside the diamonds each one pays. Layout builds the node
 * tree that Definition registers for the popup layer, with one row node inside the list.
 * ListCreated then hands the reward steps from the common tables to the inherited Fill, and the
 * overridden aliases give the base class its title and description texts.
 */
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Contents;

/// <summary>The raid's challenge rewards: a row per damage threshold with the diamonds a raid reaching it pays.</summary>
public sealed class RaidChallengeReward : ChallengeRewardPopup
{
    public const string Key = "RaidChallengeReward";

    public static readonly ScreenDefinition<RaidChallengeReward> Definition = new(Key, CanvasLayer.Popup, Layout);

    protected override string TitleAlias => "TEXT_RAID_CHALLENGE_REWARD";

    protected override string RewardDescAlias => "TEXT_RAID_CHALLENGE_REWARD_DESC";

    public static void Layout(UiNode root)
    {
        UiNode panel = ContentsLayout.Popup(root, 900, 1500);
        ContentsLayout.Text(panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(820, 80).At(0, -30), root.Theme.TitleSize, colour: root.Theme.TextGold);
        ContentsLayout.Text(panel.Child("SubTitle").Anchor(AnchorPreset.TopCenter).Size(820, 60).At(0, -120), 34, colour: root.Theme.TextDim);
        UiNode list = panel.Child("List").Anchor(AnchorPreset.TopCenter).Size(820, 1000).At(0, -200);
        // The list has no scroll view, so its height limits the rows: ten take 10 * 92 + 9 * 8 =
        // 992 of the 1000 units, and an eleventh would run past the end.
        list.VerticalLayout(spacing: 8);
        UiNode row = list.Child("Row").LayoutSize(820, 92).Image(ContentsLayout.RowColour, raycastTarget: false);
        ContentsLayout.Text(row.Child("Text_Damage").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(400, 80).At(30, 0), 34, HorizontalTextAlignment.Left);
        ContentsLayout.Text(row.Child("Text_Reward").Anchor(AnchorPreset.MiddleRight).Pivot(1, 0.5f).Size(300, 80).At(-30, 0), 34, HorizontalTextAlignment.Right, new Color32(255, 216, 76));
        ContentsLayout.Text(panel.Child("RewardDesc").Anchor(AnchorPreset.BottomCenter).Size(820, 70).At(0, 190), 30, colour: root.Theme.TextMuted);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 50);
    }

    /// <summary>
    /// Without game data or common tables the list is empty rather than null. The two selectors
    /// tell Fill which field of a step is the threshold and which the payment.
    /// </summary>
    protected override void ListCreated() =>
        Fill(DataGame.Instance?.CommonData?.GetRaidChallengeRewards() ?? [], step => step.Damage, step => step.Reward);
}
