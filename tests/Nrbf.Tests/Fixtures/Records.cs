/*
 * Declares the enums, structs and classes that the tests fill, write as images and read back;
 * apart from one property they hold only data. The records are partial so that generated code can
 * add to them, such as the member table that lists fields in declaration order, so moving a field
 * changes that table. Some types come in sets whose names have equal length, because the tests
 * rename a type inside an image without shifting the bytes around it.
 */
namespace Fixtures;

public enum Color
{
    Red,
    Green = 5,
    /// <summary>
    /// A negative value and a gap after zero show whether the raw number is kept, since -3 has no
    /// meaning as an index.
    /// </summary>
    Blue = -3,
}

public enum Tier : byte
{
    Low = 1,
    /// <summary>
    /// 200 does not fit a signed byte, so reading the byte as signed would give -56.
    /// </summary>
    High = 200,
}

public enum Span64 : long
{
    /// <summary>
    /// Needs more than 32 bits. The L matters too: with an int, the shift count 40 would be masked
    /// to 8 and give 256.
    /// </summary>
    Far = 1L << 40,
}

[Serializable]
public partial struct Point
{
    public int x;
    public short y;
}

[Serializable]
public partial struct Shape
{
    public Color color;
    public Point origin;
    public Tier tier;
    /// <summary>
    /// A second Point after a field of another type, so one record holds the same struct type
    /// twice.
    /// </summary>
    public Point corner;
    public double weight;
}

[Serializable]
public sealed partial class Item
{
    public int id;
    public string? name;
    public Item? next;
}

[Serializable]
public sealed partial class Gizmo
{
    public int id;
    public string? name;
    public Item? next;
}

/// <summary>The same shape as <see cref="Holder"/> under a name of the same length, to forge wrong references.</summary>
[Serializable]
public sealed partial class Holdex
{
    /// <summary>
    /// Holder declares Item here, so an image of a Holder renamed to Holdex offers Items where
    /// Gizmos are expected.
    /// </summary>
    public Gizmo? first;
    public Gizmo? second;
    public string? text;
}

[Serializable]
public sealed partial class ArrayPair
{
    public int[]? first;
    public int[]? second;
    public string?[]? firstTexts;
    public string?[]? secondTexts;
    public Item?[]? firstItems;
    public Item?[]? secondItems;
}

[Serializable]
public sealed partial class Holder
{
    public Item? first;
    public Item? second;
    public string? text;
}

[Serializable]
public sealed partial class Scalars
{
    public bool flag;
    public byte b;
    public sbyte sb;
    public short s;
    public ushort us;
    public int i;
    public uint ui;
    public long l;
    public ulong ul;
    public float f;
    public double d;
    public char c;
    public DateTime when;
    public string? text;
    public Span64 far;
}

[Serializable]
public partial struct Stamps
{
    public DateTime utc;
    public DateTime local;
    public DateTime unspecified;
    public DateTime min;
    public DateTime max;
}

[Serializable]
public sealed partial class Arrays
{
    public int[]? ints;
    public byte[]? bytes;
    public long[]? longs;
    public bool[]? flags;
    public double[]? doubles;
    public DateTime[]? times;
    public string?[]? texts;
    public Item?[]? items;
    public Point[]? points;
    public Color[]? colors;
    public List<int>?[]? lists;
    public object?[]? objects;
}

[Serializable]
public sealed partial class Lists
{
    public List<Item?>? items;
    public List<int>? numbers;
    public List<string?>? texts;
    public List<Point>? points;
    public List<Color>? colors;
    public List<Item?>? empty;
    /// <summary>
    /// Has the type of the list above, so two empty lists of one type can stand in one image.
    /// </summary>
    public List<Item?>? alsoEmpty;
    public List<List<int>>? nested;
}

[Serializable]
public sealed partial class Maps
{
    public Dictionary<int, Item>? byInt;
    public Dictionary<long, string>? byLong;
    public Dictionary<byte, bool>? byByte;
    public Dictionary<Color, Point>? byColor;
    public Dictionary<Tier, int>? byTier;
    public Dictionary<int, Dictionary<byte, Dictionary<Color, Item>>>? deep;
    public Dictionary<int, List<Item>>? lists;
    public Dictionary<string, int>? byText;
}

[Serializable]
public partial struct Envelope
{
    public int kind;
    public Maps? maps;
    public Lists? lists;
    public Shape shape;
    public Stamps stamps;
}

[Serializable]
public sealed partial class Fields
{
    public int visible;
    /// <summary>
    /// Listed in the member table under this field name; the property Hidden only gives the tests
    /// access to it.
    /// </summary>
    private int _hidden;
    [NonSerialized] public int skipped;
    public string? last;

    public int Hidden
    {
        get => _hidden;
        set => _hidden = value;
    }
}

[Serializable]
public partial struct Outer
{
    public Inner inner;
    public Inner.Deeper deeper;

    [Serializable]
    public partial struct Inner
    {
        /// <summary>
        /// The enclosing types are partial as well, because C# lets a nested partial type be
        /// extended elsewhere only then.
        /// </summary>
        public int value;

        [Serializable]
        public sealed partial class Deeper
        {
            public string? text;
        }
    }
}

[Serializable]
public sealed partial class Extra2
{
    public int a;
    public int b;
}

[Serializable]
public sealed partial class Extra3
{
    public int a;
    public int b;
    public int c;
}

[Serializable]
[Nrbf.NrbfLenientMembers]
public sealed partial class Loose2
{
    public int a;
    public int b;
}

[Serializable]
[Nrbf.NrbfLenientMembers]
public sealed partial class Loose3
{
    public int a;
    public int b;
    /// <summary>
    /// Stays 0 when the image comes from Extra2, which has just a and b.
    /// </summary>
    public int c;
}

[Serializable]
public sealed partial class Empty
{
}
