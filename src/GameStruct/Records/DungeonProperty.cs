[Serializable]
public sealed partial class DungeonProperty
{
    public long UserNo;
    public int DataId;
    public short ClearStage;
}
