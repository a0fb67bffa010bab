using Engine.Core;
using Engine.UI;
using Game.Tests.Screens;
using Game.Tests.Screens.Collection;
using Game.UI.Contents;
using Game.UI.Main;
using GameStruct;
using BattleEvents = Game.Battle.Battle;

namespace Window.Tests;

/// <summary>The contents screens drawn in a real window: the menu's dungeon page opened from the main menu, the dungeon popups and the result panels.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ContentsWindowTests
{
    private const int GoldenKey = 13;

    private static PlayerState Player() => ScreenShot.SeededPlayer().Promotion(8)
        .Quota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 1, 1)
        .Quota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2, 2)
        .Item(ItemType.GROCERY, GoldenKey, 4)
        .With(s => s.AddDungeon(new DungeonProperty { UserNo = s.UserProp!.UserNo, DataId = 1, ClearStage = 5 }))
        .Quota(ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, 1, 2)
        .With(s => s.AddDevilChallenge(new DevilChallengeProperty { UserNo = s.UserProp!.UserNo, DataId = 1, CurrentDamage = 12_000_000, MaxDamage = 30_000_000 }));

    [Fact]
    public void TheDungeonPageOpensFromTheMainMenusContentsTab()
    {
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key, Player(), picture: "contents-dungeon", act: (world, screen) =>
        {
            BattleEvents.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);
            world.Host.ClickAt(ScreenWorld.Node(screen, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.CONTENTS)));
            world.Host.RunFrames(2);
        });

        Expect(shot, "Dungeon", "Duel", "Raid", "Dimension Tower", "Devils World", "Followers", "Dimension Plunder", "Monster Race",
            "Bull King's Lair", "Entries left: 1/2", "Entries left: 2/2", "Enter");
        Assert.Contains(shot.Texts, t => t.StartsWith("Opens at the rank ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDevilsWorldPageOpensFromItsTab()
    {
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key, Player().Promotion(25), picture: "contents-devils-world", act: (world, screen) =>
        {
            BattleEvents.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);
            world.Host.ClickAt(ScreenWorld.Node(screen, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.CONTENTS)));
            world.Host.RunFrames(1);
            GameObject contents = screen.GetComponentInChildren<UIContents>()!.GameObject;
            world.Host.ClickAt(ScreenWorld.Node(contents, UIContentsTemplate.ButtonPath((int)UIContents.MenuType.DEVIL)));
            world.Host.RunFrames(2);
        });

        Expect(shot, "Devils World", "Devil of Greed", "Devil of Wrath", "Devil of Sloth", "Entries left: 2/2", "Entries left: 0/2", "Enter");
        Assert.Contains(shot.Texts, t => t.StartsWith("Opens at the rank ", StringComparison.Ordinal));
    }

    public static TheoryData<string, string[]> Panels => new()
    {
        { DungeonDetailPopup.Key, ["Bull King's Lair", "Best record: stage 5", "Requirements", "No restrictions.", "Stage 5 clear reward", "x90,000", "Entries left: 1/2", "Sweep", "Enter", "Close"] },
        { DungeonSweepPopup.Key, ["Sweep", "Best record: stage 5", "x90,000", "1", "4", "-10", "+10", "Use the day's free entries first", "Close"] },
        { DevilsWorldDetailPopup.Key, ["Devil of Greed", "Last damage: 12B", "Best damage: 30B", "Extra ability", "10B", "Damage Amplifier 3 +2%", "Challenge rewards", "Entries left: 2/2", "Enter", "Close"] },
        { DevilChallengeReward.Key, ["Challenge rewards", "By damage", "10B", "5", "40", "Rewards for each devil defeated", "Close"] },
        { DungeonReward.Key, ["Clear reward", "Best stage cleared", "6", "Challenge reward", "100,000", "OK"] },
        { DevilsWorldReward.Key, ["Devil's World rewards", "Total damage", "Contribution reward", "40", "OK"] },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void EachPopupAndResultPanelDrawsItsTexts(string key, string[] texts)
    {
        ScreenShot shot = ScreenShot.Take(key, Player(), act: (world, screen) =>
        {
            screen.GetComponent<DungeonDetailPopup>()?.Show(0);
            screen.GetComponent<DungeonSweepPopup>()?.Show(1);
            screen.GetComponent<DevilsWorldDetailPopup>()?.Show(0);
            screen.GetComponent<DungeonReward>()?.SetData(6, new RewardData { ItemType = ItemType.GOLD, Value = 100_000 });
            screen.GetComponent<DevilsWorldReward>()?.SetData(35_000_000, new RewardData { ItemType = ItemType.DIAMOND, Value = 40 });
            world.Host.RunFrames(1);
        });

        Expect(shot, texts);
    }

    private static void Expect(ScreenShot shot, params string[] texts)
    {
        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the picture draws almost nothing ({shot.Path})");
    }
}
