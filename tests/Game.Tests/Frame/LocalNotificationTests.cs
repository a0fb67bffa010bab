/*
 * Checks when local notifications are due and what reaches the device's notification service. The
 * delay is tested as a pure calculation from a given time. The other tests put a recording service
 * in the platform's static slot first, then read back the calls it received.
 */
using Engine.Services;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class LocalNotificationTests : FrameWorldTest
{
    private static readonly DateTime OnePm = new(2024, 5, 10, 13, 0, 0);

    /// <summary>
    /// The delays give the hour behind each range: 13:00 plus 17 hours is 06:00 tomorrow, noon is 1
    /// hour away at 11:00 but 23 at 13:00, and Night falls on midnight. SELECT uses the time passed
    /// in, here 15:30. An undefined range gives no delay.
    /// </summary>
    [Theory]
    [InlineData(LocalNotification.TimeRange.Morning, 13, 17.0)]
    [InlineData(LocalNotification.TimeRange.AfterNoon, 13, 23.0)]
    [InlineData(LocalNotification.TimeRange.AfterNoon, 11, 1.0)]
    [InlineData(LocalNotification.TimeRange.Dinner, 13, 5.0)]
    [InlineData(LocalNotification.TimeRange.Night, 13, 11.0)]
    [InlineData(LocalNotification.TimeRange.SELECT, 13, 2.5)]
    [InlineData(LocalNotification.TimeRange.SELECT, 16, 23.5)]
    [InlineData((LocalNotification.TimeRange)9, 13, 0.0)]
    public void ATimeOfDayAlreadyPastMovesToTomorrow(LocalNotification.TimeRange range, int hourNow, double hours)
    {
        DateTime now = OnePm.Date.AddHours(hourNow);
        DateTime halfPastThree = OnePm.Date.AddHours(15.5);

        Assert.Equal(TimeSpan.FromHours(hours), LocalNotification.GetDelay(range, now, halfPastThree));
    }

    [Fact]
    public void EachNotificationTakesTheNextIdentifier()
    {
        var device = new RecordingNotifications();
        PlatformServices.Notifications = device;
        // The counter is static and may already have moved, so the test compares with its present
        // value rather than a fixed number.
        int first = LocalNotification.NotificationId;

        LocalNotification.SimpleNotification("a", "b", LocalNotification.TimeRange.Morning, DateTime.Now);
        LocalNotification.SimpleNotification("c", "d", LocalNotification.TimeRange.Night, DateTime.Now);

        Assert.Equal([first, first + 1], device.Scheduled.Select(s => s.Id));
        Assert.Equal(first + 2, LocalNotification.NotificationId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDailyGiftRemindersReplaceThePendingOnesOnlyWhileWanted(bool push)
    {
        var device = new RecordingNotifications();
        PlatformServices.Notifications = device;
        FrameLinks.Text = alias => "[" + alias + "]";

        DailyGiftReminders.Refresh(new ClientStoredData { Push = push });

        // Pending reminders are cancelled even when push is off, and then nothing else is called.
        Assert.Equal("CancelAll", device.Calls[0]);
        if (!push)
        {
            Assert.Single(device.Calls);
            return;
        }
        Assert.Equal(["[TEXT_DAILY_GIFT_1_TITLE]", "[TEXT_DAILY_GIFT_2_TITLE]"], device.Scheduled.Select(s => s.Title));
        // The delays depend on the real clock, so only their range of one day can be checked.
        Assert.All(device.Scheduled, s => Assert.InRange(s.Delay, TimeSpan.Zero, TimeSpan.FromDays(1)));
    }
}
