using System.Numerics;
using Engine.Core;
using Engine.World2D.Physics;

namespace Game.Battle;

/// <summary>
/// The skill objects of the built-in skill table: each prefab name's effect look (<see cref="EffectTemplates.SkillEffect"/>)
/// with the <see cref="Skill"/> that acts and a trigger box for its overlap hits. Registered before the effect
/// templates, which then leave these labels alone; pooled by the game start.
/// </summary>
public static class SkillTemplates
{
    public static readonly Vector2 HitBox = Vector2.One;

    /// <summary>Copies of a normal attack, which every unit casts again and again, and of any other skill.</summary>
    public const int AttackCapacity = 40, SkillCapacity = 10;

    public static IEnumerable<string> Labels() => EffectTemplates.SkillLabels();

    public static int PoolCapacity(string label) => label.EndsWith("_Attack", StringComparison.Ordinal) || label == "Skill/Hero_00" ? AttackCapacity : SkillCapacity;

    public static void Register()
    {
        foreach (string label in Labels())
        {
            if (!Templates.Contains(label))
                Templates.Register(label, () => Build(label));
        }
    }

    public static GameObject Build(string label)
    {
        GameObject root = EffectTemplates.SkillEffect(label);
        BoxCollider2D box = root.AddComponent<BoxCollider2D>();
        box.Size = HitBox;
        box.IsTrigger = true;
        root.AddComponent<Skill>();
        return root;
    }
}
