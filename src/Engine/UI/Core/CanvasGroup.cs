using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: <see cref="Alpha"/> multiplies every graphic below, <see cref="Interactable"/>
/// false makes every selectable below refuse input, <see cref="BlocksRaycasts"/> false lets presses pass through
/// the subtree's graphics. With <see cref="IgnoreParentGroups"/> the groups above have no effect here.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    protected internal override void Awake() => UiNodes.RectOf(GameObject).group = this;

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rect && ReferenceEquals(rect.group, this)) rect.group = null;
    }

    /// <summary>False when an enabled group on <paramref name="node"/> or above (up to one ignoring its parents) is not interactable.</summary>
    public static bool AllowInteraction(Transform node)
    {
        for (Transform? t = node; t is not null; t = t.Parent)
        {
            if (t is not RectTransform { group: { } g } || !g || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
