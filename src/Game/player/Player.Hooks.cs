namespace Game.PlayerModel;

// Operations this part of the model calls whose bodies belong to other groups of operations (bonus
// aggregation, training, plate collections, content quotas, the guild model). Each group
// implements its hook in its own file.
public sealed partial class Player
{
    /// <summary>Rebuilds the aggregated reward and stat bonuses.</summary>
    partial void updateAbilityOption();

    /// <summary>Refreshes the ad-buff dot and the six achievement dots.</summary>
    partial void checkNotification();

    /// <summary>Finishes a training whose time is up, at no cost.</summary>
    partial void completeFinishedTraining(int dataId);

    /// <summary>Draws the follower quests anew when they are due.</summary>
    partial void checkFollowerQuestRefreshTime();

    /// <summary>Refills the content quotas whose daily point has passed.</summary>
    partial void checkContentQuotaExpiredTime();

    /// <summary>Resets the daily achievements.</summary>
    partial void checkAchievementResetTime();

    /// <summary>Lets the guild model drop its expired guild buffs.</summary>
    partial void checkGuildBuffExpired(DateTime now);

    /// <summary>Recounts the treasure-plate collections after a new plate.</summary>
    partial void checkTreasurePlateCollectionAchievement();
}
