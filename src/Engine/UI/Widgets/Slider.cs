/*
 * Turns pointer positions and assigned numbers into a limited value, and lays out the fill and
 * handle to match. Presses and drags pass through SetFromPointer to NormalizedValue and Value,
 * ending in the private Set, where the range setters also arrive. Set stores the value, moves the
 * rects through UpdateVisuals, and only then raises the event.
 */
using System.Numerics;

namespace Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers when asked), shown by
/// the fill rect (stretched from the start to the value) and the handle rect (placed at the value). Pressing
/// or dragging sets the value from the pointer when interactable; non-interactable sliders are progress bars.
/// <see cref="OnValueChanged"/> fires on every change, by the pointer or by code.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1;
    private bool wholeNumbers;
    private float value;
    private SliderDirection direction;
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    [NonSerialized] private readonly UiEvent<float> onValueChanged = new();

    public UiEvent<float> OnValueChanged => onValueChanged;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, true); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); }
    }

    public SliderDirection Direction
    {
        get => direction;
        set { direction = value; UpdateVisuals(); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they give 0. A descending range works too: from 10
        // to 0, a value of 7.5 gives -2.5 / -10 = 0.25.
        get => maxValue == minValue ? 0 : Math.Clamp((value - minValue) / (maxValue - minValue), 0, 1);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0, 1);
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    protected internal override void Awake() => UpdateVisuals();

    private void Set(float newValue, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds its upper and lets NaN through, so the
        // bounds are ordered first and NaN becomes minValue.
        float clamped = float.IsNaN(newValue) ? minValue : Math.Clamp(newValue, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers) clamped = MathF.Round(clamped);
        // Stopping here keeps listeners quiet when nothing changed, and ends the recursion when a
        // listener assigns the same value back.
        if (clamped == value) return;
        value = clamped;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(value);
    }

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int AxisIndex => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = AxisIndex;
        if (fillRect is { } fill && fill)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // At n = 0.25 the fill spans 0 to 0.25 of its parent, or 0.75 to 1 when reversed.
            if (Reversed) Set(ref min, axis, 1 - n); else Set(ref max, axis, n);
            fill.SetAnchors(min, max);
        }
        if (handleRect is { } handle && handle)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Both anchors get this same fraction, so the handle sits at one point along the axis
            // while its anchors span the parent across it.
            float at = Reversed ? 1 - n : n;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handle.SetAnchors(min, max);
        }
    }

    private void SetFromPointer(Vector2 screen)
    {
        // Anchors are fractions of the parent, so the pointer is measured in the handle's parent,
        // else the fill's, else the slider's own rect.
        RectTransform area = (handleRect?.Parent ?? fillRect?.Parent) as RectTransform ?? UiNodes.RectOf(GameObject);
        if (!UiGeometry.ScreenToLocal(area, screen, out Vector2 local)) return;
        UiRect r = area.Rect;
        // With r.X = -50 and a width of 200, a local X of 0 gives 0.25; an area without size gives
        // 0.
        float along = AxisIndex == 0 ? (r.Width > 0 ? (local.X - r.X) / r.Width : 0) : (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0);
        // A drag may run past either end of the area, which then counts as that end.
        along = Math.Clamp(along, 0, 1);
        NormalizedValue = Reversed ? 1 - along : along;
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }
}
