/*
 * Feeds ranking boards straight into the popup in a screen world, without a running local server,
 * and reads the result from its nodes. Each test opens the popup, picks a tab with ChangeMenu and
 * then hands over that tab's rows, since changing the tab only requests a board and leaves the old
 * rows standing. The checks cover the rows, the figures of the top three, the player's own place
 * and the layout that the guild tab alters. Requests sent by the popup are read from the world's
 * server.
 */
using Engine.Core;
using Game.Tests.Screens;
using Game.UI.Kit;
using Game.UI.Social;
using GameStruct;

namespace Game.Tests.Social;

/// <summary>The ranking popup's boards over the screen world, handed in as the world display does.</summary>
[Collection(ScreenCollection.Name)]
public sealed class RankingScreenTests
{
    private static (GameObject Screen, RankingPopup Popup) Open(ScreenWorld world)
    {
        // Two frames run before the popup is handed out, so tests start from a screen that has
        // been updated.
        GameObject screen = world.Open(RankingPopup.Key);
        world.Host.RunFrames(2);
        return (screen, screen.GetComponent<RankingPopup>()!);
    }

    private static Transform Row(GameObject screen, int index) => ScreenWorld.Node(screen, "Panel/Scroll View/Viewport/Content").GetChild(index);

    private static bool Active(GameObject screen, string path) => ScreenWorld.Node(screen, path).GameObject.ActiveSelf;

    [Fact]
    public void TwoRowsShowMedalsTheThirdFigureHidesAndAStageZeroReadsAsADash()
    {
        using var world = new ScreenWorld();
        var (screen, popup) = Open(world);
        popup.ChangeMenu(RankingPopup.MenuType.STAGE);
        // The last argument is the player's own place; 0 means unranked and gives the out-of-rank
        // text below.
        popup.SetStageRankingData([
            new StageRankingUser { UserNo = 8, UserName = "<size=90>x", Stage = 0 },
            new StageRankingUser { UserNo = 9, UserName = "@1", Stage = 0 },
        ], 0);
        world.Host.RunFrames(1);

        Transform content = ScreenWorld.Node(screen, "Panel/Scroll View/Viewport/Content");
        // Only active rows count, so inactive ones left in the content do not disturb the result.
        Assert.Equal(2, Enumerable.Range(0, content.ChildCount).Count(i => content.GetChild(i).GameObject.ActiveSelf));
        Assert.All(new[] { 0, 1 }, k =>
        {
            // The first two places show a medal in place of the rank number.
            Assert.True(Row(screen, k).Find("Icon_Medal")!.GameObject.ActiveSelf);
            Assert.False(Row(screen, k).Find("Text_Rank")!.GameObject.ActiveSelf);
            // Stage 0 has no chapter form to show, so the brackets hold a dash.
            Assert.Equal("0 (-)", Row(screen, k).Find("Text_Score")!.GameObject.GetComponent<Engine.UI.TextLabel>()!.Text);
        });
        Assert.Equal(UiKit.PlayerText("<size=90>x"), ScreenWorld.Label(screen, "Panel/RankerFrame/Ranker1/Text_Name"));
        Assert.Equal("@1", Row(screen, 1).Find("Text_Name")!.GameObject.GetComponent<Engine.UI.TextLabel>()!.Text);
        Assert.True(Active(screen, "Panel/RankerFrame/Ranker2"));
        Assert.False(Active(screen, "Panel/RankerFrame/Ranker3"));
        Assert.Equal(UiKit.Text("TEXT_OUT_OF_RANK"), ScreenWorld.Label(screen, "Panel/MyRank/Text_MyScore"));
    }

