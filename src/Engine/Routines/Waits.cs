namespace Engine.Routines;

/// <summary>
/// A wait a routine can yield whose end it decides itself (asset and scene loads implement it); the
/// routine resumes on the first frame, after the one it yielded in, where <see cref="KeepWaiting"/> is false.
/// </summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}

/// <summary>
/// Resumes once this many seconds of game time (scaled) have passed; a time scale of 0 holds it. It only
/// carries the duration, read when it is yielded, so one instance can be yielded by many routines and reused,
/// and a routine that keeps its own may give it a new duration before yielding it again.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Resumes once this many real seconds have passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes on the first later frame where the condition holds (checked once per frame after Update).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Resumes on the first later frame where the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Resumes at the end of the current frame, after LateUpdate and before destroys and drawing.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>A shared instance; the wait carries no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
