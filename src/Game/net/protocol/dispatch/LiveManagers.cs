using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Text;
using Game.Frame;
using Game.Net.Boot;
using Game.Net.Boot.Scenes;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.Net.Protocol.Dispatch;

/// <summary>
/// The login flow of <see cref="DataPlay"/>. Its failure handler is live; the steps of the login flow that
/// <see cref="DataPlay"/> does not carry yet are logged and recorded.
/// </summary>
public sealed class DataPlayLoginFlow : ILoginFlow
{
    private readonly List<string> pending = new();

    /// <summary>The login steps asked for that nobody carries out yet, oldest first.</summary>
    public IReadOnlyList<string> Pending => pending;

    public void CheckUserIdExists() => Record(nameof(CheckUserIdExists));

    public void VersionNotMatched() => Record(nameof(VersionNotMatched));

    public void ConnectToServer() => Record(nameof(ConnectToServer));

    public void OnPacketFail(PACKET_RESULT result)
    {
        if (DataPlay.Instance is { } play) play.OnPacketFail(result);
        else FailureMessages.Show(result, DataPlaySettings.Default.SupportPageUrl);
    }

    private void Record(string step)
    {
        pending.Add(step);
        Log.Warning($"login flow step {step} is not carried out yet");
    }
}

/// <summary>The connection manager, when it exists.</summary>
public sealed class NetworkManagerConnection : IConnectionControl
{
    private static NetworkManager? Manager => NetworkManager.Instance ? NetworkManager.Instance : null;

    public void ClearProgressLock() => Manager?.ForceProgressLock(false);

    public void NetworkLoading(PROTOCOL protocol) => Manager?.NetworkLoading(protocol);

    public void Loading(bool onoff) => Manager?.Loading(onoff);

    public void ConnectedStatePopup(bool serverMaintenance) => Manager?.ConnectedStatePopup(serverMaintenance);

    public void Disconnect() => Manager?.Disconnect();

    public void SendConnectReq(string guid)
    {
        SendPacket.Connect.ConnectReq(guid);
        LoadingSceneBuilder.DecodeIllustrationsAhead();
        MainSceneTextures.PutOnDeviceAheadOfTheLogin();
    }
}

/// <summary>The table store of the game data manager.</summary>
public sealed class DataGameTables : ITableVersions
{
    private static DataGame Tables =>
        DataGame.Instance ? DataGame.Instance! : throw new InvalidOperationException("the game data manager does not exist");

    public void SetCommonDataServerVersion(CommonDataType type, int version) => Tables.SetCommonDataServerVersion(type, version);

    public bool CheckCommonDataVersions() => Tables.CheckCommonDataVersions();

    public void ReadAllTables(Action read, Action<Exception> failed) => Tables.ReadAllTables(read, failed);

    public bool UpdateCommonData(CommonDataType type, byte[] compressedData) => Tables.UpdateCommonData(type, compressedData);
}

/// <summary>The settings record's owner, the local record files and the games service's cloud copy.</summary>
public sealed class LocalAccountStore : IAccountStore
{
    public ClientStoredData StoredData => ClientStoredDataOwner.Required.StoredData;

    public void SaveClientStoredData() => ClientStoredDataOwner.Required.SaveClientStoredData();

    public void DeleteAllProperty()
    {
        if (BinaryLog.Instance is { } log && log) log.DeleteAllProperty();
        else Log.Warning("no local save manager: the local record files were not deleted");
    }

    public void SaveDataIntoServiceCloud(Action success, Action fail)
    {
        if (SocialManager.Instance is { } social && social) social.SaveDataIntoServiceCloud(success, fail);
        else fail();
    }
}

/// <summary>The text lookup, the toasts and the common popup of the frame, and the app's own exits.</summary>
public sealed class GameUserInterface : IUserInterface
{
    private static DataText? Texts => DataText.Instance ? DataText.Instance : null;

    public string Text(string alias) => Texts?.GetText(alias) ?? alias;

    public string TextValue(string alias, params object?[] values) => Texts?.GetTextValue(alias, values) ?? alias;

    public void ShowNotification(string content, float duration) => Popup.ShowNotification(content, duration, false);

    public void Notification(string content, float duration) => Popup.Notification(content, duration, false);

    public void ShowOKCancel(Vector2 size, string title, string content, HorizontalTextAlignment alignment,
        Action? onClickOK, Action? onClickCancel, string okAlias, string cancelAlias, bool error = false) =>
        Popup.ShowOKCancel(size, title, content, alignment, onClickOK, onClickCancel, okAlias, cancelAlias, false, error);

    public void OpenUrl(string url) => Application.OpenUrl(url);

    public void Quit() => Application.Quit();
}
