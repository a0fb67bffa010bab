using Engine.Core;
using Game.PlayerModel;

namespace Game.UI.Kit;

/// <summary>
/// Notification dots: objects switched every frame from the stored flags; screens never compute one. The flags are
/// the player model's (its dots service), so a screen reads and refreshes exactly what the model does.
/// </summary>
public static class Dots
{
    private static IPlayerDots Flags => Player.Instance?.Services.Dots ?? PlayerDotLinks.Current;

    /// <summary>Recomputes one kind, for a screen that changed what it counts (a content entry).</summary>
    public static void Refresh(NotificationType kind) => Flags.UpdateNotification(kind);

    /// <summary>The stored flag of one kind.</summary>
    public static bool IsOn(NotificationType kind) => Flags.IsOn(kind);

    /// <summary>Shows the dot while any of the kinds is on.</summary>
    public static void Show(GameObject? dot, params ReadOnlySpan<NotificationType> kinds)
    {
        bool on = false;
        foreach (NotificationType kind in kinds) on |= Flags.IsOn(kind);
        Set(dot, on);
    }

    /// <summary>Shows or hides a dot (or a mark) whose rule combines several kinds.</summary>
    public static void Set(GameObject? dot, bool on)
    {
        if (dot is null || !dot) return;
        if (dot.ActiveSelf != on) dot.SetActive(on);
    }
}
