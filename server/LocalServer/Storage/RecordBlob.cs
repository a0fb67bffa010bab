using GameStruct;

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

    public static PropertyStorage Decode(byte[] bytes) =>
        BodyCodec.TryDecode<PropertyStorage>(bytes, out PropertyStorage? storage)
            ? storage
            : throw new InvalidDataException("stored records that do not decode");
}
