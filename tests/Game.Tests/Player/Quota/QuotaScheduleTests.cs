/*
 * Pins the pure time arithmetic behind the quotas: the latest daily reset point, the starts of day
 * and hour, and the windows in which daily gifts are mailed. Each case passes a time and compares
 * the result with an offset from one fixed midnight, so neither storage nor a player is needed.
 */
using Game.PlayerModel;

namespace Game.Tests.PlayerModel;

public sealed class QuotaScheduleTests
{
    private static readonly DateTime Day = new(2026, 3, 10);

    [Theory]
    // hour of the check, hour of the table, expected point (hours from the day's midnight)
    [InlineData("10:00:10", 4f, 4.0)]       // today at the hour
    [InlineData("03:30:00", 4f, -20.0)]     // before the hour: yesterday at the hour
    [InlineData("04:00:05", 4f, 4.0)]
    [InlineData("04:00:00", 4f, 4.0)]       // at the hour: today
    [InlineData("03:59:59", 4f, -20.0)]
    [InlineData("13:45:30", 0f, 0.0)]       // 0 or less: midnight
    [InlineData("13:45:30", -2f, 0.0)]
    [InlineData("05:10:00", 4.5f, 4.5)]     // a fractional hour moves the point by minutes
    [InlineData("02:10:00", 4.5f, -19.5)]
    public void TheResetPointIsTheLastDailyHourAtOrBeforeNow(string clock, float chargingHour, double expectedHours)
    {
        // A negative expected offset lands on the day before: -20 hours is 04:00 yesterday, and
        // -19.5 is 04:30.
        DateTime now = Day + TimeSpan.Parse(clock);
        Assert.Equal(Day.AddHours(expectedHours), QuotaSchedule.ResetPoint(now, chargingHour));
    }

    /// <summary>
    /// Minutes and seconds are cleared but the 640 milliseconds remain in all three results. Code
    /// that compares two such points has to allow for this.
    /// </summary>
    [Fact]
    public void TheResetPointKeepsTheFractionOfASecondOfNow()
    {
        DateTime now = Day.AddHours(9).AddMinutes(12).AddSeconds(7).AddMilliseconds(640);
        Assert.Equal(Day.AddHours(4).AddMilliseconds(640), QuotaSchedule.ResetPoint(now, 4f));
        Assert.Equal(Day.AddMilliseconds(640), QuotaSchedule.Midnight(now));
        Assert.Equal(Day.AddHours(9).AddMilliseconds(640), QuotaSchedule.HourStart(now));
    }

    /// <summary>
    /// Gift 1 is mailed from 12:00 up to but not including 21:00 and expires at 03:00 the next day.
    /// Gift 2 is mailed outside those hours and expires at the next noon: the same day in the
    /// morning, the following day from 21:00 on. In the expiry strings "1.03:00:00" means one day
    /// and three hours, and null means no mail.
    /// </summary>
    [Theory]
    [InlineData(1, "21:30:00", null)]
    [InlineData(1, "11:59:59", null)]
    [InlineData(1, "12:00:00", "1.03:00:00")]
    [InlineData(1, "20:45:10", "1.03:00:00")]
    [InlineData(1, "20:59:59", "1.03:00:00")]
    [InlineData(1, "21:00:00", null)]
    [InlineData(2, "11:59:59", "12:00:00")]
    [InlineData(2, "12:00:00", null)]
    [InlineData(2, "20:59:59", null)]
    [InlineData(2, "09:15:20", "12:00:00")]
    [InlineData(2, "23:10:00", "1.12:00:00")]
    [InlineData(2, "21:00:00", "1.12:00:00")]
    [InlineData(2, "15:00:00", null)]
    public void DailyGiftsAreMailedOnlyInsideTheirWindow(int subType, string clock, string? expiry)
    {
        DateTime? expected = expiry is null ? null : Day + TimeSpan.Parse(expiry);
        Assert.Equal(expected, QuotaSchedule.DailyGiftExpiry(Day + TimeSpan.Parse(clock), subType));
    }
}
