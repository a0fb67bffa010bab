using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What the UI needs of a world camera: where it looks and its orthographic size (half the visible height in world units).</summary>
public interface ICanvasCamera
{
    Vector2 Position { get; }

    float OrthographicSize { get; }
}

/// <summary>World to logical screen pixels for an orthographic camera filling the logical screen.</summary>
public static class CameraProjection
{
    public static Vector2 WorldToScreen(ICanvasCamera camera, Vector3 world)
    {
        float pixelsPerUnit = PixelsPerUnit(camera);
        return new Vector2(
            DrawList.LogicalWidth / 2f + (world.X - camera.Position.X) * pixelsPerUnit,
            DrawList.LogicalHeight / 2f - (world.Y - camera.Position.Y) * pixelsPerUnit);
    }

    public static Vector3 ScreenToWorld(ICanvasCamera camera, Vector2 screen)
    {
        float pixelsPerUnit = PixelsPerUnit(camera);
        return new Vector3(
            camera.Position.X + (screen.X - DrawList.LogicalWidth / 2f) / pixelsPerUnit,
            camera.Position.Y + (DrawList.LogicalHeight / 2f - screen.Y) / pixelsPerUnit,
            0);
    }

    private static float PixelsPerUnit(ICanvasCamera camera)
    {
        if (!(camera.OrthographicSize > 0)) throw new ArgumentOutOfRangeException(nameof(camera), "the camera's orthographic size must be positive");
        return DrawList.LogicalHeight / 2f / camera.OrthographicSize;
    }
}
