using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The game start after the login merge.
public sealed partial class Player
{
    /// <summary>
    /// Starts the game with whichever copy of the records is live: prepares the model, runs the first upkeep
    /// pass and the offline reward, hands over to the login flow, and lets the timers and the local save run
    /// from the next frame on.
    /// </summary>
    private void initGame()
    {
        achievementFirstDatas = firstAchievementRows();
        initContentQuota();
        checkTreasurePlateCollectionAchievement();
        CheckCharacterTitleAchievement(AchievementDataId.NONE, 0);

        ClientStoredData? stored = Services.StoredData();
        AutoSynthesis = stored?.AutoSynthesis ?? false;
        AutoEquipped = stored?.AutoEquipped ?? false;

        premiumBuffOn = serverProp.PremiumBuffExpiredTime >= Services.Clock.GetServerTime();
        if (AdsRemoved())
            Array.Fill(activatedAdBuffs, true);
        adBuffDatas = commonData.GetAdBuffDatas();

        StartCoroutine(checkExpiredItem());
        updateAbilityOption();
        for (var dot = NotificationType.BUFF_ADS_READY; dot < NotificationType.NotificationType_End; dot++)
            Services.Dots.UpdateNotification(dot);
        LoginServices.ResetPrevSaveTime();
        GiveOfflineReward();

        CheckStatValue();
        Adjust10000LvStat();
        Adjust20000LvStat();
        Adjust30000LvStat();
        Adjust40000LvStat();
        AdjustMaxHeroAbility();
        checkAchievementRepeatCount();

        LoginServices.GameStart();
        connectSuccessReceived = true;
    }

    // The first row of each achievement id in table order, keyed by the row's id.
    private Dictionary<int, AchievementData> firstAchievementRows()
    {
        var first = new Dictionary<int, AchievementData>();
        foreach (Dictionary<int, AchievementData> steps in commonData.GetAchievementDatas().Values)
        {
            if (steps.Count > 0 && steps.Values.First() is { } row)
                first.TryAdd(row.Id, row);
        }
        return first;
    }
}
