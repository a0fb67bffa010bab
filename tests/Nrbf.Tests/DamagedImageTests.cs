/*
 * Gives NrbfReader images it must reject and expects NrbfFormatException for each. An entry of
 * Cases serializes a graph with the reference serializer, then patches its bytes, picks another
 * root type, leaves out a registration or tightens a limit before reading; a few pass bytes that
 * are no image at all. Two more tests cut an image at every length and send bad images through the
 * stream overload.
 */
using System.Text;
using Fixtures;

namespace Nrbf.Tests;

public sealed class DamagedImageTests
{
    /// <summary>
    /// Each rename swaps in a name of equal length, so the length prefixes stay right and only the
    /// name is wrong. The byte patches include neighbouring bytes in the search pattern to hit the
    /// intended number, such as an array length of 3 turned into int.MaxValue, or a list of two
    /// numbers that claims 3. The limit cases go just past their bound where they can: 11 numbers
    /// against 10, or 3 characters against 2.
    /// </summary>
    private static readonly Dictionary<string, Action> Cases = new()
    {
        ["wrong type name of a nested struct"] = () => Read<Shape>(ImagePatch.Rename(Reference(Graphs.Build("struct with enums and nested structs")), "Fixtures.Point", "Fixtures.Poinx")),
        ["wrong library of the root"] = () => Read<Extra2>(ImagePatch.Rename(Reference(new Extra2()), "Nrbf.Tests, Version=1.0.0.0", "Nrbf.Tests, Version=2.0.0.0")),
        ["image of another root type"] = () => Read<Item>(Reference(new Holder())),
        ["member reference to a record of the wrong type"] = () => Read<Holder>(ImagePatch.Rename(Reference(new Holdex { first = new Gizmo() }), "Fixtures.Holdex", "Fixtures.Holder")),
        ["unknown extra member"] = () => Read<Extra2>(ImagePatch.Rename(Reference(new Extra3()), "Fixtures.Extra3", "Fixtures.Extra2")),
        ["missing member"] = () => Read<Extra3>(ImagePatch.Rename(Reference(new Extra2()), "Fixtures.Extra2", "Fixtures.Extra3")),
        ["huge primitive array length"] = () => Read<Arrays>(ImageBytes.Replace(Reference(new Arrays { ints = [1, 2, 3] }),
            [0x0F, .. ImageBytes.Int32(3), .. ImageBytes.Int32(3), 0x08], [0x0F, .. ImageBytes.Int32(3), .. ImageBytes.Int32(int.MaxValue), 0x08])),
        ["huge record array length of nulls"] = () => Read<Arrays>(ImageBytes.Replace(Reference(new Arrays { items = [null, null] }),
            [.. ImageBytes.Int32(2), 0x04, 0x0D, .. Encoding.UTF8.GetBytes("Fixtures.Item")], [.. ImageBytes.Int32(int.MaxValue), 0x04, 0x0D, .. Encoding.UTF8.GetBytes("Fixtures.Item")])),
        ["huge bucket count"] = () => Read<Maps>(ImageBytes.Replace(Reference(new Maps { byByte = [] }),
            [0x09, .. ImageBytes.Int32(4), .. ImageBytes.Int32(0), 0x04], [0x09, .. ImageBytes.Int32(4), .. ImageBytes.Int32(int.MaxValue), 0x04])),
        ["list count beyond its backing array"] = () => Read<Lists>(ImageBytes.Replace(Reference(new Lists { numbers = [1, 2] }),
            [0x09, .. ImageBytes.Int32(4), .. ImageBytes.Int32(2), .. ImageBytes.Int32(1)], [0x09, .. ImageBytes.Int32(4), .. ImageBytes.Int32(3), .. ImageBytes.Int32(1)])),
        ["object that contains itself"] = () => Read<Item>(Reference(SelfCycle())),
        ["two objects that contain each other"] = () => Read<Holder>(Reference(TwoCycle())),
        ["chain deeper than allowed"] = () => Read<Item>(Reference(Chain(100))),
        ["type that is not registered"] = () => NrbfReader.Read<Extra2>(Reference(new Extra2()), new NrbfTypeRegistry()),
        ["object array element of a type that is not registered"] = () => NrbfReader.Read<Arrays>(Reference(new Arrays { objects = [new Item()] }), new NrbfTypeRegistry().Register<Arrays>()),
        ["array longer than allowed"] = () => Read<Arrays>(Reference(new Arrays { ints = new int[11] }), new NrbfReadLimits { MaxArrayLength = 10 }),
        ["string longer than allowed"] = () => Read<Holder>(Reference(new Holder { text = "abc" }), new NrbfReadLimits { MaxStringLength = 2 }),
        ["more records than allowed"] = () => Read<Item>(Reference(Chain(10)), new NrbfReadLimits { MaxRecords = 5 }),
        ["image longer than allowed"] = () => Read<Holder>(Reference(new Holder { text = new string('x', 100) }), new NrbfReadLimits { MaxImageBytes = 100 }),
        ["empty image"] = () => Read<Holder>([]),
        ["not an image"] = () => Read<Holder>(Encoding.UTF8.GetBytes("<root><item/></root>")),
    };

