/*
 * Lays out short texts with real fonts at 40 px and checks line breaks, sizes, alignment,
 * truncation and the choice of face. Most tests take settings from Latin, pass them to
 * TextLayoutBuilder.Build and read lines back with LineText. TextMeasurer serves as a second
 * opinion: its preferred widths and heights have to agree with the built layout. Expected heights
 * are multiples of LatinLine, so they depend on the metrics of the Latin font.
 */
using System.Text;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>
/// The fixture comes from the xUnit collection, so the classes that name this collection share its
/// fonts and do not run in parallel with each other.
/// </summary>
[Collection(FontCollection.Name)]
public class TextLayoutTests(FontFixture fonts)
{
    private const float Size = 40;
    // DejaVu Sans line height at 40 px: (1901 + 483) / 2048 em
    private const float LatinLine = Size * (1901 + 483) / 2048;

    /// <summary>
    /// Both limits default to infinity, so a text breaks only at its newlines unless a test passes
    /// a width.
    /// </summary>
    private TextSettings Latin(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
        new(fonts.Latin, Size, width, height);

    private static string LineText(TextLayout layout, TextLine line)
    {
        // A line holds only a range into the layout's shared glyph list, so its text is rebuilt
        // from codepoints. ConvertFromUtf32 yields two chars for a codepoint above U+FFFF.
        var text = new StringBuilder();
        for (int i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
            text.Append(char.ConvertFromUtf32(layout.Glyphs[i].Codepoint));
        return text.ToString();
    }

    [Fact]
    public void WordWrapFillsEachLineAsFarAsTheWidthAllows()
    {
        const string sentence = "The quick brown fox jumps over the lazy dog and keeps running far away";
        const float width = 300;
        var settings = Latin(width);
        var layout = TextLayoutBuilder.Build(sentence, settings);

        Assert.Equal(7, layout.Lines.Count);
        // A line may keep the space it was broken at. Trimming and rejoining with single spaces
        // shows that no word was lost, repeated or moved.
        var lines = layout.Lines.Select(line => LineText(layout, line).Trim()).ToList();
        Assert.Equal(sentence, string.Join(" ", lines));
        for (int i = 0; i < lines.Count; i++)
        {
            // Comparing with the measured width of the trimmed text shows that a trailing space
            // does not count towards a line's width.
            Assert.InRange(layout.Lines[i].Width, 1, width);
            Assert.Equal(TextMeasurer.PreferredWidth(lines[i], settings), layout.Lines[i].Width, 2);
            if (i + 1 < lines.Count) // the next line's first word would not have fitted
                Assert.True(TextMeasurer.PreferredWidth(lines[i] + " " + lines[i + 1].Split(' ')[0], settings) > width);
        }
        Assert.Equal(7 * LatinLine, TextMeasurer.PreferredHeight(sentence, settings, width), 2);
        Assert.Equal(layout.Lines.Max(l => l.Width), layout.Width);
    }

    [Fact]
    public void AWordWiderThanTheRectBreaksBetweenCharactersAndLosesNothing()
    {
        const string word = "Supercalifragilisticexpialidocious";
        var layout = TextLayoutBuilder.Build(word, Latin(200));
        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 1, 200));
        // Nothing is trimmed or inserted here, so a dropped character or an added hyphen would
        // fail the comparison.
        Assert.Equal(word, string.Concat(layout.Lines.Select(line => LineText(layout, line))));
    }

