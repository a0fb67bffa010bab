/*
 * Checks the title list and its detail popup against the title and achievement tables. No title
 * level is stored: it follows from the achievement record, whose SubId is the step being worked on
 * and whose Finished tells whether that step is complete. The tests put records into the world's
 * storage or leave it empty, open the tab or the popup, and compare labels with strings built from
 * the same tables. A record added after the tab was opened needs updateMenu before its row can be
 * read.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tables;
using Game.UI.Growth;
using Game.UI.Kit;
using GameStruct;
using MenuType = Game.UI.Growth.UICharacter.MenuType;
using Kind = Game.UI.Growth.UICharacterTitle.MenuType;

namespace Game.Tests.Screens.Growth;

/// <summary>The title tab and popup over the player's achievement records.</summary>
[Collection(ScreenCollection.Name)]
public sealed class TitleTabTests
{
    private static UICharacterTitle Tab(GameObject screen) => screen.GetComponentInChildren<UICharacterTitle>(true)!;

    private static Transform Row(GameObject screen, int row) =>
        ScreenWorld.Node(screen, UICharacterTemplate.FramePath((int)MenuType.TITLE) + "/" + UICharacterTitle.RowPath(row));

    /// <summary>
    /// The cases follow SubId - 1 + Finished: step 3 unfinished gives 2, step 5 finished gives 5.
    /// No record at all gives 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0)]
    [InlineData(true, 3, 0, 2)]
    [InlineData(true, 5, 1, 5)]
    public void TheLevelReachedCountsTheCompletedSteps(bool record, int subId, byte finished, int level) =>
        Assert.Equal(level, UICharacterTitle.LevelReached(record ? new AchievementProperty { SubId = subId, Finished = finished } : null));

    [Fact]
    public void EachKindListsItsTitlesAndHidesTheRowsAfterThem()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.OpenCharacterTab(MenuType.TITLE);
        int Count(CharacterTitleType kind) => world.Tables.characterTitleData.Values.Count(t => t.TitleType == kind);
        // Probes row paths from 0 and stops at the first one that does not exist, so Row is not
        // asked for a missing node. Rows beyond the kind's titles still exist but are inactive,
        // hence the second count.
        int Shown() => Enumerable.Range(0, 100).TakeWhile(r => screen.Transform.Find(UICharacterTemplate.FramePath((int)MenuType.TITLE) + "/" + UICharacterTitle.RowPath(r)) is not null)
            .Count(r => Row(screen, r).GameObject.ActiveSelf);

        Assert.Equal(Count(CharacterTitleType.HUNTING), Shown());
        CharacterTitleData first = world.Tables.characterTitleData.Values.First(t => t.TitleType == CharacterTitleType.HUNTING);
        Assert.Equal($"<color=#00FF3D>{UiKit.Text(first.NameAlias)} [Step 0]</color>", ScreenWorld.Label(Row(screen, 0).GameObject, "Title"));
        Assert.Equal($"0/{first.MaxLevel}", ScreenWorld.Label(Row(screen, 0).GameObject, "Level"));

        // The menu kind is used both as an index into TitleTabs and, by a cast, as the title type,
        // so the two enums must keep the same numeric values.
        foreach (Kind kind in new[] { Kind.DIMENSION_TOWER, Kind.CHALLENGE })
        {
            world.Host.ClickAt(ScreenWorld.Node(screen, $"{UICharacterTemplate.FramePath((int)MenuType.TITLE)}/Menu/{UICharacterTabsTemplate.TitleTabs[(int)kind].Name}"));
            Assert.Equal(kind, Tab(screen).CurrentType);
            Assert.Equal(Count((CharacterTitleType)kind), Shown());
        }
    }

    [Fact]
    public void AnUnreachedTitleShowsNoProgressAndItsFirstLevelsEffect()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.OpenCharacterTab(MenuType.TITLE);
        CharacterTitleData title = world.Tables.characterTitleData.Values.First(t => t.TitleType == CharacterTitleType.HUNTING);
        // Falls back to 0 when the table has no first step, in which case the popup would have to
        // read 0/0.
        int target = world.Tables.GetAchievementData(title.AchievementId, 1)?.RepeatCount ?? 0;

        world.Host.ClickAt((RectTransform)Row(screen, 0).Find("Button_HoldEffect")!);
        GameObject popup = Tab(screen).TitlePopup!;

        Assert.True(popup.ActiveSelf);
        Assert.Equal($"0/{target}", ScreenWorld.Label(popup, "Panel/Text_RepeatCount"));
        // At level 0 there is no owned effect yet, so the popup previews step 1.
        Assert.Equal("Step 1 Owned effect", ScreenWorld.Label(popup, "Panel/Text_HoldingEffect"));
        // The expected line is built from the first level's value, rounded to six decimals and
        // written with a point whatever the machine's culture.
        Assert.Equal(AbilityText.Line(title.AbilityType, title.FormulaType, Math.Round(title.LevelValueList[0], 6).ToString(System.Globalization.CultureInfo.InvariantCulture), [AbilityFormulaType.AMPLIFIER]),
            ScreenWorld.Label(popup, "Panel/Text_Ability"));
        Assert.StartsWith($"[Steps 0/{title.MaxLevel}] ", ScreenWorld.Label(popup, "Panel/Text_Desc"));
    }

    [Fact]
    public void AChallengeTitlesDescriptionCarriesTheCurrentStepsTarget()
    {
        using var world = new ScreenWorld();
        CharacterTitleData challenge = world.Tables.characterTitleData.Values.First(t => t.TitleType == CharacterTitleType.CHALLENGE);
        // Step 3 unfinished with a counter of 4 means two steps reached. The popup must then mix
        // two steps: the target of step 3 in the description and counter, but the effect of step
        // 2.
        world.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = challenge.AchievementId, SubId = 3, RepeatCount = 4 });
        int target = world.Tables.GetAchievementData(challenge.AchievementId, 3)?.RepeatCount ?? 0;
        GameObject popup = world.Open(CharacterTitlePopup.Key);
        CharacterTitlePopup detail = popup.GetComponent<CharacterTitlePopup>()!;

        // The popup was opened directly and not from a row, so the test has to tell it which title
        // to show.
        detail.SetData(challenge.Id);

        Assert.Equal($"[Steps 2/{challenge.MaxLevel}] {UiKit.TextValue(challenge.DescAlias, target)}", ScreenWorld.Label(popup, "Panel/Text_Desc"));
        Assert.Equal($"4/{target}", ScreenWorld.Label(popup, "Panel/Text_RepeatCount"));
        Assert.Equal("Step 2 Owned effect", ScreenWorld.Label(popup, "Panel/Text_HoldingEffect"));
    }

    // The steps reached, the counter and bar of the step worked on and the step whose effect
    // shows all read off one record: the level is the number of step targets the counter has passed (counted here
    // from the table), and a counter past its step's goal, as on the last step, shows the goal.
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 2)]
    [InlineData(5, 29)]
    public void TheStepsCounterBarAndEffectStepAgreeWithTheRecord(int overTarget, int targetIndex)
    {
        using var world = new ScreenWorld();
        GameObject screen = world.OpenCharacterTab(MenuType.TITLE);
        CharacterTitleData title = world.Tables.characterTitleData.Values.First(t => t.TitleType == CharacterTitleType.HUNTING);
        // targets[i] is the goal of step i + 1, since steps count from 1.
        int[] targets = [.. Enumerable.Range(1, title.MaxLevel).Select(step => world.Tables.GetAchievementData(title.AchievementId, step)!.RepeatCount)];
        // With an index of 0 and offsets of -1, 0 and 1 the counter lies just below, on and just
        // above the first goal. Index 29 with 5 puts it past the goal of step 30, so the title
        // needs at least 30 levels.
        int kills = targets[targetIndex] + overTarget;
        // the record as the count leaves it, its steps claimed one after another by the model as a title's are
        world.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = title.AchievementId, SubId = 1, RepeatCount = kills, Finished = (byte)(kills >= targets[0] ? 1 : 0) });
        while (world.Storage.GetAchievement(title.AchievementId)!.Finished == 1) world.Player.GiveAchievementReward(title.AchievementId, 1);

        // Counted from the table alone, so it can disagree with the record if the claims above
        // stopped a step early or late. A counter equal to a goal has reached it.
        int level = targets.Count(target => target <= kills);
        // Once all steps are reached, the level equals MaxLevel and would index past the end, so
        // the last goal is kept.
        int goal = targets[Math.Min(level, title.MaxLevel - 1)];
        // The tab was drawn before the record existed, so its rows are redrawn before one is
        // clicked.
        Tab(screen).updateMenu();
        world.Host.ClickAt((RectTransform)Row(screen, 0).Find("Button_HoldEffect")!);
        GameObject popup = Tab(screen).TitlePopup!;

        Assert.Equal($"{level}/{title.MaxLevel}", ScreenWorld.Label(Row(screen, 0).GameObject, "Level"));
        Assert.StartsWith($"[Steps {level}/{title.MaxLevel}] ", ScreenWorld.Label(popup, "Panel/Text_Desc"));
        Assert.Equal($"{Math.Min(kills, goal)}/{goal}", ScreenWorld.Label(popup, "Panel/Text_RepeatCount"));
        // The float cast avoids integer division, which would give 0 for every unfinished step.
        // The bar is capped at full and compared to four decimals.
        Assert.Equal(Math.Min(1f, kills / (float)goal), ScreenWorld.Node(popup, "Panel/Slider").GameObject.GetComponent<Slider>()!.Value, 4);
        Assert.Equal($"Step {Math.Max(level, 1)} Owned effect", ScreenWorld.Label(popup, "Panel/Text_HoldingEffect"));
    }

    // a title advances by claiming its achievement's steps one after another, so each level needs a step of its own
    [Fact]
    public void EveryTitleLevelIsAStepOfItsAchievementWithARisingTarget()
    {
        using var world = new ScreenWorld();
        foreach (CharacterTitleData row in world.Tables.characterTitleData.Values)
        {
            int[] targets = [.. Enumerable.Range(1, row.MaxLevel).Select(step => world.Tables.GetAchievementData(row.AchievementId, step)?.RepeatCount ?? -1)];
            // A missing step was read as -1, so it breaks either the positive start or the rise:
            // 10 followed by -1 is not rising. Equal neighbours fail as well, because one count
            // would then complete two steps at once.
            Assert.True(targets[0] > 0 && targets.Zip(targets.Skip(1)).All(p => p.First < p.Second), $"title {row.Id}: step targets {string.Join(", ", targets)}");
            // Steps have to start at 1, since the level is worked out as the step number minus
            // one.
            Assert.Null(world.Tables.GetAchievementData(row.AchievementId, 0));
        }
    }
}
