/*
 * Serves the duel ladder, where a smaller rank number is the better place. Request checks a chosen
 * opponent, spends one of the day's entrances and stores the opponent in the session's
 * DuelOpponent; Finish accepts a result only while that field names the other side, then clears
 * it. Ladder rows are read afresh in each call, since other players' duels can move ranks between
 * the two. RankingReward stands apart from this path and pays from the rank kept for rewards.
 */
using GameStruct;
using LocalServer.Accounts;
using LocalServer.Storage;
using LocalServer.Tables;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Duels on the ladder: the offered opponents are the players ranked just above; a duel is accepted
/// only against one of better rank, and its result only for that duel, with the session's account
/// as one side and the accepted opponent as the other. A won duel swaps the two ranks.
/// </summary>
internal sealed class DuelHandlers(GameWorld world)
{
    public const int OfferedOpponents = 5;

    /// <summary>Candidates looked at per offered opponent, so accounts that can't be fought are passed over.</summary>
    private const int CandidatesPerOffer = 4;

    /// <summary>
    /// Looks at up to 5 * 4 = 20 places above the player and stops at the fifth whose records load.
    /// An account without a ladder row counts as rank 0 and gets an empty list, not a failure.
    /// </summary>
    public void SearchTargets(Session session)
    {
        int rank = world.Accounts.Ladder.Find(session.UserNo)?.Rank ?? 0;
        // an account whose records no longer decode can't be fought, so it is not offered
        List<PlayerPlace> above = rank > 0
            ? world.Boards.DuelRankedAbove(rank, OfferedOpponents * CandidatesPerOffer)
                .Where(place => world.Accounts.TryLoadRecords(place.UserNo) is not null).Take(OfferedOpponents).ToList()
            : [];
        session.Send(PROTOCOL.SEARCH_DUEL_TARGET_RES, new SearchDuelTargetSuccessResPacket
        {
            TargetList = above.Select(place => (DuelRankingUser?)RankingHandlers.DuelRow(place)).ToList(),
        });
    }

    public void Request(Session session, RequestDuelReqPacket request)
    {
        RankingProperty? mine = world.Accounts.Ladder.Find(session.UserNo);
        // Naming oneself yields null here and so ends in the same refusal as an unknown account.
        RankingProperty? theirs = request.TargetUserNo == session.UserNo ? null : world.Accounts.Ladder.Find(request.TargetUserNo);
        if (mine is null || theirs is null)
        {
            Refuse(session, PACKET_RESULT.REQUEST_DUEL_FAIL_NO_USER);
            return;
        }
        // From rank 7 a duel against rank 5 goes on, while one against rank 9 is refused.
        if (theirs.Rank >= mine.Rank)
        {
            Refuse(session, PACKET_RESULT.REQUEST_DUEL_FAIL_LOWER_RANK);
            return;
        }
        if (world.Accounts.TryLoadRecords(theirs.UserNo) is not { } opponent)
        {
            world.Log($"session {session.Id}: account {theirs.UserNo}'s stored records do not decode; no duel against it");
            Refuse(session, PACKET_RESULT.REQUEST_DUEL_FAIL_NO_USER);
            return;
        }
        // Both ranking rows are put in before FitToFrame, so the fit is judged on the storage with
        // them included.
        opponent.SetRankingProperty(theirs);
        opponent.SetRaidRankingProperty(world.Accounts.Raids.Find(theirs.UserNo));
        if (OpponentRecords.FitToFrame(opponent) is not { } fitted)
        {
            world.Log($"session {session.Id}: account {theirs.UserNo}'s records do not fit in a duel answer");
            Refuse(session, PACKET_RESULT.ERROR);
            return;
        }
        // TryUse counts the entrance as it checks, so it stays the last check: a refusal above
        // costs the player nothing.
        if (!world.DailyUses.TryUse(session.UserNo, ContentQuotaType.DUEL_FREE_ENTRANCE, DateOnly.FromDateTime(world.Clock.Now),
                world.Contents.DailyResults(ContentQuotaType.DUEL_FREE_ENTRANCE)))
        {
            world.Log($"session {session.Id}: duel against account {theirs.UserNo} refused: no duel left today");
            Refuse(session, PACKET_RESULT.NOT_ENOUGH_CONTENTQUOTA);
            return;
        }
        // One opponent is held at a time; a later accepted request replaces it, and the earlier
        // duel's result is then refused.
        session.DuelOpponent = theirs.UserNo;
        session.Send(PROTOCOL.REQUEST_DUEL_RES, new RequestDuelSuccessResPacket { TargetPropertyStorage = fitted });
    }

