using System.Runtime.CompilerServices;

namespace Game.Frame;

/// <summary>
/// Gives each receipt list a number of its own for its batch labels. Identity hash codes can collide, and a
/// collision would end the second batch before it starts; a counter cannot.
/// </summary>
internal static class ReceiptIds
{
    private static readonly ConditionalWeakTable<List<LoadSource>, object> ids = new();
    private static int last;

    /// <summary>The list's number; 0 for an absent list.</summary>
    public static int Of(List<LoadSource>? list)
    {
        if (list is null) return 0;
        return (int)ids.GetValue(list, static _ => Interlocked.Increment(ref last));
    }
}
