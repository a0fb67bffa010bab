using Engine.Core;

namespace Engine.UI;

internal static class UiNodes
{
    /// <summary>The object's rect transform, replacing its plain transform when it has none yet.</summary>
    public static RectTransform RectOf(GameObject gameObject) =>
        gameObject.Transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
}
