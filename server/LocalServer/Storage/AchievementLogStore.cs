namespace LocalServer.Storage;

/// <summary>The diamonds players report from achievement rewards, one line per step; bounded in count.</summary>
internal sealed class AchievementLogStore(ServerDatabase database, int maxLines = AchievementLogStore.DefaultMaxLines)
{
    public const int DefaultMaxLines = 10_000;

    public void Append(long userNo, DateTime now, int achievementId, int subId, long value)
    {
        database.Execute(
            "INSERT INTO achievement_logs (user_no, logged, achievement_id, sub_id, value) VALUES ($user, $logged, $id, $sub, $value)",
            ("$user", userNo), ("$logged", now.Ticks), ("$id", achievementId), ("$sub", subId), ("$value", value));
        database.KeepNewest("achievement_logs", maxLines);
    }
}
