using GameStruct;

// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class MailProperty
{
    public long InstanceId;
    public long UserNo;
    public string? Title;
    public string? Content;
    public ItemType AttachItemType;
    public int AttachItemId;
    public double Value;
    public DateTime ReceiveTime;
    public DateTime ExpiredTime;
}
