namespace Game.Frame;

/// <summary>The kind of a hit, which picks its damage number's look.</summary>
public enum DamageType
{
    NONE = 0,
    DAMAGE = 1,
    CRITICAL_DAMAGE = 2,
    HURT = 3,
    SKILL = 4,
}
