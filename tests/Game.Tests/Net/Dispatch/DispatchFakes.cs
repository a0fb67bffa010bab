/*
 * Supplies the base class and the fakes with which the dispatcher is tested without a real screen,
 * account, connection or table store. DispatchTest builds the fakes around one shared journal,
 * installs them in the static DispatchLinks, and offers helpers that build a message and pass it
 * to a new ProcessPacket. The dispatcher then calls the fakes, which add entries to the journal or
 * keep arguments and callbacks for the test to inspect or invoke. Because links and events are
 * static, listeners should be added through OnSuccess and OnFail so that Dispose can remove them.
 */
using System.Numerics;
using Engine.Text;
using Game.Frame;
using Game.Net.Protocol;
using Game.Net.Protocol.Dispatch;
using GameStruct;
using Nrbf;
using Quillon;

namespace Game.Tests.Net.Dispatch;

/// <summary>The dispatcher's links and its two events are process-wide.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DispatchCollection
{
    public const string Name = "Incoming message dispatcher";
}

/// <summary>
/// Puts fakes behind every link of the dispatcher, all writing to one journal so that the order of what
/// happened can be checked, and puts the live links back afterwards.
/// </summary>
public abstract class DispatchTest : IDisposable
{
    protected readonly List<string> Journal = new();
    protected readonly FakeScreen Screen;
    protected readonly FakeAccount Account;
    protected readonly FakeTables Tables;
    /// <summary>
    /// Remembers each subscribed delegate, since a lambda can only be removed from the event
    /// through the same instance.
    /// </summary>
    private readonly List<ProcessPacket.RecvSuccessPacketHandler> successListeners = new();
    private readonly List<ProcessPacket.RecvFailPacketHandler> failListeners = new();

    protected DispatchTest()
    {
        // These three are created once, before InstallFakes, so installing again keeps their
        // recorded popups, toasts and settings.
        Screen = new FakeScreen(Journal);
        Account = new FakeAccount(Journal);
        Tables = new FakeTables(Journal);
        InstallFakes();
    }

    /// <summary>Puts the fakes in (again: making an engine host resets every link).</summary>
    protected void InstallFakes()
    {
        // Player and guild share one fake class; the name given here tells them apart in the
        // journal.
        DispatchLinks.Player = new FakeModel("player", Journal);
        DispatchLinks.Guild = new FakeModel("guild", Journal);
        DispatchLinks.Login = new FakeLogin(Journal);
        DispatchLinks.Connection = new FakeConnection(Journal);
        DispatchLinks.Tables = Tables;
        DispatchLinks.Account = Account;
        DispatchLinks.Screen = Screen;
    }

    public void Dispose()
    {
        // A listener left on a static event would go on writing to this test's journal while later
        // tests run.
        foreach (var listener in successListeners) ProcessPacket.RecvSuccessPacketEvent -= listener;
        foreach (var listener in failListeners) ProcessPacket.RecvFailPacketEvent -= listener;
        DispatchLinks.Player = new RecordingPlayerPacketHandler();
        DispatchLinks.Guild = new RecordingGuildPacketHandler();
        DispatchLinks.Login = new DataPlayLoginFlow();
        DispatchLinks.Connection = new NetworkManagerConnection();
        DispatchLinks.Tables = new DataGameTables();
        DispatchLinks.Account = new LocalAccountStore();
        DispatchLinks.Screen = new GameUserInterface();
    }

    protected void OnSuccess(ProcessPacket.RecvSuccessPacketHandler listener)
    {
        successListeners.Add(listener);
        ProcessPacket.RecvSuccessPacketEvent += listener;
    }

    protected void OnFail(ProcessPacket.RecvFailPacketHandler listener)
    {
        failListeners.Add(listener);
        ProcessPacket.RecvFailPacketEvent += listener;
    }

    /// <summary>Journals every raised event: the id and whether the body was still there, or the code.</summary>
    protected void JournalEvents()
    {
        // The buffer is inspected while the event is being raised. A handler that consumed the
        // body has set it to null by then, which gives "read"; a body still attached gives
        // "unread".
        OnSuccess((id, msg) => Journal.Add($"success {id} {(msg.buffer is null ? "read" : "unread")}"));
        OnFail(result => Journal.Add($"fail event {result}"));
    }

