using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tables;
using Game.UI.Collection;
using GameStruct;

namespace Game.Tests.Screens.Collection;

/// <summary>The draws whose page names their material: what one draw shows as its price is what it takes.</summary>
[Collection(ScreenCollection.Name)]
public sealed class DrawPriceTests
{
    private const long Held = 1000;

    // every material the player could pay with, so a draw that takes another than the shown one is seen
    private static PlayerState Stocked(int promotion)
    {
        var state = new PlayerState().Promotion(promotion);
        foreach (GroceryData grocery in ScreenWorld.BuiltIn.groceryData.Values)
            state = state.Item(ItemType.GROCERY, grocery.Id, Held);
        return state;
    }

    private static Dictionary<int, long> Groceries(ScreenWorld world) =>
        world.Tables.groceryData.Values.ToDictionary(g => g.Id, g => world.Player.GetItemCount(g.Id));

    private static Sprite? Icon(GameObject page, string path) => ScreenWorld.Node(page, path).GameObject.GetComponent<Image>()!.Sprite;

    private static long Shown(GameObject page, string path) =>
        long.Parse(ScreenWorld.Label(page, path), System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);

    // The material the page shows (its counter's icon) is the price button's, one draw takes the shown price of it
    // and nothing else, and the counter then shows what is left.
    private static void AssertOneDrawTakesTheShownPrice(ScreenWorld world, GameObject page, string button, string counter)
    {
        Sprite? material = Icon(page, $"{counter}/Icon");
        Assert.NotNull(material);
        Assert.Same(material, Icon(page, $"{button}/Icon"));
        int paidWith = world.Tables.groceryData.Values.Single(g => world.Game.GetItemIconSprite(ItemType.GROCERY, g.Id) == material).Id;
        long price = Shown(page, $"{button}/Text_Value");
        Assert.Equal(Held, Shown(page, $"{counter}/Count"));
        Dictionary<int, long> before = Groceries(world);

        world.Host.ClickAt(ScreenWorld.Node(page, button));
        world.Host.RunFrames(2);

        foreach ((int id, long held) in before)
            Assert.Equal(id == paidWith ? held - price : held, world.Player.GetItemCount(id));
        Assert.Equal(Held - price, Shown(page, $"{counter}/Count"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABaguaDrawTakesTheMaterialItsPageShows(bool advanced)
    {
        using var world = new ScreenWorld(Stocked(30));
        GameObject page = world.Open(UISpecialBagua.Key);
        world.Host.RunFrames(1);
        if (advanced)
        {
            world.Host.ClickAt(ScreenWorld.Node(page, "ChangeButtons/Button_Normal"));
            world.Host.RunFrames(1);
        }
        BaguaType type = advanced ? BaguaType.ADVANCED : BaguaType.NORMAL;

        AssertOneDrawTakesTheShownPrice(world, page, "Button_Summon", "ItemInfo");
        Assert.Contains(world.Tables.GetBaguaDatas(type), row => world.Storage.GetBagua(type, 0, row.Id) is not null);
    }

    [Fact]
    public void ARingSummonTakesTheMaterialItsPageShows()
    {
        using var world = new ScreenWorld(Stocked(30));
        GameObject page = world.Open(UIMagicItemRing.Key);
        world.Host.RunFrames(1);

        AssertOneDrawTakesTheShownPrice(world, page, "Button_Summon", "ItemInfo");
        Assert.Equal(1, world.Tables.GetRingDatas().Keys.Sum(id => world.Storage.GetRing(id)?.Count ?? 0));
    }
}
