using System.Globalization;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The result of a tower floor, shown by the main world display: the monsters defeated and the reward the server
/// paid for them, which was granted when the result arrived (nothing for a reward of 0). OK returns to the hunt.
/// </summary>
public sealed class TowerReward : ResultPanel, ITowerReward
{
    public const string Key = "TowerReward";

    public static readonly ScreenDefinition<TowerReward> Definition = new(Key, CanvasLayer.Main,
        root => ResultPanelLayout.Build(root, "TotalKillCountText", "KillCountText"));

    private TextLabel? confirmText;
    private TextLabel? title;
    private TextLabel? totalKillCountText;
    private TextLabel? killCountText;
    private TextLabel? rewardDesc;
    private TextLabel? rewardValue;
    private Image? rewardIcon;
    private long killCount;
    private RewardData? reward;

    public long KillCount => killCount;

    protected override string OkPath => ResultPanelLayout.OkPath;

    protected override void PanelCreated()
    {
        confirmText = OkButton is { } ok ? UiKit.ChildText(ok) : null;
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        totalKillCountText = ChildPath.Get<TextLabel>(Transform, "Panel/TotalKillCountText");
        killCountText = ChildPath.Get<TextLabel>(Transform, "Panel/KillCountText");
        rewardDesc = ChildPath.Get<TextLabel>(Transform, "Panel/RewardDesc");
        rewardValue = ChildPath.Get<TextLabel>(Transform, "Panel/RewardValue");
        rewardIcon = ChildPath.Get<Image>(Transform, "Panel/RewardIcon");
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_TOWER_REWARD"));
        ContentsLayout.Set(confirmText, UiKit.Text(ContentsTexts.Ok));
        ContentsLayout.Set(totalKillCountText, UiKit.Text("TEXT_TOWER_KILL_COUNT"));
        ContentsLayout.Set(rewardDesc, UiKit.Text("TEXT_RAID_CONTRIBUTION_REWARD"));
    }

    /// <summary>The kills as a plain number and the reward's amount and icon; OK grants nothing.</summary>
    public void SetData(long killCount_, RewardData reward_)
    {
        killCount = killCount_;
        reward = reward_;
        ContentsLayout.Set(killCountText, killCount.ToString(CultureInfo.InvariantCulture));
        ContentsLayout.Set(rewardValue, reward.Value.ToMoneyString());
        ContentsLayout.SetSprite(rewardIcon, DataGame.Instance?.GetItemIconSprite(reward.ItemType, reward.DataId));
    }
}
