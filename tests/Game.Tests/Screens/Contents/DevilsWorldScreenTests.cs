/*
 * Checks the devils world screens from the locked page through the detail popup to the result
 * panel. Tests describe the player with the Entries and Fought builders, hand that state to a
 * ScreenWorld, and open screens by key; Detail does this for the popup. Effects are read from
 * labels and node states, and from the world's recorders of challenges, hunts, audit lines and
 * toasts. Rows and Show take an index from 0 while devil ids start at 1, so index 2 means devil 3.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.Tests.Screens.Collection;
using Game.UI.Contents;
using GameStruct;

namespace Game.Tests.Screens.Contents;

/// <summary>The devils world page, its detail popup with the tier ladder, the challenge reward list and the result panel.</summary>
[Collection(ScreenCollection.Name)]
public sealed class DevilsWorldScreenTests
{
    /// <summary>
    /// The boss id that an entry to devil 1 must pass to the battle.
    /// </summary>
    private const int Devil1Boss = 160001;

    /// <summary>
    /// Free entries are kept per devil, with the devil's id as the quota's data id, so a test about
    /// another devil must pass its id to give that one entries.
    /// </summary>
    private static PlayerState Entries(int promotion, int devilId = 1, int left = 2) =>
        new PlayerState().Promotion(promotion).Quota(ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, devilId, left);

    /// <summary>
    /// Adds a damage record for one devil; a state that skips this has none, which is the case the
    /// zero damage test relies on.
    /// </summary>
    private static PlayerState Fought(PlayerState state, int devilId, double last, double best) =>
        state.With(s => s.AddDevilChallenge(new DevilChallengeProperty { UserNo = s.UserProp!.UserNo, DataId = devilId, CurrentDamage = last, MaxDamage = best }));

    /// <summary>
    /// Show must follow the opening, since it chooses the devil; the frame after it lets the popup
    /// settle before labels are read or buttons clicked.
    /// </summary>
    private static DevilsWorldDetailPopup Detail(ScreenWorld world, int index)
    {
        var detail = world.Open(DevilsWorldDetailPopup.Key).GetComponent<DevilsWorldDetailPopup>()!;
        detail.Show(index);
        world.Host.RunFrames(1);
        return detail;
    }

    /// <summary>
    /// Rank 23 leaves the page and its three rows covered, while 27 opens the page and the first
    /// two rows but not the third.
    /// </summary>
    [Theory]
    [InlineData(23, true, new[] { true, true, true })]
    [InlineData(27, false, new[] { false, false, true })]
    public void ThePageAndEachRowAreCoveredUntilTheirPromotionTwoRowsToALine(int promotion, bool pageLocked, bool[] rowsLocked)
    {
        using var world = new ScreenWorld(Entries(promotion));
        GameObject page = world.Open(UIContentsDevilsWorld.Key);
        Transform content = page.Transform.Find("Scroll View/Viewport/Content")!;

        Assert.Equal(pageLocked, page.Transform.Find("Locked")!.GameObject.ActiveSelf);
        Assert.Equal(rowsLocked, Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).Find("Locked")!.GameObject.ActiveSelf));
        // Three rows at two to a line need two lines, the second half empty, so the height is
        // twice a row plus its gap.
        Assert.Equal((UIContentsDevilsWorld.RowHeight + UIContentsDevilsWorld.LineGap) * 2, ((RectTransform)content).SizeDelta.Y);
        Assert.Equal(["Devil of Greed", "Entries left: 2/2"], new[] { "Title/Text", "LeftQuota" }.Select(p => content.GetChild(0).Find(p)!.GameObject.GetComponent<TextLabel>()!.Text));
        if (rowsLocked[2]) Assert.StartsWith("Opens at the rank ", content.GetChild(2).Find("Locked/Text")!.GameObject.GetComponent<TextLabel>()!.Text, StringComparison.Ordinal);

        // The click event is invoked directly, so the cover over the row at rank 23 does not get
        // in the way; row index 1 must open devil 2.
        content.GetChild(1).Find("Button_Challenge")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(2, GameObject.Find(DevilsWorldDetailPopup.Key)!.GetComponent<DevilsWorldDetailPopup>()!.DevilId);
    }

    [Fact]
    public void EveryDevilRowAndTheDetailShowTheDevilsPicture()
    {
        using var world = new ScreenWorld(Entries(27));
        ResourceManager.Instance!.Load<SpriteAtlas>(UIContentsDevilsWorld.Atlas);
        // The atlas has to be loaded before the page is opened, because the pictures are checked
        // right after opening with no further wait.
        world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(UIContentsDevilsWorld.Atlas) is not null, 60);
        Transform content = world.Open(UIContentsDevilsWorld.Key).Transform.Find("Scroll View/Viewport/Content")!;

        for (int i = 0; i < content.ChildCount; i++)
            Assert.True(content.GetChild(i).Find("BossImg")!.GameObject.GetComponent<Image>()!.Sprite is not null, $"devil row {i} has no picture");
        Assert.NotNull(ScreenWorld.Node(Detail(world, 2).GameObject, "Panel/BossImg").GameObject.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void WithoutARecordBothDamagesAreZeroAndEveryTierIsGrey()
    {
        using var world = new ScreenWorld(Entries(24));
        DevilsWorldDetailPopup detail = Detail(world, 0);
        Transform tiers = detail.Transform.Find("Panel/Tiers")!;

        Assert.Equal(["Last damage: 0", "Best damage: 0", "Entries left: 2/2"],
            new[] { "Panel/CurrentDamage", "Panel/MaxDamage", "Panel/LeftQuota" }.Select(p => ScreenWorld.Label(detail.GameObject, p)));
        Assert.Equal(10, tiers.ChildCount);
        // With no record the best damage counts as zero, which must reach none of the ten tiers.
        Assert.All(Enumerable.Range(0, tiers.ChildCount), i =>
            Assert.Equal(DevilsWorldDetailPopup.UnreachedColour, tiers.GetChild(i).Find("OptionName")!.GameObject.GetComponent<TextLabel>()!.Color));
    }

    [Fact]
    public void TheTiersUpToTheBestDamageIncludedAreReached()
    {
        // The best damage equals the threshold of the tier at index 1, so that tier proves the
        // bound is inclusive and index 2 proves it stops there. The last damage differs from the
        // best, so swapped labels would show.
        using var world = new ScreenWorld(Fought(Entries(24), 1, 12_000_000, 30_000_000));
        DevilsWorldDetailPopup detail = Detail(world, 0);
        Transform tiers = detail.Transform.Find("Panel/Tiers")!;

        TextLabel Name(int k) => tiers.GetChild(k).Find("OptionName")!.GameObject.GetComponent<TextLabel>()!;
        Assert.Equal([DevilsWorldDetailPopup.ReachedColour, DevilsWorldDetailPopup.ReachedColour, DevilsWorldDetailPopup.UnreachedColour], new[] { 0, 1, 2 }.Select(k => Name(k).Color));
        Assert.Equal("Damage Amplifier 3 +4%", Name(1).Text);
        Assert.Equal(30_000_000d.ToDamageString(), tiers.GetChild(1).Find("Damage")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.Equal("Best damage: " + 30_000_000d.ToDamageString(), ScreenWorld.Label(detail.GameObject, "Panel/MaxDamage"));
        Assert.Equal("Last damage: " + 12_000_000d.ToDamageString(), ScreenWorld.Label(detail.GameObject, "Panel/CurrentDamage"));
    }

    [Fact]
    public void AnEntryFightsTheDevilsBossOnceAndTheBattleBeingSetUpClosesThePopup()
    {
        using var world = new ScreenWorld(Entries(24));
        DevilsWorldDetailPopup detail = Detail(world, 0);

        world.Host.ClickAt(ScreenWorld.Node(detail.GameObject, "Panel/Button_Enter"));
        // The battle type is put back to the hunt so that the type left by the first entry cannot
        // be what stops the second call.
        world.Battle.CurrentType = BattleContentsType.HUNTING_NORMAL;
        detail.enterDevilsWorld();

        // Comparing the whole list also proves that the second call added no challenge.
        Assert.Equal([(BattleContentsType.DEVILS_WORLD, Devil1Boss)], world.Battle.Challenges);
        // Two entries less the one used leave the 1 after "cur:"; Single also fails if the second
        // call wrote another line.
        Assert.Equal(new ClientLogLine("UQ, DVE, cur:1, id:1", 19, (long)ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, 1, 1), world.Audit.Lines.Single());
        Assert.Contains(NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED, world.Dots.Refreshed);
        // The popup closes on the battle change event, which the test raises itself.
        Game.Battle.Battle.RaiseBattleChanged(BattleContentsType.DEVILS_WORLD);
        Assert.False(detail.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADevilAboveThePromotionIsRefusedWhateverReachesItsButton()
    {
        // Devil 3 is given two entries, so the refusal can only come from the rank and not from an
        // empty quota.
        using var world = new ScreenWorld(Entries(24, devilId: 3));
        DevilsWorldDetailPopup detail = Detail(world, 2);

        // Calling the method directly skips the button, so the rank check has to sit in the method
        // itself.
        detail.enterDevilsWorld();
        world.Host.RunFrames(2);

        Assert.Empty(world.Battle.Challenges);
        // A refused entry must cost nothing: both entries are still there.
        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, 3)!.Value);
        Assert.Contains(world.Toasts(), t => t.StartsWith("Opens at the rank ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRewardListShowsTheShownDevilsThresholdsAndRewards()
    {
        using var world = new ScreenWorld(Entries(27, devilId: 2));
        DevilsWorldDetailPopup detail = Detail(world, 1);

        detail.showChallengeReward();
        world.Host.RunFrames(1);

        var list = GameObject.Find(DevilChallengeReward.Key)!.GetComponent<DevilChallengeReward>()!;
        List<DevilChallengeRewardData> rewards = world.Tables.GetDevilChallengeRewards(2)!;
        Transform rows = list.Transform.Find("Panel/List")!;
        Assert.Equal(2, list.DataId);
        // Only active rows are counted, so spare row objects may exist as long as they are hidden.
        Assert.Equal(rewards.Count, Enumerable.Range(0, rows.ChildCount).Count(i => rows.GetChild(i).GameObject.ActiveSelf));
        Assert.Equal([rewards[0].Damage.ToDamageString(), rewards[0].Reward.Value.ToMoneyString()],
            new[] { "Text_Damage", "Text_Reward" }.Select(p => rows.GetChild(0).Find(p)!.GameObject.GetComponent<TextLabel>()!.Text));
    }

    /// <summary>
    /// The second case passes no reward at all: the panel must then show "0" and hide the icon.
    /// </summary>
    [Theory]
    [InlineData(true, "40")]
    [InlineData(false, "0")]
    public void TheResultPanelShowsTheDamageAndTheRewardOrZeroAndOkOnlyReturnsToTheHunt(bool rewarded, string shown)
    {
        using var world = new ScreenWorld();
        GameObject panel = world.Open(DevilsWorldReward.Key);
        world.Battle.CurrentType = BattleContentsType.DEVILS_WORLD;
        // Taken before the panel is filled, to show at the end that neither the panel nor its OK
        // button pays the reward; it only displays it.
        long diamonds = world.Storage.UserProp!.Diamond;

        panel.GetComponent<DevilsWorldReward>()!.SetData(35_000_000, rewarded ? new RewardData { ItemType = ItemType.DIAMOND, Value = 40 } : null);
        world.Host.RunFrames(1);

        Assert.Equal(35_000_000d.ToDamageString(), ScreenWorld.Label(panel, "Panel/TotalDamage"));
        Assert.Equal(shown, ScreenWorld.Label(panel, "Panel/RewardValue"));
        Assert.Equal(rewarded, panel.Transform.Find("Panel/RewardIcon")!.GameObject.ActiveSelf);
        world.Host.ClickAt(ScreenWorld.Node(panel, "Panel/Button_OK"));
        // OK must ask for the hunt exactly once, with an argument of 0.
        Assert.Equal([0f], world.Battle.Hunts);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(diamonds, world.Storage.UserProp!.Diamond);
    }
}
