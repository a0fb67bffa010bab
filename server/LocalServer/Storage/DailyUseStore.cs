using GameStruct;

namespace LocalServer.Storage;

/// <summary>How many times each account has used a daily content on the server's current day.</summary>
internal sealed class DailyUseStore(ServerDatabase database)
{
    /// <summary>Uses of <paramref name="content"/> on <paramref name="day"/>; a count of an earlier day is 0.</summary>
    public int Uses(long userNo, ContentQuotaType content, DateOnly day) =>
        Convert.ToInt32(database.Scalar(
            "SELECT uses FROM daily_uses WHERE user_no = $user AND content = $content AND day = $day",
            ("$user", userNo), ("$content", (int)content), ("$day", day.DayNumber)) ?? 0);

    /// <summary>Counts one use on <paramref name="day"/> when fewer than <paramref name="limit"/> were counted; false when none is left.</summary>
    public bool TryUse(long userNo, ContentQuotaType content, DateOnly day, int limit)
    {
        int used = Uses(userNo, content, day);
        if (used >= limit)
            return false;
        database.Execute(
            "INSERT INTO daily_uses (user_no, content, day, uses) VALUES ($user, $content, $day, $uses) "
            + "ON CONFLICT (user_no, content) DO UPDATE SET day = excluded.day, uses = excluded.uses",
            ("$user", userNo), ("$content", (int)content), ("$day", day.DayNumber), ("$uses", used + 1));
        return true;
    }
}
