/*
 * Keeps guild data in SQLite tables reached through the shared ServerDatabase, with one short SQL
 * statement or a small transaction per operation. Changes that touch several tables, such as
 * founding, deleting, joining and leaving a guild, run inside a WriteScope and are committed
 * together; Create calls AddMember within its own scope, so the two scopes nest. Guild and member
 * queries share a column list and a reader method that picks columns by position. Times are stored
 * as ticks and read back with an unspecified kind. Rules such as member limits or the wait after
 * leaving are not checked here: callers read the counts and times and decide.
 */
using GameStruct;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Guilds, their members, the applications and invitations, bought buffs and when players last left a guild.</summary>
internal sealed class GuildStore(ServerDatabase database)
{
    /// <summary>
    /// ReadGuilds takes these columns by position, from 0 for guild_no to 11 for created. Adding,
    /// removing or moving a name here means renumbering the reads there.
    /// </summary>
    private const string GuildColumns =
        "guild_no, name, level, leader, emblem_id, open_type, join_type, contribution, funds, introduction, notice, created";

    /// <summary>
    /// The prefixes tie this list to queries that name guild_members m and guild_departures d.
    /// ReadMembers reads it by position, with left_at last at 6, the only one it checks for NULL.
    /// </summary>
    private const string MemberColumns = "m.user_no, m.guild_no, m.grade, m.contribution, m.registered, m.attendance, d.left_at";

    /// <summary>
    /// Takes only the name, leader, emblem, open and join types and introduction from the given
    /// guild; the level starts at 1 and the notice empty whatever the object holds. The name must
    /// not be null, since NameKey trims it.
    /// </summary>
    public long Create(GuildProperty guild, DateTime now)
    {
        using WriteScope transaction = database.Write();
        database.Execute(
            "INSERT INTO guilds (name, name_key, level, leader, emblem_id, open_type, join_type, introduction, notice, created) "
            + "VALUES ($name, $key, 1, $leader, $emblem, $open, $join, $intro, '', $created)",
            ("$name", guild.GuildName), ("$key", NameKey(guild.GuildName!)), ("$leader", guild.LeaderUserNo), ("$emblem", (int)guild.EmblemId),
            ("$open", (int)guild.OpenType), ("$join", (int)guild.JoinType), ("$intro", guild.Introduction ?? ""), ("$created", now.Ticks));
        // Must be read straight after the guild's INSERT: last_insert_rowid reports the
        // connection's latest insert, and AddMember inserts a row of its own.
        long guildNo = (long)database.Scalar("SELECT last_insert_rowid()")!;
        // The leader is recorded twice, in the guild's leader column and as a member row with the
        // LEADER grade. AddMember also ends any applications and invitations the founder still
        // had.
        AddMember(guildNo, guild.LeaderUserNo, GuildMemberGrade.LEADER, now);
        transaction.Commit();
        return guildNo;
    }

    /// <summary>The key guild names collide on: letter case ignored.</summary>
    /// <summary>The key guild names collide on: trimmed, normalised, in one letter case.</summary>
    public static string NameKey(string name) => Game.PlayerText.Key(name.Trim());

    /// <summary>
    /// Null when no guild has this number.
    /// </summary>
    public GuildProperty? Find(long guildNo) =>
        ReadGuilds($"SELECT {GuildColumns} FROM guilds WHERE guild_no = $guild", ("$guild", guildNo)).FirstOrDefault();

    /// <summary>
    /// Compares keys rather than the typed text, so a search for " Wolves " finds the guild
    /// "Wolves". The guild returned carries its name as it was stored.
    /// </summary>
    public GuildProperty? FindByName(string name) =>
        ReadGuilds($"SELECT {GuildColumns} FROM guilds WHERE name_key = $key", ("$key", NameKey(name))).FirstOrDefault();

    /// <summary>Open guilds after the first <paramref name="skip"/>, in founding order, other than <paramref name="exceptGuild"/>.</summary>
    public List<GuildProperty> Listed(int skip, int count, long exceptGuild) =>
        ReadGuilds($"SELECT {GuildColumns} FROM guilds WHERE open_type = $open AND guild_no <> $except ORDER BY guild_no LIMIT $count OFFSET $skip",
            ("$open", (int)GuildOpenType.OPEN_PUBLIC), ("$except", exceptGuild), ("$count", count), ("$skip", skip));

