using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Frame;
using Game.Net.Boot;
using GameStruct;
using Quillon;

namespace Game.Tests.Net.Boot.Support;

/// <summary>
/// An engine world with the connection manager, a scripted game server and, when given an answer, a scripted
/// inquiry service. Frames run on the test thread; <see cref="PumpUntil"/> lets real time pass without game
/// time, <see cref="Advance"/> moves game time in 0.1 s frames.
/// </summary>
public sealed class NetworkHarness : IDisposable
{
    private const int PumpTimeoutMs = 8000;

    public NetworkHarness(Func<int, string?>? inquiryAnswer = null, bool inquiryReachable = true, bool holdAnswer = false)
    {
        Host = new HeadlessHost();
        try
        {
            ClientStoredDataOwner.Current = Stored;
            Frames = new FramePeer();
            if (inquiryReachable) Inquiry = new InquiryPeer(inquiryAnswer?.Invoke(Frames.Port), holdAnswer);

            Manager = new GameObject("NetworkManager").AddComponent<NetworkManager>();
            Manager.Settings = new NetworkSettings
            {
                InquiryHost = "127.0.0.1",
                InquiryPort = Inquiry?.Port ?? ClosedPort(),
                FallbackHost = "127.0.0.1",
                FallbackPort = Frames.Port,
            };
            Manager.Popups = Popups;
            Manager.PacketHandlerFactory = () => Received;
            Received.Manager = Manager;

            UiNode overlay = UiNode.Canvas("Loading Canvas", 100);
            overlay.Child("Image").Size(100, 100);
            Overlay = overlay.GameObject.GetComponent<Canvas>()!;
            Overlay.Enabled = false;
            Manager.loadingScreen = Overlay;

            Host.RunFrames(1, 0f);
        }
        catch
        {
            // xunit never disposes a fixture whose constructor threw; a world left open would fail every later test
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public NetworkManager Manager { get; }

    public FramePeer Frames { get; }

    public InquiryPeer? Inquiry { get; }

    public RecordingPopups Popups { get; } = new();

    public RecordingHandler Received { get; } = new();

    public FakeStoredData Stored { get; } = new();

    public Canvas Overlay { get; }

    public bool PumpUntil(Func<bool> condition, int timeoutMs = PumpTimeoutMs)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            Host.RunFrames(1, 0f);
            Frames.Pump();
            if (condition()) return true;
            Thread.Sleep(1);
        }
        return false;
    }

    public void Advance(float seconds)
    {
        for (int frame = (int)MathF.Round(seconds * 10); frame > 0; frame--)
        {
            Host.RunFrames(1, 0.1f);
            Frames.Pump();
        }
    }

    /// <summary>Connects through <see cref="NetworkManager.ConnectToServer"/> and takes the version request that follows.</summary>
    public void ConnectAndTakeVersionRequest()
    {
        Manager.ConnectToServer();
        if (Inquiry is null || Inquiry.Answer is null) Advance(5.1f);
        Assert.True(PumpUntil(() => Frames.Frames.Count == 1), "the version request did not arrive");
        Frames.Frames.Clear();
    }

    private static int ClosedPort()
    {
        using var probe = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetwork,
            System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
        probe.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        return ((System.Net.IPEndPoint)probe.LocalEndPoint!).Port;
    }

    public void Dispose()
    {
        Host.Dispose();
        Inquiry?.Dispose();
        Frames?.Dispose();
    }

    /// <summary>The stored settings record of a test.</summary>
    public sealed class FakeStoredData : IClientStoredDataOwner
    {
        public ClientStoredData StoredData { get; } = new();

        public void LoadClientStoredData()
        {
        }

        public void SaveClientStoredData()
        {
        }
    }

    /// <summary>Counts the state popups and leaves an object named after the title, as a shown popup does.</summary>
    public sealed class RecordingPopups : INetworkPopups
    {
        public List<string> Titles { get; } = new();

        public void ShowStatePopup(string title, string content, Action onOk)
        {
            Titles.Add(title);
            _ = new GameObject(title);
        }
    }

    /// <summary>Takes every received message as the dispatcher would: the overlay by its id, then an optional reaction.</summary>
    public sealed class RecordingHandler : IPacketHandler
    {
        public NetworkManager? Manager { get; set; }

        public List<(PROTOCOL Id, int Frame)> Ids { get; } = new();

        public Action<PROTOCOL>? OnMessage { get; set; }

        public void on_recv(CPacket msg)
        {
            var id = (PROTOCOL)msg.protocol_id;
            Ids.Add((id, Time.FrameCount));
            CPacketBufferManager.push(msg.buffer!);
            msg.buffer = null;
            Manager?.NetworkLoading(id);
            OnMessage?.Invoke(id);
        }
    }
}
