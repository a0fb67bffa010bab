using Engine.Hosting;

namespace Game.Tests.Boot;

/// <summary>The boot tests run an engine world and touch the process-wide singletons.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BootWorldCollection
{
    public const string Name = "Boot in an engine world";
}

[Collection(BootWorldCollection.Name)]
public abstract class BootWorldTest : IDisposable
{
    protected HeadlessHost Host { get; } = new(new EngineOptions { RandomSeed = 1, LogToConsole = false });

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
