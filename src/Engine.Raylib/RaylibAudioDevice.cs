/*
 * Plays clips through raylib, with each clip owning a loaded sound and each playing voice owning
 * an alias of it. CreateClip and LoadClip register clips, and Play starts a voice and hands back
 * its id, which Stop, SetVolume and IsPlaying look up. Update must run regularly, since it alone
 * restarts looping voices and frees the ones that ran out. Dispose releases the remaining clips
 * with their voices before closing the device.
 */
using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through the desktop's output device. Each voice is an alias of its clip's sound, so one
/// clip can play many times at once; looping voices are restarted when they end.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> voices = new();
    private readonly HashSet<DeviceClip> clips = new();
    private readonly List<int> finished = new();
    /// <summary>
    /// Incremented before use, so the first voice gets id 1; ids are not reused when a voice ends,
    /// so an old handle does not reach a newer voice.
    /// </summary>
    private int lastVoiceId;

    private RaylibAudioDevice() { }

    /// <summary>Opens the output device, or answers null when there is none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        InitAudioDevice();
        return IsAudioDeviceReady() ? new RaylibAudioDevice() : null;
    }

    public bool HasOutput => true;

    public AudioClip CreateClip(string name, ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        var format = AudioFormat.ForSamples(samples.Length, channels, sampleRate);
        // Pins the samples so the garbage collector cannot move them while the native call reads
        // through the pointer.
        fixed (short* data = samples)
        {
            // The sound keeps its own copy of the samples.
            var wave = new Wave { SampleCount = (uint)format.FrameCount, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = (uint)channels, Data = data };
            return Keep(new DeviceClip(name, format, LoadSoundFromWave(wave)));
        }
    }

    public AudioClip LoadClip(string path)
    {
        var format = AudioFileReader.ReadFormat(path);
        var sound = LoadSound(path);
        if (!IsSoundValid(sound)) throw new InvalidDataException($"audio file {path}: could not be decoded");
        return Keep(new DeviceClip(Path.GetFileNameWithoutExtension(path), format, sound));
    }

    public void ReleaseClip(AudioClip clip)
    {
        var device = Own(clip);
        if (device.IsReleased) return;
        // Aliases share the sound's sample data, so the clip's voices must go before UnloadSound.
        // Removing dictionary entries does not invalidate this enumeration.
        foreach (var (id, voice) in voices)
            if (voice.Clip == device) StopVoice(id, voice);
        UnloadSound(device.Sound);
        device.Release();
        clips.Remove(device);
    }

    public AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false)
    {
        var device = Own(clip);
        if (device.IsReleased) throw new InvalidOperationException($"audio clip {clip.Name} was released");
        var alias = LoadSoundAlias(device.Sound);
        // Volume is limited to 0 to 1, so 1.5 plays as 1.
        SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        PlaySound(alias);
        var id = ++lastVoiceId;
        voices[id] = new Voice(device, alias, loop);
        return new AudioVoice(id);
    }

    public void Stop(AudioVoice voice)
    {
        if (voices.TryGetValue(voice.Id, out var playing)) StopVoice(voice.Id, playing);
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (voices.TryGetValue(voice.Id, out var playing)) SetSoundVolume(playing.Alias, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>
    /// A voice that ran out still counts as playing until the next Update removes it; a looping one
    /// counts until it is stopped or its clip is released.
    /// </summary>
    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    public void Update(float unscaledDeltaSeconds)
    {
        foreach (var (id, voice) in voices)
        {
            if (IsSoundPlaying(voice.Alias)) continue;
            if (voice.Loop) PlaySound(voice.Alias);
            else finished.Add(id);
        }
        // The finished list is reused between calls, so it must be emptied afterwards, or the next
        // Update would look up ids already removed.
        foreach (var id in finished) StopVoice(id, voices[id]);
        finished.Clear();
    }

    public void Dispose()
    {
        // Walks a copy because ReleaseClip removes the clip from the set.
        foreach (var clip in clips.ToArray()) ReleaseClip(clip);
        CloseAudioDevice();
    }

    private void StopVoice(int id, Voice voice)
    {
        StopSound(voice.Alias);
        UnloadSoundAlias(voice.Alias);
        voices.Remove(id);
    }

    private DeviceClip Keep(DeviceClip clip)
    {
        clips.Add(clip);
        return clip;
    }

    private static DeviceClip Own(AudioClip clip) =>
        clip as DeviceClip ?? throw new ArgumentException($"audio clip {clip.Name} belongs to another device", nameof(clip));

    private sealed class DeviceClip(string name, AudioFormat format, Sound sound) : AudioClip(name, format)
    {
        public Sound Sound { get; } = sound;
        public void Release() => MarkReleased();
    }

    private sealed record Voice(DeviceClip Clip, Sound Alias, bool Loop);
}
