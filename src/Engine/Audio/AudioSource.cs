using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips from a scene object: <see cref="Play"/> its <see cref="Clip"/> (looping when <see cref="Loop"/>),
/// <see cref="PlayOneShot"/> extra clips over it, at <see cref="Volume"/> after the mixer's settings for its
/// <see cref="Channel"/>. Disabling or destroying it stops its sounds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(AudioVoice Voice, float Scale)> oneShots = new();
    private AudioVoice voice;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// <summary>0 to 1; applies at once to what the source is playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>True while the clip started by <see cref="Play"/> sounds.</summary>
    public bool IsPlaying => !voice.IsNone && AudioOutput.Device.IsPlaying(voice);

    /// <summary>Starts <see cref="Clip"/> from its beginning (stopping it first if it plays); nothing without a clip.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled) return;
        voice = AudioOutput.Device.Play(Clip, AudioMixer.Current.VolumeFor(Channel, volume), Loop);
    }

    public void Stop()
    {
        if (!voice.IsNone) AudioOutput.Device.Stop(voice);
        voice = AudioVoice.None;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        oneShots.RemoveAll(static s => !AudioOutput.Device.IsPlaying(s.Voice));
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        oneShots.Add((AudioOutput.Device.Play(clip, AudioMixer.Current.VolumeFor(Channel, volume * scale)), scale));
    }

    protected internal override void OnEnable() => AudioMixer.Current.Add(this);

    protected internal override void OnDisable()
    {
        Stop();
        foreach (var (shot, _) in oneShots) AudioOutput.Device.Stop(shot);
        oneShots.Clear();
        AudioMixer.TryCurrent?.Remove(this);
    }

    internal void ApplyVolume()
    {
        if (World.Current is null) return;
        AudioMixer mixer = AudioMixer.Current;
        if (!voice.IsNone) AudioOutput.Device.SetVolume(voice, mixer.VolumeFor(Channel, volume));
        foreach (var (shot, scale) in oneShots) AudioOutput.Device.SetVolume(shot, mixer.VolumeFor(Channel, volume * scale));
    }
}
