/*
 * Reads markup in one pass, copying the characters to show into a buffer and cutting that buffer
 * into runs where the style changes. Read tries each '<' first as an escape, then as a tag; an
 * accepted tag alters the open-tag counters and stacks, from which Restyle derives the new style.
 * Characters from runStart onwards have the current style but are in no run yet, so FlushRun must
 * run before current changes and once more at the end. An instance serves a single Parse call.
 */
using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Turns markup into a <see cref="RichText"/>; see there for the syntax.</summary>
internal sealed class RichTextParser
{
    private const int MaxSize = 1000;

    private readonly StringBuilder text;
    private readonly List<TextRun> runs = new();
    private readonly List<Color32> colors = new();
    private readonly List<float> sizes = new();
    private int bold, italic;
    private TextStyle current;
    private int runStart;

    private RichTextParser(int capacity) => text = new StringBuilder(capacity);

    public static RichText Parse(string markup)
    {
        if (markup.Length == 0) return RichText.Empty;
        if (!markup.Contains('<')) return RichText.Literal(markup);
        var parser = new RichTextParser(markup.Length);
        parser.Read(markup);
        return new RichText(parser.text.ToString(), [.. parser.runs]);
    }

    private void Read(string markup)
    {
        for (int i = 0; i < markup.Length; i++)
        {
            char c = markup[i];
            if (c != '<')
            {
                text.Append(c);
                continue;
            }
            if (i + 1 < markup.Length && markup[i + 1] == RichText.EscapeMarker)
            {
                text.Append('<');
                i++;
                continue;
            }
            int close = markup.IndexOf('>', i + 1);
            if (close > i && TryApplyTag(markup.AsSpan(i + 1, close - i - 1)))
            {
                Restyle();
                i = close;
                continue;
            }
            // Without a '>' or with a refused tag, only the '<' is output and scanning goes on at
            // the next character. So a stray '<' ahead of a b tag is shown and the b tag still
            // applies, though the first span tried ran up to that tag's '>'.
            text.Append('<');
        }
        FlushRun();
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag)
    {
        if (Is(tag, "b")) { bold++; return true; }
        if (Is(tag, "i")) { italic++; return true; }
        if (Is(tag, "/b")) return Close(ref bold);
        if (Is(tag, "/i")) return Close(ref italic);
        if (Is(tag, "/color")) return Pop(colors);
        if (Is(tag, "/size")) return Pop(sizes);
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(tag["color=".Length..], out var color))
        {
            colors.Add(color);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && TryParseSize(tag["size=".Length..], out float size))
        {
            sizes.Add(size);
            return true;
        }
        return false;
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A count, not a flag, so closing the inner of two nested b tags leaves the text bold. False
    /// at zero makes Read show the tag as typed.
    /// </summary>
    private static bool Close(ref int depth)
    {
        if (depth == 0) return false;
        depth--;
        return true;
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0) return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        if (value.Length == 0) return false;
        if (value[0] != '#') return NamedColors.TryGet(value, out color);
        var hex = value[1..];
        if (hex.Length is not (6 or 8) || hex.ContainsAnyExcept("0123456789abcdefABCDEF")) return false;
        uint rgba = uint.Parse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        // Adds an opaque alpha so both forms unpack alike: FF8000 becomes 0xFF8000FF.
        if (hex.Length == 6) rgba = (rgba << 8) | 0xFF;
        color = new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, out float size)
    {
        size = 0;
        // Four digits at most, so int.Parse can't overflow. "0" and "1001" pass here and fail the
        // range check; "0012" gives 12.
        if (value.Length is 0 or > 4 || value.ContainsAnyExceptInRange('0', '9')) return false;
        int pixels = int.Parse(value, NumberStyles.None, CultureInfo.InvariantCulture);
        if (pixels is < 1 or > MaxSize) return false;
        size = pixels;
        return true;
    }

    private void Restyle()
    {
        var style = new TextStyle(
            colors.Count > 0 ? colors[^1] : null,
            sizes.Count > 0 ? sizes[^1] : null,
            bold > 0,
            italic > 0);
        // A tag that changes nothing, such as a second nested b, doesn't split the run.
        if (style == current) return;
        FlushRun();
        current = style;
    }

    private void FlushRun()
    {
        int length = text.Length - runStart;
        if (length == 0) return;
        // Joins text whose style was changed and restored with nothing shown between: "a", an
        // empty b pair, then "b" gives one run of length 2, not two of length 1.
        if (runs.Count > 0 && runs[^1].Style == current && runs[^1].Start + runs[^1].Length == runStart)
            runs[^1] = runs[^1] with { Length = runs[^1].Length + length };
        else
            runs.Add(new TextRun(runStart, length, current));
        runStart = text.Length;
    }
}
