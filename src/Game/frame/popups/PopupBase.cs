using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The base of every popup screen: showing it (activating its object) puts it on the popup stack, and
/// <see cref="Hide"/> takes it off and deactivates it. A subclass that overrides either keeps that contract.
/// A popup that stops showing by other means (made active and switched off at once, its parent hidden, destroyed)
/// takes its entry off too, so the stack holds only popups the player sees and no back press closes nothing.
/// </summary>
public abstract class PopupBase : Behaviour
{
    protected override void OnEnable()
    {
        PopupManager.Instance?.AddPopup(this);
    }

    protected override void OnDisable()
    {
        PopupManager.Instance?.DelPopup(this);
    }

    /// <summary>Hides the popup; <paramref name="force"/> leaves the stack alone (the caller has already taken the entry).</summary>
    public virtual void Hide(bool force)
    {
        if (!force) PopupManager.Instance?.DelPopup(this);
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }
}
