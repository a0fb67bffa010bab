/*
 * Checks the promotion tab against achievement records: which state each rank's row is in, what it
 * says, when the special ranks open, and what claiming or challenging does. Won writes the
 * records, Open shows the tab, and Row finds a row in the sub-tab that holds its rank. Rows count
 * from zero and ranks from one, so rank 1 is row 0. Results are read from the rows, the stored
 * diamonds, the toasts and the challenges recorded by the world's battle.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using Game.Tables;
using Game.UI.Growth;
using MenuType = Game.UI.Growth.UICharacter.MenuType;
using State = Game.UI.Growth.UICharacterPromotion.RowState;

namespace Game.Tests.Screens.Growth;

/// <summary>The promotion tab against the player's records: row states, the special sub-tab, challenges and claims.</summary>
[Collection(ScreenCollection.Name)]
public sealed class PromotionTabTests
{
    private static GameObject Open(ScreenWorld world) => world.OpenCharacterTab(MenuType.PROMOTION);

    private static UICharacterPromotion Tab(GameObject screen) => screen.GetComponentInChildren<UICharacterPromotion>(true)!;

    /// <summary>
    /// Turns the row into its rank (row + 1) to pick the frame: the first for ranks below
    /// FirstSpecialRank, the second from there on. Looking in the wrong frame would not find the
    /// row.
    /// </summary>
    private static Transform Row(GameObject screen, int row) =>
        ScreenWorld.Node(screen, $"{UICharacterTemplate.FramePath((int)MenuType.PROMOTION)}/{UICharacterTabsTemplate.PromotionFrames[row + 1 < UICharacterPromotion.FirstSpecialRank ? 0 : 1]}/Scroll View/Viewport/Content/Row_{row}");

    /// <summary>Promotions won: each rank with its record's Finished (1 waiting, 2 claimed).</summary>
    private static PlayerState Won(params (int Rank, byte Finished)[] ranks) => new PlayerState().With(s =>
    {
        // A promotion is stored as achievement 200 + rank with sub id 0, so rank 1 is 201.
        foreach ((int rank, byte finished) in ranks)
            s.AddAchievement(new AchievementProperty { UserNo = s.UserProp!.UserNo, Id = 200 + rank, SubId = 0, Finished = finished });
    });

    [Fact]
    public void ClaimedWaitingNextAndLockedRowsFollowTheRecords()
    {
        // Ranks 1 and 2 are claimed and rank 3 waits for its reward. Rank 4 is then the next to
        // fight, even though that reward is unclaimed, and everything from rank 5 is locked.
        using var world = new ScreenWorld(Won((1, 2), (2, 2), (3, 1)));
        GameObject screen = Open(world);

        List<State> states = UICharacterPromotion.States(world.Tables, world.Storage);
        Assert.Equal([State.Completed, State.Completed, State.RewardWaiting, State.Next, State.Locked], states.Take(5));
        Assert.All(states.Skip(4), s => Assert.Equal(State.Locked, s));
        Assert.Equal(UICharacterPromotion.PromotionRows(world.Tables).Count(), states.Count);

        Transform completed = Row(screen, 0), waiting = Row(screen, 2), next = Row(screen, 3), locked = Row(screen, 4);
        Assert.True(completed.Find("Completed")!.GameObject.ActiveSelf);
        // A completed row is dimmed half through at alpha 150, while the locked row of rank 50
        // checked at the end is fully covered at 255.
        Assert.Equal(150, completed.Find("Button_Dim")!.GameObject.GetComponent<Image>()!.Color.A);
        Assert.True(waiting.Find("Button_Reward")!.GameObject.ActiveSelf);
        Assert.False(waiting.Find("Button_Challenge")!.GameObject.ActiveSelf);
        Assert.True(next.Find("Button_Challenge")!.GameObject.GetComponent<Button>()!.Interactable);
        Assert.False(next.Find("Button_Dim")!.GameObject.ActiveSelf);
        // The locked row keeps a challenge button that cannot be pressed, so the test looks at
        // Interactable and not at visibility.
        Assert.False(locked.Find("Button_Challenge")!.GameObject.GetComponent<Button>()!.Interactable);
        Assert.True(locked.Find("Button_Dim")!.GameObject.ActiveSelf);
        Assert.Equal(255, Row(screen, 49).Find("Button_Dim")!.GameObject.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void ClaimingAWaitingRewardCompletesTheRowOnceAndRaisesNothingTwice()
    {
        // Starting from zero diamonds makes the final balance equal to what was paid out.
        using var world = new ScreenWorld(Won((1, 1)).Diamonds(0));
        GameObject screen = Open(world);
        double reward = world.Tables.GetAchievementData(201, 0)!.Reward.Value;

        world.Host.ClickAt((RectTransform)Row(screen, 0).Find("Button_Reward")!);
        // A second claim after the click, made directly on the tab. If it paid again, the balance
        // would be twice the reward.
        Tab(screen).GetReward(0);

        Assert.Equal((long)reward, world.Storage.UserProp!.Diamond);
        Assert.True(Row(screen, 0).Find("Completed")!.GameObject.ActiveSelf);
        Assert.False(Row(screen, 0).Find("Button_Reward")!.GameObject.ActiveSelf);
    }

    // Each row shows the percent its table row adds (the figure the promotion announces and the stats apply), behind
    // the tag of the amplifier tier the row belongs to; the first and last rank of each tier and one on each side.
    [Theory]
    [InlineData(1, null)]
    [InlineData(40, null)]
    [InlineData(41, "TEXT_AMPLIFIER9")]
    [InlineData(63, "TEXT_AMPLIFIER9")]
    [InlineData(64, "TEXT_AMPLIFIER15")]
    public void EachRowShowsItsRanksBonusFromTheTableWithItsTiersTag(int rank, string? tag)
    {
        using var world = new ScreenWorld();
        GameObject screen = Open(world);
        MilitaryRankData row = world.Tables.GetMilitaryRank(rank);

        string bonus = $"Damage +{row.AbilityValue:N0}%  HP +{row.AbilityValue:N0}%";
        // Guards the comparison below, which would also pass if table and label both held zero.
        Assert.True(row.AbilityValue > 0);
        Assert.Equal(tag is null ? bonus : $"({Game.UI.Kit.UiKit.Text(tag)}) {bonus}",
            Row(screen, rank - 1).Find("Content/Text")!.GameObject.GetComponent<TextLabel>()!.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(62, false)]
    [InlineData(63, true)]
    public void TheSpecialRanksOpenOnceRankSixtyThreeIsWon(int won, bool opens)
    {
        // Marks ranks 1 to won as claimed; with 0 the range is empty and there are no records. 62
        // and 63 are the two sides of the limit.
        using var world = new ScreenWorld(Won([.. Enumerable.Range(1, won).Select(r => (r, (byte)2))]));
        GameObject screen = Open(world);

        Tab(screen).ChangeMenu(UICharacterPromotion.MenuType.SPECIAL);
        world.Host.RunFrames(1);

        // A refused switch leaves the tab on NOMAL and explains itself with a toast, whose wording
        // is taken from the lock gate.
        Assert.Equal(opens ? UICharacterPromotion.MenuType.SPECIAL : UICharacterPromotion.MenuType.NOMAL, Tab(screen).CurrentType);
        if (!opens) Assert.Contains(Game.UI.Kit.LockGate.ByPromotion(0, 63, world.Tables).Text, world.Toasts());
    }

    [Fact]
    public void AChallengeStartsThePromotionFightOnlyFromTheNormalHunt()
    {
        using var world = new ScreenWorld();
        GameObject screen = Open(world);

        // The battle type is changed while the tab is already open, so it has to be checked at the
        // press and not just when the tab is built.
        world.Battle.CurrentType = BattleContentsType.HUNTING_BOSS;
        world.Host.ClickAt((RectTransform)Row(screen, 0).Find("Button_Challenge")!);
        world.Host.RunFrames(1);
        Assert.Empty(world.Battle.Challenges);
        Assert.Contains("Not available during a boss challenge.", world.Toasts());

        world.Battle.CurrentType = BattleContentsType.HUNTING_NORMAL;
        world.Host.ClickAt((RectTransform)Row(screen, 0).Find("Button_Challenge")!);
        // The same click now goes through. The list holds one entry, which also shows that the
        // refused press left nothing behind.
        Assert.Equal([(BattleContentsType.PROMOTION, 0)], world.Battle.Challenges);
    }
}
