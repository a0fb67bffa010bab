using Engine.Assets;
using Engine.Core;
using Engine.Motion.Animation;
using Engine.Rendering;
using Engine.UI;
using Engine.World2D;
using Engine.World2D.Particles;
using Game.Frame;
using Game.Tables;

namespace Game.Battle;

/// <summary>
/// The effect templates: a world effect per skill prefab name and per pooled battle effect (a flash and a
/// glow, each an animator with the state "appear", and a burst of sparks, sequenced by an
/// <see cref="AnimationController"/>), and the named UI effects (particles drawn in their canvas). Shapes come
/// from the atlas "Effect", sparks from "Particle"; a label registered before is left alone.
/// </summary>
public static class EffectTemplates
{
    public const string EffectAtlas = "Effect";
    public const string ParticleAtlas = "Particle";
    public const int SortingOrder = 60;
    public const float FlashSeconds = 0.45f;
    public const float SparkSeconds = 0.7f;

    /// <summary>The skill prefab names of the built-in skill table.</summary>
    public static IEnumerable<string> SkillLabels() =>
    [
        .. Enumerable.Range(0, 36).Select(n => $"Skill/Hero_{n:00}"),
        "Skill/Monster_Attack", .. Enumerable.Range(1, 5).Select(n => $"Skill/Monster_{n}"),
        "Skill/Boss_Attack", "Skill/Boss_Slam", "Skill/RaidBoss_Attack", "Skill/RaidBoss_Split", "Skill/RaidBoss_Storm",
        "Skill/Archer_Arrow", "Skill/Wizard_Bolt",
    ];

    /// <summary>The UI effects by name, each with the look of its burst.</summary>
    public static readonly IReadOnlyList<(string Label, UiBurst Burst)> UiEffects =
    [
        ("UIEffect/BalloonPopExplosion", new UiBurst(new(255, 255, 255), new(255, 140, 200), "fx_ring", "soft_dot", 16, false, false)),
        ("UIEffect/MagicCircleBlastYellow", new UiBurst(new(255, 240, 150), new(255, 190, 40), "fx_ring", "star", 22, false, false)),
        ("UIEffect/MagicEnchantYellow", new UiBurst(new(255, 240, 150), new(255, 190, 40), "fx_ring", "star", 10, true, false)),
        ("UIEffect/MagicEnchantRed", new UiBurst(new(255, 170, 150), new(255, 60, 50), "fx_ring", "star", 10, true, false)),
        ("UIEffect/MagicEnchantBlue", new UiBurst(new(170, 220, 255), new(60, 140, 255), "fx_ring", "star", 10, true, false)),
        ("UIEffect/MagicEnchantGreen", new UiBurst(new(190, 255, 170), new(60, 200, 80), "fx_ring", "star", 10, true, false)),
        ("UIEffect/MagicPillarBlastBlue", new UiBurst(new(190, 230, 255), new(60, 140, 255), "fx_pillar", "spark", 20, false, true)),
        ("UIEffect/MagicPillarBlastYellow", new UiBurst(new(255, 245, 170), new(255, 190, 40), "fx_pillar", "spark", 20, false, true)),
        ("UIEffect/MagicSoftExplosionBlue", new UiBurst(new(200, 235, 255), new(80, 160, 255), "fx_orb", "soft_dot", 26, false, false)),
        ("UIEffect/Firework_01", new UiBurst(new(255, 230, 120), new(255, 90, 160), "fx_burst", "star", 40, false, false)),
    ];

    /// <summary>A UI effect's colours, its central shape and spark sprite, the sparks per burst, and whether it glows on (enchants) or rises (pillars).</summary>
    public sealed record UiBurst(Color32 Main, Color32 Glow, string Shape, string Spark, int Sparks, bool Continuous, bool Rising);

    /// <param name="pooledEffects">The labels of the battle effects that the pools make besides the skills' own.</param>
    public static void Register(IEnumerable<string> pooledEffects)
    {
        foreach (string label in SkillLabels().Concat(pooledEffects))
            if (!Templates.Contains(label)) Templates.Register(label, () => SkillEffect(label));
        RegisterUiEffects();
    }

