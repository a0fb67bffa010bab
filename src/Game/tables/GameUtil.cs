using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Xml;
using Engine.Core;
using GameStruct;

namespace Game.Tables;

/// <summary>
/// What every table reader shares: typed getters for one column of one row, the compressed form of the
/// local table copies (a 4-byte little-endian UTF-8 byte count, then one gzip member) and the one shared
/// random source. Main thread only: the decompression buffer and the generator are not guarded.
/// </summary>
public static class GameUtil
{
    /// <summary>The largest table text, in UTF-8 bytes, that a copy may hold.</summary>
    public const int BUFFER_SIZE = 2000000;

    private const NumberStyles NumberStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    private static readonly byte[] decompressedBuffer = new byte[BUFFER_SIZE];
    // Used only where no world runs (tools, bare table tests); a running world's seeded source serves every other draw.
    private static readonly Random fallbackRandom = new(Guid.NewGuid().GetHashCode());

    /// <summary>The first child element of <paramref name="row"/> named <paramref name="nodeName"/>, or null.</summary>
    public static XmlElement? GetNode(XmlNode row, string nodeName)
    {
        for (XmlNode? child = row.FirstChild; child is not null; child = child.NextSibling)
        {
            if (child is XmlElement element && element.Name == nodeName) return element;
        }
        return null;
    }

    /// <summary>The column's text; "" when the column is missing.</summary>
    public static string GetString(XmlNode row, string nodeName) => GetNode(row, nodeName)?.InnerText ?? "";

    /// <summary>
    /// The column as a number in the invariant culture (blanks, a sign, an exponent and comma group
    /// separators allowed); 0 when missing or empty. Text that is not a number throws <see cref="FormatException"/>.
    /// </summary>
    public static double GetDouble(XmlNode row, string nodeName) => ParseDouble(GetString(row, nodeName), nodeName);

    /// <summary>A column's text read as <see cref="GetDouble"/> reads it.</summary>
    internal static double ParseDouble(string text, string nodeName)
    {
        if (text.Length == 0) return 0;
        if (TryParseDigits(text, out long whole)) return whole;
        if (double.TryParse(text, NumberStyle, CultureInfo.InvariantCulture, out double value)) return value;
        throw new FormatException($"column '{nodeName}' holds '{text}', which is not a number");
    }

    // Most cells are plain whole numbers: up to 15 digits are exact in a double, so they skip the general parser.
    private static bool TryParseDigits(string text, out long value)
    {
        value = 0;
        if (text.Length > 15) return false;
        foreach (char c in text)
        {
            uint digit = (uint)(c - '0');
            if (digit > 9) return false;
            value = value * 10 + digit;
        }
        return true;
    }

    public static float GetFloat(XmlNode row, string nodeName) => (float)GetDouble(row, nodeName);

    /// <summary>The number truncated toward zero (3.7 gives 3, -3.7 gives -3).</summary>
    public static long GetLong(XmlNode row, string nodeName) => (long)GetDouble(row, nodeName);

    /// <inheritdoc cref="GetLong"/>
    public static int GetInt(XmlNode row, string nodeName) => (int)GetDouble(row, nodeName);

    /// <summary>The number truncated toward zero and kept in its low 16 bits.</summary>
    public static short GetShort(XmlNode row, string nodeName) => unchecked((short)GetLong(row, nodeName));

    /// <summary>True exactly when the column's text is "y" (case-sensitive).</summary>
    public static bool GetBool(XmlNode row, string nodeName) => GetString(row, nodeName) == "y";

    /// <summary>
    /// The column as a member name of <typeparamref name="T"/> (case-sensitive, exactly as declared) or a
    /// decimal number; the value 0 when missing or empty. Any other text throws <see cref="FormatException"/>.
    /// </summary>
    public static T GetEnum<T>(XmlNode row, string nodeName) where T : struct, Enum
    {
        string text = GetString(row, nodeName);
        if (text.Length == 0) return default;
        if (EnumNames<T>.ByName.TryGetValue(text, out T member)) return member;
        if (IsDecimalInteger(text) && Enum.TryParse(text, out T numbered)) return numbered;
        throw new FormatException($"column '{nodeName}' holds '{text}', which is not a member of {typeof(T).Name}");
    }

