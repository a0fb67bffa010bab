using Engine.Text;
using Game.Frame;

namespace Game.Net.Boot;

/// <summary>How the connection manager shows its connection-state popups.</summary>
public interface INetworkPopups
{
    /// <summary>
    /// Shows a popup with the content centred and one OK button that runs <paramref name="onOk"/>. The popup's
    /// scene object is named after <paramref name="title"/>, so it can be found by that name while it is open.
    /// </summary>
    void ShowStatePopup(string title, string content, Action onOk);
}

/// <summary>The game's common popup: the default size, the content centred, only the OK button.</summary>
public sealed class CommonStatePopups : INetworkPopups
{
    public void ShowStatePopup(string title, string content, Action onOk) =>
        Popup.ShowOKCancel(Popup.DefaultSize, title, content, HorizontalTextAlignment.Center, onOk, null, "TEXT_OK", "TEXT_CANCEL", false, error: true);
}
