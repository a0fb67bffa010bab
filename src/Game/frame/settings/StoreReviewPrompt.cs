
namespace Game.Frame;

/// <summary>
/// When to ask for a store rating: never once accepted, and at most twice, the first time from hero level 130,
/// the second from level 180.
/// </summary>
public static class StoreReviewPrompt
{
    public const int FirstShowingLevel = 130;
    public const int SecondShowingLevel = 180;

    public static bool ShouldShow(ClientStoredData record, int heroLevel)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.ReviewOk) return false;
        return record.ReviewShowingCount switch
        {
            0 => heroLevel >= FirstShowingLevel,
            1 => heroLevel >= SecondShowingLevel,
            _ => false,
        };
    }

    /// <summary>Counts one showing and saves the record.</summary>
    public static void RecordShown(ClientStoredData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.ReviewShowingCount++;
        ClientStoredDataStore.Save(record);
    }

    /// <summary>The player accepted: remember it, save, and open the store page.</summary>
    public static void Accept(ClientStoredData record, string storePageUrl)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.ReviewOk = true;
        ClientStoredDataStore.Save(record);
        PageLink.Open(storePageUrl);
    }
}
