/*
 * Holds a guild's tower row, with the guild known by name and no number.
 */
namespace GameStruct;

[Serializable]
public sealed partial class TowerRankingGuildInfo
{
    public string? GuildName;
    public long Score;
}
