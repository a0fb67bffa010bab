/*
 * Tests the magic item menu and the pages it hosts: artifacts, emblems, rings, dimension swords
 * and treasure plates. A test puts records and materials into a ScreenWorld, opens a page, acts
 * through its component or a button, and then compares storage, labels and toasts. Chance is taken
 * out by queueing rolls before a try. Storage calls only change the record, so a page shows such a
 * change after it is opened or told to refresh; several tests depend on this order. The helpers at
 * the end find a row by its position after the first one.
 */
using System.Globalization;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Collection;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;
using MenuType = Game.UI.Collection.UIMagicItem.MenuType;

namespace Game.Tests.Screens.Collection;

/// <summary>The magic item menu and its pages: tab routing, row states, level tries, summons and locks.</summary>
[Collection(ScreenCollection.Name)]
public sealed class MagicItemTests
{
    /// <summary>
    /// Path of the first row; the helpers reach the other rows as its later siblings.
    /// </summary>
    private const string ArtifactRow = UIMagicItemArtifact.RowPath;
    private const string EmblemRow = UIMagicItemEmblem.RowPath;
    /// <summary>
    /// Grocery ids, to be used together with ItemType.GROCERY.
    /// </summary>
    private const int SoulPowder = 4;
    private const int DimensionStone = 14;

    /// <summary>
    /// The last case opens nothing in this menu, so the tab chosen beforehand, RING, has to stay.
    /// </summary>
    [Theory]
    [InlineData(NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE, MenuType.ARTIFACT)]
    [InlineData(NotificationType.RING_COLLECTION_OPEN, MenuType.RING)]
    [InlineData(NotificationType.DIMENSION_SWORD_OPEN, MenuType.DIMENSION_SWORD)]
    [InlineData(NotificationType.EMBLEM_OPEN, MenuType.EMBLEM)]
    [InlineData(NotificationType.TATTOO_AVAILABLE, MenuType.RING)]
    public void AConfirmedOpeningSelectsItsPageEvenWhileHidden(NotificationType opened, MenuType tab)
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(UIMagicItem.Key);
        var menu = screen.GetComponent<UIMagicItem>()!;
        menu.ChangeMenu(MenuType.RING);
        screen.SetActive(false);

        // The menu is inactive at this point, so the choice must be stored and still hold once the
        // screen is shown again.
        menu.moveMenu(opened);
        screen.SetActive(true);
        world.Host.RunFrames(1);

