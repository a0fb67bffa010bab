/*
 * Checks how a sequence places tweens, intervals and callbacks on one timeline, and how that
 * timeline loops. The tests animate the fields a, b and c through the helpers A, B and C, which
 * build linear tweens so that expected values follow from plain proportion. The first frame starts
 * a sequence without moving it, so the frame counts contain one extra frame before time is
 * counted.
 */
using Engine.Motion.Tweens;
using Engine.Tests.Core;

namespace Engine.Tests.Motion;

public sealed class SequenceTests : WorldTest
{
    private float a, b, c;

    /// <summary>
    /// The getter is a lambda, so the start value can be read when the tween begins rather than
    /// when it is built; two tweens of one field in a sequence depend on this.
    /// </summary>
    private ValueTweener<float> A(float end, float d) => Tweens.To(() => a, v => a = v, end, d).SetEase(Ease.Linear);
    private ValueTweener<float> B(float end, float d) => Tweens.To(() => b, v => b = v, end, d).SetEase(Ease.Linear);
    private ValueTweener<float> C(float end, float d) => Tweens.To(() => c, v => c = v, end, d).SetEase(Ease.Linear);

    [Fact]
    public void AppendJoinInsertAndIntervalPlaceTweensOnOneTimeline()
    {
        var calls = new List<string>();
        // Resulting timeline: a rises from 0 to 1 s, b runs beside it until 0.5 s, the interval
        // lasts until 1.5 s, the callback sits at 1.5 s, and a falls until 2.5 s. Insert puts c at
        // 0.5 to 1.5 s without lengthening the whole.
        var sequence = Tweens.Sequence()
            .Append(A(10, 1f))
            .Join(B(10, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add("after interval"))
            .Append(A(0, 1f))
            .Insert(0.5f, C(10, 1f));

        Assert.Equal(2.5f, sequence.Duration, 0.0001f);
        Frames(1, 0.1f);
        Frames(5, 0.1f); // 0.5 s
        // At 0.5 s b has just ended and c is only starting, so c is still 0.
        Assert.Equal((5f, 10f, 0f), (a, b, c), new Near());
        Frames(5, 0.1f); // 1.0 s
        Assert.Equal((10f, 10f, 5f), (a, b, c), new Near());
        Assert.Empty(calls);
        Frames(5, 0.1f); // 1.5 s: the interval is over
        Assert.Equal(["after interval"], calls);
        Assert.Equal(10f, c, 0.001f);
        Frames(5, 0.1f); // 2.0 s: the second tween of a started from 10
        Assert.Equal(5f, a, 0.001f);
        Frames(10, 0.1f);
        Assert.Equal(0f, a, 0.001f);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void TweenInsertedLaterTakesItsStartValueWhenTheTimelineReachesIt()
    {
        a = 0;
        Tweens.Sequence().Append(A(4, 1f)).Insert(0.5f, Tweens.To(() => a, v => a = v, 10, 0.5f).SetEase(Ease.Linear));

        Frames(1 + 5, 0.1f);
        Assert.Equal(2f, a, 0.001f);
        Frames(5, 0.1f);
        // The inserted tween started at a = 2 and runs after the first one within a frame: its end wins.
        Assert.Equal(10f, a, 0.001f);
    }

    [Fact]
    public void RestartLoopPutsTweensBackAndRunsCallbacksEveryLoop()
    {
        int pulses = 0;
        Tweens.Sequence().AppendCallback(() => pulses++).Append(A(10, 0.5f)).Append(B(5, 0.5f)).SetLoops(-1, LoopType.Restart);

        Frames(1 + 12, 0.1f); // 1.2 s: 0.2 s into the second loop

        // The second loop is at 0.2 s, so a is 10 * 0.2 / 0.5 = 4. The restart has put b back to 0
        // although it ended the first loop at 5, and the callback has run once per loop.
        Assert.Equal(4f, a, 0.001f);
        Assert.Equal(0f, b, 0.001f);
        Assert.Equal(2, pulses);
    }

    [Fact]
    public void YoyoLoopRunsTheTimelineBackwards()
    {
        Tweens.Sequence().Append(A(10, 0.5f)).Append(B(10, 0.5f)).SetLoops(2, LoopType.Yoyo);

        Frames(1 + 13, 0.1f); // 0.3 s into the backward loop: timeline at 0.7 s
        // At 0.7 s the tween of b is 0.2 s into its 0.5 s, which gives 4, while a is still at its
        // end.
        Assert.Equal((10f, 4f), (a, b), new Near2());

        Frames(10, 0.1f);
        Assert.Equal((0f, 0f), (a, b), new Near2());
    }

    private sealed class Near : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.001f && MathF.Abs(x.Item2 - y.Item2) < 0.001f && MathF.Abs(x.Item3 - y.Item3) < 0.001f;

        /// <summary>
        /// Equality within a tolerance has no matching hash, so one constant keeps equal tuples
        /// from getting different codes.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }

    private sealed class Near2 : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.001f && MathF.Abs(x.Item2 - y.Item2) < 0.001f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
