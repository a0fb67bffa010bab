namespace Game.Frame;

/// <summary>
/// The assets and pools a scene needs before it is shown. <see cref="Sources"/> is absent until the first
/// <see cref="Add"/>; copies of a receipt share the same list.
/// </summary>
public struct LoadReceipt
{
    public List<LoadSource>? Sources;

    /// <summary>Appends <paramref name="source"/> unless one of the same type and name is already listed (an empty name never counts as listed).</summary>
    public void Add(LoadSource source)
    {
        Sources ??= new List<LoadSource>();
        if (!string.IsNullOrEmpty(source.Name)
            && Sources.Exists(s => s.Type == source.Type && string.Equals(s.Name, source.Name, StringComparison.Ordinal)))
            return;
        Sources.Add(source);
    }

    /// <summary>A new receipt with a new list of the sources of <paramref name="type"/>, in list order.</summary>
    public readonly LoadReceipt FindAll(LoadSourceType type) =>
        new() { Sources = Sources?.FindAll(s => s.Type == type) ?? new List<LoadSource>() };

    public readonly void Clear() => Sources?.Clear();

    /// <summary>Whether the receipt lists at least one source.</summary>
    internal readonly bool HasSources => Sources is { Count: > 0 };

    /// <summary>
    /// The batch label of the receipt's list: "receipt_" and a number that belongs to this list object alone
    /// (the same list gives the same label, another list with the same contents another one).
    /// </summary>
    internal readonly string Label => "receipt_" + ReceiptIds.Of(Sources).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