    /// <summary>Registers only the UI effects (enchant glows, summon bursts), for screens shown without the battle.</summary>
    public static void RegisterUiEffects()
    {
        foreach (var (label, burst) in UiEffects)
            if (!Templates.Contains(label)) Templates.Register(label, () => UiEffect(label, burst));
    }

    /// <summary>A world effect in the style of the skill whose prefab name is <paramref name="label"/> (its element from the skill's sound).</summary>
    public static GameObject SkillEffect(string label)
    {
        EffectStyle style = EffectStyle.For(label, SoundOfSkill(label));
        var root = new GameObject(NameOf(label));
        var controller = root.AddComponent<AnimationController>();
        float size = style.Loops ? 0.9f : 1.6f;
        controller.animations.Add(Shape(root, "Flash", style.Shape, style.Main, size, style.Loops, 0));
        controller.animations.Add(Shape(root, "Glow", style.Second, style.Glow, size * 1.3f, style.Loops, style.Loops ? 0 : 0.08f));
        controller.animations.Add(Sparks(root, style));
        return root;
    }

    /// <summary>A UI effect: a central shape that swells and fades and a burst (or a stream) of sparks, drawn by its canvas.</summary>
    public static GameObject UiEffect(string label, UiBurst burst)
    {
        UiNode root = UiNode.Of(new GameObject(NameOf(label))).Size(200, 200);
        ParticleSystem core = UiParticles(root.Child("Core"), burst.Shape, burst.Continuous);
        core.Bursts.Add(new ParticleBurst(0, 1));
        core.MinSpeed = core.MaxSpeed = 0;
        core.MinSize = core.MaxSize = burst.Rising ? 120 : 180;
        core.MinLifetime = core.MaxLifetime = burst.Continuous ? 1f : 0.5f;
        core.SizeAtStart = 0.3f;
        core.SizeAtEnd = burst.Rising ? 1.2f : 1.5f;
        core.StartColor = burst.Main;
        core.ColorAtEnd = Color32.White.WithAlpha(0);

        ParticleSystem sparks = UiParticles(root.Child("Sparks"), burst.Spark, burst.Continuous);
        if (burst.Continuous) sparks.RateOverTime = burst.Sparks;
        else sparks.Bursts.Add(new ParticleBurst(0, burst.Sparks));
        if (label.EndsWith("Firework_01", StringComparison.Ordinal))
        {
            sparks.Bursts.Add(new ParticleBurst(0.3f, burst.Sparks / 2));
            sparks.Bursts.Add(new ParticleBurst(0.6f, burst.Sparks / 2));
        }
        sparks.MinSpeed = burst.Continuous ? 30 : 160;
        sparks.MaxSpeed = burst.Continuous ? 90 : 420;
        sparks.Direction = 90;
        sparks.Spread = burst.Rising || burst.Continuous ? 50 : 360;
        sparks.MinSize = 14;
        sparks.MaxSize = 30;
        sparks.MinLifetime = 0.4f;
        sparks.MaxLifetime = 0.9f;
        sparks.StartColor = burst.Glow;
        sparks.SizeAtEnd = 0.3f;
        sparks.ColorAtEnd = Color32.White.WithAlpha(0);
        return root.GameObject;
    }

    private static ParticleSystem UiParticles(UiNode node, string sprite, bool looping)
    {
        node.Size(200, 200);
        var system = node.GameObject.AddComponent<ParticleSystem>();
        system.RenderSpace = ParticleRenderSpace.Canvas;
        system.SimulationSpace = ParticleSimulationSpace.Local;
        system.Blend = BlendMode.Additive;
        system.Looping = looping;
        system.Duration = 1f;
        system.Sprite = Sprite(sprite);
        node.GameObject.AddComponent<ParticleGraphic>();
        return system;
    }

