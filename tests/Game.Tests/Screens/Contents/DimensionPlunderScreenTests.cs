/*
 * Checks the dimension plunder page, where a row offers a challenge until its dimension is beaten
 * and then plunder and development. Plundering and Beaten build the player's state, the page is
 * opened in a ScreenWorld, and its methods are called with a row index from 0, while dimension ids
 * start at 1. Results are read from the row labels, the stored level, diamonds and items, and the
 * recorded battles and toasts. A frame or two must run after an action before labels and toasts
 * are read.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using Game.PlayerModel;
using Game.Records;
using Game.Tests.Screens.Collection;
using Game.UI.Contents;
using GameStruct;

namespace Game.Tests.Screens.Contents;

/// <summary>The dimension plunder page: rows from challenge to plunder, the shared challenges, plunders and developments.</summary>
[Collection(ScreenCollection.Name)]
public sealed class DimensionPlunderScreenTests
{
    /// <summary>
    /// The id of the item that a plunder pays out in these tests.
    /// </summary>
    private const int DimensionStone = 14;

    /// <summary>
    /// Both quotas sit under data id 1: one pool of challenges shared by the rows, and five
    /// plunders for dimension 1.
    /// </summary>
    private static PlayerState Plundering(int promotion, int challengesLeft = 3, long diamonds = 0) => new PlayerState().Promotion(promotion).Diamonds(diamonds)
        .Quota(ContentQuotaType.DIMENSION_PLUNDER_CHALLENGE, 1, challengesLeft).Quota(ContentQuotaType.DIMENSION_PLUNDER, 1, 5);

    /// <summary>
    /// A stored record is what marks a dimension as beaten; its level may be 0, as the development
    /// test uses.
    /// </summary>
    private static PlayerState Beaten(PlayerState state, int dimension, short level) =>
        state.With(s => s.AddDimensionPlunder(new DimensionPlunderProperty { UserNo = s.UserProp!.UserNo, DataId = dimension, Level = level }));

    private static Transform Row(GameObject page, int index) => page.Transform.Find("Scroll View/Viewport/Content")!.GetChild(index);

    private static string Label(Transform row, string path) => row.Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void ABeatenDimensionShowsItsPlunderAndDevelopmentAnUnbeatenOneItsChallengeARowAboveThePromotionItsCover()
    {
        // One state gives three kinds of row: dimension 1 is beaten, the second is open but
        // unbeaten, and the third lies above rank 30.
        using var world = new ScreenWorld(Beaten(Plundering(30), 1, 2));
        GameObject page = world.Open(UIContentsDimensionPlunder.Key);

        Transform first = Row(page, 0), second = Row(page, 1), third = Row(page, 2);
        Assert.False(page.Transform.Find("Locked")!.GameObject.ActiveSelf);
        Assert.Equal([false, true], new[] { "ChallengeFrame", "PlunderFrame" }.Select(p => first.Find(p)!.GameObject.ActiveSelf));
        // The cost shown is that of the next step: from level 2 it is 140, after 100 and 120 for
        // the first two.
        Assert.Equal(["[Lv.2] Shattered Rift", "14 ~ 21", "5/5", "140"],
            new[] { "PlunderFrame/Name", "PlunderFrame/RewardCount", "PlunderFrame/Button_Plunder/LeftQuota", "PlunderFrame/Button_Develop/Cost" }.Select(p => Label(first, p)));
        Assert.True(first.Find("PlunderFrame/Button_Plunder/Notify")!.GameObject.ActiveSelf);
        Assert.Equal([true, false], new[] { "ChallengeFrame", "PlunderFrame" }.Select(p => second.Find(p)!.GameObject.ActiveSelf));
        Assert.Equal("[Difficulty 2] Hollow Expanse", Label(second, "ChallengeFrame/Name"));
        Assert.True(second.Find("MapBG/Mask")!.GameObject.ActiveSelf);
        // This is the row's own cover for a rank not yet reached, a different node from the map's
        // mask checked above, which is on for the open second row.
        Assert.Equal([false, false, true], new[] { first, second, third }.Select(r => r.Find("Mask")!.GameObject.ActiveSelf));
        Assert.StartsWith("Challenges left: 3/3", ScreenWorld.Label(page, "LeftQuota"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheChallengesAreOnePoolAfterTheLastOneEveryUnbeatenRowIsRefused()
    {
        using var world = new ScreenWorld(Plundering(40, challengesLeft: 1));
        GameObject page = world.Open(UIContentsDimensionPlunder.Key);

        world.Host.ClickAt(ScreenWorld.Node(page, "Scroll View/Viewport/Content/Row/ChallengeFrame/Button_Challenge"));
        // The first challenge used the only entry. Setting the type back to the hunt leaves the
        // empty pool as the reason for refusing the other row.
        world.Battle.CurrentType = BattleContentsType.HUNTING_NORMAL;
        page.GetComponent<UIContentsDimensionPlunder>()!.challenge(1);
        world.Host.RunFrames(2);

        Assert.Equal([(BattleContentsType.DIMENSION_PLUNDER, UIContentsDimensionPlunder.FirstStage)], world.Battle.Challenges);
        Assert.Equal(QuotaUseLines.PlunderChallenge(0), world.Audit.Lines.Single());
        Assert.Contains(NotificationType.DIMENSION_PLUNDER_CHALLENGE_QUOTA_REMAINED, world.Dots.Refreshed);
        Assert.Contains("No entries left.", world.Toasts());
    }

    [Fact]
    public void AHeldDevelopmentRisesAsFarAsTheDiamondsGoThenStopsWithTheDiamondToast()
    {
        // steps from level 0 cost 100, 120, 140 and 160: the diamonds pay three
        using var world = new ScreenWorld(Beaten(Plundering(30, diamonds: 400), 1, 0));
        var page = world.Open(UIContentsDimensionPlunder.Key).GetComponent<UIContentsDimensionPlunder>()!;

        // Ten steps are asked for: 100 + 120 + 140 = 360 of the 400 diamonds are spent, and the 40
        // left do not cover 160, so the level stops at 3.
        page.develop(0, 10);
        world.Host.RunFrames(2);

        Assert.Equal(3, world.Storage.GetDimensionPlunder(1)!.Level);
        Assert.Equal(40, world.Storage.UserProp!.Diamond);
        Assert.Equal("[Lv.3] Shattered Rift", Label(Row(page.GameObject, 0), "PlunderFrame/Name"));
        Assert.Equal("160", Label(Row(page.GameObject, 0), "PlunderFrame/Button_Develop/Cost"));
        Assert.NotEmpty(world.Toasts());
    }

    /// <summary>
    /// At level 2 the row's range is 14 to 21, so these are its lowest and highest yields.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(21)]
    public void APlunderYieldsStonesWithinTheRowsRangeBothEndsIncluded(int stones)
    {
        using var world = new ScreenWorld(Beaten(Plundering(30), 1, 2));
        var page = world.Open(UIContentsDimensionPlunder.Key).GetComponent<UIContentsDimensionPlunder>()!;
        // The roll is queued before the plunder so that it decides the yield.
        world.Rolls.Queue(stones);

        page.plunder(0);
        world.Host.RunFrames(1);

        Assert.Equal(stones, world.Player.GetItemCount(DimensionStone));
        Assert.Equal("4/5", Label(Row(page.GameObject, 0), "PlunderFrame/Button_Plunder/LeftQuota"));
    }
}
