using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Scenes;
using Game.Frame;
using Game.Net.Protocol;
using Game.Records;
using Game.Tables;
using GameStruct;
using Quillon;
using Game.Net.Framing;

namespace Game.Net.Boot;

/// <summary>
/// Owns the client's one connection to the game server: finds the server through the inquiry service (or
/// the fallback address), connects through the client service, and every frame dispatches the received
/// messages before it hands the queued outgoing ones to the client service. It also owns the network loading
/// overlay and the connection-state popups, whose OK quits the app. The one new connection it opens by itself is
/// for a request that follows a connection the server closed while the first-run screens waited for the player.
/// </summary>
[ExecutionOrder(-1000)]
public sealed partial class NetworkManager : SingletonObject<NetworkManager>
{
    /// <summary>The client version told to the inquiry service.</summary>
    public const string VERSION = "0.60";

    private const string InquiryAddressFormat = "ws://{0}:{1}";
    private const float InquiryWaitSeconds = 5f;
    private const float FirstAnswerWaitSeconds = 15f;
    private const int MessageBufferCount = 100;

    private ConcurrentQueue<CPacket> sending_queue = new();
    private readonly Queue<CPacket> heldUntilReopened = new();
    private bool waitingForPlayer;
    private bool reopening;
    private CClientService? quillon;
    private ConnectionInquiry? inquiry;
    private bool connect;
    private bool progressLock;
    private bool noResoponse = true;
    private bool inquiryConnected;

    private NetworkSettings? settings;

    /// <summary>
    /// Hosts and ports of the inquiry service and of the fallback game server: those set here, else the process's
    /// <see cref="NetworkSettings.Current"/> as it is when they are read (the embedded server sets them while the
    /// start scene already runs).
    /// </summary>
    public NetworkSettings Settings
    {
        get => settings ?? NetworkSettings.Current;
        set => settings = value;
    }

    /// <summary>Makes the handler that receives every complete message of a new connection.</summary>
    public Func<IPacketHandler> PacketHandlerFactory { get; set; } = static () => new DroppingPacketHandler();

    /// <summary>Shows the connection-state popups.</summary>
    public INetworkPopups Popups { get; set; } = new CommonStatePopups();

    /// <summary>Host of the inquiry service.</summary>
    public string NODEJS_IP => Settings.InquiryHost;

    /// <summary>Host of the game server: the inquiry's answer or the fallback host.</summary>
    public string IP { get; private set; } = string.Empty;

    /// <summary>Port of the inquiry service while asking, then of the game server.</summary>
    public int PORT { get; private set; }

    /// <summary>The client service; null until <see cref="ConnectToServer"/>.</summary>
    public CClientService? Quillon => quillon;

    public bool InquiryConnected => inquiryConnected;

    /// <summary>True until the server's first answer of the overlay table arrives; never true again.</summary>
    public bool NoResponse => noResoponse;

    public bool ProgressLock => progressLock;

    public override void PreInit()
    {
        FrameLinks.NetworkLoading = Loading;
        RecordLinks.Sender = new NetworkRecordSender(this);
    }

    public override void Init()
    {
        CNetworkService.NetworkServerLogEvent += NetworkLogging;
        CUserToken.UserTokenLogEvent += NetworkLogging;
        IsInitialized = true;
    }

    public override void Release()
    {
        CNetworkService.NetworkServerLogEvent -= NetworkLogging;
        CUserToken.UserTokenLogEvent -= NetworkLogging;
        inquiry?.Dispose();
        inquiry = null;
        quillon?.disconnect();
        connect = false;
        progressLock = false;
        StopCircle();
    }

    /// <summary>Starts connecting: the client service, the message buffer pool, then the inquiry. Called once per process.</summary>
    public void ConnectToServer()
    {
        // the full table load follows the version answer; the copies parse on worker threads while the client connects
        if (DataGame.Instance is { } tables && tables) tables.Tables.PrepareFullLoad();
        quillon = GameObject.AddComponent<CClientService>();
        quillon.appcallback_on_status_changed = on_status_changed;
        CPacketBufferManager.Init(MessageBufferCount);
        sending_queue = new ConcurrentQueue<CPacket>();
        AsyncConnect();
    }

    /// <summary>
    /// Asks the inquiry service for the game server in the background; the answer is taken on the main thread.
    /// Without a usable answer within 5 s of game time the fallback server is used.
    /// </summary>
    public void AsyncConnect()
    {
        PORT = Settings.InquiryPort;
        try
        {
            var address = new Uri(string.Format(CultureInfo.InvariantCulture, InquiryAddressFormat, NODEJS_IP, PORT));
            inquiry?.Dispose();
            inquiry = ConnectionInquiry.Start(address, VERSION, answer => MainThread.Post(() => OnInquiryAnswer(answer)));
        }
        catch (UriFormatException problem)
        {
            Log.Info("connection inquiry not started: " + problem.Message);
        }
        StartCoroutine(CheckInquiryConnection());
    }

