using System.Globalization;
using Engine.Diagnostics;
using GameStruct;
using Nrbf;
using Game.Net.Protocol;
using Quillon;

namespace Game.PlayerModel;

// The login: the records the server sends ahead of its answer, then the merge with the local save.
public sealed partial class Player
{
    /// <summary>The format of the local save files that the merge compares.</summary>
    public const int StorageVersion = PropertyStorage.STORAGE_VERSION;

    private bool loginAnswered;

    /// <summary>The clock, local save, popup and login-flow links of the login; tests replace them.</summary>
    public PlayerLoginServices LoginServices { get; set; } = PlayerLoginServices.Live();

    /// <summary>Which copy of the records the last login merge continued with; null before the login answer.</summary>
    public LoginMergeCase? LoginMergeOutcome { get; private set; }

    // The login answer and the login notifies; false for any other id.
    private bool processLoginPacket(CPacket msg)
    {
        var id = (PROTOCOL)msg.protocol_id;
        if (id == PROTOCOL.CONNECT_RES)
        {
            if (TryReadBody(msg, out ConnectSuccessResPacket answer)) connectSuccess(answer);
            return true;
        }
        if (!LoginNotifies.Handles(id))
            return false;
        if (!LoginNotifies.Apply(msg, propStorage))
        {
            closeOnUnreadable(id);
            return true;
        }
        if (id == PROTOCOL.CONNECT_RAKING_NOTIFY) Services.Dots.UpdateNotification(NotificationType.DUEL_RANKING_REWARD_EXIST);
        else if (id == PROTOCOL.CONNECT_RAID_RAKING_NOTIFY) Services.Dots.UpdateNotification(NotificationType.RAID_RANKING_REWARD_EXIST);
        return true;
    }

    private void connectSuccess(ConnectSuccessResPacket answer)
    {
        // the login answer comes once per process; a repeated one must not merge or start the game again
        if (loginAnswered)
        {
            Log.Warning("a second login answer was ignored");
            return;
        }
        loginAnswered = true;

        LoginServices.SetServerTime(answer.ServerTime);
        serverProp = answer.ServerProp ?? new ServerProperty();
        serverMergerProp = answer.ServerMergerProp ?? new ServerMergerReservationProperty();
        PropertyStorage server = propStorage;
        UserProperty serverUser = server.UserProp ??= new UserProperty();
        lastUpdatedTime = serverUser.LastUpdated;

        int storedVersion = Services.StoredData()?.PropertyStorageVer ?? 0;
        LocalRecordCopy local = LocalRecordCopy.Read(LoginServices.Files, storedVersion);
        if (local.Unreadable.Count > 0)
            Log.Warning($"local save files that could not be read count as missing: {string.Join(", ", local.Unreadable)}");
        LoginMergeRule.TakeServerNumber(server, serverProp);

        UserProperty localUser = local.Records.UserProp!;
        LoginMergeCase outcome = LoginMergeRule.Decide(storedVersion, localUser, serverUser);
        LoginMergeOutcome = outcome;
        switch (outcome)
        {
            case LoginMergeCase.OtherSaveFormat:
                LoginServices.ForceSaving();
                break;
            case LoginMergeCase.OtherAccount:
                LoginServices.Files.DeleteAllProperty();
                LoginServices.ForceSaving();
                break;
            case LoginMergeCase.AskPlayer:
                updateStoredData();
                ShowUserDataLoadPopup();
                return;
            case LoginMergeCase.ServerForced:
                LoginServices.ForceSaving();
                server.SendAll();
                lastUpdatedTime = localUser.LastUpdated;
                break;
            case LoginMergeCase.LocalNewer:
                LoginMergeRule.TakeServerParts(local.Records, server, serverProp, local.Unreadable);
                propStorage = local.Records;
                LoginServices.ForceSaving();
                propStorage.SendAll();
                lastUpdatedTime = localUser.LastUpdated;
                break;
        }
        updateStoredData();
        initGame();
    }

    /// <summary>Records the current save format in the client settings and saves them at once.</summary>
    private void updateStoredData()
    {
        if (Services.StoredData() is not { } stored)
            return;
        stored.PropertyStorageVer = StorageVersion;
        Services.SaveStoredData();
    }

    /// <summary>
    /// Asks before the server's copy, at least as new as the local save, replaces it: OK continues with the
    /// server's copy (written over the local files after the start), Cancel quits without saving anything.
    /// </summary>
    public void ShowUserDataLoadPopup()
    {
        string serverSaved = propStorage.UserProp!.LastUpdated.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        LoginServices.ShowOKCancel(
            Services.Screen.Text("TEXT_USERDATA_LOAD_TITLE"),
            Services.Screen.TextValue("TEXT_USERDATA_RESOLVE_LOAD_CONTENT", serverSaved),
            () =>
            {
                LoginServices.ForceSaving();
                initGame();
            },
            LoginServices.Quit);
    }

    // A data answer or notify that cannot be decoded closes the connection with the not-connected popup.
    private bool TryReadBody<T>(CPacket msg, out T body) where T : struct, INrbfRecord<T>
    {
        if (msg.TryPop(out body)) return true;
        closeOnUnreadable((PROTOCOL)msg.protocol_id);
        return false;
    }

    private void closeOnUnreadable(PROTOCOL id)
    {
        Log.Warning($"message {id} could not be decoded; closing the connection");
        LoginServices.CloseConnection();
    }
}
