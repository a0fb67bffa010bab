using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The fonts labels use unless told otherwise. Fonts are read-only data shared by every world of the
/// process, so they are found and read once (on first use), whereas each world keeps its own glyph atlas.
/// </summary>
public static class UiFonts
{
    private static readonly Lazy<FontLibrary> DefaultLibrary = new(() => FontLibrary.CreateDefault());

    public static FontLibrary Library => DefaultLibrary.Value;

    /// <summary>The Latin chain, which falls back to a CJK face for Hangul, kana and ideographs.</summary>
    public static FontSet Default => Library.Get(FontScript.Latin);

    public static FontSet For(FontScript script) => Library.Get(script);
}
