using Game.Battle.Stats;
using GameStruct;

namespace Game.Tables;

/// <summary>One monster kind. Lookups hand out the stored instance.</summary>
public sealed class MonsterData
{
    public int Id;
    public string NameAlias = null!;
}

/// <summary>One battle map. A value record: lookups hand out copies whose list is the stored one.</summary>
public struct MapData
{
    public int Id;
    public string NameAlias;
    /// <summary>The sprite atlas that holds the map's images.</summary>
    public string AtlasName;
    public string ForegroundImage;
    public string SimpleMapImage;
    /// <summary>The background image names, in drawing order.</summary>
    public List<string> BackgroundImageList;
}

/// <summary>The monsters, boss, music and names of one map of one content.</summary>
public struct BattleContentsSimpleData
{
    public ContentsType ContentsType;
    public int MapId;
    /// <summary>Monster ids.</summary>
    public List<int> MonsterList;
    /// <summary>The field boss of the map, as the index of the battle's boss templates (its monster id minus 1).</summary>
    public int BossMonster;
    /// <summary>The sound key of the map's music.</summary>
    public string BgmAlias;
    public string NameAlias;
    public string BossNameAlias;
}

/// <summary>One stage or fight: its rewards and the enemy's stats. For hunting rows the key is the stage number.</summary>
public struct BattleContentsDetailData
{
    public int Id;
    public ContentsType ContentsType;
    public ContentsDifficulty Difficulty;
    public double Gold;
    public long Exp;
    public int Sapphire;
    public int RandomBoxId;
    public string BossNameAlias;
    /// <summary>The row's place within its run of stages (from 1); for an explicit row, the number its stats grow from.</summary>
    public int BossNo;
    public int BossRank;
    public double HpBossNoExponent;
    public double DamageBossNoExponent;
    public double GoldBossNoExponent;
    public BattleParameter BattleParam;
}

/// <summary>The scale factors of one content at one difficulty.</summary>
public struct BattleStageParameterData
{
    public ContentsType ContentsType;
    public ContentsDifficulty Difficulty;
    public double WaveHpScale;
    public double WaveDamageScale;
    public double WaveGoldScale;
    public double WaveExpScale;
    public double BossHpScale;
    public double BossDamageScale;
    public double BossGoldScale;
    public double BossExpScale;
    public double ChestGoldScale;
    public double JackpotRewardUpScale;
    public double GoldBossNoScale;
    public double ExpBossNoScale;
}
