using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class StaticEventTests : WorldTest
{
    private static readonly StaticEvent<Action<int>> changed = new();

    private sealed class Listener : Behaviour
    {
        public readonly List<int> Seen = new();
        public void OnChanged(int value) => Seen.Add(value);
    }

    [Fact]
    public void Handlers_of_destroyed_components_never_run_and_are_dropped()
    {
        var alive = new GameObject("Alive").AddComponent<Listener>();
        var doomed = new GameObject("Doomed").AddComponent<Listener>();
        var closureOwner = new GameObject("Owner");
        var closureSeen = new List<int>();
        changed.Add(alive.OnChanged);
        changed.Add(doomed.OnChanged);
        changed.Add(v => closureSeen.Add(v), closureOwner);

        changed.Raise(1, static (h, v) => h(v));
        EngineObject.Destroy(doomed.GameObject);
        EngineObject.Destroy(closureOwner);
        Frames(1);
        changed.Raise(2, static (h, v) => h(v));

        Assert.Equal([1, 2], alive.Seen);
        Assert.Equal([1], doomed.Seen);
        Assert.Equal([1], closureSeen);
        Assert.Equal(1, changed.Count);
    }

    [Fact]
    public void A_handler_added_during_a_raise_waits_for_the_next_one_and_a_throwing_handler_does_not_stop_the_others()
    {
        var seen = new List<string>();
        changed.Add(_ => changed.Add(v => seen.Add($"late {v}")));
        changed.Add(_ => throw new InvalidOperationException("bad handler"));
        changed.Add(v => seen.Add($"third {v}"));

        using LogCapture log = Log.Capture();
        changed.Raise(1, static (h, v) => h(v));
        Assert.Equal(["third 1"], seen);
        Assert.True(log.Contains(LogLevel.Error, "static event failed"));
    }

    [Fact]
    public void A_new_world_starts_with_no_static_handlers_and_runs_the_registered_resets()
    {
        changed.Add(_ => { });
        int resets = 0;
        StaticState.RegisterReset(() => resets++);

        Headless.Dispose();
        using var next = new HeadlessHost();

        Assert.Equal(0, changed.Count);
        Assert.True(resets >= 2);
    }
}