        Assert.Equal(tab, menu.currentType);
        // Tabs is indexed by the number of the MenuType, so both must keep the same order. The
        // loop also proves that the frames of the other tabs are hidden.
        foreach ((string name, _) in UIMagicItemTemplate.Tabs)
            Assert.Equal(name == UIMagicItemTemplate.Tabs[(int)tab].Name, ScreenWorld.Node(screen, $"Frames/Frame_{name}").GameObject.ActiveSelf);
        Assert.Equal(TabColours.Main.Selected, ScreenWorld.Node(screen, $"Menu/Button_{UIMagicItemTemplate.Tabs[(int)tab].Name}/Text").GameObject.GetComponent<TextLabel>()!.Color);
    }

    [Fact]
    public void TheMagicItemTabHostsTheMenuAndOnlyPlatesAndArtifactsShowDots()
    {
        using var world = new ScreenWorld();
        GameObject main = world.Open(UIMainMenu.Key);
        Game.Battle.Battle.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);
        // With every kind of notification switched on, a tab without a dot is one that listens to
        // none of them.
        foreach (NotificationType kind in Enum.GetValues<NotificationType>()) world.Dots.On.Add(kind);

        world.Host.ClickAt(ScreenWorld.Node(main, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.MAGIC_ITEM)));
        world.Host.RunFrames(2);

        GameObject menu = main.GetComponentInChildren<UIMagicItem>(includeInactive: false)!.GameObject;
        Assert.NotNull(menu.GetComponentInChildren<UIMagicItemTreasurePlate>(includeInactive: false));
        bool[] dots = [.. UIMagicItemTemplate.Tabs.Select(t => ScreenWorld.Node(menu, $"Menu/Button_{t.Name}/Notification").GameObject.ActiveSelf)];
        // The values follow the order of Tabs: the plate and artifact tabs show a dot, the other
        // three do not.
        Assert.Equal([true, true, false, false, false], dots);
    }

    [Fact]
    public void ArtifactRowsShowTheirStateAndATryOrAnExtractionFollows()
    {
        using var world = new ScreenWorld(new PlayerState().Level(500).Diamonds(0));
        List<ArtifactInfoData> artifacts = world.Tables.GetArtifactInfoDatas();
        ArtifactInfoData first = artifacts[0], second = artifacts[1];
        long user = world.Storage.UserProp!.UserNo;
        world.Storage.AddArtifact(new ArtifactProperty { UserNo = user, AbilityType = (byte)first.AbilityType, Level = 3, Count = 2 });
        // The second artifact is already at its maximum, so its two copies can no longer be used
        // for tries and its button offers extraction instead.
        world.Storage.AddArtifact(new ArtifactProperty { UserNo = user, AbilityType = (byte)second.AbilityType, Level = (short)second.MaxLevel, Count = 2 });
        GameObject page = world.Open(UIMagicItemArtifact.Key);
        List<double> values = world.Tables.artifactAbilityData[first.AbilityType].LevelValues;
        // The chance is indexed by the current level, 3, while the ability values start at level
        // 1: index 2 is the value held at level 3 and index 3 the one at level 4.
        double chance = world.Tables.artifactAbilityData[AbilityType.ARTIFACT_ENHANCEMENT_PROB].LevelValues[3];

        Assert.Equal($"+3 {UiKit.Text(first.NameAlias)}", Label(page, ArtifactRow, 0, "Name"));
        Assert.Equal($"{values[2]:N1}% -> {values[3]:N1}%".Replace(",", ""), Label(page, ArtifactRow, 0, "Ability"));
        // The table gives the chance in tenths of a percent, so 1000 would read as 100.0%.
        Assert.Equal($"{UiKit.Text("TEXT_SUCCESS_PROB")} {(chance * 0.1).ToString("N1", CultureInfo.InvariantCulture)}%", Label(page, ArtifactRow, 0, "Button_Action/Text_Value"));
        Assert.Equal("100%", Label(page, ArtifactRow, 1, "Button_Action/Text_Value"));
        Assert.Equal(UiKit.Text("TEXT_EXTRACTION"), Label(page, ArtifactRow, 1, "Button_Action/Text_Name"));
        Assert.Equal("+0", Label(page, ArtifactRow, 2, "Name")[..2]);
        Assert.StartsWith("0% -> ", Label(page, ArtifactRow, 2, "Ability"));
        Assert.Equal("x0", Label(page, ArtifactRow, 2, "IconFrame/Count"));
        Assert.False(ActionButton(page, ArtifactRow, 2).Interactable);

        var screen = page.GetComponent<UIMagicItemArtifact>()!;
        // Roll 0 succeeds and 999 fails. The two tries take both copies and raise the level only
        // once, from 3 to 4; a failed artifact try does not lower it.
        world.Rolls.Queue(0, 999);
        screen.levelUp(first.AbilityType, 0);
        screen.levelUp(first.AbilityType, 0);
        world.Host.RunFrames(1);
        Assert.Equal(4, world.Storage.GetArtifact(first.AbilityType)!.Level);
        Assert.Equal(0, world.Storage.GetArtifact(first.AbilityType)!.Count);
        Assert.False(ActionButton(page, ArtifactRow, 0).Interactable);
        Assert.Contains(UiKit.Text("TEXT_ENHANCEMENT_SUCCESS"), world.Toasts());

        screen.levelUp(second.AbilityType, 1);
        world.Host.RunFrames(1);
        // The player began with 0 diamonds, so the balance is the yield of the extraction: for two
        // copies, twice the price value of the draw.
        Assert.Equal(2 * world.Tables.GetShopData(ShopType.SHOP_ARTIFACT_DRAW, 1)!.PriceValue, world.Storage.UserProp.Diamond);
        Assert.True(RowNode(page, ArtifactRow, 1).Find("Button_Action/Text_Max")!.GameObject.ActiveSelf);
        Assert.False(ActionButton(page, ArtifactRow, 1).Interactable);
    }

    [Fact]
    public void ASummonOpensTheDrawResultsAndBelowTheLevelTheCoverNamesIt()
    {
        // Level 100 is below the 300 named on the cover, and the 600 diamonds pay for one small
        // draw.
        using var world = new ScreenWorld(new PlayerState().Level(100).Diamonds(600));
        GameObject page = world.Open(UIMagicItemArtifact.Key);
        var screen = page.GetComponent<UIMagicItemArtifact>()!;

        Assert.True(ScreenWorld.Node(page, "Locked").GameObject.ActiveSelf);
        Assert.Equal(UiKit.TextValue(LockGate.LevelAlias, 300), ScreenWorld.Label(page, "Locked/Text"));
        // A refused draw must leave no trace: no result popup and the same 600 diamonds.
        screen.summonArtifact(2);
        Assert.Null(screen.PopupDrawResults);
        Assert.Equal(600, world.Storage.UserProp!.Diamond);

        screen.summonArtifact(1);
        world.Host.RunFrames(2);
        // The draw took 500 of the 600 diamonds and gave a single result.
        Assert.Equal(100, world.Storage.UserProp.Diamond);
        Assert.True(screen.PopupDrawResults!.GameObject.ActiveSelf);
        Assert.Single(screen.PopupDrawResults.Results);
    }

    [Fact]
    public void ANewEmblemShowsItsFirstStepAndAFailedTryCostsALevelAndTheCopy()
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(30));
        long user = world.Storage.UserProp!.UserNo;
        world.Storage.AddEmblem(new EmblemProperty { UserNo = user, Type = (byte)EmblemType.EMBLEM_FIRE, DataId = 1, Level = 0, Count = 1 });
        world.Storage.AddEmblem(new EmblemProperty { UserNo = user, Type = (byte)EmblemType.EMBLEM_FIRE, DataId = 2, Level = 1, Count = 1 });
        GameObject page = world.Open(UIMagicItemEmblem.Key);
        var screen = page.GetComponent<UIMagicItemEmblem>()!;
        List<double> values = world.Tables.GetEmblemAbilityData(world.Tables.GetEmblemInfoData(EmblemType.EMBLEM_FIRE, 1)!.AbilityType)!.LevelValues;

        // Emblem values are indexed by the level itself, so a level 0 emblem with a copy already
        // shows index 0, not 0%. This differs from the artifacts, whose level 1 is index 0.
        Assert.Equal($"{values[0]:0.0}% -> {values[1]:0.0}%", Label(page, EmblemRow, 0, "Ability"));
        Assert.Equal("x1", Label(page, EmblemRow, 0, "IconFrame/Count"));
        Assert.True(ActionButton(page, EmblemRow, 0).Interactable);
        Assert.StartsWith("0% -> ", Label(page, EmblemRow, 2, "Ability"));
        Assert.False(ActionButton(page, EmblemRow, 2).Interactable);

        // A roll of 999 fails. Unlike an artifact, the emblem then drops from level 1 to 0, and
        // its only copy is spent.
        world.Rolls.Queue(999);
        ActionButton(page, EmblemRow, 1).OnClick.Invoke();
        world.Host.RunFrames(1);

        EmblemProperty emblem = world.Storage.GetEmblem(EmblemType.EMBLEM_FIRE, 2)!;
        Assert.Equal((0, 0), (emblem.Level, emblem.Count));
        Assert.Equal("Lv.0", Label(page, EmblemRow, 1, "IconFrame/Level"));
        // At level 0 without a copy the emblem reads as not owned, so the text goes back to 0% and
        // the button turns off.
        Assert.StartsWith("0% -> ", Label(page, EmblemRow, 1, "Ability"));
        Assert.False(ActionButton(page, EmblemRow, 1).Interactable);
        Assert.Contains(UiKit.Text("TEXT_ENHANCEMENT_FAILURE"), world.Toasts());

        // Moving left from the first type has to stay there rather than wrap round to the far end.
        screen.leftMove();
        Assert.Equal(EmblemType.EMBLEM_FIRE, screen.CurrentType);
        for (int i = 0; i < 6; i++) screen.rightMove();
        Assert.Equal(EmblemType.EMBLEM_NECROTIC, screen.CurrentType);
        Assert.Equal(UiKit.Text("TEXT_EMBLEM_NECROTIC"), ScreenWorld.Label(page, "TypeBar/TypeName"));
    }

    /// <summary>
    /// Doubled braces shrink to single ones, as in a format string. An unclosed brace and a
    /// placeholder without an argument are no valid format here, so those texts come back unchanged
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Emblem of {{Fury}}", "Emblem of {Fury}")]
    [InlineData("Emblem of {Fury", "Emblem of {Fury")]
    [InlineData("Emblem {0}", "Emblem {0}")]
    public void EmblemTextsReadAsFormatsWithoutArgumentsAndABadOneShowsAsWritten(string text, string shown) =>
        Assert.Equal(shown, UIMagicItemEmblem.Unbraced(text));

    [Fact]
    public void TheEmblemTypeAboveTheHerosRankStaysClosedWithTheRanksName()
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(29));
        GameObject page = world.Open(UIMagicItemEmblem.Key);
        var screen = page.GetComponent<UIMagicItemEmblem>()!;

        // The next emblem type needs promotion 30 and the hero has 29, so the step is refused and
        // the current type stays.
        screen.rightMove();
        world.Host.RunFrames(1);

        Assert.Equal(EmblemType.EMBLEM_FIRE, screen.CurrentType);
        string expected = UiKit.TextValue(LockGate.PromotionAlias, LockGate.PromotionName(world.Tables, 30));
        Assert.Contains(expected, world.Toasts());
        // The page's own cover shows the same sentence as the toast, because the first type needs
        // that rank too.
        Assert.Equal(expected, ScreenWorld.Label(page, "Locked/Text"));
    }

    [Fact]
    public void ARingSummonStopsWhenThePriceRunsOutAndItsEffectStaysInsideTheGrid()
    {
        ShopData shop = null!;
        using var world = new ScreenWorld(new PlayerState().Promotion(10));
        shop = world.Tables.GetShopData(ShopType.SHOP_RING, 1)!;
        GameObject page = world.Open(UIMagicItemRing.Key);
        var screen = page.GetComponent<UIMagicItemRing>()!;
        ObjectPool.Instance!.CreatePool(UIMagicItemRing.SummonEffect, 2, null);
        // The effect pool loads over several frames; waiting for it, for at most 60, makes sure
        // that the summons below can take effects from it.
        world.Host.RunUntil(() => ObjectPool.Instance.GetPoolProgress(UIMagicItemRing.SummonEffect).IsDone, 60);

        // Without any material the first of the five summons already fails, so there is a toast
        // and no ring.
        screen.summonRing(1, 5);
        world.Host.RunFrames(1);
        Assert.Contains(UiKit.Text(UIMagicItemRing.NotEnoughGroceryAlias), world.Toasts());
        Assert.Empty(Rings(world));

        // This pays for three summons and leaves 1 over. Five are asked for, so the run has to
        // stop after the third and keep the rings already drawn.
        world.Player.UpdateItem(ItemType.GROCERY, shop.PriceDataId, 3 * shop.PriceValue + 1, 0);
        screen.summonRing(1, 5);
        world.Host.RunFrames(1);
        // Drawing the same ring twice raises its Count instead of adding a record, so the counts
        // are summed.
        Assert.Equal(3, Rings(world).Sum(r => r.Count));
        foreach (RingProperty ring in Rings(world))
            Assert.Equal("x" + ring.Count, ScreenWorld.Label(page, $"Grid/{UIMagicItemRing.CellName(ring.DataId - 1)}/InnerFrame/Count"));
        Assert.False(ScreenWorld.Node(page, $"Grid/{UIMagicItemRing.CellName(UIMagicItemRing.CellCount - 1)}/ItemIcon").GameObject.ActiveSelf);

        // Forty frames of 0.05 seconds make two seconds, enough for the summon effects to return
        // to the pool, so the count below starts from zero.
        world.Host.RunFrames(40, 0.05f);
        Assert.Equal(0, Enumerable.Range(0, UIMagicItemRing.CellCount).Sum(i => EffectsUnder(screen.Cells[i].obj)));
        // Ring numbers start at 1 and cells at 0. Number 3 plays in Cells[2], while 0 and
        // CellCount + 1 have no cell and must do nothing.
        screen.playSummonEffect(UIMagicItemRing.CellCount + 1);
        screen.playSummonEffect(0);
        screen.playSummonEffect(3);
        Assert.Equal(1, EffectsUnder(screen.Cells[2].obj));
        // The total over the grid is 1 as well, so neither of the numbers out of range put an
        // effect into another cell.
        Assert.Equal(1, Enumerable.Range(0, UIMagicItemRing.CellCount).Sum(i => EffectsUnder(screen.Cells[i].obj)));
    }

    [Fact]
    public void SwordRowsFollowTheirLevelTowerAndLocks()
    {
        // Promotion 28 opens the fire swords but not the glacial ones, which need 29.
        using var world = new ScreenWorld(new PlayerState().Promotion(28).Item(ItemType.GROCERY, DimensionStone, 10_000));
        long user = world.Storage.UserProp!.UserNo;
        DimensionSwordInfoData first = world.Tables.GetDimensionSwordInfoData(DimensionSwordType.DIMENSION_SWORD_FIRE, 1)!;
        world.Storage.AddDimensionSword(new DimensionSwordProperty { UserNo = user, Type = (byte)DimensionSwordType.DIMENSION_SWORD_FIRE, DataId = 1, Level = (short)first.MaxLevel });
        // The kill count exactly meets what the first sword asks of its tower, which is enough to
        // remove the mask from its row.
        world.Storage.AddDimensionTower(new DimensionTowerProperty { UserNo = user, DataId = first.DimensionTowerId, MaxKill = (short)first.DimensionTowerKillCount });
        GameObject page = world.Open(UIMagicItemDimensionSword.Key);
        var screen = page.GetComponent<UIMagicItemDimensionSword>()!;
        string row = UIMagicItemDimensionSword.RowPath;
        // Sword values start at level 1, so the value at the maximum level sits at MaxLevel - 1.
        double top = world.Tables.GetDimensionSwordAbilityData(1)!.LevelValues[first.MaxLevel - 1];

        Assert.Equal("MAX", Label(page, row, 0, "Button_LevelUp/Text_Value"));
        Assert.False(RowNode(page, row, 0).Find("Button_LevelUp")!.GameObject.GetComponent<Button>()!.Interactable);
        Assert.EndsWith($" {top.ToString(CultureInfo.InvariantCulture)}%", Label(page, row, 0, "HoldingAbility"));
        Assert.False(RowNode(page, row, 0).Find("Mask")!.GameObject.ActiveSelf);
        DimensionSwordInfoData second = world.Tables.GetDimensionSwordInfoData(DimensionSwordType.DIMENSION_SWORD_FIRE, 2)!;
        Assert.Equal(("Lv.0", second.LevelUpBaseCost.ToString(CultureInfo.InvariantCulture)), (Label(page, row, 1, "Level"), Label(page, row, 1, "Button_LevelUp/Text_Value")));
        Assert.EndsWith(" 0%", Label(page, row, 1, "HoldingAbility"));
        // There is no tower record for the second sword, so its mask stays and names the tower and
        // the kills it needs.
        Assert.Equal(UiKit.TextValue(UIMagicItemDimensionSword.ConditionAlias, second.DimensionTowerId, second.DimensionTowerKillCount), Label(page, row, 1, "Mask/Condition"));

        screen.ChangeMenu(DimensionSwordType.DIMENSION_SWORD_GLACIAL);
        world.Host.RunFrames(1);
        Assert.Equal(DimensionSwordType.DIMENSION_SWORD_FIRE, screen.CurrentType);
        Assert.Contains(UiKit.TextValue(LockGate.PromotionAlias, LockGate.PromotionName(world.Tables, 29)), world.Toasts());

        // Raises sword 2, shown in row 1, by three levels. No frame runs before the label is read,
        // so the call itself has to refresh the row.
        screen.LevelUp(2, 3);
        Assert.Equal("Lv.3", Label(page, row, 1, "Level"));
    }

    [Fact]
    public void BehindThePageLockASwordLevelLeavesTheRowsAsTheyWere()
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(27).Item(ItemType.GROCERY, DimensionStone, 10_000));
        GameObject page = world.Open(UIMagicItemDimensionSword.Key);
        string before = Label(page, UIMagicItemDimensionSword.RowPath, 0, "Level");

        // The model is called directly at promotion 27, one rank below the page lock. The record
        // reaches level 2, but the covered rows are not redrawn and keep showing Lv.0.
        world.Player.LevelUpDimensionSword(DimensionSwordType.DIMENSION_SWORD_FIRE, 1, 2);
        world.Host.RunFrames(1);

        Assert.Equal(2, world.Storage.GetDimensionSword(DimensionSwordType.DIMENSION_SWORD_FIRE, 1)!.Level);
        Assert.Equal(("Lv.0", "Lv.0"), (before, Label(page, UIMagicItemDimensionSword.RowPath, 0, "Level")));
        Assert.True(ScreenWorld.Node(page, "Locked").GameObject.ActiveSelf);
    }

    [Fact]
    public void APlateCollectionMovesFromMissingPlatesToItsClaimAndLevels()
    {
        using var world = new ScreenWorld(new PlayerState().Item(ItemType.GROCERY, SoulPowder, 100_000));
        TreasurePlateCollectionData collection = world.Tables.GetTreasurePlateCollectionData(1)!;
        long user = world.Storage.UserProp!.UserNo;
        // Two of the three plates are owned, so only the last slot is masked and the reward cannot
        // be claimed yet.
        foreach (int plate in collection.PlateIdList.Take(2)) world.Storage.AddTreasurePlate(new TreasurePlateProperty { UserNo = user, DataId = plate, Count = 1 });
        GameObject page = world.Open(UIMagicItemTreasurePlate.Key);
        var screen = page.GetComponent<UIMagicItemTreasurePlate>()!;
        UIMagicItemTreasurePlate.ItemWiget row = screen.Rows[0];
        string ability = UiKit.Text("TEXT_ABILITY_" + collection.AbilityType);

        // The holding effect follows the number of owned plates: two plates give index 1.
        Assert.Equal($"({UiKit.Text("TEXT_HOLDING_EFFECT")}) {ability} {collection.AbilityValueList[1]:N0}%", row.ability!.Text);
        Assert.Equal([false, false, true], row.plateList.Select(slot => slot.Transform.Find("Mask")!.GameObject.ActiveSelf));
        Assert.False(row.rewardBtn!.Interactable);
        Assert.False(row.levelUpBtn!.GameObject.ActiveSelf);

        world.Storage.AddAchievement(new AchievementProperty { UserNo = user, Id = collection.AchievementId, Finished = (byte)REWARD_STATE.FINISHED });
        world.Storage.AddTreasurePlateCollection(new TreasurePlateCollectionProperty { UserNo = user, DataId = collection.Id, Level = 0 });
        // A change of money does not redraw the rows, so the collection just added to storage
        // stays invisible. The soul powder update further down is what brings out the level
        // button.
        world.Player.UpdateMoney(100, 0);
        world.Host.RunFrames(1);
        Assert.False(row.levelUpBtn.GameObject.ActiveSelf);

        world.Player.UpdateItem(ItemType.GROCERY, SoulPowder, 1, 0);
        world.Host.RunFrames(1);
        Assert.True(row.levelUpBtn.GameObject.ActiveSelf);
        Assert.False(row.rewardBtn.GameObject.ActiveSelf);
        Assert.Equal(("Lv.0", collection.BaseCost.ToString("N0", CultureInfo.InvariantCulture)), (row.level!.Text, row.levelUpCostText!.Text));

        // Three levels add LevelUpCost three times to the base cost. The upgrade values start at
        // level 1, so level 3 reads index 2.
        for (int i = 0; i < 3; i++) screen.levelUp(0);
        double upgraded = world.Tables.GetTreasurePlateCollectionUpgradeAbility(collection.Id)!.AbilityValueList[2];
        Assert.Equal(("Lv.3", (collection.BaseCost + 3 * collection.LevelUpCost).ToString("N0", CultureInfo.InvariantCulture)), (row.level.Text, row.levelUpCostText.Text));
        Assert.EndsWith($" {upgraded:N0}%", row.ability.Text);

        // Storage is set one short of the maximum, so a single further level reaches it and the
        // disabled button takes the place of the level button.
        world.Storage.UpdateTreasurePlateCollection(collection.Id, UIMagicItemTreasurePlate.MaxLevel - 1);
        screen.levelUp(0);
        Assert.False(row.levelUpBtn.GameObject.ActiveSelf);
        Assert.True(row.disabledBtn!.ActiveSelf);
    }

    private static Transform RowNode(GameObject page, string template, int index)
    {
        Transform first = ScreenWorld.Node(page, template);
        // The offset is added to the first row's own sibling index, so objects that stand before
        // the rows in the same parent do not shift the result.
        return first.Parent!.GetChild(first.GetSiblingIndex() + index);
    }

    private static string Label(GameObject page, string template, int index, string path) =>
        RowNode(page, template, index).Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;

    private static Button ActionButton(GameObject page, string template, int index) =>
        RowNode(page, template, index).Find("Button_Action")!.GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Counts direct children that carry an ObjectPoolTag, which tells pooled effects from the
    /// cell's own parts.
    /// </summary>
    private static int EffectsUnder(GameObject cell) =>
        Enumerable.Range(0, cell.Transform.ChildCount).Count(i => cell.Transform.GetChild(i).GameObject.GetComponent<ObjectPoolTag>() is not null);

    /// <summary>
    /// GetRing gives null for a ring the player does not have; OfType drops those, which leaves the
    /// owned records.
    /// </summary>
    private static List<RingProperty> Rings(ScreenWorld world) =>
        [.. world.Tables.GetRingDatas().Keys.Select(id => world.Storage.GetRing(id)).OfType<RingProperty>()];
}
