/*
 * Stands in for the services the player model reaches through its interfaces, keeping everything
 * in memory. The clock and the random sources feed values in, while the recorders append what the
 * model sends to public lists or counters that tests read afterwards. PlayerHarness and PlayerRig
 * plug these objects into PlayerServices. The collection definition keeps the test classes that
 * join it from running alongside others, since the model's events are static.
 */
using Game.PlayerModel;
using Game.Records;
using GameStruct;

namespace Game.Tests.PlayerModel;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayerCollection
{
    /// <summary>
    /// A constant, because attributes on the test classes need a compile-time value.
    /// </summary>
    public const string Name = "Player model";
}

/// <summary>
/// Time stands still until Now is assigned, so expiry limits can be hit to the exact tick.
/// </summary>
public sealed class SettableClock(DateTime now) : IServerClock
{
    public DateTime Now { get; set; } = now;

    public DateTime GetServerTime() => Now;
}

/// <summary>Hands out the scripted draws in order; running out is a test fault.</summary>
public sealed class ScriptedRandom(params int[] draws) : IPlayerRandom
{
    /// <summary>
    /// The initialiser reads the constructor parameter; the methods below see this field of the
    /// same name.
    /// </summary>
    private readonly Queue<int> draws = new(draws);

    public List<(int Min, int Max)> Calls { get; } = [];

    public void Enqueue(params int[] more)
    {
        foreach (int draw in more)
            draws.Enqueue(draw);
    }

    public int Range(int min, int max)
    {
        // Recorded before the draw is taken, so a call that finds the script empty still shows up
        // in Calls. The scripted value is returned without a check against the range.
        Calls.Add((min, max));
        return draws.Dequeue();
    }
}

/// <summary>Draws from a seeded generator, for runs over whole tables.</summary>
public sealed class SeededRandom(int seed) : IPlayerRandom
{
    private readonly Random random = new(seed);

    /// <summary>
    /// The upper end is exclusive: (0, 3) gives 0 to 2. The guard answers min for an empty or
    /// reversed range, where Next would throw if max were below min.
    /// </summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}

public sealed class RecordingScreen : IPlayerScreen
{
    public List<(string Text, float Duration, bool Effect)> Toasts { get; } = [];

    public string Text(string alias) => alias;

    /// <summary>
    /// Keeps alias and arguments visible to assertions: alias A with 1 and 2 becomes "A(1,2)".
    /// </summary>
    public string TextValue(string alias, params object?[] values) => $"{alias}({string.Join(",", values)})";

    public string ItemName(ItemType type, int dataId) => $"{type}#{dataId}";

    public void Notification(string content, float duration, bool showEffect = false) => Toasts.Add((content, duration, showEffect));
}

public sealed class RecordingDots : IPlayerDots
{
    /// <summary>
    /// Repeated refreshes stay in the list, in order. A refresh doesn't alter On, which the test
    /// fills itself.
    /// </summary>
    public List<NotificationType> Refreshed { get; } = [];

    public HashSet<NotificationType> On { get; } = [];

    public void UpdateNotification(NotificationType dot) => Refreshed.Add(dot);

    public bool IsOn(NotificationType dot) => On.Contains(dot);
}

public sealed class RecordingAudit : IPlayerAudit
{
    public List<ClientLogLine> Lines { get; } = [];

    public void Send(ClientLogLine line) => Lines.Add(line);
}

public sealed class RecordingRequests : IPlayerRequests
{
    public List<MailProperty> InsertedMails { get; } = [];

    public int DuelTargetSearches { get; private set; }

    public List<List<AchievementAllReqPacket.AchievementInfo>> AchievementReports { get; } = [];

    public void InsertMail(MailProperty prop) => InsertedMails.Add(prop);

    public void SearchDuelTarget() => DuelTargetSearches++;

    public void AchievementAll(List<AchievementAllReqPacket.AchievementInfo> entries) => AchievementReports.Add(entries);

    public int GuildAttendances { get; private set; }

    public void UpdateGuildAttendance() => GuildAttendances++;
}

/// <summary>
/// Plays both upload roles. It reports no changed data, and it counts the sync packets without
/// keeping them.
/// </summary>
public sealed class RecordingUploads : IUploadFlags, IRecordSender
{
    public bool Connected { get; set; }

    public int Uploads { get; private set; }

    public bool DataChanged(PropertySyncType type) => false;

    public void ResetDataChanged(PropertySyncType type)
    {
    }

    public bool IsConnected() => Connected;

    public bool SendPropertySync(PropertySyncReqPacket packet)
    {
        Uploads++;
        return true;
    }

    public void SendClientLog(ClientLogReqPacket packet)
    {
    }
}
