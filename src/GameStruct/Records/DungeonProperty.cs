// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class DungeonProperty
{
    public long UserNo;
    public int DataId;
    public short ClearStage;
}
