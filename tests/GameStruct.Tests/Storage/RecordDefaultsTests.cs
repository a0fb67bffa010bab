/*
 * Pins the starting values of new records and the exact text UserProperty prints, which must come
 * out the same character for character whatever culture the thread runs under.
 */
using System.Globalization;

namespace GameStruct.Tests.Storage;

public class RecordDefaultsTests
{
    [Fact]
    public void NewAccountRecordTextShowsZeroesAndTickZero()
    {
        // The double space before Gold and the label Dia for Diamond belong to the expected text.
        // LastUpdated prints DateTime's default value, tick zero.
        Assert.Equal(
            "ServerLevel:0, ServerNo:0, Level:0,  Gold:0, Dia:0, StatPoint:0, MaxStageNo:0, ClassNo:0, " +
            "AttendanceDay:0, WeeklyAttendanceDay:0, LastUpdated:01/01/0001 00:00:00, BlockReason:0",
            new UserProperty().ToString());
    }

    [Fact]
    public void AccountRecordTextIgnoresTheCurrentCulture()
    {
        var user = new UserProperty
        {
            ServerLevel = 2, ServerNo = 17, Level = 1200, Gold = 12345.5, Diamond = 90, StatPoint = 3,
            MaxStageNo = 88, ClassNo = 1, AttendanceDay = 4, WeeklyAttendanceDay = 5,
            LastUpdated = new DateTime(2024, 3, 9, 14, 5, 6), BlockReason = 3,
        };
        var previous = CultureInfo.CurrentCulture;
        // German formatting would give 12345,5 and 09.03.2024, so text that followed the current
        // culture would fail here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(
                "ServerLevel:2, ServerNo:17, Level:1200,  Gold:12345.5, Dia:90, StatPoint:3, MaxStageNo:88, ClassNo:1, " +
                "AttendanceDay:4, WeeklyAttendanceDay:5, LastUpdated:03/09/2024 14:05:06, BlockReason:3",
                user.ToString());
        }
        finally
        {
            // Restored even when the assertion throws, so that code run later on this thread does
            // not format in German.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void NewSkillDeckHasNineEmptySlots()
    {
        // Arrays are compared element by element, so both the length of nine and the zero in each
        // slot count.
        Assert.Equal(new short[9], new ActionSkillDeckProperty().SkillIdList);
    }
}
