using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The result of a dungeon battle, shown by the main world display: the best stage cleared and the reward the
/// player model granted when the battle ended. OK returns to the hunt.
/// </summary>
public sealed class DungeonReward : ResultPanel, IDungeonReward
{
    public const string Key = "DungeonReward";

    public static readonly ScreenDefinition<DungeonReward> Definition = new(Key, CanvasLayer.Main,
        root => ResultPanelLayout.Build(root, "TopClearStageText", "ClearStageText"));

    private TextLabel? confirmText;
    private TextLabel? title;
    private TextLabel? topClearStageText;
    private TextLabel? clearStageText;
    private TextLabel? rewardDesc;
    private TextLabel? rewardValue;
    private Image? rewardIcon;
    private int clearStage;
    private RewardData? reward;

    protected override string OkPath => ResultPanelLayout.OkPath;

    protected override void PanelCreated()
    {
        confirmText = OkButton is { } ok ? UiKit.ChildText(ok) : null;
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        topClearStageText = ChildPath.Get<TextLabel>(Transform, "Panel/TopClearStageText");
        clearStageText = ChildPath.Get<TextLabel>(Transform, "Panel/ClearStageText");
        rewardDesc = ChildPath.Get<TextLabel>(Transform, "Panel/RewardDesc");
        rewardValue = ChildPath.Get<TextLabel>(Transform, "Panel/RewardValue");
        rewardIcon = ChildPath.Get<Image>(Transform, "Panel/RewardIcon");
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_DUNGEON_CLEAR_REWARD"));
        ContentsLayout.Set(confirmText, UiKit.Text(ContentsTexts.Ok));
        ContentsLayout.Set(topClearStageText, UiKit.Text("TEXT_DUNGEON_TOP_CLEAR_STAGE"));
        ContentsLayout.Set(rewardDesc, UiKit.Text("TEXT_DUNGEON_CHALLENGE_REWARD"));
    }

    /// <summary>Shows the stage and the reward; the reward was granted when the battle ended, OK grants nothing.</summary>
    public void SetData(int clearStage_, RewardData reward_)
    {
        clearStage = clearStage_;
        reward = reward_;
        ContentsLayout.Set(clearStageText, clearStage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ContentsLayout.Set(rewardValue, reward.Value.ToMoneyString());
        ContentsLayout.SetSprite(rewardIcon, DataGame.Instance?.GetItemIconSprite(reward.ItemType, reward.DataId));
    }
}
