/*
 * Translates the animations that units ask for into the clip names of their rigs, and ranks
 * figures for drawing by job. The hero and companion figures fetch their tables in Awake and look
 * names up at each animation change, so a name here must exist in the rig for anything to play.
 * Both table methods build a new dictionary per call, so figures share no mutable table.
 */
namespace Game.Battle;

/// <summary>The animation names of the hero's and the companions' figures by job, and their drawing orders.</summary>
public static class FigureTables
{
    /// <summary>The hero figure's names (its one job, <see cref="Jobs.Duelist"/>).</summary>
    public static Dictionary<PlayerAnimations, string> HeroAnimations() => new()
    {
        [PlayerAnimations.Attack1] = "attack1",
        [PlayerAnimations.Attack2] = "attack2",
        [PlayerAnimations.Special] = "attack3",
        [PlayerAnimations.Idle] = "idle",
        [PlayerAnimations.Run] = "move",
        [PlayerAnimations.Death] = "death",
    };

    /// <summary>
    /// Picks one column of CompanionRows by the job's numeric value: Archer is 1, so Run gives "Run
    /// ARCHER", while Elementalist, 2, gives "Fly". A value outside 0 to 3 throws.
    /// </summary>
    public static Dictionary<PlayerAnimations, string> CompanionAnimations(Jobs job)
    {
        // Columns: Warrior, Archer, Elementalist, Duelist.
        int column = (int)job;
        var table = new Dictionary<PlayerAnimations, string>();
        foreach (var (animation, names) in CompanionRows) table[animation] = names[column];
        return table;
    }

    /// <summary>
    /// Names stand in the numeric order of Jobs, so reordering either side alone gives companions
    /// another job's clips. The rows cover every PlayerAnimations value, which Subordinate's direct
    /// lookup relies on.
    /// </summary>
    private static readonly (PlayerAnimations Animation, string[] Names)[] CompanionRows =
    [
        (PlayerAnimations.Attack1, ["Attack1", "Shoot1", "Cast1", "Attack 1 DUELIST"]),
        (PlayerAnimations.Attack2, ["Attack2", "Shoot2", "Cast2", "Attack 2 DUELIST"]),
        (PlayerAnimations.Special, ["Defence", "Shoot3", "Cast3", "Attack 3 DUELIST"]),
        (PlayerAnimations.Idle, ["Idle", "Idle ARCHER", "Idle", "Idle"]),
        (PlayerAnimations.Walk, ["Walk", "Walk", "Walk", "Walk"]),
        (PlayerAnimations.Run, ["Run", "Run ARCHER", "Fly", "Run DUELIST"]),
        (PlayerAnimations.FullJump, ["Jump", "Jump", "Jump", "Jump"]),
        (PlayerAnimations.Jump1, ["Jump1", "Jump1 ARCHER", "Jump1", "Jump1"]),
        (PlayerAnimations.Jump2, ["Jump2", "Jump2", "Jump2", "Jump2"]),
        (PlayerAnimations.Jump3, ["Jump3", "Jump3 ARCHER", "Jump3", "Jump3"]),
        (PlayerAnimations.Buff, ["Buff", "Buff", "Buff", "Buff"]),
        (PlayerAnimations.Hurt, ["Hurt", "Hurt", "Hurt", "Hurt"]),
        (PlayerAnimations.Death, ["Death", "Death", "Death", "Death"]),
    ];

    /// <summary>The sorting order of a figure's renderer by its job.</summary>
    public static int SortingOrder(Jobs job) => job switch
    {
        Jobs.Archer => 20,
        Jobs.Elementalist => 40,
        _ => 30,
    };
}
