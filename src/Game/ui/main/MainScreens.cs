using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>The screens of the main screen module, for the screen catalog.</summary>
public static class MainScreens
{
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        UIMainMenuTemplate.Definition,
        ConfirmPanel.Definition,
        UIWorldTemplate.Definition,
    ];
}