    /// <summary>
    /// Removes the member rows directly instead of through RemoveMember, so no departure time is
    /// written for the members of a deleted guild.
    /// </summary>
    public void Delete(long guildNo)
    {
        using WriteScope transaction = database.Write();
        // SQL parameters can't stand for table names, so the name is joined into the text; it
        // comes only from this fixed list.
        foreach (string table in new[] { "guild_members", "guild_applications", "guild_invitations", "guild_buffs", "guilds" })
            database.Execute("DELETE FROM " + table + " WHERE guild_no = $guild", ("$guild", guildNo));
        // Guild chat lines are stored with the guild number as their channel, so they need a
        // DELETE of their own with another column.
        database.Execute("DELETE FROM chat_lines WHERE channel = $guild", ("$guild", guildNo));
        transaction.Commit();
    }

    /// <summary>
    /// Overwrites all four values at once, so a caller changing one must pass the current values of
    /// the others.
    /// </summary>
    public void UpdateInfo(long guildNo, short emblemId, byte openType, byte joinType, string introduction) =>
        database.Execute("UPDATE guilds SET emblem_id = $emblem, open_type = $open, join_type = $join, introduction = $intro WHERE guild_no = $guild",
            ("$guild", guildNo), ("$emblem", (int)emblemId), ("$open", (int)openType), ("$join", (int)joinType), ("$intro", introduction));

    public void SetNotice(long guildNo, string notice) =>
        database.Execute("UPDATE guilds SET notice = $notice WHERE guild_no = $guild", ("$guild", guildNo), ("$notice", notice));

    /// <summary>
    /// Changes only the guild's leader column. The grades in guild_members stay as they are and are
    /// changed through SetGrade, for the old leader and the new one alike.
    /// </summary>
    public void SetLeader(long guildNo, long userNo) =>
        database.Execute("UPDATE guilds SET leader = $user WHERE guild_no = $guild", ("$guild", guildNo), ("$user", userNo));

    /// <summary>Adds to (or, negative, takes from) the guild's points and contribution.</summary>
    public void AddFunds(long guildNo, long funds, long contribution) =>
        database.Execute("UPDATE guilds SET funds = funds + $funds, contribution = contribution + $contribution WHERE guild_no = $guild",
            ("$guild", guildNo), ("$funds", funds), ("$contribution", contribution));

    /// <summary>
    /// Null when the account is in no guild. The LEFT JOIN keeps members who have no departure
    /// record; an inner join would make them look guildless.
    /// </summary>
    public GuildMemberProperty? MemberOf(long userNo) =>
        ReadMembers($"SELECT {MemberColumns} FROM guild_members m LEFT JOIN guild_departures d ON d.user_no = m.user_no WHERE m.user_no = $user",
            ("$user", userNo)).FirstOrDefault();

    /// <summary>The guild's members, leader first, then by grade and joining order.</summary>
    public List<GuildMemberProperty> Members(long guildNo) =>
        ReadMembers($"SELECT {MemberColumns} FROM guild_members m LEFT JOIN guild_departures d ON d.user_no = m.user_no "
            + "WHERE m.guild_no = $guild ORDER BY m.grade, m.registered, m.user_no", ("$guild", guildNo));

    /// <summary>
    /// SQLite returns the count as a boxed long, which has to be unboxed as long before it can be
    /// narrowed to int.
    /// </summary>
    public int MemberCount(long guildNo) =>
        (int)(long)database.Scalar("SELECT COUNT(*) FROM guild_members WHERE guild_no = $guild", ("$guild", guildNo))!;

    public int CountOfGrade(long guildNo, GuildMemberGrade grade) =>
        (int)(long)database.Scalar("SELECT COUNT(*) FROM guild_members WHERE guild_no = $guild AND grade = $grade",
            ("$guild", guildNo), ("$grade", (int)grade))!;

    /// <summary>Makes the account a member; its applications and invitations end.</summary>
    public void AddMember(long guildNo, long userNo, GuildMemberGrade grade, DateTime now)
    {
        using WriteScope transaction = database.Write();
        // Contribution and attendance are not given, so a new member starts with the table's
        // defaults for both, even after earlier membership of the same guild.
        database.Execute("INSERT INTO guild_members (user_no, guild_no, grade, registered) VALUES ($user, $guild, $grade, $now)",
            ("$user", userNo), ("$guild", guildNo), ("$grade", (int)grade), ("$now", now.Ticks));
        // Filtered by account alone, so requests to other guilds end too, not just the one to the
        // guild joined.
        database.Execute("DELETE FROM guild_applications WHERE user_no = $user", ("$user", userNo));
        database.Execute("DELETE FROM guild_invitations WHERE user_no = $user", ("$user", userNo));
        transaction.Commit();
    }

