/*
 * Checks that SoundManager keeps one piece of music going and gives each effect a carrier object,
 * first from the pool and then a temporary one. Start builds the world, the clip lookup and the
 * manager, and the caller disposes the world. Children counts the active carriers by name.
 */
using Engine.Audio;
using Engine.Core;
using Game.Frame;

namespace Game.Tests.Frame;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the clip
/// lookup, the templates and the audio device are static.
/// </summary>
[Collection(FrameManagersCollection.Name)]
public sealed class SoundManagerTests
{
    private static (FrameManagersWorld World, SoundManager Sound) Start()
    {
        var world = new FrameManagersWorld(moreTemplates: SoundManager.SoundPool);
        var clips = new Dictionary<string, AudioClip>
        {
            ["SOUND_BGM_BOSS"] = AudioOutput.Device.CreateClip("boss", new short[44100], 1, 44100),
            ["SOUND_SFX_BUTTON"] = AudioOutput.Device.CreateClip("click", new short[4410], 1, 44100),
        };
        // An alias without a clip gives null, which is how the tests ask for a missing sound.
        FrameLookups.SoundClip = alias => clips.GetValueOrDefault(alias);
        SoundManager sound = new GameObject("Sound").AddComponent<SoundManager>();
        world.Host.RunFrames(1);
        return (world, sound);
    }

    [Fact]
    public void MusicStartsOnceAndAnAliasWithoutAClipLeavesItPlaying()
    {
        (FrameManagersWorld world, SoundManager sound) = Start();
        using FrameManagersWorld _ = world;
        sound.PlayBGM("SOUND_BGM_BOSS");
        sound.PlayBGM("SOUND_BGM_MISSING");
        Assert.True(sound.IsPlayBGM("SOUND_BGM_BOSS"));
        Assert.False(sound.IsPlayBGM("SOUND_BGM_MISSING"));

        sound.StopBGM();
        Assert.False(sound.IsPlayBGM("SOUND_BGM_BOSS"));
        sound.PlayBGM("SOUND_BGM_BOSS");
        Assert.True(sound.IsPlayBGM("SOUND_BGM_BOSS"));
    }

    [Fact]
    public void EffectsBeyondThePoolGetTemporaryCarriersThatGoWhenTheClipEnds()
    {
        (FrameManagersWorld world, SoundManager sound) = Start();
        using FrameManagersWorld _ = world;
        // The template carries the AudioSource and has to be registered before the pool is created
        // from it.
        Templates.Register(SoundManager.SoundPool, () => new GameObject(SoundManager.SoundPool, typeof(AudioSource)));
        world.CreatePool(SoundManager.SoundPool, 30);

        // With 30 pooled carriers, the 31st effect gets a temporary object named after its alias.
        // The empty alias that follows must change neither count.
        for (int i = 0; i < 31; i++) sound.PlaySFX("SOUND_SFX_BUTTON");
        sound.PlaySFX("");
        Assert.Equal(30, Children(sound, SoundManager.SoundPool));
        Assert.Equal(1, Children(sound, "SOUND_SFX_BUTTON"));

        // The click has 4410 samples at 44100 Hz, which is 0.1 s, and eight frames at 1/60 s make
        // about 0.133 s, so every effect has ended.
        world.Host.RunFrames(8, 1f / 60);
        Assert.Equal(0, Children(sound, SoundManager.SoundPool));
        Assert.Equal(0, Children(sound, "SOUND_SFX_BUTTON"));
    }

    private static int Children(SoundManager sound, string name)
    {
        // Only active children count, so a carrier that was switched off is taken as gone even if
        // it is still parented here.
        int count = 0;
        for (int i = 0; i < sound.Transform.ChildCount; i++)
            if (sound.Transform.GetChild(i).GameObject is { ActiveSelf: true } child && child.Name == name) count++;
        return count;
    }
}
