using Engine.Diagnostics;
using Engine.Rendering;
using StbImageSharp;

namespace Engine.Assets;

/// <summary>
/// Makes RGBA textures of PNG files (and the other formats the managed decoder reads). The header is read at once;
/// the pixels are decoded from the file, read again, when they are first needed, and again after the backend released
/// them: an image costs nothing until it is drawn, and nothing once the device holds its copy. The asset pipeline's
/// kind of PNG takes the fast path of <see cref="PngRgbaDecoder"/>; any other image the managed decoder.
/// </summary>
public static class ImageDecoder
{
    /// <summary>Larger images are refused before their pixels are allocated.</summary>
    public const int MaxSide = 8192;

    /// <summary>A texture of the image file at <paramref name="path"/>, decoded when its pixels are first read.</summary>
    /// <exception cref="InvalidDataException">The file is not an image, or it is too large.</exception>
    /// <exception cref="IOException">The file can't be read.</exception>
    public static Texture2D Read(string name, string path)
    {
        ImageInfo? info;
        using (FileStream file = File.OpenRead(path)) info = ImageInfo.FromStream(file);
        if (info is not ImageInfo header) throw new InvalidDataException($"image {name} is not in a format the decoder reads");
        if (header.Width <= 0 || header.Height <= 0 || header.Width > MaxSide || header.Height > MaxSide)
            throw new InvalidDataException($"image {name} is {header.Width} x {header.Height}; at most {MaxSide} x {MaxSide} is read");
        int width = header.Width, height = header.Height;
        return new Texture2D(name, width, height, () => DecodePixels(name, path, width, height));
    }

    // A body that fails to decode behind a sound header, or a file gone since, shows as a transparent page rather than
    // stopping the frame.
    private static byte[] DecodePixels(string name, string path, int width, int height)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            if (PngRgbaDecoder.TryDecode(bytes, width, height) is { } rgba) return rgba;
            ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image.Width == width && image.Height == height) return image.Data;
            Log.Error($"image {name} decoded as {image.Width} x {image.Height}, not the {width} x {height} its header gives; it is drawn blank");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"image {name} could not be decoded; it is drawn blank: {e.Message}");
        }
        return new byte[width * height * 4];
    }
}
