/*
 * Builds emblem geometry from fixed coordinates. Outline gives the closed shape that is shaded,
 * and Details gives optional open or closed lines to be stroked over it, in the same coordinates,
 * so a moved outline needs its details moved too. Most shapes are collected in one path builder
 * with the helpers Poly, Line and Star; the key and the padlocks combine separate paths with
 * boolean operations instead. Each call creates a new path, which the caller must dispose.
 */
using SkiaSharp;

namespace AssetGen.Icons;

/// <summary>
/// The outline of each emblem in a 100 x 100 box (y down). Holes use the even-odd rule; the icon maker
/// scales the outline into the icon and shades it.
/// </summary>
internal static class IconShapes
{
    /// <summary>
    /// A shape without a case throws, so a new emblem needs an outline here before it can be drawn;
    /// its details may be left out.
    /// </summary>
    public static SKPath Outline(IconShape shape)
    {
        using var p = new SKPathBuilder();
        switch (shape)
        {
            case IconShape.Coin:
                p.AddCircle(50, 50, 42);
                break;
            case IconShape.Gem:
                Poly(p, (30, 16), (70, 16), (92, 40), (50, 90), (8, 40));
                break;
            case IconShape.Star:
                // The centre sits at 53 because a five-pointed star reaches further up than down:
                // its top is at 53 - 46 = 7 and its lower tips at about 90.
                Star(p, 50, 53, 46, 20, 5);
                break;
            case IconShape.Heart:
                // Runs from the bottom tip up the left side to the notch at (50, 28), then down
                // the right side with the mirrored control points (x becomes 100 - x). Change both
                // halves together to keep the symmetry.
                p.MoveTo(50, 88);
                p.CubicTo(20, 68, 4, 50, 8, 32);
                p.CubicTo(12, 12, 40, 8, 50, 28);
                p.CubicTo(60, 8, 88, 12, 92, 32);
                p.CubicTo(96, 50, 80, 68, 50, 88);
                p.Close();
                break;
            case IconShape.Shield:
                p.MoveTo(50, 8);
                p.LineTo(88, 20);
                p.CubicTo(88, 56, 74, 78, 50, 92);
                p.CubicTo(26, 78, 12, 56, 12, 20);
                p.Close();
                break;
            case IconShape.Sword:
                // Blade, guard, grip and pommel are separate contours that overlap. All run
                // clockwise, so the default winding rule keeps the overlaps filled; a contour
                // listed in the opposite direction would cut a hole where it crosses another.
                Poly(p, (80, 8), (92, 8), (92, 20), (44, 68), (32, 56));
                Poly(p, (22, 52), (30, 44), (56, 70), (48, 78));
                Poly(p, (30, 62), (38, 70), (20, 88), (12, 80));
                p.AddCircle(12, 90, 7);
                break;
            case IconShape.Helmet:
                p.MoveTo(12, 62);
                p.CubicTo(12, 26, 30, 10, 50, 10);
                p.CubicTo(70, 10, 88, 26, 88, 62);
                // The step up to y = 56 between x = 36 and x = 64 leaves the face opening, which
                // is open at the bottom.
                p.LineTo(88, 84); p.LineTo(64, 84); p.LineTo(64, 56); p.LineTo(36, 56); p.LineTo(36, 84); p.LineTo(12, 84);
                p.Close();
                break;
            case IconShape.Armor:
                Poly(p, (30, 10), (42, 18), (58, 18), (70, 10), (92, 24), (82, 46), (74, 42), (74, 90), (26, 90), (26, 42), (18, 46), (8, 24));
                break;
            case IconShape.Boot:
                Poly(p, (28, 8), (58, 8), (58, 56), (86, 68), (92, 80), (92, 90), (18, 90), (18, 80), (28, 70));
                break;
            case IconShape.Bolt:
                Poly(p, (60, 4), (20, 56), (46, 56), (36, 96), (82, 38), (54, 38), (66, 4));
                break;
            case IconShape.Target:
                // Even-odd filling turns the nested circles into a bullseye: filled from radius 44
                // to 30, empty from 30 to 15, filled inside 15. Under the winding rule they would
                // merge into one solid disc.
                p.FillType = SKPathFillType.EvenOdd;
                p.AddCircle(50, 50, 44);
                p.AddCircle(50, 50, 30);
                p.AddCircle(50, 50, 15);
                break;
            case IconShape.Burst:
                Star(p, 50, 50, 47, 24, 10);
                break;
            case IconShape.Orb:
                p.AddCircle(50, 54, 36);
                // The sparkle's left and lower tips reach just inside the sphere's edge, so the
                // two contours join as one silhouette.
                Star(p, 76, 20, 16, 5, 4);
                break;
            case IconShape.Book:
                Poly(p, (10, 20), (46, 14), (50, 20), (54, 14), (90, 20), (90, 84), (54, 78), (50, 86), (46, 78), (10, 84));
                break;
            case IconShape.Potion:
                p.MoveTo(40, 8); p.LineTo(60, 8); p.LineTo(60, 20); p.LineTo(56, 20); p.LineTo(56, 36);
                p.CubicTo(76, 42, 88, 56, 88, 70);
                p.CubicTo(88, 86, 72, 94, 50, 94);
                p.CubicTo(28, 94, 12, 86, 12, 70);
                p.CubicTo(12, 56, 24, 42, 44, 36);
                p.LineTo(44, 20); p.LineTo(40, 20);
                p.Close();
                break;
            case IconShape.Key:
            {
                // The ring needs even-odd filling for its hole, but the shaft overlaps the ring:
                // its corner (44, 46) lies about 18 from the ring's centre, between the radii 9
                // and 22. In one even-odd path that overlap would be punched out, so the two are
                // built apart and united. The result is returned directly and the shared builder
                // stays empty.
                using var ring = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
                ring.AddCircle(30, 34, 22);
                ring.AddCircle(30, 34, 9);
                using var shaft = new SKPathBuilder();
                Poly(shaft, (44, 46), (52, 38), (92, 78), (84, 86), (78, 80), (70, 88), (62, 80), (70, 72), (64, 66));
                using SKPath ringPath = ring.Detach(), shaftPath = shaft.Detach();
                return ringPath.Op(shaftPath, SKPathOp.Union);
            }
            case IconShape.Padlock or IconShape.PadlockOpen:
                return Padlock(shape == IconShape.PadlockOpen);
            case IconShape.Chest:
                p.MoveTo(10, 44);
                p.CubicTo(10, 24, 24, 16, 50, 16);
                p.CubicTo(76, 16, 90, 24, 90, 44);
                p.LineTo(90, 86); p.LineTo(10, 86);
                p.Close();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "no outline for this emblem");
        }
        return p.Detach();
    }

    /// <summary>Inner lines drawn over the shaded emblem to give it detail (facets, bands, the lid seam).</summary>
    public static SKPath? Details(IconShape shape)
    {
        // The default case returns null rather than an empty path, and the icon maker then skips
        // the stroke. These paths are stroked, not filled, so circles and rectangles appear as
        // outlines.
        using var p = new SKPathBuilder();
        switch (shape)
        {
            case IconShape.Coin:
                p.AddCircle(50, 50, 32);
                break;
            case IconShape.Gem:
                // The girdle joins the outline's widest corners at y = 40; the other lines start
                // from the top corners and meet at the bottom tip, (50, 90).
                Line(p, (8, 40), (92, 40));
                Line(p, (30, 16), (38, 40)); Line(p, (70, 16), (62, 40));
                Line(p, (38, 40), (50, 90)); Line(p, (62, 40), (50, 90));
                break;
            case IconShape.Sword:
                Line(p, (86, 14), (40, 60));
                break;
            case IconShape.Armor:
                Line(p, (50, 22), (50, 88));
                Line(p, (26, 60), (74, 60));
                break;
            case IconShape.Boot:
                Line(p, (18, 80), (92, 80));
                break;
            case IconShape.Book:
                Line(p, (50, 20), (50, 86));
                break;
            case IconShape.Potion:
                Line(p, (16, 62), (84, 62));
                break;
            case IconShape.Padlock or IconShape.PadlockOpen:
                // The keyhole lies within the body, which spans y = 44 to 94 and does not move
                // when the padlock opens, so both forms share it.
                p.AddCircle(50, 64, 6);
                Line(p, (50, 68), (50, 80));
                break;
            case IconShape.Chest:
                Line(p, (10, 48), (90, 48));
                p.AddRect(new SKRect(43, 42, 57, 60));
                break;
            default:
                return null;
        }
        return p.Detach();
    }

    // A shackle (a thick arch, lifted and turned aside when open) over a rounded body.
    private static SKPath Padlock(bool open)
    {
        // Opening moves the shackle 8 up and 12 to the right. Its lower edge goes from y = 62 to
        // 54, still below the body's top at 44, so it stays attached; a lift of 18 or more would
        // part them.
        float lift = open ? 8 : 0, side = open ? 12 : 0;
        using var arch = new SKPathBuilder();
        arch.AddRoundRect(new SKRect(26 + side, 12 - lift, 74 + side, 62 - lift), 24, 24);
        using var hole = new SKPathBuilder();
        // Inset by 12 at the sides and top, which is the shackle's thickness, and 8 lower than the
        // arch at the bottom, so the arch's lower edge is cut away and two legs remain.
        hole.AddRoundRect(new SKRect(38 + side, 24 - lift, 62 + side, 70 - lift), 12, 12);
        using var body = new SKPathBuilder();
        body.AddRoundRect(new SKRect(14, 44, 86, 94), 10, 10);
        using SKPath archPath = arch.Detach(), holePath = hole.Detach(), bodyPath = body.Detach();
        using SKPath shackle = archPath.Op(holePath, SKPathOp.Difference);
        // The body is added after the hole is cut. The hole reaches y = 70 when closed, so cutting
        // it last would also bite into the body.
        return shackle.Op(bodyPath, SKPathOp.Union);
    }

    /// <summary>
    /// Needs at least one point. The closing edge back to the first point is added here, so do not
    /// repeat that point; the order of the points sets the winding direction.
    /// </summary>
    private static void Poly(SKPathBuilder path, params (float X, float Y)[] points)
    {
        path.MoveTo(points[0].X, points[0].Y);
        foreach ((float x, float y) in points.Skip(1)) path.LineTo(x, y);
        path.Close();
    }

    /// <summary>
    /// Adds an open two-point contour, which encloses no area and shows only when stroked.
    /// </summary>
    private static void Line(SKPathBuilder path, (float X, float Y) from, (float X, float Y) to)
    {
        path.MoveTo(from.X, from.Y);
        path.LineTo(to.X, to.Y);
    }

    /// <summary>
    /// Places 2 * points vertices, alternating between the outer and inner radius, clockwise from
    /// straight up.
    /// </summary>
    private static void Star(SKPathBuilder path, float cx, float cy, float outer, float inner, int points)
    {
        for (int i = 0; i < points * 2; i++)
        {
            // For five points the step is 36 degrees: with centre (50, 53) and radii 46 and 20,
            // vertex 0 is (50, 7) and vertex 1 is about (61.8, 36.8).
            double angle = -Math.PI / 2 + i * Math.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            float x = cx + (float)(Math.Cos(angle) * r), y = cy + (float)(Math.Sin(angle) * r);
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
    }
}
