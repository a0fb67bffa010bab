/*
 * Checks the markup parser by flattening its runs into one readable string and comparing that with
 * the expected one. Each case goes through RichText.Parse or RichText.Literal and then Describe,
 * so a single expected value states the text, the run boundaries and the styles together.
 * Malformed tags have to survive as plain text, and Escape is tested by sending its result back
 * through Parse.
 */
using System.Globalization;
using Engine.Text;

namespace Engine.Tests.Text;

public class RichTextParserTests
{
    /// <summary>Runs as "text@style" joined by " | "; style lists #RRGGBBAA, sN, b, i; unstyled runs have no '@'.</summary>
    private static string Describe(RichText text) => string.Join(" | ", text.Runs.Select(run =>
    {
        string part = text.Text.Substring(run.Start, run.Length);
        var style = new List<string>();
        // Alpha is printed even where the markup gives six digits, so #FF8000 reads back as
        // #FF8000FF and the opaque default is tested too.
        if (run.Style.Color is { } c) style.Add($"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
        if (run.Style.Size is { } s) style.Add("s" + s.ToString(CultureInfo.InvariantCulture));
        if (run.Style.Bold) style.Add("b");
        if (run.Style.Italic) style.Add("i");
        return style.Count == 0 ? part : part + "@" + string.Join(",", style);
    }));

    /// <summary>
    /// Neighbouring runs of equal style have to merge: "grey" and "gray" both give #808080FF, so
    /// their two letters come out as one run "gg". A closing tag that matches nothing open, such as
    /// &lt;/i&gt; inside &lt;b&gt;, stays in the text and takes the style around it.
    /// </summary>
    [Theory]
    [InlineData("Hello", "Hello")]
    [InlineData("<color=#FF8000>a</color>b", "a@#FF8000FF | b")]
    [InlineData("<color=#11223344>a</color>", "a@#11223344")]
    [InlineData("<color=yellow>y</color><color=grey>g</color><color=gray>g</color>", "y@#FFFF00FF | gg@#808080FF")]
    [InlineData("<COLOR=Red>r</COLOR>", "r@#FF0000FF")]
    [InlineData("<size=40>big</size> small", "big@s40 |  small")]
    [InlineData("<b>x<i>y</i></b>z", "x@b | y@b,i | z")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "a@#FF0000FF | b@#0000FFFF | c@#FF0000FF")]
    [InlineData("<b>a</i>b</b>", "a</i>b@b")]
    [InlineData("<b>open to the end", "open to the end@b")]
    [InlineData("line1\nline2", "line1\nline2")]
    [InlineData("a<b></b>c", "ac")]
    // malformed or unknown markup is shown as typed
    [InlineData("<u>x</u>", "<u>x</u>")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>")]
    [InlineData("<color=#FFF>x", "<color=#FFF>x")]
    [InlineData("<color=pink>x", "<color=pink>x")]
    [InlineData("<color=>x", "<color=>x")]
    [InlineData("<size=0>x", "<size=0>x")]
    [InlineData("<size=-5>x", "<size=-5>x")]
    [InlineData("<size=12.5>x", "<size=12.5>x")]
    [InlineData("<size=99999>x", "<size=99999>x")]
    [InlineData("x</b></color></size>", "x</b></color></size>")]
    [InlineData("<b", "<b")]
    [InlineData("a < b <b>c</b>", "a < b  | c@b")]
    [InlineData("<>", "<>")]
    public void ParsesMarkup(string markup, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(markup)));

    [Theory]
    [InlineData("<color=red>ADMIN</color>")]
    [InlineData("</color><size=200>big")]
    [InlineData("<b")]
    [InlineData("a<\u200Db")]
    [InlineData("<<>>")]
    [InlineData("plain name")]
    public void EscapedPlayerTextShowsAsTypedEvenInsideMarkup(string playerText)
    {
        Assert.Equal(playerText, Describe(RichText.Parse(RichText.Escape(playerText))));

        // If the escaped "</color>" were read as a tag, green would end early and the text before
        // "!" would lose its style.
        var framed = RichText.Parse("<color=green>" + RichText.Escape(playerText) + "</color>!");
        Assert.Equal(playerText + "@#00FF00FF | !", Describe(framed));
    }

    [Fact]
    public void LiteralModeKeepsMarkupAsText() =>
        Assert.Equal("<b>x</b>", Describe(RichText.Literal("<b>x</b>")));

    [Fact]
    public void EmptyAndNullGiveNoRuns()
    {
        // A tag pair around nothing must leave no zero-length run behind.
        Assert.Empty(RichText.Parse(null).Runs);
        Assert.Empty(RichText.Parse("<b></b>").Runs);
        Assert.Equal("", RichText.Escape(null));
    }
}