    private void OnInquiryAnswer(InquiryAnswer answer)
    {
        if (!this) return;
        IP = answer.Host;
        PORT = answer.Port;
        inquiryConnected = true;
        Connect();
    }

    private IEnumerator CheckInquiryConnection()
    {
        yield return new WaitForSeconds(InquiryWaitSeconds);
        if (inquiryConnected) yield break;
        PORT = Settings.FallbackPort;
        IP = Settings.FallbackHost;
        Connect();
    }

    /// <summary>Opens the connection to <see cref="IP"/> and <see cref="PORT"/> unless one is up, then starts the 15-second first-answer check.</summary>
    public void Connect()
    {
        if (quillon != null && !quillon.is_connected())
        {
            try
            {
                quillon.connect(IP, PORT, PacketHandlerFactory());
            }
            catch (Exception problem) when (problem is FormatException or ArgumentOutOfRangeException)
            {
                // no attempt starts: the first-answer check below reports the failed connection
                Log.Warning($"cannot connect to the game server at {IP}:{PORT}: {problem.Message}");
            }
        }
        StartCoroutine(CheckConnectSuccess());
    }

    private IEnumerator CheckConnectSuccess()
    {
        yield return new WaitForSeconds(FirstAnswerWaitSeconds);
        if (noResoponse) ConnectedStatePopup(false);
    }

    public bool IsConnected() => quillon != null && quillon.is_connected();

    /// <summary>
    /// The login flow waits for the player (the first-run screens): the server closes a connection that has not
    /// logged in within its deadline, so a loss now is let go without a popup, and the next request opens a new
    /// connection and goes out on it. Any request ends the wait.
    /// </summary>
    public void WaitForPlayer() => waitingForPlayer = true;

    /// <summary>
    /// Queues a message for this frame's flush; without a connection it is dropped and its buffer goes back to the
    /// pool, unless the connection was let go while the player was awaited: then it waits for a new one.
    /// </summary>
    public void Send(CPacket msg)
    {
        ArgumentNullException.ThrowIfNull(msg);
        if (waitingForPlayer)
        {
            waitingForPlayer = false;
            if (!IsConnected() && quillon != null) reopening = true;
        }
        if (reopening)
        {
            if (heldUntilReopened.Count == 0)
            {
                Log.Info("reconnecting to the game server for the player's request");
                Connect();
            }
            NetworkLoading((PROTOCOL)msg.protocol_id);
            heldUntilReopened.Enqueue(msg);
            return;
        }
        if (IsConnected())
        {
            NetworkLoading((PROTOCOL)msg.protocol_id);
            sending_queue.Enqueue(msg);
            return;
        }
        if (msg.buffer is { } bytes)
        {
            CPacketBufferManager.push(bytes);
            msg.buffer = null;
        }
    }

    /// <summary>The client service's status callback (main thread).</summary>
    public void on_status_changed(NETWORK_EVENT status)
    {
        switch (status)
        {
            case NETWORK_EVENT.connected when reopening:
                reopening = false;
                // the tables were checked on the first connection
                while (heldUntilReopened.TryDequeue(out CPacket? held)) sending_queue.Enqueue(held);
                break;
            case NETWORK_EVENT.connected:
                SendPacket.Connect.VersionReq();
                break;
            case NETWORK_EVENT.disconnected when waitingForPlayer:
                Log.Info("the game server closed the connection while the player was awaited; the next request reconnects");
                break;
            case NETWORK_EVENT.disconnected:
                ConnectedStatePopup(false);
                break;
        }
    }

    public void Disconnect()
    {
        if (IsConnected()) quillon!.disconnect();
    }

    /// <summary>0 without a client service or a connection, 1 when connected.</summary>
    public int GetQuillonState() => quillon != null ? quillon.state : 0;

    public void ForceProgressLock(bool onoff) => progressLock = onoff;

    public void NetworkLogging(string log) => Log.Info("network logging, " + log);

    protected override void Update()
    {
        if (IsConnected())
        {
            connect = true;
            quillon!.service?.dispatcher.dispatch_all();
            while (sending_queue.TryDequeue(out CPacket? msg))
            {
                quillon.send(msg);
            }
        }
        else if (connect)
        {
            connect = false;
            // the title scene learns of a lost connection through the status event alone
            if (SceneManager.ActiveScene.Name != Scenes.TitleSceneBuilder.Name) ConnectedStatePopup(false);
        }
    }
}
