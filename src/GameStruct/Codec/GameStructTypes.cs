using Nrbf;

namespace GameStruct;

/// <summary>
/// The record types a message body or a save file may hold: every serialized record of this assembly,
/// registered by the catalogue the record generator writes, so a new record is allowed without a list to keep.
/// </summary>
public static class GameStructTypes
{
    public static NrbfTypeRegistry Registry { get; } = NrbfRecordCatalog.RegisterAll(new NrbfTypeRegistry());
}
