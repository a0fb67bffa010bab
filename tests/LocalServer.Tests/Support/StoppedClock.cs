namespace LocalServer.Tests.Support;

/// <summary>
/// A wall clock that stays at the moment it was made while timers keep real time, so a rule counted per second of
/// the clock (such as the flood limit) sees every message of a test inside one second however slow the machine is.
/// </summary>
internal sealed class StoppedClock : TimeProvider
{
    private readonly DateTimeOffset at = TimeProvider.System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => at;
}
