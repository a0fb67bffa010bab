/*
 * Checks the special ring and accessory tables of CommonData, both the ability tables and the item
 * tables. The ability tables turn rows into columns: each row is one level, and each ability
 * collects its values over the rows into a list. The item tables store only enabled rows and
 * refuse a repeated key among those. Every test reads into a fresh CommonData first and then looks
 * at the lookups or directly at the dictionaries.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.SpecialRings;

[Collection(TablesCollection.Name)]
public sealed class SpecialRingTableTests
{
    [Fact]
    public void TenRingAbilityRowsGiveEachOfTheEightMembersTenLevels()
    {
        var data = new CommonData();
        // The rows fill two ability columns and add damage, which is not one of the ring ability
        // types and must be ignored.
        var rows = Enumerable.Range(1, 10)
            .Select(level => Row(("single_skill_ability_up", level.ToString()), ("equipment_armor_ability_up_2", "2.5"), ("damage", "99")))
            .ToArray();
        data.ReadSpecialRingAbility(Doc(1, rows), false);

        Assert.Equal(CommonData.SpecialRingAbilityTypes, data.specialRingAbilityData.Keys);
        // Every ring ability gets a value from each of the ten rows, even when the rows lack its
        // column, so the lists stay equally long.
        Assert.All(data.specialRingAbilityData.Values, ability => Assert.Equal(10, ability.LevelValues.Count));
        // LevelValues is zero-based: index 9 holds the tenth row, whose text was 10.
        Assert.Equal(10, data.GetSpecialRingAbilityData(AbilityType.SINGLE_SKILL_ABILITY_UP).LevelValues[9]);
        Assert.Equal(2.5, data.GetSpecialRingAbilityData(AbilityType.EQUIPMENT_ARMOR_ABILITY_UP_2).LevelValues[0]);
        Assert.Throws<KeyNotFoundException>(() => data.GetSpecialRingAbilityData(AbilityType.DAMAGE));
    }

    [Fact]
    public void AccessoryAbilityRowsFillFifteenListsWithZeroForAMissingColumn()
    {
        var data = new CommonData();
        // Column 4 is left out to show the fill value, and column 16 is added to show that reading
        // ends at 15.
        var columns = Enumerable.Range(1, 16).Where(k => k != 4).Select(k => ($"ability_{k}", (string?)k.ToString())).ToArray();
        data.ReadSpecialAccessoryAbility(Doc(1, columns, columns), false);

        Assert.Equal(Enumerable.Range(1, 15), data.specialAccessoryAbilityData.Keys);
        // Two rows were read, so the missing column gives two zeros and its positions stay in line
        // with the other lists.
        Assert.Equal([0.0, 0.0], data.GetSpecialAccessoryAbilityData(4)!.LevelValues);
        Assert.Equal([15.0, 15.0], data.GetSpecialAccessoryAbilityData(15)!.LevelValues);
        Assert.Null(data.GetSpecialAccessoryAbilityData(16));
        Assert.Null(data.GetSpecialAccessoryAbilityData(0));
    }

    [Fact]
    public void AVersionOnlyReadLeavesBothAbilityTablesEmpty()
    {
        // Both tables are filled first, because the empty checks would prove nothing on a new
        // CommonData. A read for the version alone still clears what an earlier read stored.
        var data = new CommonData();
        data.ReadSpecialRingAbility(Doc(1, Row(("single_skill_ability_up", "1"))), false);
        data.ReadSpecialAccessoryAbility(Doc(1, Row(("ability_1", "1"))), false);

        Assert.Equal(3, data.ReadSpecialRingAbility(Doc(3, Row(("single_skill_ability_up", "1"))), true));
        Assert.Equal(3, data.ReadSpecialAccessoryAbility(Doc(3, Row(("ability_1", "1"))), true));
        Assert.Empty(data.specialRingAbilityData);
        Assert.Empty(data.specialAccessoryAbilityData);
    }

    [Fact]
    public void RingsKeepEnabledRowsOfEitherCaseAndADisabledRowNeverCollides()
    {
        var data = new CommonData();
        // The second row repeats id 2 but is disabled, so it is skipped before it can collide. The
        // last row has no enable column and counts as disabled.
        data.ReadSpecialRing(Doc(1,
            Row(("data_id", "2"), ("enable", "Y"), ("holding_ability_type", "SINGLE_SKILL_ABILITY_UP"), ("holding_ability_id", "7"), ("cost_item_type", "GROCERY")),
            Row(("data_id", "2"), ("enable", "n")),
            Row(("data_id", "1"), ("enable", "y")),
            Row(("data_id", "3"))), false);

        Assert.Equal([2, 1], data.GetSpecialRingDatas().Select(r => r.Id));
        SpecialRingData ring = data.GetSpecialRingData(2);
        Assert.Equal((BoolState.ENABLE, 7, ItemType.GROCERY), (ring.Enable, ring.HoldingAbilityId, ring.CostItemType));
        Assert.Throws<KeyNotFoundException>(() => data.GetSpecialRingData(3));
        // Lower and upper case both enable a row, so these two share a key and the read fails.
        Assert.Throws<InvalidDataException>(() => data.ReadSpecialRing(Doc(1, Row(("data_id", "1"), ("enable", "y")), Row(("data_id", "1"), ("enable", "Y"))), false));
    }

    [Fact]
    public void ASlotWithOnlyDisabledRowsListsNothingWhileASlotWithoutRowsThrows()
    {
        var data = new CommonData();
        // The three NECKLACE rows are dropped for different reasons: n, an empty text and a
        // missing column.
        data.ReadSpecialAccessory(Doc(1,
            Row(("accessory_type", "RING"), ("data_id", "1"), ("enable", "y"), ("ability_id", "3")),
            Row(("accessory_type", "NECKLACE"), ("data_id", "1"), ("enable", "n")),
            Row(("accessory_type", "NECKLACE"), ("data_id", "1"), ("enable", "")),
            Row(("accessory_type", "NECKLACE"), ("data_id", "2"))), false);

        Assert.Equal(3, data.GetSpecialAccessoryData(AccessoryType.RING, 1)!.AbilityId);
        // The dropped rows still make the slot known, so it lists nothing. EARRINGS has no rows
        // and throws, while the single-row lookup below answers null for both slots.
        Assert.Empty(data.GetSpecialAccessoryDatas(AccessoryType.NECKLACE));
        Assert.Throws<KeyNotFoundException>(() => data.GetSpecialAccessoryDatas(AccessoryType.EARRINGS));
        Assert.Null(data.GetSpecialAccessoryData(AccessoryType.NECKLACE, 1));
        Assert.Null(data.GetSpecialAccessoryData(AccessoryType.EARRINGS, 1));
        Assert.Throws<InvalidDataException>(() => data.ReadSpecialAccessory(Doc(1,
            Row(("accessory_type", "EARRINGS"), ("data_id", "1"), ("enable", "y")),
            Row(("accessory_type", "EARRINGS"), ("data_id", "1"), ("enable", "y"))), false));
    }
}
