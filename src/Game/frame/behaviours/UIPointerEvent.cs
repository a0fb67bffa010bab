using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>Reports press, hold (each frame while down) and release of its UI element as events.</summary>
public sealed class UIPointerEvent : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [NonSerialized] public readonly UiEvent onPressed = new();
    [NonSerialized] public readonly UiEvent onDown = new();
    [NonSerialized] public readonly UiEvent onUp = new();

    public bool IsDown { get; private set; }

    public void OnPointerDown(PointerEventData data)
    {
        IsDown = true;
        onDown.Invoke();
    }

    public void OnPointerUp(PointerEventData data)
    {
        IsDown = false;
        onUp.Invoke();
    }

    protected override void Update()
    {
        if (IsDown) onPressed.Invoke();
    }
}
