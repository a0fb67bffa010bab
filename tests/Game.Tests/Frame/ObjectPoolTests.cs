/*
 * Exercises a pool that fills itself with instances of a template over several frames, lends them
 * out and takes them back. Idle instances are inactive children of the pool's own transform, so
 * the tests read the parent to tell whether an object is back. Filling and delayed releases
 * advance only when frames run, so each test starts an action, steps the world by hand and then
 * checks. The constructor opens the asset fixtures before making the pool, and the base class
 * opens and closes the world around each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class ObjectPoolTests : FrameWorldTest
{
    private readonly ObjectPool pool;

    public ObjectPoolTests()
    {
        FrameAssets.Open();
        pool = Make<ObjectPool>();
        Frames(1);
    }

    [Fact]
    public void APoolFillsOnceWithInactiveTaggedInstancesUnderThePoolManager()
    {
        int completed = 0;
        pool.CreatePool(FrameAssets.Template, 3, () => completed++);
        // A second request for the same template is ignored altogether: there are still 3
        // instances, and its callback would have added 10.
        pool.CreatePool(FrameAssets.Template, 5, () => completed += 10);
        Frames(3);

        Assert.Equal(new LoadOperation(true, 1), pool.GetPoolProgress(FrameAssets.Template));
        Assert.Equal(1, completed);
        Assert.Equal(3, pool.Transform.ChildCount);
        for (int i = 0; i < 3; i++)
        {
            GameObject instance = pool.Transform.GetChild(i).GameObject;
            Assert.False(instance.ActiveSelf);
            Assert.Equal(FrameAssets.Template, instance.GetComponent<ObjectPoolTag>()!.Label);
        }
    }

    [Fact]
    public void APoolWithinASpentFrameBudgetGainsAnInstanceAFrameAndTheRestOnceTheBudgetIsLifted()
    {
        int completed = 0;
        // A zero budget is spent at once, so each frame makes one instance.
        var budget = new FrameBudget(TimeSpan.Zero);
        pool.CreatePool(FrameAssets.Template, 5, () => completed++, budget);

        Frames(1);
        int made = pool.Transform.ChildCount;
        // CreatePool may or may not make an instance before the first frame runs, so one or two
        // are accepted and later checks count from there. Even from 2, two more frames reach only
        // 4 of 5, so the pool cannot be done yet.
        Assert.InRange(made, 1, 2);
        Frames(1);
        Assert.Equal(made + 1, pool.Transform.ChildCount);
        Frames(1);
        Assert.Equal(made + 2, pool.Transform.ChildCount);
        Assert.Equal(0, completed);
        Assert.False(pool.GetPoolProgress(FrameAssets.Template).IsDone);

        budget.Lift();
        Frames(1);
        Assert.Equal(5, pool.Transform.ChildCount);
        Assert.Equal(1, completed);
        Assert.Equal(new LoadOperation(true, 1), pool.GetPoolProgress(FrameAssets.Template));
    }

    [Fact]
    public void AnEmptyPoolGivesNullUntilAnInstanceComesBack()
    {
        Fill(2);
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(5, 5, 0);

        GameObject first = pool.GetObject(FrameAssets.Template, parent.Transform, false)!;
        GameObject second = pool.GetObject(FrameAssets.Template, null, false)!;
        // Both instances are out, and the pool returns null rather than making a third. A name
        // without a pool gives null too.
        Assert.Null(pool.GetObject(FrameAssets.Template, null, false));
        Assert.Null(pool.GetObject("no such pool", null, false));
        Assert.True(first.ActiveSelf);
        Assert.Same(parent.Transform, first.Transform.Parent);
        // The parent stands at (5, 5, 0), so a world position of zero shows that the instance did
        // not move along with its new parent.
        Assert.Equal(Vector3.Zero, first.Transform.Position);

        pool.ReleaseObject(first);
        // The second release must have no effect. If it listed the instance twice, the second of
        // the two takes below would return it again instead of null.
        pool.ReleaseObject(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(pool.Transform, first.Transform.Parent);
        Assert.Same(first, pool.GetObject(FrameAssets.Template, null, false));
        Assert.Null(pool.GetObject(FrameAssets.Template, null, false));
        Assert.NotSame(second, first);
    }

    /// <summary>
    /// A zero on any axis becomes 1, and a negative x or y loses its sign, so (0, -2, 0) turns into
    /// (1, 2, 1). A negative z is kept, as -3 in the second case shows.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f, 0f, 1f, 2f, 1f)]
    [InlineData(-1f, 1f, -3f, 1f, 1f, -3f)]
    public void TakingWithAutoScaleMendsZeroAndMirroredScales(float x, float y, float z, float ex, float ey, float ez)
    {
        Fill(1);
        GameObject instance = pool.GetObject(FrameAssets.Template, null, false)!;
        instance.Transform.LocalScale = new Vector3(x, y, z);
        pool.ReleaseObject(instance);

        pool.GetObject(FrameAssets.Template, null, true);

        Assert.Equal(new Vector3(ex, ey, ez), instance.Transform.LocalScale);
    }

    [Fact]
    public void ADelayedReleaseComesBackOnAPoolStepAfterItsGameTime()
    {
        Fill(1);
        GameObject instance = pool.GetObject(FrameAssets.Template, null, false)!;
        float start = Time.TimeSinceStart;

        pool.ReleaseObject(instance, 0.7f);
        float? back = null;
        // Twelve frames of 0.1 seconds give 1.2 seconds, enough for the 0.7 delay, and stop the
        // loop if the instance never returns.
        for (int i = 0; i < 12 && back is null; i++)
        {
            Frames(1, 0.1f);
            if (instance.Transform.Parent == pool.Transform) back = Time.TimeSinceStart - start;
        }

        Assert.NotNull(back);
        // It may not return early, but may come up to two frames late. The small margin absorbs
        // float error in the summed time.
        Assert.InRange(back!.Value, 0.7f - 1e-4f, 0.9f + 1e-4f);
    }

    /// <summary>
    /// The delays lie on a frame boundary (0.3 with frames of 0.1), just before it and just after
    /// it, where two ways of adding up time would most easily differ. The last case runs at half
    /// speed: each frame adds 0.01 game seconds, so 0.05 takes about five frames.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 1f)]
    [InlineData(0.3f, 0.1f, 1f)]
    [InlineData(0.29f, 0.1f, 1f)]
    [InlineData(0.31f, 0.1f, 1f)]
    [InlineData(0.05f, 0.02f, 0.5f)]
    public void ADelayedReleaseComesBackInTheSameFrameAsOneWaitingInARoutine(float delay, float frameSeconds, float timeScale)
    {
        Fill(2);
        GameObject scheduled = pool.GetObject(FrameAssets.Template, null, false)!;
        GameObject waiting = pool.GetObject(FrameAssets.Template, null, false)!;
        Time.TimeScale = timeScale;

        pool.ReleaseObject(scheduled, delay);
        pool.StartCoroutine(pool.ProcReleaseObject(waiting, delay));
        for (int frame = 1; frame <= 40; frame++)
        {
            Frames(1, frameSeconds);
            // Comparing on every frame pins the two releases to each other without fixing which
            // frame it is.
            Assert.Equal(waiting.Transform.Parent == pool.Transform, scheduled.Transform.Parent == pool.Transform);
        }
        // Without this check the test would also pass if neither instance ever came back.
        Assert.Same(pool.Transform, scheduled.Transform.Parent);
    }

    [Fact]
    public void ADelayedReleaseWaitsWhileTheGameIsPaused()
    {
        Fill(1);
        GameObject instance = pool.GetObject(FrameAssets.Template, null, false)!;
        Time.TimeScale = 0;

        pool.ReleaseObject(instance, 0.1f);
        // One second of frames passes, ten times the delay, yet game time stands still and the
        // release has to wait.
        Frames(10, 0.1f);
        Assert.NotSame(pool.Transform, instance.Transform.Parent);

        Time.TimeScale = 1;
        Frames(3, 0.1f);
        Assert.Same(pool.Transform, instance.Transform.Parent);
    }

    [Fact]
    public void ReleasingAnUntaggedObjectLeavesItWhereItIs()
    {
        var parent = new GameObject("parent");
        var stray = new GameObject("stray");
        stray.Transform.SetParent(parent.Transform);

        // An object without a pool tag has no pool to go to, so it keeps its parent. Null is
        // accepted as well.
        pool.ReleaseObject(stray);
        pool.ReleaseObject(null);

        Assert.Same(parent.Transform, stray.Transform.Parent);
    }

    [Fact]
    public void ATemplateThatCannotBeMadeEndsThePoolDoneWithAnError()
    {
        using LogCapture log = Log.Capture();
        int completed = 0;
        pool.CreatePool(FrameAssets.UnbuiltTemplate, 4, () => completed++);
        Frames(2);

        LoadOperation progress = pool.GetPoolProgress(FrameAssets.UnbuiltTemplate);
        // A failed pool still counts as done and runs its callback once, so a caller waiting on it
        // is not left hanging. The failure shows only in Error and the log.
        Assert.True(progress.IsDone);
        Assert.Contains(FrameAssets.UnbuiltTemplate, progress.Error);
        Assert.True(log.Contains(LogLevel.Error, FrameAssets.UnbuiltTemplate));
        Assert.Equal(1, completed);
        Assert.Null(pool.GetObject(FrameAssets.UnbuiltTemplate, null, false));
    }

    [Fact]
    public void AReceiptOfFilledPoolsEndsDoneWithoutMakingAnInstance()
    {
        Fill(2);
        var receipt = new LoadReceipt();
        receipt.Add(new LoadSource(LoadSourceType.POOL, FrameAssets.Template, 2));
        int succeeded = 0;

        pool.CreatePoolFromReceipt(receipt, () => succeeded++);

        // No frame runs in between: pools that are already filled complete the receipt within the
        // call itself.
        Assert.Equal(new LoadOperation(true, 1), pool.GetReceiptProgress(receipt));
        Assert.Equal(1, succeeded);
        Assert.Equal(2, pool.Transform.ChildCount);
    }

    [Fact]
    public void AReceiptFillsEachOfItsPools()
    {
        var receipt = new LoadReceipt();
        receipt.Add(new LoadSource(LoadSourceType.POOL, FrameAssets.Template, 2));
        receipt.Add(new LoadSource(LoadSourceType.POOL, FrameAssets.UnbuiltTemplate, 1));

        pool.CreatePoolFromReceipt(receipt, null);
        Frames(3);

        LoadOperation progress = pool.GetReceiptProgress(receipt);
        // The failed pool counts towards completion, so the receipt reaches 100 percent. Callers
        // must read Error, which carries the failed template's name, to notice it.
        Assert.Equal((true, 1f), (progress.IsDone, progress.PercentComplete));
        Assert.Contains(FrameAssets.UnbuiltTemplate, progress.Error);
        Assert.True(pool.GetPoolProgress(FrameAssets.Template) is { IsDone: true, Failed: false });
    }

    /// <summary>
    /// Gives a test a filled pool to start from. Two frames are enough for the small counts used
    /// here, and the assertion stops a test early if the filling was not finished.
    /// </summary>
    private void Fill(int count)
    {
        pool.CreatePool(FrameAssets.Template, count, null);
        Frames(2);
        Assert.True(pool.GetPoolProgress(FrameAssets.Template).IsDone);
    }
}
