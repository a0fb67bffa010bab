[Serializable]
public sealed partial class FollowerQuestProperty
{
    public long UserNo;
    public int QuestIndex;
    public int DataId;
    public DateTime Finished;
    public byte Progress;
}
