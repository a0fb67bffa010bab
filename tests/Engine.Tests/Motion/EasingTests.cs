/*
 * Checks Easing.Evaluate against known points of the curves, and checks that the listed eases run
 * from 0 to 1.
 */
using Engine.Motion.Tweens;

namespace Engine.Tests.Motion;

public sealed class EasingTests
{
    /// <summary>
    /// OutBack overshoots, so its value at 0.5 is above 1. The flash eases reach 1 at a third, fall
    /// to 0 at two thirds and rise again; OutFlash at 1/6 is halfway up the first rise, where 1 -
    /// 0.5 * 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.InFlash, 1f / 3, 1f)]
    [InlineData(Ease.InFlash, 2f / 3, 0f)]
    [InlineData(Ease.OutFlash, 1f / 6, 0.75f)]
    public void EaseGivesTheCurvesValue(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 0.0005f);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InFlash)]
    [InlineData(Ease.OutFlash)]
    [InlineData(Ease.OutBack)]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Both ends are compared without tolerance; the point just before 1 shows that the curve
        // arrives there without a jump.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 0.99999f), 0.001f);
    }
}
