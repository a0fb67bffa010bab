// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class FollowerQuestProperty
{
    public long UserNo;
    public int QuestIndex;
    public int DataId;
    public DateTime Finished;
    public byte Progress;
}
