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
    public void CoversTheClipInsideTheCanvas(float x, float y, float w, float h, int ex, int ey, int ew, int eh)
    {
        var scissor = ScissorRect.FromClip(new RectF(x, y, w, h));

        Assert.Equal(new ScissorRect(ex, ey, ew, eh), scissor);
        Assert.Equal(ew == 0 || eh == 0, scissor.IsEmpty);
    }
}
