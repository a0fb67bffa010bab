using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The result of a dungeon battle, shown by the main world display: the best stage cleared and the reward the
/// player model granted when the battle ended. OK returns to the hunt.
/// </summary>
public sealed class DungeonReward : ContentResultPanel, IDungeonReward
{
    public const string Key = "DungeonReward";

    public static readonly ScreenDefinition<DungeonReward> Definition = new(Key, CanvasLayer.Main,
        root => ResultPanelLayout.Build(root, "TopClearStageText", "ClearStageText"));

    private int clearStage;
    private RewardData? reward;

    protected override (string Desc, string Value) FigureNames => ("TopClearStageText", "ClearStageText");

    protected override string TitleAlias => "TEXT_DUNGEON_CLEAR_REWARD";

    protected override string FigureDescAlias => "TEXT_DUNGEON_TOP_CLEAR_STAGE";

    protected override string RewardDescAlias => "TEXT_DUNGEON_CHALLENGE_REWARD";

    /// <summary>Shows the stage and the reward; the reward was granted when the battle ended, OK grants nothing.</summary>
    public void SetData(int clearStage_, RewardData reward_)
    {
        clearStage = clearStage_;
        reward = reward_;
        ShowFigure(clearStage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowReward(reward.ItemType, reward.DataId, reward.Value.ToMoneyString());
    }
}
