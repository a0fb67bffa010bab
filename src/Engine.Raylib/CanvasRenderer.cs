using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using DeviceTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// Draws the engine's draw list into an off-screen canvas of the full logical size (1080 x 1920),
/// then shows that canvas letterboxed in the window. Screenshots read the canvas, so they are
/// independent of the window's size.
/// </summary>
public sealed unsafe class CanvasRenderer : IDisposable
{
    // Straight-alpha blending that keeps the canvas opaque: colour blends by source alpha, alpha accumulates.
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlDstColor = 0x0306, GlFuncAdd = 0x8006;

    private readonly RenderTexture2D canvas;
    private readonly TextureCache<DeviceTexture> textures = new(new DeviceTextureUploader());

    public CanvasRenderer()
    {
        canvas = LoadRenderTexture(DrawList.LogicalWidth, DrawList.LogicalHeight);
        if (!IsRenderTextureValid(canvas)) throw new InvalidOperationException("could not create the off-screen canvas");
        SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
    }

    public void Render(DrawList list)
    {
        BeginTextureMode(canvas);
        ClearBackground(ToColor(list.ClearColor));
        var blend = Engine.Assets.BlendMode.Alpha;
        UseBlend(blend);
        // Mirrored sprites (negative scale) reverse the winding; they must still show.
        Rlgl.DisableBackfaceCulling();

        RectF? clip = null;
        bool clipEmpty = false;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Clip != clip)
            {
                if (clip is not null && !clipEmpty) EndScissorMode();
                clip = command.Clip;
                clipEmpty = false;
                if (clip is { } rect)
                {
                    var scissor = ScissorRect.FromClip(rect);
                    clipEmpty = scissor.IsEmpty;
                    if (!clipEmpty) BeginScissorMode(scissor.X, scissor.Y, scissor.Width, scissor.Height);
                }
            }
            if (command.Blend != blend) UseBlend(blend = command.Blend);
            if (!clipEmpty) DrawQuad(command);
        }
        if (clip is not null && !clipEmpty) EndScissorMode();

        Rlgl.EnableBackfaceCulling();
        EndBlendMode();
        EndTextureMode();
        textures.EndFrame();
    }

    // Every mode leaves the canvas's alpha opaque; switching flushes the quads drawn so far.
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

    /// <summary>Shows the canvas in the window, scaled to fit, with black bars.</summary>
    public void Present()
    {
        var layout = LetterboxLayout.Fit(GetScreenWidth(), GetScreenHeight());
        var destination = layout.Destination;
        BeginDrawing();
        ClearBackground(Color.Black);
        DrawTexturePro(canvas.Texture,
            new Rectangle(0, 0, DrawList.LogicalWidth, -DrawList.LogicalHeight),
            new Rectangle(destination.X, destination.Y, destination.Width, destination.Height),
            Vector2.Zero, 0f, Color.White);
        EndDrawing();
    }

    /// <summary>Writes the last rendered canvas as a PNG of 1080 x 1920 pixels.</summary>
    public void SaveScreenshot(string path)
    {
        var image = LoadImageFromTexture(canvas.Texture);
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

    public void Dispose()
    {
        textures.Dispose();
        UnloadRenderTexture(canvas);
    }

    private void DrawQuad(in DrawCommand command)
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
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(command.P0.X, command.P0.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(command.P3.X, command.P3.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(command.P2.X, command.P2.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(command.P1.X, command.P1.Y);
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