    [Fact]
    public void ADuelBoardFindsThePlayersPlaceAndATabAsksForItsBoardWithoutRedrawing()
    {
        using var world = new ScreenWorld();
        var (screen, popup) = Open(world);
        long me = world.Player.UserNo;
        popup.ChangeMenu(RankingPopup.MenuType.DUEL);
        // Rank starts at 101 on purpose, so that it differs from the position in the list. The
        // player is the seventh entry with Rank 107, and the expected place is 7: it comes from
        // finding the user number in the list. Row index 3 likewise shows 4, not 104.
        popup.SetDuelRankingData([.. Enumerable.Range(1, 9).Select(i => (DuelRankingUser?)new DuelRankingUser
        {
            Rank = 100 + i, Level = i, UserNo = i == 7 ? me : 1000 + i, UserName = $"P{i}",
        })]);
        world.Host.RunFrames(1);
        Assert.Equal(7, popup.MyRank);
        Assert.Equal("7", ScreenWorld.Label(screen, "Panel/MyRank/Text_MyScore"));
        Assert.Equal("4", Row(screen, 3).Find("Text_Rank")!.GameObject.GetComponent<Engine.UI.TextLabel>()!.Text);
        Assert.Equal("Lv.4", Row(screen, 3).Find("Text_Score")!.GameObject.GetComponent<Engine.UI.TextLabel>()!.Text);

        ScreenWorld.Node(screen, "Panel/Menu/Button_RAID").GameObject.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        world.Host.RunFrames(1);
        // Two requests in total: one from ChangeMenu, one from the button. Opening the popup sent
        // none.
        Assert.Equal([PROTOCOL.DUEL_RANKING_REQ, PROTOCOL.RAID_RANKING_REQ], world.Server.Requests);
        Assert.Equal(RankingBoard.RAID, popup.CurrentBoard);
        // The current board is already RAID, yet the duel rows stay until raid data is set.
        Assert.Equal("Lv.4", Row(screen, 3).Find("Text_Score")!.GameObject.GetComponent<Engine.UI.TextLabel>()!.Text);

        // The player is not in this list, so the place 7 of the duel board must not linger.
        popup.SetRaidRankingData([new RaidRankingUser { UserNo = 5, UserName = "Other", MaxDamage = 1500 }]);
        Assert.Equal(UiKit.Text("TEXT_OUT_OF_RANK"), ScreenWorld.Label(screen, "Panel/MyRank/Text_MyScore"));
    }

    [Fact]
    public void TheGuildBoardShowsGuildNamesAndMarksWithoutFiguresAndFindsThePlayersGuild()
    {
        using var world = new ScreenWorld();
        // Set before the board arrives, because the own place here is found by guild number: 42 is
        // the second entry, hence "2".
        world.Player.UserProperty.GuildNo = 42;
        var (screen, popup) = Open(world);
        popup.ChangeMenu(RankingPopup.MenuType.GUILD);
        popup.SetGuildRaidRankingData([
            new GuildRaidRankingInfo { GuildNo = 7, GuildName = "<color=red>Top", TotalDamage = 9e9, EmblemId = 1 },
            new GuildRaidRankingInfo { GuildNo = 42, GuildName = "Lanterns", TotalDamage = 5e5, EmblemId = 9999 },
        ]);
        world.Host.RunFrames(1);

        Assert.Equal(UiKit.PlayerText("<color=red>Top"), Row(screen, 0).Find("Text_GuildName")!.GameObject.GetComponent<Engine.UI.TextLabel>()!.Text);
        Assert.False(Row(screen, 0).Find("Text_Name")!.GameObject.ActiveSelf);
        Assert.True(Row(screen, 0).Find("Icon_GuildMark")!.GameObject.ActiveSelf);
        Assert.False(Active(screen, "Panel/RankerFrame"));
        // With the top three hidden, the list uses a different top edge.
        Assert.Equal(RankingPopup.GuildListTop, ScreenWorld.Node(screen, "Panel/Scroll View").OffsetMax.Y);
        Assert.Equal(UiKit.Text("TEXT_RANKING_MY_GUILD_RANK"), ScreenWorld.Label(screen, "Panel/MyRank/Text_MyRank"));
        Assert.Equal("2", ScreenWorld.Label(screen, "Panel/MyRank/Text_MyScore"));

        // Going back to a player board must undo the guild layout: the figures return and the list
        // gets its usual top.
        popup.ChangeMenu(RankingPopup.MenuType.BATTLE_POWER);
        popup.SetBattlePowerRankingData([new BattlePowerRankingUser { UserNo = 1, UserName = "A", BattlePower = 10 }], 5);
        Assert.True(Active(screen, "Panel/RankerFrame"));
        Assert.Equal(RankingPopup.ListTop, ScreenWorld.Node(screen, "Panel/Scroll View").OffsetMax.Y);
        // A board of one row could not yield 5 by searching, so this place comes from the
        // argument.
        Assert.Equal("5", ScreenWorld.Label(screen, "Panel/MyRank/Text_MyScore"));
    }
}
