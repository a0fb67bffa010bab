/*
 * Play records the label's current height, and each Update sets height and colour from the elapsed
 * share of the duration until time runs out and IsPlay gives way to IsDone. A new Play starts from
 * wherever the label then stands, so rises add up unless the position is put back between calls.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Frame;

/// <summary>Raises a label 250 units while fading it out over a given time.</summary>
public sealed class TextNotifyTween : Behaviour
{
    public TextLabel? txt;
    [NonSerialized] private float timer;
    [NonSerialized] private float duration;
    [NonSerialized] private Color32 startTextCol = Color32.White;
    [NonSerialized] private float startRTY;
    [NonSerialized] private Color32 endTextCol = Color32.White;
    [NonSerialized] private float endRTY;
    [NonSerialized] private RectTransform? rt;

    public bool IsPlay { get; private set; }

    public bool IsDone { get; private set; }

    protected override void Awake() => rt = Transform as RectTransform;

    public void Play(float durationTime)
    {
        duration = durationTime;
        IsPlay = true;
        IsDone = false;
        timer = 0;
        startTextCol = Color32.White;
        endTextCol = new Color32(255, 255, 255, 0);
        startRTY = rt?.AnchoredPosition.Y ?? 0;
        endRTY = startRTY + 250;
    }

    protected override void Update()
    {
        if (!IsPlay || IsDone) return;
        // A zero duration goes straight to the else branch, so the division below never meets a
        // zero divisor.
        if (timer < duration)
        {
            float f = Math.Clamp(timer / duration, 0, 1);
            // Only Y is replaced. With timer 0.5 and duration 2, f is 0.25 and the label stands
            // 62.5 above its start.
            if (rt is not null) rt.AnchoredPosition = rt.AnchoredPosition with { Y = startRTY + (endRTY - startRTY) * f };
            if (txt is not null) txt.Color = Colours.Lerp(startTextCol, endTextCol, f);
            timer += Time.DeltaTime;
        }
        else
        {
            IsPlay = false;
            IsDone = true;
        }
    }
}
