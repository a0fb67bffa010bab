/*
 * Keeps a table from a descriptive name to a function that builds one object graph. Theories take
 * the names from Names, or spell them out as inline data, and call Build to get the graph. The
 * graphs aim at the places where an image changes form: shared references, runs of nulls, empty
 * collections, spare capacity, and values at the ends of their ranges. Since the names serve as
 * keys in other tests, renaming a case means changing those tests too.
 */
using Fixtures;

namespace Nrbf.Tests;

/// <summary>Named object graphs that the tests write with both serializers and read back.</summary>
internal static class Graphs
{
    /// <summary>
    /// Functions rather than finished objects, so that each Build call makes its records anew. The
    /// indexer form of the initializer overwrites on a repeated key, so a new case under a used
    /// name would silently replace the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> Cases = new()
    {
        ["struct with enums and nested structs"] = () => new Shape
        {
            color = Color.Green, origin = new Point { x = 1, y = -2 }, tier = Tier.High,
            corner = new Point { x = int.MaxValue, y = short.MinValue }, weight = 0.1,
        },
        ["class with null members"] = () => new Holder(),
        ["string shared by two members"] = () =>
        {
            // One string instance reaches three members, so the image should hold its text once
            // and refer to it from the other two places.
            var shared = new string('x', 3);
            return new Holder { first = new Item { id = 1, name = shared }, second = new Item { id = 2, name = shared }, text = shared };
        },
        ["class referenced twice"] = () =>
        {
            var item = new Item { id = 7, name = "seven" };
            // Both members hold the same instance, and the text is empty rather than null, which
            // must remain distinct.
            return new Holder { first = item, second = item, text = "" };
        },
        ["chain of classes"] = () => new Item { id = 1, next = new Item { id = 2, next = new Item { id = 3, name = "end" } } },
        ["every primitive type"] = () => new Scalars
        {
            flag = true, b = 255, sb = -128, s = -300, us = 65535, i = -1, ui = uint.MaxValue, l = long.MinValue,
            ul = ulong.MaxValue, f = 1.5f, d = double.Epsilon, c = 'é', when = new DateTime(2024, 2, 29, 23, 59, 59, DateTimeKind.Utc),
            text = "héllo wörld ✓", far = Span64.Far,
        },
        ["date-times of each kind"] = () => new Stamps
        {
            utc = new DateTime(638_000_000_000_000_000, DateTimeKind.Utc),
            local = new DateTime(638_000_000_000_000_001, DateTimeKind.Local),
            unspecified = new DateTime(638_000_000_000_000_002, DateTimeKind.Unspecified),
            min = DateTime.MinValue, max = DateTime.MaxValue,
        },
        ["arrays of each kind"] = () => new Arrays
        {
            ints = [1, -2, 3], bytes = [0, 255], longs = [], flags = [true, false, true], doubles = [double.NaN, -0.0],
            times = [new DateTime(1, DateTimeKind.Local), DateTime.MaxValue],
            texts = ["a", null, null, "a", "b", null],
            items = [null, new Item { id = 1 }, null, null, null, new Item { id = 2, name = "two" }],
            points = [new Point { x = 1 }, new Point { y = 2 }], colors = [Color.Blue, Color.Red],
            lists = [[1], null, []],
        },
        // Array.Empty would be one instance; each of these is its own record in the image.
        ["separate empty arrays of one type"] = () => new ArrayPair
        {
            first = new int[0], second = new int[0], firstTexts = new string?[0], secondTexts = new string?[0],
            firstItems = new Item?[0], secondItems = new Item?[0],
        },
        ["one array held twice"] = () =>
        {
            int[] shared = [4, 5];
            // An empty array held twice is still one object, unlike the case above, where two
            // empty arrays of one type are separate objects.
            var empty = new string?[0];
            Item?[] items = [new Item { id = 3 }, null];
            return new ArrayPair { first = shared, second = shared, firstTexts = empty, secondTexts = empty, firstItems = items, secondItems = items };
        },
        ["record arrays of none, of one and of many, with shared elements and null runs"] = () =>
        {
            var shared = new Item { id = -1, name = "shared" };
            var items = new List<Item?>();
            // The null test comes first: i = 3 gives null, and so does 150, although it is a
            // multiple of 50. The shared item therefore lands at 0, 50, 100, 200 and 250. Of the
            // rest, multiples of three get a name, such as "n6" at i = 6.
            for (var i = 0; i < 300; i++)
                items.Add(i % 7 == 3 ? null : i % 50 == 0 ? shared : new Item { id = i, name = i % 3 == 0 ? "n" + i : null });
            // Slot 299 holds an item, so this run is exactly 255 nulls, the most that the format's
            // one-byte null count can express. The run of 256 further down needs the wider count.
            // The items after each run show whether the reader resumed at the right slot.
            items.AddRange(new Item?[255]);
            items.Add(shared);
            items.AddRange(new Item?[256]);
            items.Add(new Item { id = 1000 });
            return new Arrays
            {
                items = [.. items], points = [new Point { x = 4, y = 5 }], colors = [],
                lists = [[], null, [1, 2, 3], null, null, [7]],
            };
        },
        ["struct, enumeration and list arrays of many"] = () =>
        {
            // Used for multiples of ten except 0, 90 and 180, which the earlier test for multiples
            // of nine turns into null.
            List<int> shared = [9, 8];
            // Colors repeat as 0, 5, -3, and x = 299 pairs with y = -299, so a misplaced element
            // is visible.
            return new Arrays
            {
                points = [.. Enumerable.Range(0, 300).Select(i => new Point { x = i, y = (short)-i })],
                colors = [.. Enumerable.Range(0, 300).Select(i => (Color)(i % 3 == 0 ? 0 : i % 3 == 1 ? 5 : -3))],
                lists = [.. Enumerable.Range(0, 200).Select(i => i % 9 == 0 ? null : i % 10 == 0 ? shared : new List<int> { i })],
                items = [null],
            };
        },
        ["strings around the one-byte length count"] = () => new Lists
        {
            texts =
            [
                "", new string('a', 41), new string('a', 42), new string('é', 41), new string('✓', 41), new string('✓', 42),
                new string('✓', 43), new string('✓', 40) + "😀", new string('a', 127), new string('a', 128), new string('a', 16384),
            ],
        },
        ["object array of nulls, strings, primitive values and records"] = () =>
        {
            // Stands twice in the object array and once in the typed array, so references cross
            // from one array to the other.
            var item = new Item { id = 5, name = "five" };
            return new Arrays
            {
                objects = [null, "text", 1, 2L, 2.5, true, (byte)7, 'c', new DateTime(9, DateTimeKind.Utc), null, null, item, new Point { x = 3 }, item, "text"],
                items = [item],
            };
        },
        ["object array holding one boxed struct twice"] = () =>
        {
            // Boxed once here, so three slots share one object. Putting the struct into the slots
            // directly would box it anew for each and lose the sharing.
            object point = new Point { x = 6, y = 7 };
            return new Arrays { objects = [point, point, 3, point] };
        },
        ["lists with spare capacity, empty and nested"] = () =>
        {
            // Three elements in a capacity of ten, so the backing array ends in seven nulls.
            var items = new List<Item?>(10) { new() { id = 1 }, null, new() { id = 3 } };
            // Adding five numbers one by one grows the capacity from 4 to 8. Removing from the end
            // then leaves a count of 3, with the capacity and the raised version still to be
            // preserved.
            var numbers = new List<int> { 1, 2, 3, 4, 5 };
            numbers.RemoveAt(4);
            numbers.RemoveAt(3);
            return new Lists
            {
                items = items, numbers = numbers, texts = ["one", null, "one"], points = [new Point { x = 9 }],
                colors = [Color.Green, Color.Green], empty = [], alsoEmpty = [], nested = [[1, 2], [], [3]],
            };
        },
        ["long null run"] = () =>
        {
            // One item in a capacity of 300 leaves 299 nulls in the backing array, more than a
            // one-byte count holds.
            var items = new List<Item?>(300) { new() { id = 1 } };
            return new Lists { items = items };
        },
        ["dictionaries empty, fresh, after removals, with each key kind"] = () =>
        {
            // Removal leaves free slots that later additions reuse: key 4 takes the slot key 1
            // gave up, so enumeration yields 4 before 3.
            var byInt = new Dictionary<int, Item> { [1] = new() { id = 1 }, [2] = new() { id = 2 }, [3] = new() { id = 3 } };
            byInt.Remove(2);
            byInt.Remove(1);
            byInt[4] = new Item { id = 4 };
            var byLong = new Dictionary<long, string> { [1L << 40] = "far" };
            // Clear drops the entries but keeps the buckets, so this dictionary differs from one
            // that was never filled, such as byByte below.
            var cleared = new Dictionary<Tier, int> { [Tier.Low] = 1 };
            cleared.Clear();
            return new Maps
            {
                byInt = byInt, byLong = byLong, byByte = [], byColor = new() { [Color.Blue] = new Point { x = -1 } },
                byTier = cleared, lists = new() { [5] = [new Item { id = 5 }] }, byText = new() { ["one"] = 1, [""] = 0 },
            };
        },
        ["dictionaries nested three deep"] = () => new Maps
        {
            deep = new()
            {
                [1] = new() { [2] = new() { [Color.Red] = new Item { id = 12 } }, [3] = [] },
                [4] = [],
            },
            byInt = [],
        },
        ["empty and filled dictionaries of one type alternate"] = () => new Envelope
        {
            kind = 3,
            maps = new Maps { byInt = [], deep = new() { [1] = [] , [2] = new() { [1] = [] } } },
        },
        ["struct root holding everything"] = () => new Envelope
        {
            kind = 1,
            maps = new Maps { byInt = new() { [1] = new Item { id = 1, name = "a" } }, byTier = new() { [Tier.High] = 2 } },
            lists = new Lists { items = [new Item { id = 2, name = "a" }], texts = ["a", "b"] },
            shape = new Shape { color = Color.Blue },
            stamps = new Stamps { local = new DateTime(5, DateTimeKind.Local) },
        },
        ["nested types"] = () => new Outer { inner = new Outer.Inner { value = 4 }, deeper = new Outer.Inner.Deeper { text = "deep" } },
        ["type of the global namespace"] = () => new GlobalProperty
        {
            DataId = 1, Color = Color.Green,
            Children = [new GlobalProperty { DataId = 2 }, new GlobalProperty { DataId = 3, Children = [] }],
        },
        ["record without members"] = () => new Empty(),
        ["private and skipped fields"] = () => new Fields { visible = 1, Hidden = 2, skipped = 3, last = "x" },
    };

    /// <summary>
    /// Passes just the name to a theory, one argument per row, so the graph itself is built inside
    /// the test.
    /// </summary>
    public static IEnumerable<object[]> Names => Cases.Keys.Select(name => new object[] { name });

    /// <summary>
    /// An unknown name throws KeyNotFoundException.
    /// </summary>
    public static object Build(string name) => Cases[name]();
}
