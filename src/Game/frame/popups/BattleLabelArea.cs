using System.Numerics;

namespace Game.Frame;

/// <summary>
/// The part of the battle screen that the labels following units (HP bars with their names, damage numbers) stay
/// inside: the canvas's width, from under the top menu's backing down to the top of the hunting panel. A unit at
/// the screen's edge or low in the field keeps its label whole and readable there.
/// </summary>
public static class BattleLabelArea
{
    /// <summary>The canvas rows the area spans, counted from the canvas's top.</summary>
    public const float TopRow = 460, BottomRow = 1330;

    /// <summary>
    /// Moves the least that <paramref name="point"/> (in a canvas of <paramref name="canvas"/>'s size, origin at its
    /// centre, y up) needs so that a label reaching <paramref name="halfWidth"/> to either side, <paramref name="below"/>
    /// under it and <paramref name="above"/> over it lies inside the area. A label wider than the area is centred.
    /// </summary>
    public static Vector2 Clamp(Vector2 point, Vector2 canvas, float halfWidth, float below, float above)
    {
        float right = canvas.X / 2 - halfWidth;
        float x = right <= 0 ? 0 : Math.Clamp(point.X, -right, right);
        float top = canvas.Y / 2 - TopRow - above, bottom = canvas.Y / 2 - BottomRow + below;
        float y = top <= bottom ? (top + bottom) / 2 : Math.Clamp(point.Y, bottom, top);
        return new Vector2(x, y);
    }
}
