using Engine.Core;
using Engine.Motion.Tweens;

namespace Game.UI.Main;

/// <summary>The burst behind a victory: it grows from half its size and turns slowly until the world display removes it.</summary>
public sealed class VictoryEffect : Behaviour
{
    public const float GrowSeconds = 0.3f;
    public const float TurnDegreesPerSecond = 40;

    protected override void OnEnable()
    {
        Transform.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1);
        Transform.ScaleTo(1, GrowSeconds).SetEase(Ease.OutQuad);
    }

    protected override void Update() => Transform.LocalRotationZ += TurnDegreesPerSecond * Time.DeltaTime;

    protected override void OnDisable()
    {
        if (World.Current is not null)
            Tweens.Kill(Transform);
    }
}
