/*
 * Turns frame time into periodic work. Each frame is added to three separate accumulators, and one
 * that reaches its interval runs its job: sending the records, one play-time tick or the
 * notification check. The play-time tick also polls trainings, ads and follower quests against the
 * server clock. A finished training or quest gets a new progress value when it is handled, so the
 * next tick passes over it.
 */
using Engine.Core;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The per-frame timers: record upload, play time and the notification check.
public sealed partial class Player
{
    private const int FollowerQuestSlots = 10;

    private static readonly AchievementDataId[] EventPlayTimeQuests =
    [
        AchievementDataId.EVENT_PLAY_TIME_1, AchievementDataId.EVENT_PLAY_TIME_2, AchievementDataId.EVENT_PLAY_TIME_3,
        AchievementDataId.PASS_EVENT_PLAYTIME_FREE, AchievementDataId.PASS_EVENT_PLAYTIME_PAID,
    ];

    protected override void Update() => UpdateTimers(Time.DeltaTime);

    /// <summary>Advances the three timers by one frame of <paramref name="deltaTime"/> scaled seconds; nothing
    /// happens before the game has started.</summary>
    public void UpdateTimers(float deltaTime)
    {
        // The accumulators stand still as well, so waiting for the connection adds no play time.
        if (!connectSuccessReceived)
            return;

        propertySyncInterval += deltaTime;
        if (propertySyncInterval >= STORAGE_SYNC_INTERFAL)
        {
            // Dropping the overshoot means several ForceStorageSync calls before one frame still
            // end in a single upload.
            propertySyncInterval = 0f;
            propStorage.SetAchievementDataChanged();
            propStorage.SendAll();
        }

        playTimeUpdateInterval += deltaTime;
        if (playTimeUpdateInterval >= PLAY_TIME_UPDATE_INTERFAL)
        {
            // The remainder is kept so the count does not drift: with an interval of 1 s, 1.25 s
            // leaves 0.25 s for the next tick. A frame runs at most one tick, and later frames
            // work off what a long one leaves.
            playTimeUpdateInterval -= PLAY_TIME_UPDATE_INTERFAL;
            playTimeTick();
        }

        checkNotificationInterval += deltaTime;
        if (checkNotificationInterval >= CHECK_NOTIFICATION_INTERFAL)
        {
            checkNotificationInterval = 0f;
            checkNotification();
        }
    }

    /// <summary>Makes the next started frame upload the records.</summary>
    public void ForceStorageSync() => propertySyncInterval += STORAGE_SYNC_INTERFAL;

    private void playTimeTick()
    {
        playInfo.TotalTime += 1f;
        DoQuest(AchievementDataId.DAILY_PLAY_TIME, 1);
        DoQuest(AchievementDataId.PERMANENT_PLAY_TIME, 1);
        doEventQuests(1, EventPlayTimeQuests);
        checkCompletedTraining();
        checkAdsCooltime();
        checkCompletedFollowerQuest();
        checkFollowerQuestRefreshTime();
    }

    private void checkCompletedTraining()
    {
        DateTime now = Services.Clock.GetServerTime();
        int rows = commonData.trainingInfoData.Count;
        // Training ids must run from 1 to the row count, as an id above the count is not visited.
        for (int dataId = 1; dataId <= rows; dataId++)
        {
            // Completion goes through CompleteTraining at a price of 0, which sets Progress back
            // to 0.
            if (propStorage.GetTraining(dataId) is { Progress: not 0 } training && training.Finished <= now)
                completeFinishedTraining(dataId);
        }
    }

    private void checkCompletedFollowerQuest()
    {
        DateTime now = Services.Clock.GetServerTime();
        int slots = Math.Min(FollowerQuestSlots, propStorage.GetFollowerQuestCount());
        bool anyFinished = false;
        for (int index = 0; index < slots; index++)
        {
            if (propStorage.GetFollowerQuest(index) is { Progress: 1 } quest && quest.Finished <= now)
            {
                // Moving Progress from 1 to 2 keeps the quest from matching again, so its
                // completion is announced once.
                propStorage.UpdateFollowerQuest(index, now, 2);
                anyFinished = true;
            }
        }
        if (!anyFinished)
            return;
        followerQuestCompletedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.FOLLOWER_CONTENT_REMAINING);
    }

    private void checkAdsCooltime()
    {
        DateTime now = Services.Clock.GetServerTime();
        refreshWhenAdReady(NotificationType.SHOP_ADS_READY, IapType.IAP_ADS, now);
        refreshWhenAdReady(NotificationType.EVENT_ADS_READY, IapType.IAP_EVENT_ADS, now);
    }

    private void refreshWhenAdReady(NotificationType dot, IapType productType, DateTime now)
    {
        // A lit dot needs no search, which spares the product loop on most ticks while an ad is
        // waiting.
        if (Services.Dots.IsOn(dot))
            return;
        // the rows themselves, not a copy: this runs every second
        if (!commonData.iapData.TryGetValue(Services.MarketType(), out var byType) || !byType.TryGetValue(productType, out var rows))
            return;
        foreach (IapData product in rows.Values)
        {
            int quota = propStorage.GetContentQuota(ContentQuotaType.ADS_ITEM, product.DataId)?.Value ?? 0;
            ItemProperty? coolDown = propStorage.GetItem(ItemType.ADS_ITEM, product.DataId);
            // A missing quota record counts as 0 and so as not ready, while a missing cool-down
            // item counts as ready. One ready product is enough.
            if (quota > 0 && (coolDown is null || coolDown.Expired < now))
            {
                Services.Dots.UpdateNotification(dot);
                return;
            }
        }
    }
}
