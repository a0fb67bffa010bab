using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns the frame's input events into widget events, right after input is taken. The pointer (pointer 0;
/// other touches are ignored) hits the topmost raycast target drawn last frame on a canvas that accepts
/// input; that target takes the press even when nothing on it handles one, so a cover blocks what lies under
/// it. Handlers are found from the hit object up through its parents. A press that moves further than
/// <see cref="DragThreshold"/> starts a drag on the nearest drag handler; when that is another object, the
/// press is released there and no click follows. Typed text and keys go to the focused widget.
/// </summary>
public sealed class EventRouter
{
    /// <summary>How far (logical pixels) a pressed pointer moves before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly UiSystem ui;
    private readonly PointerEventData pointer = new();
    private IFocusHandler? focused;

    internal EventRouter(UiSystem ui) => this.ui = ui;

    /// <summary>The widget receiving typed text, if any.</summary>
    public IFocusHandler? Focused => focused is Component c && !c ? null : focused;

    /// <summary>The object whose raycast target is topmost at <paramref name="screen"/>, or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        IReadOnlyList<HitTarget> targets = ui.Drawer.Targets;
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            HitTarget t = targets[i];
            if (!t.Graphic || !t.Graphic.IsActiveAndEnabled || !t.Canvas || !t.Canvas.AcceptsInput) continue;
            if (t.Contains(screen)) return t.Graphic.GameObject;
        }
        return null;
    }

    /// <summary>Gives focus to a widget (null: none); the old one is blurred first.</summary>
    public void SetFocus(IFocusHandler? handler)
    {
        IFocusHandler? old = Focused;
        if (ReferenceEquals(old, handler)) return;
        focused = handler;
        old?.OnBlur();
        handler?.OnFocus();
    }

    internal void Process()
    {
        foreach (InputEvent e in FrameInput.Events)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerDown when e.PointerId == 0: Press(e.Position); break;
                case InputEventKind.PointerMove when e.PointerId == 0: Move(e.Position); break;
                case InputEventKind.PointerUp when e.PointerId == 0: Release(e.Position); break;
                case InputEventKind.Wheel: Scroll(e.Position, e.Wheel); break;
                case InputEventKind.Text: Focused?.OnText(e.Character); break;
                case InputEventKind.KeyDown: Focused?.OnKey(e.Key); break;
            }
        }
    }

    private void Press(Vector2 position)
    {
        if (pointer.IsPressed) Release(pointer.Position);
        GameObject? hit = Raycast(position);
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.PressPosition = position;
        pointer.Dragging = false;
        pointer.IsPressed = true;
        Hover(hit);

        GameObject? press = Send<IPointerDownHandler>(hit, static (h, d) => h.OnPointerDown(d));
        if (press is null) Handler<IPointerClickHandler>(hit, out press);
        pointer.PointerPress = press;
        pointer.EligibleForClick = true;
        Handler<IDragHandler>(hit, out GameObject? drag);
        pointer.PointerDrag = drag;

        IFocusHandler? focus = Handler<IFocusHandler>(hit, out GameObject? focusObject);
        SetFocus(ReferenceEquals(focusObject, press) ? focus : null);
    }

    private void Move(Vector2 position)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        Hover(Raycast(position));
        if (!pointer.IsPressed || pointer.PointerDrag is not { } drag || !drag) return;
        if (!pointer.Dragging && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.Dragging = true;
            SendTo<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
            if (pointer.PointerPress is { } press && !ReferenceEquals(press, drag))
            {
                SendTo<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
            }
        }
        if (pointer.Dragging) SendTo<IDragHandler>(drag, static (h, d) => h.OnDrag(d));
    }

    private void Release(Vector2 position)
    {
        if (!pointer.IsPressed) return;
        if (position != pointer.Position) Move(position);
        pointer.IsPressed = false;
        GameObject? hit = Raycast(position);
        if (pointer.PointerPress is { } press && press)
        {
            SendTo<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
            Handler<IPointerClickHandler>(hit, out GameObject? clickObject);
            if (pointer.EligibleForClick && ReferenceEquals(clickObject, press))
                SendTo<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d));
        }
        if (pointer.Dragging && pointer.PointerDrag is { } drag && drag)
            SendTo<IEndDragHandler>(drag, static (h, d) => h.OnEndDrag(d));
        pointer.Dragging = false;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
    }

    private void Scroll(Vector2 position, float amount)
    {
        pointer.ScrollDelta = amount;
        Send<IScrollHandler>(Raycast(position), static (h, d) => h.OnScroll(d));
        pointer.ScrollDelta = 0;
    }

    private void Hover(GameObject? hit)
    {
        if (ReferenceEquals(hit, pointer.Hovered)) return;
        GameObject? old = pointer.Hovered;
        pointer.Hovered = hit;
        if (old is not null && old) Send<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d));
        if (hit is not null) Send<IPointerEnterHandler>(hit, static (h, d) => h.OnPointerEnter(d));
    }

    private GameObject? Send<T>(GameObject? start, Action<T, PointerEventData> call) where T : class
    {
        T? handler = Handler(start, out GameObject? owner, call);
        return handler is null ? null : owner;
    }

    private T? Handler<T>(GameObject? start, out GameObject? owner, Action<T, PointerEventData> call) where T : class
    {
        T? handler = Handler<T>(start, out owner);
        if (handler is not null) Invoke(handler, call);
        return handler;
    }

    private void SendTo<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        if (FirstOn<T>(target) is { } handler) Invoke(handler, call);
    }

    private void Invoke<T>(T handler, Action<T, PointerEventData> call) where T : class
    {
        try { call(handler, pointer); }
        catch (Exception e) { Diagnostics.Log.Error($"UI event handler {handler.GetType().Name} failed", e); }
    }

    /// <summary>The first enabled component implementing <typeparamref name="T"/> on <paramref name="start"/> or above.</summary>
    internal static T? Handler<T>(GameObject? start, out GameObject? owner) where T : class
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
        {
            if (FirstOn<T>(t.GameObject) is { } handler)
            {
                owner = t.GameObject;
                return handler;
            }
        }
        owner = null;
        return null;
    }

    private static T? FirstOn<T>(GameObject target) where T : class
    {
        List<Component> components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is T match && !c.destroyed && (c is not Behaviour b || b.IsActiveAndEnabled)) return match;
        }
        return null;
    }
}
