/*
 * Plays a new account, destroys the server's database and backups, then starts a second server and
 * client on the same directories and accepts the recovery popup. ServerRestore carries the popup's
 * request to the running server, which makes the account again under its old number and name. The
 * login that follows has to prefer the device's save over that new account. The order matters: the
 * first host and server are closed before their files are read or damaged.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;
using Game.Net.Boot;
using Game.PlayerModel;
using Game.Records;
using GameStruct;
using LocalServer.Hosting;
using LocalServer.Storage;
using static Game.Tests.Boot.LocalGameStart;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.Boot;

/// <summary>The server's data lost with no intact backup: the device's next start continues the account from its own save.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class LostServerDataTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("lost-server-data-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    /// <summary>What the app's embedded server offers, over an in-process server.</summary>
    private sealed class ServerRestore(ServerControl control) : ILocalAccountRestore
    {
        /// <summary>
        /// Blocks until the server has answered, because the interface is synchronous; GetResult
        /// rethrows the server's own exception unwrapped.
        /// </summary>
        public bool Knows(string identifier) => control.KnowsAccount(identifier).GetAwaiter().GetResult();

        public bool Restore(string identifier, long userNo, string name) =>
            control.RestoreAccount(identifier, userNo, name).GetAwaiter().GetResult() is not null;
    }

    [Fact]
    public async Task ContinuingTheAccountMakesItAgainAndTheDevicesSaveIsTakenAndUploaded()
    {
        (LocalGameServer first, HeadlessHost host) = StartInMain(dataDirectory, "Keeper1");
        await using (first)
        {
            // 300 frames of 0.02 s are 6 s of game time, in which the save must come to hold some
            // gold. The client closes while its server is still up.
            using (host)
                host.RunFrames(300, 0.02f);
        }
        string clientDirectory = Path.Combine(dataDirectory, "client");
        // Read now, because the next client uses the same directory and may write a newer save
        // over it.
        Assert.True(new SaveFiles(clientDirectory).load(out UserProperty? saved, PropertySyncType.USER));
        string serverDirectory = Path.Combine(dataDirectory, "server");
        // With a backup left, the server's data could be brought back and the device's save would
        // not be put to the test; the null result below confirms that none is found.
        Directory.Delete(DatabaseBackups.Folder(serverDirectory), recursive: true);
        File.WriteAllText(Path.Combine(serverDirectory, "localserver.db"), "damaged beyond reading");
        string kept = LocalGameServer.SetAsideDatabase(serverDirectory);
        Assert.Null(LocalGameServer.RestoreDatabaseBackup(serverDirectory));

        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        using LogCapture log = Log.Capture();
        using HeadlessHost next = Start(ports, clientDirectory);
        // The popup is looked up by its object name and accepted through its OK button, so the
        // account is restored the way a player would do it.
        ServerDataRecovery.Report(new DamagedServerData(kept, null, new ServerRestore(server.Control!)));
        RunUntil(next, () => GameObject.Find("Local server data damaged") is { } popup && popup.ActiveInHierarchy);
        GameObject.Find("Local server data damaged")!.Transform.Find("BG/OK")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        RunUntil(next, () => Player.Instance is { ConnectSuccessReceived: true });
        next.RunFrames(100, 0.02f);

        Player player = Player.Instance!;
        Assert.Equal(LoginMergeCase.LocalNewer, player.LoginMergeOutcome);
        Assert.Equal((saved!.UserNo, "Keeper1"), (player.UserProperty.UserNo, player.UserProperty.UserName));
        // Play goes on for 100 frames after the login, so gold may have grown and is not compared
        // for equality. Requiring saved gold above zero keeps an empty save from passing.
        Assert.True(player.UserProperty.Gold >= saved.Gold && saved.Gold > 0, $"the device's gold {saved.Gold} is not the player's {player.UserProperty.Gold}");
        // Asks the server itself, so the account is proven to exist there under its old number and
        // not just on the device.
        Assert.Equal(saved.UserNo, await server.Control!.FindAccount("Keeper1"));
        Assert.Empty(log.Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Message));
    }
}
