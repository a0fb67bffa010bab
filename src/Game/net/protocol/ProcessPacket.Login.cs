/*
 * Drives the login from the version answer to the player records. A version answer stores the
 * server's table versions, then ContinueTableCheck and DownloadDataSuccessRes take turns, one
 * table per round, until the tables are current and read; only then does the login look for a
 * stored user id. A created account is saved locally before the connect request goes out, and the
 * Connect notifies then hand their records to the player model. Progress between messages lives
 * behind DispatchLinks, in the table, account and connection services, not in this class.
 */
using Engine.Diagnostics;
using Engine.Text;
using Game.Frame;
using Game.Net.Protocol.Dispatch;
using GameStruct;
using Quillon;

namespace Game.Net.Protocol;

// The login path: table versions and downloads, account creation, the login answer and its record notifies.
public sealed partial class ProcessPacket
{
    private static void VersionSuccessRes(CPacket msg)
    {
        // Stands outside the try, so an undecodable answer ends in the disconnect made by TryRead
        // and not in the local data popup.
        if (!TryRead(msg, out VersionSuccessResPacket answer)) return;
        try
        {
            // A null list counts as empty: no server version is set and the check below still
            // runs.
            foreach (VersionSuccessResPacket.VersionInfo info in answer.CommonDataVersions ?? [])
            {
                // The server versions must all be in place before ContinueTableCheck runs, since
                // that check decides from them which table is outdated.
                DispatchLinks.Tables.SetCommonDataServerVersion(info.Type, info.Version);
            }
            ContinueTableCheck();
        }
        catch (Exception problem)
        {
            ShowLocalDataError(problem);
        }
    }

    private static void VersionFailRes(CPacket msg)
    {
        // A record that cannot be read yields the default code ERROR, which matches no case below
        // and so lands in OnPacketFail.
        PACKET_RESULT result = msg.pop_object<VersionFailResPacket>().Result;
        switch (result)
        {
            // Uses the same popup call as SERVER_MAINTENANCE, but with false, the value TryRead
            // also passes after it closes a connection.
            case PACKET_RESULT.QA_MODE:
                DispatchLinks.Connection.ConnectedStatePopup(false);
                break;
            // Goes to a step of its own in the login instead of OnPacketFail, so the central
            // failure handler is not involved.
            case PACKET_RESULT.VERSION_CHANGED:
                DispatchLinks.Login.VersionNotMatched();
                break;
            case PACKET_RESULT.SERVER_MAINTENANCE:
                DispatchLinks.Connection.ConnectedStatePopup(true);
                break;
            default:
                DispatchLinks.Login.OnPacketFail(result);
                break;
        }
    }

    private static void DownloadDataSuccessRes(CPacket msg)
    {
        // Covers decoding, storing and the next check together: an exception from any of them
        // leads to the local data popup. The finally also runs on both early returns, so the
        // message is cleared even when its table was not stored.
        try
        {
            if (!TryRead(msg, out DownloadDataSuccessResPacket answer)) return;
            // only the kind requested last is stored; a stray answer is dropped and the request stays open
            if (!DispatchLinks.Tables.UpdateCommonData(answer.Type, answer.Data ?? [])) return;
            // Reached only after the table was stored, which lets the check move on to the next
            // one; running it earlier would find the same table still outdated.
            ContinueTableCheck();
        }
        catch (Exception problem)
        {
            ShowLocalDataError(problem);
        }
        finally
        {
            msg.Clear();
        }
    }

    // Requests the next outdated table, or reads every table and goes on with the login once all are current and read.
    private static void ContinueTableCheck()
    {
        ITableVersions tables = DispatchLinks.Tables;
        // False means a download was requested and the login waits for its answer. With two
        // outdated tables, the version answer requests the first, the first download answer stores
        // it and requests the second, and the second answer stores that one, gets true here and
        // goes on to read the tables.
        if (!tables.CheckCommonDataVersions()) return;
        // Success and failure come back through the two callbacks. The catch blocks of the callers
        // cover only what is thrown during this call, so ShowLocalDataError is passed as well for
        // failures reported through the callback.
        tables.ReadAllTables(static () =>
        {
            DispatchLinks.Connection.Loading(false);
            DispatchLinks.Login.CheckUserIdExists();
        }, ShowLocalDataError);
    }

