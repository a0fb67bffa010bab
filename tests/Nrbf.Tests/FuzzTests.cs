/*
 * Writes one valid image per graph, then damages a fresh copy of it 1500 times and reads each copy
 * under small limits. A read may succeed or throw NrbfFormatException; another exception escapes
 * the catch and fails the test. The bytes allocated by each read are measured as well, so a forged
 * length that makes the reader reserve too much memory is noticed.
 */
using Fixtures;

namespace Nrbf.Tests;

/// <summary>Random mutations of valid images: the reader fails only with its own exception and stays within its caps.</summary>
public sealed class FuzzTests
{
    private const int CasesPerImage = 1500;
    private const long AllocationCeiling = 8L * 1024 * 1024;
    /// <summary>
    /// Values at the edges of seven bits, a byte, a short and an int, which suit counts, lengths
    /// and object ids.
    /// </summary>
    private static readonly int[] Interesting = [0, 1, -1, 2, 127, 128, 255, 256, short.MaxValue, int.MaxValue, int.MinValue];
    /// <summary>
    /// AllocationCeiling is tied to these limits; raising them can let a mutated image allocate
    /// past it.
    /// </summary>
    private static readonly NrbfReadLimits Limits = new()
    {
        MaxArrayLength = 4096, MaxTotalElements = 16_384, MaxStringLength = 4096, MaxRecords = 10_000, MaxDepth = 32,
    };

    /// <summary>
    /// The fixed seed repeats the same mutations on each run, so the case number in a failure
    /// message can be reproduced.
    /// </summary>
    [Theory]
    [InlineData("struct root holding everything", 1)]
    [InlineData("dictionaries nested three deep", 2)]
    [InlineData("arrays of each kind", 3)]
    [InlineData("lists with spare capacity, empty and nested", 4)]
    [InlineData("object array of nulls, strings, primitive values and records", 5)]
    public void MutatedImagesFailCleanlyAndWithinTheCaps(string graph, int seed)
    {
        var original = Graphs.Build(graph);
        var image = NrbfWriter.Write(original);
        var read = ReaderFor(original.GetType());
        var random = new Random(seed);

        for (var i = 0; i < CasesPerImage; i++)
        {
            var mutated = Mutate(image, random);
            // The counter belongs to the current thread and also counts garbage already collected,
            // so it measures all that the read allocated on this thread, not what it kept.
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                read(mutated);
            }
            catch (NrbfFormatException)
            {
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated < AllocationCeiling, $"case {i} allocated {allocated} bytes");
        }
    }

    /// <summary>
    /// The last branch reads as Lists, so a graph with a further root type needs a branch of its
    /// own.
    /// </summary>
    private static Action<byte[]> ReaderFor(Type type) => type == typeof(Envelope)
        ? image => NrbfReader.Read<Envelope>(image, TestRegistry.All, Limits)
        : type == typeof(Maps) ? image => NrbfReader.Read<Maps>(image, TestRegistry.All, Limits)
        : type == typeof(Arrays) ? image => NrbfReader.Read<Arrays>(image, TestRegistry.All, Limits)
        : image => NrbfReader.Read<Lists>(image, TestRegistry.All, Limits);

    private static byte[] Mutate(byte[] image, Random random)
    {
        var bytes = new List<byte>(image);
        var edits = random.Next(1, 5);
        for (var e = 0; e < edits && bytes.Count > 0; e++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1:
                    var value = BitConverter.GetBytes(Interesting[random.Next(Interesting.Length)]);
                    // Stops at the end of the image: two bytes before the end, just the first two
                    // bytes of the value are written.
                    for (var k = 0; k < 4 && at + k < bytes.Count; k++)
                        bytes[at + k] = value[k];
                    break;
                case 2:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 16), bytes.Count - at));
                    break;
                case 3:
                    // Copies 1 to 31 bytes, fewer near the end, and inserts them elsewhere, which
                    // repeats records and shifts what follows.
                    var length = Math.Min(random.Next(1, 32), bytes.Count - at);
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                default:
                    // Cuts the image off here; at offset 0 nothing remains, the loop ends and the
                    // reader gets an empty array.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }
        return [.. bytes];
    }
}
