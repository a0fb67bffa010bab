using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>The item and help popups of the main screen, for the screen catalog.</summary>
public static class InfoScreens
{
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        HelpPopup.Definition,
        ItemAcquisitionPopup.Definition,
        ItemInfoPopup.Definition,
        NoticePopup.Definition,
    ];
}
