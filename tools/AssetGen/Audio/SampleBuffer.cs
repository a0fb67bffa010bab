using AssetGen.Common;

namespace AssetGen.Audio;

/// <summary>
/// A mono mixing buffer the sounds are written into. In a looping buffer a note that runs past the end
/// wraps to the start, so the loop joins without a click or a cut-off tail.
/// </summary>
internal sealed class SampleBuffer(double seconds, bool loops = false, ulong seed = 1)
{
    private readonly float[] samples = new float[(int)Math.Round(seconds * WaveFile.SampleRate)];
    private readonly SeededRandom noise = new(seed);

    /// <summary>Adds a note. <paramref name="glideTo"/> slides the pitch linearly to that frequency over the note.</summary>
    public void Note(double start, double length, double frequency, Waveform wave, Envelope envelope, double gain, double? glideTo = null)
    {
        int first = (int)Math.Round(start * WaveFile.SampleRate);
        int count = (int)Math.Ceiling(envelope.Span(length) * WaveFile.SampleRate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= samples.Length)
            {
                if (!loops) break;
                at %= samples.Length;
            }
            double t = (double)i / WaveFile.SampleRate;
            double f = glideTo is double end ? frequency + (end - frequency) * Math.Min(1, t / length) : frequency;
            phase += f / WaveFile.SampleRate;
            phase -= Math.Floor(phase);
            samples[at] += (float)(Oscillate(wave, phase) * envelope.Level(t, length) * gain);
        }
    }

    /// <summary>Scales the whole buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public float[] Normalised(float peak = 0.89f)
    {
        float loudest = samples.Max(Math.Abs);
        float scale = loudest > 0 ? peak / loudest : 1;
        return [.. samples.Select(s => s * scale)];
    }

    private double Oscillate(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.SoftSquare => Math.Tanh(3 * Math.Sin(2 * Math.PI * phase)),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Noise => noise.NextDouble() * 2 - 1,
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
    };
}
