// In the global namespace on purpose: messages and save files name this type in full.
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
