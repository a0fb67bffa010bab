/*
 * Queues the requests for rankings, duels, raids, achievements and the client log. Each method
 * fills one record and passes it with its id to the shared Send, which wraps it in a message and
 * hands it to the connection manager. Send discards the success flag of TrySend, so a caller here
 * is not told when nothing was queued.
 */
using GameStruct;

namespace Game.Net.Protocol;

public static partial class SendPacket
{
    /// <summary>Rankings, duels, raids, achievements and the audit log.</summary>
    public static class Server
    {
        public static void BattlePowerRankingReq() => Send(PROTOCOL.BATTLE_POWER_RANKING_REQ, new BattlePowerRankingReqPacket());

        public static void StageRankingReq() => Send(PROTOCOL.STAGE_RANKING_REQ, new StageRankingReqPacket());

        public static void DuelRankingReq() => Send(PROTOCOL.DUEL_RANKING_REQ, new DuelRankingReqPacket());

        public static void SearchDuelTargetReq() => Send(PROTOCOL.SEARCH_DUEL_TARGET_REQ, new SearchDuelTargetReqPacket());

        public static void RequestDuelReq(long targetUserNo) =>
            Send(PROTOCOL.REQUEST_DUEL_REQ, new RequestDuelReqPacket { TargetUserNo = targetUserNo });

        /// <summary>
        /// Both numbers are plain longs, so the compiler accepts them swapped: the winner goes
        /// first.
        /// </summary>
        public static void FinishDuelReq(long winnerUserNo, long loserUserNo) =>
            Send(PROTOCOL.FINISH_DUEL_REQ, new FinishDuelReqPacket { WinnerUserNo = winnerUserNo, LoserUserNo = loserUserNo });

        public static void GetDuelRankingRewardReq() => Send(PROTOCOL.GET_DUEL_RANKING_REWARD_REQ, new GetDuelRankingRewardReqPacket());

        public static void ClientLogReq(string clientLog, int logType, long logValue1, long logValue2, long logValue3, long logValue4, long logValue5) =>
            Send(PROTOCOL.CLIENT_LOG_REQ, ClientLogReqPacket.Of(clientLog, logType, logValue1, logValue2, logValue3, logValue4, logValue5));

        /// <summary>
        /// The list goes into the record as it is, neither merged nor filtered;
        /// AchievementClaims.DiamondEntries gathers entries of this type, one per claimed diamond
        /// stage.
        /// </summary>
        public static void AchievementAllReq(List<AchievementAllReqPacket.AchievementInfo> achievementInfos) =>
            Send(PROTOCOL.ACHIEVEMENT_ALL_REQ, new AchievementAllReqPacket { AchievementInfoList = achievementInfos });

        public static void GetRaidRankingRewardReq(RaidType type) =>
            Send(PROTOCOL.GET_RAID_RANKING_REWARD_REQ, new GetRaidRankingRewardReqPacket { RaidType = (byte)type });

        public static void RaidRankingReq() => Send(PROTOCOL.RAID_RANKING_REQ, new RaidRankingReqPacket());

        /// <summary>
        /// The damage stays a double, with no rounding or range check on the way.
        /// </summary>
        public static void RaidResultReq(double damage) => Send(PROTOCOL.RAID_RESULT_REQ, new RaidResultReqPacket { Damage = damage });

        public static void GuildRaidRankingReq() => Send(PROTOCOL.GUILD_RAID_RANKING_REQ, new GuildRaidRankingReqPacket());
    }
}
