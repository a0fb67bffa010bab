using Engine.Services;

namespace Game.Frame;

/// <summary>
/// Schedules notifications that the device shows later, even when the game is not running. Each takes the next
/// <see cref="NotificationId"/>. The time of day of a <see cref="TimeRange"/> that has already passed today
/// moves to tomorrow.
/// </summary>
public static class LocalNotification
{
    public enum TimeRange
    {
        Morning = 0,
        AfterNoon = 1,
        Dinner = 2,
        Night = 3,
        SELECT = 4,
    }

    private static int notificationId;

    /// <summary>The identifier the next notification takes; never reset while the process runs.</summary>
    public static int NotificationId => Volatile.Read(ref notificationId);

    /// <summary>Today 06:00 by the device clock, as of the last scheduling.</summary>
    public static DateTime Morning { get; private set; }

    /// <summary>Today 12:00.</summary>
    public static DateTime AfterNoon { get; private set; }

    /// <summary>Today 18:00.</summary>
    public static DateTime Dinner { get; private set; }

    /// <summary>The coming midnight.</summary>
    public static DateTime Night { get; private set; }

    /// <summary>The caller's time of the last scheduling.</summary>
    public static DateTime Select { get; private set; }

    /// <summary>Cancels every notification this app has scheduled.</summary>
    public static void ClearNotifications() => PlatformServices.Notifications.CancelAll();

    /// <summary>Schedules one notification for the time <paramref name="range"/> names (<paramref name="selectDate"/> for <see cref="TimeRange.SELECT"/>).</summary>
    public static void SimpleNotification(string title, string content, TimeRange range, DateTime selectDate)
    {
        TimeSpan delay = GetDelay(range, DateTime.Now, selectDate);
        int id = Interlocked.Increment(ref notificationId) - 1;
        PlatformServices.Notifications.Schedule(id, title, content, delay);
    }

    /// <summary>
    /// The delay from <paramref name="now"/> to the time <paramref name="range"/> names, a day later when that time
    /// is already past, never below zero; zero for a value outside the enumeration. Refreshes the time fields.
    /// </summary>
    public static TimeSpan GetDelay(TimeRange range, DateTime now, DateTime selectDate)
    {
        DateTime midnight = now.Date;
        Morning = midnight.AddHours(6);
        AfterNoon = midnight.AddHours(12);
        Dinner = midnight.AddHours(18);
        Night = midnight.AddHours(24);
        Select = selectDate;
        DateTime? target = range switch
        {
            TimeRange.Morning => Morning,
            TimeRange.AfterNoon => AfterNoon,
            TimeRange.Dinner => Dinner,
            TimeRange.Night => Night,
            TimeRange.SELECT => Select,
            _ => null,
        };
        if (target is not { } time) return TimeSpan.Zero;
        TimeSpan delay = time - now;
        if (time < now) delay += TimeSpan.FromDays(1);
        return delay < TimeSpan.Zero ? TimeSpan.Zero : delay;
    }
}
