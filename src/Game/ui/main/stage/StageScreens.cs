using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>The stage picker and the offline reward summary of the main screen, for the screen catalog.</summary>
public static class StageScreens
{
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        MoveStage.Definition,
        OfflinewReward.Definition,
    ];
}
