using Engine.Assets;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The world's sound settings and music, over <see cref="AudioOutput.Device"/> (silent headless):
/// <see cref="MusicVolume"/> scales music, <see cref="EffectsMuted"/> silences effects (they still start and
/// run their length, at volume 0) without touching anyone's stored volume. One music clip loops at a time;
/// asking for the clip already playing does not restart it. Reached through <see cref="GameAudio"/>.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    private readonly List<AudioSource> sources = new();
    private float musicVolume = 1f;
    private bool effectsMuted;
    private AudioVoice musicVoice;
    private float musicClipVolume = 1f;
    internal static AudioMixer Current => World.Require().GetService<AudioMixer>();

    internal static AudioMixer? TryCurrent => World.Current?.GetService<AudioMixer>();

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            if (!musicVoice.IsNone) AudioOutput.Device.SetVolume(musicVoice, musicClipVolume * musicVolume);
            Refresh();
        }
    }

    public bool EffectsMuted
    {
        get => effectsMuted;
        set
        {
            effectsMuted = value;
            Refresh();
        }
    }

    /// <summary>The clip the music voice plays, or null when none is playing.</summary>
    public AudioClip? CurrentMusic => IsMusicPlaying ? currentMusic : null;

    private AudioClip? currentMusic;

    public bool IsMusicPlaying => !musicVoice.IsNone && AudioOutput.Device.IsPlaying(musicVoice);

    /// <summary>Loops <paramref name="clip"/> as the music at <paramref name="volume"/> times the music volume, unless it is already playing.</summary>
    public void PlayMusic(AudioClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        musicClipVolume = Math.Clamp(volume, 0f, 1f);
        if (IsMusicPlaying && currentMusic == clip)
        {
            AudioOutput.Device.SetVolume(musicVoice, musicClipVolume * musicVolume);
            return;
        }
        StopMusic();
        currentMusic = clip;
        musicVoice = AudioOutput.Device.Play(clip, musicClipVolume * musicVolume, loop: true);
    }

    public void StopMusic()
    {
        if (!musicVoice.IsNone) AudioOutput.Device.Stop(musicVoice);
        musicVoice = AudioVoice.None;
        currentMusic = null;
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> (0 to 1), silently while effects are muted.</summary>
    public AudioVoice PlayEffect(AudioClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return AudioOutput.Device.Play(clip, VolumeFor(AudioChannel.Effects, volume));
    }

    /// <summary>A source's volume after the channel's settings.</summary>
    internal float VolumeFor(AudioChannel channel, float volume)
    {
        float v = Math.Clamp(volume, 0f, 1f);
        return channel == AudioChannel.Music ? v * musicVolume : effectsMuted ? 0f : v;
    }

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    /// <summary>The world ends: its music stops.</summary>
    public void Dispose() => StopMusic();

    private void Refresh()
    {
        foreach (var source in sources) source.ApplyVolume();
    }
}

/// <summary>The running world's <see cref="AudioMixer"/> and clips by catalogue key.</summary>
public static class GameAudio
{
    public static AudioMixer Mixer => AudioMixer.Current;

    /// <summary>The loaded clip of a catalogue key, or null when it is not loaded (or not a clip).</summary>
    public static AudioClip? GetClip(string key) => GameAssets.Get<AudioClip>(key);

    /// <summary>Plays the clip of <paramref name="key"/> once; nothing when it is not loaded.</summary>
    public static AudioVoice PlayEffect(string key, float volume = 1f) =>
        GetClip(key) is { } clip ? Mixer.PlayEffect(clip, volume) : AudioVoice.None;

    /// <summary>Loops the clip of <paramref name="key"/> as the music unless it already plays; false (the music going on) when it is not loaded.</summary>
    public static bool PlayMusic(string key, float volume = 1f)
    {
        if (GetClip(key) is not { } clip) return false;
        Mixer.PlayMusic(clip, volume);
        return true;
    }
}
