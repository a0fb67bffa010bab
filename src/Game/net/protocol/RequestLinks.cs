using Engine.Core;
using Game.Net.Boot;
using Quillon;

namespace Game.Net.Protocol;

/// <summary>Where a built request goes: the connection manager's send queue, or a test's scripted server.</summary>
public interface IRequestSink
{
    /// <summary>Takes the message; false when it was not taken (the caller returns its buffer).</summary>
    bool Send(CPacket msg);
}

/// <summary>The sink of the request builders. A world reset puts the connection manager back.</summary>
public static class RequestLinks
{
    static RequestLinks()
    {
        Reset();
        StaticState.RegisterReset(Reset);
    }

    public static IRequestSink Sink { get; set; }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Sink))]
    private static void Reset() => Sink = new ConnectionSink();

    private sealed class ConnectionSink : IRequestSink
    {
        public bool Send(CPacket msg)
        {
            NetworkManager? manager = NetworkManager.Instance;
            if (!manager) return false;
            manager!.Send(msg);
            return true;
        }
    }
}
