/*
 * Queues requests about the account, mail, tower and lottery, with coupons and chat in classes of
 * their own. The arguments are copied unchecked into a record, and the shared Send turns that into
 * a queued message. Nothing is returned, so success here means neither that the message was queued
 * nor that the server agreed.
 */
using GameStruct;

namespace Game.Net.Protocol;

public static partial class SendPacket
{
    /// <summary>The account, its mail, the tower and the lottery.</summary>
    public static class User
    {
        public static void ChangeNickNameReq(string newName) =>
            Send(PROTOCOL.CHANGE_NICKNAME_REQ, new ChangeNickNameReqPacket { NewName = newName });

        public static void ChangeServerReq(int server) =>
            Send(PROTOCOL.CHANGE_SERVER_REQ, new ChangeServerReqPacket { SelectedServer = server });

        public static void InsertMailReq(MailProperty prop) =>
            Send(PROTOCOL.INSERT_MAIL_REQ, new GameStruct.InsertMailReq { MailProp = prop });

        /// <summary>
        /// Entries may be null, and the list is passed on without dropping them.
        /// </summary>
        public static void ReceiveMailItemReq(List<MailProperty?> mailList) =>
            Send(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new GameStruct.ReceiveMailItemReq { MailPropList = mailList });

        public static void TowerRankingReq(short regionId) =>
            Send(PROTOCOL.TOWER_RANKING_REQ, new TowerRankingReqPacket { RegionId = regionId });

        public static void TowerResultReq(short regionId, long score) =>
            Send(PROTOCOL.TOWER_RESULT_REQ, new TowerResultReqPacket { RegionId = regionId, Score = score });

        public static void BuyLotteryTicketsReq(int lotteryNumbers) =>
            Send(PROTOCOL.BUY_LOTTERY_TICKETS_REQ, new BuyLotteryTicketsReqPacket { LotteryNumbers = lotteryNumbers });

        /// <summary>
        /// Only asks the server; local record files are left alone, since deleting those is a
        /// separate step of the account store.
        /// </summary>
        public static void DeleteUserReq() => Send(PROTOCOL.DELETE_USER_REQ, new DeleteUserReqPacket());
    }

    public static class Coupon
    {
        public static void InstantCouponUseReq(string coupon) =>
            Send(PROTOCOL.INSTANTCOUPON_USE_REQ, new InstantCouponUseReqPacket { Code = coupon });
    }

    public static class Chat
    {
        public static void ChatReq(ChatType type, string message) =>
            Send(PROTOCOL.CHAT_REQ, new ChatReqPacket { Type = type, Message = message });

        /// <summary>
        /// The reported player is identified by name, whereas a duel request takes a user number.
        /// </summary>
        public static void ReportChatViolationREq(string userName) =>
            Send(PROTOCOL.REPORT_CHAT_VIOLATION_REQ, new ReportChatViolationReq { UserName = userName });
    }
}
