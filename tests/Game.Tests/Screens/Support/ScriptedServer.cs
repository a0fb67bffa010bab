using System.Buffers.Binary;
using Engine.Core;
using Game.Net.Protocol;
using GameStruct;
using Nrbf;
using Quillon;

namespace Game.Tests.Screens;

/// <summary>
/// Stands in for the game server behind the request builders: it records every request by id and, for an id it
/// was given answers for, hands those answers to the real dispatcher at the start of the next frame, as a
/// connection would. An answer is a recorded message (id and body) or one built from the request.
/// </summary>
public sealed class ScriptedServer : IRequestSink
{
    private readonly Dictionary<PROTOCOL, Func<CPacket, IEnumerable<CPacket>>> answers = new();
    private readonly ProcessPacket dispatcher = new();
    private readonly List<(PROTOCOL Id, byte[] Frame)> sent = [];

    /// <summary>The ids of the requests received, in order.</summary>
    public List<PROTOCOL> Requests { get; } = [];

    /// <summary>Answers every request of <paramref name="request"/> with <paramref name="answer"/> carrying <paramref name="body"/>.</summary>
    public ScriptedServer Answer<T>(PROTOCOL request, PROTOCOL answer, T body) where T : struct, INrbfRecord<T> =>
        AnswerWith(request, _ => [Message(answer, body)]);

    /// <summary>Answers every request of <paramref name="request"/> with an empty message of id <paramref name="answer"/>.</summary>
    public ScriptedServer Answer(PROTOCOL request, PROTOCOL answer) => AnswerWith(request, _ => [Message(answer)]);

    /// <summary>Answers with messages built from the request (read its body with <c>TryPop</c>).</summary>
    public ScriptedServer AnswerWith(PROTOCOL request, Func<CPacket, IEnumerable<CPacket>> build)
    {
        answers[request] = build;
        return this;
    }

    /// <summary>Delivers a message the server sends on its own (a notify), at the start of the next frame.</summary>
    public void Push(CPacket msg) => MainThread.Post(() => dispatcher.on_recv(msg));

    public int Count(PROTOCOL request) => Requests.Count(r => r == request);

    /// <summary>The body of the last request of <paramref name="id"/>, as the server would read it.</summary>
    public T LastRequest<T>(PROTOCOL id) where T : struct, INrbfRecord<T>
    {
        byte[] frame = sent.FindLast(s => s.Id == id).Frame ?? throw new InvalidOperationException($"no {id} was sent");
        return new CPacket(frame, null!).TryPop(out T body) ? body : throw new InvalidOperationException($"the {id} body does not read as {typeof(T).Name}");
    }

    /// <summary>Takes a request as the connection would: its frame is kept, its buffer goes back to the pool.</summary>
    public bool Send(CPacket msg)
    {
        var id = (PROTOCOL)msg.protocol_id;
        byte[] frame = msg.buffer!.AsSpan(0, msg.position).ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        CPacketBufferManager.push(msg.buffer!);
        msg.buffer = null;
        Requests.Add(id);
        sent.Add((id, frame));
        if (!answers.TryGetValue(id, out Func<CPacket, IEnumerable<CPacket>>? build)) return true;
        foreach (CPacket answer in build(new CPacket(frame, null!)).ToList()) Push(answer);
        return true;
    }

    public static CPacket Message<T>(PROTOCOL id, T record) where T : struct, INrbfRecord<T> => Message(id, Body(record));

    /// <summary>A message body as the server writes it: the compressed length, then the compressed record.</summary>
    public static byte[] Body<T>(T record) where T : struct, INrbfRecord<T>
    {
        byte[] compressed = BodyCodec.Encode(record);
        var body = new byte[4 + compressed.Length];
        BinaryPrimitives.WriteInt32LittleEndian(body, compressed.Length);
        compressed.CopyTo(body, 4);
        return body;
    }

    public static CPacket Message(PROTOCOL id, byte[]? body = null)
    {
        body ??= [];
        var frame = new byte[10 + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(8), (short)id);
        body.CopyTo(frame, 10);
        return new CPacket(frame, null!);
    }
}
