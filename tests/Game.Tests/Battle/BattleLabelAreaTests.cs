using System.Numerics;
using Game.Frame;

namespace Game.Tests.Battle;

public sealed class BattleLabelAreaTests
{
    // A canvas of 1080 x 1920: the area runs from x -540 + 160 = -380 to 540 - 280 = 260 and, y up from the centre, from 960 - 1330 = -370 to 960 - 460 = 500.
    private static readonly Vector2 Canvas = new(1080, 1920);

    [Theory]
    // a label of 100 to each side, 13 under and 51 over its point: x within -280..160, y within -357..449
    [InlineData(0, 0, 0, 0)]
    [InlineData(159, 448, 159, 448)]
    [InlineData(160, 449, 160, 449)]
    [InlineData(161, 450, 160, 449)]
    [InlineData(-281, -358, -280, -357)]
    [InlineData(-280, -357, -280, -357)]
    [InlineData(-279, -356, -279, -356)]
    // a unit behind the shortcut columns, or off the screen to the left
    [InlineData(400, 0, 160, 0)]
    [InlineData(-900, 2000, -280, 449)]
    public void ALabelMovesOnlyAsFarAsItNeedsToLieWholeInsideTheArea(float x, float y, float placedX, float placedY)
    {
        Vector2 placed = BattleLabelArea.Clamp(new Vector2(x, y), Canvas, 100, 13, 51);
        Assert.Equal(new Vector2(placedX, placedY), placed);
    }

    [Fact]
    public void ALabelLargerThanTheAreaIsCentredInIt()
    {
        Vector2 placed = BattleLabelArea.Clamp(new Vector2(300, 300), Canvas, 400, 500, 500);
        Assert.Equal(new Vector2((-380 + 260) / 2f, (500 + -370) / 2f), placed);
    }
}
