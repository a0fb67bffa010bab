namespace GameStruct;

// One chat line; the player model also makes such lines itself for lottery announcements (ServerNo 0).
[Serializable]
public partial struct Chat
{
    public long UserNo;
    public string? Name;
    public string? Content;
    public int ServerLevel;
    public int ServerNo;
    public byte MilitaryRank;
    // 0-based position on the stage board.
    public int StageRanking;
    public byte CostumeId;
    public long Index;
    public DateTime ChatTime;
    public ChatType Type;
}
