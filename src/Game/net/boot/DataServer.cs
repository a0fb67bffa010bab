using Game.Frame;
using Game.Records;

namespace Game.Net.Boot;

/// <summary>
/// The server clock: the server's time at login, advanced by the time the device has counted since. The
/// elapsed time is taken from the device's UTC clock, so a daylight-saving or time-zone change leaves the
/// clock alone while a change of the device clock itself moves it. Results keep the kind of the server's time.
/// </summary>
public sealed class DataServer : SingletonObject<DataServer>, IServerClock
{
    private DateTime serverTime = DateTime.MinValue;
    private DateTimeOffset? clientTime;

    /// <summary>The device clock; tests replace it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public override void PreInit() => FrameLinks.ServerTime = GetServerTime;

    public override void Init() => IsInitialized = true;

    public override void Release()
    {
    }

    /// <summary>Stores the server's time of the login answer and the device's moment of storing it.</summary>
    public void SetServerTime(DateTime server)
    {
        serverTime = server;
        clientTime = Clock.GetUtcNow();
    }

    /// <summary>The server's time now; before the first login answer, the device's local time of unspecified kind.</summary>
    public DateTime GetServerTime()
    {
        if (clientTime is not { } storedAt)
            return DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Unspecified);
        return serverTime + (Clock.GetUtcNow() - storedAt);
    }
}
