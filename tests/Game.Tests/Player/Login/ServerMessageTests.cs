/*
 * Feeds server packets to a player through rig.Receive and checks what each one leaves behind in
 * storage, the chat lists, the toasts and the notification dots. xUnit builds a new instance for
 * each test case, so a case begins with user 7 named "old", 30 diamonds and an empty list of
 * raised events, and Dispose releases the rig afterwards. Packets within a test act on the same
 * player, so later expectations build on earlier ones. Player's events are static, and the shared
 * collection keeps these tests from running beside others that belong to it.
 */
using Game.PlayerModel;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class ServerMessageTests : IDisposable
{
    /// <summary>
    /// The rename price of 100 is deliberately above the 30 diamonds seeded below, so the first
    /// rename in a test cannot be covered.
    /// </summary>
    private readonly PlayerRig rig = new(new PlayerTables().Rule("CHANGE_NICKNAME_COST", 100).Build());
    /// <summary>
    /// Names of the raised events in order; tests compare the whole list, so an extra or repeated
    /// event fails them too.
    /// </summary>
    private readonly List<string> raised = new();

    public ServerMessageTests()
    {
        // The user record has to exist before a packet arrives, since the tests read UserProp
        // without a null check.
        rig.Player.Storage.SetProperty(new UserProperty { UserNo = 7, UserName = "old", Diamond = 30 });
        Player.ChatChangedEvent += () => raised.Add("chat");
        Player.NicknameChangedEvent += () => raised.Add("nickname");
    }

    public void Dispose() => rig.Dispose();

    private PropertyStorage Live => rig.Player.Storage;

    private static Chat Line(ChatType type, int index) => new() { Type = type, Index = index, Content = $"line {index}" };

    /// <summary>
    /// Each reason is stored along with its end time, but a chat ban lets the game go on while the
    /// other two add "quit" to the journal.
    /// </summary>
    [Theory]
    [InlineData(BlockReasonType.CHATBAN, false)]
    [InlineData(BlockReasonType.BLACKLIST, true)]
    [InlineData(BlockReasonType.TEMPBAN, true)]
    public void ABlockIsStoredAndAnAccountBanQuitsAtOnce(BlockReasonType reason, bool quits)
    {
        DateTime until = new(2026, 4, 1);
        rig.Receive(PROTOCOL.USER_BLOCK_NOTIFY, new UserBlockNotifyPakcet { Type = reason, BlockTime = until });

        Assert.Equal(((byte)reason, until), (Live.UserProp!.BlockReason, Live.UserProp.BlockTime));
        Assert.Equal(quits, rig.Journal.Contains("quit"));
    }

    [Fact]
    public void TheConfirmedNicknameIsStoredEvenWhenTheDiamondsDoNotCoverItsCost()
    {
        rig.Receive(PROTOCOL.CHANGE_NICKNAME_RES, new ChangeNickNameSuccessResPacket { UserName = "new" });

        // 30 diamonds do not reach the price of 100, so the name changes and the balance stays as
        // it was instead of going negative.
        Assert.Equal(("new", 30L), (Live.UserProp!.UserName, Live.UserProp.Diamond));
        Assert.Equal(["nickname"], raised);
        Assert.Equal([("TEXT_NOTIFICATION_CHANGE_NICKNAME", 0.5f, false)], rig.Screen.Toasts);

        // Brings the balance to 30 + 170 = 200, enough for the next rename to take its 100 and
        // leave 100.
        Live.UpdateMoney(0, 170);
        rig.Receive(PROTOCOL.CHANGE_NICKNAME_RES, new ChangeNickNameSuccessResPacket { UserName = "newer" });
        Assert.Equal(("newer", 100L), (Live.UserProp.UserName, Live.UserProp.Diamond));
        // Counted over the whole test: two renames and the added diamonds leave one audit line
        // between them.
        Assert.Single(rig.Audit.Lines);
    }

    [Fact]
    public void ChatLinesGoToTheirListOtherTypesAreDroppedAndEachListKeepsItsNewest25()
    {
        var lines = Enumerable.Range(1, 30).Select(i => Line(ChatType.CHAT, i))
            .Append(Line(ChatType.GUILD_CHAT, 100)).Append(Line(ChatType.SYSTEM_BROADCAST, 200)).ToList();
        rig.Receive(PROTOCOL.CHAT_NOTIFY, new ChatNotifyPacket { ChatList = lines });

        // 30 lines come in and 25 may stay, so indexes 1 to 5 fall out and 6 to 30 remain in
        // order. The broadcast with index 200 is in neither list.
        Assert.Equal(Enumerable.Range(6, 25).Select(i => (long)i), rig.Player.ChatList.Select(chat => chat.Index));
        Assert.Equal([100L], rig.Player.GuildChatList.Select(chat => chat.Index));
        // One event for the packet, not one for each of its lines.
        Assert.Equal(["chat"], raised);
        Assert.Equal([NotificationType.NEW_CHATTING, NotificationType.NEW_WHOLE_CHATTING, NotificationType.NEW_GUILD_CHATTING], rig.Dots.Refreshed);
    }

    /// <summary>
    /// Names are joined with ", " and followed by the 500 won in this draw. An empty and a null
    /// winner list give the same text, which shows the 800 of the next draw instead.
    /// </summary>
    [Theory]
    [InlineData(new[] { "ann", "bo", "cy" }, "TEXT_LOTTERY_WINNERS(ann, bo, cy,500)")]
    [InlineData(new[] { "ann" }, "TEXT_LOTTERY_WINNERS(ann,500)")]
    [InlineData(new string[0], "TEXT_NO_LOTTERY_WINNERS(800)")]
    [InlineData(null, "TEXT_NO_LOTTERY_WINNERS(800)")]
    public void ALotteryDrawAddsTwoSystemLinesAndLeavesAtMost24(string[]? winners, string winnersLine)
    {
        rig.Player.ChatList.AddRange(Enumerable.Range(1, 25).Select(i => Line(ChatType.CHAT, i)));
        // A non-zero ticket number, so that the zero expected further down proves the draw cleared
        // it.
        Live.UpdateLotteryNumbers(1234);
        rig.Receive(PROTOCOL.LOTTERY_DRAW_RESULTS_NOTIFY, new LotteryDrawResultsNotifyPacket
        {
            LotteryNumbers = 777, WinnerLotteryWinnings = 500, NextLotteryWinnings = 800, WinnerList = winners?.Cast<string?>().ToList(),
        });

        List<Chat> chat = rig.Player.ChatList;
        Assert.Equal(24, chat.Count);
        // 25 old lines plus 2 new ones make 27; the three oldest go, so the list starts at index 4
        // and holds 22 old lines and the 2 new ones.
        Assert.Equal(4, chat[0].Index);
        Assert.Equal(["TEXT_TODAY_LOTTERY_NUMBERS(777)", winnersLine], chat.TakeLast(2).Select(line => line.Content));
        // The added lines carry the type CHAT and the rig's clock time, and user number 0 sets
        // them apart from the seeded user's 7.
        Assert.All(chat.TakeLast(2), line => Assert.Equal(("[TEXT_ADMIN]", 0L, (byte)1, rig.Clock.Now, ChatType.CHAT), (line.Name, line.UserNo, line.CostumeId, line.ChatTime, line.Type)));
        Assert.Equal((800, 0), (rig.Player.LotteryWinnings, Live.LotteryTicketProp.LotteryNumbers));
        Assert.Equal(["chat"], raised);
        Assert.Equal([NotificationType.NEW_CHATTING, NotificationType.NEW_WHOLE_CHATTING], rig.Dots.Refreshed);
    }

    [Fact]
    public void LotteryStateIsStoredAndAnAbsentWinnerListKeepsTheNames()
    {
        rig.Receive(PROTOCOL.LOTTERY_INFO_NOTIFY, new LotteryInfoNotifyPacket { LotteryWinnings = 9, PrevLotteryWinnings = 8, PrevLotteryNumber = 7, PrevWinnerList = ["a", "b"] });
        Assert.Equal((9, 8, 7, 2, "a, b"), (rig.Player.LotteryWinnings, rig.Player.PrevLotteryWinnings, rig.Player.PrevLotteryNumber, rig.Player.PrevLotteryWinnersCount, rig.Player.LotteryWinner));

        rig.Receive(PROTOCOL.LOTTERY_INFO_NOTIFY, new LotteryInfoNotifyPacket { LotteryWinnings = 1 });
        // Without a winner list the count drops to 0, yet the joined names of the previous packet
        // stay.
        Assert.Equal((1, 0, "a, b"), (rig.Player.LotteryWinnings, rig.Player.PrevLotteryWinnersCount, rig.Player.LotteryWinner));
        Assert.Empty(raised);
    }

    [Fact]
    public void MailInsertAndDeleteChangeTheMapByInstanceIdAndAlwaysRefreshTheMailDot()
    {
        rig.Receive(PROTOCOL.INSERT_MAIL_RES, new InsertMailSuccessRes { MailProp = new MailProperty { InstanceId = 5, Title = "first" } });
        rig.Receive(PROTOCOL.INSERT_MAIL_RES, new InsertMailSuccessRes { MailProp = new MailProperty { InstanceId = 5, Title = "again" } });
        // The second insert has the same InstanceId and is ignored: the first mail is kept, not
        // overwritten.
        Assert.Equal("first", Assert.Single(Live.MailList.Values).Title);

        rig.Receive(PROTOCOL.DELETE_MAIL_NOTIFY, new DeleteMailNotifyPacket { MailProp = new MailProperty { InstanceId = 6 } });
        Assert.Single(Live.MailList);
        rig.Receive(PROTOCOL.DELETE_MAIL_NOTIFY, new DeleteMailNotifyPacket { MailProp = new MailProperty { InstanceId = 5 } });
        Assert.Empty(Live.MailList);
        // Four packets, four refreshes: the duplicate insert and the delete of unknown id 6 count
        // as well, although they left the map alone.
        Assert.Equal(Enumerable.Repeat(NotificationType.MAIL_REMAINED, 4), rig.Dots.Refreshed);
    }

    [Fact]
    public void ADuelSearchReplacesTheTargetsAndOneWithoutAListEmptiesThem()
    {
        rig.Receive(PROTOCOL.SEARCH_DUEL_TARGET_RES, new SearchDuelTargetSuccessResPacket { TargetList = [new DuelRankingUser { Rank = 3 }, null] });
        List<DuelRankingUser> before = rig.Player.DuelTargetList;
        // The null entry of the packet is skipped, so readers of the list need not expect one.
        Assert.Equal([3], before.Select(user => user.Rank));

        rig.Receive(PROTOCOL.SEARCH_DUEL_TARGET_RES, new SearchDuelTargetSuccessResPacket());
        Assert.Empty(rig.Player.DuelTargetList);
        // The list fetched before the second packet is empty too, so targets are cleared in place
        // and a holder of the old reference sees the change.
        Assert.Empty(before);
    }

    [Fact]
    public void BoughtTicketsSetTheTicketNumbersAndUnknownOrUnreadableMessagesChangeNothing()
    {
        rig.Receive(PROTOCOL.BUY_LOTTERY_TICKETS_RES, new BuyLotteryTicketsResPacket { LotteryNumbers = 4321 });
        Assert.Equal(4321, Live.LotteryTicketProp.LotteryNumbers);

        rig.Receive(PROTOCOL.RAID_RANKING_RES, new BuyLotteryTicketsResPacket { LotteryNumbers = 1 });
        rig.Receive(PlayerRig.Damaged(PROTOCOL.BUY_LOTTERY_TICKETS_RES));
        Assert.Equal(4321, Live.LotteryTicketProp.LotteryNumbers);
        // The mismatched message and the damaged one together leave a single journal entry, and
        // the ticket number stays 4321.
        Assert.Equal(["connection closed"], rig.Journal);
    }
}
