using Engine.Core;

namespace Engine.UI;

/// <summary>Clips everything below this node to the node's rect (by scissor); needs no graphic.</summary>
public sealed class RectMask : Behaviour, IClipper
{
    bool IClipper.ClipsChildren => IsActiveAndEnabled;

    protected internal override void Awake() => UiNodes.RectOf(GameObject).clipper = this;

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rect && ReferenceEquals(rect.clipper, this)) rect.clipper = null;
    }
}
