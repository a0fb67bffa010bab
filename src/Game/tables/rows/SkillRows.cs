using GameStruct;

namespace Game.Tables;

/// <summary>One skill of a creature kind; id 0 is the kind's normal attack. Lookups hand out the stored instance.</summary>
public sealed class SkillData
{
    public CreatureType CreatureType;
    public int Id;
    /// <summary>The monster ids that use the skill (skills above id 0 of monster kinds).</summary>
    public int CreatureStartId;
    public int CreatureEndId;
    /// <summary>The template label of the skill object.</summary>
    public string PrefabName = null!;
    public string IconImg = null!;
    public string SoundAlias = null!;
    public ItemGrade Grade;
    public SkillTarget Target;
    public SkillActionType ActionType;
    public SkillMoveType MoveType;
    public float MoveDistance;
    public SkillPos Pos;
    public List<SkillEffectType> EffectList = null!;
    /// <summary>Hits are found by box overlap each frame instead of by range.</summary>
    public bool CollisionCheck;
    public float TargetRange;
    public float SkillRange;
    public SkillConcurrentType ConcurrentType;
    public int SpawnCount;
    public int TargetCount;
    public float HitTime;
    public float Duration;
    public int ExecCount;
    /// <summary>The chance to cast, in whole percent.</summary>
    public int Prob;
    public float Cooltime;
    /// <summary>The chance of a knockback, in whole percent.</summary>
    public int KnockbackProb;
    public float KnockbackDistance;
    /// <summary>The effect strength at level 0; each level adds <see cref="LevelUpValue"/>.</summary>
    public double BaseValue;
    public double LevelUpValue;
    public int BaseCost;
    public int LevelUpCost;
    public string NameAlias = null!;
    public string DescAlias = null!;
}

/// <summary>One transcendence level of a skill: the plates it costs and the enhancement cap it opens.</summary>
public sealed class SkillTranscendenceData
{
    public int SkillId;
    public int TranscendenceLevel;
    /// <summary>Treasure plate ids; each is paid <see cref="TreasurePlateCount"/> times.</summary>
    public List<int> TreasurePlateIdList = null!;
    public int TreasurePlateCount;
    public int MaxEnhancementLevel;
}
