using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Frame;

/// <summary>Tests of the client frame run an engine world and touch process-wide singletons and hooks.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameWorldCollection
{
    public const string Name = "Client frame world";
}

/// <summary>A fresh headless world per test; disposing it resets every singleton and hook.</summary>
[Collection(FrameWorldCollection.Name)]
public abstract class FrameWorldTest : IDisposable
{
    // xunit never disposes a test whose constructor threw (a subclass's set-up): the next test closes the world it left open
    private static HeadlessHost? open;

    protected FrameWorldTest()
    {
        open?.Dispose();
        Headless = open = new HeadlessHost(new EngineOptions { RandomSeed = 1, LogToConsole = false });
    }

    protected HeadlessHost Headless { get; }

    protected void Frames(int count, float seconds = 1f / 60) => Headless.RunFrames(count, seconds);

    protected static T Make<T>(string? name = null) where T : Component, new() =>
        new GameObject(name ?? typeof(T).Name).AddComponent<T>();

    public void Dispose()
    {
        Headless.Dispose();
        open = null;
        GC.SuppressFinalize(this);
    }
}
