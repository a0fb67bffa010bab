using GameStruct;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Accounts and their record storage.</summary>
internal sealed class AccountStore(ServerDatabase database)
{
    public AccountRow? FindByDigest(byte[] digest) =>
        ReadAccount("SELECT user_no, id_digest, name, block_reason, block_until FROM accounts WHERE id_digest = $digest",
            ("$digest", digest));

    public AccountRow? Find(long userNo) =>
        ReadAccount("SELECT user_no, id_digest, name, block_reason, block_until FROM accounts WHERE user_no = $user",
            ("$user", userNo));

    public bool NameTaken(string nameKey) =>
        database.Scalar("SELECT 1 FROM accounts WHERE name_key = $key", ("$key", nameKey)) is not null;

    public long Count() => (long)database.Scalar("SELECT COUNT(*) FROM accounts")!;

    /// <summary>
    /// Adds the account and its starting records in one transaction. <paramref name="starter"/> gets the
    /// new account number and the account count before it (for the next duel rank).
    /// </summary>
    public AccountRow Create(byte[] digest, string name, string nameKey, DateTime now, Func<long, long, PropertyStorage> starter)
    {
        using SqliteTransaction transaction = database.Connection.BeginTransaction();
        long before = Count();
        database.Execute(
            "INSERT INTO accounts (id_digest, name, name_key, created) VALUES ($digest, $name, $key, $created)",
            ("$digest", digest), ("$name", name), ("$key", nameKey), ("$created", now.Ticks));
        long userNo = (long)database.Scalar("SELECT last_insert_rowid()")!;
        database.Execute("INSERT INTO records (user_no, storage) VALUES ($user, $storage)",
            ("$user", userNo), ("$storage", RecordBlob.Encode(starter(userNo, before))));
        transaction.Commit();
        return new AccountRow(userNo, digest, name, BlockReasonType.NONE, default);
    }

    public PropertyStorage LoadRecords(long userNo)
    {
        var bytes = (byte[]?)database.Scalar("SELECT storage FROM records WHERE user_no = $user", ("$user", userNo))
            ?? throw new InvalidOperationException($"account {userNo} has no records");
        return RecordBlob.Decode(bytes);
    }

    public void SaveRecords(long userNo, PropertyStorage storage) =>
        database.Execute("UPDATE records SET storage = $storage WHERE user_no = $user",
            ("$user", userNo), ("$storage", RecordBlob.Encode(storage)));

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
