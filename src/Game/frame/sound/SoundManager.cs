using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace Game.Frame;

/// <summary>
/// Background music and one-shot effect sounds by "SOUND_" alias, at the volumes of the client settings. Effects
/// play on carriers of the pool "SoundObject"; while the pool is missing or empty each effect gets a temporary
/// object that is destroyed when the clip ends.
/// </summary>
public sealed class SoundManager : SingletonObject<SoundManager>
{
    public const string SoundPool = "SoundObject";

    private string currBGM = "";
    private AudioSource? bgmSource;

    public override void PreInit()
    {
        bgmSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        bgmSource.Channel = AudioChannel.Music;
    }

    public override void Init()
    {
        SetBGMVolume(StoredSettings.Record.BGMVolume);
        IsInitialized = true;
    }

    public override void Release() => StopBGM();

    /// <summary>Starts looping music <paramref name="alias"/>; an alias without a clip, or the one playing, changes nothing.</summary>
    public void PlayBGM(string alias)
    {
        AudioClip? clip = FrameLookups.SoundClip(alias);
        if (clip is null || IsPlayBGM(alias) || bgmSource is null) return;
        bgmSource.Clip = clip;
        bgmSource.Loop = true;
        bgmSource.Play();
        currBGM = alias;
    }

    public bool IsPlayBGM(string alias) => currBGM == alias && bgmSource is { IsPlaying: true };

    public void StopBGM() => bgmSource?.Stop();

    public void SetBGMVolume(float volume)
    {
        if (bgmSource is not null) bgmSource.Volume = volume;
    }

    /// <summary>Effects stay silent while set (the power-saving screen); the stored effect volume is untouched and applies again once cleared.</summary>
    public bool SfxMuted { get; set; }

    /// <summary>Plays effect <paramref name="alias"/> once at the effect volume read now; nothing while <see cref="SfxMuted"/>.</summary>
    public void PlaySFX(string alias)
    {
        if (string.IsNullOrEmpty(alias) || SfxMuted) return;
        AudioClip? clip = FrameLookups.SoundClip(alias);
        if (clip is null) return;

        GameObject? carrier = ObjectPool.Instance?.GetObject(SoundPool, Transform, false);
        bool pooled = carrier is not null;
        if (carrier is null)
        {
            carrier = new GameObject(alias);
            carrier.Transform.SetParent(Transform, worldPositionStays: false);
        }
        carrier.Transform.Position = Vector3.Zero;
        AudioSource source = carrier.GetComponent<AudioSource>() ?? carrier.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = StoredSettings.Record.SFXVolume;
        source.PlayOneShot(clip);

        if (pooled) ObjectPool.Instance!.ReleaseObject(carrier, clip.LengthSeconds);
        else EngineObject.Destroy(carrier, clip.LengthSeconds);
    }
}
