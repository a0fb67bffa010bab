/*
 * Pins the numeric values of the PROTOCOL and PACKET_RESULT enums, so that inserting, removing or
 * reordering a member makes a test fail. Sample ids fix known points, a sweep over PROTOCOL proves
 * that its numbering has no gaps, and PACKET_RESULT is checked both for numbers that have a member
 * and for numbers that must not.
 */
namespace GameStruct.Tests.Protocol;

public class ProtocolNumberingTests
{
    /// <summary>
    /// When members are numbered implicitly, one insertion shifts all that follow, so samples
    /// spread from BEGIN to END also show roughly where a shift began.
    /// </summary>
    [Theory]
    [InlineData(PROTOCOL.BEGIN, 0)]
    [InlineData(PROTOCOL.VERSION_REQ, 1)]
    [InlineData(PROTOCOL.DOWNLOAD_DATA_RES, 5)]
    [InlineData(PROTOCOL.CONNECT_RAKING_NOTIFY, 25)]
    [InlineData(PROTOCOL.CONNECT_SPECIAL_ACCESSORY_NOTIFY, 49)]
    [InlineData(PROTOCOL.PROPERTY_SYNC_REQ, 51)]
    [InlineData(PROTOCOL.INSTANTCOUPON_USE_REQ, 59)]
    [InlineData(PROTOCOL.CHAT_NOTIFY, 77)]
    [InlineData(PROTOCOL.FINISH_DUEL_NOTIFY, 101)]
    [InlineData(PROTOCOL.CLIENT_LOG_REQ, 108)]
    [InlineData(PROTOCOL.ACHIEVEMENT_ALL_REQ, 109)]
    [InlineData(PROTOCOL.GET_RAID_RANKING_REWARD_REQ, 111)]
    [InlineData(PROTOCOL.ACCEPT_GUILD_ADMISSION_NOTIFY, 132)]
    [InlineData(PROTOCOL.REFUSE_GUILD_ADMISSION_NOTIFY, 136)]
    [InlineData(PROTOCOL.BANISH_GUILD_MEMBER_NOTIFY, 153)]
    [InlineData(PROTOCOL.SERVER_MAINTENANCE_NOTIFY, 172)]
    [InlineData(PROTOCOL.DELETE_USER_FAIL, 193)]
    [InlineData(PROTOCOL.END, 194)]
    public void IdsKeepTheirNumbers(PROTOCOL id, int number) => Assert.Equal(number, (int)id);

    [Fact]
    public void EveryIdFromBeginToEndIsAMember()
    {
        // The reserved ids hold their places: no number between the bounds is left without a member.
        var numbers = Enum.GetValues<PROTOCOL>().Select(id => (int)id);
        // Range takes a start and a count, so this is 0 to 194, the value of END. GetValues
        // returns an entry per name, so two names with one number would fail here as well.
        Assert.Equal(Enumerable.Range(0, 195), numbers.Order());
    }

    [Theory]
    [InlineData(PACKET_RESULT.ERROR, 0)]
    [InlineData(PACKET_RESULT.INVALID_USER, 7)]
    [InlineData(PACKET_RESULT.CREATE_USER_CONFLICT_NAME, 10)]
    [InlineData(PACKET_RESULT.MAX_LEVEL, 32)]
    [InlineData(PACKET_RESULT.INSTANTCOUPON_INVALID_DATA, 41)]
    [InlineData(PACKET_RESULT.CHANGE_GUILD_NOTCIE_FAIL_INVALID_NOTICE, 99)]
    [InlineData(PACKET_RESULT.PURCHASE_GUILD_BUFF_FAIL_NOT_ENOUGHT_ITEM, 107)]
    [InlineData(PACKET_RESULT.SEARCH_GUILD_FAIL_NO_GUILD, 108)]
    public void ResultCodesKeepTheirNumbers(PACKET_RESULT code, int number) => Assert.Equal(number, (int)code);

    /// <summary>
    /// Unlike PROTOCOL, result codes may have holes. The samples lie between assigned neighbours: 8
    /// and 9 between 7 and 10, 33 and 40 between 32 and 41.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(33)]
    [InlineData(40)]
    public void UnassignedResultCodesHaveNoMember(int number) =>
        Assert.False(Enum.IsDefined((PACKET_RESULT)number));
}
