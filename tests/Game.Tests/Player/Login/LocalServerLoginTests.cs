using Engine.Hosting;
using Game.PlayerModel;
using Game.Tests.Boot;
using static Game.Tests.Boot.LocalGameStart;
using LocalServer.Hosting;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

/// <summary>The login merge against the in-process local server: the gold of one start comes back to a device without local save files.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class LocalServerLoginTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("player-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task GoldUploadedInOneStartIsWhatAFreshDeviceOfThatAccountLogsInWith()
    {
        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        string firstDevice = Path.Combine(dataDirectory, "first");
        double gold, earned;

        using (HeadlessHost host = Start(ports, firstDevice))
        {
            CompleteFirstRun(host, "Hero01");
            RunUntil(host, () => Player.Instance is { ConnectSuccessReceived: true });
            Player player = Player.Instance!;
            double before = player.UserProperty.Gold;
            player.UpdateMoney(1234, 0);
            gold = player.UserProperty.Gold;
            Assert.Equal(before + 1234, gold);
            // two upload periods of game time: the local save flags the kinds, the next upload sends them
            host.RunFrames(1100, 0.02f);
            // and a little wall time for the socket to hand the last upload over
            for (int frame = 0; frame < 50; frame++)
            {
                host.RunFrames(1, 0.02f);
                Thread.Sleep(2);
            }
            // the hero hunts meanwhile, so the last upload holds the added gold and some of what the fight earned
            earned = player.UserProperty.Gold;
        }

        string secondDevice = Path.Combine(dataDirectory, "second");
        Directory.CreateDirectory(secondDevice);
        File.Copy(Path.Combine(firstDevice, "prefs.json"), Path.Combine(secondDevice, "prefs.json"));
        using (HeadlessHost host = Start(ports, secondDevice))
        {
            RunUntil(host, () => Player.Instance is { ConnectSuccessReceived: true });
            Assert.Equal(LoginMergeCase.OtherAccount, Player.Instance!.LoginMergeOutcome);
            Assert.InRange(Player.Instance.UserProperty.Gold, gold, earned);
        }
    }
}
