using GameStruct;

namespace Game.PlayerModel;

/// <summary>
/// The sixteen hero stats in four tiers of four (STR, HP, CRI, LUCK), each tier bought with the status points of
/// a band of 10000 hero levels. At the last level no tier is open any more.
/// </summary>
public static class HeroStatTiers
{
    public const int LevelsPerTier = 10000;
    public const int StatsPerTier = 4;

    /// <summary>The tier index (0 to 3) whose band holds the level; 4 at the last level, where none is open.</summary>
    public static int TierOfLevel(int level) => Math.Clamp(level / LevelsPerTier, 0, StatsPerTier);

    /// <summary>The first hero level of the tier's band.</summary>
    public static int BaseLevel(int tier) => tier * LevelsPerTier;

    public static StatType StatOf(int tier, int slot) => (StatType)(tier * StatsPerTier + slot);

    public static int TierOf(StatType stat) => (int)stat / StatsPerTier;

    public static bool IsLuck(StatType stat) => (int)stat % StatsPerTier == StatsPerTier - 1;

    public static bool IsStat(StatType stat) => stat is >= StatType.STR and <= StatType.LUCK4;

    /// <summary>The hero's level of the stat; 0 for a value that names no stat.</summary>
    public static int Level(HeroProperty hero, StatType stat) => stat switch
    {
        StatType.STR => hero.StatusStr,
        StatType.HP => hero.StatusHp,
        StatType.CRI => hero.StatusCri,
        StatType.LUCK => hero.StatusLuck,
        StatType.STR2 => hero.StatusStr2,
        StatType.HP2 => hero.StatusHp2,
        StatType.CRI2 => hero.StatusCri2,
        StatType.LUCK2 => hero.StatusLuck2,
        StatType.STR3 => hero.StatusStr3,
        StatType.HP3 => hero.StatusHp3,
        StatType.CRI3 => hero.StatusCri3,
        StatType.LUCK3 => hero.StatusLuck3,
        StatType.STR4 => hero.StatusStr4,
        StatType.HP4 => hero.StatusHp4,
        StatType.CRI4 => hero.StatusCri4,
        StatType.LUCK4 => hero.StatusLuck4,
        _ => 0,
    };

    /// <summary>The sum of the four stats of a tier; 0 for the closed tier past the last.</summary>
    public static int Sum(HeroProperty hero, int tier)
    {
        if (tier is < 0 or >= StatsPerTier)
            return 0;
        int sum = 0;
        for (int slot = 0; slot < StatsPerTier; slot++)
            sum += Level(hero, StatOf(tier, slot));
        return sum;
    }

    /// <summary>Adds <paramref name="amount"/> levels to one stat through the storage's write of its tier.</summary>
    public static void Add(PropertyStorage storage, StatType stat, int amount)
    {
        int slot = (int)stat % StatsPerTier;
        short str = slot == 0 ? (short)amount : (short)0;
        short hp = slot == 1 ? (short)amount : (short)0;
        short cri = slot == 2 ? (short)amount : (short)0;
        short luck = slot == 3 ? (short)amount : (short)0;
        switch (TierOf(stat))
        {
            case 0:
                storage.UpgradeStat(CreatureType.DUALIST, str, hp, cri, luck);
                break;
            case 1:
                storage.UpgradeStat2(CreatureType.DUALIST, str, hp, cri, luck);
                break;
            case 2:
                storage.UpgradeStat3(CreatureType.DUALIST, str, hp, cri, luck);
                break;
            case 3:
                storage.UpgradeStat4(CreatureType.DUALIST, str, hp, cri, luck);
                break;
        }
    }
}
