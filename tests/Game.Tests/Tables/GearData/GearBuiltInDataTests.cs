/*
 * Cross-checks the built-in tables, looking up in one table the ids and levels that another one
 * names. BuiltInTables.LoadAll fills a single CommonData, and the tests only read it, so they do
 * not depend on their order. Most checks walk the loaded rows instead of listing expected
 * contents, so a new row is covered without editing the tests. A row that points at a missing
 * piece, look, ring or level fails here.
 */
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables.GearData;

/// <summary>The built-in gear, look, ring and collection tables load and agree with the shops, draws and ranks that name them.</summary>
[Collection(TablesCollection.Name)]
public sealed class GearBuiltInDataTests
{
    /// <summary>
    /// The numeric value of each type forms the thousands of its piece ids, so renumbering the enum
    /// breaks the id check below.
    /// </summary>
    private static readonly EquipmentType[] GearTypes = [EquipmentType.WEAPON_R, EquipmentType.HELMET, EquipmentType.ARMOR];

    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test, while the full load
    /// needs to run only once. The tests share it, so none may change it.
    /// </summary>
    private static readonly CommonData Data = BuiltInTables.LoadAll();


    [Fact]
    public void EveryTypeHasAPieceOfEveryGradeUnderItsIdWithAllHundredSteps()
    {
        foreach (EquipmentType type in GearTypes)
        {
            // Together with the 28 distinct ids looked up below, this exact count rules out extra
            // pieces of the type.
            Assert.Equal(28, Data.GetEquipmentData(type)!.Count);
            for (int grade = 0; grade < 28; grade++)
            {
                // Grades count from 0 but ids from 1: for a type numbered 2, grade 0 is 2001 and
                // grade 27 is 2028.
                int id = (int)type * 1000 + grade + 1;
                EquipmentData piece = Data.GetEquipmentData(type, id);
                Assert.Equal((id, (ItemGrade)grade), (piece.Id, piece.Grade));
                Assert.NotEmpty(piece.GearIdList);
                Assert.NotEmpty(piece.GearIconList);
                EquipmentUpgradeAbilityData upgrade = Data.GetEquipmentUpgradeAbility(id)!;
                Assert.Equal((100, 100), (upgrade.EquipValueList.Count, upgrade.HoldingValueList.Count));
                // Index 0 of the list holds step 1, while EquipValue is the worth at step 0, so
                // the first enhancement may not lower it. Equal values pass.
                Assert.True(upgrade.EquipValueList[0] >= piece.EquipValue, $"step 1 of {id} is worth less than step 0");
            }
        }
        for (int step = 1; step <= 100; step++)
        {
            // Steps count from 1, and both range ends are inclusive, so a step with a prob of 0
            // fails.
            int prob = Data.GetEquipmentEnhancementProbData(step).Prob;
            Assert.InRange(prob, 1, 1000);
        }
        // This lookup by id alone is judged by the Id of its result, not by null: an Id of 0
        // counts as a missing piece.
        Assert.All(Data.equipmentCollectionData.Values.SelectMany(c => c.EquipmentIdList), id => Assert.NotEqual(0, Data.GetEquipmentData(id).Id));
    }

    [Fact]
    public void EveryLookThatAShopOrARankNamesExists()
    {
        foreach (ShopData shop in Data.shopData.Values.SelectMany(m => m.Values))
        {
            // Only these three reward types name a look; a reward of another type passes without a
            // lookup.
            switch (shop.Reward.ItemType)
            {
                case ItemType.COSTUME:
                    Assert.True(Data.GetCostumeData(shop.Reward.DataId) is not null, $"shop {shop.ShopType} {shop.DataId}: no costume {shop.Reward.DataId}");
                    break;
                case ItemType.VEHICLE:
                    Assert.NotNull(Data.GetVehicleData(shop.Reward.DataId));
                    break;
                case ItemType.PET:
                    Assert.NotNull(Data.GetPetData(shop.Reward.DataId));
                    break;
            }
        }
        // A CostumeId of 0 or less means that the rank names no look, so there is nothing to find.
        foreach (MilitaryRankData rank in Data.GetMilitaryRanks().Values.Where(r => r.CostumeId > 0))
        {
            Assert.NotNull(Data.GetCostumeData(CostumeType.COSTUME, rank.CostumeId));
            // The weapon look sits 1000 above the costume: a rank with costume 5 needs costume 5
            // and weapon 1005.
            Assert.NotNull(Data.GetCostumeData(CostumeType.WEAPON, rank.CostumeId + 1000));
        }
        // Vehicles are held both in their own table and as costumes of type VEHICLE; only the two
        // counts are compared, not the ids.
        Assert.Equal(Data.GetVehicleDataCounts(), Data.GetCostumeDatas(CostumeType.VEHICLE)!.Count);
    }

