/*
 * Checks how a record becomes the body of a message and is read back from the frame on the
 * receiving side. Sent writes a record into a new CPacket, and Received completes the length field
 * and wraps the buffer as an incoming message. The pool is set up with a single buffer, so a test
 * can tell whether that buffer was given back, and how often, by popping from the pool and
 * watching the console. Further tests cover unreadable bodies and the size limit.
 */
using System.Reflection;
using Engine.Diagnostics;
using Game.Tests.Net.Framing;
using GameStruct;
using GameStruct.Tests.Codec;
using Nrbf;
using Game.Net.Protocol;
using Quillon;

namespace Game.Tests.Net.Protocol;

/// <summary>
/// Bodies written into a message and read from the frame the peer receives. The buffer pool and the
/// framing library's console are process-wide, so these tests share the framing collection.
/// </summary>
[Collection(FramingGlueCollection.Name)]
public sealed class PacketCodecTests : IDisposable
{
    private const int LargestAcceptedFrame = 99_995;

    private static readonly VersionReqPacket Version = new() { PacketVer = "0.60", CommonDataCount = 89, UserId = "user" };

    private readonly CUserToken owner = new(new CMessageDispathcer(new CServerUserManager()), new IgnoringHandler(), serverSide: true);
    /// <summary>
    /// The sink is process-wide, so the previous one is kept here and put back by Dispose.
    /// </summary>
    private readonly Action<string> consoleSink = ConsoleLog.Sink;
    private readonly List<string> console = new();

    public PacketCodecTests()
    {
        // one buffer, taken by the message under test: whatever the pool holds afterwards was given back
        CPacketBufferManager.Init(1);
        ConsoleLog.Sink = console.Add;
    }

    public void Dispose() => ConsoleLog.Sink = consoleSink;

    public static TheoryData<string> MessageRecords => FilledRecords.MessageRecordNames;

    [Theory]
    [MemberData(nameof(MessageRecords))]
    public void EveryRecordMakesAFullBodyThatPopsBackEqual(string record)
    {
        Type type = FilledRecords.MessageRecord(record);
        object filled = FilledRecords.Filled(type);

        // The record type is known only at run time, so the generic check is closed over it by
        // reflection. A failed assertion therefore arrives wrapped in a TargetInvocationException.
        typeof(PacketCodecTests).GetMethod(nameof(AssertRoundTrip), BindingFlags.NonPublic | BindingFlags.Instance)!
            .MakeGenericMethod(type).Invoke(this, [filled]);
    }


    [Fact]
    public void ABodyIsReadOnceAndItsBufferGoesBackToThePoolOnce()
    {
        CPacket received = Received(Sent(Version));
        // Remembered now, because reading the body sets received.buffer to null.
        byte[] buffer = received.buffer!;

        VersionReqPacket first = received.pop_object<VersionReqPacket>();
        VersionReqPacket second = received.pop_object<VersionReqPacket>();

        Assert.Equal("user", first.UserId);
        Assert.Equal(default, second);
        Assert.Null(received.buffer);
        // The pool's only buffer was taken by Sent, so getting this same array shows it was
        // returned; the empty pool afterwards shows it was returned just once.
        Assert.Same(buffer, CPacketBufferManager.pop());
        AssertPoolIsEmpty();
    }

    public static TheoryData<string> UnreadableBodies => new()
    {
        "length 0", "negative length", "length past the end of the frame", "image of another record",
    };

    [Theory]
    [MemberData(nameof(UnreadableBodies))]
    public void AnUnreadableBodyGivesTheDefaultRecordAndKeepsTheBuffer(string body)
    {
        CPacket received = Received(Unreadable(body));

        Assert.False(received.TryPop<VersionReqPacket>(out var decoded));
        Assert.Equal(default, decoded);
        Assert.NotNull(received.buffer);
        AssertPoolIsEmpty();
    }


