using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A screen-overlay root of UI. Its rect is the reference canvas (1080 x 1920 with the default scaler),
/// centred on the screen with the origin in the middle and y up; canvases draw after the world, lower
/// <see cref="SortOrder"/> first. Disabling the component hides the canvas and takes it out of hit testing;
/// input alone is switched by its <see cref="GraphicRaycaster"/>. A canvas below another canvas draws its own
/// subtree in its own sort order, placed in the root canvas's space.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (World.Current is { } world) UiSystem.For(world).SortOrderChanged();
        }
    }

    public RectTransform RectTransform => UiNodes.RectOf(GameObject);

    /// <summary>Canvas units per logical screen pixel's inverse: logical pixels = canvas units x scale factor.</summary>
    public float ScaleFactor => RootCanvas.GetComponent<CanvasScaler>() is { } scaler && scaler.IsActiveAndEnabled ? scaler.ScaleFactor : 1f;

    /// <summary>The size of the root canvas in canvas units.</summary>
    public Vector2 CanvasSize => new(DrawList.LogicalWidth / ScaleFactor, DrawList.LogicalHeight / ScaleFactor);

    public bool IsRootCanvas => RootCanvas == this;

    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
                if (t is RectTransform { canvas: { } c } && c) root = c;
            return root;
        }
    }

    /// <summary>Whether the canvas takes pointer input now: enabled, active, with an enabled raycaster.</summary>
    public bool AcceptsInput => IsActiveAndEnabled && GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true };

    /// <summary>A logical screen point (pixels, top-left origin, y down) in root-canvas units (centre origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float s = RootCanvas.ScaleFactor;
        return new Vector2((screen.X - DrawList.LogicalWidth / 2f) / s, (DrawList.LogicalHeight / 2f - screen.Y) / s);
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        float s = RootCanvas.ScaleFactor;
        return new Vector2(canvasPoint.X * s + DrawList.LogicalWidth / 2f, DrawList.LogicalHeight / 2f - canvasPoint.Y * s);
    }

    /// <summary>Where a world point seen by <paramref name="camera"/> lands on this canvas.</summary>
    public Vector2 WorldToCanvas(ICanvasCamera camera, Vector3 world) => ScreenToCanvas(CameraProjection.WorldToScreen(camera, world));

    /// <summary>The world point under a canvas point, as <paramref name="camera"/> sees it (z = 0).</summary>
    public Vector3 CanvasToWorld(ICanvasCamera camera, Vector2 canvasPoint) => CameraProjection.ScreenToWorld(camera, CanvasToScreen(canvasPoint));

    protected internal override void Awake()
    {
        RectTransform rect = RectTransform;
        rect.canvas = this;
        if (IsRootCanvas) FitToScreen(rect);
    }

    protected internal override void OnEnable() => UiSystem.For(World.Require()).Register(this);

    protected internal override void OnDisable()
    {
        if (World.Current is { } world) UiSystem.For(world).Unregister(this);
    }

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rect && ReferenceEquals(rect.canvas, this)) rect.canvas = null;
    }

    /// <summary>Keeps a root canvas at the screen's size, centred, unscaled and unrotated.</summary>
    internal void FitToScreen(RectTransform rect)
    {
        Vector2 size = CanvasSize;
        if (rect.SizeDelta != size) rect.SizeDelta = size;
        if (rect.AnchorMin != rect.AnchorMax) rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        if (rect.Pivot != new Vector2(0.5f)) rect.Pivot = new Vector2(0.5f);
        if (rect.LocalPosition != Vector3.Zero) rect.LocalPosition = Vector3.Zero;
        if (rect.LocalScale != Vector3.One) rect.LocalScale = Vector3.One;
        if (rect.LocalRotationZ != 0) rect.LocalRotationZ = 0;
    }
}
