using Engine.Text;
using Game.Frame;
using Game.Net.Protocol.Dispatch;
using Game.Records;
using GameStruct;
using Quillon;

namespace Game.Net.Protocol;

// The answers of the server contents after login: account, rankings, chat, mail, duel, raid, tower and lottery.
public sealed partial class ProcessPacket
{
    private const float NoticeSeconds = 0.5f;

    private static void InstantCouponUseSuccessRes(CPacket msg)
    {
        if (!TryRead(msg, out InstantCouponUseSuccessResPacket answer)) return;
        RewardData? reward = answer.Reward;
        if (reward is not null)
        {
            DispatchLinks.Player.GiveReward(reward);
            DispatchLinks.Player.ShowItemAcquisitionNotification(reward, NoticeSeconds);
        }
        RaiseSuccess(msg);
        if (reward is null) return;
        long diamond = RecordLinks.Player?.propStorage?.UserProp?.Diamond ?? 0;
        if (ClientLogging.Instance is { } logging && logging) logging.Send(DiamondGainLines.Coupon(reward.Value, diamond));
    }

    // nothing sends the server change request; its answers are read and dropped
    private static void ChangeServerSuccessRes(CPacket msg) => TryRead(msg, out ChangeServerSuccessResPacket _);

    private static void ChangeServerFailRes(CPacket msg) => msg.pop_object<ChangeServerFailResPacket>();

    private static void DeleteUserRes(CPacket msg)
    {
        IAccountStore account = DispatchLinks.Account;
        IUserInterface screen = DispatchLinks.Screen;
        account.StoredData.Guid = string.Empty;
        account.SaveClientStoredData();
        account.SaveDataIntoServiceCloud(
            () => screen.ShowOKCancel(Popup.DefaultSize, screen.Text("TEXT_NOTIFICATION_DELETE_CHARACTER_TITLE"),
                screen.Text("TEXT_NOTIFICATION_DELETE_CHARACTER_DESC"), HorizontalTextAlignment.Center, screen.Quit, null,
                "TEXT_OK", "TEXT_CANCEL"),
            screen.Quit);
    }

    private static void ChatNotify(CPacket msg)
    {
        DispatchLinks.Player.ProcessPacket(msg);
        msg.Clear();
    }

    private static void ReportChatViolationSuccessRes(CPacket msg) =>
        DispatchLinks.Screen.Notification(DispatchLinks.Screen.Text("TEXT_REPORT_CHAT_VIOLATION_OK"), NoticeSeconds);

    // the game goes on and the connection stays open; the popup only informs
    private static void ServerMaintenanceNotify(CPacket msg)
    {
        if (!TryRead(msg, out ServerMaintenanceNotifyPacket _)) return;
        IUserInterface screen = DispatchLinks.Screen;
        screen.ShowOKCancel(Popup.DefaultSize, screen.Text("TEXT_SERVER_MAINTENANCE_TITLE"), screen.Text("TEXT_SERVER_MAINTENANCE_DESC"),
            HorizontalTextAlignment.Center, null, null, "TEXT_OK", "TEXT_CANCEL");
    }

    // a challenger has beaten this player in a duel
    private static void FinishDuelNotify(CPacket msg)
    {
        if (!TryRead(msg, out FinishDuelNotifyPacket notice)) return;
        PropertyStorage? storage = RecordLinks.Player?.propStorage;
        int formerRank = storage?.GetRankingProperty()?.Rank ?? 0;
        storage?.UpdateDuelRank(notice.CurrentRank);
        IUserInterface screen = DispatchLinks.Screen;
        screen.Notification(screen.TextValue("TEXT_DUEL_DEFEATED", notice.ChallengerName, formerRank, notice.CurrentRank), NoticeSeconds);
        RaiseSuccess(msg);
    }

