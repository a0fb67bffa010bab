using Engine.Core;
using Engine.Diagnostics;

namespace Game.UI.Kit;

/// <summary>
/// Where a screen of another module is shown from: the screen registered under the key is made under its canvas on
/// the first showing and shown again after; while no screen is registered under the key nothing opens, with one
/// log line per attempt.
/// </summary>
public sealed class ScreenHost(string key)
{
    private GameObject? screen;

    public string Key { get; } = key;

    /// <summary>The screen once made (and not destroyed since), shown or not.</summary>
    public GameObject? Screen => screen is not null && screen ? screen : null;

    public bool IsShown => Screen is { ActiveSelf: true };

    /// <summary>Shows the screen, making it first when needed; null while no screen is registered under the key.</summary>
    public GameObject? Show()
    {
        if (Screen is { } made)
        {
            made.SetActive(true);
            return made;
        }
        if (!ScreenRegistry.IsRegistered(Key))
        {
            Log.Info($"screen \"{Key}\" is not available yet");
            return null;
        }
        return screen = ScreenRegistry.Open(Key);
    }

    /// <summary>The component of the screen, showing it first; null when it is not available or lacks one.</summary>
    public T? Show<T>() where T : class => Show()?.GetComponent<T>();
}
