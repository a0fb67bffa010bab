// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class TreasurePlateProperty
{
    public long UserNo;
    public int DataId;
    public int Count;
}
