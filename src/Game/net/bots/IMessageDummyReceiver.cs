using Quillon;

namespace Game.Net.Bots;

/// <summary>Takes one bot's received message, in order.</summary>
public interface IMessageDummyReceiver
{
    void on_recv(DummyClientManager.DummyClient dummy, CPacket msg);
}
