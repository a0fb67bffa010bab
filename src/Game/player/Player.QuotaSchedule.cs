namespace Game.PlayerModel;

/// <summary>
/// The daily points of the quota refills, the daily achievement reset and the follower-quest refresh, all on
/// the server clock. Each point is computed from one reading of now and keeps its fraction of a second, so two
/// readings within the same day give the same point up to that fraction.
/// </summary>
public static class QuotaSchedule
{
    /// <summary>
    /// The first refill check that lies more than this after a quota's last reset point refills it: the margin
    /// absorbs the fraction of a second that every computed point carries.
    /// </summary>
    public const double RefillMarginSeconds = 1.0;

    /// <summary>The last daily point at <paramref name="chargingHour"/> at or before now (midnight for 0 or less).
    /// The hour difference is taken in single precision, so a fractional hour moves the point by minutes.</summary>
    public static DateTime ResetPoint(DateTime now, float chargingHour)
    {
        int hour = now.Hour;
        float hoursBack;
        if (chargingHour > 0 && chargingHour <= hour)
            hoursBack = hour - chargingHour;
        else if (chargingHour > 0)
            hoursBack = 24 - chargingHour + hour;
        else
            hoursBack = hour;
        return now.AddHours(-hoursBack).AddMinutes(-now.Minute).AddSeconds(-now.Second);
    }

    /// <summary>True when <paramref name="resetPoint"/> lies more than the margin after <paramref name="lastPoint"/>.</summary>
    public static bool IsDue(DateTime resetPoint, DateTime lastPoint) =>
        (resetPoint - lastPoint).TotalSeconds > RefillMarginSeconds;

    /// <summary>Today at midnight.</summary>
    public static DateTime Midnight(DateTime now) => now.AddHours(-now.Hour).AddMinutes(-now.Minute).AddSeconds(-now.Second);

    /// <summary>The start of the current clock hour.</summary>
    public static DateTime HourStart(DateTime now) => now.AddMinutes(-now.Minute).AddSeconds(-now.Second);

    /// <summary>
    /// The expiry of the daily gift mail of <paramref name="subType"/> refilled at now, or null outside that
    /// gift's window: the first gift is mailed from 12:00 to 20:59 and lasts until 03:00, the other from 21:00 to
    /// 11:59 and lasts until the next 12:00.
    /// </summary>
    public static DateTime? DailyGiftExpiry(DateTime now, int subType)
    {
        int hour = now.Hour;
        int hoursAhead;
        if (subType == 1)
        {
            if (hour < 12 || hour > 20) return null;
            hoursAhead = 27 - hour;
        }
        else if (hour <= 11)
            hoursAhead = 12 - hour;
        else if (hour >= 21)
            hoursAhead = 36 - hour;
        else
            return null;
        return now.AddHours(hoursAhead).AddMinutes(-now.Minute).AddSeconds(-now.Second);
    }
}
