/*
 * Builds value tweens over single widget properties, each through Tweens.To, which registers it
 * with the running world's tween runner. The getter is read when the tween starts, not when the
 * method is called, so changes made in between move the start value. Each tween takes its widget
 * as target, which is how Tweens.Kill and the other by-target calls find it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Motion.Tweens;

/// <summary>Tweens of widgets: anchored position, colour and alpha of graphics (images, labels), canvas-group alpha, label font size.</summary>
public static class UiTweens
{
    public static ValueTweener<Vector2> AnchoredMoveTo(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, anchoredPosition, duration).SetTarget(rect);

    /// <summary>
    /// The setter rereads the position and replaces only X, so a Y tween can run on the same rect.
    /// </summary>
    public static ValueTweener<float> AnchoredMoveX(this RectTransform rect, float x, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration).SetTarget(rect);

    public static ValueTweener<float> AnchoredMoveY(this RectTransform rect, float y, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration).SetTarget(rect);

    /// <summary>The alpha (0 to 1) of an image's or label's colour.</summary>
    public static ValueTweener<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.Color.A / 255f, v => graphic.Color = graphic.Color.WithAlpha(ToByte(v)), alpha, duration).SetTarget(graphic);

    /// <summary>
    /// Alpha is interpolated too, so with a simultaneous FadeTo the tween made later wins each
    /// frame.
    /// </summary>
    public static ValueTweener<Color32> ColorTo(this Graphic graphic, Color32 color, float duration) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, color, duration).SetTarget(graphic);

    public static ValueTweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group);

    public static ValueTweener<float> FontSizeTo(this TextLabel label, float size, float duration) =>
        Tweens.To(() => label.FontSize, v => label.FontSize = v, size, duration).SetTarget(label);

    /// <summary>
    /// Clamps because an ease may overshoot: 1.2 gives 306, stored as 255.
    /// </summary>
    private static byte ToByte(float alpha) => (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
}
