// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class FollowerProperty
{
    public long UserNo;
    public int Grade;
    public int Count;
    public int MaxCount;
}
