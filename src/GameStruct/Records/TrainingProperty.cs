[Serializable]
public sealed partial class TrainingProperty
{
    public long UserNo;
    public int DataId;
    public short Level;
    /// <summary>
    /// Cannot be null; a record never given a time holds DateTime.MinValue.
    /// </summary>
    public DateTime Finished;
    public byte Progress;
}
