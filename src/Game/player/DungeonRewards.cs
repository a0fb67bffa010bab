namespace Game.PlayerModel;

/// <summary>The numbers of a dungeon's reward: its value per clear and the multiplier of a sweep.</summary>
public static class DungeonRewards
{
    /// <summary>The challenge reward plus its rise for every stage cleared after the first.</summary>
    public static double ValuePerClear(double challengeValue, double rewardValueUp, int clearStage) =>
        challengeValue + (clearStage > 0 ? rewardValueUp * (clearStage - 1) : 0);

    /// <summary>
    /// The dungeon's own sweep factor (dungeons 1 to 4) when it adds anything, then the extra fraction of every
    /// sweep on top; 0 when neither applies. Only a result above 1 multiplies the reward.
    /// </summary>
    public static double SweepMultiplier(in AbilityOption bonuses, int dungeonId)
    {
        double own = dungeonId switch
        {
            1 => bonuses.DungeonCowkingSweepRewardUp,
            2 => bonuses.DungeonDragongKingSweepRewardUp,
            3 => bonuses.DungeonHellKingSweepRewardUp,
            4 => bonuses.DungeonJadeEmperorSweepRewardUp,
            _ => 0,
        };
        double m = own > 1.0 ? own : 0;
        double everySweep = bonuses.DungeonSweepRewardUp;
        if (everySweep > 0)
            m = m > 1.0 ? m + everySweep : m + everySweep + 1;
        return m;
    }
}
