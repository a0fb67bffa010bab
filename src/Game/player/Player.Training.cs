using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Trainings: a level runs for the time of the time table, then completes by itself or at once for diamonds.
public sealed partial class Player
{
    /// <summary>Starts the next level of a training; a training at its maximum or without a table row does not start.</summary>
    public void StartTraining(int dataId)
    {
        if (!commonData.trainingInfoData.TryGetValue(dataId, out TrainingInfoData row))
            return;
        DateTime now = Services.Clock.GetServerTime();
        if (propStorage.GetTraining(dataId) is { } training)
        {
            if (training.Level >= row.MaxLevel)
                return;
            propStorage.UpdateTraining(dataId, training.Level, now.AddSeconds(trainingSeconds(row, training.Level)), 1);
        }
        else
        {
            propStorage.AddTraining(new TrainingProperty
            {
                UserNo = UserNo,
                DataId = dataId,
                Level = 0,
                Finished = now.AddSeconds(trainingSeconds(row, 0)),
                Progress = 1,
            }, true);
        }
        trainingChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.HERO_TRAINING_AVAILABLE);
    }

    /// <summary>
    /// Completes the running level of a training, at once for <paramref name="diaCost"/> diamonds when it is above
    /// 0; a balance below the price is refused with the diamond toast and nothing changes.
    /// </summary>
    public void CompleteTraining(int dataId, long diaCost, double leftTimeSec)
    {
        if (propStorage.GetTraining(dataId) is not { Progress: not 0 } training)
            return;
        short levelBefore = training.Level;
        if (diaCost > 0)
        {
            if (!HasEnough(ItemType.DIAMOND, 0, diaCost))
                return;
            long before = UserProperty.Diamond;
            UpdateMoney(0, -diaCost);
            Services.Audit.Send(DiamondSpendLines.TrainingFinished(diaCost, before, UserProperty.Diamond, dataId, levelBefore, leftTimeSec));
        }

        int level = levelBefore + 1;
        propStorage.UpdateTraining(dataId, (short)level, Services.Clock.GetServerTime(), 0);
        trainingChangedListeners.Raise(static h => h());
        trainingCompletedListeners.Raise(static h => h());

        string name = commonData.trainingInfoData.TryGetValue(dataId, out TrainingInfoData row) ? Services.Screen.Text(row.NameAlias) : string.Empty;
        Services.Screen.Notification(Services.Screen.TextValue("TEXT_TRAINING_FINISHED", level, name), RewardToastSeconds);

        DoQuest(AchievementDataId.TUTORIAL_TRAINING_COMPLETE, 1);
        DoQuest(AchievementDataId.PERMANENT_HERO_TRAINING, 1);
        CheckCharacterTitleAchievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_TRAINING, 0);
        Services.Dots.UpdateNotification(NotificationType.HERO_TRAINING_AVAILABLE);
    }

    partial void completeFinishedTraining(int dataId) => CompleteTraining(dataId, 0, 0);

    /// <summary>Whether every training shown under <paramref name="type"/> is at its maximum; true when none is.</summary>
    public bool IsTrainingFormulaTypeFinished(AbilityFormulaType type)
    {
        foreach (TrainingInfoData row in trainingRows(type))
        {
            if (propStorage.GetTraining(row.Id) is not { } training || training.Level < row.MaxLevel)
                return false;
        }
        return true;
    }

    /// <summary>The sum of the levels of the trainings shown under <paramref name="type"/>.</summary>
    public int GetTrainingTotalLevel(AbilityFormulaType type)
    {
        int total = 0;
        foreach (TrainingInfoData row in trainingRows(type))
            total += propStorage.GetTraining(row.Id)?.Level ?? 0;
        return total;
    }

    // The training rows of ids 1 to the row count, shown under the presentation type.
    private IEnumerable<TrainingInfoData> trainingRows(AbilityFormulaType presentation)
    {
        int count = commonData.GetTrainingInfoDataCount();
        for (int id = 1; id <= count; id++)
        {
            if (commonData.trainingInfoData.TryGetValue(id, out TrainingInfoData row) && row.PresentationType == presentation)
                yield return row;
        }
    }

    private int trainingSeconds(TrainingInfoData row, int level) =>
        commonData.GetTrainingTimeData(row.TrainingTimeStartLevel + level).Duration;
}
