using GameStruct;

// In the global namespace on purpose: messages and save files name this type in full.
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
