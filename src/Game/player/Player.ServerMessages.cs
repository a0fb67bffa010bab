/*
 * Routes server messages to the handlers that apply them to the player's state. ProcessPacket
 * offers a message to the login handling first, then picks a case by protocol id; the case reads
 * the body with TryReadBody and goes on only when that succeeds. Handlers that raise listeners or
 * refresh notification dots change propStorage or the player's fields before that, so whoever
 * reacts finds the new state. Received mails and nickname changes are passed on to GetMailItem and
 * UpdateUserName, which do their own raising.
 */
using Game.Net.Protocol.Dispatch;
using GameStruct;
using Quillon;

namespace Game.PlayerModel;

// The player's server messages outside the login: block, nickname, chat, mail, duel targets, ranking rewards
// and the lottery. Each body is read once, here.
public sealed partial class Player
{
    public const float NicknameToastSeconds = 0.5f;

    /// <summary>Handles a message of the server meant for the player model; any other id is ignored.</summary>
    public void ProcessPacket(CPacket msg)
    {
        // A true result ends the handling; going on would give the same message a second read or
        // the release in the default branch.
        if (processLoginPacket(msg))
            return;
        switch ((PROTOCOL)msg.protocol_id)
        {
            case PROTOCOL.USER_BLOCK_NOTIFY:
                if (TryReadBody(msg, out UserBlockNotifyPakcet block)) userBlocked(block);
                break;
            case PROTOCOL.CHANGE_NICKNAME_RES:
                if (TryReadBody(msg, out ChangeNickNameSuccessResPacket nickname)) nicknameChanged(nickname.UserName);
                break;
            case PROTOCOL.CHAT_NOTIFY:
                if (TryReadBody(msg, out ChatNotifyPacket chat)) chatReceived(chat.ChatList);
                break;
            case PROTOCOL.INSERT_MAIL_RES:
                if (TryReadBody(msg, out InsertMailSuccessRes inserted)) mailInserted(inserted.MailProp);
                break;
            case PROTOCOL.RECEIVE_MAIL_ITEM_RES:
                // A missing list becomes an empty one and null entries are dropped, so GetMailItem
                // still runs and refreshes the mailbox.
                if (TryReadBody(msg, out ReceiveMailItemSuccessRes received))
                    GetMailItem(received.MailPropList?.OfType<MailProperty>().ToList() ?? []);
                break;
            case PROTOCOL.DELETE_MAIL_NOTIFY:
                if (TryReadBody(msg, out DeleteMailNotifyPacket deleted)) mailDeleted(deleted.MailProp);
                break;
            case PROTOCOL.SEARCH_DUEL_TARGET_RES:
                if (TryReadBody(msg, out SearchDuelTargetSuccessResPacket targets)) duelTargetsFound(targets.TargetList);
                break;
            case PROTOCOL.GET_DUEL_RANKING_REWARD_RES:
                if (TryReadBody(msg, out GetDuelRankingRewardSuccessResPacket duelReward) && duelReward.Reward is { } duel)
                    GetDuelRankingReward(duel);
                break;
            case PROTOCOL.GET_RAID_RANKING_REWARD_RES:
                if (TryReadBody(msg, out GetRaidRankingRewardSuccessResPacket raidReward) && raidReward.Reward is { } raid)
                    GetRaidRankingReward((RaidType)raidReward.RaidType, raid);
                break;
            case PROTOCOL.BUY_LOTTERY_TICKETS_RES:
                if (TryReadBody(msg, out BuyLotteryTicketsResPacket tickets)) propStorage.UpdateLotteryNumbers(tickets.LotteryNumbers);
                break;
            case PROTOCOL.LOTTERY_DRAW_RESULTS_NOTIFY:
                if (TryReadBody(msg, out LotteryDrawResultsNotifyPacket draw)) lotteryDrawn(draw);
                break;
            case PROTOCOL.LOTTERY_INFO_NOTIFY:
                if (TryReadBody(msg, out LotteryInfoNotifyPacket info)) lotteryInfoReceived(info);
                break;
            default:
                // No case has read this message, so it is handed back to MessageBuffers here.
                MessageBuffers.Release(msg);
                break;
        }
    }

