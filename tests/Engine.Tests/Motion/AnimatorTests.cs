/*
 * Drives an animator with the states idle, attack and hit frame by frame, and checks its current
 * state, the value its curve writes and the events it fires. Unit builds the controller and
 * returns the animator with one log that takes both state exits and clip events, so their order
 * can be asserted. The tests then set parameters or call Play, and advance time with Frames where
 * a transition or clip needs it.
 */
using Engine.Core;
using Engine.Motion.Animation;
using Engine.Tests.Core;

namespace Engine.Tests.Motion;

public sealed class AnimatorTests : WorldTest
{
    private static (Animator Animator, List<string> Log) Unit()
    {
        var log = new List<string>();
        var controller = new AnimatorController().AddInteger("Attack").AddTrigger("Hit");
        var idle = controller.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        var attack = controller.AddState("attack", new AnimationClip("attack", 0.5f, loop: false)
            .AddCurve(AnimatedProperty.LocalX, new Keyframe(0, 0), new Keyframe(0.5f, 2))
            .AddEvent(0.25f, "OnDamaging"), speed: 0.5f);
        var hit = controller.AddState("hit", new AnimationClip("hit", 0.3f, loop: false));
        idle.AddTransition(attack).When("Attack", AnimatorConditionMode.Equals, 1);
        attack.AddTransition(idle).AfterExitTime(1f);
        controller.AddAnyStateTransition(hit).WhenTrigger("Hit");
        hit.AddTransition(idle).AfterExitTime(1f);
        foreach (var state in controller.States) state.Exited += (_, s) => log.Add("exit " + s.Name);

        var animator = new GameObject("unit").AddComponent<Animator>();
        animator.Controller = controller;
        animator.EventFired += (_, name) => log.Add(name);
        return (animator, log);
    }

    [Fact]
    public void ParametersMoveBetweenStatesAndExitTimesReturn()
    {
        var (animator, log) = Unit();
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.True(animator.CurrentStateLoops);

        animator.SetInteger("Attack", 1);
        Frames(1, 0.1f);
        Assert.Equal("attack", animator.CurrentStateName);
        Assert.Equal(1f, animator.CurrentStateLength); // 0.5 s at half speed
        Assert.False(animator.CurrentStateLoops);

        // Leaving attack depends on exit time alone, so this doesn't cut it short; it keeps idle
        // from going straight back to attack afterwards.
        animator.SetInteger("Attack", 0);
        Frames(6, 0.1f);
        // The frame that entered attack added no clip time. Six frames of 0.1 s at half speed give
        // 0.3 s of clip time, so X is 2 * 0.3 / 0.5 = 1.2, and the event at 0.25 s has passed.
        Assert.Equal(1.2f, animator.Transform.LocalPosition.X, 0.001f);
        Assert.Equal(["exit idle", "OnDamaging"], log);
        Frames(4, 0.1f);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal("exit attack", log[^1]);
    }

    [Fact]
    public void TriggersAreTakenOnceAndPlayJumpsToAStateByName()
    {
        var (animator, log) = Unit();
        animator.SetTrigger("Hit");
        Frames(1, 0.1f);
        Assert.Equal("hit", animator.CurrentStateName);
        Frames(1, 0.1f);
        Assert.Equal("hit", animator.CurrentStateName);

        // Play takes effect without a frame: half of the 0.5 s clip is 0.25 s, where the curve
        // gives 1. The jump lands on the event's time, yet the log shows that OnDamaging doesn't
        // fire.
        animator.Play("attack", 0.5f);
        Assert.Equal("attack", animator.CurrentStateName);
        Assert.Equal(0.5f, animator.NormalizedTime, 0.001f);
        Assert.Equal(1f, animator.Transform.LocalPosition.X, 0.001f);
        Assert.Equal(["exit idle", "exit hit"], log);
    }

    [Fact]
    public void UnknownStatesAndParametersAreLoggedAndIgnored()
    {
        var (animator, _) = Unit();
        using var capture = Engine.Diagnostics.Log.Capture();

        animator.Play("dance");
        animator.SetInteger("Result", 2);

        Assert.Equal("idle", animator.CurrentStateName);
        // The refused write leaves nothing behind: an unknown integer reads as 0, not 2.
        Assert.Equal(0, animator.GetInteger("Result"));
        Assert.True(capture.Contains(Engine.Diagnostics.LogLevel.Warning, "no state dance"));
        Assert.True(capture.Contains(Engine.Diagnostics.LogLevel.Warning, "Result"));
    }
}
