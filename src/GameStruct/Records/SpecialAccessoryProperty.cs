[Serializable]
public sealed partial class SpecialAccessoryProperty
{
    public long UserNo;
    public byte AccessoryType;
    public int DataId;
    public short Level;
}
