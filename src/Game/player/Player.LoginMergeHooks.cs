namespace Game.PlayerModel;

// Operations the game start runs whose bodies belong to other groups of operations (the offline reward,
// the achievement counters). Each group implements its hook in its own file.
public sealed partial class Player
{
    /// <summary>Computes and grants the reward for the time since <see cref="lastUpdatedTime"/>.</summary>
    partial void GiveOfflineReward();

    /// <summary>Repairs achievement counters above their targets.</summary>
    partial void checkAchievementRepeatCount();
}
