// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class CostumeProperty
{
    public long UserNo;
    public byte Type;
    public short DataId;
    public byte EquipState;
}
