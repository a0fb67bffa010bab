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
/// Each entry's run is made when the object is built (a pooled one at the pool's making), so its first use
/// in the battle allocates nothing for it.
/// </summary>
public sealed class AnimationController : Behaviour
{
    public const string AppearState = "appear";

    public List<EffectAnimation> animations = new();
    public List<Animator> playAnimators = new();
    public EffectAnimation? maxAnimation;
    public bool visible = true;
    [NonSerialized] private readonly List<EntryRun> runs = new();

    protected override void Awake()
    {
        foreach (EffectAnimation entry in animations) runs.Add(new EntryRun(this, entry));
    }

    protected override void Start()
    {
        maxAnimation = GetMaxLengthAnimation();
        for (int i = 0; i < animations.Count; i++)
        {
            EffectAnimation entry = animations[i];
            // entries added after the object was built get their run now
            EntryRun run = i < runs.Count && ReferenceEquals(runs[i].Entry, entry) ? runs[i] : new EntryRun(this, entry);
            if (entry.delay > 0)
            {
                entry.animationObject?.SetActive(false);
                RunCoroutine(run.Delayed());
                continue;
            }
            if (visible) Appear(entry);
            RunCoroutine(run.Disappearing());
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

    private static void Appear(EffectAnimation entry)
    {
        entry.animationObject?.SetActive(true);
        entry.Animator?.Play(AppearState);
    }

    private static float Length(EffectAnimation entry) => (entry.Animator?.CurrentStateLength ?? 0f) + entry.delay;

    // One entry's routine body with its own wait: the entry's delay, then (shown while the controller is visible) one
    // pass of its animator's current state, then hidden unless that state loops.
    private sealed class EntryRun(AnimationController controller, EffectAnimation entry) : IEnumerator
    {
        private readonly WaitForSeconds wait = new(0);
        private Step step = Step.Done;
        private bool loops;

        private enum Step { Delay, AfterDelay, Disappear, Hide, Done }

        public EffectAnimation Entry => entry;

        public object? Current => wait;

        public EntryRun Delayed() => Begin(Step.Delay);

        public EntryRun Disappearing() => Begin(Step.Disappear);

        public bool MoveNext()
        {
            switch (step)
            {
                case Step.Delay:
                    return Wait(entry.delay, Step.AfterDelay);
                case Step.AfterDelay:
                    if (controller.visible) Appear(entry);
                    goto case Step.Disappear;
                case Step.Disappear:
                    if (entry.Animator is not { } animator) break;
                    loops = animator.CurrentStateLoops;
                    return Wait(animator.CurrentStateLength, Step.Hide);
                case Step.Hide:
                    if (!loops) entry.animationObject?.SetActive(false);
                    break;
            }
            step = Step.Done;
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        private EntryRun Begin(Step first)
        {
            step = first;
            return this;
        }

        private bool Wait(float seconds, Step next)
        {
            wait.Seconds = seconds;
            step = next;
            return true;
        }
    }
}
