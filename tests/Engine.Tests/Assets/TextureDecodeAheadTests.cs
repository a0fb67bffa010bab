/*
 * Checks decoding a texture in the background before its pixels are needed. Textures are built
 * with a decoder delegate that counts its calls, waits on a gate or throws, so the tests can tell
 * who decoded and when. DecodeAhead starts the work, and reading Pixels waits for it, takes its
 * result or receives its exception.
 */
using Engine.Rendering;

namespace Engine.Tests.Assets;

public class TextureDecodeAheadTests
{
    private static readonly byte[] Red = [255, 0, 0, 255];

    [Fact]
    public async Task AReadWaitsForTheDecodeUnderWayAndTakesItsPixelsWithoutDecodingAgain()
    {
        using var gate = new ManualResetEventSlim();
        var decodes = 0;
        var decodedAfterTheCallsReturned = false;
        var texture = new Texture2D("ahead", 1, 1, () =>
        {
            // The decoder may run on another thread than the test, hence the interlocked count.
            Interlocked.Increment(ref decodes);
            // The gate opens only after both calls returned, so a decode run inside a call would find it closed.
            decodedAfterTheCallsReturned = gate.Wait(TimeSpan.FromSeconds(10));
            return Red;
        });

        texture.DecodeAhead();
        // A second call while the first decode is under way must not start another; the count of 1
        // at the end depends on it.
        texture.DecodeAhead();
        Task<byte[]> read = Task.Run(() => texture.Pixels);
        // With the gate closed the read cannot finish, so the delay must win the race.
        Assert.NotSame(read, await Task.WhenAny(read, Task.Delay(100)));
        gate.Set();

        Assert.Equal(Red, await read);
        Assert.Equal(1, decodes);
        Assert.True(decodedAfterTheCallsReturned);
    }

    [Fact]
    public void PixelsInMemoryAreNotDecodedAgainAndReleasedOnesAreDecodedAheadAnew()
    {
        int decodes = 0;
        var texture = new Texture2D("kept", 1, 1, () => { Interlocked.Increment(ref decodes); return Red; });
        _ = texture.Pixels;

        texture.DecodeAhead();
        Assert.Equal(1, decodes);

        texture.ReleasePixels();
        texture.DecodeAhead();
        Assert.Equal(Red, texture.Pixels);
        // One decode came from the first read and one from DecodeAhead after the release; a third
        // would mean the last read ignored the pixels decoded ahead.
        Assert.Equal(2, decodes);
    }

    [Fact]
    public void ADecodeAheadThatFailsFailsTheReadAsADecodeThereWould()
    {
        var texture = new Texture2D("broken", 1, 1, () => throw new InvalidDataException("not an image"));

        // The failure must not surface on this call; it is kept for the read, which throws the
        // decoder's own exception type unwrapped.
        texture.DecodeAhead();

        Assert.Equal("not an image", Assert.Throws<InvalidDataException>(() => texture.Pixels).Message);
    }

    [Fact]
    public void ATextureWithoutADecoderKeepsItsOwnPixels()
    {
        // The spread passes a copy, so the texture does not share its array with the static Red.
        var texture = new Texture2D("own", 1, 1, [.. Red]);

        texture.DecodeAhead();

        Assert.Equal(Red, texture.Pixels);
    }
}
