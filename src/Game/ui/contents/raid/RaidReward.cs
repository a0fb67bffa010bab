using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The result of a raid, shown by the main world display: the damage dealt and the diamonds the server paid for
/// it, which were granted when the result arrived. OK returns to the hunt.
/// </summary>
public sealed class RaidReward : ContentResultPanel, IRaidReward
{
    public const string Key = "RaidReward";

    public static readonly ScreenDefinition<RaidReward> Definition = new(Key, CanvasLayer.Main,
        root => ResultPanelLayout.Build(root, "TotalDamageDesc", "TotalDamage"));

    private double damageValue;
    private long diamond;

    public double DamageValue => damageValue;

    public long Diamond => diamond;

    protected override (string Desc, string Value) FigureNames => ("TotalDamageDesc", "TotalDamage");

    protected override string TitleAlias => "TEXT_RAID_REWARD";

    protected override string FigureDescAlias => "TEXT_RAID_TOTAL_DAMAGE";

    protected override string RewardDescAlias => "TEXT_RAID_CONTRIBUTION_REWARD";

    /// <summary>The damage in unit notation and the diamonds; OK grants nothing.</summary>
    public void SetData(double damage, long rewardDiamond)
    {
        damageValue = damage;
        diamond = rewardDiamond;
        ShowFigure(damage.ToDamageString());
        ShowReward(ItemType.DIAMOND, 0, rewardDiamond.ToMoneyString());
    }
}
