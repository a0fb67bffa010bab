using System.Text;

namespace Nrbf.Tests;

/// <summary>Edits of valid images that make damaged or unexpected ones.</summary>
internal static class ImagePatch
{
    /// <summary>Replaces every occurrence of a type name by another of the same length.</summary>
    public static byte[] Rename(byte[] image, string from, string to)
    {
        Assert.Equal(from.Length, to.Length);
        var pattern = Encoding.UTF8.GetBytes(from);
        var replacement = Encoding.UTF8.GetBytes(to);
        var copy = (byte[])image.Clone();
        var found = 0;
        for (var i = 0; i + pattern.Length <= copy.Length; i++)
        {
            if (copy.AsSpan(i, pattern.Length).SequenceEqual(pattern))
            {
                replacement.CopyTo(copy, i);
                found++;
            }
        }
        Assert.True(found > 0, $"{from} does not occur in the image");
        return copy;
    }
}

internal static class ImageBytes
{
    /// <summary>Replaces the first occurrence of a byte sequence.</summary>
    public static byte[] Replace(byte[] image, byte[] from, byte[] to)
    {
        var at = image.AsSpan().IndexOf(from);
        Assert.True(at >= 0, "the bytes to replace do not occur in the image");
        return [.. image.AsSpan(0, at), .. to, .. image.AsSpan(at + from.Length)];
    }

    public static byte[] Int32(int value) => BitConverter.GetBytes(value);
}
