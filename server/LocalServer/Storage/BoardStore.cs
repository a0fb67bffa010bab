using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>One place on a player board: who, the score it is ranked by, and the looks its row shows.</summary>
internal sealed record PlayerPlace(long UserNo, string Name, double Score, int Level, PlayerLooks Looks, DateTime LastLogin);

internal readonly record struct PlayerLooks(int WeaponId, short CostumeId, short WeaponSkinId, short VehicleId, short PetId);

/// <summary>One place on a guild board.</summary>
internal sealed record GuildPlace(long GuildNo, string Name, short EmblemId, double Score);

/// <summary>
/// The ranking boards, computed from the stored accounts: best first, ties to the older account (or guild).
/// The SQL is put together only from the fixed board definitions below; every value is a parameter.
/// </summary>
internal sealed class BoardStore(ServerDatabase database)
{
    public sealed record PlayerBoard(string From, string Score, bool Ascending, string Filter);

    /// <summary>Accounts past the first stage, where every account starts.</summary>
    public static readonly PlayerBoard Stage = new("profiles s", "s.stage", false, "s.stage > 1");
    public static readonly PlayerBoard BattlePower = new("profiles s", "s.battle_power", false, "s.battle_power > 0");
    public static readonly PlayerBoard RaidDamage = new("raid_records s", "s.max_damage", false, "s.max_damage > 0");
    public static readonly PlayerBoard Duel = new("duel_ladder s", "s.rank", true, "1 = 1");

    public List<PlayerPlace> Top(PlayerBoard board, int limit) =>
        ReadPlayers(board, board.Filter, ("$limit", limit));

    /// <summary>The accounts ranked just above <paramref name="rank"/> on the duel ladder, nearest first.</summary>
    public List<PlayerPlace> DuelRankedAbove(int rank, int count) =>
        ReadPlayers(Duel with { Ascending = false }, "s.rank < $rank", ("$rank", rank), ("$limit", count));

    private List<PlayerPlace> ReadPlayers(PlayerBoard board, string filter, params (string, object?)[] parameters)
    {
        string order = board.Ascending ? "ASC" : "DESC";
        using SqliteCommand command = database.Command(
            "SELECT a.user_no, a.name, " + board.Score + ", p.level, p.weapon_id, p.costume_id, p.weapon_skin_id, p.vehicle_id, p.pet_id, p.last_login "
            + "FROM " + board.From + " JOIN accounts a ON a.user_no = s.user_no LEFT JOIN profiles p ON p.user_no = s.user_no "
            + "WHERE " + filter + " ORDER BY " + board.Score + " " + order + ", a.user_no ASC LIMIT $limit",
            parameters);
        using SqliteDataReader reader = command.ExecuteReader();
        var places = new List<PlayerPlace>();
        while (reader.Read())
        {
            var looks = new PlayerLooks(Int(reader, 4), (short)Int(reader, 5), (short)Int(reader, 6), (short)Int(reader, 7), (short)Int(reader, 8));
            places.Add(new PlayerPlace(reader.GetInt64(0), reader.GetString(1), reader.GetDouble(2), Int(reader, 3), looks,
                new DateTime(reader.IsDBNull(9) ? 0 : reader.GetInt64(9), DateTimeKind.Unspecified)));
        }
        return places;
    }

    /// <summary>The account's 1-based place on the whole board, or 0 when it is not on it.</summary>
    public int PlaceOf(PlayerBoard board, long userNo)
    {
        string better = board.Ascending ? "<" : ">";
        object? place = database.Scalar(
            "SELECT (SELECT COUNT(*) FROM " + board.From + " WHERE " + board.Filter + " AND (" + board.Score + " " + better + " mine.score "
            + "OR (" + board.Score + " = mine.score AND s.user_no < mine.user_no))) + 1 "
            + "FROM (SELECT " + board.Score + " AS score, s.user_no AS user_no FROM " + board.From + " WHERE " + board.Filter + " AND s.user_no = $user) mine",
            ("$user", userNo));
        return place is long found ? (int)found : 0;
    }

    /// <summary>The guilds by the summed raid damage of their members.</summary>
    public List<GuildPlace> GuildRaid(int limit) => ReadGuilds(
        "SELECT g.guild_no, g.name, g.emblem_id, SUM(r.total_damage) AS score FROM guilds g "
        + "JOIN guild_members m ON m.guild_no = g.guild_no JOIN raid_records r ON r.user_no = m.user_no "
        + "GROUP BY g.guild_no HAVING score > 0 ORDER BY score DESC, g.guild_no ASC LIMIT $limit",
        ("$limit", limit));

    /// <summary>The guilds of one tower region by the summed best scores of their members there.</summary>
    public List<GuildPlace> TowerRegion(int regionId, int limit) => ReadGuilds(
        "SELECT g.guild_no, g.name, g.emblem_id, SUM(t.score) AS score FROM guilds g "
        + "JOIN guild_members m ON m.guild_no = g.guild_no JOIN tower_scores t ON t.user_no = m.user_no AND t.region_id = $region "
        + "GROUP BY g.guild_no HAVING score > 0 ORDER BY score DESC, g.guild_no ASC LIMIT $limit",
        ("$region", regionId), ("$limit", limit));

    public List<long> GuildMembers(long guildNo)
    {
        using SqliteCommand command = database.Command("SELECT user_no FROM guild_members WHERE guild_no = $guild ORDER BY user_no", ("$guild", guildNo));
        return database.ReadColumn<long>(command);
    }

    /// <summary>The tower score of the account's guild in a region; 0 without a guild.</summary>
    public long GuildTowerScore(long userNo, int regionId) =>
        (long)database.Scalar(
            "SELECT COALESCE(SUM(t.score), 0) FROM guild_members mine JOIN guild_members m ON m.guild_no = mine.guild_no "
            + "JOIN tower_scores t ON t.user_no = m.user_no AND t.region_id = $region WHERE mine.user_no = $user",
            ("$user", userNo), ("$region", regionId))!;

    private List<GuildPlace> ReadGuilds(string sql, params (string, object?)[] parameters)
    {
        using SqliteCommand command = database.Command(sql, parameters);
        using SqliteDataReader reader = command.ExecuteReader();
        var places = new List<GuildPlace>();
        while (reader.Read())
            places.Add(new GuildPlace(reader.GetInt64(0), reader.GetString(1), (short)reader.GetInt32(2), reader.GetDouble(3)));
        return places;
    }

    private static int Int(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? 0 : reader.GetInt32(column);
}
