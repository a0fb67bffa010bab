/*
 * Keys the animations of two-legged rigs from a table of names. Add goes through the table, has
 * Build write the keys of each entry's Kind, and places the entry's event, if it has one, at the
 * time Build returns. Several names can share a Kind and then get identical keys. Keys hold a time
 * in seconds followed by an offset or an angle relative to the bone's rest pose, so a motion that
 * ends on zeros leads back to that pose.
 */
namespace AssetGen.Figures;

/// <summary>
/// The animations of the two-legged figures (the hero and the companions), on the bones "body", "torso",
/// "head", "armBack", "armFront", "legBack" and "legFront" (and "cloud" where the figure rides one).
/// Each motion is one kind of movement; the rig names it as its animation table asks.
/// </summary>
internal static class HumanoidMotions
{
    /// <summary>
    /// A new member needs a case in Build, which throws for a kind it doesn't know, as well as an
    /// entry in a table below before any rig plays it.
    /// </summary>
    public enum Kind { Idle, Walk, Run, Fly, Slash, Thrust, Spin, Shoot, Cast, Defence, Jump, JumpUp, JumpAir, JumpLand, Buff, Hurt, Death }

    /// <summary>The animation names of each figure with the motion each plays, and the event it raises at its hit.</summary>
    public static class Names
    {
        /// <summary>
        /// No hero entry carries an event, so the times Build returns are not used for this rig.
        /// </summary>
        public static readonly IReadOnlyList<(string Name, Kind Kind, string? Event)> Hero =
        [
            ("idle", Kind.Idle, null), ("move", Kind.Run, null), ("attack1", Kind.Slash, null),
            ("attack2", Kind.Thrust, null), ("attack3", Kind.Spin, null), ("death", Kind.Death, null),
        ];

        /// <summary>
        /// Names are looked up as written, with capitals and spaces, so they must stay exactly as
        /// they are. Events appear only with Slash, Thrust, Spin, Shoot and Cast; for the other
        /// kinds the returned time goes unused.
        /// </summary>
        public static readonly IReadOnlyList<(string Name, Kind Kind, string? Event)> Companion =
        [
            ("Idle", Kind.Idle, null), ("Idle ARCHER", Kind.Idle, null), ("Walk", Kind.Walk, null),
            ("Run", Kind.Run, null), ("Run ARCHER", Kind.Run, null), ("Run DUELIST", Kind.Run, null), ("Fly", Kind.Fly, null),
            ("Attack1", Kind.Slash, "OnDamaging"), ("Attack2", Kind.Thrust, "OnDamaging"), ("Defence", Kind.Defence, null),
            ("Shoot1", Kind.Shoot, "OnArrowLeftBow"), ("Shoot2", Kind.Shoot, "OnArrowLeftBow"), ("Shoot3", Kind.Shoot, "OnArrowLeftBow"),
            ("Cast1", Kind.Cast, "OnFinishingCasting"), ("Cast2", Kind.Cast, "OnFinishingCasting"), ("Cast3", Kind.Cast, "OnFinishingCasting"),
            ("Attack 1 DUELIST", Kind.Slash, "OnDamaging"), ("Attack 2 DUELIST", Kind.Thrust, "OnDamaging"), ("Attack 3 DUELIST", Kind.Spin, "OnDamaging"),
            ("Jump", Kind.Jump, null), ("Jump1", Kind.JumpUp, null), ("Jump1 ARCHER", Kind.JumpUp, null), ("Jump2", Kind.JumpAir, null),
            ("Jump3", Kind.JumpLand, null), ("Jump3 ARCHER", Kind.JumpLand, null),
            ("Buff", Kind.Buff, null), ("Hurt", Kind.Hurt, null), ("Death", Kind.Death, null),
        ];
    }

    public static void Add(RigModel rig, IReadOnlyList<(string Name, Kind Kind, string? Event)> names)
    {
        foreach (var (name, kind, hitEvent) in names)
        {
            RigMotion m = rig.Animation(name);
            // The keys are written before the event because its time is known only once Build has
            // chosen the motion.
            float hit = Build(m, kind);
            if (hitEvent is not null)
            {
                // Declares the event on the rig before the motion refers to it. The same name
                // comes by repeatedly, as OnDamaging does for five companion attacks.
                rig.Event(hitEvent);
                m.Fire(hit, hitEvent);
            }
        }
    }

