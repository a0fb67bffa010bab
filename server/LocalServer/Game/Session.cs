using GameStruct;
using LocalServer.Protocol;
using Nrbf;
using Quillon;

namespace LocalServer.Game;

/// <summary>One client connection and the account it has logged in to. Used on the world thread only.</summary>
internal sealed class Session(CUserToken token, long id, long acceptedAtTicks, string address) : INotifyTarget
{
    public CUserToken Token { get; } = token;

    public long Id { get; } = id;

    /// <summary>When the connection was accepted, in UTC ticks of the server's clock.</summary>
    public long AcceptedAtTicks { get; } = acceptedAtTicks;

    /// <summary>The remote address the connection came from, without its port.</summary>
    public string Address { get; } = address;

    /// <summary>The logged-in account; 0 until the login answer has gone out.</summary>
    public long UserNo { get; private set; }

    public bool LoggedIn => UserNo > 0;

    /// <summary>The opponent of the duel the server has accepted and whose result it waits for.</summary>
    public long? DuelOpponent { get; set; }

    public bool IsOpen => Token.CurrentState != CUserToken.State.Closed;

    public void LogIn(long userNo) => UserNo = userNo;

    /// <summary>Back to the state before login: anything but a login closes the connection.</summary>
    public void LogOut()
    {
        UserNo = 0;
        DuelOpponent = null;
    }

    public void Send<T>(PROTOCOL id, T record) where T : notnull, INrbfRecord<T> => Token.send(MessageBody.Create((short)id, record));

    public void SendEmpty(PROTOCOL id) => Token.send(CPacket.create((short)id, 0));

    /// <summary>Takes no further request and closes once the answers already queued have gone out.</summary>
    public void Close() => Token.close_after_sending();

    /// <summary>Closes at once, dropping what is still queued (the server is stopping).</summary>
    public void CloseNow() => Token.close();
}
