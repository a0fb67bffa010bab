using Engine.Core;
using Engine.Input;

namespace Game.Frame;

/// <summary>
/// Runs the registered back handlers on every press of the back key: first the named ones, then the plain ones,
/// each once, in order (every handler runs even after one has handled the press); when none handled it, the exit
/// action runs. A handler added during a press first runs on the next press.
/// </summary>
public sealed class AndroidBackButton : Behaviour
{
    static AndroidBackButton() => StaticState.RegisterReset(static () => Instance = null);

    public static AndroidBackButton? Instance { get; private set; }

    private readonly List<Func<bool>> onBackButton = new();
    private readonly List<(string Name, Func<bool> Handler)> onBackPopup = new();

    /// <summary>Runs when no back handler handled a press.</summary>
    public event Action? onExitButton;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void AddBackButtonHandler(Func<bool> handler) => onBackButton.Add(handler);

    public void RemoveBackButtonHandler(Func<bool> handler) => onBackButton.Remove(handler);

    public void AddBackPopupHandler(string name, Func<bool> handler)
    {
        if (onBackPopup.Exists(entry => entry.Name == name)) return;
        onBackPopup.Add((name, handler));
    }

    public void RemoveBackPopupHandler(string name, Func<bool> handler)
    {
        int at = onBackPopup.FindIndex(entry => entry.Name == name);
        if (at >= 0) onBackPopup.RemoveAt(at);
    }

    public void AddExitButtonHandler(Action handler) => onExitButton += handler;

    protected override void Update()
    {
        if (FrameInput.GetKeyDown(Key.Back)) OnBackPressed();
    }

    private void OnBackPressed()
    {
        bool handled = false;
        for (int i = 0; i < onBackPopup.Count; i++) handled |= onBackPopup[i].Handler();
        foreach (Func<bool> handler in onBackButton.ToArray()) handled |= handler();
        if (!handled) onExitButton?.Invoke();
    }
}
