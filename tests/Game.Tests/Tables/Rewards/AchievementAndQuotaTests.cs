/*
 * Feeds small XML tables built in code to the achievement and content quota readers of CommonData,
 * then checks what the lookups answer. Every test makes its own CommonData and reads before it
 * looks up, so no rows carry over between tests. The achievement rows come from one helper that
 * varies only the columns under test, while the quota rows are written out because the checks
 * depend on some columns being absent.
 */
using System.Xml;
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Rewards;

[Collection(TablesCollection.Name)]
public sealed class AchievementAndQuotaTests
{
    /// <summary>
    /// A null name leaves the name_alias column out of the row, while an empty one writes it
    /// without text. Repeat rows inherit a name in both cases.
    /// </summary>
    private static (string, string?)[] Achievement(int id, int subId, string type, string? name, string available = "y") =>
        [("id", id.ToString()), ("sub_id", subId.ToString()), ("available", available), ("repeat_type", type), ("repeat_count", "10"),
         ("name_alias", name), ("reward_type", "DIAMOND"), ("reward_id", "0"), ("reward_value", "50")];

    [Fact]
    public void RepeatAndPermanentRowsWithoutANameTakeThePreviousRowsName()
    {
        var data = new CommonData();
        data.ReadAchievement(Doc(1,
            Achievement(1, 1, "ACHIEVEMENT_REPEAT", "TEXT_A"),
            Achievement(1, 2, "ACHIEVEMENT_REPEAT", ""),
            Achievement(2, 0, "ACHIEVEMENT_DAILY", null),
            Achievement(3, 1, "ACHIEVEMENT_PERMANENT", null),
            Achievement(4, 1, "ACHIEVEMENT_REPEAT", "TEXT_B", available: "N"),
            Achievement(4, 2, "ACHIEVEMENT_REPEAT", null)), false);

        Assert.Equal("TEXT_A", data.GetAchievementData(1, 2)!.NameAlias);
        // Daily rows do not inherit, so the missing name stays empty although TEXT_A came before.
        Assert.Equal("", data.GetAchievementData(2, 0)!.NameAlias);
        // A permanent row takes the name of the row directly before it, here the empty one of the
        // daily row, and does not reach back to TEXT_A.
        Assert.Equal("", data.GetAchievementData(3, 1)!.NameAlias);
        Assert.Null(data.GetAchievementData(4, 1));
        // Row (4, 1) is disabled and not stored, yet its name is still remembered for the row
        // after it.
        Assert.Equal("TEXT_B", data.GetAchievementData(4, 2)!.NameAlias);
        Assert.Equal(50, data.GetAchievementData(1, 1)!.Reward.Value);
        Assert.Equal([1, 2], data.GetAchievementDatas(1).Select(a => a.SubId));
        Assert.Throws<KeyNotFoundException>(() => data.GetAchievementDatas(9));
    }

    [Fact]
    public void TypeCountsCountEnabledRowsOfTheLastReadOnly()
    {
        var data = new CommonData();
        XmlDocument table = Doc(1,
            Achievement(1, 1, "ACHIEVEMENT_REPEAT", "A"), Achievement(1, 2, "ACHIEVEMENT_REPEAT", "A"),
            Achievement(2, 0, "ACHIEVEMENT_DAILY", "B", available: "n"), Achievement(3, 0, "ACHIEVEMENT_DAILY", "C", available: "Y"));
        data.ReadAchievement(table, false);
        // The second read must replace the first: if counts added up, ACHIEVEMENT_REPEAT would
        // answer 4 below and not 2.
        data.ReadAchievement(table, false);

        Assert.Equal(2, data.GetAchievementTypeCount(AchievementType.ACHIEVEMENT_REPEAT));
        Assert.Equal(1, data.GetAchievementTypeCount(AchievementType.ACHIEVEMENT_DAILY));
        // A type without rows has no count at all, so asking for it throws where 0 might be
        // expected.
        Assert.Throws<KeyNotFoundException>(() => data.GetAchievementTypeCount(AchievementType.ACHIEVEMENT_TITLE));

        Assert.Throws<InvalidDataException>(() => data.ReadAchievement(Doc(1, Achievement(1, 1, "ACHIEVEMENT_DAILY", "A"), Achievement(1, 1, "ACHIEVEMENT_DAILY", "A")), false));
        // The second row repeats the key but is disabled, so it does not collide. This table has
        // no repeat rows, so the earlier repeat count must be gone afterwards.
        data.ReadAchievement(Doc(1, Achievement(1, 1, "ACHIEVEMENT_DAILY", "A"), Achievement(1, 1, "ACHIEVEMENT_DAILY", "A", available: "n")), false);
        Assert.Throws<KeyNotFoundException>(() => data.GetAchievementTypeCount(AchievementType.ACHIEVEMENT_REPEAT));
    }

    [Fact]
    public void QuotaLookupCopiesTheRowOrAnswersTheZeroRow()
    {
        var data = new CommonData();
        data.ReadContentQuota(Doc(1,
            Row(("type", "ADS_ITEM"), ("sub_type", "2"), ("hour", "4.5"), ("charging_value", "5")),
            Row(("type", "ADS_ITEM"), ("sub_type", "1"), ("charging_value", "3"))), false);

        ContentQuotaData row = data.GetContentQuotaData(ContentQuotaType.ADS_ITEM, 2);
        Assert.Equal((ContentQuotaType.ADS_ITEM, (short)2, 4.5f, 5f), (row.Type, row.SubType, row.ChargingHour, row.ChargingValue));
        // An unknown sub type and an unknown type both answer the default row, whereas the list
        // lookup below throws for an unknown type.
        Assert.Equal(default, data.GetContentQuotaData(ContentQuotaType.ADS_ITEM, 3));
        Assert.Equal(default, data.GetContentQuotaData(ContentQuotaType.MONSTER_RACE, 1));
        Assert.Equal([2, 1], data.GetContentQuotaDatas(ContentQuotaType.ADS_ITEM).Select(q => (int)q.SubType));
        Assert.Throws<KeyNotFoundException>(() => data.GetContentQuotaDatas(ContentQuotaType.MONSTER_RACE));
        // Both rows leave out sub_type and so end up under the same key.
        Assert.Throws<InvalidDataException>(() => data.ReadContentQuota(Doc(1, Row(("type", "ADS_ITEM")), Row(("type", "ADS_ITEM"))), false));
    }
}
