/*
 * Checks when routines start, resume and end, and what stops them. The tests run routines on a
 * Host behaviour, mostly built by Record, and compare the list Steps, which shows both which steps
 * ran and in what order. Starting a routine runs it up to its first wait at once; after that
 * Frames must advance the world for it to go on.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Tests.Core;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : WorldTest
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Steps = new();
    }

    private readonly Host host;

    public RoutineTests() => host = new GameObject("Host").AddComponent<Host>();

    /// <summary>
    /// Writes "name 0" before the first wait and "name 1", "name 2" and so on after each
    /// resumption. With resumes at 2 the routine needs two ended waits to finish, and it yields the
    /// same wait object both times.
    /// </summary>
    private IEnumerator Record(string name, object? wait, int resumes = 1)
    {
        host.Steps.Add(name + " 0");
        for (int i = 1; i <= resumes; i++)
        {
            yield return wait;
            host.Steps.Add($"{name} {i}");
        }
    }

    /// <summary>Frames of 0.1 s; answers how many frames it took for the routine's first wait to end.</summary>
    private int FramesUntilResumed(object? wait, float timeScale = 1f)
    {
        Time.TimeScale = timeScale;
        host.StartCoroutine(Record("r", wait));
        for (int frame = 1; frame <= 50; frame++)
        {
            Frames(1, 0.1f);
            if (host.Steps.Contains("r 1")) return frame;
        }
        // Stands for a wait that hasn't ended within 50 frames, which is 5 s of unscaled time.
        return -1;
    }

    /// <summary>
    /// Wait, time scale and the frame on which the wait ends. At half speed a frame adds 0.05 s, so
    /// 0.3 s takes 6 frames, and at scale 0 it never ends; the real-time wait takes 3 frames at
    /// either scale. A wait of 0 s still costs one frame.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        { "next frame", 1f, 1 },
        { "0.3 s", 1f, 3 },
        { "0.3 s", 0.5f, 6 },
        { "0.3 s", 0f, -1 },
        { "0.3 s real", 0.5f, 3 },
        { "0.3 s real", 0f, 3 },
        { "0 s", 1f, 1 },
        { "until frame 4", 1f, 4 },
        { "while frame < 2", 1f, 2 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void AWaitEndsOnTheFirstFrameItsConditionHolds(string wait, float timeScale, int expectedFrames)
    {
        object? instruction = wait switch
        {
            "next frame" => null,
            "0.3 s" => new WaitForSeconds(0.3f),
            "0 s" => new WaitForSeconds(0f),
            "0.3 s real" => new WaitForSecondsRealtime(0.3f),
            "until frame 4" => new WaitUntil(() => Time.FrameCount >= 4),
            "while frame < 2" => new WaitWhile(() => Time.FrameCount < 2),
            _ => throw new ArgumentOutOfRangeException(nameof(wait)),
        };
        Assert.Equal(expectedFrames, FramesUntilResumed(instruction, timeScale));
    }

    [Fact]
    public void StartingRunsTheFirstStepAtOnceAndAFrozenWaitResumesWhenTimeRunsAgain()
    {
        Time.TimeScale = 0f;
        Routine routine = host.StartCoroutine(Record("r", new WaitForSeconds(0.1f)));
        Assert.Equal(["r 0"], host.Steps);
        // These frames are 10 s of real time but no scaled time, so a wait of 0.1 s must not end.
        Frames(100, 0.1f);
        Assert.True(routine.IsRunning);
        Assert.Equal(["r 0"], host.Steps);

        Time.TimeScale = 1f;
        // One frame of 0.1 s covers the whole wait, so nothing was lost or gained while time stood
        // still.
        Frames(1, 0.1f);
        Assert.Equal(["r 0", "r 1"], host.Steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void NestedRoutinesRunInlineAndAHandleCanBeAwaited()
    {
        IEnumerator Child()
        {
            host.Steps.Add("child 0");
            yield return null;
            host.Steps.Add("child 1");
        }
        IEnumerator Parent()
        {
            // A yielded enumerator runs as part of this routine: its first step runs within
            // StartCoroutine, and when it ends the parent goes on in the same frame.
            yield return Child();
            host.Steps.Add("parent after child");
            // Here a separate routine runs and the parent waits on its handle.
            yield return host.StartCoroutine(Record("other", null, resumes: 2));
            host.Steps.Add("parent after other");
        }

        host.StartCoroutine(Parent());
        Assert.Equal(["child 0"], host.Steps);
        Frames(1);
        Assert.Equal(["child 0", "child 1", "parent after child", "other 0"], host.Steps);
        Frames(2);
        // Just the two steps of the awaited routine are compared, so the parent may resume in the
        // frame that routine ends or in the next; the check after one more frame settles it.
        Assert.Equal(["other 1", "other 2"], host.Steps.Skip(4).Take(2));
        Frames(1);
        Assert.Equal("parent after other", host.Steps[^1]);
    }

    [Fact]
    public void StoppingAllFromInsideFinishesTheStepAndSparesOnlyRoutinesStartedAfterTheCall()
    {
        IEnumerator Stopper()
        {
            host.StartCoroutine(Record("before", null));
            // Stops "waiting", "before" and the calling routine itself. The current step still
            // runs to its next yield, so "after" is started and, being newer than the call, lives
            // on.
            host.StopAllCoroutines();
            host.StartCoroutine(Record("after", null));
            host.Steps.Add("stopper step finished");
            yield return null;
            host.Steps.Add("stopper resumed");
        }

        host.StartCoroutine(Record("waiting", null));
        host.StartCoroutine(Stopper());
        Frames(3);

        Assert.Equal(["waiting 0", "before 0", "after 0", "stopper step finished", "after 1"], host.Steps);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsRoutinesButDisablingTheBehaviourDoesNot()
    {
        Routine stopped = host.StartCoroutine(Record("a", null, resumes: 3));
        host.GameObject.SetActive(false);
        // Reactivating doesn't revive the stopped routine: "a" has no step after "a 0".
        host.GameObject.SetActive(true);
        Routine kept = host.StartCoroutine(Record("b", null, resumes: 3));
        host.Enabled = false;
        Frames(3);

        Assert.False(stopped.IsRunning);
        // This one isn't stopped but finished: "b 3" in the list below shows that it ran to its
        // end with the behaviour disabled.
        Assert.False(kept.IsRunning);
        Assert.Equal(["a 0", "b 0", "b 1", "b 2", "b 3"], host.Steps);

        host.GameObject.SetActive(false);
        using LogCapture log = Log.Capture();
        // On an inactive object the call still returns a handle, but one that isn't running, and
        // even the first step is skipped.
        Assert.False(host.StartCoroutine(Record("c", null)).IsRunning);
        Assert.DoesNotContain("c 0", host.Steps);
    }

    [Fact]
    public void ARoutineRunWithoutAHandleStartsFreshOnTheBookkeepingOfOneThatEnded()
    {
        IEnumerator StopsItself()
        {
            host.Steps.Add("self 0");
            yield return new WaitForSeconds(0.2f);
            host.StopAllCoroutines();
            host.Steps.Add("self stopped");
            yield return null;
            host.Steps.Add("self resumed");
        }

        host.RunCoroutine(StopsItself());
        // The wait of 0.2 s ends on the second frame, where the routine stops itself; the third
        // frame shows that it doesn't resume.
        Frames(3, 0.1f);
        // These start after a routine that was stopped from inside. A stop mark or a wait carried
        // over from it would show as a missing or shifted step in the list.
        host.RunCoroutine(Record("next", null, resumes: 2));
        host.RunCoroutine(Record("other", new WaitForSeconds(0.2f)));
        Frames(3, 0.1f);
        host.RunCoroutine(Record("stopped", null));
        // Going inactive and back between two frames is enough to end "stopped" before its first
        // resumption.
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        Frames(1, 0.1f);

        Assert.Equal(["self 0", "self stopped", "next 0", "other 0", "next 1", "next 2", "other 1", "stopped 0"], host.Steps);
    }

    [Fact]
    public void AnExceptionOrAnUnknownYieldEndsOnlyItsOwnRoutine()
    {
        IEnumerator Fails()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }
        IEnumerator YieldsANumber()
        {
            yield return 5;
        }

        using LogCapture log = Log.Capture();
        // This routine throws on its second step, during a frame, while the next one yields an
        // unsupported value on its first, inside StartCoroutine. Neither error reaches the caller;
        // both are logged and the third routine runs to its end.
        Routine failing = host.StartCoroutine(Fails());
        Routine odd = host.StartCoroutine(YieldsANumber());
        Routine healthy = host.StartCoroutine(Record("ok", null, resumes: 2));
        Frames(2);

        Assert.False(failing.IsRunning);
        Assert.False(odd.IsRunning);
        Assert.Equal(["ok 0", "ok 1", "ok 2"], host.Steps);
        Assert.False(healthy.IsRunning);
        Assert.True(log.Contains(LogLevel.Error, "failed and ends"));
        Assert.True(log.Contains(LogLevel.Error, "yielded Int32"));
    }

    [Fact]
    public void EndOfFrameWaitsResumeAfterLateUpdateOfTheSameFrame()
    {
        var order = new List<string>();
        var late = new GameObject("Late").AddComponent<LateProbe>();
        late.Order = order;
        // All three entries come from one frame: a null wait ends before LateUpdate, and the
        // end-of-frame wait begun there ends after LateUpdate, not one frame later.
        IEnumerator Waiter()
        {
            yield return null;
            order.Add("resumed after update");
            yield return WaitForEndOfFrame.Instance;
            order.Add("end of frame");
        }
        host.StartCoroutine(Waiter());
        Frames(1);
        Assert.Equal(["resumed after update", "late update", "end of frame"], order);
    }

    private sealed class LateProbe : Behaviour
    {
        /// <summary>
        /// Set after AddComponent, so it is null until then and LateUpdate has to allow for that.
        /// </summary>
        public List<string>? Order;
        protected internal override void LateUpdate() => Order?.Add("late update");
    }
}
