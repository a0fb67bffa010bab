using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;

namespace Quillon;

/// <summary>
/// The client's connection to the game server as the main thread sees it. Connect results and
/// connection losses become status events taken one per frame by <see cref="update"/>, which the
/// host calls once per frame with the frame's scaled time; it also drives the heartbeat on that
/// time and sends the queued frames.
/// </summary>
public sealed class CClientSession
{
    public delegate void StatusChangedHandler(NETWORK_EVENT status);

    private readonly CNetworkEventQueue event_manager = new();
    private readonly TimeProvider time;
    private CRemoteServerPeer? gameserver_;
    private int state_;

    public CClientSession(TimeProvider? time = null)
    {
        this.time = time ?? TimeProvider.System;
    }

    /// <summary>The game's status callback, called on the main thread.</summary>
    public StatusChangedHandler? appcallback_on_status_changed { get; set; }

    /// <summary>Made at the first connect and kept; its dispatcher holds the received messages.</summary>
    public CNetworkService? service { get; private set; }

    /// <summary>0 not connected, 1 connected.</summary>
    public int state => Volatile.Read(ref state_);

    public CRemoteServerPeer? gameserver => Volatile.Read(ref gameserver_);

    public bool is_connected() => gameserver is not null;

    /// <summary>
    /// Connects to a dotted-decimal IPv4 <paramref name="host"/>. Anything else fails at once with a
    /// <see cref="FormatException"/> (or an out-of-range port with <see cref="ArgumentOutOfRangeException"/>)
    /// before anything starts.
    /// </summary>
    public void connect(string host, int port, IPacketHandler packetHandler)
    {
        var endpoint = new IPEndPoint(parse_ipv4(host), port);
        service ??= new CNetworkService();
        service.initializeForClient(packetHandler);
        var connector = new CConnector(service, time);
        connector.connected_callback = on_connected_gameserver;
        connector.connect(endpoint);
    }

    internal static IPAddress parse_ipv4(string host) =>
        try_parse_ipv4(host, out IPAddress? address) ? address : throw new FormatException($"'{host}' is not a dotted-decimal IPv4 address");

    /// <summary>Exactly four decimal numbers 0 to 255 joined by dots: the only hosts a connection is made to.</summary>
    public static bool try_parse_ipv4(string host, [NotNullWhen(true)] out IPAddress? address)
    {
        address = null;
        string[] parts = host.Split('.');
        if (parts.Length != 4) return false;
        var bytes = new byte[4];
        for (int i = 0; i < 4; i++)
        {
            string part = parts[i];
            if (part.Length is < 1 or > 3 || !part.All(char.IsAsciiDigit)
                || !byte.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out bytes[i]))
                return false;
        }
        address = new IPAddress(bytes);
        return true;
    }

    /// <summary>Hands the message to the connection; without one it is dropped and its buffer goes back.</summary>
    public void send(CPacket msg)
    {
        try
        {
            CRemoteServerPeer? peer = gameserver;
            if (peer is null)
            {
                if (msg.buffer is { } bytes)
                {
                    CPacketBufferManager.push(bytes);
                    msg.buffer = null;
                }
                return;
            }
            peer.send(msg);
        }
        catch
        {
            // a failed send shows up as the connection's end
        }
    }

    /// <summary>Closes the connection; <see cref="NETWORK_EVENT.disconnected"/> follows.</summary>
    public void disconnect() => gameserver?.disconnect();

    /// <summary>The connector's report (socket or timer thread); null is a failed attempt.</summary>
    public void on_connected_gameserver(CUserToken? server_token)
    {
        if (server_token is null)
        {
            event_manager.enqueue_network_event(NETWORK_EVENT.disconnected);
            return;
        }

        var peer = new CRemoteServerPeer(server_token, event_manager);
        if (Interlocked.CompareExchange(ref gameserver_, peer, null) is not null)
        {
            // a server is already connected: the extra connection is not kept
            server_token.close();
            return;
        }
        ConsoleLog.Write("connected server");
        Volatile.Write(ref state_, 1);
        server_token.disable_auto_heartbeat();
        event_manager.enqueue_network_event(NETWORK_EVENT.connected);
        // after connected, so that a loss always reaches the game behind it
        peer.watch_removal();
    }

    /// <summary>The per-frame step (main thread) with the frame's scaled time in seconds.</summary>
    public void update(float scaled_delta_seconds)
    {
        if (event_manager.has_event())
        {
            NETWORK_EVENT status = event_manager.dequeue_network_event();
            if (status == NETWORK_EVENT.disconnected)
            {
                Volatile.Write(ref state_, 0);
                Volatile.Write(ref gameserver_, null);
            }
            appcallback_on_status_changed?.Invoke(status);
        }

        gameserver?.update_heartbeat(scaled_delta_seconds);
        gameserver?.token.start_send();
    }
}
