namespace LocalServer.Game;

/// <summary>The server's time: local wall time, sent with kind Unspecified, moved on by <see cref="Advance"/> in tests.</summary>
internal sealed class ServerClock(TimeProvider time)
{
    private TimeSpan offset;

    public TimeProvider Time { get; } = time;

    public DateTime Now => DateTime.SpecifyKind(Time.GetLocalNow().DateTime + offset, DateTimeKind.Unspecified);

    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(by), by, "the clock only moves forward");
        offset += by;
    }
}
