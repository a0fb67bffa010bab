using System.Globalization;
using Engine.Text;

namespace Game.Frame;

/// <summary>
/// Fills the "@n" placeholders of a text, n being the value's index in decimal, in one pass over the text.
/// Values are inserted after the text's own markup is converted and are escaped, so a value can neither
/// open a tag nor be read as a placeholder; only a <see cref="RichTextValue"/> is inserted as markup.
/// </summary>
public static class TextPlaceholders
{
    // From the twelfth piece on a placeholder index is read from two characters ("@11"), before it from one.
    private const int FirstTwoDigitPiece = 11;
    private static readonly string EscapedTagOpen = "<" + RichText.EscapeMarker;

    /// <summary>
    /// The text with its placeholders filled, or null when the text has more at-signs than there are values.
    /// The text before the first "@" is never a placeholder, and an "@" that names no value stays as written.
    /// </summary>
    public static string? Fill(string convertedText, object?[] values)
    {
        string[] pieces = convertedText.Split('@');
        if (pieces.Length - 1 > values.Length) return null;

        var result = new System.Text.StringBuilder(convertedText.Length + 16);
        result.Append(pieces[0]);
        for (int i = 1; i < pieces.Length; i++)
        {
            string piece = pieces[i];
            if (TryIndex(piece, i, values.Length, out int index, out int digits))
            {
                result.Append(ValueText(values[index])).Append(piece, digits, piece.Length - digits);
            }
            else
            {
                result.Append('@').Append(piece);
            }
        }
        return result.ToString();
    }

    /// <summary>
    /// The most characters <see cref="TryWrite"/> can write for this text with values of <paramref name="valueLength"/>
    /// characters in all.
    /// </summary>
    public static int MaxLength(string convertedText, int valueLength) =>
        convertedText.Length + convertedText.AsSpan().Count('@') * valueLength * EscapedTagOpen.Length;

    /// <summary>
    /// Writes what <see cref="Fill"/> makes of the text with plain text values, without a string: the values stand
    /// one after the other in <paramref name="values"/>, value n ending before <c>valueEnds[n]</c>. False, with nothing
    /// written, when the text has more at-signs than there are values. <paramref name="into"/> holds at least
    /// <see cref="MaxLength"/> characters.
    /// </summary>
    public static bool TryWrite(string convertedText, ReadOnlySpan<char> values, ReadOnlySpan<int> valueEnds, Span<char> into, out int written)
    {
        written = 0;
        ReadOnlySpan<char> rest = convertedText;
        if (rest.Count('@') > valueEnds.Length) return false;
        if (into.Length < MaxLength(convertedText, values.Length))
            throw new ArgumentException("the buffer is shorter than the longest text this can write", nameof(into));

        int at = rest.IndexOf('@');
        written = Append(into, 0, at < 0 ? rest : rest[..at]);
        for (int pieceNumber = 1; at >= 0; pieceNumber++)
        {
            rest = rest[(at + 1)..];
            at = rest.IndexOf('@');
            ReadOnlySpan<char> piece = at < 0 ? rest : rest[..at];
            if (TryIndex(piece, pieceNumber, valueEnds.Length, out int index, out int digits))
            {
                int start = index == 0 ? 0 : valueEnds[index - 1];
                written = AppendEscaped(into, written, values[start..valueEnds[index]]);
                written = Append(into, written, piece[digits..]);
            }
            else
            {
                into[written++] = '@';
                written = Append(into, written, piece);
            }
        }
        return true;
    }

    private static int Append(Span<char> into, int at, ReadOnlySpan<char> characters)
    {
        characters.CopyTo(into[at..]);
        return at + characters.Length;
    }

    // as RichText.Escape: each tag opening gets the marker that keeps it from being read as markup
    private static int AppendEscaped(Span<char> into, int at, ReadOnlySpan<char> value)
    {
        foreach (char c in value)
        {
            if (c == '<') at = Append(into, at, EscapedTagOpen);
            else into[at++] = c;
        }
        return at;
    }

    private static bool TryIndex(ReadOnlySpan<char> piece, int pieceNumber, int valueCount, out int index, out int digits)
    {
        index = 0;
        digits = 0;
        if (piece.Length == 0) return false;
        ReadOnlySpan<char> candidate = piece[..Math.Min(pieceNumber >= FirstTwoDigitPiece ? 2 : 1, piece.Length)];
        if (!int.TryParse(candidate, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return false;
        if (n < 0 || n >= valueCount) return false;
        // the index as written, so "+1", " 1" or "01" name no value
        Span<char> written = stackalloc char[2];
        n.TryFormat(written, out int length, default, CultureInfo.InvariantCulture);
        if (!piece.StartsWith(written[..length], StringComparison.Ordinal)) return false;
        index = n;
        digits = length;
        return true;
    }

    private static string ValueText(object? value) => value switch
    {
        null => "",
        RichTextValue markup => markup.Markup,
        _ => RichText.Escape(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };
}
