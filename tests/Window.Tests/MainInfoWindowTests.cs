/*
 * Draws the main screen's popups and toasts one by one through ScreenShot.Take and checks their
 * texts, and for some of them the pixels of an icon or widget. Prepare steps load atlases and seed
 * stored data before the screen opens; act steps then fill or switch the open popup and run
 * frames. Screen rectangles for pixel counts are measured in the act step, while the nodes still
 * exist, and used on the image afterwards. Expected names that come from tables are read from the
 * same tables, so they follow the data.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Tests.Screens;
using Game.Tests.Screens.Main;
using Game.UI.Main;

namespace Window.Tests;

/// <summary>The main screen's item, help, stage, offline reward, notice and tutorial popups drawn in a real window.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class MainInfoWindowTests
{
    [Fact]
    public void TheHelpPopupDrawsItsTopicsEntriesWithTheirIcons()
    {
        RectF icon = default;
        ScreenShot shot = ScreenShot.Take(HelpPopup.Key, prepare: LoadItemIcons, act: (world, screen) =>
        {
            // Switches the already open popup to the item topic; the rows need the following
            // frames before the first icon can be measured.
            HelpPopup.Open("item");
            world.Host.RunFrames(2);
            icon = UiGeometry.ScreenRect(ScreenWorld.Node(screen, $"{HelpPopup.RowsPath}/Row_0/Icon"));
        });

        foreach (string text in new[] { "Help", "Items", "Gold raises abilities and stats.", "Diamonds buy draws and packages.", "OK" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        // Counts pixels whose strongest and weakest channels differ by more than 60. White, grey
        // and black have a difference near zero, so an empty slot or plain text does not count,
        // while a gold tone such as 230, 180, 60 gives 170.
        int coloured = CanvasProbe.CountPixels(shot.Image, icon, p => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 60);
        Assert.True(coloured > 1000, $"the gold icon is not drawn ({coloured} coloured pixels, {shot.Path})");
    }

    [Fact]
    public void TheStagePickerDrawsTheShownStageAndItsMonster()
    {
        string stage = "";
        // The stage is stored before the popup opens, because the popup is expected to show the
        // reserved stage and not a default one.
        ScreenShot shot = ScreenShot.Take(MoveStage.Key, prepare: world => world.StoredData.ReservedIntValues[MoveStage.StageSlot] = 12,
            act: (world, _) =>
            {
                Game.Tables.BattleContentsDetailData row = world.Tables.GetBattleContentsDetailData(12);
                // The expected label is built from the table row for stage 12, so a change in the
                // table does not break the test.
                stage = $"{row.BossRank}-{row.BossNo}";
            });

        foreach (string text in new[] { "Move stage", stage, "Move", "Cancel", "<<", ">>", "A field boss appears after every 30 monsters defeated in the hunt." })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.Contains(shot.Texts, text => text.StartsWith("Monsters: ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheOfflineRewardDrawsTheTimeAwayTheAmountsAndTheItems()
    {
        RectF items = default;
        // Needs the item frames as well as the icons, because the rewards are drawn as item
        // widgets.
        ScreenShot shot = ScreenShot.Take(OfflinewReward.Key, prepare: world => { LoadItemIcons(world); world.LoadItemFrames(); }, act: (world, screen) =>
        {
            // 5 * 3600 + 62 is 18062 seconds, which the popup writes as 05:01:02. The grocery
            // value gives "x40", and the equipment value of 2 gives both "x2" and the line
            // counting obtained equipment.
            screen.GetComponent<OfflinewReward>()!.SetData(5 * 3600 + 62, 1_234_567, 98_765, [
                new GameStruct.RewardData { ItemType = GameStruct.ItemType.GROCERY, DataId = 2, Value = 40 },
                new GameStruct.RewardData { ItemType = GameStruct.ItemType.EQUIPMENT, DataId = 1001, Value = 2 },
            ]);
            world.Host.RunFrames(2);
            items = UiGeometry.ScreenRect(ScreenWorld.Node(screen, OfflinewReward.ItemsPath));
        });

        foreach (string text in new[] { "Offline reward", "(Time away) 05:01:02", "Up to 12 h", "Gold earned", "EXP earned", "x40", "x2", "Equipment obtained: 2 pcs", "OK" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        // Adds the three channels and asks for more than 360, an average above 120, so a dark
        // background does not count as a drawn widget.
        int bright = CanvasProbe.CountPixels(shot.Image, items, p => p.R + p.G + p.B > 360);
        Assert.True(bright > 3000, $"the item widgets are not drawn ({bright} bright pixels, {shot.Path})");
    }

    [Fact]
    public void TheTutorialQuestDrawsACompletedQuestWithItsReward()
    {
        string name = "";
        ScreenShot shot = ScreenShot.Take(TutorialQuest.Key, prepare: world =>
        {
            LoadItemIcons(world);
            // Marks achievement 401 as finished before the screen opens, so the quest is drawn
            // with "(Completed)" after its name.
            world.Storage.AddAchievement(new AchievementProperty { UserNo = 1, Id = 401, RepeatCount = 99, Finished = 1 });
        }, act: (world, _) => name = Game.UI.Kit.UiKit.Text(world.Tables.GetAchievementData(401, 0)!.NameAlias));

        Assert.True(shot.Texts.Contains($"{name} (Completed)"), $"the completed quest is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        // The reward amount is left open; any text beginning with "x" will do.
        Assert.Contains(shot.Texts, text => text.StartsWith('x'));
    }

    [Fact]
    public void TheTutorialAllClearDrawsItsRewardAndThePointerItsHint()
    {
        ScreenShot finished = ScreenShot.Take(TutorialQuestFinished.Key, prepare: LoadItemIcons);
        foreach (string text in new[] { "Tutorial complete!", "Well done, Aria! You finished every tutorial quest. Here is your reward.", "Claim" })
            Assert.True(finished.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", finished.Texts)}\n{finished.Dump}");
        Assert.Contains(finished.Texts, text => text.EndsWith(" diamonds", StringComparison.Ordinal));

        RectF arrow = default;
        // The pointer is a separate screen and gets its own shot. Its arrow is measured without
        // running extra frames, since nothing on the screen is changed first.
        ScreenShot pointer = ScreenShot.Take(TutorialQuestPopup.Key, act: (_, screen) => arrow = UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Arrow")));
        Assert.Contains("Tap to continue", pointer.Texts);
        // High red and green with low blue means yellow; white fails on the blue limit.
        int yellow = CanvasProbe.CountPixels(pointer.Image, arrow, p => p.R > 180 && p.G > 160 && p.B < 120);
        Assert.True(yellow > 1000, $"the pointer is not drawn ({yellow} yellow pixels, {pointer.Path})");
    }

    [Fact]
    public void TheAcquiredItemsDrawOneRowPerReward()
    {
        ScreenShot shot = ScreenShot.Take(ItemAcquisitionPopup.Key, prepare: LoadItemIcons, act: (world, screen) =>
        {
            // The two rewards cover an item named through its DataId and a currency that is given
            // without one. Their values appear in brackets, as in "Got Amulet (x5)".
            screen.GetComponent<ItemAcquisitionPopup>()!.Show([
                new GameStruct.RewardData { ItemType = GameStruct.ItemType.GROCERY, DataId = 1, Value = 5 },
                new GameStruct.RewardData { ItemType = GameStruct.ItemType.DIAMOND, Value = 300 },
            ]);
            world.Host.RunFrames(2);
        });

        foreach (string text in new[] { "Items received", "Got Amulet (x5)", "Got Diamond (x300)", "OK" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
    }

    [Fact]
    public void TheBagDrawsEveryCounterWithItsName()
    {
        // Needs no act step, because the bag fills itself from the default player when it opens.
        ScreenShot shot = ScreenShot.Take(ItemInfoPopup.Key, prepare: LoadItemIcons);

        foreach (string text in new[] { "Bag", "?", "Diamond", "4,321", "Amulet", "Grinding Stone", "OK" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
    }

    [Fact]
    public void TheEquipmentAndItemToastsDrawTheirTexts()
    {
        // The toasts are not screens that Take can open by key, so they are placed over the
        // tutorial quest screen and the picture gets its own name.
        ScreenShot shot = ScreenShot.Take(TutorialQuest.Key, picture: "item-toasts", prepare: world =>
        {
            LoadItemIcons(world);
            world.LoadItemFrames();
            // Has to run before the act step, which instantiates the toasts by their template
            // keys.
            ItemToastTemplates.Register();
        }, act: (world, _) =>
        {
            Engine.Core.Transform top = world.Canvas(Game.UI.Kit.CanvasLayer.Top).GameObject.Transform;
            Engine.Core.GameObject equipment = Engine.Core.Templates.Instantiate(ItemToastTemplates.EquipmentKey, top);
            // Placed at heights 250 and -50, so that the two toasts stay 300 units apart.
            equipment.Transform.LocalPosition = new System.Numerics.Vector3(10, 250, 0);
            equipment.GetComponent<EquipmentDropInfo>()!.Show(1001, 3, true);
            Engine.Core.GameObject item = Engine.Core.Templates.Instantiate(ItemToastTemplates.ItemKey, top);
            item.Transform.LocalPosition = new System.Numerics.Vector3(10, -50, 0);
            item.GetComponent<ItemDropInfo>()!.Show(1, 5);
            // Gives the toasts 20 frames, where the popups in these tests get two, before the
            // picture is taken.
            world.Host.RunFrames(20);
        });

        foreach (string text in new[] { "x3", "Got Amulet (x5)" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}");
        // The item toast also begins with "Got " but carries "(x5)". Excluding that form means the
        // match has to be the equipment toast's own sentence.
        Assert.Contains(shot.Texts, text => text.StartsWith("Got ", StringComparison.Ordinal) && !text.Contains("(x", StringComparison.Ordinal));
    }

    [Fact]
    public void TheNoticeDrawsItsTabsAndThePrecautions()
    {
        // Takes the shot in Korean, so the expected tabs and precautions are the Korean texts.
        ScreenShot shot = ScreenShot.Take(NoticePopup.Key, language: GameStruct.Language.KOREAN);

        foreach (string text in new[] { "주의 사항", "차원", "업데이트", "확인" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.Contains(shot.Texts, text => text.StartsWith("채팅에서는 서로 배려해 주세요.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Shared prepare step: requests the three atlases, then runs the host until they can be
    /// fetched. Without the wait, a popup could be pictured before its icons arrive and the pixel
    /// counts would fall short.
    /// </summary>
    private static void LoadItemIcons(ScreenWorld world)
    {
        string[] atlases = ["UI_Item", "UI_Equipment", "UI_Stat"];
        foreach (string atlas in atlases) ResourceManager.Instance!.Load<SpriteAtlas>(atlas);
        world.Host.RunUntil(() => atlases.All(atlas => ResourceManager.Instance!.GetResource<SpriteAtlas>(atlas) is not null), 60);
    }
}
