using System.Buffers;

namespace Nrbf.Tests;

/// <summary>
/// An image written into a caller's buffer writer is the image the writer returns as an array, placed after what
/// the buffer held, whether it fits the first room asked for or is committed in parts, and whatever memory the
/// buffer hands out.
/// </summary>
public sealed class BufferOutputTests
{
    private const string Small = "class with null members";
    private const string Large = "record arrays of none, of one and of many, with shared elements and null runs";

    public static TheoryData<string, string> Cases => new()
    {
        { Small, "array buffer" }, { Large, "array buffer" },
        { Small, "arrays of just the room asked for" }, { Large, "arrays of just the room asked for" },
        { Small, "memory that is no array" }, { Large, "memory that is no array" },
        { Large, "an array, then memory that is no array" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BufferGetsTheSameImageAfterWhatItHeld(string graph, string memory)
    {
        var expected = NrbfWriter.Write(Graphs.Build(graph));
        var output = new RecordingOutput(memory, held: [1, 2, 3]);
        // a short image first, so that the room first asked for is far smaller than the large image
        NrbfWriter.Write(new Fixtures.Empty());

        NrbfWriter.Write(Graphs.Build(graph), output);

        Assert.Equal([1, 2, 3], output.Bytes[..3]);
        ImageAssert.Equal(expected, output.Bytes[3..]);
        if (memory == "arrays of just the room asked for")
            Assert.Equal(graph == Large, output.Commits > 1);
    }

    [Fact]
    public void NothingReachesTheBufferWhenAnImageThatFitsItsRoomFails()
    {
        var output = new ArrayBufferWriter<byte>();
        var holder = new Fixtures.Scalars { c = '\ud800' };

        Assert.Throws<ArgumentException>(() => NrbfWriter.Write(holder, output));

        Assert.Equal(0, output.WrittenCount);
        ImageAssert.Equal(NrbfWriter.Write(new Fixtures.Empty()), WrittenBy(new Fixtures.Empty()));
    }

    [Fact]
    public void AHugeImageDoesNotMakeTheNextCallersBufferAskForItsSize()
    {
        NrbfWriter.Write(new Fixtures.Lists { texts = [new string('a', 1 << 20)] }, new ArrayBufferWriter<byte>());
        var next = new FirstRoomOutput();

        NrbfWriter.Write(new Fixtures.Empty(), next);

        Assert.InRange(next.FirstRoom, 1, 256 * 1024);
    }

    /// <summary>A growing buffer that remembers the room its first caller asked for.</summary>
    private sealed class FirstRoomOutput : IBufferWriter<byte>
    {
        private readonly ArrayBufferWriter<byte> whole = new();

        public int FirstRoom { get; private set; }

        public void Advance(int count) => whole.Advance(count);

        public Memory<byte> GetMemory(int sizeHint = 0)
        {
            if (FirstRoom == 0)
                FirstRoom = sizeHint;
            return whole.GetMemory(sizeHint);
        }

        public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;
    }

    private static byte[] WrittenBy(object graph)
    {
        var output = new ArrayBufferWriter<byte>();
        NrbfWriter.Write(graph, output);
        return output.WrittenSpan.ToArray();
    }

    /// <summary>A buffer writer that keeps what is committed to it and hands out memory of the kind named.</summary>
    private sealed class RecordingOutput : IBufferWriter<byte>
    {
        private readonly string memory;
        private readonly ArrayBufferWriter<byte> whole = new();
        private Memory<byte> lent;
        private int lendings;

        public RecordingOutput(string memory, byte[] held)
        {
            this.memory = memory;
            whole.Write(held);
        }

        public byte[] Bytes => whole.WrittenSpan.ToArray();

        public int Commits { get; private set; }

        public void Advance(int count)
        {
            if (memory == "array buffer")
            {
                whole.Advance(count);
            }
            else
            {
                whole.Write(lent.Span[..count]);
                Commits++;
            }
        }

        public Memory<byte> GetMemory(int sizeHint = 0)
        {
            if (memory == "array buffer")
                return whole.GetMemory(sizeHint);
            var size = Math.Max(sizeHint, 16);
            var asArray = memory == "arrays of just the room asked for" || (memory == "an array, then memory that is no array" && lendings == 0);
            lendings++;
            // an array memory starts a little way into its array, as a buffer that already holds data hands it out
            lent = asArray ? new Memory<byte>(new byte[size + 5], 5, size) : new NoArrayMemory(size).Memory;
            return lent;
        }

        public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;
    }

    private sealed class NoArrayMemory(int length) : MemoryManager<byte>
    {
        private readonly byte[] store = new byte[length];

        public override Span<byte> GetSpan() => store;

        public override MemoryHandle Pin(int elementIndex = 0) => throw new NotSupportedException();

        public override void Unpin()
        {
        }

        protected override void Dispose(bool disposing)
        {
        }
    }
}
