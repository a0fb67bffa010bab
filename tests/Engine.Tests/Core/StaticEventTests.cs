/*
 * Checks StaticEvent, a handler list that outlives single objects, when it is changed, raised
 * again or hit by an exception in the middle of a raise. Raise takes the argument and a small
 * function that calls each handler with it. Handlers write name and value into a list, so the
 * entries show which raise reached whom; nested raises pass ten times the value to tell them
 * apart.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class StaticEventTests : WorldTest
{
    /// <summary>
    /// Shared by the tests in this class; it starts empty in each because opening a new world
    /// clears static handlers.
    /// </summary>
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
        // The owner is passed explicitly, since the lambda captures only a list and not the object
        // whose lifetime should bound it.
        Changed.Add(v => closureSeen.Add(v), closureOwner);

        Changed.Raise(1, static (h, v) => h(v));
        EngineObject.Destroy(doomed.GameObject);
        EngineObject.Destroy(closureOwner);
        // A destroy takes effect at the end of a frame, so one must pass before the second raise.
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
        // The inner handler joins too late for the current raise, so no "late 1" appears.
        Changed.Add(_ => Changed.Add(v => seen.Add($"late {v}")));
        Changed.Add(_ => throw new InvalidOperationException("bad handler"));
        Changed.Add(v => seen.Add($"third {v}"));

        using LogCapture log = Log.Capture();
        Changed.Raise(1, static (h, v) => h(v));
        Assert.Equal(["third 1"], seen);
        Assert.True(log.Contains(LogLevel.Error, "static event failed"));
    }

    [Fact]
    public void AHandlerRemovedDuringARaiseStillRunsInItAndIsGoneFromTheNextOnesInWhateverOrderTheyChange()
    {
        var seen = new List<string>();
        // Each call makes a new delegate, so a handler must be kept in a variable to be removed
        // later.
        Action<int> Note(string name) => v => seen.Add($"{name} {v}");
        Action<int> first = Note("first"), third = Note("third"), fourth = Note("fourth");
        bool changedOnce = false;
        Changed.Add(first);
        Changed.Add(v =>
        {
            seen.Add($"second {v}");
            // The nested raise reaches this handler again; without the flag it would raise without
            // end.
            if (changedOnce) return;
            changedOnce = true;
            Changed.Remove(third);
            Changed.Add(Note("fifth"));
            Changed.Raise(v * 10, static (h, n) => h(n));
        });
        Changed.Add(third);
        Changed.Add(fourth);
        Changed.Add(third);

        Changed.Raise(1, static (h, v) => h(v));
        // The outer raise keeps its starting list, with third in it twice. Remove takes out the
        // last matching entry, so the nested raise sees first, second, third, fourth, fifth.
        Assert.Equal(["first 1", "second 1", "first 10", "second 10", "third 10", "fourth 10", "fifth 10", "third 1", "fourth 1", "third 1"], seen);

        seen.Clear();
        Changed.Remove(first);
        for (int i = 0; i < 40; i++) Changed.Add(fourth);
        // Removing from the end takes away the 40 added copies and leaves the original fourth
        // ahead of fifth.
        for (int i = 0; i < 40; i++) Changed.Remove(fourth);
        Changed.Raise(2, static (h, v) => h(v));
        Assert.Equal(["second 2", "third 2", "fourth 2", "fifth 2"], seen);
        Assert.Equal(4, Changed.Count);
    }

    [Fact]
    public void RemovalsDuringARaiseAndDuringARaiseItStartsLeaveEachRaiseItsOwnList()
    {
        var seen = new List<string>();
        Action<int> Note(string name) => v => seen.Add($"{name} {v}");
        Action<int> c = Note("c"), d = Note("d"), e = Note("e");
        bool raisedAgain = false, removedInside = false;
        Changed.Add(v =>
        {
            seen.Add($"a {v}");
            if (raisedAgain) return;
            raisedAgain = true;
            Changed.Remove(c);
            Changed.Remove(e);
            Changed.Raise(v * 10, static (h, n) => h(n));
        });
        Changed.Add(v =>
        {
            seen.Add($"b {v}");
            // Only the nested raise carries 10, so d is removed while two raises are under way.
            if (v != 10 || removedInside) return;
            removedInside = true;
            Changed.Remove(d);
        });
        Changed.Add(c);
        Changed.Add(d);
        Changed.Add(e);

        Changed.Raise(1, static (h, v) => h(v));
        // The nested raise starts without c and e but still calls d, removed during it; the outer
        // one goes on through all five.
        Assert.Equal(["a 1", "a 10", "b 10", "d 10", "b 1", "c 1", "d 1", "e 1"], seen);

        seen.Clear();
        Changed.Raise(2, static (h, v) => h(v));
        Assert.Equal(["a 2", "b 2"], seen);
        Assert.Equal(2, Changed.Count);
    }

    [Fact]
    public void ANewWorldStartsWithNoStaticHandlersAndRunsTheRegisteredResets()
    {
        Changed.Add(_ => { });
        int resets = 0;
        StaticState.RegisterReset(() => resets++);

        // The world opened by the base class has to close before another can open.
        Headless.Dispose();
        using var next = new HeadlessHost();

        Assert.Equal(0, Changed.Count);
        // A lower bound, so further runs of the reset do not break the test.
        Assert.True(resets >= 2);
    }
}
