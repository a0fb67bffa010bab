/*
 * Pairs each listed language with a font key and writes the pairs out as the rows of the font
 * table.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>The built-in font table: the catalogue key of each language's label font.</summary>
public static class FontTable
{
    /// <summary>
    /// English, Spanish and Portuguese share the Latin font, so the font key is not unique; the
    /// language is what tells the rows apart.
    /// </summary>
    public static readonly (Language Language, string Font)[] Fonts =
    [
        (Language.KOREAN, "Font/Korean"),
        (Language.ENGLISH, "Font/Latin"),
        (Language.JAPANESE, "Font/Japanese"),
        (Language.CHINESE_SIMPLIFIED, "Font/ChineseSimplified"),
        (Language.CHINESE_TRADITIONAL, "Font/ChineseTraditional"),
        (Language.SPANISH, "Font/Latin"),
        (Language.PORTUGUESE, "Font/Latin"),
    ];

    public static Table Build()
    {
        var table = new Table("font", 1);
        foreach ((Language language, string font) in Fonts) table.Row(("lang", language.ToString()), ("alias", font));
        return table;
    }
}
