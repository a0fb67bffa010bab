/*
 * Opens the monster race, follower and dimension plunder pages through the main menu's contents
 * tab, and the event dungeon popup by its own key. All tests start from the same seeded Player,
 * whose quotas and items supply many of the expected numbers. OpenTab does the clicks shared by
 * the page tests, and a test may click further before the picture is taken. Expect then looks for
 * the fixed texts, while texts with a changing part are matched by their start or end.
 */
using Engine.Core;
using Engine.Testing;
using Game.Tests.Screens;
using Game.Tests.Screens.Collection;
using Game.UI.Contents;
using Game.UI.Main;
using GameStruct;
using BattleEvents = Game.Battle.Battle;

namespace Window.Tests;

/// <summary>
/// The monster race, the followers and the dimension plunder drawn in a real window, reached from the main menu's
/// contents tab, and the event dungeon popup the world display opens.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ContentsGamesWindowTests
{
    /// <summary>
    /// The last number of each quota is what the screens show as left: MONSTER_RACE with 3 is drawn
    /// as "3/3" and EVENT_DUNGEON_ENTRANCE with 2 as "Entries left: 2/3". Changing a number here
    /// changes the texts the tests below must expect.
    /// </summary>
    private static PlayerState Player() => ScreenShot.SeededPlayer().Promotion(36)
        .Quota(ContentQuotaType.MONSTER_RACE, 1, 3)
        .Quota(ContentQuotaType.FOLLOWER_RECRUITMENT, 1, 1)
        .Quota(ContentQuotaType.FOLLOWER_QUEST, 1, 3)
        .Quota(ContentQuotaType.DIMENSION_PLUNDER_CHALLENGE, 1, 3)
        .Quota(ContentQuotaType.DIMENSION_PLUNDER, 1, 5)
        .Quota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1, 2)
        .Item(ItemType.GROCERY, EventLantern, 12)
        .With(s => s.AddFollower(new FollowerProperty { UserNo = s.UserProp!.UserNo, Grade = 4, Count = 2, MaxCount = 3 }, true))
        .With(s => s.AddDimensionPlunder(new DimensionPlunderProperty { UserNo = s.UserProp!.UserNo, DataId = 1, Level = 2 }));

    /// <summary>
    /// Item id within the GROCERY type. Player owns 12 of them, and the event dungeon popup is
    /// expected to draw "12".
    /// </summary>
    private const int EventLantern = 15;

    /// <summary>
    /// Clicks the contents button and then the button of the given tab, and returns the contents
    /// object. The enum value of the tab picks the button path, so the template must number its
    /// buttons as MenuType does.
    /// </summary>
    private static GameObject OpenTab(ScreenWorld world, GameObject mainMenu, UIContents.MenuType tab)
    {
        BattleEvents.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);
        world.Host.ClickAt(ScreenWorld.Node(mainMenu, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.CONTENTS)));
        // The contents menu has to be there before it can be searched for, hence a frame between
        // the two clicks.
        world.Host.RunFrames(1);
        GameObject contents = mainMenu.GetComponentInChildren<UIContents>()!.GameObject;
        world.Host.ClickAt(ScreenWorld.Node(contents, UIContentsTemplate.ButtonPath((int)tab)));
        world.Host.RunFrames(2);
        return contents;
    }

    [Fact]
    public void TheMonsterRacePageOpensFromItsTab()
    {
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key, Player(), picture: "contents-monster-race",
            act: (world, screen) => OpenTab(world, screen, UIContents.MenuType.MONSTER_RACE));

        Expect(shot, "Monster Race", "Select", "Start", "Rank 1 reward", "x300", "x100", "3/3");
        // Only the label is checked here and for Spirit, so the value behind it may be anything.
        Assert.Contains(shot.Texts, t => t.StartsWith("Speed ", StringComparison.Ordinal));
        Assert.Contains(shot.Texts, t => t.StartsWith("Spirit ", StringComparison.Ordinal));
    }

    [Fact]
    public void ARaceRunsToItsResultInThePopup()
    {
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key, Player(), picture: "contents-monster-race-result", act: (world, screen) =>
        {
            OpenTab(world, screen, UIContents.MenuType.MONSTER_RACE);
            var page = screen.GetComponentInChildren<UIContentsMonsterRace>()!;
            // A monster is selected first, in Row_1, and only then is the race started.
            world.Host.ClickAt(ScreenWorld.Node(page.GameObject, "Row_1/Button_Select"));
            world.Host.ClickAt(ScreenWorld.Node(page.GameObject, "Button_Start"));
            // The popup is read from the page after the start click, so RacePopup must be set by
            // then.
            MonsterRacePopup popup = page.RacePopup!;
            // RunUntil reports whether the result phase came within the limit of 2000. Asserting
            // it here makes a race that never ends fail at this point and not later on missing
            // texts.
            Assert.True(world.Host.RunUntil(() => popup.Phase == MonsterRacePopup.RacePhase.Result, 2000));
        });

        Expect(shot, "Rank 1", "Rank 2", "Rank 3", "OK");
        // The outcome is left open: any of the three reward amounts will do, but it must be the
        // whole text, so "x300" would not count.
        Assert.Contains(shot.Texts, t => t is "300" or "200" or "100");
    }

    [Fact]
    public void TheFollowersPageOpensFromItsTabAndRecruitsIntoTheCandidates()
    {
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key, Player(), picture: "contents-followers", act: (world, screen) =>
        {
            OpenTab(world, screen, UIContents.MenuType.FOLLOWER);
            var page = screen.GetComponentInChildren<UIContentsFollower>()!;
            // Uses up the single free recruitment from Player, which is why the page is then
            // expected to show "Free recruits left: 0/1".
            world.Host.ClickAt(ScreenWorld.Node(page.GameObject, "Button_RecruitmentFree"));
            world.Host.RunFrames(2);
        });

        Expect(shot, "Followers", "Recruit", "1/1", "Choose a follower to hire", "Hire", "Free recruits left: 0/1");
        // The time behind this label is not fixed, so only the beginning is compared.
        Assert.Contains(shot.Texts, t => t.StartsWith("New quests in ", StringComparison.Ordinal));
        // The follower's name is left open; the numbers come from Count 2 and MaxCount 3 in
        // Player.
        Assert.Contains(shot.Texts, t => t.EndsWith(": 2/3", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDimensionPlunderPageOpensFromItsTab()
    {
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key, Player(), picture: "contents-dimension-plunder",
            act: (world, screen) => OpenTab(world, screen, UIContents.MenuType.DIMENSION_PLUNDER));

        // "[Lv.2]" comes from the seeded plunder level and "5/5" from the plunder quota of 5. The
        // challenge quota of 3 is checked separately below.
        Expect(shot, "[Lv.2] Shattered Rift", "Plunder reward", "14 ~ 21", "5/5", "140", "Dimension Plunder", "Develop",
            "[Difficulty 2] Hollow Expanse", "Dimension Guardian", "Challenge");
        Assert.Contains(shot.Texts, t => t.StartsWith("Challenges left: 3/3", StringComparison.Ordinal));
    }

    [Fact]
    public void TheEventDungeonPopupShowsItsBossRewardsPriceAndStock()
    {
        ScreenShot shot = ScreenShot.Take(EventDungeonPopup.Key, Player(), act: (world, screen) =>
        {
            // This popup is the screen itself, so no menu is clicked; Show is called directly and
            // a frame follows before the picture.
            screen.GetComponent<EventDungeonPopup>()!.Show();
            world.Host.RunFrames(1);
        });

        Expect(shot, "Event Dungeon", "How to play", "Rewards for each wave cleared", "60.0%", "40.0%", "Entries left: 2/3", "12", "5", "Enter", "Close");
    }

    /// <summary>
    /// Each text must equal a whole drawn text. The pixel count is a second, separate check: it
    /// fails a nearly blank picture even if the texts were all reported.
    /// </summary>
    private static void Expect(ScreenShot shot, params string[] texts)
    {
        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the picture draws almost nothing ({shot.Path})");
    }
}
