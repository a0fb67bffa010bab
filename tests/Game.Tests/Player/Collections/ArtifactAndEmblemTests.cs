/*
 * Checks how a player draws, levels up and extracts artifacts and emblems. A test sets up table
 * rows and stored records, calls h.Player, then reads back the balance, the stored record, the
 * toasts or the audit lines. Numbers passed to Harness script the random rolls in order, and
 * h.Random.Calls keeps the ranges that were asked for. The two kinds differ in one rule: an
 * artifact try reads the chance at its current level, an emblem try the chance at the next level.
 */
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other; this matters
/// because the change events are static, so a handler would also count what another test raises.
/// </summary>
[Collection(PlayerCollection.Name)]
public sealed class ArtifactAndEmblemTests
{
    private const int ArtifactBox = 900;
    private const int EmblemBox = 901;
    private const int Stone = 7;

    private static PlayerHarness Harness(params int[] draws)
    {
        var h = new PlayerHarness(new PlayerTables().Grocery(Stone, "ITEM_STONE"), draws);
        // The all-maxed case needs both GOLD and EXP at level 3; with only GOLD there, a draw is
        // still allowed and paid for.
        h.Tables.artifactInfoData[AbilityType.GOLD] = new ArtifactInfoData { DataId = 1, AbilityType = AbilityType.GOLD, MaxLevel = 3, NameAlias = "", IconImg = "" };
        h.Tables.artifactInfoData[AbilityType.EXP] = new ArtifactInfoData { DataId = 2, AbilityType = AbilityType.EXP, MaxLevel = 3, NameAlias = "", IconImg = "" };
        // Indexed by the current level, out of 1000: at level 0 a roll of 999 wins, at level 1 a
        // roll of 500 loses because it must be below 500.
        h.Tables.artifactAbilityData[AbilityType.ARTIFACT_ENHANCEMENT_PROB] =
            new ArtifactAbilityData { AbilityType = AbilityType.ARTIFACT_ENHANCEMENT_PROB, LevelValues = [1000, 500, 0, 0] };
        h.Tables.emblemInfoData[EmblemType.EMBLEM_FIRE] = new()
        {
            [5] = new EmblemInfoData { Type = EmblemType.EMBLEM_FIRE, Id = 5, ShopId = 2, MaxLevel = 8, NameAlias = "EMBLEM_5", DescAlias = "", IconImg = "" },
        };
        // Indexed by the level being tried for, so only the step from 5 to 6 can succeed, on a
        // roll below 300.
        h.Tables.emblemAbilityData[AbilityType.EMBLEM_ENHANCEMENT_PROB] =
            new EmblemAbilityData { AbilityType = AbilityType.EMBLEM_ENHANCEMENT_PROB, LevelValues = [0, 0, 0, 0, 0, 0, 300, 0, 0] };
        return h;
    }

    private static void Artifact(PlayerHarness h, AbilityType type, short level, int count) =>
        h.Storage.AddArtifact(new ArtifactProperty { UserNo = 77, AbilityType = (byte)type, Level = level, Count = count });

