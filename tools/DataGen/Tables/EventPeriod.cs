using System.Globalization;

namespace DataGen.Tables;

/// <summary>
/// The lantern festival's period in server time: it has begun for any clock a player runs today and lasts long
/// enough to stay live on a fresh start. The rule table carries both ends and the window's expiry line names the
/// last minute.
/// </summary>
public static class EventPeriod
{
    public static readonly DateTime Start = new(2024, 1, 1, 0, 0, 0);

    /// <summary>The first minute the festival no longer runs.</summary>
    public static readonly DateTime End = new(2028, 1, 1, 0, 0, 0);

    public static string LastMinuteText => End.AddMinutes(-1).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>A minute as the rule table writes it: the number yyyyMMddHHmm.</summary>
    public static double RuleValue(DateTime minute) => double.Parse(minute.ToString("yyyyMMddHHmm", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
