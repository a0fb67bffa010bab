/*
 * Checks the readers and getters for military ranks, duel rewards, skills and skill transcendence.
 * Each test reads small in-memory rows into its own CommonData and then queries it. The tables
 * differ in two ways a caller must know: whether a repeated key is dropped or refused, and whether
 * a getter hands out a copy or the stored object.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Promotion;

/// <summary>The promotion-rank, duel-reward, skill and transcendence readers: numbered columns, key rules and what lookups hand out.</summary>
public sealed class PromotionAndSkillTablesTests
{
    [Fact]
    public void RankBossesKeepZerosAndStopAtTheFirstMissingColumn()
    {
        var data = new CommonData();
        // A boss id of 0 is a value and does not end the run, but a missing column does: rank 2
        // lacks boss_id_3, so its boss_id_4 is never read. The second row for rank 1 is dropped,
        // which keeps field 100001.
        data.ReadMilitaryRank(Doc(1,
            Row(("data_id", "1"), ("formula_type", "AMPLIFIER_9"), ("field_id", "100001"), ("boss_id_1", "3"), ("boss_id_2", "0"), ("boss_id_3", "25")),
            Row(("data_id", "2"), ("boss_id_1", "4"), ("boss_id_2", "5"), ("boss_id_4", "6")),
            Row(("data_id", "1"), ("field_id", "9"))), false);

        MilitaryRankData first = data.GetMilitaryRank(1);
        Assert.Equal((AbilityFormulaType.AMPLIFIER_9, 100001), (first.FormulaType, first.FieldId));
        Assert.Equal([3, 0, 25], first.BossList);
        Assert.Equal([4, 5], data.GetMilitaryRank(2).BossList);
        Assert.Equal([1, 2], data.GetMilitaryRanks().Keys);
        // Unlike the skill getters, a rank without a row throws instead of giving null.
        Assert.Throws<KeyNotFoundException>(() => data.GetMilitaryRank(3));
    }

    [Fact]
    public void ARankCopyOwnsItsNumbersButSharesItsBossList()
    {
        var data = new CommonData();
        data.ReadMilitaryRank(Doc(1, Row(("data_id", "1"), ("ability_value", "10"), ("boss_id_1", "3"))), false);

        // The getter returns a shallow copy. Setting AbilityValue to 99 leaves the stored 10, but
        // adding 7 to BossList changes the stored list for every later caller.
        MilitaryRankData copy = data.GetMilitaryRank(1);
        copy.AbilityValue = 99;
        copy.BossList.Add(7);

        Assert.Equal(10, data.GetMilitaryRank(1).AbilityValue);
        Assert.Equal([3, 7], data.GetMilitaryRank(1).BossList);
    }

    [Fact]
    public void DuelRewardsComeAsANewListOfTheStoredRows()
    {
        var data = new CommonData();
        data.ReadDuelRankingReward(Doc(1,
            Row(("rank", "1"), ("reward_type", "DIAMOND"), ("reward_value", "3000")),
            Row(("rank", "4"), ("reward_type", "GROCERY"), ("reward_id", "13"), ("reward_value", "3")),
            Row(("rank", "1"), ("reward_type", "GOLD"))), false);

        List<DuelRankingRewardData> first = data.GetDuelRankingRewards();
        List<DuelRankingRewardData> second = data.GetDuelRankingRewards();
        // Each call builds a new list, so a caller may sort or trim it without affecting others.
        // The second row for rank 1 is dropped, and a missing reward_id reads as 0.
        Assert.NotSame(first, second);
        Assert.Equal(first, second);
        Assert.Equal([(ItemType.DIAMOND, 0, 3000.0), (ItemType.GROCERY, 13, 3.0)], first.Select(r => (r.Reward.ItemType, r.Reward.DataId, r.Reward.Value)));
    }

    /// <summary>
    /// The third column is never read, even when filled. An empty first column ends the run at
    /// once, so the STUN in the second column is lost and the list is empty.
    /// </summary>
    [Theory]
    [InlineData("DAMAGE", "STUN", "ALTER_EGO", new[] { SkillEffectType.DAMAGE, SkillEffectType.STUN })]
    [InlineData("", "STUN", null, new SkillEffectType[0])]
    [InlineData("BLACKHOLE", null, "DAMAGE", new[] { SkillEffectType.BLACKHOLE })]
    public void SkillEffectsAreTheFirstTwoNumberedColumns(string? first, string? second, string? third, SkillEffectType[] expected)
    {
        var data = new CommonData();
        data.ReadSkill(Doc(1, Row(("creature_type", "DUALIST"), ("data_id", "5"), ("effect_type_1", first), ("effect_type_2", second), ("effect_type_3", third))), false);

        Assert.Equal(expected, data.GetSkillData(CreatureType.DUALIST, 5)!.EffectList);
    }

    [Fact]
    public void SkillsAreKeyedByCreatureKindAndIdWithTheFirstRowWinning()
    {
        var data = new CommonData();
        data.ReadSkill(Doc(1,
            Row(("creature_type", "MONSTER"), ("data_id", "1"), ("creature_start_id", "6"), ("creature_end_id", "10"), ("prop", "30"),
                ("collision_check", "y"), ("cooltime", "6.5"), ("target", "RANDOM"), ("action_type", "SUPER_ACCELERATION"), ("grade", "GRADE_3")),
            Row(("creature_type", "MONSTER"), ("data_id", "1"), ("prop", "99")),
            Row(("creature_type", "DEMON"), ("data_id", "1"), ("collision_check", "Y"))), false);

        SkillData monster = data.GetSkillData(CreatureType.MONSTER, 1)!;
        // The prop column fills Prob, and it stays 30 because the later row with 99 repeats the
        // key.
        Assert.Equal((6, 10, 30, true, 6.5f, SkillTarget.RANDOM, SkillActionType.SUPER_ACCELERATION, ItemGrade.GRADE_3),
            (monster.CreatureStartId, monster.CreatureEndId, monster.Prob, monster.CollisionCheck, monster.Cooltime, monster.Target, monster.ActionType, monster.Grade));
        // Only the lowercase y sets CollisionCheck; an uppercase Y reads as false.
        Assert.False(data.GetSkillData(CreatureType.DEMON, 1)!.CollisionCheck);
        // Both getters hand out the same stored object, so a change made through one shows in the
        // other, in contrast to the rank copies.
        Assert.Same(monster, data.GetSkillDatas(CreatureType.MONSTER)![1]);
        Assert.Null(data.GetSkillData(CreatureType.WIZARD, 0));
        Assert.Null(data.GetSkillData(CreatureType.MONSTER, 2));
        Assert.Null(data.GetSkillDatas(CreatureType.WIZARD));
    }

    [Fact]
    public void TranscendenceLevelsKeepZeroPlatesAndRefuseARepeatedLevel()
    {
        var data = new CommonData();
        data.ReadSkillTranscendence(Doc(1,
            Row(("skill_id", "3"), ("level", "0"), ("max_enhancement_level", "10")),
            Row(("skill_id", "3"), ("level", "1"), ("treasure_plate_id_1", "3"), ("treasure_plate_id_2", "0"), ("treasure_plate_id_3", "73"), ("treasure_plate_id_4", "9"))), false);

        // A level without plate columns gets an empty list, not null, so callers can loop over it.
        // For level 1 the zero is kept and the fourth column is ignored.
        Assert.Empty(data.GetSkillTranscendenceData(3, 0)!.TreasurePlateIdList);
        Assert.Equal([3, 0, 73], data.GetSkillTranscendenceData(3, 1)!.TreasurePlateIdList);
        Assert.Null(data.GetSkillTranscendenceData(3, 2));
        Assert.Null(data.GetSkillTranscendenceData(4, 0));
        // A repeated level throws ArgumentException, whereas the rank and skill readers quietly
        // keep the first row.
        Assert.Throws<ArgumentException>(() => data.ReadSkillTranscendence(Doc(1, Row(("skill_id", "3"), ("level", "1")), Row(("skill_id", "3"), ("level", "1"))), false));
    }
}
