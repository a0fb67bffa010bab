/*
 * Checks music, effects and audio sources on a silent device, where time passes only when a test
 * calls device.Update. The constructor installs a new device for each test, and clips are
 * generated as silence. Playback is judged by comparing the time advanced with the clip's length.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Audio;

/// <summary>Runs against the silent device, which keeps voices' timing without an output.</summary>
public sealed class AudioMixerTests : WorldTest
{
    private readonly SilentAudioDevice device = new();

    public AudioMixerTests() => AudioOutput.Use(device);

    /// <summary>
    /// 4410 mono samples at 44100 per second last 0.1 seconds, the length the time steps below are
    /// measured against.
    /// </summary>
    private AudioClip Clip(string name, int samples = 4410) => device.CreateClip(name, new short[samples], 1, 44100);

    [Fact]
    public void MusicIsNotRestartedForTheSameClipAndStartsAgainAfterStop()
    {
        AudioMixer mixer = GameAudio.Mixer;
        AudioClip boss = Clip("boss"), town = Clip("town");

        mixer.PlayMusic(boss);
        var first = mixer.CurrentMusic;
        mixer.PlayMusic(boss);
        Assert.Same(first, mixer.CurrentMusic);
        // Ten seconds are a hundred times the clip's length, so only looping music can still be
        // playing.
        device.Update(10f);
        Assert.True(mixer.IsMusicPlaying); // looping

        mixer.PlayMusic(town);
        Assert.Same(town, mixer.CurrentMusic);
        mixer.StopMusic();
        Assert.Null(mixer.CurrentMusic);
        // Stopping cleared the current clip, so the same clip counts as new and starts again.
        mixer.PlayMusic(town);
        Assert.True(mixer.IsMusicPlaying);
    }

    [Fact]
    public void EffectsPlayOnceAndStillStartWhileMuted()
    {
        AudioMixer mixer = GameAudio.Mixer;
        mixer.EffectsMuted = true;

        AudioVoice voice = mixer.PlayEffect(Clip("button"), 0.5f);

        Assert.True(device.IsPlaying(voice));
        // 0.2 seconds outlast the 0.1 second clip, so an effect that does not loop has ended.
        device.Update(0.2f);
        Assert.False(device.IsPlaying(voice));
    }

    [Fact]
    public void SourcePlaysItsClipAndStopsWhenDisabled()
    {
        var source = new GameObject("bgm").AddComponent<AudioSource>();
        source.Clip = Clip("loop");
        source.Loop = true;
        source.Channel = AudioChannel.Music;
        source.Play();
        source.PlayOneShot(Clip("hit"));
        // After one second the one-shot is over and the looping clip alone keeps the source
        // playing.
        device.Update(1f);
        Assert.True(source.IsPlaying);

        source.Enabled = false;

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ClipsByKeyThatAreNotLoadedPlayNothing()
    {
        // The catalogue has no entries, so neither key can be resolved; effects answer with an
        // empty voice and music with false instead of throwing.
        GameAssets.Use(new Engine.Assets.AssetManager(new Engine.Assets.AssetCatalog(Path.GetTempPath(), [])));

        Assert.True(GameAudio.PlayEffect("SOUND_SFX_BUTTON").IsNone);
        Assert.False(GameAudio.PlayMusic("SOUND_BGM_BOSS"));
    }
}