    // The gold artifact is at its maximum; shop row 4 draws perDraw artifacts from a box that yields only artifactId, for 300 of 1000 diamonds.
    private static void GoldMaxedAndABoxOf(PlayerHarness h, int artifactId, int perDraw)
    {
        Artifact(h, AbilityType.GOLD, 3, 0);
        h.Tables.RewardBox(ArtifactBox, (ItemType.ARTIFACT, artifactId));
        h.Tables.Shop(ShopType.SHOP_ARTIFACT_DRAW, 4, ItemType.DIAMOND, 300, reward: new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = ArtifactBox, Value = perDraw });
        h.User.Diamond = 1000;
    }

    [Fact]
    public void ADrawFromABoxOfOnlyMaxedArtifactsEndsKeepingThePrice()
    {
        using PlayerHarness h = Harness();
        GoldMaxedAndABoxOf(h, artifactId: 1, perDraw: 2);
        int changed = 0;
        PlayerObject.ArtifactChangedEvent += () => changed++;

        // EXP is below its maximum, so the draw is let through and charged 300. The box can give
        // only the maxed GOLD, so the call has to end empty instead of rolling on until it has two
        // copies.
        List<int> drawn = h.Player.DrawArtifact(4);

        Assert.Empty(drawn);
        Assert.Equal(700, h.User.Diamond);
        Assert.Equal("CD, DAF, val:-300, cur:700", Assert.Single(h.Audit.Lines).Text);
        Assert.Equal(1, changed);
    }

    [Fact]
    public void ADrawAddsCopiesUntilItsCountAndStopsWhenEveryArtifactIsMaxed()
    {
        using PlayerHarness h = Harness();
        GoldMaxedAndABoxOf(h, artifactId: 2, perDraw: 3);

        // EXP has no record yet: this one draw creates it at level 0 and brings its count to 3.
        Assert.Equal([2, 2, 2], h.Player.DrawArtifact(4));
        Assert.Equal((0, 3), (h.Storage.GetArtifact(AbilityType.EXP)!.Level, h.Storage.GetArtifact(AbilityType.EXP)!.Count));

        // With EXP at 3 as well, the next call stops before payment, and the balance stays at the
        // 700 left by the first draw.
        h.Storage.UpdateArtifact(AbilityType.EXP, 3, 3);
        Assert.Empty(h.Player.DrawArtifact(4));
        Assert.Equal([("TEXT_ALL_ARTIFACT_MAX_LEVEL", 0.5f, false)], h.Screen.Toasts);
        Assert.Equal(700, h.User.Diamond);
    }

    [Fact]
    public void ADrawWhoseBoxIsMissingChargesNothing()
    {
        using PlayerHarness h = Harness();
        // No box 404 is added, and the draw has to notice that before it takes the 300.
        h.Tables.Shop(ShopType.SHOP_ARTIFACT_DRAW, 4, ItemType.DIAMOND, 300, reward: new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = 404, Value = 1 });
        h.User.Diamond = 1000;

        Assert.Empty(h.Player.DrawArtifact(4));
        Assert.Equal(1000, h.User.Diamond);
    }

    [Fact]
    public void ALevelTrySpendsACopyWhateverItsRollGives()
    {
        using PlayerHarness h = Harness(999, 500);
        Artifact(h, AbilityType.GOLD, 0, 2);

        // 999 is below 1000, so level 0 becomes 1 and one of the two copies goes.
        Assert.True(h.Player.LevelUpArtifact(AbilityType.GOLD));
        Assert.Equal((1, 1), (h.Storage.GetArtifact(AbilityType.GOLD)!.Level, h.Storage.GetArtifact(AbilityType.GOLD)!.Count));

        // 500 is not below 500: the level stays at 1, yet the last copy is spent.
        Assert.False(h.Player.LevelUpArtifact(AbilityType.GOLD));
        Assert.Equal((1, 0), (h.Storage.GetArtifact(AbilityType.GOLD)!.Level, h.Storage.GetArtifact(AbilityType.GOLD)!.Count));

        // With no copy left the try is refused before rolling, which is why Calls holds just two
        // entries.
        Assert.False(h.Player.LevelUpArtifact(AbilityType.GOLD));
        Assert.Equal([(0, 1000), (0, 1000)], h.Random.Calls);
    }

    [Fact]
    public void ExtractingAMaxedArtifactPaysEachCopyAtTheFirstDrawRowsPrice()
    {
        using PlayerHarness h = Harness();
        Artifact(h, AbilityType.GOLD, 3, 3);
        // This row's price is what a copy pays back: 3 copies at 300 give 900 diamonds.
        h.Tables.Shop(ShopType.SHOP_ARTIFACT_DRAW, 1, ItemType.DIAMOND, 300);

        Assert.True(h.Player.ExtractionArtifact(AbilityType.GOLD));

        Assert.Equal(900, h.User.Diamond);
        Assert.Equal(0, h.Storage.GetArtifact(AbilityType.GOLD)!.Count);
        var line = Assert.Single(h.Audit.Lines);
        Assert.Equal(("AD, EXAF, val:900, cur:900, id:1, count:3", 13, 3L, 900L), (line.Text, line.LogType, line.LogValue1, line.LogValue2));
        // The first call used up the copies, so a second has nothing to pay for and returns false.
        Assert.False(h.Player.ExtractionArtifact(AbilityType.GOLD));
    }

    /// <summary>
    /// From 5 the roll of 999 misses the chance of 300 and the level falls to 4; from 0 the chance
    /// is 0 and the level stays at the floor.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(0, 0)]
    public void AFailedEmblemTryCostsALevelButNeverGoesBelowZero(short level, short levelAfter)
    {
        using PlayerHarness h = Harness(999);
        h.Storage.AddEmblem(new EmblemProperty { UserNo = 77, Type = (byte)EmblemType.EMBLEM_FIRE, DataId = 5, Level = level, Count = 2 });
        int changed = 0;
        PlayerObject.EmblemLevelChangedEvent += () => changed++;

        Assert.False(h.Player.LevelUpEmblem(EmblemType.EMBLEM_FIRE, 5));

        EmblemProperty emblem = h.Storage.GetEmblem(EmblemType.EMBLEM_FIRE, 5)!;
        Assert.Equal((levelAfter, 1), (emblem.Level, emblem.Count));
        Assert.Equal(1, changed);
    }

    [Fact]
    public void AnEmblemTryUsesTheChanceOfTheNextLevel()
    {
        using PlayerHarness h = Harness(299);
        // The chance at index 5 is 0, so a lookup by current level would fail; 299 passes only
        // against the 300 at index 6.
        h.Storage.AddEmblem(new EmblemProperty { UserNo = 77, Type = (byte)EmblemType.EMBLEM_FIRE, DataId = 5, Level = 5, Count = 1 });

        Assert.True(h.Player.LevelUpEmblem(EmblemType.EMBLEM_FIRE, 5));
        Assert.Equal(6, h.Storage.GetEmblem(EmblemType.EMBLEM_FIRE, 5)!.Level);
    }

    [Fact]
    public void EmblemDrawsShowEachDrawnEmblemWithTheRequestedCountAndStopAtAShortfall()
    {
        using PlayerHarness h = Harness();
        h.Tables.RewardBox(EmblemBox, (ItemType.EMBLEM, 5));
        h.Tables.Shop(ShopType.SHOP_EMBLEM, 2, ItemType.GROCERY, 10, Stone, new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = EmblemBox, Value = 1 });
        // 25 stones at 10 a draw go to 15, then 5; the third draw cannot be paid, so ten requested
        // draws end after two.
        h.AddItem(ItemType.GROCERY, Stone, 25, PlayerHarness.Start);

        RewardData last = h.Player.DrawEmblem(EmblemType.EMBLEM_FIRE, 2, 10);

        Assert.Equal((ItemType.EMBLEM, 5, 1.0), (last.ItemType, last.DataId, last.Value));
        EmblemProperty emblem = h.Storage.GetEmblem(EmblemType.EMBLEM_FIRE, 5)!;
        Assert.Equal((0, 2), (emblem.Level, emblem.Count));
        // The item toasts show the 10 requested, although each draw gave one copy.
        Assert.Equal(
            [("TEXT_GETTING_ITEM_VALUE(EMBLEM_5,10)", 0.5f, true), ("TEXT_GETTING_ITEM_VALUE(EMBLEM_5,10)", 0.5f, true), ("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY", 0.5f, false)],
            h.Screen.Toasts);
        Assert.Equal(5, h.Player.GetItemCount(Stone));
    }

    [Fact]
    public void ExtractingAMaxedEmblemPaysItsShopRowsCurrency()
    {
        using PlayerHarness h = Harness();
        h.Storage.AddEmblem(new EmblemProperty { UserNo = 77, Type = (byte)EmblemType.EMBLEM_FIRE, DataId = 5, Level = 8, Count = 4 });
        // The row id matches the emblem's ShopId, and its price is in stones, so 4 copies at 10
        // return 40 stones rather than diamonds.
        h.Tables.Shop(ShopType.SHOP_EMBLEM, 2, ItemType.GROCERY, 10, Stone);

        Assert.True(h.Player.ExtractionEmblem(EmblemType.EMBLEM_FIRE, 5));

        Assert.Equal(40, h.Player.GetItemCount(Stone));
        Assert.Equal("AG, EXEB, dataId:7, val:40, cur:40, type:EMBLEM_FIRE, id:5, count:4", Assert.Single(h.Audit.Lines).Text);
        Assert.Equal(0, h.Storage.GetEmblem(EmblemType.EMBLEM_FIRE, 5)!.Count);
    }
}
