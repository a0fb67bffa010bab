/*
 * Holds one guild's row, scored by TotalDamage, a double like the personal MaxDamage.
 */
namespace GameStruct;

[Serializable]
public sealed partial class GuildRaidRankingInfo
{
    public long GuildNo;
    public string? GuildName;
    public double TotalDamage;
    public short EmblemId;
}
