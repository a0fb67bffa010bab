/*
 * Builds the list of vector shapes that monster and boss rigs are assembled from. An entry gives a
 * sprite name, a size in pixels and a function that turns the box b into a path, so an outline is
 * written relative to the box's edges or, through Polygon, as fractions of it. Entries made with
 * Shape name no colour of their own and rely on the tint of the rig part that shows them; the eyes
 * and the crown are given theirs here. A rig finds a shape by its name alone, so a renamed entry
 * must be renamed in the rigs too.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;
using static AssetGen.Figures.PartPainter;

namespace AssetGen.Figures;

/// <summary>The tintable shapes the monster and boss figures are built from, and the gold crown of the bosses.</summary>
internal static class CreatureParts
{
    /// <summary>
    /// Y grows downwards: in c_horn, (0.5, 0) is the tip and the points at 1 are the base. Directed
    /// shapes suit creatures facing left, so c_claw opens to the left and c_tail_fin spreads to the
    /// right. Loops place repeated pieces: c_spiky sets 24 points 15 degrees apart, alternating
    /// between the full radius and 9 less, which gives 12 spikes; c_flower sets five circles of
    /// radius 10 at 12 from the middle, reaching 22 of the 24 available in its 48 pixel box.
    /// Control points may lie outside the box, as in c_tail, because a quadratic curve bends
    /// towards its control point without reaching it.
    /// </summary>
    public static IEnumerable<AtlasSprite> Common() =>
    [
        Shape("c_ellipse", 96, 80, Ellipse),
        Shape("c_round", 80, 80, Ellipse),
        Shape("c_capsule", 24, 56, Capsule),
        Shape("c_rounded", 80, 90, Rounded),
        Shape("c_leaf", 44, 40, b => Build(p => { p.MoveTo(b.Left, b.Bottom); p.QuadTo(b.Left, b.Top, b.Right, b.Top); p.QuadTo(b.Right, b.Bottom, b.Left, b.Bottom); p.Close(); })),
        Shape("c_sprout", 40, 44, b => Build(p => { p.AddRect(new SKRect(b.MidX - 3, b.MidY, b.MidX + 3, b.Bottom)); p.AddOval(new SKRect(b.Left, b.Top, b.MidX + 2, b.MidY + 4)); p.AddOval(new SKRect(b.MidX - 2, b.Top + 6, b.Right, b.MidY + 8)); })),
        Shape("c_cap", 100, 56, b => Build(p => { p.MoveTo(b.Left, b.Bottom); p.QuadTo(b.Left, b.Top, b.MidX, b.Top); p.QuadTo(b.Right, b.Top, b.Right, b.Bottom); p.Close(); })),
        Shape("c_horn", 30, 46, b => Polygon(b, (0.1f, 1f), (0.5f, 0f), (0.9f, 1f))),
        Shape("c_horns", 90, 50, b => Build(p => { p.MoveTo(b.Left + 18, b.Bottom); p.QuadTo(b.Left - 2, b.MidY, b.Left + 6, b.Top); p.LineTo(b.Left + 30, b.Bottom - 6); p.Close(); p.MoveTo(b.Right - 18, b.Bottom); p.QuadTo(b.Right + 2, b.MidY, b.Right - 6, b.Top); p.LineTo(b.Right - 30, b.Bottom - 6); p.Close(); })),
        Shape("c_flower", 48, 48, b => Build(p => { for (int i = 0; i < 5; i++) { double a = i * Math.PI * 2 / 5; p.AddCircle(b.MidX + (float)Math.Cos(a) * 12, b.MidY + (float)Math.Sin(a) * 12, 10); } })),
        Shape("c_flame", 56, 60, b => Build(p => { p.MoveTo(b.MidX, b.Top); p.QuadTo(b.Right, b.MidY, b.Right - 6, b.Bottom); p.LineTo(b.Left + 6, b.Bottom); p.QuadTo(b.Left, b.MidY, b.MidX - 8, b.Top + 18); p.QuadTo(b.MidX - 4, b.MidY - 4, b.MidX, b.Top); p.Close(); })),
        Shape("c_fin", 50, 40, b => Polygon(b, (0f, 1f), (0.35f, 0f), (1f, 1f))),
        Shape("c_tail_fin", 46, 56, b => Polygon(b, (0f, 0.5f), (1f, 0f), (0.75f, 0.5f), (1f, 1f))),
        Shape("c_spiky", 92, 92, b => Build(p => { for (int i = 0; i < 24; i++) { double a = i * Math.PI / 12; float r = i % 2 == 0 ? b.Width / 2 : b.Width / 2 - 9; var q = new SKPoint(b.MidX + (float)Math.Cos(a) * r, b.MidY + (float)Math.Sin(a) * r); if (i == 0) p.MoveTo(q); else p.LineTo(q); } p.Close(); })),
        Shape("c_tail", 60, 30, b => Build(p => { p.MoveTo(b.Left, b.MidY - 4); p.QuadTo(b.MidX, b.Bottom + 6, b.Right - 14, b.MidY); p.LineTo(b.Right, b.Top); p.LineTo(b.Right - 6, b.MidY + 10); p.QuadTo(b.MidX, b.Bottom + 14, b.Left, b.MidY + 4); p.Close(); })),
        Shape("c_claw", 50, 40, b => Build(p => { p.MoveTo(b.Right, b.MidY); p.QuadTo(b.Left, b.Top - 8, b.Left, b.MidY - 2); p.LineTo(b.Left + 16, b.MidY); p.LineTo(b.Left, b.MidY + 4); p.QuadTo(b.Left, b.Bottom + 8, b.Right, b.MidY + 4); p.Close(); })),
        Shape("c_legs", 110, 34, b => Build(p => { for (int i = 0; i < 3; i++) { float x = b.Left + 12 + i * 38; p.MoveTo(x, b.Top); p.LineTo(x - 12, b.Bottom); p.LineTo(x - 4, b.Bottom); p.LineTo(x + 8, b.Top); p.Close(); } })),
        Shape("c_segment", 40, 36, Ellipse),
        Shape("c_stinger", 30, 40, b => Polygon(b, (0.2f, 1f), (0.5f, 0f), (0.8f, 1f))),
        Shape("c_wing", 90, 70, b => Build(p => { p.MoveTo(b.Right, b.Bottom); p.LineTo(b.Left + 10, b.Top); p.QuadTo(b.Left + 20, b.MidY, b.Left, b.MidY + 6); p.QuadTo(b.Left + 24, b.MidY + 10, b.Left + 8, b.Bottom); p.QuadTo(b.MidX, b.Bottom - 10, b.Right, b.Bottom); p.Close(); })),
        Shape("c_cape", 70, 100, b => Polygon(b, (0.25f, 0f), (0.75f, 0f), (1f, 1f), (0.5f, 0.9f), (0f, 1f))),
        Shape("c_club", 34, 100, b => Build(p => { p.AddRoundRect(new SKRect(b.MidX - 5, b.MidY, b.MidX + 5, b.Bottom), 4, 4); p.AddOval(new SKRect(b.Left, b.Top, b.Right, b.MidY + 10)); })),
        Shape("c_trident", 44, 110, b => Build(p => { p.AddRect(new SKRect(b.MidX - 3, b.Top + 24, b.MidX + 3, b.Bottom)); p.MoveTo(b.Left, b.Top); p.LineTo(b.Left + 6, b.Top + 30); p.LineTo(b.Right - 6, b.Top + 30); p.LineTo(b.Right, b.Top); p.LineTo(b.Right - 8, b.Top + 20); p.LineTo(b.MidX + 4, b.Top + 20); p.LineTo(b.MidX, b.Top - 4); p.LineTo(b.MidX - 4, b.Top + 20); p.LineTo(b.Left + 8, b.Top + 20); p.Close(); })),
        Shape("c_tusks", 70, 30, b => Build(p => { p.MoveTo(b.Left, b.Top); p.QuadTo(b.Left + 4, b.Bottom, b.Left + 20, b.Bottom); p.LineTo(b.Left + 16, b.Top); p.Close(); p.MoveTo(b.Right, b.Top); p.QuadTo(b.Right - 4, b.Bottom, b.Right - 20, b.Bottom); p.LineTo(b.Right - 16, b.Top); p.Close(); })),
        Eyes("c_eyes", 44, 22, -1, Colours.Hex("#1d1b26")),
        Eyes("c_eyes_angry", 44, 22, -1, Colours.Hex("#b0101a"), angry: true),
        Coloured("c_crown", 60, 44, b => Polygon(b, (0.1f, 1f), (0.05f, 0.25f), (0.3f, 0.6f), (0.5f, 0.05f), (0.7f, 0.6f), (0.95f, 0.25f), (0.9f, 1f)),
            Colours.Hex("#fff2a0"), Palette.GoldDark, Colours.Hex("#ffe680")),
    ];
}
