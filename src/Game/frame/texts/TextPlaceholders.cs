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

    private static bool TryIndex(string piece, int pieceNumber, int valueCount, out int index, out int digits)
    {
        index = 0;
        digits = 0;
        if (piece.Length == 0) return false;
        string candidate = piece.Substring(0, Math.Min(pieceNumber >= FirstTwoDigitPiece ? 2 : 1, piece.Length));
        if (!int.TryParse(candidate, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return false;
        if (n < 0 || n >= valueCount) return false;
        string written = n.ToString(CultureInfo.InvariantCulture);
        if (!piece.StartsWith(written, StringComparison.Ordinal)) return false;
        index = n;
        digits = written.Length;
        return true;
    }

    private static string ValueText(object? value) => value switch
    {
        null => "",
        RichTextValue markup => markup.Markup,
        _ => RichText.Escape(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };
}
