/*
 * Stands in for real output by counting down the time each voice has left. Play records a voice
 * under a new id, Update shortens the one-shots and removes those that run out, and IsPlaying only
 * asks whether the id is still recorded. Without regular Update calls a one-shot therefore plays
 * on until it is stopped or its clip is released.
 */
namespace Engine.Audio;

/// <summary>
/// The device used headless and where no output device exists. It plays nothing but keeps the
/// voices' timing: a one-shot voice is playing until <see cref="Update"/> has advanced past the
/// clip's length, a looping voice until it is stopped.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private int lastVoiceId;

    public bool HasOutput => false;

    public AudioClip CreateClip(string name, ReadOnlySpan<short> samples, int channels, int sampleRate) =>
        new SilentClip(name, AudioFormat.ForSamples(samples.Length, channels, sampleRate));

    /// <summary>
    /// Only headers are read, so a missing or malformed file throws here just as ReadFormat does.
    /// The clip of "sounds/hit.wav" is named "hit".
    /// </summary>
    public AudioClip LoadClip(string path) => new SilentClip(Path.GetFileNameWithoutExtension(path), AudioFileReader.ReadFormat(path));

    public void ReleaseClip(AudioClip clip)
    {
        var silent = Own(clip);
        // Removing entries during enumeration is allowed by the modern .NET Dictionary; adding
        // them is not.
        foreach (var (id, voice) in voices)
            if (voice.Clip == silent) voices.Remove(id);
        silent.Release();
    }

    public AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false)
    {
        var silent = Own(clip);
        if (silent.IsReleased) throw new InvalidOperationException($"audio clip {clip.Name} was released");
        // Incremented before use, so the first id is 1 and 0 stays free for AudioVoice.None.
        var id = ++lastVoiceId;
        voices[id] = new Voice(silent, clip.LengthSeconds, loop);
        return new AudioVoice(id);
    }

    public void Stop(AudioVoice voice) => voices.Remove(voice.Id);

    public void SetVolume(AudioVoice voice, float volume) { }

    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    public void Update(float unscaledDeltaSeconds)
    {
        foreach (var (id, voice) in voices)
        {
            if (voice.Loop) continue;
            // Voice is a class, so this changes the stored entry. A one-second clip updated by 0.4
            // goes to 0.6, 0.2, then below zero, and ends on the third call.
            voice.Remaining -= unscaledDeltaSeconds;
            if (voice.Remaining <= 0) finished.Add(id);
        }
        foreach (var id in finished) voices.Remove(id);
        finished.Clear();
    }

    public void Dispose() => voices.Clear();

    private static SilentClip Own(AudioClip clip) =>
        clip as SilentClip ?? throw new ArgumentException($"audio clip {clip.Name} belongs to another device", nameof(clip));

    private sealed class SilentClip(string name, AudioFormat format) : AudioClip(name, format)
    {
        public void Release() => MarkReleased();
    }

    private sealed class Voice(SilentClip clip, float remaining, bool loop)
    {
        public SilentClip Clip { get; } = clip;
        public float Remaining { get; set; } = remaining;
        public bool Loop { get; } = loop;
    }
}
