using Game.Frame;
using Game.Net.Protocol;
using Game.Records;
using Game.UI.Kit;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Social;

// The guild's buffs: bought by the managers with guild points or by any member with diamonds, replaced by the
// server's buff message and dropped when they expire. The buff list is guarded by its lock; the event is raised
// only after the lock is released, so listeners may read the buffs at once.
public sealed partial class Guild
{
    public const string NoAuthorityAlias = "COMMON_GUILD_FAIL_NO_AUTHORITY";
    public const string NotEnoughItemAlias = "TEXT_NOTIFICATION_NOT_ENOUGH_ITEM";
    public const string NotEnoughDiamondAlias = "TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND";

    // The purchases sent and not yet answered, oldest first, with the diamonds each took (0 for guild points).
    // The server answers in order, so each answer settles the oldest one.
    private readonly Queue<(int DataId, long Diamonds)> pendingPurchases = new();

    /// <summary>A copy of the guild's buff of row <paramref name="dataId"/>, expired or not; null when there is none.</summary>
    public GuildBuffProperty? GetGuildBuff(int dataId)
    {
        lock (buffListLock)
        {
            GuildBuffProperty? held = buffList.Find(b => b.DataId == dataId);
            return held is null ? null : new GuildBuffProperty { GuildNo = held.GuildNo, DataId = held.DataId, BuffExpiredTime = held.BuffExpiredTime };
        }
    }

    /// <summary>Removes the first buff whose expiry is at or before <paramref name="now"/> and tells of the change; the next call removes the next one.</summary>
    public void CheckGuildBuffExpired(DateTime now)
    {
        lock (buffListLock)
        {
            int expired = FirstExpired(now);
            if (expired < 0) return;
            buffList.RemoveAt(expired);
        }
        raiseBuffChanged();
    }

    // the first buff expired by now, found without a closure: the upkeep asks every 10 s
    private int FirstExpired(DateTime now)
    {
        for (int i = 0; i < buffList.Count; i++)
        {
            if (buffList[i].BuffExpiredTime <= now)
                return i;
        }
        return -1;
    }

    /// <summary>Buys a buff with guild points: managers only, while the funds cover it; the server brings the new funds and buffs.</summary>
    public void PurchaseGuildBuffByGuildPoint(int dataId)
    {
        if (Player.Instance is not { } player || player.Services.Tables().GetGuildBuffData(dataId) is not { } row) return;
        if (!IsManager(player.UserNo))
        {
            Popup.ShowNotification(UiKit.Text(NoAuthorityAlias), 0.5f);
            return;
        }
        if (guildProp.GuildFunds < row.GuildPointCost)
        {
            Popup.Notification(UiKit.Text(NotEnoughItemAlias), 0.5f);
            return;
        }
        SendPacket.Guild.PurchaseGuildBuffReq((short)dataId, true);
        pendingPurchases.Enqueue((dataId, 0));
    }

    /// <summary>Buys a buff with diamonds, open to every member: the diamonds are taken now and given back if the server refuses.</summary>
    public void PurchaseGuildBuffByDiamond(int dataId)
    {
        if (Player.Instance is not { } player || player.Services.Tables().GetGuildBuffData(dataId) is not { } row) return;
        if (player.UserProperty.Diamond < row.DiamondCost)
        {
            Popup.Notification(UiKit.Text(NotEnoughDiamondAlias), 0.5f);
            return;
        }
        long before = player.UserProperty.Diamond;
        player.UpdateMoney(0, -row.DiamondCost);
        SendPacket.Guild.PurchaseGuildBuffReq((short)dataId, false);
        pendingPurchases.Enqueue((dataId, row.DiamondCost));
        player.Services.Audit.Send(DiamondSpendLines.GuildBuff(row.DiamondCost, before, player.UserProperty.Diamond, dataId));
    }

    /// <summary>The server refused the oldest purchase: diamonds it took are given back, with their audit line.</summary>
    public void PurchaseGuildBuffFailed(PACKET_RESULT result)
    {
        if (!pendingPurchases.TryDequeue(out (int DataId, long Diamonds) purchase) || purchase.Diamonds <= 0) return;
        if (Player.Instance is not { } player) return;
        long before = player.UserProperty.Diamond;
        player.UpdateMoney(0, purchase.Diamonds);
        player.Services.Audit.Send(DiamondGainLines.GuildBuffRefund(purchase.Diamonds, before, player.UserProperty.Diamond, purchase.DataId));
    }

    private void buffPurchaseAnswered() => pendingPurchases.TryDequeue(out _);

    private void buffsReplaced(List<GuildBuffProperty?>? buffs)
    {
        if (buffs is null) return;
        lock (buffListLock)
        {
            buffList.Clear();
            ListMerge.AddListed(buffList, buffs, static _ => true);
        }
        raiseBuffChanged();
    }
}
