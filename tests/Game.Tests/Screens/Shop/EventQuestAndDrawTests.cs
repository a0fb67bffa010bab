/*
 * Checks that the event window's quest page and draw page show, sort and pay out what the tables
 * and the player's records say. Both larger tests build a ScreenWorld from a prepared PlayerState,
 * reach their page through Page, act on it, then compare the row texts with the player's item
 * counts. The rows are read again after an action, because the same row objects are filled with
 * new data. The theory at the end needs no world, as it calls the percentage formatter directly.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.Tests.Tables;
using Game.UI.Shop.Events;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>
/// The event window's quest and draw pages over the built-in lantern festival: 27 event quests (ids 801 to 809,
/// 821 to 829 and 841 to 849, a target of 20 and 10 lanterns each) and a draw for 5 lanterns.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class EventQuestAndDrawTests
{
    private const int Lantern = 15;

    /// <summary>
    /// Opens the whole window and switches tabs as the window itself does, so the page gets its
    /// data through the popup. The page is looked up only after two frames, once the tab change has
    /// had time to settle.
    /// </summary>
    private static T Page<T>(ScreenWorld world, EventPopup.MenuType tab) where T : Component
    {
        GameObject window = world.Open(EventPopup.Key);
        window.GetComponent<EventPopup>()!.ChangeMenu(tab);
        world.Host.RunFrames(2);
        return window.GetComponentInChildren<T>()!;
    }

    /// <summary>
    /// Counts the direct children of a row that carry an ObjectPoolTag, which is how an effect
    /// spawned from a pool is told apart from the row's own parts. An effect nested deeper would
    /// not be counted.
    /// </summary>
    private static int EffectsUnder(GameObject row) =>
        Enumerable.Range(0, row.Transform.ChildCount).Count(i => row.Transform.GetChild(i).GameObject.GetComponent<ObjectPoolTag>() is not null);

    [Fact]
    public void TheQuestTabListsTheEventQuestsClaimableFirstWithoutStepLabelsAndAClaimMovesAQuestLast()
    {
        // One quest is already finished and one is claimable; the other 25 have no record. That
        // gives the three sort groups: 805 first, then 801, 803 and so on in id order, and 802 at
        // index 26.
        using var world = new ScreenWorld(new PlayerState()
            .With(s => s.AddAchievement(new AchievementProperty { Id = 802, RepeatCount = 20, Finished = (byte)REWARD_STATE.FINISHED }))
            .With(s => s.AddAchievement(new AchievementProperty { Id = 805, RepeatCount = 20, Finished = (byte)REWARD_STATE.COMPLETED })));
        EventPopupQuest page = Page<EventPopupQuest>(world, EventPopup.MenuType.QUEST);
        GameObject row0 = page.Rows[0].obj;

        Assert.Equal(27, page.Rows.Shown);
        Assert.Equal([805, 801, 803], Enumerable.Range(0, 3).Select(i => page.Rows[i].achievementId));
        Assert.Equal(802, page.Rows[26].achievementId);
        Assert.All(Enumerable.Range(0, 27), i => Assert.False(page.Rows[i].level!.GameObject.ActiveSelf));
        Assert.True(page.Rows[0].rewardBtn!.Interactable);
        Assert.Equal("20/20", page.Rows[0].repeatCount!.Text);
        Assert.Equal("10", page.Rows[0].rewardValue!.Text);
        Assert.False(page.Rows[1].rewardBtn!.Interactable);
        Assert.True(page.Rows[26].mask!.ActiveSelf);

        // Claims the first row, quest 805. It joins the finished group ahead of 802, at index 25,
        // and 801 moves up to index 0.
        page.getReward(0, 1);

        Assert.Equal(10, world.Player.GetItemCount(Lantern));
        Assert.Equal([801, 803], Enumerable.Range(0, 2).Select(i => page.Rows[i].achievementId));
        Assert.Equal([805, 802], Enumerable.Range(25, 2).Select(i => page.Rows[i].achievementId));
        // The list is reordered by refilling rows: the object at index 0 stays the same although
        // it now shows quest 801.
        Assert.Same(row0, page.Rows[0].obj);
    }

    [Fact]
    public void TheDrawPageListsTheOddsOfTheBoxTheDrawOffersAndLightsTheRowOfWhatItGave()
    {
        CommonData tables = BuiltInTables.LoadAll();
        const int chest = 204;
        // Points the draw's reward at another box, so the odds on the page must come from the
        // table the draw really uses. The tables are changed before the world is built on them.
        tables.GetShopData(ShopType.SHOP_EVENT_DRAW, EventPopupDraw.ShopId)!.Reward.DataId = chest;
        List<RandomRewardData> box = tables.GetRandomRewardDatas(chest);
        // Chances are counted in ten-thousandths, so 1 reads 0.01% and 10000 reads 100.00%, the
        // two ends of the format.
        box[0].Prob = 1;
        box[2].Prob = 10000;
        using var world = new ScreenWorld(new PlayerState().Item(ItemType.GROCERY, Lantern, 7), tables: tables);
        // The effect pool has to be loaded before the draw, because the light is asserted straight
        // after the click with no frame in between.
        ObjectPool.Instance!.CreatePool(EventPopupDraw.HitEffect, 2, null);
        world.Host.RunUntil(() => ObjectPool.Instance.GetPoolProgress(EventPopupDraw.HitEffect).IsDone, 60);
        EventPopupDraw page = Page<EventPopupDraw>(world, EventPopup.MenuType.DRAW);

        Assert.Equal(3, page.Rows.Shown);
        Assert.Equal(["0.01%", "30.00%", "100.00%"], Enumerable.Range(0, 3).Select(i => page.Rows[i].prob!.Text));
        Assert.Equal(["1", "10", "20"], Enumerable.Range(0, 3).Select(i => page.Rows[i].value!.Text));
        Assert.Equal("5", ScreenWorld.Label(page.GameObject, "Button_Draw/Text_Value"));
        Assert.Equal("Event Draw", ScreenWorld.Label(page.GameObject, "Button_Draw/Text_Name"));

        page.GameObject.Transform.Find("Button_Draw")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(2, world.Player.GetItemCount(Lantern));
        // Finds the prize by what the player now owns. Single holds only because the player starts
        // with none of the box's items and one draw gives one of them.
        RandomRewardData given = box.Single(r => world.Player.GetItemCount(r.Id) > 0);
        int hit = box.IndexOf(given);
        Assert.Equal([hit], Enumerable.Range(0, 3).Where(i => EffectsUnder(page.Rows[i].obj) == 1));
        Assert.Equal((long)given.ValueMin, world.Player.GetItemCount(given.Id));

        // short of the price: the model's toast (behind the reward's), nothing taken and no light
        world.Host.RunFrames(20, 0.1f);
        page.getReward();
        string refused = Game.UI.Kit.UiKit.Text("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY");
        Assert.True(world.Host.RunUntil(() => world.Toasts().Contains(refused), 100, 0.1f));
        Assert.Equal(2, world.Player.GetItemCount(Lantern));
        Assert.Equal(0, Enumerable.Range(0, 3).Sum(i => EffectsUnder(page.Rows[i].obj)));
    }

    [Theory]
    [InlineData(1, "0.01%")]
    [InlineData(250, "2.50%")]
    [InlineData(10000, "100.00%")]
    public void AChanceReadsAsAPercentageWithTwoDecimals(int prob, string text) => Assert.Equal(text, EventPopupDraw.ProbText(prob));
}
