using System.Collections.Concurrent;
using System.Diagnostics;
using GameStruct;
using LocalServer.Protocol;
using Nrbf;
using Quillon;

namespace LocalServer.Tests.Support;

/// <summary>
/// A client that speaks the real protocol through the framing library's client side and the body codec,
/// pumped from the test thread the way a game pumps it once per frame.
/// </summary>
internal sealed class ScriptedClient : IPacketHandler, IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly CClientSession session = new();
    private readonly ConcurrentQueue<NETWORK_EVENT> statuses = new();
    private readonly List<Received> inbox = [];

    public ScriptedClient()
    {
        session.appcallback_on_status_changed = statuses.Enqueue;
    }

    public sealed record Received(PROTOCOL Id, byte[] Frame, CUserToken Owner)
    {
        public T Body<T>() where T : notnull, INrbfRecord<T> => MessageBody.Read<T>(new CPacket(Frame, Owner));
    }

    public bool Disconnected { get; private set; }

    public static ScriptedClient Connect(int port)
    {
        var client = new ScriptedClient();
        client.session.connect("127.0.0.1", port, client);
        client.PumpUntil(() => client.session.state == 1 || client.Disconnected);
        Assert.Equal(1, client.session.state);
        return client;
    }

    public void on_recv(CPacket msg)
    {
        byte[] frame = msg.buffer!.AsSpan(msg.offset, msg.size).ToArray();
        CPacketBufferManager.push(msg.buffer!);
        msg.buffer = null;
        inbox.Add(new Received((PROTOCOL)msg.protocol_id, frame, msg.owner!));
    }

    public void Send<T>(PROTOCOL id, T record) where T : notnull, INrbfRecord<T>
    {
        session.send(MessageBody.Create((short)id, record));
        Pump();
    }

    /// <summary>Sends a frame built by hand, such as one whose body does not decode.</summary>
    public void SendFrame(CPacket frame)
    {
        session.send(frame);
        Pump();
    }

    public void SendEmpty(short id)
    {
        session.send(CPacket.create(id, 0));
        Pump();
    }

    /// <summary>Waits for the next message with this id, taking it and every message before it off the inbox.</summary>
    public Received Next(PROTOCOL id)
    {
        PumpUntil(() => inbox.Any(m => m.Id == id) || Disconnected);
        int index = inbox.FindIndex(m => m.Id == id);
        Assert.True(index >= 0, $"no {id} arrived (disconnected: {Disconnected})");
        Received found = inbox[index];
        inbox.RemoveRange(0, index + 1);
        return found;
    }

    public T Next<T>(PROTOCOL id) where T : notnull, INrbfRecord<T> => Next(id).Body<T>();

    /// <summary>Waits for the next message whose id is one of the wanted, taking it and every message before it off the inbox.</summary>
    public Received Next(Func<PROTOCOL, bool> wanted)
    {
        PumpUntil(() => inbox.Any(m => wanted(m.Id)) || Disconnected);
        int index = inbox.FindIndex(m => wanted(m.Id));
        Assert.True(index >= 0, $"no wanted message arrived (disconnected: {Disconnected})");
        Received found = inbox[index];
        inbox.RemoveRange(0, index + 1);
        return found;
    }

    /// <summary>Every message up to and including the next one with this id.</summary>
    public List<Received> Until(PROTOCOL id)
    {
        PumpUntil(() => inbox.Any(m => m.Id == id) || Disconnected);
        int index = inbox.FindIndex(m => m.Id == id);
        Assert.True(index >= 0, $"no {id} arrived (disconnected: {Disconnected})");
        List<Received> taken = inbox.Take(index + 1).ToList();
        inbox.RemoveRange(0, index + 1);
        return taken;
    }

    /// <summary>Every message that arrived up to now, taken off the inbox.</summary>
    public List<Received> TakeAll()
    {
        Pump();
        List<Received> taken = [.. inbox];
        inbox.Clear();
        return taken;
    }

    public void WaitUntilClosedByServer()
    {
        PumpUntil(() => Disconnected);
        Assert.True(Disconnected, "the server kept the connection open");
    }

    public void Pump()
    {
        session.update(0.01f);
        session.service?.dispatcher.dispatch_all();
        while (statuses.TryDequeue(out NETWORK_EVENT status))
        {
            if (status == NETWORK_EVENT.disconnected)
                Disconnected = true;
        }
    }

    public void PumpUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < Patience)
        {
            Pump();
            Thread.Sleep(1);
        }
        Pump();
    }

    public void Dispose() => session.disconnect();
}
