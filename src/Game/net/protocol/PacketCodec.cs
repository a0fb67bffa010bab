using Engine.Diagnostics;
using GameStruct;
using Nrbf;
using Quillon;

namespace Game.Net.Protocol;

/// <summary>
/// Message bodies on <see cref="CPacket"/>: a 4-byte length, then the compressed image of one record
/// (<see cref="BodyCodec"/>). No exception leaves these methods.
/// </summary>
public static class PacketCodec
{
    // The receiving parser refuses a frame of PACKET_BUFFER_SIZE - HEADERSIZE bytes or more.
    private static readonly int MaxFrameLength = CNetworkService.PACKET_BUFFER_SIZE - Defines.HEADERSIZE - 1;

    private const int LengthFieldSize = sizeof(int);

    extension(CPacket msg)
    {
        /// <summary>
        /// Appends the body of <paramref name="data"/> at the cursor. A record that cannot be written, or
        /// whose body would make the frame longer than the peer accepts, is logged ("ex:" and the reason),
        /// writes nothing and gives false: the message must not be sent.
        /// </summary>
        public bool push<T>(T data) where T : struct, INrbfRecord<T>
        {
            try
            {
                ReadOnlySpan<byte> compressed = BodyCodec.EncodeInThreadBuffer(data);
                int room = MaxFrameLength - msg.position - LengthFieldSize;
                if (compressed.Length > room)
                {
                    Log.Info($"ex:the {typeof(T).Name} body is {compressed.Length} compressed bytes; at most {room} fit in the message");
                    return false;
                }
                msg.push(compressed.Length);
                msg.push(compressed);
                return true;
            }
            catch (Exception problem)
            {
                Log.Info("ex:" + problem.Message);
                return false;
            }
        }

        /// <summary>
        /// Reads the body at the cursor; on success the message's buffer goes back to the pool (a body is
        /// read once). A body that cannot be read gives false and the default record, and keeps the buffer.
        /// </summary>
        public bool TryPop<T>(out T data) where T : struct, INrbfRecord<T>
        {
            byte[]? buffer = msg.buffer;
            if (buffer is null || !TryReadBody(msg, out data))
            {
                data = default;
                return false;
            }
            msg.buffer = null;
            // only message buffers belong to the pool, which refuses anything else
            if (buffer.Length == CNetworkService.PACKET_BUFFER_SIZE)
                CPacketBufferManager.push(buffer);
            return true;
        }

        /// <summary>The body at the cursor, or the default record (numbers 0, texts and lists null) when it cannot be read.</summary>
        public T pop_object<T>() where T : struct, INrbfRecord<T>
        {
            msg.TryPop(out T data);
            return data;
        }
    }

    extension(CPacket)
    {
        /// <summary>Raw DEFLATE of every byte of <paramref name="input"/>.</summary>
        public static byte[] Compress(MemoryStream input) => BodyCodec.Compress(input);

        /// <summary>The inflated bytes of <paramref name="input"/>, positioned at 0; throws on damaged or oversized data.</summary>
        public static MemoryStream Decompress(byte[] input) => BodyCodec.Decompress(input);
    }

    private static bool TryReadBody<T>(CPacket msg, out T data) where T : struct, INrbfRecord<T>
    {
        try
        {
            // pop_bytes refuses a negative length and one that passes the end of the received frame
            int length = msg.pop_int32();
            return BodyCodec.TryDecode(msg.pop_bytes(length), out data);
        }
        catch (Exception)
        {
            // bytes from the peer must never take the client down; the caller gets the default record
            data = default;
            return false;
        }
    }
}
