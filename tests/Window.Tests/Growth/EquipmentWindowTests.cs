/*
 * Draws the equipment screen with its gear list, enhancement popup, outfit list and special rings.
 * Geared builds the owned items, and LoadIcons fetches the atlases and adds the enhancement stones
 * once a world exists. Each test opens the same screen, clicks to its part where needed and passes
 * the texts to AssertDrawn. The expected numbers follow from the seeded counts, steps and levels.
 */
using Engine.Assets;
using Engine.Testing;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Growth;
using GameStruct;

namespace Window.Tests.Growth;

/// <summary>The gear list, the enhancement popup and the outfit list drawn in a real window, with their icons.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class EquipmentWindowTests
{
    private static readonly string[] Atlases = ["UI_Equipment", "UI_Item", "UI_Frame", "UI_Costume"];

    /// <summary>
    /// The rows name user 77 directly, which has to stay the number of the seeded player.
    /// </summary>
    private static PlayerState Geared()
    {
        PlayerState state = ScreenShot.SeededPlayer().With(s =>
        {
            // Adds six right-hand weapons, DataId 1001 to 1006, with counts falling from 6 to 1.
            // The steps are 12 * grade, except 100 for grade 1, so they run 0, 100, 24, 36, 48,
            // 60. Only grade 0 is worn, hence "(+0) Wooden Blade" and "x6".
            for (int grade = 0; grade < 6; grade++)
                s.AddEquipment(new EquipmentProperty
                {
                    UserNo = 77, Type = EquipmentType.WEAPON_R, DataId = 1001 + grade, Count = 6 - grade, EnhancementStep = grade == 1 ? 100 : 12 * grade,
                    EquipState = (byte)(grade == 0 ? 1 : 0),
                });
            s.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.COSTUME, DataId = 1, EquipState = 1 });
            // Owned but not worn, unlike the outfit above, so the list has reason to show both
            // "Equip" and "Unequip".
            s.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.COSTUME, DataId = 3 });
        });
        return state;
    }

    private static void LoadIcons(ScreenWorld world)
    {
        foreach (string atlas in Atlases) ResourceManager.Instance!.Load<SpriteAtlas>(atlas);
        // All atlases are requested first and then awaited together, within one limit of 120.
        world.Host.RunUntil(() => Atlases.All(a => ResourceManager.Instance!.GetResource<SpriteAtlas>(a) is not null), 120);
        // The stone's id is looked up in the world's tables, so the stones are added here and not
        // in Geared, which has no world. The 1234 pieces are what the popup draws as "1,234".
        int stone = world.Tables.GetGroceryData("ITEM_GRINDING_STONE")!.Id;
        world.Storage.AddItem(new ItemProperty { UserNo = 77, ItemType = ItemType.GROCERY, ItemId = stone, Count = 1234 });
    }

    /// <summary>
    /// Whole texts are compared, and the pixel count separately rejects a nearly empty picture.
    /// </summary>
    private static void AssertDrawn(ScreenShot shot, params string[] texts)
    {
        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"almost nothing is drawn ({shot.Path})");
    }

    [Fact]
    public void TheGearListDrawsItsRowsByGrade()
    {
        ScreenShot shot = ScreenShot.Take(UIEquipment.Key, Geared(), prepare: LoadIcons, picture: "UIEquipmentList");

        AssertDrawn(shot, "Weapon", "Helmet", "Pets", "Auto equip", "(+0) Wooden Blade", "(+100) Copper Blade", "Combine", "Enhance", "Equip", "BB", "x6");
    }

    [Fact]
    public void TheEnhancementPopupDrawsNowNextChanceAndCost()
    {
        // Rows count from zero, so Row_2 is the weapon of grade 2 with step 12 * 2 = 24, matching
        // "(+24) Bronze Blade".
        ScreenShot shot = ScreenShot.Take(UIEquipment.Key, Geared(), prepare: LoadIcons, picture: EquipmentEnhancementPopup.Key,
            act: (world, screen) => world.Host.ClickAt(ScreenWorld.Node(screen, $"Panel/Frames/Frame_Equipment/{UIEquipmentTemplate.GearRows}/Row_2/Button_Enhancement")));

        AssertDrawn(shot, "(+24) Bronze Blade", "Raises Damage", "Worn effect of enhancement", "Owned effect of enhancement", "Cost", "1,234", "Enhance", "Close", "x1");
    }

    [Fact]
    public void TheOutfitListDrawsTheOwnedOutfits()
    {
        ScreenShot shot = ScreenShot.Take(UIEquipment.Key, Geared(), prepare: LoadIcons, picture: "UIEquipmentCostume",
            act: (world, screen) =>
            {
                world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Menu/Button_Costume"));
                world.Host.RunFrames(2);
            });

        AssertDrawn(shot, "Outfits", "Weapon skins", "Clouds", "Crimson Duelist", "Storm Caller", "Damage Amplifier 2 10%", "Unequip", "Equip");
    }

    [Fact]
    public void TheAccessoryTabDrawsTheSpecialRingsWithTheirLocksAndPrices()
    {
        PlayerState player = Geared().With(s =>
        {
            // Marks the 36 achievements 201 to 236 as finished; one ring must still be drawn with
            // its rank lock.
            for (int id = 201; id <= 236; id++) s.AddAchievement(new AchievementProperty { UserNo = 77, Id = id, Finished = 2 });
            // Only ring 1 is owned, so it shows "Lv.3" while the Ring of the Blade shows "Lv.0".
            s.AddSpecialRing(new SpecialRingProperty { UserNo = 77, DataId = 1, Level = 3 });
        });
        ScreenShot shot = ScreenShot.Take(UIEquipment.Key, player, picture: "UIEquipmentAccessoryMenu",
            prepare: world =>
            {
                LoadIcons(world);
                // The ring icons have an atlas outside the shared list, so this test loads it and
                // waits for it itself.
                ResourceManager.Instance!.Load<SpriteAtlas>(UIEquipmentSpecialRing.RingAtlas);
                world.Host.RunUntil(() => ResourceManager.Instance!.GetResource<SpriteAtlas>(UIEquipmentSpecialRing.RingAtlas) is not null, 120);
            },
            act: (world, screen) =>
            {
                world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Menu/Button_SpecialRing"));
                world.Host.RunFrames(2);
            });

        AssertDrawn(shot, "Special rings", "Necklaces", "Earrings", "?", "Ring of Ruin", "Lv.3", "Upper Critical Damage Ability Up 6%", "Level up", "16",
            "Ring of the Blade", "Lv.0", "20", "Slash Wave Damage 0%", "Opens at the rank Captain III");
    }
}
