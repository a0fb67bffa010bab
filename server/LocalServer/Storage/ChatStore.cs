using GameStruct;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// The recent chat lines of each channel (0 the whole server, else a guild's number), at most
/// <see cref="LinesPerChannel"/> each, stored as the data they are; and the chat reports.
/// </summary>
internal sealed class ChatStore(ServerDatabase database)
{
    public const int LinesPerChannel = 25;

    /// <summary>Stores the line under the next index, which is written into it, and drops the channel's oldest beyond the cap.</summary>
    public Chat Add(long channel, Chat line)
    {
        using WriteScope transaction = database.Write();
        database.Execute(
            "INSERT INTO chat_lines (channel, type, user_no, name, content, server_level, server_no, stage_ranking, costume_id, chat_time, military_rank) "
            + "VALUES ($channel, $type, $user, $name, $content, $level, $server, $stage, $costume, $time, $rank)",
            ("$channel", channel), ("$type", (int)line.Type), ("$user", line.UserNo), ("$name", line.Name ?? ""), ("$content", line.Content ?? ""),
            ("$level", line.ServerLevel), ("$server", line.ServerNo), ("$stage", line.StageRanking), ("$costume", (int)line.CostumeId),
            ("$time", line.ChatTime.Ticks), ("$rank", (int)line.MilitaryRank));
        line.Index = (long)database.Scalar("SELECT last_insert_rowid()")!;
        database.Execute(
            "DELETE FROM chat_lines WHERE channel = $channel AND id NOT IN (SELECT id FROM chat_lines WHERE channel = $channel ORDER BY id DESC LIMIT $keep)",
            ("$channel", channel), ("$keep", LinesPerChannel));
        transaction.Commit();
        return line;
    }

    /// <summary>The channel's kept lines, oldest first.</summary>
    public List<Chat> Recent(long channel)
    {
        using SqliteCommand command = database.Command(
            "SELECT id, type, user_no, name, content, server_level, server_no, stage_ranking, costume_id, chat_time, military_rank "
            + "FROM chat_lines WHERE channel = $channel ORDER BY id", ("$channel", channel));
        using SqliteDataReader reader = command.ExecuteReader();
        var lines = new List<Chat>();
        while (reader.Read())
        {
            lines.Add(new Chat
            {
                Index = reader.GetInt64(0), Type = (ChatType)reader.GetInt32(1), UserNo = reader.GetInt64(2), Name = reader.GetString(3),
                Content = reader.GetString(4), ServerLevel = reader.GetInt32(5), ServerNo = reader.GetInt32(6), StageRanking = reader.GetInt32(7),
                CostumeId = (byte)reader.GetInt32(8), ChatTime = new DateTime(reader.GetInt64(9), DateTimeKind.Unspecified),
                MilitaryRank = (byte)reader.GetInt32(10),
            });
        }
        return lines;
    }

    /// <summary>Records a report; false when the reporter had reported that player already.</summary>
    public bool Report(long reporter, long reported, DateTime now) =>
        database.Execute("INSERT OR IGNORE INTO chat_reports (reporter, reported, reported_at) VALUES ($reporter, $reported, $now)",
            ("$reporter", reporter), ("$reported", reported), ("$now", now.Ticks)) > 0;

    public int ReportsSince(long reporter, DateTime since) =>
        (int)(long)database.Scalar("SELECT COUNT(*) FROM chat_reports WHERE reporter = $reporter AND reported_at >= $since",
            ("$reporter", reporter), ("$since", since.Ticks))!;
}
