using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The result of a devils world battle, shown by the main world display: the total damage dealt and the challenge
/// reward it reached (none below the first threshold), granted by the player model when the battle ended. OK
/// returns to the hunt.
/// </summary>
public sealed class DevilsWorldReward : ContentResultPanel, IDevilsWorldReward
{
    public const string Key = "DevilsWorldReward";

    public static readonly ScreenDefinition<DevilsWorldReward> Definition = new(Key, CanvasLayer.Main,
        root => ResultPanelLayout.Build(root, "TotalDamageDesc", "TotalDamage"));

    private double damageValue;

    protected override (string Desc, string Value) FigureNames => ("TotalDamageDesc", "TotalDamage");

    protected override string TitleAlias => "TEXT_DEVILS_WORLD_REWARD";

    protected override string FigureDescAlias => "TEXT_RAID_TOTAL_DAMAGE";

    protected override string RewardDescAlias => "TEXT_RAID_CONTRIBUTION_REWARD";

    /// <summary>Shows the damage and the reward, or a hidden icon and "0" without one; OK grants nothing.</summary>
    public void SetData(double damage, RewardData? reward)
    {
        damageValue = damage;
        ShowFigure(damageValue.ToDamageString());
        if (reward is null) ShowNoReward();
        else ShowReward(reward.ItemType, reward.DataId, reward.Value.ToMoneyString());
    }
}