    /// <summary>Takes the account out of its guild and remembers when, for the wait before it may join again.</summary>
    public void RemoveMember(long userNo, DateTime now)
    {
        using WriteScope transaction = database.Write();
        database.Execute("DELETE FROM guild_members WHERE user_no = $user", ("$user", userNo));
        // One row per account holds only the latest departure; leaving again overwrites the time.
        // It is written even when the account had no member row to delete.
        database.Execute("INSERT INTO guild_departures (user_no, left_at) VALUES ($user, $now) ON CONFLICT(user_no) DO UPDATE SET left_at = excluded.left_at",
            ("$user", userNo), ("$now", now.Ticks));
        transaction.Commit();
    }

    public void SetGrade(long userNo, GuildMemberGrade grade) =>
        database.Execute("UPDATE guild_members SET grade = $grade WHERE user_no = $user", ("$user", userNo), ("$grade", (int)grade));

    /// <summary>Marks today's attendance; false when the member had attended on this day already.</summary>
    public bool Attend(long userNo, DateTime now, long contribution) =>
        database.Execute(
            "UPDATE guild_members SET attendance = $now, contribution = contribution + $contribution WHERE user_no = $user AND attendance < $day",
            ("$user", userNo), ("$now", now.Ticks), ("$day", now.Date.Ticks), ("$contribution", contribution)) > 0;

    /// <summary>
    /// The pattern matches only a stored number, so an account without a departure record gives
    /// null.
    /// </summary>
    public DateTime? LeftAt(long userNo) =>
        database.Scalar("SELECT left_at FROM guild_departures WHERE user_no = $user", ("$user", userNo)) is long ticks
            ? new DateTime(ticks, DateTimeKind.Unspecified) : null;

    /// <summary>
    /// False when the insert was ignored because the application already exists; the existing row
    /// keeps its first time and so its place in the oldest-first list.
    /// </summary>
    public bool Apply(long userNo, long guildNo, DateTime now) =>
        database.Execute("INSERT OR IGNORE INTO guild_applications (user_no, guild_no, registered) VALUES ($user, $guild, $now)",
            ("$user", userNo), ("$guild", guildNo), ("$now", now.Ticks)) > 0;

    /// <summary>
    /// True only when a row was really deleted, so a caller can tell a withdrawn or answered
    /// application from one that was not there.
    /// </summary>
    public bool EndApplication(long userNo, long guildNo) =>
        database.Execute("DELETE FROM guild_applications WHERE user_no = $user AND guild_no = $guild", ("$user", userNo), ("$guild", guildNo)) > 0;

    public int ApplicationCount(long userNo) =>
        (int)(long)database.Scalar("SELECT COUNT(*) FROM guild_applications WHERE user_no = $user", ("$user", userNo))!;

    /// <summary>The applications waiting for the guild, oldest first.</summary>
    public List<GuildWaitingMemberProperty> Applications(long guildNo, long? userNo = null)
    {
        using SqliteCommand command = database.Command(
            "SELECT user_no, registered FROM guild_applications WHERE guild_no = $guild AND ($user IS NULL OR user_no = $user) ORDER BY registered, user_no",
            ("$guild", guildNo), ("$user", userNo));
        using SqliteDataReader reader = command.ExecuteReader();
        // A NULL $user makes the first half of the filter true for every row, listing all
        // applicants; a number narrows the list to that account, giving at most its own entry.
        var applications = new List<GuildWaitingMemberProperty>();
        while (reader.Read())
        {
            applications.Add(new GuildWaitingMemberProperty
            {
                UserNo = reader.GetInt64(0), GuildNo = guildNo, State = 1, RegistrationDate = new DateTime(reader.GetInt64(1), DateTimeKind.Unspecified),
            });
        }
        return applications;
    }

    /// <summary>
    /// As with Apply, a repeated invitation is ignored, returns false and leaves the first
    /// invitation's time unchanged.
    /// </summary>
    public bool Invite(long userNo, long guildNo, DateTime now) =>
        database.Execute("INSERT OR IGNORE INTO guild_invitations (user_no, guild_no, invited) VALUES ($user, $guild, $now)",
            ("$user", userNo), ("$guild", guildNo), ("$now", now.Ticks)) > 0;

    public bool EndInvitation(long userNo, long guildNo) =>
        database.Execute("DELETE FROM guild_invitations WHERE user_no = $user AND guild_no = $guild", ("$user", userNo), ("$guild", guildNo)) > 0;

