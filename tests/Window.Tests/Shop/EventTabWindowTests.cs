/*
 * Runs one theory over the event window's tabs: each case seeds the same three achievements, loads
 * the item icons, invokes the tab's button and looks for that tab's texts in the picture. The
 * expected progress texts in Tabs depend on the counts seeded in the test, so the two must be
 * changed together.
 */
using Engine.Assets;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.Tests.Screens;
using Game.UI.Shop.Events;
using GameStruct;

namespace Window.Tests.Shop;

/// <summary>The event window's quest and draw tabs drawn in a real window, each with the texts it must show.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class EventTabWindowTests
{
    /// <summary>
    /// Each row pairs a tab with texts that must be drawn whole. On the quest tab "7/20" comes from
    /// achievement 801, seeded with a count of 7, and "20/20" from a count of 20.
    /// </summary>
    public static TheoryData<EventPopup.MenuType, string[]> Tabs => new()
    {
        { EventPopup.MenuType.QUEST, ["Festival Quests", "Event Draw Weapon 1", "20/20", "Event Play Time 1", "7/20", "10"] },
        { EventPopup.MenuType.DRAW, ["Festival Draw", "Draw Event items from the box.", "50", "20.00%", "15.00%", "10.00%", "Event Draw", "5"] },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void TheTabDrawsItsPage(EventPopup.MenuType tab, string[] texts)
    {
        // The three achievements cover the three states of a quest: 802 is completed and can be
        // claimed, 801 is still running, and 803 is finished.
        PlayerState player = ScreenShot.SeededPlayer().With(s =>
        {
            s.AddAchievement(new AchievementProperty { UserNo = s.UserProp!.UserNo, Id = 802, RepeatCount = 20, Finished = (byte)REWARD_STATE.COMPLETED });
            s.AddAchievement(new AchievementProperty { UserNo = s.UserProp.UserNo, Id = 801, RepeatCount = 7 });
            s.AddAchievement(new AchievementProperty { UserNo = s.UserProp.UserNo, Id = 803, RepeatCount = 20, Finished = (byte)REWARD_STATE.FINISHED });
        });
        // The tab is part of the picture's name, so the cases don't overwrite each other's file.
        ScreenShot shot = ScreenShot.Take(EventPopup.Key, player, picture: $"EventPopup-{tab}", prepare: LoadItemIcons, act: (world, screen) =>
        {
            world.Host.RunFrames(1);
            ScreenWorld.Node(screen, EventPopupTemplate.ButtonPath((int)tab)).GameObject.GetComponent<Button>()!.OnClick.Invoke();
            world.Host.RunFrames(2);
        });

        foreach (string text in texts)
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn on the {tab} tab; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the {tab} tab draws almost nothing ({shot.Path})");
    }

    // The item icons the rows show, loaded as the game loads them before the window opens.
    private static void LoadItemIcons(ScreenWorld world)
    {
        ResourceManager.Instance!.Load<SpriteAtlas>(ItemAtlases.Item);
        // Load doesn't promise the atlas on return, so the host runs until the lookup gives one;
        // otherwise the rows could be drawn without icons.
        world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(ItemAtlases.Item) is not null, 60);
    }
}
