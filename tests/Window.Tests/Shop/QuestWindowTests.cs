/*
 * Builds the world display on a seeded player, opens the quest popup with the display's own button
 * and draws the result in a real window. Unlike tests that let ScreenShot.Take do everything, this
 * one holds the rig, window and renderer itself, because the popup has to come from the world
 * display. The item atlas must be ready before the button is invoked, and the popup is checked on
 * its canvas before anything is drawn.
 */
using Engine.Assets;
using Engine.Raylib;
using Game.Frame;
using Game.Tables;
using Game.Tests.Screens;
using Game.Tests.Screens.Collection;
using Game.Tests.Screens.Main;
using Game.UI.Kit;
using Game.UI.Shop.Quests;
using GameStruct;

namespace Window.Tests.Shop;

/// <summary>The quest popup opened by the world display's quest button and drawn in a real window, with its texts.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class QuestWindowTests
{
    [Fact]
    public void TheQuestButtonOpensThePopupWithAClaimableAFinishedAndARunningQuest()
    {
        ScreenShot.RequireDisplay();
        // One quest for each state: 3 has its 10 of 10 and waits to be claimed ("10/10"), 2 is
        // already finished ("Quest complete"), and 4 is under way ("4/10").
        PlayerState player = new PlayerState().Level(60).Promotion(1).With(s =>
        {
            s.AddAchievement(new AchievementProperty { UserNo = s.UserProp!.UserNo, Id = 3, RepeatCount = 10, Finished = (byte)REWARD_STATE.COMPLETED });
            s.AddAchievement(new AchievementProperty { UserNo = s.UserProp.UserNo, Id = 2, RepeatCount = 30, Finished = (byte)REWARD_STATE.FINISHED });
            s.AddAchievement(new AchievementProperty { UserNo = s.UserProp.UserNo, Id = 4, RepeatCount = 4 });
        });
        using var rig = new WorldRig(player);
        ResourceManager.Instance!.Load<SpriteAtlas>(ItemAtlases.Item);
        // Runs the host until the atlas can be looked up, since the rows take their item icons
        // from it.
        rig.World.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(ItemAtlases.Item) is not null, 60);
        using var window = GameWindow.Open(new WindowOptions { Title = "quests", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();

        rig.Display.btnAchievement!.OnClick.Invoke();
        rig.Frames(2);
        // Shows that the button opened the popup, and on the popup layer, so a broken button fails
        // here and not as a list of missing texts.
        Assert.NotNull(rig.World.Canvas(CanvasLayer.Popup).GameObject.GetComponentInChildren<AchievementPopup>());

        var (path, image, texts) = ScreenShot.Draw(rig.World.Host.Host, renderer, 4, "screen-AchievementPopup.png");
        foreach (string text in new[] { "Quest", "Daily", "Repeat", "Achievements", "Receive all", "Daily All Clear", "10/10", "4/10", "0/7",
                     "Quest complete", "20", "100" })
            Assert.True(texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", texts)}");
        // The drawn parts are wrapped in a ScreenShot only to reuse its pixel count; the dump
        // isn't needed for that and stays empty.
        Assert.True(new ScreenShot(path, image, texts, "").PixelsUnlikeTheCorner() > 20000, $"the popup draws almost nothing ({path})");
    }
}
