namespace Engine.Audio;

/// <summary>
/// A sound loaded into an <see cref="IAudioDevice"/>. Only the device that made a clip can play it;
/// each device keeps its own data in a subclass.
/// </summary>
public abstract class AudioClip
{
    protected AudioClip(string name, AudioFormat format)
    {
        Name = name;
        Format = format;
    }

    public string Name { get; }
    public AudioFormat Format { get; }
    public float LengthSeconds => Format.LengthSeconds;
    public bool IsReleased { get; private set; }

    protected void MarkReleased() => IsReleased = true;
}

/// <summary>The shape of a sound: channel count, sample rate and length in frames (one sample per channel each).</summary>
public readonly record struct AudioFormat(int Channels, int SampleRate, long FrameCount)
{
    public float LengthSeconds => SampleRate > 0 ? (float)((double)FrameCount / SampleRate) : 0f;

    /// <summary>Checks the arguments of a clip made from interleaved 16-bit samples and answers its format.</summary>
    public static AudioFormat ForSamples(int sampleCount, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip has 1 or 2 channels");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        if (sampleCount == 0) throw new ArgumentException("a clip needs at least one sample", nameof(sampleCount));
        if (sampleCount % channels != 0) throw new ArgumentException("stereo samples come in left/right pairs", nameof(sampleCount));
        return new AudioFormat(channels, sampleRate, sampleCount / channels);
    }
}
