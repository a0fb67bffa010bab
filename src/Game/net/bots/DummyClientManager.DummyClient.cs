using Engine.Core;
using Engine.Diagnostics;
using Quillon;
using Game.Net.Framing;

namespace Game.Net.Bots;

public sealed partial class DummyClientManager
{
    /// <summary>One bot: its own client service and connection, its send queue and its ordered receive path.</summary>
    public sealed class DummyClient(DummyClientManager manager)
    {
        public Queue<CPacket> sending_queue = new();
        public CClientService? quillon;
        public IMessageDummyReceiver message_receiver = new DummyProcessPacket();
        public List<CPacket> recvPacketList = [];
        public int lastRecvSeqNo;
        public int userIndex;
        public string userId = string.Empty;
        public string userName = string.Empty;
        public UserProperty? User;

        /// <summary>True once the server answered the bot's create or login request, either way.</summary>
        public bool Answered { get; internal set; }

        /// <summary>True when that answer was a refusal (a name already taken, an unknown account, ...).</summary>
        public bool Refused { get; internal set; }

        /// <summary>True when the bot has no connection and will make none: no address, a refused connect, or a connection closed (bots don't retry).</summary>
        public bool Lost { get; private set; }

        public void Init(GameObject obj, string userId, int index)
        {
            userIndex = index;
            this.userId = userId;
            userName = string.Format(System.Globalization.CultureInfo.InvariantCulture, "bot{0}", index + 1);
            User = null;
            quillon = obj.AddComponent<CClientService>();
            quillon.appcallback_on_status_changed = on_status_changed;
            sending_queue = new Queue<CPacket>();
            message_receiver = new DummyProcessPacket();
            recvPacketList = [];
            lastRecvSeqNo = 0;
            DontDestroyOnLoad(obj);
        }

        /// <summary>Connects once to the first configured server; a bot whose connect fails stays disconnected.</summary>
        public void Connect()
        {
            sending_queue.Clear();
            if (quillon is null || IsConnected()) return;
            NetworkManagerSetting setting = manager.netmgrSetting;
            if (setting.IP.Count == 0 || setting.Port.Count == 0)
            {
                Log.Warning($"bot mode: {userName} has no server address to connect to");
                Lost = true;
                return;
            }
            try
            {
                Lost = false;
                quillon.connect(setting.IP[0], setting.Port[0], new DummyPacketHandler(this));
            }
            catch (Exception problem) when (problem is FormatException or ArgumentOutOfRangeException)
            {
                Log.Warning($"bot mode: {userName} cannot connect to {setting.IP[0]}:{setting.Port[0]}: {problem.Message}");
                Lost = true;
            }
        }

        public void on_status_changed(NETWORK_EVENT status)
        {
            if (status == NETWORK_EVENT.disconnected) Lost = true;
            if (status != NETWORK_EVENT.connected) return;
            if (!string.IsNullOrEmpty(userId)) DummySendPacket.Connect.ConnectReq(this, userId);
            else DummySendPacket.Connect.CreateUserReq(this, userName, 1);
        }

        /// <summary>Queues a message for the bot's next send step; without a connection it is dropped.</summary>
        public void Send(CPacket msg)
        {
            if (IsConnected()) sending_queue.Enqueue(msg);
            else PacketBuffers.GiveBack(msg);
        }

        public bool IsConnected() => quillon is not null && quillon.is_connected();

        /// <summary>The per-frame send step: while connected, every queued message goes to the client service.</summary>
        public void Behavior()
        {
            if (!IsConnected()) return;
            while (sending_queue.TryDequeue(out CPacket? msg)) quillon!.send(msg);
        }

        public void Disconnect()
        {
            if (IsConnected()) quillon!.disconnect();
        }

        public void SaveUserId(string userId) => this.userId = userId;

        /// <summary>Hands this frame's received messages of the bot's connection to <see cref="on_message"/>.</summary>
        internal void DispatchReceived() => quillon?.service?.dispatcher.dispatch_all();

        /// <summary>
        /// Delivers a message with sequence number 0 at once; numbered ones in order, the early ones waiting
        /// until their turn. A number already delivered is a repeat and is let go.
        /// </summary>
        public void on_message(CPacket msg)
        {
            if (msg.seq_no == 0)
            {
                message_receiver.on_recv(this, msg);
                return;
            }
            if (msg.seq_no <= lastRecvSeqNo)
            {
                PacketBuffers.GiveBack(msg);
                return;
            }
            recvPacketList.Add(msg);
            while (recvPacketList.FindIndex(m => m.seq_no == lastRecvSeqNo + 1) is var next and >= 0)
            {
                CPacket due = recvPacketList[next];
                recvPacketList.RemoveAt(next);
                lastRecvSeqNo++;
                message_receiver.on_recv(this, due);
            }
        }
    }
}
