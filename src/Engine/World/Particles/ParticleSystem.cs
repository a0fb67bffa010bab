using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Engine.World2D.Particles;

/// <summary>Where a particle system's particles live once emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>They stay where they were emitted when the emitter moves.</summary>
    World,
    /// <summary>They move with the emitter.</summary>
    Local,
}

/// <summary>Who draws a particle system.</summary>
public enum ParticleRenderSpace
{
    /// <summary>The world cameras, in sorting order with the other world renderers.</summary>
    World,
    /// <summary>The canvas that holds it, through <see cref="ParticleSystem.DrawTo"/>; the cameras skip it.</summary>
    Canvas,
}

/// <summary>A burst: <see cref="Count"/> particles at once when the cycle reaches <see cref="Time"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// An emitter of short-lived quads. A cycle lasts <see cref="Duration"/> seconds: it emits
/// <see cref="RateOverTime"/> particles a second and its <see cref="Bursts"/>, then stops emitting (or starts a
/// new cycle when <see cref="Looping"/>) while the particles live out their lifetime. Each particle starts
/// with a lifetime, speed and size drawn from the ranges, heading within <see cref="Spread"/> degrees around
/// <see cref="Direction"/>, and its size and colour move linearly over its life. Sizes and speeds are world
/// units (canvas pixels when drawn by a canvas). The emitter's own random source, seeded per system, keeps
/// effects out of the game's random stream. Up to <see cref="MaxParticles"/> live at once; pool the objects.
/// </summary>
public sealed class ParticleSystem : WorldRenderer
{
    private readonly List<ParticleSystem> childBuffer = new();
    private Particle[] particles = new Particle[64];
    private RandomSource random = new(1);
    private float cycleTime;
    private float emitDebt;
    private int nextBurst;
    private int maxParticles = 1000;
    private bool seeded;

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    /// <summary>Starts playing each time it is enabled (as a pooled effect taken out is).</summary>
    public bool PlayOnEnable { get; set; } = true;
    public float RateOverTime { get; set; }
    public List<ParticleBurst> Bursts { get; } = new();
    public float MinLifetime { get; set; } = 1f;
    public float MaxLifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 1f;
    public float MinSize { get; set; } = 0.1f;
    public float MaxSize { get; set; } = 0.1f;
    /// <summary>Degrees counter-clockwise from +x of the middle of the emission cone.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Width of the emission cone in degrees (360: every way).</summary>
    public float Spread { get; set; } = 360f;
    public Color32 StartColor { get; set; } = Color32.White;
    /// <summary>Multiplies the size from the start of a particle's life to its end.</summary>
    public float SizeAtStart { get; set; } = 1f;
    public float SizeAtEnd { get; set; } = 1f;
    /// <summary>Multiplies the colour (alpha included) from the start of a particle's life to its end.</summary>
    public Color32 ColorAtStart { get; set; } = Color32.White;
    public Color32 ColorAtEnd { get; set; } = Color32.White;
    public BlendMode Blend { get; set; } = BlendMode.Alpha;
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;
    public ParticleRenderSpace RenderSpace { get; set; } = ParticleRenderSpace.World;
    /// <summary>The particle's image; a plain square without one.</summary>
    public Sprite? Sprite { get; set; }
    public bool UseUnscaledTime { get; set; }

    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "at least one particle");
    }

    /// <summary>Seeds the emitter's random source, for effects that must look the same every run.</summary>
    public int Seed
    {
        set
        {
            random = new RandomSource(value);
            seeded = true;
        }
    }

    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Emitting or with live particles.</summary>
    public bool IsAlive => IsEmitting || ParticleCount > 0;

    protected internal override void Awake()
    {
        if (!seeded) random = new RandomSource(InstanceId * 7919 + 13);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play(withChildren: false);
    }

    /// <summary>Starts a new cycle (keeping live particles), of the child systems too unless asked not to.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Systems(withChildren))
        {
            system.IsEmitting = true;
            system.cycleTime = 0;
            system.emitDebt = 0;
            system.nextBurst = 0;
            system.EmitBursts(0);
        }
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Systems(withChildren))
        {
            system.IsEmitting = false;
            if (clear) system.ParticleCount = 0;
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var system in Systems(withChildren)) system.ParticleCount = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        Vector2 origin = SimulationSpace == ParticleSimulationSpace.World ? Position2D() : Vector2.Zero;
        for (int i = 0; i < count && ParticleCount < maxParticles; i++)
        {
            if (ParticleCount == particles.Length) Array.Resize(ref particles, Math.Min(particles.Length * 2, maxParticles));
            float angle = (Direction + (random.Value - 0.5f) * Spread) * MathF.PI / 180f;
            float speed = random.Range(MinSpeed, MaxSpeed);
            particles[ParticleCount++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(random.Range(MinLifetime, MaxLifetime), 1e-4f),
                Size = random.Range(MinSize, MaxSize),
            };
        }
    }

    protected internal override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Advances the emitter and its particles by <paramref name="seconds"/>; the frame's Update calls it.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0) return;
        Age(seconds);
        if (!IsEmitting) return;
        float end = cycleTime + seconds;
        while (IsEmitting)
        {
            float stepEnd = MathF.Min(end, Duration);
            emitDebt += RateOverTime * (stepEnd - cycleTime);
            int due = (int)emitDebt;
            emitDebt -= due;
            Emit(due);
            EmitBursts(stepEnd);
            if (end < Duration) { cycleTime = end; break; }
            if (!Looping) { IsEmitting = false; break; }
            end -= Duration;
            cycleTime = 0;
            nextBurst = 0;
            EmitBursts(0);
            if (Duration <= 0) break;
        }
    }

    private void EmitBursts(float upTo)
    {
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= upTo) Emit(Bursts[nextBurst++].Count);
    }

    private void Age(float seconds)
    {
        int i = 0;
        while (i < ParticleCount)
        {
            ref Particle p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }
            p.Position += p.Velocity * seconds;
            i++;
        }
    }

    protected internal override void Draw(in WorldDrawContext context)
    {
        if (RenderSpace != ParticleRenderSpace.World) return;
        Matrix3x2 toWorld = SimulationSpace == ParticleSimulationSpace.Local ? TransformMath.LocalToWorld2D(Transform) : Matrix3x2.Identity;
        DrawTo(context.List, toWorld * context.WorldToCanvas, context.Clip);
    }

    /// <summary>
    /// Adds the live particles to <paramref name="list"/>; <paramref name="toPixels"/> maps their space (the world
    /// for world simulation, the emitter's for local) to canvas pixels. Canvases call this for canvas-space systems.
    /// </summary>
    public void DrawTo(DrawList list, Matrix3x2 toPixels, RectF? clip)
    {
        Texture2D? texture = Sprite?.Texture;
        RectF source = Sprite?.Rect ?? default;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref Particle p = ref particles[i];
            float life = p.Age / p.Lifetime;
            Color32 color = StartColor * Mix(ColorAtStart, ColorAtEnd, life);
            if (color.A == 0) continue;
            float half = p.Size * (SizeAtStart + (SizeAtEnd - SizeAtStart) * life) / 2;
            list.Add(new DrawCommand
            {
                Texture = texture,
                Source = source,
                P0 = Vector2.Transform(new Vector2(p.Position.X - half, p.Position.Y + half), toPixels),
                P1 = Vector2.Transform(new Vector2(p.Position.X + half, p.Position.Y + half), toPixels),
                P2 = Vector2.Transform(new Vector2(p.Position.X + half, p.Position.Y - half), toPixels),
                P3 = Vector2.Transform(new Vector2(p.Position.X - half, p.Position.Y - half), toPixels),
                Color = color,
                Clip = clip,
                Kind = texture is null ? DrawSourceKind.Quad : DrawSourceKind.Sprite,
                Blend = Blend,
                Label = Name,
            });
        }
    }

    private Vector2 Position2D()
    {
        Vector3 p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private List<ParticleSystem> Systems(bool withChildren)
    {
        childBuffer.Clear();
        if (withChildren) GameObject.GetComponentsInChildren(childBuffer, includeInactive: false);
        else childBuffer.Add(this);
        return childBuffer;
    }

    private static Color32 Mix(Color32 a, Color32 b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }
}
