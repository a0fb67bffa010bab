/*
 * Answers ranking requests by querying world.Boards afresh each time, turning the returned places
 * into the wire's row type in the order the query gave them, and sending one packet to the asking
 * session. The board constant decides what the shared Score holds: a stage, a battle power, a duel
 * rank or raid damage. Stage and BattlePower also report the asker's own place, and Tower the
 * score of the asker's guild. Tower is the one handler that reads a request and can answer with a
 * failure. No state is kept between calls.
 */
using GameStruct;
using LocalServer.Storage;

namespace LocalServer.Game.Handlers;

/// <summary>The ranking boards: at most <see cref="BoardRows"/> rows each, best first, from the stored accounts.</summary>
internal sealed class RankingHandlers(GameWorld world)
{
    /// <summary>
    /// Caps the rows of a board, not the asker's own place: MyRank comes from a separate PlaceOf
    /// query, so it does not depend on the asker being among these rows.
    /// </summary>
    public const int BoardRows = 100;

    public void Stage(Session session)
    {
        List<PlayerPlace> places = world.Boards.Top(BoardStore.Stage, BoardRows);
        session.Send(PROTOCOL.STAGE_RANKING_RES, new StageRankingSuccessResPacket
        {
            Ranking = places.Select(place => (StageRankingUser?)new StageRankingUser
            {
                // The cast narrows the shared Score to the int this row carries; BattlePower and
                // Raid pass it on uncast.
                UserNo = place.UserNo, UserName = place.Name, Stage = (int)place.Score,
                WeaponId = place.Looks.WeaponId, CostumeId = place.Looks.CostumeId, WeaponSkinId = place.Looks.WeaponSkinId,
                VehicleId = place.Looks.VehicleId, PetId = place.Looks.PetId,
            }).ToList(),
            MyRank = world.Boards.PlaceOf(BoardStore.Stage, session.UserNo),
        });
    }

    public void BattlePower(Session session)
    {
        List<PlayerPlace> places = world.Boards.Top(BoardStore.BattlePower, BoardRows);
        session.Send(PROTOCOL.BATTLE_POWER_RANKING_RES, new BattlePowerRankingSuccessResPacket
        {
            Ranking = places.Select(place => (BattlePowerRankingUser?)new BattlePowerRankingUser
            {
                UserNo = place.UserNo, UserName = place.Name, BattlePower = place.Score,
                WeaponId = place.Looks.WeaponId, CostumeId = place.Looks.CostumeId, WeaponSkinId = place.Looks.WeaponSkinId,
                VehicleId = place.Looks.VehicleId, PetId = place.Looks.PetId,
            }).ToList(),
            MyRank = world.Boards.PlaceOf(BoardStore.BattlePower, session.UserNo),
        });
    }

    /// <summary>
    /// Sets no rank for the asker. The rows go through DuelRow, where Rank is the board's Score
    /// itself and not a position counted from the list.
    /// </summary>
    public void Duel(Session session) =>
        session.Send(PROTOCOL.DUEL_RANKING_RES, new DuelRankingSuccessResPacket
        {
            Ranking = world.Boards.Top(BoardStore.Duel, BoardRows).Select(place => (DuelRankingUser?)DuelRow(place)).ToList(),
        });

    public void Raid(Session session)
    {
        List<PlayerPlace> places = world.Boards.Top(BoardStore.RaidDamage, BoardRows);
        session.Send(PROTOCOL.RAID_RANKING_RES, new RaidRankingSuccessResPacket
        {
            Ranking = places.Select(place => (RaidRankingUser?)new RaidRankingUser
            {
                UserNo = place.UserNo, UserName = place.Name, MaxDamage = place.Score,
                WeaponId = place.Looks.WeaponId, CostumeId = place.Looks.CostumeId, WeaponSkinId = place.Looks.WeaponSkinId,
                VehicleId = place.Looks.VehicleId, PetId = place.Looks.PetId,
            }).ToList(),
        });
    }

    /// <summary>
    /// The rows are guilds, so they come from a query of their own and carry an emblem instead of a
    /// player's looks.
    /// </summary>
    public void GuildRaid(Session session) =>
        session.Send(PROTOCOL.GUILD_RAID_RANKING_RES, new GuildRaidRankingSuccessResPacket
        {
            Ranking = world.Boards.GuildRaid(BoardRows).Select(place => (GuildRaidRankingInfo?)new GuildRaidRankingInfo
            {
                GuildNo = place.GuildNo, GuildName = place.Name, TotalDamage = place.Score, EmblemId = place.EmblemId,
            }).ToList(),
        });

    public void Tower(Session session, TowerRankingReqPacket request)
    {
        int region = request.RegionId;
        // A region exists when at least one tower floor of the contents belongs to it. Any other
        // number is refused before a board is queried, and the session is left open.
        if (!world.Contents.TowerFloors.Any(floor => floor.RegionId == region))
        {
            session.Send(PROTOCOL.TOWER_RANKING_FAIL, new TowerRankingFailPacket { Result = PACKET_RESULT.INVALID_PARAMETER });
            return;
        }
        // A known region without any places is still a success, with an empty Ranking.
        session.Send(PROTOCOL.TOWER_RANKING_RES, new TowerRankingResPacket
        {
            RegionId = region,
            Ranking = world.Boards.TowerRegion(region, BoardRows)
                .Select(place => (TowerRankingGuildInfo?)new TowerRankingGuildInfo { GuildName = place.Name, Score = (long)place.Score })
                .ToList(),
            MyGuildScore = world.Boards.GuildTowerScore(session.UserNo, region),
        });
    }

    /// <summary>A duel board row, also an offered opponent.</summary>
    public static DuelRankingUser DuelRow(PlayerPlace place) => new()
    {
        Rank = (int)place.Score, Level = place.Level, UserNo = place.UserNo, UserName = place.Name,
        WeaponId = place.Looks.WeaponId, CostumeId = place.Looks.CostumeId, WeaponSkinId = place.Looks.WeaponSkinId,
        VehicleId = place.Looks.VehicleId, PetId = place.Looks.PetId, LastLogin = place.LastLogin,
    };
}
