using GameStruct;

namespace Game.Tables;

/// <summary>A medal ability's value by level: entry k is the value at level k + 1.</summary>
public sealed class MedalAbilityData
{
    public AbilityType AbilityType;
    public List<double> LevelValues = null!;
}

/// <summary>An elixir ability's value by level: entry k is the value at level k + 1.</summary>
public sealed class ElixirAbilityData
{
    public AbilityType AbilityType;
    public List<double> LevelValues = null!;
}

/// <summary>An artifact ability's value by level: entry k is the value at level k + 1.</summary>
public sealed class ArtifactAbilityData
{
    public AbilityType AbilityType;
    public List<double> LevelValues = null!;
}

/// <summary>
/// One medal: level L to L + 1 costs BaseCost + L x LevelUpCost; it shows the gold icon from GoldLevel,
/// the silver one from SilverLevel, the bronze one below.
/// </summary>
public sealed class MedalInfoData
{
    public MedalType Type;
    public AbilityType AbilityType;
    public AbilityFormulaType FormulaType;
    public int BaseCost;
    public int LevelUpCost;
    public int MaxLevel;
    public int SilverLevel;
    public int GoldLevel;
    public string BronzeIcon = null!;
    public string SilverIcon = null!;
    public string GoldIcon = null!;
    public string NameAlias = null!;
}

/// <summary>One elixir: level L to L + 1 costs BaseCost + L x LevelUpCost.</summary>
public sealed class ElixirInfoData
{
    public ElixirType Type;
    public AbilityType AbilityType;
    public AbilityFormulaType FormulaType;
    public int MaxLevel;
    public int BaseCost;
    public int LevelUpCost;
    public string NameAlias = null!;
}

/// <summary>One artifact, identified by its ability; DataId is the id a random box hands it out under.</summary>
public sealed class ArtifactInfoData
{
    public int DataId;
    public AbilityType AbilityType;
    public int MaxLevel;
    public string NameAlias = null!;
    public string IconImg = null!;
}
