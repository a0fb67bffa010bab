/*
 * Compares the PNG decoder for RGBA images with the general StbImageSharp decoder, whose output
 * serves as the reference. Png and Chunk build small images in memory with a chosen colour type
 * and row filter, and the repository's own pages are used as real input. Images the decoder does
 * not take must give null, which lets ImageDecoder fall back to the general one. The random
 * generators have fixed seeds, so a failing image can be built again.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Assets;
using StbImageSharp;

namespace Engine.Tests.Assets;

public class PngRgbaDecoderTests
{
    private static byte[] General(byte[] png) => ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha).Data;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 7)]
    [InlineData(3, 11)]
    [InlineData(64, 20)]
    public void EveryFilterDecodesToTheGeneralDecodersPixels(int width, int height)
    {
        // Any byte is a valid filtered byte, so random rows under each filter in turn test every prediction.
        var random = new Random(width * 31 + height);
        // PNG numbers its row filters 0 to 4, and y % 5 cycles through them: seven rows use 0, 1,
        // 2, 3, 4, 0, 1. A height of 1 tests only filter 0, and a width of 1 tests rows whose
        // pixel has no left neighbour.
        byte[] png = Png(width, height, colourType: 6, y => (byte)(y % 5), random);

        byte[]? pixels = PngRgbaDecoder.TryDecode(png, width, height);

        Assert.NotNull(pixels);
        Assert.Equal(General(png), pixels);
    }

    [Fact]
    public void EveryPageTheAssetPipelineWroteDecodesToTheGeneralDecodersPixels()
    {
        string[] pages = Directory.GetFiles(Path.Combine(Fixture.RepositoryRoot, "assets"), "*.png", SearchOption.AllDirectories);
        Assert.NotEmpty(pages);
        foreach (string page in pages)
        {
            byte[] png = File.ReadAllBytes(page);
            ImageResult general = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
            // A null from TryDecode becomes an empty span, so a page the decoder declines fails
            // here too, with its path as the message.
            Assert.True(general.Data.AsSpan().SequenceEqual(PngRgbaDecoder.TryDecode(png, general.Width, general.Height)), page);
        }
    }

    [Fact]
    public void OtherKindsAndDamagedBodiesAreLeftToTheGeneralDecoder()
    {
        var random = new Random(5);
        byte[] rgb = Png(4, 3, colourType: 2, _ => 0, random);
        // Row 2 asks for filter 5, which PNG does not define; the rows before it are valid, so the
        // decoder has to give up midway.
        byte[] badFilter = Png(4, 3, colourType: 6, y => (byte)(y == 2 ? 5 : 0), random);
        byte[] sound = Png(4, 3, colourType: 6, _ => 1, random);
        byte[] cut = sound[..(sound.Length / 2)];

        Assert.Null(PngRgbaDecoder.TryDecode(rgb, 4, 3));
        Assert.Null(PngRgbaDecoder.TryDecode(badFilter, 4, 3));
        Assert.Null(PngRgbaDecoder.TryDecode(cut, 4, 3));
        // The image itself is intact but has three rows, so a caller expecting four gets null.
        Assert.Null(PngRgbaDecoder.TryDecode(sound, 4, 4));
        // through the image reader the RGB image still decodes, with opaque alpha
        string file = Path.Combine(Directory.CreateTempSubdirectory("png-").FullName, "rgb.png");
        File.WriteAllBytes(file, rgb);
        byte[] opaque = ImageDecoder.Read("rgb", file).Pixels;
        Assert.Equal(General(rgb), opaque);
        // 4 x 3 gives 12 pixels, and offset 3 within each is its alpha.
        Assert.All(Enumerable.Range(0, 12), pixel => Assert.Equal(255, opaque[pixel * 4 + 3]));
    }

    // A PNG of random filtered rows behind an ancillary chunk, its compressed data split over small image data chunks
    // as the asset pipeline writes several; the checksums are left zero.
    private static byte[] Png(int width, int height, byte colourType, Func<int, byte> filterOfRow, Random random)
    {
        // Colour type 6 is RGBA with four bytes per pixel; type 2, the other one used here, is RGB
        // with three.
        int channels = colourType == 6 ? 4 : 3;
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each row starts with its filter number, so a row takes width * channels + 1 bytes
            // before compression.
            raw.WriteByte(filterOfRow(y));
            var row = new byte[width * channels];
            random.NextBytes(row);
            raw.Write(row);
        }
        var compressed = new MemoryStream();
        // Disposing the deflater writes the end of the stream, so the bytes may be taken only
        // after it; leaveOpen keeps the memory stream usable for that.
        using (var deflater = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) deflater.Write(raw.ToArray());
        byte[] body = compressed.ToArray();

        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // Width fills bytes 0 to 3, height 4 to 7, then bit depth and colour type; the last three
        // stay zero for standard compression, standard filtering and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        (header[8], header[9]) = (8, colourType);
        Chunk(png, "IHDR", header);
        Chunk(png, "sBIT", new byte[] { 8, 8, 8, 8 }.AsSpan(0, channels));
        // The last piece may be shorter: 16 bytes are split into 7, 7 and 2. The decoder has to
        // join the pieces before it inflates them.
        for (int at = 0; at < body.Length; at += 7) Chunk(png, "IDAT", body.AsSpan(at, Math.Min(7, body.Length - at)));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, ReadOnlySpan<byte> body)
    {
        // The length counts the body only, without the type or the checksum, and is big-endian.
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)body.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(body);
        png.Write([0, 0, 0, 0]);
    }
}
