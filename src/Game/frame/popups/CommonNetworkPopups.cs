using Engine.Text;
using Game.Net.Boot;

namespace Game.Frame;

/// <summary>The connection manager's state popups as common popups: content centred, one OK button.</summary>
public sealed class CommonNetworkPopups : INetworkPopups
{
    public void ShowStatePopup(string title, string content, Action onOk) =>
        Popup.ShowOKCancel(Popup.DefaultSize, title, content, HorizontalTextAlignment.Center, onOk, null);
}
