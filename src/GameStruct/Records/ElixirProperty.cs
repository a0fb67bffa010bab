[Serializable]
public sealed partial class ElixirProperty
{
    public long UserNo;
    public byte Type;
    public byte AbilityType;
    public short Level;
}
