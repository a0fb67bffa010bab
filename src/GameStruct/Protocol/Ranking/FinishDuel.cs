namespace GameStruct;

[Serializable]
public partial struct FinishDuelReqPacket
{
    public long WinnerUserNo;
    public long LoserUserNo;
}

// CurrentRank and RewardDiamond hold for the player only when WinnerUserNo is the player's.
[Serializable]
public partial struct FinishDuelSuccessResPacket
{
    public long WinnerUserNo;
    public int CurrentRank;
    public long RewardDiamond;
}

[Serializable]
public partial struct FinishDuelFailResPacket
{
    public PACKET_RESULT Result;
}

// Another player won a duel against this player.
[Serializable]
public partial struct FinishDuelNotifyPacket
{
    public string? ChallengerName;
    public int CurrentRank;
}
