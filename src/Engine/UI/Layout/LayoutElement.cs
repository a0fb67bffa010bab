using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Overrides the sizes a node reports to the layout group above it; a negative value leaves that size to
/// the node's own content (its graphic or layout group). <see cref="IgnoreLayout"/> takes the node out of
/// its parent's layout altogether.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    protected internal override void Awake() => UiNodes.RectOf(GameObject).layoutElement = this;

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rect && ReferenceEquals(rect.layoutElement, this)) rect.layoutElement = null;
    }
}
