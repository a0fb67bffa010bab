using Game.Frame;
using Game.Net.Protocol;

namespace Game.UI.Kit;

/// <summary>
/// The life of one screen, shared by <see cref="ScreenBase"/> and <see cref="PopupScreen"/>: the subscriptions it
/// owns (dropped when it is destroyed), its back-key handler (registered while it is shown) and the rewrite of its
/// texts on its first frame and whenever the texts change.
/// </summary>
internal sealed class ScreenLife(Func<bool> onBackKey, Action refreshTexts)
{
    private readonly List<Action> unsubscribes = new();
    // a question open over the screen takes the press
    private readonly Func<bool> backHandler = () => !UICommonPopup.HoldsBackKey && onBackKey();
    private AndroidBackButton? backButton;
    private ServerRequests? requests;
    private bool destroyed;

    /// <summary>The screen's server requests; made, and subscribed to the dispatcher's events, on first use.</summary>
    public ServerRequests Requests
    {
        get
        {
            if (requests is not null) return requests;
            var made = new ServerRequests();
            ListenSuccess(made.Received);
            ListenFailure(made.Failed);
            return requests = made;
        }
    }

    public void Subscribe(Action subscribe, Action unsubscribe)
    {
        if (destroyed) return;
        subscribe();
        unsubscribes.Add(unsubscribe);
    }

    public void ListenSuccess(ProcessPacket.RecvSuccessPacketHandler handler) =>
        Subscribe(() => ProcessPacket.RecvSuccessPacketEvent += handler, () => ProcessPacket.RecvSuccessPacketEvent -= handler);

    public void ListenFailure(ProcessPacket.RecvFailPacketHandler handler) =>
        Subscribe(() => ProcessPacket.RecvFailPacketEvent += handler, () => ProcessPacket.RecvFailPacketEvent -= handler);

    public void Shown()
    {
        backButton = AndroidBackButton.Instance;
        backButton?.AddBackButtonHandler(backHandler);
    }

    public void Hidden()
    {
        backButton?.RemoveBackButtonHandler(backHandler);
        backButton = null;
    }

    public void FirstFrame()
    {
        DataText.TextsChangedHandler handler = () => refreshTexts();
        Subscribe(() => DataText.TextsChangedEvent += handler, () => DataText.TextsChangedEvent -= handler);
        refreshTexts();
    }

    public void Destroyed()
    {
        Hidden();
        destroyed = true;
        for (int i = unsubscribes.Count - 1; i >= 0; i--) unsubscribes[i]();
        unsubscribes.Clear();
    }
}
