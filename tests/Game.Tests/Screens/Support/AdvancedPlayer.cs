using Game.Tables;
using Game.Tests.Screens.Collection;

namespace Game.Tests.Screens;

/// <summary>
/// A player past every lock of the rules: the highest level and promotion rank a content rule asks for, and gold
/// and diamonds to spend, as the local server's test control makes an advanced account.
/// </summary>
public static class AdvancedPlayer
{
    public static PlayerState State(CommonData tables) => new PlayerState()
        .Level(HighestRule(tables, "LEVEL_LIMIT"))
        .Promotion(HighestRule(tables, "PROMOTION_LIMIT"))
        .Gold(1e12)
        .Diamonds(1_000_000);

    private static int HighestRule(CommonData tables, string kind) =>
        (int)RuleServerKeys.All.Where(key => key.Contains(kind, StringComparison.Ordinal)).Max(tables.GetRuleServer);
}
