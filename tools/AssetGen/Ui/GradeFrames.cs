/*
 * Builds square item frames tinted by class, as two lazy sequences over one painter. ByGrade
 * splits a grade number into a class and a step within it, while ByClass walks the classes with
 * step 0. Frame paints from the outside in, each smaller shape leaving a ring of the one below,
 * and then adds the trim and the gems that depend on the step.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>
/// Item frames in the colour of their class. "frame_grade_{0..27}" adds one corner gem per grade step
/// inside the class (the last step, "+", also gets a gold inner trim); "frame_itemframe_00_n_{word}" is the
/// plain frame of each class.
/// </summary>
internal static class GradeFrames
{
    private const int Size = 112;
    private static readonly NineSlice Border = NineSlice.All(30);

    public static IEnumerable<AtlasSprite> ByGrade()
    {
        for (int grade = 0; grade < GradeClass.Grades; grade++)
        {
            // These locals belong to one pass of the loop, so each callback keeps its own values
            // even when it runs later. Capturing grade itself would share one variable that moves
            // on.
            GradeClass gradeClass = GradeClass.OfGrade(grade);
            int step = grade % GradeClass.GradesPerClass;
            yield return new AtlasSprite($"frame_grade_{grade}", Size, Size, canvas => Frame(canvas, gradeClass, step)) { Border = Border };
        }
    }

    /// <summary>
    /// Step 0 draws no gems, so a class frame looks the same as that of the first grade in its
    /// class.
    /// </summary>
    public static IEnumerable<AtlasSprite> ByClass() =>
        GradeClass.All.Select(c => new AtlasSprite($"frame_itemframe_00_n_{c.Word}", Size, Size, canvas => Frame(canvas, c, 0)) { Border = Border });

    private static void Frame(SKCanvas canvas, GradeClass gradeClass, int step)
    {
        SKColor colour = gradeClass.Colour;
        var rect = new SKRect(3, 3, Size - 3, Size - 3);
        using (SKPath shadow = Paint.RoundRect(rect, 16)) Paint.Shadow(canvas, shadow, 4, 2);
        using (SKPath rim = Paint.RoundRect(rect, 16)) Paint.Fill(canvas, rim, Palette.Outline);
        using (SKPath band = Paint.RoundRect(Paint.Inset(rect, 3), 13))
            Paint.FillVertical(canvas, band, Colours.Lighten(colour, 0.35f), Colours.Darken(colour, 0.25f));
        SKRect slotRect = Paint.Inset(rect, 11);
        using (SKPath slotRim = Paint.RoundRect(slotRect, 8)) Paint.Fill(canvas, slotRim, Colours.Darken(colour, 0.55f));
        using (SKPath slot = Paint.RoundRect(Paint.Inset(slotRect, 2), 6))
        {
            SKColor inner = Colours.Mix(Colours.Hex("#1e2230"), colour, 0.28f);
            Paint.FillRadial(canvas, slot, new SKPoint(Size / 2f, Size * 0.38f), Size * 0.6f, [Colours.Lighten(inner, 0.18f), inner]);
        }
        if (step == GradeClass.GradesPerClass - 1)
            using (SKPath trim = Paint.RoundRect(Paint.Inset(slotRect, 4), 5)) Paint.Stroke(canvas, trim, Palette.Gold, 2);
        // Each centre, 3 + 11 = 14 pixels in, is a corner of slotRect. With radius 7 a gem ends at
        // 21, inside the 30 pixel border, so stretching the frame leaves it undistorted.
        SKPoint[] corners = [new(14, 14), new(Size - 14, 14), new(Size - 14, Size - 14), new(14, Size - 14)];
        // The last step counts one gem more than its number, and the array length caps the total.
        // Step 2, when it is not the last, gives two gems: top left, then top right.
        for (int i = 0; i < step + (step == GradeClass.GradesPerClass - 1 ? 1 : 0) && i < corners.Length; i++) Gem(canvas, corners[i]);
    }

    private static void Gem(SKCanvas canvas, SKPoint at)
    {
        using (SKPath gem = Diamond(at, 7)) Paint.Fill(canvas, gem, Palette.Outline);
        using SKPath face = Diamond(at, 5);
        Paint.FillVertical(canvas, face, Colours.Hex("#fff6c8"), Palette.Gold);
    }

    private static SKPath Diamond(SKPoint at, float radius)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(at.X, at.Y - radius);
        path.LineTo(at.X + radius, at.Y);
        path.LineTo(at.X, at.Y + radius);
        path.LineTo(at.X - radius, at.Y);
        path.Close();
        // The builder is disposed here, but the detached path belongs to the caller, which has to
        // dispose it.
        return path.Detach();
    }
}
