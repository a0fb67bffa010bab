/*
 * Checks how the 1080 by 1920 logical canvas is fitted into a window of another shape, and how
 * window points map back to it. Fit yields one scale and the bar offsets, and ToLogical undoes
 * both.
 */
using System.Numerics;
using Engine.Raylib;

namespace Window.Tests.Backend;

public class LetterboxLayoutTests
{
    /// <summary>
    /// The tighter side sets the scale: at 1000 by 960 the height gives 960 / 1920 = 0.5, the
    /// canvas is 540 wide, and each bar gets (1000 - 540) / 2 = 230.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]     // the default window: exact fit
    [InlineData(1000, 960, 0.5f, 230f, 0f)]  // wider: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]  // taller: bars above and below
    [InlineData(2160, 3840, 2f, 0f, 0f)]
    public void FitsTheCanvasAndCentresIt(int width, int height, float scale, float offsetX, float offsetY)
    {
        var layout = LetterboxLayout.Fit(width, height);

        Assert.Equal(scale, layout.Scale, 4);
        Assert.Equal(offsetX, layout.OffsetX, 3);
        Assert.Equal(offsetY, layout.OffsetY, 3);
        Assert.Equal(new Vector2(540, 960), layout.ToLogical(new Vector2(width / 2f, height / 2f)));
    }

    [Fact]
    public void MapsWindowPointsBackToLogicalPixels()
    {
        var layout = LetterboxLayout.Fit(1000, 960);

        Assert.Equal(Vector2.Zero, layout.ToLogical(new Vector2(230, 0)));
        Assert.Equal(new Vector2(1080, 1920), layout.ToLogical(new Vector2(770, 960)));
        Assert.True(layout.ToLogical(new Vector2(100, 480)).X < 0, "a point on the left bar lies left of the canvas");
    }

    /// <summary>
    /// A window of size zero would give a scale of zero, and mapping a point back divides by the
    /// scale.
    /// </summary>
    [Fact]
    public void MinimisedWindowKeepsTheMathsFinite()
    {
        var point = LetterboxLayout.Fit(0, 0).ToLogical(new Vector2(5, 5));

        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
    }
}
