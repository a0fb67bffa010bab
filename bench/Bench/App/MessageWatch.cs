using System.Diagnostics;
using Game.Net.Boot;
using GameStruct;
using Quillon;

namespace Bench.App;

/// <summary>
/// Watches the messages the app's connection receives, handing each on to the app's own handler: which ids came in
/// and how long the app took to handle them, summed by id. Installed on the frame loop's thread before the connection
/// is opened.
/// </summary>
internal sealed class MessageWatch
{
    private readonly Dictionary<short, (int Count, long Ticks)> handled = new();

    /// <summary>Puts the watch between the app's connection and its handler.</summary>
    public static MessageWatch Install(NetworkManager network)
    {
        var watch = new MessageWatch();
        Func<IPacketHandler> inner = network.PacketHandlerFactory;
        network.PacketHandlerFactory = () => new Handler(watch, inner());
        return watch;
    }

    /// <summary>A message of <paramref name="id"/> was handled; read on the frame loop's thread.</summary>
    public bool Received(PROTOCOL id) => handled.ContainsKey((short)id);

    /// <summary>The messages handled, by id, with the time their handling took.</summary>
    public IEnumerable<string> Lines() => handled.OrderByDescending(h => h.Value.Ticks).Select(h =>
        FormattableString.Invariant($"  {(PROTOCOL)h.Key,-44} x{h.Value.Count,-3} handled in {Stopwatch.GetElapsedTime(0, h.Value.Ticks).TotalMilliseconds,6:0.0} ms"));

    private sealed class Handler(MessageWatch watch, IPacketHandler inner) : IPacketHandler
    {
        public void on_recv(CPacket msg)
        {
            short id = msg.protocol_id;
            long start = Stopwatch.GetTimestamp();
            try
            {
                inner.on_recv(msg);
            }
            finally
            {
                (int count, long ticks) = watch.handled.GetValueOrDefault(id);
                watch.handled[id] = (count + 1, ticks + Stopwatch.GetTimestamp() - start);
            }
        }
    }
}
