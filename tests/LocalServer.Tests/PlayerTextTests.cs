/*
 * Sends odd but possible player input through the real protocol, first as guild names and then as
 * chat lines. Founding builds the request and FoundingRefused returns the reason when it must
 * fail. The guild tests cover names that are refused outright and spellings that must count as a
 * name already taken. The chat test uses two players, as the cleaned line is checked on the side
 * of the one who hears it.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

/// <summary>Names and chat lines as players type them: what can't be read is refused, one name written two ways is one name.</summary>
public sealed class PlayerTextTests
{
    private static CreateGuildReqPacket Founding(string name) => new() { GuildName = name, EmblemId = 1, JoinType = (byte)GuildJoinType.JOIN_FREE };

    private static PACKET_RESULT FoundingRefused(TestPlayer player, string name) =>
        player.Ask<CreateGuildReqPacket, CreateGuildFailPacket>(PROTOCOL.CREATE_GUILD_REQ, Founding(name), PROTOCOL.CREATE_GUILD_FAIL).Result;

    /// <summary>
    /// Several of these are not empty as strings, so a length check alone would pass them. Trimming
    /// comes before counting: "  A  " is left with one letter, which is too few, and the last row
    /// still has sixteen, which is too many.
    /// </summary>
    [Theory]
    [InlineData("zero-width spaces only", "\u200B\u200B\u200B")]
    [InlineData("joiners only", "\u200C\u200D\u2060")]
    [InlineData("Hangul fillers only", "\u3164\u3164")]
    [InlineData("blanks around one letter", "  A  ")]
    [InlineData("a lone high surrogate", "Owl\uD83Ds")]
    [InlineData("a lone low surrogate", "\uDE00Owls")]
    [InlineData("a bell", "Ow\u0007ls")]
    [InlineData("an escape", "\u001B[31mOwls")]
    [InlineData("sixteen characters once trimmed", " ABCDEFGHIJKLMNOP ")]
    public async Task AGuildNameThatCantBeReadIsRefusedAsInvalid(string what, string name)
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer player = TestPlayer.Join(server, "Founder");
        Assert.True(PACKET_RESULT.CREATE_GUILD_FAIL_INVALID_GUILD_NAME == FoundingRefused(player, name), what);
    }

    [Theory]
    [InlineData("a trailing space", "Owls ")]
    [InlineData("another letter case", "OWLS")]
    [InlineData("a zero-width space inside", "Ow\u200Bls")]
    [InlineData("a decomposed accent", "Cafe\u0301s")]
    public async Task ANameWrittenAnotherWayIsTheGuildAlreadyFounded(string what, string name)
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer first = TestPlayer.Join(server, "First");
        using TestPlayer second = TestPlayer.Join(server, "Second");
        // The founding name is chosen to match the row: the accent case needs the single character
        // U+00E9 to stand against e followed by U+0301. The leading space also tests that the
        // first founding is trimmed.
        string founded = name.StartsWith("Caf", StringComparison.Ordinal) ? " Caf\u00E9s" : " Owls";
        GuildProperty guild = first.Ask<CreateGuildReqPacket, CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_REQ, Founding(founded), PROTOCOL.CREATE_GUILD_RES).GuildProp!;
        // The guild keeps its letter case and accent as typed, so the comparable form is not what
        // players see.
        Assert.Equal(founded.Trim(), guild.GuildName);

        Assert.True(PACKET_RESULT.CREATE_GUILD_FAIL_DUPLICATED_GUILD_NAME == FoundingRefused(second, name), what);
        // Search must treat the name as founding does, so the refused spelling finds the guild
        // that blocks it.
        var found = second.Ask<SearchGuildReqPacket, SearchGuildResPacket>(PROTOCOL.SEARCH_GUILD_REQ, new() { GuildName = name }, PROTOCOL.SEARCH_GUILD_RES);
        Assert.Equal(guild.GuildNo, found.GuildInfo!.Prop!.GuildNo);
    }

    [Fact]
    public async Task ChatLinesReachEveryoneWithoutTheirControlCharactersAndALineOfNothingButThemIsRefused()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer talker = TestPlayer.Join(server, "Talker");
        using TestPlayer listener = TestPlayer.Join(server, "Listener");

        talker.Client.Send(PROTOCOL.CHAT_REQ, new ChatReqPacket { Type = ChatType.CHAT, Message = "\u001B[2Jhi\0 all\u0007\r\n" });
        talker.Client.Next(PROTOCOL.CHAT_RES);
        // Only the control characters go. The escape is removed but its "[2J" stays as ordinary
        // text, and the space after the null character is kept.
        Assert.Equal("[2Jhi all", Assert.Single(listener.Client.Next<ChatNotifyPacket>(PROTOCOL.CHAT_NOTIFY).ChatList!)!.Content);

        // Nothing is left of this line once its three control characters are removed, so it is
        // refused and not sent out empty.
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, talker.Ask<ChatReqPacket, ChatFailResPacket>(
            PROTOCOL.CHAT_REQ, new() { Type = ChatType.CHAT, Message = "\u0007\u001B\0" }, PROTOCOL.CHAT_FAIL).Result);
    }
}
