/*
 * Checks which collected bonuses reach a battle and with what arithmetic. Each test builds a
 * StatRig from artifacts, ring collections, emblems or guild buffs, asks it for the parameters of
 * one battle content, and compares the resulting fractions. Two tests also read the totals on the
 * rig's Formula, which are plain percentages and must be read after Content has computed them.
 */
using Game.Battle;
using Game.Battle.Stats;
using GameStruct;

namespace Game.Tests.Battle;

public sealed class ContentBattleBonusesTests
{
    /// <summary>
    /// Twelve decimals, because products such as 0.8 * 0.8 are not exact in binary floating point.
    /// </summary>
    private const int Precision = 12;

    [Fact]
    public void OutsideItsContentABonusCountsNothingButIsStillShown()
    {
        // The artifact's level counts from one and the emblem's from zero: level 2 of 10, 50 gives
        // 50, and level 1 of 5, 15 gives 15.
        StatRig rig = new StatRig()
            .Artifact(AbilityType.FIELD_BOSS_DAMAGE, 2, 10, 50)
            .RingCollection(1, ContentsType.HUNTING, AbilityType.DEFENSE, 25)
            .Emblem(EmblemType.EMBLEM_FIRE, 1, ContentsType.HUNTING, AbilityType.DAMAGE, 0, 5)
            .Emblem(EmblemType.EMBLEM_GLACIAL, 2, ContentsType.HUNTING, AbilityType.CRITICAL_DAMAGE, 1, 5, 15);

        BattleParameter bonus = rig.Content(BattleContentsType.RAID);

        Assert.Equal(0, bonus.Damage);
        Assert.Equal(0, bonus.CriticalDamage);
        Assert.Equal(0, bonus.Defense);
        // These totals stay in percent and ignore the content asked for, so they are filled even
        // though the raid itself gets 0 from the same sources.
        Assert.Equal(50, rig.Formula.ArtifactFieldBossDamage);
        Assert.Equal(25, rig.Formula.RingFieldBossDefense);
        Assert.Equal(5, rig.Formula.EmblemFieldBossDamage1);
        Assert.Equal(15, rig.Formula.EmblemFieldBossCriticalDamage2);
    }

    [Fact]
    public void TheShownValuesAddUpEveryHuntingRingCollectionAndEmblemOfTheirKindOnEachComputation()
    {
        // Ring damage is 10 + 15 = 25 and ring defence 20 + 5 = 25, with the raid collection's 40
        // left out. The emblems add up to 5 + 5 = 10 and 7 + 7 = 14.
        StatRig rig = new StatRig()
            .RingCollection(1, ContentsType.HUNTING, AbilityType.DAMAGE, 10)
            .RingCollection(2, ContentsType.HUNTING, AbilityType.DAMAGE, 15)
            .RingCollection(3, ContentsType.HUNTING, AbilityType.DEFENSE, 20)
            .RingCollection(4, ContentsType.HUNTING, AbilityType.DEFENSE, 5)
            .RingCollection(5, ContentsType.RAID, AbilityType.DAMAGE, 40)
            .Emblem(EmblemType.EMBLEM_FIRE, 1, ContentsType.HUNTING, AbilityType.DAMAGE, 0, 5)
            .Emblem(EmblemType.EMBLEM_FIRE, 2, ContentsType.HUNTING, AbilityType.DAMAGE, 0, 5)
            .Emblem(EmblemType.EMBLEM_GLACIAL, 1, ContentsType.HUNTING, AbilityType.CRITICAL_DAMAGE, 0, 7)
            .Emblem(EmblemType.EMBLEM_GLACIAL, 2, ContentsType.HUNTING, AbilityType.CRITICAL_DAMAGE, 0, 7);

        // Computing twice shows that the totals start afresh: sums carried over from the first
        // call would come out doubled, 50 instead of 25.
        rig.Content(BattleContentsType.RAID);
        rig.Content(BattleContentsType.HUNTING_BOSS);

        Assert.Equal((25.0, 25.0), (rig.Formula.RingFieldBossDamage, rig.Formula.RingFieldBossDefense));
        Assert.Equal((10.0, 14.0), (rig.Formula.EmblemFieldBossDamage1, rig.Formula.EmblemFieldBossCriticalDamage2));
    }

    [Fact]
    public void DefenceBonusesAreFactorsThatMultiply()
    {
        StatRig rig = new StatRig().Artifact(AbilityType.FIELD_BOSS_DEFENSE, 1, 25);
        // A defence bonus of 25 becomes the factor 1 / 1.25 = 0.8, so a smaller number means less
        // damage taken.
        Assert.Equal(0.8, rig.Content(BattleContentsType.HUNTING_BOSS).Defense, Precision);

        rig.RingCollection(1, ContentsType.HUNTING, AbilityType.DEFENSE, 25);
        // The second source multiplies: 0.8 * 0.8 = 0.64. Adding the percentages first would give
        // 1 / 1.5, about 0.667.
        Assert.Equal(0.64, rig.Content(BattleContentsType.HUNTING_BOSS).Defense, Precision);
    }

