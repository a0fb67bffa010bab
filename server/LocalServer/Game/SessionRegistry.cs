/*
 * Holds one session per connection token from Add until Remove; account lookups scan these
 * sessions, since UserNo is set only after Add.
 */
using Quillon;

namespace LocalServer.Game;

/// <summary>The open sessions, by connection and by account. World thread only.</summary>
internal sealed class SessionRegistry
{
    private readonly Dictionary<CUserToken, Session> byToken = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Incremented before use: the first id is 1, and removing a session doesn't free its id.
    /// </summary>
    private long nextId;

    public IReadOnlyCollection<Session> All => byToken.Values;

    public Session Add(CUserToken token, long acceptedAtTicks, string address)
    {
        var session = new Session(token, ++nextId, acceptedAtTicks, address);
        byToken[token] = session;
        return session;
    }

    public Session? Find(CUserToken? token) => token is not null ? byToken.GetValueOrDefault(token) : null;

    /// <summary>
    /// A closed session stays registered until Remove, so IsOpen skips it here.
    /// </summary>
    public Session? FindByAccount(long userNo) => byToken.Values.FirstOrDefault(s => s.LoggedIn && s.UserNo == userNo && s.IsOpen);

    public void Remove(CUserToken token) => byToken.Remove(token);
}
