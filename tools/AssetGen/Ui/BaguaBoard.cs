using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>
/// "bagua_board", the bagua page's picture: a dark octagon with a gold rim, a two-tone disc in its middle and the
/// eight trigrams around it (three bars each, whole or broken), one where each of the page's pieces lights up.
/// </summary>
internal static class BaguaBoard
{
    public const int Size = 256;

    public static AtlasSprite Sprite() => new("bagua_board", Size, Size, Draw);

    private static void Draw(SKCanvas canvas)
    {
        const float centre = Size / 2f;
        using SKPath rim = Octagon(centre, centre - 4);
        Paint.Shadow(canvas, rim, 6, 3);
        Paint.Fill(canvas, rim, Palette.Gold);
        using SKPath face = Octagon(centre, centre - 12);
        Paint.FillRadial(canvas, face, new SKPoint(centre, centre * 0.8f), centre, [Colours.Hex("#3a2c20"), Colours.Hex("#16100c")]);
        using (SKPath disc = Paint.Circle(centre, centre, 34)) Paint.Fill(canvas, disc, Colours.Hex("#e8e2d0"));
        using (var builder = new SKPathBuilder())
        {
            builder.ArcTo(new SKRect(centre - 34, centre - 34, centre + 34, centre + 34), 90, 180, forceMoveTo: true);
            builder.Close();
            using SKPath half = builder.Detach();
            Paint.Fill(canvas, half, Colours.Hex("#1c1c22"));
        }
        // trigram k at the angle of the page's piece k + 1, counted from the top clockwise
        for (int k = 0; k < 8; k++)
        {
            canvas.Save();
            canvas.Translate(centre, centre);
            canvas.RotateDegrees(k * 45);
            for (int bar = 0; bar < 3; bar++)
            {
                float y = -centre * 0.74f + bar * 11;
                bool broken = ((k >> bar) & 1) == 1;
                foreach (SKRect piece in broken ? [new SKRect(-24, y, -5, y + 7), new SKRect(5, y, 24, y + 7)] : (SKRect[])[new SKRect(-24, y, 24, y + 7)])
                    using (SKPath path = Paint.RoundRect(piece, 2)) Paint.Fill(canvas, path, Colours.Hex("#c9a85a"));
            }
            canvas.Restore();
        }
    }

    private static SKPath Octagon(float centre, float radius)
    {
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 8; i++)
        {
            double angle = Math.PI / 8 + i * Math.PI / 4;
            var point = new SKPoint(centre + radius * (float)Math.Cos(angle), centre + radius * (float)Math.Sin(angle));
            if (i == 0) builder.MoveTo(point);
            else builder.LineTo(point);
        }
        builder.Close();
        return builder.Detach();
    }
}
