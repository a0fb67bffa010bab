namespace Nrbf.Writing;

/// <summary>
/// The shapes of one type (a dictionary has two): the serializer reuses the metadata of the first record
/// written per family only for later records of the same shape. Numbered once per process, like libraries.
/// </summary>
internal sealed class ShapeFamily
{
    private static int count;

    public int Index { get; } = Interlocked.Increment(ref count) - 1;
}
