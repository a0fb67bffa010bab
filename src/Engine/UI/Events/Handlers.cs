using Engine.Input;

namespace Engine.UI;

// Components implement these to receive pointer events; the router looks from the object under the
// pointer up through its parents and gives each event to the first enabled component that implements it.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData data); }

public interface IPointerExitHandler { void OnPointerExit(PointerEventData data); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }

public interface IDragHandler { void OnDrag(PointerEventData data); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }

public interface IScrollHandler { void OnScroll(PointerEventData data); }

/// <summary>A widget that takes keyboard focus when pressed and then receives typed text and keys.</summary>
public interface IFocusHandler
{
    void OnFocus();

    void OnBlur();

    void OnText(char character);

    void OnKey(Key key);
}
