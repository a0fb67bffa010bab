/*
 * Covers the contents menu's dungeon, devils world, duel, raid and tower pages, and the popups and
 * result panels that belong to them. Pages are reached by clicks from the main menu, while popups
 * and panels are opened by key and filled by direct calls. Player seeds the dungeon and devil
 * tests, and Challenger seeds the duel, raid and tower ones. The expected texts repeat numbers
 * from these seeds or from the SetData calls, so a change on one side needs the same change on the
 * other. Expect makes the final comparison in every test.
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

/// <summary>The contents screens drawn in a real window: the menu's dungeon page opened from the main menu, the dungeon popups and the result panels.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ContentsWindowTests
{
    /// <summary>
    /// Item id within the GROCERY type; Player owns 4 of them.
    /// </summary>
    private const int GoldenKey = 13;

    /// <summary>
    /// Dungeon 1 has one entry left and dungeon 2 has two, giving "Entries left: 1/2" and "Entries
    /// left: 2/2". Damage is drawn at a thousand times the stored number: CurrentDamage 12,000,000
    /// appears as "12B" and MaxDamage 30,000,000 as "30B".
    /// </summary>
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
            // No tab is clicked after the contents button, so the test also requires the dungeon
            // page to be the one shown first.
            world.Host.RunFrames(2);
        });

        Expect(shot, "Dungeon", "Duel", "Raid", "Dimension Tower", "Devils World", "Followers", "Dimension Plunder", "Monster Race",
            "Bull King's Lair", "Entries left: 1/2", "Entries left: 2/2", "Enter");
        // At least one entry must still be locked at promotion 8; which rank opens it is left
        // open.
        Assert.Contains(shot.Texts, t => t.StartsWith("Opens at the rank ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDevilsWorldPageOpensFromItsTab()
    {
        // Promotion is raised from Player's 8 to 25 for this page, yet at least one devil must
        // still show its rank lock.
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key, Player().Promotion(25), picture: "contents-devils-world", act: (world, screen) =>
        {
            BattleEvents.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);
            world.Host.ClickAt(ScreenWorld.Node(screen, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.CONTENTS)));
            // UIContents is looked up only after this frame, once the contents button has taken
            // effect.
            world.Host.RunFrames(1);
            GameObject contents = screen.GetComponentInChildren<UIContents>()!.GameObject;
            world.Host.ClickAt(ScreenWorld.Node(contents, UIContentsTemplate.ButtonPath((int)UIContents.MenuType.DEVIL)));
            world.Host.RunFrames(2);
        });

        Expect(shot, "Devils World", "Devil of Greed", "Devil of Wrath", "Devil of Sloth", "Entries left: 2/2", "Enter");
        Assert.Contains(shot.Texts, t => t.StartsWith("Opens at the rank ", StringComparison.Ordinal));
        // a devil under its rank lock shows the lock, not its entries
        Assert.DoesNotContain("Entries left: 0/2", shot.Texts);
    }

    /// <summary>
    /// Seeds the duel, raid and tower tests. The quotas give "Challenges left: 3/5" for the duel
    /// and "2/3" for the raid, and Rank 12 gives "Rank 12". Raid damage is scaled as for devils:
    /// 4,000,000 is drawn as "4B" and 15,000,000 as "15B".
    /// </summary>
    private static PlayerState Challenger() => ScreenShot.SeededPlayer().Level(600)
        .Quota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1, 3).Quota(ContentQuotaType.RAID_FREE_ENTRANCE, 1, 2).Quota(ContentQuotaType.TOWER_FREE_ENTRANCE, 1, 4)
        .Quota(ContentQuotaType.DAILY_DUEL_REWARD, 1, 1)
        .With(s => s.SetRankingProperty(new RankingProperty { UserNo = s.UserProp!.UserNo, Rank = 12, RewardRank = 12 }))
        .With(s => s.SetRaidRankingProperty(new RaidRankingProperty { UserNo = s.UserProp!.UserNo, CurrentDamage = 4_000_000, MaxDamage = 15_000_000, RewardRank = 7 }));

    /// <summary>
    /// A player name that contains colour markup. The tests expect the complete string, tags
    /// included, among the drawn texts, so a screen that swallowed the tags of a name would fail.
    /// </summary>
    public const string MarkedName = "<color=#FF0000>Rival</color>";

    /// <summary>
    /// One case per tab, each with its own picture name. The duel texts also depend on the
    /// opponents added in the act step: "Rank 9", "Lv.900" and the marked name are all from the
    /// first of them.
    /// </summary>
    [Theory]
    [InlineData(UIContents.MenuType.DUEL, "contents-duel", new[] { "Duel", "Current rank", "Rank 12", "Ranking rewards", "Challenges left: 3/5", "Rank 9", "Lv.900", MarkedName, "Challenge", "Refresh" })]
    [InlineData(UIContents.MenuType.RAID, "contents-raid", new[] { "Raid", "Raid boss", "Last damage: 4B", "Best damage: 15B", "Challenges left: 2/3", "Challenge rewards", "Assist options", "Boss Challenge" })]
    [InlineData(UIContents.MenuType.TOWER, "contents-tower", new[] { "Dimension Tower", "[ Floor 1 ] Stone Sentinel", "Reward for every 10 monsters defeated", "x11", "Ranking", "Challenge" })]
    public void TheDuelRaidAndTowerPagesOpenFromTheirTabs(UIContents.MenuType tab, string picture, string[] texts)
    {
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key, Challenger(), picture: picture, act: (world, screen) =>
        {
            // The opponents are put into the list before the menu is opened, so they are already
            // there when the duel page is built. The raid and tower cases get them too but expect
            // nothing from them.
            world.Player.DuelTargetList.AddRange([
                new DuelRankingUser { Rank = 9, Level = 900, UserNo = 9, UserName = MarkedName, CostumeId = 2 },
                new DuelRankingUser { Rank = 10, Level = 850, UserNo = 10, UserName = "Hana" },
            ]);
            BattleEvents.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);
            world.Host.ClickAt(ScreenWorld.Node(screen, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.CONTENTS)));
            world.Host.RunFrames(1);
            GameObject contents = screen.GetComponentInChildren<UIContents>()!.GameObject;
            world.Host.ClickAt(ScreenWorld.Node(contents, UIContentsTemplate.ButtonPath((int)tab)));
            world.Host.RunFrames(2);
        });

        Expect(shot, texts);
    }

    /// <summary>
    /// Reward handed to the tower panel, which must draw its value as "40".
    /// </summary>
    private static readonly RewardData Diamonds = new() { ItemType = ItemType.DIAMOND, Value = 40 };

    /// <summary>
    /// Expected texts by screen key. Some numbers come from Challenger, such as "7" from the raid
    /// RewardRank, and others from the calls in the test below: SetData(12, 9, 100) must yield
    /// "Rank 12 -&gt; Rank 9" and "100 diamonds", and a raid total of 35,000,000 must yield "35B".
    /// </summary>
    public static TheoryData<string, string[]> ServerContentPopups => new()
    {
        { DuelRankingReward.Key, ["Duel ranking rewards", "Rewards by rank", "Rank 1", "Rank 11-50", "3,000", "12", "(1/1)", "Claim", "Close"] },
        { RaidChallengeReward.Key, ["Challenge rewards", "By damage", "Rewards for the damage you deal", "Close"] },
        { RaidRankingReward.Key, ["Ranking rewards", "Personal", "Guild", "Rank 1", "7", "Claim", "Close"] },
        { TowerRankingPopup.Key, ["Ranking", "Floor 2 guild ranking", "Iron Wolves", MarkedName, "4", "1,200", "My guild", "Close"] },
        { DuelWinningReward.Key, ["Victory!", "Your duel rank has changed.", "Rank 12 -> Rank 9", "Victory reward", "100 diamonds", "OK"] },
        { RaidReward.Key, ["Raid rewards", "Total damage", "35B", "Contribution reward", "1,200", "OK"] },
        { TowerReward.Key, ["Tower rewards", "Monsters defeated", "47", "Contribution reward", "40", "OK"] },
    };

    [Theory]
    [MemberData(nameof(ServerContentPopups))]
    public void EachDuelRaidAndTowerPopupAndPanelDrawsItsTexts(string key, string[] texts)
    {
        // One act step serves every key. GetComponent gives null for a component the opened screen
        // does not have, and the ?. then skips that call, so only the matching screen is filled.
        // The three reward lists that have no call here draw from the player's state alone.
        ScreenShot shot = ScreenShot.Take(key, Challenger(), act: (world, screen) =>
        {
            // Floor 2 and the score 1200 appear as "Floor 2 guild ranking" and "1,200". The four
            // guilds get falling scores from 900 - 100 * i: 900, 800, 700 and 600, so they are
            // already in ranking order.
            screen.GetComponent<TowerRankingPopup>()?.SetRankingData(2, 1200,
                [.. new[] { "Iron Wolves", MarkedName, "Dawn", "Ember" }.Select((name, i) => new TowerRankingGuildInfo { GuildName = name, Score = 900 - 100 * i })]);
            screen.GetComponent<DuelWinningReward>()?.SetData(12, 9, 100);
            screen.GetComponent<RaidReward>()?.SetData(35_000_000, 1200);
            screen.GetComponent<TowerReward>()?.SetData(47, Diamonds);
            // The values are set after the screen was opened, so a frame is run before the
            // picture.
            world.Host.RunFrames(1);
        });

        Expect(shot, texts);
    }

    /// <summary>
    /// Expected texts by screen key for the dungeon and devil screens. "Best record: stage 5" and
    /// "Entries left: 1/2" come from Player, while "6" and "100,000" come from the SetData call in
    /// the test below.
    /// </summary>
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
            // The Show arguments are not counted alike. The detail popup gets 0 and the sweep
            // popup gets 1, yet both must show stage 5, the record Player holds for DataId 1. The
            // devil popup also gets 0 and must show the damage stored under DataId 1.
            screen.GetComponent<DungeonDetailPopup>()?.Show(0);
            screen.GetComponent<DungeonSweepPopup>()?.Show(1);
            screen.GetComponent<DevilsWorldDetailPopup>()?.Show(0);
            // As above, a call whose component is missing from the opened screen is skipped.
            // DevilChallengeReward has no call and draws from the player's state.
            screen.GetComponent<DungeonReward>()?.SetData(6, new RewardData { ItemType = ItemType.GOLD, Value = 100_000 });
            screen.GetComponent<DevilsWorldReward>()?.SetData(35_000_000, new RewardData { ItemType = ItemType.DIAMOND, Value = 40 });
            world.Host.RunFrames(1);
        });

        Expect(shot, texts);
    }

    /// <summary>
    /// Compares whole texts, so a short entry such as "1" or "4" needs a drawn text of exactly that
    /// content. The pixel count then rules out a nearly empty picture.
    /// </summary>
    private static void Expect(ScreenShot shot, params string[] texts)
    {
        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the picture draws almost nothing ({shot.Path})");
    }
}
