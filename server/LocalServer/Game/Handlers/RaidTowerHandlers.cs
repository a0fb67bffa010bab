using GameStruct;
using LocalServer.Tables;

namespace LocalServer.Game.Handlers;

/// <summary>Raid and tower results, checked against sane bounds, and the raid ranking rewards.</summary>
internal sealed class RaidTowerHandlers(GameWorld world)
{
    /// <summary>Above this the reported damage is not a result of play.</summary>
    public const double MaxRaidDamage = 1e100;

    public const string RaidRewardMailTitle = "Raid reward";
    public static readonly TimeSpan RaidRewardMailLife = TimeSpan.FromDays(7);

    /// <summary>Above this the reported kills of one tower run are not a result of play.</summary>
    public const long MaxTowerKills = 1_000_000;

    public void RaidResult(Session session, RaidResultReqPacket request)
    {
        double damage = request.Damage;
        if (!double.IsFinite(damage) || damage < 0 || damage > MaxRaidDamage)
        {
            session.Send(PROTOCOL.RAID_RESULT_FAIL, new RaidResultFailResPacket { Result = PACKET_RESULT.INVALID_PARAMETER });
            return;
        }
        world.Accounts.Raids.Credit(session.UserNo, damage);
        // the highest damage tier reached pays; the answer carries diamonds only, so any other reward comes by mail
        RewardData? tier = world.Contents.RaidTiers.LastOrDefault(t => t.Damage <= damage).Reward;
        long diamonds = tier?.ItemType == ItemType.DIAMOND ? (long)tier.Value : 0;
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
        session.Send(PROTOCOL.GET_RAID_RANKING_REWARD_RES, new GetRaidRankingRewardSuccessResPacket { RaidType = request.RaidType, Reward = band!.Reward });
    }

    public void TowerResult(Session session, TowerResultReqPacket request)
    {
        TowerFloor? floor = world.Contents.TowerFloors.FirstOrDefault(f => f.RegionId == request.RegionId);
        if (floor is null || request.Score < 0 || request.Score > MaxTowerKills)
        {
            session.Send(PROTOCOL.TOWER_RESULT_FAIL, new TowerResultFailPacket { Result = PACKET_RESULT.INVALID_PARAMETER });
            return;
        }
        world.Towers.Record(session.UserNo, floor.RegionId, request.Score);
        RewardData perUnit = floor.RewardPerUnit;
        session.Send(PROTOCOL.TOWER_RESULT_RES, new TowerResultResPacket
        {
            Score = request.Score,
            Reward = new RewardData
            {
                ItemType = perUnit.ItemType,
                DataId = perUnit.DataId,
                Value = perUnit.Value * (request.Score / world.Contents.TowerRewardUnit),
            },
        });
    }

    private static void RefuseRaidReward(Session session, PACKET_RESULT result) =>
        session.Send(PROTOCOL.GET_RAID_RANKING_REWARD_FAIL, new GetRaidRankingRewardFailResPacket { Result = result });
}