    /// <summary>The invitations the account holds, oldest first, optionally of one guild.</summary>
    public List<GuildInvitationProperty> Invitations(long userNo, long? guildNo = null)
    {
        using SqliteCommand command = database.Command(
            "SELECT guild_no, invited FROM guild_invitations WHERE user_no = $user AND ($guild IS NULL OR guild_no = $guild) ORDER BY invited, guild_no",
            ("$user", userNo), ("$guild", guildNo));
        using SqliteDataReader reader = command.ExecuteReader();
        var invitations = new List<GuildInvitationProperty>();
        while (reader.Read())
            invitations.Add(new GuildInvitationProperty { UserNo = userNo, GuildNo = reader.GetInt64(0), InvitedDate = new DateTime(reader.GetInt64(1), DateTimeKind.Unspecified) });
        return invitations;
    }

    /// <summary>
    /// Expired buffs are returned as well, since the query doesn't look at the time; callers
    /// compare BuffExpiredTime themselves.
    /// </summary>
    public List<GuildBuffProperty> Buffs(long guildNo)
    {
        using SqliteCommand command = database.Command("SELECT data_id, expires FROM guild_buffs WHERE guild_no = $guild ORDER BY data_id", ("$guild", guildNo));
        using SqliteDataReader reader = command.ExecuteReader();
        var buffs = new List<GuildBuffProperty>();
        while (reader.Read())
            buffs.Add(new GuildBuffProperty { GuildNo = guildNo, DataId = (short)reader.GetInt32(0), BuffExpiredTime = new DateTime(reader.GetInt64(1), DateTimeKind.Unspecified) });
        return buffs;
    }

    /// <summary>
    /// Replaces the expiry instead of extending it: with 3 days left, passing a time 7 days ahead
    /// leaves 7 days, not 10. The id must fit in a short, as Buffs reads it back as one.
    /// </summary>
    public void SetBuff(long guildNo, int dataId, DateTime expires) =>
        database.Execute("INSERT INTO guild_buffs (guild_no, data_id, expires) VALUES ($guild, $id, $expires) "
            + "ON CONFLICT(guild_no, data_id) DO UPDATE SET expires = excluded.expires",
            ("$guild", guildNo), ("$id", dataId), ("$expires", expires.Ticks));

    /// <summary>Drops the account's applications, invitations and departure record (its membership is the caller's).</summary>
    public void ForgetAccount(long userNo)
    {
        // RemoveMember writes a departure record, so it has to run before this method; run
        // afterwards, it would leave a new record for the forgotten account.
        foreach (string table in new[] { "guild_applications", "guild_invitations", "guild_departures" })
            database.Execute("DELETE FROM " + table + " WHERE user_no = $user", ("$user", userNo));
    }

    private List<GuildProperty> ReadGuilds(string sql, params (string, object?)[] parameters)
    {
        using SqliteCommand command = database.Command(sql, parameters);
        using SqliteDataReader reader = command.ExecuteReader();
        var guilds = new List<GuildProperty>();
        while (reader.Read())
        {
            // Introduction and notice may be NULL in the table and become empty strings, so
            // callers get no null text from here.
            guilds.Add(new GuildProperty
            {
                GuildNo = reader.GetInt64(0), GuildName = reader.GetString(1), GuildLevel = (byte)reader.GetInt32(2), LeaderUserNo = reader.GetInt64(3),
                EmblemId = (short)reader.GetInt32(4), OpenType = (byte)reader.GetInt32(5), JoinType = (byte)reader.GetInt32(6),
                GuildContribution = reader.GetInt64(7), GuildFunds = reader.GetInt64(8),
                Introduction = reader.IsDBNull(9) ? "" : reader.GetString(9), Notice = reader.IsDBNull(10) ? "" : reader.GetString(10),
                Created = new DateTime(reader.GetInt64(11), DateTimeKind.Unspecified),
            });
        }
        return guilds;
    }

    private List<GuildMemberProperty> ReadMembers(string sql, params (string, object?)[] parameters)
    {
        using SqliteCommand command = database.Command(sql, parameters);
        using SqliteDataReader reader = command.ExecuteReader();
        var members = new List<GuildMemberProperty>();
        while (reader.Read())
        {
            // WithdrawalDate is when the account last left a guild before this membership; without
            // a departure record it is the default DateTime, 1 January of year 1, not null.
            members.Add(new GuildMemberProperty
            {
                UserNo = reader.GetInt64(0), GuildNo = reader.GetInt64(1), Grade = (byte)reader.GetInt32(2), Contribution = reader.GetInt64(3),
                RegistrationDate = new DateTime(reader.GetInt64(4), DateTimeKind.Unspecified),
                AttendanceDate = new DateTime(reader.GetInt64(5), DateTimeKind.Unspecified),
                WithdrawalDate = reader.IsDBNull(6) ? default : new DateTime(reader.GetInt64(6), DateTimeKind.Unspecified),
            });
        }
        return members;
    }
}
