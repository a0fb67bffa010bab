namespace Quillon.Tests.Support;

/// <summary>The buffer pool and the console log are process-wide: these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuillonCollection
{
    public const string Name = "Quillon process-wide state";
}
