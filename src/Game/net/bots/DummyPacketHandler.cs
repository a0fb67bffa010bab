using Quillon;

namespace Game.Net.Bots;

/// <summary>The handler of one bot's connection: what its dispatcher hands on goes to that bot's receive path.</summary>
internal sealed class DummyPacketHandler(DummyClientManager.DummyClient dummy) : IPacketHandler
{
    public void on_recv(CPacket msg) => dummy.on_message(msg);
}
