/*
 * Checks the 16-bit samples WaveFile writes and how SampleBuffer treats a note that outlasts it.
 */
using System.Buffers.Binary;
using AssetGen.Audio;

namespace AssetGen.Tests;

public sealed class AudioTests
{
    [Fact]
    public void SamplesBeyondFullScaleAreClippedNotWrapped()
    {
        byte[] wave = WaveFile.Write([2f, -2f, 0.5f]);

        // Samples follow the 44-byte header, two bytes each.
        short[] samples = [.. Enumerable.Range(0, 3).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wave.AsSpan(44 + i * 2)))];
        // 0.5 x 32767 is 16383.5, rounded to 16384.
        Assert.Equal(new short[] { short.MaxValue, -short.MaxValue, 16384 }, samples);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANoteRingingPastTheEndWrapsToTheStartOnlyInALoop(bool loops)
    {
        var buffer = new SampleBuffer(1, loops);
        // Starting at 0.9 and lasting 0.2, it passes the buffer's end at 1.
        buffer.Note(0.9, 0.2, 440, Waveform.Sine, new Envelope(0.01, 0.1, 0.8, 0.1), 1);

        float[] samples = buffer.Normalised();

        float startPeak = samples.Take(WaveFile.SampleRate / 10).Max(Math.Abs);
        if (loops) Assert.True(startPeak > 0.3f, $"{startPeak}");
        else Assert.Equal(0, startPeak);
    }
}
