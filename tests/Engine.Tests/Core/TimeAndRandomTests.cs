/*
 * Checks how real frame time becomes game time and fixed steps, and that random draws keep to
 * their ranges and repeat from a seed. The time test runs one frame and reads a counter fed by
 * FixedUpdate.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TimeAndRandomTests : WorldTest
{
    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        public float SeenDelta;
        protected internal override void FixedUpdate()
        {
            Steps++;
            // Inside a fixed step DeltaTime is the step length, 0.02, and not the frame's delta.
            SeenDelta = Time.DeltaTime;
        }
    }

    /// <summary>
    /// A 0.05 s frame at scale 2 gives 0.1 s, or five steps of 0.02. A 2 s frame is clamped to 1/3
    /// s, which holds 16 steps, while the unscaled delta still reads 2.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 1, 0.02f)]
    [InlineData(0.05f, 1f, 2, 0.05f)]
    [InlineData(0.05f, 2f, 5, 0.1f)]
    [InlineData(0.05f, 0f, 0, 0f)]
    [InlineData(2f, 1f, 16, 1f / 3f)]
    public void TheFrameDeltaIsClampedAndScaledAndFixedStepsFollowScaledTime(float frame, float scale, int expectedSteps, float expectedDelta)
    {
        var counter = new GameObject("Physics").AddComponent<FixedCounter>();
        Time.TimeScale = scale;
        Frames(1, frame);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(expectedDelta, Time.DeltaTime, 5);
        Assert.Equal(frame, Time.UnscaledDeltaTime);
        if (expectedSteps > 0) Assert.Equal(0.02f, counter.SeenDelta);
        Assert.Equal(1, Time.FrameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 3)]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void WholeNumbersFallInMinToMaxExclusiveAndAnswerMinForAnEmptyRange(int min, int max)
    {
        var seen = new HashSet<int>();
        // With at most five possible values, 500 draws are ample to hit each one, and the world's
        // fixed seed makes the outcome repeatable.
        for (int i = 0; i < 500; i++) seen.Add(GameRandom.Range(min, max));
        int[] expected = max <= min ? [min] : Enumerable.Range(min, max - min).ToArray();
        Assert.Equal(expected.ToHashSet(), seen);
    }

    [Fact]
    public void FloatsAndPointsStayInTheirRangesAndASeedReplaysTheSameDraws()
    {
        for (int i = 0; i < 1000; i++)
        {
            float f = GameRandom.Range(-2f, 3f);
            Assert.InRange(f, -2f, 3f);
            Assert.InRange(GameRandom.Value, 0f, 1f);
            Assert.InRange(GameRandom.InsideUnitCircle.Length(), 0f, 1f);
            Assert.Equal(1f, GameRandom.OnUnitSphere.Length(), 4);
        }
        Assert.Equal(4f, GameRandom.Range(4f, 4f));

        GameRandom.Reseed(42);
        // Elements are evaluated left to right, so both arrays draw in the same order.
        double[] first = [GameRandom.NextDouble(), GameRandom.Range(0, 1000), GameRandom.Value];
        GameRandom.Reseed(42);
        double[] again = [GameRandom.NextDouble(), GameRandom.Range(0, 1000), GameRandom.Value];
        Assert.Equal(first, again);
    }
}
