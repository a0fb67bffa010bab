using Engine.Motion.Tweens;
using Engine.UI;

namespace Game.Frame;

/// <summary>Floats a UI element up and down by 10 units, for ever.</summary>
public sealed class UIFloatObj : MoveObj
{
    public override void Play()
    {
        moveAmount = 10;
        Tweens.Goto(Transform, GetGotoValue);
        if (Transform is not RectTransform rect) return;
        rect.AnchoredMoveY(rect.AnchoredPosition.Y + moveAmount, RandomDuration).SetEase(ease).SetLoops(-1, LoopType.Yoyo);
    }
}