    [Fact]
    public void EveryDrawnArtifactAndRingAndEveryCollectionRingExists()
    {
        foreach (RandomRewardData reward in Data.randomRewardData.Values.SelectMany(g => g))
        {
            if (reward.RewardType == ItemType.ARTIFACT) Assert.True(Data.GetArtifactInfoData(reward.Id) is not null, $"no artifact {reward.Id}");
            if (reward.RewardType == ItemType.RING) Assert.NotNull(Data.GetRingData(reward.Id));
        }
        // Without this check an empty table would pass, since the loop below would not run.
        Assert.NotEmpty(Data.GetRingCollections());
        foreach (RingCollectionData collection in Data.GetRingCollections().Values)
        {
            // Levels start at 1 and each needs its own row; a gap below MaxLevel ends the test
            // with an exception when its ring list is read.
            for (int level = 1; level <= collection.MaxLevel; level++)
            {
                RingCollectionAbilityData levelRow = Data.GetRingCollectionAbilityData(collection.Id, level)!;
                Assert.All(levelRow.RingIdList, ring => Assert.NotNull(Data.GetRingData(ring)));
            }
        }
    }

    [Fact]
    public void AbilityTablesReachTheTopLevelOfEveryMedalElixirAndArtifact()
    {
        foreach (MedalType kind in new[] { MedalType.NORMAL, MedalType.ADVANCED })
        {
            Dictionary<AbilityType, MedalAbilityData> levels = kind == MedalType.NORMAL ? Data.GetMedalAbilityDatas() : Data.GetMedalAdvancedAbilityDatas();
            // Both sides are sorted, so row order is free, but an ability found on one side only,
            // or listed twice in the info rows, fails.
            Assert.Equal(levels.Keys.Order(), Data.GetMedalInfoDatas(kind).Select(m => m.AbilityType).Order());
            foreach (MedalInfoData medal in Data.GetMedalInfoDatas(kind))
            {
                // More values than MaxLevel are allowed; fewer would leave the top levels without
                // one.
                Assert.True(levels[medal.AbilityType].LevelValues.Count >= medal.MaxLevel, $"{kind} medal {medal.AbilityType}");
                Assert.InRange(medal.SilverLevel, 1, medal.GoldLevel);
            }
        }
        foreach (ElixirType kind in new[] { ElixirType.NORMAL, ElixirType.ADVANCED })
        {
            Dictionary<AbilityType, ElixirAbilityData> levels = kind == ElixirType.NORMAL ? Data.GetElixirAbilityDatas() : Data.GetElixirAdvancedAbilityDatas();
            Assert.Equal(levels.Keys.Order(), Data.GetElixirInfoDatas(kind).Select(e => e.AbilityType).Order());
            Assert.All(Data.GetElixirInfoDatas(kind), e => Assert.True(levels[e.AbilityType].LevelValues.Count >= e.MaxLevel));
        }
        List<double> chance = Data.GetArtifactAbilityData(AbilityType.ARTIFACT_ENHANCEMENT_PROB).LevelValues;
        foreach (ArtifactInfoData artifact in Data.GetArtifactInfoDatas())
        {
            Assert.True(Data.GetArtifactAbilityData(artifact.AbilityType).LevelValues.Count >= artifact.MaxLevel);
            // Only the chances up to the artifact's own MaxLevel must lie in 1 to 1000; later
            // entries are not looked at.
            Assert.All(chance.Take(artifact.MaxLevel), p => Assert.InRange(p, 1, 1000));
        }
    }
}
