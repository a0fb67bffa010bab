using Game.Tables;
using GameStruct;

namespace Game.UI.Kit;

/// <summary>
/// The list of a quest tab: one entry per achievement row (staged quests have one per step), each with the
/// reward state of the player's record; sorted claimable first, running next, claimed last, keeping the table
/// order among equals; and only the current step of each quest shown (step 1 for one never started).
/// </summary>
public sealed class AchievementList
{
    /// <summary>One achievement row and the state last read for its quest.</summary>
    public sealed class Entry(AchievementData data)
    {
        public AchievementData Data { get; } = data;

        public REWARD_STATE State { get; internal set; } = REWARD_STATE.NOT_YET;
    }

    /// <summary>An entry as a row shows it: the current step, the progress and the state of the record.</summary>
    public readonly record struct ShownEntry(AchievementData Data, int Step, int Progress, REWARD_STATE State);

    private readonly List<Entry> entries;

    public AchievementList(IEnumerable<AchievementData> rows) => entries = [.. rows.Select(r => new Entry(r))];

    /// <summary>Every row of the achievement table that <paramref name="include"/> takes, ids and steps in table order.</summary>
    public static AchievementList Of(CommonData tables, Func<AchievementData, bool> include) =>
        new(tables.GetAchievementDatas().Values.SelectMany(steps => steps.Values).Where(include));

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Reads each entry's state from its record (entries without one keep theirs), then sorts.</summary>
    public void Refresh(PropertyStorage storage)
    {
        foreach (Entry entry in entries)
            if (storage.GetAchievement(entry.Data.Id) is { } record) entry.State = (REWARD_STATE)record.Finished;
        List<Entry> sorted = [.. entries.OrderBy(e => Rank(e.State))];
        entries.Clear();
        entries.AddRange(sorted);
    }

    /// <summary>The entries a tab shows, in order: each quest's current step only.</summary>
    public List<ShownEntry> Shown(PropertyStorage storage)
    {
        var shown = new List<ShownEntry>();
        foreach (Entry entry in entries)
        {
            AchievementProperty? record = storage.GetAchievement(entry.Data.Id);
            int step = record?.SubId ?? 1;
            if (entry.Data.SubId > 0 && entry.Data.SubId != step) continue;
            shown.Add(new ShownEntry(entry.Data, step, record?.RepeatCount ?? 0, record is null ? REWARD_STATE.NOT_YET : (REWARD_STATE)record.Finished));
        }
        return shown;
    }

    private static int Rank(REWARD_STATE state) => state switch
    {
        REWARD_STATE.COMPLETED => 0,
        REWARD_STATE.NOT_YET => 1,
        _ => 2,
    };
}
