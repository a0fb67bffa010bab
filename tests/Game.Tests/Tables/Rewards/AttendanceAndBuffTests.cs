/*
 * Covers the attendance, ad buff, premium buff and bonus reward tables of CommonData, each read
 * from rows built in code and then queried. The tables differ in how they treat a repeated key:
 * attendance and bonus rewards refuse the whole read, while the buff tables keep the first row and
 * ignore later ones. They also differ on a missing key, where some lookups answer null and others
 * throw, so the checks pin down each case.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Rewards;

[Collection(TablesCollection.Name)]
public sealed class AttendanceAndBuffTests
{
    [Fact]
    public void AttendanceDaysHoldWholeRewardsAndRefuseARepeatedDay()
    {
        var data = new CommonData();
        data.ReadAttendance(Doc(1, Row(("day", "1"), ("reward_type", "GROCERY"), ("reward_data_id", "6"), ("reward_value", "2.5"))), false);
        // Day 1 has no reward columns but still counts as a day, which is why the weekly size is
        // 2.
        data.ReadWeeklyAttendance(Doc(1, Row(("day", "1")), Row(("day", "2"), ("reward_type", "DIAMOND"), ("reward_value", "300"))), false);

        RewardData reward = data.GetAttendanceData(1)!.Reward;
        // The reward text 2.5 is stored as the whole number 2.
        Assert.Equal((ItemType.GROCERY, 6, 2.0), (reward.ItemType, reward.DataId, reward.Value));
        Assert.Null(data.GetAttendanceData(2));
        Assert.Equal(1, data.GetAttendanceDataSize());
        Assert.Equal(2, data.GetWeeklyAttendanceDataSize());
        Assert.Equal(300, data.GetWeeklyAttendanceData(2)!.Reward.Value);
        Assert.Throws<InvalidDataException>(() => data.ReadAttendance(Doc(1, Row(("day", "1")), Row(("day", "1"))), false));
        Assert.Throws<InvalidDataException>(() => data.ReadWeeklyAttendance(Doc(1, Row(("day", "3")), Row(("day", "3"))), false));
    }

    [Fact]
    public void AdBuffsKeepTheFirstRowOfAnId()
    {
        var data = new CommonData();
        // The third row reuses id 2 with another ability. It must be ignored without an error,
        // which leaves three buffs with ids 2, 1 and 3.
        data.ReadAdBuff(Doc(1,
            Row(("data_id", "2"), ("ability_type", "EXP"), ("content_quota", "ADS_BUFF")),
            Row(("data_id", "1"), ("ability_type", "GOLD"), ("base_value", "50")),
            Row(("data_id", "2"), ("ability_type", "GOLD")),
            Row(("data_id", "3"), ("ability_type", "GOLD"), ("base_value", "70"))), false);

        Assert.Equal(3, data.GetAdBuffDataCount());
        Assert.Equal(AbilityType.EXP, data.GetAdBuffData(2).AbilityType);
        Assert.Equal(ContentQuotaType.ADS_BUFF, data.GetAdBuffData(2).ContentQuotaType);
        // Ids 1 and 3 both raise GOLD, and the earlier one in the table wins. Had the repeated id
        // 2 row replaced the first, this could not be relied on.
        Assert.Equal(1, data.GetAdBuffData(AbilityType.GOLD)!.Id);
        Assert.Null(data.GetAdBuffData(AbilityType.HP));
        Assert.Equal([2, 1, 3], data.GetAdBuffDatas().Select(b => b.Id));
        // The index is a zero-based position in table order, not an id: position 2 holds id 3.
        Assert.Equal(3, data.GetAdBuffDataByIndex(2).Id);
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetAdBuffDataByIndex(3));
        Assert.Throws<KeyNotFoundException>(() => data.GetAdBuffData(9));
    }

    [Fact]
    public void PremiumBuffAbilitiesAndBonusRewardsStopAtTheFirstEmptyColumn()
    {
        var data = new CommonData();
        // The last row repeats 111 and is ignored; had it replaced the first, the list for 111
        // would hold GOLD 1 and not be empty.
        data.ReadPremiumBuff(Doc(1,
            Row(("iap_data_id", "111"), ("ability_type_1", ""), ("ability_type_2", "GOLD"), ("ability_value_2", "5")),
            Row(("iap_data_id", "101"), ("ability_type_1", "GOLD"), ("ability_value_1", "50"), ("ability_type_2", "EXP"), ("ability_value_2", "25")),
            Row(("iap_data_id", "111"), ("ability_type_1", "GOLD"), ("ability_value_1", "1"))), false);
        // Slot 3 is missing, so reading stops there and the GOLD reward in slot 4 never enters the
        // list.
        data.ReadBonusGameReward(Doc(1,
            Row(("military_rank", "0"), ("reward_type_1", "DIAMOND"), ("reward_value_1", "20"), ("reward_type_2", "GROCERY"), ("reward_data_id_2", "6"),
                ("reward_value_2", "5"), ("reward_type_4", "GOLD"), ("reward_value_4", "1"))), false);

        // The empty ability_type_1 ends the list at once, so the filled second slot is not
        // reached.
        Assert.Empty(data.GetPremiumBuffData(111)!.AbilityList);
        Assert.Equal([(AbilityType.GOLD, 50.0), (AbilityType.EXP, 25.0)], data.GetPremiumBuffData(101)!.AbilityList.Select(a => (a.Type, a.Value)));
        Assert.All(data.GetPremiumBuffData(101)!.AbilityList, a => Assert.Equal(AbilityFormulaType.NONE, a.FormulaType));
        Assert.Equal([111, 101], data.GetPremiumBuffDatas().Select(b => b.IapDataId));
        Assert.Null(data.GetPremiumBuffData(1));

        Assert.Equal([(ItemType.DIAMOND, 0, 20.0), (ItemType.GROCERY, 6, 5.0)], data.GetBonusGameRewardDatas(0).Select(r => (r.ItemType, r.DataId, r.Value)));
        Assert.Throws<KeyNotFoundException>(() => data.GetBonusGameRewardDatas(1));
        Assert.Throws<InvalidDataException>(() => data.ReadBonusGameReward(Doc(1, Row(("military_rank", "1")), Row(("military_rank", "1"))), false));
    }
}
