using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Frame;

/// <summary>
/// Reads and writes the client settings record under "client_data" of the save file. A record that cannot be
/// read is kept under "client_data_corrupt" and replaced by a fresh one, which keeps the account identifier
/// when that can still be read from the damaged value.
/// </summary>
public static class ClientStoredDataStore
{
    public const string Key = "client_data";
    public const string DamagedKey = "client_data_corrupt";

    /// <summary>The stored record; without one, a new record with the device language, saved at once.</summary>
    public static ClientStoredData Load()
    {
        if (!Prefs.HasKey(Key)) return CreateFresh(null);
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
