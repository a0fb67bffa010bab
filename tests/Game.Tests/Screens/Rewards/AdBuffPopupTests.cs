/*
 * Opens the ad buff screen in a test world and plays its rows by invoking button handlers
 * directly, then reads labels, button states and the stored records. Rows are counted from 0 and
 * buffs from 1, so row 0 shows buff 1 and achievement 501. Time moves only when a test sets the
 * world's clock, and text that follows the clock or a toast is read after a frame has run. The
 * cases cover starting and expiring a buff, the daily uses, removed ads and the level-up by
 * achievement.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Shop.Rewards;
using GameStruct;

namespace Game.Tests.Screens.Rewards;

/// <summary>The ad buff rows over the built-in buffs (30 minutes each, three uses a day, levels by achievements 501 to 504).</summary>
[Collection(ScreenCollection.Name)]
public sealed class AdBuffPopupTests
{
    /// <summary>
    /// Gives buffs 1 to 4 a quota record each with the same uses left, charged at the world's start
    /// time so that the records belong to the current day of the test clock.
    /// </summary>
    private static PlayerState WithUses(int uses) => new PlayerState().With(s =>
    {
        for (int id = 1; id <= 4; id++)
            s.AddContentQuota(new ContentQuotaProperty { UserNo = 77, Type = (byte)ContentQuotaType.ADS_BUFF, SubType = (byte)id, ChargingTime = ScreenWorld.Start, Value = uses });
    });

    private static string Row(int i, string path) => $"Panel/Rows/Row{i}/{path}";

    /// <summary>
    /// Reads the node's own active flag, so a hidden parent would not make this false.
    /// </summary>
    private static bool Shown(GameObject screen, int i, string path) => ScreenWorld.Node(screen, Row(i, path)).GameObject.ActiveSelf;

    private static Button ButtonAt(GameObject screen, int i, string path) => ScreenWorld.Node(screen, Row(i, path)).GameObject.GetComponent<Button>()!;

    [Fact]
    public void ABuffNeverUsedStartsFreeWithoutAnAdAndThenNeedsOne()
    {
        using var world = new ScreenWorld(WithUses(3));
        GameObject screen = world.Open(AdBuffItem.Key);
        Assert.Equal("First one free", ScreenWorld.Label(screen, Row(0, "DescFrame/Button_Show/Text")));
        Assert.Equal("(Uses left 3/3)", ScreenWorld.Label(screen, Row(0, "DescFrame/AvailableCount")));

        // The first start needs no ad: the buff is active as soon as the handler returns, and the
        // next check shows that no ad callback was left waiting.
        ButtonAt(screen, 0, "DescFrame/Button_Show").OnClick.Invoke();
        Assert.True(world.Player.AdBuffActivated(1));
        Assert.Null(RewardedAdManager.Instance!.OnFinishedRewarded);
        Assert.False(Shown(screen, 0, "DescFrame/Button_Show"));
        Assert.True(Shown(screen, 0, "DescFrame/Button_LevelUp") && Shown(screen, 0, "DescFrame/LeftTime"));
        Assert.Equal("30m 0s", ScreenWorld.Label(screen, Row(0, "DescFrame/LeftTime")));

        // One minute past the 30 that a buff lasts. The expiry check is then started by hand,
        // because no frame is run here, and its effect is expected at once.
        world.Clock.Now = ScreenWorld.Start.AddMinutes(31);
        world.Player.StartCoroutine(world.Player.checkExpiredItem());
        Assert.False(world.Player.AdBuffActivated(1));
        Assert.Equal("30m", ScreenWorld.Label(screen, Row(0, "DescFrame/Button_Show/Text")));
        // From the second start on, the press only sets the ad's completion callback. The buff
        // must stay inactive until that callback is invoked, which here stands for the ad having
        // been watched to its end.
        ButtonAt(screen, 0, "DescFrame/Button_Show").OnClick.Invoke();
        Assert.False(world.Player.AdBuffActivated(1));
        RewardedAdManager.Instance.OnFinishedRewarded!();
        Assert.True(world.Player.AdBuffActivated(1));
        // Two starts took the uses from 3 to 1, so the free start costs a use as well.
        Assert.Equal(1, world.Storage.GetContentQuota(ContentQuotaType.ADS_BUFF, 1)!.Value);
    }

    /// <summary>
    /// Minutes are not carried into hours: 7505 seconds is 125 times 60 plus 5, shown as 125m 5s.
    /// Seconds are not padded either.
    /// </summary>
    [Theory]
    [InlineData(0, "0m 0s")]
    [InlineData(59, "0m 59s")]
    [InlineData(1799, "29m 59s")]
    [InlineData(7505, "125m 5s")]
    public void TheTimeLeftCountsTotalMinutes(long seconds, string shown)
    {
        using var world = new ScreenWorld();
        Assert.Equal(shown, AdBuffTexts.LeftTime(seconds));
    }

    [Fact]
    public void TheTimeLeftCountsDownOnTheServerClock()
    {
        using var world = new ScreenWorld(WithUses(3));
        GameObject screen = world.Open(AdBuffItem.Key);
        ButtonAt(screen, 1, "DescFrame/Button_Show").OnClick.Invoke();

        // 30 minutes are 1800 seconds; less 75 leaves 1725, which is 28m 45s. The label is redrawn
        // by the frame that follows, not by setting the clock.
        world.Clock.Now = ScreenWorld.Start.AddSeconds(75);
        world.Host.RunFrames(1);

        Assert.Equal("28m 45s", ScreenWorld.Label(screen, Row(1, "DescFrame/LeftTime")));
    }

    /// <summary>
    /// The records exist with a value of 0. Row 2 is buff 3, which must stay inactive after the
    /// press.
    /// </summary>
    [Fact]
    public void WithNoUseLeftTheButtonRefusesWithTheQuotaToast()
    {
        using var world = new ScreenWorld(WithUses(0));
        GameObject screen = world.Open(AdBuffItem.Key);

        ButtonAt(screen, 2, "DescFrame/Button_Show").OnClick.Invoke();
        world.Host.RunFrames(1);

        Assert.False(world.Player.AdBuffActivated(3));
        Assert.Contains("No entries left.", world.Toasts());
    }

    [Fact]
    public void WithTheAdsRemovedEveryRowIsUnlimitedWithItsLevelUpButton()
    {
        // Holding the ads removal product as an item is what switches the rows to unlimited; the
        // three uses left in the quota must then have no influence on what is shown.
        using var world = new ScreenWorld(WithUses(3).Item(ItemType.IAP, Game.PlayerModel.Player.AdsRemovalProductId, 1));
        GameObject screen = world.Open(AdBuffItem.Key);

        for (int i = 0; i < 4; i++)
        {
            Assert.Equal("Unlimited", ScreenWorld.Label(screen, Row(i, "DescFrame/LeftTime")));
            Assert.False(Shown(screen, i, "DescFrame/Button_Show") || Shown(screen, i, "DescFrame/AvailableCount"));
            Assert.True(Shown(screen, i, "DescFrame/Button_LevelUp"));
        }
    }

    [Fact]
    public void AClaimableLevelAchievementRaisesTheLevelAndTheBonus()
    {
        // Finished = 1 is what makes the stage claimable, together with the counter at its goal of
        // 5.
        using var world = new ScreenWorld(WithUses(3).With(s =>
            s.AddAchievement(new AchievementProperty { UserNo = 77, Id = 501, SubId = 1, RepeatCount = 5, Finished = 1 })));
        GameObject screen = world.Open(AdBuffItem.Key);
        Assert.Equal("Lv.0", ScreenWorld.Label(screen, Row(0, "IconFrame/Level")));
        Assert.EndsWith("50%</color>", ScreenWorld.Label(screen, Row(0, "DescFrame/Desc")));
        Assert.Equal("5/5", ScreenWorld.Label(screen, Row(0, "DescFrame/Slider/Fill_Area/Text_Count")));
        Assert.True(Shown(screen, 0, "DescFrame/Button_LevelUp") && ButtonAt(screen, 0, "DescFrame/Button_LevelUp").Interactable);

        ButtonAt(screen, 0, "DescFrame/Button_LevelUp").OnClick.Invoke();

        Assert.Equal("Lv.1", ScreenWorld.Label(screen, Row(0, "IconFrame/Level")));
        Assert.EndsWith("60%</color>", ScreenWorld.Label(screen, Row(0, "DescFrame/Desc")));
        // The counter stays at 5 after the claim while the next goal is 10, so a second claim must
        // not be offered.
        Assert.False(ButtonAt(screen, 0, "DescFrame/Button_LevelUp").Interactable);
    }

    // The level counter counts on across levels (the next level's goal is higher), so a counter past its goal shows
    // the goal reached ("5/5", not "18/5") with the bar full; what the row reads before and after the level-up
    // follows the record the model keeps, and the level shown follows the stage claimed.
    [Theory]
    [InlineData(4, "4/5", false, "Lv.0", "4/5")]
    [InlineData(5, "5/5", true, "Lv.1", "5/10")]
    [InlineData(18, "5/5", true, "Lv.1", "10/10")]
    public void TheLevelCounterStopsAtItsGoalAndFollowsTheRecordAcrossALevelUp(int kills, string before, bool claimable, string level, string after)
    {
        // the record as the kills leave it: the first level claimable once its goal is met
        using var world = new ScreenWorld(WithUses(3).With(s => s.AddAchievement(
            new AchievementProperty { UserNo = 77, Id = 501, SubId = 1, RepeatCount = kills, Finished = (byte)(kills >= 5 ? 1 : 0) })));
        GameObject screen = world.Open(AdBuffItem.Key);
        string count = Row(0, "DescFrame/Slider/Fill_Area/Text_Count");

        Assert.Equal(before, ScreenWorld.Label(screen, count));
        // The bar is capped at full: 18 of 5 would be 3.6 and must read 1, while 4 of 5 reads 0.8.
        Assert.Equal(Math.Min(1f, kills / 5f), ScreenWorld.Node(screen, Row(0, "DescFrame/Slider")).GameObject.GetComponent<Slider>()!.Value, 4);
        Assert.Equal(claimable, ButtonAt(screen, 0, "DescFrame/Button_LevelUp").Interactable);

        // The press is made even when the stage is not claimable: with 4 kills the level must stay
        // Lv.0 and the count 4/5.
        ButtonAt(screen, 0, "DescFrame/Button_LevelUp").OnClick.Invoke();
        world.Host.RunFrames(1);

        Assert.Equal(level, ScreenWorld.Label(screen, Row(0, "IconFrame/Level")));
        // Claiming a level does not spend the counter. With 18 kills the record still holds 18,
        // and against the next goal of 10 the label reads 10/10.
        Assert.Equal(kills, world.Storage.GetAchievement(501)!.RepeatCount);
        Assert.Equal(after, ScreenWorld.Label(screen, count));
    }
}
