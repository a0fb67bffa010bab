using System.Net.Sockets;

namespace Quillon;

/// <summary>
/// Turns connected sockets into <see cref="CUserToken"/> connections and runs their receive and
/// send completions on the socket worker threads. No exception leaves a completion.
/// </summary>
public sealed class CNetworkService
{
    public delegate void NetworkServerLogHandler(string log);

    /// <summary>Size of every message buffer, of a connection's receive buffer and of each send area.</summary>
    public static readonly int PACKET_BUFFER_SIZE = 100000;

    /// <summary>Process-wide hook for the service's reports.</summary>
    public static event NetworkServerLogHandler? NetworkServerLogEvent;

    private IPacketHandler? _packetHandler;

    public CMessageDispathcer dispatcher { get; set; } = new(new CServerUserManager());

    public CServerUserManager user_manager { get; set; } = new();

    public IPacketHandler PacketHandler => _packetHandler ?? throw new InvalidOperationException("the service is not initialized");

    /// <summary>Starts afresh for the client's one connection: a new user list and a new dispatcher.</summary>
    public void initializeForClient(IPacketHandler packetHandler) => initialize(packetHandler);

    /// <summary>Stores the handler given to every connection and starts a new user list and dispatcher.</summary>
    public void initialize(IPacketHandler packetHandler)
    {
        _packetHandler = packetHandler;
        user_manager = new CServerUserManager();
        dispatcher = new CMessageDispathcer(user_manager);
    }

    /// <summary>Registers a connected socket's connection and starts receiving on it.</summary>
    public void on_connect_completed(Socket socket, CUserToken token)
    {
        log("connected");
        token.on_session_closed += on_session_closed;
        user_manager.add(token);

        var receive_args = new SocketAsyncEventArgs();
        receive_args.Completed += receive_completed;
        receive_args.UserToken = token;

        var send_args = new SocketAsyncEventArgs();
        send_args.Completed += send_completed;
        send_args.UserToken = token;

        token.set_event_args(receive_args, send_args);
        begin_receive(socket, receive_args, send_args);
    }

    public void begin_receive(Socket socket, SocketAsyncEventArgs receive_args, SocketAsyncEventArgs send_args)
    {
        if (receive_args.UserToken is not CUserToken token)
        {
            return;
        }
        token.socket = socket;
        try
        {
            if (!receive_next(socket, token, receive_args))
            {
                process_receive(receive_args);
            }
        }
        catch (Exception e)
        {
            receive_failed(token, e);
        }
    }

    private void receive_completed(object? sender, SocketAsyncEventArgs e)
    {
        if (e.LastOperation != SocketAsyncOperation.Receive)
        {
            return;
        }
        try
        {
            process_receive(e);
        }
        catch (Exception ex)
        {
            receive_failed(e.UserToken as CUserToken, ex);
        }
    }

    /// <summary>A receive that threw ends its connection; a socket disposed by close is no news.</summary>
    private static void receive_failed(CUserToken? token, Exception e)
    {
        token?.receiving_stopped();
        if (token is null || token.CurrentState == CUserToken.State.Closed)
        {
            return;
        }
        ConsoleLog.Write("receive failed, message:" + e.Message);
        token.close();
    }

    /// <summary>Processes a finished receive and the ones that complete at once after it; a connection that receives no more is told so.</summary>
    public void process_receive(SocketAsyncEventArgs e)
    {
        if (e.UserToken is not CUserToken token)
        {
            return;
        }
        while (true)
        {
            if (token.CurrentState == CUserToken.State.Closed)
            {
                token.receiving_stopped();
                return;
            }
            if (e.BytesTransferred <= 0 || e.SocketError != SocketError.Success)
            {
                token.close();
                token.receiving_stopped();
                return;
            }
            if (!token.on_received(e.BytesTransferred))
            {
                token.stream_broken();
                token.receiving_stopped();
                return;
            }
            Socket? socket = token.socket;
            if (socket is null)
            {
                token.receiving_stopped();
                return;
            }
            if (receive_next(socket, token, e))
            {
                return;
            }
        }
    }

    /// <summary>Starts the next receive where the connection's parser wants its bytes; false when it completed at once.</summary>
    private static bool receive_next(Socket socket, CUserToken token, SocketAsyncEventArgs e)
    {
        ArraySegment<byte> target = token.receive_target();
        e.SetBuffer(target.Array, target.Offset, target.Count);
        return socket.ReceiveAsync(e);
    }

    private void send_completed(object? sender, SocketAsyncEventArgs e)
    {
        try
        {
            (e.UserToken as CUserToken)?.process_send(e);
        }
        catch
        {
            // process_send reports its own failures
        }
    }

    /// <summary>The connection's close message: unregister it and free its operation contexts.</summary>
    public void on_session_closed(CUserToken token)
    {
        user_manager.remove(token);
        // Dispose waits for an operation still in progress to complete.
        token.receive_event_args?.Dispose();
        token.send_event_args?.Dispose();
        token.receive_event_args = null;
        token.send_event_args = null;
        token.on_session_closed -= on_session_closed;
    }

    private static void log(string text)
    {
        try
        {
            NetworkServerLogEvent?.Invoke(text);
        }
        catch
        {
            // a failing subscriber must not stop the connection
        }
    }
}
