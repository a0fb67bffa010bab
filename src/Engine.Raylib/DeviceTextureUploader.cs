/*
 * Does the device side of CanvasRenderer's texture cache and keeps the DeviceTextures byte count
 * in step: Create adds a texture's size, Free subtracts it.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Engine.Rendering.Texture2D;

namespace Engine.Raylib;

/// <summary>Uploads engine RGBA textures as device textures with bilinear filtering and clamped edges.</summary>
internal sealed unsafe class DeviceTextureUploader : ITextureUploader<Texture2D>
{
    public Texture2D Create(EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            // The image only borrows the pinned pixels, so it is not unloaded; the upload must
            // finish inside this block.
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var device = LoadTextureFromImage(image);
            DeviceTextures.Added(device.Width, device.Height);
            SetTextureFilter(device, TextureFilter.Bilinear);
            SetTextureWrap(device, TextureWrap.Clamp);
            return device;
        }
    }

    public void Update(Texture2D handle, EngineTexture texture)
    {
        // UpdateTexture takes the size from the handle, so the pixels must match the dimensions it
        // was created with.
        fixed (byte* pixels = texture.Pixels) UpdateTexture(handle, pixels);
    }

    public void Free(Texture2D handle)
    {
        UnloadTexture(handle);
        DeviceTextures.Removed(handle.Width, handle.Height);
    }
}