    [Fact]
    public void GuildBuffsScaleTheExtraDamageAndEmblemsAmplifyIt()
    {
        StatRig withBuff = new StatRig()
            .Artifact(AbilityType.FIELD_MONSTER_DAMAGE, 1, 50)
            .GuildBuff(1, AbilityType.FIELD_MONSTER_DAMAGE, 20, new DateTime(2026, 6, 1));
        // The artifact's 0.5 times the buff's 0.2 gives 0.1.
        Assert.Equal(0.1, withBuff.Content(BattleContentsType.HUNTING_NORMAL).Damage, Precision);

        StatRig withEmblem = new StatRig()
            .Artifact(AbilityType.PVP_DAMAGE, 1, 50)
            .Emblem(EmblemType.EMBLEM_FIRE, 1, ContentsType.DUEL, AbilityType.DAMAGE, 0, 20);
        // The emblem raises the artifact's share instead of adding to it: 0.5 * 1.2 = 0.6, where a
        // sum would be 0.7.
        Assert.Equal(0.6, withEmblem.Content(BattleContentsType.DUEL).Damage, Precision);
    }

    /// <summary>
    /// The moment of expiry still counts, so 0 seconds past it keeps the full 0.3 and one second
    /// past it gives nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.3)]
    [InlineData(0, 0.3)]
    [InlineData(1, 0)]
    public void AGuildBuffCountsUntilItsExpiryTime(int secondsPastExpiry, double damage)
    {
        StatRig rig = new StatRig();
        // The expiry is fixed at the rig's present time before the clock moves, which makes the
        // offset on the next line the distance from expiry.
        rig.GuildBuff(1, AbilityType.RAID_BOSS_DAMAGE, 30, rig.Now);
        rig.Now = rig.Now.AddSeconds(secondsPastExpiry);

        Assert.Equal(damage, rig.Content(BattleContentsType.RAID).Damage, Precision);
    }

    /// <summary>
    /// The collection is given the maps 10 and 20 and counts on both, but not on 21. The event
    /// dungeon gets nothing from a DUNGEON collection.
    /// </summary>
    [Theory]
    [InlineData(BattleContentsType.DUNGEON, 20, 0.1)]
    [InlineData(BattleContentsType.DUNGEON, 10, 0.1)]
    [InlineData(BattleContentsType.DUNGEON, 21, 0)]
    [InlineData(BattleContentsType.EVENT_DUNGEON, 15, 0)]
    public void ADungeonRingCollectionCountsOnlyOnItsMaps(BattleContentsType content, int mapId, double damage)
    {
        StatRig rig = new StatRig().RingCollection(1, ContentsType.DUNGEON, AbilityType.DAMAGE, 10, 10, 20);
        Assert.Equal(damage, rig.Content(content, mapId).Damage, Precision);
    }

    /// <summary>
    /// Unlike the ring collection above, a dungeon boss artifact does reach the event dungeon. The
    /// field monster artifact stays out of the hunting boss fight.
    /// </summary>
    [Theory]
    [InlineData(AbilityType.DUNGEON_BOSS_CRITICAL_DAMAGE, BattleContentsType.EVENT_DUNGEON, 0.4)]
    [InlineData(AbilityType.RAID_BOSS_CRITICAL_DAMAGE, BattleContentsType.RAID, 0.4)]
    [InlineData(AbilityType.FIELD_MONSTER_CRITICAL_DAMAGE, BattleContentsType.HUNTING_BOSS, 0)]
    public void CriticalArtifactsCountInTheirContent(AbilityType artifact, BattleContentsType content, double critical)
    {
        StatRig rig = new StatRig().Artifact(artifact, 1, 40);
        Assert.Equal(critical, rig.Content(content).CriticalDamage, Precision);
    }

    [Fact]
    public void EmblemLevelsIndexFromZeroAndAreBounded()
    {
        StatRig rig = new StatRig().Emblem(EmblemType.EMBLEM_FIRE, 1, ContentsType.HUNTING, AbilityType.DAMAGE, 0, 5, 10);
        Assert.Equal(0.05, rig.Content(BattleContentsType.HUNTING_BOSS).Damage, Precision);

        // Level 40 lies far beyond the two values, and the emblem must then count as 0 instead of
        // failing on the index.
        rig.Records.GetEmblem(EmblemType.EMBLEM_FIRE, 1)!.Level = 40;
        Assert.Equal(0, rig.Content(BattleContentsType.HUNTING_BOSS).Damage, Precision);
    }
}
