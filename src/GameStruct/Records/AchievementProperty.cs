[Serializable]
public sealed partial class AchievementProperty
{
    public long UserNo;
    public int Id;
    public int SubId;
    public int RepeatCount;
    public byte Finished;
    public DateTime ResetTime;
}
