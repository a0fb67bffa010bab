using GameStruct;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Accounts and their record storage.</summary>
internal sealed class AccountStore(ServerDatabase database)
{
    /// <summary>The tables whose rows belong to one account, by its user_no column.</summary>
    private static readonly string[] OwnedTables =
    [
        "records", "profiles", "raid_records", "tower_scores", "mails", "client_logs", "achievement_logs",
        "lottery_tickets", "coupon_uses", "guild_members", "chat_lines", "daily_uses",
        "pack_deliveries", "upload_ledger", "upload_paid_goods", "achievement_claims",
    ];

    private readonly ProfileStore profiles = new(database);

    public ProfileStore Profiles => profiles;

    public DuelLadderStore Ladder { get; } = new(database);

    public RaidRecordStore Raids { get; } = new(database);

    public UploadLedgerStore Ledger { get; } = new(database);

    public AchievementClaimStore AchievementClaims { get; } = new(database);

    public AccountRow? FindByDigest(byte[] digest) =>
        ReadAccount("SELECT user_no, id_digest, name, block_reason, block_until FROM accounts WHERE id_digest = $digest",
            ("$digest", digest));

    public AccountRow? Find(long userNo) =>
        ReadAccount("SELECT user_no, id_digest, name, block_reason, block_until FROM accounts WHERE user_no = $user",
            ("$user", userNo));

    public AccountRow? FindByNameKey(string nameKey) =>
        ReadAccount("SELECT user_no, id_digest, name, block_reason, block_until FROM accounts WHERE name_key = $key",
            ("$key", nameKey));

    public bool NameTaken(string nameKey) =>
        database.Scalar("SELECT 1 FROM accounts WHERE name_key = $key", ("$key", nameKey)) is not null;

    /// <summary>
    /// Adds the account, its starting records, its place at the bottom of the duel ladder and its raid
    /// record in one transaction. <paramref name="starter"/> gets the new account number and its duel rank.
    /// The number is <paramref name="userNo"/> when one is given (it must be free), else the next one.
    /// </summary>
    public AccountRow Create(byte[] digest, string name, string nameKey, DateTime now, Func<long, int, PropertyStorage> starter, long? userNo = null)
    {
        using WriteScope transaction = database.Write();
        database.Execute(
            "INSERT INTO accounts (user_no, id_digest, name, name_key, created) VALUES ($user, $digest, $name, $key, $created)",
            ("$user", userNo), ("$digest", digest), ("$name", name), ("$key", nameKey), ("$created", now.Ticks));
        long number = (long)database.Scalar("SELECT last_insert_rowid()")!;
        int rank = Ladder.Join(number);
        Raids.Open(number);
        PropertyStorage records = starter(number, rank);
        database.Execute("INSERT INTO records (user_no, storage) VALUES ($user, $storage)",
            ("$user", number), ("$storage", RecordBlob.Encode(records)));
        profiles.Save(number, records);
        Ledger.Start(number, now);
        transaction.Commit();
        return new AccountRow(number, digest, name, BlockReasonType.NONE, default);
    }

    /// <summary>
    /// Gives every account that predates the ladder, raid and profile tables its rows there: a rank at the
    /// bottom (in account order) and a profile read from its records.
    /// </summary>
    public void FillServerRecords()
    {
        using SqliteCommand missing = database.Command(
            "SELECT a.user_no FROM accounts a WHERE NOT EXISTS (SELECT 1 FROM duel_ladder d WHERE d.user_no = a.user_no) "
            + "OR NOT EXISTS (SELECT 1 FROM profiles p WHERE p.user_no = a.user_no) ORDER BY a.user_no");
        List<long> accounts = database.ReadColumn<long>(missing);
        if (accounts.Count == 0)
            return;
        using WriteScope transaction = database.Write();
        foreach (long userNo in accounts)
        {
            if (Ladder.Find(userNo) is null)
                Ladder.Join(userNo);
            Raids.Open(userNo);
            profiles.Save(userNo, LoadRecords(userNo));
        }
        transaction.Commit();
    }