    /// <summary>
    /// Only the names are handed to the theory, which looks the action up again.
    /// </summary>
    public static IEnumerable<object[]> Names => Cases.Keys.Select(name => new object[] { name });

    [Theory]
    [MemberData(nameof(Names))]
    public void ADamagedOrUnexpectedImageIsACleanFailure(string damage)
    {
        // Assert.Throws wants exactly this type. Building the image runs inside it too, so a
        // different exception from the setup fails the test instead of passing as a rejection.
        Assert.Throws<NrbfFormatException>(Cases[damage]);
    }

    [Fact]
    public void EveryTruncationOfAnImageIsACleanFailure()
    {
        var image = Reference(Graphs.Build("struct root holding everything"));

        // Runs from the empty image to one byte short of the whole, so the complete, valid image
        // is not among them.
        for (var length = 0; length < image.Length; length++)
            Assert.Throws<NrbfFormatException>(() => NrbfReader.Read<Envelope>(image.AsSpan(0, length), TestRegistry.All));
    }

    [Fact]
    public void TheStreamEntryPointAppliesTheSameChecks()
    {
        var image = ImagePatch.Rename(Reference(new Extra3()), "Fixtures.Extra3", "Fixtures.Extra2");

        Assert.Throws<NrbfFormatException>(() => NrbfReader.Read<Extra2>(new MemoryStream(image), TestRegistry.All));
        // The stream holds 200 bytes against a limit of 100.
        Assert.Throws<NrbfFormatException>(() => NrbfReader.Read<Holder>(new MemoryStream(new byte[200]), TestRegistry.All, new NrbfReadLimits { MaxImageBytes = 100 }));
    }

    /// <summary>
    /// The cases about unregistered types call NrbfReader directly instead, because they need a
    /// registry of their own.
    /// </summary>
    private static void Read<T>(byte[] image, NrbfReadLimits? limits = null) where T : notnull =>
        NrbfReader.Read<T>(image, TestRegistry.All, limits);

    private static byte[] Reference(object graph) => ReferenceSerializer.Serialize(graph);

    private static Item SelfCycle()
    {
        var item = new Item { id = 1 };
        // The link can only be set once the item exists, so it is not part of the initializer.
        item.next = item;
        return item;
    }

    private static Holder TwoCycle()
    {
        var a = new Item { id = 1 };
        var b = new Item { id = 2, next = a };
        // Closes the loop a to b to a; the holder that serves as root stays outside it.
        a.next = b;
        return new Holder { first = a };
    }

    /// <summary>
    /// Builds from the tail, so Chain(10) returns the item with id 9, which leads down to id 0. A
    /// length of 0 still gives one item.
    /// </summary>
    private static Item Chain(int length)
    {
        var head = new Item { id = 0 };
        for (var i = 1; i < length; i++)
            head = new Item { id = i, next = head };
        return head;
    }
}
