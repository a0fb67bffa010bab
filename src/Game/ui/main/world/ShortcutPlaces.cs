using Engine.Core;
using Engine.UI;

namespace Game.UI.Main;

/// <summary>
/// Keeps the world display's shortcut buttons in their places while the player sees them: a button that hides then
/// keeps its cell in the columns, unseen and taking no presses, so the buttons after it stay where the player's
/// finger expects them (a popup that closes and hides its button opens nothing else under it). The held cells leave
/// the columns while the columns are out of view (faded out for a content's entry, or before their first frame);
/// a held button shown again takes its own cell back.
/// </summary>
public sealed class ShortcutPlaces
{
    private readonly HashSet<GameObject> held = [];

    /// <summary>Whether the player sees the columns: only then do hidden buttons keep their cells.</summary>
    public bool InView { get; private set; }

    /// <summary>Shows or hides <paramref name="button"/>, one of the columns' buttons.</summary>
    public void Show(GameObject button, bool shown)
    {
        if (shown)
        {
            if (held.Remove(button)) Hold(button, false);
            else if (!button.ActiveSelf) button.SetActive(true);
        }
        else if (button.ActiveSelf && !held.Contains(button))
        {
            if (InView)
            {
                held.Add(button);
                Hold(button, true);
            }
            else
            {
                button.SetActive(false);
            }
        }
    }

    /// <summary>The columns come into view or leave it; leaving it lets the held buttons go, and the columns close up.</summary>
    public void SetInView(bool inView)
    {
        InView = inView;
        if (inView) return;
        foreach (GameObject button in held)
        {
            if (!button) continue;
            Hold(button, false);
            button.SetActive(false);
        }
        held.Clear();
    }

    private static void Hold(GameObject button, bool hold)
    {
        CanvasGroup group = button.GetComponent<CanvasGroup>() ?? button.AddComponent<CanvasGroup>();
        group.Alpha = hold ? 0 : 1;
        group.Interactable = group.BlocksRaycasts = !hold;
    }
}
