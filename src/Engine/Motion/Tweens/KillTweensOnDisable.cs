using Engine.Core;

namespace Engine.Motion.Tweens;

/// <summary>Kills the tweens of its object (those whose target is the object or one of its components) when it is disabled or destroyed.</summary>
public sealed class KillTweensOnDisable : Behaviour
{
    /// <summary>Jump each tween to its end before killing it.</summary>
    public bool Complete;

    protected internal override void OnDisable()
    {
        if (World.Current is not null) Tweens.KillOwnedBy(GameObject, Complete);
    }
}
