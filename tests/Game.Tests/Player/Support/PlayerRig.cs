/*
 * Lets tests play the server towards a live player and watch how it reacts. The constructor
 * creates the save directory, the host and the player with its two service sets, then runs one
 * frame. Receive turns a record into the bytes of a packet and hands it to Player.ProcessPacket.
 * Login steps such as setting the clock or deleting local files append to Journal, so a test can
 * assert their order. Dispose must run at the end, since it detaches a static event handler,
 * closes the host and removes the directory.
 */
using System.Buffers.Binary;
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using GameStruct;
using Nrbf;
using Quillon;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

/// <summary>
/// A started engine world holding one initialised <see cref="Player"/> whose every outside link is a recorder
/// writing to one journal, a settable server clock and local save files in a temporary directory.
/// </summary>
public sealed class PlayerRig : IDisposable
{
    /// <summary>
    /// One list shared by the login services, the file adapter and the event handler, so that the
    /// order between them can be checked.
    /// </summary>
    public readonly List<string> Journal = new();
    public readonly RecordingDots Dots = new();
    public readonly RecordingScreen Screen = new();
    public readonly RecordingAudit Audit = new();
    public readonly RecordingRequests Requests = new();
    public readonly ScriptedRandom Random = new();
    /// <summary>
    /// Moves when the login answer sets the server time, not only when a test assigns it.
    /// </summary>
    public readonly SettableClock Clock = new(new DateTime(2026, 3, 10, 9, 0, 0));
    public readonly ClientStoredData Stored = new();
    public readonly string Directory;
    public readonly SaveFiles Files;
    public readonly HeadlessHost Host;
    public readonly Player Player;
    /// <summary>
    /// Null until a popup is shown, and replaced by a later one. Tests press a button by invoking
    /// Ok or Cancel.
    /// </summary>
    public (string Title, string Content, Action Ok, Action Cancel)? Popup;

    public PlayerRig(CommonData? tables = null)
    {
        // The random part of the name gives each rig its own save files.
        Directory = Path.Combine(Path.GetTempPath(), "player-rig-" + Guid.NewGuid().ToString("N"));
        // Fully qualified because the field Directory hides the class of that name here.
        System.IO.Directory.CreateDirectory(Directory);
        Files = new SaveFiles(Directory);
        Host = new HeadlessHost(new EngineOptions { DataDirectory = Directory, LogToConsole = false, RandomSeed = 1 });
        // The host is created before the try, so the Dispose call in the catch has a host to
        // close.
        try
        {
            Tables = tables ?? new CommonData();
            // Fills the table only when it is null, so rows the caller supplied are kept.
            Tables.levelAbilityData ??= [];
            // One object serves as both flags and sender. It stays local, so tests on this rig
            // can't read its counts.
            var uploads = new RecordingUploads();
            Player = new GameObject("Player").AddComponent<Player>();
            Player.Services = new PlayerServices
            {
                Tables = () => Tables,
                Clock = Clock,
                Random = Random,
                Screen = Screen,
                Dots = Dots,
                Audit = Audit,
                Requests = Requests,
                MarketType = () => MarketType.MARKET_ANDROID,
                UploadFlags = uploads,
                RecordSender = uploads,
                StoredData = () => Stored,
                SaveStoredData = () => Journal.Add($"settings saved {Stored.PropertyStorageVer}"),
            };
            // GameStart logs the flag's value at the moment of the call, which shows whether the
            // login was marked as received before the game started. SetServerTime moves the clock
            // before it logs.
            Player.LoginServices = new PlayerLoginServices
            {
                SetServerTime = time => { Clock.Now = time; Journal.Add("clock set"); },
                Files = new FileAdapter(this),
                ForceSaving = () => Journal.Add("force saving"),
                ResetPrevSaveTime = () => Journal.Add("reset save time"),
                ShowOKCancel = (title, content, ok, cancel) => { Popup = (title, content, ok, cancel); Journal.Add("popup"); },
                GameStart = () => Journal.Add($"game start (started {Player.ConnectSuccessReceived})"),
                CloseConnection = () => Journal.Add("connection closed"),
                Quit = () => Journal.Add("quit"),
            };
            // Subscribed before the first frame so that changes raised during it are heard. The
            // event is static, so Dispose has to unsubscribe.
            PropertyStorage.PropertyChangedEvent += OnPropertyChanged;
            Host.RunFrames(1);
        }
        catch
        {
            // xunit never disposes a fixture whose constructor threw; a world left open would fail every later test
            Dispose();
            throw;
        }
    }

    public CommonData Tables { get; }

    public void Receive(CPacket msg) => Player.ProcessPacket(msg);

    public void Receive<T>(PROTOCOL id, T record) where T : struct, INrbfRecord<T> => Receive(Message(id, record));

    /// <summary>The login answer at the rig's clock.</summary>
    public void LoginAnswer(ServerProperty? server = null) =>
        Receive(PROTOCOL.CONNECT_RES, new ConnectSuccessResPacket { ServerTime = Clock.Now, ServerProp = server ?? new ServerProperty(), ServerMergerProp = new() });

    /// <summary>
    /// The body is a 4-byte little-endian length followed by the encoded record. If the record
    /// encodes to 100 bytes, the body has 104 and the frame 114.
    /// </summary>
    public static CPacket Message<T>(PROTOCOL id, T record) where T : struct, INrbfRecord<T>
    {
        byte[] compressed = BodyCodec.Encode(record);
        var body = new byte[4 + compressed.Length];
        BinaryPrimitives.WriteInt32LittleEndian(body, compressed.Length);
        compressed.CopyTo(body, 4);
        return Frame(id, body);
    }

    /// <summary>A body whose length field is right but whose bytes are no record.</summary>
    public static CPacket Damaged(PROTOCOL id) => Frame(id, [4, 0, 0, 0, 1, 2, 3, 4]);

    /// <summary>
    /// The header takes 10 bytes: total length at 0, message id at 8, and bytes 4 to 7 left zero.
    /// The length counts the header too, so the 8-byte body of Damaged gives 18.
    /// </summary>
    private static CPacket Frame(PROTOCOL id, byte[] body)
    {
        var frame = new byte[10 + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(8), (short)id);
        body.CopyTo(frame, 10);
        return new CPacket(frame, null!);
    }

    private void OnPropertyChanged(PropertySyncType syncType, int type, long id, long subId)
    {
        // Other change kinds are ignored, which keeps the journal to the full-send request.
        if (syncType == PropertySyncType.SEND_ALL) Journal.Add("send all");
    }

    /// <summary>
    /// The host goes before the directory because it uses that directory for its data. An
    /// IOException during the delete is swallowed, so a file still in use leaves a directory behind
    /// rather than failing the test.
    /// </summary>
    public void Dispose()
    {
        PropertyStorage.PropertyChangedEvent -= OnPropertyChanged;
        Host.Dispose();
        try { System.IO.Directory.Delete(Directory, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Passes calls on to the rig's real save files. The deletion is logged before it happens, so
    /// its place in the journal is kept even if it throws.
    /// </summary>
    private sealed class FileAdapter(PlayerRig rig) : ILocalRecordFiles
    {
        public bool FileExists(PropertySyncType type) => rig.Files.FileExists(type);

        public bool load<T>(out T? data, PropertySyncType type) where T : class => rig.Files.load(out data, type);

        public void DeleteAllProperty()
        {
            rig.Journal.Add("delete local files");
            rig.Files.DeleteAllProperty();
        }
    }
}
