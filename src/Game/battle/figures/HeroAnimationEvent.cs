using Engine.Core;

namespace Game.Battle;

/// <summary>
/// The player's own hero announces each animation change here (the hero unit's <c>AnimationChangedEvent</c>),
/// with the animation, time scale and loop flag it gave its own figure; the companions' figures follow it.
/// </summary>
public static class HeroAnimationEvent
{
    public delegate void AnimationChangedHandler(PlayerAnimations anim, float timeScale, bool isLoop);

    public static StaticEvent<AnimationChangedHandler> AnimationChanged { get; } = new();

    public static void Raise(PlayerAnimations anim, float timeScale, bool isLoop) =>
        AnimationChanged.Raise((anim, timeScale, isLoop), static (handler, change) => handler(change.anim, change.timeScale, change.isLoop));
}
