/*
 * Opens the shop on two of its tabs by clicking their buttons and checks the rows each draws for a
 * seeded player. Both tests share LoadPictures, which readies the atlases before the shop opens,
 * and AssertDrawn, which looks for whole texts and then for enough drawn pixels.
 */
using Engine.Assets;
using Engine.Testing;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Shop;
using GameStruct;

namespace Window.Tests;

/// <summary>The shop's costume and mileage tabs drawn in a real window, with their pictures and the rows' states.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ShopWindowTests
{
    private static readonly string[] Atlases = ["UI_Costume", "UI_WeaponSkin", "UI_Vehicle", "UI_Item"];

    /// <summary>
    /// All loads are started before the single wait, so they share one limit of 120 and don't each
    /// have their own. One atlas that never arrives holds up the whole set.
    /// </summary>
    private static void LoadPictures(ScreenWorld world)
    {
        foreach (string atlas in Atlases) ResourceManager.Instance!.Load<SpriteAtlas>(atlas);
        world.Host.RunUntil(() => Atlases.All(a => ResourceManager.Instance!.GetResource<SpriteAtlas>(a) is not null), 120);
    }

    private static void AssertDrawn(ScreenShot shot, params string[] texts)
    {
        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"almost nothing is drawn ({shot.Path})");
    }

    [Fact]
    public void TheCostumeTabDrawsTheOutfitsWithTheHeldOneLast()
    {
        // Owning costume 1 is what makes a row read "Purchased"; the rows not owned go on showing
        // a price.
        PlayerState player = ScreenShot.SeededPlayer().With(s => s.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.COSTUME, DataId = 1 }));
        ScreenShot shot = ScreenShot.Take(UIShop.Key, player, prepare: LoadPictures, picture: "UIShop-Costume",
            act: (world, screen) =>
            {
                // The click goes to the button's place on the screen, so a tab that is covered or
                // out of place would fail the test, which a direct call of its handler would miss.
                world.Host.ClickAt(ScreenWorld.Node(screen, UIShopTemplate.ButtonPath((int)UIShop.MenuType.COSTUME)));
                world.Host.RunFrames(2);
            });

        AssertDrawn(shot, "Costumes", "Outfits", "Weapon skins", "Clouds", "Crimson Duelist", "Purchased", "2,000");
    }

    [Fact]
    public void TheMileageTabDrawsTheGoodsWithTheirQuotaAndTheBoxes()
    {
        // The quotas hold what is left today: item 1 has 2 ("2/3 left today") and item 2 has 3
        // ("3/3"). The Golden Key is given no quota at all and must read "0/3", so a missing entry
        // counts as none left.
        ScreenShot shot = ScreenShot.Take(UIShop.Key, ScreenShot.SeededPlayer().Item(ItemType.GROCERY, 6, 250).Quota(ContentQuotaType.SHOP_ITEM, 1, 2).Quota(ContentQuotaType.SHOP_ITEM, 2, 3), prepare: LoadPictures, picture: "UIShop-Mileage",
            act: (world, screen) =>
            {
                world.Host.ClickAt(ScreenWorld.Node(screen, UIShopTemplate.ButtonPath((int)UIShop.MenuType.MILEAGE)));
                world.Host.RunFrames(2);
            });

        AssertDrawn(shot, "Mileage", "50 Amulets (2/3 left today)", "100 Grinding Stones (3/3 left today)", "1 Golden Key (0/3 left today)", "Weapon box: one random weapon", "Buy", "100");
    }
}
