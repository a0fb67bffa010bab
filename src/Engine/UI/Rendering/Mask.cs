using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Clips everything below this node to the node's rect (by scissor, so a rotated node clips to its bounds),
/// drawing the node's own graphic unless <see cref="ShowMaskGraphic"/> is off. The node's graphic still takes
/// presses either way.
/// </summary>
public sealed class Mask : Behaviour, IClipper
{
    public bool ShowMaskGraphic { get; set; } = true;

    bool IClipper.ClipsChildren => IsActiveAndEnabled;

    protected internal override void Awake() => UiNodes.RectOf(GameObject).clipper = this;

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rect && ReferenceEquals(rect.clipper, this)) rect.clipper = null;
    }
}
