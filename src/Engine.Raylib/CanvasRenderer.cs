using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using DeviceTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// Draws the engine's draw list straight into the window at the window's own resolution, scaled
/// to fit and centred with black bars, so a frame fills only the pixels the player sees. A screenshot
/// draws the same list again, 1:1, into an off-screen canvas of the full logical size (1080 x 1920),
/// so pictures are independent of the window's size.
/// </summary>
public sealed unsafe class CanvasRenderer : IDisposable
{
    // Straight-alpha blending that keeps the target opaque: colour blends by source alpha, alpha accumulates.
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlDstColor = 0x0306, GlFuncAdd = 0x8006;

    private readonly TextureCache<DeviceTexture> textures = new(new DeviceTextureUploader());
    private RenderTexture2D? canvas;

    /// <summary>Starts the window's frame and draws the list into it; <see cref="Present"/> shows it.</summary>
    public void Render(DrawList list)
    {
        BeginDrawing();
        ClearBackground(Color.Black);
        textures.PutAhead(list);
        Draw(list, CanvasView.Window(GetScreenWidth(), GetScreenHeight()));
        textures.EndFrame();
    }

    /// <summary>Shows the frame <see cref="Render"/> drew.</summary>
    public void Present() => EndDrawing();

    /// <summary>Draws the list into the full-size canvas and writes it as a PNG of 1080 x 1920 pixels.</summary>
    public void SaveScreenshot(DrawList list, string path)
    {
        var target = canvas ??= CreateCanvas();
        BeginTextureMode(target);
        Draw(list, CanvasView.FullCanvas);
        EndTextureMode();

        var image = LoadImageFromTexture(target.Texture);
        try
        {
            // The canvas's rows are stored bottom-up.
            ImageFlipVertical(ref image);
            var png = EncodePng(image);
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory is not null) Directory.CreateDirectory(directory);
            File.WriteAllBytes(path, png);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static RenderTexture2D CreateCanvas()
    {
        var target = LoadRenderTexture(DrawList.LogicalWidth, DrawList.LogicalHeight);
        if (!IsRenderTextureValid(target)) throw new InvalidOperationException("could not create the off-screen canvas");
        return target;
    }

    private void Draw(DrawList list, CanvasView view)
    {
        textures.Prepare(list.Commands);
        var scissor = view.Bounds;
        BeginScissorMode(scissor.X, scissor.Y, scissor.Width, scissor.Height);
        ClearBackground(ToColor(list.ClearColor));
        var blend = Engine.Assets.BlendMode.Alpha;
        UseBlend(blend);
        // Mirrored sprites (negative scale) reverse the winding; they must still show.
        Rlgl.DisableBackfaceCulling();

        RectF? clip = null;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Clip != clip)
            {
                clip = command.Clip;
                var next = view.Clip(clip);
                // Setting a scissor flushes the quads drawn so far: only when it changes.
                if (next != scissor && !next.IsEmpty) BeginScissorMode(next.X, next.Y, next.Width, next.Height);
                scissor = next;
            }
            if (scissor.IsEmpty) continue;
            if (command.Blend != blend) UseBlend(blend = command.Blend);
            DrawQuad(command, view);
        }

        EndScissorMode();
        Rlgl.EnableBackfaceCulling();
        EndBlendMode();
    }

    // Every mode leaves the target's alpha opaque; switching flushes the quads drawn so far.
    private static void UseBlend(Engine.Assets.BlendMode mode)
    {
        switch (mode)
        {
            case Engine.Assets.BlendMode.Additive:
                Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOne, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
                break;
            case Engine.Assets.BlendMode.Multiply:
                Rlgl.SetBlendFactorsSeparate(GlDstColor, GlOneMinusSrcAlpha, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
                break;
            default:
                Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                break;
        }
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void Dispose()
    {
        textures.Dispose();
        if (canvas is { } target) UnloadRenderTexture(target);
    }

    private void DrawQuad(in DrawCommand command, in CanvasView view)
    {
        uint textureId;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (command.Texture is { } texture)
        {
            textureId = textures.Get(texture).Id;
            u0 = command.Source.X / texture.Width;
            v0 = command.Source.Y / texture.Height;
            u1 = command.Source.Right / texture.Width;
            v1 = command.Source.Bottom / texture.Height;
        }
        else
        {
            textureId = Rlgl.GetTextureIdDefault();
        }

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(command.Color.R, command.Color.G, command.Color.B, command.Color.A);
        // Counter-clockwise on screen: top-left, bottom-left, bottom-right, top-right.
        Vector2 p0 = view.Map(command.P0), p1 = view.Map(command.P1), p2 = view.Map(command.P2), p3 = view.Map(command.P3);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static byte[] EncodePng(Image image)
    {
        int size = 0;
        byte* fileType = stackalloc byte[] { (byte)'.', (byte)'p', (byte)'n', (byte)'g', 0 };
        byte* data = ExportImageToMemory(image, (sbyte*)fileType, &size);
        if (data is null || size <= 0) throw new IOException("could not encode the screenshot as PNG");
        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            MemFree(data);
        }
    }

    private static Color ToColor(Color32 c) => new(c.R, c.G, c.B, c.A);
}
