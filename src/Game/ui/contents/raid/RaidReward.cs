using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The result of a raid, shown by the main world display: the damage dealt and the diamonds the server paid for
/// it, which were granted when the result arrived. OK returns to the hunt.
/// </summary>
public sealed class RaidReward : ResultPanel, IRaidReward
{
    public const string Key = "RaidReward";

    public static readonly ScreenDefinition<RaidReward> Definition = new(Key, CanvasLayer.Main,
        root => ResultPanelLayout.Build(root, "TotalDamageDesc", "TotalDamage"));

    private TextLabel? confirmText;
    private TextLabel? title;
    private TextLabel? totalDamageDesc;
    private TextLabel? totalDamage;
    private TextLabel? rewardDesc;
    private TextLabel? rewardValue;
    private Image? rewardIcon;
    private double damageValue;
    private long diamond;

    public double DamageValue => damageValue;

    public long Diamond => diamond;

    protected override string OkPath => ResultPanelLayout.OkPath;

    protected override void PanelCreated()
    {
        confirmText = OkButton is { } ok ? UiKit.ChildText(ok) : null;
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        totalDamageDesc = ChildPath.Get<TextLabel>(Transform, "Panel/TotalDamageDesc");
        totalDamage = ChildPath.Get<TextLabel>(Transform, "Panel/TotalDamage");
        rewardDesc = ChildPath.Get<TextLabel>(Transform, "Panel/RewardDesc");
        rewardValue = ChildPath.Get<TextLabel>(Transform, "Panel/RewardValue");
        rewardIcon = ChildPath.Get<Image>(Transform, "Panel/RewardIcon");
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_RAID_REWARD"));
        ContentsLayout.Set(confirmText, UiKit.Text(ContentsTexts.Ok));
        ContentsLayout.Set(totalDamageDesc, UiKit.Text("TEXT_RAID_TOTAL_DAMAGE"));
        ContentsLayout.Set(rewardDesc, UiKit.Text("TEXT_RAID_CONTRIBUTION_REWARD"));
    }

    /// <summary>The damage in unit notation and the diamonds; OK grants nothing.</summary>
    public void SetData(double damage, long rewardDiamond)
    {
        damageValue = damage;
        diamond = rewardDiamond;
        ContentsLayout.Set(totalDamage, damage.ToDamageString());
        ContentsLayout.Set(rewardValue, rewardDiamond.ToMoneyString());
        ContentsLayout.SetSprite(rewardIcon, DataGame.Instance?.GetItemIconSprite(ItemType.DIAMOND, 0));
    }
}
