using Engine.Core;
using GameStruct;

namespace Game.Battle;

/// <summary>The player model's operations that the battle's content routines call.</summary>
public interface IBattlePlayer
{
    /// <summary>The next promotion rank to win; 0 when every rank is held.</summary>
    int GetNextPromotionId();

    /// <summary>The promotion rank the player holds; 0 for none.</summary>
    int GetCurrentPromotionId();

    /// <summary>Whether the skill is in the player's current skill deck.</summary>
    bool IsEquippedSkill(int skillId);

    void GetPromoted();

    void DoQuest(AchievementDataId achievementId, int count);

    /// <summary>Pays the event dungeon's reward for the waves cleared so far.</summary>
    void GiveEventDungeonReward(int eventDungeonId, int wave);

    /// <summary>Pays a dungeon's reward and raises the dungeon result for its screen.</summary>
    void GetDungeonrReward(int dungeonId, int rewardUnit, bool isSweep);

    /// <summary>Pays the devils world reward for the damage dealt and raises its result.</summary>
    void GetDevilChallengeReward(int dataId, double damage);

    /// <summary>Marks a dimension plunder stage as won.</summary>
    void DimensionUnlocked(int dataId);

    /// <summary>Keeps the best kill count of a tower region.</summary>
    void UpdateDimensionTowerScore(int dataId, int monsterKillCount);

    /// <summary>Grants the diamonds of a won duel the server decided, with the new rank.</summary>
    void GetDuelWinningReward(long diamond, int curRank);

    /// <summary>Grants the diamonds the server paid for a raid's damage.</summary>
    void GetRaidReward(long diamond, double damage);

    /// <summary>Grants the reward the server paid for a tower run.</summary>
    void GetTowerReward(RewardData reward);
}

/// <summary>Where the battle finds the player model: the live one by default, a fake in tests. A world reset puts the default back.</summary>
public static class BattleLinks
{
    private static readonly IBattlePlayer LivePlayer = new Live();

    static BattleLinks() => StaticState.RegisterReset(static () => Player = LivePlayer);

    public static IBattlePlayer Player { get; set; } = LivePlayer;

    private sealed class Live : IBattlePlayer
    {
        private static global::Game.PlayerModel.Player? Model => global::Game.PlayerModel.Player.Instance;

        public int GetNextPromotionId() => Model?.GetNextPromotionId() ?? 0;

        public int GetCurrentPromotionId() => Model?.GetCurrentPromotionId() ?? 0;

        public bool IsEquippedSkill(int skillId) => Model?.IsEquippedSkill(skillId) ?? false;

        public void GetPromoted() => Model?.GetPromoted();

        public void DoQuest(AchievementDataId achievementId, int count) => Model?.DoQuest(achievementId, count);

        public void GiveEventDungeonReward(int eventDungeonId, int wave) => Model?.GiveEventDungeonReward(eventDungeonId, wave);

        public void GetDungeonrReward(int dungeonId, int rewardUnit, bool isSweep) => Model?.GetDungeonrReward(dungeonId, rewardUnit, isSweep);

        public void GetDevilChallengeReward(int dataId, double damage) => Model?.GetDevilChallengeReward(dataId, damage);

        public void DimensionUnlocked(int dataId) => Model?.DimensionUnlocked(dataId);

        public void UpdateDimensionTowerScore(int dataId, int monsterKillCount) => Model?.UpdateDimensionTowerScore(dataId, monsterKillCount);

        public void GetDuelWinningReward(long diamond, int curRank) => Model?.GetDuelWinningReward(diamond, curRank);

        public void GetRaidReward(long diamond, double damage) => Model?.GetRaidReward(diamond, damage);

        public void GetTowerReward(RewardData reward) => Model?.GetTowerReward(reward);
    }
}
