using Engine.Core;
using Engine.Diagnostics;
using GameStruct;

namespace Game.Records;

/// <summary>
/// Uploads the player's records when the storage raises <see cref="PropertySyncType.SEND_ALL"/>: one
/// <c>PROPERTY_SYNC_REQ</c> whose storage holds the live account record and mails and the live collection of
/// every kind saved since the last upload. The upload flags are cleared only once the message was queued.
/// </summary>
public sealed class PropertySync
{
    // The storage's change event is a plain static event of the shared definitions, which a world reset does not
    // empty; the uploads subscribed in a world leave it with that world, or an old world's player would upload
    // its records over the next world's connection.
    private static readonly List<PropertySync> subscribed = new();

    static PropertySync() => StaticState.RegisterReset(static () =>
    {
        foreach (PropertySync sync in subscribed) PropertyStorage.PropertyChangedEvent -= sync.Sync;
        subscribed.Clear();
    });

    private readonly IPlayerRecords player;
    private readonly IUploadFlags uploadFlags;
    private readonly IRecordSender sender;
    // The upload's storage, kept from one upload to the next: the sender serializes it at once.
    private readonly PropertyStorage shell = new(false);
    private PropertyStorage? storage;

    public PropertySync(IPlayerRecords player, IUploadFlags uploadFlags, IRecordSender sender)
    {
        this.player = player;
        this.uploadFlags = uploadFlags;
        this.sender = sender;
    }

    /// <summary>Subscribes the upload to the storage's change event, once, for the life of the world.</summary>
    public void Init()
    {
        PropertyStorage.PropertyChangedEvent += Sync;
        subscribed.Add(this);
    }

    public void Sync(PropertySyncType syncType, int type, long id, long subId)
    {
        if (syncType != PropertySyncType.SEND_ALL || !sender.IsConnected())
            return;
        storage = player.propStorage;
        if (storage is null)
            return;

        ShareChanged(storage);
        if (!sender.SendPropertySync(new PropertySyncReqPacket { Storage = shell }))
        {
            Log.Warning("The record upload could not be sent; its kinds stay flagged for the next upload.");
            return;
        }
        for (var kind = RecordKinds.First; kind <= RecordKinds.Last; kind++)
            uploadFlags.ResetDataChanged(kind);
    }

    // The shell shares the live objects: the message body is serialized when it is sent, so it shows them as
    // they are at that moment. Kinds not saved since the last upload stay absent.
    private void ShareChanged(PropertyStorage live)
    {
        shell.UserProp = live.UserProp;
        shell.MailList = live.MailList;
        for (var kind = PropertySyncType.HERO; kind <= RecordKinds.Last; kind++)
        {
            if (uploadFlags.DataChanged(kind)) RecordKinds.Of(kind).Share(live, shell);
            else RecordKinds.Of(kind).Clear(shell);
        }
    }
}
