namespace LocalServer.Storage;

/// <summary>How many deliveries of each diamond pack the server has accepted for each account.</summary>
internal sealed class PackDeliveryStore(ServerDatabase database)
{
    public long Deliveries(long userNo, int packId) =>
        Convert.ToInt64(database.Scalar("SELECT deliveries FROM pack_deliveries WHERE user_no = $user AND pack_id = $pack",
            ("$user", userNo), ("$pack", packId)) ?? 0L);

    public void Count(long userNo, int packId) =>
        database.Execute(
            "INSERT INTO pack_deliveries (user_no, pack_id, deliveries) VALUES ($user, $pack, 1) "
            + "ON CONFLICT (user_no, pack_id) DO UPDATE SET deliveries = deliveries + 1",
            ("$user", userNo), ("$pack", packId));
}
