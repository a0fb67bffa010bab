/*
 * Turns each guild message of the server into a call on the guild model, an event for the screens,
 * or a failure report. on_recv finds these methods through the Handlers table, and each ends in
 * one of the shared helpers of the class. A success answer or notify is handed on undecoded, while
 * a failure answer is decoded here and only its Result travels further. The methods keep no state;
 * they differ in the steps they take, and that choice decides who may still read the body.
 */
using Game.Net.Protocol.Dispatch;
using GameStruct;
using Quillon;

namespace Game.Net.Protocol;

// The guild answers and notifies: the guild model reads them, then the guild screens hear the success event.
public sealed partial class ProcessPacket
{
    private static void CreateGuildRes(CPacket msg) => ToGuildThenEvent(msg);
    /// <summary>
    /// The failure event follows the message here, so RecvFailPacketEvent listeners can react to a
    /// refused creation; ApplyGuildFail below reports to the central failure handler alone.
    /// </summary>
    private static void CreateGuildFail(CPacket msg) => FailureThenEvent(msg.pop_object<CreateGuildFailPacket>().Result);
    private static void ApplyGuildRes(CPacket msg) => ToGuildThenEvent(msg);
    private static void ApplyGuildFail(CPacket msg) => Failure(msg.pop_object<ApplyGuildFailPacket>().Result);
    private static void GuildInfoNotify(CPacket msg) => ToGuildThenEvent(msg);
    private static void GuildMemberListNotify(CPacket msg) => ToGuildThenEvent(msg);
    private static void GuildAdmissionWaitingListNotify(CPacket msg) => ToGuildThenEvent(msg);
    private static void AcceptGuildAdmissionRes(CPacket msg) => ToGuildThenEvent(msg);
    private static void AcceptGuildAdmissionFail(CPacket msg) => Failure(msg.pop_object<AcceptGuildAdmissionFailPacket>().Result);
    private static void AcceptGuildAdmissionNotify(CPacket msg) => ToGuildThenEvent(msg);
    private static void RefuseGuildAdmissionRes(CPacket msg) => ToGuildThenEvent(msg);
    private static void RefuseGuildAdmissionFail(CPacket msg) => Failure(msg.pop_object<RefuseGuildAdmissionFailPacket>().Result);
    private static void RefuseGuildAdmissionNotify(CPacket msg) => ToGuildThenEvent(msg);
    /// <summary>
    /// No event follows the model call, so listeners of RecvSuccessPacketEvent are not told about a
    /// new invitation list.
    /// </summary>
    private static void GuildInvitationListNotify(CPacket msg) => ToGuild(msg);
    /// <summary>
    /// The guild model is left out, which keeps the body unread for the listener of
    /// INVITE_GUILD_RES. Putting a ToGuild call in front could use up the body before that listener
    /// gets it.
    /// </summary>
    private static void InviteGuildRes(CPacket msg) => RaiseSuccess(msg);
    private static void InviteGuildFail(CPacket msg) => FailureThenEvent(msg.pop_object<InviteGuildFailPacket>().Result);
    private static void RefuseGuildInvitationRes(CPacket msg) => ToGuildThenEvent(msg);
    private static void RefuseGuildInvitationFail(CPacket msg) => Failure(msg.pop_object<RefuseGuildInvitationFailPacket>().Result);
    private static void LeaveGuildRes(CPacket msg) => ToGuildThenEvent(msg);
    private static void LeaveGuildFail(CPacket msg) => Failure(msg.pop_object<LeaveGuildFailPacket>().Result);
    private static void DisbandGuildRes(CPacket msg) => ToGuildThenEvent(msg);
    private static void DisbandGuildFail(CPacket msg) => Failure(msg.pop_object<DisbandGuildFailPacket>().Result);
    /// <summary>
    /// Skips the model like InviteGuildRes; a banishment reaches the model through
    /// BanishGuildNotify, which arrives under its own id.
    /// </summary>
    private static void BanishGuildRes(CPacket msg) => RaiseSuccess(msg);
    private static void BanishGuildFail(CPacket msg) => Failure(msg.pop_object<BanishGuildMemberFailPacket>().Result);
    private static void BanishGuildNotify(CPacket msg) => ToGuildThenEvent(msg);
    private static void UpdateGuildInfoRes(CPacket msg) => ToGuildThenEvent(msg);
    private static void UpdateGuildInfoFail(CPacket msg) => FailureThenEvent(msg.pop_object<UpdateGuildInfoFailPacket>().Result);
    private static void ChangeGuildNoticeRes(CPacket msg) => ToGuildThenEvent(msg);
    private static void ChangeGuildNoticeFail(CPacket msg) => FailureThenEvent(msg.pop_object<ChangeGuildNoticeFailPacket>().Result);
    /// <summary>
    /// Only the event is raised, so the body is the listener's to read and this answer does not
    /// update the guild model.
    /// </summary>
    private static void ChangeGuildMemberGradeRes(CPacket msg) => RaiseSuccess(msg);
    private static void ChangeGuildMemberGradeFail(CPacket msg) => Failure(msg.pop_object<ChangeGuildMemberGradeFailPacket>().Result);
    private static void GetGuildRecommendationRes(CPacket msg) => ToGuildThenEvent(msg);
    private static void GetGuildRecommendationFail(CPacket msg) => Failure(msg.pop_object<GetGuildRecommendationFailPacket>().Result);
    private static void SearchGuildRes(CPacket msg) => ToGuildThenEvent(msg);
    private static void SearchGuildFail(CPacket msg) => FailureThenEvent(msg.pop_object<SearchGuildFailPacket>().Result);
    private static void PurchaseGuildBuffRes(CPacket msg) => ToGuildThenEvent(msg);

    // the guild model gives back the diamonds of a refused purchase before the message is shown
    private static void PurchaseGuildBuffFail(CPacket msg)
    {
        // Popped once into a local, because two calls need the code and the body can be read only
        // once.
        PACKET_RESULT result = msg.pop_object<PurchaseGuildBuffFailPacket>().Result;
        DispatchLinks.Guild.PurchaseGuildBuffFailed(result);
        Failure(result);
    }

    private static void GuildBuffNotify(CPacket msg) => ToGuildThenEvent(msg);
}
