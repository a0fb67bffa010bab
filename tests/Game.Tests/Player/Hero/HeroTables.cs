using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Game.Tests.PlayerModel;

/// <summary>The table rows of hero growth: an experience curve of 100 per level, the stat caps and the level rules.</summary>
public static class HeroTables
{
    public const int ExpPerLevel = 100;

    /// <summary>Every stat capped at <paramref name="statMax"/>, <paramref name="pointsPerLevel"/> points a level,
    /// and every content release rule at 0, which no new level equals.</summary>
    public static PlayerTables HeroGrowth(this PlayerTables builder, int pointsPerLevel = 1, int statMax = 2500, long resetCost = 100)
    {
        CommonData tables = builder.Build();
        tables.levelExpData = new Dictionary<int, LevelExpData>(Player.MaxHeroLevel);
        for (int level = 1; level <= Player.MaxHeroLevel; level++)
            tables.levelExpData[level] = new LevelExpData { Level = level, RequireEXP = ExpPerLevel, TotalExp = TotalExp(level) };
        tables.levelStatData = [];
        for (var stat = StatType.STR; stat <= StatType.LUCK4; stat++)
            tables.levelStatData[stat] = new LevelStatData { Type = stat, MaxLevel = statMax, LevelUpValueList = [] };
        foreach (IReadOnlyList<ContentRelease> releases in new[] { ContentReleases.ByHeroLevel, ContentReleases.ByPromotion })
        {
            foreach (ContentRelease release in releases)
                builder.Rule(release.Rule, 0);
        }
        return builder.Rule("LEVEL_UP_STATUS_POINT", pointsPerLevel).Rule("RESET_STATUS_POINT_COST", resetCost);
    }

    public static PlayerTables Ability(this PlayerTables builder, AbilityType type, int maxLevel)
    {
        builder.Build().levelAbilityData[type] = new LevelAbilityData { Type = type, MaxLevel = maxLevel, LevelUpValueList = [] };
        return builder;
    }

    public static double TotalExp(int level) => (double)level * ExpPerLevel;

    /// <summary>Puts the hero record in place and sets the account at <paramref name="level"/> with its experience.</summary>
    public static HeroProperty Hero(this PlayerHarness h, int level, int statPoint = 0)
    {
        var hero = new HeroProperty { UserNo = 77, DataId = (byte)CreatureType.DUALIST };
        h.Storage.AddHero(hero);
        h.User.Level = level;
        h.User.Exp = TotalExp(level);
        h.User.StatPoint = statPoint;
        return hero;
    }
}

/// <summary>Table rows of trainings and promotions.</summary>
public static class HeroProgressTables
{
    /// <summary>A training whose level n lasts (start level + n) x 60 seconds.</summary>
    public static PlayerTables Training(this PlayerTables builder, int id, int maxLevel, int timeStartLevel = 1,
        AbilityFormulaType presentation = AbilityFormulaType.NONE)
    {
        CommonData tables = builder.Build();
        tables.trainingInfoData[id] = new TrainingInfoData
        {
            Id = id, MaxLevel = maxLevel, TrainingTimeStartLevel = timeStartLevel, PresentationType = presentation, NameAlias = $"TRAINING_{id}",
        };
        for (int level = timeStartLevel; level <= timeStartLevel + maxLevel; level++)
            tables.trainingTimeData[level] = new TrainingTimeData { Level = level, Duration = level * 60 };
        return builder;
    }

    /// <summary>Promotion achievements 201 to 200 + <paramref name="ranks"/>, each rank with a package of id 900 + rank
    /// when <paramref name="packages"/> says so.</summary>
    public static PlayerTables Promotions(this PlayerTables builder, int ranks, bool packages = false)
    {
        CommonData tables = builder.Build();
        for (int rank = 1; rank <= ranks; rank++)
        {
            builder.Achievement((AchievementDataId)(200 + rank), AchievementType.ACHIEVEMENT_RANK_PROMOTION, 0, 1);
            tables.militaryRankData[rank] = new MilitaryRankData { Id = rank, PackageId = packages ? 900 + rank : 0, NameAlias = "", BossList = [] };
            if (packages)
                tables.packageData[900 + rank] = new PackageData { IapDataId = 900 + rank, PopUpDuration = 60 * rank, AbilityList = [], RewardList = [] };
        }
        return builder;
    }
}
