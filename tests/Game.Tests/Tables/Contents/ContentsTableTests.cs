/*
 * Covers the readers and lookups for dungeons, raids, devils, plunder, the monster race and
 * follower quests, each fed by a small document built with Doc and Row. The tables differ in their
 * rules for repeated keys, for the enable flag and for absent ids, and the tests pin those
 * differences down. A read has to come before its lookups; the Dungeons and Devils helpers return
 * a CommonData that is already filled.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Contents;

[Collection(TablesCollection.Name)]
public sealed class ContentsTableTests
{
    private static CommonData Dungeons(params (string, string?)[][] rows)
    {
        var data = new CommonData();
        data.ReadDungeon(Doc(1, rows), false);
        return data;
    }

    private static (string, string?)[] Dungeon(int region, int start, int end) =>
        Row(("region_id", region.ToString()), ("boss_start_id", start.ToString()), ("boss_end_id", end.ToString()));

    [Theory]
    [InlineData(41, 1)]
    [InlineData(43, 1)]
    [InlineData(44, 1)]
    [InlineData(45, 1)]
    [InlineData(46, 2)]
    [InlineData(47, 2)]
    [InlineData(48, 0)]
    [InlineData(40, 0)]
    public void ABossIdFindsTheFirstDungeonWhoseRangeHoldsIt(int bossId, int expectedRegion)
    {
        // Both ends of a range count, and the two ranges overlap at 44 and 45, where region 1 wins
        // because it comes first. 46 and 47 lie only in region 2, and 40 and 48 in neither.
        CommonData data = Dungeons(Dungeon(1, 41, 45), Dungeon(2, 44, 47));

        // A null result becomes 0, which is no region in this table, so one theory covers both
        // hits and misses.
        Assert.Equal(expectedRegion, data.GetDungeonDataByBossId(bossId)?.RegionId ?? 0);
    }

    [Fact]
    public void DungeonConstraintsStopAtTheFirstEmptyColumnAndARepeatedRegionFails()
    {
        // Region 1 has an empty constraint_1, so its run ends at once and the filled constraint_2
        // is not reached.
        CommonData data = Dungeons(
            Row(("region_id", "1"), ("constraint_1", ""), ("constraint_2", "SKILL_DAMAGE"), ("reward_type", "GOLD"), ("reward_value", "1.5")),
            Row(("region_id", "2"), ("constraint_1", "DAMAGE"), ("constraint_2", "CRITICAL_DAMAGE")));

        Assert.Empty(data.GetDungeonData(1)!.Constraints);
        Assert.Equal((ItemType.GOLD, 1.5), (data.GetDungeonData(1)!.ChallengeReward.ItemType, data.GetDungeonData(1)!.ChallengeReward.Value));
        Assert.Equal([AbilityType.DAMAGE, AbilityType.CRITICAL_DAMAGE], data.GetDungeonData(2)!.Constraints);
        Assert.Equal([1, 2], data.GetDungeonDatas().Select(d => d.RegionId));
        Assert.Null(data.GetDungeonData(3));
        // A repeated region_id fails the whole read; neither row quietly wins.
        Assert.Throws<InvalidDataException>(() => Dungeons(Dungeon(1, 1, 1), Dungeon(1, 2, 2)));
    }

    [Fact]
    public void NumberedRunsOfTheEventDungeonAndTheTowerStopAtTheirBounds()
    {
        var data = new CommonData();
        // Six monster columns are offered and five are kept, so the reader stops at its own limit
        // even when the next column is filled.
        var monsters = new List<(string, string?)> { ("region_id", "1") };
        for (int n = 1; n <= 6; n++) monsters.Add(($"monster_{n}", n.ToString()));
        data.ReadEventDungeon(Doc(1, [.. monsters]), false);
        // The same holds for the tower with a limit of three: the 400 in rank_4_value is left out.
        var ranks = new List<(string, string?)> { ("region_id", "7"), ("ui_x_pos", "-1.5") };
        for (int n = 1; n <= 4; n++) ranks.Add(($"rank_{n}_value", (100 * n).ToString()));
        data.ReadDimensionTower(Doc(1, [.. ranks]), false);

        Assert.Equal([1, 2, 3, 4, 5], data.GetEventDungeonData(1)!.MonsterList);
        Assert.Null(data.GetEventDungeonData(2));
        Assert.Equal([100.0, 200.0, 300.0], data.GetDimensionTowerData(7)!.RankRewardValueList);
        Assert.Equal(-1.5f, data.GetDimensionTowerData(7)!.UIXPos);
        Assert.Single(data.GetDimensionTowerDatas());
    }

    [Fact]
    public void RaidRewardsKeepOnlyRowsEnabledByALowerCaseYAndFailOnARepeatedKey()
    {
        var data = new CommonData();
        // Only the lower-case y enables a row here, so the 2000 row with Y is dropped. The two
        // rows at 3000 share a key but are both disabled, and a disabled row does not count as a
        // repeat.
        data.ReadRaidChallengeReward(Doc(1,
            Row(("damage", "1000"), ("reward_type", "DIAMOND"), ("reward_value", "5"), ("enable", "y")),
            Row(("damage", "2000"), ("enable", "Y")),
            Row(("damage", "3000"), ("enable", "n")),
            Row(("damage", "3000"), ("enable", "n"))), false);
        // Rewards are grouped by type, so rank 2 may occur under PERSONAL and under GUILD. Within
        // a type the row order is kept, which is why the result is 2, 1 and not sorted.
        data.ReadRaidRankingReward(Doc(1,
            Row(("type", "PERSONAL"), ("rank", "2"), ("reward_type", "DIAMOND"), ("reward_id", "0"), ("reward_value", "80")),
            Row(("type", "PERSONAL"), ("rank", "1")),
            Row(("type", "GUILD"), ("rank", "2"))), false);

        Assert.Equal([1000.0], data.GetRaidChallengeRewards().Select(r => r.Damage));
        Assert.Equal([2, 1], data.GetRaidRankingRewards(RaidType.PERSONAL).Select(r => r.Rank));
        Assert.Equal(80, data.GetRaidRankingRewards(RaidType.PERSONAL)[0].Reward.Value);
        // A new read replaces the table instead of adding to it: the PERSONAL rows of the earlier
        // read are gone, and asking for that type throws.
        data.ReadRaidRankingReward(Doc(1, Row(("type", "GUILD"), ("rank", "1"))), false);
        Assert.Throws<KeyNotFoundException>(() => data.GetRaidRankingRewards(RaidType.PERSONAL));
        // Once both rows are enabled, the same damage twice fails the read; the ranking table does
        // the same for a repeated type and rank.
        Assert.Throws<InvalidDataException>(() => data.ReadRaidChallengeReward(Doc(1, Row(("damage", "5"), ("enable", "y")), Row(("damage", "5"), ("enable", "y"))), false));
        Assert.Throws<InvalidDataException>(() => data.ReadRaidRankingReward(Doc(1, Row(("type", "GUILD"), ("rank", "1")), Row(("type", "GUILD"), ("rank", "1"))), false));
    }

    private static CommonData Devils()
    {
        var data = new CommonData();
        // Devil 1 has two steps with different bosses, devil 2 has only a disabled row, and devil
        // 3 shares boss 52 with the second step of devil 1. The counting and boss lookup tests
        // depend on exactly this layout.
        data.ReadDevilAbility(Doc(1,
            Row(("data_id", "1"), ("boss_id", "51"), ("enable", "Y"), ("damage", "100"), ("ability_value", "1.5"), ("formula_type", "AMPLIFIER_3")),
            Row(("data_id", "1"), ("boss_id", "52"), ("enable", "y"), ("damage", "200")),
            Row(("data_id", "2"), ("boss_id", "53"), ("enable", "n")),
            Row(("data_id", "3"), ("boss_id", "52"), ("enable", "y"))), false);
        // Leaves the thresholds 100, 200 and 400 for devil 1. The row at 150 is marked Y and
        // dropped, as this table accepts only the lower-case y, unlike the ability table above.
        data.ReadDevilChallengeReward(Doc(1,
            Row(("data_id", "1"), ("damage", "100"), ("reward_type", "DIAMOND"), ("reward_value", "10"), ("enable", "y")),
            Row(("data_id", "1"), ("damage", "200"), ("enable", "y")),
            Row(("data_id", "1"), ("damage", "150"), ("enable", "Y")),
            Row(("data_id", "1"), ("damage", "400"), ("enable", "y"))), false);
        return data;
    }

    [Fact]
    public void DevilAbilityStepsKeepEnabledRowsOfEitherCaseAndCountOnlyBossesThatHaveOne()
    {
        CommonData data = Devils();

        // Devils 1 and 3 are counted; devil 2 has no enabled row and so is missing from the table
        // altogether, which also makes its lookup null.
        Assert.Equal(2, data.GetDevilBossCount());
        Assert.Equal([100.0, 200.0], data.GetDevilAbilityData(1)!.Select(s => s.Damage));
        // The column holds 1.5 and the value read is 1.0: the fraction does not survive the read.
        Assert.Equal((BoolState.ENABLE, 1.0), (data.GetDevilAbilityData(1)![0].Enable, data.GetDevilAbilityData(1)![0].AilityValue));
        Assert.Null(data.GetDevilAbilityData(2));
        Assert.Equal([100.0, 200.0, 400.0], data.GetDevilChallengeRewards(1)!.Select(s => s.Damage));
        Assert.Null(data.GetDevilChallengeRewards(2));
    }

    [Theory]
    [InlineData(51, 1)]
    [InlineData(52, 3)]
    [InlineData(53, 0)]
    public void ABossIdIsComparedWithTheFirstStepOfEachDevilOnly(int bossId, int expectedDevil)
    {
        // Boss 52 stands on the second step of devil 1 and on the first step of devil 3; only
        // first steps are compared, so the answer is 3. Boss 53 occurs only in a disabled row and
        // finds nothing.
        Assert.Equal(expectedDevil, Devils().GetDevilAbilitydDataByBossId(bossId)?.DataId ?? 0);
    }

    [Theory]
    [InlineData(1, 100, 0)]
    [InlineData(1, 150, 100)]
    [InlineData(1, 200, 100)]
    [InlineData(1, 201, 200)]
    [InlineData(1, 1e9, 400)]
    [InlineData(2, 1e9, 0)]
    public void AChallengeRewardIsTheLastStepStrictlyBelowTheDamage(int devil, double damage, double expectedThreshold)
    {
        // The damage must exceed a threshold to earn it: exactly 100 earns nothing, 200 still
        // gives the step at 100, and 201 gives the one at 200. Devil 2 has no steps, so even a
        // huge damage yields null, shown here as 0.
        Assert.Equal(expectedThreshold, Devils().GetDevilChallengeReward(devil, damage)?.Damage ?? 0);
    }

    [Fact]
    public void PlunderRowsAreFoundByIdAndByTheFirstMatchingBattle()
    {
        var data = new CommonData();
        // Battle 180002 is used by regions 2 and 3, and the lookup by battle returns the earlier
        // row. The region_id column is what fills Id.
        data.ReadDimensionPlunder(Doc(1,
            Row(("region_id", "1"), ("battle_id", "180001"), ("random_reward_ratio", "0.5")),
            Row(("region_id", "2"), ("battle_id", "180002")),
            Row(("region_id", "3"), ("battle_id", "180002"))), false);

        Assert.Equal(3, data.GetDimensionPlunderCount());
        Assert.Equal(0.5, data.GetDimensionPlunderData(1)!.RandomRewardRatio);
        Assert.Equal(2, data.GetDimensionPlunderDataByBattleId(180002)!.Id);
        Assert.Null(data.GetDimensionPlunderDataByBattleId(180003));
        Assert.Null(data.GetDimensionPlunderData(4));
        // Regions must be unique although battles need not be.
        Assert.Throws<InvalidDataException>(() => data.ReadDimensionPlunder(Doc(1, Row(("region_id", "1")), Row(("region_id", "1"))), false));
    }

    [Fact]
    public void TheMonsterRaceKeepsEveryRowInOrderAndFindsTheFirstOfAMonster()
    {
        var data = new CommonData();
        // Monster 5 appears twice and nothing is dropped. By monster the first row answers, with
        // speed 5.25; by index 2 the later one is reached, with speed 6.
        data.ReadMonsterRace(Doc(1,
            Row(("monster_id", "5"), ("speed", "5.25"), ("mental", "60")),
            Row(("monster_id", "10"), ("speed", "4")),
            Row(("monster_id", "5"), ("speed", "6"))), false);

        Assert.Equal(3, data.GetMonsterRaceDataCount());
        Assert.Equal(5.25f, data.GetMonsterRaceData(5)!.Speed);
        Assert.Equal(6f, data.GetMonsterRaceDataByIndex(2)!.Speed);
        // Valid indexes run from 0 to the count less one; those on either side give null and do
        // not throw.
        Assert.Null(data.GetMonsterRaceDataByIndex(-1));
        Assert.Null(data.GetMonsterRaceDataByIndex(3));
        Assert.Null(data.GetMonsterRaceData(6));
    }

    [Fact]
    public void AFollowerQuestKeepsTheWholePartOfItsRewardAndReadsLowAsNormal()
    {
        var data = new CommonData();
        // The reward of 2.7 is cut to 2.0, not rounded to 3.
        data.ReadFollowerQuest(Doc(1,
            Row(("data_id", "1"), ("quest_grade", "LOW"), ("fellower_grade", "GRADE_5"), ("required_follower", "2"),
                ("reward_type", "GROCERY"), ("reward_data_id", "6"), ("reward_value", "2.7")),
            Row(("data_id", "2"), ("quest_grade", "NORMAL"))), false);

        FollowerQuestData quest = data.GetFollowerQuestData(1)!;
        Assert.Equal((ItemType.GROCERY, 6, 2.0), (quest.Reward.ItemType, quest.Reward.DataId, quest.Reward.Value));
        Assert.Equal((ItemGrade.GRADE_5, 2), (quest.FellowerGrade, quest.RequiredFellower));
        // LOW and NORMAL read as one and the same grade, and the cast below pins its number to 0.
        Assert.Equal(quest.QuestGrade, data.GetFollowerQuestData(2)!.QuestGrade);
        Assert.Equal(0, (int)quest.QuestGrade);
        Assert.Equal(2, data.GetFollowerQuestDataCount());
        Assert.Null(data.GetFollowerQuestData(3));
        Assert.Throws<InvalidDataException>(() => data.ReadFollowerQuest(Doc(1, Row(("data_id", "1")), Row(("data_id", "1"))), false));
    }
}
