[Serializable]
public sealed partial class MedalProperty
{
    public long UserNo;
    public byte Type;
    public byte AbilityType;
    /// <summary>
    /// The field is a short, so a level above 32767 does not fit.
    /// </summary>
    public short Level;
}
