/*
 * Feeds small hand-made documents to the guild emblem, level and buff readers and checks lookups,
 * number parsing and repeated keys. Each test fills its own CommonData, so only its own rows can
 * be found.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Guild;

[Collection(TablesCollection.Name)]
public sealed class GuildTableTests
{
    [Fact]
    public void GuildTablesAnswerNullPastTheirRowsAndListEmblemsInTableOrder()
    {
        var data = new CommonData();
        // The ids run 3 then 1, so a list sorted by id would fail the order check below.
        data.ReadGuildEmblem(Doc(1, Row(("data_id", "3"), ("icon_img", "mark_3")), Row(("data_id", "1"), ("icon_img", "mark_1"))), false);
        data.ReadGuildLevel(Doc(1, Row(("level", "1"), ("max_member", "20"), ("max_coleader", "1"))), false);
        data.ReadGuildBuff(Doc(1, Row(("data_id", "1"), ("buff_ability", "DAMAGE"), ("guild_point_cost", "5E+12"), ("diamond_cost", "3000000000.9"))), false);

        Assert.Equal(["mark_3", "mark_1"], data.GetGuildEmblemDatas().Select(e => e.IconName));
        Assert.Null(data.GetGuildEmblemData(2));
        Assert.Equal(20, data.GetGuildLevelData(1)!.MaxMember);
        Assert.Null(data.GetGuildLevelData(2));
        GuildBuffData buff = data.GetGuildBuffData(1)!;
        // Both amounts exceed an int. The cost written with an exponent is read in full, and
        // 3000000000.9 loses its fraction instead of rounding up.
        Assert.Equal((AbilityType.DAMAGE, 5_000_000_000_000L, 3_000_000_000L), (buff.BuffAbility, buff.GuildPointCost, buff.DiamondCost));
        Assert.Null(data.GetGuildBuffData(2));
    }

    [Theory]
    [InlineData("guild_emblem", "data_id")]
    [InlineData("guild_level", "level")]
    [InlineData("guild_buff", "data_id")]
    public void ARepeatedKeyFailsTheRead(string table, string key)
    {
        var data = new CommonData();
        var document = Doc(1, Row((key, "1")), Row((key, "1")));
        // The declared delegate type lets each method group become the same kind of value, so one
        // assertion serves all three readers; guild_buff takes the last arm.
        DataGame.ReadData read = table switch
        {
            "guild_emblem" => data.ReadGuildEmblem,
            "guild_level" => data.ReadGuildLevel,
            _ => data.ReadGuildBuff,
        };
        Assert.Throws<InvalidDataException>(() => read(document, false));
    }
}
