namespace Game.Frame;

/// <summary>
/// The wait before the player may join or found a guild again, as this device saw it start: the server does not say
/// when the player left, so the minute the wait ends is kept in the client settings record when the player leaves a
/// guild or is banished from one. Another device has no record and knows nothing of the wait.
/// </summary>
public static class GuildRejoinWait
{
    /// <summary>The rule value of the wait, in hours.</summary>
    public const string RuleAlias = "GUILD_REJOIN_WAIT_TIME";

    /// <summary>The slot of <see cref="ClientStoredData.ReservedIntValues"/> that holds the wait's end, in whole minutes since 1970 (0: none).</summary>
    public const int Slot = 2;

    /// <summary>Records that a wait of <paramref name="hours"/> starts at <paramref name="now"/> (the server's clock); does not save.</summary>
    public static void Start(ClientStoredData stored, DateTime now, double hours)
    {
        // the end is rounded up to its minute, so the time shown is never shorter than the server's wait
        long ticks = (now.AddHours(Math.Max(0, hours)) - DateTime.UnixEpoch).Ticks;
        stored.ReservedIntValues[Slot] = (int)Math.Clamp((ticks + TimeSpan.TicksPerMinute - 1) / TimeSpan.TicksPerMinute, 1, int.MaxValue);
    }

    /// <summary>Whole seconds until the recorded wait ends; null without a record or once it has ended.</summary>
    public static long? SecondsLeft(ClientStoredData stored, DateTime now)
    {
        int minute = stored.ReservedIntValues[Slot];
        if (minute <= 0) return null;
        DateTime end = DateTime.UnixEpoch.AddMinutes(minute);
        long seconds = (long)Math.Truncate((end - now).TotalSeconds);
        return seconds > 0 ? seconds : null;
    }
}
