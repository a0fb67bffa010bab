namespace Game.Battle;

/// <summary>A fighting unit's state; only a forced change leaves <see cref="DEAD"/>.</summary>
public enum CreatureState
{
    NONE = 0,
    IDLE = 1,
    MOVE = 2,
    ATTACK = 3,
    DEAD = 4,
}

/// <summary>Which way a unit faces.</summary>
public enum Direction
{
    RIGHT = 0,
    LEFT = 1,
}
