/*
 * Checks particle emission, lifetime, looping, motion and repeatability. Counting tests advance an
 * emitter by hand with Simulate and read its particle count, so they need neither camera nor
 * frame. Tests of appearance add a camera, run frames and read the draw commands. Emitters get a
 * fixed seed, and minimum and maximum are set equal wherever a test needs an exact value.
 */
using Engine.Core;
using Engine.Tests.Core;
using Engine.World2D;
using Engine.World2D.Particles;

namespace Engine.Tests.World;

public sealed class ParticleTests : WorldTest
{
    private static ParticleSystem Emitter(string name = "fx")
    {
        var system = new GameObject(name).AddComponent<ParticleSystem>();
        system.Seed = 7;
        return system;
    }

    [Fact]
    public void BurstsAndRateEmitWithinTheDurationAndParticlesDieAfterTheirLifetime()
    {
        var fx = Emitter();
        fx.Duration = 1f;
        fx.RateOverTime = 10;
        fx.Bursts.Add(new ParticleBurst(0, 20));
        fx.Bursts.Add(new ParticleBurst(0.5f, 5));
        fx.MinLifetime = fx.MaxLifetime = 0.75f;

        fx.Simulate(0.25f);
        // Ten a second over 0.25 s is 2.5, of which 2 whole particles appear beside the burst of
        // 20. The half is carried over: at 0.5 s the rate has given 5 in all, so the second step
        // adds 3.
        Assert.Equal(20 + 2, fx.ParticleCount);
        fx.Simulate(0.25f);
        Assert.Equal(20 + 5 + 5, fx.ParticleCount);
        // At 1 s emission stops; particles are born at the end of the step that emits them, so the first
        // step's are 0.75 s old and gone, the second step's 3 and its burst live on.
        fx.Simulate(0.5f);
        Assert.False(fx.IsEmitting);
        Assert.Equal(3 + 5 + 5, fx.ParticleCount);
        // Nothing new is born after 1 s, and 0.8 s outlasts the 0.75 s lifetime of the youngest
        // particle.
        fx.Simulate(0.8f);
        Assert.False(fx.IsAlive);
    }

    [Fact]
    public void LoopingEmitterRepeatsItsBurstsEveryCycle()
    {
        var fx = Emitter();
        fx.Looping = true;
        fx.Duration = 0.5f;
        fx.Bursts.Add(new ParticleBurst(0, 3));
        fx.MinLifetime = fx.MaxLifetime = 10f;

        fx.Simulate(1.2f);

        // One step of 1.2 s crosses several cycles of 0.5 s and must not skip any: bursts fall at
        // 0, 0.5 and 1.0 s. The long lifetime keeps all nine particles countable.
        Assert.Equal(3 * 3, fx.ParticleCount);
        Assert.True(fx.IsEmitting);
    }

    [Fact]
    public void PlayAndStopReachTheChildren()
    {
        var root = Emitter("root");
        var child = Emitter("child");
        child.Transform.SetParent(root.Transform);
        child.Bursts.Add(new ParticleBurst(0, 4));
        root.Stop(clear: true);
        Assert.False(child.IsAlive);

        root.Play();
        // A burst at time 0 is emitted within Play itself, before any frame or Simulate call.
        Assert.Equal(4, child.ParticleCount);
        root.Stop(clear: true);
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void ParticlesMoveWithinTheSpreadAndFadeAndGrowOverLife()
    {
        new GameObject("camera").AddComponent<Camera>().OrthographicSize = 9.6f; // 100 px a unit
        var fx = Emitter();
        // Clearing first leaves the particle emitted below as the only one, which the single draw
        // command relies on.
        fx.Stop(clear: true);
        fx.Direction = 0;
        fx.Spread = 0;
        fx.MinSpeed = fx.MaxSpeed = 2f;
        fx.MinSize = fx.MaxSize = 1f;
        fx.SizeAtEnd = 3f;
        fx.ColorAtEnd = new Rendering.Color32(255, 255, 255, 0);
        fx.MinLifetime = fx.MaxLifetime = 2f;
        fx.Emit(1);

        Frames(10, 0.1f);

        var quad = Assert.Single(Headless.Host.DrawList.Commands.ToArray());
        // 1 s of 2 s: 2 units right, twice the size, half the alpha.
        Assert.Equal(540f + 200f, quad.Bounds.X + quad.Bounds.Width / 2, 0.5f);
        Assert.Equal(200f, quad.Bounds.Width, 0.5f);
        Assert.InRange(quad.Color.A, 126, 129);
    }

    [Fact]
    public void SameSeedGivesTheSameEffect()
    {
        // Builds the effect, draws it and returns one coordinate per command. The speed range
        // makes the result depend on random numbers, so equal arrays show that the seed fixes
        // them.
        float[] Run()
        {
            var fx = Emitter();
            fx.Seed = 42;
            fx.MinSpeed = 1;
            fx.MaxSpeed = 5;
            fx.Stop(clear: true);
            fx.Emit(5);
            fx.Simulate(0.1f);
            var camera = new GameObject("camera").AddComponent<Camera>();
            Frames(1);
            float[] xs = Headless.Host.DrawList.Commands.ToArray().Select(c => c.P0.X).ToArray();
            EngineObject.Destroy(fx.GameObject);
            EngineObject.Destroy(camera.GameObject);
            // Both objects must be out of the world before the second run, or its draw list would
            // include the first run's particles and camera.
            Frames(1);
            return xs;
        }

        Assert.Equal(Run(), Run());
    }
}
