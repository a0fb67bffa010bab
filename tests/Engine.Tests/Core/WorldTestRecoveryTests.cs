/*
 * Checks that a world left open by a test whose constructor threw is replaced when the next test
 * is built.
 */
namespace Engine.Tests.Core;

[Collection(EngineWorldCollection.Name)]
public sealed class WorldTestRecoveryTests
{
    private sealed class FailingSetUp : WorldTest
    {
        public FailingSetUp() => throw new InvalidOperationException("set-up failed");
    }

    private sealed class WorkingSetUp : WorldTest
    {
        public Engine.Core.World Current => Engine.Core.World.Current!;
    }

    [Fact]
    public void AWorldLeftOpenByAFailedSetUpIsClosedByTheNextTest()
    {
        Assert.Throws<InvalidOperationException>(() => new FailingSetUp());
        // The base constructor finished before the subclass threw, so its world is still open.
        Assert.NotNull(Engine.Core.World.Current);

        using var next = new WorkingSetUp();

        Assert.Same(Engine.Core.World.Current, next.Current);
    }
}
