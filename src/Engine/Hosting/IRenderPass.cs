using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>Draws part of the frame into the draw list (world sprites, canvases, a backdrop).</summary>
public interface IRenderPass
{
    /// <summary>Lower orders draw first; equal orders draw in the order the passes were added.</summary>
    int Order { get; }

    void Render(DrawList list);
}
