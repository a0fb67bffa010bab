using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// One engine frame over 10,000 active objects, each with one trivial update behaviour, against a plain
/// loop calling the same work through 10,000 delegates. Goal: at most 3x the plain loop, 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class EngineFrameBenchmark
{
    private const int ObjectCount = 10_000;

    private HeadlessHost headless = null!;
    private Action[] delegates = null!;

    public sealed class Counter : Behaviour
    {
        public int Ticks;

        public void Tick() => Ticks++;

        protected override void Update() => Tick();
    }

    [GlobalSetup]
    public void Setup()
    {
        headless = new HeadlessHost(new EngineOptions { RandomSeed = 1, LogToConsole = false });
        delegates = new Action[ObjectCount];
        for (int i = 0; i < ObjectCount; i++)
        {
            Counter counter = new GameObject("Unit " + i).AddComponent<Counter>();
            delegates[i] = counter.Tick;
        }
        headless.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => headless.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainDelegateLoop()
    {
        Action[] work = delegates;
        for (int i = 0; i < work.Length; i++) work[i]();
    }

    [Benchmark]
    public void EngineFrame() => headless.Host.RunFrame(1f / 60);
}
