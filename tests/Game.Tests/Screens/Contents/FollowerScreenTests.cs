/*
 * Tests the followers page: recruiting, grade rolls, quest timers and the cycle of accepting and
 * claiming a quest. Recruiting builds the player, Page opens the screen, and world.Rolls and
 * world.Clock fix the chance and time that the page would otherwise vary on. A recruitment pays
 * first and then offers three candidates in a popup, so the tests check that every way out of it
 * that they try ends in a hire or is refused. Quest tests store follower and quest slots
 * beforehand and compare the row's buttons and labels with the storage after each press.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.Tests.Screens.Collection;
using Game.UI.Contents;
using GameStruct;

namespace Game.Tests.Screens.Contents;

/// <summary>The followers page: recruitment that can't be lost once paid, the buttons by recruitments left and the quest timers.</summary>
[Collection(ScreenCollection.Name)]
public sealed class FollowerScreenTests
{
    /// <summary>
    /// Diamonds taken by one paid recruitment, at the moment the popup opens and before a candidate
    /// is hired.
    /// </summary>
    private const int PaidPrice = 300;

    /// <summary>
    /// Quota id 1 holds the free recruitments and id 2 the paid ones. The 1000 diamonds cover the
    /// price, so only the quotas decide what is offered.
    /// </summary>
    private static PlayerState Recruiting(int freeLeft, int paidLeft) => new PlayerState().Promotion(32).Diamonds(1000)
        .Quota(ContentQuotaType.FOLLOWER_RECRUITMENT, 1, freeLeft).Quota(ContentQuotaType.FOLLOWER_RECRUITMENT, 2, paidLeft);

    private static UIContentsFollower Page(ScreenWorld world) => world.Open(UIContentsFollower.Key).GetComponent<UIContentsFollower>()!;

    /// <summary>
    /// Reads MaxCount because Count drops while followers are away on a quest. A grade never hired
    /// has no record and counts as 0.
    /// </summary>
    private static int Hired(ScreenWorld world, ItemGrade grade) => world.Storage.GetFollower((int)grade)?.MaxCount ?? 0;

    [Fact]
    public void APaidRecruitmentCanOnlyEndInAHireTheBackKeyIsRefused()
    {
        using var world = new ScreenWorld(Recruiting(freeLeft: 0, paidLeft: 5));
        // Makes the back key really try to close the top popup. Without a handler the popup would
        // stay open for the wrong reason.
        world.Back.AddExitButtonHandler(() => PopupManager.Instance!.ClosePopup());
        UIContentsFollower page = Page(world);
        // rolls out of the box's million: the first class, the second, the fourth
        world.Rolls.Queue(0, 600_000, 950_000);

        world.Host.ClickAt(ScreenWorld.Node(page.GameObject, "Button_RecruitmentPaid"));
        world.Host.RunFrames(1);
        FollowerRecruitmentPopup popup = page.RecruitmentPopup!;
        Assert.Equal(1000 - PaidPrice, world.Storage.UserProp!.Diamond);
        Assert.Equal([ItemGrade.GRADE_1, ItemGrade.GRADE_5, ItemGrade.GRADE_13], popup.Candidates);
        Assert.Equal("Recruits left: 4/5", ScreenWorld.Label(popup.GameObject, "Panel/LeftQuota"));

        world.Host.Key(Key.Back);
        world.Host.RunFrames(1);
        Assert.True(popup.GameObject.ActiveSelf);

        // Rows count from zero, so Row_2 is the third candidate, GRADE_13.
        world.Host.ClickAt(ScreenWorld.Node(popup.GameObject, "Panel/Row_2/Button_Hire"));
        world.Host.RunFrames(1);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(1, Hired(world, ItemGrade.GRADE_13));
        Assert.Contains(world.Toasts(), t => t.StartsWith("Hired a follower: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ARecruitmentPopupTakenAwayBeforeAHireHiresTheFirstCandidate()
    {
        using var world = new ScreenWorld(Recruiting(freeLeft: 1, paidLeft: 5));
        UIContentsFollower page = Page(world);
        // The first roll gives GRADE_5 and the other two GRADE_1, so a hire of any but the first
        // candidate would be noticed.
        world.Rolls.Queue(700_000, 0, 0);

        page.recruit(true);
        // Hides the popup without a hire, as a scene change or a forced close might. The
        // recruitment is already paid, so the popup must hire by itself.
        page.RecruitmentPopup!.GameObject.SetActive(false);

        Assert.Equal(1, Hired(world, ItemGrade.GRADE_5));
        Assert.Equal(0, world.Storage.GetContentQuota(ContentQuotaType.FOLLOWER_RECRUITMENT, 1)!.Value);
        // The free recruitment uses its quota and leaves the diamonds alone.
        Assert.Equal(1000, world.Storage.UserProp!.Diamond);
    }

    /// <summary>
    /// Free recruits take precedence. With none left the paid button replaces the free one, and it
    /// stays visible but can't be pressed once the paid quota is also 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, false, false)]
    [InlineData(0, 2, false, true, true)]
    [InlineData(0, 0, false, true, false)]
    public void TheFreeButtonShowsWhileFreeRecruitsAreLeftElseThePaidOneOnlyWhilePaidAreLeft(int free, int paid, bool freeShown, bool paidShown, bool paidOn)
    {
        using var world = new ScreenWorld(Recruiting(free, paid));
        UIContentsFollower page = Page(world);

        Assert.Equal(freeShown, ScreenWorld.Node(page.GameObject, "Button_RecruitmentFree").GameObject.ActiveSelf);
        GameObject paidButton = ScreenWorld.Node(page.GameObject, "Button_RecruitmentPaid").GameObject;
        Assert.Equal(paidShown, paidButton.ActiveSelf);
        if (paidShown) Assert.Equal(paidOn, paidButton.GetComponent<Button>()!.Interactable);
    }

    // Weights only on grades 0, 4 and 8: every roll lands in one of them.
    [Theory]
    [InlineData(0, ItemGrade.GRADE_1)]
    [InlineData(9, ItemGrade.GRADE_1)]
    [InlineData(10, ItemGrade.GRADE_5)]
    [InlineData(14, ItemGrade.GRADE_5)]
    [InlineData(15, ItemGrade.GRADE_9)]
    [InlineData(19, ItemGrade.GRADE_9)]
    public void ARollLandsInTheGradeWhoseWeightItFallsUnder(int roll, ItemGrade grade) =>
        Assert.Equal(grade, FollowerRecruitmentPopup.GradeOf([10, 0, 0, 0, 5, 0, 0, 0, 5], roll));

    /// <summary>
    /// An offer (progress 0) ignores Finished and shows its full length: 1500 minutes are 25 hours,
    /// hence 1d 01:00:00 with an empty bar. A running quest (progress 1) fills by the time elapsed,
    /// so 59 seconds left of 3600 gives 3541 / 3600, about 0.9836. A finish time already 5 seconds
    /// past is held at 00:00:00 and a full bar instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0, 1500, 0, "1d 01:00:00", 0f)]
    [InlineData(1, 60, 59, "00:00:59", (3600f - 59) / 3600)]
    [InlineData(1, 60, -5, "00:00:00", 1f)]
    public void AQuestTimerShowsTheWholeTimeOfAnOfferAndTheTimeLeftOfARunningQuest(byte progress, int minutes, int secondsLeft, string text, float fill)
    {
        var quest = new FollowerQuestData { RequiredTime = minutes };
        var slot = new FollowerQuestProperty { Progress = progress, Finished = ScreenWorld.Start.AddSeconds(secondsLeft) };

        (string shown, float bar) = UIContentsFollower.Timer(slot, quest, ScreenWorld.Start);

        Assert.Equal(text, shown);
        Assert.Equal(fill, bar, 4);
    }

    [Fact]
    public void TheQuestRowsShowTheirSlotsTheCountsAndTheNextRefresh()
    {
        PlayerState state = Recruiting(1, 5).With(s =>
        {
            s.AddFollower(new FollowerProperty { UserNo = s.UserProp!.UserNo, Grade = 0, Count = 2, MaxCount = 3 }, true);
            s.AddFollowerQuest(new FollowerQuestProperty { UserNo = s.UserProp.UserNo, QuestIndex = 0, DataId = 1, Finished = ScreenWorld.Start.AddMinutes(60), Progress = 1 }, true);
        });
        using var world = new ScreenWorld(state);
        // Set before the page opens, so its first texts use this time. From 20:30 to the full hour
        // after Start is 39:30, the refresh time expected below.
        world.Clock.Now = ScreenWorld.Start.AddMinutes(20).AddSeconds(30);
        UIContentsFollower page = Page(world);
        Transform row = page.Transform.Find("Scroll View/Viewport/Content")!.GetChild(0);

        // Followers at hand over followers owned: Count 2 of MaxCount 3. Only the ending is
        // compared, leaving the grade's name free to change.
        Assert.EndsWith(": 2/3", ScreenWorld.Label(page.GameObject, "FollowerCount/Count_0"), StringComparison.Ordinal);
        Assert.Equal("New quests in 00:39:30", ScreenWorld.Label(page.GameObject, "NextQuestRefreshTime"));
        Assert.StartsWith("<color=#DAFF00>[Normal Lv.1]</color> ", row.Find("Title")!.GameObject.GetComponent<TextLabel>()!.Text, StringComparison.Ordinal);
        Assert.Equal("In progress", row.Find("Button_Accept/Text_Info")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.False(row.Find("Button_Accept")!.GameObject.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void AnAcceptedQuestTakesItsFollowersAwayUntilItsRewardIsClaimed()
    {
        // Starting from 0 gold lets the final balance stand for the quest's reward alone.
        PlayerState state = Recruiting(1, 5).Gold(0).Quota(ContentQuotaType.FOLLOWER_QUEST, 1, 3).With(s =>
        {
            s.AddFollower(new FollowerProperty { UserNo = s.UserProp!.UserNo, Grade = 0, Count = 2, MaxCount = 2 }, true);
            s.AddFollowerQuest(new FollowerQuestProperty { UserNo = s.UserProp.UserNo, QuestIndex = 0, DataId = 1, Finished = ScreenWorld.Start, Progress = 0 }, true);
        });
        using var world = new ScreenWorld(state);
        UIContentsFollower page = Page(world);
        Transform row = page.Transform.Find("Scroll View/Viewport/Content")!.GetChild(0);

        // Accepting takes one of the two followers at once, so Count goes from 2 to 1.
        world.Host.ClickAt((RectTransform)row.Find("Button_Accept")!);
        Assert.Equal(1, world.Storage.GetFollower(0)!.Count);
        Assert.Equal("In progress", row.Find("Button_Accept/Text_Info")!.GameObject.GetComponent<TextLabel>()!.Text);

        // the model's upkeep marks the quest finished and raises its event
        world.Storage.UpdateFollowerQuest(0, ScreenWorld.Start.AddMinutes(30), 2);
        // Called directly in place of that event, so the row redraws and swaps the accept button
        // for the reward button.
        page.updateItemList();
        world.Host.RunFrames(1);
        Assert.True(row.Find("Button_GetReward")!.GameObject.ActiveSelf);
        world.Host.ClickAt((RectTransform)row.Find("Button_GetReward")!);

        // Claiming does both things together: the follower comes back, 1 + 1 = 2, and the gold is
        // paid.
        Assert.Equal(2, world.Storage.GetFollower(0)!.Count);
        Assert.Equal(20000, world.Storage.UserProp!.Gold);
        Assert.Equal("Completed", row.Find("Button_Accept/Text_Info")!.GameObject.GetComponent<TextLabel>()!.Text);
    }
}
