/*
 * Drives the equipment screen and its enhancement popup against a ScreenWorld, which holds the
 * player records, tables, fake dice and input host. Each test seeds records, opens a screen by
 * key, acts by clicks or model calls, and then reads back both the labels and the stored records,
 * so a display that drifts from the data fails. Dice results are queued before the press that uses
 * them, and frames are run wherever the interface needs time to build or refresh. Data ids end in
 * the grade counted from one, while the row helpers count grades from zero.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Growth;
using Game.UI.Kit;
using GameStruct;
using MenuType = Game.UI.Growth.UIEquipment.MenuType;

namespace Game.Tests.Screens.Growth;

/// <summary>
/// Tests in one xunit collection run one after another. These need that because they open screens
/// through the static ScreenRegistry and raise a static battle event.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class EquipmentScreenTests
{
    /// <summary>
    /// Relative to the equipment screen's own root, so a panel nested in another screen must be
    /// passed as its own GameObject, not as the outer screen.
    /// </summary>
    private const string Rows = "Panel/Frames/Frame_Equipment/" + UIEquipmentTemplate.GearRows;

    /// <summary>
    /// Adds one equipment record and returns the state for chaining. The grade counts from zero:
    /// WEAPON_R with grade 0 is id 1001, and ARMOR with grade 3 is 3004. Callers may also drop the
    /// result, which relies on With changing the state it is called on.
    /// </summary>
    private static PlayerState Piece(PlayerState state, EquipmentType type, int grade, int count, int step = 0, bool worn = false) => state.With(s =>
        s.AddEquipment(new EquipmentProperty
        {
            UserNo = 77, Type = type, DataId = Player.EquipmentId(type, (ItemGrade)grade), Count = count, EnhancementStep = step,
            EquipState = (byte)(worn ? 1 : 0),
        }));

    /// <summary>
    /// Takes the same zero-based grade as Piece, so Row(1, ...) is the row of weapon 1002.
    /// </summary>
    private static string Row(int grade, string path) => $"{Rows}/{UIEquipmentTemplate.GearRowName(grade)}/{path}";

    private static Button Button(GameObject screen, string path) => ScreenWorld.Node(screen, path).GameObject.GetComponent<Button>()!;

    private static bool Active(GameObject screen, string path) => ScreenWorld.Node(screen, path).GameObject.ActiveSelf;

    [Fact]
    public void GearRowsFollowTheRecordsByGradeAndEquipAndSynthesisGoThroughTheModel()
    {
        // One record for each case the rows tell apart: worn at step 0, four copies at step 100,
        // three copies at step 100, and forty copies of grade 27. Grade 3 gets no record on
        // purpose.
        var state = new PlayerState();
        Piece(state, EquipmentType.WEAPON_R, 0, 2, worn: true);
        Piece(state, EquipmentType.WEAPON_R, 1, 4, step: 100);
        Piece(state, EquipmentType.WEAPON_R, 2, 3, step: 100);
        Piece(state, EquipmentType.WEAPON_R, 27, 40, step: 100);
        using var world = new ScreenWorld(state);
        GameObject screen = world.Open(UIEquipment.Key);

        Assert.Equal("(+0) Wooden Blade", ScreenWorld.Label(screen, Row(0, "Title")));
        Assert.Equal("x2", ScreenWorld.Label(screen, Row(0, "ItemFrame/ItemFrame_Black/Count")));
        Assert.Equal("B", ScreenWorld.Label(screen, Row(0, "ItemFrame/ItemFrame_Black/Grade")));
        Assert.Equal("Damage 10% (Owned effect: 2%)", ScreenWorld.Label(screen, Row(0, "Content/Text")));
        Assert.Equal("(+100) Copper Blade", ScreenWorld.Label(screen, Row(1, "Title")));
        // (equip on, synthesis shown, synthesis on, enhancement shown, mask shown) per grade
        Assert.Equal((false, false, false, true, false), RowState(screen, 0));
        // Four copies at step 100 are enough to combine; the next row has three and stays off.
        // Below step 100 the enhancement button takes the place of synthesis, as in row 0. Row 3
        // has no record and is masked, and grade 27 cannot combine even with forty copies.
        Assert.Equal((true, true, true, false, false), RowState(screen, 1));
        Assert.Equal((true, true, false, false, false), RowState(screen, 2));
        Assert.Equal((false, false, false, true, true), RowState(screen, 3));
        Assert.Equal((true, true, false, false, false), RowState(screen, 27));

        world.Host.ClickAt(ScreenWorld.Node(screen, Row(1, "Button_Equip")));
        Assert.Equal(Player.EquipmentId(EquipmentType.WEAPON_R, ItemGrade.GRADE_2), world.Storage.GetEquipped(EquipmentType.WEAPON_R)!.DataId);
        // Wearing the second blade frees the first, so the two buttons swap: row 0 can be equipped
        // again and row 1 cannot.
        Assert.Equal((true, false), (Button(screen, Row(0, "Button_Equip")).Interactable, Button(screen, Row(1, "Button_Equip")).Interactable));

        world.Host.ClickAt(ScreenWorld.Node(screen, Row(1, "Button_Compose")));
        // Four copies make one of the next grade: 1002 goes from 4 to 0 and 1003 from 3 to 4. That
        // fourth copy also turns on synthesis in row 2.
        Assert.Equal(0, world.Storage.GetEquipment(EquipmentType.WEAPON_R, 1002)!.Count);
        Assert.Equal(4, world.Storage.GetEquipment(EquipmentType.WEAPON_R, 1003)!.Count);
        Assert.Equal("x4", ScreenWorld.Label(screen, Row(2, "ItemFrame/ItemFrame_Black/Count")));
        Assert.True(Button(screen, Row(2, "Button_Compose")).Interactable);
    }

    /// <summary>
    /// Values come in the order of the comment in the test above. Interactable is read even when
    /// the synthesis button is hidden, so a hidden one is expected to be off as well.
    /// </summary>
    private static (bool, bool, bool, bool, bool) RowState(GameObject screen, int grade) =>
        (Button(screen, Row(grade, "Button_Equip")).Interactable, Active(screen, Row(grade, "Button_Compose")),
         Button(screen, Row(grade, "Button_Compose")).Interactable, Active(screen, Row(grade, "Button_Enhancement")), Active(screen, Row(grade, "Mask")));

    [Fact]
    public void AHelmetTabAskedForBeforeTheRowsExistIsShownWhenTheyAreBuilt()
    {
        using var world = new ScreenWorld(Piece(new PlayerState(), EquipmentType.HELMET, 0, 1));
        // Opened through the registry and not world.Open, so no frame is run before ChangeMenu.
        // The request therefore arrives before the rows exist and must be remembered until the two
        // frames below build them.
        GameObject screen = ScreenRegistry.Open(UIEquipment.Key);
        var menu = screen.GetComponent<UIEquipment>()!;
        menu.ChangeMenu(MenuType.HELMET);
        world.Host.RunFrames(2);

        Assert.Equal(EquipmentType.HELMET, ScreenWorld.Node(screen, "Panel/Frames/Frame_Equipment").GameObject.GetComponent<UIEquipmentList>()!.EquipmentType);
        Assert.Equal("(+0) Wooden Helm", ScreenWorld.Label(screen, Row(0, "Title")));
        Assert.Equal(TabColours.Main.Selected, ScreenWorld.Node(screen, "Panel/Menu/Button_Helmet/Text").GameObject.GetComponent<TextLabel>()!.Color);

        // an armour event while the helmets show leaves the rows alone; the weapon guide switches back
        world.Player.ChangeEquipment(EquipmentType.ARMOR, ItemGrade.GRADE_1);
        Assert.Equal("(+0) Wooden Helm", ScreenWorld.Label(screen, Row(0, "Title")));
        world.Player.TriggerTutorialQuestEvent(TutorialQuestType.WEAPON);
        Assert.Equal((MenuType.WEAPON, "(+0) Wooden Blade"), (menu.CurrentType, ScreenWorld.Label(screen, Row(0, "Title"))));
    }

    [Fact]
    public void TheWeaponGuideOpensTheMainMenusGearPanelOnTheWeaponTab()
    {
        using var world = new ScreenWorld();
        GameObject main = world.Open(Game.UI.Main.UIMainMenu.Key);
        Game.Battle.Battle.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);

        // The quest raised is HELMET, so the helmet tab and the helmet title are what the panel
        // must show.
        world.Player.TriggerTutorialQuestEvent(TutorialQuestType.HELMET);
        world.Host.RunFrames(2);

        // The gear panel is its own UIEquipment inside the main menu's frame. Its GameObject is
        // passed to Label below because the row paths start at that panel.
        UIEquipment menu = ScreenWorld.Node(main, "Frames/Frame_Equipment").GameObject.GetComponentInChildren<UIEquipment>()!;
        Assert.Equal(MenuType.HELMET, menu.CurrentType);
        Assert.Equal("(+0) Wooden Helm", ScreenWorld.Label(menu.GameObject, Row(0, "Title")));
    }

    [Fact]
    public void TheAutoSwitchesAreStoredAndSwitchingOnCombinesAtOnce()
    {
        // Nine copies at step 100 give two sets of four with one left over, hence 1 of armour 3004
        // and 2 of 3005. The click on the switch is the only action, so switching on must itself
        // combine.
        using var world = new ScreenWorld(Piece(new PlayerState(), EquipmentType.ARMOR, 3, 9, step: 100));
        GameObject screen = world.Open(UIEquipment.Key);

        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Toggle_AutoSynthesis"));

        Assert.True(world.StoredData.AutoSynthesis);
        Assert.Equal(1, world.Storage.GetEquipment(EquipmentType.ARMOR, 3004)!.Count);
        Assert.Equal(2, world.Storage.GetEquipment(EquipmentType.ARMOR, 3005)!.Count);
    }

    // the first weapon at step 40 (a chance below certain) with three copies and 1,000 grinding stones
    private static ScreenWorld StonesAndThreeCopies(out int stone)
    {
        // Handed out undisposed; the calling test owns it and disposes it with its own using. The
        // stones go straight into storage, so callers open their screen only after this returns.
        var world = new ScreenWorld(Piece(new PlayerState(), EquipmentType.WEAPON_R, 0, 3, step: 40));
        stone = world.Tables.GetGroceryData("ITEM_GRINDING_STONE")!.Id;
        world.Storage.AddItem(new ItemProperty { UserNo = 77, ItemType = ItemType.GROCERY, ItemId = stone, Count = 1000 });
        return world;
    }

    [Fact]
    public void AnEnhancementSeriesSucceedsAndFailsByTheRollAndReachesMax()
    {
        using ScreenWorld world = StonesAndThreeCopies(out int stone);
        GameObject screen = world.Open(UIEquipment.Key);
        world.Host.ClickAt(ScreenWorld.Node(screen, Row(0, "Button_Enhancement")));
        world.Host.RunFrames(2);
        var popup = screen.GetComponent<UIEquipment>()!.GetComponentInChildren<UIEquipmentList>()!.EnhancementPopup!;
        GameObject root = popup.GameObject;
        // The chance is stored under the step to be reached, 41 for a piece at 40, and in tenths
        // of a percent: a value of 500 would read 50.0%.
        int prob = world.Tables.equipmentEnhancementProbData[41].Prob;
        var upgrade = world.Tables.GetEquipmentUpgradeAbility(1001)!;

        Assert.Equal("(+40) Wooden Blade", ScreenWorld.Label(root, "Panel/Text_Name"));
        // The value lists start at step 1, so step n uses element n - 1: step 40 shows element 39
        // and the preview shows element 40.
        Assert.Equal($"{upgrade.EquipValueList[39]:N0}% -> <color=yellow>{upgrade.EquipValueList[40]:N0}%</color>", ScreenWorld.Label(root, "Panel/Text_EquipValue"));
        Assert.Equal($"Success chance {prob * 0.1:N1}%", ScreenWorld.Label(root, "Panel/Text_Prob"));
        Assert.Equal("1,000", ScreenWorld.Label(root, "Panel/Held/Text_Count"));

        // one press: a roll under the chance gains the step; the next press fails and keeps it
        world.Rolls.Queue(0, 999);
        world.Host.ClickAt(ScreenWorld.Node(root, "Panel/Button_Action"));
        Assert.Contains("Enhancement succeeded!", world.Toasts());
        world.Host.ClickAt(ScreenWorld.Node(root, "Panel/Button_Action"));

        EquipmentProperty piece = world.Storage.GetEquipment(EquipmentType.WEAPON_R, 1001)!;
        // Both presses cost a copy, so three become one, while only the successful one adds a step
        // and an effect.
        Assert.Equal((41, 1, 1), (piece.EnhancementStep, piece.Count, popup.SuccessEffects));
        // Polled rather than asserted at once, since the failure toast need not be up right after
        // the press.
        Assert.True(world.Host.RunUntil(() => world.Toasts().Contains("Enhancement failed."), 100), "no failure toast");
        Assert.Equal("(+41) Wooden Blade", ScreenWorld.Label(root, "Panel/Text_Name"));
        Assert.Equal("x1", ScreenWorld.Label(root, "Panel/IconPos/ItemFrame_Black/Count"));
        Assert.Equal("(+41) Wooden Blade", ScreenWorld.Label(screen, Row(0, "Title")));

        // the last step: element 98 -> 99, then MAX with 99 on both sides and the button off
        world.Storage.UpdateEquipmentStep(EquipmentType.WEAPON_R, 1001, 58);
        popup.updateUi();
        Assert.Equal($"{upgrade.EquipValueList[98]:N0}% -> <color=yellow>{upgrade.EquipValueList[99]:N0}%</color>", ScreenWorld.Label(root, "Panel/Text_EquipValue"));
        world.Rolls.Queue(0);
        // Uses the last copy to go from step 99 to 100. The gear row behind the popup must follow
        // too and offer synthesis.
        popup.enhancement(1);

        Assert.Equal("MAX", ScreenWorld.Label(root, "Panel/Button_Action/Text"));
        Assert.False(Button(root, "Panel/Button_Action").Interactable);
        Assert.Equal($"{upgrade.EquipValueList[99]:N0}% -> <color=yellow>{upgrade.EquipValueList[99]:N0}%</color>", ScreenWorld.Label(root, "Panel/Text_EquipValue"));
        Assert.Equal("Success chance 0.0%", ScreenWorld.Label(root, "Panel/Text_Prob"));
        Assert.False(Active(root, "Panel/Cost/Icon_GrindingStone"));
        Assert.True(Active(screen, Row(0, "Button_Compose")));
    }

    // "now% -> <color=yellow>next%</color>" read back as its two figures.
    private static (string Now, string Next) Arrow(GameObject popup, string path)
    {
        // The colour tags are removed first so both figures compare as plain text, such as "12%".
        // A label without an arrow yields one part, and the return then throws, which fails the
        // test.
        string[] parts = ScreenWorld.Label(popup, path).Replace("<color=yellow>", "").Replace("</color>", "").Split(" -> ");
        return (parts[0], parts[1]);
    }

    // The preview promises what a step gives: the yellow figures before a successful try are the figures the popup
    // and the gear row show after it (the next step's table values, from step 0 on), the cost shown is the stones
    // the records lose, one copy goes, and nothing is sent for it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(98)]
    [InlineData(99)]
    public void ThePreviewShowsWhatTheNextStepGivesAndTheCostShownIsWhatItTakes(int step)
    {
        // Two copies, so one is left after the single try and the record can still be checked. The
        // steps tried are both ends of the range: 0 has no earlier step value, and 99 leads to the
        // maximum.
        using var world = new ScreenWorld(Piece(new PlayerState(), EquipmentType.WEAPON_R, 1, 2, step));
        int stone = world.Tables.GetGroceryData("ITEM_GRINDING_STONE")!.Id;
        world.Storage.AddItem(new ItemProperty { UserNo = 77, ItemType = ItemType.GROCERY, ItemId = stone, Count = 1_000_000 });
        // the second weapon, whose first step raises both values above the base ones
        GameObject popup = world.Open(EquipmentEnhancementPopup.Key);
        popup.GetComponent<EquipmentEnhancementPopup>()!.Show(1002, 2);
        EquipmentData piece = world.Tables.GetEquipmentData(1002);
        EquipmentUpgradeAbilityData upgrade = world.Tables.GetEquipmentUpgradeAbility(1002)!;
        (double equip, double holding) = (upgrade.EquipValueList[step], upgrade.HoldingValueList[step]);

        (string _, string equipNext) = Arrow(popup, "Panel/Text_EquipValue");
        (string _, string holdingNext) = Arrow(popup, "Panel/Text_HoldingValue");
        // Reads a label such as "x1,200" as 1200. Taken before the press, because the label
        // afterwards belongs to the following step.
        long costShown = long.Parse(ScreenWorld.Label(popup, "Panel/Cost/Text_Cost").TrimStart('x').Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(($"{equip:N0}%", $"{holding:N0}%"), (equipNext, holdingNext));

        world.Rolls.Queue(0);
        world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Action"));
        world.Host.RunFrames(2);

        EquipmentProperty record = world.Storage.GetEquipment(EquipmentType.WEAPON_R, 1002)!;
        Assert.Equal((step + 1, 1), (record.EnhancementStep, record.Count));
        Assert.Equal(1_000_000 - costShown, world.Storage.GetItem(ItemType.GROCERY, stone)!.Count);
        // The cost grows with the step the piece is on before the try, so at step 0 it is the base
        // cost alone. The cast makes the multiplication run in long.
        Assert.Equal(piece.BaseCost + (long)step * piece.LevelUpCost, costShown);
        // The old preview must now be the current figure. This holds at step 99 as well, where the
        // maximum shows its last value on both sides.
        Assert.Equal((equipNext, holdingNext), (Arrow(popup, "Panel/Text_EquipValue").Now, Arrow(popup, "Panel/Text_HoldingValue").Now));
        Assert.Empty(world.Audit.Lines);
        Assert.Empty(world.Server.Requests);
    }

    [Fact]
    public void HoldingTheButtonRunsAtMostTheTriesTheCopiesPayFor()
    {
        using ScreenWorld world = StonesAndThreeCopies(out int stone);
        // Show is not called here, so the popup works on the piece it opens with, weapon 1001.
        GameObject popup = world.Open(EquipmentEnhancementPopup.Key);
        world.Rolls.Queue(999, 999, 999);

        RectTransform action = ScreenWorld.Node(popup, "Panel/Button_Action");
        world.Host.Press(UiInput.ScreenPointOf(action));
        // Sixty frames of 0.02 seconds hold the button for 1.2 seconds. The copies, not the
        // release, are meant to end the run.
        world.Host.RunFrames(60, 0.02f);
        world.Host.Release(UiInput.ScreenPointOf(action));

        EquipmentProperty piece = world.Storage.GetEquipment(EquipmentType.WEAPON_R, 1001)!;
        EquipmentData row = world.Tables.GetEquipmentData(1001);
        Assert.Equal((40, 0), (piece.EnhancementStep, piece.Count));
        // A failure keeps the step, so all three tries cost the same step 40 price.
        Assert.Equal(1000 - 3 * (row.BaseCost + 40 * row.LevelUpCost), world.Storage.GetItem(ItemType.GROCERY, stone)!.Count);
        Assert.False(Button(popup, "Panel/Button_Action").Interactable);
    }
}
