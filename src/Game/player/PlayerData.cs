using GameStruct;

namespace Game.PlayerModel;

/// <summary>Play statistics since the last reset; the low-power screen shows them.</summary>
public sealed class PlayInfoData
{
    /// <summary>Seconds of play counted by the one-second tick.</summary>
    public float TotalTime;
    public int TotalMonsterKillCount;
    public double TotalGold;
    public double TotalExp;
}

/// <summary>The last offline-reward computation; the world display shows it and clears it.</summary>
public struct OfflineRewardData
{
    /// <summary>Seconds away.</summary>
    public double OfflineTime;
    public double Gold;
    public double Exp;
    public List<RewardData> results;

    public static OfflineRewardData Empty() => new() { results = [] };

    public readonly OfflineRewardData Copy() => this with { results = results is null ? [] : [.. results] };
}

/// <summary>The prepared monster race.</summary>
public sealed class MonsterRaceInfo
{
    public int MapId;
    public List<int> MonsterIdList = [];
    public int SelectedIndex;
}
