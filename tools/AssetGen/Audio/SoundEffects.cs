/*
 * Synthesises each sound from a few notes mixed into a SampleBuffer and stores it as a WAV file
 * with a catalogue entry. Write walks the table in All, calls each builder, and normalises the
 * result, so only the ratios between gains within one builder matter, not their sum. The buffers
 * do not loop: whatever a note still has to sound past the buffer's length is cut off. Their noise
 * seed stays at the default, so every run gives the same samples.
 */
using AssetGen.Output;

namespace AssetGen.Audio;

/// <summary>
/// The short interface and battle sounds, written as "sfx/{name}.wav" under the keys "SFX/{name}": clicks and
/// chimes, a sound per skill element, hits, deaths and the battle's start, victory and defeat.
/// </summary>
internal sealed class SoundEffects : IAssetGroup
{
    /// <summary>
    /// Holds the builders, not finished buffers, so nothing is synthesised until Write invokes
    /// them. The name forms both the file path and the catalogue key, so renaming an entry changes
    /// the key that a sound is looked up by.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<SampleBuffer> Make)> All =>
    [
        ("click", Click),
        ("confirm", Confirm),
        ("level_up", LevelUp),
        ("hit", Hit),
        ("coin", Coin),
        ("equip", Equip),
        ("pop", Pop),
        ("intro", Intro),
        ("slash", Slash),
        ("fire", Fire),
        ("ice", Ice),
        ("thunder", Thunder),
        ("dark", Dark),
        ("buff", Buff),
        ("die", Die),
        ("critical", Critical),
        ("battle_start", BattleStart),
        ("battle_win", BattleWin),
        ("battle_lose", BattleLose),
    ];

    public void Write(AssetSink sink)
    {
        foreach ((string name, Func<SampleBuffer> make) in All)
        {
            string path = $"sfx/{name}.wav";
            // Scales the loudest sample to the default peak of 0.89, so a builder's gains may add
            // up to more than 1 without clipping.
            sink.AddFile(path, WaveFile.Write(make().Normalised()));
            sink.AddEntry($"SFX/{name}", "audio", path, "SFX");
        }
    }

    private static SampleBuffer Click()
    {
        var buffer = new SampleBuffer(0.07);
        // The pitch falls linearly over the note's 0.03 s: 1900 Hz at the start, 1500 Hz halfway,
        // then 1100 Hz for whatever the envelope adds after that.
        buffer.Note(0, 0.03, 1900, Waveform.Sine, new Envelope(0.001, 0.03, 0, 0.01), 1, glideTo: 1100);
        // Noise ignores the phase, so the frequency of 0 here and in the other noise notes has no
        // effect.
        buffer.Note(0, 0.004, 0, Waveform.Noise, new Envelope(0.0005, 0.004, 0, 0.003), 0.3);
        return buffer;
    }

    private static SampleBuffer Confirm()
    {
        var buffer = new SampleBuffer(0.5);
        buffer.Note(0, 0.08, Pitch.Hz(76), Waveform.Triangle, Envelope.Bell, 0.8);
        // Seven semitones above the first note, about 988 Hz after 659 Hz; the quieter sine on the
        // next line doubles it an octave higher.
        buffer.Note(0.08, 0.15, Pitch.Hz(83), Waveform.Triangle, Envelope.Bell, 0.8);
        buffer.Note(0.08, 0.15, Pitch.Hz(95), Waveform.Sine, Envelope.Bell, 0.25);
        return buffer;
    }

    private static SampleBuffer LevelUp()
    {
        var buffer = new SampleBuffer(1.3);
        int[] arpeggio = [72, 76, 79, 84];
        // The notes start at 0, 0.09, 0.18 and 0.27 s, so the last one's 0.08 s are over at 0.35,
        // just before the chord of the same four notes enters at 0.36.
        for (int i = 0; i < arpeggio.Length; i++)
        {
            buffer.Note(i * 0.09, 0.08, Pitch.Hz(arpeggio[i]), Waveform.SoftSquare, Envelope.Pluck, 0.35);
            buffer.Note(i * 0.09, 0.08, Pitch.Hz(arpeggio[i] + 12), Waveform.Sine, Envelope.Pluck, 0.2);
        }
        foreach (int note in (int[])[72, 76, 79, 84])
            buffer.Note(0.36, 0.45, Pitch.Hz(note), Waveform.Triangle, Envelope.Bell, 0.3);
        // The remainder makes the pitches run 96, 100, 104 twice, starting between 0.4 and 0.75 s,
        // over the chord.
        for (int i = 0; i < 6; i++)
            buffer.Note(0.4 + i * 0.07, 0.05, Pitch.Hz(96 + (i % 3) * 4), Waveform.Sine, Envelope.Pluck, 0.12);
        return buffer;
    }

