namespace Game.Tables;

/// <summary>Where a skill object is placed.</summary>
public enum SkillTarget
{
    ME = 0,
    ENEMY = 1,
    WORLD = 2,
    RANDOM = 3,
}

/// <summary>How a skill object acts over time.</summary>
public enum SkillActionType
{
    INSTANT = 0,
    DOT = 1,
    BUFF = 2,
    THROW = 3,
    SUPER_ACCELERATION = 4,
}

public enum SkillMoveType
{
    NONE = 0,
    FORWARD = 1,
    MULTIPLE_DIRECTIONS = 2,
    RIGHT_AND_LEFT = 3,
}

/// <summary>The height on the reference unit at which a skill object appears.</summary>
public enum SkillPos
{
    TOP = 0,
    CENTER = 1,
    BOTTOM = 2,
}

/// <summary>Whether one cast makes one skill object or several.</summary>
public enum SkillConcurrentType
{
    SINGLE = 0,
    MULTIPLE = 1,
}

/// <summary>What a skill does to the units it reaches. Member names are text keys ("TEXT_EFFECT_" + name).</summary>
public enum SkillEffectType
{
    NONE = 0,
    NORMAL_ATTACK = 1,
    DAMAGE = 2,
    DAMAGE_UP = 3,
    CRITICAL_DAMAGE_UP = 4,
    ATTACK_SPEED_UP = 5,
    INSTANT_DEATH = 6,
    SKILL_ACTIVATION_PROB_UP = 7,
    STUN = 8,
    SKILL_DAMAGE_UP = 9,
    BLACKHOLE = 10,
    ALTER_EGO = 11,
}
