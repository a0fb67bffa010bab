namespace Game.Frame;

/// <summary>
/// The polled progress of one batch load or pool creation. A batch that cannot finish ends done with an
/// <see cref="Error"/> that says why, so nothing waits on it for ever.
/// </summary>
public readonly struct LoadOperation
{
    public LoadOperation(bool done, float percent)
        : this(done, percent, null)
    {
    }

    public LoadOperation(bool done, float percent, string? error)
    {
        IsDone = done;
        PercentComplete = percent;
        Error = error;
    }

    public bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    public float PercentComplete { get; }

    /// <summary>Why the batch stopped short; null while it runs and when it succeeded.</summary>
    public string? Error { get; }

    public bool Failed => Error is not null;

    public override string ToString() =>
        $"{(IsDone ? "done" : "loading")} {PercentComplete:0.##}{(Error is null ? "" : ": " + Error)}";
}
