using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>The tutorial quest widget, its all-clear reward and its pointer, for the screen catalog.</summary>
public static class TutorialScreens
{
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        TutorialQuest.Definition,
        TutorialQuestFinished.Definition,
        TutorialQuestPopup.Definition,
    ];
}
