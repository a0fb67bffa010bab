namespace Engine.Raylib;

/// <summary>
/// How much picture memory the graphics device holds for the game now: four bytes a pixel of every texture uploaded and
/// not yet freed. With a software renderer that memory is the process's own, so it shows in the resident size.
/// </summary>
public static class DeviceTextures
{
    private static long bytes;

    public static long Bytes => Interlocked.Read(ref bytes);

    internal static void Added(int width, int height) => Interlocked.Add(ref bytes, 4L * width * height);

    internal static void Removed(int width, int height) => Interlocked.Add(ref bytes, -4L * width * height);
}
