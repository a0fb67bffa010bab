/*
 * Runs a second client session from the test thread, so a test can exchange chat lines through a
 * real local server. Join connects, creates an account and logs in; from then on Say sends lines
 * and HasHeard collects those that arrive. on_recv puts received packets into an inbox that Next
 * and HasHeard both search and empty. The session advances when Pump runs, so every wait here is a
 * loop that pumps.
 */
using System.Diagnostics;
using GameStruct;
using Game.Net.Protocol;
using Quillon;

namespace Game.Tests.Social;

/// <summary>
/// Another player beside the game under test: a bare connection to the local server that creates its account,
/// logs in and speaks the protocol, pumped from the test thread.
/// </summary>
internal sealed class ChatPeer : IPacketHandler, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly CClientSession session = new();
    private readonly List<(PROTOCOL Id, byte[] Frame, CUserToken Owner)> inbox = [];

    public static ChatPeer Join(int port, string name)
    {
        var peer = new ChatPeer();
        peer.session.connect("127.0.0.1", port, peer);
        peer.PumpUntil(() => peer.session.state == 1);
        peer.Send(PROTOCOL.CREATE_USER_REQ, new CreateUserReqPacket
        {
            Name = name, MarketType = MarketType.MARKET_ANDROID, Language = Language.ENGLISH, CountryCode = "KR",
        });
        string identifier = peer.Next<CreateUserSuccessResPacket>(PROTOCOL.CREATE_USER_RES).Guid!;
        peer.Send(PROTOCOL.CONNECT_REQ, new ConnectReqPacket { Guid = identifier, Language = Language.ENGLISH });
        peer.Next<ConnectSuccessResPacket>(PROTOCOL.CONNECT_RES);
        return peer;
    }

    public void on_recv(CPacket msg)
    {
        // The frame is copied out before its buffer returns to the pool, since a pooled buffer may
        // be reused while the inbox still holds the message.
        byte[] frame = msg.buffer!.AsSpan(msg.offset, msg.size).ToArray();
        CPacketBufferManager.push(msg.buffer!);
        msg.buffer = null;
        inbox.Add(((PROTOCOL)msg.protocol_id, frame, msg.owner!));
    }

    public void Say(string line) => Send(PROTOCOL.CHAT_REQ, new ChatReqPacket { Type = ChatType.CHAT, Message = line });

    /// <summary>Every chat line that has reached this player so far.</summary>
    public List<Chat> Heard { get; } = [];

    /// <summary>Takes the chat lines that have arrived; true once one of the lines heard has <paramref name="content"/>.</summary>
    public bool HasHeard(string content)
    {
        Pump();
        // ToList takes a snapshot, because the loop removes entries from the inbox it is
        // searching.
        foreach (var message in inbox.Where(m => m.Id == PROTOCOL.CHAT_NOTIFY).ToList())
        {
            inbox.Remove(message);
            if (new CPacket(message.Frame, message.Owner).TryPop(out ChatNotifyPacket notify)) Heard.AddRange(notify.ChatList ?? []);
        }
        return Heard.Any(line => line.Content == content);
    }

    public void Dispose() => session.disconnect();

    private void Send<T>(PROTOCOL id, T body) where T : struct, Nrbf.INrbfRecord<T>
    {
        CPacket msg = CPacket.create((short)id, 0);
        Assert.True(msg.push(body));
        session.send(msg);
        Pump();
    }

    private T Next<T>(PROTOCOL id) where T : struct, Nrbf.INrbfRecord<T>
    {
        PumpUntil(() => inbox.Any(m => m.Id == id));
        int index = inbox.FindIndex(m => m.Id == id);
        Assert.True(index >= 0, $"no {id} arrived");
        var found = inbox[index];
        // Drops the match together with everything queued before it, so answers have to be asked
        // for in the order they arrive.
        inbox.RemoveRange(0, index + 1);
        Assert.True(new CPacket(found.Frame, found.Owner).TryPop(out T body));
        return body;
    }

    private void Pump()
    {
        session.update(0.01f);
        session.service?.dispatcher.dispatch_all();
    }

    /// <summary>
    /// Returns without failing when Patience runs out, so a caller that depends on the condition
    /// checks it afterwards, as Next does with its index.
    /// </summary>
    private void PumpUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < Patience)
        {
            Pump();
            Thread.Sleep(1);
        }
        Pump();
    }
}
