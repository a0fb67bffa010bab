using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Motion.Tweens;
using Engine.World2D;
using Engine.World2D.Particles;

namespace Bench;

/// <summary>
/// One headless frame with 2,000 running tweens (transform moves looping for ever) and 200 looping particle
/// emitters drawn by one camera. Goal: no allocation per frame in steady state.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MotionBenchmark
{
    private const int TweenCount = 2_000;
    private const int EmitterCount = 200;

    private HeadlessHost headless = null!;

    [GlobalSetup]
    public void Setup()
    {
        headless = new HeadlessHost(new EngineOptions { RandomSeed = 1, LogToConsole = false });
        new GameObject("Main Camera").AddComponent<Camera>();
        for (int i = 0; i < TweenCount; i++)
        {
            Transform icon = new GameObject("Icon " + i).Transform;
            icon.LocalMoveY(10, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < EmitterCount; i++)
        {
            var fx = new GameObject("Effect " + i).AddComponent<ParticleSystem>();
            fx.Transform.Position = new Vector3(i % 20 - 10, i / 20 - 5, 0);
            fx.Looping = true;
            fx.RateOverTime = 30;
            fx.Bursts.Add(new ParticleBurst(0, 10));
            fx.MinLifetime = 0.5f;
            fx.MaxLifetime = 1f;
        }
        // Warm up: pools and lists reach their steady size.
        headless.RunFrames(240);
    }

    [GlobalCleanup]
    public void Cleanup() => headless.Dispose();

    [Benchmark]
    public void MotionFrame() => headless.Host.RunFrame(1f / 60);
}
