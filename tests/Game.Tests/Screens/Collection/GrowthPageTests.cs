/*
 * Covers the growth pages for medals and elixirs, from the text in a row to the record a level-up
 * leaves in storage. Each test builds a player state, opens the page, runs a frame so that it is
 * drawn, and compares its labels with values taken from the tables. The lock rule is also tested
 * by itself through GrowthRowsPage.RowGate, without a page. Where a row is locked, both the button
 * and the player model have to refuse, as the model can be called without the button.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tables;
using Game.UI.Collection;
using Game.UI.Kit;
using GameStruct;

namespace Game.Tests.Screens.Collection;

/// <summary>The medal and elixir pages: rows, prices, row locks by promotion and the level-up button.</summary>
[Collection(ScreenCollection.Name)]
public sealed class GrowthPageTests
{
    /// <summary>
    /// Path of the first row below a page; the tests append the part they want to read.
    /// </summary>
    private const string FirstRow = "Scroll View/Viewport/Content/Row";

    [Fact]
    public void AMedalWithoutARecordShowsLevelZeroTheBronzeLineAndTheBasePrice()
    {
        using var world = new ScreenWorld(new PlayerState().Level(500));
        GameObject page = world.Open(UISpecialMedal.Key);
        world.Host.RunFrames(1);
        MedalInfoData first = world.Tables.GetMedalInfoDatas(MedalType.NORMAL)[0];
        // LevelValues starts at level 1, so index 0 is what the first level-up will give, and
        // level 0 itself is shown as 0%.
        double next = world.Tables.GetMedalAbilityData(first.AbilityType).LevelValues[0];

        Assert.Equal($"[Lv.0] {UiKit.Text(first.NameAlias)}", ScreenWorld.Label(page, $"{FirstRow}/Name"));
        Assert.Equal($"{UiKit.Text("TEXT_ABILITY_" + first.AbilityType)} 0% -> {next}%", ScreenWorld.Label(page, $"{FirstRow}/Desc"));
        Assert.Equal(first.BaseCost.ToString(System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(page, $"{FirstRow}/Button_LevelUp/Text_Value"));
        // The player holds none of the currency, as the counter below shows, so the button is off
        // although the page is open.
        Assert.False(ScreenWorld.Node(page, $"{FirstRow}/Button_LevelUp").GameObject.GetComponent<Button>()!.Interactable);
        Assert.False(ScreenWorld.Node(page, "Locked").GameObject.ActiveSelf);
        Assert.Equal("0", ScreenWorld.Label(page, "MoneyInfo/Count"));
    }

    [Fact]
    public void APressLevelsTheMedalOnceAndTheCounterFollows()
    {
        using var world = new ScreenWorld(new PlayerState().Level(500).Item(ItemType.GROCERY, CollectionState.FlameOrb, 1000));
        GameObject page = world.Open(UISpecialMedal.Key);
        world.Host.RunFrames(1);
        MedalInfoData first = world.Tables.GetMedalInfoDatas(MedalType.NORMAL)[0];

        RectTransform button = ScreenWorld.Node(page, $"{FirstRow}/Button_LevelUp");
        // Press and release hit the same point with no frame between them, so the button has no
        // time to repeat and exactly one level is bought.
        world.Host.Press(UiInput.ScreenPointOf(button));
        world.Host.Release(UiInput.ScreenPointOf(button));
        world.Host.RunFrames(1);

        Assert.Equal(1, world.Storage.GetMedal(MedalType.NORMAL, first.AbilityType)!.Level);
        Assert.Equal((1000 - first.BaseCost).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(page, "MoneyInfo/Count"));
        Assert.StartsWith("[Lv.1]", ScreenWorld.Label(page, $"{FirstRow}/Name"));
    }

    /// <summary>
    /// A normal row locks at level 100 until promotion 20, but only if it can go beyond 100: level
    /// 99 is open, level 100 of 200 is locked at promotion 19 and open at 20, and level 100 of 100
    /// is open at promotion 0. An advanced row ignores the level and is locked below promotion 18.
    /// </summary>
    [Theory]
    [InlineData(false, 99, 200, 0, false)]
    [InlineData(false, 100, 200, 19, true)]
    [InlineData(false, 100, 200, 20, false)]
    [InlineData(false, 100, 100, 0, false)]
    [InlineData(true, 0, 50, 17, true)]
    [InlineData(true, 0, 50, 18, false)]
    public void ARowIsLockedByItsPromotionRule(bool advanced, int level, int maxLevel, int promotion, bool locked)
    {
        using var world = new ScreenWorld();
        var row = new GrowthRow(advanced, AbilityType.HP, AbilityFormulaType.SUM, 10, 5, maxLevel, "TEXT_ABILITY_HP");

        LockGate gate = GrowthRowsPage.RowGate(row, level, promotion, expansionRule: 20, advancedRule: 18, world.Tables);

        Assert.Equal(locked, gate.Locked);
        // The lock text must name the rank that opens this row, 18 for an advanced one and 20 for
        // a normal one.
        if (locked) Assert.Contains(LockGate.PromotionName(world.Tables, advanced ? 18 : 20), gate.Text);
    }

    [Fact]
    public void AdvancedRowsOpenAtTheirRankWithTheSecondCurrencyAndTheModelRefusesBelowIt()
    {
        using var below = new ScreenWorld(new PlayerState().Level(500).Promotion(17).Item(ItemType.GROCERY, CollectionState.DevilHorn, 1000));
        GameObject page = below.Open(UISpecialMedal.Key);
        below.Host.RunFrames(1);
        int normalRows = below.Tables.GetMedalInfoDatas(MedalType.NORMAL).Count;
        // Advanced rows follow the normal ones in the same list, so the number of normal rows is
        // the index of the first advanced row.
        Transform advancedRow = ScreenWorld.Node(page, "Scroll View/Viewport/Content").GetChild(normalRows);
        AbilityType ability = below.Tables.GetMedalInfoDatas(MedalType.ADVANCED)[0].AbilityType;

        Assert.True(advancedRow.Find("Mask")!.GameObject.ActiveSelf);
        Assert.False(advancedRow.Find("Button_LevelUp")!.GameObject.GetComponent<Button>()!.Interactable);
        Assert.True(ScreenWorld.Node(page, "MoneyInfo").GameObject.ActiveSelf);
        // The call bypasses the disabled button while 1000 of the currency are in hand, so the
        // missing rank is what stops it: no record may appear.
        below.Player.LevelUpMedal(MedalType.ADVANCED, ability, 1);
        Assert.Null(below.Storage.GetMedal(MedalType.ADVANCED, ability));
        // The first world is closed before the second one opens. The using declaration disposes it
        // again at the end of the method, so Dispose has to bear a second call.
        below.Dispose();

        using var at = new ScreenWorld(new PlayerState().Level(500).Promotion(18).Item(ItemType.GROCERY, CollectionState.DevilHorn, 1000));
        page = at.Open(UISpecialMedal.Key);
        at.Host.RunFrames(1);
        advancedRow = ScreenWorld.Node(page, "Scroll View/Viewport/Content").GetChild(normalRows);
        Assert.False(advancedRow.Find("Mask")!.GameObject.ActiveSelf);
        Assert.True(advancedRow.Find("Button_LevelUp")!.GameObject.GetComponent<Button>()!.Interactable);
        // At promotion 18 the page shows the second counter in place of the first, while at 17 the
        // first was visible.
        Assert.False(ScreenWorld.Node(page, "MoneyInfo").GameObject.ActiveSelf);
        Assert.Equal("1,000", ScreenWorld.Label(page, "MoneyInfo2/Count"));
        at.Player.LevelUpMedal(MedalType.ADVANCED, ability, 1);
        Assert.Equal(1, at.Storage.GetMedal(MedalType.ADVANCED, ability)!.Level);
    }

    [Fact]
    public void TheElixirPageIsLockedBelowItsLevelAndNamesRowsWithLv()
    {
        using var world = new ScreenWorld(new PlayerState().Level(10));
        GameObject page = world.Open(UISpecialElixir.Key);
        world.Host.RunFrames(1);

        // Level 10 is below the 500 the page asks for; the rows behind the cover are still filled
        // in, which the name check below relies on.
        Assert.True(ScreenWorld.Node(page, "Locked").GameObject.ActiveSelf);
        Assert.Equal(UiKit.TextValue("TEXT_SPECIAL_OPEN_CONDITION", 500), ScreenWorld.Label(page, "Locked/Text"));
        // the level text brings its own "Lv."
        Assert.StartsWith(UiKit.TextValue("TEXT_LEVEL_NUMBER", 0) + " ", ScreenWorld.Label(page, $"{FirstRow}/Name"));
        Assert.DoesNotContain("Lv.Lv.", ScreenWorld.Label(page, $"{FirstRow}/Name"), StringComparison.Ordinal);
    }
}
