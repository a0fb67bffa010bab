using GameStruct;

namespace Game.Tables;

public sealed class GuildEmblemData
{
    public int DataId;
    /// <summary>The emblem's sprite name.</summary>
    public string IconName = null!;
}

public sealed class GuildLevelData
{
    public int Level;
    /// <summary>The most members a guild of this level holds.</summary>
    public int MaxMember;
    /// <summary>The most co-leaders.</summary>
    public int MaxColeader;
}

/// <summary>A buff a guild member buys for the guild with guild funds or diamonds.</summary>
public sealed class GuildBuffData
{
    public int Id;
    public AbilityType BuffAbility;
    public double BuffValue;
    public int BuffTime;
    /// <summary>The price in guild funds.</summary>
    public long GuildPointCost;
    /// <summary>The price in diamonds.</summary>
    public long DiamondCost;
}
