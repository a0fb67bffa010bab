/*
 * Checks the pet and costume tabs of the equipment screen, and that what is worn there reaches the
 * hero's figure. Each test seeds pets or costumes as records, opens a tab through OpenTab, clicks
 * buttons in the rows and then compares the stored equip state with the buttons shown. Rows are
 * fixed per table entry, so a child index is the entry's id minus the first id: pet 3 is child 2
 * and weapon skin 1002 is child 1. Several checks run no frames after a click, so the rows must be
 * up to date when the click returns.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Engine.World2D.Rigs;
using Game.Battle;
using Game.Frame;
using Game.Tables;
using Game.UI.Growth;
using GameStruct;
using MenuType = Game.UI.Growth.UIEquipment.MenuType;

namespace Game.Tests.Screens.Growth;

/// <summary>
/// Sharing one collection keeps these tests from running in parallel with other screen tests, which
/// matters because they use static state such as ResourceManager.Instance.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class WardrobeScreenTests
{
    private const string Pets = "Panel/Frames/Frame_Pet/Scroll View/Viewport/Content";
    private const string Costumes = "Panel/Frames/Frame_Costume";

    /// <summary>
    /// Switches the tab through the component and not by a click, then runs two frames before
    /// handing out the screen, so callers can read rows at once.
    /// </summary>
    private static GameObject OpenTab(ScreenWorld world, MenuType tab)
    {
        GameObject screen = world.Open(UIEquipment.Key);
        screen.GetComponent<UIEquipment>()!.ChangeMenu(tab);
        world.Host.RunFrames(2);
        return screen;
    }

    private static Transform PetRow(GameObject screen, int index) => ScreenWorld.Node(screen, Pets).GetChild(index);

    private static string Text(Transform row, string path) => row.Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;

    private static bool Shown(Transform row, string path) => row.Find(path)!.GameObject.ActiveSelf;

    /// <summary>
    /// Takes and returns the state so that calls can be nested to add several pets.
    /// </summary>
    private static PlayerState Pet(PlayerState state, int id, int level, bool worn = false) =>
        state.With(s => s.AddPet(new PetProperty { UserNo = 77, DataId = id, Level = (short)level, EquipState = (byte)(worn ? 1 : 0) }));

    [Fact]
    public void PetRowsShowLevelsEffectsAndButtonsByOwnershipAndEquippingMovesTheUse()
    {
        // Three cases in one state: pet 1 worn at level 5, pet 2 at level 50, the top, and pet 3
        // not owned. Having no diamonds must not hide the level-up button.
        var state = Pet(Pet(new PlayerState(), 1, 5, worn: true), 2, 50).Diamonds(0);
        using var world = new ScreenWorld(state);
        GameObject screen = OpenTab(world, MenuType.PET);
        PetData first = world.Tables.petData[1], third = world.Tables.petData[3];
        Transform one = PetRow(screen, 0), two = PetRow(screen, 1), three = PetRow(screen, 2);

        Assert.Equal(world.Tables.petData.Count, ScreenWorld.Node(screen, Pets).ChildCount);
        // The next level's cost grows by LevelUpCost per level above the first, so level 5 adds it
        // 4 times. The equip effect below grows by the same count.
        Assert.Equal(("Lv.5", (first.BaseCost + 4 * first.LevelUpCost).ToString("#,##0")), (Text(one, "Level"), Text(one, "Button_LevelUp/Text_Value")));
        Assert.Equal($"{Ability(first.EquipAbilityInfo.Type)} +{first.EquipAbilityInfo.Value + 4 * first.EquipLevelUpValue}", Text(one, "EquipAbility"));
        Assert.Equal((false, true, false, true), Buttons(one));
        Assert.Equal(("Lv.50", "MAX"), (Text(two, "Level"), Text(two, "Button_LevelUp/Text_Value")));
        // At the top level the button no longer reacts and its price reads MAX.
        Assert.False(two.Find("Button_LevelUp")!.GameObject.GetComponent<Button>()!.Interactable);
        // unowned: level 0, the level-1 effects and only the purchase button
        Assert.Equal("Lv.0", Text(three, "Level"));
        Assert.Equal($"{Ability(third.HoldingAbilityInfo.Type)} Amplifier {third.HoldingAbilityInfo.Value}%", Text(three, "HoldingAbility"));
        Assert.Equal((true, false, false, false), Buttons(three));

        world.Host.ClickAt((RectTransform)two.Find("Button_Equip")!);
        // One click changes two records: putting on pet 2 also takes off pet 1, whose row must
        // offer the equip button again.
        Assert.Equal((0, 1), (world.Storage.GetPet(1)!.EquipState, world.Storage.GetPet(2)!.EquipState));
        Assert.Equal((false, true, true, false), Buttons(one));
        world.Host.ClickAt((RectTransform)two.Find("Button_UnEquip")!);
        // An id of 0 stands for no pet equipped.
        Assert.Equal(0, world.Storage.GetEquippedPetId());
    }

    // (purchase, level-up, equip, unequip) shown
    private static (bool, bool, bool, bool) Buttons(Transform row) =>
        (Shown(row, "Button_Purchase"), Shown(row, "Button_LevelUp"), Shown(row, "Button_Equip"), Shown(row, "Button_UnEquip"));

    private static string Ability(AbilityType type) => Game.UI.Kit.AbilityText.Name(type);

    [Fact]
    public void HoldingTheLevelUpButtonRaisesThePetWhileTheDiamondsLast()
    {
        using var world = new ScreenWorld(Pet(new PlayerState(), 1, 1).Diamonds(1_000_000));
        GameObject screen = OpenTab(world, MenuType.PET);
        PetData pet = world.Tables.petData[1];
        // exactly the first three levels: 1 -> 2 -> 3 -> 4
        long threeLevels = 3 * pet.BaseCost + 3 * pet.LevelUpCost;
        // Levels 1, 2 and 3 cost BaseCost plus 0, 1 and 2 times LevelUpCost, which adds up to
        // three of each. The purse is set here because the prices are known only once the world
        // has its tables. The amount must be exact, or the final zero would not hold.
        world.Storage.UserProp!.Diamond = threeLevels;

        System.Numerics.Vector2 point = UiInput.ScreenPointOf((RectTransform)PetRow(screen, 0).Find("Button_LevelUp")!);
        world.Host.Press(point);
        // Holds the button for 60 * 0.02 = 1.2 seconds, long enough for the three paid levels and
        // a further attempt that is refused.
        world.Host.RunFrames(60, 0.02f);
        world.Host.Release(point);

        // The level stops at 4 with nothing left: the refused attempt neither raises the pet nor
        // takes the purse below zero.
        Assert.Equal((4, 0L), (world.Storage.GetPet(1)!.Level, world.Storage.UserProp.Diamond));
        Assert.Equal("Lv.4", Text(PetRow(screen, 0), "Level"));
        Assert.Contains("Not enough diamonds.", world.Toasts());
    }

    [Fact]
    public void WardrobesListOnlyOwnedPiecesWithTheirAbilitiesAndEquipOneAtATime()
    {
        // Skin 1005 is added before 1002, yet their rows are looked up as children 4 and 1 below,
        // so the order follows the table and not the order of getting them.
        var state = new PlayerState().With(s =>
        {
            s.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.COSTUME, DataId = 1, EquipState = 1 });
            s.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.COSTUME, DataId = 2 });
            s.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.WEAPON, DataId = 1005 });
            s.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.WEAPON, DataId = 1002 });
        });
        using var world = new ScreenWorld(state);
        GameObject screen = OpenTab(world, MenuType.COSTUME);
        var menu = ScreenWorld.Node(screen, Costumes).GameObject.GetComponent<UIEquipmentCostumeMenu>()!;
        Transform outfits = ScreenWorld.Node(screen, Costumes + "/Frame_Costume/Scroll View/Viewport/Content");

        // Outfit 3 has a row but no record, so the row exists and is hidden.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => outfits.GetChild(i).GameObject.ActiveSelf));
        Assert.False(ScreenWorld.Node(screen, Costumes + "/Frame_Costume/Text_GetInfo").GameObject.ActiveSelf);
        Assert.Equal((false, true), (Shown(outfits.GetChild(0), "Button_Equip"), Shown(outfits.GetChild(0), "Button_UnEquip")));

        world.Host.ClickAt((RectTransform)outfits.GetChild(1).Find("Button_Equip")!);
        Assert.Equal(2, world.Storage.GetEquippedCostumeId(CostumeType.COSTUME));
        // Putting on outfit 2 must free outfit 1 without a separate click. Taking off outfit 2
        // afterwards leaves none worn, read as 0, and does not bring outfit 1 back.
        Assert.Equal((true, false), (Shown(outfits.GetChild(0), "Button_Equip"), Shown(outfits.GetChild(0), "Button_UnEquip")));
        world.Host.ClickAt((RectTransform)outfits.GetChild(1).Find("Button_UnEquip")!);
        Assert.Equal(0, world.Storage.GetEquippedCostumeId(CostumeType.COSTUME));

        menu.ChangeMenu(UIEquipmentCostumeMenu.MenuType.WEAPON);
        // The weapon list gets its own frames after the menu change before its rows are read.
        world.Host.RunFrames(2);
        Transform skins = ScreenWorld.Node(screen, Costumes + "/Frame_WeaponSkin/Scroll View/Viewport/Content");
        Transform plain = skins.GetChild(1), offset = skins.GetChild(4);
        // The pictures of the two skins sit at different places, (-194, 47) for 1002 and (-200, 5)
        // for 1005, so one shared position for all rows would fail here.
        Assert.Equal((-194f, 47f), (plain.Find("CostumeImg")!.LocalPosition.X, plain.Find("CostumeImg")!.LocalPosition.Y));
        Assert.Equal((-200f, 5f), (offset.Find("CostumeImg")!.LocalPosition.X, offset.Find("CostumeImg")!.LocalPosition.Y));
        // This skin has two holding abilities, so the third text must be switched off.
        Assert.Equal((true, true, false), (Shown(plain, "HoldingAbility1"), Shown(plain, "HoldingAbility2"), Shown(plain, "HoldingAbility3")));
        Assert.Equal($"{Ability(AbilityType.CRITICAL_DAMAGE)} Amplifier 2 16%", Text(plain, "HoldingAbility1"));
    }

    [Fact]
    public void AVehicleBoughtLaterAppearsAndTakesTheHintAway()
    {
        using var world = new ScreenWorld();
        GameObject screen = OpenTab(world, MenuType.COSTUME);
        ScreenWorld.Node(screen, Costumes).GameObject.GetComponent<UIEquipmentCostumeMenu>()!.ChangeMenu(UIEquipmentCostumeMenu.MenuType.VEHICLE);
        world.Host.RunFrames(2);
        const string vehicles = Costumes + "/Frame_Vehicle";
        Transform rows = ScreenWorld.Node(screen, vehicles + "/Scroll View/Viewport/Content");

        // With no vehicle owned, the hint on how to get one is shown and all rows are hidden.
        Assert.True(ScreenWorld.Node(screen, vehicles + "/Text_GetInfo").GameObject.ActiveSelf);
        Assert.All(Enumerable.Range(0, rows.ChildCount), i => Assert.False(rows.GetChild(i).GameObject.ActiveSelf));

        world.Storage.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.VEHICLE, DataId = 2 });
        // The record was written straight into storage. Equipping it through the player model is
        // what makes the open list refresh, and no frames run before the rows are read.
        world.Player.ChangeCostume(CostumeType.VEHICLE, 2);

        Assert.False(ScreenWorld.Node(screen, vehicles + "/Text_GetInfo").GameObject.ActiveSelf);
        Assert.True(rows.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal((false, true), (Shown(rows.GetChild(1), "Button_Equip"), Shown(rows.GetChild(1), "Button_UnEquip")));
    }

    [Fact]
    public void ACostumeAndAWeaponSkinWornHereDressTheHeroInTheBattle()
    {
        var state = new PlayerState().With(s =>
        {
            // Both pieces are owned but not worn, so the hero starts in the default skin and any
            // change comes from the clicks below.
            s.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.COSTUME, DataId = 3 });
            s.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.WEAPON, DataId = 1002 });
        });
        using var world = new ScreenWorld(state);
        ResourceManager.Instance!.Load<RigData>(UnitFigures.HeroRig);
        // The rig is not assumed to be ready when Load returns: frames run until it can be
        // fetched, and the test fails here if it does not arrive within the limit of 120.
        Assert.True(world.Host.RunUntil(() => ResourceManager.Instance.GetResource<RigData>(UnitFigures.HeroRig) is not null, 120));
        // the player's hero unit, started outside a fight: it dresses its figure on every costume event
        var battleObject = new GameObject("Battle");
        // Switched off before the Battle component is added, so the unit has a battle to be
        // initialised with while the battle object stays inactive.
        battleObject.SetActive(false);
        GameObject hero = UnitFigures.Hero("Hero", withPet: false);
        hero.AddComponent<Soldier>().Init(battleObject.AddComponent<Game.Battle.Battle>(), CreatureType.DUALIST, soldier: true, alterEgo: false);
        var figure = hero.GetComponent<PTCharacter>()!;
        GameObject screen = OpenTab(world, MenuType.COSTUME);
        Transform outfits = ScreenWorld.Node(screen, Costumes + "/Frame_Costume/Scroll View/Viewport/Content");
        // The starting point: without it, a figure already wearing the outfit would pass the later
        // checks.
        Assert.Equal(PTCharacter.DefaultSkin, figure.skinName);

        world.Host.ClickAt((RectTransform)outfits.GetChild(2).Find("Button_Equip")!);
        var menu = ScreenWorld.Node(screen, Costumes).GameObject.GetComponent<UIEquipmentCostumeMenu>()!;
        menu.ChangeMenu(UIEquipmentCostumeMenu.MenuType.WEAPON);
        world.Host.RunFrames(2);
        Transform skins = ScreenWorld.Node(screen, Costumes + "/Frame_WeaponSkin/Scroll View/Viewport/Content");
        world.Host.ClickAt((RectTransform)skins.GetChild(1).Find("Button_Equip")!);

        string weaponSkin = world.Tables.GetCostumeData(CostumeType.WEAPON, 1002)!.SkinName;
        // The outfit and the weapon skin are kept side by side on the figure, so putting on the
        // weapon must not drop the outfit.
        Assert.Equal((world.Tables.GetCostumeData(CostumeType.COSTUME, 3)!.SkinName, weaponSkin), (figure.skinName, figure.weaponSkinName));
        Skeleton skeleton = figure.characterAnimator!.Skeleton!;
        // The names alone do not prove that the figure is drawn that way. The skeleton must wear
        // the combined skin, and its weapon slot must hold the attachment named after the weapon
        // skin.
        Assert.Equal(PTCharacter.CustomSkinName, skeleton.Skin!.Name);
        Assert.Equal(weaponSkin, skeleton.FindSlot("weapon")!.Attachment!.Name);

        world.Host.ClickAt((RectTransform)skins.GetChild(1).Find("Button_UnEquip")!);
        // Taking the weapon skin off must put the plain weapon back into the slot, not leave it
        // empty or keep the old attachment.
        Assert.Equal("weapon1", skeleton.FindSlot("weapon")!.Attachment!.Name);
    }
}
