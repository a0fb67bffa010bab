/*
 * Tests the skill menu, its detail popup, the slot popup and the battle's skill bar against the
 * stored skills, decks and plates. Worlds are seeded through the SkillStates extensions, the menu
 * is opened by UISkill.Key, and OpenDetail taps a row to reach its detail. List rows and deck
 * indexes count from 0 while skill ids and slot paths count from 1, so row 0 is skill 1 and slot 1
 * is SkillIdList[0]. Actions are mostly real clicks, and their results are read from storage as
 * well as from the screens. Since these screens show the same records, a change made in one is
 * expected to appear in the others without reopening them.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.UI.Growth;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Growth;

[Collection(ScreenCollection.Name)]
public sealed class SkillScreenTests
{
    private const string List = UISkillTemplate.FramePath;

    private static string Row(int row, string path) => $"{List}/{UISkillTemplate.RowPath(row)}/{path}";

    /// <summary>
    /// Reads the node's own flag only, so a node under a hidden parent can still answer true.
    /// </summary>
    private static bool Active(GameObject screen, string path) => ScreenWorld.Node(screen, path).GameObject.ActiveSelf;

    private static Button Button(GameObject screen, string path) => ScreenWorld.Node(screen, path).GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Needs a built world, because the amulet's item id is looked up in its tables. The tests call
    /// it before opening the menu, so the amulets are there when the screens first read them.
    /// </summary>
    private static void GiveAmulets(ScreenWorld world, long count) => world.Storage.AddItem(new ItemProperty
    {
        UserNo = 77, ItemType = ItemType.GROCERY, ItemId = world.Tables.GetGroceryData(SkillDetailPopup.AmuletAlias)!.Id, Count = count,
    });

    /// <summary>
    /// The row counts from 0, so row 2 opens skill 3. DetailPopup is read only after the tap and
    /// two frames, when the popup is expected to exist.
    /// </summary>
    private static SkillDetailPopup OpenDetail(ScreenWorld world, GameObject menu, int row)
    {
        world.Host.ClickAt(ScreenWorld.Node(menu, $"{List}/{UISkillTemplate.RowPath(row)}"));
        world.Host.RunFrames(2);
        return menu.GetComponentInChildren<UISkillSkill>()!.DetailPopup!;
    }

    [Fact]
    public void RowsShowLevelStarsLocksAndMarkersAndADeckChangeMovesTheMarkers()
    {
        // Deck 0 holds skill 1 in its first slot. Deck 2 leaves its first slot empty with a 0 and
        // holds skill 2 in the second, and the other decks are empty. Achievement 101 is the
        // finished collection that opens skill 1; the one for skill 2 is missing, so row 1 stays
        // locked.
        PlayerState state = new PlayerState().Skill(1, 5, 3).Deck(0, 1).Deck(2, 0, 2).Deck(1).Deck(3).Deck(4)
            .With(s => s.AddAchievement(new AchievementProperty { UserNo = 77, Id = 101 }));
        using var world = new ScreenWorld(state);
        GameObject menu = world.Open(UISkill.Key);

        Assert.Equal(UISkillSkill.RowCount, world.Tables.GetSkillDatas(CreatureType.DUALIST)!.Count - 1);
        Assert.Equal(("Slash Wave", "Lv.5"), (ScreenWorld.Label(menu, Row(0, "Title")), ScreenWorld.Label(menu, Row(0, "Level"))));
        Assert.Equal([true, true, true, false], Enumerable.Range(1, 4).Select(k => Active(menu, Row(0, $"StarFrame/Star_{k}"))));
        Assert.Equal((false, true), (Active(menu, Row(0, "Locked")), Active(menu, Row(0, "Equipped"))));
        // In the list a skill that is not held has no star at all, unlike in its detail popup,
        // which shows one.
        Assert.Equal(("Lv.0", false, true), (ScreenWorld.Label(menu, Row(1, "Level")), Active(menu, Row(1, "StarFrame/Star_1")), Active(menu, Row(1, "Locked"))));
        string plates = UiKit.Text(world.Tables.GetTreasurePlateCollectionData(2)!.NameAlias);
        Assert.Equal(UiKit.TextValue("TEXT_SKILL_OPEN_CONDITION", plates), ScreenWorld.Label(menu, Row(1, "Locked/Text")));
        // The selected deck is the one whose button is disabled, so the tests can read the
        // selection from Interactable.
        Assert.False(Button(menu, UISkillTemplate.DeckPath(0)).Interactable);

        world.Host.ClickAt(ScreenWorld.Node(menu, UISkillTemplate.DeckPath(2)));

        Assert.Equal(2, world.Storage.UserProp!.ActionSkillDeckIndex);
        Assert.Equal([true, true, false, true, true], Enumerable.Range(0, 5).Select(d => Button(menu, UISkillTemplate.DeckPath(d)).Interactable));
        Assert.Equal(TabColours.Main.Selected, ScreenWorld.Node(menu, UISkillTemplate.DeckPath(2) + "/Text").GameObject.GetComponent<TextLabel>()!.Color);
        Assert.Equal(TabColours.Main.Normal, ScreenWorld.Node(menu, UISkillTemplate.DeckPath(0) + "/Text").GameObject.GetComponent<TextLabel>()!.Color);
        // The marker follows the selected deck alone: row 1 gets it because deck 2 names skill 2,
        // although that skill is not held.
        Assert.Equal((false, true), (Active(menu, Row(0, "Equipped")), Active(menu, Row(1, "Equipped"))));
    }

    [Fact]
    public void TheLastPlateNeededLightsTheRowsDotWithoutReopening()
    {
        // transcendence 2 of skill 1 takes 2 of each of the plates 1, 36 and 71
        using var world = new ScreenWorld(new PlayerState().Skill(1, 0, 1).Decks().Plates((1, 2), (36, 2), (71, 1)));
        GameObject menu = world.Open(UISkill.Key);
        // Plate 71 is one short of the two needed, so the dot is still off.
        Assert.False(Active(menu, Row(0, "Notify")));

        // The plate arrives through the player model with the menu open, and no frame runs before
        // the check, so the row has to react to the gain itself.
        world.Player.GiveReward(new RewardData { ItemType = ItemType.TREASURE_PLATE, DataId = 71, Value = 1 });

        Assert.True(Active(menu, Row(0, "Notify")));
    }

    [Fact]
    public void TheMainMenusSkillTabOpensTheSkillMenu()
    {
        using var world = new ScreenWorld(new PlayerState().Decks());
        GameObject main = world.Open(UIMainMenu.Key);
        Game.Battle.Battle.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);

        world.Host.ClickAt(ScreenWorld.Node(main, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.SKILL)));
        world.Host.RunFrames(2);

        UISkill menu = ScreenWorld.Node(main, UIMainMenuTemplate.FramePath((int)UIMainMenu.MenuType.SKILL)).GameObject.GetComponentInChildren<UISkill>()!;
        Assert.Equal("Slash Wave", ScreenWorld.Label(menu.GameObject, Row(0, "Title")));
        Assert.Equal(UiKit.Text("TEXT_SKILL_RESET"), ScreenWorld.Label(menu.GameObject, UISkillTemplate.ResetPath + "/Text"));

        world.Host.ClickAt(ScreenWorld.Node(menu.GameObject, UISkillTemplate.ResetPath));
        // The reset popup is shared by skills and medals, so the menu has to set its type to SKILL
        // before it is used.
        Assert.Equal(ResetContentsLevelUp.ContentsType.SKILL, menu.ResetPopup!.GetComponent<ResetContentsLevelUp>()!.Type);
        Assert.True(menu.ResetPopup.ActiveSelf);
    }

    [Fact]
    public void TheDetailOfASkillNotHeldShowsLevelZeroOneStarAndNoEquip()
    {
        using var world = new ScreenWorld(new PlayerState().Decks());
        GameObject menu = world.Open(UISkill.Key);
        GameObject detail = OpenDetail(world, menu, 2).GameObject;

        // Without a record the popup falls back to level 0 and transcendence 1. That gives one
        // star and the level cap of 20 checked further down.
        Assert.Equal("<color=#FFFF00>[Transcendence 1]</color> Fire Bolt Lv.0", ScreenWorld.Label(detail, "Panel/Text_Title"));
        Assert.Equal(("Lv.0", true, false), (ScreenWorld.Label(detail, "Panel/Level"), Active(detail, "Panel/StarFrame/Star_1"), Active(detail, "Panel/StarFrame/Star_2")));
        Assert.Equal(UiKit.TextValue("TEXT_COOLTIME_INFO", world.Tables.GetSkillData(CreatureType.DUALIST, 3)!.Cooltime), ScreenWorld.Label(detail, "Panel/Text_Cooltime"));
        Assert.Equal("Lv.0 / 20", ScreenWorld.Label(detail, "Panel/Enhancement/Text_Level"));
        // Equip stays visible but disabled for a skill not held, and unequip is hidden.
        Assert.Equal((true, false, false), (Active(detail, "Panel/Button_Equip"), Button(detail, "Panel/Button_Equip").Interactable, Active(detail, "Panel/Button_Unequip")));
    }

    [Theory]
    [InlineData(17, 1000, 20)] // the cap of transcendence 1
    [InlineData(0, 25, 2)]     // the amulets run out: 10 for the first level, 15 for the second, 20 for the third
    public void HoldingEnhanceRepeatsUntilTheCapOrTheAmuletsRunOut(short level, long amulets, int reached)
    {
        using var world = new ScreenWorld(new PlayerState().Skill(1, level, 1).Decks());
        GiveAmulets(world, amulets);
        GameObject menu = world.Open(UISkill.Key);
        SkillDetailPopup popup = OpenDetail(world, menu, 0);
        // The press point is taken once, before the press, and used again for the release, so both
        // events land on the same spot.
        System.Numerics.Vector2 point = UiInput.ScreenPointOf(ScreenWorld.Node(popup.GameObject, "Panel/Button_Enhancement"));

        world.Host.Host.Input.Enqueue(InputEvent.Down(point.X, point.Y));
        // Three seconds of holding leave ample time for the few levels needed, so the run ends at
        // a limit and not because the button was let go.
        world.Host.RunFrames(90, 1f / 30);
        world.Host.Host.Input.Enqueue(InputEvent.Up(point.X, point.Y));
        world.Host.RunFrames(1, 1f / 30);

        Assert.Equal(reached, world.Storage.GetSkill(1)!.Level);
        Assert.Equal($"Lv.{reached} / 20", ScreenWorld.Label(popup.GameObject, "Panel/Enhancement/Text_Level"));
        // Both cases end with the button off: the first at level 20 with amulets to spare, the
        // second at level 2 with 10 + 15 = 25 amulets spent and none left for the third level.
        Assert.False(Button(popup.GameObject, "Panel/Button_Enhancement").Interactable);
        Assert.True(popup.EffectsPlayed > 0);
    }

    [Fact]
    public void TranscendingTakesThePlatesAndTheTenthHidesTheTranscendence()
    {
        // Transcendence 10 takes ten of each plate, so the plates given are exactly enough and
        // none remain.
        using var world = new ScreenWorld(new PlayerState().Skill(1, 0, 9).Skill(2, 0, 10).Decks().Plates((1, 10), (36, 10), (71, 10)));
        GameObject menu = world.Open(UISkill.Key);
        GameObject detail = OpenDetail(world, menu, 0).GameObject;
        Assert.Equal(("x10", true), (ScreenWorld.Label(detail, "Panel/Transcendence/Plate_1/Count"), Active(detail, "Panel/Button_Transcendence")));

        world.Host.ClickAt(ScreenWorld.Node(detail, "Panel/Button_Transcendence"));

        Assert.Equal((byte)10, world.Storage.GetSkill(1)!.TranscendenceLevel);
        Assert.Equal(0, world.Storage.GetTreasurePlate(36)!.Count);
        Assert.True(Active(detail, "Panel/StarFrame/Star_10"));
        // Ten is the top, so the button and the plates it would ask for disappear instead of
        // showing another price.
        Assert.False(Active(detail, "Panel/Button_Transcendence"));
        Assert.False(Active(detail, "Panel/Transcendence/Plate_1"));
        // The row in the menu behind the popup must gain the tenth star too, without being opened
        // again.
        Assert.True(Active(menu, Row(0, "StarFrame/Star_10")));
    }

    [Fact]
    public void ASkillEquippedIntoASlotShowsInTheBattlesSkillBarAndUnequipEmptiesIt()
    {
        using var world = new ScreenWorld(new PlayerState().Skill(3, 1, 1).Decks());
        BattleHud.Register();
        // The skill bar is built before anything is equipped, so it has to follow the later deck
        // changes by itself.
        EquippedSkills bar = Templates.Instantiate(BattleHud.SkillBar, world.Canvas(CanvasLayer.Main).GameObject.Transform).GetComponentInChildren<EquippedSkills>(true)!;
        GameObject menu = world.Open(UISkill.Key);
        SkillDetailPopup detail = OpenDetail(world, menu, 2);

        world.Host.ClickAt(ScreenWorld.Node(detail.GameObject, "Panel/Button_Equip"));
        world.Host.RunFrames(2);
        GameObject slots = detail.SlotPopup!.GameObject;
        // The slot popup carries the chosen skill from the detail, and the first slot has to be
        // empty, since a tap on an occupied slot would clear it.
        Assert.Equal((3, false), (detail.SlotPopup.SelectedSkillId, Active(slots, EquipSkillPopup.SlotPath(1) + "/IconImg")));
        world.Host.ClickAt(ScreenWorld.Node(slots, EquipSkillPopup.SlotPath(1)));

        // Slot path 1 is the deck's index 0. A successful placement closes the slot popup.
        Assert.Equal(3, world.Storage.GetActionSkillDeck(0)!.SkillIdList[0]);
        Assert.False(slots.ActiveSelf);
        Assert.Contains(UiKit.Text("TEXT_NOTIFICATION_EQUIP_SKILL"), world.Toasts());
        Assert.True(bar.Slots[0].iconImg!.GameObject.ActiveSelf);
        Assert.Equal((false, true), (Active(detail.GameObject, "Panel/Button_Equip"), Active(detail.GameObject, "Panel/Button_Unequip")));
        Assert.True(Active(menu, Row(2, "Equipped")));

        world.Host.ClickAt(ScreenWorld.Node(detail.GameObject, "Panel/Button_Unequip"));

        // Unequipping writes 0 into the slot, the value for an empty one, and keeps the deck
        // record.
        Assert.Equal(0, world.Storage.GetActionSkillDeck(0)!.SkillIdList[0]);
        // The toast need not be up right after the click, so the test runs on until it appears,
        // within a limit of 100.
        Assert.True(world.Host.RunUntil(() => world.Toasts().Contains(UiKit.Text("TEXT_NOTIFICATION_UNEQUIP_SKILL")), 100), "no unequip toast");
        Assert.False(bar.Slots[0].iconImg!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The fifth slot opens at hero level 50. At 49 the tap places nothing and the popup stays
    /// open; at 50 the skill lands in the slot and the popup closes.
    /// </summary>
    [Theory]
    [InlineData(49, true, 0)]
    [InlineData(50, false, 4)]
    public void TheFifthSlotOpensAtItsLevel(int heroLevel, bool locked, short placed)
    {
        using var world = new ScreenWorld(new PlayerState().Level(heroLevel).Decks());
        GameObject slots = world.Open(EquipSkillPopup.Key);
        var popup = slots.GetComponent<EquipSkillPopup>()!;
        // This 4 is a skill id, while SkillIdList[4] below is the fifth slot, so the matching
        // numbers are a coincidence.
        popup.Show(4);

        Assert.Equal(locked, Active(slots, EquipSkillPopup.SlotPath(5) + "/Locked"));
        if (locked) Assert.Equal("Lv.50", ScreenWorld.Label(slots, EquipSkillPopup.SlotPath(5) + "/Locked/LevelLimit"));
        world.Host.ClickAt(ScreenWorld.Node(slots, EquipSkillPopup.SlotPath(5)));

        Assert.Equal(placed, world.Storage.GetActionSkillDeck(0)!.SkillIdList[4]);
        Assert.Equal(locked, slots.ActiveSelf);
    }

    [Fact]
    public void TheCloseButtonSitsClearOfTheLastRowOfSlots()
    {
        using var world = new ScreenWorld(new PlayerState().Decks());
        GameObject slots = world.Open(EquipSkillPopup.Key);
        world.Host.RunFrames(1);
        // GetWorldCorners fills exactly four corners, starting at the bottom left and going on to
        // the top left. Index 1 of the button is thus its top edge and index 0 of the slot its
        // bottom edge. Y grows upwards, so a smaller top means the button lies wholly below the
        // slot.
        Span<System.Numerics.Vector3> slot = stackalloc System.Numerics.Vector3[4];
        Span<System.Numerics.Vector3> exit = stackalloc System.Numerics.Vector3[4];
        ScreenWorld.Node(slots, EquipSkillPopup.SlotPath(EquipSkillPopup.SlotCount)).GetWorldCorners(slot);
        ScreenWorld.Node(slots, "Panel/Button_Exit").GetWorldCorners(exit);

        Assert.True(exit[1].Y < slot[0].Y, $"the close button's top {exit[1].Y} reaches the last slot's bottom {slot[0].Y}");
    }

    [Fact]
    public void TappingAnOccupiedSlotEmptiesItAndKeepsThePopupOpen()
    {
        using var world = new ScreenWorld(new PlayerState().Decks(7));
        GameObject slots = world.Open(EquipSkillPopup.Key);
        // Skill 4 is waiting to be placed, but the first slot already holds skill 7. The tap only
        // removes skill 7, leaving 0 and not 4, and the popup stays open for another tap.
        slots.GetComponent<EquipSkillPopup>()!.Show(4);
        Assert.True(Active(slots, EquipSkillPopup.SlotPath(1) + "/RemoveFrame"));

        world.Host.ClickAt(ScreenWorld.Node(slots, EquipSkillPopup.SlotPath(1)));

        Assert.Equal(0, world.Storage.GetActionSkillDeck(0)!.SkillIdList[0]);
        Assert.True(slots.ActiveSelf);
        Assert.False(Active(slots, EquipSkillPopup.SlotPath(1) + "/RemoveFrame"));
    }

    [Fact]
    public void TheArrowsStepOverSkillsNotHeldAndStopAtTheEnds()
    {
        // Skills 2, 5 and 35 are the held ones, so stepping right from 2 must land on 5, passing
        // over 3 and 4.
        using var world = new ScreenWorld(new PlayerState().Skill(2, 0, 1).Skill(5, 0, 1).Skill(35, 0, 1).Decks());
        GameObject menu = world.Open(UISkill.Key);
        SkillDetailPopup detail = OpenDetail(world, menu, 1);

        (bool, bool) Arrows() => (Button(detail.GameObject, "Panel/Button_Left").Interactable, Button(detail.GameObject, "Panel/Button_Right").Interactable);
        Assert.Equal((false, true), Arrows());

        world.Host.ClickAt(ScreenWorld.Node(detail.GameObject, "Panel/Button_Right"));
        Assert.Equal(5, detail.SkillId);
        Assert.Equal((true, true), Arrows());
        // The argument false steps left. The first call goes from 5 back to 2, and the second
        // finds no held skill before it and changes nothing.
        detail.moveSkill(false);
        detail.moveSkill(false);
        Assert.Equal(2, detail.SkillId);

        detail.Show(35);
        Assert.Equal((true, false), Arrows());
        // 35 is the last held skill, so a step to the right keeps it and leaves the popup open.
        detail.moveSkill(true);
        Assert.Equal(35, detail.SkillId);
        Assert.True(detail.GameObject.ActiveSelf);
    }

    // A skill still locked in the list takes no enhancement (its first step would take amulets for a level-0 record
    // and leave the row locked); a held skill is never shown locked, also without its collection, and its
    // enhancement takes the amulets shown and raises the level shown, with nothing sent for it.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void ALockedSkillTakesNoEnhancementAndAHeldOneIsNeverShownLocked(bool held, bool collected, bool locked)
    {
        PlayerState state = held ? new PlayerState().Decks(1) : new PlayerState().Decks();
        // The returned state is dropped, so this relies on the extension changing the given state
        // in place.
        if (held) state.Skill(1, 0, 1);
        if (collected) state.With(s => s.AddAchievement(new AchievementProperty { UserNo = 77, Id = 101 }));
        using var world = new ScreenWorld(state);
        // 100 amulets are well above the first step's price of 10, so a disabled enhancement can
        // only come from the lock.
        GiveAmulets(world, 100);
        GameObject menu = world.Open(UISkill.Key);
        SkillDetailPopup popup = OpenDetail(world, menu, 0);
        Assert.Equal((locked, held), (Active(menu, Row(0, "Locked")), Active(menu, Row(0, "Equipped"))));
        Assert.Equal(!locked, Button(popup.GameObject, "Panel/Button_Enhancement").Interactable);
        // At most one skill is held, so neither arrow has anywhere to go.
        Assert.False(Button(popup.GameObject, "Panel/Button_Left").Interactable || Button(popup.GameObject, "Panel/Button_Right").Interactable);
        // The cost is read before the click, because a level-up moves the label on to the price of
        // the next level.
        string cost = ScreenWorld.Label(popup.GameObject, "Panel/Enhancement/Text_Required");

        world.Host.ClickAt(ScreenWorld.Node(popup.GameObject, "Panel/Button_Enhancement"));
        world.Host.RunFrames(2);

        int amulet = world.Tables.GetGroceryData(SkillDetailPopup.AmuletAlias)!.Id;
        long taken = 100 - world.Player.GetItemCount(amulet);
        Assert.Equal(locked ? 0 : 10, taken);
        Assert.EndsWith($" x{10}", cost);
        // For the locked skill the missing record itself is checked: the click must not create
        // one, not even at level 0.
        Assert.Equal(locked ? null : (short)1, world.Storage.GetSkill(1)?.Level);
        Assert.Equal(locked ? "Lv.0" : "Lv.1", ScreenWorld.Label(popup.GameObject, "Panel/Level"));
        Assert.Equal(locked, Active(menu, Row(0, "Locked")));
        Assert.Empty(world.Audit.Lines);
        Assert.Empty(world.Server.Requests);
    }
}

/// <summary>The skill records the skill screens read: skills, the five decks and treasure plates.</summary>
internal static class SkillStates
{
    public static PlayerState Skill(this PlayerState state, int id, short level, byte transcendence) =>
        state.With(s => s.AddSkill(new SkillProperty { UserNo = 77, DataId = id, Level = level, TranscendenceLevel = transcendence }));

    /// <summary>
    /// The skills fill the slots from the first one on and the rest stay 0, which means empty. A 0
    /// can also be passed to skip a slot: 0, 2 puts skill 2 in the second. More skills than
    /// SlotCount would make CopyTo throw.
    /// </summary>
    public static PlayerState Deck(this PlayerState state, byte index, params short[] skills) => state.With(s =>
    {
        var slots = new short[EquipSkillPopup.SlotCount];
        skills.CopyTo(slots, 0);
        s.AddActionSkillDeck(new ActionSkillDeckProperty { UserNo = 77, DeckIndex = index, SkillIdList = slots });
    });

    /// <summary>
    /// Adds a record for each deck index, from 0 to DeckCount - 1. Only deck 0 gets the given
    /// skills; called without arguments, it leaves them all empty.
    /// </summary>
    public static PlayerState Decks(this PlayerState state, params short[] first)
    {
        state.Deck(0, first);
        for (byte d = 1; d < UISkillTemplate.DeckCount; d++) state.Deck(d);
        return state;
    }

    public static PlayerState Plates(this PlayerState state, params (int Id, int Count)[] plates) => state.With(s =>
    {
        foreach ((int id, int count) in plates) s.AddTreasurePlate(new TreasurePlateProperty { UserNo = 77, DataId = id, Count = count });
    });
}
