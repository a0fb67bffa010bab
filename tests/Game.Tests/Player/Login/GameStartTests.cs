/*
 * Tests for what happens between the login answer and the handover to the game. The storage is
 * seeded with things that the first upkeep should change, and a replaced GameStart callback takes
 * a snapshot at the moment of the handover. Comparing it with the state after the login shows what
 * was done before the callback and what after. A second test sends the login answer twice and
 * expects one start.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class GameStartTests
{
    private static CommonData Tables()
    {
        CommonData tables = new PlayerTables().Rule("DAILY_GIFT_DIAMOND_VALUE", 30.7).AdBuffs(1, 2, 3, 4).Product(IapType.IAP_REMOVE_ADS, 201).Build();
        // The start should create a quota record filled to this ChargingValue; the snapshot looks
        // for the 5.
        tables.contentQuotaData[ContentQuotaType.DUEL_FREE_ENTRANCE] = new() { [1] = new ContentQuotaData { Type = ContentQuotaType.DUEL_FREE_ENTRANCE, SubType = 1, ChargingHour = 4, ChargingValue = 5 } };
        return tables;
    }

    [Fact]
    public void TheStartPreparesTheModelRunsTheFirstUpkeepAndRefreshesEveryDotBeforeHandingOver()
    {
        using var rig = new PlayerRig(Tables());
        PropertyStorage live = rig.Player.Storage;
        live.SetProperty(new UserProperty { UserNo = 7, LastUpdated = rig.Clock.Now });
        // Already expired by one minute, so the upkeep has to remove it before the handover.
        live.AddMail(new MailProperty { InstanceId = 1, ExpiredTime = rig.Clock.Now.AddMinutes(-1) });
        live.AddItem(new ItemProperty { ItemType = ItemType.IAP, ItemId = Player.AdsRemovalProductId, Count = 1, Expired = DateTime.MaxValue });
        (bool quotaMade, int mails, int dots, bool started)? atHandOver = null;
        var services = rig.Player.LoginServices;
        // Copies the rig's services and swaps GameStart alone. The replacement must be in place
        // before LoginAnswer, and it writes its own journal line because the rig's callback no
        // longer runs.
        rig.Player.LoginServices = new PlayerLoginServices
        {
            SetServerTime = services.SetServerTime, Files = services.Files, ForceSaving = services.ForceSaving,
            ResetPrevSaveTime = services.ResetPrevSaveTime, ShowOKCancel = services.ShowOKCancel, CloseConnection = services.CloseConnection,
            Quit = services.Quit,
            GameStart = () =>
            {
                rig.Journal.Add("game start");
                atHandOver = (live.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1) is { Value: 5 },
                    live.GetMailCount(), rig.Dots.Refreshed.Count, rig.Player.ConnectSuccessReceived);
            },
        };

        rig.LoginAnswer(new ServerProperty { PremiumBuffExpiredTime = rig.Clock.Now });

        // The dot count at the handover equals the final count, so no dot is refreshed afterwards.
        // The login flag is still false inside the callback and turns true after it returns.
        Assert.Equal((true, 0, rig.Dots.Refreshed.Count, false), atHandOver);
        Assert.True(rig.Player.ConnectSuccessReceived);
        Assert.True(rig.Player.PremiumBuffOn);
        Assert.All(Enumerable.Range(1, Player.AdBuffCount), id => Assert.True(rig.Player.AdBuffActivated(id)));
        var everyDot = Enumerable.Range(1, 57).Select(n => (NotificationType)n).ToList();
        Assert.True(ContainsInOrder(rig.Dots.Refreshed, everyDot), "every dot from 1 to 57 is refreshed in turn");
        Assert.Equal(["reset save time", "game start"], rig.Journal.TakeLast(2));
    }

    /// <summary>
    /// Looks for the wanted dots as one unbroken run, trying each start position. Other refreshes
    /// may come before or after the run but not within it; a seen list shorter than the wanted one
    /// gives false.
    /// </summary>
    private static bool ContainsInOrder(List<NotificationType> seen, List<NotificationType> wanted)
    {
        for (int start = 0; start + wanted.Count <= seen.Count; start++)
        {
            if (seen.Skip(start).Take(wanted.Count).SequenceEqual(wanted)) return true;
        }
        return false;
    }

    [Fact]
    public void ASecondLoginAnswerNeitherMergesNorStartsAgain()
    {
        using var rig = new PlayerRig(Tables());
        rig.Player.Storage.SetProperty(new UserProperty { UserNo = 7, LastUpdated = rig.Clock.Now });
        rig.LoginAnswer();
        // Matched by prefix because the rig's line goes on with the started state in brackets.
        int starts = rig.Journal.Count(line => line.StartsWith("game start", StringComparison.Ordinal));
        rig.LoginAnswer();
        Assert.Equal(1, starts);
        Assert.Equal(starts, rig.Journal.Count(line => line.StartsWith("game start", StringComparison.Ordinal)));
    }
}
