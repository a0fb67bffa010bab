using Engine.Motion.Tweens;

namespace Game.Frame;

/// <summary>Floats its object up and down by <see cref="MoveObj.moveAmount"/>, for ever.</summary>
public sealed class FloatObj : MoveObj
{
    public override void Play()
    {
        Tweens.Goto(Transform, GetGotoValue);
        Transform.LocalMoveY(Transform.Position.Y + moveAmount, RandomDuration).SetEase(ease).SetLoops(-1, LoopType.Yoyo);
    }
}
