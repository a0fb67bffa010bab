using GameStruct;

namespace Game.Tables;

/// <summary>One promotion rank. A value record: lookups hand out copies whose boss list is the stored one.</summary>
public struct MilitaryRankData
{
    public int Id;
    /// <summary>The rank's ability bonus, in percent.</summary>
    public double AbilityValue;
    public int CostumeId;
    /// <summary>The promotion package granted with the rank; 0 for none.</summary>
    public int PackageId;
    public AbilityFormulaType FormulaType;
    public int AchievementId;
    /// <summary>The battle-contents detail row of the rank's promotion fight.</summary>
    public int FieldId;
    /// <summary>The bosses of the promotion fight, as indexes of the battle's boss templates.</summary>
    public List<int> BossList;
    public string NameAlias;
}

/// <summary>The diamonds that player-versus-player play gives at one promotion rank.</summary>
public sealed class PVPRewardData
{
    public int MilitaryRank;
    public long RewardDiamond;
}

/// <summary>The season reward of one duel ranking place.</summary>
public sealed class DuelRankingRewardData
{
    public int Rank;
    public RewardData Reward = null!;
}
