using GameStruct;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Mails the client asks the server to keep for the player, and their collection. Only the attachments the client
/// mails (the daily gift, a product's contents) are kept; any other gets the failure answer and one log line.
/// </summary>
internal sealed class MailHandlers(GameWorld world)
{
    public const int MaxTitleLength = 100;
    public const int MaxContentLength = 1000;
    public static readonly TimeSpan LongestLife = TimeSpan.FromDays(365);

    public void Insert(Session session, InsertMailReq request)
    {
        DateTime now = world.Clock.Now;
        if (request.MailProp is not { } mail || !IsValid(mail, now)
            || !world.MailContents.Allows(mail.AttachItemType, mail.AttachItemId, mail.Value))
        {
            MailProperty? asked = request.MailProp;
            world.Log($"session {session.Id}: mail of {asked?.Value} × {asked?.AttachItemType} {asked?.AttachItemId} refused");
            session.Send(PROTOCOL.INSERT_MAIL_FAIL, new InsertMailFailRes { Result = PACKET_RESULT.INVALID_PARAMETER });
            return;
        }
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
        List<MailProperty> taken = world.Mails.Take(session.UserNo, wanted, world.Clock.Now);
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