    [Fact]
    public void ABodyTooLongForTheFrameIsLoggedWritesNothingAndReportsFailure()
    {
        CPacket msg = CPacket.create((short)PROTOCOL.DOWNLOAD_DATA_RES, 0);
        using LogCapture log = Log.Capture();

        // Random bytes hardly compress, so 120,000 of them stay above the frame limit.
        bool pushed = msg.push(new DownloadDataSuccessResPacket { Data = RandomBytes(120_000) });

        Assert.False(pushed);
        // The position still stands right behind the 10-byte header, so no part of the body was
        // left in the message.
        Assert.Equal(10, msg.position);
        Assert.Contains(log.Lines, line => line.Message.StartsWith("ex:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheLongestBodyFillsTheLargestFrameThePeerAccepts(int overLimit, bool fits)
    {
        // 14 is the 10-byte header plus the 4-byte body length. The longest body is 99,995 - 14 =
        // 99,981 bytes, and one more makes a frame of 99,996, which is refused.
        int bodyLength = LargestAcceptedFrame - 14 + overLimit;
        var record = new DownloadDataSuccessResPacket { Data = DataOfBodyLength(bodyLength) };
        CPacket msg = CPacket.create((short)PROTOCOL.DOWNLOAD_DATA_RES, 0);

        Assert.Equal(fits, msg.push(record));
        Assert.Equal(fits ? LargestAcceptedFrame : 10, msg.position);
    }

    private void AssertRoundTrip<T>(object record) where T : struct, INrbfRecord<T>
    {
        CPacket sent = Sent((T)record);
        // The body length stands directly behind the 10-byte header.
        int bodyLength = BitConverter.ToInt32(sent.buffer!, 10);
        CPacket received = Received(sent);

        Assert.True(bodyLength > 0);
        Assert.Equal(14 + bodyLength, received.size);
        Assert.True(received.TryPop(out T decoded));
        // Comparing the written images counts lists and arrays by content, where comparing the
        // records could stop at references.
        Assert.Equal(NrbfWriter.Write(record), NrbfWriter.Write(decoded));
    }

    private static CPacket Sent<T>(T record) where T : struct, INrbfRecord<T>
    {
        CPacket msg = CPacket.create(1, 0);
        Assert.True(msg.push(record));
        return msg;
    }

    /// <summary>The frame as the peer's parser hands it over: the length field written, the cursor at the body.</summary>
    private CPacket Received(CPacket sent)
    {
        sent.record_size();
        return new CPacket(sent.buffer!, owner);
    }

    private static CPacket Unreadable(string body)
    {
        CPacket msg = CPacket.create(1, 0);
        switch (body)
        {
            case "length 0":
                // Writes the length alone, with no image behind it.
                msg.push(0);
                break;
            case "negative length":
                // A decodable image follows, so the negative length alone makes this body
                // unreadable.
                msg.push(-1);
                msg.push(BodyCodec.Encode(Version));
                break;
            case "length past the end of the frame":
                // the whole body is in the buffer, but the frame ends one byte before it does
                msg.push(Version);
                msg.position--;
                break;
            case "image of another record":
                // The length and the image are both in order here; only the record type differs
                // from the one asked for.
                msg.push(new ConnectReqPacket { Guid = "user" });
                break;
        }
        return msg;
    }

    /// <summary>
    /// Popping from an empty pool logs "reallocate.", so exactly that line shows nothing was left.
    /// The check itself takes a buffer, so it belongs at the end of a test.
    /// </summary>
    private void AssertPoolIsEmpty()
    {
        console.Clear();
        CPacketBufferManager.pop();
        Assert.Equal(["reallocate."], console);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes, and so the same compressed lengths, on each run.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Incompressible table data whose body is exactly <paramref name="bodyLength"/> compressed bytes.</summary>
    private static byte[] DataOfBodyLength(int bodyLength)
    {
        byte[] source = RandomBytes(bodyLength + 1000);
        // Starts 200 bytes below the target to leave room for what the record adds; the source has
        // 1000 bytes to spare so the count can grow.
        int count = bodyLength - 200;
        for (int attempt = 0; attempt < 50; attempt++)
        {
            byte[] data = source[..count];
            int length = BodyCodec.Encode(new DownloadDataSuccessResPacket { Data = data }).Length;
            if (length == bodyLength)
                return data;
            // Shifts the count by the miss: for a target of 99,981, an image of 99,990 bytes takes
            // 9 off the data. Compression is not exactly linear, so this may need several rounds.
            count += bodyLength - length;
        }
        throw new InvalidOperationException($"no table data makes a body of {bodyLength} bytes");
    }

    private sealed class IgnoringHandler : IPacketHandler
    {
        public void on_recv(CPacket msg) => msg.Clear();
    }
}
