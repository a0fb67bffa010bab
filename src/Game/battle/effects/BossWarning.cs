using Engine.Core;
using Engine.Motion.Tweens;
using Engine.UI;

namespace Game.Battle;

/// <summary>
/// The banner that opens a boss or content fight: the two warning texts slide apart for 1.5 s while the icon
/// pulses, then the banner fades in 0.5 s. It goes after 2.3 s, or after 0.7 s while the battle repeats boss
/// challenges by itself.
/// </summary>
public sealed class BossWarning : Behaviour
{
    public const float Slide = 540;
    public const float SlideSeconds = 1.5f;
    public const float FadeSeconds = 0.5f;
    public const float Lifetime = 2.3f;
    public const float RepeatLifetime = 0.7f;

    public GameObject? WarningTextTop;
    public GameObject? WarningTextBottom;
    public GameObject? WarningIconCenter;

    [NonSerialized] private Sequence? sequence;
    [NonSerialized] private Tween? iconTween;

    protected override void Awake()
    {
        if (WarningIconCenter is not null)
            iconTween = WarningIconCenter.Transform.ScaleTo(new System.Numerics.Vector3(1.2f, 1.2f, 1), 0.5f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        CanvasGroup group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        sequence = Tweens.Sequence();
        if (WarningTextTop?.Transform is RectTransform top)
            sequence.Join(top.AnchoredMoveX(top.AnchoredPosition.X - Slide, SlideSeconds).SetEase(Ease.Linear));
        if (WarningTextBottom?.Transform is RectTransform bottom)
            sequence.Join(bottom.AnchoredMoveX(bottom.AnchoredPosition.X + Slide, SlideSeconds).SetEase(Ease.Linear));
        sequence.Insert(SlideSeconds, group.FadeTo(0, FadeSeconds).SetEase(Ease.Linear));
        Destroy(GameObject, Battle.Instance is { autoBossChallenge: true } ? RepeatLifetime : Lifetime);
    }

    protected override void OnDisable()
    {
        if (World.Current is not null)
        {
            sequence?.Kill();
            iconTween?.Kill();
        }
        sequence = null;
        iconTween = null;
    }
}
