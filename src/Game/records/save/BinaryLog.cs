using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using GameStruct;

namespace Game.Records;

/// <summary>
/// The local save store of the player's records (it keeps no log): one file per record kind in the app's
/// data directory, written once a second for the kinds that changed, read back at login. Its upload flags
/// tell the record upload which kinds were saved since the last upload.
/// </summary>
public sealed class BinaryLog : SingletonObject<BinaryLog>, IUploadFlags
{
    public const float SAVE_INTERVAL = LocalSave.SAVE_INTERVAL;

    private SaveFiles? files;
    private LocalSave? save;

    private SaveFiles Files => files ?? throw new InvalidOperationException("BinaryLog is used before its object was created");

    private LocalSave Save => save ?? throw new InvalidOperationException("BinaryLog is used before its object was created");

    public override void PreInit()
    {
        files = new SaveFiles(Application.DataDirectory, Engine.Core.World.Current?.GetService<Engine.Storage.BackgroundFileWriter>());
        save = new LocalSave(files, new LinkedPlayer(), new LinkedClock(), Application.Quit);
    }

    public override void Init() => IsInitialized = true;

    public override void Release()
    {
    }

    protected override void Update() => Save.Step(Time.DeltaTime);

    public bool DataChanged(PropertySyncType type) => Save.DataChanged(type);

    public void ResetDataChanged(PropertySyncType type) => Save.ResetDataChanged(type);

    public void ResetPrevSaveTime() => Save.ResetPrevSaveTime();

    public void ForceSaving() => Save.ForceSaving(Time.DeltaTime);

    public bool FileExists(PropertySyncType type) => Files.FileExists(type);

    /// <summary>Reads the kind's file; false with <paramref name="data"/> absent when it is missing or unreadable
    /// (an unreadable file is moved aside, so the kind then counts as missing).</summary>
    public bool load<T>(out T? data, PropertySyncType type) where T : class => Files.load(out data, type);

    public void DeleteAllProperty() => Files.DeleteAllProperty();

    // The player model and the server clock are read afresh at every use: the login merge may replace the storage.
    private sealed class LinkedPlayer : IPlayerRecords
    {
        public PropertyStorage? propStorage => RecordLinks.Player?.propStorage;

        public bool connectSuccessReceived => RecordLinks.Player?.connectSuccessReceived ?? false;
    }

    private sealed class LinkedClock : IServerClock
    {
        public DateTime GetServerTime() => FrameLinks.ServerTime();
    }
}
