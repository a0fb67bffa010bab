/*
 * Describes one guild in search and recommendation answers, adding member count and leader name to
 * its record.
 */
namespace GameStruct;

[Serializable]
public sealed partial class GuildRecommendationInfo
{
    public GuildProperty? Prop;
    public int CurrentMemberCount;
    public string? GuildLeaderName;
}
