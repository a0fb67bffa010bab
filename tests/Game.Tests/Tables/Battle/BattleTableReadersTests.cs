/*
 * Feeds hand-made documents to four of the smaller battle table readers and checks what their
 * lookups return. Each test fills its own CommonData, so no state passes between them. Together
 * they pin down how the tables differ on bad keys: maps and monsters keep the first of two equal
 * ids, while the tables keyed by content refuse a repeat. A missing map gives a zeroed row, a
 * missing monster gives null, and a missing content key throws.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Battle;

/// <summary>The monster, map, simple battle-contents and stage-parameter readers: numbered columns, key rules and lookups.</summary>
public sealed class BattleTableReadersTests
{
    /// <summary>
    /// The empty bg_image_2 ends the list, so "c" in the third column is not read. At most five
    /// backgrounds are taken, which is why the sixth of map 5 is left out.
    /// </summary>
    [Fact]
    public void MapsReadBackgroundsUpToTheFirstGapAndKeepTheFirstRowOfAnId()
    {
        var data = new CommonData();
        // Column names must match the reader's lookups letter for letter, including
        // simeple_map_image here.
        data.ReadMap(Doc(1,
            Row(("data_id", "4"), ("atlas_name", "Map_Ice"), ("simeple_map_image", "ice_1"), ("bg_image_1", "a"), ("bg_image_2", ""), ("bg_image_3", "c")),
            Row(("data_id", "4"), ("atlas_name", "later")),
            Row(("data_id", "5"), ("bg_image_1", "1"), ("bg_image_2", "2"), ("bg_image_3", "3"), ("bg_image_4", "4"), ("bg_image_5", "5"), ("bg_image_6", "6"))), false);

        MapData map = data.GetMapData(4);
        Assert.Equal(("Map_Ice", "ice_1"), (map.AtlasName, map.SimpleMapImage));
        Assert.Equal(["a"], map.BackgroundImageList);
        Assert.Equal(["1", "2", "3", "4", "5"], data.GetMapData(5).BackgroundImageList);
        MapData absent = data.GetMapData(6);
        Assert.Equal((0, (string?)null, (List<string>?)null), (absent.Id, absent.NameAlias, absent.BackgroundImageList));
    }

    [Fact]
    public void MonstersKeepTheFirstRowOfAnIdAndAnAbsentIdIsNull()
    {
        var data = new CommonData();
        data.ReadMonster(Doc(1, Row(("data_id", "3"), ("name_alias", "FIRST")), Row(("data_id", "3"), ("name_alias", "SECOND"))), false);

        Assert.Equal("FIRST", data.GetMonsterData(3)!.NameAlias);
        // Two lookups must give the same instance, so callers share one monster object and a
        // change through one reference shows in the other.
        Assert.Same(data.GetMonsterData(3), data.GetMonsterData(3));
        Assert.Null(data.GetMonsterData(4));
    }

    /// <summary>
    /// The zero in monster_2 ends the list before the 9 in monster_3. Map ids need only be unique
    /// within a content, so HUNTING and RAID can both have a map 1.
    /// </summary>
    [Fact]
    public void SimpleRowsStopTheirMonstersAtZeroAndAreGroupedByContent()
    {
        var data = new CommonData();
        data.ReadBattleContentsSimple(Doc(1,
            Row(("contents_type", "HUNTING"), ("map_id", "1"), ("boss_monster", "0"), ("bgm_alias", "SOUND_BGM_FIELD_1"),
                ("monster_1", "7"), ("monster_2", "0"), ("monster_3", "9")),
            Row(("contents_type", "HUNTING"), ("map_id", "2"), ("monster_1", "1"), ("monster_2", "2")),
            Row(("contents_type", "RAID"), ("map_id", "1"))), false);

        BattleContentsSimpleData map = data.GetBattleContentsSimpleData(ContentsType.HUNTING, 1);
        Assert.Equal([7], map.MonsterList);
        Assert.Equal("SOUND_BGM_FIELD_1", map.BgmAlias);
        Assert.Equal(2, data.GetBattleContentsSimpleDataCount(ContentsType.HUNTING));
        Assert.Equal(1, data.GetBattleContentsSimpleDataCount(ContentsType.RAID));
        Assert.Throws<KeyNotFoundException>(() => data.GetBattleContentsSimpleData(ContentsType.HUNTING, 3));
        Assert.Throws<KeyNotFoundException>(() => data.GetBattleContentsSimpleData(ContentsType.TOWER, 1));
        // Even the count throws for a content without rows; it does not return 0.
        Assert.Throws<KeyNotFoundException>(() => data.GetBattleContentsSimpleDataCount(ContentsType.TOWER));
    }

    /// <summary>
    /// Rows are found by content first and difficulty second, and a miss on either level throws,
    /// with no fallback to another difficulty.
    /// </summary>
    [Fact]
    public void StageParametersAreReadByContentAndDifficulty()
    {
        var data = new CommonData();
        data.ReadBattleStageParameter(Doc(1,
            Row(("contents_type", "PROMOTION"), ("difficulty", "HELL"), ("wave_hp_scale", "1.5"), ("jackpot_reward_up_sacle", "3"), ("exp_boss_no_scale", "7")),
            Row(("contents_type", "PROMOTION"), ("difficulty", "NORMAL"))), false);

        BattleStageParameterData row = data.GetBattleStageParameterData(ContentsType.PROMOTION, ContentsDifficulty.HELL);
        Assert.Equal((1.5, 3.0, 7.0), (row.WaveHpScale, row.JackpotRewardUpScale, row.ExpBossNoScale));
        Assert.Throws<KeyNotFoundException>(() => data.GetBattleStageParameterData(ContentsType.PROMOTION, ContentsDifficulty.HARD));
        Assert.Throws<KeyNotFoundException>(() => data.GetBattleStageParameterData(ContentsType.RAID, ContentsDifficulty.NORMAL));
    }

    /// <summary>
    /// Each entry gives the table to read, the column that forms its inner key, and the value to
    /// repeat in both rows.
    /// </summary>
    public static TheoryData<string, string, string> RepeatedInnerKeys => new()
    {
        { "simple", "map_id", "3" },
        { "stage", "difficulty", "HARD" },
    };

    [Theory]
    [MemberData(nameof(RepeatedInnerKeys))]
    public void ARepeatedContentAndInnerKeyFailsTheRead(string table, string column, string value)
    {
        var data = new CommonData();
        var doc = Doc(1, Row(("contents_type", "DUEL"), (column, value)), Row(("contents_type", "DUEL"), (column, value)));

        // The name "simple" picks the contents reader and any other name the stage parameter
        // reader. Assert.Throws wants exactly ArgumentException, the type Dictionary.Add raises
        // for a key it already holds.
        Assert.Throws<ArgumentException>(() => table == "simple" ? data.ReadBattleContentsSimple(doc, false) : data.ReadBattleStageParameter(doc, false));
    }

    [Fact]
    public void VersionOnlyReadsLeaveEmptyContainers()
    {
        var data = new CommonData();
        // The single row carries key columns for the three readers, so the empty containers come
        // from the version-only flag and not from a lack of data.
        var doc = Doc(7, Row(("data_id", "1"), ("contents_type", "HUNTING"), ("map_id", "1")));

        Assert.Equal(7, data.ReadMap(doc, true));
        Assert.Equal(7, data.ReadBattleContentsSimple(doc, true));
        Assert.Equal(7, data.ReadBattleContentsDetail(doc, true));
        Assert.Empty(data.mapData);
        Assert.Empty(data.battleContentsSimpleData);
        Assert.Empty(data.battleContentsDetailData);
    }
}
