using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The hero level: level-ups with their status points, the tier boundaries and the announcements of contents
// that open at a level; and the stage counter of the endless hunt.
public sealed partial class Player
{
    private const string StatPointsPerLevelRule = "LEVEL_UP_STATUS_POINT";

    /// <summary>
    /// Raises the hero level by up to <paramref name="count"/> levels while the experience gathered reaches the
    /// next level's total. Experience is a running total, so nothing is consumed.
    /// </summary>
    public void LevelUp(int count)
    {
        int gained = 0;
        if (count > 0)
        {
            int points = statPointsPerLevel();
            while (gained < count && levelOne(points))
                gained++;
        }
        if (gained > 0)
        {
            for (var pass = AchievementDataId.PASS_LEVEL_1_FREE; pass <= AchievementDataId.PASS_LEVEL_10_PAID; pass++)
                DoQuest(pass, gained);
            statChangedListeners.Raise(static h => h());
        }
        Services.Dots.UpdateNotification(NotificationType.HERO_LEVEL_UP_AVAILABLE);
        Services.Dots.UpdateNotification(NotificationType.HERO_SP_REMAINED);
    }

    /// <summary>Advances the highest stage of the endless hunt by one and mirrors it in the client settings at once.</summary>
    public void UpdateStage()
    {
        propStorage.UpdateStage(UserProperty.MaxStageNo + 1);
        storeClientSettings(stored => stored.ReservedIntValues[0] = UserProperty.MaxStageNo);
    }

    // One level when the experience suffices; false at the last level or when it falls short.
    private bool levelOne(int points)
    {
        int oldLevel = UserProperty.Level;
        if (oldLevel >= MaxHeroLevel || UserProperty.Exp < commonData.GetLevelTotalEXP(oldLevel + 1))
            return false;

        int level = oldLevel + 1;
        propStorage.AddLevel(1);
        if (level == MaxHeroLevel)
            propStorage.SetExp(commonData.GetLevelTotalEXP(MaxHeroLevel));
        propStorage.UpdateSP(points);
        switch (level)
        {
            case 10000:
                Adjust10000LvStat();
                break;
            case 20000:
                Adjust20000LvStat();
                break;
            case 30000:
                Adjust30000LvStat();
                break;
            case MaxHeroLevel:
                Adjust40000LvStat();
                break;
        }

        if (ContentReleases.FirstAt(ContentReleases.ByHeroLevel, commonData, level) is { } release)
        {
            if (release.Dot == NotificationType.DUEL_FREE_QUOTA_REMAINED)
                Services.Requests.SearchDuelTarget();
            announce(release);
        }
        announceCostumeShop(level);

        DoQuest(AchievementDataId.PERMANENT_HERO_LEVEL_UP, 1);
        DoQuest(AchievementDataId.TUTORIAL_LEVEL_UP, 1);
        DoQuest(AchievementDataId.TUTORIAL_LEVEL_UP_2, 1);
        return true;
    }

    private void announce(ContentRelease release) =>
        specialReleaseListeners.Raise(Services.Screen.Text(release.TextAlias), release.Dot, static (h, a, b) => h(a, b));

    // The costume shop tells its screen once when a row opens at exactly this level.
    private void announceCostumeShop(int level)
    {
        if (!commonData.shopData.TryGetValue(ShopType.SHOP_COSTUME, out Dictionary<int, ShopData>? rows))
            return;
        foreach (ShopData row in rows.Values)
        {
            if (row.LevelLimit != 0 && row.LevelLimit == level)
            {
                shopLevelLimitListeners.Raise(static h => h());
                return;
            }
        }
    }

    private int statPointsPerLevel() => (int)commonData.GetRuleServer(StatPointsPerLevelRule);
}
