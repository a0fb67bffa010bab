/*
 * Checks single tweens: their timing, easing, loops, completion, killing, time scale, jumps and
 * ties to scene objects. Most tests build a tween, run one frame to start it and then count frames
 * of 0.1 s, so a linear tween's expected value is start plus range times elapsed share. Tests
 * without a scene object animate the field value through ValueTo; the others animate a transform,
 * which is also the target by which tweens can be found and killed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion.Tweens;
using Engine.Tests.Core;

namespace Engine.Tests.Motion;

/// <summary>A tween starts at the first tween pass after it is made; each later frame of 0.1 s adds 0.1 s.</summary>
public sealed class TweenTests : WorldTest
{
    private float value;

    /// <summary>
    /// Leaves the ease unset, so a caller gets the default curve unless it chains SetEase.
    /// </summary>
    private ValueTweener<float> ValueTo(float end, float duration) => Tweens.To(() => value, v => value = v, end, duration);

    /// <summary>
    /// From 1 to 10 in 1 s, each frame adds 0.9: one frame gives 1.9, five give 5.5. At 30 frames
    /// the tween is long over and the value stays at 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1.9f)]
    [InlineData(5, 5.5f)]
    [InlineData(10, 10f)]
    [InlineData(30, 10f)]
    public void LinearTweenReachesItsValueAtEachTime(int frames, float expected)
    {
        value = 1;
        ValueTo(10, 1f).SetEase(Ease.Linear);

        Frames(1 + frames, 0.1f);

        Assert.Equal(expected, value, 0.001f);
    }

    [Fact]
    public void DefaultEaseIsOutQuadAndCompletionRunsOnceAtTheEnd()
    {
        int completions = 0;
        var tween = ValueTo(100, 1f).OnComplete(() => completions++);

        Frames(1 + 5, 0.1f);
        // Halfway, the default curve gives 1 - 0.5 * 0.5 = 0.75 of the range, where a linear one
        // would give 50.
        Assert.Equal(75f, value, 0.01f);
        Assert.Equal(0, completions);

        Frames(5, 0.1f);
        Assert.Equal(100f, value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ZeroDurationTweenSetsTheValueInTheFrameItStarts()
    {
        var transform = new GameObject("unit").Transform;
        bool done = false;
        transform.ScaleTo(new Vector3(-1, 1, 1), 0f).OnComplete(() => done = true);

        // A single frame is enough: the pass that starts the tween also ends it and runs
        // OnComplete.
        Frames(1);

        Assert.Equal(new Vector3(-1, 1, 1), transform.LocalScale);
        Assert.True(done);
    }

    /// <summary>
    /// At 1.3 s a yoyo is 0.3 s into its way back, giving 7, and a restart is 0.3 s into a new
    /// loop, giving 3. At exactly 2 s a restart already shows the start of the next loop, 0, not
    /// the end value 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 15, 5f)]
    [InlineData(LoopType.Yoyo, 20, 0f)]
    [InlineData(LoopType.Restart, 15, 5f)]
    [InlineData(LoopType.Restart, 20, 0f)]
    [InlineData(LoopType.Yoyo, 13, 7f)]
    [InlineData(LoopType.Restart, 13, 3f)]
    public void LoopsRestartOrRunBackwards(LoopType type, int frames, float expected)
    {
        ValueTo(10, 1f).SetEase(Ease.Linear).SetLoops(-1, type);

        Frames(1 + frames, 0.1f);

        Assert.Equal(expected, value, 0.001f);
    }

    [Fact]
    public void CountedYoyoLoopsEndAtTheStartAfterAnEvenCount()
    {
        value = 2;
        int completions = 0;
        // The value goes from 2 to 4 and back in 1 s. OnComplete belongs to the tween as a whole,
        // not to each loop, so it runs once.
        ValueTo(4, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);

        Frames(1 + 10, 0.1f);

        Assert.Equal(2f, value, 0.001f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void KillStopsWhereItIsAndKillWithCompleteJumpsToTheEnd()
    {
        float other = 0;
        int completions = 0;
        var stopped = ValueTo(10, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        var completed = Tweens.To(() => other, v => other = v, 10, 1f).OnComplete(() => completions++);
        Frames(1 + 3, 0.1f);

        // A plain kill leaves the value at the 0.3 s mark and skips OnComplete; with complete set,
        // the end value is written and OnComplete runs. That is why the shared counter ends at 1.
        stopped.Kill();
        completed.Kill(complete: true);
        Frames(5, 0.1f);

        Assert.Equal(3f, value, 0.001f);
        Assert.Equal(10f, other);
        Assert.Equal(1, completions);
        Assert.False(stopped.IsActive);
    }

    [Fact]
    public void CompletingAForeverYoyoEndsOnTheEndValue()
    {
        ValueTo(10, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Frames(1 + 13, 0.1f);

        // At 1.3 s the value is 7 on its way back. An endless loop has no last loop to finish, so
        // completing it lands on the tween's end value.
        Tweens.KillAll(complete: true);

        Assert.Equal(10f, value);
    }

    [Fact]
    public void KillByTargetKillsOnlyThatTargetsTweensAndSequencesHoldingThem()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.MoveX(5, 1f);
        var sequence = Tweens.Sequence().Append(a.ScaleTo(2f, 1f));
        b.MoveX(5, 1f).SetEase(Ease.Linear);
        Frames(1 + 2, 0.1f);

        // The count is 2: the move, and the sequence that holds the scale tween. The inner tween
        // isn't counted apart from its sequence.
        int killed = a.KillTweens();
        Frames(3, 0.1f);

        Assert.Equal(2, killed);
        Assert.False(sequence.IsActive);
        Assert.Equal(1, Tweens.ActiveCount);
        // The tween of b has run on through all five counted frames: 5 * 0.5 = 2.5.
        Assert.Equal(2.5f, b.Position.X, 0.001f);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTweensButNotUnscaledOnes()
    {
        float unscaled = 0;
        ValueTo(10, 1f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, v => unscaled = v, 10, 1f).SetEase(Ease.Linear).SetUpdate(unscaledTime: true);
        Frames(1 + 2, 0.1f);

        Time.TimeScale = 0;
        Frames(3, 0.1f);
        // The scaled tween stays at its 0.2 s mark, while the unscaled one has gained the three
        // frozen frames and stands at 0.5 s.
        Assert.Equal(2f, value, 0.001f);
        Assert.Equal(5f, unscaled, 0.001f);

        Time.TimeScale = 1;
        Frames(1, 0.1f);
        Assert.Equal(3f, value, 0.001f);
    }

    [Fact]
    public void GotoMovesToATimeAndPausesUnlessAskedToPlay()
    {
        var transform = new GameObject("icon").Transform;
        transform.LocalMoveY(10, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Frames(1, 0.1f);

        // The time covers loops too: 1.5 s is halfway back in the second loop, so Y is 5. The
        // three frames that follow don't change it, which shows the pause.
        Tweens.Goto(transform, 1.5f);
        Frames(3, 0.1f);
        Assert.Equal(5f, transform.LocalPosition.Y, 0.001f);

        Tweens.Goto(transform, 0.2f, andPlay: true);
        Frames(2, 0.1f);
        // Playing on from 0.2 s, two frames lead to 0.4 s and so to 4.
        Assert.Equal(4f, transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void ATweenOfADestroyedObjectIsDroppedWithoutTouchingIt()
    {
        var unit = new GameObject("unit");
        unit.Transform.MoveX(10, 1f);
        Frames(2);

        // The tween has begun by now, so the later frames would write to the destroyed transform
        // if the tween weren't dropped.
        EngineObject.Destroy(unit);
        Frames(2);

        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void KillTweensOnDisableKillsTheObjectsTweensWhenItIsHidden()
    {
        var panel = new GameObject("panel");
        panel.AddComponent<KillTweensOnDisable>();
        panel.Transform.ScaleTo(2f, 1f);
        Tweens.To(() => value, v => value = v, 1, 1f);
        Frames(2);

        panel.SetActive(false);

        // No frame runs after hiding, so the kill happens inside SetActive. The tween left is the
        // one on value, which has no link to the panel.
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void ShakeSwingsBothWaysWithinTheStrengthAndReturnsToTheStart()
    {
        var transform = new GameObject("gift").Transform;
        transform.LocalRotationZ = 5;
        var seen = new List<float>();
        // With randomness 0 the swings are regular, so fixed limits can be checked: 5 plus or
        // minus 15 allows -10 to 20. The 40 frames of 0.01 s outlast the 0.3 s shake, so the last
        // sample is the rest position.
        transform.ShakeRotationZ(0.3f, 15f, vibrato: 10, randomness: 0);

        for (int i = 0; i < 40; i++)
        {
            Frames(1, 0.01f);
            seen.Add(transform.LocalRotationZ);
        }

        Assert.Equal(5f, transform.LocalRotationZ, 0.001f);
        Assert.Contains(seen, r => r > 18f);
        Assert.Contains(seen, r => r < -4f);
        Assert.All(seen, r => Assert.InRange(r, 5f - 15.001f, 5f + 15.001f));
    }

    [Fact]
    public void ATweenThatJoinedASequenceCanNotBeKilledOnItsOwn()
    {
        var inner = ValueTo(1, 1f);
        Tweens.Sequence().Append(inner);

        // Once appended, the tween is run by its sequence and refuses a kill of its own. An
        // endless tween is refused by Append, as it would have no end at which the timeline could
        // go on.
        Assert.Throws<InvalidOperationException>(() => inner.Kill());
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(ValueTo(1, 1f).SetLoops(-1)));
    }
}
