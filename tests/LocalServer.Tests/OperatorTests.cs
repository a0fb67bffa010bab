using GameStruct;
using LocalServer.Hosting;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class OperatorTests
{
    [Fact]
    public async Task ConsoleCommandsReachEverySessionAndThePremiumBuffOutlivesARestart()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer first = TestPlayer.Join(server, "First");
        using TestPlayer second = TestPlayer.Join(server, "Second");

        Assert.Equal("maintenance notice sent to 2 players", await ConsoleCommands.Run(server.Control, "maintenance 15"));
        Assert.Equal("premium buff sent to 2 players", await ConsoleCommands.Run(server.Control, " premium-buff 3 Patron 60 "));
        DateTime expires = default;
        foreach (TestPlayer player in new[] { first, second })
        {
            Assert.Equal(15, player.Client.Next<ServerMaintenanceNotifyPacket>(PROTOCOL.SERVER_MAINTENANCE_NOTIFY).LeftMinutes);
            var buff = player.Client.Next<PremiumBuffNotifyPacket>(PROTOCOL.PREMIUM_BUFF_NOTIFY);
            Assert.Equal((3, "Patron"), (buff.PremiumBuffId, buff.UserName));
            expires = buff.PremiumBuffExpiredTime;
        }

        Assert.StartsWith($"account {second.UserNo}: CHATBAN until", await ConsoleCommands.Run(server.Control, $"block {second.UserNo} chatban 30"));
        Assert.Equal(BlockReasonType.CHATBAN, second.Client.Next<UserBlockNotifyPakcet>(PROTOCOL.USER_BLOCK_NOTIFY).Type);
        Assert.Equal("lottery drawn: 44", await ConsoleCommands.Run(server.Control, "draw-lottery 44"));
        Assert.Equal(44, first.Client.Next<LotteryDrawResultsNotifyPacket>(PROTOCOL.LOTTERY_DRAW_RESULTS_NOTIFY).LotteryNumbers);
        Assert.StartsWith("server time is now", await ConsoleCommands.Run(server.Control, "advance-clock 90"));

        Assert.Equal(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "reboot"));
        Assert.Equal(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "block 1 forever 5"));
        Assert.Contains(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "maintenance soon"));
        Assert.Contains(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "draw-lottery 40"));
        Assert.Contains(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "block 999 NONE 5"));

        await server.Restart();
        using ScriptedClient again = server.Connect();
        Assert.Equal(expires, again.LogIn(first.Identifier).Answer.ServerProp!.PremiumBuffExpiredTime);
    }

    [Fact]
    public async Task TheAchievementLogKeepsTheSessionsAccountAndIsBounded()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer player = TestPlayer.Join(server, "Achiever");
        var entries = Enumerable.Range(1, 250).Select(i => new AchievementAllReqPacket.AchievementInfo { Id = i, SubId = 2, Value = 10 }).ToList();
        player.Client.Send(PROTOCOL.ACHIEVEMENT_ALL_REQ, new AchievementAllReqPacket { AchievementInfoList = entries });
        player.Settle();
        await server.Stop();

        using var database = new ServerDatabase(server.DataDirectory);
        Assert.Equal((200L, player.UserNo), ((long)database.Scalar("SELECT COUNT(*) FROM achievement_logs")!,
            (long)database.Scalar("SELECT MIN(user_no) FROM achievement_logs")!));
        var log = new AchievementLogStore(database, maxLines: 3);
        log.Append(9, DateTime.Now, 1, 1, 1);
        Assert.Equal(3L, (long)database.Scalar("SELECT COUNT(*) FROM achievement_logs")!);
    }
}
