using Game.UI.Kit;

namespace Game.UI.Shop.Events;

/// <summary>The event window and its pages, for the screen catalog.</summary>
public static class EventScreens
{
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        EventPopup.Definition,
        EventPopupExchange.Definition,
        EventPopupPackage.Definition,
        EventPopupQuest.Definition,
        EventPopupPass.Definition,
        EventPopupDraw.Definition,
        EventItemPopup.Definition,
    ];
}
