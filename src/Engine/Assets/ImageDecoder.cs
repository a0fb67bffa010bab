using Engine.Rendering;
using StbImageSharp;

namespace Engine.Assets;

/// <summary>Decodes PNG (and the other formats the managed decoder reads) into RGBA textures.</summary>
public static class ImageDecoder
{
    /// <summary>Larger images are refused before their pixels are allocated.</summary>
    public const int MaxSide = 8192;

    /// <exception cref="InvalidDataException">The bytes are not an image, or it is too large.</exception>
    public static Texture2D Decode(string name, byte[] bytes)
    {
        ImageInfo? info = ImageInfo.FromStream(new MemoryStream(bytes));
        if (info is not ImageInfo header) throw new InvalidDataException($"image {name} is not in a format the decoder reads");
        if (header.Width <= 0 || header.Height <= 0 || header.Width > MaxSide || header.Height > MaxSide)
            throw new InvalidDataException($"image {name} is {header.Width} x {header.Height}; at most {MaxSide} x {MaxSide} is read");
        ImageResult image;
        try { image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"image {name} could not be decoded: {e.Message}", e);
        }
        return new Texture2D(name, image.Width, image.Height, image.Data);
    }
}
