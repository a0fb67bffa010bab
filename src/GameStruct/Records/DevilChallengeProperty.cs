[Serializable]
public sealed partial class DevilChallengeProperty
{
    public long UserNo;
    public int DataId;
    public double CurrentDamage;
    public double MaxDamage;
}
