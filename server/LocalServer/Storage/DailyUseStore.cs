using GameStruct;

namespace LocalServer.Storage;

/// <summary>
/// How many times each account has used a daily content on the server's current day. A content is a
/// <see cref="ContentQuotaType"/> or one of the server's own daily counts (<see cref="DailyCount"/>).
/// </summary>
internal sealed class DailyUseStore(ServerDatabase database)
{
    /// <summary>Uses of <paramref name="content"/> on <paramref name="day"/>; a count of an earlier day is 0.</summary>
    public int Uses(long userNo, ContentQuotaType content, DateOnly day) => Uses(userNo, (int)content, day);

    public int Uses(long userNo, DailyCount count, DateOnly day) => Uses(userNo, (int)count, day);

    /// <summary>Counts one use on <paramref name="day"/> when fewer than <paramref name="limit"/> were counted; false when none is left.</summary>
    public bool TryUse(long userNo, ContentQuotaType content, DateOnly day, int limit) => TryUse(userNo, (int)content, day, limit);

    public bool TryUse(long userNo, DailyCount count, DateOnly day, int limit) => TryUse(userNo, (int)count, day, limit);

    /// <summary>Counts <paramref name="uses"/> more on <paramref name="day"/>.</summary>
    public void Count(long userNo, DailyCount count, DateOnly day, int uses) =>
        Write(userNo, (int)count, day, Uses(userNo, (int)count, day) + uses);

    private int Uses(long userNo, int content, DateOnly day) =>
        Convert.ToInt32(database.Scalar(
            "SELECT uses FROM daily_uses WHERE user_no = $user AND content = $content AND day = $day",
            ("$user", userNo), ("$content", content), ("$day", day.DayNumber)) ?? 0);

    private bool TryUse(long userNo, int content, DateOnly day, int limit)
    {
        int used = Uses(userNo, content, day);
        if (used >= limit)
            return false;
        Write(userNo, content, day, used + 1);
        return true;
    }

    private void Write(long userNo, int content, DateOnly day, int uses) =>
        database.Execute(
            "INSERT INTO daily_uses (user_no, content, day, uses) VALUES ($user, $content, $day, $uses) "
            + "ON CONFLICT (user_no, content) DO UPDATE SET day = excluded.day, uses = excluded.uses",
            ("$user", userNo), ("$content", content), ("$day", day.DayNumber), ("$uses", uses));
}

/// <summary>The server's own daily counts, numbered past every <see cref="ContentQuotaType"/>.</summary>
internal enum DailyCount
{
    PackDeliveries = 1001,
    ProductMails = 1002,
    AttendanceRewards = 1003,
    WeeklyAttendanceRewards = 1004,
    RefundedCopies = 1005,

    /// <summary>The uses of a content with a daily quota whose rewards an upload counted: this plus the content's quota type.</summary>
    QuotaRewards = 1100,
}
