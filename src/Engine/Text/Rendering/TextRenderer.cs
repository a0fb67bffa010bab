using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Puts laid-out text into a draw list as glyph quads. A glyph takes the label's colour, or its run's
/// colour with the label's alpha applied (so fades reach coloured words too). Fake bold draws a second
/// quad one pixel to the right; italic shears the quad about its baseline. With a clip rect, quads
/// entirely outside it are skipped and the rest carry the clip.
/// </summary>
public sealed class TextRenderer(GlyphAtlas atlas)
{
    /// <summary>Horizontal shift per pixel of height above the baseline for italic.</summary>
    public const float ItalicShear = 0.2f;

    public GlyphAtlas Atlas { get; } = atlas;

    /// <param name="origin">Where the layout rect's top-left lands, in logical pixels.</param>
    /// <param name="label">Recorded on each quad for tests and dumps; the layout's plain text when null.</param>
    public void Draw(DrawList list, TextLayout layout, Vector2 origin, Color32 tint, RectF? clip = null, string? label = null)
    {
        foreach (ref readonly var quad in layout.GetQuads(Atlas))
        {
            var dest = quad.Dest with { X = quad.Dest.X + origin.X, Y = quad.Dest.Y + origin.Y };
            float baseline = quad.Baseline + origin.Y;
            float topShift = quad.Italic ? ItalicShear * (baseline - dest.Y) : 0;
            float bottomShift = quad.Italic ? ItalicShear * (baseline - dest.Bottom) : 0;
            if (clip is { } area && !Overlaps(area, dest, topShift, bottomShift, quad.Bold)) continue;

            var color = quad.Color is { } own ? own with { A = (byte)(own.A * tint.A / 255) } : tint;
            Add(list, quad, dest, topShift, bottomShift, color, clip, layout, label, 0);
            if (quad.Bold) Add(list, quad, dest, topShift, bottomShift, color, clip, layout, label, TextLayoutBuilder.BoldExtraAdvance);
        }
    }

    private static bool Overlaps(RectF clip, RectF dest, float topShift, float bottomShift, bool bold)
    {
        float left = dest.X + MathF.Min(topShift, bottomShift);
        float right = dest.Right + MathF.Max(topShift, bottomShift) + (bold ? TextLayoutBuilder.BoldExtraAdvance : 0);
        return left < clip.Right && right > clip.X && dest.Y < clip.Bottom && dest.Bottom > clip.Y;
    }

    private static void Add(DrawList list, in GlyphQuad quad, RectF dest, float topShift, float bottomShift,
        Color32 color, RectF? clip, TextLayout layout, string? label, float offset)
    {
        var command = new DrawCommand
        {
            Texture = quad.Page,
            Source = quad.Source,
            P0 = new Vector2(dest.X + topShift + offset, dest.Y),
            P1 = new Vector2(dest.Right + topShift + offset, dest.Y),
            P2 = new Vector2(dest.Right + bottomShift + offset, dest.Bottom),
            P3 = new Vector2(dest.X + bottomShift + offset, dest.Bottom),
            Color = color,
            Clip = clip,
            Kind = DrawSourceKind.Glyph,
        };
        if (label is null) command.LabelWith(layout);
        else command.Label = label;
        list.Add(command);
    }
}
