/*
 * Stores followers in a map keyed by Grade and follower quests in a list addressed by position.
 * Follower updates add to the stored counts, while quest updates replace the finish time and
 * progress. Both leave unknown entries alone and raise no flag for them.
 */
namespace GameStruct;

public sealed partial class PropertyStorage
{
    // sync does not change the outcome: every stored follower is flagged.
    public bool AddFollower(FollowerProperty prop, bool sync) =>
        AddRecord(Held(FollowerList), prop.Grade, prop, PropertySyncType.FOLLOWER);

    public FollowerProperty? GetFollower(int grade) => Held(FollowerList).Find(grade);

    /// <summary>
    /// Both numbers are changes: with Count 3 and MaxCount 10, passing 1 and 0 gives 4 and 10.
    /// </summary>
    public void UpdateFollower(int grade, int count, int maxCount)
    {
        if (GetFollower(grade) is not { } follower)
            return;
        follower.Count += count;
        follower.MaxCount += maxCount;
        setDataChanged(PropertySyncType.FOLLOWER);
    }

    // Quest slots are positions in the list; nothing is refused.
    public bool AddFollowerQuest(FollowerQuestProperty prop, bool sync)
    {
        Held(FollowerQuestList).Add(prop);
        setDataChanged(PropertySyncType.FOLLOWER_QUEST);
        return true;
    }

    /// <summary>
    /// The index is the list position; the record's QuestIndex is not read. At gives null for an
    /// index out of range, including a negative one.
    /// </summary>
    public FollowerQuestProperty? GetFollowerQuest(int index) => Held(FollowerQuestList).At(index);

    /// <summary>
    /// Read before an add, this is the position the new quest will take.
    /// </summary>
    public int GetFollowerQuestCount() => Held(FollowerQuestList).Count;

    public void UpdateFollowerQuest(int index, DateTime finished, byte progress)
    {
        if (GetFollowerQuest(index) is not { } quest)
            return;
        quest.Finished = finished;
        quest.Progress = progress;
        setDataChanged(PropertySyncType.FOLLOWER_QUEST);
    }
}
