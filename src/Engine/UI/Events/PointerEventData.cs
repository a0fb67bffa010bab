using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The pointer's state as the handlers see it; positions are logical screen pixels (top-left origin, y down).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel amount of a scroll event (positive: away from the user, to see what is above).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object whose graphic is under the pointer.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A release over the pressed object counts as a click; cleared when a drag begins elsewhere.</summary>
    public bool EligibleForClick { get; internal set; }

    public bool IsPressed { get; internal set; }
}
