// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class AssistProperty
{
    public long UserNo;
    public byte CreatureType;
    public int DataId;
    public byte EquipState;
}
