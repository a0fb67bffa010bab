/*
 * Exercises the shop's draw rows and the popups they open: results, odds and gifts. Row addresses
 * a draw type's line on the page, and ReachDrawLevel writes the achievement record from which the
 * page and popups take their draw level. Tests then click or call the page, run frames, and
 * compare labels, diamonds, change flags and audit lines with the tables. Popups are looked up by
 * key under the popup canvas layer, so they can be found only once something has opened them. The
 * last test leaves the draws and checks tab switching and notification dots.
 */
using System.Globalization;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.Tests.Tables;
using Game.UI.Kit;
using Game.UI.Shop;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>The shop's tabs and the draw tab: prices by draw level, the odds popup against the table, the gifts.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ShopDrawTabTests
{
    private const string DrawPage = "Panel/Frames/Frame_Draw";

    /// <summary>
    /// Rows count from 0 while the draw types count from 1 in the same order, hence the minus one.
    /// </summary>
    private static string Row(DrawType type) => $"{DrawPage}/{UIShopDrawTemplate.RowPath((int)type - 1)}";

    /// <summary>
    /// Gives the player exactly the pieces that complete stage `level` of the type's achievement.
    /// The screen counts from 1, so reaching level 3 shows as draw level 4.
    /// </summary>
    private static void ReachDrawLevel(ScreenWorld world, DrawType type, int level)
    {
        int id = DrawTypes.Achievement(type);
        // Level 0 means no stage is complete, so no table row is looked up for it.
        int pieces = level == 0 ? 0 : world.Tables.GetAchievementData(id, level)!.RepeatCount;
        // A new player has no record for the type, so one is added at stage 1. An existing record
        // gets only its count replaced, not increased, which leaves its SubId alone.
        if (world.Storage.GetAchievement(id) is null)
            world.Storage.AddAchievement(new AchievementProperty { UserNo = world.Storage.UserProp!.UserNo, Id = id, SubId = 1, RepeatCount = pieces });
        else
            world.Storage.UpdateAchievementRepeatCount(id, pieces);
        // Must come after the count is stored, since the player's check works on that record.
        world.Player.CheckEquipmentDrawAchievement();
    }

    [Fact]
    public void EachDrawLevelShowsThePriceItCharges()
    {
        // Prices that rise with the draw level, so a button showing the base row's price would be caught.
        CommonData tables = BuiltInTables.LoadAll();
        // A shop id is the small or large base, plus the type's offset, plus the level, so each
        // type has ten consecutive rows per draw size. At level 3 the small draw costs 300 + 210 =
        // 510 and the large one 1,500 + 750 = 2,250.
        foreach (DrawType type in DrawTypes.Rows)
            for (int level = 0; level < 10; level++)
            {
                tables.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, DrawShopIds.SmallDraw + DrawShopIds.Offset(type) + level)!.PriceValue = 300 + 70 * level;
                tables.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, DrawShopIds.LargeDraw + DrawShopIds.Offset(type) + level)!.PriceValue = 1500 + 250 * level;
            }
        // No draw costs more than 1,500 + 250 * 9 = 3,750, so the five draws below take at most
        // 18,750 and the balance cannot run out.
        using var world = new ScreenWorld(new PlayerState().Diamonds(100_000), tables: tables);
        GameObject shop = world.Open(UIShop.Key);

        foreach ((DrawType type, int level, string button) in new[]
                 {
                     (DrawType.DRAW_WEAPON, 0, "Button_1"), (DrawType.DRAW_WEAPON, 3, "Button_1"), (DrawType.DRAW_WEAPON, 3, "Button_2"),
                     (DrawType.DRAW_TREASURE_PLATE, 2, "Button_2"), (DrawType.DRAW_ARMOR, 9, "Button_1"),
                 })
        {
            // The level is set anew in each pass, so the pieces counted in an earlier pass do not
            // decide this one's price.
            ReachDrawLevel(world, type, level);
            world.Host.RunFrames(1);
            // Label and balance are both read before the click, because the draw changes the
            // balance and may change the price shown next.
            string shown = ScreenWorld.Label(shop, $"{Row(type)}/SummonButtons/{button}/Text_Value");
            long before = world.Storage.UserProp!.Diamond;
            world.Host.ClickAt(ScreenWorld.Node(shop, $"{Row(type)}/SummonButtons/{button}"));
            world.Host.RunFrames(2);

            // The label has thousands separators, such as "1,500", so it is parsed with them
            // allowed and compared with the diamonds actually taken.
            Assert.Equal(long.Parse(shown, NumberStyles.AllowThousands, CultureInfo.InvariantCulture), before - world.Storage.UserProp!.Diamond);
            // Treasure plates have a result popup of their own; the other types share the
            // equipment one.
            GameObject popup = GameObject.Find(CanvasLayer.Popup.ObjectName())!.Transform
                .Find(type == DrawType.DRAW_TREASURE_PLATE ? TreasurePlateDrawResult.Key : EquipmentDrawResult.Key)!.GameObject;
            Assert.True(popup.ActiveSelf);
            // Hidden before the next pass, so that the popup's active state there comes from that
            // pass's own draw.
            popup.GetComponent<PopupBase>()!.Hide(false);
            world.Host.RunFrames(1);
        }
    }

    // The helmet row's small draw costs 300 diamonds.
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    [InlineData(301, true)]
    public void ADrawShortOfDiamondsOnlyToastsAndOneOfItsPriceDrawsAndIsRecorded(long diamonds, bool drawn)
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(diamonds));
        GameObject shop = world.Open(UIShop.Key);
        // Clears the flag after the shop has opened, so that finding it set later can only be due
        // to the draw.
        world.Storage.ResetDataChanged(PropertySyncType.EQUIPMENT);

        world.Host.ClickAt(ScreenWorld.Node(shop, $"{Row(DrawType.DRAW_HELMET)}/SummonButtons/Button_1"));
        world.Host.RunFrames(2);

        Assert.Equal(!drawn, world.Toasts().Contains(UiKit.Text(UIShopDraw.NotEnoughDiamondAlias)));
        Assert.Equal(drawn ? diamonds - 300 : diamonds, world.Storage.UserProp!.Diamond);
        // Looks for the popup's existence rather than its visibility: a refused draw must not even
        // create it.
        Assert.Equal(drawn, GameObject.Find(CanvasLayer.Popup.ObjectName())!.Transform.Find(EquipmentDrawResult.Key) is not null);
        // the pieces are kept for the save and the server hears of the diamonds spent
        Assert.Equal(drawn, world.Storage.DataChanged(PropertySyncType.EQUIPMENT));
        // The text after the last comma is cut off before comparing. With 300 diamonds the line is
        // "CD, DE, val:-300, cur:0"; a refused draw must leave no such line.
        Assert.Equal(drawn ? [$"CD, DE, val:-300, cur:{diamonds - 300}"] : [], world.Audit.Lines.Where(l => l.Text.StartsWith("CD, DE", StringComparison.Ordinal)).Select(l => l.Text[..l.Text.LastIndexOf(',')]));
    }

    [Fact]
    public void TheRowsShowLevelCounterAndBarUpToMax()
    {
        using var world = new ScreenWorld();
        GameObject shop = world.Open(UIShop.Key);
        UIShopDraw page = shop.GetComponentInChildren<UIShopDraw>()!;
        int weapon = DrawTypes.Achievement(DrawType.DRAW_WEAPON);
        // Written after the shop opened, so the page shows it only once updateItemList runs below.
        world.Storage.AddAchievement(new AchievementProperty { UserNo = world.Storage.UserProp!.UserNo, Id = weapon, SubId = 1, RepeatCount = 37 });
        int stages = world.Tables.GetAchievementDatas(weapon).Count;
        int last = world.Tables.GetAchievementData(weapon, stages)!.RepeatCount;
        // Completing the last stage is the upper end: no further stage is left to count towards.
        ReachDrawLevel(world, DrawType.DRAW_ARMOR, stages);

        page.updateItemList();

        UIShopDraw.ItemWiget first = page.Row(DrawType.DRAW_WEAPON);
        Assert.Equal(("Lv.1", "37/100"), (first.drawLevel!.Text, first.drawCount!.Text));
        // 37 of the 100 pieces fill the bar to 0.37, compared to three decimals because it is a
        // float.
        Assert.Equal(0.37f, first.slider!.Value, 3);
        UIShopDraw.ItemWiget armor = page.Row(DrawType.DRAW_ARMOR);
        // With all stages complete the level reads one above the stage count, the counter turns to
        // MAX and the bar is full.
        Assert.Equal(($"Lv.{stages + 1}", "MAX", 1f), (armor.drawLevel!.Text, armor.drawCount!.Text, armor.slider!.Value));
        Assert.True(last > 0);
        // The helmet type has no achievement record here, which must read as level 1 with nothing
        // drawn.
        Assert.Equal(("Lv.1", "0/100", 0f), (page.Row(DrawType.DRAW_HELMET).drawLevel!.Text, page.Row(DrawType.DRAW_HELMET).drawCount!.Text, page.Row(DrawType.DRAW_HELMET).slider!.Value));
    }

    /// <summary>
    /// The value 0.9 shows that a fraction below one counts as off rather than being rounded up.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0.9", false)]
    [InlineData("0", false)]
    public void TheOnePlusBadgeShowsOnTheEquipmentRowsWhileTheEventRuns(string rule, bool shown)
    {
        CommonData tables = BuiltInTables.LoadAll();
        const string off = "<id_alias>" + EquipmentDrawResult.EventRule + "</id_alias><value>0</value>";
        string rules = BuiltInTables.Text("Data/rule_server_global")!;
        // Replace does nothing when its text is missing, so without this check a changed rule file
        // would leave the event off unnoticed.
        Assert.Contains(off, rules);
        tables.ReadRuleServer(TableXml.Parse(rules.Replace(off, $"<id_alias>{EquipmentDrawResult.EventRule}</id_alias><value>{rule}</value>")), versionOnly: false);
        using var world = new ScreenWorld(tables: tables);
        UIShopDraw page = world.Open(UIShop.Key).GetComponentInChildren<UIShopDraw>()!;

        // Compares all rows at once: the treasure plate row stays without the badge even while the
        // event runs.
        Assert.Equal(DrawTypes.Rows.Select(t => shown && t != DrawType.DRAW_TREASURE_PLATE), DrawTypes.Rows.Select(t => page.Row(t).onePlusIcon!.ActiveSelf));
    }

    [Fact]
    public void TheOddsPopupShowsTheLevelRowsWeightsAndBrowsesLevelsOneToTen()
    {
        using var world = new ScreenWorld();
        GameObject shop = world.Open(UIShop.Key);
        // Three completed stages make the popup open at level 4, whose odds come from shop row
        // 404.
        ReachDrawLevel(world, DrawType.DRAW_ARMOR, 3);

        world.Host.ClickAt(ScreenWorld.Node(shop, $"{Row(DrawType.DRAW_ARMOR)}/Button_Prob"));
        world.Host.RunFrames(2);
        EquipmentDrawProb popup = GameObject.Find(CanvasLayer.Popup.ObjectName())!.Transform.Find(EquipmentDrawProb.Key)!.GameObject.GetComponent<EquipmentDrawProb>()!;

        AssertOdds(world, popup, "Armor draw level 4", 404);
        // Eight steps from level 4 would lead to 12, so this also proves that browsing stops at
        // 10. The twelve steps back would pass below 1 and must stop there.
        for (int i = 0; i < 8; i++) popup.Right();
        AssertOdds(world, popup, "Armor draw level 10", 410);
        for (int i = 0; i < 12; i++) popup.Left();
        AssertOdds(world, popup, "Armor draw level 1", 401);
    }

    /// <summary>
    /// Follows the shop row to its reward, whose data id names the random box holding the grade
    /// weights, and checks each grade line of the popup against them. A weight is a millionth of a
    /// draw, so multiplying by 0.0001 gives the percentage.
    /// </summary>
    private static void AssertOdds(ScreenWorld world, EquipmentDrawProb popup, string level, int shopId)
    {
        Assert.Equal(level, ScreenWorld.Label(popup.GameObject, "Panel/LevelInfo"));
        List<int> weights = world.Tables.GetRandomBoxData(world.Tables.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, shopId)!.Reward.DataId).GradeProbs;
        Assert.NotEmpty(weights);
        double total = 0;
        for (int g = 0; g < EquipmentDrawProb.GradeCount; g++)
        {
            string prob = ScreenWorld.Label(popup.GameObject, EquipmentDrawProb.RowPath(g) + "/Prob");
            // The box may list fewer grades than the popup has lines; the remaining lines must
            // read zero.
            int weight = g < weights.Count ? weights[g] : 0;
            Assert.Equal(weight * 0.0001, double.Parse(prob.TrimEnd('%'), CultureInfo.InvariantCulture), 10);
            Assert.Equal(GradePresentation.Letters((ItemGrade)g), ScreenWorld.Label(popup.GameObject, EquipmentDrawProb.RowPath(g) + "/Grade"));
            total += weight * 0.0001;
        }
        // The loop covers only the popup's lines, so a box with weight on a grade beyond them
        // would make this total fall short.
        Assert.Equal(weights.Sum() * 0.0001, total, 6);
    }

    /// <summary>
    /// For example 12,500 * 0.0001 = 1.25. The weight of 3 guards against rounding to zero or
    /// exponent notation, and the whole numbers must have no trailing decimals.
    /// </summary>
    [Theory]
    [InlineData(12_500, "1.25%")]
    [InlineData(3, "0.0003%")]
    [InlineData(1_000_000, "100%")]
    [InlineData(0, "0%")]
    public void AWeightReadsAsMillionthsOfADraw(int weight, string text) => Assert.Equal(text, EquipmentDrawProb.ProbText(weight));

    /// <summary>
    /// The record's state speaks only for its current stage. Later stages are ahead even if it says
    /// FINISHED, and earlier ones count as claimed even if it says NOT_YET.
    /// </summary>
    [Theory]
    [InlineData(3, 2, REWARD_STATE.FINISHED, EquipmentDrawReward.GiftState.Ahead)]
    [InlineData(2, 2, REWARD_STATE.NOT_YET, EquipmentDrawReward.GiftState.Ahead)]
    [InlineData(2, 2, REWARD_STATE.COMPLETED, EquipmentDrawReward.GiftState.Ready)]
    [InlineData(2, 2, REWARD_STATE.FINISHED, EquipmentDrawReward.GiftState.Claimed)]
    [InlineData(1, 2, REWARD_STATE.NOT_YET, EquipmentDrawReward.GiftState.Claimed)]
    public void AGiftRowsStateFollowsTheRecord(int stage, int current, REWARD_STATE finished, EquipmentDrawReward.GiftState state) =>
        Assert.Equal(state, EquipmentDrawReward.StateOf(stage, current, finished));

    [Fact]
    public void TheReadyGiftAloneCanBeClaimedAndTheClaimMovesTheRowsOn()
    {
        // Starting from zero lets the balance after the claim be compared with the reward
        // directly.
        using var world = new ScreenWorld(new PlayerState().Diamonds(0));
        GameObject shop = world.Open(UIShop.Key);
        world.Host.ClickAt(ScreenWorld.Node(shop, $"{Row(DrawType.DRAW_HELMET)}/Button_Reward"));
        world.Host.RunFrames(2);
        GameObject popup = GameObject.Find(CanvasLayer.Popup.ObjectName())!.Transform.Find(EquipmentDrawReward.Key)!.GameObject;
        Assert.Equal("Helmet draw gift", ScreenWorld.Label(popup, "Panel/Title"));
        // Without any draws there is no gift to take, so all rows start locked.
        Assert.All(Enumerable.Range(0, EquipmentDrawReward.RowCount), i => Assert.True(Node(popup, i, "Button_Reward/Locked").ActiveSelf));

        ReachDrawLevel(world, DrawType.DRAW_HELMET, 2);
        world.Host.RunFrames(1);
        // The pieces cover two stages, yet only the first gift is on: gifts are claimed one at a
        // time, in order.
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => Button(popup, i).Interactable));
        long reward = (long)world.Tables.GetAchievementData(DrawTypes.Achievement(DrawType.DRAW_HELMET), 1)!.Reward.Value;
        Assert.Equal(reward.ToString("#,##0", CultureInfo.InvariantCulture), ScreenWorld.Label(popup, EquipmentDrawReward.RowPath(0) + "/Button_Reward/Text_Count"));

        world.Host.ClickAt(ScreenWorld.Node(popup, EquipmentDrawReward.RowPath(0) + "/Button_Reward"));
        world.Host.RunFrames(2);

        Assert.Equal(reward, world.Storage.UserProp!.Diamond);
        Assert.True(Node(popup, 0, "Button_Reward/Completed").ActiveSelf);
        // The claim alone turns on the second gift, since the pieces for it were already there.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => Button(popup, i).Interactable));
    }

    [Fact]
    public void TheShopFollowsTheDrawGuideOnlyAndNeverDotsThePassCostumeOrMileageTabs()
    {
        using var world = new ScreenWorld();
        GameObject shopObject = world.Open(UIShop.Key);
        UIShop shop = shopObject.GetComponent<UIShop>()!;
        // Starts away from the draw tab, so that ignoring one event and following the other can be
        // told apart.
        shop.ChangeMenu(UIShop.MenuType.MILEAGE);

        world.Player.TriggerTutorialQuestEvent(TutorialQuestType.WEAPON);
        Assert.Equal(UIShop.MenuType.MILEAGE, shop.currentType);
        world.Player.TriggerTutorialQuestEvent(TutorialQuestType.DRAW);
        Assert.Equal(UIShop.MenuType.DRAW, shop.currentType);
        Assert.True(ScreenWorld.Node(shopObject, "Panel/Frames/Frame_Draw").GameObject.ActiveSelf);
        Assert.False(ScreenWorld.Node(shopObject, "Panel/Frames/Frame_Mileage").GameObject.ActiveSelf);

        // Every notification kind is switched on, so a tab still without a dot cannot be missing
        // it for want of a notification.
        foreach (NotificationType kind in Enum.GetValues<NotificationType>()) world.Dots.On.Add(kind);
        world.Host.RunFrames(1);
        bool[] dots = [.. UIShopTemplate.Tabs.Select((_, i) => ScreenWorld.Node(shopObject, $"{UIShopTemplate.ButtonPath(i)}/{UIShopTemplate.DotName}").GameObject.ActiveSelf)];
        Assert.Equal([true, true, false, false, true, false], dots);
    }

    private static GameObject Node(GameObject popup, int row, string path) => ScreenWorld.Node(popup, $"{EquipmentDrawReward.RowPath(row)}/{path}").GameObject;

    private static Button Button(GameObject popup, int row) => Node(popup, row, "Button_Reward").GetComponent<Button>()!;
}
