using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Frame;

/// <summary>
/// Reads and writes the client settings record under "client_data" of the save file. A value that cannot be
/// read as the record (another type, a JSON value that is not an object, fields of the wrong type) is kept under
/// "client_data_corrupt" and replaced by a fresh record, which keeps the account identifier of the damaged value
/// when it can still be read there, else that of the local records. When the whole save file was too damaged to
/// read (and was kept aside), the fresh record takes the identifier from the kept copy, else from the local
/// records. So the player logs in to the same account instead of starting again.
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
            return CreateFresh(KeepDamagedValue() ?? RecoveredIdentifier(localRecordsIdentifier?.Invoke(), "the local records"));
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
        return RecoveredIdentifier(IdentifierIn(kept), "the kept copy " + kept)
            ?? RecoveredIdentifier(localRecordsIdentifier?.Invoke(), "the local records");
    }

    private static string? RecoveredIdentifier(string? identifier, string source)
    {
        if (string.IsNullOrEmpty(identifier)) return null;
        Log.Info($"the client settings were lost with damage; the account identifier was recovered from {source}");
        return identifier;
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

    /// <summary>Copies the damaged value aside, of whatever type, and answers its account identifier when it still reads as one.</summary>
    private static string? KeepDamagedValue()
    {
        Prefs.Store.CopyValue(Key, DamagedKey);
        JsonElement damaged;
        try { damaged = Prefs.GetRecord<JsonElement>(Key); }
        catch (SaveFileFormatException) { return null; }
        return damaged.ValueKind == JsonValueKind.Object
            && damaged.TryGetProperty(nameof(ClientStoredData.Guid), out JsonElement guid)
            && guid.ValueKind == JsonValueKind.String
            && !string.IsNullOrEmpty(guid.GetString())
            ? RecoveredIdentifier(guid.GetString(), "the damaged value")
            : null;
    }
}
