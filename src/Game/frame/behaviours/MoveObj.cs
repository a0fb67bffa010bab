using Engine.Core;
using Engine.Motion.Tweens;

namespace Game.Frame;

/// <summary>The base of the small looping movements of icons and markers; <see cref="Play"/> starts one.</summary>
public abstract class MoveObj : Behaviour
{
    public bool autoStartPlay;
    public Ease ease = Tween.DefaultEase;
    public float randGotoValue;
    public float moveAmount = 10;
    public float minDuration = 0.3f;
    public float maxDuration = 0.7f;

    public abstract void Play();

    /// <summary>A random start offset from 0 to <see cref="randGotoValue"/> seconds.</summary>
    public float GetGotoValue => GameRandom.Range(0f, randGotoValue);

    protected float RandomDuration => GameRandom.Range(minDuration, maxDuration);

    protected override void Start()
    {
        if (autoStartPlay) Play();
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
