namespace Quillon;

/// <summary>The game's handler of received messages; called on the main thread.</summary>
public interface IPacketHandler
{
    void on_recv(CPacket msg);
}
