/*
 * Checks that the trim component waits FramesToWait frames, forces a full garbage collection and
 * then removes itself.
 */
using Game.Frame;

namespace Game.Tests.Frame.Behaviours;

public sealed class CollectorTrimTests : FrameWorldTest
{
    [Fact]
    public void OneFullCollectionRunsOnTheFrameTheWaitEndsAndTheTrimThenRemovesItself()
    {
        CollectorTrim trim = Make<CollectorTrim>();
        // Stops one frame short, so the count is read just before the collection is due.
        Frames(CollectorTrim.FramesToWait - 1);
        int fullCollections = GC.CollectionCount(GC.MaxGeneration);
        Assert.NotNull(trim.GameObject.GetComponent<CollectorTrim>());

        Frames(1);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > fullCollections);
        Assert.Null(trim.GameObject.GetComponent<CollectorTrim>());
    }
}
