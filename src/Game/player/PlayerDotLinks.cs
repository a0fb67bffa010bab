using Engine.Core;

namespace Game.PlayerModel;

/// <summary>
/// Where the model's dot refreshes go. The owner of the notification dots installs its refresher here when it
/// is created; until then refreshes are dropped, since there is no dot to show them. A world reset empties it.
/// </summary>
public static class PlayerDotLinks
{
    static PlayerDotLinks() => StaticState.RegisterReset(static () => Target = null);

    public static IPlayerDots? Target { get; set; }

    /// <summary>A refresher that forwards to <see cref="Target"/> as it is at each refresh.</summary>
    public static IPlayerDots Current { get; } = new Forwarding();

    private sealed class Forwarding : IPlayerDots
    {
        public void UpdateNotification(NotificationType dot) => Target?.UpdateNotification(dot);

        public bool IsOn(NotificationType dot) => Target?.IsOn(dot) ?? false;
    }
}
