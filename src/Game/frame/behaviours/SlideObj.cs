using System.Numerics;
using Engine.Motion.Tweens;

namespace Game.Frame;

/// <summary>Slides its object along <see cref="direction"/> and jumps back, for ever, out of step with its neighbours.</summary>
public sealed class SlideObj : MoveObj
{
    public Vector3 direction;
    [NonSerialized] private Vector3 firstPos;

    protected override void Awake() => firstPos = Transform.LocalPosition;

    public override void Play()
    {
        Transform.LocalMoveTo(firstPos + direction * moveAmount, RandomDuration).SetEase(ease).SetLoops(-1, LoopType.Restart);
        Tweens.Goto(Transform, GetGotoValue, andPlay: true);
    }
}
