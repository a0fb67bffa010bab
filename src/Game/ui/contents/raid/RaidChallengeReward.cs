using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>The raid's challenge rewards: a row per damage threshold with the diamonds a raid reaching it pays.</summary>
public sealed class RaidChallengeReward : PopupScreen
{
    public const string Key = "RaidChallengeReward";

    public static readonly ScreenDefinition<RaidChallengeReward> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>One threshold row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? damage = ChildPath.Get<TextLabel>(row, "Text_Damage");
        public readonly TextLabel? reward = ChildPath.Get<TextLabel>(row, "Text_Reward");
    }

    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    private TextLabel? title;
    private TextLabel? subTitle;
    private TextLabel? rewardDesc;
    private Button? btnExit;

    public static void Layout(UiNode root)
    {
        UiNode panel = ContentsLayout.Popup(root, 900, 1500);
        ContentsLayout.Text(panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(820, 80).At(0, -30), root.Theme.TitleSize, colour: root.Theme.TextGold);
        ContentsLayout.Text(panel.Child("SubTitle").Anchor(AnchorPreset.TopCenter).Size(820, 60).At(0, -120), 34, colour: root.Theme.TextDim);
        UiNode list = panel.Child("List").Anchor(AnchorPreset.TopCenter).Size(820, 1000).At(0, -200);
        list.VerticalLayout(spacing: 8);
        UiNode row = list.Child("Row").LayoutSize(820, 92).Image(ContentsLayout.RowColour, raycastTarget: false);
        ContentsLayout.Text(row.Child("Text_Damage").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(400, 80).At(30, 0), 34, HorizontalTextAlignment.Left);
        ContentsLayout.Text(row.Child("Text_Reward").Anchor(AnchorPreset.MiddleRight).Pivot(1, 0.5f).Size(300, 80).At(-30, 0), 34, HorizontalTextAlignment.Right, new Color32(255, 216, 76));
        ContentsLayout.Text(panel.Child("RewardDesc").Anchor(AnchorPreset.BottomCenter).Size(820, 70).At(0, 190), 30, colour: root.Theme.TextMuted);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 50);
    }

    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        subTitle = ChildPath.Get<TextLabel>(Transform, "Panel/SubTitle");
        rewardDesc = ChildPath.Get<TextLabel>(Transform, "Panel/RewardDesc");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Panel/List/Row")!, row => new ItemWiget(row));
        List<RaidChallengeRewardData> rewards = DataGame.Instance?.CommonData?.GetRaidChallengeRewards() ?? [];
        itemList.EnsureCount(rewards.Count);
        itemList.Fill(rewards, (row, step, _) =>
        {
            ContentsLayout.Set(row.damage, step.Damage.ToDamageString());
            ContentsLayout.Set(row.reward, step.Reward.Value.ToMoneyString());
        });
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_RAID_CHALLENGE_REWARD"));
        ContentsLayout.Set(subTitle, UiKit.Text("TEXT_RAID_CHALLENGE_REWARD_SUB_TITLE"));
        ContentsLayout.Set(rewardDesc, UiKit.Text("TEXT_RAID_CHALLENGE_REWARD_DESC"));
        if (btnExit is not null) ContentsLayout.Set(UiKit.ChildText(btnExit), UiKit.Text(ContentsTexts.Close));
    }
}
