using Engine.Core;
using Engine.Diagnostics;
using Game.UI.Kit;

namespace Game.UI.Contents;

/// <summary>The popups the contents pages open: made by key under their canvas on first use, shown again after.</summary>
public static class ContentsPopups
{
    /// <summary>Shows <paramref name="popup"/>, making it from <paramref name="key"/> when there is none yet; answers the popup, or null with a log line when the key is not registered.</summary>
    public static GameObject? Show(GameObject? popup, string key)
    {
        if (popup is null || !popup)
        {
            if (!ScreenRegistry.IsRegistered(key))
            {
                Log.Info($"contents: \"{key}\" is not available yet");
                return null;
            }
            popup = ScreenRegistry.Open(key);
            popup.SetActive(false);
        }
        popup.SetActive(true);
        return popup;
    }
}
