/*
 * Plays a new account briefly, stops the client and its server, then restarts the server on the
 * same data and changes the account's records through its control interface. The next client start
 * has to take those records over its own save without logging an error. The values returned by
 * MakeAdvanced are the yardstick for level, rank, diamonds and package, and the game's own rules
 * then tell which content they open.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Growth;
using Game.UI.Main;
using GameStruct;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.Boot;

/// <summary>The operator's advanced account against the in-process local server: the client's next start continues with it.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class AdvancedAccountLoginTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("advanced-account-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task TheNextStartOfThePlayedDeviceTakesTheAdvancedRecordsOverItsNewerLocalSave()
    {
        (LocalGameServer first, HeadlessHost host) = StartInMain(dataDirectory, "Climber1");
        // The client closes inside the server's block, after 200 frames or four seconds of play,
        // and both are gone before the second server opens the data directory.
        await using (first)
        {
            using (host)
                host.RunFrames(200, 0.02f);
        }

        // the records change while the game and its server are stopped, as a test does for the app's embedded server
        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        // A null here means that the restarted server did not find the account, and reading Value
        // throws.
        long userNo = (await server.Control!.FindAccount("Climber1"))!.Value;
        AccountRecordChanges made = await server.Control.MakeAdvanced(userNo, "Climbers");
        await server.Control.ReserveServerMerger(2, 7, 1, 3);

        using LogCapture log = Log.Capture();
        using HeadlessHost next = Start(ports, Path.Combine(dataDirectory, "client"));
        RunUntil(next, () => Player.Instance is { ConnectSuccessReceived: true });
        // A further 300 frames, six seconds, run after the connection so that the login's later
        // steps can reach the player.
        next.RunFrames(300, 0.02f);
        Player player = Player.Instance!;
        Assert.Equal(LoginMergeCase.ServerForced, player.LoginMergeOutcome);
        Assert.Equal((made.Level, made.PromotionRank), (player.UserProperty.Level, player.GetCurrentPromotionId()));
        Assert.True(player.UserProperty.GuildNo > 0, "the guild founded for the account is not the client's");
        // the level's character titles pay their diamonds on top at the login
        Assert.InRange(player.UserProperty.Diamond, made.Diamond!.Value, made.Diamond.Value + 10_000);
        // The capture was opened before the client started, so errors from its boot and login
        // count as well.
        Assert.Empty(log.Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Message));

        // what the advanced account opens, as the screens read it
        CommonData tables = player.Services.Tables();
        int rank = player.GetCurrentPromotionId();
        Assert.True(rank >= UICharacterPromotion.FirstSpecialRank, $"rank {rank} keeps the special ranks closed");
        Assert.All(tables.specialRingData.Values, ring => Assert.True(ring.OpenPromotionId <= rank, $"special ring {ring.Id} stays closed"));
        // Accessories sit in nested tables, so SelectMany flattens the inner rows before their
        // ranks are compared.
        Assert.All(tables.specialAccessoryData.Values.SelectMany(rows => rows.Values),
            accessory => Assert.True(accessory.OpenPromotionId <= rank, $"accessory {accessory.Id} stays closed"));
        Assert.All(UICharacterGrowth.Tiers, tier => Assert.True(tier.Shown(player.UserProperty.Level), $"growth tier {tier.Number} stays hidden"));
        Assert.True(player.IsTrainingFormulaTypeFinished(AbilityFormulaType.AMPLIFIER), "the last training stage stays closed");
        // With the line above this pins the training from both sides: AMPLIFIER is finished,
        // AMPLIFIER_4 is not.
        Assert.False(player.IsTrainingFormulaTypeFinished(AbilityFormulaType.AMPLIFIER_4));
        Assert.Equal((true, false), WorldRules.LotteryAndEventDungeon(player.IsTutorialQuestFinished(), player.propStorage.GetLotteryTicketProperty(),
            tables.GetRuleServer(WorldEvents.EventDungeonRule)));
        Assert.NotNull(player.propStorage.GetItem(ItemType.PROMOTION_PACKAGE, made.PromotionPackage!.Value));
        Assert.True(WorldRules.HasMergerReservation(player.ServerMergerProp));
    }
}
