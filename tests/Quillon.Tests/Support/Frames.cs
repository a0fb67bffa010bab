using System.Buffers.Binary;

namespace Quillon.Tests.Support;

public static class Frames
{
    /// <summary>A frame with the given id whose body is <paramref name="bodyLength"/> bytes counting up from <paramref name="fill"/>.</summary>
    public static byte[] Make(short protocolId, int bodyLength, byte fill = 1, int seqNo = 0)
    {
        var frame = new byte[10 + bodyLength];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(4), seqNo);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(8), protocolId);
        for (int i = 0; i < bodyLength; i++)
        {
            frame[10 + i] = unchecked((byte)(fill + i));
        }
        return frame;
    }

    /// <summary>Only the length field and as many zero bytes as it claims.</summary>
    public static byte[] WithLength(int total, int actualBytes)
    {
        var bytes = new byte[actualBytes];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, total);
        return bytes;
    }

    public static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
}
