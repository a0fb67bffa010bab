/*
 * Tests the event dungeon popup: its reward chances, the cost of an entry, the refusals and the
 * live item count. The Open helper links the player's boss challenge to the test world's battle,
 * opens the popup and lets a frame pass; tests then call enterDungeon directly or read labels. An
 * entry costs one quota and five lanterns, and the requested battle shows up in
 * world.Battle.Challenges. One test goes through the world display's button instead, using a
 * WorldRig.
 */
using Engine.Core;
using Game.Battle;
using Game.PlayerModel;
using Game.UI.Contents;
using GameStruct;

namespace Game.Tests.Screens.Contents;

/// <summary>The event dungeon popup: the reward table with its chances, one entry per opening and the event item's stock.</summary>
[Collection(ScreenCollection.Name)]
public sealed class EventDungeonPopupTests
{
    /// <summary>
    /// GROCERY item id of the entry price; one entry takes five of them.
    /// </summary>
    private const int EventLantern = 15;
    private const int FirstWave = 150001;

    private static EventDungeonPopup Open(ScreenWorld world)
    {
        // This link is static, so it must be pointed at the current test's battle before the popup
        // is used; otherwise an entry could reach the battle of an earlier test.
        PlayerBattleLinks.ChallengeBoss = world.Battle.ChallengeBoss;
        var popup = world.Open(EventDungeonPopup.Key).GetComponent<EventDungeonPopup>()!;
        popup.Show();
        world.Host.RunFrames(1);
        return popup;
    }

    /// <summary>
    /// The chance is divided by 100 and printed with one decimal: 1250 gives 12.5%, while 1 is
    /// 0.01% and is shown as 0.0%, so a tiny chance is not shown as impossible by mistake of the
    /// table but by rounding.
    /// </summary>
    [Theory]
    [InlineData(1250, "12.5%")]
    [InlineData(10000, "100.0%")]
    [InlineData(1, "0.0%")]
    public void AChanceOutOfTenThousandShowsAsAPercentWithOneDecimal(int prob, string shown) =>
        Assert.Equal(shown, EventDungeonPopup.ChanceText(prob));

    [Fact]
    public void TheBoxsTwoRewardsFillTwoSlotsAndTheOthersAreHidden()
    {
        using var world = new ScreenWorld(new PlayerState().Quota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1, 2));
        EventDungeonPopup popup = Open(world);

        // The popup has four fixed slots. Slots without a reward are switched off, not left blank.
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(k => ScreenWorld.Node(popup.GameObject, $"Panel/Reward_{k}").GameObject.ActiveSelf));
        Assert.Equal(["5", "60.0%", "3", "40.0%"], new[] { "Reward_0/Value", "Reward_0/Prob", "Reward_1/Value", "Reward_1/Prob" }.Select(p => ScreenWorld.Label(popup.GameObject, "Panel/" + p)));
        Assert.Equal("Entries left: 2/3", ScreenWorld.Label(popup.GameObject, "Panel/LeftQuota"));
        Assert.Equal("5", ScreenWorld.Label(popup.GameObject, "Panel/Price/Text"));
    }

    [Fact]
    public void TwoQuickPressesEnterOnceAndTheBattleStartingClosesThePopup()
    {
        using var world = new ScreenWorld(new PlayerState().Quota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1, 2).Item(ItemType.GROCERY, EventLantern, 12));
        EventDungeonPopup popup = Open(world);

        popup.enterDungeon();
        // Restores the hunt so the battle type can't refuse the second press. One entry and 12 - 5
        // = 7 lanterns remain, enough to pay again, so only the popup's guard keeps the challenges
        // at one.
        world.Battle.CurrentType = BattleContentsType.HUNTING_NORMAL;
        popup.enterDungeon();

        Assert.Equal([(BattleContentsType.EVENT_DUNGEON, FirstWave)], world.Battle.Challenges);
        Assert.Equal(1, world.Storage.GetContentQuota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1)!.Value);
        Assert.Equal(7, world.Player.GetItemCount(EventLantern));
        Assert.Equal("Entries left: 1/3", ScreenWorld.Label(popup.GameObject, "Panel/LeftQuota"));
        Game.Battle.Battle.RaiseBattleChanged(BattleContentsType.EVENT_DUNGEON);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void OutsideTheNormalHuntOrWithoutLanternsTheEntryIsRefusedAndNothingIsTaken()
    {
        using var world = new ScreenWorld(new PlayerState().Quota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1, 2).Item(ItemType.GROCERY, EventLantern, 4));
        EventDungeonPopup popup = Open(world);

        // The first call is made during another battle. The second runs in the normal hunt with
        // quota left, and is refused because 4 lanterns are one short of the price of 5.
        world.Battle.CurrentType = BattleContentsType.DUNGEON;
        popup.enterDungeon();
        world.Battle.CurrentType = BattleContentsType.HUNTING_NORMAL;
        popup.enterDungeon();
        world.Host.RunFrames(2);

        Assert.Empty(world.Battle.Challenges);
        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1)!.Value);
        Assert.Equal(4, world.Player.GetItemCount(EventLantern));
        // A refusal must leave this flag down, or the player could not enter from the same opening
        // after meeting the conditions.
        Assert.False(popup.ChallengeInProgress);
        Assert.NotEmpty(world.Toasts());
    }

    [Fact]
    public void TheWorldDisplaysEventDungeonButtonOpensThePopup()
    {
        using var rig = new Main.WorldRig();

        rig.Display.btnEventDungeon!.OnClick.Invoke();
        rig.Frames(1);

        Assert.True(Main.WorldRig.Shown(GameObject.Find(EventDungeonPopup.Key)));
        // The popup still opens with no entries left; the limit applies to entering, not to
        // looking.
        Assert.Equal("Entries left: 0/3", ScreenWorld.Label(GameObject.Find(EventDungeonPopup.Key)!, "Panel/LeftQuota"));
    }

    [Fact]
    public void TheStockFollowsTheEventItemWithinAFrame()
    {
        using var world = new ScreenWorld(new PlayerState().Item(ItemType.GROCERY, EventLantern, 1200));
        EventDungeonPopup popup = Open(world);
        Assert.Equal("1,200", ScreenWorld.Label(popup.GameObject, "Panel/EventItem/Count"));

        // The 34 is added to the stock, not set: 1200 + 34 = 1234. The popup isn't shown again, so
        // the new label must come from its own update during the next frame.
        world.Storage.UpdateItem(ItemType.GROCERY, EventLantern, 34, false);
        world.Host.RunFrames(1);

        Assert.Equal("1,234", ScreenWorld.Label(popup.GameObject, "Panel/EventItem/Count"));
    }
}
