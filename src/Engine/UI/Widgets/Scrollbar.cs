/*
 * Keeps a value from 0 to 1 and shows it by stretching a handle between anchors on its parent, the
 * track. Changes of value go through Set, which clamps, moves the handle and then optionally
 * notifies; size, direction and handle changes only redraw. A drag converts pointer travel along
 * the track into a value relative to the one stored by OnBeginDrag.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The value is 0 at the first named end and 1 at the second.
/// </summary>
public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A bar with a handle whose length is <see cref="Size"/> (a fraction of the track) and whose place is
/// <see cref="Value"/>: for the default bottom-to-top direction 0 is the bottom and 1 the top. Dragging the
/// handle changes the value; a scroll view keeps a linked bar in step with its content both ways.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    private float value;
    private float size = 0.2f;
    private ScrollbarDirection direction = ScrollbarDirection.BottomToTop;
    private RectTransform? handleRect;
    [NonSerialized] private readonly UiEvent<float> onValueChanged = new();
    [NonSerialized] private Vector2 dragStart;
    [NonSerialized] private float valueAtDragStart;

    public UiEvent<float> OnValueChanged => onValueChanged;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float Size
    {
        get => size;
        set { size = Math.Clamp(value, 0, 1); UpdateVisuals(); }
    }

    public ScrollbarDirection Direction
    {
        get => direction;
        set { direction = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnBeginDrag(PointerEventData data)
    {
        dragStart = data.PressPosition;
        valueAtDragStart = value;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsInteractable() || handleRect?.Parent is not RectTransform track) return;
        if (!UiGeometry.ScreenToLocal(track, dragStart, out Vector2 from) || !UiGeometry.ScreenToLocal(track, data.Position, out Vector2 to)) return;
        bool horizontal = direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft;
        // The handle can travel only the track length it does not cover. On a track of 200 with
        // size 0.2 that is 160, so moving 40 adds 0.25. A handle filling the track has no travel,
        // and the check below avoids dividing by zero.
        float length = (horizontal ? track.Rect.Width : track.Rect.Height) * (1 - size);
        if (length <= 0) return;
        float moved = (horizontal ? to.X - from.X : to.Y - from.Y) / length;
        if (direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom) moved = -moved;
        Value = valueAtDragStart + moved;
    }

    protected internal override void Awake() => UpdateVisuals();

    private void Set(float newValue, bool notify)
    {
        // Math.Clamp lets NaN through, and NaN never equals itself, so the unchanged test below
        // would fail on each call.
        float clamped = float.IsNaN(newValue) ? 0 : Math.Clamp(newValue, 0, 1);
        if (clamped == value) return;
        value = clamped;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (handleRect is not { } handle || !handle) return;
        bool reversed = direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;
        // The near edge of the handle as a track fraction. Value 0.25 and size 0.2 give 0.2 to
        // 0.4, or 0.6 to 0.8 when reversed.
        float start = (reversed ? 1 - value : value) * (1 - size);
        Vector2 min = Vector2.Zero, max = Vector2.One;
        if (direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft) { min.X = start; max.X = start + size; }
        else { min.Y = start; max.Y = start + size; }
        handle.SetAnchors(min, max);
    }
}
