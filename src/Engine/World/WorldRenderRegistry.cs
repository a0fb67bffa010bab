/*
 * Keeps the enabled cameras and renderers and turns them into draw commands on each Render call.
 * Renderers enter through Current and leave through TryCurrent; the first use of Current also
 * hooks the registry into the world's render passes. Render sorts the renderers once, sorts the
 * cameras, then walks that one renderer order for every camera with the camera's own matrix and
 * clip. The sorted array outlives the frame, so a change to the renderer list must set
 * membershipChanged or the next pass draws a stale set.
 */
using Engine.Rendering;

namespace Engine.World2D;

/// <summary>
/// The world's enabled cameras and renderers, and the render pass that draws them before the canvases:
/// every enabled camera by depth, each drawing all renderers in sorting order.
/// </summary>
public sealed class WorldRenderRegistry : Hosting.IRenderPass
{
    /// <summary>The pass's order: before the canvases and other passes at 0 or above.</summary>
    public const int PassOrder = -1000;

    private readonly List<Camera> cameras = new();
    private readonly List<WorldRenderer> renderers = new();
    /// <summary>
    /// Only the first renderers.Count entries are in use after a sort; sortY matches it index by
    /// index, so both are resized and shifted together.
    /// </summary>
    private WorldRenderer[] sorted = new WorldRenderer[64];
    private float[] sortY = new float[64];
    private long sequence;
    private bool membershipChanged;
    private bool registered;

    public int Order => PassOrder;

    internal static WorldRenderRegistry Current
    {
        get
        {
            Core.World world = Core.World.Require();
            var registry = world.GetService<WorldRenderRegistry>();
            if (!registry.registered)
            {
                world.AddRenderPass(registry);
                registry.registered = true;
            }
            return registry;
        }
    }

    /// <summary>
    /// Null without a world, so a renderer disabled then skips its removal instead of reaching
    /// World.Require.
    /// </summary>
    internal static WorldRenderRegistry? TryCurrent => Core.World.Current is null ? null : Current;

    internal Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in cameras)
            {
                if (camera.CompareTag(Camera.MainCameraTag)) return camera;
                // Without a tagged camera the first in the list wins. SortCameras reorders this
                // same list, so after a rendered frame that is the camera of lowest depth.
                first ??= camera;
            }
            return first;
        }
    }

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(WorldRenderer renderer)
    {
        // Every enabling takes a new number, so a renderer switched off and on again draws after
        // its equals.
        renderer.EnableSequence = ++sequence;
        renderers.Add(renderer);
        membershipChanged = true;
    }

    internal void Remove(WorldRenderer renderer)
    {
        if (renderers.Remove(renderer)) membershipChanged = true;
    }

    public void Render(DrawList list)
    {
        // With no renderers the pass still runs if some camera has a background to paint.
        if (cameras.Count == 0 || renderers.Count == 0 && !HasBackground()) return;
        int count = SortRenderers();
        SortCameras();
        for (int pass = 0; pass < cameras.Count; pass++)
        {
            Camera camera = cameras[pass];
            RectF rect = camera.PixelRect;
            bool whole = rect.X <= 0 && rect.Y <= 0 && rect.Right >= DrawList.LogicalWidth && rect.Bottom >= DrawList.LogicalHeight;
            if (camera.Background is { } background) list.Add(DrawCommand.Rect(rect, background, camera.Name));
            var context = new WorldDrawContext(list, camera.WorldToCanvasMatrix(), whole ? null : rect);
            for (int i = 0; i < count; i++)
            {
                WorldRenderer renderer = sorted[i];
                // A failing renderer is logged and the others still draw; quads it added before
                // throwing stay in the list.
                try { renderer.Draw(context); }
                catch (Exception e) { Diagnostics.Log.Error($"drawing {renderer.GetType().Name} of {renderer.Name} failed", e); }
            }
        }
    }

    private bool HasBackground()
    {
        foreach (var camera in cameras)
            if (camera.Background is not null) return true;
        return false;
    }

    private void SortCameras()
    {
        // A depth may change while the camera is enabled; a stable insertion sort keeps equal depths in enable order.
        for (int i = 1; i < cameras.Count; i++)
        {
            Camera item = cameras[i];
            int j = i;
            while (j > 0 && cameras[j - 1].Depth > item.Depth)
            {
                cameras[j] = cameras[j - 1];
                j--;
            }
            cameras[j] = item;
        }
    }

    private int SortRenderers()
    {
        int count = renderers.Count;
        if (membershipChanged)
        {
            if (sorted.Length < count)
            {
                // At least doubles: the 65th renderer takes the arrays from 64 to 128. Nothing is
                // copied over, since both are refilled below.
                sorted = new WorldRenderer[Math.Max(count, sorted.Length * 2)];
                sortY = new float[sorted.Length];
            }
            // Clearing drops references to removed renderers beyond the new count.
            Array.Clear(sorted);
            renderers.CopyTo(sorted);
            membershipChanged = false;
        }
        for (int i = 0; i < count; i++) sortY[i] = sorted[i].Transform.Position.Y;
        // Insertion sort of last frame's order: stable, allocation-free and fast when little moved.
        for (int i = 1; i < count; i++)
        {
            WorldRenderer item = sorted[i];
            float y = sortY[i];
            int j = i;
            while (j > 0 && DrawsAfter(sorted[j - 1], sortY[j - 1], item, y))
            {
                sorted[j] = sorted[j - 1];
                sortY[j] = sortY[j - 1];
                j--;
            }
            sorted[j] = item;
            sortY[j] = y;
        }
        return count;
    }

    private static bool DrawsAfter(WorldRenderer a, float ay, WorldRenderer b, float by)
    {
        if (a.SortingLayer != b.SortingLayer) return a.SortingLayer > b.SortingLayer;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        // Lower y draws later: with a at 2 and b at 5 this is true, so a moves behind b in the
        // array and covers it.
        if (ay != by) return ay < by;
        // Needed because the sort starts from last frame's order: two renderers that crossed and
        // came level again return to enable order.
        return a.EnableSequence > b.EnableSequence;
    }
}
