namespace Game.Tests.Net.Boot.Support;

/// <summary>The engine world, the manager singletons and the message buffer pool are process-wide.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetworkWorldCollection
{
    public const string Name = "Network manager in an engine world";
}
