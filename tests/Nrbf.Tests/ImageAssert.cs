/*
 * Compares two images byte by byte and, at the first difference, fails with a short hex and text
 * excerpt of both.
 */
namespace Nrbf.Tests;

internal static class ImageAssert
{
    /// <summary>Equal images; on a difference, shows the offset and the bytes around it instead of two long arrays.</summary>
    public static void Equal(byte[] expected, byte[] actual)
    {
        var length = Math.Min(expected.Length, actual.Length);
        var offset = 0;
        // When one image is a prefix of the other, this stops at the shorter length and the length
        // check below tells them apart.
        while (offset < length && expected[offset] == actual[offset])
            offset++;
        if (offset == length && expected.Length == actual.Length)
            return;
        var from = Math.Max(0, offset - 16);
        Assert.Fail($"images differ at offset {offset} (lengths {expected.Length} and {actual.Length})\n" +
            $"expected: {Hex(expected, from)}\nactual:   {Hex(actual, from)}");
    }

    /// <summary>
    /// The start never lies past the end of either array, because the offset stops at the shorter
    /// length.
    /// </summary>
    private static string Hex(byte[] bytes, int from) =>
        Convert.ToHexString(bytes, from, Math.Min(48, bytes.Length - from)) + $"  |{Text(bytes, from)}|";

    private static string Text(byte[] bytes, int from) =>
        new(bytes.Skip(from).Take(48).Select(b => b is >= 32 and < 127 ? (char)b : '.').ToArray());
}
