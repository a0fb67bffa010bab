using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The result of a devils world battle, shown by the main world display: the total damage dealt and the challenge
/// reward it reached (none below the first threshold), granted by the player model when the battle ended. OK
/// returns to the hunt.
/// </summary>
public sealed class DevilsWorldReward : ResultPanel, IDevilsWorldReward
{
    public const string Key = "DevilsWorldReward";

    public static readonly ScreenDefinition<DevilsWorldReward> Definition = new(Key, CanvasLayer.Main,
        root => ResultPanelLayout.Build(root, "TotalDamageDesc", "TotalDamage"));

    private TextLabel? confirmText;
    private TextLabel? title;
    private TextLabel? totalDamageDesc;
    private TextLabel? totalDamage;
    private TextLabel? rewardDesc;
    private TextLabel? rewardValue;
    private Image? rewardIcon;
    private double damageValue;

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
        ContentsLayout.Set(title, UiKit.Text("TEXT_DEVILS_WORLD_REWARD"));
        ContentsLayout.Set(confirmText, UiKit.Text(ContentsTexts.Ok));
        ContentsLayout.Set(totalDamageDesc, UiKit.Text("TEXT_RAID_TOTAL_DAMAGE"));
        ContentsLayout.Set(rewardDesc, UiKit.Text("TEXT_RAID_CONTRIBUTION_REWARD"));
    }

    /// <summary>Shows the damage and the reward, or a hidden icon and "0" without one; OK grants nothing.</summary>
    public void SetData(double damage, RewardData? reward)
    {
        damageValue = damage;
        ContentsLayout.Set(totalDamage, damageValue.ToDamageString());
        rewardIcon?.GameObject.SetActive(reward is not null);
        if (reward is null)
        {
            ContentsLayout.Set(rewardValue, "0");
            return;
        }
        ContentsLayout.SetSprite(rewardIcon, DataGame.Instance?.GetItemIconSprite(reward.ItemType, reward.DataId));
        ContentsLayout.Set(rewardValue, reward.Value.ToMoneyString());
    }
}
