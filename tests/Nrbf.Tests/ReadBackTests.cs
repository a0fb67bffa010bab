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
    public void Reader_turns_the_reference_serializers_image_into_an_equal_graph(string graph)
    {
        var original = Graphs.Build(graph);
        var image = ReferenceSerializer.Serialize(original);

        var read = ReadAs(original.GetType(), image);

        ImageAssert.Equal(image, ReferenceSerializer.Serialize(read));
    }

    [Theory]
    [MemberData(nameof(Graphs.Names), MemberType = typeof(Graphs))]
    public void Reading_what_the_writer_wrote_gives_an_equal_graph(string graph)
    {
        var original = Graphs.Build(graph);

        var read = ReadAs(original.GetType(), NrbfWriter.Write(original));

        ImageAssert.Equal(ReferenceSerializer.Serialize(original), ReferenceSerializer.Serialize(read));
    }

    [Fact]
    public void Date_times_keep_their_raw_ticks_and_kind_bits()
    {
        var local = new DateTime(638_000_000_000_000_001, DateTimeKind.Local);
        var image = NrbfWriter.Write(new Stamps { local = local, utc = DateTime.MaxValue.ToUniversalTime() });

        var read = NrbfReader.Read<Stamps>(image, TestRegistry.All);

        Assert.Equal(local.Ticks, read.local.Ticks);
        Assert.Equal(DateTimeKind.Local, read.local.Kind);
        Assert.Equal(DateTimeKind.Utc, read.utc.Kind);
    }

    [Fact]
    public void A_shared_object_is_read_as_one_instance()
    {
        var item = new Item { id = 1 };

        var read = NrbfReader.Read<Holder>(NrbfWriter.Write(new Holder { first = item, second = item }), TestRegistry.All);

        Assert.Same(read.first, read.second);
    }

    [Fact]
    public void A_lenient_record_accepts_missing_and_unknown_members()
    {
        var wider = ImagePatch.Rename(ReferenceSerializer.Serialize(new Extra3 { a = 1, b = 2, c = 3 }), "Fixtures.Extra3", "Fixtures.Loose2");
        var narrower = ImagePatch.Rename(ReferenceSerializer.Serialize(new Extra2 { a = 4, b = 5 }), "Fixtures.Extra2", "Fixtures.Loose3");

        var fromWider = NrbfReader.Read<Loose2>(wider, TestRegistry.All);
        var fromNarrower = NrbfReader.Read<Loose3>(narrower, TestRegistry.All);

        Assert.Equal((1, 2), (fromWider.a, fromWider.b));
        Assert.Equal((4, 5, 0), (fromNarrower.a, fromNarrower.b, fromNarrower.c));
    }

    [Fact]
    public void The_member_table_lists_every_serialized_field_in_declaration_order()
    {
        Assert.Equal(["visible", "_hidden", "last"], Members<Fields>());
        Assert.Equal(["color", "origin", "tier", "corner", "weight"], Members<Shape>());
    }

    private static string[] Members<T>() where T : INrbfRecord<T> => [.. T.GetNrbfMembers().Select(m => m.Name)];

    private static object ReadAs(Type type, byte[] image) =>
        typeof(NrbfReader).GetMethod(nameof(NrbfReader.Read), [typeof(Stream), typeof(NrbfTypeRegistry), typeof(NrbfReadLimits)])!
            .MakeGenericMethod(type)
            .Invoke(null, [new MemoryStream(image), TestRegistry.All, null])!;
}
