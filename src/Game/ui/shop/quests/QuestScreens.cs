using Game.UI.Kit;

namespace Game.UI.Shop.Quests;

/// <summary>The quest popup, for the screen catalog.</summary>
public static class QuestScreens
{
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        AchievementPopup.Definition,
    ];
}
