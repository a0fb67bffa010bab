namespace Game.Battle;

/// <summary>The animations a unit asks its figure for; each figure's job table names them.</summary>
public enum PlayerAnimations
{
    Idle = 0,
    Walk = 1,
    Attack1 = 2,
    Death = 3,
    FullJump = 4,
    Jump1 = 5,
    Jump2 = 6,
    Jump3 = 7,
    Hurt = 8,
    Run = 9,
    Attack2 = 10,
    Special = 11,
    Buff = 12,
}

/// <summary>The jobs of the figures: which animation table plays and the figure's drawing order.</summary>
public enum Jobs
{
    Warrior = 0,
    Archer = 1,
    Elementalist = 2,
    Duelist = 3,
}
