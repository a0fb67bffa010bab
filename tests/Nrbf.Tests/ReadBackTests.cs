/*
 * Reads images back into objects and checks that nothing was lost. Two theories run over all named
 * graphs, one reading the reference serializer's image and one reading the writer's, and both
 * judge the result by serializing it again with the reference serializer. The remaining tests
 * cover single points that deserve a direct check: date-times, image sizes around the pooling
 * threshold, shared instances, lenient records and the member table.
 */
using Fixtures;

namespace Nrbf.Tests;

/// <summary>
/// Graphs are compared through the reference serializer: two graphs are equal when it writes the same image
/// for both, which covers every field, list capacities and versions, bucket counts and shared references.
/// </summary>
public sealed class ReadBackTests
{
    [Theory]
    [MemberData(nameof(Graphs.Names), MemberType = typeof(Graphs))]
    public void ReaderTurnsTheReferenceSerializersImageIntoAnEqualGraph(string graph)
    {
        var original = Graphs.Build(graph);
        var image = ReferenceSerializer.Serialize(original);

        var read = ReadAs(original.GetType(), image);

        // The image just read is also the expected one, so the graph that was read must serialize
        // back to the same bytes.
        ImageAssert.Equal(image, ReferenceSerializer.Serialize(read));
    }

    [Theory]
    [MemberData(nameof(Graphs.Names), MemberType = typeof(Graphs))]
    public void ReadingWhatTheWriterWroteGivesAnEqualGraph(string graph)
    {
        var original = Graphs.Build(graph);

        var read = ReadAs(original.GetType(), NrbfWriter.Write(original));

        ImageAssert.Equal(ReferenceSerializer.Serialize(original), ReferenceSerializer.Serialize(read));
    }

    [Fact]
    public void DateTimesKeepTheirRawTicksAndKindBits()
    {
        // The last digit is a single tick, so rounding to any coarser unit would show.
        var local = new DateTime(638_000_000_000_000_001, DateTimeKind.Local);
        // MaxValue has no kind and is converted as local time, so the result can depend on the
        // machine's time zone; hence only the kind of utc is checked below.
        var image = NrbfWriter.Write(new Stamps { local = local, utc = DateTime.MaxValue.ToUniversalTime() });

        var read = NrbfReader.Read<Stamps>(image, TestRegistry.All);

        Assert.Equal(local.Ticks, read.local.Ticks);
        Assert.Equal(DateTimeKind.Local, read.local.Kind);
        Assert.Equal(DateTimeKind.Utc, read.utc.Kind);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void AnImageAroundTheLargestPooledSizeReadsWhole(int beyond)
    {
        const int overheadProbe = 1000;
        // What remains besides the text, including its length prefix. The prefix stores seven bits
        // per byte: 1000 needs two bytes, and lengths from 16,384 to 2,097,151 need three, which
        // is the extra 1 subtracted below.
        int overhead = NrbfWriter.Write(new Holder { text = new string('x', overheadProbe) }).Length - overheadProbe;
        // the text's length prefix is a byte longer at a megabyte than at a thousand characters
        int length = NrbfReader.LargestPooledImage + beyond - overhead - 1;
        byte[] image = NrbfWriter.Write(new Holder { text = new string('y', length) });
        // Guards the arithmetic above: if the threshold moved to where the prefix has another
        // width, this would fail before the read.
        Assert.Equal(NrbfReader.LargestPooledImage + beyond, image.Length);

        // The caps are lifted so that the size of the text cannot be what stops the read.
        var limits = NrbfReadLimits.Default with { MaxStringLength = int.MaxValue, MaxImageBytes = int.MaxValue };
        Assert.Equal(length, NrbfReader.Read<Holder>(image, TestRegistry.All, limits).text!.Length);
    }

    [Fact]
    public void ASharedObjectIsReadAsOneInstance()
    {
        var item = new Item { id = 1 };

        var read = NrbfReader.Read<Holder>(NrbfWriter.Write(new Holder { first = item, second = item }), TestRegistry.All);

        Assert.Same(read.first, read.second);
    }

    [Fact]
    public void ALenientRecordAcceptsMissingAndUnknownMembers()
    {
        // The image now claims to be a Loose2 but carries a member c that Loose2 lacks; the next
        // line makes the opposite case, where Loose3 expects a c that is absent and stays 0.
        var wider = ImagePatch.Rename(ReferenceSerializer.Serialize(new Extra3 { a = 1, b = 2, c = 3 }), "Fixtures.Extra3", "Fixtures.Loose2");
        var narrower = ImagePatch.Rename(ReferenceSerializer.Serialize(new Extra2 { a = 4, b = 5 }), "Fixtures.Extra2", "Fixtures.Loose3");

        var fromWider = NrbfReader.Read<Loose2>(wider, TestRegistry.All);
        var fromNarrower = NrbfReader.Read<Loose3>(narrower, TestRegistry.All);

        Assert.Equal((1, 2), (fromWider.a, fromWider.b));
        Assert.Equal((4, 5, 0), (fromNarrower.a, fromNarrower.b, fromNarrower.c));
    }

    [Fact]
    public void TheMemberTableListsEverySerializedFieldInDeclarationOrder()
    {
        // The private field appears under its own name, and the field marked NonSerialized is
        // absent.
        Assert.Equal(["visible", "_hidden", "last"], Members<Fields>());
        Assert.Equal(["color", "origin", "tier", "corner", "weight"], Members<Shape>());
    }

    private static string[] Members<T>() where T : INrbfRecord<T> => [.. T.GetNrbfMembers().Select(m => m.Name)];

    /// <summary>
    /// The root type is known only at run time, so the generic Read overload for streams is closed
    /// by reflection. An exception from the reader arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static object ReadAs(Type type, byte[] image) =>
        typeof(NrbfReader).GetMethod(nameof(NrbfReader.Read), [typeof(Stream), typeof(NrbfTypeRegistry), typeof(NrbfReadLimits)])!
            .MakeGenericMethod(type)
            .Invoke(null, [new MemoryStream(image), TestRegistry.All, null])!;
}
