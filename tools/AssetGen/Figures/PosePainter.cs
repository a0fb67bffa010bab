/*
 * Draws a posed rig onto a Skia canvas, scaled to fit a box. Draw measures the pose, derives one
 * rig-to-canvas matrix from it, and then paints the parts in list order, so later ones cover
 * earlier ones. Part images are rendered on first use and kept until Dispose, so one painter can
 * serve many draws.
 */
using System.Numerics;
using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Figures;

/// <summary>
/// Paints a rig's setup pose from its parts into a box of a picture, as the game draws the figure: each part's sprite
/// placed by its bone and tinted by its colour. The figure is fitted to the box (optionally only its upper share, for a
/// bust) and may be mirrored. Part sprites are drawn once and reused.
/// </summary>
internal sealed class PosePainter(IReadOnlyList<AtlasSprite> parts) : IDisposable
{
    /// <summary>
    /// Part names must be unique, as ToDictionary throws on a duplicate.
    /// </summary>
    private readonly Dictionary<string, AtlasSprite> sprites = parts.ToDictionary(p => p.Name);
    private readonly Dictionary<string, SKImage> images = [];

    public void Draw(SKCanvas canvas, IReadOnlyList<(RigPart Part, Matrix3x2 Bone)> pose, SKRect box, bool mirror = false, float upperShare = 1)
    {
        (float left, float bottom, float right, float top) = Bounds(pose);
        // With top 120, bottom 0 and a share of 0.5 this is 60, so only the upper half is fitted
        // to the box.
        float cropped = top - (top - bottom) * upperShare;
        // The smaller ratio wins, so the fitted area keeps its proportions and overflows neither
        // way.
        float scale = Math.Min(box.Width / (right - left), box.Height / (top - cropped));
        // Row-vector matrices apply left to right: centre on the origin, scale, move to the box
        // centre. The y scale is negative because the rig's y points up and the canvas's down.
        Matrix3x2 toCanvas = Matrix3x2.CreateTranslation(-(left + right) / 2, -(top + cropped) / 2)
            * Matrix3x2.CreateScale(mirror ? -scale : scale, -scale)
            * Matrix3x2.CreateTranslation(box.MidX, box.MidY);

        canvas.Save();
        canvas.ClipRect(box, antialias: true);
        foreach (var (part, bone) in pose)
        {
            SKImage image = Image(part.Sprite);
            // Maps image pixels to a part centred on its origin: pixel (0, 0) goes to (-Width / 2,
            // Height / 2), which also flips y.
            Matrix3x2 imageToPart = Matrix3x2.CreateScale(part.Width / image.Width, -part.Height / image.Height)
                * Matrix3x2.CreateTranslation(-part.Width / 2, part.Height / 2);
            Matrix3x2 m = imageToPart * PartMatrix(part) * bone * toCanvas;
            canvas.Save();
            // SKMatrix takes its values row by row for column vectors, so M21 and M12 swap places.
            SKMatrix placed = new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
            canvas.Concat(in placed);
            using var paint = new SKPaint { IsAntialias = true };
            // Modulate multiplies colours: white areas take the full tint and the dark outline
            // stays dark.
            if (part.Colour is { } colour) paint.ColorFilter = SKColorFilter.CreateBlendMode(Colours.Hex(colour), SKBlendMode.Modulate);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
            canvas.Restore();
        }
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (SKImage image in images.Values) image.Dispose();
        images.Clear();
    }

    private static Matrix3x2 PartMatrix(RigPart part) =>
        Matrix3x2.CreateRotation(part.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(part.X, part.Y);

    // The rig-space box round every part's corners.
    private static (float Left, float Bottom, float Right, float Top) Bounds(IReadOnlyList<(RigPart Part, Matrix3x2 Bone)> pose)
    {
        // Without a part the extremes would keep their starting values and give a meaningless
        // scale.
        if (pose.Count == 0) throw new ArgumentException("a pose needs at least one part", nameof(pose));
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var (part, bone) in pose)
        {
            Matrix3x2 m = PartMatrix(part) * bone;
            // All four corners are needed because a rotated part can reach furthest with any of
            // them.
            foreach (var corner in (Vector2[])[new(-part.Width / 2, -part.Height / 2), new(part.Width / 2, -part.Height / 2), new(-part.Width / 2, part.Height / 2), new(part.Width / 2, part.Height / 2)])
            {
                Vector2 p = Vector2.Transform(corner, m);
                left = Math.Min(left, p.X);
                right = Math.Max(right, p.X);
                bottom = Math.Min(bottom, p.Y);
                top = Math.Max(top, p.Y);
            }
        }
        return (left, bottom, right, top);
    }

    private SKImage Image(string name)
    {
        // The cache key is the sprite name alone, so a sprite is rendered at its own size and Draw
        // scales it for each part.
        if (images.TryGetValue(name, out SKImage? image)) return image;
        AtlasSprite sprite = sprites.TryGetValue(name, out AtlasSprite? found) ? found : throw new InvalidOperationException($"the pose names a part {name} that the parts list lacks");
        using var bitmap = new SKBitmap(new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            sprite.Draw(canvas);
        }
        image = SKImage.FromBitmap(bitmap);
        images[name] = image;
        return image;
    }
}
