namespace Quillon;

/// <summary>The live connections; a queued message is delivered only while its connection is here.</summary>
public sealed class CServerUserManager
{
    private readonly object cs_user = new();
    private readonly HashSet<CUserToken> users = new(ReferenceEqualityComparer.Instance);

    public void add(CUserToken user)
    {
        lock (cs_user)
        {
            users.Add(user);
        }
    }

    public void remove(CUserToken user)
    {
        lock (cs_user)
        {
            users.Remove(user);
        }
    }

    public bool is_exist(CUserToken user)
    {
        lock (cs_user)
        {
            return users.Contains(user);
        }
    }
}
