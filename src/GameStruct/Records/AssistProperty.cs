[Serializable]
public sealed partial class AssistProperty
{
    public long UserNo;
    public byte CreatureType;
    public int DataId;
    public byte EquipState;
}
