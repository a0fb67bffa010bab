using GameStruct;
using LocalServer.Tables;

namespace LocalServer.Storage;

/// <summary>
/// How many deliveries of each diamond pack the server has accepted for each account. The accounts there were before the
/// server counted start from the purchases their stored records show, once.
/// </summary>
internal sealed class PackDeliveryStore(ServerDatabase database)
{
    private const string SeededKey = "pack_deliveries_seeded";

    /// <summary>
    /// The first time the server counts: each account's deliveries of each pack are the purchases of it its stored
    /// records hold (an item of the pack's number), so a player who bought before gets the bonus that is due.
    /// </summary>
    public void SeedOnce(ServerStateStore state, AccountStore accounts, IReadOnlyCollection<int> packIds)
    {
        if (state.GetNumber(SeededKey, 0) != 0)
            return;
        using WriteScope transaction = database.Write();
        using (var command = database.Command("SELECT user_no FROM accounts"))
        {
            foreach (long userNo in database.ReadColumn<long>(command))
            {
                Dictionary<int, ItemProperty>? bought = accounts.TryLoadRecords(userNo)?.ItemList?.GetValueOrDefault(ItemType.IAP);
                foreach (int packId in packIds)
                {
                    if (bought?.GetValueOrDefault(packId) is { Count: > 0 } item)
                        database.Execute("INSERT OR IGNORE INTO pack_deliveries (user_no, pack_id, deliveries) VALUES ($user, $pack, $count)",
                            ("$user", userNo), ("$pack", packId), ("$count", Math.Min(item.Count, MailCatalogue.MaxEarlierDeliveries)));
                }
            }
        }
        state.SetNumber(SeededKey, 1);
        transaction.Commit();
    }

    public long Deliveries(long userNo, int packId) =>
        Convert.ToInt64(database.Scalar("SELECT deliveries FROM pack_deliveries WHERE user_no = $user AND pack_id = $pack",
            ("$user", userNo), ("$pack", packId)) ?? 0L);

    public void Count(long userNo, int packId) =>
        database.Execute(
            "INSERT INTO pack_deliveries (user_no, pack_id, deliveries) VALUES ($user, $pack, 1) "
            + "ON CONFLICT (user_no, pack_id) DO UPDATE SET deliveries = deliveries + 1",
            ("$user", userNo), ("$pack", packId));
}
