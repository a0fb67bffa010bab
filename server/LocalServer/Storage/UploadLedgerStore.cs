using GameStruct;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// What the server paid and charged each account since its last stored upload (the diamonds here, the gold and item
/// counts in upload_paid_goods), and when that upload came. A payment the client had not received when it sent that
/// upload is carried over to the next one, once. An account whose records the server itself replaced is open: its next <see cref="OpenUploads"/> uploads are taken as they come (the
/// client recomputes its figures from the new records over its first minute), the last as the new starting point.
/// </summary>
internal sealed class UploadLedgerStore(ServerDatabase database)
{
    /// <summary>Uploads of about a minute: the records' first upload and the figures recomputed after it.</summary>
    public const int OpenUploads = 6;

    public UploadLedger? Find(long userNo)
    {
        using SqliteCommand command = database.Command(
            "SELECT since, paid, carried, charged, open, stage FROM upload_ledger WHERE user_no = $user", ("$user", userNo));
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read()
            ? new UploadLedger(new DateTime(reader.GetInt64(0), DateTimeKind.Unspecified), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt32(4), reader.GetInt32(5))
            : null;
    }

    /// <summary>
    /// An upload was stored at <paramref name="now"/>: the ledger starts again from it, carrying <paramref name="carried"/>
    /// of what was paid, with <paramref name="openUploads"/> uploads still taken as they come.
    /// </summary>
    public void Start(long userNo, DateTime now, long carried = 0, int openUploads = 0) =>
        Reset(userNo, now, Math.Max(0, carried), Math.Max(0, openUploads));

    /// <summary>The server replaced the records (or kept no ledger for them yet): the next uploads are taken as they come.</summary>
    public void Open(long userNo, DateTime now) => Reset(userNo, now, 0, OpenUploads);

    public void Pay(long userNo, long diamonds) => Add(userNo, "paid", diamonds);

    /// <summary>Pays the reward: its diamonds, or its gold or item count.</summary>
    public void Pay(long userNo, RewardData? reward)
    {
        if (reward is null || !double.IsFinite(reward.Value) || reward.Value <= 0)
            return;
        if (reward.ItemType == ItemType.DIAMOND)
            Pay(userNo, (long)Math.Min(reward.Value, long.MaxValue));
        else if (reward.ItemType is ItemType.GOLD or ItemType.GROCERY)
            database.Execute(
                "INSERT INTO upload_paid_goods (user_no, item_type, item_id, paid) VALUES ($user, $type, $id, $value) "
                + "ON CONFLICT (user_no, item_type, item_id) DO UPDATE SET paid = paid + excluded.paid",
                ("$user", userNo), ("$type", (int)reward.ItemType), ("$id", reward.ItemType == ItemType.GOLD ? 0 : reward.DataId), ("$value", reward.Value));
    }

    /// <summary>
    /// The gold (item id 0) and the item counts paid since the last stored upload, with those paid before it, which the
    /// client may not have taken by then.
    /// </summary>
    public PaidGoods PaidGoods(long userNo)
    {
        using SqliteCommand command = database.Command(
            "SELECT item_type, item_id, paid + carried FROM upload_paid_goods WHERE user_no = $user", ("$user", userNo));
        using SqliteDataReader reader = command.ExecuteReader();
        var paid = new Dictionary<(ItemType, int), double>();
        while (reader.Read())
            paid[((ItemType)reader.GetInt32(0), reader.GetInt32(1))] = reader.GetDouble(2);
        return new PaidGoods(paid);
    }

    public void Charge(long userNo, long diamonds) => Add(userNo, "charged", diamonds);

    /// <summary>Notes that the first clears of the stages up to <paramref name="stage"/> were credited.</summary>
    public void CreditStage(long userNo, int stage) =>
        database.Execute("UPDATE upload_ledger SET stage = MAX(stage, $stage) WHERE user_no = $user", ("$user", userNo), ("$stage", stage));

    private void Reset(long userNo, DateTime now, long carried, int open)
    {
        database.Execute(
            "INSERT INTO upload_ledger (user_no, since, paid, carried, charged, open) VALUES ($user, $since, 0, $carried, 0, $open) "
            + "ON CONFLICT (user_no) DO UPDATE SET since = excluded.since, paid = 0, carried = excluded.carried, charged = 0, open = excluded.open",
            ("$user", userNo), ("$since", now.Ticks), ("$carried", carried), ("$open", open));
        // the goods paid before the upload are carried to the next one, once; an open ledger takes the uploads as they come
        database.Execute("DELETE FROM upload_paid_goods WHERE user_no = $user AND (paid = 0 OR $open > 0)", ("$user", userNo), ("$open", open));
        database.Execute("UPDATE upload_paid_goods SET carried = paid, paid = 0 WHERE user_no = $user", ("$user", userNo));
    }

    // The column is one of the two names above, never outside input.
    private void Add(long userNo, string column, long diamonds)
    {
        if (diamonds > 0)
            database.Execute($"UPDATE upload_ledger SET {column} = {column} + $diamonds WHERE user_no = $user", ("$user", userNo), ("$diamonds", diamonds));
    }
}

/// <summary>
/// Diamonds paid since the upload stored at <see cref="Since"/>, carried over from before it, and charged since; the
/// uploads still taken as they come; and the highest hunting stage whose first clear was credited.
/// </summary>
internal sealed record UploadLedger(DateTime Since, long Paid, long Carried, long Charged, int OpenUploads, int CreditedStage);

/// <summary>The gold and item counts the server paid an account that its next upload may hold more of.</summary>
internal sealed class PaidGoods(IReadOnlyDictionary<(ItemType Type, int Id), double> paid)
{
    public double Gold => paid.GetValueOrDefault((ItemType.GOLD, 0));

    /// <summary>The count paid of the item (a grocery item by its id).</summary>
    public double Item(int itemId) => paid.GetValueOrDefault((ItemType.GROCERY, itemId));
}
