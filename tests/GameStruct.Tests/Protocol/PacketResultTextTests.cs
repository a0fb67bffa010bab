/*
 * Checks how PacketResultText turns a server result code into text keys and into a numeric
 * message. One table gives a code with its expected alias and description alias, and both lookups
 * are run on the same value. A second, smaller table covers the text that shows the number itself.
 * Codes go in as plain integers, so values without an enum member, such as 8 or -1, can be tested
 * too.
 */
namespace GameStruct.Tests.Protocol;

public class PacketResultTextTests
{
    /// <summary>
    /// Several codes may share one alias: 0 and 5 give the same key, as do 49 and 50, and 69 and
    /// 81. Of the codes listed, 13 to 16 have a second key for a description; the others must give
    /// null there, even when they have an alias.
    /// </summary>
    [Theory]
    [InlineData(0, "TEXT_NOTIFICATION_ERROR", null)]
    [InlineData(5, "TEXT_NOTIFICATION_ERROR", null)]
    [InlineData(2, "TEXT_NOTIFICATION_INVALID_PARAMETER", null)]
    [InlineData(11, "TEXT_NOTIFICATION_CREATE_USER_CONFLICT_GUID", null)]
    [InlineData(13, "TEXT_INVALID_USER_ID_TITLE", "TEXT_INVALID_USER_ID_DESC")]
    [InlineData(14, "TEXT_NOTIFICATION_CONNECT_BANNED_TITLE", "TEXT_NOTIFICATION_CONNECT_BANNED_DESC")]
    [InlineData(15, "TEXT_NOTIFICATION_CONNECT_BANNED_TEMP_TITLE", "TEXT_NOTIFICATION_CONNECT_BANNED_TEMP_DESC")]
    [InlineData(16, "TEXT_NOTIFICATION_CONNECT_DUPLICATED_TITLE", "TEXT_NOTIFICATION_CONNECT_DUPLICATED_DESC")]
    [InlineData(44, "TEXT_NOTIFICATION_INSTANTCOUPON_TOO_EARLY", null)]
    [InlineData(49, "TEXT_REPORT_CHAT_VIOLATION_OK", null)]
    [InlineData(50, "TEXT_REPORT_CHAT_VIOLATION_OK", null)]
    [InlineData(53, "TEXT_NOTIFICATION_REPORT_CHAT_VIOLATION_FAIL_LEVEL_LIMIT", null)]
    [InlineData(57, "TEXT_NOTIFICATION_RANKING_REWARD_FAIL_ALREADY_GET_REWARD", null)]
    [InlineData(58, "COMMON_GUILD_FAIL_GUILD_ALREADY_JOINED", null)]
    [InlineData(60, "CREATE_GUILD_FAIL_INVALID_GUILD_NAME", null)]
    [InlineData(69, "APPLY_GUILD_FAIL_ALREADY_IN_WAITING_LIST", null)]
    [InlineData(81, "APPLY_GUILD_FAIL_ALREADY_IN_WAITING_LIST", null)]
    [InlineData(98, "COMMON_GUILD_FAIL_NO_AUTHORITY", null)]
    [InlineData(99, "CHANGE_GUILD_NOTCIE_FAIL_INVALID_NOTICE", null)]
    [InlineData(105, "COMMON_GUILD_FAIL_NOT_GUILD_MEMBER", null)]
    [InlineData(107, "PURCHASE_GUILD_BUFF_FAIL_NOT_ENOUGHT_ITEM", null)]
    [InlineData(108, "SEARCH_GUILD_FAIL_NO_GUILD", null)]
    // Codes without an alias fall back to the numeric text.
    [InlineData(1, null, null)]
    [InlineData(3, null, null)]
    [InlineData(7, null, null)]
    [InlineData(8, null, null)]
    [InlineData(32, null, null)]
    [InlineData(36, null, null)]
    [InlineData(45, null, null)]
    [InlineData(106, null, null)]
    [InlineData(109, null, null)]
    [InlineData(-1, null, null)]
    public void AliasesByCode(int code, string? alias, string? descriptionAlias)
    {
        // An enum cast does not check that a member exists, so -1 reaches the lookup and must come
        // back as null instead of throwing.
        var result = (PACKET_RESULT)code;
        Assert.Equal(alias, PacketResultText.Alias(result));
        Assert.Equal(descriptionAlias, PacketResultText.DescriptionAlias(result));
    }

    /// <summary>
    /// The digits are expected even for a code that may have a member name: 1 must give
    /// "ErrorCode:1". A negative code keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(1, "ErrorCode:1")]
    [InlineData(200, "ErrorCode:200")]
    [InlineData(-1, "ErrorCode:-1")]
    public void ErrorCodeTextShowsTheNumber(int code, string text) =>
        Assert.Equal(text, PacketResultText.ErrorCodeText((PACKET_RESULT)code));
}
