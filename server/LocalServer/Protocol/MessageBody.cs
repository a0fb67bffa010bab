using GameStruct;
using Nrbf;
using Quillon;

namespace LocalServer.Protocol;

/// <summary>
/// A message body as the frame holds it: a 4-byte length, then the compressed record image of the shared
/// body codec. Reading is strict: a length outside the frame or data that does not decode to the expected
/// record is a <see cref="BodyFormatException"/>, which closes the sender's connection.
/// </summary>
internal static class MessageBody
{
    /// <summary>Largest compressed body that fits in one message buffer after the header and the length.</summary>
    public const int MaxCompressedBytes = 99_986;

    public static CPacket Create<T>(short protocolId, T record) where T : notnull, INrbfRecord<T>
    {
        byte[] compressed = BodyCodec.Encode(record);
        if (compressed.Length > MaxCompressedBytes)
            throw new InvalidOperationException(
                $"the {typeof(T).Name} body is {compressed.Length} compressed bytes; at most {MaxCompressedBytes} fit in a message");
        CPacket packet = CPacket.create(protocolId, 0);
        packet.push(compressed.Length);
        packet.push(compressed);
        return packet;
    }

    /// <summary>Reads the body at the cursor; the caller still owns the message buffer.</summary>
    public static T Read<T>(CPacket packet) where T : notnull, INrbfRecord<T>
    {
        if (packet.readable_bytes < 4)
            throw new BodyFormatException($"message {packet.protocol_id} has no body");
        int length = packet.pop_int32();
        if (length < 0 || length > packet.readable_bytes)
            throw new BodyFormatException($"the body length {length} of message {packet.protocol_id} does not fit in its frame");
        if (!BodyCodec.TryDecode<T>(packet.pop_bytes(length), out T? record))
            throw new BodyFormatException($"the body of message {packet.protocol_id} is not a {typeof(T).Name}");
        return record;
    }
}

internal sealed class BodyFormatException(string message) : Exception(message);
