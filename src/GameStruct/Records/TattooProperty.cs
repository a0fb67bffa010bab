[Serializable]
public sealed partial class TattooProperty
{
    public long UserNo;
    public byte Type;
    public byte PageIndex;
    public int DataId;
    public short Grade;
    public int AbilityValue;
    public byte Locked;
}