    /// <summary>The text as UTF-8, prefixed by its byte count (little-endian) and gzip-compressed.</summary>
    public static byte[] Compress(string text) => TableCopyFormat.Compress(text);

    /// <summary>
    /// The text of a compressed copy. A copy whose text would exceed <see cref="BUFFER_SIZE"/> bytes, whose
    /// stored count differs from what it inflates to, or that is not gzip, throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static string Decompress(byte[] sourceArray) => Decompress(sourceArray, decompressedBuffer);

    /// <summary>
    /// <see cref="Decompress(byte[])"/> into the caller's buffer of at least <see cref="BUFFER_SIZE"/> bytes, so a
    /// thread other than the main one can inflate a copy without the shared buffer.
    /// </summary>
    public static string Decompress(byte[] sourceArray, byte[] buffer)
    {
        if (buffer.Length < BUFFER_SIZE) throw new ArgumentException($"the buffer holds fewer than {BUFFER_SIZE} bytes", nameof(buffer));
        if (sourceArray.Length < 4) throw new InvalidDataException("table copy is shorter than its 4-byte length");
        int dataLength = BinaryPrimitives.ReadInt32LittleEndian(sourceArray);
        if (dataLength < 0 || dataLength > BUFFER_SIZE)
        {
            throw new InvalidDataException($"table copy declares {dataLength} bytes; at most {BUFFER_SIZE} can be read");
        }

        int readBytes = 0;
        using (var gzip = new GZipStream(new MemoryStream(sourceArray, 4, sourceArray.Length - 4), CompressionMode.Decompress))
        {
            int n;
            while (readBytes < BUFFER_SIZE && (n = gzip.Read(buffer, readBytes, BUFFER_SIZE - readBytes)) > 0)
            {
                readBytes += n;
            }
            if (readBytes == BUFFER_SIZE && gzip.ReadByte() >= 0)
            {
                throw new InvalidDataException($"table text is longer than {BUFFER_SIZE} bytes");
            }
        }
        if (readBytes != dataLength)
        {
            throw new InvalidDataException($"decompress fail, dataLength:{dataLength}, readBytes:{readBytes}");
        }
        return Encoding.UTF8.GetString(buffer, 0, readBytes);
    }

    /// <summary>
    /// A uniform whole number in [min, max); min when both are equal; 0 when max is below min. Drawn from the running
    /// world's seeded source, so a seeded run opens the same boxes.
    /// </summary>
    public static int Random(int min, int max)
    {
        if (max < min) return 0;
        if (max == min) return min;
        RandomSource? source = World.Current?.Random;
        return source is null ? fallbackRandom.Next(min, max) : source.Range(min, max);
    }

    /// <summary>min + (max - min) x u, u uniform in [0, 1), from the running world's seeded source.</summary>
    public static double Random(double min, double max) =>
        min + (max - min) * (World.Current?.Random.NextDouble() ?? fallbackRandom.NextDouble());

    private static bool IsDecimalInteger(string text)
    {
        int start = text[0] == '-' ? 1 : 0;
        if (start == text.Length) return false;
        for (int i = start; i < text.Length; i++)
        {
            if (text[i] is < '0' or > '9') return false;
        }
        return true;
    }

    private static class EnumNames<T> where T : struct, Enum
    {
        public static readonly Dictionary<string, T> ByName = BuildNames();

        private static Dictionary<string, T> BuildNames()
        {
            var names = new Dictionary<string, T>(StringComparer.Ordinal);
            foreach (string name in Enum.GetNames<T>()) names.Add(name, Enum.Parse<T>(name));
            return names;
        }
    }
}
