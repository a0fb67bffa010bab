// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class AssistOptionProperty
{
    public long UserNo;
    public byte Type;
    public byte PageIndex;
    public byte SlotIndex;
    public int DataId;
    public short Grade;
    public int AbilityValue;
    public byte Locked;
}
