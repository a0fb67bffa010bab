namespace Game.UI.Social;

/// <summary>How the guild model takes a list from a message: missing entries are skipped, keyed entries are not doubled.</summary>
internal static class ListMerge
{
    /// <summary>Appends each entry that has a key; an entry whose key is listed already takes that entry's place.</summary>
    public static void AddOrReplace<T>(List<T> list, IEnumerable<T?>? entries, Func<T, long?> key) where T : class
    {
        foreach (T? entry in entries ?? [])
        {
            if (entry is null || key(entry) is not { } k) continue;
            int index = list.FindIndex(held => key(held) == k);
            if (index >= 0) list[index] = entry;
            else list.Add(entry);
        }
    }

    /// <summary>Appends each entry that is present and complete.</summary>
    public static void AddListed<T>(List<T> list, IEnumerable<T?>? entries, Func<T, bool> complete) where T : class
    {
        foreach (T? entry in entries ?? [])
            if (entry is not null && complete(entry)) list.Add(entry);
    }
}
