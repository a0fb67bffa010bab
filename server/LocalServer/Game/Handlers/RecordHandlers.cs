/*
 * Takes a record upload through ordered checks before storing it: the account, the bounds, then
 * the rises against the stored records. An upload for another account closes the session, while
 * one refused by a later check is only logged. An accepted one is merged into the stored records
 * and saved in a transaction. Client log lines are appended directly.
 */
using GameStruct;
using LocalServer.Game.Uploads;

namespace LocalServer.Game.Handlers;

/// <summary>Record uploads and client log lines of the logged-in account.</summary>
internal sealed class RecordHandlers(GameWorld world, NicknameChanges renames)
{
    private readonly UploadRises rises = new(world);

    public void Upload(Session session, PropertySyncReqPacket request)
    {
        PropertyStorage? upload = request.Storage;
        // An upload without a UserProp fails here too, since the pattern needs a user before the
        // numbers are compared.
        if (upload?.UserProp is not { } user || user.UserNo != session.UserNo)
        {
            world.Log($"session {session.Id}: record upload that is not account {session.UserNo}'s; closing");
            session.Close();
            return;
        }
        if (UploadBounds.Fault(upload, world.Progress) is { } fault)
        {
            // the protocol has no answer to an upload: the stored records stay as they were
            world.Log($"session {session.Id}: record upload of account {session.UserNo} refused: {fault}");
            return;
        }
        PropertyStorage stored = world.Accounts.LoadRecords(session.UserNo);
        (string? rise, Action? taken) = rises.Check(session.UserNo, stored, upload, world.Clock.Now);
        if (rise is not null)
        {
            world.Log($"session {session.Id}: record upload of account {session.UserNo} refused: {rise}");
            return;
        }
        using (Storage.WriteScope transaction = world.Database.Write())
        {
            RecordMerge.Apply(stored, upload);
            world.Accounts.SaveRecords(session.UserNo, stored);
            // Relies on Check handing back an action whenever it reports no rise. It runs before
            // the commit, and only if merging and saving did not throw.
            taken!();
            transaction.Commit();
        }
        // Reached only once an accepted upload is committed.
        renames.Uploaded(session);
    }

    public void ClientLog(Session session, ClientLogReqPacket request) =>
        world.ClientLogs.Append(session.UserNo, world.Clock.Now, request.LogType, request.ClientLog,
            request.LogValue1, request.LogValue2, request.LogValue3, request.LogValue4, request.LogValue5);
}
