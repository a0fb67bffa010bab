using Game.UI.Social;

namespace Game.Tests.Social;

public sealed class GuildAttendanceTextTests
{
    // a member who never attended has no date to show, not the year 1
    [Fact]
    public void AMemberWhoNeverAttendedShowsADashAndOneWhoDidTheDate()
    {
        Assert.Equal("-", GuildPopup.AttendanceText(default));
        Assert.Equal("2024-03-01 09:30:00", GuildPopup.AttendanceText(new DateTime(2024, 3, 1, 9, 30, 0)));
    }
}
