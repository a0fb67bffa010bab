using Engine.Core;
using Game.Frame;

namespace Game.UI.Main;

/// <summary>Starts the main scene's screens on its first frame: the main canvas, then the overlay roots of toasts and common popups.</summary>
public sealed class FieldManager : Behaviour
{
    public CanvasMain? canvasMain;

    protected override void Start()
    {
        canvasMain?.Init();
        Popup.SetCanvas();
    }
}
