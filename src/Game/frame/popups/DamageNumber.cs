using Engine.Core;
using Engine.Diagnostics;
using Engine.Motion.Tweens;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// The motion of a damage number's label: the font swells from the size it has when the motion starts to the peak
/// in 0.1 s (<see cref="Ease.InQuad"/>), settles to the rest size in the next 0.1 s (<see cref="Ease.OutQuad"/>), and
/// from 0.2 s the label fades out over 0.5 s (<see cref="Ease.InSine"/>). It runs on the clock of the world's tweens:
/// started at the tween pass of the frame it was played in (right after the routines), its time counting from the next
/// frame in scaled time, each stage taking its start value when the timeline first reaches it. Kept on the pooled
/// notice and played again for each number, so a busy battle's numbers make no tweens.
/// </summary>
public sealed class DamageNumber : Behaviour
{
    public const float SwellSeconds = 0.1f;
    public const float FadeAtSeconds = 0.2f;
    public const float FadeSeconds = 0.5f;

    // About the longest number a hit shows (two unit groups of four digits in the widest units), laid out and built
    // once when the pool makes the notice, so its first number in the battle takes no new buffers.
    private const string LongNumber = "8888AA 8888Z";

    private readonly Stage[] stages = new Stage[3];
    private TextLabel? label;
    private double position, total;
    private bool started;

    protected override void Awake()
    {
        label = GetComponent<TextLabel>();
        if (label is null) return;
        string shown = label.Text;
        label.SetText(LongNumber);
        label.PrepareQuads();
        label.Text = shown;
    }

    /// <summary>True from <see cref="Play"/> until the fade has ended (or the label is gone).</summary>
    public bool Playing { get; private set; }

    /// <summary>Starts the motion from the label's current font size, swelling to <paramref name="peak"/> and settling at <paramref name="rest"/>.</summary>
    public void Play(float peak, float rest)
    {
        label ??= GetComponent<TextLabel>();
        // placed on one timeline as a sequence places them: each stage from the end of the last, the fade at its time
        stages[0] = new Stage(0, SwellSeconds, Ease.InQuad, peak, fade: false);
        double settleAt = (float)stages[0].Total;
        stages[1] = new Stage(settleAt, SwellSeconds, Ease.OutQuad, rest, fade: false);
        stages[2] = new Stage(FadeAtSeconds, FadeSeconds, Ease.InSine, 0, fade: true);
        total = (float)Math.Max((float)(settleAt + stages[1].Total), FadeAtSeconds + stages[2].Total);
        (position, started) = (0, false);
        if (!Playing) DamageNumbers.Of(World.Current ?? throw new InvalidOperationException("a damage number plays in a running world")).Add(this);
        Playing = true;
    }

    internal void Stop() => Playing = false;

    /// <summary>One tween pass: false once the motion has ended.</summary>
    internal bool Step(float seconds)
    {
        if (!Playing) return false;
        if (label is null || !label)
        {
            Playing = false;
            return false;
        }
        double to = started ? position + seconds : 0;
        if (to > total) to = total;
        started = true;
        position = to;
        for (int i = 0; i < stages.Length; i++)
        {
            ref Stage stage = ref stages[i];
            if (stage.Start > to) continue;
            double local = Math.Min(to - stage.Start, stage.Total);
            if (stage.Started && (float)stage.Position >= stage.Total && local >= stage.Total) continue;
            stage.MoveTo(local, label);
        }
        if (to >= total) Playing = false;
        return Playing;
    }

    // One stage, computed as a value tween computes it: its start value read when first reached, its eased fraction
    // of the elapsed time applied through the label's own property.
    private struct Stage(double start, float duration, Ease ease, float end, bool fade)
    {
        public readonly double Start = start;
        public readonly double Total = duration;
        public bool Started;
        public double Position;
        private float from;

        public void MoveTo(double local, TextLabel label)
        {
            if (local > Total) local = Total;
            if (!Started)
            {
                Started = true;
                from = fade ? label.Color.A / 255f : label.FontSize;
            }
            Position = local;
            double time = local >= Total ? Total : local;
            float fraction = duration <= 0f ? 1f : (float)(time / duration);
            float value = from + (end - from) * Easing.Evaluate(ease, fraction);
            if (fade) label.Color = label.Color.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f));
            else label.FontSize = value;
        }
    }
}

/// <summary>The world's playing damage numbers, stepped once a frame by the tween pass's clock, in the order they were played.</summary>
internal sealed class DamageNumbers
{
    private readonly List<DamageNumber> playing = new();
    private Action? step;

    public static DamageNumbers Of(World world)
    {
        DamageNumbers numbers = world.GetService<DamageNumbers>();
        if (numbers.step is null)
        {
            numbers.step = numbers.Step;
            world.AddFrameHook(FramePoint.AfterRoutines, numbers.step);
        }
        return numbers;
    }

    public void Add(DamageNumber number) => playing.Add(number);

    // a number that fails is logged and stopped, as a failing tween is
    private static bool Stepped(DamageNumber number, float seconds)
    {
        try { return number.Step(seconds); }
        catch (Exception e)
        {
            Log.Error($"the damage number \"{number.GameObject.Name}\" failed and was stopped", e);
            number.Stop();
            return false;
        }
    }

    private void Step()
    {
        // numbers played during the pass start at the next one, as tweens made during a pass do
        float seconds = Time.DeltaTime;
        int count = playing.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            DamageNumber number = playing[i];
            if (Stepped(number, seconds)) playing[kept++] = number;
        }
        for (int i = count; i < playing.Count; i++) playing[kept++] = playing[i];
        playing.RemoveRange(kept, playing.Count - kept);
    }
}
