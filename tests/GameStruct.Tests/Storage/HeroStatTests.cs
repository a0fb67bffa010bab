/*
 * Checks upgrades and resets of a hero's four sets of stats in PropertyStorage. WithHero prepares
 * a hero with the same points in every stat, a test changes one set, and Set reads the values back
 * so that the untouched sets can be compared too. Flags are cleared after the preparation, so
 * those found later come from the call under test.
 */
using static GameStruct.Tests.Storage.StorageFixture;

namespace GameStruct.Tests.Storage;

public class HeroStatTests
{
    /// <summary>
    /// The points go in through the upgrade methods, on a new hero whose stats start at zero, so 10
    /// here means 10 in all sixteen stats.
    /// </summary>
    private static (PropertyStorage Storage, HeroProperty Hero) WithHero(short points)
    {
        var storage = Full();
        var hero = new HeroProperty { DataId = (byte)CreatureType.DUALIST };
        storage.AddHero(hero);
        for (var set = 1; set <= 4; set++)
            Upgrade(storage, set, points, points, points, points);
        ClearFlags(storage);
        return (storage, hero);
    }

    /// <summary>
    /// Maps a set number to its method; anything other than 1 to 3 goes to the fourth.
    /// </summary>
    private static void Upgrade(PropertyStorage storage, int set, short str, short hp, short cri, short luck)
    {
        switch (set)
        {
            case 1: storage.UpgradeStat(CreatureType.DUALIST, str, hp, cri, luck); break;
            case 2: storage.UpgradeStat2(CreatureType.DUALIST, str, hp, cri, luck); break;
            case 3: storage.UpgradeStat3(CreatureType.DUALIST, str, hp, cri, luck); break;
            default: storage.UpgradeStat4(CreatureType.DUALIST, str, hp, cri, luck); break;
        }
    }

    // Strength, hit points, critical, luck of each set, in the argument order of the upgrades.
    private static short[] Set(HeroProperty h, int set) => set switch
    {
        1 => [h.StatusStr, h.StatusHp, h.StatusCri, h.StatusLuck],
        2 => [h.StatusStr2, h.StatusHp2, h.StatusCri2, h.StatusLuck2],
        3 => [h.StatusStr3, h.StatusHp3, h.StatusCri3, h.StatusLuck3],
        _ => [h.StatusStr4, h.StatusHp4, h.StatusCri4, h.StatusLuck4],
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void UpgradeAddsEachAmountToItsOwnStatOfOneSet(int set)
    {
        var (storage, hero) = WithHero(10);

        // Different amounts expose swapped arguments: 10 each becomes 11, 12, 13 and 6. The
        // negative one shows that an upgrade can also lower a stat.
        Upgrade(storage, set, 1, 2, 3, -4);

        for (var other = 1; other <= 4; other++)
            Assert.Equal(other == set ? [11, 12, 13, 6] : new short[] { 10, 10, 10, 10 }, Set(hero, other));
        Assert.Equal([PropertySyncType.HERO], FlaggedKinds(storage));
    }

    [Theory]
    [InlineData(9999, 1)]
    [InlineData(10000, 2)]
    [InlineData(15000, 2)]
    [InlineData(29999, 3)]
    [InlineData(30000, 4)]
    [InlineData(35000, 4)]
    public void ResetZeroesTheSetOfTheCurrentLevelBand(int level, int zeroedSet)
    {
        var (storage, hero) = WithHero(10);
        // The band is chosen by the account's level, not by anything on the hero: 9999 resets set
        // 1, 10000 set 2, and 30000 set 4.
        storage.UserProp!.Level = level;

        storage.ResetHeroStat(CreatureType.DUALIST);

        // The other three sets must keep their 10s, so a reset that cleared everything would fail.
        for (var set = 1; set <= 4; set++)
            Assert.Equal(set == zeroedSet ? new short[4] : [10, 10, 10, 10], Set(hero, set));
        Assert.Equal([PropertySyncType.HERO], FlaggedKinds(storage));
    }

    [Fact]
    public void StatChangesWithoutThatHeroDoNothing()
    {
        var (storage, hero) = WithHero(10);

        // WARRIOR was never added. Both calls must return without throwing, creating a hero or
        // flagging a change, and the DUALIST must keep its points.
        storage.UpgradeStat(CreatureType.WARRIOR, 1, 1, 1, 1);
        storage.ResetHeroStat(CreatureType.WARRIOR);

        Assert.Equal([10, 10, 10, 10], Set(hero, 1));
        Assert.Empty(FlaggedKinds(storage));
    }
}
