/*
 * Fetches the guild raid board, whose rows stand for guilds rather than single players.
 */
namespace GameStruct;

[Serializable]
public partial struct GuildRaidRankingReqPacket
{
}

[Serializable]
public partial struct GuildRaidRankingSuccessResPacket
{
    public List<GuildRaidRankingInfo?>? Ranking;
}

[Serializable]
public partial struct GuildRaidRankingFailResPacket
{
    public PACKET_RESULT Result;
}