    [Theory]
    // widths in ems: kana, ideographs and Hangul are one em wide
    [InlineData("魔法アイテム", 4, "魔法/アイテム")]
    [InlineData("受け取りました。", 7, "受け取りまし/た。")]
    [InlineData("はい、いいえ", 2, "は/い、/いい/え")]
    [InlineData("「報酬」を受け取る", 4, "「報酬」/を受け取/る")]
    [InlineData("領取獎勵。", 4, "領取獎/勵。")]
    [InlineData("골드 부스트", 3.5f, "골드/부스트")]
    [InlineData("가나다라마바 사", 4, "가나다라/마바 사")]
    public void LinesWrapOnlyWhereTheBreakRulesAllow(string text, float ems, string lines)
    {
        // The half pixel is slack for rounding: 4 ems give 160.5 px, room for four full-width
        // characters but not a fifth. In the 7 em case only the closing mark fails to fit, and as
        // it may not start a line, the character before it moves down too.
        var layout = TextLayoutBuilder.Build(text, Latin(ems * Size + 0.5f));

        Assert.Equal(lines, string.Join("/", layout.Lines.Select(line => LineText(layout, line).Trim())));
        // Just one case has a word wider than its line, six syllables in 4 ems, so the search for
        // that word doubles as the expected flag.
        Assert.Equal(text.Contains("가나다라마바", StringComparison.Ordinal), layout.BrokeWord);
    }

    [Fact]
    public void ALatinSentenceWrapsAfterItsHyphensAndKeepsItsMarks()
    {
        var settings = Latin();
        // The limit is measured from the wanted first line plus one pixel, so the test does not
        // depend on hard-coded glyph widths.
        float width = TextMeasurer.PreferredWidth("¿Quieres anti-", settings) + 1;

        var layout = TextLayoutBuilder.Build("¿Quieres anti-aéreo?", Latin(width));

        Assert.Equal(["¿Quieres anti-", "aéreo?"], layout.Lines.Select(line => LineText(layout, line).Trim()));
        Assert.False(layout.BrokeWord);
    }

    [Fact]
    public void AOneWordTextWiderThanItsRectBreaksOnlyAsALastResortAndDoesNotFit()
    {
        // Five kana in 120.5 px leave room for three, so the word has to split three and two.
        var layout = TextLayoutBuilder.Build("キャンセル", Latin(3 * Size + 0.5f));

        Assert.Equal(["キャン", "セル"], layout.Lines.Select(line => LineText(layout, line)));
        Assert.True(layout.BrokeWord);
        Assert.False(layout.FitsRect);
    }

    [Fact]
    public void CjkGlyphsComeFromTheCjkFace()
    {
        var mixed = TextLayoutBuilder.Build("Hi 한국어 かな 漢字", Latin());
        // Spaces are filtered out, so the test does not fix which face supplies them.
        var faces = mixed.Glyphs.Where(g => g.Codepoint != ' ').Select(g => (char.ConvertFromUtf32(g.Codepoint), g.Face.FamilyName));
        Assert.Equal(
            [("H", "DejaVu Sans"), ("i", "DejaVu Sans"), ("한", "Noto Sans CJK KR"), ("국", "Noto Sans CJK KR"), ("어", "Noto Sans CJK KR"),
             ("か", "Noto Sans CJK KR"), ("な", "Noto Sans CJK KR"), ("漢", "Noto Sans CJK KR"), ("字", "Noto Sans CJK KR")],
            faces);
    }

    [Theory]
    [InlineData("a\nb", 2)]
    [InlineData("a\n\nb", 3)]
    [InlineData("a\r\nb", 2)]
    [InlineData("a\n", 2)]
    [InlineData("", 0)]
    public void NewlinesStartLinesAndEmptyLinesKeepTheirHeight(string text, int lines)
    {
        // A newline at the end opens one more, empty line, while the empty string has no line at
        // all. "\r\n" counts as a single break.
        var layout = TextLayoutBuilder.Build(text, Latin());
        Assert.Equal(lines, layout.Lines.Count);
        Assert.Equal(lines * LatinLine, layout.Height, 2);
    }

