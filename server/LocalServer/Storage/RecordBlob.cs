using GameStruct;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// An account's records as stored: the compressed MS-NRBF image of its full storage (the body codec's
/// format), read back with the same allow-list reader as the bodies. The account identifier is never part of it.
/// </summary>
internal static class RecordBlob
{
    public static byte[] Encode(PropertyStorage storage)
    {
        string? identifier = storage.UserProp?.UserId;
        if (storage.UserProp is not null)
            storage.UserProp.UserId = null;
        try
        {
            return BodyCodec.Encode(storage);
        }
        finally
        {
            if (storage.UserProp is not null)
                storage.UserProp.UserId = identifier;
        }
    }

    /// <summary>
    /// The first account of the database whose stored records don't decode, which SQLite's own check can't see; null
    /// when every one decodes (or the file has no records table yet).
    /// </summary>
    public static long? FirstUndecodable(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'records'";
        if (command.ExecuteScalar() is null)
            return null;
        command.CommandText = "SELECT user_no, storage FROM records ORDER BY user_no";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(1) || reader.GetValue(1) is not byte[] bytes || !BodyCodec.TryDecode<PropertyStorage>(bytes, out _))
                return reader.GetInt64(0);
        }
        return null;
    }

    public static PropertyStorage Decode(byte[] bytes) =>
        BodyCodec.TryDecode<PropertyStorage>(bytes, out PropertyStorage? storage)
            ? storage
            : throw new InvalidDataException("stored records that do not decode");
}
