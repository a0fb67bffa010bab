using GameStruct;

namespace Game.Records;

/// <summary>The local save's upload flags: set when a kind was saved, cleared by an upload that was sent.</summary>
public interface IUploadFlags
{
    bool DataChanged(PropertySyncType type);

    void ResetDataChanged(PropertySyncType type);
}
