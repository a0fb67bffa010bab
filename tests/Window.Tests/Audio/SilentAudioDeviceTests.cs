/*
 * Exercises the silent audio device, which plays nothing aloud but still keeps time: voices
 * advance only through Update, so the tests step the clock by hand and ask IsPlaying. They cover
 * clip length, looping, stopping, releasing and the refusal of malformed sample data.
 */
using Engine.Audio;

namespace Window.Tests.Audio;

public class SilentAudioDeviceTests
{
    private readonly SilentAudioDevice device = new();

    /// <summary>
    /// The array holds 44100 interleaved samples, which is 22050 stereo frames; at 44100 frames per
    /// second that is 0.5 s.
    /// </summary>
    private AudioClip HalfSecondStereo() => device.CreateClip("beep", new short[22050 * 2], channels: 2, sampleRate: 22050 * 2);

    [Fact]
    public void OneShotVoicePlaysForTheClipsLengthAndALoopUntilStopped()
    {
        var clip = HalfSecondStereo();
        Assert.Equal(0.5f, clip.LengthSeconds, 4);

        var once = device.Play(clip);
        var loop = device.Play(clip, 0.5f, loop: true);
        // Two steps of 0.3 s straddle the clip's end: 0.3 is inside its 0.5 s, 0.6 is past it.
        device.Update(0.3f);
        Assert.True(device.IsPlaying(once));
        device.Update(0.3f);
        Assert.False(device.IsPlaying(once));
        Assert.True(device.IsPlaying(loop));

        device.Stop(loop);
        Assert.False(device.IsPlaying(loop));
        device.SetVolume(loop, 1f); // a finished voice ignores calls
    }

    [Fact]
    public void ReleasedClipStopsItsVoicesAndCannotPlay()
    {
        var clip = HalfSecondStereo();
        var voice = device.Play(clip, loop: true);

        device.ReleaseClip(clip);

        Assert.False(device.IsPlaying(voice));
        Assert.True(clip.IsReleased);
        Assert.Throws<InvalidOperationException>(() => device.Play(clip));
    }

    [Theory]
    [InlineData(10, 3, 44100)] // three channels
    [InlineData(10, 1, 0)]     // no sample rate
    [InlineData(0, 1, 44100)]  // no samples
    [InlineData(11, 2, 44100)] // a stereo frame cut in half
    public void SampleClipsWithABadShapeAreRefused(int samples, int channels, int sampleRate)
    {
        Assert.ThrowsAny<ArgumentException>(() => device.CreateClip("bad", new short[samples], channels, sampleRate));
    }
}
