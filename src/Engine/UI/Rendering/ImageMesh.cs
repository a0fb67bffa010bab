/*
 * Turns a rect size and an image's slicing or fill settings into draw commands appended to the
 * given list. Image.Populate makes one for each rebuild and calls Quad, Sliced or Filled, having
 * already turned away sizes that are not positive. Plain, sliced and straight fills end in
 * QuadFrom, while a partial radial fill adds its own triangles. Without a sprite the same shapes
 * come out in plain colour.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Builds an image's quads in its rect's y-down space; sprite regions are given as fractions (0..1) of the sprite.</summary>
internal readonly ref struct ImageMesh(DrawList quads, Sprite? sprite, Color32 color, string label)
{
    public void Quad(RectF dest, RectF uv)
    {
        // Without a sprite the region is all zeros, which does no harm because QuadFrom then
        // ignores the source.
        RectF r = sprite?.Rect ?? default;
        QuadFrom(dest, new RectF(r.X + uv.X * r.Width, r.Y + uv.Y * r.Height, uv.Width * r.Width, uv.Height * r.Height));
    }

    /// <summary>A quad showing <paramref name="source"/> (texture pixels) of the sprite's texture.</summary>
    private void QuadFrom(RectF dest, RectF source)
    {
        // Dropping empty quads here lets Sliced pass all nine cells without checking for borders
        // of zero width.
        if (dest.Width <= 0 || dest.Height <= 0) return;
        var c = DrawCommand.Rect(dest, color, label);
        if (sprite is not null)
        {
            c.Texture = sprite.Texture;
            c.Kind = DrawSourceKind.Sprite;
            c.Source = source;
        }
        quads.Add(c);
    }

    public void Sliced(Vector2 size)
    {
        // Needs a sprite; Image chooses this path only when there is one with a border.
        Sprite s = sprite!;
        SpriteBorder b = s.Border;
        float left = b.Left, right = b.Right, top = b.Top, bottom = b.Bottom;
        // A rect smaller than its borders shrinks the borders in proportion.
        if (left + right > size.X) { float f = size.X / (left + right); left *= f; right *= f; }
        // With top 30 and bottom 10 in a height of 20, f is 0.5, giving 15 and 5; the middle row
        // is left with no height and is dropped.
        if (top + bottom > size.Y) { float f = size.Y / (top + bottom); top *= f; bottom *= f; }
        Span<float> xs = [0, left, size.X - right, size.X];
        Span<float> ys = [0, top, size.Y - bottom, size.Y];
        RectF r = s.Rect;
        // The source cuts use the full borders, not the shrunk ones, so a squeezed corner shows
        // its whole art scaled down instead of cropped.
        Span<float> us = [r.X, r.X + b.Left, r.Right - b.Right, r.Right];
        Span<float> vs = [r.Y, r.Y + b.Top, r.Bottom - b.Bottom, r.Bottom];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                QuadFrom(new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]),
                    new RectF(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]));
    }

    public void Filled(Vector2 size, FillMethod method, FillOrigin origin, bool clockwise, float amount)
    {
        if (amount <= 0) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                // The rect and the sprite region are cut by the same fractions, so the art is
                // uncovered, not squeezed: 0.25 from the right draws 0.75 to 1 of both. Any origin
                // but Right starts at the left.
                float u0 = origin == FillOrigin.Right ? 1 - amount : 0;
                Quad(new RectF(u0 * size.X, 0, amount * size.X, size.Y), new RectF(u0, 0, amount, 1));
                break;
            case FillMethod.Vertical:
                // With y down, Top starts at 0; any other origin fills up from the bottom edge.
                float v0 = origin == FillOrigin.Top ? 0 : 1 - amount;
                Quad(new RectF(0, v0 * size.Y, size.X, amount * size.Y), new RectF(0, v0, 1, amount));
                break;
            default:
                Radial(size, origin, clockwise, amount);
                break;
        }
    }

    // Angles are measured clockwise on screen from straight up; the wedge runs from the origin edge's middle.
    private void Radial(Vector2 size, FillOrigin origin, bool clockwise, float amount)
    {
        // A full turn needs no wedges, and one quad maps the sprite without seams.
        if (amount >= 1)
        {
            Quad(new RectF(0, 0, size.X, size.Y), new RectF(0, 0, 1, 1));
            return;
        }
        float start = origin switch { FillOrigin.Top => 0, FillOrigin.Right => 90, FillOrigin.Bottom => 180, _ => 270 };
        float sweep = amount * 360f;
        float end = clockwise ? start + sweep : start - sweep;
        // A sweep under a full turn from the middle of an edge passes at most four corners, so
        // with both ends six points are the most stored.
        Span<Vector2> points = stackalloc Vector2[7];
        int count = 0;
        points[count++] = Boundary(start);
        float step = clockwise ? 90 : -90;
        // The corners sit at 45 + k * 90 degrees in the unit square.
        float corner = clockwise ? MathF.Floor((start - 45) / 90) * 90 + 45 + 90 : MathF.Ceiling((start - 45) / 90) * 90 + 45 - 90;
        // Corners passed on the way become points, or a wedge would cut straight across them.
        // Clockwise from 0 with amount 0.5, the end is 180 and the corners are 45 and 135, making
        // four points and three triangles. The strict comparison keeps an end that lies on a
        // corner from being added twice.
        for (; clockwise ? corner < end : corner > end; corner += step) points[count++] = Boundary(corner);
        points[count++] = Boundary(end);
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i + 1 < count; i++) Triangle(centre, points[i], points[i + 1], size);
    }

    private static Vector2 Boundary(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        // Stretches the direction until its larger part is 0.5, which lands on the unit square's
        // edge: 45 degrees gives (1, 0), the top right corner. The larger part is at least about
        // 0.707, so the division is sound.
        float t = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + direction * t;
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 size)
    {
        // A command's source is a rectangle, so the triangle takes the box around its corners as
        // its sprite region.
        float minU = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxU = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minV = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), maxV = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        // P3 repeats P2, which folds the four-cornered command into a triangle.
        var command = new DrawCommand
        {
            P0 = a * size,
            P1 = b * size,
            P2 = c * size,
            P3 = c * size,
            Color = color,
            Kind = DrawSourceKind.Quad,
            Label = label,
        };
        if (sprite is not null)
        {
            RectF r = sprite.Rect;
            command.Texture = sprite.Texture;
            command.Kind = DrawSourceKind.Sprite;
            command.Source = new RectF(r.X + minU * r.Width, r.Y + minV * r.Height, (maxU - minU) * r.Width, (maxV - minV) * r.Height);
        }
        quads.Add(command);
    }
}
