/*
 * Reads small training and title tables into a fresh CommonData and checks the records and lookups
 * that result. Training abilities turn columns into one list per ability, with one value per row,
 * while titles turn the level columns of one row into a list. The keyed tables keep the first row
 * of a repeated key, and their lookups throw for an absent one.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Training;

/// <summary>The training and title readers: the per-ability columns, whole-number title levels, key rules and lookups that throw.</summary>
public sealed class TrainingAndTitleTablesTests
{
    [Fact]
    public void TrainingAbilityHasOneValuePerRowForEachOfItsThreeAbilities()
    {
        var data = new CommonData();
        data.ReadTrainingAbility(Doc(1,
            Row(("damage", "10"), ("hp", "100"), ("critical_damage", "0.5"), ("gold", "8")),
            Row(("damage", "20"), ("critical_damage", "1")),
            Row(("damage", "30"), ("hp", "300"), ("critical_damage", ""))), false);

        // The second row has no hp and the third an empty critical_damage; both become 0 instead
        // of being skipped, which keeps each value at the position of its row.
        Assert.Equal([100, 0, 300], data.trainingAbilityData[AbilityType.HP].LevelValues);
        Assert.Equal([0.5, 1, 0], data.trainingAbilityData[AbilityType.CRITICAL_DAMAGE].LevelValues);
        // Levels count from 1, so level 2 is the second row. Levels 0 and 4 fall outside the three
        // rows and throw.
        Assert.Equal(0, data.GetTrainingAbilityData(AbilityType.HP, 2));
        Assert.Equal(30, data.GetTrainingAbilityData(AbilityType.DAMAGE, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetTrainingAbilityData(AbilityType.HP, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetTrainingAbilityData(AbilityType.HP, 0));
        // The first row does have a gold column, but it is not one of the three abilities read, so
        // no record exists for GOLD.
        Assert.Throws<KeyNotFoundException>(() => data.GetTrainingAbilityData(AbilityType.GOLD, 1));
    }

    [Fact]
    public void AVersionOnlyReadMakesNoAbilityRecords()
    {
        var data = new CommonData();

        Assert.Equal(4, data.ReadTrainingAbility(Doc(4, Row(("damage", "1"))), true));
        Assert.Empty(data.trainingAbilityData);
    }

    [Fact]
    public void TitleLevelsAreWholeNumbersUpToThirtyColumns()
    {
        // One column more than the reader takes, so that the limit of thirty shows.
        var thirtyOne = Enumerable.Range(1, 31).Select(i => ($"level_{i}", (string?)i.ToString())).ToArray();
        var data = new CommonData();
        data.ReadCharacterTitle(Doc(1,
            Row(("data_id", "1"), ("achievement_id", "1001"), ("title_type", "TOWER"), ("level_1", "10"), ("level_2", "20.7"), ("level_3", ""), ("level_4", "40")),
            Row([("data_id", "2"), .. thirtyOne]),
            Row(("data_id", "1"), ("achievement_id", "9"))), false);

        CharacterTitleData title = data.GetCharacterTitleData(1);
        Assert.Equal((1001, CharacterTitleType.TOWER), (title.AchievementId, title.TitleType));
        // 20.7 loses its fraction and becomes 20. The empty level_3 ends the list, so the 40 in
        // level_4 is not read.
        Assert.Equal([10, 20], title.LevelValueList);
        Assert.Equal(30, data.GetCharacterTitleData(2).LevelValueList.Count);
        Assert.Throws<KeyNotFoundException>(() => data.GetCharacterTitleData(3));

        List<CharacterTitleData> all = data.GetCharacterTitleDatas();
        // Each call returns a new list, so a caller may reorder its own, but the title objects in
        // it are the shared ones. The repeated data_id 1 adds no entry.
        Assert.NotSame(all, data.GetCharacterTitleDatas());
        Assert.Same(title, all[0]);
        Assert.Equal([1, 2], all.Select(t => t.Id));
    }

    [Fact]
    public void TrainingTimesAndInfosKeepTheFirstRowAndThrowForAnAbsentKey()
    {
        var data = new CommonData();
        // Level 1 comes twice; the later duration of 5 is ignored and 60 stays.
        data.ReadTrainingTime(Doc(1, Row(("level", "1"), ("duration", "60")), Row(("level", "2"), ("duration", "120")), Row(("level", "1"), ("duration", "5"))), false);
        data.ReadTrainingInfo(Doc(1,
            Row(("data_id", "1"), ("max_level", "50"), ("presentation_type", "MULTIPLY"), ("ability_type", "CRITICAL_DAMAGE"), ("ability_start_level", "51")),
            Row(("data_id", "1"), ("max_level", "9"))), false);

        Assert.Equal(60, data.GetTrainingTimeData(1).Duration);
        Assert.Throws<KeyNotFoundException>(() => data.GetTrainingTimeData(3));
        TrainingInfoData info = data.GetTrainingInfoData(1);
        Assert.Equal((50, AbilityFormulaType.MULTIPLY, AbilityType.CRITICAL_DAMAGE, 51), (info.MaxLevel, info.PresentationType, info.AbilityType, info.AbilityStartLevel));
        // Two rows were read, but they share data_id 1, so the count is of distinct keys and not
        // of rows.
        Assert.Equal(1, data.GetTrainingInfoDataCount());
        Assert.Throws<KeyNotFoundException>(() => data.GetTrainingInfoData(2));
    }
}
