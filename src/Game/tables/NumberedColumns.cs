using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;

namespace Game.Tables;

/// <summary>
/// A repeated column named with a running number from 1 ("bg_image_1", "bg_image_2", ...): the names of
/// the columns a row fills, tried in number order up to a maximum and ending at the first one that is
/// missing or empty.
/// </summary>
public static class NumberedColumns
{
    private static readonly ConcurrentDictionary<(string Format, int Max), RunNames> Runs = new();

    public static IEnumerable<string> Present(XmlNode row, string format, int max)
    {
        RunNames names = NamesOf(format, max);
        var texts = new List<string>();
        names.CollectTexts(row, texts);
        return new ArraySegment<string>(names.All, 0, texts.Count);
    }

    /// <summary>The run's column names (all <paramref name="max"/> of them) and the texts of the columns the row fills.</summary>
    internal static string[] Texts(XmlNode row, string format, int max, List<string> texts)
    {
        RunNames names = NamesOf(format, max);
        names.CollectTexts(row, texts);
        return names.All;
    }

    /// <summary>The run's column names, numbered 1 to <paramref name="max"/>; made once per run and shared.</summary>
    internal static ReadOnlySpan<string> Names(string format, int max) => NamesOf(format, max).All;

    private static RunNames NamesOf(string format, int max) =>
        Runs.GetOrAdd((format, max), key => new RunNames(key.Format, key.Max));

    /// <summary>
    /// The names of one run, built once, so a row is matched against them in a single pass over its
    /// children instead of one scan per numbered column.
    /// </summary>
    private sealed class RunNames
    {
        private readonly Dictionary<string, int> positions;
        private readonly bool repeatsNames;
        private readonly NumberedName? numbered;

        public RunNames(string format, int max)
        {
            All = new string[Math.Max(max, 0)];
            positions = new Dictionary<string, int>(All.Length, StringComparer.Ordinal);
            for (int i = 0; i < All.Length; i++)
            {
                All[i] = string.Format(CultureInfo.InvariantCulture, format, i + 1);
                if (!positions.TryAdd(All[i], i)) repeatsNames = true;
            }
            numbered = repeatsNames ? null : NumberedName.Of(format);
        }

        public string[] All { get; }

        /// <summary>Adds the texts of columns 1, 2, ... up to the first missing or empty one; the first column of a name counts.</summary>
        public void CollectTexts(XmlNode row, List<string> texts)
        {
            if (All.Length == 0) return;
            XmlElement?[] columns = ArrayPool<XmlElement?>.Shared.Rent(All.Length);
            try
            {
                Array.Clear(columns, 0, All.Length);
                for (XmlNode? child = row.FirstChild; child is not null; child = child.NextSibling)
                {
                    if (child is XmlElement element && PositionOf(element.Name) is int position and >= 0)
                    {
                        columns[position] ??= element;
                    }
                }
                for (int i = 0; i < All.Length; i++)
                {
                    // a format without a number names one column many times: each number reads that column
                    if (repeatsNames) columns[i] = columns[positions[All[i]]];
                    string? text = columns[i]?.InnerText;
                    if (string.IsNullOrEmpty(text)) break;
                    texts.Add(text);
                }
            }
            finally
            {
                ArrayPool<XmlElement?>.Shared.Return(columns, clearArray: true);
            }
        }

        // Rows of wide tables hold hundreds of columns: reading the number out of a name is cheaper than hashing it.
        private int PositionOf(string name)
        {
            if (numbered is { } run) return run.Position(name, All.Length);
            return positions.TryGetValue(name, out int position) ? position : -1;
        }
    }

    /// <summary>
    /// A format of the form prefix "{0}" suffix, which names column n as the prefix, n in decimal digits without a
    /// leading zero, and the suffix.
    /// </summary>
    private sealed class NumberedName(string prefix, string suffix)
    {
        // int.MaxValue has ten digits
        private const int MaxDigits = 10;

        public static NumberedName? Of(string format)
        {
            int hole = format.IndexOf("{0}", StringComparison.Ordinal);
            if (hole < 0) return null;
            string prefix = format[..hole], suffix = format[(hole + 3)..];
            if (prefix.AsSpan().IndexOfAny('{', '}') >= 0 || suffix.AsSpan().IndexOfAny('{', '}') >= 0) return null;
            return new NumberedName(prefix, suffix);
        }

        /// <summary>The 0-based position of the column named <paramref name="name"/> among numbers 1 to <paramref name="max"/>, or -1.</summary>
        public int Position(string name, int max)
        {
            int digits = name.Length - prefix.Length - suffix.Length;
            if (digits is < 1 or > MaxDigits || !name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(suffix, StringComparison.Ordinal))
            {
                return -1;
            }
            ReadOnlySpan<char> number = name.AsSpan(prefix.Length, digits);
            if (number[0] == '0') return -1;
            long value = 0;
            foreach (char c in number)
            {
                if (!char.IsAsciiDigit(c)) return -1;
                value = value * 10 + (c - '0');
            }
            return value <= max ? (int)value - 1 : -1;
        }
    }
}
