using AssetGen.Output;

namespace AssetGen.Audio;

/// <summary>
/// The field music: eight bars at <see cref="Tempo"/> beats a minute over a four-chord progression
/// (bass, pad, arpeggio, melody, kick and hat), written as "bgm/field.wav" under the key "BGM/field".
/// The buffer loops, so notes ringing past the last bar sound at the start and the loop joins seamlessly.
/// </summary>
internal sealed class MusicLoop : IAssetGroup
{
    public const double Tempo = 112;
    public const int Bars = 8, BeatsPerBar = 4;
    private const double Beat = 60 / Tempo;

    // Root note of the bass and the pad's triad, one chord per bar.
    private static readonly (int Bass, int[] Triad)[] Chords =
    [
        (36, [60, 64, 67]), (43, [55, 59, 62]), (45, [57, 60, 64]), (41, [53, 57, 60]),
    ];

    // (beat, note, length in beats) over the eight bars.
    private static readonly (double Beat, int Note, double Length)[] Melody =
    [
        (0, 76, 1), (1, 79, 0.5), (1.5, 81, 0.5), (2, 79, 1), (3, 76, 1),
        (4, 74, 1.5), (5.5, 76, 0.5), (6, 74, 1), (7, 71, 1),
        (8, 72, 1), (9, 76, 0.5), (9.5, 81, 0.5), (10, 79, 1.5), (11.5, 76, 0.5),
        (12, 81, 1), (13, 79, 1), (14, 76, 1), (15, 74, 1),
        (16, 76, 1), (17, 79, 0.5), (17.5, 84, 0.5), (18, 81, 1), (19, 79, 1),
        (20, 74, 1), (21, 79, 1), (22, 83, 1.5), (23.5, 81, 0.5),
        (24, 84, 1), (25, 81, 0.5), (25.5, 79, 0.5), (26, 76, 1), (27, 81, 1),
        (28, 79, 1), (29, 76, 1), (30, 74, 1), (31, 72, 1),
    ];

    public static double Seconds => Bars * BeatsPerBar * Beat;

    public void Write(AssetSink sink)
    {
        sink.AddFile("bgm/field.wav", WaveFile.Write(Compose().Normalised(0.8f)));
        sink.AddEntry("BGM/field", "audio", "bgm/field.wav", "BGM");
    }

    public static SampleBuffer Compose()
    {
        var buffer = new SampleBuffer(Seconds, loops: true, seed: 7);
        for (int bar = 0; bar < Bars; bar++)
        {
            (int bass, int[] triad) = Chords[bar % Chords.Length];
            double start = bar * BeatsPerBar * Beat;
            foreach (int note in triad) buffer.Note(start, BeatsPerBar * Beat * 0.9, Pitch.Hz(note), Waveform.Sine, Envelope.Pad, 0.07);
            for (int beat = 0; beat < BeatsPerBar; beat++)
            {
                double at = start + beat * Beat;
                buffer.Note(at, Beat * 0.8, Pitch.Hz(beat % 2 == 0 ? bass : bass + 7), Waveform.SoftSquare, Envelope.Pluck with { Decay = 0.3, Sustain = 0.3 }, 0.22);
                buffer.Note(at + Beat / 2, Beat * 0.3, Pitch.Hz(triad[beat % triad.Length] + 12), Waveform.Triangle, Envelope.Pluck, 0.08);
                if (beat % 2 == 0) buffer.Note(at, 0.12, 120, Waveform.Sine, new Envelope(0.001, 0.12, 0, 0.04), 0.45, glideTo: 42);
                buffer.Note(at + Beat / 2, 0.02, 0, Waveform.Noise, new Envelope(0.001, 0.02, 0, 0.02), 0.06);
            }
        }
        foreach ((double beat, int note, double length) in Melody)
        {
            buffer.Note(beat * Beat, length * Beat * 0.85, Pitch.Hz(note), Waveform.Triangle, Envelope.Bell with { Sustain = 0.45 }, 0.22);
            buffer.Note(beat * Beat, length * Beat * 0.85, Pitch.Hz(note + 12), Waveform.Sine, Envelope.Bell, 0.05);
        }
        return buffer;
    }
}
