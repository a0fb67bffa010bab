/*
 * Walks the event window from its opening page to the play-time pass by invoking two buttons in
 * turn, first the main PASS tab and then an entry of that page's sub menu. The seeded achievement
 * supplies the progress whose texts are then looked for in the drawn picture.
 */
using Engine.UI;
using Game.Tests.Screens;
using Game.UI.Shop.Events;
using GameStruct;

namespace Window.Tests;

/// <summary>The event window's pass tab drawn in a real window, on the play-time pass with some minutes played and a step to claim.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class EventPassWindowTests
{
    [Fact]
    public void ThePassTabShowsThePlayTimePassInMinutesWithItsClaimableStep()
    {
        // The count is in seconds and the page shows whole minutes: 1250 / 60 is 20.8, drawn as
        // "Minutes played: 20". That reaches both the 10 and the 20 minute steps named below.
        PlayerState player = ScreenShot.SeededPlayer().With(s => s.AddAchievement(new AchievementProperty
        {
            Id = 911, SubId = 2, RepeatCount = 1250, Finished = (byte)REWARD_STATE.COMPLETED,
        }));
        ScreenShot shot = ScreenShot.Take(EventPopup.Key, player, picture: "EventPopup-pass", act: (world, screen) =>
        {
            world.Host.RunFrames(1);
            // The handler is invoked directly, so this doesn't test whether a pointer could reach
            // the button. The frame run after it lets the pass page settle before its sub menu is
            // used.
            ScreenWorld.Node(screen, EventPopupTemplate.ButtonPath((int)EventPopup.MenuType.PASS)).GameObject.GetComponent<Button>()!.OnClick.Invoke();
            world.Host.RunFrames(1);
            string page = EventPopupTemplate.FramePath((int)EventPopup.MenuType.PASS);
            // Children count from zero, so this is the second entry of the sub menu; reordering
            // the entries would open another pass.
            ScreenWorld.Node(screen, $"{page}/SubMenu").GetChild(1).GameObject.GetComponent<Button>()!.OnClick.Invoke();
        });

        foreach (string text in new[] { "Festival Pass", "Event Hunt Pass", "Event Playtime Pass", "Minutes played: 20", "Play for 10 minutes",
                     "Play for 20 minutes", "Premium rewards in all: Event Lantern x1,650", "Free", "Premium", "Claimed", "$9.99", "Receive all", "30", "60" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"almost nothing is drawn ({shot.Path})");
    }
}
