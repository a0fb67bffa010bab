using System.Numerics;
using Engine.Rendering;
using Engine.World2D.Particles;

namespace Engine.UI;

/// <summary>
/// Draws the particle system on its object inside its canvas (a UI effect), in the canvas's order. The system
/// should simulate in local space with <see cref="ParticleRenderSpace.Canvas"/>, so its sizes and speeds are
/// canvas units about the rect's pivot and the world cameras leave it alone. It is no raycast target.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    [NonSerialized] private ParticleSystem? system;

    protected internal override void Awake()
    {
        base.Awake();
        RaycastTarget = false;
        // an effect plays over what lies beneath it
        Mark |= LayoutMark.Overlay;
    }

    // The particles move every frame, so the quads are made anew for each draw.
    protected override void Refresh(Vector2 size) => SetVerticesDirty();

    protected override void Populate(DrawList quads, Vector2 size)
    {
        system ??= GetComponent<ParticleSystem>();
        if (system is null) return;
        Vector2 pivot = RectTransform.Pivot;
        // Local space has y up from the pivot; the rect's space has y down from its top-left corner.
        Matrix3x2 toRect = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(size.X * pivot.X, size.Y * (1 - pivot.Y));
        system.DrawTo(quads, toRect, null);
    }
}
