namespace Engine.Motion.Tweens;

/// <summary>A tween of one value along an easing curve (<see cref="Tween.DefaultEase"/> unless set).</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(float duration) : base(duration) { }

    public Ease Ease { get; internal set; } = DefaultEase;

    private protected sealed override void Render(double from, double to)
    {
        var (_, time) = Split(to);
        float fraction = Duration <= 0f ? 1f : (float)(time / Duration);
        Apply(Easing.Evaluate(Ease, fraction));
    }

    /// <summary>Sets the value at <paramref name="easedFraction"/> of the change (0 start, 1 end; may overshoot).</summary>
    private protected abstract void Apply(float easedFraction);
}

/// <summary>A tween from the value its getter answers at the start to an end value, through a setter.</summary>
public sealed class ValueTweener<T> : Tweener
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;

    internal ValueTweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        EndValue = endValue;
    }

    public T? StartValue { get; private set; }

    public T EndValue { get; }

    private protected override void Begin() => StartValue = getter();

    private protected override void Apply(float easedFraction) => setter(lerp(StartValue!, EndValue, easedFraction));
}
