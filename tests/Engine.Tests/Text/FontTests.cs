/*
 * Tests how a script leads to a font: FontLocator picks a file and face index, FontLibrary loads
 * and caches it, and a FontSet resolves characters with fallback. Expected names and paths assume
 * that DejaVu Sans and Noto Sans CJK are installed. The fixture's library is shared across the
 * collection, so tests that count lookups or dispose a library create their own.
 */
using Engine.Text;

namespace Engine.Tests.Text;

[Collection(FontCollection.Name)]
public class FontTests(FontFixture fonts)
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Theory]
    [InlineData(FontScript.Latin, "DejaVu Sans")]
    [InlineData(FontScript.Korean, "Noto Sans CJK KR")]
    [InlineData(FontScript.Japanese, "Noto Sans CJK JP")]
    [InlineData(FontScript.ChineseSimplified, "Noto Sans CJK SC")]
    [InlineData(FontScript.ChineseTraditional, "Noto Sans CJK TC")]
    public void EachScriptFindsItsFaceInTheInstalledFonts(FontScript script, string family) =>
        Assert.Equal(family, fonts.Library.Get(script).Primary.FamilyName);

    [Fact]
    public void WithoutFontconfigTheDebianPathsGiveTheSameFaces()
    {
        // With no environment values and no fontconfig, only the locator's built-in paths remain.
        var locator = new FontLocator(environment: _ => null, fontConfig: null);
        Assert.Equal(new FontLocation(DejaVu), locator.Locate(FontScript.Latin));
        var korean = locator.Locate(FontScript.Korean);
        // Compared by the loaded family name, which also proves that the face index is right, as a
        // collection file holds several faces.
        Assert.Equal("Noto Sans CJK KR", fonts.Library.LoadFace(korean).FamilyName);
    }

    [Fact]
    public void TheEnvironmentVariableOverridesWithAFaceIndex()
    {
        // Only the Korean variable answers, and it names a Latin font, so the result cannot come
        // from the normal search.
        var locator = new FontLocator(environment: name => name == "ENGINE_FONT_KOREAN" ? DejaVu + "#0" : null);
        Assert.Equal(new FontLocation(DejaVu, 0), locator.Locate(FontScript.Korean));
    }

    [Fact]
    public void EachScriptIsLookedUpOnceHoweverOftenAndFromHoweverManyThreadsItIsAsked()
    {
        int reads = 0;
        var locator = new FontLocator(environment: name => { Interlocked.Increment(ref reads); return name == "ENGINE_FONT_LATIN" ? DejaVu : null; });
        using var library = new FontLibrary(locator);

        FontSet[] sets = new FontSet[16];
        // Even positions ask for Latin and odd ones for Korean: 16 requests, but only two scripts
        // and so two reads.
        Parallel.For(0, sets.Length, i => sets[i] = library.Get(i % 2 == 0 ? FontScript.Latin : FontScript.Korean));

        Assert.Equal(2, reads);
        Assert.All(sets.Where((_, i) => i % 2 == 0), set => Assert.Same(sets[0], set));
        Assert.All(sets.Where((_, i) => i % 2 == 1), set => Assert.Same(sets[1], set));
        // The override gives the same path with index 0, so the cached face comes back instead of
        // a second copy.
        Assert.Same(sets[0].Primary, library.LoadFace(new FontLocation(DejaVu)));
    }

    /// <summary>
    /// A "#" separates an index only when a non-negative number follows it. In "/fonts/#mine/a.ttf"
    /// the rest is "mine/a.ttf", so the whole value stays a path with index 0.
    /// </summary>
    [Theory]
    [InlineData("/fonts/cjk.ttc#2", "/fonts/cjk.ttc", 2)]
    [InlineData("/fonts/#mine/a.ttf", "/fonts/#mine/a.ttf", 0)]
    [InlineData("/fonts/a.ttf#", "/fonts/a.ttf#", 0)]
    [InlineData("/fonts/a.ttf#-1", "/fonts/a.ttf#-1", 0)]
    public void OverrideValuesMayNameAFaceIndex(string value, string path, int index) =>
        Assert.Equal(new FontLocation(path, index), FontLocation.Parse(value));

    [Fact]
    public void ASettingNamingAMissingFileIsAClearErrorNotASilentFallback()
    {
        var settings = new Dictionary<FontScript, FontLocation> { [FontScript.Latin] = new("/nonexistent/font.ttf") };
        // The message must carry the path, so that a reader can tell which setting is wrong.
        var error = Assert.Throws<FontNotFoundException>(() => new FontLocator(settings).Locate(FontScript.Latin));
        Assert.Contains("/nonexistent/font.ttf", error.Message);
    }

    [Fact]
    public void AFileThatIsNoFontIsRefused()
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "definitely not a font file");
            // Disposed when the try block ends, before the finally block deletes the file.
            using var library = new FontLibrary(new FontLocator());
            Assert.Throws<FontLoadException>(() => library.LoadFace(new FontLocation(path)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void FacesRefuseWorkOnceTheirLibraryFreedTheFontMemory()
    {
        // A library of its own, because disposing the shared one would break the other tests.
        var library = new FontLibrary(new FontLocator());
        var face = library.LoadFace(new FontLocation(DejaVu));
        library.Dispose();
        // The face has to notice the disposal itself, before it reaches for the freed memory.
        Assert.Throws<ObjectDisposedException>(() => face.GetGlyphIndex('A'));
    }

    /// <summary>
    /// The output has three lines: path, face index and comma-separated family names. A match needs
    /// an existing file and the requested family, compared without regard to case, since fontconfig
    /// names a substitute when it lacks the family.
    /// </summary>
    [Theory]
    [InlineData("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf\n0\nDejaVu Sans\n", "DejaVu Sans", true)]
    [InlineData("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf\n0\nDejaVu Sans\n", "Noto Sans CJK KR", false)] // a substitute
    [InlineData("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf\n0\nDejaVu Sans,DejaVu Sans Book\n", "dejavu sans", true)]
    [InlineData("/nonexistent.ttf\n0\nDejaVu Sans\n", "DejaVu Sans", false)]
    [InlineData("", "DejaVu Sans", false)]
    public void FontconfigAnswersCountOnlyForTheFamilyAsked(string output, string family, bool accepted) =>
        Assert.Equal(accepted, FontConfigQuery.ParseMatch(output, family) is not null);

    [Fact]
    public void CodepointsMissingInThePrimaryFaceComeFromTheFallback()
    {
        var latin = fonts.Latin;
        Assert.Equal("DejaVu Sans", latin.Resolve('A').Face.FamilyName);
        Assert.Equal("Noto Sans CJK KR", latin.Resolve('한').Face.FamilyName);
        // The Korean face also contains kana, so it serves this character too.
        Assert.Equal("Noto Sans CJK KR", latin.Resolve('か').Face.FamilyName);
        Assert.Equal("Noto Sans CJK KR", fonts.Korean.Resolve('A').Face.FamilyName);
        var missing = latin.Resolve(0x10FFFD); // private use: no face has it
        // Nothing is thrown for an unknown character: the caller gets the primary face with glyph
        // 0.
        Assert.Equal((latin.Primary, 0), (missing.Face, missing.Glyph));
    }

    [Fact]
    public void MetricsScaleWithSizeAndKerningTightensPairs()
    {
        var face = fonts.Latin.Primary;
        var small = face.GetMetrics(20);
        var large = face.GetMetrics(40);
        Assert.True(small.Ascent > 0 && small.Descent > 0);
        // Line height is proportional to size: 2384 / 2048 gives 46.5625 at 40 and half of that at
        // 20.
        Assert.Equal(2 * small.LineHeight, large.LineHeight, 3);
        // DejaVu Sans: 1901 + 483 units on a 2048 em
        Assert.Equal(40f * (1901 + 483) / 2048, large.LineHeight, 2);

        int a = face.GetGlyphIndex('A'), v = face.GetGlyphIndex('V');
        // Negative kerning draws the V in under the slope of the A.
        Assert.True(face.GetKerning(a, v, 40) < 0);
        Assert.Equal(2 * face.GetAdvance(a, 20), face.GetAdvance(a, 40), 3);
        // Valid indexes end at GlyphCount - 1, so this is the first one outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => face.GetGlyphBox(face.GlyphCount, 40));
    }
}
