using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class StaticEventTests : WorldTest
{
    private static readonly StaticEvent<Action<int>> Changed = new();

    private sealed class Listener : Behaviour
    {
        public readonly List<int> Seen = new();
        public void OnChanged(int value) => Seen.Add(value);
    }

    [Fact]
    public void HandlersOfDestroyedComponentsNeverRunAndAreDropped()
    {
        var alive = new GameObject("Alive").AddComponent<Listener>();
        var doomed = new GameObject("Doomed").AddComponent<Listener>();
        var closureOwner = new GameObject("Owner");
        var closureSeen = new List<int>();
        Changed.Add(alive.OnChanged);
        Changed.Add(doomed.OnChanged);
        Changed.Add(v => closureSeen.Add(v), closureOwner);

        Changed.Raise(1, static (h, v) => h(v));
        EngineObject.Destroy(doomed.GameObject);
        EngineObject.Destroy(closureOwner);
        Frames(1);
        Changed.Raise(2, static (h, v) => h(v));

        Assert.Equal([1, 2], alive.Seen);
        Assert.Equal([1], doomed.Seen);
        Assert.Equal([1], closureSeen);
        Assert.Equal(1, Changed.Count);
    }

    [Fact]
    public void AHandlerAddedDuringARaiseWaitsForTheNextOneAndAThrowingHandlerDoesNotStopTheOthers()
    {
        var seen = new List<string>();
        Changed.Add(_ => Changed.Add(v => seen.Add($"late {v}")));
        Changed.Add(_ => throw new InvalidOperationException("bad handler"));
        Changed.Add(v => seen.Add($"third {v}"));

        using LogCapture log = Log.Capture();
        Changed.Raise(1, static (h, v) => h(v));
        Assert.Equal(["third 1"], seen);
        Assert.True(log.Contains(LogLevel.Error, "static event failed"));
    }

    [Fact]
    public void ANewWorldStartsWithNoStaticHandlersAndRunsTheRegisteredResets()
    {
        Changed.Add(_ => { });
        int resets = 0;
        StaticState.RegisterReset(() => resets++);

        Headless.Dispose();
        using var next = new HeadlessHost();

        Assert.Equal(0, Changed.Count);
        Assert.True(resets >= 2);
    }
}
