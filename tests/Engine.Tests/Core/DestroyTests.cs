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
            Target = null;
        }
    }

    private sealed class MakesAndDestroys : Behaviour
    {
        protected internal override void Update()
        {
            if (Time.FrameCount != 2) return;
            var temporary = new GameObject("Temp");
            temporary.AddComponent<Recorder>();
            Destroy(temporary);
        }
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_object_and_its_children()
    {
        var killer = new GameObject("Killer").AddComponent<DestroysOnUpdate>();
        var target = new GameObject("T");
        var targetRecorder = target.AddComponent<Recorder>();
        var child = new GameObject("Child");
        child.AddComponent<Recorder>();
        child.Transform.SetParent(target.Transform);
        Frames(1, 0.005f);
        Recorder.Calls.Clear();

        killer.Target = target;
        Frames(1, 0.005f);

        Assert.Equal(["T.Update", "Child.Update", "T.LateUpdate", "Child.LateUpdate", "T.OnDisable", "Child.OnDisable", "T.OnDestroy", "Child.OnDestroy"], Recorder.Calls);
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
    public void An_object_made_and_destroyed_in_one_frame_gets_creation_and_destroy_but_no_first_frame()
    {
        new GameObject("Maker").AddComponent<MakesAndDestroys>();
        Frames(3);
        Assert.Equal(["Temp.Awake", "Temp.OnEnable", "Temp.OnDisable", "Temp.OnDestroy"], Recorder.Calls);
    }

    [Fact]
    public void A_delayed_destroy_waits_for_game_time_and_a_zero_time_scale_holds_it()
    {
        var target = new GameObject("T");
        EngineObject.Destroy(target, 0.5f);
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
    public void Destroying_a_component_removes_only_it()
    {
        var go = new GameObject("G");
        var recorder = go.AddComponent<Recorder>();
        EngineObject.Destroy(recorder);
        Frames(2, 0.005f);
        Assert.True(go);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.Equal(["G.Awake", "G.OnEnable", "G.Start", "G.Update", "G.LateUpdate", "G.OnDisable", "G.OnDestroy"], Recorder.Calls);
    }
}
