using System.Numerics;
using Engine.Text;
using Game.Frame;
using GameStruct;
using Quillon;

namespace Game.Net.Protocol.Dispatch;

/// <summary>The player model's side of the dispatcher: it reads the body of every message routed to it.</summary>
public interface IPlayerPacketHandler
{
    void ProcessPacket(CPacket msg);

    /// <summary>Delivers a reward; false when nothing was given.</summary>
    bool GiveReward(RewardData reward);

    /// <summary>The item toast of a reward for <paramref name="seconds"/>.</summary>
    void ShowItemAcquisitionNotification(RewardData reward, float seconds);
}

/// <summary>The guild model's side of the dispatcher: it reads the body of every message routed to it.</summary>
public interface IGuildPacketHandler
{
    void ProcessPacket(CPacket msg);

    /// <summary>The server refused a guild buff purchase (the oldest one not yet answered).</summary>
    void PurchaseGuildBuffFailed(PACKET_RESULT result);
}

/// <summary>The login flow's steps that the dispatcher starts, and the central failure handler.</summary>
public interface ILoginFlow
{
    /// <summary>Every table is current: the login goes on.</summary>
    void CheckUserIdExists();

    /// <summary>The server runs another client version: the store-page popup that quits.</summary>
    void VersionNotMatched();

    /// <summary>The login request with a stored identifier, otherwise the first-run screens.</summary>
    void ConnectToServer();

    /// <summary>Shows the message for a failure code.</summary>
    void OnPacketFail(PACKET_RESULT result);
}

/// <summary>What the dispatcher needs of the connection manager.</summary>
public interface IConnectionControl
{
    /// <summary>An answer arrived: the manager may send the next locked request.</summary>
    void ClearProgressLock();

    /// <summary>The loading overlay step by message id.</summary>
    void NetworkLoading(PROTOCOL protocol);

    void Loading(bool onoff);

    /// <summary>The not-connected popup, or with <paramref name="serverMaintenance"/> the maintenance popup.</summary>
    void ConnectedStatePopup(bool serverMaintenance);

    void Disconnect();

    /// <summary>The login request for an account identifier.</summary>
    void SendConnectReq(string guid);
}

/// <summary>The table versions and the table download of the table store.</summary>
public interface ITableVersions
{
    void SetCommonDataServerVersion(CommonDataType type, int version);

    /// <summary>True when every table is current; otherwise requests the next outdated kind.</summary>
    bool CheckCommonDataVersions();

    /// <summary>Reads every table in full off the frame loop, then runs <paramref name="read"/> on it, or <paramref name="failed"/>.</summary>
    void ReadAllTables(Action read, Action<Exception> failed);

    /// <summary>Stores a downloaded table; false when the answer is refused.</summary>
    bool UpdateCommonData(CommonDataType type, byte[] compressedData);
}

/// <summary>The account's local state: the settings record, the local record files and their cloud copy.</summary>
public interface IAccountStore
{
    ClientStoredData StoredData { get; }

    void SaveClientStoredData();

    /// <summary>Deletes every local record file of the account.</summary>
    void DeleteAllProperty();

    void SaveDataIntoServiceCloud(Action success, Action fail);
}

/// <summary>Texts, toasts, the common popup and the app's own exits.</summary>
public interface IUserInterface
{
    string Text(string alias);

    string TextValue(string alias, params object?[] values);

    /// <summary>A toast shown at once.</summary>
    void ShowNotification(string content, float duration);

    /// <summary>A toast queued behind the waiting ones.</summary>
    void Notification(string content, float duration);

    /// <summary>The common popup; an <paramref name="error"/> one tells of a failure the game can't go on from as it is.</summary>
    void ShowOKCancel(Vector2 size, string title, string content, HorizontalTextAlignment alignment,
        Action? onClickOK, Action? onClickCancel, string okAlias, string cancelAlias, bool error = false);

    void OpenUrl(string url);

    void Quit();
}
