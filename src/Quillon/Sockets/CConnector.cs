using System.Net;
using System.Net.Sockets;

namespace Quillon;

/// <summary>
/// Opens one outgoing IPv4 connection. Each attempt reports exactly once: the new connection, or null
/// when the connect fails or has not connected when the check fires 2000 ms after it started;
/// the check closes such an attempt, so a late success can't install a second connection.
/// </summary>
public sealed class CConnector
{
    public delegate void ConnectedHandler(CUserToken? token);

    public static readonly TimeSpan CONNECT_CHECK_DELAY = TimeSpan.FromMilliseconds(2000);

    private readonly CNetworkService network_service;
    private readonly TimeProvider time;
    private ConnectAttempt? attempt;

    public CConnector(CNetworkService network_service, TimeProvider? time = null)
    {
        this.network_service = network_service;
        this.time = time ?? TimeProvider.System;
    }

    /// <summary>Called once per attempt, on a socket or timer thread.</summary>
    public ConnectedHandler? connected_callback { get; set; }

    /// <summary>Starts connecting; an earlier attempt of this connector that is still open is abandoned unreported.</summary>
    public void connect(IPEndPoint remote_endpoint)
    {
        if (remote_endpoint.AddressFamily != AddressFamily.InterNetwork)
        {
            throw new ArgumentException("only IPv4 addresses are connected to", nameof(remote_endpoint));
        }
        attempt?.abandon();
        attempt = new ConnectAttempt(this);
        attempt.start(remote_endpoint);
    }

    private sealed class ConnectAttempt(CConnector connector)
    {
        private readonly Socket client = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        private ITimer? timer_connection;
        private int decided;

        public void start(IPEndPoint remote_endpoint)
        {
            timer_connection = connector.time.CreateTimer(timer_connection_Tick, null, CONNECT_CHECK_DELAY, Timeout.InfiniteTimeSpan);
            var args = new SocketAsyncEventArgs { RemoteEndPoint = remote_endpoint };
            args.Completed += on_connect_completed;
            bool pending;
            try
            {
                pending = client.ConnectAsync(args);
            }
            catch
            {
                // the caller gets the error; the check must not report this attempt as well
                abandon();
                args.Dispose();
                throw;
            }
            if (!pending)
            {
                on_connect_completed(null, args);
            }
        }

        public void abandon()
        {
            if (decide())
            {
                client.Dispose();
            }
        }

        /// <summary>The first of completion, check and abandon to get here decides the attempt.</summary>
        private bool decide()
        {
            if (Interlocked.Exchange(ref decided, 1) != 0)
            {
                return false;
            }
            timer_connection?.Dispose();
            return true;
        }

        private void on_connect_completed(object? sender, SocketAsyncEventArgs e)
        {
            try
            {
                if (!decide())
                {
                    client.Dispose();
                    return;
                }
                if (e.SocketError != SocketError.Success)
                {
                    ConsoleLog.Write(string.Format("Failed to connect. {0}", e.SocketError));
                    client.Dispose();
                    report(null);
                    return;
                }
                connect_succeeded();
            }
            catch (Exception ex)
            {
                ConsoleLog.Write("Failed to connect. " + ex.Message);
            }
            finally
            {
                e.Dispose();
            }
        }

        private void connect_succeeded()
        {
            CUserToken token;
            try
            {
                token = new CUserToken(connector.network_service.dispatcher, connector.network_service.PacketHandler, false);
                connector.network_service.on_connect_completed(client, token);
            }
            catch (Exception ex)
            {
                ConsoleLog.Write("Failed to connect. " + ex.Message);
                client.Dispose();
                report(null);
                return;
            }
            report(token);
        }

        private void timer_connection_Tick(object? state)
        {
            try
            {
                if (client.Connected)
                {
                    // the completion is on its way and reports the connection
                    timer_connection?.Dispose();
                    return;
                }
                if (decide())
                {
                    client.Dispose();
                    report(null);
                }
            }
            catch (Exception ex)
            {
                ConsoleLog.Write("Exception : " + ex.Message);
            }
        }

        private void report(CUserToken? token)
        {
            try
            {
                connector.connected_callback?.Invoke(token);
            }
            catch (Exception ex)
            {
                ConsoleLog.Write("Exception : " + ex.Message);
            }
        }
    }
}
