/*
 * Start binds the press, release and exit handlers to the trigger that Awake found or added. A
 * press acts once, rewinds the countdowns and sets isBtnDown; Update then runs those countdowns
 * until release or disabling clears the flag. A subclass that overrides Start has to call
 * SetUpButton itself, or no handler is bound.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// A button that grows while pressed, plays its click sound and, while held, repeats its action: first after
/// <see cref="ActionDelayTime"/>, then every <see cref="ActionIntervalTime"/> (at most once a frame), with the
/// actions per repeat rising once every <see cref="ActionCountIncreaseTime"/>. It listens through the event
/// trigger of its object, which must come before the object's button so that it receives the pointer events.
/// </summary>
public class UIButton : Behaviour
{
    public float Scale = 1.075f;
    public float ActionDelayTime = 0.5f;
    public float ActionIntervalTime = 0.05f;
    public float ActionCountIncreaseTime = 1f;
    public float MaxEffectPerformedTime = 0.1f;
    public float MaxSoundPerformedTime = 0.2f;
    public string SFX = "SOUND_SFX_BUTTON";

    [NonSerialized] private Vector3 oriScale = Vector3.One;
    [NonSerialized] private Vector3 maxScale = Vector3.One;
    [NonSerialized] private RectTransform? rt;
    [NonSerialized] private Button? btn;
    [NonSerialized] protected EventTrigger? trg;
    [NonSerialized] private DoAction? doAction;
    [NonSerialized] private DoActionEffect? effectAction;
    [NonSerialized] private bool isBtnDown;
    [NonSerialized] private float downActionDelayed;
    [NonSerialized] private int actionCountPerOnce;
    [NonSerialized] private float actionCountIncreaseTime;
    [NonSerialized] private float effectPerformedInterval;
    [NonSerialized] private float soundPerformedInterval;
    [NonSerialized] private bool booster;

    /// <summary>Performs the action <paramref name="count"/> times.</summary>
    public delegate void DoAction(int count);

    /// <summary>Shows the repeat effect.</summary>
    public delegate void DoActionEffect();

    public bool IsHeld => isBtnDown;

    public void SetAction(DoAction action, bool booster_)
    {
        doAction = action;
        booster = booster_;
    }

    public void SetEffect(DoActionEffect action) => effectAction = action;

    protected override void Awake()
    {
        rt = Transform as RectTransform;
        btn = GetComponent<Button>();
        trg = GetComponent<EventTrigger>() ?? GameObject.AddComponent<EventTrigger>();
        isBtnDown = false;
        downActionDelayed = ActionDelayTime;
    }

    protected override void Start() => SetUpButton();

    protected void SetUpButton()
    {
        oriScale = Transform.LocalScale;
        maxScale = oriScale * Scale;
        trg![EventTriggerType.PointerDown].AddListener(_ => OnPress());
        trg[EventTriggerType.PointerUp].AddListener(_ => OnRelease());
        // Leaving the button undoes only the growth; isBtnDown stays set, so the repeats go on
        // until release.
        trg[EventTriggerType.PointerExit].AddListener(_ => Transform.LocalScale = oriScale);
    }

    /// <summary>
    /// Without this, a button hidden in mid-press would go on repeating when shown again.
    /// </summary>
    protected override void OnDisable() => isBtnDown = false;

    /// <summary>
    /// An object without a Button component counts as interactable.
    /// </summary>
    private bool Interactable => btn is null || btn.IsInteractable();

    private void OnPress()
    {
        // Read again at each press, so that release and exit return to the scale the button had
        // just before it, even if that changed after set-up.
        oriScale = Transform.LocalScale;
        Transform.LocalScale = maxScale;
        // A press that is not interactable still grows the button and starts the hold; only the
        // action, effect and sound are withheld.
        if (Interactable)
        {
            doAction?.Invoke(1);
            effectAction?.Invoke();
            PlaySound();
        }
        effectPerformedInterval = 0;
        soundPerformedInterval = 0;
        actionCountPerOnce = 1;
        downActionDelayed = ActionDelayTime;
        actionCountIncreaseTime = ActionCountIncreaseTime;
        isBtnDown = true;
    }

    private void OnRelease()
    {
        Transform.LocalScale = oriScale;
        isBtnDown = false;
    }

    protected override void Update()
    {
        if (!isBtnDown) return;
        float t = Time.DeltaTime;
        bool acted = false;

        downActionDelayed -= t;
        if (downActionDelayed <= 0)
        {
            // Adding the interval instead of assigning it carries the overshoot on: a countdown at
            // -0.01 becomes 0.04, not 0.05, which keeps the average rate. After a long frame it
            // can stay below zero, and the repeats then come on successive frames until it catches
            // up.
            downActionDelayed += ActionIntervalTime;
            if (Interactable)
            {
                doAction?.Invoke(actionCountPerOnce);
                acted = true;
            }
        }

        effectPerformedInterval -= t;
        if (effectPerformedInterval <= 0)
        {
            // The countdown is renewed even in a frame without an action, so an effect shows only
            // when its turn and a repeat fall in the same frame. The sound below works alike.
            effectPerformedInterval += MaxEffectPerformedTime;
            if (acted) effectAction?.Invoke();
        }

        soundPerformedInterval -= t;
        if (soundPerformedInterval <= 0)
        {
            soundPerformedInterval += MaxSoundPerformedTime;
            if (acted) PlaySound();
        }

        actionCountIncreaseTime -= t;
        if (actionCountIncreaseTime <= 0)
        {
            actionCountIncreaseTime += ActionCountIncreaseTime;
            // This runs after the action, so a new count first applies to the next repeat.
            AdjustCount(t);
        }
    }

    private void AdjustCount(float frameTime)
    {
        // Once a frame lasts as long as the interval, the count falls by one, to no less than 1.
        // Otherwise it climbs 1, 6, 11 up to 51 with booster, or 1 to 5 without.
        if (ActionIntervalTime <= frameTime) actionCountPerOnce = Math.Max(actionCountPerOnce - 1, 1);
        else if (booster) { if (actionCountPerOnce <= 49) actionCountPerOnce += 5; }
        else if (actionCountPerOnce <= 4) actionCountPerOnce += 1;
    }

    private void PlaySound() => SoundManager.Instance?.PlaySFX(SFX);
}
