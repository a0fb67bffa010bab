/*
 * Maps each script to the three keys `FontLocator` tries in turn when no setting names a font:
 * environment variable, fontconfig family, then Debian path. The lookups are pure switches that
 * throw on an undeclared script, so a new `FontScript` member needs an arm in all three.
 */
namespace Engine.Text;

/// <summary>The family, override variable and well-known Debian location of each script's primary face.</summary>
internal static class FontScriptInfo
{
    private const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    /// <summary>
    /// Shared by the four CJK scripts, which differ only in face index; `FontLibrary` keys files by
    /// path, so this collection is loaded once for them.
    /// </summary>
    private const string NotoSansCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    public static string Family(FontScript script) => script switch
    {
        FontScript.Latin => "DejaVu Sans",
        FontScript.Korean => "Noto Sans CJK KR",
        FontScript.Japanese => "Noto Sans CJK JP",
        FontScript.ChineseSimplified => "Noto Sans CJK SC",
        FontScript.ChineseTraditional => "Noto Sans CJK TC",
        _ => throw new ArgumentOutOfRangeException(nameof(script)),
    };

    /// <summary>
    /// A blank value counts as unset; otherwise it is trimmed and parsed, so "/a/b.ttc#2" selects
    /// face 2 of /a/b.ttc.
    /// </summary>
    public static string EnvironmentVariable(FontScript script) => script switch
    {
        FontScript.Latin => "ENGINE_FONT_LATIN",
        FontScript.Korean => "ENGINE_FONT_KOREAN",
        FontScript.Japanese => "ENGINE_FONT_JAPANESE",
        FontScript.ChineseSimplified => "ENGINE_FONT_CHINESE_SIMPLIFIED",
        FontScript.ChineseTraditional => "ENGINE_FONT_CHINESE_TRADITIONAL",
        _ => throw new ArgumentOutOfRangeException(nameof(script)),
    };

    /// <summary>Face indexes are those of Debian's fonts-noto-cjk collection.</summary>
    public static FontLocation DebianLocation(FontScript script) => script switch
    {
        FontScript.Latin => new FontLocation(DejaVuSans),
        FontScript.Korean => new FontLocation(NotoSansCjk, 1),
        FontScript.Japanese => new FontLocation(NotoSansCjk, 0),
        FontScript.ChineseSimplified => new FontLocation(NotoSansCjk, 2),
        FontScript.ChineseTraditional => new FontLocation(NotoSansCjk, 3),
        _ => throw new ArgumentOutOfRangeException(nameof(script)),
    };
}