    /// <summary>
    /// Each message gets a new dispatcher, so what carries over between calls is held in the static
    /// links and events.
    /// </summary>
    protected static void Receive(CPacket msg) => new ProcessPacket().on_recv(msg);

    /// <summary>A received frame: header, then the body as it travels.</summary>
    protected static CPacket Message(PROTOCOL id, byte[]? body = null) => Game.Tests.Screens.ScriptedServer.Message(id, body);

    protected static CPacket Message<T>(PROTOCOL id, T record) where T : struct, INrbfRecord<T> => Message(id, Body(record));

    /// <summary>A body whose length field is right but whose bytes are no record.</summary>
    protected static CPacket Damaged(PROTOCOL id) => Message(id, [4, 0, 0, 0, 1, 2, 3, 4]);

    protected static byte[] Body<T>(T record) where T : struct, INrbfRecord<T> => Game.Tests.Screens.ScriptedServer.Body(record);
}

/// <summary>A model that reads what it is given: the body is gone once it returns.</summary>
public sealed class FakeModel(string name, List<string> journal) : IPlayerPacketHandler, IGuildPacketHandler
{
    /// <summary>
    /// Journals the message before dropping its buffer, so a success event raised afterwards
    /// reports "read".
    /// </summary>
    public void ProcessPacket(CPacket msg)
    {
        journal.Add($"{name} {(PROTOCOL)msg.protocol_id}");
        msg.buffer = null;
    }

    public void PurchaseGuildBuffFailed(PACKET_RESULT result) => journal.Add($"{name} buff failed {result}");

    /// <summary>
    /// Reports success every time, so a refused reward cannot be played with this fake.
    /// </summary>
    public bool GiveReward(RewardData reward)
    {
        journal.Add($"give {reward.DataId}");
        return true;
    }

    public void ShowItemAcquisitionNotification(RewardData reward, float seconds) => journal.Add($"item toast {reward.DataId}");
}

public sealed class FakeLogin(List<string> journal) : ILoginFlow
{
    public void CheckUserIdExists() => journal.Add("check user id");
    public void VersionNotMatched() => journal.Add("version not matched");
    public void ConnectToServer() => journal.Add("connect to server");
    public void OnPacketFail(PACKET_RESULT result) => journal.Add($"fail handler {result}");
}

public sealed class FakeConnection(List<string> journal) : IConnectionControl
{
    public void ClearProgressLock() => journal.Add("lock cleared");
    public void NetworkLoading(PROTOCOL protocol) => journal.Add($"overlay step {protocol}");
    public void Loading(bool onoff) => journal.Add($"loading {onoff}");
    /// <summary>
    /// Both kinds of popup arrive through one call; the flag decides which entry is written.
    /// </summary>
    public void ConnectedStatePopup(bool serverMaintenance) => journal.Add(serverMaintenance ? "maintenance popup" : "not-connected popup");
    public void Disconnect() => journal.Add("disconnect");
    public void SendConnectReq(string guid) => journal.Add($"connect request {guid}");
}

public sealed class FakeAccount(List<string> journal) : IAccountStore
{
    /// <summary>
    /// Starts with an identifier so that a test can see whether it was kept or cleared.
    /// </summary>
    public ClientStoredData StoredData { get; } = new() { Guid = "old-account" };
    public Action? CloudSuccess { get; private set; }
    public Action? CloudFail { get; private set; }

    /// <summary>
    /// Prints the identifier at the time of the call, so the entry shows whether it was changed
    /// before or after saving. A null appears as the word "null".
    /// </summary>
    public void SaveClientStoredData() => journal.Add($"save settings guid={StoredData.Guid ?? "null"}");
    public void DeleteAllProperty() => journal.Add($"delete records guid={StoredData.Guid ?? "null"}");

    /// <summary>
    /// Runs neither callback. Both properties stay null until this is called; the test then invokes
    /// one of them to play the cloud's outcome.
    /// </summary>
    public void SaveDataIntoServiceCloud(Action success, Action fail)
    {
        journal.Add("cloud copy");
        CloudSuccess = success;
        CloudFail = fail;
    }
}

/// <summary>
/// Keeps the arguments of one ShowOKCancel call. Invoking Ok or Cancel stands for pressing that
/// button; null means the caller passed no action for it.
/// </summary>
public sealed record ShownPopup(Vector2 Size, string Title, string Content, HorizontalTextAlignment Alignment,
    Action? Ok, Action? Cancel, string OkAlias, string CancelAlias, bool Error = false);

