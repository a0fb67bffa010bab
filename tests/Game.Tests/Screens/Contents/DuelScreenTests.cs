/*
 * Checks the duel page, the ranking reward popup and the win panel against a scripted server.
 * Duelist builds the player, Offer pushes a list of opponents to the open page, and RowsShown and
 * Challenge read its rows. A challenge then stays in progress until a refusal, an acceptance that
 * starts no duel, or the return to the hunt frees it. Server messages take effect only while
 * frames run, so each push is followed by RunFrames, and request counts show what the client
 * really sent.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using Game.UI.Contents;
using GameStruct;
using BattleEvents = Game.Battle.Battle;

namespace Game.Tests.Screens.Contents;

/// <summary>The duel page with its refresh wait and challenge, the ranking reward popup and the win panel.</summary>
[Collection(ScreenCollection.Name)]
public sealed class DuelScreenTests
{
    /// <summary>
    /// Rank 30 is the current place; RewardRank is left unset, so a test that needs a claimable
    /// reward must set the ranking property again.
    /// </summary>
    private static PlayerState Duelist(int freeDuels = 2) =>
        new PlayerState().Level(500).Quota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1, freeDuels).Quota(ContentQuotaType.DAILY_DUEL_REWARD, 1, 1)
            .With(s => s.SetRankingProperty(new RankingProperty { UserNo = s.UserProp!.UserNo, Rank = 30 }));

    /// <summary>
    /// Level and user number follow from the rank, so asserts can tell opponents apart: rank 28
    /// gives level 280 and user number 1028.
    /// </summary>
    private static DuelRankingUser Target(int rank, string name) => new() { Rank = rank, Level = 10 * rank, UserNo = 1000 + rank, UserName = name };

    /// <summary>
    /// The list is pushed as a search answer without the test tapping refresh, so it adds no tap to
    /// the page's wait.
    /// </summary>
    private static void Offer(ScreenWorld world, params DuelRankingUser[] targets)
    {
        world.Server.Push(ScriptedServer.Message(PROTOCOL.SEARCH_DUEL_TARGET_RES, new SearchDuelTargetSuccessResPacket { TargetList = [.. targets] }));
        world.Host.RunFrames(2);
    }

    private static bool[] RowsShown(GameObject page) =>
        [.. Enumerable.Range(0, UIContentsDuel.Rows).Select(i => page.Transform.Find(DuelLayout.RowPath(i))!.GameObject.ActiveSelf)];

    private static Button Challenge(GameObject page, int row) => ScreenWorld.Node(page, DuelLayout.RowPath(row) + "/Button_Challenge").GameObject.GetComponent<Button>()!;

    [Fact]
    public void ALongerListAfterAShorterOneShowsEveryRowAgainAndNoneShowsTheNoOpponentText()
    {
        using var world = new ScreenWorld(Duelist());
        GameObject page = world.Open(UIContentsDuel.Key);
        // Before the first list arrives the page must show the no opponent text in place of the
        // rows.
        Assert.True(page.Transform.Find("NoTarget")!.GameObject.ActiveSelf);
        Assert.False(page.Transform.Find("TargetList")!.GameObject.ActiveSelf);

        Offer(world, [.. Enumerable.Range(25, 5).Select(r => Target(r, $"P{r}"))]);
        // The short list hides rows 2 to 4. The five opponents offered after it prove that hidden
        // rows are turned on again.
        Offer(world, Target(28, "<b>Kim</b>"), Target(29, "Lee"));
        Assert.Equal([true, true, false, false, false], RowsShown(page));
        Assert.Equal(["Rank 28", "Lv.280"], new[] { "Rank", "Level" }.Select(p => ScreenWorld.Label(page, DuelLayout.RowPath(0) + "/" + p)));
        // A player's name may contain markup, so it must be shown escaped and not be taken as
        // formatting.
        Assert.Equal(Engine.Text.RichText.Escape("<b>Kim</b>"), ScreenWorld.Label(page, DuelLayout.RowPath(0) + "/UserName"));

        Offer(world, [.. Enumerable.Range(25, 5).Select(r => Target(r, $"P{r}"))]);
        Assert.Equal([true, true, true, true, true], RowsShown(page));
        Assert.Equal(["Rank 30", "Challenges left: 2/5"], new[] { "MyInfo/Rank", "LeftQuota" }.Select(p => ScreenWorld.Label(page, p)));
    }

    [Fact]
    public void TheRefreshButtonCountsDownFiveSecondsFromItsTap()
    {
        using var world = new ScreenWorld(Duelist());
        GameObject page = world.Open(UIContentsDuel.Key);
        world.Host.RunFrames(1);
        world.Host.ClickAt(ScreenWorld.Node(page, "Button_Refresh"));
        Button refresh = ScreenWorld.Node(page, "Button_Refresh").GameObject.GetComponent<Button>()!;

        // Opening the page and tapping refresh together may send only one search request.
        Assert.Equal(1, world.Server.Count(PROTOCOL.SEARCH_DUEL_TARGET_REQ));
        Assert.Equal("Cooldown 5s", ScreenWorld.Label(page, "Button_Refresh/Text"));
        // 42 frames of 0.1 s make 4.2 s; the 0.8 s left is rounded up to 1, so the button is still
        // off.
        world.Host.RunFrames(42, 0.1f);
        Assert.Equal("Cooldown 1s", ScreenWorld.Label(page, "Button_Refresh/Text"));
        Assert.False(refresh.Interactable);
        // Nine more frames bring the total to 5.1 s, just past the wait, with a margin for float
        // rounding.
        world.Host.RunFrames(9, 0.1f);
        Assert.Equal("Refresh", ScreenWorld.Label(page, "Button_Refresh/Text"));
        Assert.True(refresh.Interactable);
    }

    /// <summary>
    /// With no free duel nothing is sent and the player is told why; with two, the request goes
    /// out.
    /// </summary>
    [Theory]
    [InlineData(0, "No entries left.")]
    [InlineData(2, null)]
    public void AChallengeNeedsAFreeDuelAndTurnsEveryChallengeButtonOffUntilTheServerAnswers(int freeDuels, string? toast)
    {
        using var world = new ScreenWorld(Duelist(freeDuels));
        var page = world.Open(UIContentsDuel.Key).GetComponent<UIContentsDuel>()!;
        Offer(world, Target(28, "Kim"), Target(29, "Lee"));

        // Both calls come before any frame runs, so the second must be stopped by the duel in
        // progress and not by an answer.
        page.challenge(1);
        page.challenge(0);
        world.Host.RunFrames(1);

        if (toast is not null)
        {
            Assert.Contains(toast, world.Toasts());
            Assert.Equal(0, world.Server.Count(PROTOCOL.REQUEST_DUEL_REQ));
            return;
        }
        // The number 1029 belongs to the opponent of rank 29 in row 1, which shows that the first
        // call won.
        Assert.Equal(1029, world.Server.LastRequest<RequestDuelReqPacket>(PROTOCOL.REQUEST_DUEL_REQ).TargetUserNo);
        Assert.Equal(1, world.Server.Count(PROTOCOL.REQUEST_DUEL_REQ));
        Assert.False(Challenge(page.GameObject, 0).Interactable || Challenge(page.GameObject, 1).Interactable);
        // Sending the request does not spend the free duel; both are still there while the answer
        // is awaited.
        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)!.Value);
    }

    // Only a refusal of the duel (or a connection error) lets the player challenge again; another request's failure does not.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusalFreesTheChallengeAndAnUnrelatedFailureKeepsIt(bool stillInProgress)
    {
        using var world = new ScreenWorld(Duelist());
        var page = world.Open(UIContentsDuel.Key).GetComponent<UIContentsDuel>()!;
        Offer(world, Target(28, "Kim"));
        page.challenge(0);

        // The true case pushes a chat failure, which must leave the duel in progress; the false
        // case pushes the refusal of the duel itself.
        world.Server.Push(stillInProgress
            ? ScriptedServer.Message(PROTOCOL.CHAT_FAIL, new ChatFailResPacket { Result = PACKET_RESULT.CHAT_CHANNEL_MAX })
            : ScriptedServer.Message(PROTOCOL.REQUEST_DUEL_FAIL, new RequestDuelFailResPacket { Result = PACKET_RESULT.REQUEST_DUEL_FAIL_LOWER_RANK }));
        world.Host.RunFrames(2);

        Assert.Equal(stillInProgress, page.DuelInProgress);
        Assert.Equal(!stillInProgress, Challenge(page.GameObject, 0).Interactable);
    }

    [Fact]
    public void AnAcceptanceThatStartsNoDuelAndTheReturnToTheHuntAfterADuelBothFreeTheChallenge()
    {
        using var world = new ScreenWorld(Duelist());
        var page = world.Open(UIContentsDuel.Key).GetComponent<UIContentsDuel>()!;
        Offer(world, Target(28, "Kim"));

        // the battle did not pay the free duel, so no duel follows the acceptance
        page.challenge(0);
        world.Server.Push(ScriptedServer.Message(PROTOCOL.REQUEST_DUEL_RES, new RequestDuelSuccessResPacket { TargetPropertyStorage = new PropertyStorage(true) }));
        world.Host.RunFrames(3);
        Assert.False(page.DuelInProgress);
        Assert.True(Challenge(page.GameObject, 0).Interactable);

        page.challenge(0);
        // The start of the duel must not free the challenge; only the change back to the hunt
        // does.
        BattleEvents.RaiseBattleChanged(BattleContentsType.DUEL);
        Assert.True(page.DuelInProgress);
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        Assert.False(page.DuelInProgress);
    }

    [Fact]
    public void TheDuelRankingRewardsAreBandedAndTheClaimStaysOffUntilTheAnswer()
    {
        // The second ranking property replaces the one from Duelist. Rank 30 and RewardRank 4
        // differ on purpose: the popup must show 4, the place the reward is for.
        using var world = new ScreenWorld(Duelist().With(s => s.SetRankingProperty(new RankingProperty { UserNo = s.UserProp!.UserNo, Rank = 30, RewardRank = 4 })));
        GameObject popup = world.Open(DuelRankingReward.Key);
        world.Host.RunFrames(1);
        Transform list = popup.Transform.Find("Panel/List")!;
        Button claim = popup.GetComponent<DuelRankingReward>()!.GetRewardButton!;

        // The first four ranks have a row each; from 5 on, one row stands for a range.
        Assert.Equal(["Rank 1", "Rank 2", "Rank 3", "Rank 4", "Rank 5-10", "Rank 11-50", "Rank 51-100", "Rank 101-500", "Rank 501-1000"],
            Enumerable.Range(0, list.ChildCount).Select(i => list.GetChild(i).Find("Text_Rank")!.GameObject.GetComponent<TextLabel>()!.Text));
        Assert.Equal(["4", "(1/1)"], new[] { "Panel/Mine/MyRank", "Panel/Mine/RemainedQuota" }.Select(p => ScreenWorld.Label(popup, p)));
        Assert.True(claim.Interactable);

        // The answer is set up before the claim, so the request is met by it once frames run.
        world.Server.Answer(PROTOCOL.GET_DUEL_RANKING_REWARD_REQ, PROTOCOL.GET_DUEL_RANKING_REWARD_RES,
            new GetDuelRankingRewardSuccessResPacket { Reward = new RewardData { ItemType = ItemType.DIAMOND, Value = 1000 } });
        long diamonds = world.Storage.UserProp!.Diamond;
        claim.OnClick.Invoke();
        // The second press comes before the answer and must not send a second request, as the
        // count below checks.
        claim.OnClick.Invoke();
        // Checked before any frame runs: the button goes off with the press itself, not with the
        // answer.
        Assert.False(claim.Interactable);
        world.Host.RunFrames(3);

        Assert.Equal(1, world.Server.Count(PROTOCOL.GET_DUEL_RANKING_REWARD_REQ));
        Assert.Equal(diamonds + 1000, world.Storage.UserProp!.Diamond);
        Assert.Equal(1, world.Storage.GetRankingProperty().GetReward);
        // After the answer the claim stays off, because the one daily reward is used up.
        Assert.False(claim.Interactable);
        Assert.Equal("(0/1)", ScreenWorld.Label(popup, "Panel/Mine/RemainedQuota"));
    }

    [Fact]
    public void WithoutAPlaceTheRewardRankIsUnrankedAndTheClaimOff()
    {
        // The player has a current rank of 30 but no RewardRank, so "Unranked" shows that the
        // popup does not fall back on the current rank.
        using var world = new ScreenWorld(Duelist());
        GameObject popup = world.Open(DuelRankingReward.Key);
        world.Host.RunFrames(1);

        Assert.Equal("Unranked", ScreenWorld.Label(popup, "Panel/Mine/MyRank"));
        Assert.False(popup.GetComponent<DuelRankingReward>()!.GetRewardButton!.Interactable);
    }

    [Fact]
    public void TheWinPanelShowsTheRanksAndDiamondsAndItsOkOnlyReturnsToTheHunt()
    {
        using var world = new ScreenWorld(Duelist());
        GameObject panel = world.Open(DuelWinningReward.Key);
        world.Battle.CurrentType = BattleContentsType.DUEL;
        // The panel only reports the win: the diamonds must be the same after OK as before
        // SetData, so paying them here would fail the last assert.
        long diamonds = world.Storage.UserProp!.Diamond;
        // The arguments are the old rank, the new rank and the diamonds, as the label "Rank 30 ->
        // Rank 28" confirms.
        panel.GetComponent<DuelWinningReward>()!.SetData(30, 28, 1500);
        world.Host.RunFrames(1);

        Assert.Equal(["Rank 30 -> Rank 28", "1,500 diamonds"], new[] { "Panel/RankChangedInfo", "Panel/RewardValue" }.Select(p => ScreenWorld.Label(panel, p)));
        world.Host.ClickAt(ScreenWorld.Node(panel, ResultPanelLayout.OkPath));
        Assert.Equal([0f], world.Battle.Hunts);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(diamonds, world.Storage.UserProp!.Diamond);
    }

    [Fact]
    public void EachOpponentRowShowsNoMarkAndThePlayersOwnLineShowsThePlayersBadge()
    {
        using var world = new ScreenWorld(Duelist());
        GameObject page = world.Open(UIContentsDuel.Key);
        Offer(world, Target(28, "Kim"));

        // An opponent's row must not have a mark node at all, so a hidden or empty one would fail
        // too.
        Assert.Null(page.Transform.Find(DuelLayout.RowPath(0) + "/Mark"));
        // Duelist gives the player no promotion, so the badge expected on the player's own line is
        // the one for no rank.
        Assert.Equal(Game.UI.Kit.RankIcons.NoRankBadge, ScreenWorld.Node(page, "MyInfo/Mark").GameObject.GetComponent<Image>()!.Sprite?.Name);
    }
}
