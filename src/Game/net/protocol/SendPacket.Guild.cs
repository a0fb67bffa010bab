/*
 * Builds the guild requests: each method copies its arguments unchanged into a packet and gives it
 * to the shared Send under the matching id. Nothing is checked here, so lengths, ranges and rights
 * are up to the caller and the server. The methods return nothing; the outcome arrives later as a
 * message that ProcessPacket passes to the guild model, the event listeners or the failure
 * handler.
 */
using GameStruct;

namespace Game.Net.Protocol;

public static partial class SendPacket
{
    public static class Guild
    {
        public static void CreateGuildReq(string guildName, short emblemId, byte openType, byte joinType, string introduction) =>
            Send(PROTOCOL.CREATE_GUILD_REQ, new CreateGuildReqPacket
            {
                GuildName = guildName,
                EmblemId = emblemId,
                OpenType = openType,
                JoinType = joinType,
                Introduction = introduction,
            });

        /// <summary>
        /// The invitation flag is a byte here, unlike the bool in PurchaseGuildBuffReq, so the
        /// caller converts it.
        /// </summary>
        public static void ApplyGuildReq(long guildNo, byte hasInvitation) =>
            Send(PROTOCOL.APPLY_GUILD_REQ, new ApplyGuildReqPacket { GuildNo = guildNo, HasInvitation = hasInvitation });

        /// <summary>
        /// Names the applicant by user number; the guild is not part of the request.
        /// </summary>
        public static void AcceptGuildAdmissionReq(long userNo) =>
            Send(PROTOCOL.ACCEPT_GUILD_ADMISSION_REQ, new AcceptGuildAdmissionReqPacket { UserNo = userNo });

        public static void RefuseGuildAdmissionReq(long userNo) =>
            Send(PROTOCOL.REFUSE_GUILD_ADMISSION_REQ, new RefuseGuildAdmissionReqPacket { UserNo = userNo });

        /// <summary>
        /// Takes a name, where the other member requests take a user number. Its success answer
        /// goes only to the event listeners.
        /// </summary>
        public static void InviteGuildReq(string userName) =>
            Send(PROTOCOL.INVITE_GUILD_REQ, new InviteGuildReqPacket { UserName = userName });

        /// <summary>
        /// Turns down an invitation, so it names the guild, while RefuseGuildAdmissionReq names the
        /// user.
        /// </summary>
        public static void RefuseGuildInvitationReq(long guildNo) =>
            Send(PROTOCOL.REFUSE_GUILD_INVITATION_REQ, new RefuseGuildInvitationReqPacket { GuildNo = guildNo });

        /// <summary>
        /// The packet has no fields set; the id alone says what is asked.
        /// </summary>
        public static void LeaveGuildReq() => Send(PROTOCOL.LEAVE_GUILD_REQ, new LeaveGuildReqPacket());

        public static void DisbandGuildReq() => Send(PROTOCOL.DISBAND_GUILD_REQ, new DisbandGuildReqPacket());

        public static void BanishGuildMemberReq(long userNo) =>
            Send(PROTOCOL.BANISH_GUILD_MEMBER_REQ, new BanishGuildMemberReqPacket { UserNo = userNo });

        /// <summary>
        /// The four values travel together, so a caller that changes one must pass the current
        /// value of the others too.
        /// </summary>
        public static void UpdateGuildInfoReq(short emblemId, byte openType, byte joinType, string introduction) =>
            Send(PROTOCOL.UPDATE_GUILD_INFO_REQ, new UpdateGuildInfoReqPacket
            {
                EmblemId = emblemId,
                OpenType = openType,
                JoinType = joinType,
                Introduction = introduction,
            });

        public static void ChangeGuildNoticeReq(string notice) =>
            Send(PROTOCOL.CHANGE_GUILD_NOTICE_REQ, new ChangeGuildNoticeReqPacket { Notice = notice });

        public static void ChangeGuildMemberGradeReq(long targetUserNo, byte gradeToChange) =>
            Send(PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ, new ChangeGuildMemberGradeReqPacket { TargetUserNo = targetUserNo, GradeToChange = gradeToChange });

        public static void GetGuildRecommendationReq(int lastIndex) =>
            Send(PROTOCOL.GET_GUILD_RECOMMENDATION_REQ, new GetGuildRecommendationReqPacket { LastIndex = lastIndex });

        public static void SearchGuildReq(string guildName) =>
            Send(PROTOCOL.SEARCH_GUILD_REQ, new SearchGuildReqPacket { GuildName = guildName });

        public static void UpdateGuildAttendanceReq() => Send(PROTOCOL.UPDATE_GUILD_ATTENDANCE_REQ, new UpdateGuildAttendanceReqPacket());

        /// <summary>
        /// On refusal PurchaseGuildBuffFail has the guild model return the diamonds, so a caller
        /// should not give them back itself.
        /// </summary>
        public static void PurchaseGuildBuffReq(short dataId, bool useGuildPoint) =>
            Send(PROTOCOL.PURCHASE_GUILD_BUFF_REQ, new PurchaseGuildBuffReqPacket { DataId = dataId, UseGuildPoint = useGuildPoint });
    }
}