    /// <summary>A shape that swells and fades once (or pulses and spins while it flies, for projectiles).</summary>
    private static EffectAnimation Shape(GameObject root, string name, string sprite, Color32 colour, float size, bool loops, float delay)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(root.Transform, worldPositionStays: false);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite(sprite);
        renderer.Color = colour;
        renderer.SortingOrder = SortingOrder;
        if (renderer.Sprite is { } s) renderer.PixelsPerUnit = Math.Max(s.Width, s.Height) / size;
        var clip = loops
            ? new AnimationClip(AnimationController.AppearState, 0.4f, loop: true)
                .AddCurve(AnimatedProperty.ScaleX, new(0, 0.9f), new(0.2f, 1.1f), new(0.4f, 0.9f))
                .AddCurve(AnimatedProperty.ScaleY, new(0, 0.9f), new(0.2f, 1.1f), new(0.4f, 0.9f))
                .AddCurve(AnimatedProperty.RotationZ, new(0, 0), new(0.4f, sprite == "fx_shuriken" ? -360 : 0))
            : new AnimationClip(AnimationController.AppearState, FlashSeconds, loop: false)
                .AddCurve(AnimatedProperty.ScaleX, new(0, 0.3f), new(0.15f, 1.1f), new(FlashSeconds, 1.35f))
                .AddCurve(AnimatedProperty.ScaleY, new(0, 0.3f), new(0.15f, 1.1f), new(FlashSeconds, 1.35f))
                .AddCurve(AnimatedProperty.Alpha, new(0, 1), new(0.2f, 1), new(FlashSeconds, 0))
                .AddCurve(AnimatedProperty.RotationZ, new(0, -20), new(FlashSeconds, 15));
        AddAnimator(part, clip);
        return new EffectAnimation { animationObject = part, delay = delay };
    }

    private static EffectAnimation Sparks(GameObject root, EffectStyle style)
    {
        var part = new GameObject("Sparks");
        part.Transform.SetParent(root.Transform, worldPositionStays: false);
        var system = part.AddComponent<ParticleSystem>();
        system.Sprite = Sprite("soft_dot");
        // The sparks travel with the effect, which is placed after the pool has switched it on.
        system.SimulationSpace = ParticleSimulationSpace.Local;
        system.Blend = BlendMode.Additive;
        system.SortingOrder = SortingOrder + 1;
        system.Looping = style.Loops;
        system.Duration = SparkSeconds;
        if (style.Loops) system.RateOverTime = 30;
        else system.Bursts.Add(new ParticleBurst(0, 24));
        system.MinSpeed = 1;
        system.MaxSpeed = 3.5f;
        system.MinSize = 0.1f;
        system.MaxSize = 0.28f;
        system.MinLifetime = 0.3f;
        system.MaxLifetime = SparkSeconds;
        system.Direction = style.Element is "BUFF" or "HEAL" ? 90 : 0;
        system.Spread = style.Element is "BUFF" or "HEAL" ? 40 : 360;
        system.StartColor = style.Glow;
        system.SizeAtEnd = 0.2f;
        system.ColorAtEnd = Color32.White.WithAlpha(0);
        AddAnimator(part, new AnimationClip(AnimationController.AppearState, SparkSeconds, style.Loops));
        return new EffectAnimation { animationObject = part, delay = 0 };
    }

    private static void AddAnimator(GameObject part, AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.DefaultState = controller.AddState(AnimationController.AppearState, clip);
        part.AddComponent<Animator>().Controller = controller;
    }

    private static Sprite? Sprite(string name) =>
        GameAssets.Get<SpriteAtlas>(name.StartsWith("fx_", StringComparison.Ordinal) ? EffectAtlas : ParticleAtlas)?.GetSprite(name);

    /// <summary>The sound of the skill whose prefab name is <paramref name="label"/>, from the loaded skill table.</summary>
    private static string? SoundOfSkill(string label)
    {
        if (FrameLookups.Tables() is not { } tables) return null;
        foreach (Dictionary<int, SkillData> skills in tables.skillData.Values)
            foreach (SkillData skill in skills.Values)
                if (skill.PrefabName == label && !string.IsNullOrEmpty(skill.SoundAlias)) return skill.SoundAlias;
        return null;
    }

    private static string NameOf(string label) => label[(label.LastIndexOf('/') + 1)..];
}
