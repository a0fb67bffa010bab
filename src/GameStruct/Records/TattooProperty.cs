// In the global namespace on purpose: messages and save files name this type in full.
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
