using System.Collections;
using Engine.Core;
using Engine.Motion.Animation;
using Engine.Routines;

namespace Game.Battle;

/// <summary>One effect object of a skill: a child carrying an animator, shown <see cref="delay"/> seconds after the start.</summary>
public sealed class EffectAnimation
{
    public GameObject? animationObject;
    public float delay;

    public Animator? Animator => animationObject ? animationObject!.GetComponent<Animator>() : null;
}

/// <summary>
/// Plays a skill object's child effects: each after its own delay with the animator state "appear", hidden
/// again once that state has run once (unless it loops). The skill object lives as long as the longest entry.
/// </summary>
public sealed class AnimationController : Behaviour
{
    public const string AppearState = "appear";

    public List<EffectAnimation> animations = new();
    public List<Animator> playAnimators = new();
    public EffectAnimation? maxAnimation;
    public bool visible = true;

    protected override void Start()
    {
        maxAnimation = GetMaxLengthAnimation();
        foreach (EffectAnimation entry in animations)
        {
            if (entry.delay > 0)
            {
                entry.animationObject?.SetActive(false);
                RunCoroutine(DelayPlay(entry, entry.delay));
                continue;
            }
            if (visible) Appear(entry);
            RunCoroutine(Disappear(entry));
        }
    }

    /// <summary>Shows or hides every entry's object.</summary>
    public void SetVisible(bool visible)
    {
        this.visible = visible;
        foreach (EffectAnimation entry in animations) entry.animationObject?.SetActive(visible);
    }

    /// <summary>The largest current-state length plus delay over the entries; -1 without entries.</summary>
    public float GetMaxLength() => animations.Count == 0 ? -1 : Length(GetMaxLengthAnimation());

    /// <summary>The entry that ends last (the first of equals); a new empty entry without entries.</summary>
    public EffectAnimation GetMaxLengthAnimation()
    {
        EffectAnimation? longest = null;
        foreach (EffectAnimation entry in animations)
            if (longest is null || Length(entry) > Length(longest)) longest = entry;
        return longest ?? new EffectAnimation();
    }

    public IEnumerator DelayPlay(EffectAnimation animation, float times)
    {
        yield return new WaitForSeconds(times);
        if (visible) Appear(animation);
        yield return Disappear(animation);
    }

    public IEnumerator Disappear(EffectAnimation animation)
    {
        if (animation.Animator is not { } animator) yield break;
        float length = animator.CurrentStateLength;
        bool loops = animator.CurrentStateLoops;
        yield return new WaitForSeconds(length);
        if (!loops) animation.animationObject?.SetActive(false);
    }

    private static void Appear(EffectAnimation entry)
    {
        entry.animationObject?.SetActive(true);
        entry.Animator?.Play(AppearState);
    }

    private static float Length(EffectAnimation entry) => (entry.Animator?.CurrentStateLength ?? 0f) + entry.delay;
}
