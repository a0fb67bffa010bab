using GameStruct;
using LocalServer.Hosting;
using LocalServer.Storage;

namespace LocalServer.Tests.Support;

/// <summary>A logged-in test player: its connection, account number and the account record it logged in with.</summary>
internal sealed record TestPlayer(ScriptedClient Client, string Identifier, UserProperty User) : IDisposable
{
    public long UserNo => User.UserNo;

    public static TestPlayer Join(ServerFixture server, string name)
    {
        ScriptedClient client = server.Connect();
        string identifier = client.CreateAccount(name);
        return new TestPlayer(client, identifier, client.LogIn(identifier).Notifies.User());
    }

    /// <summary>
    /// A new player whose records the operator changed before it logged in: its first upload takes
    /// <paramref name="figures"/> as they come, and the rest of the uploads the server takes so after a change make the
    /// stored records the starting point that later uploads rise from.
    /// </summary>
    public static async Task<TestPlayer> JoinChanged(ServerFixture server, string name, AccountRecordChanges changes,
        Action<UserProperty>? figures = null, Action<PropertyStorage>? records = null)
    {
        TestPlayer joined = Join(server, name);
        await server.Control.ChangeRecords(joined.UserNo, changes);
        joined.Client.WaitUntilClosedByServer();
        joined.Dispose();
        TestPlayer player = LogIn(server, joined.Identifier);
        player.Upload(figures ?? (_ => { }), records);
        for (int upload = 1; upload < UploadLedgerStore.OpenUploads; upload++)
            player.Upload(_ => { });
        return player;
    }

    public static TestPlayer LogIn(ServerFixture server, string identifier)
    {
        ScriptedClient client = server.Connect();
        return new TestPlayer(client, identifier, client.LogIn(identifier).Notifies.User());
    }

    /// <summary>Uploads the account record changed by <paramref name="change"/> and waits until the server has taken it.</summary>
    public void Upload(Action<UserProperty> change, Action<PropertyStorage>? records = null)
    {
        change(User);
        var upload = new PropertyStorage(false) { UserProp = User };
        records?.Invoke(upload);
        Client.Send(PROTOCOL.PROPERTY_SYNC_REQ, new PropertySyncReqPacket { Storage = upload });
        Settle();
    }

    /// <summary>Waits for an answer to a request sent after everything before it, so all of those are handled.</summary>
    public void Settle()
    {
        Client.Send(PROTOCOL.VERSION_REQ, new VersionReqPacket { PacketVer = "0.60" });
        Client.Next(PROTOCOL.VERSION_RES);
    }

    public TAnswer Ask<TRequest, TAnswer>(PROTOCOL request, TRequest body, PROTOCOL answer)
        where TRequest : notnull, Nrbf.INrbfRecord<TRequest>
        where TAnswer : notnull, Nrbf.INrbfRecord<TAnswer>
    {
        Client.Send(request, body);
        return Client.Next<TAnswer>(answer);
    }

    public void Dispose() => Client.Dispose();
}
