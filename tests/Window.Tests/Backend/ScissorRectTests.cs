using Engine.Raylib;
using Engine.Rendering;

namespace Window.Tests.Backend;

public class ScissorRectTests
{
    [Theory]
    [InlineData(10.5f, 20.2f, 100f, 50f, 10, 20, 101, 51)]     // fractional edges widen to whole pixels
    [InlineData(-50f, -10f, 100f, 100f, 0, 0, 50, 90)]         // cut at the canvas's top-left
    [InlineData(1000f, 1900f, 200f, 200f, 1000, 1900, 80, 20)] // cut at the canvas's bottom-right
    [InlineData(2000f, 0f, 100f, 100f, 1080, 0, 0, 100)]       // wholly outside: empty
    public void OnTheFullCanvasAClipCoversItsPixelsInsideTheCanvas(float x, float y, float w, float h, int ex, int ey, int ew, int eh)
    {
        var scissor = CanvasView.FullCanvas.Clip(new RectF(x, y, w, h));

        Assert.Equal(new ScissorRect(ex, ey, ew, eh), scissor);
        Assert.Equal(ew == 0 || eh == 0, scissor.IsEmpty);
    }

    [Theory]
    [InlineData(540, 960, 100f, 200f, 50, 100)]    // the default window: half of every logical pixel
    [InlineData(1000, 960, 100f, 200f, 280, 100)]  // bars left and right shift the clip
    [InlineData(540, 1200, 100f, 200f, 50, 220)]   // bars above and below
    public void InTheWindowAClipIsScaledIntoTheLetterbox(int width, int height, float x, float y, int ex, int ey)
    {
        var scissor = CanvasView.Window(width, height).Clip(new RectF(x, y, 300, 100));

        Assert.Equal(new ScissorRect(ex, ey, 150, 50), scissor);
    }

    [Fact]
    public void NothingIsDrawnOnTheBars()
    {
        var view = CanvasView.Window(1000, 960);

        Assert.Equal(new ScissorRect(230, 0, 540, 960), view.Clip(null));
        Assert.Equal(new ScissorRect(230, 0, 25, 960), view.Clip(new RectF(-500, -500, 550, 3000)));
        Assert.True(view.Clip(new RectF(1100, 0, 100, 100)).IsEmpty, "a clip right of the canvas lies on the bar");
    }
}
