using Engine.UI;

namespace Game.Frame;

/// <summary>
/// The stack of open popups, most recent last. An entry may refer to a popup that has since been destroyed;
/// such an entry still counts until a back press or a hide takes it.
/// </summary>
public sealed class PopupManager : SingletonObject<PopupManager>
{
    private readonly List<PopupBase> popups = new();

    // the frame's toast link shows its toasts through the toast queue from now on
    public override void PreInit() => FrameLinks.Toast = static text => Popup.Notification(text);

    public override void Init() => IsInitialized = true;

    public override void Release() { }

    /// <summary>
    /// Puts the popup on top, and draws it over the other screens of its canvas, so the popup the back key closes
    /// first is the one the player sees on top (a popup made earlier and shown again would otherwise stay drawn
    /// under the one that opened it). A popup shown again while it is still on the stack moves to the top instead
    /// of being listed twice.
    /// </summary>
    public void AddPopup(PopupBase popup)
    {
        int at = popups.LastIndexOf(popup);
        if (at >= 0) popups.RemoveAt(at);
        popups.Add(popup);
        if (popup.Transform.Parent is { } parent && parent.GameObject.GetComponent<Canvas>() is not null)
            popup.Transform.SetAsLastSibling();
    }

    /// <summary>Takes the popup's entry off the stack, wherever it lies; nothing when it has none.</summary>
    public void DelPopup(PopupBase popup)
    {
        int at = popups.LastIndexOf(popup);
        if (at >= 0) popups.RemoveAt(at);
    }

    /// <summary>Takes the top entry and, when it still refers to a live popup, hides that popup with force.</summary>
    public void ClosePopup()
    {
        if (popups.Count == 0) return;
        PopupBase top = popups[^1];
        popups.RemoveAt(popups.Count - 1);
        if (top) top.Hide(true);
    }

    public int GetPopupCount() => popups.Count;
}
