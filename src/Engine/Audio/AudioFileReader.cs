/*
 * Finds a sound's channel count, sample rate and frame count by seeking through its container. The
 * path overload of ReadFormat opens the file and passes it to the stream overload, whose first
 * four bytes choose the WAV or the Ogg parser. Both parsers start at position 0 and rely on Length
 * and Position, so the stream must be seekable. Malformed content is reported through Bad as an
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>
/// Reads the format of a WAV (16-bit PCM and others with a plain data chunk) or Ogg Vorbis file
/// from its headers, without decoding it: enough to know a clip's length where no device decodes it.
/// </summary>
public static class AudioFileReader
{
    // An Ogg page is at most 27 + 255 + 255 * 255 bytes; the last page starts within that distance of the end.
    private const int MaxOggPage = 65307;

    public static AudioFormat ReadFormat(string path)
    {
        // Checked first so that a missing folder also gives FileNotFoundException, where OpenRead
        // would throw DirectoryNotFoundException.
        if (!File.Exists(path)) throw new FileNotFoundException("audio file not found", path);
        using var stream = File.OpenRead(path);
        return ReadFormat(stream, path);
    }

    public static AudioFormat ReadFormat(Stream stream, string name)
    {
        Span<byte> magic = stackalloc byte[4];
        if (stream.ReadAtLeast(magic, 4, throwOnEndOfStream: false) < 4) throw Bad(name, "too short");
        // The parsers read the signature again as part of their own headers, so the stream is
        // rewound.
        stream.Position = 0;
        if (magic.SequenceEqual("RIFF"u8)) return ReadWave(stream, name);
        if (magic.SequenceEqual("OggS"u8)) return ReadOggVorbis(stream, name);
        throw Bad(name, "neither WAV nor Ogg");
    }

    private static AudioFormat ReadWave(Stream stream, string name)
    {
        var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        try
        {
            reader.ReadBytes(8);
            if (!reader.ReadBytes(4).AsSpan().SequenceEqual("WAVE"u8)) throw Bad(name, "RIFF file is not WAVE");
            int channels = 0, sampleRate = 0, blockAlign = 0;
            while (stream.Position + 8 <= stream.Length)
            {
                var id = Encoding.ASCII.GetString(reader.ReadBytes(4));
                long size = reader.ReadUInt32();
                // Chunks are padded to an even length: a size of 5 skips 6 bytes. Fixed before the
                // body is read, so fmt fields left unread are passed over too.
                long next = stream.Position + size + (size & 1);
                if (id == "fmt ")
                {
                    if (size < 16) throw Bad(name, "short fmt chunk");
                    reader.ReadUInt16();
                    channels = reader.ReadUInt16();
                    sampleRate = reader.ReadInt32();
                    reader.ReadUInt32();
                    blockAlign = reader.ReadUInt16();
                }
                else if (id == "data")
                {
                    if (channels <= 0 || sampleRate <= 0 || blockAlign <= 0) throw Bad(name, "data before a valid fmt chunk");
                    // A declared size beyond the end of the file counts only the bytes present.
                    size = Math.Min(size, stream.Length - stream.Position);
                    // One block holds a sample for every channel: 176400 bytes at blockAlign 4 are
                    // 44100 frames.
                    return new AudioFormat(channels, sampleRate, size / blockAlign);
                }
                stream.Position = next;
            }
            throw Bad(name, "no data chunk");
        }
        catch (EndOfStreamException)
        {
            throw Bad(name, "truncated");
        }
    }

    private static AudioFormat ReadOggVorbis(Stream stream, string name)
    {
        var first = new byte[Math.Min(stream.Length, 27 + 255 + 30)];
        stream.ReadExactly(first);
        if (first.Length < 28) throw Bad(name, "truncated");
        // The segment table follows the 27 fixed header bytes, one byte per segment. With one
        // segment the packet starts at 28, the channel count is at 39 and the sample rate at 40.
        int segments = first[26];
        int packet = 27 + segments;
        // Identification header: type 1, "vorbis", version (4), channels (1), sample rate (4).
        if (first.Length < packet + 16 || first[packet] != 1 || !first.AsSpan(packet + 1, 6).SequenceEqual("vorbis"u8))
            throw Bad(name, "Ogg stream is not Vorbis");
        int channels = first[packet + 11];
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(first.AsSpan(packet + 12));
        if (channels <= 0 || sampleRate <= 0) throw Bad(name, "invalid Vorbis header");

        long tailStart = Math.Max(0, stream.Length - MaxOggPage);
        var tail = new byte[stream.Length - tailStart];
        stream.Position = tailStart;
        stream.ReadExactly(tail);
        int last = tail.Length;
        // Searches backwards, since "OggS" can also occur inside packet data. A match counts only
        // if its granule position (bytes 6 to 13) fits and its version byte is 0.
        do last = tail.AsSpan(0, last).LastIndexOf("OggS"u8);
        while (last >= 0 && (last + 14 > tail.Length || tail[last + 4] != 0));
        if (last < 0) throw Bad(name, "no final Ogg page");
        // For Vorbis, the last page's granule position is the stream's total of samples per
        // channel, hence the frame count.
        long frames = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(last + 6));
        if (frames < 0) throw Bad(name, "invalid final granule position");
        return new AudioFormat(channels, sampleRate, frames);
    }

    private static InvalidDataException Bad(string name, string why) => new($"audio file {name}: {why}");
}