    private static void InstantCouponUseFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<InstantCouponUseFailResPacket>().Result);
    private static void ChangeNickNameSuccessRes(CPacket msg) => ToPlayer(msg);
    private static void ChangeNickNameFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<ChangeNickNameFailResPacket>().Result);
    private static void DeleteUserFail(CPacket msg) => Failure(msg.pop_object<DeleteUserFailPacket>().Result);
    private static void StageRankingSuccessRes(CPacket msg) => RaiseSuccess(msg);
    private static void StageRankingFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<StageRankingFailResPacket>().Result);
    private static void BattlePowerRankingSuccessRes(CPacket msg) => RaiseSuccess(msg);
    private static void BattlePowerRankingFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<BattlePowerRankingFailResPacket>().Result);
    private static void DuelRankingSuccessRes(CPacket msg) => RaiseSuccess(msg);
    private static void DuelRankingFailRes(CPacket msg) => Failure(msg.pop_object<DuelRankingFailResPacket>().Result);
    private static void RaidRankingSuccessRes(CPacket msg) => RaiseSuccess(msg);
    private static void RaidRankingFailRes(CPacket msg) => Failure(msg.pop_object<RaidRankingFailResPacket>().Result);
    private static void TowerRankingRes(CPacket msg) => RaiseSuccess(msg);
    private static void TowerRankingFail(CPacket msg) => Failure(msg.pop_object<TowerRankingFailPacket>().Result);
    private static void GuildRaidRankingSuccessRes(CPacket msg) => RaiseSuccess(msg);
    private static void GuildRaidRankingFailRes(CPacket msg) => Failure(msg.pop_object<GuildRaidRankingFailResPacket>().Result);
    private static void ChatSuccessRes(CPacket msg) => RaiseSuccess(msg);
    private static void ChatFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<ChatFailResPacket>().Result);
    private static void InsertMailSuccessRes(CPacket msg) => ToPlayer(msg);
    private static void InsertMailFailRes(CPacket msg) => Failure(msg.pop_object<InsertMailFailRes>().Result);
    private static void ReceiveMailItemSuccessRes(CPacket msg) => ToPlayer(msg);
    private static void ReceiveMailItemFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<ReceiveMailItemFailRes>().Result);
    private static void DeleteMailNotify(CPacket msg) => ToPlayer(msg);
    private static void PremiumBuffNotify(CPacket msg) => RaiseSuccess(msg);
    private static void ReportChatViolationFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<ReportChatViolationFailRes>().Result);
    private static void SearchDuelTargetSuccessRes(CPacket msg) => ToPlayerThenEvent(msg);
    private static void SearchDuelTargetFailRes(CPacket msg) => Failure(msg.pop_object<SearchDuelTargetFailResPacket>().Result);
    private static void RequestDuelSuccessRes(CPacket msg) => RaiseSuccess(msg);
    private static void RequestDuelFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<RequestDuelFailResPacket>().Result);
    private static void FinishDuelSuccessRes(CPacket msg) => RaiseSuccess(msg);
    private static void FinishDuelFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<FinishDuelFailResPacket>().Result);
    private static void GetDuelRankingRewardSuccessRes(CPacket msg) => ToPlayerThenEvent(msg);
    private static void GetDuelRankingRewardFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<GetDuelRankingRewardFailResPacket>().Result);
    private static void GetRaidRankingRewardSuccessRes(CPacket msg) => ToPlayerThenEvent(msg);
    private static void GetRaidRankingRewardFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<GetRaidRankingRewardFailResPacket>().Result);
    private static void RaidResultSuccessRes(CPacket msg) => RaiseSuccess(msg);
    private static void RaidResultFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<RaidResultFailResPacket>().Result);
    private static void TowerResultRes(CPacket msg) => RaiseSuccess(msg);
    private static void TowerResultFail(CPacket msg) => FailureThenEvent(msg.pop_object<TowerResultFailPacket>().Result);
    private static void BuyLotteryTicketsRes(CPacket msg) => ToPlayerThenEvent(msg);
    private static void BuyLotteryTicketsFail(CPacket msg) => FailureThenEvent(msg.pop_object<BuyLotteryTicketsFailPacket>().Result);
    private static void LotteryDrawResultsNotify(CPacket msg) => ToPlayer(msg);
    private static void LotteryInfoNotify(CPacket msg) => ToPlayer(msg);}
