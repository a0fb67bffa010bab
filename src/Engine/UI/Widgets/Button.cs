namespace Engine.UI;

/// <summary>
/// A pressable widget: <see cref="Pressed"/> when the pointer goes down on it, <see cref="Released"/> when
/// that press ends (also after a drag took it away), and <see cref="OnClick"/> for a press and release on it.
/// A button that is not interactable fires none of them but still takes the press.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [NonSerialized] private readonly UiEvent onClick = new();
    [NonSerialized] private readonly UiEvent pressed = new();
    [NonSerialized] private readonly UiEvent released = new();
    [NonSerialized] private bool pressFired;

    public UiEvent OnClick => onClick;

    public UiEvent Pressed => pressed;

    public UiEvent Released => released;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        pressFired = IsInteractable();
        if (pressFired) pressed.Invoke();
    }

    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        if (!pressFired) return;
        pressFired = false;
        released.Invoke();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
