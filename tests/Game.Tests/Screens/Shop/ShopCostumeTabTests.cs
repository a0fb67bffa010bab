/*
 * Drives the shop's costume tab in a ScreenWorld by clicking buttons, running a few frames, and
 * then comparing the rows on screen with the tables and the stored player. OpenTab brings up one
 * of the sub-tabs, and Rows, Name and Buyable read what it shows. Rows returns a snapshot in
 * display order, so it is called again after a purchase, which sends the bought row to the end.
 * Where a test needs special table values, it changes them before the world is built on those
 * tables.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tables;
using Game.Tests.Tables;
using Game.UI.Growth;
using Game.UI.Kit;
using Game.UI.Shop;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>The shop's costume tab: buying moves a row to the held ones, level limits, and the bought costume worn from the gear menu.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ShopCostumeTabTests
{
    private const string Costumes = "Panel/Frames/Frame_Costume/Frame_Costume/Scroll View/Viewport/Content";
    private const string Vehicles = "Panel/Frames/Frame_Costume/Frame_Vehicle/Scroll View/Viewport/Content";

    /// <summary>
    /// Takes two clicks, first the shop's costume menu and then the sub-tab, with frames run after
    /// each. The subTab value indexes UIShopCostumeTemplate.Tabs: the tests use 0 for costumes, 1
    /// for weapon skins and 2 for vehicles.
    /// </summary>
    private static GameObject OpenTab(ScreenWorld world, int subTab)
    {
        GameObject shop = world.Open(UIShop.Key);
        world.Host.ClickAt(ScreenWorld.Node(shop, UIShopTemplate.ButtonPath((int)UIShop.MenuType.COSTUME)));
        world.Host.RunFrames(2);
        world.Host.ClickAt(ScreenWorld.Node(shop, $"Panel/Frames/Frame_Costume/Menu/Button_{UIShopCostumeTemplate.Tabs[subTab].Name}"));
        world.Host.RunFrames(2);
        return shop;
    }

    /// <summary>
    /// Inactive children are dropped, so an index into the result counts visible rows and may
    /// differ from the child index.
    /// </summary>
    private static Transform[] Rows(GameObject shop, string content) =>
        [.. Enumerable.Range(0, ScreenWorld.Node(shop, content).ChildCount).Select(i => ScreenWorld.Node(shop, content).GetChild(i)).Where(r => r.GameObject.ActiveSelf)];

    private static string Name(Transform row) => row.Find("Title/Text")!.GameObject.GetComponent<TextLabel>()!.Text;

    private static bool Buyable(Transform row) => row.Find("Button_Purchase")!.GameObject.GetComponent<Button>()!.Interactable;

    [Fact]
    public void ABoughtCostumeGoesLastMaskedAndIsWornFromTheGearMenu()
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(5_000));
        GameObject shop = OpenTab(world, 0);
        // The expected names follow the shop table's order, each resolved from the reward's data
        // id to the costume and then to its display text.
        string[] names = [.. world.Tables.GetShopDatas(ShopType.SHOP_COSTUME).Select(s => UiKit.Text(world.Tables.GetCostumeData(CostumeType.COSTUME, s.Reward.DataId)!.NameAlias))];
        Assert.Equal(names, Rows(shop, Costumes).Select(Name));
        Assert.All(Rows(shop, Costumes), row => Assert.False(row.Find("Mask")!.GameObject.ActiveSelf));
        // This price of 1,000 explains the balance below: 5,000 - 1,000 = 4,000.
        Assert.Equal("1,000", Rows(shop, Costumes)[0].Find("Button_Purchase/Text_Value")!.GameObject.GetComponent<TextLabel>()!.Text);

        world.Host.ClickAt((RectTransform)Rows(shop, Costumes)[0].Find("Button_Purchase")!);
        world.Host.RunFrames(2);

        Assert.Equal(4_000, world.Storage.UserProp!.Diamond);
        Transform[] rows = Rows(shop, Costumes);
        // With rows A, B, C, D and A bought, the list must read B, C, D, A: the others keep their
        // order.
        Assert.Equal([.. names[1..], names[0]], rows.Select(Name));
        // The mask carries two separate notes, so a held row must show the sold-out one without
        // the level one.
        Assert.True(rows[^1].Find("Mask/SoldOut")!.GameObject.ActiveSelf);
        Assert.False(rows[^1].Find("Mask/LevelLimit")!.GameObject.ActiveSelf);
        Assert.Equal("Purchased", rows[^1].Find("Mask/SoldOut")!.GameObject.GetComponent<TextLabel>()!.Text);
        // Also pins the list at four rows, with just the held one at the end switched off.
        Assert.Equal([true, true, true, false], rows.Select(Buyable));
        // The held row's buy action, should it be reached, takes nothing.
        shop.GetComponentInChildren<UIShopCostumeCostume>()!.Purchase(3);
        Assert.Equal(4_000, world.Storage.UserProp!.Diamond);

        // Worn from the gear menu's costume list, where the bought costume now shows.
        EngineObject.Destroy(shop);
        GameObject gear = world.Open(UIEquipment.Key);
        world.Host.ClickAt(ScreenWorld.Node(gear, UIEquipmentTemplate.ButtonPath((int)UIEquipment.MenuType.COSTUME)));
        world.Host.RunFrames(2);
        // Only the rows on screen move, so entry 0 of the table is still the costume bought above.
        int id = world.Tables.GetShopDatas(ShopType.SHOP_COSTUME)[0].Reward.DataId;
        // The gear list shows held costumes, so one purchase must give exactly one active row;
        // Single fails on none or on two.
        Transform owned = Assert.Single(Rows(gear, "Panel/Frames/Frame_Costume/Frame_Costume/Scroll View/Viewport/Content"));
        world.Host.ClickAt((RectTransform)owned.Find("Button_Equip")!);
        world.Host.RunFrames(2);

        Assert.Equal(1, world.Storage.GetCostume(CostumeType.COSTUME, id)!.EquipState);
    }

    [Fact]
    public void ACostumeBelowItsLevelLimitShowsTheLimitUntilTheLevelIsReached()
    {
        CommonData tables = BuiltInTables.LoadAll();
        // The limit is written into the loaded table entry itself, so it has to be set before the
        // world and its screen read these tables.
        ShopData limited = tables.GetShopDatas(ShopType.SHOP_COSTUME_WEAPON)[1];
        limited.LevelLimit = 120;
        using var world = new ScreenWorld(new PlayerState().Level(119).Diamonds(50_000), tables: tables);
        GameObject shop = OpenTab(world, 1);
        const string content = "Panel/Frames/Frame_Costume/Frame_WeaponSkin/Scroll View/Viewport/Content";

        Transform row = Rows(shop, content)[1];
        Assert.True(row.Find("Mask/LevelLimit")!.GameObject.ActiveSelf);
        Assert.False(row.Find("Mask/SoldOut")!.GameObject.ActiveSelf);
        Assert.Equal("Available from level 120", row.Find("Mask/LevelLimit")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.False(Buyable(row));

        // The level is written straight to storage, so the list is asked to redraw by hand. The
        // search includes inactive pages, and Single demands exactly one page of the WEAPON type.
        world.Storage.UserProp!.Level = 120;
        shop.GetComponentsInChildren<UIShopCostumeCostume>(includeInactive: true).Single(l => l.currentType == CostumeType.WEAPON).updateItemList();

        // Nothing was bought, so the rows kept their order and the row fetched earlier can still
        // be used.
        Assert.False(row.Find("Mask")!.GameObject.ActiveSelf);
        Assert.True(Buyable(row));
    }

    [Fact]
    public void AVehicleIsBoughtAtItsLevelAndRefusedBelowIt()
    {
        // The player's level depends on this limit, so it is read from a separate load of the
        // tables before the world exists.
        int limit = BuiltInTables.LoadAll().GetShopData(ShopType.SHOP_VEHICLE, 2)!.LevelLimit;
        using var world = new ScreenWorld(new PlayerState().Level(limit - 1).Diamonds(50_000));
        GameObject shop = OpenTab(world, 2);
        string[] names = [.. world.Tables.GetVehicleDatas().Select(v => UiKit.Text(v.NameAlias))];

        // The second vehicle is tried one level short of its limit, so it must bring a toast and
        // leave no costume record.
        world.Host.ClickAt((RectTransform)Rows(shop, Vehicles)[1].Find("Button_Purchase")!);
        world.Host.RunFrames(2);
        Assert.Contains(UiKit.Text("TEXT_NOTIFICATION_NOT_ENOUGH_LEVEL"), world.Toasts());
        Assert.Null(world.Storage.GetCostume(CostumeType.VEHICLE, 2));

        // The first vehicle is bought by the same player, which needs its own limit to be no
        // higher than the level just refused for the second.
        world.Host.ClickAt((RectTransform)Rows(shop, Vehicles)[0].Find("Button_Purchase")!);
        world.Host.RunFrames(2);
        Transform[] rows = Rows(shop, Vehicles);
        Assert.Equal([.. names[1..], names[0]], rows.Select(Name));
        Assert.True(rows[^1].Find("Mask")!.GameObject.ActiveSelf);
        Assert.False(Buyable(rows[^1]));
        Assert.NotEqual(string.Empty, rows[0].Find("EquipAbility")!.GameObject.GetComponent<TextLabel>()!.Text);
    }
}
