using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.World2D;

/// <summary>
/// An orthographic world camera looking down -z from its transform's x and y. It shows
/// <see cref="OrthographicSize"/> world units from the centre to the top of its viewport, a part of the
/// 1080 x 1920 logical canvas given as fractions (0, 0 bottom-left to 1, 1 top-right). Enabled cameras
/// draw the world sprites in <see cref="Depth"/> order (lower first), each after filling its viewport with
/// <see cref="Background"/> when one is set; disabling a camera takes it off the screen.
/// </summary>
public sealed class Camera : Behaviour, UI.ICanvasCamera
{
    public const string MainCameraTag = "MainCamera";

    private float orthographicSize = 5f;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0) throw new ArgumentOutOfRangeException(nameof(value), value, "a positive size");
            orthographicSize = value;
        }
    }

    public int Depth { get; set; }

    /// <summary>The part of the canvas this camera draws into, in fractions with the origin at the bottom-left.</summary>
    public RectF Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The colour its viewport is filled with before it draws, or null to draw over what is there.</summary>
    public Color32? Background { get; set; }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null when none is.</summary>
    public static Camera? Main => WorldRenderRegistry.Current.MainCamera;

    /// <summary>
    /// Takes the view of a perspective camera <paramref name="distance"/> units from the z = 0 plane with a
    /// vertical field of view of <paramref name="fieldOfViewDegrees"/>: the height it would see of that plane.
    /// </summary>
    public void SetPerspectiveView(float fieldOfViewDegrees, float distance)
    {
        if (fieldOfViewDegrees is <= 0 or >= 180) throw new ArgumentOutOfRangeException(nameof(fieldOfViewDegrees), fieldOfViewDegrees, "between 0 and 180 degrees");
        OrthographicSize = MathF.Abs(distance) * MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
    }

    /// <summary>The viewport in logical canvas pixels (top-left origin, y down).</summary>
    public RectF PixelRect => new(
        Viewport.X * DrawList.LogicalWidth,
        (1 - Viewport.Y - Viewport.Height) * DrawList.LogicalHeight,
        Viewport.Width * DrawList.LogicalWidth,
        Viewport.Height * DrawList.LogicalHeight);

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2 * orthographicSize);

    /// <summary>Fractions of the viewport, (0, 0) bottom-left and (1, 1) top-right; z is the point's distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 eye = Transform.Position;
        float halfWidth = orthographicSize * Aspect;
        return new Vector3(
            (world.X - eye.X + halfWidth) / (2 * halfWidth),
            (world.Y - eye.Y + orthographicSize) / (2 * orthographicSize),
            world.Z - eye.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector3 eye = Transform.Position;
        float halfWidth = orthographicSize * Aspect;
        return new Vector3(
            eye.X + (viewport.X * 2 - 1) * halfWidth,
            eye.Y + (viewport.Y * 2 - 1) * orthographicSize,
            eye.Z + viewport.Z);
    }

    /// <summary>The logical canvas pixel (top-left origin, y down) a world point is drawn at.</summary>
    public Vector2 WorldToCanvasPoint(Vector3 world) => ToCanvas(WorldToCanvasMatrix(), new Vector2(world.X, world.Y));

    /// <summary>The world point (on this camera's z plane offset 0) under a logical canvas pixel.</summary>
    public Vector3 CanvasToWorldPoint(Vector2 canvas)
    {
        RectF rect = PixelRect;
        Vector3 eye = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(
            eye.X + (canvas.X - (rect.X + rect.Width / 2)) / ppu,
            eye.Y - (canvas.Y - (rect.Y + rect.Height / 2)) / ppu,
            0);
    }

    /// <summary>The affine map from world x, y to canvas pixels this frame.</summary>
    public Matrix3x2 WorldToCanvasMatrix()
    {
        RectF rect = PixelRect;
        Vector3 eye = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Matrix3x2(ppu, 0, 0, -ppu,
            rect.X + rect.Width / 2 - eye.X * ppu,
            rect.Y + rect.Height / 2 + eye.Y * ppu);
    }

    Vector2 UI.ICanvasCamera.Position => new(Transform.Position.X, Transform.Position.Y);

    protected internal override void OnEnable() => WorldRenderRegistry.Current.Add(this);

    protected internal override void OnDisable() => WorldRenderRegistry.TryCurrent?.Remove(this);

    private static Vector2 ToCanvas(Matrix3x2 map, Vector2 point) => Vector2.Transform(point, map);
}
