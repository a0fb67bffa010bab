using Engine.Core;

namespace Engine.World2D;

/// <summary>
/// Something drawn in the world by the cameras: sprites, unit figures, particles. Renderers draw by
/// <see cref="SortingLayer"/>, then <see cref="SortingOrder"/> (lower first); between equal ones the
/// renderer standing higher (greater world y) is drawn first, so nearer figures cover farther ones, and
/// then the one enabled first. Only enabled renderers on active objects draw.
/// </summary>
public abstract class WorldRenderer : Behaviour
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    internal long EnableSequence { get; set; }

    /// <summary>Adds this renderer's quads to the frame as seen by the context's camera.</summary>
    protected internal abstract void Draw(in WorldDrawContext context);

    protected internal override void OnEnable() => WorldRenderRegistry.Current.Add(this);

    protected internal override void OnDisable() => WorldRenderRegistry.TryCurrent?.Remove(this);
}