    /// <summary>
    /// Shared end of each failed table step: the log gets the whole exception, the player only its
    /// message inside the translated text. The popup's one action is to quit, and nothing here
    /// retries the download.
    /// </summary>
    private static void ShowLocalDataError(Exception problem)
    {
        Log.Error("the game tables could not be stored or read", problem);
        IUserInterface screen = DispatchLinks.Screen;
        screen.ShowOKCancel(Popup.DefaultSize, screen.Text("UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE"),
            screen.TextValue("UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC", problem.Message), HorizontalTextAlignment.Center,
            screen.Quit, null, "TEXT_OK", "TEXT_CANCEL", error: true);
    }

    private static void CreateUserSuccessRes(CPacket msg)
    {
        if (!TryRead(msg, out CreateUserSuccessResPacket answer)) return;
        // Both conditions are needed: without an identifier there is nothing to store or to
        // connect with, even if the code says SUCCESS.
        if (answer.Result != PACKET_RESULT.SUCCESS || string.IsNullOrEmpty(answer.Guid))
        {
            // not an account: the local records stay, and the answer counts as a refused creation
            FailureThenEvent(answer.Result);
            return;
        }
        IAccountStore account = DispatchLinks.Account;
        // The old records go first, so that the new identifier is written after the deletion and
        // cannot be lost to it.
        account.DeleteAllProperty();
        account.StoredData.Guid = answer.Guid;
        account.SaveClientStoredData();
        // Both callbacks are empty, so the outcome of the cloud save is ignored and the connect
        // request below goes out without depending on it.
        account.SaveDataIntoServiceCloud(static () => { }, static () => { });
        // Comes after the local save, so the identifier is already stored if the connection fails
        // from here on.
        DispatchLinks.Connection.SendConnectReq(answer.Guid);
    }

    private static void CreateUserFailRes(CPacket msg) => FailureThenEvent(msg.pop_object<CreateUserFailResPacket>().Result);
    /// <summary>
    /// No success event follows the login answer; only the player model is told.
    /// </summary>
    private static void ConnectSuccessRes(CPacket msg) => ToPlayer(msg);
    private static void ConnectFailRes(CPacket msg) => Failure(msg.pop_object<ConnectFailResPacket>().Result);
    /// <summary>
    /// The Connect notifies hand over nothing but the message, so the player model has to tell the
    /// record kinds apart by the message itself.
    /// </summary>
    private static void ConnectUserNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectHeroNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectHeroAbilityNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectContentQuotaNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectMailNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectItemNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectEquipmentNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectTrainingNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectSkillNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectAchievementNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectMedalNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectArtifactNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectElixirNotify(CPacket msg) => ToPlayer(msg);
    /// <summary>
    /// This and the raid ranking notify also raise the success event, after the player model has
    /// taken the record, so a listening screen finds the new ranking there.
    /// </summary>
    private static void ConnectRankingNotify(CPacket msg) => ToPlayerThenEvent(msg);
    private static void ConnectRaidRankingNotify(CPacket msg) => ToPlayerThenEvent(msg);
    private static void ConnectTattooNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectLotteryNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectAssistNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectAssistOptionNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectTreasurePlateNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectTreasurePlateCollectionNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectActionSkillDeckNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectDungeonNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectCostumeNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectPetNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectRingNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectRingCollectionNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectBaguaNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectDevilChallengeNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectSpecialRingNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectDimensionTowerNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectDimensionSwordNotify(CPacket msg) => ToPlayer(msg);
    /// <summary>
    /// Registered in Handlers under CONNECT_EMBLEM_NOTIFY.
    /// </summary>
    private static void ConnecEmblemdNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectFollowerNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectFollowerQuestNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectConstellationNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectDimensionPlunderNotify(CPacket msg) => ToPlayer(msg);
    private static void ConnectSpecialAccessoryNotify(CPacket msg) => ToPlayer(msg);
    private static void UserBlockNotify(CPacket msg) => ToPlayer(msg);}
