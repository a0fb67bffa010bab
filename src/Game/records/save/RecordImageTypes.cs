using Nrbf;

namespace Game.Records;

/// <summary>The closed set of record types that save files and message bodies may hold.</summary>
internal static class RecordImageTypes
{
    public static NrbfTypeRegistry Registry { get; } = GameStruct.NrbfRecordCatalog.RegisterAll(new NrbfTypeRegistry());
}
