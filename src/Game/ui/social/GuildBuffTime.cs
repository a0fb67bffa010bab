namespace Game.UI.Social;

/// <summary>How long a guild buff still runs, in the whole hours and minutes its row shows.</summary>
public static class GuildBuffTime
{
    public const string LeftTimeAlias = "TEXT_GUILD_BUFF_LEFT_TIME";

    /// <summary>
    /// Hours and minutes left until <paramref name="expires"/>: none for a buff that is missing or over, whole
    /// minutes otherwise (an hour from sixty minutes on, so an hour left reads one hour).
    /// </summary>
    public static (int Hours, int Minutes) Left(DateTime now, DateTime? expires)
    {
        if (expires is not { } end || now >= end) return (0, 0);
        double minutes = (end - now).TotalMinutes;
        int whole = (int)Math.Truncate(minutes);
        return (whole / 60, whole % 60);
    }
}
