using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;

namespace Game.UI.Main;

/// <summary>The main canvas until the battle and the main screen exist: it says that the hero is ready.</summary>
public sealed class MainCanvasPlaceholder : Behaviour
{
    public const string CanvasName = "Canvas Main";
    public const string ReadyText = "The hero is ready";

    public static GameObject Build()
    {
        UiNode canvas = UiNode.Canvas(CanvasName, 0);
        canvas.Image(new Color32(28, 60, 40));
        canvas.Child("Text_Ready").Size(1000, 160).Label(ReadyText, 72);
        canvas.Add<MainCanvasPlaceholder>();
        return canvas.GameObject;
    }

    protected override void Start() => Popup.SetCanvas();
}
