using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The render pass of the canvases: after the world, each enabled canvas in sort order draws its active
/// subtree depth first (a node's graphic, then its children), with canvas-group alpha and mask clips applied.
/// It also records every drawn raycast target with its placement, so hit tests use exactly what was drawn.
/// </summary>
internal sealed class CanvasDrawer(UiSystem ui) : IRenderPass
{
    /// <summary>After world passes, which use orders below this.</summary>
    public const int RenderOrder = 1000;

    private readonly List<HitTarget> targets = new();
    private readonly List<DrawnGraphic> drawn = new();

    public int Order => RenderOrder;

    /// <summary>The raycast targets of the last frame, bottom first.</summary>
    public IReadOnlyList<HitTarget> Targets => targets;

    /// <summary>Every graphic drawn in the last frame, in drawing order, with its commands in the frame's list.</summary>
    public IReadOnlyList<DrawnGraphic> Drawn => drawn;

    public void Render(DrawList list)
    {
        targets.Clear();
        drawn.Clear();
        IReadOnlyList<Canvas> canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (!canvas || !canvas.IsActiveAndEnabled) continue;
            Canvas root = canvas.RootCanvas;
            if (!Matrix4x4.Invert(root.Transform.LocalToWorldMatrix, out Matrix4x4 worldToCanvas)) continue;
            var context = new DrawContext(list, canvas, worldToCanvas, root.ScaleFactor);
            float alpha = 1f;
            bool blocks = true;
            RectF? clip = null;
            // Groups and masks above a nested canvas still apply to it.
            if (!canvas.IsRootCanvas) InheritedState(canvas.Transform, ref alpha, ref blocks, ref clip, context);
            Visit(canvas.Transform, context, alpha, blocks, clip);
        }
    }

    private void Visit(Transform node, in DrawContext context, float alpha, bool blocks, RectF? clip)
    {
        if (!node.GameObject.ActiveSelf) return;
        if (node is RectTransform rect)
        {
            if (rect.canvas is { } own && !ReferenceEquals(own, context.Canvas) && own) return;
            if (rect.group is { } g && g && g.Enabled)
            {
                alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                blocks = (g.IgnoreParentGroups || blocks) && g.BlocksRaycasts;
            }
            Graphic? graphic = rect.graphic is { } gr && gr && gr.Enabled ? gr : null;
            IClipper? clipper = rect.clipper is { ClipsChildren: true } c ? c : null;
            if (graphic is not null || clipper is not null)
            {
                Matrix3x2 toScreen = context.ToScreen(rect, out Vector2 size);
                if (graphic is not null)
                {
                    bool showGraphic = clipper is not Mask { ShowMaskGraphic: false };
                    if (showGraphic && alpha > 0)
                    {
                        int first = context.List.Count;
                        graphic.Draw(context.List, toScreen, size, alpha, clip);
                        drawn.Add(new DrawnGraphic(graphic, toScreen, size, clip, first, context.List.Count - first));
                    }
                    if (graphic.RaycastTarget && blocks)
                        targets.Add(new HitTarget(graphic, context.Canvas, toScreen, size, clip));
                }
                if (clipper is not null)
                {
                    RectF bounds = ScreenBounds(toScreen, size);
                    clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
                }
            }
        }
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), context, alpha, blocks, clip);
    }

    private static void InheritedState(Transform canvasNode, ref float alpha, ref bool blocks, ref RectF? clip, in DrawContext context)
    {
        for (Transform? t = canvasNode.Parent; t is not null; t = t.Parent)
        {
            if (t is not RectTransform rect) continue;
            if (rect.group is { } g && g && g.Enabled)
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }
            if (rect.clipper is { ClipsChildren: true })
            {
                RectF bounds = ScreenBounds(context.ToScreen(rect, out Vector2 size), size);
                clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
            }
        }
    }

    internal static RectF ScreenBounds(in Matrix3x2 toScreen, Vector2 size)
    {
        Vector2 a = Vector2.Transform(Vector2.Zero, toScreen);
        Vector2 b = Vector2.Transform(new Vector2(size.X, 0), toScreen);
        Vector2 c = Vector2.Transform(size, toScreen);
        Vector2 d = Vector2.Transform(new Vector2(0, size.Y), toScreen);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    private readonly struct DrawContext(DrawList list, Canvas canvas, Matrix4x4 worldToCanvas, float scale)
    {
        public DrawList List { get; } = list;
        public Canvas Canvas { get; } = canvas;

        /// <summary>From the rect's y-down space (origin at its top-left corner) to logical screen pixels.</summary>
        public Matrix3x2 ToScreen(RectTransform rect, out Vector2 size)
        {
            UiRect r = rect.Rect;
            size = new Vector2(r.Width, r.Height);
            return UiGeometry.RectToScreen(r, rect.LocalToWorldMatrix * worldToCanvas, scale);
        }
    }
}

/// <summary>
/// A graphic as the last frame drew it: its rect's placement (y-down rect space to logical screen pixels) and size,
/// the clip it was drawn under, and its commands in the frame's draw list (<paramref name="CommandCount"/> from <paramref name="FirstCommand"/>).
/// </summary>
public readonly record struct DrawnGraphic(Graphic Graphic, Matrix3x2 ToScreen, Vector2 Size, RectF? Clip, int FirstCommand, int CommandCount)
{
    /// <summary>The rect's bounds on the screen.</summary>
    public RectF Box => CanvasDrawer.ScreenBounds(ToScreen, Size);
}

/// <summary>A graphic that takes presses, where it was last drawn.</summary>
internal readonly record struct HitTarget(Graphic Graphic, Canvas Canvas, Matrix3x2 ToScreen, Vector2 Size, RectF? Clip)
{
    public bool Contains(Vector2 screen)
    {
        if (Clip is { } clip && !clip.Contains(screen.X, screen.Y)) return false;
        if (!Matrix3x2.Invert(ToScreen, out Matrix3x2 toLocal)) return false;
        Vector2 p = Vector2.Transform(screen, toLocal);
        return p.X >= 0 && p.X <= Size.X && p.Y >= 0 && p.Y <= Size.Y;
    }
}
