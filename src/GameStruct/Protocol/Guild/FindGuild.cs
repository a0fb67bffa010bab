/*
 * Carries two ways to find a guild: paged recommendations and a search by name. Both return
 * GuildRecommendationInfo, the first as a list and the second as a single entry.
 */
namespace GameStruct;

// LastIndex is the NextIndex of the previous page, 0 for the first.
[Serializable]
public partial struct GetGuildRecommendationReqPacket
{
    public int LastIndex;
}

[Serializable]
public partial struct GetGuildRecommendationResPacket
{
    public int NextIndex;
    /// <summary>
    /// The list and its entries are both nullable, so check the two levels separately.
    /// </summary>
    public List<GuildRecommendationInfo?>? InfoList;
}

[Serializable]
public partial struct GetGuildRecommendationFailPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct SearchGuildReqPacket
{
    public string? GuildName;
}

[Serializable]
public partial struct SearchGuildResPacket
{
    public GuildRecommendationInfo? GuildInfo;
}

[Serializable]
public partial struct SearchGuildFailPacket
{
    public PACKET_RESULT Result;
}
