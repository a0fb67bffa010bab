using Engine.Motion.Tweens;
using Engine.UI;

namespace Game.Frame;

/// <summary>Nods a UI element: down 30 units over the longer time, back over the shorter, for ever.</summary>
public sealed class UIHeadShakeObj : MoveObj
{
    [NonSerialized] private Sequence? seq;

    public override void Play()
    {
        moveAmount = 30;
        if (Transform is not RectTransform rect) return;
        float y = rect.AnchoredPosition.Y;
        seq = Tweens.Sequence();
        seq.Append(rect.AnchoredMoveY(y - moveAmount, maxDuration).SetEase(ease));
        seq.Append(rect.AnchoredMoveY(y, minDuration).SetEase(ease));
        seq.SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDestroy() => seq?.Kill();
}