    private static SampleBuffer Hit()
    {
        var buffer = new SampleBuffer(0.28);
        buffer.Note(0, 0.07, 0, Waveform.Noise, new Envelope(0.001, 0.07, 0, 0.05), 0.6);
        // The falling sine carries the body of the blow; the noise above begins with it at a lower
        // gain and is shorter.
        buffer.Note(0, 0.12, 170, Waveform.Sine, new Envelope(0.002, 0.12, 0, 0.06), 1, glideTo: 50);
        return buffer;
    }

    private static SampleBuffer Coin()
    {
        var buffer = new SampleBuffer(0.5);
        buffer.Note(0, 0.06, Pitch.Hz(83), Waveform.SoftSquare, new Envelope(0.002, 0.06, 0.5, 0.01), 0.4);
        // Five semitones above the first note, and starting 5 ms after that note's 0.06 s.
        buffer.Note(0.065, 0.2, Pitch.Hz(88), Waveform.SoftSquare, Envelope.Bell, 0.4);
        buffer.Note(0.065, 0.2, Pitch.Hz(100), Waveform.Sine, Envelope.Bell, 0.15);
        return buffer;
    }

    private static SampleBuffer Equip()
    {
        var buffer = new SampleBuffer(0.3);
        buffer.Note(0, 0.02, 0, Waveform.Noise, new Envelope(0.001, 0.02, 0, 0.02), 0.4);
        buffer.Note(0, 0.2, 2300, Waveform.Sine, Envelope.Bell, 0.5);
        // One and a half times the frequency of the note above, a fifth higher, at half its gain.
        buffer.Note(0, 0.2, 3450, Waveform.Sine, Envelope.Bell, 0.25);
        return buffer;
    }

    private static SampleBuffer Pop()
    {
        var buffer = new SampleBuffer(0.18);
        // The one glide here that rises: 420 Hz, 660 Hz after 0.04 s, 900 Hz at the end.
        buffer.Note(0, 0.08, 420, Waveform.Sine, new Envelope(0.002, 0.08, 0, 0.04), 1, glideTo: 900);
        return buffer;
    }

    private static SampleBuffer Intro()
    {
        var buffer = new SampleBuffer(1.6);
        int[] notes = [67, 72, 76, 79, 84];
        // Each note lasts 0.5 s but the next starts after 0.12 s, so they pile up into a chord;
        // the last starts at 0.48 s and still sounds when the low pad enters at 0.6.
        for (int i = 0; i < notes.Length; i++) buffer.Note(i * 0.12, 0.5, Pitch.Hz(notes[i]), Waveform.Triangle, Envelope.Bell, 0.35);
        buffer.Note(0.6, 0.8, Pitch.Hz(60), Waveform.Sine, Envelope.Pad, 0.3);
        return buffer;
    }

    private static SampleBuffer Slash()
    {
        var buffer = new SampleBuffer(0.3);
        buffer.Note(0, 0.18, 0, Waveform.Noise, new Envelope(0.01, 0.17, 0, 0.05), 0.5);
        buffer.Note(0, 0.16, 1400, Waveform.Sine, new Envelope(0.005, 0.15, 0, 0.05), 0.5, glideTo: 260);
        return buffer;
    }

    private static SampleBuffer Fire()
    {
        var buffer = new SampleBuffer(0.6);
        buffer.Note(0, 0.45, 0, Waveform.Noise, new Envelope(0.02, 0.4, 0.2, 0.1), 0.6);
        buffer.Note(0, 0.4, 90, Waveform.SoftSquare, new Envelope(0.01, 0.35, 0, 0.1), 0.5, glideTo: 45);
        return buffer;
    }

    private static SampleBuffer Ice()
    {
        var buffer = new SampleBuffer(0.7);
        // The starts are at most 0.06 s apart while each note lasts 0.3 s, so all four ring
        // together; the last lies an octave above the first.
        foreach ((double at, int note) in new[] { (0.0, 91), (0.05, 96), (0.1, 98), (0.16, 103) })
            buffer.Note(at, 0.3, Pitch.Hz(note), Waveform.Sine, Envelope.Bell, 0.3);
        buffer.Note(0, 0.05, 0, Waveform.Noise, new Envelope(0.001, 0.05, 0, 0.03), 0.25);
        return buffer;
    }

    private static SampleBuffer Thunder()
    {
        var buffer = new SampleBuffer(0.9);
        buffer.Note(0, 0.06, 0, Waveform.Noise, new Envelope(0.001, 0.06, 0, 0.02), 1);
        // Starts 10 ms before the first burst's length is up, so no gap opens between crack and
        // rumble. Both bursts draw from the buffer's one noise generator, so swapping the calls
        // changes the samples.
        buffer.Note(0.05, 0.6, 0, Waveform.Noise, new Envelope(0.05, 0.55, 0.1, 0.2), 0.35);
        buffer.Note(0.02, 0.6, 70, Waveform.SoftSquare, new Envelope(0.01, 0.6, 0, 0.2), 0.5, glideTo: 35);
        return buffer;
    }

