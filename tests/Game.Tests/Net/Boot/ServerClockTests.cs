/*
 * Checks the server clock kept by DataServer, which starts from the time given at login and adds
 * the time elapsed on the device. Each test gets its own headless host and a device clock whose
 * UTC time and zone are set by hand. Before SetServerTime the clock shows local device time;
 * afterwards only the UTC difference counts, so a zone change has no effect.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Net.Boot;
using Game.Tests.Net.Boot.Support;

namespace Game.Tests.Net.Boot;

[Collection(NetworkWorldCollection.Name)]
public sealed class ServerClockTests : IDisposable
{
    /// <summary>
    /// Custom zones with fixed offsets of one and two hours keep the tests independent of the
    /// machine's zone and its data.
    /// </summary>
    private static readonly TimeZoneInfo Winter = TimeZoneInfo.CreateCustomTimeZone("test winter", TimeSpan.FromHours(1), "winter", "winter");
    private static readonly TimeZoneInfo Summer = TimeZoneInfo.CreateCustomTimeZone("test summer", TimeSpan.FromHours(2), "summer", "summer");

    private readonly HeadlessHost host = new();
    private readonly DeviceClock device = new() { Utc = new DateTimeOffset(2026, 3, 29, 0, 30, 0, TimeSpan.Zero), Zone = Winter };
    private readonly DataServer clock;

    public ServerClockTests()
    {
        // The host field is initialised before this constructor body runs, so a world exists for
        // the new object.
        clock = new GameObject("DataServer").AddComponent<DataServer>();
        clock.Clock = device;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void BeforeTheLoginAnswerTheClockIsTheDeviceLocalTimeOfUnspecifiedKind()
    {
        DateTime now = clock.GetServerTime();

        // 00:30 UTC plus the one-hour winter offset gives 01:30.
        Assert.Equal(new DateTime(2026, 3, 29, 1, 30, 0), now);
        Assert.Equal(DateTimeKind.Unspecified, now.Kind);
        // The link used by the frame code answers from this same clock.
        Assert.Equal(now, FrameLinks.ServerTime());
    }

    [Theory]
    [InlineData(DateTimeKind.Unspecified)]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Local)]
    public void TheClockCountsElapsedDeviceTimeThroughZoneChangesAndKeepsTheServerKind(DateTimeKind kind)
    {
        var server = new DateTime(2026, 3, 29, 2, 30, 0, kind);
        clock.SetServerTime(server);

        // a daylight-saving change an hour later moves the local clock by two hours
        device.Utc += TimeSpan.FromHours(1);
        device.Zone = Summer;
        DateTime afterZoneChange = clock.GetServerTime();

        // the user sets the device clock a day ahead
        device.Utc += TimeSpan.FromDays(1);
        DateTime afterClockChange = clock.GetServerTime();

        // One hour of UTC time takes 02:30 to 03:30, although the local clock moved from 01:30 to
        // 03:30.
        Assert.Equal(server.AddHours(1), afterZoneChange);
        // A changed device clock counts as elapsed time, so the day is added in full.
        Assert.Equal(server.AddHours(1).AddDays(1), afterClockChange);
        Assert.All(new[] { afterZoneChange, afterClockChange }, t => Assert.Equal(kind, t.Kind));
    }

    [Fact]
    public void ALaterLoginReplacesTheClock()
    {
        clock.SetServerTime(new DateTime(2026, 1, 1));
        device.Utc += TimeSpan.FromMinutes(5);

        // The second login starts the count anew; the five minutes since the first must not carry
        // over, which leaves 1.5 seconds.
        clock.SetServerTime(new DateTime(2026, 6, 1, 12, 0, 0));
        device.Utc += TimeSpan.FromSeconds(1.5);

        Assert.Equal(new DateTime(2026, 6, 1, 12, 0, 1, 500), clock.GetServerTime());
    }

    /// <summary>
    /// Time and zone are set separately, so a test can change one while the other stands still.
    /// </summary>
    private sealed class DeviceClock : TimeProvider
    {
        public DateTimeOffset Utc { get; set; }

        public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Utc;

        public override TimeZoneInfo LocalTimeZone => Zone;
    }
}
