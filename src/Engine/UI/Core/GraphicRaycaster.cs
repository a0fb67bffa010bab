using Engine.Core;

namespace Engine.UI;

/// <summary>Lets a canvas take pointer input. Disable it to keep the canvas drawn but let presses pass through to canvases below.</summary>
public sealed class GraphicRaycaster : Behaviour
{
}
