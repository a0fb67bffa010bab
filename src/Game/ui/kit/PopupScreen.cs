using Game.Frame;
using Game.Net.Protocol;

namespace Game.UI.Kit;

/// <summary>
/// The base of a popup screen: <see cref="PopupBase"/>'s stack contract (showing pushes it, <see cref="PopupBase.Hide"/>
/// pops it) with the life of <see cref="ScreenBase"/> (owned subscriptions, back key while shown, texts).
/// <para>A popup that owns its showing step sets <see cref="OwnsShow"/>: showing it then pushes nothing, and it calls
/// <see cref="PushSelf"/> where its own step does. One that owns its hiding step overrides
/// <see cref="PopupBase.Hide"/> and calls <see cref="PopSelf"/> unless forced (the back key has already popped it).</para>
/// </summary>
public abstract class PopupScreen : PopupBase
{
    [NonSerialized] private ScreenLife? life;

    private ScreenLife Life => life ??= new ScreenLife(OnBackKey, RefreshTexts);

    /// <summary>True when the popup pushes itself on the stack instead of being pushed when shown.</summary>
    protected virtual bool OwnsShow => false;

    protected sealed override void Awake() => Created();

    protected sealed override void OnEnable()
    {
        if (!OwnsShow) base.OnEnable();
        Life.Shown();
        Shown();
    }

    protected sealed override void Start()
    {
        Life.FirstFrame();
        FirstFrame();
    }

    protected sealed override void OnDisable()
    {
        base.OnDisable();
        Life.Hidden();
        Hidden();
    }

    protected sealed override void OnDestroy()
    {
        Life.Destroyed();
        Destroyed();
    }

    protected virtual void Created() { }

    protected virtual void Shown() { }

    protected virtual void FirstFrame() { }

    protected virtual void Hidden() { }

    protected virtual void Destroyed() { }

    protected virtual void RefreshTexts() { }

    protected virtual bool OnBackKey() => false;

    /// <summary>Puts the popup on the stack when the popup manager exists.</summary>
    protected void PushSelf() => PopupManager.Instance?.AddPopup(this);

    /// <summary>Takes the popup's entry off the stack.</summary>
    protected void PopSelf() => PopupManager.Instance?.DelPopup(this);

    protected void Subscribe(Action subscribe, Action unsubscribe) => Life.Subscribe(subscribe, unsubscribe);

    protected void ListenSuccess(ProcessPacket.RecvSuccessPacketHandler handler) => Life.ListenSuccess(handler);

    protected void ListenFailure(ProcessPacket.RecvFailPacketHandler handler) => Life.ListenFailure(handler);

    /// <summary>The screen's requests: answer handlers by id and buttons that stay off until their answer.</summary>
    protected ServerRequests Requests => Life.Requests;
}