    [Theory]
    [InlineData(HorizontalTextAlignment.Left, VerticalTextAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalTextAlignment.Center, VerticalTextAlignment.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalTextAlignment.Right, VerticalTextAlignment.Bottom, 1f, 1f)]
    public void AlignmentPlacesLinesInsideTheRect(HorizontalTextAlignment h, VerticalTextAlignment v, float fx, float fy)
    {
        var settings = Latin(600, 400) with { HorizontalAlignment = h, VerticalAlignment = v };
        var layout = TextLayoutBuilder.Build("Hello   \nwide world", settings); // trailing spaces don't count
        Assert.Equal(2, layout.Lines.Count);
        // The fraction is the share of free space put before the line: 0, half or all of it.
        // Vertically two lines take 93.125 of 400 px, so Middle starts at about 153.44.
        foreach (var line in layout.Lines)
            Assert.Equal((600 - line.Width) * fx, line.X, 2);
        Assert.Equal((400 - 2 * LatinLine) * fy, layout.Lines[0].Top, 2);
        Assert.Equal(layout.Lines[0].X, layout.Glyphs[0].X, 2);
    }

    [Fact]
    public void TruncateDropsLinesThatDoNotFitWholeWhileOverflowKeepsThem()
    {
        // Two and a half lines of height leave the third line partly inside, which is the case
        // where the two overflow modes differ.
        var settings = Latin(height: 2.5f * LatinLine);
        var overflow = TextLayoutBuilder.Build("one\ntwo\nthree", settings);
        var truncated = TextLayoutBuilder.Build("one\ntwo\nthree", settings with { Overflow = TextOverflow.Truncate });

        Assert.Equal((3, false), (overflow.Lines.Count, overflow.Truncated));
        Assert.Equal((2, true), (truncated.Lines.Count, truncated.Truncated));
        // Among the three words only "three" has an h, so this shows that the glyphs go together
        // with their line.
        Assert.DoesNotContain(truncated.Glyphs, g => g.Codepoint == 'h');
        // ContentHeight still counts the dropped line, while Height covers just the lines that
        // were kept.
        Assert.Equal(3 * LatinLine, truncated.ContentHeight, 2);
        Assert.Equal(2 * LatinLine, truncated.Height, 2);
    }

    [Fact]
    public void MarkupSizesAndLineSpacingChangeLineHeights()
    {
        var layout = TextLayoutBuilder.Build("<size=80>A</size>\nB", Latin());
        // A line is as tall as its own glyphs need: 80 px text doubles the first line and leaves
        // the second as it was.
        Assert.Equal(2 * LatinLine, layout.Lines[0].Height, 2);
        Assert.Equal(LatinLine, layout.Lines[1].Height, 2);
        Assert.Equal(80, layout.Glyphs[0].Size);

        var spaced = Latin() with { LineSpacing = 1.5f };
        // Two lines at 1.5 spacing make three line heights, so the factor applies to the last line
        // as well.
        Assert.Equal(3 * LatinLine, TextMeasurer.PreferredHeight("a\nb", spaced, 1000), 2);
    }

    [Fact]
    public void PreferredWidthIsTheWidestLineAndLiteralModeMeasuresTheTagsToo()
    {
        var settings = Latin(100);
        float abcd = TextMeasurer.PreferredWidth("abcd", settings);
        Assert.Equal(abcd, TextMeasurer.PreferredWidth("ab\nabcd", settings), 2);
        Assert.Equal(abcd, TextMeasurer.PreferredWidth("<b></b>abcd", settings), 2);
        Assert.True(TextMeasurer.PreferredWidth("<b></b>abcd", settings with { Literal = true }) > abcd + 50);
        // fake bold widens every glyph by the pixel of its second draw
        Assert.Equal(abcd + 4 * TextLayoutBuilder.BoldExtraAdvance, TextMeasurer.PreferredWidth("<b>abcd</b>", settings), 2);
    }

    [Fact]
    public void InvisibleCharactersTakeNoRoom()
    {
        var settings = Latin();
        // Zero-width space, zero-width joiner and a control character must add nothing. The
        // unfinished "<b" on the plain side is shown as typed, so both sides have the same visible
        // characters.
        Assert.Equal(
            TextMeasurer.PreferredWidth("a<b", settings),
            TextMeasurer.PreferredWidth("a\u200B<\u200Db\u0007", settings with { Literal = true }), 2);
    }
}
