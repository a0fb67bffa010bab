namespace Engine.Audio;

/// <summary>
/// Sound output as the game needs it: clips made from samples or files, and voices that play them
/// once or looping. Every member is called from the main thread. Calls on a voice that has
/// finished or was stopped do nothing.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when sound reaches a speaker; false for the silent device.</summary>
    bool HasOutput { get; }

    /// <summary>Makes a clip from interleaved 16-bit PCM samples (1 or 2 channels).</summary>
    AudioClip CreateClip(string name, ReadOnlySpan<short> samples, int channels, int sampleRate);

    /// <summary>Loads a WAV or Ogg Vorbis file. Throws <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/>.</summary>
    AudioClip LoadClip(string path);

    /// <summary>Stops the clip's voices and frees it; the clip can't be played afterwards.</summary>
    void ReleaseClip(AudioClip clip);

    /// <summary>Starts a new voice of the clip; volume is 0 to 1.</summary>
    AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false);

    void Stop(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    bool IsPlaying(AudioVoice voice);

    /// <summary>Called once a frame: restarts looping voices and forgets finished ones.</summary>
    void Update(float unscaledDeltaSeconds);
}
