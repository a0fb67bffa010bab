[Serializable]
public sealed partial class CostumeProperty
{
    public long UserNo;
    public byte Type;
    public short DataId;
    public byte EquipState;
}
