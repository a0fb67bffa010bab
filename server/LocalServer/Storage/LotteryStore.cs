using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>A past draw: its winning number, its whole prize and the winners' nicknames.</summary>
internal sealed record LotteryDraw(int Number, int Prize, List<string> Winners);

/// <summary>The lottery's tickets (one per account and draw) and its past draws.</summary>
internal sealed class LotteryStore(ServerDatabase database)
{
    public LotteryTicketProperty Ticket(long userNo)
    {
        using SqliteCommand command = database.Command("SELECT number, win FROM lottery_tickets WHERE user_no = $user", ("$user", userNo));
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read()
            ? new LotteryTicketProperty { UserNo = userNo, LotteryNumbers = reader.GetInt32(0), Win = (byte)reader.GetInt32(1) }
            : new LotteryTicketProperty { UserNo = userNo };
    }

    /// <summary>Holds <paramref name="number"/> for the account unless it already holds a ticket; false then.</summary>
    public bool Buy(long userNo, int number) =>
        database.Execute(
            "INSERT INTO lottery_tickets (user_no, number) VALUES ($user, $number) "
            + "ON CONFLICT(user_no) DO UPDATE SET number = excluded.number, win = 0 WHERE lottery_tickets.number = 0",
            ("$user", userNo), ("$number", number)) > 0;

    /// <summary>The accounts holding <paramref name="number"/> and their nicknames, in account order.</summary>
    public List<(long UserNo, string Name)> Holders(int number)
    {
        using SqliteCommand command = database.Command(
            "SELECT t.user_no, a.name FROM lottery_tickets t JOIN accounts a ON a.user_no = t.user_no WHERE t.number = $number ORDER BY t.user_no",
            ("$number", number));
        using SqliteDataReader reader = command.ExecuteReader();
        var holders = new List<(long, string)>();
        while (reader.Read())
            holders.Add((reader.GetInt64(0), reader.GetString(1)));
        return holders;
    }

    /// <summary>Records the draw, marks the winners' tickets and ends every ticket of the draw.</summary>
    public void Close(DateTime drawn, int number, int prize, IReadOnlyList<(long UserNo, string Name)> winners)
    {
        database.Execute("INSERT INTO lottery_draws (drawn, number, prize) VALUES ($drawn, $number, $prize)",
            ("$drawn", drawn.Ticks), ("$number", number), ("$prize", prize));
        long drawNo = (long)database.Scalar("SELECT last_insert_rowid()")!;
        database.Execute("UPDATE lottery_tickets SET win = CASE WHEN number = $number THEN 1 ELSE 0 END, number = 0", ("$number", number));
        foreach ((_, string name) in winners)
            database.Execute("INSERT INTO lottery_winners (draw_no, name) VALUES ($draw, $name)", ("$draw", drawNo), ("$name", name));
    }

    public LotteryDraw? LastDraw()
    {
        using SqliteCommand command = database.Command("SELECT draw_no, number, prize FROM lottery_draws ORDER BY draw_no DESC LIMIT 1");
        long drawNo;
        int number, prize;
        using (SqliteDataReader reader = command.ExecuteReader())
        {
            if (!reader.Read())
                return null;
            (drawNo, number, prize) = (reader.GetInt64(0), reader.GetInt32(1), reader.GetInt32(2));
        }
        using SqliteCommand names = database.Command("SELECT name FROM lottery_winners WHERE draw_no = $draw ORDER BY rowid", ("$draw", drawNo));
        return new LotteryDraw(number, prize, database.ReadColumn<string>(names));
    }
}
