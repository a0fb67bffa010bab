using Engine.Diagnostics;
using GameStruct;

namespace Game.Records;

/// <summary>
/// The once-a-second save of the changed record kinds and the upload flags it leaves for the record upload.
/// Closed until the player is logged in with an account; each step then stamps the account record and writes
/// every flagged kind whole. A kind whose write fails keeps its change flag (a failure of a background write
/// gives it back at the next step) and is tried again next step.
/// </summary>
public sealed class LocalSave : IUploadFlags
{
    public const float SAVE_INTERVAL = 1.0f;

    // A longer gap of server time between two steps means the clock jumped or the app slept: it quits.
    private const double MaxStepGapSeconds = 295.0;

    private readonly SaveFiles files;
    private readonly IPlayerRecords player;
    private readonly IServerClock clock;
    private readonly Action requestQuit;
    private readonly Dictionary<PropertySyncType, bool> dataChanged = new();
    private float saveInterval;
    private DateTime prevSaveTime;

    public LocalSave(SaveFiles files, IPlayerRecords player, IServerClock clock, Action requestQuit)
    {
        this.files = files;
        this.player = player;
        this.clock = clock;
        this.requestQuit = requestQuit;
        for (var kind = RecordKinds.First; kind <= RecordKinds.Last; kind++)
            dataChanged.Add(kind, false);
    }

    /// <summary>Frame time gathered towards the next save step, in seconds.</summary>
    public float SaveInterval => saveInterval;

    public bool DataChanged(PropertySyncType type) => dataChanged.TryGetValue(type, out var changed) && changed;

    public void ResetDataChanged(PropertySyncType type)
    {
        if (dataChanged.ContainsKey(type))
            dataChanged[type] = false;
    }

    public void ResetPrevSaveTime() => prevSaveTime = clock.GetServerTime();

    /// <summary>Flags every kind and brings the next save step forward to this call (or, before the game
    /// start, to the first frame after it).</summary>
    public void ForceSaving(float deltaTime)
    {
        saveInterval += SAVE_INTERVAL;
        player.propStorage?.SetAllDataChanged();
        Step(deltaTime);
    }

    /// <summary>The per-frame step: at most one save step per frame, one per second of frame time.</summary>
    public void Step(float deltaTime)
    {
        var storage = player.propStorage;
        if (!player.connectSuccessReceived || storage?.UserProp is not { UserNo: >= 1 })
            return;

        saveInterval += deltaTime;
        if (saveInterval < SAVE_INTERVAL)
            return;
        saveInterval -= SAVE_INTERVAL;

        var now = clock.GetServerTime();
        if ((now - prevSaveTime).TotalSeconds >= MaxStepGapSeconds)
        {
            Log.Warning("The server clock moved on 295 seconds or more since the last save step; the app quits.");
            requestQuit();
            return;
        }

        prevSaveTime = now;
        while (files.TryTakeFailedWrite(out var failed))
            storage.SetDataChanged(failed);
        storage.UpdateLastUpdateTime(now);
        for (var kind = RecordKinds.First; kind <= RecordKinds.Last; kind++)
        {
            if (storage.DataChanged(kind) && saveProperty(storage, kind))
                storage.ResetDataChanged(kind);
        }
    }

    // Writes one kind whole; an empty collection removes the kind's older file instead. The upload flag is
    // set either way: when the disk refuses the write, the server's copy is the one that keeps the change.
    private bool saveProperty(PropertyStorage storage, PropertySyncType kind)
    {
        var records = RecordKinds.Of(kind);
        try
        {
            if (records.Entries(storage) > 0 && records.Member(storage) is { } member)
                files.push(member, kind);
            else
                files.Delete(kind);
        }
        catch (Exception problem)
        {
            // Any failure, of the image or of the disk, leaves the previous file and the kind's change flag.
            Log.Error($"The save file of {kind} could not be written; it is tried again at the next save step.", problem);
            dataChanged[kind] = true;
            return false;
        }
        dataChanged[kind] = true;
        return true;
    }
}
