// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class SpecialAccessoryProperty
{
    public long UserNo;
    public byte AccessoryType;
    public int DataId;
    public short Level;
}
