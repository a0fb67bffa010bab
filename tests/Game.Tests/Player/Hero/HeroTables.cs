using Game.PlayerModel;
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
