/*
 * Tests the dungeon page, its detail popup, its sweep popup and its result panel by driving them
 * headlessly and reading labels, storage and recorded battle calls. A test builds a PlayerState,
 * hands it to a ScreenWorld, opens a screen through the Detail or Sweep helper or by its key, then
 * clicks nodes or calls the popup's methods. Starting a battle is observed through world.Battle,
 * whose Challenges and Hunts lists hold what the screens asked for and whose CurrentType a test
 * sets to choose the running battle. PlayerState must be complete before the world is made, while
 * stored toggles must be set before the popup is shown.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.Records;
using Game.Tests.Screens.Collection;
using Game.UI.Contents;
using GameStruct;

namespace Game.Tests.Screens.Contents;

/// <summary>The dungeon page, its detail and sweep popups and its result panel, over the built-in dungeons.</summary>
[Collection(ScreenCollection.Name)]
public sealed class DungeonScreenTests
{
    /// <summary>
    /// Data id of the GROCERY item that a sweep spends once the free entries are used up or
    /// switched off.
    /// </summary>
    private const int GoldenKey = 13;
    /// <summary>
    /// Battle id of the first stage of dungeon 1; stage n has the id Dungeon1Battle + n - 1, so
    /// stage 6 is 140006.
    /// </summary>
    private const int Dungeon1Battle = 140001;
    private const int Dungeon2Battle = 140101;

    /// <summary>
    /// Promotion 8 uncovers the first two dungeons and leaves the other two covered, which the page
    /// test relies on. Only the given dungeon gets a stored free-entry quota.
    /// </summary>
    private static PlayerState Entries(int dungeonId, int left) =>
        new PlayerState().Promotion(8).Quota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, dungeonId, left);

    /// <summary>
    /// Adds the clear record under the state's own user number, so it belongs to the same player as
    /// the other properties.
    /// </summary>
    private static PlayerState Cleared(PlayerState state, int dungeonId, short stage) =>
        state.With(s => s.AddDungeon(new DungeonProperty { UserNo = s.UserProp!.UserNo, DataId = dungeonId, ClearStage = stage }));

    /// <summary>
    /// Takes the zero-based row index, not the dungeon id: index 0 shows dungeon 1 and index 1
    /// shows dungeon 2. One frame is run after Show before a test reads or clicks the popup.
    /// </summary>
    private static DungeonDetailPopup Detail(ScreenWorld world, int index)
    {
        GameObject popup = world.Open(DungeonDetailPopup.Key);
        var detail = popup.GetComponent<DungeonDetailPopup>()!;
        detail.Show(index);
        world.Host.RunFrames(1);
        return detail;
    }

    [Fact]
    public void ThePageListsEveryDungeonWithItsEntriesAndCoversThoseAboveThePromotionAndTheirCount()
    {
        using var world = new ScreenWorld(Entries(1, 1));
        GameObject page = world.Open(UIContentsDungeon.Key);

        // The row count is compared with the loaded table, so adding a dungeon doesn't break this
        // line; the four-element masks below do depend on there being four.
        Assert.Equal(world.Tables.GetDungeonDatas().Count, page.Transform.Find("List")!.ChildCount);
        Assert.Equal("Bull King's Lair", ScreenWorld.Label(page, "List/Row/Title/Text"));
        Assert.Equal("Entries left: 1/2", ScreenWorld.Label(page, "List/Row/LeftQuota"));
        Transform[] rows = [.. Enumerable.Range(0, page.Transform.Find("List")!.ChildCount).Select(i => page.Transform.Find("List")!.GetChild(i))];
        Assert.Equal([false, false, true, true], rows.Select(r => r.Find("Mask")!.GameObject.ActiveSelf));
        // a covered dungeon has no entries to offer yet, so its count is not shown under the cover
        Assert.Equal([true, true, false, false], rows.Select(r => r.Find("LeftQuota")!.GameObject.ActiveSelf));
        Assert.False(rows[2].Find("Button_Challenge")!.GameObject.GetComponent<Button>()!.Interactable);
        Assert.StartsWith("Opens at ", rows[2].Find("Mask/Text")!.GameObject.GetComponent<TextLabel>()!.Text, StringComparison.Ordinal);

        // Row index 1 must open dungeon 2, which proves that the row passes on its own dungeon and
        // not just the first one.
        world.Host.ClickAt((RectTransform)rows[1].Find("Button_Challenge")!);
        var detail = GameObject.Find(DungeonDetailPopup.Key)!.GetComponent<DungeonDetailPopup>()!;
        Assert.Equal(2, detail.DungeonId);
    }

    [Fact]
    public void EveryDungeonRowAndTheDetailShowTheDungeonsPicture()
    {
        using var world = new ScreenWorld(Entries(1, 1));
        ResourceManager.Instance!.Load<SpriteAtlas>(UIContentsDungeon.Atlas);
        // Load doesn't hand back the atlas here, so frames are run until the resource manager
        // holds it. Opening the page earlier could leave the icons without a sprite.
        world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(UIContentsDungeon.Atlas) is not null, 60);
        Transform list = world.Open(UIContentsDungeon.Key).Transform.Find("List")!;

        for (int i = 0; i < list.ChildCount; i++)
            Assert.True(list.GetChild(i).Find("Icon")!.GameObject.GetComponent<Image>()!.Sprite is not null, $"dungeon row {i} has no picture");
        // Index 3 is a dungeon still covered at promotion 8, and its detail must have a picture
        // all the same.
        Assert.NotNull(ScreenWorld.Node(Detail(world, 3).GameObject, "Panel/BossFrame").GameObject.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// The reward is 50,000 for stage 1 plus 10,000 for each stage after it: stage 5 gives 50,000 +
    /// 4 × 10,000 = 90,000 and stage 20 gives 240,000. With nothing cleared, the stage 1 reward is
    /// shown. Entering picks the stage after the record, so 5 cleared leads to base + 5, which is
    /// stage 6; with 20 cleared the battle stays at base + 19, stage 20.
    /// </summary>
    [Theory]
    [InlineData(0, 50_000, Dungeon1Battle)]
    [InlineData(1, 50_000, Dungeon1Battle + 1)]
    [InlineData(5, 90_000, Dungeon1Battle + 5)]
    [InlineData(20, 240_000, Dungeon1Battle + 19)]
    public void TheDetailShowsTheRecordAndOneRunsRewardAndEntersTheFirstStageNotCleared(short cleared, long reward, int battle)
    {
        using var world = new ScreenWorld(Cleared(Entries(1, 2), 1, cleared));
        DungeonDetailPopup detail = Detail(world, 0);

        Assert.Equal($"Best record: stage {cleared}", ScreenWorld.Label(detail.GameObject, "Panel/TopRecord"));
        Assert.Equal($"Stage {cleared} clear reward", ScreenWorld.Label(detail.GameObject, "Panel/RewardStageTitle"));
        Assert.Equal("x" + reward.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(detail.GameObject, "Panel/Reward/Count"));
        Assert.Equal("Entries left: 2/2", ScreenWorld.Label(detail.GameObject, "Panel/LeftQuota"));

        world.Host.ClickAt(ScreenWorld.Node(detail.GameObject, "Panel/Button_Enter"));

        Assert.Equal([(BattleContentsType.DUNGEON, battle)], world.Battle.Challenges);
        // The entry writes a single audit line, and its cur:1 is the quota after payment, 2 - 1,
        // not before.
        Assert.Equal(new ClientLogLine("UQ, DGE, cur:1, id:1", 19, (long)ContentQuotaType.DUNGEON_FREE_ENTRANCE, 1, 1), world.Audit.Lines.Single());
    }

    // An entry is refused while one runs from this opening, outside the normal hunt and without a free entry; only the first case enters.
    [Theory]
    [InlineData(BattleContentsType.HUNTING_NORMAL, 2, 1, null)]
    [InlineData(BattleContentsType.HUNTING_BOSS, 2, 0, "Not available during a boss challenge.")]
    [InlineData(BattleContentsType.HUNTING_NORMAL, 0, 0, "No entries left.")]
    public void EnteringTwiceFromOneOpeningPaysOnceAndRefusalsChangeNothing(BattleContentsType running, int left, int entries, string? toast)
    {
        using var world = new ScreenWorld(Entries(2, left));
        DungeonDetailPopup detail = Detail(world, 1);
        world.Battle.CurrentType = running;

        detail.enterDungeon();
        // Puts the battle type back to the case's value, so a change made by the first entry can't
        // be what refuses the second. In the first case one free entry is also left, so only the
        // popup's own once-per-opening guard can stop it.
        world.Battle.CurrentType = running;
        detail.enterDungeon();
        world.Host.RunFrames(2);

        Assert.Equal(entries, world.Battle.Challenges.Count);
        // Holds for refusals too: with entries at 0 the quota must equal what the player started
        // with.
        Assert.Equal(left - entries, world.Storage.GetContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2)!.Value);
        if (toast is not null) Assert.Contains(toast, world.Toasts());
        if (entries > 0) Assert.Equal((BattleContentsType.DUNGEON, Dungeon2Battle), world.Battle.Challenges[0]);
    }

    [Fact]
    public void TheDungeonBattleBeingSetUpClosesTheDetailAndANewShowingMayEnterAgain()
    {
        using var world = new ScreenWorld(Entries(1, 2));
        DungeonDetailPopup detail = Detail(world, 0);
        detail.enterDungeon();

        // The test raises the battle change itself, and the popup must react to it by closing.
        Game.Battle.Battle.RaiseBattleChanged(BattleContentsType.DUNGEON);
        Assert.False(detail.GameObject.ActiveSelf);

        // A new entry needs the normal hunt running and a fresh Show, which lifts the guard of the
        // earlier opening. The two free entries pay for both challenges.
        world.Battle.CurrentType = BattleContentsType.HUNTING_NORMAL;
        detail.GameObject.SetActive(true);
        detail.Show(0);
        detail.enterDungeon();
        Assert.Equal(2, world.Battle.Challenges.Count);
    }

    /// <summary>
    /// Takes the dungeon id, unlike Detail, which takes a row index.
    /// </summary>
    private static DungeonSweepPopup Sweep(ScreenWorld world, int dungeonId)
    {
        var sweep = world.Open(DungeonSweepPopup.Key).GetComponent<DungeonSweepPopup>()!;
        sweep.Show(dungeonId);
        return sweep;
    }

    [Fact]
    public void WithoutKeysAndTheToggleOffTheCountStaysOneAndTheSweepIsRefused()
    {
        using var world = new ScreenWorld(Entries(1, 2));
        // Stored before the popup opens, so that it starts with free entries excluded. With no
        // keys either, nothing is available to spend.
        world.StoredData.ReservedBoolValues[DungeonSweepPopup.ConsumeQuotaSlot] = false;
        DungeonSweepPopup sweep = Sweep(world, 1);
        double gold = world.Storage.UserProp!.Gold;

        // The +10 button would give 11, but the count is held to what can be spent and never drops
        // below one, so it stays at 1 even though zero runs are affordable. The refusal therefore
        // has to come from the confirm button.
        world.Host.ClickAt(ScreenWorld.Node(sweep.GameObject, "Panel/Count/Button_Right10"));
        Assert.Equal(1, sweep.TicketToConsume);
        world.Host.ClickAt(ScreenWorld.Node(sweep.GameObject, "Panel/Button_Confirm"));
        world.Host.RunFrames(2);

        Assert.Contains("Not enough items.", world.Toasts());
        Assert.Equal(gold, world.Storage.UserProp!.Gold);
        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 1)!.Value);
    }

    [Fact]
    public void TheCountIsBoundByKeysAndFreeEntriesWhileTheKeptToggleIsOn()
    {
        using var world = new ScreenWorld(Entries(1, 2).Item(ItemType.GROCERY, GoldenKey, 3));
        DungeonSweepPopup sweep = Sweep(world, 1);
        Toggle toggle = ScreenWorld.Node(sweep.GameObject, "Panel/Toggle_ConsumeQuota").GameObject.GetComponent<Toggle>()!;

        // Switching off and then on guarantees a real change to on, whatever state the toggle
        // opened in, so the stored value must have been written by the handler.
        toggle.IsOn = false;
        toggle.IsOn = true;
        world.Host.ClickAt(ScreenWorld.Node(sweep.GameObject, "Panel/Count/Button_Right10"));
        // Two free entries plus three keys bound the count at 5, and 1 + 10 is cut down to that.
        // The reward label follows: 5 × 50,000 = 250,000.
        Assert.Equal(5, sweep.TicketToConsume);
        Assert.Equal("x250,000", ScreenWorld.Label(sweep.GameObject, "Panel/Reward/Count"));
        Assert.True(world.StoredData.ReservedBoolValues[DungeonSweepPopup.ConsumeQuotaSlot]);
        // Read after the earlier switches, so the next check counts the single save caused by
        // switching off.
        int saves = world.Saves;

        toggle.IsOn = false;
        // Excluding the free entries lowers the bound to the three keys, and the count already
        // chosen must be cut from 5 to 3 at once.
        Assert.Equal(3, sweep.TicketToConsume);
        Assert.False(world.StoredData.ReservedBoolValues[DungeonSweepPopup.ConsumeQuotaSlot]);
        Assert.Equal(saves + 1, world.Saves);
        // 3 - 10 would be negative; the count stops at 1.
        world.Host.ClickAt(ScreenWorld.Node(sweep.GameObject, "Panel/Count/Button_Left10"));
        Assert.Equal(1, sweep.TicketToConsume);
    }

    [Fact]
    public void ASweepUsesTheFreeEntriesFirstThenKeysGrantsTheRewardAndStartsAgainAtOne()
    {
        using var world = new ScreenWorld(Entries(1, 2).Item(ItemType.GROCERY, GoldenKey, 3));
        world.StoredData.ReservedBoolValues[DungeonSweepPopup.ConsumeQuotaSlot] = true;
        DungeonSweepPopup sweep = Sweep(world, 1);
        double gold = world.Storage.UserProp!.Gold;

        // Raises the count from 1 to 3. The sweep then takes both free entries and one key,
        // leaving 3 - 1 = 2 keys, and pays 3 × 50,000 gold.
        sweep.rightStage(2);
        sweep.sweepDungeon();

        Assert.Equal(0, world.Storage.GetContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 1)!.Value);
        Assert.Equal(2, world.Storage.GetItem(ItemType.GROCERY, GoldenKey)!.Count);
        Assert.Equal(gold + 3 * 50_000, world.Storage.UserProp!.Gold);
        Assert.Equal(1, sweep.TicketToConsume);
        Assert.Equal("2", ScreenWorld.Label(sweep.GameObject, "Panel/Keys/RemainedTicketCount"));
    }

    [Fact]
    public void TheResultPanelShowsTheStageAndRewardAndItsOkOnlyReturnsToTheHunt()
    {
        using var world = new ScreenWorld();
        GameObject panel = world.Open(DungeonReward.Key);
        world.Battle.CurrentType = BattleContentsType.DUNGEON;
        double gold = world.Storage.UserProp!.Gold;

        // SetData only fills the labels. The gold compared at the end must be unchanged, since a
        // grant from this panel would pay the reward on top of whatever the battle gave.
        panel.GetComponent<DungeonReward>()!.SetData(7, new RewardData { ItemType = ItemType.GOLD, Value = 110_000 });
        world.Host.RunFrames(1);
        Assert.Equal(["Clear reward", "Best stage cleared", "7", "Challenge reward", "110,000", "OK"],
            new[] { "Title", "TopClearStageText", "ClearStageText", "RewardDesc", "RewardValue", "Button_OK/Text" }.Select(p => ScreenWorld.Label(panel, "Panel/" + p)));

        world.Host.ClickAt(ScreenWorld.Node(panel, "Panel/Button_OK"));

        // OK asks for the hunt exactly once, with 0 as the argument.
        Assert.Equal([0f], world.Battle.Hunts);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(gold, world.Storage.UserProp!.Gold);
    }
}
