/*
 * Keeps content quotas, keyed by type and then subtype, and achievements, keyed by id. Updates
 * change the stored object found by the getter and ignore an unknown key. They differ in when they
 * flag their kind: quota and SubId updates flag on each call that finds a record, reward updates
 * only when Finished changes, and repeat counts not at all.
 */
namespace GameStruct;

// Content quotas and achievements.
public sealed partial class PropertyStorage
{
    /// <summary>
    /// The result of AddRecord is dropped, so the caller gets no sign that a taken type and subtype
    /// kept the older quota.
    /// </summary>
    public void AddContentQuota(ContentQuotaProperty prop) =>
        AddRecord(Held(ContentQuotaList).Open((ContentQuotaType)prop.Type), prop.SubType, prop, PropertySyncType.CONTENT_QUOTA);

    public ContentQuotaProperty? GetContentQuota(ContentQuotaType type, int subType) =>
        Held(ContentQuotaList).Find(type, subType);

    public void UpdateContentQuota(ContentQuotaType type, int subType, DateTime chargingTime, int value)
    {
        if (GetContentQuota(type, subType) is not { } quota)
            return;
        quota.ChargingTime = chargingTime;
        quota.Value = value;
        setDataChanged(PropertySyncType.CONTENT_QUOTA);
    }

    public void AddAchievement(AchievementProperty prop) =>
        AddRecord(Held(AchievementList), prop.Id, prop, PropertySyncType.ACHIEVEMENT);

    public AchievementProperty? GetAchievement(int id) => Held(AchievementList).Find(id);

    // Progress counts change too often to flag each one; see SetAchievementDataChanged.
    public void UpdateAchievementRepeatCount(int id, int repeatCount)
    {
        if (GetAchievement(id) is { } achievement)
            achievement.RepeatCount = repeatCount;
    }

    public void UpdateAchievementReward(int id, byte finished, DateTime resetTime)
    {
        if (GetAchievement(id) is not { } achievement)
            return;
        // ResetTime is stored before the comparison, so it is updated even when Finished stays the
        // same. With Finished already 1 and 1 passed in, the new time is kept but the kind is not
        // flagged.
        achievement.ResetTime = resetTime;
        if (achievement.Finished == finished)
            return;
        achievement.Finished = finished;
        setDataChanged(PropertySyncType.ACHIEVEMENT);
    }

    public void UpdateAchievementSubId(int id, int subId)
    {
        if (GetAchievement(id) is not { } achievement)
            return;
        achievement.SubId = subId;
        setDataChanged(PropertySyncType.ACHIEVEMENT);
    }
}
