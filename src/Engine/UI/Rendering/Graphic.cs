using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws in its node's rect: an image or a text label. A graphic builds its quads in its
/// rect's own space and keeps them; they are rebuilt only when what they show changes (sprite, colour,
/// text, size), and only moved when the node moves. With <see cref="RaycastTarget"/> it takes pointer presses
/// at its drawn rect, so nothing beneath it receives them. One graphic per object.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color32 color = Color32.White;

    [NonSerialized] private readonly DrawList mesh = new();
    [NonSerialized] private bool meshDirty = true;
    [NonSerialized] private Vector2 meshSize = new(float.NaN);
    [NonSerialized] private DrawCommand[] placed = [];
    [NonSerialized] private Matrix3x2 placedMatrix;
    [NonSerialized] private bool placedValid;
    [NonSerialized] internal Color32 stateTint = Color32.White;

    public RectTransform RectTransform => UiNodes.RectOf(GameObject);

    /// <summary>The graphic's colour; its alpha is the graphic's opacity.</summary>
    public Color32 Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            SetVerticesDirty();
        }
    }

    public float Alpha
    {
        get => color.A / 255f;
        set => Color = color with { A = (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f) };
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>What the builder means this graphic to be (a picture slot, an overlay), for the layout check.</summary>
    public LayoutMark Mark { get; set; }

    /// <summary>The canvas drawing this graphic, if any.</summary>
    public Canvas? Canvas => RectTransform.Canvas;

    /// <summary>The size this graphic would like in layouts (sprite size, text extent); 0 when it has no preference.</summary>
    public virtual float PreferredWidth => 0;

    public virtual float PreferredHeight => 0;

    /// <summary>
    /// Builds the graphic's quads once now, at its rect's size, in its own buffers, so that a later draw of content
    /// that needs no more quads takes no new room: for a graphic made ahead (in a pool) and first drawn in play.
    /// </summary>
    public void PrepareQuads()
    {
        Vector2 size = RectTransform.Size;
        Refresh(size);
        mesh.Clear();
        Populate(mesh, size);
        if (placed.Length < mesh.Commands.Length) placed = new DrawCommand[mesh.Commands.Length];
        // the next draw builds them again from what it shows then
        meshDirty = true;
        placedValid = false;
    }

    /// <summary>Marks the quads for rebuilding at the next draw.</summary>
    public void SetVerticesDirty()
    {
        meshDirty = true;
        placedValid = false;
    }

    protected internal override void Awake()
    {
        RectTransform rect = RectTransform;
        if (rect.graphic is { } other && other && !ReferenceEquals(other, this))
            throw new InvalidOperationException($"\"{Name}\" already has the graphic {other.GetType().Name}; an object holds one graphic");
        rect.graphic = this;
    }

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rect && ReferenceEquals(rect.graphic, this)) rect.graphic = null;
    }

    /// <summary>
    /// Fills <paramref name="quads"/> with the graphic's quads in its rect's space with y down: (0, 0) is the
    /// rect's top-left corner and (<paramref name="size"/>) its bottom-right, in canvas units.
    /// </summary>
    protected abstract void Populate(DrawList quads, Vector2 size);

    /// <summary>Called before each draw; a graphic whose content follows something else (a layout, a timer) checks it here.</summary>
    protected virtual void Refresh(Vector2 size) { }

    /// <summary>Adds the graphic's quads, placed by <paramref name="toScreen"/>, to the frame's list.</summary>
    internal void Draw(DrawList target, in Matrix3x2 toScreen, Vector2 size, float alpha, RectF? clip)
    {
        Refresh(size);
        if (meshDirty || size != meshSize)
        {
            mesh.Clear();
            Populate(mesh, size);
            meshDirty = false;
            meshSize = size;
            placedValid = false;
        }
        ReadOnlySpan<DrawCommand> local = mesh.Commands;
        if (!placedValid || toScreen != placedMatrix)
        {
            if (placed.Length < local.Length) placed = new DrawCommand[local.Length];
            for (int i = 0; i < local.Length; i++)
            {
                DrawCommand c = local[i];
                c.P0 = Vector2.Transform(c.P0, toScreen);
                c.P1 = Vector2.Transform(c.P1, toScreen);
                c.P2 = Vector2.Transform(c.P2, toScreen);
                c.P3 = Vector2.Transform(c.P3, toScreen);
                placed[i] = c;
            }
            placedMatrix = toScreen;
            placedValid = true;
        }

        Color32 tint = stateTint;
        bool tinted = tint != Color32.White;
        byte alphaByte = (byte)MathF.Round(alpha * 255f);
        for (int i = 0; i < local.Length; i++)
        {
            DrawCommand c = placed[i];
            if (clip is { } area && !Overlaps(area, c)) continue;
            if (tinted) c.Color *= tint;
            if (alphaByte != 255) c.Color = c.Color with { A = (byte)(c.Color.A * alphaByte / 255) };
            c.Clip = clip;
            target.Add(c);
        }
    }

    private static bool Overlaps(RectF clip, in DrawCommand c)
    {
        RectF b = c.Bounds;
        return b.X < clip.Right && b.Right > clip.X && b.Y < clip.Bottom && b.Bottom > clip.Y;
    }
}
