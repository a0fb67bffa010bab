/*
 * Moves a content rectangle under a viewport by writing its AnchoredPosition, and expresses that
 * position as a fraction per axis for callers and scrollbars. Drag and wheel handlers move the
 * content at once; LateUpdate then applies spring-back and inertia when no drag runs, measures
 * velocity while one does, refreshes the bars and raises the change event. The edge limits and the
 * fractions both rest on Bounds, which gives the two rectangles in viewport space. OnBeginDrag
 * must succeed before OnDrag moves anything, since it records both start points. Axis 0 is X and
 * axis 1 is Y.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum MovementType
{
    /// <summary>The content may be moved anywhere.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content stays inside its edges.</summary>
    Clamped,
}

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (this node unless set; give it a mask to clip)
/// by dragging, with inertia and an elastic edge, and by the mouse wheel (<see cref="ScrollSensitivity"/>
/// canvas units per notch). <see cref="VerticalNormalizedPosition"/> is 0 at the bottom and 1 at the top; a
/// linked scrollbar follows it and sets it. Content smaller than the viewport rests at its pivot's edge.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? content;
    private RectTransform? viewport;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    [NonSerialized] private readonly UiEvent<Vector2> onValueChanged = new();
    [NonSerialized] private bool dragging;
    [NonSerialized] private Vector2 pointerStart;
    [NonSerialized] private Vector2 contentStart;
    /// <summary>
    /// NaN compares unequal to any position, so the first LateUpdate with content raises the change
    /// event, and velocity is not measured until a real previous position exists.
    /// </summary>
    [NonSerialized] private Vector2 previousPosition = new(float.NaN);
    [NonSerialized] private Vector2 velocity;

    public RectTransform? Content { get => content; set => content = value; }

    public RectTransform Viewport
    {
        get => viewport ?? UiNodes.RectOf(GameObject);
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 60f;

    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public UiEvent<Vector2> OnValueChanged => onValueChanged;

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        // The old bar is unlinked before the field changes; otherwise it would go on scrolling
        // this content after being replaced.
        set { Unlink(horizontalScrollbar, SetHorizontalFromBar); horizontalScrollbar = value; Link(value, SetHorizontalFromBar); }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set { Unlink(verticalScrollbar, SetVerticalFromBar); verticalScrollbar = value; Link(value, SetVerticalFromBar); }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the bottom of the content, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Records the pointer in viewport space and the content's position. If the pointer cannot be
    /// converted, dragging is not set and the following OnDrag calls do nothing. Clearing the
    /// velocity makes a grab stop content that is still gliding.
    /// </summary>
    public void OnBeginDrag(PointerEventData data)
    {
        if (content is null || !UiGeometry.ScreenToLocal(Viewport, data.Position, out pointerStart)) return;
        contentStart = content.AnchoredPosition;
        velocity = Vector2.Zero;
        dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || content is null || !UiGeometry.ScreenToLocal(Viewport, data.Position, out Vector2 local)) return;
        // Measured from the start of the drag rather than from the last event, so pulling past an
        // edge and back returns the content to the same place under the pointer.
        Vector2 position = contentStart + (local - pointerStart);
        // CalculateOffset takes a move relative to where the content is now, hence the
        // subtraction. Adding the result puts the content exactly on its edge; the elastic branch
        // then lets part of the overshoot back in.
        Vector2 offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            Vector2 view = Viewport.Rect.Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data) => dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (content is null) return;
        float amount = data.ScrollDelta * ScrollSensitivity;
        Vector2 position = content.AnchoredPosition;
        // The wheel drives one axis: vertical when enabled, horizontal only when vertical is off.
        // A positive delta lowers the content and so reveals what is above. In elastic mode it may
        // pass the edge, and LateUpdate brings it back.
        if (Vertical) position.Y -= amount;
        else if (Horizontal) position.X += amount;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void Awake()
    {
        // Setting a bar already linked it unless this is a clone, whose bars are new objects.
        Unlink(horizontalScrollbar, SetHorizontalFromBar);
        Link(horizontalScrollbar, SetHorizontalFromBar);
        Unlink(verticalScrollbar, SetVerticalFromBar);
        Link(verticalScrollbar, SetVerticalFromBar);
    }

    protected internal override void OnDisable()
    {
        // LateUpdate holds back spring and inertia while this is set, so a drag cut short by
        // disabling must not leave it on.
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content is null) return;
        float dt = Engine.Core.Time.UnscaledDeltaTime;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        // A nonzero offset is enough to enter with no velocity, which pulls content back after it
        // shrinks or the viewport grows. The dt check skips frames without elapsed time and
        // protects the division in SmoothDamp.
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0)
        {
            Vector2 position = content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = Get(velocity, axis);
                float p = Get(position, axis);
                if (MovementType == MovementType.Elastic && Get(offset, axis) != 0)
                {
                    // The target is the edge itself, as the offset is the distance back to it.
                    // Speeds under 1 unit per second are cut to zero so the motion ends instead of
                    // creeping on.
                    p = SmoothDamp(p, p + Get(offset, axis), ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: two frames
                    // of 0.01 s slow the content as much as one of 0.02 s.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                Put(ref velocity, axis, v);
                Put(ref position, axis, p);
            }
            // Inertia may have carried the content over an edge in this step, and clamped mode has
            // no spring to return it.
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
            SetContentPosition(position);
        }
        // Blends in this frame's speed with weight 10 * dt, about 0.17 at 60 frames per second, so
        // one jerky frame does not decide the throw. Holding the pointer still before release lets
        // the velocity fade. It must run before previousPosition is updated below.
        if (dragging && Inertia && dt > 0 && !float.IsNaN(previousPosition.X))
        {
            Vector2 newVelocity = (content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, newVelocity, MathF.Min(1, dt * 10));
        }
        // The bars also follow the content's size, which rows change without moving it.
        UpdateScrollbars();
        Vector2 now = content.AnchoredPosition;
        // Several moves within a frame raise one event. The position is stored before the call, so
        // a move made by a listener is reported on the next frame.
        if (now != previousPosition)
        {
            previousPosition = now;
            onValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>
    /// Keeps the current coordinate on an axis that is switched off, which lets callers compute
    /// both axes without checking.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        if (content is null) return;
        if (!Horizontal) position.X = content.AnchoredPosition.X;
        if (!Vertical) position.Y = content.AnchoredPosition.Y;
        if (position != content.AnchoredPosition) content.AnchoredPosition = position;
    }

    /// <summary>
    /// The hidden length left or below the viewport, divided by all the hidden length. With a view
    /// of 400 from 0 and content of 1000 starting at -150, this gives 150 / 600 = 0.25. Content
    /// pulled past an edge gives a result outside 0 to 1.
    /// </summary>
    private float GetNormalized(int axis)
    {
        (Vector2 viewMin, Vector2 viewMax, Vector2 contentMin, Vector2 contentMax) = Bounds(Vector2.Zero);
        float contentSize = Get(contentMax - contentMin, axis), viewSize = Get(viewMax - viewMin, axis);
        if (contentSize <= viewSize) return Get(viewMin, axis) > Get(contentMin, axis) ? 1 : 0;
        return (Get(viewMin, axis) - Get(contentMin, axis)) / (contentSize - viewSize);
    }

    /// <summary>
    /// Inverts GetNormalized: for 600 hidden units and a value of 0.25, the content's lower edge
    /// must lie 150 below the viewport's. It writes the position directly, so the Horizontal and
    /// Vertical switches do not stop it, and the change event follows from LateUpdate.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (content is null) return;
        (Vector2 viewMin, Vector2 viewMax, Vector2 contentMin, Vector2 contentMax) = Bounds(Vector2.Zero);
        float hidden = Get(contentMax - contentMin, axis) - Get(viewMax - viewMin, axis);
        float wantedMin = Get(viewMin, axis) - Math.Clamp(value, 0, 1) * hidden;
        float shift = wantedMin - Get(contentMin, axis);
        if (MathF.Abs(shift) <= 0.01f) return;
        Vector2 position = content.AnchoredPosition;
        Put(ref position, axis, Get(position, axis) + shift);
        content.AnchoredPosition = position;
        Put(ref velocity, axis, 0);
        UpdateScrollbars();
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move back to sit inside its edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || content is null) return Vector2.Zero;
        (Vector2 viewMin, Vector2 viewMax, Vector2 contentMin, Vector2 contentMax) = Bounds(delta);
        Vector2 offset = Vector2.Zero;
        if (Horizontal)
        {
            // Bounds makes the content at least as large as the viewport, so at most one side per
            // axis can show a gap. A left edge at 30 in a view starting at 0 gives -30.
            if (contentMin.X > viewMin.X) offset.X = viewMin.X - contentMin.X;
            else if (contentMax.X < viewMax.X) offset.X = viewMax.X - contentMax.X;
        }
        if (Vertical)
        {
            if (contentMin.Y > viewMin.Y) offset.Y = viewMin.Y - contentMin.Y;
            else if (contentMax.Y < viewMax.Y) offset.Y = viewMax.Y - contentMax.Y;
        }
        return offset;
    }

    /// <summary>The viewport's rect and the content's (grown to the viewport's size about its pivot) in viewport space.</summary>
    private (Vector2 ViewMin, Vector2 ViewMax, Vector2 ContentMin, Vector2 ContentMax) Bounds(Vector2 delta)
    {
        RectTransform view = Viewport;
        UiRect v = view.Rect;
        if (content is null) return (v.Min, v.Max, v.Min, v.Max);
        UiRect c = content.Rect;
        Vector2 scale = new(content.LocalScale.X, content.LocalScale.Y);
        Vector2 origin;
        // A direct child of the viewport already has its position in viewport space; any other
        // parent needs the trip through world space.
        if (ReferenceEquals(content.Parent, view)) origin = content.AnchorReference() + content.AnchoredPosition;
        else
        {
            Vector3 world = content.Parent?.TransformPoint(new Vector3(content.AnchorReference() + content.AnchoredPosition, 0)) ?? Vector3.Zero;
            Vector3 inView = view.InverseTransformPoint(world);
            origin = new Vector2(inView.X, inView.Y);
        }
        origin += delta;
        Vector2 min = origin + c.Min * scale, max = origin + c.Max * scale;
        Vector2 size = max - min, viewSize = v.Size;
        for (int axis = 0; axis < 2; axis++)
        {
            // Grows smaller content by sharing the spare space around its pivot. With a view 400
            // high, content 300 high and pivot Y of 1, the lower edge drops by 100 and the top
            // stays, so the content settles at the top.
            float excess = Get(viewSize, axis) - Get(size, axis);
            if (excess <= 0) continue;
            float pivot = Get(content.Pivot, axis);
            Put(ref min, axis, Get(min, axis) - excess * pivot);
            Put(ref max, axis, Get(max, axis) + excess * (1 - pivot));
        }
        return (v.Min, v.Max, min, max);
    }

    private void UpdateScrollbars()
    {
        if (content is null) return;
        (Vector2 viewMin, Vector2 viewMax, Vector2 contentMin, Vector2 contentMax) = Bounds(Vector2.Zero);
        Vector2 view = viewMax - viewMin, all = contentMax - contentMin;
        if (horizontalScrollbar is { } h && h)
        {
            h.Size = all.X > 0 ? Math.Clamp(view.X / all.X, 0, 1) : 1;
            // Setting the bar without notifying keeps it from calling back into SetNormalized,
            // which would clamp an elastic overshoot and cancel the velocity.
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (verticalScrollbar is { } vb && vb)
        {
            vb.Size = all.Y > 0 ? Math.Clamp(view.Y / all.Y, 0, 1) : 1;
            vb.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void SetHorizontalFromBar(float value) => SetNormalized(0, value);

    private void SetVerticalFromBar(float value) => SetNormalized(1, value);

    private static void Link(Scrollbar? bar, Action<float> listener) => bar?.OnValueChanged.AddListener(listener);

    private static void Unlink(Scrollbar? bar, Action<float> listener) => bar?.OnValueChanged.RemoveListener(listener);

    /// <summary>
    /// Overshoot shown for a given pull, with the pull's sign: it grows ever more slowly and stays
    /// below the view size. A pull of 100 in a view of 400 gives (1 - 1 / 1.1375) * 400, about 48.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Steps a damped spring toward the target, carrying its speed between frames through the
    /// velocity argument. The polynomial in exp stands in for e to the power -x and stays stable
    /// for large steps. Needs dt above zero.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step crossed the target; landing on it with zero velocity prevents
        // oscillation around the edge.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Put(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }
}
