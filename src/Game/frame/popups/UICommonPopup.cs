using Engine.Core;

namespace Game.Frame;

/// <summary>The common OK/Cancel popup: hiding it destroys it, and its back handler goes with it.</summary>
public sealed class UICommonPopup : PopupBase
{
    private Func<bool>? backHandler;

    /// <summary>Registers the popup's back handler for as long as the popup lives.</summary>
    internal void BindBackHandler(Func<bool> handler)
    {
        backHandler = handler;
        AndroidBackButton.Instance?.AddBackButtonHandler(handler);
    }

    public override void Hide(bool force)
    {
        if (!force) PopupManager.Instance?.DelPopup(this);
        EngineObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (backHandler is not null) AndroidBackButton.Instance?.RemoveBackButtonHandler(backHandler);
    }
}
