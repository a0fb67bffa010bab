/*
 * Turns short texts into stroked paths. The glyph strings are parsed once into polylines when the
 * type initialises; DrawCentered then looks up each character, scales its points from grid units
 * to pixels, gathers the whole text in one path and strokes that path twice. Supports tells
 * beforehand whether a character will be found, since an unknown one makes DrawCentered throw.
 */
using System.Globalization;
using SkiaSharp;

namespace AssetGen.Drawing;

/// <summary>
/// A small built-in stroke font for the letters and numbers on icons, so the art does not depend on the
/// fonts a machine happens to have. Glyphs are polylines on a 4 x 6 grid (y down), drawn with round
/// pens: a dark outline pen first, then the fill pen.
/// </summary>
internal static class StrokeFont
{
    /// <summary>
    /// All in grid units: Spacing is the gap between glyph cells, so each character starts 6.2
    /// units after the one before, and Pen is the width of the fill stroke.
    /// </summary>
    private const float GlyphWidth = 4, GlyphHeight = 6, Spacing = 2.2f, Pen = 1.3f;

    /// <summary>
    /// A bar separates polylines, a space separates points and a comma separates x from y, so '+'
    /// is two lines of two points. Closed shapes such as '0' repeat their first point. Lower-case
    /// 'x' has a smaller glyph of its own beside 'X'.
    /// </summary>
    private static readonly Dictionary<char, SKPoint[][]> Glyphs = Build(new Dictionary<char, string>
    {
        ['0'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0",
        ['1'] = "1,1 2,0 2,6|1,6 3,6",
        ['2'] = "0,1 1,0 3,0 4,1 4,2 0,6 4,6",
        ['3'] = "0,1 1,0 3,0 4,1 4,2 3,3 4,4 4,5 3,6 1,6 0,5|1,3 3,3",
        ['4'] = "3,6 3,0 0,4 4,4",
        ['5'] = "4,0 0,0 0,3 3,3 4,4 4,5 3,6 0,6",
        ['6'] = "3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,4 3,3 0,3",
        ['7'] = "0,0 4,0 1,6",
        ['8'] = "1,0 3,0 4,1 4,2 3,3 1,3 0,4 0,5 1,6 3,6 4,5 4,4 3,3|1,3 0,2 0,1 1,0",
        ['9'] = "4,3 1,3 0,2 0,1 1,0 3,0 4,1 4,5 3,6 1,6",
        ['A'] = "0,6 0,2 2,0 4,2 4,6|0,4 4,4",
        ['B'] = "0,0 0,6 3,6 4,5 4,4 3,3 0,3|0,0 3,0 4,1 4,2 3,3",
        ['C'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5",
        ['D'] = "0,0 0,6 2,6 4,4 4,2 2,0 0,0",
        ['E'] = "4,0 0,0 0,6 4,6|0,3 3,3",
        ['F'] = "4,0 0,0 0,6|0,3 3,3",
        ['G'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3 2,3",
        ['H'] = "0,0 0,6|4,0 4,6|0,3 4,3",
        ['I'] = "1,0 3,0|2,0 2,6|1,6 3,6",
        ['J'] = "4,0 4,5 3,6 1,6 0,5",
        ['K'] = "0,0 0,6|4,0 0,4|1,3 4,6",
        ['L'] = "0,0 0,6 4,6",
        ['M'] = "0,6 0,0 2,3 4,0 4,6",
        ['N'] = "0,6 0,0 4,6 4,0",
        ['O'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0",
        ['P'] = "0,6 0,0 3,0 4,1 4,2 3,3 0,3",
        ['Q'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0|2,4 4,6",
        ['R'] = "0,6 0,0 3,0 4,1 4,2 3,3 0,3|2,3 4,6",
        ['S'] = "4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5",
        ['T'] = "0,0 4,0|2,0 2,6",
        ['U'] = "0,0 0,5 1,6 3,6 4,5 4,0",
        ['V'] = "0,0 2,6 4,0",
        ['W'] = "0,0 1,6 2,3 3,6 4,0",
        ['X'] = "0,0 4,6|4,0 0,6",
        ['Y'] = "0,0 2,3 4,0|2,3 2,6",
        ['Z'] = "0,0 4,0 0,6 4,6",
        ['+'] = "2,1 2,5|0,3 4,3",
        ['-'] = "0.5,3 3.5,3",
        ['%'] = "0,6 4,0|0.6,0.6 0.8,0.8|3.2,5.2 3.4,5.4",
        ['!'] = "2,0 2,3.8|2,5.8 2,6",
        ['?'] = "0,1 1,0 3,0 4,1 4,2 2,3.5 2,4|2,5.8 2,6",
        ['x'] = "0.5,2.5 3.5,5.5|3.5,2.5 0.5,5.5",
        [' '] = "",
    });

    public static bool Supports(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c)) || Glyphs.ContainsKey(c);

    /// <summary>Draws <paramref name="text"/> as large as fits, centred in <paramref name="box"/>.</summary>
    public static void DrawCentered(SKCanvas canvas, string text, SKRect box, SKColor fill, SKColor outline)
    {
        if (text.Length == 0) return;
        // The three extra pen widths leave 1.5 on each side for the outline, which reaches 1.1
        // beyond the glyph's lines. One letter in a 99 x 99 box needs 7.9 x 9.9 units, so the
        // height decides and the scale is 10.
        float unitsWide = text.Length * GlyphWidth + (text.Length - 1) * Spacing + Pen * 3;
        float unitsHigh = GlyphHeight + Pen * 3;
        float scale = Math.Min(box.Width / unitsWide, box.Height / unitsHigh);
        // The pen margin is left out here because the glyph cells themselves are centred, which
        // leaves the margin equal on both sides.
        float width = (text.Length * GlyphWidth + (text.Length - 1) * Spacing) * scale;
        float left = box.MidX - width / 2, top = box.MidY - GlyphHeight * scale / 2;

        using var builder = new SKPathBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            float x = left + i * (GlyphWidth + Spacing) * scale;
            foreach (SKPoint[] line in GlyphOf(text[i]))
            {
                builder.MoveTo(x + line[0].X * scale, top + line[0].Y * scale);
                foreach (SKPoint p in line.Skip(1)) builder.LineTo(x + p.X * scale, top + p.Y * scale);
            }
        }
        using SKPath path = builder.Detach();
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // The outline must go first or it would cover the fill; at 2.2 times the pen it shows 0.6
        // of a pen width on either side.
        pen.Color = outline;
        pen.StrokeWidth = Pen * scale * 2.2f;
        canvas.DrawPath(path, pen);
        pen.Color = fill;
        pen.StrokeWidth = Pen * scale;
        canvas.DrawPath(path, pen);
    }

    /// <summary>
    /// The exact character is tried first, so 'x' keeps its own glyph while 'a' falls back to 'A'.
    /// DrawCentered calls this before it paints, so a throw leaves the canvas untouched.
    /// </summary>
    private static SKPoint[][] GlyphOf(char c) =>
        Glyphs.TryGetValue(c, out var glyph) || Glyphs.TryGetValue(char.ToUpperInvariant(c), out glyph)
            ? glyph
            : throw new ArgumentException($"the icon font has no glyph for '{c}'", nameof(c));

    /// <summary>
    /// An entry of length zero becomes a glyph with no polylines; splitting it would still yield
    /// one piece, which Point cannot parse.
    /// </summary>
    private static Dictionary<char, SKPoint[][]> Build(Dictionary<char, string> source) =>
        source.ToDictionary(pair => pair.Key, pair => pair.Value.Length == 0
            ? []
            : pair.Value.Split('|').Select(line => line.Split(' ').Select(Point).ToArray()).ToArray());

    private static SKPoint Point(string pair)
    {
        // The invariant culture matters for values such as 0.5, which a culture with a decimal
        // comma would misread.
        string[] xy = pair.Split(',');
        return new SKPoint(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
    }
}
