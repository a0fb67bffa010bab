/*
 * Passes the pointer events this object receives to listeners chosen by kind. Each handler method
 * names its kind and hands the data to Fire, which looks up that kind's slot in an array;
 * AddListener and the indexer fill the slots on demand.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The numeric values index EventTrigger's array, whose length is the number of names here, so they
/// must run from 0 without gaps.
/// </summary>
public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
    PointerEnter,
    PointerExit,
    BeginDrag,
    Drag,
    EndDrag,
}

/// <summary>Listeners for any pointer event on this object, for screens that react to a press without a button.</summary>
public sealed class EventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [NonSerialized] private readonly UiEvent<PointerEventData>?[] events = new UiEvent<PointerEventData>?[Enum.GetValues<EventTriggerType>().Length];

    /// <summary>The event of one kind (made on first use).</summary>
    public UiEvent<PointerEventData> this[EventTriggerType type] => events[(int)type] ??= new UiEvent<PointerEventData>();

    public void AddListener(EventTriggerType type, Action<PointerEventData> listener) => this[type].AddListener(listener);

    public void OnPointerDown(PointerEventData data) => Fire(EventTriggerType.PointerDown, data);

    public void OnPointerUp(PointerEventData data) => Fire(EventTriggerType.PointerUp, data);

    public void OnPointerClick(PointerEventData data) => Fire(EventTriggerType.PointerClick, data);

    public void OnPointerEnter(PointerEventData data) => Fire(EventTriggerType.PointerEnter, data);

    public void OnPointerExit(PointerEventData data) => Fire(EventTriggerType.PointerExit, data);

    public void OnBeginDrag(PointerEventData data) => Fire(EventTriggerType.BeginDrag, data);

    public void OnDrag(PointerEventData data) => Fire(EventTriggerType.Drag, data);

    public void OnEndDrag(PointerEventData data) => Fire(EventTriggerType.EndDrag, data);

    /// <summary>
    /// Reads the slot directly rather than through the indexer, so an event kind nobody has asked
    /// for allocates nothing and is dropped.
    /// </summary>
    private void Fire(EventTriggerType type, PointerEventData data) => events[(int)type]?.Invoke(data);
}
