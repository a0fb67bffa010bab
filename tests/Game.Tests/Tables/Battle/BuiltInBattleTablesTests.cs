/*
 * Loads the complete built-in table set once and follows the references between its battle rows,
 * failing where a target is missing. The tests only read the shared Data and Texts, so they can
 * run in any order. AssertText and AssertMap do the checks that recur across stages, contents,
 * ranks, skills and trainings. Lookups report a missing row in different ways, by throwing, by
 * null or by a zeroed row, and each check is written to suit the one it calls.
 */
using DataGen.Tables;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables.Battle;

/// <summary>
/// The built-in monster, map, battle-content, promotion, skill, training and title tables load with the
/// rest of the set and refer only to rows that exist, so every fight, rank and training can be played.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class BuiltInBattleTablesTests
{
    private static readonly CommonData Data = BuiltInTables.LoadAll();
    /// <summary>
    /// Holds the aliases that have a battle text; a set keeps the many lookups cheap.
    /// </summary>
    private static readonly HashSet<string> Texts = BattleTexts.All().Select(t => t.Alias).ToHashSet();


    private static void AssertText(string alias, string where) => Assert.True(Texts.Contains(alias), $"{where}: no English text for {alias}");

    [Fact]
    public void EveryHuntingStageAndContentFightHasItsMapMonstersRewardsAndScales()
    {
        // This count throws if there are no hunting rows at all, and it is also the cycle length
        // for the stages below.
        int huntingMaps = Data.GetBattleContentsSimpleDataCount(ContentsType.HUNTING);
        Assert.Equal(BattleIds.HuntingMaps, huntingMaps);
        for (int stage = 1; stage <= BattleIds.HuntingStages; stage++)
        {
            BattleContentsDetailData row = Data.GetBattleContentsDetailData(stage);
            // A missing stage comes back as a zeroed row instead of an error, so comparing the id
            // is what exposes a gap.
            Assert.Equal((stage, ContentsType.HUNTING), (row.Id, row.ContentsType));
            Assert.True(row.BattleParam.Hp > 0 && row.Gold > 0 && row.Exp > 0, $"stage {stage} gives or has nothing");
            // Stages cycle through the maps, with ids from 1. If there were 10 maps, stage 10
            // would give remainder 0 and use map 10, and stage 11 would use map 1.
            int map = stage % huntingMaps == 0 ? huntingMaps : stage % huntingMaps;
            Assert.True(Data.GetBattleContentsSimpleData(ContentsType.HUNTING, map).BossMonster >= 0);
        }
        foreach (BattleContentsDetailData row in Data.battleContentsDetailData.Values)
        {
            string where = $"stage row {row.Id}";
            // The result is not needed: the lookup throws when the content and difficulty have no
            // scales.
            Data.GetBattleStageParameterData(row.ContentsType, row.Difficulty);
            // A box id of 0 means the stage has no box.
            if (row.RandomBoxId != 0) Assert.True(Data.randomBoxData.ContainsKey(row.RandomBoxId), $"{where}: no box {row.RandomBoxId}");
            // Outside hunting, the stage row's id is also the id of its map, so the two tables
            // must be numbered alike.
            if (row.ContentsType != ContentsType.HUNTING) AssertMap(row.Id, where);
            AssertText(row.BossNameAlias, where);
        }
        // Duel arenas take DuelMaps consecutive map ids, beginning at DuelStage.
        for (int i = 0; i < BattleIds.DuelMaps; i++) AssertMap(BattleIds.DuelStage + i, "duel arena");
    }

    private static void AssertMap(int id, string where)
    {
        MapData map = Data.GetMapData(id);
        // An absent map is a zeroed row with a null atlas name and list. The id is compared first,
        // so the later conditions are not evaluated on those nulls.
        Assert.True(map.Id == id && map.AtlasName.Length > 0 && map.BackgroundImageList.Count > 0, $"{where}: no drawable map {id}");
        AssertText(map.NameAlias, where);
    }

    [Fact]
    public void EveryContentMapNamesExistingMonstersAndMaps()
    {
        foreach (BattleContentsSimpleData row in Data.battleContentsSimpleData.Values.SelectMany(m => m.Values))
        {
            string where = $"{row.ContentsType} map {row.MapId}";
            AssertMap(row.MapId, where);
            // BossMonster counts from 0 and monster ids from 1, hence the + 1. MonsterList below
            // already holds monster ids and is used as it stands.
            Assert.NotNull(Data.GetMonsterData(row.BossMonster + 1));
            Assert.All(row.MonsterList, m => Assert.NotNull(Data.GetMonsterData(m)));
            Assert.NotEmpty(row.BgmAlias);
            AssertText(row.NameAlias, where);
            AssertText(row.BossNameAlias, where);
        }
        foreach (MonsterData monster in Data.monsterData.Values) AssertText(monster.NameAlias, $"monster {monster.Id}");
    }

    [Fact]
    public void EveryRankHasItsFightBossesAchievementAndPackage()
    {
        for (int id = 1; id <= BattleIds.MilitaryRanks; id++)
        {
            MilitaryRankData rank = Data.GetMilitaryRank(id);
            Assert.Equal(ContentsType.PROMOTION, Data.GetBattleContentsDetailData(rank.FieldId).ContentsType);
            Assert.NotEmpty(rank.BossList);
            // Rank bosses count from 0 too, so a value of 0 stands for monster 1.
            Assert.All(rank.BossList, b => Assert.NotNull(Data.GetMonsterData(b + 1)));
            Assert.NotNull(Data.GetAchievementData(rank.AchievementId, 0));
            // A package id of 0 means the rank offers none.
            Assert.True(rank.PackageId == 0 || Data.packageData.ContainsKey(rank.PackageId), $"rank {id}: no package {rank.PackageId}");
            AssertText(rank.NameAlias, $"rank {id}");
        }
        Assert.Equal(BattleIds.MilitaryRanks + 1, Data.pvpRewardData.Count);
        foreach (DuelRankingRewardData reward in Data.GetDuelRankingRewards())
        {
            // Only grocery rewards are looked up by DataId here; other item types pass unchecked.
            if (reward.Reward.ItemType == ItemType.GROCERY) Assert.NotNull(Data.GetGroceryData(reward.Reward.DataId));
        }
    }

    [Fact]
    public void TheHeroAndEveryFightingKindHaveTheirSkills()
    {
        // Skill 0 is included and needs effects, a prefab and a name, but it has no transcendence
        // levels. The other skills need a row for each level from 0 to MaxLevel inclusive.
        for (int id = 0; id <= SkillTable.HeroSkills; id++)
        {
            SkillData skill = Data.GetSkillData(CreatureType.DUALIST, id)!;
            Assert.NotEmpty(skill.EffectList);
            Assert.NotEmpty(skill.PrefabName);
            AssertText(skill.NameAlias, $"hero skill {id}");
            if (id == 0) continue;
            for (int level = 0; level <= SkillTranscendenceTable.MaxLevel; level++) Assert.NotNull(Data.GetSkillTranscendenceData(id, level));
        }
        foreach (CreatureType kind in new[] { CreatureType.MONSTER, CreatureType.DEMON, CreatureType.RAID_BOSS, CreatureType.ARCHER, CreatureType.WIZARD })
        {
            Assert.NotNull(Data.GetSkillData(kind, 0));
            // Skills above 0 name a range of creatures, of which the first and last must exist.
            foreach (SkillData skill in Data.GetSkillDatas(kind)!.Values.Where(s => s.Id > 0))
            {
                Assert.NotNull(Data.GetMonsterData(skill.CreatureStartId));
                Assert.NotNull(Data.GetMonsterData(skill.CreatureEndId));
            }
        }
        // Text aliases are built from the enum names, so a new or renamed effect needs a matching
        // text.
        foreach (SkillEffectType effect in Enum.GetValues<SkillEffectType>()) AssertText("TEXT_EFFECT_" + effect, "effect");
    }

    [Fact]
    public void EveryTrainingLevelHasATimeAndAValueAndEveryTitleItsAchievement()
    {
        // The damage ability's level count serves as the upper limit for every training.
        int levels = Data.trainingAbilityData[AbilityType.DAMAGE].LevelValues.Count;
        for (int id = 1; id <= Data.GetTrainingInfoDataCount(); id++)
        {
            TrainingInfoData info = Data.GetTrainingInfoData(id);
            for (int level = 0; level < info.MaxLevel; level++) Data.GetTrainingTimeData(info.TrainingTimeStartLevel + level);
            // This is the last level a training reaches: a start of 11 with 10 levels ends at 11 +
            // 10 - 1 = 20.
            Assert.InRange(info.AbilityStartLevel + info.MaxLevel - 1, 1, levels);
            // A preceding id of 0 means the training is open from the start.
            Assert.True(info.PrecedingTrainingId == 0 || Data.trainingInfoData.ContainsKey(info.PrecedingTrainingId));
            AssertText(info.NameAlias, $"training {id}");
        }
        foreach (CharacterTitleData title in Data.GetCharacterTitleDatas())
        {
            Assert.NotNull(Data.GetAchievementData(title.AchievementId, 1));
            Assert.Equal(title.MaxLevel, title.LevelValueList.Count);
            AssertText(title.NameAlias, $"title {title.Id}");
        }
    }
}
