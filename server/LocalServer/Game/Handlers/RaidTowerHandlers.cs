using GameStruct;
using LocalServer.Game.Uploads;
using LocalServer.Tables;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Raid and tower results, each within what one run can give and the day's count of runs (a tower floor only within a
/// few floors of the account's highest accepted result), and the raid ranking rewards. A refused result gets the
/// content's failure answer and one log line.
/// </summary>
internal sealed class RaidTowerHandlers(GameWorld world)
{
    /// <summary>A text alias: the client shows the mail's title in the player's language.</summary>
    public const string RaidRewardMailTitle = "TEXT_MAIL_TITLE_RAID_REWARD";
    public static readonly TimeSpan RaidRewardMailLife = TimeSpan.FromDays(7);

    public void RaidResult(Session session, RaidResultReqPacket request)
    {
        double damage = request.Damage;
        double power = world.Accounts.LoadRecords(session.UserNo).UserProp?.BattlePower ?? 0;
        string? refusal = !double.IsFinite(damage) || damage < 0 ? "is not a damage"
            : damage > ResultBounds.MaxRaidDamage(power) ? $"is beyond what battle power {power} deals in a raid"
            : null;
        PACKET_RESULT result = refusal is null ? TakeRun(session, ContentQuotaType.RAID_FREE_ENTRANCE) : PACKET_RESULT.INVALID_PARAMETER;
        if (result != PACKET_RESULT.SUCCESS)
        {
            world.Log($"session {session.Id}: raid result {damage} refused: {refusal ?? "no raid left today"}");
            session.Send(PROTOCOL.RAID_RESULT_FAIL, new RaidResultFailResPacket { Result = result });
            return;
        }
        world.Accounts.Raids.Credit(session.UserNo, damage);
        // the highest damage tier reached pays; the answer carries diamonds only, so any other reward comes by mail
        RewardData? tier = world.Contents.RaidTiers.LastOrDefault(t => t.Damage <= damage).Reward;
        long diamonds = tier?.ItemType == ItemType.DIAMOND ? (long)tier.Value : 0;
        world.Accounts.Ledger.Pay(session.UserNo, diamonds);
        session.Send(PROTOCOL.RAID_RESULT_RES, new RaidResultSuccessResPacket { Damage = damage, RewardDiamond = diamonds });
        if (tier is { Value: > 0 } && tier.ItemType is not (ItemType.DIAMOND or ItemType.NONE))
            MailRaidReward(session, tier);
    }

    private void MailRaidReward(Session session, RewardData tier)
    {
        DateTime now = world.Clock.Now;
        MailProperty stored = world.Mails.Insert(new MailProperty
        {
            UserNo = session.UserNo, Title = RaidRewardMailTitle, Content = string.Empty,
            AttachItemType = tier.ItemType, AttachItemId = tier.DataId, Value = tier.Value,
            ReceiveTime = now, ExpiredTime = now + RaidRewardMailLife,
        });
        session.Send(PROTOCOL.INSERT_MAIL_RES, new InsertMailSuccessRes { MailProp = stored });
    }

    public void RaidRankingReward(Session session, GetRaidRankingRewardReqPacket request)
    {
        var type = (RaidType)request.RaidType;
        if (type is not (RaidType.PERSONAL or RaidType.GUILD))
        {
            RefuseRaidReward(session, PACKET_RESULT.INVALID_PARAMETER);
            return;
        }
        RaidRankingProperty mine = world.Accounts.Raids.Find(session.UserNo);
        (int rank, byte claimed) = type == RaidType.GUILD ? (mine.GuildRewardRank, mine.GetGuildReward) : (mine.RewardRank, mine.GetReward);
        RewardBand? band = ContentTables.BandFor(world.Contents.RaidBands(type), rank);
        PACKET_RESULT refusal = ContentTables.ClaimRefusal(band, claimed);
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            RefuseRaidReward(session, refusal);
            return;
        }
        world.Accounts.Raids.MarkRewardTaken(session.UserNo, type);
        world.Accounts.Ledger.Pay(session.UserNo, band!.Reward);
        session.Send(PROTOCOL.GET_RAID_RANKING_REWARD_RES, new GetRaidRankingRewardSuccessResPacket { RaidType = request.RaidType, Reward = band!.Reward });
    }

    public void TowerResult(Session session, TowerResultReqPacket request)
    {
        TowerFloor? floor = world.Contents.TowerFloors.FirstOrDefault(f => f.RegionId == request.RegionId);
        int reached = ReachedFloor(session.UserNo);
        string? refusal = floor is null ? "is on no floor"
            : Floor(floor) > reached + ResultBounds.TowerFloorsAhead
                ? $"is more than {ResultBounds.TowerFloorsAhead} floors above the account's highest result (floor {reached})"
            : request.Score < 0 || request.Score > ResultBounds.MaxTowerKills ? $"is beyond the {ResultBounds.MaxTowerKills} kills of a run"
            : null;
        PACKET_RESULT result = refusal is null ? TakeRun(session, ContentQuotaType.TOWER_FREE_ENTRANCE) : PACKET_RESULT.INVALID_PARAMETER;
        if (result != PACKET_RESULT.SUCCESS)
        {
            world.Log($"session {session.Id}: tower result {request.Score} on floor {request.RegionId} refused: {refusal ?? "no tower run left today"}");
            session.Send(PROTOCOL.TOWER_RESULT_FAIL, new TowerResultFailPacket { Result = result });
            return;
        }
        world.Towers.Record(session.UserNo, floor!.RegionId, request.Score);
        RewardData perUnit = floor.RewardPerUnit;
        var reward = new RewardData
        {
            ItemType = perUnit.ItemType,
            DataId = perUnit.DataId,
            Value = perUnit.Value * (request.Score / world.Contents.TowerRewardUnit),
        };
        world.Accounts.Ledger.Pay(session.UserNo, reward);
        // each of the run's kills paid the client the floor's gold, with the bonuses of its records
        world.Accounts.Ledger.Pay(session.UserNo, new RewardData
        {
            ItemType = ItemType.GOLD,
            Value = request.Score * world.Goods.TowerKillGold(Floor(floor)) * GoodsRises.TowerGoldBonus,
        });
        session.Send(PROTOCOL.TOWER_RESULT_RES, new TowerResultResPacket { Score = request.Score, Reward = reward });
    }

    /// <summary>The floor's number, from 1, in the order of the tower's regions.</summary>
    private int Floor(TowerFloor floor) => world.Contents.TowerFloors.Count(f => f.RegionId <= floor.RegionId);

    /// <summary>The highest floor the account has an accepted result on; 0 before its first.</summary>
    private int ReachedFloor(long userNo)
    {
        HashSet<int> played = [.. world.Towers.Regions(userNo)];
        return world.Contents.TowerFloors.Where(f => played.Contains(f.RegionId)).Select(Floor).DefaultIfEmpty(0).Max();
    }

    /// <summary>Counts one run of the content on the server's day; NOT_ENOUGH_CONTENTQUOTA when the day's runs are used up.</summary>
    private PACKET_RESULT TakeRun(Session session, ContentQuotaType content) =>
        world.DailyUses.TryUse(session.UserNo, content, DateOnly.FromDateTime(world.Clock.Now), world.Contents.DailyResults(content))
            ? PACKET_RESULT.SUCCESS
            : PACKET_RESULT.NOT_ENOUGH_CONTENTQUOTA;

    private static void RefuseRaidReward(Session session, PACKET_RESULT result) =>
        session.Send(PROTOCOL.GET_RAID_RANKING_REWARD_FAIL, new GetRaidRankingRewardFailResPacket { Result = result });
}
