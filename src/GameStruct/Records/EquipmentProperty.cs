using GameStruct;

[Serializable]
public sealed partial class EquipmentProperty
{
    public long UserNo;
    public EquipmentType Type;
    public int DataId;
    public int EnhancementStep;
    public int Count;
    public byte EquipState;
}
