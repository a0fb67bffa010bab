// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class DevilChallengeProperty
{
    public long UserNo;
    public int DataId;
    public double CurrentDamage;
    public double MaxDamage;
}
