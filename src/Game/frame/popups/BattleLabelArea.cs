using System.Numerics;
using Engine.Rendering;

namespace Game.Frame;

/// <summary>
/// The part of the battle screen that the labels following units (HP bars with their names, damage numbers) stay
/// inside: between the world display's buttons on the left and its shortcut columns on the right, from under the
/// top menu's backing down to the top of the hunting panel. A unit at the screen's edge, behind the buttons or low
/// in the field keeps its label whole and readable there.
/// </summary>
public static class BattleLabelArea
{
    /// <summary>The canvas rows the area spans, counted from the canvas's top.</summary>
    public const float TopRow = 460, BottomRow = 1330;

    /// <summary>How far the area keeps from the canvas's left edge (past the buttons there) and from its right edge (past the shortcut columns).</summary>
    public const float LeftMargin = 160, RightMargin = 280;

    /// <summary>The area on the canvas (top-left origin, y down).</summary>
    public static RectF Field => new(LeftMargin, TopRow, DrawList.LogicalWidth - LeftMargin - RightMargin, BottomRow - TopRow);

    /// <summary>Whether <paramref name="point"/> (in a canvas of <paramref name="canvas"/>'s size, origin at its centre, y up) lies in the area.</summary>
    public static bool Holds(Vector2 point, Vector2 canvas)
    {
        float x = point.X + canvas.X / 2, row = canvas.Y / 2 - point.Y;
        return x >= LeftMargin && x <= canvas.X - RightMargin && row >= TopRow && row <= BottomRow;
    }

    /// <summary>
    /// Moves the least that <paramref name="point"/> (in a canvas of <paramref name="canvas"/>'s size, origin at its
    /// centre, y up) needs so that a label reaching <paramref name="halfWidth"/> to either side, <paramref name="below"/>
    /// under it and <paramref name="above"/> over it lies inside the area. A label wider or taller than the area is centred in it.
    /// </summary>
    public static Vector2 Clamp(Vector2 point, Vector2 canvas, float halfWidth, float below, float above)
    {
        float left = -canvas.X / 2 + LeftMargin + halfWidth, right = canvas.X / 2 - RightMargin - halfWidth;
        float x = left >= right ? (left + right) / 2 : Math.Clamp(point.X, left, right);
        float top = canvas.Y / 2 - TopRow - above, bottom = canvas.Y / 2 - BottomRow + below;
        float y = top <= bottom ? (top + bottom) / 2 : Math.Clamp(point.Y, bottom, top);
        return new Vector2(x, y);
    }
}
