/*
 * Follows the tutorial quest widget through its cycle: a quest in progress answers a click with a
 * guide event, a completed one answers it with the claim of its reward, and then the next quest
 * takes its place. Progress is not played but written straight into the world's storage, mostly by
 * Complete, and the widget picks it up on a later frame. The chain test walks through all quest
 * ids in order up to the closing popup, and the last test covers the separate pointer that pulses
 * over a place to press.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>The tutorial chain on the main screen: each quest in progress leads to its place, each completed one is claimed, and the all-clear follows the last.</summary>
[Collection(ScreenCollection.Name)]
public sealed class TutorialQuestTests
{
    /// <summary>
    /// Brings an achievement to the state just before its claim: the row exists, its count has
    /// reached the table's RepeatCount and its flag is AchievementClaimable. The row is added only
    /// when missing, so calling this for a quest already under way makes no duplicate.
    /// </summary>
    private static void Complete(ScreenWorld world, int id)
    {
        int target = world.Tables.GetAchievementData(id, 0)!.RepeatCount;
        if (world.Storage.GetAchievement(id) is null) world.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = id, SubId = 0 });
        world.Storage.UpdateAchievementRepeatCount(id, target);
        world.Storage.UpdateAchievementReward(id, Player.AchievementClaimable, ScreenWorld.Start);
    }

    /// <summary>
    /// Reads the child's own active flag under the quest button, which is how the progress and
    /// completed frames are told apart.
    /// </summary>
    private static bool Active(GameObject widget, string child) => ScreenWorld.Node(widget, $"{TutorialQuest.QuestPath}/{child}").GameObject.ActiveSelf;

    [Fact]
    public void AFreshPlayerSeesTheFirstQuestInProgressAndItsReward()
    {
        using var world = new ScreenWorld();
        GameObject widget = world.Open(TutorialQuest.Key);
        AchievementData first = world.Tables.GetAchievementData(TutorialGuides.FirstQuest, 0)!;

        Assert.Equal(TutorialGuides.FirstQuest, widget.GetComponent<TutorialQuest>()!.CurrentQuestId);
        Assert.Equal($"{UiKit.Text(first.NameAlias)} (0/{first.RepeatCount})", ScreenWorld.Label(widget, "Quest/Name"));
        // Thousands are grouped with the invariant culture, so a reward of 1000 reads "x1,000" on
        // any machine.
        Assert.Equal("x" + first.Reward.Value.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(widget, "Quest/Reward/Value"));
        Assert.True(Active(widget, "Frame_Progress"));
        Assert.False(Active(widget, "Frame_Completed"));
    }

    [Fact]
    public void TheQuestInProgressShowsEachNewCountOfItsProgress()
    {
        using var world = new ScreenWorld();
        GameObject widget = world.Open(TutorialQuest.Key);
        AchievementData first = world.Tables.GetAchievementData(TutorialGuides.FirstQuest, 0)!;
        string before = ScreenWorld.Label(widget, "Quest/Name");
        // A fresh player may have no row for the quest yet, and the count is updated on an
        // existing one.
        if (world.Storage.GetAchievement(TutorialGuides.FirstQuest) is null)
            world.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = TutorialGuides.FirstQuest, SubId = 0 });

        world.Storage.UpdateAchievementRepeatCount(TutorialGuides.FirstQuest, 1);
        world.Host.RunFrames(1);

        Assert.NotEqual(before, ScreenWorld.Label(widget, "Quest/Name"));
        // The expected text comes from the widget's own NameLabel, so the check before it is
        // needed to show that the label changed at all.
        Assert.Equal(TutorialQuest.NameLabel(first, world.Storage.GetAchievement(TutorialGuides.FirstQuest)), ScreenWorld.Label(widget, "Quest/Name"));
    }

    [Fact]
    public void ALanguageChangeRewritesTheQuestInTheNewLanguage()
    {
        using var world = new ScreenWorld();
        GameObject widget = world.Open(TutorialQuest.Key);
        AchievementData first = world.Tables.GetAchievementData(TutorialGuides.FirstQuest, 0)!;
        string english = ScreenWorld.Label(widget, "Quest/Name");

        world.StoredData.Language = Language.KOREAN;
        // Storing the language is followed by this notice, and the widget rewrites its label in
        // the next frame.
        DataText.LanguageChanged();
        world.Host.RunFrames(1);

        Assert.NotEqual(english, ScreenWorld.Label(widget, "Quest/Name"));
        // UiKit.Text is evaluated after the change here, so the same alias now gives the Korean
        // name.
        Assert.Equal($"{UiKit.Text(first.NameAlias)} (0/{first.RepeatCount})", ScreenWorld.Label(widget, "Quest/Name"));
    }

    [Fact]
    public void TheChainFromTheFirstQuestToTheAllClearGuidesEachQuestThenClaimsIt()
    {
        using var world = new ScreenWorld();
        var guides = new List<TutorialQuestType>();
        // Subscribed before the widget opens, so the list holds the guides in the order in which
        // they are raised.
        Player.TutorialQuestEvent += guides.Add;
        GameObject widget = world.Open(TutorialQuest.Key);
        var quest = widget.GetComponent<TutorialQuest>()!;
        RectTransform button = ScreenWorld.Node(widget, TutorialQuest.QuestPath);

        // Each round clicks the same button twice. The first click guides to the quest's place,
        // the second, after Complete, claims it.
        for (int id = TutorialGuides.FirstQuest; id <= TutorialGuides.LastQuest; id++)
        {
            Assert.Equal(id, quest.CurrentQuestId);
            world.Host.ClickAt(button);
            Assert.Equal(TutorialGuides.Target(id), guides[^1]);
            // The guiding click must not claim. A quest without a row counts as 0.
            Assert.NotEqual(Player.AchievementClaimed, world.Storage.GetAchievement(id)?.Finished ?? 0);

            Complete(world, id);
            world.Host.RunFrames(1);
            // While a completed quest waits for its claim, CurrentQuestId is 0 and no longer the
            // quest's id.
            Assert.Equal(0, quest.CurrentQuestId);
            Assert.True(Active(widget, "Frame_Completed"));
            Assert.EndsWith("<color=#00FFF4>(Completed)</color>", ScreenWorld.Label(widget, "Quest/Name"));

            world.Host.ClickAt(button);
            Assert.Equal(Player.AchievementClaimed, world.Storage.GetAchievement(id)!.Finished);
        }

        // Both ends of the id range are included, hence the + 1. The equality also shows that
        // claiming clicks raise no guide.
        Assert.Equal(TutorialGuides.LastQuest - TutorialGuides.FirstQuest + 1, guides.Count);
        // The list starts at FirstQuest, so a quest's index is its id minus FirstQuest.
        Assert.Equal(TutorialQuestType.HELMET, guides[417 - TutorialGuides.FirstQuest]);
        // Claiming the last quest destroys the widget, and a destroyed object converts to false.
        Assert.False(widget);
        GameObject allClear = world.Canvas(CanvasLayer.Popup).GameObject.Transform.Find(TutorialQuestFinished.Key)!.GameObject;
        world.Host.RunFrames(1);
        Assert.Equal("Tutorial complete!", ScreenWorld.Label(allClear, "Panel/Title"));
        Assert.Contains(world.Player.UserName, ScreenWorld.Label(allClear, "Panel/Desc"));
        // the screen world's model never ran the game start, whose first rows let the claim of 433 count 434 (the model's tests hold that)
        if (world.Storage.GetAchievement(TutorialGuides.AllClear) is null) Complete(world, TutorialGuides.AllClear);
        // Read after the quest claims, so the difference checked below is the all-clear reward
        // alone.
        long diamonds = world.Storage.UserProp!.Diamond;
        double allClearReward = world.Tables.GetAchievementData(TutorialGuides.AllClear, 0)!.Reward.Value;

        world.Host.ClickAt(ScreenWorld.Node(allClear, "Panel/Button_Ok"));
        world.Host.RunFrames(1);
        Assert.Equal(Player.AchievementClaimed, world.Storage.GetAchievement(TutorialGuides.AllClear)!.Finished);
        Assert.Equal(diamonds + (long)allClearReward, world.Storage.UserProp!.Diamond);
        Assert.False(allClear);
    }

    /// <summary>
    /// With 401 and 402 both completed, one click claims 401 and leaves 402 claimable. The test
    /// runs no frames of its own after the click, and the label already starts with the name of
    /// 402.
    /// </summary>
    [Fact]
    public void APressOnACompletedQuestClaimsOnlyThatOneAndTheNextShowsOnTheNextFrame()
    {
        using var world = new ScreenWorld();
        Complete(world, 401);
        Complete(world, 402);
        GameObject widget = world.Open(TutorialQuest.Key);

        world.Host.ClickAt(ScreenWorld.Node(widget, TutorialQuest.QuestPath));

        Assert.Equal(Player.AchievementClaimed, world.Storage.GetAchievement(401)!.Finished);
        Assert.Equal(Player.AchievementClaimable, world.Storage.GetAchievement(402)!.Finished);
        Assert.StartsWith(UiKit.Text(world.Tables.GetAchievementData(402, 0)!.NameAlias), ScreenWorld.Label(widget, "Quest/Name"));
    }

    /// <summary>
    /// Both steps pulse and hide alike, but only the information step is reported as tutorial
    /// progress when pressed.
    /// </summary>
    [Theory]
    [InlineData(AchievementDataId.TUTORIAL_CHECK_MY_INFO, true)]
    [InlineData(AchievementDataId.TUTORIAL_LEVEL_UP, false)]
    public void ThePointerPulsesUntilPressedAndReportsOnlyTheInformationStep(AchievementDataId id, bool reported)
    {
        using var world = new ScreenWorld();
        var progress = new List<AchievementDataId>();
        Player.TutorialProgressEvent += progress.Add;
        // the scene makes the pointer inactive, so its first frame comes with its first showing
        GameObject pointer = ScreenRegistry.Open(TutorialQuestPopup.Key);
        pointer.SetActive(false);
        var popup = pointer.GetComponent<TutorialQuestPopup>()!;

        popup.Show(id);
        // Enough frames for the pulse to move the arrow's scale away from 1.
        world.Host.RunFrames(12);
        Assert.True(popup.Pulsing);
        Assert.NotEqual(1f, ScreenWorld.Node(pointer, "Arrow").LocalScale.X);

        world.Host.ClickAt(ScreenWorld.Node(pointer, "Button_Action"));
        Assert.False(pointer.ActiveSelf);
        Assert.Equal(reported ? [id] : [], progress);

        // Showing the same step again after it was pressed must leave the pointer still.
        popup.Show(id);
        world.Host.RunFrames(2);
        Assert.False(popup.Pulsing);
    }
}
