/*
 * Packs float samples into a complete WAV file in one byte array: a 44-byte header written field
 * by field at fixed offsets, then the samples as little-endian 16-bit values.
 */
using System.Buffers.Binary;
using System.Text;

namespace AssetGen.Audio;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
internal static class WaveFile
{
    public const int SampleRate = 44100;
    private const int HeaderSize = 44;

    /// <summary>Samples are in [-1, 1]; anything beyond is clipped.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[HeaderSize + samples.Length * 2];
        Span<byte> b = bytes;
        Encoding.ASCII.GetBytes("RIFF", b);
        // The RIFF size leaves out its own first 8 bytes: 100 samples make a file of 244 bytes, so
        // 236 is stored.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], bytes.Length - 8);
        Encoding.ASCII.GetBytes("WAVE", b[8..]);
        Encoding.ASCII.GetBytes("fmt ", b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        Encoding.ASCII.GetBytes("data", b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clipping comes before the cast, which could otherwise overflow; full scale is 32767
            // both ways, so -1 becomes -32767.
            short value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderSize + i * 2)..], value);
        }
        return bytes;
    }
}
