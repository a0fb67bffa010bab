using Engine.Core;
using Game.Frame;

namespace Game.UI.Main;

/// <summary>
/// Starts the main scene's screens on its first frame: the main canvas, then the overlay roots of toasts and common
/// popups. It runs before the battle's own first frame, so the main canvas hears the first content start.
/// </summary>
[ExecutionOrder(-100)]
public sealed class FieldManager : Behaviour
{
    public CanvasMain? canvasMain;

    protected override void Start()
    {
        canvasMain?.Init();
        Popup.SetCanvas();
    }
}
