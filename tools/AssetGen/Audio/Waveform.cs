namespace AssetGen.Audio;

/// <summary>The tone colours of the synthesiser.</summary>
internal enum Waveform
{
    Sine,
    /// <summary>A rounded square: a driven sine, warm rather than buzzing.</summary>
    SoftSquare,
    Triangle,
    /// <summary>White noise from the buffer's seeded generator; the frequency is ignored.</summary>
    Noise,
}

/// <summary>
/// An attack-decay-sustain-release envelope in seconds; the sustain level is a fraction of the peak,
/// held until the note's length ends, then the release fades it out.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public static readonly Envelope Pluck = new(0.004, 0.12, 0.0, 0.05);
    public static readonly Envelope Bell = new(0.003, 0.35, 0.15, 0.25);
    public static readonly Envelope Pad = new(0.25, 0.4, 0.7, 0.6);

    public double Level(double t, double length)
    {
        if (t < 0) return 0;
        double held = t < Attack ? t / Attack
            : t < Attack + Decay ? 1 - (1 - Sustain) * (t - Attack) / Decay
            : Sustain;
        if (t <= length) return held;
        double atEnd = Level(length, length);
        double fade = 1 - (t - length) / Release;
        return fade <= 0 ? 0 : atEnd * fade;
    }

    /// <summary>How long a note of <paramref name="length"/> sounds, its release included.</summary>
    public double Span(double length) => length + Release;
}
