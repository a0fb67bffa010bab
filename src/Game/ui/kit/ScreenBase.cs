using Engine.Core;
using Game.Net.Protocol;

namespace Game.UI.Kit;

/// <summary>
/// The base of a screen that is not a popup. It owns its subscriptions: those made through
/// <see cref="Subscribe"/>, <see cref="ListenSuccess"/> and <see cref="ListenFailure"/> are dropped when the screen
/// is destroyed (the player model's and the dispatcher's events also skip a destroyed listener on their own). While
/// shown it hears the back key through <see cref="OnBackKey"/>; it writes its labels in <see cref="RefreshTexts"/>
/// on its first frame and again whenever the texts change.
/// <para>The engine callbacks are sealed: a screen overrides <see cref="Created"/> (when its template is built: find
/// widgets by child path, subscribe), <see cref="Shown"/>, <see cref="Hidden"/>, <see cref="FirstFrame"/> (after the
/// texts) and <see cref="Destroyed"/>.</para>
/// </summary>
public abstract class ScreenBase : Behaviour
{
    [NonSerialized] private ScreenLife? life;

    private ScreenLife Life => life ??= new ScreenLife(OnBackKey, RefreshTexts);

    protected sealed override void Awake() => Created();

    protected sealed override void OnEnable()
    {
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

    /// <summary>Writes every label that comes from a text alias.</summary>
    protected virtual void RefreshTexts() { }

    /// <summary>A press of the back key while the screen is shown; true when the screen handled it.</summary>
    protected virtual bool OnBackKey() => false;

    /// <summary>Runs <paramref name="subscribe"/> now and <paramref name="unsubscribe"/> when the screen is destroyed.</summary>
    protected void Subscribe(Action subscribe, Action unsubscribe) => Life.Subscribe(subscribe, unsubscribe);

    protected void ListenSuccess(ProcessPacket.RecvSuccessPacketHandler handler) => Life.ListenSuccess(handler);

    protected void ListenFailure(ProcessPacket.RecvFailPacketHandler handler) => Life.ListenFailure(handler);

    /// <summary>The screen's requests: answer handlers by id and buttons that stay off until their answer.</summary>
    protected ServerRequests Requests => Life.Requests;
}
