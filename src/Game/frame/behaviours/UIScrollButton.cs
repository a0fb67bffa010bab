using Engine.UI;

namespace Game.Frame;

/// <summary>A <see cref="UIButton"/> in a scroll list that passes drags on to the scroll view, so the list still scrolls.</summary>
public sealed class UIScrollButton : UIButton
{
    [NonSerialized] private ScrollRect? scrollRect;
    [NonSerialized] private bool setUp;

    protected override void Start()
    {
        SetUpButton();
        UpdateScrollRectEvent();
        setUp = true;
    }

    protected override void OnEnable()
    {
        // The first showing comes before the first frame's set-up, which binds then.
        if (setUp) UpdateScrollRectEvent();
    }

    /// <summary>Binds the drag forwarding to the nearest scroll view above, replacing an earlier binding.</summary>
    public void UpdateScrollRectEvent()
    {
        if (scrollRect is not null)
        {
            trg![EventTriggerType.BeginDrag].RemoveAllListeners();
            trg[EventTriggerType.Drag].RemoveAllListeners();
            trg[EventTriggerType.EndDrag].RemoveAllListeners();
        }
        scrollRect = Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>();
        if (scrollRect is null) return;
        ScrollRect view = scrollRect;
        trg![EventTriggerType.BeginDrag].AddListener(view.OnBeginDrag);
        trg[EventTriggerType.Drag].AddListener(view.OnDrag);
        trg[EventTriggerType.EndDrag].AddListener(view.OnEndDrag);
    }
}
