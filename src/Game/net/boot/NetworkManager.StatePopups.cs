using Engine.Core;
using Engine.Hosting;
using Game.Frame;

namespace Game.Net.Boot;

public sealed partial class NetworkManager
{
    private float? timeScaleBeforePopup;

    /// <summary>
    /// Shows the not-connected popup (or the maintenance popup) unless one with its title is open; while the
    /// connection is up an open one is closed instead, and the game runs again.
    /// </summary>
    public void ConnectedStatePopup(bool serverMaintenance)
    {
        string title = FrameLinks.Text(serverMaintenance ? "TEXT_SERVER_MAINTENANCE_TITLE" : "TEXT_NONE_CONNECTED_SERVER_TITLE");
        string content = FrameLinks.Text(serverMaintenance ? "TEXT_SERVER_MAINTENANCE_POPUP_NOTICE" : "TEXT_NONE_CONNECTED_SERVER_BODY");

        GameObject? shown = GameObject.Find(title);
        if (!shown)
        {
            StatePopup(title, content);
        }
        else if (IsConnected())
        {
            EngineObject.Destroy(shown!);
            RestoreTimeScale();
        }
    }

    /// <summary>Freezes the game and shows a popup whose OK quits the app.</summary>
    public void StatePopup(string title, string desc)
    {
        Loading(false);
        timeScaleBeforePopup ??= Time.TimeScale;
        Time.TimeScale = 0f;
        Popups.ShowStatePopup(title, desc, Application.Quit);
    }

    private void RestoreTimeScale()
    {
        if (timeScaleBeforePopup is not { } scale) return;
        Time.TimeScale = scale;
        timeScaleBeforePopup = null;
    }
}
