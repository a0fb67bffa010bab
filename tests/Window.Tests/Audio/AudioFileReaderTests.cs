/*
 * Builds small WAV and Ogg Vorbis files in memory, byte by byte, and checks the channels, sample
 * rate and frame count that AudioFileReader takes from their headers. Wave and OggVorbis (through
 * OggPage) produce the input for both the good cases and the damaged ones, so the tests need no
 * audio files on disk. One test writes a temporary file, because the silent device loads clips by
 * path.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;

namespace Window.Tests.Audio;

public class AudioFileReaderTests
{
    /// <summary>
    /// Writes 16-bit PCM of silence. The RIFF size stays 0, so the expected values can only come
    /// from the chunks that follow.
    /// </summary>
    private static byte[] Wave(int channels, int sampleRate, int frames, bool extraChunk)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int blockAlign = channels * 2;
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(sampleRate);
        w.Write(sampleRate * blockAlign); w.Write((short)blockAlign); w.Write((short)16);
        // The chunk declares 3 bytes but takes up 4: a reader that skips only the declared size
        // lands one byte early and misses the data chunk.
        if (extraChunk) { w.Write("LIST"u8); w.Write(3); w.Write(new byte[4]); } // odd size, padded
        w.Write("data"u8); w.Write(frames * blockAlign); w.Write(new byte[frames * blockAlign]);
        return stream.ToArray();
    }

    /// <summary>
    /// The page has a single segment whose length must fit one byte, so packets have to stay below
    /// 255 bytes. The checksum is left at zero.
    /// </summary>
    private static byte[] OggPage(long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }

    private static byte[] OggVorbis(int channels, int sampleRate, long totalFrames)
    {
        var id = new byte[30];
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), sampleRate);
        // Audio bytes that happen to contain the capture pattern must not be taken for the last page.
        var audio = Encoding.ASCII.GetBytes("xxOggS\u0001zzzzzzzzzzzzzzzz");
        // The middle page carries half the total, so a reader that stops before the last page
        // reports 48000 frames instead of 96000.
        return [.. OggPage(0, id), .. OggPage(totalFrames / 2, new byte[40]), .. OggPage(totalFrames, audio)];
    }

    public static TheoryData<byte[], AudioFormat> Files => new()
    {
        { Wave(1, 22050, 11025, extraChunk: false), new AudioFormat(1, 22050, 11025) },
        { Wave(2, 44100, 4410, extraChunk: true), new AudioFormat(2, 44100, 4410) },
        { OggVorbis(2, 48000, 96000), new AudioFormat(2, 48000, 96000) },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void ReadsChannelsRateAndLengthFromTheHeaders(byte[] file, AudioFormat expected)
    {
        Assert.Equal(expected, AudioFileReader.ReadFormat(new MemoryStream(file), "clip"));
    }

    [Fact]
    public void SilentDeviceLoadsAFileWithItsLength()
    {
        var path = Path.Combine(Path.GetTempPath(), $"clip-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, Wave(1, 8000, 4000, extraChunk: false));
        try
        {
            var clip = new SilentAudioDevice().LoadClip(path);
            // 4000 frames at 8000 per second last 0.5 s.
            Assert.Equal(0.5f, clip.LengthSeconds, 4);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void BadOrMissingFilesGiveClearErrors()
    {
        var notVorbis = OggVorbis(2, 48000, 10);
        // The first page's header takes 28 bytes, so index 29 is the "v" of "vorbis" in the
        // identification packet.
        notVorbis[29] = (byte)'X';
        // Thirty bytes end inside the fmt chunk, whose 16 bytes of content start at offset 20.
        var truncatedWave = Wave(1, 8000, 10, extraChunk: false)[..30];

        Assert.Throws<InvalidDataException>(() => AudioFileReader.ReadFormat(new MemoryStream("ID3\u0004garbage"u8.ToArray()), "a"));
        Assert.Throws<InvalidDataException>(() => AudioFileReader.ReadFormat(new MemoryStream(notVorbis), "b"));
        Assert.Throws<InvalidDataException>(() => AudioFileReader.ReadFormat(new MemoryStream(truncatedWave), "c"));
        Assert.Throws<FileNotFoundException>(() => AudioFileReader.ReadFormat("/nonexistent/clip.ogg"));
    }
}
