namespace LocalServer.Game;

/// <summary>The server's time: local wall time, sent with kind Unspecified.</summary>
internal sealed class ServerClock(TimeProvider time)
{
    public TimeProvider Time { get; } = time;

    public DateTime Now => DateTime.SpecifyKind(Time.GetLocalNow().DateTime, DateTimeKind.Unspecified);
}
