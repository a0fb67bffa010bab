// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class ServerProperty
{
    public short ServerLevel;
    public int ServerNo;
    public int MergedServerNo1;
    public int MergedServerNo2;
    public int ActiveUserCount;
    public DateTime Created;
    public DateTime PremiumBuffExpiredTime;
}