    // A ban of the account ends the app at once, with no message; a chat ban only stays in the account record.
    private void userBlocked(UserBlockNotifyPakcet block)
    {
        // Recorded for every block type, and before a ban quits the app.
        propStorage.SetBlock((byte)block.Type, block.BlockTime);
        if (block.Type is BlockReasonType.BLACKLIST or BlockReasonType.TEMPBAN)
            LoginServices.Quit();
    }

    private void nicknameChanged(string? userName)
    {
        if (userName is null)
            return;
        // This also charges the diamond cost and raises the nickname listeners, which leaves only
        // the toast to do here.
        UpdateUserName(userName);
        Services.Screen.Notification(Services.Screen.Text("TEXT_NOTIFICATION_CHANGE_NICKNAME"), NicknameToastSeconds);
    }

    private void chatReceived(List<Chat>? lines)
    {
        // Sorts the lines into the public and guild lists and keeps the newest 25 of each. With a
        // null or empty batch the listeners and dots below still run.
        ChatLines.Append(chatList, guildChatList, lines);
        chatChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.NEW_CHATTING);
        Services.Dots.UpdateNotification(NotificationType.NEW_WHOLE_CHATTING);
        Services.Dots.UpdateNotification(NotificationType.NEW_GUILD_CHATTING);
    }

    // The mailbox learns of these through the dot alone.
    private void mailInserted(MailProperty? mail)
    {
        if (mail is not null) propStorage.AddMail(mail);
        Services.Dots.UpdateNotification(NotificationType.MAIL_REMAINED);
    }

    private void mailDeleted(MailProperty? mail)
    {
        if (mail is not null) propStorage.RemoveMail(mail);
        Services.Dots.UpdateNotification(NotificationType.MAIL_REMAINED);
    }

    private void duelTargetsFound(List<DuelRankingUser?>? targets)
    {
        // Empties the list that earlier readers may still hold; the answer then goes into a new
        // list. A null answer thus leaves no targets, and code that kept the old list won't see
        // the new ones, so read the field afresh.
        duelTargetList.Clear();
        if (targets is not null)
            duelTargetList = targets.OfType<DuelRankingUser>().ToList();
    }

    private void lotteryDrawn(LotteryDrawResultsNotifyPacket draw)
    {
        lotteryWinnings = draw.NextLotteryWinnings;
        propStorage.UpdateLotteryNumbers(0);
        DateTime now = Services.Clock.GetServerTime();

        string admin = Services.Screen.Text("TEXT_ADMIN");
        string numbers = Services.Screen.TextValue("TEXT_TODAY_LOTTERY_NUMBERS", draw.LotteryNumbers);
        // A null or empty winner list picks the second text, which names the winnings of the next
        // draw instead.
        string winners = draw.WinnerList is { Count: > 0 } names
            ? Services.Screen.TextValue("TEXT_LOTTERY_WINNERS", ChatLines.JoinNames(names), draw.WinnerLotteryWinnings)
            : Services.Screen.TextValue("TEXT_NO_LOTTERY_WINNERS", draw.NextLotteryWinnings);
        chatList.Add(ChatLines.SystemLine(admin, numbers, now));
        chatList.Add(ChatLines.SystemLine(admin, winners, now));
        // With 25 lines held, the two just added make 27, and the three oldest are removed to
        // leave 24. The new lines stand at the end, so they outlast the cut.
        ChatLines.KeepNewest(chatList, ChatLines.MaxLinesAfterLotteryDraw);

        chatChangedListeners.Raise(static h => h());
        // Only the public list has changed, so the guild dot is not refreshed.
        Services.Dots.UpdateNotification(NotificationType.NEW_CHATTING);
        Services.Dots.UpdateNotification(NotificationType.NEW_WHOLE_CHATTING);
    }

    // Screens read these fields when they open; nothing is raised.
    private void lotteryInfoReceived(LotteryInfoNotifyPacket info)
    {
        lotteryWinnings = info.LotteryWinnings;
        prevLotteryWinnings = info.PrevLotteryWinnings;
        prevLotteryNumber = info.PrevLotteryNumber;
        // Two names, A and B, give a count of 2 and the text "A, B"; an empty list gives 0 and an
        // empty text.
        if (info.PrevWinnerList is { } names)
        {
            prevLotteryWinnersCount = names.Count;
            lotteryWinners = ChatLines.JoinNames(names);
        }
        else
            prevLotteryWinnersCount = 0;
    }
}
