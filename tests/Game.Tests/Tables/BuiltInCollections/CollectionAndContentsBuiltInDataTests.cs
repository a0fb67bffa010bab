/*
 * Loads the complete built-in table set once and walks the collection and contents tables,
 * checking their shape and following the ids they hold into other tables. AssertIdsFromOne and
 * AssertRanges cover the two shapes that recur: ids numbered from 1, and value classes that climb
 * without overlap. The tests only read the shared Data, so their order does not matter. Where a
 * check covers many rows, its message usually names the table and row, which is the quickest way
 * to a broken entry.
 */
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables.BuiltInCollections;

/// <summary>
/// The built-in option, magic-item, contents and special ring tables load, hold every row their screens and
/// draws ask for, and name only items, monsters, battles, maps, shops, skills and quotas that exist.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class CollectionAndContentsBuiltInDataTests
{
    private static readonly CommonData Data = BuiltInTables.LoadAll();


    /// <summary>
    /// The comparison follows the order of the sequence, so 2, 1 fails just as 1, 3 does. An empty
    /// sequence passes.
    /// </summary>
    private static void AssertIdsFromOne(IEnumerable<int> ids, string what) =>
        Assert.True(ids.SequenceEqual(Enumerable.Range(1, ids.Count())), $"{what}: ids do not run from 1 without gaps");

    /// <summary>
    /// Each class needs a minimum below its maximum and may start no lower than the previous class
    /// ended: 1 to 3 followed by 3 to 5 passes, 1 to 3 followed by 2 to 5 fails.
    /// </summary>
    private static void AssertRanges(List<int> min, List<int> max, int classes, string what)
    {
        // The counts are checked first, so the loop below cannot index past the end of either
        // list.
        Assert.True(min.Count == classes && max.Count == classes, $"{what}: not {classes} classes");
        for (int c = 0; c < classes; c++) Assert.True(min[c] < max[c] && (c == 0 || min[c] >= max[c - 1]), $"{what}: class {c} range is wrong");
    }

    [Fact]
    public void OptionSlotKindsAndPagesHoldFullRangesUnderIdsFromOne()
    {
        foreach (TattooType type in new[] { TattooType.NORMAL, TattooType.ADVANCED })
        {
            List<TattooData> slots = Data.GetTattooDatas(type);
            AssertIdsFromOne(slots.Select(s => s.Id), $"tattoo {type}");
            // Tattoos have seven grade classes, while baguas and constellation stars have six.
            Assert.All(slots, s => AssertRanges(s.GradeMinValueList, s.GradeMaxValueList, 7, $"tattoo {type} {s.Id}"));
        }
        foreach (BaguaType type in new[] { BaguaType.NORMAL, BaguaType.ADVANCED })
        {
            List<BaguaData> slots = Data.GetBaguaDatas(type);
            AssertIdsFromOne(slots.Select(s => s.Id), $"bagua {type}");
            Assert.All(slots, s => AssertRanges(s.GradeMinValueList, s.GradeMaxValueList, 6, $"bagua {type} {s.Id}"));
        }
        foreach (AssistOptType type in new[] { AssistOptType.NORMAL, AssistOptType.ADVANCED })
        {
            List<AssistOptionData> options = Data.GetAssistOptionDatas(type);
            AssertIdsFromOne(options.Select(o => o.Id), $"assist option {type}");
            // Assist options hold one value per grade instead of a range. Zipping the list with
            // itself shifted by one compares neighbours, so six values give five pairs, each of
            // which must rise.
            Assert.All(options, o => Assert.True(o.GradeValueList.Count == 6 && o.GradeValueList[0] > 0
                && o.GradeValueList.Zip(o.GradeValueList.Skip(1)).All(p => p.First < p.Second), $"assist option {type} {o.Id}"));
        }
        // Constellation pages are numbered from 0, unlike the star ids within them, which start at
        // 1.
        for (int page = 0; page < 4; page++)
        {
            List<ConstellationData> stars = Data.GetConstellationDatas(page)!;
            AssertIdsFromOne(stars.Select(s => s.Id), $"constellation page {page}");
            Assert.All(stars, s => AssertRanges(s.GradeMinValueList, s.GradeMaxValueList, 6, $"star {page}/{s.Id}"));
        }
        // The indexer throws if the creature type has no entry, so this covers both a missing type
        // and an empty one.
        Assert.NotEmpty(Data.assistData[CreatureType.ARCHER]);
        Assert.NotEmpty(Data.assistData[CreatureType.WIZARD]);
    }

    [Fact]
    public void PlateCollectionsFollowTheHeroSkillsAndNameExistingPlatesAndAchievements()
    {
        Dictionary<int, TreasurePlateCollectionData> collections = Data.GetTreasurePlateCollections();
        AssertIdsFromOne(collections.Keys, "plate collections");
        // Collections must come in the order of the hero's skill ids, with exactly one for each
        // skill above 0. Adding a hero skill therefore calls for a new collection at the matching
        // position.
        Assert.Equal(Data.GetSkillDatas(CreatureType.DUALIST)!.Keys.Where(id => id > 0).Order(), collections.Values.Select(c => c.SkillId));
        foreach (TreasurePlateCollectionData collection in collections.Values)
        {
            // The two lists are parallel: the ability value at an index belongs with the plate at
            // that index.
            Assert.Equal(collection.PlateIdList.Count, collection.AbilityValueList.Count);
            // Comparing the returned DataId with the id asked for proves that the lookup found
            // that very plate.
            Assert.All(collection.PlateIdList, id => Assert.Equal(id, Data.GetTreasurePlateData(id).DataId));
            Assert.NotNull(Data.GetAchievementData(collection.AchievementId, 0));
            // Every collection needs exactly 200 upgrade values, so changing the upgrade range
            // means changing this number too.
            Assert.Equal(200, Data.GetTreasurePlateCollectionUpgradeAbility(collection.Id)!.AbilityValueList.Count);
        }
        // Every grade a plate draw can roll has plates to draw from.
        foreach (RandomBoxData box in Data.randomBoxData.Values.Where(b => b.DrawType == DrawType.DRAW_TREASURE_PLATE))
        {
            for (int grade = 0; grade < box.GradeProbs.Count; grade++)
            {
                // The position in GradeProbs is the numeric value of the grade. A grade with
                // probability 0 cannot be rolled and may lack plates.
                if (box.GradeProbs[grade] > 0) Assert.Contains(Data.GetTreasurePlateDatas().Values, p => (int)p.Grade == grade);
            }
        }
        foreach (SkillTranscendenceData level in Data.skillTranscendenceData.Values.SelectMany(l => l.Values))
        {
            Assert.All(level.TreasurePlateIdList, id => Assert.Equal(id, Data.GetTreasurePlateData(id).DataId));
        }
    }

    [Fact]
    public void SwordsAndEmblemsRunFromTheFirstKindAndNameTheirValuesTowersShopsAndMaps()
    {
        // The End member only closes the enum and is no kind of its own, so the loop stops before
        // it. A kind added ahead of it is checked without any change here.
        for (var type = DimensionSwordType.DIMENSION_SWORD_FIRE; type < DimensionSwordType.DimensionSwordType_End; type++)
        {
            List<DimensionSwordInfoData> swords = Data.GetDimensionSwordInfoDatas(type)!;
            AssertIdsFromOne(swords.Select(s => s.Id), $"swords {type}");
            foreach (DimensionSwordInfoData sword in swords)
            {
                // A sword needs at least MaxLevel entries; a longer list is accepted.
                Assert.True(Data.GetDimensionSwordAbilityData(sword.Id)!.LevelValues.Count >= sword.MaxLevel, $"sword {type} {sword.Id} lacks levels");
                Assert.NotNull(Data.GetDimensionTowerData(sword.DimensionTowerId));
                Assert.NotNull(Data.GetGroceryData(sword.LevelUpItemId));
            }
        }
        for (var type = EmblemType.EMBLEM_FIRE; type < EmblemType.EMBLEM_End; type++)
        {
            List<EmblemInfoData> emblems = Data.GetEmblemInfoDatas(type)!;
            AssertIdsFromOne(emblems.Select(e => e.Id), $"emblems {type}");
            foreach (EmblemInfoData emblem in emblems)
            {
                // Emblems need one entry more than swords do, which makes indexes 0 to MaxLevel
                // valid: with a MaxLevel of 10 that is 11 entries.
                Assert.True(Data.GetEmblemAbilityData(emblem.AbilityType)!.LevelValues.Count >= emblem.MaxLevel + 1, $"emblem {type} {emblem.Id} lacks levels");
                // One list of enhancement chances serves all emblems, so it must be long enough
                // for the one with the highest MaxLevel.
                Assert.True(Data.GetEmblemAbilityData(AbilityType.EMBLEM_ENHANCEMENT_PROB)!.LevelValues.Count >= emblem.MaxLevel + 1);
                Assert.NotNull(Data.GetShopData(ShopType.SHOP_EMBLEM, emblem.ShopId));
                Assert.True(Data.mapData.ContainsKey(emblem.MapBeginId) && Data.mapData.ContainsKey(emblem.MapEndId), $"emblem {type} {emblem.Id} maps");
            }
        }
        // Asking for the end marker gives null and does not throw.
        Assert.Null(Data.GetEmblemInfoDatas(EmblemType.EMBLEM_End));
    }

    [Fact]
    public void EveryContentNamesExistingBossesBattlesAndQuotas()
    {
        foreach (DungeonData dungeon in Data.GetDungeonDatas())
        {
            // The quota is found by the dungeon's region, not by its own id, and a charging value
            // of 0 counts as a failure.
            Assert.NotEqual(0, Data.GetContentQuotaData(ContentQuotaType.DUNGEON_FREE_ENTRANCE, dungeon.RegionId).ChargingValue);
            // The boss range includes both ends.
            for (int boss = dungeon.BossStartId; boss <= dungeon.BossEndId; boss++) Assert.NotNull(Data.GetMonsterData(boss));
            // Stages occupy consecutive battle ids starting at BattleId, so a BattleId of 100 with
            // 5 stages needs rows 100 to 104. Another content's rows must not be moved into that
            // span.
            for (int stage = 0; stage < dungeon.MaxStage; stage++) Assert.True(Data.battleContentsDetailData.ContainsKey(dungeon.BattleId + stage));
        }
        // The event dungeon to check is chosen by a server rule, so pointing the rule at another
        // id also changes what is tested here.
        EventDungeonData eventDungeon = Data.GetEventDungeonData((int)Data.GetRuleServer("EVENT_DUNGEON_ID"))!;
        Assert.NotNull(Data.GetRandomBoxData(eventDungeon.RandomBoxId));
        // The boss is appended to the ordinary monsters so that one check covers both.
        Assert.All(eventDungeon.MonsterList.Append(eventDungeon.BossStartId), id => Assert.NotNull(Data.GetMonsterData(id)));
        Assert.All(Data.GetDimensionTowerDatas(), tower => Assert.Equal(3, tower.RankRewardValueList.Count));

        // Every devil needs its own list of challenge rewards, so the two counts must agree.
        Assert.Equal(Data.GetDevilBossCount(), Data.devilChallengeRewardData.Count);
        AssertIdsFromOne(Data.devilAbilityData.Keys, "devils");
        foreach ((int devil, List<DevilAbilityData> steps) in Data.devilAbilityData)
        {
            Assert.NotEqual(0, Data.GetContentQuotaData(ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, devil).ChargingValue);
            // The boss is taken from the first step only, which also means that a devil without
            // steps fails here.
            Assert.NotNull(Data.GetMonsterData(steps[0].BossId));
            // Damage must rise strictly from step to step; two equal neighbours fail, as they do
            // for the rewards below.
            Assert.True(steps.Zip(steps.Skip(1)).All(p => p.First.Damage < p.Second.Damage), $"devil {devil} steps do not rise");
            List<DevilChallengeRewardData> rewards = Data.GetDevilChallengeRewards(devil)!;
            Assert.True(rewards.Zip(rewards.Skip(1)).All(p => p.First.Damage < p.Second.Damage), $"devil {devil} rewards do not rise");
        }
        foreach (DimensionPlunderData dimension in Data.GetDimensionPlunderDatas())
        {
            Assert.NotEqual(0, Data.GetContentQuotaData(ContentQuotaType.DIMENSION_PLUNDER, dimension.Id).ChargingValue);
            Assert.NotNull(Data.GetMonsterData(dimension.BossId));
            Assert.True(Data.battleContentsDetailData.ContainsKey(dimension.BattleId));
        }
        Assert.True(Data.GetMonsterRaceDataCount() >= 3);
        // Equal counts mean that no monster is entered twice as a racer.
        Assert.Equal(Data.GetMonsterRaceDataCount(), Data.monsterRaceData.Select(r => r.MonsterId).Distinct().Count());
        Assert.All(Data.monsterRaceData, racer => Assert.True(Data.GetMonsterData(racer.MonsterId) is not null && Data.mapData.ContainsKey(racer.BonusMapId)));
        AssertIdsFromOne(Data.followerQuestData.Keys, "follower quests");
        // Personal and guild raids have separate ranking rewards, and neither list may be empty.
        Assert.NotEmpty(Data.GetRaidRankingRewards(RaidType.PERSONAL));
        Assert.NotEmpty(Data.GetRaidRankingRewards(RaidType.GUILD));
        Assert.NotEmpty(Data.GetRaidChallengeRewards());
    }

    [Fact]
    public void SpecialRingsAndAccessoriesHaveValuesForEveryLevelAndExistingCostItems()
    {
        foreach (SpecialRingData ring in Data.GetSpecialRingDatas())
        {
            // The values are found through the ring's holding ability type, so rings that share a
            // type also share a list, which must reach the highest MaxLevel among them.
            Assert.True(Data.GetSpecialRingAbilityData(ring.HoldingAbilityType).LevelValues.Count >= ring.MaxLevel, $"ring {ring.Id} lacks levels");
            Assert.NotNull(Data.GetGroceryData(ring.CostItemId));
        }
        // The three slots are listed by hand, so a new accessory type is checked only once it is
        // added here.
        foreach (AccessoryType slot in new[] { AccessoryType.RING, AccessoryType.NECKLACE, AccessoryType.EARRINGS })
        {
            List<SpecialAccessoryData> accessories = Data.GetSpecialAccessoryDatas(slot);
            Assert.NotEmpty(accessories);
            foreach (SpecialAccessoryData accessory in accessories)
            {
                // Accessories find their values by AbilityId, where the rings above use an ability
                // type.
                Assert.True(Data.GetSpecialAccessoryAbilityData(accessory.AbilityId)!.LevelValues.Count >= accessory.MaxLevel);
                Assert.NotNull(Data.GetGroceryData(accessory.CostItemId));
            }
        }
    }

    [Fact]
    public void EveryRewardOfTheContentsNamesAnExistingGroceryItem()
    {
        // Gathers the rewards of several tables into one sequence so that a single loop can check
        // them. A new table with rewards has to be added to this list to be covered.
        IEnumerable<RewardData> rewards =
        [
            .. Data.GetDungeonDatas().Select(d => d.ChallengeReward),
            .. Data.GetDimensionTowerDatas().Select(t => t.ChallengeReward),
            .. Data.raidRankingRewardData.Values.SelectMany(m => m.Values).Select(r => r.Reward),
            .. Data.GetRaidChallengeRewards().Select(r => r.Reward),
            .. Data.devilChallengeRewardData.Values.SelectMany(l => l).Select(r => r.Reward),
            .. Data.followerQuestData.Values.Select(q => q.Reward),
            .. Data.eventDungeonData.Values.Select(e => new RewardData { ItemType = e.PriceType, DataId = e.PriceDataId }),
        ];
        foreach (RewardData reward in rewards)
        {
            Assert.True(reward.Value >= 0 && reward.ItemType != ItemType.NONE);
            // DataId is looked up as a grocery id only for grocery items; for other types just the
            // value and the type are checked.
            if (reward.ItemType == ItemType.GROCERY) Assert.NotNull(Data.GetGroceryData(reward.DataId));
        }
    }
}
