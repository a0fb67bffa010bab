using LocalServer.Storage;

namespace LocalServer.Game;

/// <summary>
/// Answers that carry a grant the store keeps in delivery (see <see cref="MailStore"/>), until the connection's socket
/// has taken them whole: from then on the player receives them even if the server ends, and the grant is settled. An
/// answer whose connection closes first is forgotten, so its grant stays in delivery and comes back as a mail at the
/// account's next login. World thread only.
/// </summary>
internal sealed class AnswerDeliveries(MailStore mails)
{
    private readonly List<(Session Session, long Message, long[] MailIds)> waiting = [];

    public bool AnyWaiting => waiting.Count > 0;

    /// <summary>The answer just sent on <paramref name="session"/> carries these mails in delivery.</summary>
    public void Await(Session session, IEnumerable<long> mailIds)
    {
        long[] ids = [.. mailIds];
        if (ids.Length > 0)
            waiting.Add((session, session.Token.queued_message_count, ids));
    }

    /// <summary>Settles the grants whose answer has gone out, and forgets those whose connection has closed.</summary>
    public void Settle()
    {
        if (waiting.Count == 0)
            return;
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            (Session session, long message, long[] ids) = waiting[i];
            if (session.Token.sent_message_count >= message)
                mails.Delivered(ids);
            else if (session.IsOpen)
                continue;
            waiting.RemoveAt(i);
        }
    }

    /// <summary>Makes the account's grants whose answer never went out mails again; answers how many.</summary>
    public int ReturnUndelivered(long userNo, DateTime now)
    {
        // an answer still waiting belongs to an open session, and an account with one can't log in again
        Settle();
        return mails.ReturnUndelivered(userNo, now);
    }

    /// <summary>Test switch: the server ends as if killed, so nothing waiting is settled.</summary>
    public void Abandon() => waiting.Clear();
}
