/*
 * Checks the raid and tower pages and their popups against a scripted battle and server, which
 * record what the pages ask for and deliver answers when a test pushes them. Raider builds the
 * player, a test opens a screen and runs a frame or more, then acts through buttons or direct
 * calls and reads labels, recorded challenges and quotas. Both pages hold an in-progress flag from
 * the challenge until a result or, for the raid, the return to the hunt. Several tests set the
 * battle type back to normal so that this flag alone can refuse a second entry.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using Game.UI.Contents;
using Game.UI.Kit;
using GameStruct;
using BattleEvents = Game.Battle.Battle;

namespace Game.Tests.Screens.Contents;

/// <summary>The raid and tower pages, their reward and ranking popups and their result panels.</summary>
[Collection(ScreenCollection.Name)]
public sealed class RaidTowerScreenTests
{
    /// <summary>
    /// Both quotas get the same number of entries. Damage is kept in thousands, as 2,000,000 is
    /// shown as 2B. A reward rank of 0 stands for unranked, and the user number is taken from the
    /// player so that the ranking belongs to them.
    /// </summary>
    private static PlayerState Raider(int rewardRank = 0, int guildRewardRank = 0, int entries = 2) =>
        new PlayerState().Level(500).Quota(ContentQuotaType.RAID_FREE_ENTRANCE, 1, entries).Quota(ContentQuotaType.TOWER_FREE_ENTRANCE, 1, entries)
            .With(s => s.SetRaidRankingProperty(new RaidRankingProperty
            {
                UserNo = s.UserProp!.UserNo, CurrentDamage = 2_000_000, MaxDamage = 9_000_000, RewardRank = rewardRank, GuildRewardRank = guildRewardRank,
            }));

    [Fact]
    public void ARaidEntryWhileAnotherContentRunsPaysNothingAndOneEntryAtATimeUntilTheHuntComesBack()
    {
        using var world = new ScreenWorld(Raider());
        var page = world.Open(UIContentsRaid.Key).GetComponent<UIContentsRaid>()!;
        world.Host.RunFrames(1);
        Assert.Equal(["Last damage: 2B", "Best damage: 9B", "Challenges left: 2/3"],
            new[] { "CurrentDamage", "MaxDamage", "LeftQuota" }.Select(p => ScreenWorld.Label(page.GameObject, p)));

        // A boss fight must block the entry before anything is spent: a toast appears and no
        // challenge is recorded.
        world.Battle.CurrentType = BattleContentsType.HUNTING_BOSS;
        page.challenge();
        world.Host.RunFrames(2);
        Assert.Contains("Not available during a boss challenge.", world.Toasts());
        Assert.Empty(world.Battle.Challenges);

        world.Battle.CurrentType = BattleContentsType.HUNTING_NORMAL;
        page.challenge();
        // Back to the plain hunt, so the next call can't be refused for the battle type, only
        // because a raid is already in progress.
        world.Battle.CurrentType = BattleContentsType.HUNTING_NORMAL;
        page.challenge();
        Assert.Equal([(BattleContentsType.RAID, 0)], world.Battle.Challenges);
        // The single line shows that one entry was spent, from 2 to 1, and that neither the
        // blocked call nor the repeated one was logged.
        Assert.Equal(new global::Game.Records.ClientLogLine("UQ, RDE, cur:1", 19, (long)ContentQuotaType.RAID_FREE_ENTRANCE, 1, 1), world.Audit.Lines.Single());

        // The return to the hunt clears the flag even though no raid result came, and the second
        // entry can then be used.
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        Assert.False(page.RaidInProgress);
        page.challenge();
        Assert.Equal(2, world.Battle.Challenges.Count);
    }

    [Fact]
    public void TheRaidResultRefreshesTheDamagesAndFreesTheRaid()
    {
        using var world = new ScreenWorld(Raider());
        var page = world.Open(UIContentsRaid.Key).GetComponent<UIContentsRaid>()!;
        world.Host.RunFrames(1);
        page.challenge();
        // The stored last and best damage are renewed before the page is told of the result, so
        // that both labels can show 12B.
        world.Storage.UpdateRaidInfo(12_000_000, 12_000_000);

        page.updateRaidResult(12_000_000, 40);

        Assert.False(page.RaidInProgress);
        Assert.Equal(["Last damage: 12B", "Best damage: 12B"], new[] { "CurrentDamage", "MaxDamage" }.Select(p => ScreenWorld.Label(page.GameObject, p)));
    }

    [Fact]
    public void TheRankingTabsShowTheirOwnRewardRankAndTheClaimWaitsForItsAnswer()
    {
        // Only the personal rank is set; the guild rank stays 0, which gives the two tabs
        // different labels and button states.
        using var world = new ScreenWorld(Raider(rewardRank: 12));
        GameObject popup = world.Open(RaidRankingReward.Key);
        world.Host.RunFrames(1);
        var ranking = popup.GetComponent<RaidRankingReward>()!;
        Transform list = popup.Transform.Find("Panel/List")!;

        Assert.Equal("12", ScreenWorld.Label(popup, "Panel/Mine/MyRank"));
        Assert.True(ranking.GetRewardButton!.Interactable);
        Assert.Equal(["Rank 1", "Rank 2", "Rank 3", "Rank 4"],
            Enumerable.Range(0, 4).Select(i => list.GetChild(i).Find("Text_Rank")!.GameObject.GetComponent<TextLabel>()!.Text));

        world.Host.ClickAt(ScreenWorld.Node(popup, RankingRewardLayout.TabPath("Guild")));
        Assert.Equal(RaidRankingReward.MenuType.GUILD, ranking.currentType);
        Assert.Equal("Unranked", ScreenWorld.Label(popup, "Panel/Mine/MyRank"));
        Assert.False(ranking.GetRewardButton.Interactable);
        // Only active rows are counted, so rows kept hidden in the list don't disturb the
        // comparison with the table.
        Assert.Equal(world.Tables.GetRaidRankingRewards(RaidType.GUILD).Count, Enumerable.Range(0, list.ChildCount).Count(i => list.GetChild(i).GameObject.ActiveSelf));

        // Back to the tab that has a reward, since the claim button is off for the unranked guild.
        world.Host.ClickAt(ScreenWorld.Node(popup, RankingRewardLayout.TabPath("Personal")));
        ranking.getReward();
        // The second call comes before any answer and must send nothing, so the server counts one
        // request.
        ranking.getReward();
        Assert.Equal(1, world.Server.Count(PROTOCOL.GET_RAID_RANKING_REWARD_REQ));
        Assert.False(ranking.GetRewardButton.Interactable);
        // Even a refusal ends the wait: once the frames have delivered it, the button can be
        // pressed again.
        world.Server.Push(ScriptedServer.Message(PROTOCOL.GET_RAID_RANKING_REWARD_FAIL, new GetRaidRankingRewardFailResPacket { Result = PACKET_RESULT.RANKING_REWARD_FAIL_ALREADY_GET_REWARD }));
        world.Host.RunFrames(2);
        Assert.True(ranking.GetRewardButton.Interactable);
    }

    /// <summary>
    /// Ten drawings repeat over the floors. Floor 10 keeps number 10 instead of falling to 0, floor
    /// 11 starts again at 1, and floor 100 ends on 10.
    /// </summary>
    [Theory]
    [InlineData(1, "tower_guardian_1")]
    [InlineData(9, "tower_guardian_9")]
    [InlineData(10, "tower_guardian_10")]
    [InlineData(11, "tower_guardian_1")]
    [InlineData(100, "tower_guardian_10")]
    public void TheFloorsTakeTheGuardianDrawingsInTurn(int floor, string picture) =>
        Assert.Equal(picture, UIContentsTower.GuardianPicture(floor));

    [Fact]
    public void EveryFloorShowsItsGuardiansPictureAndNeighbouringFloorsDiffer()
    {
        using var world = new ScreenWorld(Raider());
        var page = world.Open(UIContentsTower.Key).GetComponent<UIContentsTower>()!;
        world.Host.RunFrames(1);
        Transform content = page.Transform.Find("Scroll View/Viewport/Content")!;

        // A missing sprite gives a null name, which then fails the comparison below instead of
        // throwing here.
        string?[] pictures = [.. Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).Find("MonsterImage")!.GameObject.GetComponent<Image>()!.Sprite?.Name)];
        Assert.Equal(100, pictures.Length);
        // The child at position 0 is floor 1, so the names are computed for 1 to 100 and must
        // match in order.
        Assert.Equal(Enumerable.Range(1, 100).Select(UIContentsTower.GuardianPicture), pictures);
        for (int i = 1; i < pictures.Length; i++) Assert.NotEqual(pictures[i - 1], pictures[i]);
    }

    /// <summary>
    /// Rows count from 0 and floors from 1: row 4 is floor 5, with stage 130005 and ranking region
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(0, 130001, 1)]
    [InlineData(4, 130005, 5)]
    public void ATowerRowEntersItsFloorsStageAndAsksForItsFloorsRanking(int row, int stage, short region)
    {
        using var world = new ScreenWorld(Raider());
        var page = world.Open(UIContentsTower.Key).GetComponent<UIContentsTower>()!;
        world.Host.RunFrames(1);
        Transform floor = page.Transform.Find("Scroll View/Viewport/Content")!.GetChild(row);

        Assert.Equal($"[ Floor {row + 1} ] {UiKit.Text(world.Tables.GetDimensionTowerData(row + 1)!.NameAlias)}", floor.Find("Title/Text")!.GameObject.GetComponent<TextLabel>()!.Text);
        floor.Find("GuildRanking/Button_Ranking")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        floor.Find("Button_Challenge")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // As in the raid test, the battle type is reset so that only the challenge in progress can
        // stop the repeated call. One recorded challenge and a quota of 1 out of 2 prove that it
        // did.
        world.Battle.CurrentType = BattleContentsType.HUNTING_NORMAL;
        page.challenge(row);

        Assert.Equal(region, world.Server.LastRequest<TowerRankingReqPacket>(PROTOCOL.TOWER_RANKING_REQ).RegionId);
        Assert.Equal([(BattleContentsType.TOWER, stage)], world.Battle.Challenges);
        Assert.Equal(1, world.Storage.GetContentQuota(ContentQuotaType.TOWER_FREE_ENTRANCE, 1)!.Value);
        Assert.True(page.ChallengeInProgress);
        // The result is what frees the page for another challenge.
        page.updateTowerResult(30, new RewardData());
        Assert.False(page.ChallengeInProgress);
    }

    /// <summary>
    /// Two guilds are fewer than the medals there are, and ten leave seven rows, numbered 4 to 10.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void TheTowerRankingShowsMedalsForTheBestThreeAndPlaceNumbersAfter(int guilds)
    {
        using var world = new ScreenWorld(Raider());
        world.Open(UIContentsTower.Key);
        world.Host.RunFrames(1);
        // No request is made first; the popup opens on the arrival of the answer alone.
        world.Server.Push(ScriptedServer.Message(PROTOCOL.TOWER_RANKING_RES, new TowerRankingResPacket
        {
            RegionId = 3, MyGuildScore = 1234,
            Ranking = [.. Enumerable.Range(1, guilds).Select(i => (TowerRankingGuildInfo?)new TowerRankingGuildInfo { GuildName = $"G{i}", Score = 100 - i })],
        }));
        world.Host.RunFrames(2);
        GameObject popup = GameObject.Find(TowerRankingPopup.Key)!;
        Transform content = popup.Transform.Find("Panel/Scroll View/Viewport/Content")!;
        // Inactive rows are left out, so the count is that of the guilds a player would see.
        Transform[] shown = [.. Enumerable.Range(0, content.ChildCount).Select(content.GetChild).Where(r => r.GameObject.ActiveSelf)];

        Assert.Equal(guilds, shown.Length);
        Assert.All(shown.Take(3), r => Assert.True(r.Find("Icon_Medal")!.GameObject.ActiveSelf && !r.Find("Text_Rank")!.GameObject.ActiveSelf));
        // Math.Max keeps the count at 0 for two guilds, where 2 - 3 would make Enumerable.Range
        // throw.
        Assert.Equal(Enumerable.Range(4, Math.Max(0, guilds - 3)).Select(i => i.ToString()), shown.Skip(3).Select(r => r.Find("Text_Rank")!.GameObject.GetComponent<TextLabel>()!.Text));
        Assert.Equal(["Floor 3 guild ranking", "1,234"], new[] { "Panel/SubTitle", "Panel/Mine/MyScore" }.Select(p => ScreenWorld.Label(popup, p)));
    }

    [Fact]
    public void ARankingAnswerWithoutAListOpensNothing()
    {
        using var world = new ScreenWorld(Raider());
        world.Open(UIContentsTower.Key);
        world.Host.RunFrames(1);
        // Ranking is left unset, which is different from a list with no guilds in it. The page
        // answers with a toast and no popup is created.
        world.Server.Push(ScriptedServer.Message(PROTOCOL.TOWER_RANKING_RES, new TowerRankingResPacket { RegionId = 1 }));
        world.Host.RunFrames(2);

        Assert.Contains("Rankings are being updated.", world.Toasts());
        Assert.Null(GameObject.Find(TowerRankingPopup.Key));
    }

    [Fact]
    public void TheRaidAndTowerPanelsShowTheirResultAndOkOnlyReturnsToTheHunt()
    {
        using var world = new ScreenWorld(Raider());
        GameObject raid = world.Open(RaidReward.Key);
        GameObject tower = world.Open(TowerReward.Key);
        raid.GetComponent<RaidReward>()!.SetData(35_000_000, 1200);
        // A reward of zero must still be written as 0 and not leave the label blank.
        tower.GetComponent<TowerReward>()!.SetData(47, new RewardData { ItemType = ItemType.DIAMOND, Value = 0 });
        world.Host.RunFrames(1);
        // Read after both panels have their data, so the last check shows that pressing OK adds no
        // diamonds.
        long diamonds = world.Storage.UserProp!.Diamond;

        Assert.Equal(["35B", "1,200"], new[] { "Panel/TotalDamage", "Panel/RewardValue" }.Select(p => ScreenWorld.Label(raid, p)));
        Assert.Equal(["47", "0"], new[] { "Panel/KillCountText", "Panel/RewardValue" }.Select(p => ScreenWorld.Label(tower, p)));
        world.Host.ClickAt(ScreenWorld.Node(tower, ResultPanelLayout.OkPath));
        world.Host.ClickAt(ScreenWorld.Node(raid, ResultPanelLayout.OkPath));
        // One return to the hunt is recorded for each panel, both with the value 0.
        Assert.Equal([0f, 0f], world.Battle.Hunts);
        Assert.False(raid.ActiveSelf || tower.ActiveSelf);
        Assert.Equal(diamonds, world.Storage.UserProp!.Diamond);
    }
}
