using System.Globalization;
using Game.Frame;
using Game.PlayerModel;

namespace Game.UI.Kit;

/// <summary>Countdown texts against the server clock, from whole seconds (a past end counts as 0).</summary>
public static class TimeText
{
    /// <summary>The server clock, as the player model reads it.</summary>
    public static DateTime Now() => Player.Instance?.Services.Clock.GetServerTime() ?? FrameLinks.ServerTime();

    /// <summary>Whole seconds from the server's now to <paramref name="end"/>; 0 once it has passed.</summary>
    public static long SecondsUntil(DateTime end) => SecondsLeft(Now(), end);

    /// <summary>Whole seconds from <paramref name="now"/> to <paramref name="end"/>, truncated; 0 once it has passed.</summary>
    public static long SecondsLeft(DateTime now, DateTime end) => end <= now ? 0 : (long)Math.Truncate((end - now).TotalSeconds);

    /// <summary>"HH:MM:SS" with the total hours, not wrapped at a day ("26:03:04").</summary>
    public static string Clock(long seconds)
    {
        seconds = Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:D2}:{seconds % 3600 / 60:D2}:{seconds % 60:D2}");
    }

    /// <summary>"HH:MM:SS" below a day, "{d}d HH:MM:SS" from one day on ("1d 01:00:00").</summary>
    public static string DaysClock(long seconds)
    {
        seconds = Math.Max(0, seconds);
        if (seconds < 86400) return Clock(seconds);
        return string.Create(CultureInfo.InvariantCulture,
            $"{seconds / 86400}d {seconds / 3600 % 24:D2}:{seconds % 3600 / 60:D2}:{seconds % 60:D2}");
    }

    /// <summary>The next daily refill at <paramref name="chargingHour"/> after <paramref name="now"/> (tomorrow once today's has passed).</summary>
    public static DateTime NextReset(DateTime now, float chargingHour) => QuotaSchedule.ResetPoint(now, chargingHour).AddDays(1);

    /// <summary>The next full hour after <paramref name="now"/>.</summary>
    public static DateTime NextHour(DateTime now) => QuotaSchedule.HourStart(now).AddHours(1);
}