    public PropertyStorage LoadRecords(long userNo)
    {
        var bytes = (byte[]?)database.Scalar("SELECT storage FROM records WHERE user_no = $user", ("$user", userNo))
            ?? throw new InvalidOperationException($"account {userNo} has no records");
        return RecordBlob.Decode(bytes);
    }

    /// <summary>The account's records; null when the stored copy no longer decodes.</summary>
    public PropertyStorage? TryLoadRecords(long userNo)
    {
        try
        {
            return LoadRecords(userNo);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Stores the account's records and refreshes what the boards show of them.</summary>
    public void SaveRecords(long userNo, PropertyStorage storage)
    {
        using WriteScope transaction = database.Write();
        database.Execute("UPDATE records SET storage = $storage WHERE user_no = $user",
            ("$user", userNo), ("$storage", RecordBlob.Encode(storage)));
        profiles.Save(userNo, storage);
        transaction.Commit();
    }

    /// <summary>The diamonds of the account's stored records.</summary>
    public long Diamonds(long userNo) => LoadRecords(userNo).UserProp?.Diamond ?? 0;

    /// <summary>Takes <paramref name="cost"/> diamonds from the stored balance; false, with nothing taken, when it holds fewer.</summary>
    public bool TrySpendDiamonds(long userNo, long cost)
    {
        if (cost <= 0)
            return true;
        using WriteScope transaction = database.Write();
        PropertyStorage records = LoadRecords(userNo);
        if (records.UserProp is not { } user || user.Diamond < cost)
            return false;
        user.Diamond -= cost;
        SaveRecords(userNo, records);
        Ledger.Charge(userNo, cost);
        transaction.Commit();
        return true;
    }

    /// <summary>Gives the account a new name; false when another account holds the name.</summary>
    public bool Rename(long userNo, string name, string nameKey)
    {
        if (database.Scalar("SELECT 1 FROM accounts WHERE name_key = $key AND user_no <> $user", ("$key", nameKey), ("$user", userNo)) is not null)
            return false;
        using WriteScope transaction = database.Write();
        database.Execute("UPDATE accounts SET name = $name, name_key = $key WHERE user_no = $user",
            ("$user", userNo), ("$name", name), ("$key", nameKey));
        PropertyStorage records = LoadRecords(userNo);
        if (records.UserProp is { } user)
            user.UserName = name;
        SaveRecords(userNo, records);
        transaction.Commit();
        return true;
    }

    /// <summary>Removes the account and every row that belongs to it; the accounts below it on the duel ladder move up.</summary>
    public void Delete(long userNo)
    {
        using WriteScope transaction = database.Write();
        Ladder.Leave(userNo);
        foreach (string table in OwnedTables)
            database.Execute("DELETE FROM " + table + " WHERE user_no = $user", ("$user", userNo));
        database.Execute("DELETE FROM chat_reports WHERE reporter = $user OR reported = $user", ("$user", userNo));
        database.Execute("DELETE FROM accounts WHERE user_no = $user", ("$user", userNo));
        transaction.Commit();
    }

    public void SetBlock(long userNo, BlockReasonType reason, DateTime until) =>
        database.Execute("UPDATE accounts SET block_reason = $reason, block_until = $until WHERE user_no = $user",
            ("$user", userNo), ("$reason", (int)reason), ("$until", until.Ticks));

    private AccountRow? ReadAccount(string sql, params (string, object?)[] parameters)
    {
        using SqliteCommand command = database.Command(sql, parameters);
        using SqliteDataReader reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new AccountRow(
            reader.GetInt64(0),
            (byte[])reader.GetValue(1),
            reader.GetString(2),
            (BlockReasonType)reader.GetInt32(3),
            new DateTime(reader.GetInt64(4), DateTimeKind.Unspecified));
    }
}
