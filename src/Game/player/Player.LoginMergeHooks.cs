using GameStruct;

namespace Game.PlayerModel;

// Operations the game start runs whose bodies belong to other groups of operations (titles, the offline reward,
// the hero's stat repairs, the achievement counters). Each group implements its hook in its own file; until it
// does, the call is left out by the compiler.
public sealed partial class Player
{
    /// <summary>Brings one title counter, or all of them for <see cref="AchievementDataId.NONE"/>, up to date.</summary>
    partial void CheckCharacterTitleAchievement(AchievementDataId achievementDataId, int value);

    /// <summary>Computes and grants the reward for the time since <see cref="lastUpdatedTime"/>.</summary>
    partial void GiveOfflineReward();

    /// <summary>Repairs a status-point balance that does not match the hero's level and stats.</summary>
    partial void CheckStatValue();

    partial void Adjust10000LvStat();

    partial void Adjust20000LvStat();

    partial void Adjust30000LvStat();

    partial void Adjust40000LvStat();

    /// <summary>Lowers hero abilities above their table maximum.</summary>
    partial void AdjustMaxHeroAbility();

    /// <summary>Repairs achievement counters above their targets.</summary>
    partial void checkAchievementRepeatCount();
}
