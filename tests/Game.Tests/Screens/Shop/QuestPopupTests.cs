/*
 * Checks how the quest popup sorts, shows and claims daily, repeat and permanent quests, and when
 * closing it asks for a store rating. Quest progress comes from achievement records put into the
 * starting state; a quest without a record counts as zero progress. Rows are sorted into
 * claimable, unfinished and finished groups, so tests translate between row index and quest id
 * with ShownIds before and after a claim. Claims take a row index and a count, and their result is
 * read both from the labels and from the stored record and diamonds. The rating test looks instead
 * at stored counters and the popup stack.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Tables;
using Game.Tests.Screens.Main;
using Game.Tests.Tables;
using Game.UI.Kit;
using Game.UI.Main.Settings;
using Game.UI.Shop.Quests;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>
/// The quest popup over the built-in quests: eight daily quests (ids 1 to 8), ten repeat quests (21 to 30, a target
/// of 50 each but 1,000 for the first) and twelve permanent quests of five steps each (from 41).
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class QuestPopupTests
{
    /// <summary>
    /// Builds a record in the model's own terms: progress goes into RepeatCount, and subId matters
    /// only for quests with steps.
    /// </summary>
    private static AchievementProperty Record(int id, REWARD_STATE state, int progress = 0, int subId = 0) =>
        new() { Id = id, SubId = subId, RepeatCount = progress, Finished = (byte)state };

    private static AchievementPopup Open(ScreenWorld world) => world.Open(AchievementPopup.Key).GetComponent<AchievementPopup>()!;

    /// <summary>
    /// Reads the quest ids in display order, limited to the rows in use, since the popup holds more
    /// row objects than it shows.
    /// </summary>
    private static int[] ShownIds(AchievementPopup popup) =>
        [.. Enumerable.Range(0, popup.Rows.Shown).Select(i => popup.Rows[i].achievementId)];

    private static string Row(int index, string path) => $"{AchievementPopupTemplate.RowPath(index)}/{path}";

    [Fact]
    public void ClaimableQuestsComeFirstAndFinishedOnesLastWhileEqualOnesKeepTheirOrderAcrossClaims()
    {
        // Quests 3 and 6 are claimable and 5 is finished. The others have no record and keep their
        // id order between the two groups, which gives 3, 6, 1, 2, 4, 7, 8, 5.
        using var world = new ScreenWorld(new PlayerState()
            .With(s => s.AddAchievement(Record(5, REWARD_STATE.FINISHED, 10)))
            .With(s => s.AddAchievement(Record(3, REWARD_STATE.COMPLETED, 10)))
            .With(s => s.AddAchievement(Record(6, REWARD_STATE.COMPLETED, 12))));
        AchievementPopup popup = Open(world);
        GameObject screen = popup.GameObject;

        Assert.Equal([3, 6, 1, 2, 4, 7, 8, 5], ShownIds(popup));
        Assert.Equal("Quest", ScreenWorld.Label(screen, "Panel/Title"));
        Assert.Equal(["Daily", "Repeat", "Achievements"],
            Enumerable.Range(0, 3).Select(i => ScreenWorld.Label(screen, $"{AchievementPopupTemplate.ButtonPath(i)}/Text")));
        // Row 2 is quest 1, which has no record: its counter reads zero, its bar is empty and its
        // button is off.
        Assert.Equal("0/7", ScreenWorld.Label(screen, Row(2, "Slider/Text_Value")));
        Assert.Equal(0f, ScreenWorld.Node(screen, Row(2, "Slider")).GameObject.GetComponent<Slider>()!.Value);
        Assert.False(ScreenWorld.Node(screen, Row(2, "Button_Reward")).GameObject.GetComponent<Button>()!.Interactable);
        Assert.True(ScreenWorld.Node(screen, Row(7, "Dim")).GameObject.ActiveSelf);
        Assert.Equal("Quest complete", ScreenWorld.Label(screen, Row(7, "Dim/Text")));
        Assert.False(ScreenWorld.Node(screen, Row(0, "IconFrame/Level")).GameObject.ActiveSelf);
        Assert.True(ScreenWorld.Node(screen, "Panel/Button_GetAll").GameObject.GetComponent<Button>()!.Interactable);

        // claiming the first row finishes quest 3: it goes last but one, behind the quests that were there before it
        // and ahead of quest 5, which was finished earlier; every other row keeps its place
        popup.getReward(0, 1);
        Assert.Equal([6, 1, 2, 4, 7, 8, 3, 5], ShownIds(popup));
        Assert.Equal(20, world.Storage.UserProp!.Diamond);

        // Quest 6 is now the first row. Once claimed it goes to the front of the finished group,
        // ahead of 3 and 5, so the latest claim stands first there. Nothing claimable is left,
        // which turns the claim-all button off.
        popup.getReward(0, 1);
        Assert.Equal([1, 2, 4, 7, 8, 6, 3, 5], ShownIds(popup));
        Assert.False(ScreenWorld.Node(screen, "Panel/Button_GetAll").GameObject.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void ClaimAllEndsOnARepeatQuestThatAClaimDoesNotAdvanceAndHoldingClaimsRepeatedly()
    {
        CommonData tables = BuiltInTables.LoadAll();
        // With a target of 0 a claim takes nothing off the counter, so quest 22 stays claimable
        // for ever. Claim all must notice that the quest did not advance, or it would never end.
        tables.GetAchievementData(22, 0)!.RepeatCount = 0;
        using var world = new ScreenWorld(new PlayerState()
            .With(s => s.AddAchievement(Record(22, REWARD_STATE.COMPLETED, 5)))
            .With(s => s.AddAchievement(Record(23, REWARD_STATE.COMPLETED, 120)))
            .With(s => s.AddAchievement(Record(24, REWARD_STATE.COMPLETED, 160))), tables: tables);
        AchievementPopup popup = Open(world);
        GameObject screen = popup.GameObject;
        ScreenWorld.Node(screen, AchievementPopupTemplate.ButtonPath(1)).GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // The three claimable quests come before 21, although 21 has the lower id.
        Assert.Equal([22, 23, 24, 21, 25, 26, 27, 28, 29, 30], ShownIds(popup));
        Assert.StartsWith("Lv.", ScreenWorld.Label(screen, Row(0, "IconFrame/Level")));

        // a held button claims with the count it passes: two stages of quest 24, the rest of its counter kept
        popup.getReward(2, 2);
        Assert.Equal(60, world.Storage.UserProp!.Diamond);
        Assert.Equal((60, REWARD_STATE.COMPLETED), (world.Storage.GetAchievement(24)!.RepeatCount, (REWARD_STATE)world.Storage.GetAchievement(24)!.Finished));

        // Quest 22 pays 30 once. Quest 23 goes from 120 to 70 to 20 and pays twice; quest 24 goes
        // from 60 to 10 and pays once. With the 60 already earned that makes 180 diamonds.
        ScreenWorld.Node(screen, "Panel/Button_GetAll").GameObject.GetComponent<Button>()!.OnClick.Invoke();

        // quest 22 gives its reward once and stays claimable; 23 and 24 are claimed down to what is left of their counters
        Assert.Equal(60 + 30 + 2 * 30 + 30, world.Storage.UserProp!.Diamond);
        Assert.Equal(REWARD_STATE.COMPLETED, (REWARD_STATE)world.Storage.GetAchievement(22)!.Finished);
        Assert.Equal((20, REWARD_STATE.NOT_YET), (world.Storage.GetAchievement(23)!.RepeatCount, (REWARD_STATE)world.Storage.GetAchievement(23)!.Finished));
        Assert.Equal((10, REWARD_STATE.NOT_YET), (world.Storage.GetAchievement(24)!.RepeatCount, (REWARD_STATE)world.Storage.GetAchievement(24)!.Finished));
        // Quests 23 and 24 are no longer claimable but still stand before 21: equal rows keep the
        // order they were last shown in and are not sorted back by id.
        Assert.Equal([22, 23, 24, 21, 25, 26, 27, 28, 29, 30], ShownIds(popup));
        // The button stays on because quest 22 can still be claimed.
        Assert.True(ScreenWorld.Node(screen, "Panel/Button_GetAll").GameObject.GetComponent<Button>()!.Interactable);
    }

    // A counter past its goal shows the goal reached, never "120/50": the bar is full, and what the row reads before
    // and after each claim follows the record the model keeps (the surplus counts towards the next claims) and the
    // diamonds it pays. One below the goal, on it, one above and far above.
    [Theory]
    [InlineData(49, "49/50", false, 0, "49/50")]
    [InlineData(50, "50/50", true, 30, "0/50")]
    [InlineData(51, "50/50", true, 30, "1/50")]
    [InlineData(120, "50/50", true, 30, "50/50")]
    public void ARepeatQuestsCounterStopsAtItsGoalAndFollowsTheRecordAcrossAClaim(int counted, string before, bool claimable, long paid, string after)
    {
        // the record as the count leaves it: claimable once the goal is met
        using var world = new ScreenWorld(new PlayerState().Diamonds(0)
            .With(s => s.AddAchievement(Record(23, counted >= 50 ? REWARD_STATE.COMPLETED : REWARD_STATE.NOT_YET, counted))));
        AchievementPopup popup = Open(world);
        GameObject screen = popup.GameObject;
        // Selects the tab and then fills the list explicitly, so the rows are current without
        // running a frame.
        popup.ChangeMenu(AchievementPopup.MenuType.REPEAT);
        popup.updateItemList(popup.currentType);
        // The row has to be looked up: a claimable quest 23 stands first, an unfinished one stands
        // in its place by id.
        int row = Array.IndexOf(ShownIds(popup), 23);

        Assert.Equal(before, ScreenWorld.Label(screen, Row(row, "Slider/Text_Value")));
        // Quest 22 has no record, so equal labels mean that a surplus on the counter does not
        // raise the level shown before it is claimed.
        Assert.Equal(ScreenWorld.Label(screen, Row(Array.IndexOf(ShownIds(popup), 22), "IconFrame/Level")), ScreenWorld.Label(screen, Row(row, "IconFrame/Level")));
        // The bar is capped like the text: 49 gives 0.98, while 51 and 120 both give 1. The
        // comparison is rounded to four decimals.
        Assert.Equal(Math.Min(1f, counted / 50f), ScreenWorld.Node(screen, Row(row, "Slider")).GameObject.GetComponent<Slider>()!.Value, 4);
        Assert.Equal(claimable, ScreenWorld.Node(screen, Row(row, "Button_Reward")).GameObject.GetComponent<Button>()!.Interactable);

        // The claim is also tried on the unfinished quest with 49, where it must pay nothing and
        // leave the record alone.
        popup.getReward(row, 1);
        row = Array.IndexOf(ShownIds(popup), 23);
        Assert.Equal(paid, world.Storage.UserProp!.Diamond);
        // A claim takes one target off the counter and keeps the rest: 51 leaves 1, and 120 leaves
        // 70, which again reads "50/50".
        Assert.Equal(claimable ? counted - 50 : counted, world.Storage.GetAchievement(23)!.RepeatCount);
        Assert.Equal(after, ScreenWorld.Label(screen, Row(row, "Slider/Text_Value")));
    }

    [Fact]
    public void APermanentQuestShowsItsCurrentStepOnlyAndRowsShowTheStepLabelOnlyOnTheRepeatTab()
    {
        // The record is on step 2 with a progress of 60, above that step's target of 50, so the
        // row must read "50/50".
        using var world = new ScreenWorld(new PlayerState().With(s => s.AddAchievement(Record(41, REWARD_STATE.COMPLETED, 60, subId: 2))));
        AchievementPopup popup = Open(world);
        GameObject screen = popup.GameObject;
        popup.ChangeMenu(AchievementPopup.MenuType.REPEAT);
        popup.updateItemList(popup.currentType);
        // The repeat tab is visited first so that the step label is on in row 0; the permanent tab
        // must then switch it off again in the same row.
        Assert.True(ScreenWorld.Node(screen, Row(0, "IconFrame/Level")).GameObject.ActiveSelf);

        popup.ChangeMenu(AchievementPopup.MenuType.PERMANENT);
        popup.updateItemList(popup.currentType);

        // Twelve quests of five steps give twelve rows and not sixty, since a quest shows only its
        // current step.
        Assert.Equal(12, popup.Rows.Shown);
        Assert.Equal(41, popup.Rows[0].achievementId);
        Assert.Equal("50/50", ScreenWorld.Label(screen, Row(0, "Slider/Text_Value")));
        Assert.Equal("Permanent Kill Boss", ScreenWorld.Label(screen, Row(0, "Name")));
        Assert.Equal("0/10", ScreenWorld.Label(screen, Row(1, "Slider/Text_Value")));
        Assert.False(ScreenWorld.Node(screen, Row(0, "IconFrame/Level")).GameObject.ActiveSelf);
        Assert.False(ScreenWorld.Node(screen, AchievementPopupTemplate.RowPath(12)).GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first request needs level 130 and the second level 180, each tested one level below and
    /// on the limit. After two requests a level of 900 asks no more, and a player who has accepted
    /// is not asked at all. The two cases that ask at 130 and 180 also cover both ways of closing.
    /// </summary>
    [Theory]
    [InlineData(129, 0, false, false, false, 0)]
    [InlineData(130, 0, false, false, true, 1)]
    [InlineData(179, 1, false, false, false, 1)]
    [InlineData(180, 1, false, true, true, 2)]
    [InlineData(900, 2, false, false, false, 2)]
    [InlineData(900, 0, true, false, false, 0)]
    public void ClosingAsksForAStoreRatingAtMostTwiceInThePlayersLife(int level, int shownBefore, bool accepted, bool backKey, bool asks, int shownAfter)
    {
        using var world = new ScreenWorld(new PlayerState().Level(level));
        world.StoredData.ReviewShowingCount = shownBefore;
        world.StoredData.ReviewOk = accepted;
        // Makes the back key close the top popup, so that this path can be compared with calling
        // Hide directly.
        world.Back.AddExitButtonHandler(() => Game.Frame.PopupManager.Instance!.ClosePopup());
        AchievementPopup popup = Open(world);
        int stacked = Game.Frame.PopupManager.Instance!.GetPopupCount();

        if (backKey) world.Host.Key(Key.Back);
        else popup.Hide(false);
        world.Host.RunFrames(1);

        Assert.False(popup.GameObject.ActiveSelf);
        RatingPopup? rating = world.Canvas(CanvasLayer.Popup).GameObject.GetComponentInChildren<RatingPopup>();
        Assert.Equal(asks, rating is not null);
        Assert.Equal(shownAfter, world.StoredData.ReviewShowingCount);
        // The quest popup leaves the stack, and the rating popup takes its place when it is shown.
        // With a request the count therefore equals the one before closing; without one it is one
        // lower.
        Assert.Equal(stacked - 1 + (asks ? 1 : 0), Game.Frame.PopupManager.Instance.GetPopupCount());
    }

    [Fact]
    public void TheWorldDisplaysQuestButtonOpensThePopup()
    {
        using var rig = new WorldRig();
        rig.Display.btnAchievement!.OnClick.Invoke();
        rig.Frames(2);

        AchievementPopup? popup = rig.World.Canvas(CanvasLayer.Popup).GameObject.GetComponentInChildren<AchievementPopup>();
        Assert.NotNull(popup);
        // Eight rows mean that the popup opened from the world display starts on the daily tab.
        Assert.Equal(8, popup!.Rows.Shown);
    }
}
