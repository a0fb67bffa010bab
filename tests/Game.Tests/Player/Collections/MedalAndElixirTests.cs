/*
 * Checks how medals are levelled, held at a limit and reset, by reading the stored medal, the item
 * counts, the toasts and the audit line after a call on h.Player. Harness gives both medal types
 * one HP medal priced so that level n costs 10 + 5 × (n - 1); NORMAL is paid in flame orbs,
 * ADVANCED in devil horns. Promotion rank comes from stored achievements, so Promote has to run
 * before the level-up that depends on it.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class MedalAndElixirTests
{
    private const int FlameOrb = 8;
    private const int Jade = 9;
    private const int DevilHorn = 10;

    private static PlayerHarness Harness()
    {
        // The medal expansion limit of 3 is the rank that lets a NORMAL medal pass level 100, and
        // 50 is the jade price of a reset.
        var h = new PlayerHarness(new PlayerTables()
            .Grocery(FlameOrb, "ITEM_FLAME_ORB").Grocery(Jade, "ITEM_JADE").Grocery(DevilHorn, "ITEM_DEVIL_HORN")
            .Rule("HERO_PROMOTION_LIMIT_FOR_MEDAL_EXPANSION", 3).Rule("HERO_PROMOTION_LIMIT_FOR_ELIXIR_EXPANSION", 3)
            .Rule("HERO_PROMOTION_LIMIT_FOR_MEDAL_ADVANCED", 0).Rule("HERO_PROMOTION_LIMIT_FOR_ELIXIR_ADVANCED", 0)
            .Rule("MEDAL_RESET_COST", 50));
        foreach (MedalType type in new[] { MedalType.NORMAL, MedalType.ADVANCED })
        {
            h.Tables.medalInfoData[type] = new()
            {
                [AbilityType.HP] = new MedalInfoData { Type = type, AbilityType = AbilityType.HP, BaseCost = 10, LevelUpCost = 5, MaxLevel = 200, NameAlias = "" },
            };
        }
        return h;
    }

    private static void Promote(PlayerHarness h, int ranks)
    {
        // A rank is one finished achievement, with ids from 201 up: three ranks store 201, 202 and
        // 203, and zero stores nothing.
        for (int rank = 1; rank <= ranks; rank++)
            h.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = 200 + rank, Finished = 1 });
    }

    /// <summary>
    /// Rank 2 is one short of the limit and rank 3 meets it exactly; ADVANCED passes 100 with no
    /// rank at all.
    /// </summary>
    [Theory]
    [InlineData(MedalType.NORMAL, 2, 100)]
    [InlineData(MedalType.NORMAL, 3, 101)]
    [InlineData(MedalType.NORMAL, 4, 101)]
    [InlineData(MedalType.ADVANCED, 0, 101)]
    public void ANormalMedalIsHeldAtOneHundredUntilTheExpansionRank(MedalType type, int ranks, short levelAfter)
    {
        using PlayerHarness h = Harness();
        Promote(h, ranks);
        // Level 101 costs 10 + 5 × 100 = 510, far below this stock, so only the rank can hold the
        // medal back.
        h.AddItem(ItemType.GROCERY, type == MedalType.NORMAL ? FlameOrb : DevilHorn, 100000, PlayerHarness.Start);
        h.Storage.AddMedal(new MedalProperty { UserNo = 77, Type = (byte)type, AbilityType = (byte)AbilityType.HP, Level = 100 });

        h.Player.LevelUpMedal(type, AbilityType.HP, 1);

        Assert.Equal(levelAfter, h.Storage.GetMedal(type, AbilityType.HP)!.Level);
        Assert.Empty(h.Screen.Toasts);
    }

    [Fact]
    public void WithoutTheItemAMedalRunShowsTheToastAndStillAnnounces()
    {
        using PlayerHarness h = Harness();
        int changed = 0;
        PlayerObject.MedalChangedEvent += () => changed++;

        // Level 1 already costs 10 and no orbs are held, so the run of 3 ends at its first step
        // with a single toast and no record.
        h.Player.LevelUpMedal(MedalType.NORMAL, AbilityType.HP, 3);

        Assert.Equal([("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY", 0.5f, false)], h.Screen.Toasts);
        Assert.Equal(1, changed);
        Assert.Contains(NotificationType.MEDAL_PROMOTION_AVAILABLE, h.Dots.Refreshed);
        Assert.Null(h.Storage.GetMedal(MedalType.NORMAL, AbilityType.HP));
    }

    [Fact]
    public void AMedalRunPaysEachLevelAndTheFirstCreatesTheRecord()
    {
        using PlayerHarness h = Harness();
        h.AddItem(ItemType.GROCERY, FlameOrb, 40, PlayerHarness.Start);

        // The run pays level by level and keeps what it bought before the shortfall, rather than
        // refusing all five.
        h.Player.LevelUpMedal(MedalType.NORMAL, AbilityType.HP, 5);

        // 10 for level 1, 15 for level 2; 20 for level 3 is more than the 15 left.
        Assert.Equal(2, h.Storage.GetMedal(MedalType.NORMAL, AbilityType.HP)!.Level);
        Assert.Equal(15, h.Player.GetItemCount(FlameOrb));
        Assert.Equal([("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY", 0.5f, false)], h.Screen.Toasts);
    }

    [Fact]
    public void AResetRefundsEveryLevelsPriceForTheJadeAndLeavesAdvancedMedals()
    {
        using PlayerHarness h = Harness();
        h.AddItem(ItemType.GROCERY, Jade, 60, PlayerHarness.Start);
        h.Storage.AddMedal(new MedalProperty { UserNo = 77, Type = (byte)MedalType.NORMAL, AbilityType = (byte)AbilityType.HP, Level = 3 });
        h.Storage.AddMedal(new MedalProperty { UserNo = 77, Type = (byte)MedalType.ADVANCED, AbilityType = (byte)AbilityType.HP, Level = 4 });

        h.Player.ResetMedal();

        Assert.Equal(0, h.Storage.GetMedal(MedalType.NORMAL, AbilityType.HP)!.Level);
        Assert.Equal(4, h.Storage.GetMedal(MedalType.ADVANCED, AbilityType.HP)!.Level);
        // Levels 1 to 3 cost 10 + 15 + 20 = 45, and that full sum comes back in orbs.
        Assert.Equal(45, h.Player.GetItemCount(FlameOrb));
        Assert.Equal(10, h.Player.GetItemCount(Jade));
        Assert.Equal("RM, cost:50, cur:10, honor:45", Assert.Single(h.Audit.Lines).Text);
        Assert.Equal([("TEXT_MEDAL_RESET_COMPLETED", 0.5f, false)], h.Screen.Toasts);
    }

    [Fact]
    public void AResetOfMedalsAtLevelZeroChargesNothing()
    {
        using PlayerHarness h = Harness();
        h.AddItem(ItemType.GROCERY, Jade, 60, PlayerHarness.Start);
        h.Storage.AddMedal(new MedalProperty { UserNo = 77, Type = (byte)MedalType.NORMAL, AbilityType = (byte)AbilityType.HP, Level = 0 });

        // Level 0 has nothing to refund, so the reset stops before taking the 50 jade, though 60
        // are held.
        h.Player.ResetMedal();

        Assert.Equal(60, h.Player.GetItemCount(Jade));
        Assert.Empty(h.Audit.Lines);
    }
}
