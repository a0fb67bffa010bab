using AssetGen.Common;
using AssetGen.Output;

namespace AssetGen.Audio;

/// <summary>One loop of music: its key, tempo, four chords (bass root and triad), lead tone and, for the field, its own melody.</summary>
internal sealed record MusicPiece(string Name, double Tempo, (int Bass, int[] Triad)[] Chords, Waveform Lead, ulong Seed,
    (double Beat, int Note, double Length)[]? Melody = null, double KickGain = 0.45);

/// <summary>
/// The music: eight bars of a piece over its four-chord progression (bass, pad, arpeggio, melody, kick and
/// hat), each written as "bgm/{name}.wav" under the key "BGM/{name}": the field, the boss fight and each
/// content. The buffer loops, so notes ringing past the last bar sound at the start and the loop joins seamlessly.
/// Pieces without a melody of their own get one walked over their chords from their seed.
/// </summary>
internal sealed class MusicLoop : IAssetGroup
{
    public const int Bars = 8, BeatsPerBar = 4;

    // (beat, note, length in beats) over the eight bars.
    private static readonly (double Beat, int Note, double Length)[] FieldMelody =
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

    public static readonly IReadOnlyList<MusicPiece> Pieces =
    [
        new("field", 112, [(36, [60, 64, 67]), (43, [55, 59, 62]), (45, [57, 60, 64]), (41, [53, 57, 60])], Waveform.Triangle, 7, FieldMelody),
        new("boss", 140, [(45, [57, 60, 64]), (41, [53, 57, 60]), (43, [55, 59, 62]), (40, [56, 59, 64])], Waveform.SoftSquare, 11, KickGain: 0.6),
        new("promotion", 120, [(36, [60, 64, 67]), (43, [55, 59, 62]), (45, [57, 60, 64]), (41, [53, 57, 60])], Waveform.SoftSquare, 13),
        new("duel", 132, [(38, [62, 65, 69]), (46, [58, 62, 65]), (36, [60, 64, 67]), (45, [57, 61, 64])], Waveform.SoftSquare, 17, KickGain: 0.55),
        new("raid", 150, [(40, [64, 67, 71]), (36, [60, 64, 67]), (38, [62, 66, 69]), (35, [59, 63, 66])], Waveform.SoftSquare, 19, KickGain: 0.65),
        new("tower", 104, [(45, [57, 60, 64]), (40, [55, 59, 64]), (41, [53, 57, 60]), (43, [55, 59, 62])], Waveform.Triangle, 23),
        new("dungeon", 96, [(36, [60, 63, 67]), (44, [56, 60, 63]), (46, [58, 62, 65]), (43, [55, 59, 62])], Waveform.Triangle, 29),
        new("devils_world", 126, [(46, [58, 61, 65]), (42, [54, 58, 61]), (44, [56, 60, 63]), (41, [53, 57, 60])], Waveform.SoftSquare, 31, KickGain: 0.6),
    ];

    public static double Seconds(MusicPiece piece) => Bars * BeatsPerBar * 60 / piece.Tempo;

    public void Write(AssetSink sink)
    {
        foreach (MusicPiece piece in Pieces)
        {
            string path = $"bgm/{piece.Name}.wav";
            sink.AddFile(path, WaveFile.Write(Compose(piece).Normalised(0.8f)));
            sink.AddEntry($"BGM/{piece.Name}", "audio", path, "BGM");
        }
    }

    public static SampleBuffer Compose(MusicPiece piece)
    {
        double beatSeconds = 60 / piece.Tempo;
        var buffer = new SampleBuffer(Seconds(piece), loops: true, seed: piece.Seed);
        for (int bar = 0; bar < Bars; bar++)
        {
            (int bass, int[] triad) = piece.Chords[bar % piece.Chords.Length];
            double start = bar * BeatsPerBar * beatSeconds;
            foreach (int note in triad) buffer.Note(start, BeatsPerBar * beatSeconds * 0.9, Pitch.Hz(note), Waveform.Sine, Envelope.Pad, 0.07);
            for (int beat = 0; beat < BeatsPerBar; beat++)
            {
                double at = start + beat * beatSeconds;
                buffer.Note(at, beatSeconds * 0.8, Pitch.Hz(beat % 2 == 0 ? bass : bass + 7), Waveform.SoftSquare, Envelope.Pluck with { Decay = 0.3, Sustain = 0.3 }, 0.22);
                buffer.Note(at + beatSeconds / 2, beatSeconds * 0.3, Pitch.Hz(triad[beat % triad.Length] + 12), Waveform.Triangle, Envelope.Pluck, 0.08);
                if (beat % 2 == 0) buffer.Note(at, 0.12, 120, Waveform.Sine, new Envelope(0.001, 0.12, 0, 0.04), piece.KickGain, glideTo: 42);
                buffer.Note(at + beatSeconds / 2, 0.02, 0, Waveform.Noise, new Envelope(0.001, 0.02, 0, 0.02), 0.06);
            }
        }
        foreach ((double beat, int note, double length) in piece.Melody ?? WalkMelody(piece))
        {
            buffer.Note(beat * beatSeconds, length * beatSeconds * 0.85, Pitch.Hz(note), piece.Lead, Envelope.Bell with { Sustain = 0.45 }, 0.2);
            buffer.Note(beat * beatSeconds, length * beatSeconds * 0.85, Pitch.Hz(note + 12), Waveform.Sine, Envelope.Bell, 0.05);
        }
        return buffer;
    }

    /// <summary>A melody over the chords: each bar steps through its triad an octave up in one of a few rhythms.</summary>
    private static IEnumerable<(double Beat, int Note, double Length)> WalkMelody(MusicPiece piece)
    {
        double[][] rhythms = [[1, 1, 1, 1], [1.5, 0.5, 1, 1], [0.5, 0.5, 1, 2], [1, 0.5, 0.5, 2]];
        var random = new SeededRandom(piece.Seed);
        for (int bar = 0; bar < Bars; bar++)
        {
            int[] triad = piece.Chords[bar % piece.Chords.Length].Triad;
            double[] rhythm = rhythms[(int)(random.NextBits() % (ulong)rhythms.Length)];
            double beat = bar * BeatsPerBar;
            for (int i = 0; i < rhythm.Length; i++)
            {
                int note = triad[(int)(random.NextBits() % (ulong)triad.Length)] + 12;
                yield return (beat, note, rhythm[i]);
                beat += rhythm[i];
            }
        }
    }
}
