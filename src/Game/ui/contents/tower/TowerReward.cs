using System.Globalization;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The result of a tower floor, shown by the main world display: the monsters defeated and the reward the server
/// paid for them, which was granted when the result arrived (nothing for a reward of 0). OK returns to the hunt.
/// </summary>
public sealed class TowerReward : ContentResultPanel, ITowerReward
{
    public const string Key = "TowerReward";

    public static readonly ScreenDefinition<TowerReward> Definition = new(Key, CanvasLayer.Main,
        root => ResultPanelLayout.Build(root, "TotalKillCountText", "KillCountText"));

    private long killCount;
    private RewardData? reward;

    public long KillCount => killCount;

    protected override (string Desc, string Value) FigureNames => ("TotalKillCountText", "KillCountText");

    protected override string TitleAlias => "TEXT_TOWER_REWARD";

    protected override string FigureDescAlias => "TEXT_TOWER_KILL_COUNT";

    protected override string RewardDescAlias => "TEXT_RAID_CONTRIBUTION_REWARD";

    /// <summary>The kills as a plain number and the reward's amount and icon; OK grants nothing.</summary>
    public void SetData(long killCount_, RewardData reward_)
    {
        killCount = killCount_;
        reward = reward_;
        ShowFigure(killCount.ToString(CultureInfo.InvariantCulture));
        ShowReward(reward.ItemType, reward.DataId, reward.Value.ToMoneyString());
    }
}
