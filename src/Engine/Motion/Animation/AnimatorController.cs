namespace Engine.Motion.Animation;

/// <summary>
/// The states of an animator (by name), its integer and trigger parameters, and the transitions between
/// states. One controller may drive many animators; each animator has its own current state and values.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorParameter> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    /// <summary>The state an animator enters first: the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyCollection<AnimatorState> States => states.Values;

    internal IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    internal IReadOnlyDictionary<string, AnimatorParameter> Parameters => parameters;

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (states.ContainsKey(name)) throw new ArgumentException($"the controller already has a state {name}", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        states.Add(name, state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) => states.GetValueOrDefault(name);

    public AnimatorController AddInteger(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterKind.Integer, defaultValue);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0);

    /// <summary>A transition taken from whatever state is current (other than <paramref name="to"/>) when its conditions hold.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(to);
        anyStateTransitions.Add(transition);
        return transition;
    }

    private AnimatorController AddParameter(string name, AnimatorParameterKind kind, int defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!parameters.TryAdd(name, new AnimatorParameter(name, kind, defaultValue, parameters.Count)))
            throw new ArgumentException($"the controller already has a parameter {name}", nameof(name));
        return this;
    }
}

internal enum AnimatorParameterKind
{
    Integer,
    Trigger,
}

internal sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, int DefaultValue, int Index);

/// <summary>A named state: its clip, its speed, the transitions out of it and the handlers of leaving it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        if (!float.IsFinite(speed) || speed <= 0) throw new ArgumentOutOfRangeException(nameof(speed), speed, "a state's speed is positive");
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }

    /// <summary>Seconds of one pass of the clip at the state's speed.</summary>
    public float Length => Clip.Length / Speed;

    public bool Loops => Clip.Loop;

    internal IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Runs when an animator leaves this state (by a transition or by playing another state).</summary>
    public event Action<Animator, AnimatorState>? Exited;

    public AnimatorTransition AddTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(to);
        transitions.Add(transition);
        return transition;
    }

    internal void RaiseExited(Animator animator) => Exited?.Invoke(animator, this);
}

public enum AnimatorConditionMode
{
    Equals,
    NotEqual,
    Greater,
    Less,
    /// <summary>The trigger is set; taking the transition resets it.</summary>
    Trigger,
}

public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, int Threshold);

/// <summary>A move to <see cref="To"/> once every condition holds and, with an exit time, the state has played that far.</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState to) => To = to ?? throw new ArgumentNullException(nameof(to));

    public AnimatorState To { get; }

    /// <summary>The normalised time (1 = one pass) the state must reach first, or null for none.</summary>
    public float? ExitTime { get; private set; }

    internal IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, int threshold = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.Trigger);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        ExitTime = normalizedTime;
        return this;
    }
}
