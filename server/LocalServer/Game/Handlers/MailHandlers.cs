using GameStruct;
using LocalServer.Storage;
using LocalServer.Tables;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Mails the client asks the server to keep for the player, and their collection. Only the attachments the client
/// mails (the daily gift, a product's contents) are kept, each within its count; any other gets the failure answer and
/// one log line.
/// </summary>
internal sealed class MailHandlers(GameWorld world)
{
    public const int MaxTitleLength = 100;
    public const int MaxContentLength = 1000;
    public static readonly TimeSpan LongestLife = TimeSpan.FromDays(365);

    /// <summary>The longest a daily gift's mail lasts (the client's gift mails expire the next day at 03:00 or 12:00).</summary>
    public static readonly TimeSpan GiftLife = TimeSpan.FromDays(1);

    /// <summary>Diamond pack deliveries kept a server day: far more purchases than a player makes.</summary>
    public const int MaxPackDeliveriesPerDay = 10;

    /// <summary>Mails of a pack's jade and of other products' contents kept a server day (a package mails up to 12, the VIP products one each daily).</summary>
    public const int MaxProductMailsPerDay = 100;

    public void Insert(Session session, InsertMailReq request)
    {
        DateTime now = world.Clock.Now;
        MailProperty? asked = request.MailProp;
        string? refusal = asked is null || !IsValid(asked, now) ? "is not a mail the client sends" : Admit(session, asked, now);
        if (refusal is not null)
        {
            world.Log($"session {session.Id}: mail of {asked?.Value} × {asked?.AttachItemType} {asked?.AttachItemId} refused: {refusal}");
            session.Send(PROTOCOL.INSERT_MAIL_FAIL, new InsertMailFailRes { Result = PACKET_RESULT.INVALID_PARAMETER });
            return;
        }
        MailProperty mail = asked!;
        MailProperty stored = world.Mails.Insert(new MailProperty
        {
            UserNo = session.UserNo,
            Title = mail.Title,
            Content = mail.Content,
            AttachItemType = mail.AttachItemType,
            AttachItemId = mail.AttachItemId,
            Value = mail.Value,
            ReceiveTime = now,
            ExpiredTime = mail.ExpiredTime,
        });
        session.Send(PROTOCOL.INSERT_MAIL_RES, new InsertMailSuccessRes { MailProp = stored });
    }

    public void Receive(Session session, ReceiveMailItemReq request)
    {
        IEnumerable<long> wanted = (request.MailPropList ?? []).OfType<MailProperty>().Select(mail => mail.InstanceId);
        List<MailProperty> taken;
        // the mails taken and what the upload bounds count as paid change together
        using (WriteScope transaction = world.Database.Write())
        {
            taken = world.Mails.Take(session.UserNo, wanted, world.Clock.Now);
            foreach (MailProperty mail in taken)
                world.Accounts.Ledger.Pay(session.UserNo, new RewardData { ItemType = mail.AttachItemType, DataId = mail.AttachItemId, Value = mail.Value });
            transaction.Commit();
        }
        session.Send(PROTOCOL.RECEIVE_MAIL_ITEM_RES, new ReceiveMailItemSuccessRes { MailPropList = taken.Cast<MailProperty?>().ToList() });
        world.Deliveries.Await(session, taken.Select(mail => mail.InstanceId));
    }

    /// <summary>Tells every logged-in player which of their mails have expired, and drops them.</summary>
    public void SweepExpired()
    {
        DateTime now = world.Clock.Now;
        foreach (Session session in world.Sessions.All.Where(s => s.LoggedIn && s.IsOpen))
        {
            foreach (MailProperty expired in world.Mails.TakeExpired(session.UserNo, now))
                session.Send(PROTOCOL.DELETE_MAIL_NOTIFY, new DeleteMailNotifyPacket { MailProp = expired });
        }
    }

    /// <summary>
    /// Counts what the mail delivers; why it is refused, or null when it is kept. The daily gift (a mail of its diamonds
    /// that lasts at most a day, as the gift's does) is kept as often a server day as the gift's quota rows refill it.
    /// A pack's bonus is read for as many earlier deliveries of the pack as the server itself has accepted, and packs and
    /// the other products' mails are kept up to their counts a day.
    /// </summary>
    private string? Admit(Session session, MailProperty mail, DateTime now)
    {
        DateOnly day = DateOnly.FromDateTime(now);
        if (world.MailContents.IsDailyGift(mail.AttachItemType, mail.AttachItemId, mail.Value) && mail.ExpiredTime - now <= GiftLife)
        {
            return world.DailyUses.TryUse(session.UserNo, ContentQuotaType.DAILY_GIFT, day, world.Contents.DailyGifts)
                ? null : "the day's daily gift was mailed";
        }
        // an amount two products deliver is read as the one the server's counts admit: a pack's due bonus first
        string? refusal = null;
        foreach (PackDelivery pack in world.MailContents.PackDeliveries(mail.AttachItemType, mail.AttachItemId, mail.Value))
        {
            long deliveries = world.PackDeliveries.Deliveries(session.UserNo, pack.PackId);
            // a pack's diamonds are mailed before its jade, so the jade's delivery is already counted
            if (pack.Earlier > (pack.Jade ? deliveries - 1 : deliveries))
            {
                refusal ??= $"the bonus of {pack.Earlier} earlier deliveries of pack {pack.PackId}, which has had {deliveries}";
                continue;
            }
            if (pack.Jade)
                return ProductMail(session, day);
            if (!world.DailyUses.TryUse(session.UserNo, DailyCount.PackDeliveries, day, MaxPackDeliveriesPerDay))
                return $"past the {MaxPackDeliveriesPerDay} pack deliveries a day";
            world.PackDeliveries.Count(session.UserNo, pack.PackId);
            return null;
        }
        if (world.MailContents.IsProductContent(mail.AttachItemType, mail.AttachItemId, mail.Value))
            return ProductMail(session, day);
        return refusal ?? "no product or gift delivers it";
    }

    private string? ProductMail(Session session, DateOnly day) =>
        world.DailyUses.TryUse(session.UserNo, DailyCount.ProductMails, day, MaxProductMailsPerDay) ? null : $"past the {MaxProductMailsPerDay} product mails a day";

    private static bool IsValid(MailProperty mail, DateTime now) =>
        mail.AttachItemType != ItemType.NONE
        && Enum.IsDefined(mail.AttachItemType)
        && mail.AttachItemId >= 0
        && double.IsFinite(mail.Value) && mail.Value > 0
        && (mail.Title?.Length ?? 0) <= MaxTitleLength
        && (mail.Content?.Length ?? 0) <= MaxContentLength
        && mail.ExpiredTime > now
        && mail.ExpiredTime - now <= LongestLife;
}
