using GameStruct;

namespace Game.UI.Kit;

// What the world display of the main screen hands to the screens of other modules it shows: each of those screens
// implements the matching interface on its root component, and the world display finds it there by the interface.

/// <summary>The duel's win panel.</summary>
public interface IDuelWinningReward
{
    void SetData(int prevRank, int curRank, long rewardDiamond);
}

/// <summary>The raid's result panel.</summary>
public interface IRaidReward
{
    void SetData(double damage, long rewardDiamond);
}

/// <summary>The tower's result panel.</summary>
public interface ITowerReward
{
    void SetData(long killCount, RewardData reward);
}

/// <summary>The dungeon's result panel.</summary>
public interface IDungeonReward
{
    void SetData(int clearStage, RewardData reward);
}

/// <summary>The devils world's result panel; the reward is null when the fight earned none.</summary>
public interface IDevilsWorldReward
{
    void SetData(double damage, RewardData? reward);
}

/// <summary>The boards of the ranking popup, in the order of its tabs.</summary>
public enum RankingBoard
{
    BATTLE_POWER = 0,
    STAGE = 1,
    DUEL = 2,
    RAID = 3,
    GUILD = 4,
}

/// <summary>The ranking popup: the board its current tab shows, and the boards the server answered.</summary>
public interface IRankingBoards
{
    RankingBoard CurrentBoard { get; }

    void SetStageRankingData(List<StageRankingUser?> list, int rank);

    void SetBattlePowerRankingData(List<BattlePowerRankingUser?> list, int rank);

    void SetDuelRankingData(List<DuelRankingUser?> list);

    void SetRaidRankingData(List<RaidRankingUser?> list);

    void SetGuildRaidRankingData(List<GuildRaidRankingInfo?> list);
}

/// <summary>The summary of the reward earned while the game was closed.</summary>
public interface IOfflineRewardSummary
{
    void SetData(double offlineTime, double gold, double exp, List<RewardData>? results);
}

/// <summary>The toast of an equipment piece obtained.</summary>
public interface IEquipmentDropNotice
{
    void Show(int id, int count, bool bgVisible);
}

/// <summary>The entry popup of the event dungeon, filled each time it is shown.</summary>
public interface IEventDungeonEntry
{
    void Show();
}
