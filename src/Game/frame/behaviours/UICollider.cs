using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Frame;

/// <summary>An invisible touch area: it draws nothing but catches touches inside its rectangle.</summary>
public sealed class UICollider : Graphic
{
    [NonSerialized] private RectTransform? rect;

    protected override void Awake()
    {
        base.Awake();
        rect = Transform as RectTransform;
    }

    public RectTransform? Rect => rect;

    protected override void Populate(DrawList quads, Vector2 size) { }
}
