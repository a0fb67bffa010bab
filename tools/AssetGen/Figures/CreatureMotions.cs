namespace AssetGen.Figures;

/// <summary>
/// The animations every monster and boss rig carries, under the names the units ask for: "walk", "idle",
/// "move", "attack", "attack1", "attack2" and "death". Monsters face left (towards the hero); a lunge goes to -x.
/// </summary>
internal static class CreatureMotions
{
    /// <summary>How a body plan moves: its main bone, the limbs that swing in pairs, and the bone that strikes.</summary>
    internal sealed record Plan(string Body, float Bob, (string Bone, float Swing)[] Limbs, string? Striker, float StrikeAngle, float Squash = 0.06f);

    public static void Add(RigModel rig, Plan plan)
    {
        Walk(rig.Animation("walk"), plan, 0.8f);
        Walk(rig.Animation("move"), plan, 0.8f);
        Walk(rig.Animation("idle"), plan with { Bob = plan.Bob * 0.4f, Limbs = [.. plan.Limbs.Select(l => (l.Bone, l.Swing * 0.3f))] }, 1.3f);
        Attack(rig.Animation("attack"), plan);
        Attack(rig.Animation("attack1"), plan);
        Slam(rig.Animation("attack2"), plan);
        Death(rig.Animation("death"), plan);
    }

    private static void Walk(RigMotion m, Plan p, float period)
    {
        float h = period / 2;
        m.Move(p.Body, (0, 0, 0), (h / 2, 0, p.Bob), (h, 0, 0), (h * 1.5f, 0, p.Bob), (period, 0, 0))
         .Scale(p.Body, (0, 1 + p.Squash, 1 - p.Squash), (h / 2, 1 - p.Squash, 1 + p.Squash), (h, 1 + p.Squash, 1 - p.Squash),
             (h * 1.5f, 1 - p.Squash, 1 + p.Squash), (period, 1 + p.Squash, 1 - p.Squash));
        for (int i = 0; i < p.Limbs.Length; i++)
        {
            var (bone, swing) = p.Limbs[i];
            float s = i % 2 == 0 ? swing : -swing;
            m.Rotate(bone, (0, s), (h, -s), (period, s));
        }
    }

    private static void Attack(RigMotion m, Plan p)
    {
        m.Move(p.Body, (0, 0, 0), (0.2f, 10, 4), (0.32f, -26, 0), (0.6f, 0, 0))
         .Scale(p.Body, (0, 1, 1), (0.2f, 0.92f, 1.08f), (0.32f, 1.12f, 0.9f), (0.6f, 1, 1));
        if (p.Striker is { } striker) m.Rotate(striker, (0, 0), (0.2f, -p.StrikeAngle * 0.6f), (0.32f, p.StrikeAngle), (0.6f, 0));
    }

    private static void Slam(RigMotion m, Plan p)
    {
        m.Move(p.Body, (0, 0, 0), (0.3f, 4, 30), (0.42f, -16, -4), (0.8f, 0, 0))
         .Scale(p.Body, (0, 1, 1), (0.3f, 0.9f, 1.12f), (0.42f, 1.18f, 0.84f), (0.8f, 1, 1));
        if (p.Striker is { } striker) m.Rotate(striker, (0, 0), (0.3f, -p.StrikeAngle), (0.42f, p.StrikeAngle * 1.2f), (0.8f, 0));
    }

    private static void Death(RigMotion m, Plan p)
    {
        m.Rotate(p.Body, (0, 0), (0.15f, -12), (0.5f, 70), (0.9f, 88))
         .Move(p.Body, (0, 0, 0), (0.15f, 8, 10), (0.5f, 14, -4), (0.9f, 16, -10))
         .Scale(p.Body, (0, 1, 1), (0.15f, 1.1f, 0.9f), (0.9f, 0.95f, 0.8f));
    }
}
