using Engine.Hosting;
using Engine.Text;
using Game.Frame;
using Game.Net.Boot;
using Game.Net.Protocol.Dispatch;
using Game.Records;
using GameStruct;

namespace Game.PlayerModel;

/// <summary>
/// What the login merge and the game start reach outside the model: the server clock, the local save, the
/// user-data question, the hand-over to the login flow and the app's exits. <see cref="Live"/> reaches the
/// running managers at every use; tests build one of recorders instead.
/// </summary>
public sealed class PlayerLoginServices
{
    public required Action<DateTime> SetServerTime { get; init; }

    public required ILocalRecordFiles Files { get; init; }

    /// <summary>Marks every kind of the live records changed and has the local save write them at its next step.</summary>
    public required Action ForceSaving { get; init; }

    public required Action ResetPrevSaveTime { get; init; }

    /// <summary>The common OK/Cancel popup of the expanded size, text centred; title and content already localised.</summary>
    public required Action<string, string, Action, Action> ShowOKCancel { get; init; }

    /// <summary>Hands over to the login flow, which leads through the loading scene into the game.</summary>
    public required Action GameStart { get; init; }

    /// <summary>A message of the server could not be read: the connection is closed with the not-connected popup.</summary>
    public required Action CloseConnection { get; init; }

    public required Action Quit { get; init; }

    public static PlayerLoginServices Live() => new()
    {
        SetServerTime = static time => (DataServer.Instance ?? throw new InvalidOperationException("The server clock is not running")).SetServerTime(time),
        Files = new LiveFiles(),
        ForceSaving = static () => LocalSaveStore().ForceSaving(),
        ResetPrevSaveTime = static () => LocalSaveStore().ResetPrevSaveTime(),
        ShowOKCancel = static (title, content, ok, cancel) =>
            Popup.ShowOKCancel(Popup.ExpandedSize, title, content, HorizontalTextAlignment.Center, ok, cancel, "TEXT_OK", "TEXT_CANCEL"),
        GameStart = static () => (DataPlay.Instance ?? throw new InvalidOperationException("The login flow is not running")).GameStart(),
        CloseConnection = static () =>
        {
            DispatchLinks.Connection.Disconnect();
            DispatchLinks.Connection.ConnectedStatePopup(false);
        },
        Quit = Application.Quit,
    };

    private static BinaryLog LocalSaveStore() =>
        BinaryLog.Instance ?? throw new InvalidOperationException("The local save is not running");

    private sealed class LiveFiles : ILocalRecordFiles
    {
        public bool FileExists(PropertySyncType type) => LocalSaveStore().FileExists(type);

        public bool load<T>(out T? data, PropertySyncType type) where T : class => LocalSaveStore().load(out data, type);

        public void DeleteAllProperty() => LocalSaveStore().DeleteAllProperty();
    }
}
