using System.Numerics;
using Game.Frame;

namespace Game.Tests.Battle;

public sealed class BattleLabelAreaTests
{
    // A canvas of 1080 x 1920: the area runs from x -540 to 540 and, y up from the centre, from 960 - 1330 = -370 to 960 - 460 = 500.
    private static readonly Vector2 Canvas = new(1080, 1920);

    [Theory]
    // a label of 160 to each side, 13 under and 51 over its point: x within -380..380, y within -357..449
    [InlineData(0, 0, 0, 0)]
    [InlineData(379, 448, 379, 448)]
    [InlineData(380, 449, 380, 449)]
    [InlineData(381, 450, 380, 449)]
    [InlineData(-381, -358, -380, -357)]
    [InlineData(-380, -357, -380, -357)]
    [InlineData(-379, -356, -379, -356)]
    [InlineData(-900, 2000, -380, 449)]
    public void ALabelMovesOnlyAsFarAsItNeedsToLieWholeInsideTheArea(float x, float y, float placedX, float placedY)
    {
        Vector2 placed = BattleLabelArea.Clamp(new Vector2(x, y), Canvas, 160, 13, 51);
        Assert.Equal(new Vector2(placedX, placedY), placed);
    }

    [Fact]
    public void ALabelLargerThanTheAreaIsCentredInIt()
    {
        Vector2 placed = BattleLabelArea.Clamp(new Vector2(300, 300), Canvas, 600, 500, 500);
        Assert.Equal(new Vector2(0, (500 + -370) / 2f), placed);
    }
}
