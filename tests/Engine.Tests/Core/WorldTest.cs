using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>Every test that runs an engine world joins this collection: the world and its static fronts are process-wide.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineWorldCollection
{
    public const string Name = "Engine world";
}

/// <summary>A fresh headless world per test (seeded), disposed after it.</summary>
[Collection(EngineWorldCollection.Name)]
public abstract class WorldTest : IDisposable
{
    // xunit never disposes a test whose constructor threw (a subclass's set-up): the next test closes the world it left open
    private static HeadlessHost? open;

    protected WorldTest()
    {
        Recorder.Calls.Clear();
        open?.Dispose();
        Headless = open = new HeadlessHost(new EngineOptions { RandomSeed = 1, LogToConsole = false });
    }

    protected HeadlessHost Headless { get; }

    protected void Frames(int count, float seconds = 1f / 60) => Headless.RunFrames(count, seconds);

    public void Dispose()
    {
        Headless.Dispose();
        open = null;
        GC.SuppressFinalize(this);
    }
}

/// <summary>Writes "object.Callback" to <see cref="Calls"/> for every lifecycle callback.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Calls = new();

    protected void Note(string what) => Calls.Add($"{Name}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
