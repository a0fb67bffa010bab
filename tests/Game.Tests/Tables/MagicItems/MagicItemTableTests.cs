/*
 * Checks the readers and lookups of dimension swords, emblems and treasure plates. The sword and
 * emblem ability tables turn columns into a fixed set of entries with one value per row, while the
 * other tables are keyed by id or by kind and id. The readers treat repeated keys differently:
 * plates and plate collections keep the first row, but sword and emblem info refuse the table.
 * Each test starts from an empty CommonData.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.MagicItems;

[Collection(TablesCollection.Name)]
public sealed class MagicItemTableTests
{
    [Fact]
    public void EachOfTheTenSwordsGetsOneValuePerRowAndNoOtherIdExists()
    {
        var data = new CommonData();
        // Column ability_n feeds sword n, one value per row. Columns 3 to 9 are left out on
        // purpose, and 11 lies beyond the last sword.
        var rows = Enumerable.Range(1, 30)
            .Select(level => Row(("ability_1", level.ToString()), ("ability_2", (2 * level).ToString()), ("ability_10", "7"), ("ability_11", "9")))
            .ToArray();
        data.ReadDimensionSwordAbility(Doc(1, rows), false);

        Assert.Equal(Enumerable.Range(1, 10), data.dimensionSwordAbilityData.Keys);
        Assert.All(data.dimensionSwordAbilityData.Values, sword => Assert.Equal(30, sword.LevelValues.Count));
        // Index 29 is the row of level 30, so sword 2 holds 2 * 30 = 60.
        Assert.Equal(60, data.GetDimensionSwordAbilityData(2)!.LevelValues[29]);
        // A missing column still gives one value per row, each of them 0, so the lists of all
        // swords stay equally long.
        Assert.All(data.GetDimensionSwordAbilityData(3)!.LevelValues, value => Assert.Equal(0, value));
        Assert.Null(data.GetDimensionSwordAbilityData(0));
        Assert.Null(data.GetDimensionSwordAbilityData(11));
    }

    [Fact]
    public void EmblemAbilitiesAreTheFiveFixedColumnsWithOneValuePerRow()
    {
        var data = new CommonData();
        // The hp column belongs to no entry and is ignored, while critical_damage and exp are
        // missing and read as 0.
        data.ReadEmblemAbility(Doc(1,
            Row(("damage", "0"), ("gold", "1"), ("hp", "50"), ("emblem_enhancement_prob", "0")),
            Row(("damage", "5"), ("gold", "2"), ("hp", "60"), ("emblem_enhancement_prob", "950"))), false);

        Assert.Equal([AbilityType.DAMAGE, AbilityType.CRITICAL_DAMAGE, AbilityType.GOLD, AbilityType.EXP, AbilityType.EMBLEM_ENHANCEMENT_PROB],
            data.emblemAbilityData.Keys);
        Assert.Equal([1.0, 2.0], data.GetEmblemAbilityData(AbilityType.GOLD)!.LevelValues);
        Assert.Equal([0.0, 0.0], data.GetEmblemAbilityData(AbilityType.EXP)!.LevelValues);
        Assert.Equal(950, data.GetEmblemAbilityData(AbilityType.EMBLEM_ENHANCEMENT_PROB)!.LevelValues[1]);
        Assert.Null(data.GetEmblemAbilityData(AbilityType.HP));
    }

    [Fact]
    public void AVersionOnlyReadOfAFixedEntryTableLeavesItEmpty()
    {
        var data = new CommonData();
        data.ReadDimensionSwordAbility(Doc(1, Row(("ability_1", "1"))), false);
        data.ReadEmblemAbility(Doc(1, Row(("damage", "1"))), false);

        // With the flag set, the reader returns the version, here 4, and stores no rows. The
        // entries from the earlier read are gone, and the ten fixed ones are not created again.
        Assert.Equal(4, data.ReadDimensionSwordAbility(Doc(4, Row(("ability_1", "1"))), true));
        data.ReadEmblemAbility(Doc(1, Row(("damage", "1"))), true);
        Assert.Empty(data.dimensionSwordAbilityData);
        Assert.Null(data.GetEmblemAbilityData(AbilityType.DAMAGE));
    }

    [Fact]
    public void PlateCollectionRunsAreReadIndependentlyAndAPlateIndexComesFromMaxLevel()
    {
        var data = new CommonData();
        // Four plates against seven values show that one list does not limit the other. Only six
        // values are kept.
        var collection = new List<(string, string?)> { ("data_id", "1"), ("skill_id", "1"), ("ability_type", "DAMAGE") };
        for (int n = 1; n <= 4; n++) collection.Add(($"plate_{n}", n.ToString()));
        // The invariant culture writes 1.5 with a point on a machine of any locale.
        for (int n = 1; n <= 7; n++) collection.Add(($"value_{n}", (1.5 * n).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The second row repeats data_id 1 and is ignored, so SkillId stays 1 and does not become
        // 9.
        data.ReadTreasurePlateCollection(Doc(1, [.. collection], Row(("data_id", "1"), ("skill_id", "9"))), false);
        // The first row of plate 4 wins here too, so its Index is 3, taken from max_level, and not
        // 8.
        data.ReadTreasurePlate(Doc(1,
            Row(("data_id", "4"), ("max_level", "3"), ("grade", "GRADE_2"), ("icon_img", "plate_4")),
            Row(("data_id", "4"), ("max_level", "8"))), false);

        TreasurePlateCollectionData set = data.GetTreasurePlateCollectionData(1)!;
        Assert.Equal((1, 4, 6), (set.SkillId, set.PlateIdList.Count, set.AbilityValueList.Count));
        Assert.Null(data.GetTreasurePlateCollectionData(2));
        TreasurePlateData plate = data.GetTreasurePlateData(4);
        Assert.Equal((3, ItemGrade.GRADE_2, "plate_4"), (plate.Index, plate.Grade, plate.IconImg));
        // An unknown plate throws, while an unknown plate collection answers null.
        Assert.Throws<KeyNotFoundException>(() => data.GetTreasurePlateData(5));
        // The getter hands out the table itself, so a caller that changes it changes the stored
        // data.
        Assert.Same(data.treasurePlateData, data.GetTreasurePlateDatas());
    }

    /// <summary>
    /// With 201 filled levels the list stops at 200; with level 5 empty it ends after 4, although
    /// later levels have values.
    /// </summary>
    [Theory]
    [InlineData(201, 0, 200)]
    [InlineData(201, 5, 4)]
    public void AnUpgradeRowReadsUpToTwoHundredLevelsAndStopsAtAnEmptyOne(int filled, int emptyLevel, int expected)
    {
        var data = new CommonData();
        var row = new List<(string, string?)> { ("data_id", "3") };
        for (int level = 1; level <= filled; level++)
        {
            row.Add(($"level_{level}", level == emptyLevel ? "" : level.ToString()));
        }
        data.ReadTreasurePlateCollectionUpgradeAbility(Doc(1, [.. row]), false);

        Assert.Equal(expected, data.GetTreasurePlateCollectionUpgradeAbility(3)!.AbilityValueList.Count);
        Assert.Null(data.GetTreasurePlateCollectionUpgradeAbility(1));
    }

    [Fact]
    public void SwordAndEmblemKindsListTheirRowsAndAnswerNullForAKindWithout()
    {
        var data = new CommonData();
        // Ids 2 and 1 are given in falling order to show that the list keeps the table order.
        data.ReadDimensionSwordInfo(Doc(1,
            Row(("type", "DIMENSION_SWORD_FIRE"), ("data_id", "2"), ("levelup_item_type", "GROCERY"), ("levelup_base_cost", "5"), ("level_up_cost", "3")),
            Row(("type", "DIMENSION_SWORD_FIRE"), ("data_id", "1"))), false);
        data.ReadEmblemInfo(Doc(1, Row(("type", "EMBLEM_FIRE"), ("data_id", "1"), ("shop_id", "1"), ("contents_type", "HUNTING"), ("map_end_id", "5"))), false);

        DimensionSwordInfoData sword = data.GetDimensionSwordInfoData(DimensionSwordType.DIMENSION_SWORD_FIRE, 2)!;
        Assert.Equal((ItemType.GROCERY, 5, 3), (sword.LevelUpItemType, sword.LevelUpBaseCost, sword.LevelUpCost));
        Assert.Equal([2, 1], data.GetDimensionSwordInfoDatas(DimensionSwordType.DIMENSION_SWORD_FIRE)!.Select(s => s.Id));
        Assert.Null(data.GetDimensionSwordInfoDatas(DimensionSwordType.DIMENSION_SWORD_GLACIAL));
        Assert.Null(data.GetDimensionSwordInfoData(DimensionSwordType.DIMENSION_SWORD_FIRE, 3));
        Assert.Equal(5, data.GetEmblemInfoData(EmblemType.EMBLEM_FIRE, 1)!.MapEndId);
        // A kind without rows answers null for its list and also for a single id, so the second
        // lookup does not fail on the missing kind.
        Assert.Null(data.GetEmblemInfoDatas(EmblemType.EMBLEM_NECROTIC));
        Assert.Null(data.GetEmblemInfoData(EmblemType.EMBLEM_NECROTIC, 1));
    }

    [Fact]
    public void ARepeatedSwordOrEmblemFailsTheReadWhileAnotherKindMayReuseTheId()
    {
        var data = new CommonData();
        // An id has to be unique only within its type, so id 1 may occur once for fire and once
        // for glacial.
        data.ReadEmblemInfo(Doc(1, Row(("type", "EMBLEM_FIRE"), ("data_id", "1")), Row(("type", "EMBLEM_GLACIAL"), ("data_id", "1"))), false);

        Assert.Throws<InvalidDataException>(() =>
            data.ReadEmblemInfo(Doc(1, Row(("type", "EMBLEM_FIRE"), ("data_id", "1")), Row(("type", "EMBLEM_FIRE"), ("data_id", "1"))), false));
        Assert.Throws<InvalidDataException>(() => data.ReadDimensionSwordInfo(
            Doc(1, Row(("type", "DIMENSION_SWORD_ARCANE"), ("data_id", "4")), Row(("type", "DIMENSION_SWORD_ARCANE"), ("data_id", "4"))), false));
    }
}
