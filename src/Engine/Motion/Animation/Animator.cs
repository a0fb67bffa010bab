using Engine.Core;
using Engine.Diagnostics;
using Engine.World2D;

namespace Engine.Motion.Animation;

/// <summary>Components on an animated object that hear its clip events by name.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object in scaled time, once a frame in Update: the current
/// state's clip sets sprite frames (of the object's <see cref="SpriteRenderer"/>), transform values and alpha,
/// raises its events, and the first transition whose conditions hold (any-state ones first) moves to the next
/// state, running the left state's exit handlers. Parameters are per animator; triggers stay set until a
/// transition takes them.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<IAnimationEventReceiver> receivers = new();
    private AnimatorController? controller;
    private int[] values = [];
    private float time;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values = new int[value?.Parameters.Count ?? 0];
            if (value is not null)
                foreach (var parameter in value.Parameters.Values) values[parameter.Index] = parameter.DefaultValue;
            CurrentState = null;
            if (value?.DefaultState is { } state) Enter(state, 0f);
        }
    }

    public AnimatorState? CurrentState { get; private set; }

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Seconds of one pass of the current state at its speed (without <see cref="Speed"/>); 0 without a state.</summary>
    public float CurrentStateLength => CurrentState?.Length ?? 0f;

    public bool CurrentStateLoops => CurrentState?.Loops ?? false;

    /// <summary>Passes of the current state so far: 0.5 is half way through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime => CurrentState is { Length: > 0 } state ? time * state.Speed / state.Clip.Length : 1f;

    /// <summary>A multiplier of the animator's time (1 normal, 0 frozen).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised for each clip event as its time passes, after the receivers on the object.</summary>
    public event Action<Animator, string>? EventFired;

    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>Plays the state from <paramref name="normalizedTime"/> of its pass; an unknown name is logged and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        AnimatorState? state = controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"animator on {Name}: no state {stateName}");
            return;
        }
        if (CurrentState is { } current && current != state) current.RaiseExited(this);
        Enter(state, normalizedTime * state.Length);
    }

    public void SetInteger(string name, int value)
    {
        if (Parameter(name, AnimatorParameterKind.Integer) is { } p) values[p.Index] = value;
    }

    public int GetInteger(string name) => Parameter(name, AnimatorParameterKind.Integer) is { } p ? values[p.Index] : 0;

    public void SetTrigger(string name)
    {
        if (Parameter(name, AnimatorParameterKind.Trigger) is { } p) values[p.Index] = 1;
    }

    public void ResetTrigger(string name)
    {
        if (Parameter(name, AnimatorParameterKind.Trigger) is { } p) values[p.Index] = 0;
    }

    protected internal override void Update() => Advance(Time.DeltaTime * Speed);

    /// <summary>Moves the current state on by <paramref name="seconds"/>; the frame's Update calls it.</summary>
    internal void Advance(float seconds)
    {
        if (CurrentState is not { } state) return;
        float before = time;
        time += seconds;
        FireEvents(state, before, time);
        if (CurrentState != state) return;
        Sample(state, time);
        TakeTransition(state);
    }

    private void Enter(AnimatorState state, float at)
    {
        CurrentState = state;
        time = at;
        Sample(state, at);
    }

    private void TakeTransition(AnimatorState state)
    {
        AnimatorTransition? chosen = First(controller!.AnyStateTransitions, state) ?? First(state.Transitions, null);
        if (chosen is null) return;
        foreach (var condition in chosen.Conditions)
            if (condition.Mode == AnimatorConditionMode.Trigger) ResetTrigger(condition.Parameter);
        state.RaiseExited(this);
        Enter(chosen.To, 0f);
    }

    private AnimatorTransition? First(IReadOnlyList<AnimatorTransition> transitions, AnimatorState? skipTarget)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition transition = transitions[i];
            if (transition.To == skipTarget) continue;
            if (transition.ExitTime is { } exit && NormalizedTime < exit) continue;
            if (Holds(transition)) return transition;
        }
        return null;
    }

    private bool Holds(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (controller!.Parameters.GetValueOrDefault(condition.Parameter) is not { } p) return false;
            int value = values[p.Index];
            bool holds = condition.Mode switch
            {
                AnimatorConditionMode.Equals => value == condition.Threshold,
                AnimatorConditionMode.NotEqual => value != condition.Threshold,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                AnimatorConditionMode.Less => value < condition.Threshold,
                AnimatorConditionMode.Trigger => value != 0,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Sample(AnimatorState state, float seconds)
    {
        AnimationClip clip = state.Clip;
        float at = ClipTime(clip, seconds * state.Speed);
        if (clip.FrameAt(at) is { } frame && GetComponent<SpriteRenderer>() is { } sprite) sprite.Sprite = frame;
        for (int i = 0; i < clip.CurveCount; i++) ApplyCurve(clip.CurveProperty(i), clip.Sample(i, at));
    }

    private void ApplyCurve(AnimatedProperty property, float value)
    {
        Transform t = Transform;
        switch (property)
        {
            case AnimatedProperty.LocalX: t.LocalPosition = t.LocalPosition with { X = value }; break;
            case AnimatedProperty.LocalY: t.LocalPosition = t.LocalPosition with { Y = value }; break;
            case AnimatedProperty.ScaleX: t.LocalScale = t.LocalScale with { X = value }; break;
            case AnimatedProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = value }; break;
            case AnimatedProperty.RotationZ: t.LocalRotationZ = value; break;
            case AnimatedProperty.Alpha:
                if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Alpha = value;
                break;
        }
    }

    private static float ClipTime(AnimationClip clip, float seconds)
    {
        if (clip.Length <= 0) return 0;
        if (!clip.Loop) return Math.Min(seconds, clip.Length);
        float wrapped = seconds % clip.Length;
        return wrapped < 0 ? wrapped + clip.Length : wrapped;
    }

    private void FireEvents(AnimatorState state, float before, float after)
    {
        AnimationClip clip = state.Clip;
        if (clip.Events.Count == 0 || after <= before) return;
        float from = before * state.Speed, to = after * state.Speed;
        if (!clip.Loop || clip.Length <= 0)
        {
            foreach (var mark in clip.Events)
                if (mark.Time > from && mark.Time <= to || (from == 0 && mark.Time == 0)) Raise(mark.Name);
            return;
        }
        // Loop by loop, so an event fires once in every pass the frame covers.
        double passStart = Math.Floor(from / clip.Length) * clip.Length;
        for (double pass = passStart; pass <= to && CurrentState == state; pass += clip.Length)
            foreach (var mark in clip.Events)
            {
                double at = pass + mark.Time;
                if ((at > from || (from == 0 && at == 0)) && at <= to) Raise(mark.Name);
            }
    }

    private void Raise(string name)
    {
        receivers.Clear();
        GameObject.GetComponents(receivers);
        foreach (var receiver in receivers)
        {
            try { receiver.OnAnimationEvent(name); }
            catch (Exception e) { Log.Error($"animation event {name} on {Name} failed", e); }
        }
        EventFired?.Invoke(this, name);
    }

    private AnimatorParameter? Parameter(string name, AnimatorParameterKind kind)
    {
        if (controller?.Parameters.GetValueOrDefault(name) is { } p && p.Kind == kind) return p;
        Log.Warning($"animator on {Name}: no {(kind == AnimatorParameterKind.Trigger ? "trigger" : "integer")} parameter {name}");
        return null;
    }
}
