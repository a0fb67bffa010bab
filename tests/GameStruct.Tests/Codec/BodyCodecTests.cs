/*
 * Exercises the body codec from both ends: what Compress and Encode put out, and what Decompress
 * and TryDecode make of it. The wire format is pinned as raw deflate around the image that
 * NrbfWriter writes. Further cases cover the buffer a thread reuses, growth while inflating, the
 * cap on inflated length, and the refusal of bodies that hold no readable record.
 */
using System.IO.Compression;

namespace GameStruct.Tests.Codec;

public sealed class BodyCodecTests
{
    /// <summary>
    /// Shared by the tests; a with expression makes a changed copy, so this instance keeps its
    /// values.
    /// </summary>
    private static readonly VersionReqPacket Version = new() { PacketVer = "0.60", CommonDataCount = 89, UserId = "user" };

    [Fact]
    public void CompressOfAnEmptyStreamIsRawDeflateThatInflatesToNothing()
    {
        // Deflate marks its end with a final block, so even zero input bytes must give some
        // output.
        byte[] compressed = BodyCodec.Compress(new MemoryStream());

        Assert.NotEmpty(compressed);
        Assert.Equal(0, BodyCodec.Decompress(compressed).Length);
    }

    [Fact]
    public void CompressTakesEveryByteWhateverThePositionAndDecompressStartsAtZero()
    {
        var input = new MemoryStream();
        // Writing leaves the position at 6, so a Compress that copied from there would find
        // nothing.
        input.Write("abcdef"u8);

        MemoryStream inflated = BodyCodec.Decompress(BodyCodec.Compress(input));

        Assert.Equal(0, inflated.Position);
        Assert.Equal("abcdef"u8.ToArray(), inflated.ToArray());
    }

    [Fact]
    public void ABodyIsRawDeflateWithoutAZlibOrGzipWrapper()
    {
        byte[] body = BodyCodec.Encode(Version);

        using var inflate = new DeflateStream(new MemoryStream(body), CompressionMode.Decompress);
        using var image = new MemoryStream();
        inflate.CopyTo(image);

        Assert.Equal(Nrbf.NrbfWriter.Write(Version), image.ToArray());
    }

    [Fact]
    public void TheThreadsBufferHoldsOnlyTheLatestBodyAfterALongerOne()
    {
        // The longer body goes first, because leftovers can only show when a shorter one follows
        // it.
        BodyCodec.EncodeInThreadBuffer(Version with { UserId = new string('x', 20_000) });

        byte[] body = BodyCodec.EncodeInThreadBuffer(Version).ToArray();

        Assert.Equal(Nrbf.NrbfWriter.Write(Version), BodyCodec.Decompress(body).ToArray());
        Assert.True(BodyCodec.TryDecode(body, out VersionReqPacket read));
        Assert.Equal(Version.UserId, read.UserId);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(65_536)]
    [InlineData(900_000)]
    public void ABodyOfAnySizeReadsBackWhole(int length)
    {
        // random letters, so the image stays about as long inflated as the text and the read has to grow its room
        var random = new Random(length);
        // The seed is the length, so a failing case repeats with the same id.
        string id = string.Create(length, random, static (chars, r) => { for (int i = 0; i < chars.Length; i++) chars[i] = (char)('a' + r.Next(26)); });

        Assert.True(BodyCodec.TryDecode(BodyCodec.Encode(Version with { UserId = id }), out VersionReqPacket read));
        Assert.Equal(id, read.UserId);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void InflatingStopsAtTheCap(int overCap, bool accepted)
    {
        byte[] bomb = BodyCodec.Compress(new MemoryStream(new byte[BodyCodec.MaxInflatedBytes + overCap]));

        if (accepted)
            Assert.Equal(BodyCodec.MaxInflatedBytes, BodyCodec.Decompress(bomb).Length);
        else
            Assert.Throws<InvalidDataException>(() => BodyCodec.Decompress(bomb));
        // At the cap the bytes inflate, but zeros are no image; past it, TryDecode must answer
        // false and not let the exception out.
        Assert.False(BodyCodec.TryDecode<VersionReqPacket>(bomb, out _));
    }

    /// <summary>
    /// The rows fail at different steps: 0xFF starts a block of the reserved type 3, "hello"
    /// inflates but is no image, and the other record is a whole image of the wrong type.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableBodies => new()
    {
        { "empty", [] },
        { "not deflate data", [0xFF, 0xFF, 0xFF, 0xFF] },
        { "an image of another record", BodyCodec.Encode(new ConnectReqPacket { Guid = "user" }) },
        { "a truncated image", BodyCodec.Compress(new MemoryStream(Nrbf.NrbfWriter.Write(Version)[..^8])) },
        { "deflate data of no image", BodyCodec.Compress(new MemoryStream("hello"u8.ToArray())) },
    };

    [Theory]
    [MemberData(nameof(UnreadableBodies))]
    public void AnUnreadableBodyIsRefused(string _, byte[] body)
    {
        Assert.False(BodyCodec.TryDecode<VersionReqPacket>(body, out var decoded));
        Assert.Equal(default, decoded);
    }
}
