using GameStruct;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// The mails waiting for their accounts, and the grants on their way to them: a mail taken, or a reward granted, is
/// kept "in delivery" until the answer that carries it has gone out (<see cref="Delivered"/>); one whose answer never
/// went out is a mail again at the account's next login (<see cref="ReturnUndelivered"/>).
/// </summary>
internal sealed class MailStore(ServerDatabase database)
{
    /// <summary>A grant that comes back as a mail can be collected for at least this long.</summary>
    public static readonly TimeSpan ReturnedLife = TimeSpan.FromDays(30);

    private const string Columns = "instance_id, user_no, title, content, item_type, item_id, value, received, expires";

    /// <summary>Stores the mail under a new instance id, which is written into it.</summary>
    public MailProperty Insert(MailProperty mail) => Insert(mail, inDelivery: false);

    /// <summary>Stores a reward that an answer carries, in delivery, under a new instance id.</summary>
    public MailProperty InsertInDelivery(MailProperty mail) => Insert(mail, inDelivery: true);

    private MailProperty Insert(MailProperty mail, bool inDelivery)
    {
        database.Execute(
            "INSERT INTO mails (user_no, title, content, item_type, item_id, value, received, expires, in_delivery) "
            + "VALUES ($user, $title, $content, $type, $item, $value, $received, $expires, $delivery)",
            ("$user", mail.UserNo), ("$title", mail.Title), ("$content", mail.Content), ("$type", (int)mail.AttachItemType),
            ("$item", mail.AttachItemId), ("$value", mail.Value), ("$received", mail.ReceiveTime.Ticks),
            ("$expires", mail.ExpiredTime.Ticks), ("$delivery", inDelivery ? 1 : 0));
        mail.InstanceId = (long)database.Scalar("SELECT last_insert_rowid()")!;
        return mail;
    }

    public List<MailProperty> Live(long userNo, DateTime now) =>
        Read($"SELECT {Columns} FROM mails WHERE user_no = $user AND in_delivery = 0 AND expires > $now ORDER BY instance_id",
            ("$user", userNo), ("$now", now.Ticks));

    /// <summary>Puts the account's own unexpired mails among <paramref name="instanceIds"/> in delivery and returns them.</summary>
    public List<MailProperty> Take(long userNo, IEnumerable<long> instanceIds, DateTime now)
    {
        var taken = new List<MailProperty>();
        using WriteScope transaction = database.Write();
        foreach (long id in instanceIds.Distinct())
        {
            List<MailProperty> found = Read(
                $"SELECT {Columns} FROM mails WHERE instance_id = $id AND user_no = $user AND in_delivery = 0 AND expires > $now",
                ("$id", id), ("$user", userNo), ("$now", now.Ticks));
            if (found.Count == 0)
                continue;
            database.Execute("UPDATE mails SET in_delivery = 1 WHERE instance_id = $id", ("$id", id));
            taken.Add(found[0]);
        }
        transaction.Commit();
        return taken;
    }

    /// <summary>The answer that carried these mails has gone out: they are gone.</summary>
    public void Delivered(IEnumerable<long> instanceIds)
    {
        using WriteScope transaction = database.Write();
        foreach (long id in instanceIds)
            database.Execute("DELETE FROM mails WHERE instance_id = $id AND in_delivery = 1", ("$id", id));
        transaction.Commit();
    }

    /// <summary>
    /// Makes the account's grants whose answer never went out mails again, each collectable for at least
    /// <see cref="ReturnedLife"/>; answers how many.
    /// </summary>
    public int ReturnUndelivered(long userNo, DateTime now) =>
        database.Execute("UPDATE mails SET in_delivery = 0, expires = MAX(expires, $until) WHERE user_no = $user AND in_delivery = 1",
            ("$user", userNo), ("$until", (now + ReturnedLife).Ticks));

    /// <summary>Removes and returns the account's mails that have expired.</summary>
    public List<MailProperty> TakeExpired(long userNo, DateTime now)
    {
        List<MailProperty> expired = Read($"SELECT {Columns} FROM mails WHERE user_no = $user AND in_delivery = 0 AND expires <= $now",
            ("$user", userNo), ("$now", now.Ticks));
        if (expired.Count > 0)
            database.Execute("DELETE FROM mails WHERE user_no = $user AND in_delivery = 0 AND expires <= $now", ("$user", userNo), ("$now", now.Ticks));
        return expired;
    }

    private List<MailProperty> Read(string sql, params (string, object?)[] parameters)
    {
        using SqliteCommand command = database.Command(sql, parameters);
        using SqliteDataReader reader = command.ExecuteReader();
        var mails = new List<MailProperty>();
        while (reader.Read())
        {
            mails.Add(new MailProperty
            {
                InstanceId = reader.GetInt64(0),
                UserNo = reader.GetInt64(1),
                Title = reader.IsDBNull(2) ? null : reader.GetString(2),
                Content = reader.IsDBNull(3) ? null : reader.GetString(3),
                AttachItemType = (ItemType)reader.GetInt32(4),
                AttachItemId = reader.GetInt32(5),
                Value = reader.GetDouble(6),
                ReceiveTime = new DateTime(reader.GetInt64(7), DateTimeKind.Unspecified),
                ExpiredTime = new DateTime(reader.GetInt64(8), DateTimeKind.Unspecified),
            });
        }
        return mails;
    }
}
