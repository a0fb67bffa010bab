/*
 * Checks the special ring tab of the equipment menu, and the necklace list beside it, against the
 * built-in tables. Each test prepares a player with a promotion, and where needed rings or
 * materials, then opens the tab through OpenTab. Rows are reached through Row and read by child
 * path, and the expected prices and effects follow from the table formulas noted in the class.
 * Level-up tests click the row's button and then compare storage, material count and row texts,
 * which must agree.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Screens.Collection;
using Game.UI.Growth;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Growth;

[Collection(ScreenCollection.Name)]
public sealed class AccessoryScreenTests
{
    // Built-in special rings: ring n opens at promotion 36 + 2 (n - 1), as does the whole list; it costs 10 n + level x 2 n amulets
    // and holds its step x level. Ring 1 raises UPPER_CRITICAL_DAMAGE_ABILITY_UP by 2 a level, ring 5 skill 1 by 3 a level.
    private const string Frame = "Panel/Frames/Frame_SpecialRing";
    private const string Rings = Frame + "/Frame_Ring";

    /// <summary>
    /// Switches the menu in code instead of by a click, then runs two frames so the tab's content
    /// is in place before a test reads it.
    /// </summary>
    private static GameObject OpenTab(ScreenWorld world)
    {
        GameObject menu = world.Open(UIEquipment.Key);
        menu.GetComponent<UIEquipment>()!.ChangeMenu(UIEquipment.MenuType.SPECIAL_RING);
        world.Host.RunFrames(2);
        return menu;
    }

    // The copies of the template row come after it: row i of the list is child i + 1 of the content.
    private static Transform Row(GameObject menu, string list, int index) =>
        ScreenWorld.Node(menu, $"{list}/{AccessoryList.RowTemplate}").Parent!.GetChild(index + 1);

    private static string Label(Transform row, string path) => row.Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;

    private static Button LevelUp(Transform row) => row.Find("Button_LevelUp")!.GameObject.GetComponent<Button>()!;

    [Fact]
    public void OneRankShortTheListAndTheRowShowTheirConditionAndAPromotionOpensThem()
    {
        // Ring 1 and the list itself open at promotion 36, so 35 is the last rank at which both
        // are locked.
        using var world = new ScreenWorld(new PlayerState().Promotion(35));
        GameObject menu = OpenTab(world);
        Transform first = Row(menu, Rings, 0);
        // Built from the same alias and rank name the screen should use, so the test does not
        // depend on the exact wording.
        string condition = UiKit.TextValue(LockGate.PromotionAlias, LockGate.PromotionName(world.Tables, 36));

        Assert.True(ScreenWorld.Node(menu, Rings + "/Locked").GameObject.ActiveSelf);
        Assert.Equal(condition, ScreenWorld.Label(menu, Rings + "/Locked/Text"));
        Assert.Equal((true, condition, false), (first.Find("Mask")!.GameObject.ActiveSelf, Label(first, "Mask/Text"), LevelUp(first).Interactable));

        // Raises the promotion to 36. No frame runs before the checks, so the screen has to
        // refresh within this call.
        world.Player.GetPromoted();

        Assert.False(ScreenWorld.Node(menu, Rings + "/Locked").GameObject.ActiveSelf);
        Assert.Equal((false, true), (first.Find("Mask")!.GameObject.ActiveSelf, LevelUp(first).Interactable));
        // Ring 2 needs 36 + 2 x (2 - 1) = 38, so its mask stays on at 36.
        Assert.True(Row(menu, Rings, 1).Find("Mask")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// For ring 1 at level 3 the next price is 10 x 1 + 3 x 2 x 1 = 16 and the effect 2 x 3 = 6%.
    /// Level 30 is the top level: the price gives way to "MAX" and the button is off.
    /// </summary>
    [Theory]
    [InlineData(0, "Lv.0", "10", "Upper Critical Damage Ability Up 0%", true)]
    [InlineData(3, "Lv.3", "16", "Upper Critical Damage Ability Up 6%", true)]
    [InlineData(30, "Lv.30", "MAX", "Upper Critical Damage Ability Up 60%", false)]
    public void ARingShowsItsLevelNextPriceAndEffect(short level, string levelText, string cost, string effect, bool more)
    {
        PlayerState state = new PlayerState().Promotion(50);
        // Level 0 is tried with no ring record at all, so the row has to treat a missing record as
        // level 0.
        if (level > 0) state.With(s => s.AddSpecialRing(new SpecialRingProperty { UserNo = 77, DataId = 1, Level = level }));
        using var world = new ScreenWorld(state);
        Transform first = Row(OpenTab(world), Rings, 0);

        Assert.Equal((levelText, cost, effect, more), (Label(first, "Level"), Label(first, "Button_LevelUp/Text_Value"), Label(first, "HoldingAbility"), LevelUp(first).Interactable));
        Assert.Equal(UiKit.Text("TEXT_EQUIPMENT_ENHANCEMENT_HOLDING_EFFECT"), Label(first, "HoldingAbilityTitle"));
    }

    [Fact]
    public void TheSingleSkillRingNamesItsSkill()
    {
        // Ring 5 opens at 36 + 2 x 4 = 44, so promotion 50 is enough. Its step of 3 at level 3
        // gives the 9% expected below.
        using var world = new ScreenWorld(new PlayerState().Promotion(50).With(s => s.AddSpecialRing(new SpecialRingProperty { UserNo = 77, DataId = 5, Level = 3 })));
        // Ring 5 is the fifth row, hence index 4.
        Transform row = Row(OpenTab(world), Rings, 4);

        Assert.Equal("Slash Wave Damage 9%", Label(row, "HoldingAbility"));
    }

    [Fact]
    public void ALevelUpPaysInAmuletsAndRewritesTheRow()
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(50));
        // 25 amulets cover the first price of 10 and leave 15.
        world.Storage.AddItem(new ItemProperty { UserNo = 77, ItemType = ItemType.GROCERY, ItemId = world.Tables.GetGroceryData("ITEM_AMULET")!.Id, Count = 25 });
        GameObject menu = OpenTab(world);
        Transform first = Row(menu, Rings, 0);

        world.Host.ClickAt((RectTransform)first.Find("Button_LevelUp")!);

        // The player had no ring before, so the click must have created the record at level 1.
        Assert.Equal(1, world.Storage.GetSpecialRing(1)!.Level);
        Assert.Equal(15, world.Player.GetItemCount(world.Tables.GetGroceryData("ITEM_AMULET")!.Id));
        // The row moves on to the next step: price 10 + 1 x 2 = 12, effect 2 x 1 = 2%. No frame is
        // run after the click, so the row is rewritten at once.
        Assert.Equal(("Lv.1", "12", "Upper Critical Damage Ability Up 2%"), (Label(first, "Level"), Label(first, "Button_LevelUp/Text_Value"), Label(first, "HoldingAbility")));
        Assert.Equal(1, ScreenWorld.Node(menu, Rings).GameObject.GetComponent<UIEquipmentSpecialRing>()!.LevelUps);
    }

    [Fact]
    public void TheNecklaceTabListsTheNecklacesAndLevelsThemWithSoulPowder()
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(50));
        // The item is looked up by its alias, so the test does not depend on the id the tables
        // give it.
        int powder = world.Tables.GetGroceryData(UIEquipmentAccessoryMenu.SoulPowderAlias)!.Id;
        world.Storage.AddItem(new ItemProperty { UserNo = 77, ItemType = ItemType.GROCERY, ItemId = powder, Count = 1234 });
        GameObject menu = OpenTab(world);
        Assert.Equal("1,234", ScreenWorld.Label(menu, Frame + "/Materials/SoulPowder/Text"));

        world.Host.ClickAt(ScreenWorld.Node(menu, Frame + "/Menu/Button_Necklace"));
        world.Host.RunFrames(2);
        string necklaces = Frame + "/Frame_Necklace";
        Transform first = Row(menu, necklaces, 0);
        // The ring list must close as the necklace list opens, as both share the same frame.
        Assert.Equal((false, true), (ScreenWorld.Node(menu, Rings).GameObject.ActiveSelf, ScreenWorld.Node(menu, necklaces).GameObject.ActiveSelf));
        Assert.Equal(TabColours.Sub.Selected, ScreenWorld.Node(menu, Frame + "/Menu/Button_Necklace/Text").GameObject.GetComponent<TextLabel>()!.Color);
        Assert.Equal(("Pendant of Might", "Damage 0%"), (Label(first, "Title/Text"), Label(first, "HoldingAbility")));

        world.Host.ClickAt((RectTransform)first.Find("Button_LevelUp")!);

        Assert.Equal(1, world.Storage.GetSpecialAccessory(AccessoryType.NECKLACE, 1)!.Level);
        // Necklaces and earrings have separate records under the same id, so levelling necklace 1
        // must leave earring 1 without one.
        Assert.Null(world.Storage.GetSpecialAccessory(AccessoryType.EARRINGS, 1));
        // The level-up took 5 powder: 1,234 - 5 = 1,229.
        Assert.Equal("1,229", ScreenWorld.Label(menu, Frame + "/Materials/SoulPowder/Text"));
    }

    [Fact]
    public void TheHelpButtonOpensTheSpecialRingHelp()
    {
        using var world = new ScreenWorld(new PlayerState().Promotion(50));
        GameObject menu = OpenTab(world);

        world.Host.ClickAt(ScreenWorld.Node(menu, Frame + "/Button_Help"));
        world.Host.RunFrames(1);

        // The help is searched for under the popup canvas, not under the menu, because it opens
        // there.
        HelpPopup help = GameObject.Find(CanvasLayer.Popup.ObjectName())!.GetComponentInChildren<HelpPopup>()!;
        Assert.Equal((UIEquipmentAccessoryMenu.HelpTopic, true), (help.contents, help.GameObject.ActiveSelf));
    }
}
