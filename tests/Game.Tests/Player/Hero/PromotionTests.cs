/*
 * Tests for Player.GetPromoted and Player.UpdateClassNo against the table rows of HeroTables. Held
 * ranks are seeded as finished achievements, so GetPromoted sees the next free rank; the test then
 * reads back the storage, the static player events, the audit lines and the dots. Rank r uses
 * achievement 200 + r and, where the tables have one, package 900 + r. The class sits in
 * PlayerCollection because the events are static: xUnit does not run tests of one collection in
 * parallel.
 */
using Game.PlayerModel;
using Game.Records;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class PromotionTests
{
    /// <summary>
    /// Writes the records straight into storage, so holding a rank raises no event and logs nothing
    /// before the call under test.
    /// </summary>
    private static void Hold(PlayerHarness h, params int[] ranks)
    {
        foreach (int rank in ranks)
            h.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = 200 + rank, RepeatCount = 1, Finished = 1 });
    }

    [Fact]
    public void APromotionAddsTheRankAnnouncesItsContentGrantsItsPackageAndLogs()
    {
        // HeroGrowth puts the release rules at 0, so the later Rule call must come after it; only
        // the training rule then equals rank 3.
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth().Promotions(5, packages: true).Rule("HERO_PROMOTION_LIMIT_FOR_TRAINING", 3));
        Hold(h, 1, 2);
        var journal = new List<string>();
        PlayerObject.PromotionChangedEvent += () => journal.Add("promoted");
        PlayerObject.SpecialReleaseEvent += (text, dot) => journal.Add($"{text} {dot}");

        h.Player.GetPromoted();

        AchievementProperty? record = h.Storage.GetAchievement(203);
        Assert.Equal((0, 1, (byte)1, h.Clock.Now), (record?.SubId, record?.RepeatCount, record?.Finished, record?.ResetTime));
        Assert.Equal(3, h.Player.GetCurrentPromotionId());
        Assert.Equal(4, h.Player.GetNextPromotionId());
        Assert.Equal(["promoted", "TEXT_CONTENTS_TRAINING_OPEN TRAINING_EXPANSION"], journal);
        ItemProperty? package = h.Storage.GetItem(ItemType.PROMOTION_PACKAGE, 903);
        // Rank 3 has a PopUpDuration of 60 x 3 = 180, which is added to the clock as minutes.
        Assert.Equal((1L, h.Clock.Now.AddMinutes(180)), (package?.Count, package?.Expired));
        Assert.Equal([EventLines.Promoted(3)], h.Audit.Lines);
        Assert.Equal("P, dataId:203", h.Audit.Lines[0].Text);
        Assert.Equal(NotificationType.HERO_PROMOTION_REWARD, h.Dots.Refreshed[^1]);
    }

    [Theory]
    [InlineData(4, 4, "TEXT_CONTENTS_RING_OPEN", NotificationType.RING_COLLECTION_OPEN)]
    [InlineData(0, 4, "TEXT_EMBLEM_OPEN", NotificationType.EMBLEM_OPEN)]
    public void OnlyTheFirstEqualRuleAnnounces(int ringRank, int emblemRank, string text, NotificationType dot)
    {
        // Ranks 1 to 3 are held, so the new rank is 4. With both rules at 4 the ring wins and the
        // emblem stays silent; with the ring at 0 the emblem is announced.
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth().Promotions(5)
            .Rule("HERO_PROMOTION_LIMIT_FOR_RING", ringRank).Rule("HERO_PROMOTION_LIMIT_FOR_EMBLEM", emblemRank));
        Hold(h, 1, 2, 3);
        var seen = new List<(string, NotificationType)>();
        PlayerObject.SpecialReleaseEvent += (t, d) => seen.Add((t, d));

        h.Player.GetPromoted();

        Assert.Equal([(text, dot)], seen);
    }

    [Fact]
    public void ARankWithoutAPackageGrantsNothingButStillLogs()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth().Promotions(2));

        // Nothing is held, so this reaches rank 1, whose PackageId is 0.
        h.Player.GetPromoted();

        Assert.NotNull(h.Storage.GetAchievement(201));
        Assert.Null(h.Storage.GetItem(ItemType.PROMOTION_PACKAGE, 901));
        Assert.Equal("P, dataId:201", Assert.Single(h.Audit.Lines).Text);
    }

    [Fact]
    public void WithEveryRankHeldNothingHappens()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth().Promotions(2));
        Hold(h, 1, 2);
        int promoted = 0;
        PlayerObject.PromotionChangedEvent += () => promoted++;

        h.Player.GetPromoted();

        // A next id of 0 means that no rank is left.
        Assert.Equal(0, h.Player.GetNextPromotionId());
        Assert.Equal(0, promoted);
        Assert.Empty(h.Audit.Lines);
    }

    [Fact]
    public void TheClassShownTogglesOnTheSameGrade()
    {
        using var h = new PlayerHarness();
        int changes = 0;
        PlayerObject.ClassChangedEvent += () => changes++;

        h.Player.UpdateClassNo(ItemGrade.GRADE_3);
        // The stored number is the grade plus one, which keeps 0 free for the state after the
        // second call.
        Assert.Equal((int)ItemGrade.GRADE_3 + 1, h.User.ClassNo);
        h.Player.UpdateClassNo(ItemGrade.GRADE_3);
        Assert.Equal(0, h.User.ClassNo);
        h.Player.UpdateClassNo(ItemGrade.GRADE_3);
        Assert.Equal((int)ItemGrade.GRADE_3 + 1, h.User.ClassNo);
        Assert.Equal(3, changes);
    }
}