    private static SampleBuffer Dark()
    {
        var buffer = new SampleBuffer(0.7);
        buffer.Note(0, 0.5, 220, Waveform.SoftSquare, new Envelope(0.02, 0.45, 0.2, 0.15), 0.45, glideTo: 70);
        // Starts 13 Hz above the other tone and ends 4 Hz above it, so the two beat against each
        // other, more slowly as both fall.
        buffer.Note(0, 0.5, 233, Waveform.Triangle, new Envelope(0.02, 0.45, 0.2, 0.15), 0.3, glideTo: 74);
        return buffer;
    }

    private static SampleBuffer Buff()
    {
        var buffer = new SampleBuffer(0.9);
        int[] notes = [64, 68, 71, 76, 80];
        for (int i = 0; i < notes.Length; i++) buffer.Note(i * 0.06, 0.3, Pitch.Hz(notes[i]), Waveform.Triangle, Envelope.Bell, 0.3);
        // An octave below the first note of the run, and held under all of it: the last of the
        // five starts at 0.24 s and lasts until 0.54.
        buffer.Note(0, 0.6, Pitch.Hz(52), Waveform.Sine, Envelope.Pad, 0.25);
        return buffer;
    }

    private static SampleBuffer Die()
    {
        var buffer = new SampleBuffer(0.5);
        buffer.Note(0, 0.3, 520, Waveform.Triangle, new Envelope(0.005, 0.3, 0, 0.08), 0.6, glideTo: 120);
        buffer.Note(0.02, 0.1, 0, Waveform.Noise, new Envelope(0.001, 0.1, 0, 0.05), 0.3);
        return buffer;
    }

    private static SampleBuffer Critical()
    {
        var buffer = new SampleBuffer(0.45);
        buffer.Note(0, 0.05, 0, Waveform.Noise, new Envelope(0.001, 0.05, 0, 0.04), 0.8);
        // Starts and ends higher than the similar thump in Hit and falls faster; the bell note
        // that follows at 0.03 s is what Hit lacks.
        buffer.Note(0, 0.1, 200, Waveform.Sine, new Envelope(0.002, 0.1, 0, 0.05), 1, glideTo: 60);
        buffer.Note(0.03, 0.25, Pitch.Hz(100), Waveform.Sine, Envelope.Bell, 0.35);
        return buffer;
    }

    private static SampleBuffer BattleStart()
    {
        var buffer = new SampleBuffer(1.0);
        // Two short equal notes, then one five semitones higher held for 0.5 s; each is doubled an
        // octave below.
        foreach ((double at, int note, double length) in new[] { (0.0, 67, 0.12), (0.14, 67, 0.12), (0.28, 72, 0.5) })
        {
            buffer.Note(at, length, Pitch.Hz(note), Waveform.SoftSquare, Envelope.Bell with { Sustain = 0.5 }, 0.3);
            buffer.Note(at, length, Pitch.Hz(note - 12), Waveform.Triangle, Envelope.Bell, 0.25);
        }
        return buffer;
    }

    private static SampleBuffer BattleWin()
    {
        var buffer = new SampleBuffer(1.8);
        foreach ((double at, int note, double length) in new[] { (0.0, 72, 0.12), (0.14, 76, 0.12), (0.28, 79, 0.12), (0.42, 84, 0.8) })
        {
            buffer.Note(at, length, Pitch.Hz(note), Waveform.SoftSquare, Envelope.Bell with { Sustain = 0.5 }, 0.3);
            // Doubles each melody note a fifth higher, seven semitones, at less than half its
            // gain.
            buffer.Note(at, length, Pitch.Hz(note + 7), Waveform.Sine, Envelope.Bell, 0.12);
        }
        // The low chord enters at 0.42 s, together with the long last note of the melody.
        foreach (int note in (int[])[48, 55, 60, 64]) buffer.Note(0.42, 1, Pitch.Hz(note), Waveform.Triangle, Envelope.Pad, 0.15);
        return buffer;
    }

    private static SampleBuffer BattleLose()
    {
        var buffer = new SampleBuffer(1.5);
        // The notes fall 0.25 s apart but last 0.3 s, so each overlaps the next by 0.05 s. The low
        // pad below joins the last one, an octave beneath it.
        foreach ((double at, int note) in new[] { (0.0, 67), (0.25, 63), (0.5, 60), (0.75, 55) })
            buffer.Note(at, 0.3, Pitch.Hz(note), Waveform.Triangle, Envelope.Bell with { Sustain = 0.4 }, 0.4);
        buffer.Note(0.75, 0.6, Pitch.Hz(43), Waveform.Sine, Envelope.Pad, 0.3);
        return buffer;
    }
}
