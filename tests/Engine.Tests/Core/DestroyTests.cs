/*
 * Checks when a destroy request takes hold and which callbacks it leads to. Small behaviours ask
 * for a destroy from inside Update, while other tests ask from outside a frame. Recorder writes
 * the callbacks into one shared static list, which the tests compare in exact order. That list is
 * cleared once the set-up frames have run, so only the calls under test remain.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class DestroyTests : WorldTest
{
    private sealed class DestroysOnUpdate : Behaviour
    {
        public GameObject? Target;
        protected internal override void Update()
        {
            if (Target is not null) Destroy(Target);
            // Cleared so that later frames do not ask for the same destroy again.
            Target = null;
        }
    }

    private sealed class MakesAndDestroys : Behaviour
    {
        protected internal override void Update()
        {
            // Frame counting starts at 1, so the object is made in the second of the three frames,
            // and the third would reveal any late callback.
            if (Time.FrameCount != 2) return;
            var temporary = new GameObject("Temp");
            temporary.AddComponent<Recorder>();
            Destroy(temporary);
        }
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameForTheObjectAndItsChildren()
    {
        var killer = new GameObject("Killer").AddComponent<DestroysOnUpdate>();
        var target = new GameObject("T");
        var targetRecorder = target.AddComponent<Recorder>();
        var child = new GameObject("Child");
        child.AddComponent<Recorder>();
        child.Transform.SetParent(target.Transform);
        // Two frames of 0.005 s stay below the 0.02 s fixed step, which keeps FixedUpdate out of
        // the expected list.
        Frames(1, 0.005f);
        Recorder.Calls.Clear();

        killer.Target = target;
        Frames(1, 0.005f);

        Assert.Equal(["T.Update", "Child.Update", "T.LateUpdate", "Child.LateUpdate", "T.OnDisable", "Child.OnDisable", "T.OnDestroy", "Child.OnDestroy"], Recorder.Calls);
        // The variable still holds a C# reference; it is the engine's own comparison that reports
        // a destroyed object as null.
        Assert.True(target == null);
        Assert.False(child);
        Assert.True(targetRecorder == null);
        Assert.Null(GameObject.Find("T"));
        Assert.Equal(1, killer.GameObject.Scene.RootCount);

        Recorder.Calls.Clear();
        Frames(2);
        Assert.Empty(Recorder.Calls);
    }

    [Fact]
    public void AnObjectMadeAndDestroyedInOneFrameGetsCreationAndDestroyButNoFirstFrame()
    {
        new GameObject("Maker").AddComponent<MakesAndDestroys>();
        Frames(3);
        Assert.Equal(["Temp.Awake", "Temp.OnEnable", "Temp.OnDisable", "Temp.OnDestroy"], Recorder.Calls);
    }

    [Fact]
    public void ADelayedDestroyWaitsForGameTimeAndAZeroTimeScaleHoldsIt()
    {
        var target = new GameObject("T");
        EngineObject.Destroy(target, 0.5f);
        // Four frames reach 0.4 s of the 0.5 s delay, ten at scale 0 add nothing, and one more
        // reaches 0.5 s.
        Frames(4, 0.1f);
        Assert.True(target);

        Time.TimeScale = 0f;
        Frames(10, 0.1f);
        Assert.True(target);

        Time.TimeScale = 1f;
        Frames(1, 0.1f);
        Assert.False(target);
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyIt()
    {
        var go = new GameObject("G");
        var recorder = go.AddComponent<Recorder>();
        EngineObject.Destroy(recorder);
        // The request is pending before the first frame, yet that frame still runs Start, Update
        // and LateUpdate before the teardown callbacks.
        Frames(2, 0.005f);
        Assert.True(go);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.Equal(["G.Awake", "G.OnEnable", "G.Start", "G.Update", "G.LateUpdate", "G.OnDisable", "G.OnDestroy"], Recorder.Calls);
    }
}
