using Engine.Core;
using Game.PlayerModel;
using GameStruct;

namespace Game.UI.Kit;

/// <summary>Notification dots: objects switched every frame from the stored flags; screens never compute one.</summary>
public static class Dots
{
    /// <summary>Shows the dot while any of the kinds is on.</summary>
    public static void Show(GameObject? dot, params NotificationType[] kinds)
    {
        if (dot is null || !dot) return;
        bool on = false;
        foreach (NotificationType kind in kinds) on |= PlayerDotLinks.Current.IsOn(kind);
        if (dot.ActiveSelf != on) dot.SetActive(on);
    }
}
