namespace GameStruct;

// The diamonds granted by collected achievement steps, one entry per step.
[Serializable]
public partial struct AchievementAllReqPacket
{
    public List<AchievementInfo>? AchievementInfoList;

    [Serializable]
    public partial struct AchievementInfo
    {
        public int Id;
        public int SubId;
        public long Value;
    }
}
