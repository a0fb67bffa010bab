using Engine.Core;
using Engine.UI;

namespace Game.Frame;

internal static class UiRects
{
    /// <summary>The object's rect transform; UI templates always carry one.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.Transform as RectTransform ?? throw new InvalidOperationException($"\"{gameObject.Name}\" is not a UI node");
}