/// <summary>Texts come back as "&lt;alias&gt;" (with the values after a bar) so that a looked-up text shows.</summary>
public sealed class FakeScreen(List<string> journal) : IUserInterface
{
    public List<ShownPopup> Popups { get; } = new();
    public List<(string Text, float Duration, bool Queued)> Toasts { get; } = new();

    public string Text(string alias) => $"<{alias}>";
    /// <summary>
    /// For example, TEXT_DUEL_DEFEATED with rival, 12 and 40 gives
    /// "&lt;TEXT_DUEL_DEFEATED|rival|12|40&gt;".
    /// </summary>
    public string TextValue(string alias, params object?[] values) => $"<{alias}|{string.Join("|", values)}>";
    /// <summary>
    /// Toasts go to their own list and not to the journal, so their place among the other effects
    /// is not recorded. The flag is false here and true for Notification.
    /// </summary>
    public void ShowNotification(string content, float duration) => Toasts.Add((content, duration, false));
    public void Notification(string content, float duration) => Toasts.Add((content, duration, true));

    public void ShowOKCancel(Vector2 size, string title, string content, HorizontalTextAlignment alignment,
        Action? onClickOK, Action? onClickCancel, string okAlias, string cancelAlias, bool error = false)
    {
        journal.Add($"popup {title}");
        Popups.Add(new ShownPopup(size, title, content, alignment, onClickOK, onClickCancel, okAlias, cancelAlias, error));
    }

    public void OpenUrl(string url) => journal.Add($"open {url}");
    public void Quit() => journal.Add("quit");
}

/// <summary>
/// Table versions as the store keeps them: the server's and the stored version of each kind; a download
/// stores the version carried in its first byte. Only the kind requested last is accepted, and a kind
/// still outdated after two requests throws, as the store does.
/// </summary>
public sealed class FakeTables(List<string> journal) : ITableVersions
{
    /// <summary>
    /// Sorted, so when several kinds are outdated the one with the lowest enum value is requested
    /// first.
    /// </summary>
    private readonly SortedDictionary<CommonDataType, int> server = new();
    private readonly Dictionary<CommonDataType, int> stored = new();
    /// <summary>
    /// Counts requests per kind over the life of the fake; storing a download does not reset the
    /// count.
    /// </summary>
    private readonly Dictionary<CommonDataType, int> requests = new();
    /// <summary>
    /// The one kind whose download is accepted now; null when none is awaited.
    /// </summary>
    private CommonDataType? requested;

    /// <summary>
    /// When set, ReadAllTables passes it to the failure callback instead of running the read.
    /// </summary>
    public Exception? ParseFailure { get; set; }

    public void Store(CommonDataType type, int version) => stored[type] = version;

    public void SetCommonDataServerVersion(CommonDataType type, int version) => server[type] = version;

    public bool CheckCommonDataVersions()
    {
        foreach ((CommonDataType type, int version) in server)
        {
            // A kind that was never stored counts as version 0, so it passes as current if the
            // server's version is 0 too.
            if (stored.GetValueOrDefault(type) == version) continue;
            int count = requests.GetValueOrDefault(type);
            // With version 1 stored and 2 on the server, the first two checks each journal a
            // request and return false; a third check with nothing new stored throws.
            if (count >= 2) throw new InvalidOperationException($"table {type} still differs");
            requests[type] = count + 1;
            requested = type;
            journal.Add($"download request {type}");
            // Stops at the first outdated kind, so each check asks for at most one download. True
            // is returned only when all kinds match.
            return false;
        }
        return true;
    }

    public void ReadAllTables(Action read, Action<Exception> failed)
    {
        journal.Add("read all tables");
        if (ParseFailure is not null) failed(ParseFailure);
        else read();
    }

    public bool UpdateCommonData(CommonDataType type, byte[] compressedData)
    {
        // Also refuses a repeated download, because the first one accepted sets requested back to
        // null.
        if (requested != type)
        {
            journal.Add($"refused {type}");
            return false;
        }
        requested = null;
        // A body starting with 7 stores version 7, and an empty one stores 0. Whether that matches
        // the server is only found out at the next version check.
        stored[type] = compressedData.Length > 0 ? compressedData[0] : 0;
        journal.Add($"stored {type}");
        return true;
    }
}
