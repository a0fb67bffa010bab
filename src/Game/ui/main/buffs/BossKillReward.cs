using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>The banner of a field boss's kill: the diamonds it grants, the stage times the rule, capped by the maximum rule.</summary>
public sealed class BossKillReward : Behaviour
{
    public TextLabel? title;
    public TextLabel? rewardValue;

    protected override void Start()
    {
        if (title is not null) title.Text = UiKit.Text("TEXT_BOSS_KILL_REWARD");
    }

    protected override void OnEnable()
    {
        if (rewardValue is null || DataGame.Instance?.CommonData is not { } tables || Player.Instance?.propStorage?.UserProp is not { } account)
            return;
        rewardValue.Text = UiKit.TextValue("TEXT_DIAMOND_COUNT", Reward(account.MaxStageNo, tables));
    }

    public static long Reward(int maxStageNo, CommonData tables)
    {
        long v = (long)maxStageNo * (long)tables.GetRuleServer("BOSS_KILL_DIAMOND_REWARD_VALUE");
        long max = (long)tables.GetRuleServer("BOSS_KILL_MAX_DIAMOND_REWARD_VALUE");
        return max < v ? max : v;
    }
}