    public void Finish(Session session, FinishDuelReqPacket request)
    {
        long me = session.UserNo;
        if (session.DuelOpponent is not { } opponent
            || !((request.WinnerUserNo == me && request.LoserUserNo == opponent) || (request.WinnerUserNo == opponent && request.LoserUserNo == me)))
        {
            world.Log($"session {session.Id}: duel result {request.WinnerUserNo} over {request.LoserUserNo} refused: no such duel was accepted");
            session.Send(PROTOCOL.FINISH_DUEL_FAIL, new FinishDuelFailResPacket { Result = PACKET_RESULT.INVALID_PARAMETER });
            return;
        }
        // Cleared before any outcome is handled, so the same result sent twice finds no duel and
        // cannot pay twice.
        session.DuelOpponent = null;
        DuelLadderStore ladder = world.Accounts.Ladder;
        int myRank = ladder.Find(me)!.Rank;
        if (request.WinnerUserNo != me)
        {
            session.Send(PROTOCOL.FINISH_DUEL_RES, new FinishDuelSuccessResPacket { WinnerUserNo = opponent, CurrentRank = myRank });
            return;
        }

        // Ranks may have moved since the request. If the opponent no longer stands above, nothing
        // is swapped, but the win is still paid.
        if (ladder.Find(opponent) is { } beaten && beaten.Rank < myRank)
        {
            ladder.Swap(me, opponent);
            // With ranks 7 and 5 the winner now reports 5, taken from the row read before the
            // swap; the loser's new rank, 7, is read again below.
            myRank = beaten.Rank;
            world.Sessions.FindByAccount(opponent)?.Send(PROTOCOL.FINISH_DUEL_NOTIFY, new FinishDuelNotifyPacket
            {
                ChallengerName = world.Accounts.Find(me)?.Name,
                CurrentRank = ladder.Find(opponent)!.Rank,
            });
        }
        long diamonds = world.Contents.DuelWinDiamonds(PromotionRank.Held(world.Accounts.LoadRecords(me)));
        world.Accounts.Ledger.Pay(me, diamonds);
        session.Send(PROTOCOL.FINISH_DUEL_RES, new FinishDuelSuccessResPacket { WinnerUserNo = me, CurrentRank = myRank, RewardDiamond = diamonds });
    }

    public void RankingReward(Session session)
    {
        RankingProperty? mine = world.Accounts.Ladder.Find(session.UserNo);
        // The band comes from RewardRank, not the current Rank; without a ladder row, 0 is looked
        // up. The payment below relies on ClaimRefusal giving success only when a band was found.
        RewardBand? band = ContentTables.BandFor(world.Contents.DuelBands, mine?.RewardRank ?? 0);
        PACKET_RESULT refusal = ContentTables.ClaimRefusal(band, mine?.GetReward ?? 0);
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.GET_DUEL_RANKING_REWARD_FAIL, new GetDuelRankingRewardFailResPacket { Result = refusal });
            return;
        }
        world.Accounts.Ladder.MarkRewardTaken(session.UserNo);
        world.Accounts.Ledger.Pay(session.UserNo, band!.Reward);
        session.Send(PROTOCOL.GET_DUEL_RANKING_REWARD_RES, new GetDuelRankingRewardSuccessResPacket { Reward = band!.Reward });
    }

    private static void Refuse(Session session, PACKET_RESULT result) =>
        session.Send(PROTOCOL.REQUEST_DUEL_FAIL, new RequestDuelFailResPacket { Result = result });
}
