using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Frame;

/// <summary>
/// Reads and writes the client settings record under "client_data" of the save file. A record that cannot be
/// read is kept under "client_data_corrupt" and replaced by a fresh one, which keeps the account identifier
/// when that can still be read from the damaged value. When the whole save file was too damaged to read (and
/// was kept aside), the fresh record takes the identifier from the kept copy, else from the local records, so
/// the player logs in to the same account instead of starting again.
/// </summary>
public static partial class ClientStoredDataStore
{
    public const string Key = "client_data";
    public const string DamagedKey = "client_data_corrupt";

    /// <summary>
    /// The stored record; without one, a new record with the device language, saved at once.
    /// <paramref name="localRecordsIdentifier"/> reads the account identifier of the local records.
    /// </summary>
    public static ClientStoredData Load(Func<string?>? localRecordsIdentifier = null)
    {
        if (!Prefs.HasKey(Key)) return CreateFresh(SalvagedIdentifier(localRecordsIdentifier));
        try
        {
            ClientStoredData record = Prefs.GetRecord<ClientStoredData>(Key)
                ?? throw new SaveFileFormatException($"the record under \"{Key}\" is empty");
            record.RepairShape();
            return record;
        }
        catch (SaveFileFormatException e)
        {
            Log.Warning($"the client settings could not be read ({e.Message}); they start again from the defaults, the damaged value is kept under \"{DamagedKey}\"");
            return CreateFresh(KeepDamagedValue());
        }
    }

    /// <summary>Writes <paramref name="record"/> whole under "client_data" and saves the file.</summary>
    public static void Save(ClientStoredData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Prefs.SetRecord(Key, record);
        Prefs.Save();
    }

    private static ClientStoredData CreateFresh(string? guid)
    {
        var record = new ClientStoredData { Guid = guid };
        record.SetLanguage();
        Save(record);
        return record;
    }

    private static string? SalvagedIdentifier(Func<string?>? localRecordsIdentifier)
    {
        if (Prefs.Store.KeptAsidePath is not { } kept) return null;
        string? identifier = IdentifierIn(kept);
        string source = "the kept copy " + kept;
        if (identifier is null)
        {
            identifier = localRecordsIdentifier?.Invoke();
            source = "the local records";
        }
        if (!string.IsNullOrEmpty(identifier))
        {
            Log.Info($"the client settings were lost with the damaged save file; the account identifier was recovered from {source}");
            return identifier;
        }
        return null;
    }

    // The file is damaged, so it is searched as text: the identifier's field as the settings record writes it,
    // possibly escaped inside the file's own quoting.
    private static string? IdentifierIn(string keptCopy)
    {
        string text;
        try { text = File.ReadAllText(keptCopy); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        Match match = GuidField().Match(text);
        return match.Success ? match.Groups["id"].Value : null;
    }

    [GeneratedRegex(@"Guid\\*""\s*:\s*\\*""(?<id>[^""\\]+)")]
    private static partial Regex GuidField();

    /// <summary>Copies the damaged value aside and answers its account identifier when it still reads as one.</summary>
    private static string? KeepDamagedValue()
    {
        JsonElement damaged;
        try { damaged = Prefs.GetRecord<JsonElement>(Key); }
        catch (SaveFileFormatException) { return null; }
        Prefs.SetRecord(DamagedKey, damaged);
        return damaged.ValueKind == JsonValueKind.Object
            && damaged.TryGetProperty(nameof(ClientStoredData.Guid), out JsonElement guid)
            && guid.ValueKind == JsonValueKind.String
            && !string.IsNullOrEmpty(guid.GetString())
            ? guid.GetString()
            : null;
    }
}
