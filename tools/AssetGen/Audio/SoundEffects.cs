using AssetGen.Output;

namespace AssetGen.Audio;

/// <summary>The short interface and battle sounds, written as "sfx/{name}.wav" under the keys "SFX/{name}".</summary>
internal sealed class SoundEffects : IAssetGroup
{
    public static IReadOnlyList<(string Name, Func<SampleBuffer> Make)> All =>
    [
        ("click", Click),
        ("confirm", Confirm),
        ("level_up", LevelUp),
        ("hit", Hit),
        ("coin", Coin),
    ];

    public void Write(AssetSink sink)
    {
        foreach ((string name, Func<SampleBuffer> make) in All)
        {
            string path = $"sfx/{name}.wav";
            sink.AddFile(path, WaveFile.Write(make().Normalised()));
            sink.AddEntry($"SFX/{name}", "audio", path, "SFX");
        }
    }

    private static SampleBuffer Click()
    {
        var buffer = new SampleBuffer(0.07);
        buffer.Note(0, 0.03, 1900, Waveform.Sine, new Envelope(0.001, 0.03, 0, 0.01), 1, glideTo: 1100);
        buffer.Note(0, 0.004, 0, Waveform.Noise, new Envelope(0.0005, 0.004, 0, 0.003), 0.3);
        return buffer;
    }

    private static SampleBuffer Confirm()
    {
        var buffer = new SampleBuffer(0.5);
        buffer.Note(0, 0.08, Pitch.Hz(76), Waveform.Triangle, Envelope.Bell, 0.8);
        buffer.Note(0.08, 0.15, Pitch.Hz(83), Waveform.Triangle, Envelope.Bell, 0.8);
        buffer.Note(0.08, 0.15, Pitch.Hz(95), Waveform.Sine, Envelope.Bell, 0.25);
        return buffer;
    }

    private static SampleBuffer LevelUp()
    {
        var buffer = new SampleBuffer(1.3);
        int[] arpeggio = [72, 76, 79, 84];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            buffer.Note(i * 0.09, 0.08, Pitch.Hz(arpeggio[i]), Waveform.SoftSquare, Envelope.Pluck, 0.35);
            buffer.Note(i * 0.09, 0.08, Pitch.Hz(arpeggio[i] + 12), Waveform.Sine, Envelope.Pluck, 0.2);
        }
        foreach (int note in (int[])[72, 76, 79, 84])
            buffer.Note(0.36, 0.45, Pitch.Hz(note), Waveform.Triangle, Envelope.Bell, 0.3);
        for (int i = 0; i < 6; i++)
            buffer.Note(0.4 + i * 0.07, 0.05, Pitch.Hz(96 + (i % 3) * 4), Waveform.Sine, Envelope.Pluck, 0.12);
        return buffer;
    }

    private static SampleBuffer Hit()
    {
        var buffer = new SampleBuffer(0.28);
        buffer.Note(0, 0.07, 0, Waveform.Noise, new Envelope(0.001, 0.07, 0, 0.05), 0.6);
        buffer.Note(0, 0.12, 170, Waveform.Sine, new Envelope(0.002, 0.12, 0, 0.06), 1, glideTo: 50);
        return buffer;
    }

    private static SampleBuffer Coin()
    {
        var buffer = new SampleBuffer(0.5);
        buffer.Note(0, 0.06, Pitch.Hz(83), Waveform.SoftSquare, new Envelope(0.002, 0.06, 0.5, 0.01), 0.4);
        buffer.Note(0.065, 0.2, Pitch.Hz(88), Waveform.SoftSquare, Envelope.Bell, 0.4);
        buffer.Note(0.065, 0.2, Pitch.Hz(100), Waveform.Sine, Envelope.Bell, 0.15);
        return buffer;
    }
}
