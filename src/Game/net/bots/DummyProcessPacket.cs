using GameStruct;
using Game.Net.Protocol;
using Quillon;

namespace Game.Net.Bots;

/// <summary>
/// What a bot does with its answers: a created account's id is kept and stored, the login's account record is
/// kept; everything else is read and let go, so every buffer goes back to the pool.
/// </summary>
public sealed class DummyProcessPacket : IMessageDummyReceiver
{
    public void on_recv(DummyClientManager.DummyClient dummy, CPacket msg)
    {
        switch ((PROTOCOL)msg.protocol_id)
        {
            case PROTOCOL.CREATE_USER_RES: CreateUserSuccessRes(dummy, msg); break;
            case PROTOCOL.CREATE_USER_FAIL: CreateUserFailRes(dummy, msg); break;
            case PROTOCOL.CONNECT_RES: ConnectSuccessRes(dummy, msg); break;
            case PROTOCOL.CONNECT_FAIL: ConnectFailRes(dummy, msg); break;
            case PROTOCOL.CONNECT_USER_NOTIFY: ConnectUserNotify(dummy, msg); break;
        }
        // an unread or unreadable body still holds its buffer
        PacketBuffers.GiveBack(msg);
    }

    public void CreateUserSuccessRes(DummyClientManager.DummyClient dummy, CPacket msg)
    {
        if (!msg.TryPop(out CreateUserSuccessResPacket answer) || string.IsNullOrEmpty(answer.Guid)) return;
        dummy.SaveUserId(answer.Guid);
        dummy.Answered = true;
        DummyClientManager.Instance?.AddNewUserId(answer.Guid);
    }

    public void CreateUserFailRes(DummyClientManager.DummyClient dummy, CPacket msg)
    {
        msg.TryPop(out CreateUserFailResPacket _);
        dummy.Answered = true;
        dummy.Refused = true;
    }

    public void ConnectSuccessRes(DummyClientManager.DummyClient dummy, CPacket msg)
    {
        msg.TryPop(out ConnectSuccessResPacket _);
        dummy.Answered = true;
    }

    public void ConnectFailRes(DummyClientManager.DummyClient dummy, CPacket msg)
    {
        msg.TryPop(out ConnectFailResPacket _);
        dummy.Answered = true;
        dummy.Refused = true;
    }

    public void ConnectUserNotify(DummyClientManager.DummyClient dummy, CPacket msg)
    {
        if (msg.TryPop(out ConnectUserNotifyPacket notify)) dummy.User = notify.UserProperty;
    }
}
