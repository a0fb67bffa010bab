[Serializable]
public sealed partial class FollowerProperty
{
    public long UserNo;
    public int Grade;
    public int Count;
    public int MaxCount;
}
