// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class ServerMergerReservationProperty
{
    public short NewServerLevel;
    public int NewServerNo;
    public int MergedServerNo1;
    public int MergedServerNo2;
    public DateTime Created;
}
