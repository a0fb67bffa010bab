using GameStruct;
using LocalServer.Accounts;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Nickname changes, charged on the stored balance. The stored copy trails the client's balance by up to one upload, so a
/// change the stored balance can't pay yet waits for the account's next upload (or <see cref="BalanceWait"/>) and is then
/// decided on what it stored; a player who just earned the price gets the change a few seconds later, not a refusal.
/// </summary>
internal sealed class NicknameChanges(GameWorld world)
{
    public static readonly TimeSpan BalanceWait = TimeSpan.FromSeconds(15);

    private readonly Dictionary<Session, (long UserNo, string Name, DateTime Until)> waiting = new(ReferenceEqualityComparer.Instance);

    public void Request(Session session, ChangeNickNameReqPacket request)
    {
        string? name = request.NewName;
        if (!NicknameRule.IsValid(name))
        {
            Refuse(session, PACKET_RESULT.CREATE_USER_WRONG_NAME);
            return;
        }
        if (world.Accounts.Diamonds(session.UserNo) < world.Contents.NicknameChangeCost)
        {
            waiting[session] = (session.UserNo, name!, world.Clock.Now + BalanceWait);
            return;
        }
        waiting.Remove(session);
        Decide(session, name!);
    }

    /// <summary>The session's upload is stored: a change that waited for it is decided now.</summary>
    public void Uploaded(Session session)
    {
        if (waiting.Remove(session, out var change) && change.UserNo == session.UserNo)
            Decide(session, change.Name);
    }

    /// <summary>Decides the changes that waited their time; those of sessions gone are dropped.</summary>
    public void SettleOverdue()
    {
        DateTime now = world.Clock.Now;
        foreach ((Session session, var change) in waiting.Where(entry => entry.Value.Until <= now || !entry.Key.IsOpen).ToList())
        {
            waiting.Remove(session);
            if (session.IsOpen && session.UserNo == change.UserNo)
                Decide(session, change.Name);
        }
    }

    private void Decide(Session session, string name)
    {
        long cost = world.Contents.NicknameChangeCost;
        PACKET_RESULT result;
        if (world.Accounts.Diamonds(session.UserNo) < cost)
            result = PACKET_RESULT.NOT_ENOUGH_DIAMOND;
        else
        {
            using Storage.WriteScope transaction = world.Database.Write();
            result = world.Accounts.Rename(session.UserNo, name, NicknameRule.UniquenessKey(name)) && world.Accounts.TrySpendDiamonds(session.UserNo, cost)
                ? PACKET_RESULT.SUCCESS
                : PACKET_RESULT.CREATE_USER_CONFLICT_NAME;
            if (result == PACKET_RESULT.SUCCESS)
                transaction.Commit();
        }
        if (result != PACKET_RESULT.SUCCESS)
        {
            Refuse(session, result);
            return;
        }
        session.Send(PROTOCOL.CHANGE_NICKNAME_RES, new ChangeNickNameSuccessResPacket { UserName = name });
    }

    private void Refuse(Session session, PACKET_RESULT result)
    {
        world.Log($"session {session.Id}: nickname change refused ({result})");
        session.Send(PROTOCOL.CHANGE_NICKNAME_FAIL, new ChangeNickNameFailResPacket { Result = result });
    }
}
