namespace Engine.Text;

/// <summary>
/// How a character takes part in line breaking: the classes of the Unicode line-breaking rules (UAX #14) that the
/// game's texts use, with the strict CJK choices (small kana and the prolonged sound mark are nonstarters) and Hangul
/// read as letters, since Korean breaks between its spaced words.
/// </summary>
internal enum LineBreakClass : byte
{
    /// <summary>Letters of spaced scripts (Latin, Hangul) and whatever no other class names: words break only at spaces.</summary>
    Alphabetic,
    Numeric,
    /// <summary>Ideographs, kana and full-width forms: a break may stand on either side.</summary>
    Ideographic,
    /// <summary>No line starts with it: small kana, "ー", iteration marks, "・", full-width colon and semicolon.</summary>
    Nonstarter,
    /// <summary>Closing brackets and quotes, "、" and "。": no break before.</summary>
    Closing,
    /// <summary>"!" and "?" in both widths: no break before.</summary>
    Exclamation,
    /// <summary>"," "." ":" ";" inside numbers and after words: no break before.</summary>
    Infix,
    /// <summary>"…" and "‥": no break before, so a run of them stays whole.</summary>
    Inseparable,
    /// <summary>Opening brackets and quotes, "¿" and "¡": no break after.</summary>
    Opening,
    /// <summary>Quotes that open and close alike: no break on either side but at a space.</summary>
    Quotation,
    /// <summary>Hyphens and the en dash: a break after, none before, none before a digit.</summary>
    Hyphen,
    /// <summary>The em dash: a break on either side, none inside "——".</summary>
    Dash,
    /// <summary>No-break spaces and the no-break hyphen: no break on either side.</summary>
    Glue,
    /// <summary>Signs before a number ("+", "$", "¥", "₩"): kept with what follows.</summary>
    Prefix,
    /// <summary>Signs after a number ("%", "°", "％"): kept with what comes before.</summary>
    Postfix,
    /// <summary>Combining marks and variation selectors: kept with the character they mark.</summary>
    Combining,
}
