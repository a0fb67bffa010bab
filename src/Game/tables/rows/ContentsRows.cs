using GameStruct;

namespace Game.Tables;

// The timed contents beside the endless hunt. Prefab fields name boss templates, the fields ending in Img
// sprites of the contents screens, the fields ending in Alias text aliases.

public sealed class DungeonData
{
    public int RegionId;
    /// <summary>The boss template under "DungeonBoss/".</summary>
    public string Prefab = null!;
    public string NameAlias = null!;
    public string ConstraintsDesc = null!;
    public string IconImg = null!;
    public int OpenPromotionId;
    public int MaxStage;
    /// <summary>The battle of the first stage; stage s fights BattleId + s.</summary>
    public int BattleId;
    /// <summary>The dungeon's bosses are the monsters from BossStartId to BossEndId, both included.</summary>
    public int BossStartId;
    public int BossEndId;
    /// <summary>Added to the reward for each cleared stage after the first.</summary>
    public double RewardValueUp;
    public RewardData ChallengeReward = null!;
    /// <summary>The kinds of hit the bosses ignore: DAMAGE, CRITICAL_DAMAGE or SKILL_DAMAGE.</summary>
    public List<AbilityType> Constraints = null!;
}

public sealed class EventDungeonData
{
    public int RegionId;
    public string NameAlias = null!;
    public string SimpleNameAlias = null!;
    public string DescAlias = null!;
    public string HowToPlayAlias = null!;
    public string IconImg = null!;
    public string FrameImg = null!;
    public int BattleId;
    public int BossStartId;
    public int BossEndId;
    /// <summary>The entry price.</summary>
    public ItemType PriceType;
    public int PriceDataId;
    public int PriceValue;
    public int RandomBoxId;
    /// <summary>The boss template under "DungeonBoss/".</summary>
    public string BossPrefab = null!;
    public List<int> MonsterList = null!;
}

public sealed class DimensionTowerData
{
    public int RegionId;
    /// <summary>The guardian template under "Monster/".</summary>
    public string Prefab = null!;
    public float UIXPos;
    public float UIYPos;
    public float ScaleValue;
    public string NameAlias = null!;
    public RewardData ChallengeReward = null!;
    /// <summary>The reward values of ranks 1 to 3.</summary>
    public List<double> RankRewardValueList = null!;
}

public sealed class RaidRankingRewardData
{
    public RaidType Type;
    public int Rank;
    public RewardData Reward = null!;
}

public sealed class RaidChallengeRewardData
{
    /// <summary>The damage threshold, also the row's key.</summary>
    public double Damage;
    public RewardData Reward = null!;
}

/// <summary>One ability step of a devils-world boss, earned once the best damage against the boss reaches <see cref="Damage"/>.</summary>
public sealed class DevilAbilityData
{
    public int DataId;
    public int BossId;
    public BoolState Enable;
    public int OpenPromotionId;
    public double Damage;
    public AbilityType AbilityType;
    public AbilityFormulaType FormulaType;
    public double AilityValue;
    public string NameAlias = null!;
    public string BossImg = null!;
    /// <summary>The boss template under "DevilsWorld/".</summary>
    public string Prefab = null!;
}

public sealed class DevilChallengeRewardData
{
    public int DataId;
    /// <summary>The damage threshold of the step.</summary>
    public double Damage;
    public RewardData Reward = null!;
}

public sealed class DimensionPlunderData
{
    public int Id;
    public int BossId;
    public int OpenPromotionId;
    /// <summary>The guardian template under "Monster/".</summary>
    public string Prefab = null!;
    public string BossImg = null!;
    public int BattleId;
    public int MaxLevel;
    public int BaseCost;
    public int LevelUpCost;
    public int BaseReward;
    public int LevelUpReward;
    public double RandomRewardRatio;
    public string NameAlias = null!;
    public string IconImg = null!;
}

public sealed class MonsterRaceData
{
    public int MonsterId;
    public float Speed;
    public int Mental;
    public int BonusMapId;
    public string MonsterImg = null!;
    public string Prefab = null!;
    public string NameAlias = null!;
}

public sealed class FollowerQuestData
{
    public int Id;
    public int Level;
    public FollowerQuestGrade QuestGrade;
    public ItemGrade FellowerGrade;
    /// <summary>The promotion rank from which the quest is offered.</summary>
    public int PromotionId;
    /// <summary>The quest's weight among the quests offered.</summary>
    public int Prob;
    public int RequiredFellower;
    /// <summary>Minutes.</summary>
    public int RequiredTime;
    public RewardData Reward = null!;
    public string NameAlias = null!;
}
