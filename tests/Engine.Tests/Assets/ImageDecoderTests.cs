/*
 * Checks that reading an image takes only its size at first and leaves the pixels until they are
 * asked for. The tests follow HoldsPixels through read, release and second read, then cut a file
 * after its header to see what a failed pixel decode gives.
 */
using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Tests.Assets;

public class ImageDecoderTests
{
    private static string Icons() => Path.Combine(Fixture.Folder, "icons.png");

    [Fact]
    public void AnImageIsDecodedWhenItsPixelsAreReadAndAgainAfterTheyWereReleased()
    {
        var texture = ImageDecoder.Read("icons", Icons());
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        Assert.False(texture.HoldsPixels);

        byte[] first = texture.Pixels;
        Assert.True(texture.HoldsPixels);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, first[0..4]);

        texture.ReleasePixels();
        Assert.False(texture.HoldsPixels);
        Assert.Equal(first, texture.Pixels);
        // The comparison above brought the pixels back into memory, so the refusal does not come
        // from their absence.
        Assert.Throws<InvalidOperationException>(texture.MarkChanged);
    }

    [Fact]
    public void ABodyThatFailsBehindASoundHeaderIsDrawnBlankWithAnErrorLine()
    {
        // Cut inside the first data chunk: the size reads, the pixels do not.
        string headerOnly = Path.Combine(Directory.CreateTempSubdirectory("image-").FullName, "cut.png");
        // The signature takes 8 bytes and the header chunk 25, so 45 bytes keep 12 of what
        // follows.
        File.WriteAllBytes(headerOnly, File.ReadAllBytes(Icons())[..45]);
        using LogCapture log = Log.Capture();

        var texture = ImageDecoder.Read("cut", headerOnly);

        // Blank means 4 x 2 pixels of four zero bytes: 32 in all.
        Assert.Equal(new byte[4 * 2 * 4], texture.Pixels);
        Assert.True(log.Contains(LogLevel.Error, "image cut"));
    }
}