    /// <summary>Keys the motion; answers the moment of its hit (or its middle).</summary>
    private static float Build(RigMotion m, Kind kind)
    {
        // A returned time repeats the time of a key in its case, so whoever shifts the strike's
        // key must shift the return value too, or the event fires beside the visible hit.
        switch (kind)
        {
            case Kind.Idle:
                // First and last keys are equal, so the motion can repeat without a jump; Walk,
                // Run, Fly and JumpAir keep the same rule.
                m.Move("body", (0, 0, 0), (0.6f, 0, -2.5f), (1.2f, 0, 0))
                 .Rotate("head", (0, 0), (0.6f, 3), (1.2f, 0))
                 .Rotate("armFront", (0, 0), (0.6f, -8), (1.2f, 0))
                 .Rotate("armBack", (0, 0), (0.6f, 6), (1.2f, 0))
                 .Move("cloud", (0, 0, 0), (0.6f, 0, 3), (1.2f, 0, 0));
                return 0.6f;
            case Kind.Walk:
            case Kind.Run:
                // A step is half a cycle: a walk repeats after 0.9 seconds and a run after 0.6,
                // with the legs swinging 20 or 32 degrees to each side.
                float step = kind == Kind.Walk ? 0.45f : 0.3f, swing = kind == Kind.Walk ? 20 : 32;
                // Legs swing against each other, and each arm against the leg on its own side. The
                // body rises in the middle of each step, so twice a cycle: for a run at 0.15 and
                // 0.45 seconds.
                m.Rotate("legFront", (0, swing), (step, -swing), (2 * step, swing))
                 .Rotate("legBack", (0, -swing), (step, swing), (2 * step, -swing))
                 .Rotate("armFront", (0, -swing * 0.8f), (step, swing * 0.6f), (2 * step, -swing * 0.8f))
                 .Rotate("armBack", (0, swing * 0.8f), (step, -swing * 0.8f), (2 * step, swing * 0.8f))
                 .Move("body", (0, 0, 0), (step / 2, 0, 4), (step, 0, 0), (step * 1.5f, 0, 4), (2 * step, 0, 0))
                 .Rotate("torso", (0, kind == Kind.Run ? -8 : -3), (2 * step, kind == Kind.Run ? -8 : -3))
                 .Move("cloud", (0, 0, 0), (step, 0, 2), (2 * step, 0, 0));
                return step;
            case Kind.Fly:
                // The body hovers between 12 and 20 above its rest height; torso and legs get two
                // equal keys, which hold their pose for the whole cycle.
                m.Move("body", (0, 0, 12), (0.4f, 0, 20), (0.8f, 0, 12))
                 .Rotate("torso", (0, -14), (0.8f, -14))
                 .Rotate("legFront", (0, 30), (0.8f, 30)).Rotate("legBack", (0, 20), (0.8f, 20))
                 .Rotate("armFront", (0, 40), (0.4f, 50), (0.8f, 40)).Rotate("armBack", (0, -40), (0.4f, -50), (0.8f, -40));
                return 0.4f;
            case Kind.Slash:
                // The arm winds up until 0.15 and strikes within the next 0.1 seconds, while the
                // body steps 4 back and then 10 forward; the hit is the end of that swing.
                m.Rotate("armFront", (0, 0), (0.15f, -170), (0.25f, 45), (0.45f, 0))
                 .Rotate("torso", (0, 0), (0.15f, 8), (0.25f, -12), (0.45f, 0))
                 .Move("body", (0, 0, 0), (0.15f, -4, 0), (0.25f, 10, 0), (0.45f, 0, 0));
                return 0.25f;
            case Kind.Thrust:
                m.Rotate("armFront", (0, 0), (0.12f, -40), (0.22f, 70), (0.45f, 0))
                 .Rotate("torso", (0, 0), (0.12f, 6), (0.22f, -14), (0.45f, 0))
                 .Move("body", (0, 0, 0), (0.12f, -8, 0), (0.22f, 16, 0), (0.45f, 0, 0));
                return 0.22f;
            case Kind.Spin:
                // The turn is split into steps of 120 degrees, which keeps each below half a turn
                // and its direction unambiguous. It ends at -360, which looks the same as 0, and
                // holds there while the arm comes back down. The hit falls at 0.45, when the turn
                // is complete and the body has landed.
                m.Rotate("body", (0, 0), (0.15f, -120), (0.3f, -240), (0.45f, -360), (0.7f, -360))
                 .Move("body", (0, 0, 0), (0.2f, 0, 34), (0.45f, 0, 0), (0.7f, 0, 0))
                 .Rotate("armFront", (0, 0), (0.1f, 80), (0.5f, 80), (0.7f, 0));
                return 0.45f;
            case Kind.Shoot:
                m.Rotate("armFront", (0, 0), (0.15f, 75), (0.45f, 75), (0.6f, 0))
                 .Rotate("armBack", (0, 0), (0.15f, 100), (0.3f, 60), (0.45f, 100), (0.6f, 0))
                 .Rotate("torso", (0, 0), (0.3f, 6), (0.6f, 0));
                return 0.3f;
            case Kind.Cast:
                // The front arm is raised to 150 first, and the hit comes as it drops to 60 at
                // 0.4.
                m.Rotate("armFront", (0, 0), (0.25f, 150), (0.4f, 60), (0.7f, 0))
                 .Rotate("armBack", (0, 0), (0.25f, -60), (0.7f, 0))
                 .Move("body", (0, 0, 0), (0.25f, 0, 5), (0.7f, 0, 0));
                return 0.4f;
            case Kind.Defence:
                m.Rotate("armBack", (0, 0), (0.15f, 90), (0.5f, 90), (0.65f, 0))
                 .Rotate("torso", (0, 0), (0.15f, 8), (0.65f, 0))
                 .Move("body", (0, 0, 0), (0.15f, -4, -3), (0.65f, 0, 0));
                return 0.15f;
            case Kind.Jump:
                m.Move("body", (0, 0, 0), (0.1f, 0, -6), (0.35f, 0, 40), (0.6f, 0, 0))
                 .Rotate("legFront", (0, 0), (0.35f, 30), (0.6f, 0)).Rotate("legBack", (0, 0), (0.35f, -20), (0.6f, 0))
                 .Rotate("armFront", (0, 0), (0.35f, 120), (0.6f, 0)).Rotate("armBack", (0, 0), (0.35f, -120), (0.6f, 0));
                return 0.35f;
            case Kind.JumpUp:
                // The three jump phases join at a body height of 30: this one ends there, JumpAir
                // starts and ends there, and JumpLand starts from it. The arms' end angles of 120
                // and -120 are likewise JumpLand's first keys.
                m.Move("body", (0, 0, -6), (0.2f, 0, 30)).Rotate("armFront", (0, 0), (0.2f, 120)).Rotate("armBack", (0, 0), (0.2f, -120));
                return 0.2f;
            case Kind.JumpAir:
                m.Move("body", (0, 0, 30), (0.2f, 0, 36), (0.4f, 0, 30)).Rotate("legFront", (0, 30), (0.4f, 30)).Rotate("legBack", (0, -20), (0.4f, -20));
                return 0.2f;
            case Kind.JumpLand:
                m.Move("body", (0, 0, 30), (0.15f, 0, -5), (0.3f, 0, 0)).Rotate("armFront", (0, 120), (0.3f, 0)).Rotate("armBack", (0, -120), (0.3f, 0));
                return 0.15f;
            case Kind.Buff:
                m.Rotate("armFront", (0, 0), (0.2f, 160), (0.6f, 160), (0.8f, 0))
                 .Rotate("armBack", (0, 0), (0.2f, -160), (0.6f, -160), (0.8f, 0))
                 .Move("body", (0, 0, 0), (0.3f, 0, 8), (0.8f, 0, 0));
                return 0.3f;
            case Kind.Hurt:
                m.Rotate("torso", (0, 0), (0.08f, 14), (0.35f, 0))
                 .Move("body", (0, 0, 0), (0.08f, -10, 0), (0.35f, 0, 0))
                 .Rotate("head", (0, 0), (0.08f, 12), (0.35f, 0));
                return 0.08f;
            case Kind.Death:
                // Unlike the strikes, this doesn't return to zero: the last keys leave the body
                // turned by 90 degrees and lowered by 22, the pose in which the figure remains
                // lying.
                m.Rotate("body", (0, 0), (0.45f, 80), (0.9f, 90))
                 .Move("body", (0, 0, 0), (0.45f, -6, -10), (0.9f, -8, -22))
                 .Rotate("head", (0, 0), (0.45f, 15), (0.9f, 10))
                 .Rotate("armFront", (0, 0), (0.45f, 60), (0.9f, 70));
                return 0.45f;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }
}
