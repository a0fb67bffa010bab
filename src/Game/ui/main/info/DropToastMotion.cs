using Engine.Motion.Tweens;
using Engine.UI;

namespace Game.UI.Main;

/// <summary>How an item toast appears: at full opacity at once, a pop to 1.3 and back, a hold, then a fade (1.94 s in all); the toast is gone at 2.5 s.</summary>
public static class DropToastMotion
{
    public const float PopScale = 1.3f;
    public const float PopSeconds = 0.12f;
    public const float HoldSeconds = 1.2f;
    public const float FadeSeconds = 0.5f;
    public const float Lifetime = 2.5f;

    public static Sequence Play(RectTransform toast, CanvasGroup group)
    {
        group.Alpha = 0;
        return Tweens.Sequence()
            .Append(group.FadeTo(1, 0))
            .Append(toast.ScaleTo(PopScale, PopSeconds).SetEase(Ease.InQuad))
            .Append(toast.ScaleTo(1, PopSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(HoldSeconds)
            .Append(group.FadeTo(0, FadeSeconds));
    }
}
