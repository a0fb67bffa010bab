/*
 * Checks that the built-in tables agree with each other: ids and types named in one table must
 * have rows in the tables they point to. The tables are loaded once into a static CommonData that
 * the tests only query. Rewards gathers the rewards and prices of many tables into one sequence
 * for the item check, while the other tests follow one kind of link each, such as shop to quota or
 * pass to product. A failure here usually means that a table row has to be added or corrected.
 */
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables.References;

/// <summary>The built-in items, draws, shops, products, quotas, achievements and guild tables load and refer only to rows that exist.</summary>
[Collection(TablesCollection.Name)]
public sealed class ShopAndRewardReferencesTests
{
    private static readonly CommonData Data = BuiltInTables.LoadAll();


    /// <summary>
    /// Flattens rewards from differently shaped tables into pairs, where the text says which row a
    /// failing reward came from. A new table with rewards must be added here to be covered by the
    /// item check.
    /// </summary>
    private static IEnumerable<(string Where, RewardData Reward)> Rewards()
    {
        foreach (ShopData shop in Data.shopData.Values.SelectMany(m => m.Values))
        {
            yield return ($"shop {shop.ShopType} {shop.DataId}", shop.Reward);
            // The price is wrapped as a reward so that a shop asking for a grocery as payment gets
            // the same existence check.
            yield return ($"price of shop {shop.ShopType} {shop.DataId}", new RewardData { ItemType = shop.PriceType, DataId = shop.PriceDataId });
        }
        foreach (AchievementData step in Data.achievementData.Values.SelectMany(m => m.Values)) yield return ($"achievement {step.Id}/{step.SubId}", step.Reward);
        foreach (AttendanceData day in Data.attendanceData.Values) yield return ($"attendance {day.Day}", day.Reward);
        foreach (WeeklyAttendanceData day in Data.weeklyAttendanceData.Values) yield return ($"weekly attendance {day.Day}", day.Reward);
        foreach (PackageData package in Data.packageData.Values)
        {
            foreach (RewardData reward in package.RewardList) yield return ($"package {package.IapDataId}", reward);
        }
        foreach (BonusGameRewardData rank in Data.bonusGameRewardData.Values)
        {
            foreach (RewardData reward in rank.RewardList) yield return ($"bonus game rank {rank.MilitaryRank}", reward);
        }
        foreach (RandomRewardData row in Data.randomRewardData.Values.SelectMany(g => g))
        {
            yield return ($"reward group {row.GroupId}", new RewardData { ItemType = row.RewardType, DataId = row.Id, Value = row.ValueMax });
        }
    }

    [Fact]
    public void EveryGroceryAndBoxThatARowNamesExists()
    {
        foreach ((string where, RewardData reward) in Rewards())
        {
            // Only groceries and random boxes are looked up; rewards of other types pass without a
            // check.
            if (reward.ItemType == ItemType.GROCERY) Assert.True(Data.GetGroceryData(reward.DataId) is not null, $"{where}: no grocery {reward.DataId}");
            if (reward.ItemType == ItemType.RANDOM_BOX) Assert.True(Data.randomBoxData.ContainsKey(reward.DataId), $"{where}: no box {reward.DataId}");
        }
        foreach (string alias in new[] { "ITEM_AMULET", "ITEM_GRINDING_STONE", "ITEM_ADVANCED_GRINDING_STONE", "ITEM_SOUL_POWDER", "ITEM_ADVANCED_SOUL_POWDER",
                     "ITEM_JADE", "ITEM_FLAME_ORB", "ITEM_DEVIL_HORN", "ITEM_DEVIL_STONE", "ITEM_SEAL_STONE", "ITEM_HEAVEN_PEACH", "ITEM_DEVIL_SOUL",
                     "ITEM_GOLDEN_KEY", "ITEM_DIMENSION_STONE" })
        {
            Assert.NotNull(Data.GetGroceryData(alias));
        }
        // Groceries are looked up by id as well as by alias, so two rows with one id would make
        // the id lookup ambiguous.
        Assert.Equal(Data.groceryData.Count, Data.groceryData.Values.Select(g => g.Id).Distinct().Count());
    }

    [Fact]
    public void EveryBoxOpensOrDrawsByWeightsThatFillTheirRange()
    {
        foreach (RandomBoxData box in Data.randomBoxData.Values)
        {
            // A box works in one of two ways. With a reward group, the weights of the rows found
            // under the box's id must sum to 10000; without one, its grade weights must sum to
            // 1000000. A table edit that changes one weight must balance it in another.
            if (box.RandomRewardGroup > 0)
            {
                List<RandomRewardData> group = Data.GetRandomRewardDatas(box.Id);
                Assert.Equal(10000, group.Sum(r => r.Prob));
                Assert.True(Data.CalcRandombox(box.Id, new List<RandomRewardData>()), $"box {box.Id} does not open");
            }
            else
            {
                // For the box sold by the first follower shop row, weights at grades 0, 4, 8 and
                // so on must be positive and those between must not be. In every other box of this
                // kind each grade needs a positive weight.
                Assert.Equal(1000000, box.TotalGradeProb);
                // followers come in the first grade of each class only
                if (box.Id == Data.GetShopData(ShopType.SHOP_FOLLOWER, 1)!.Reward.DataId)
                    Assert.All(box.GradeProbs.Select((w, grade) => (w, grade)), g => Assert.Equal(g.grade % 4 == 0, g.w > 0));
                else Assert.All(box.GradeProbs, w => Assert.True(w > 0));
            }
        }
        Assert.NotEmpty(Data.GetRandomRewardDatas(5001));
    }

    [Fact]
    public void EveryShopTypeQuotaTypeAndProductTypeHasRows()
    {
        // These loops step through the enum by number up to its End member, which is excluded. A
        // type added before End is checked without touching the test, but a gap in the numbering
        // would be tested as a type without rows.
        for (ShopType type = ShopType.SHOP_EQUIPMENT_DRAW; type < ShopType.ShopType_End; type++) Assert.NotEmpty(Data.GetShopDatas(type));
        for (ContentQuotaType type = ContentQuotaType.DAILY_ATTENDANCE; type < ContentQuotaType.ContentQuotaType_End; type++)
        {
            Assert.NotEmpty(Data.GetContentQuotaDatas(type));
        }
        for (IapType type = IapType.IAP_ADS; type < IapType.IapType_End; type++)
        {
            Assert.True(Data.GetIapDataCount(MarketType.MARKET_ANDROID, type) > 0, $"no {type} product");
        }
        // Product ids must be unique across all markets and types together, not just within one
        // market.
        List<string> productIds = Data.iapData.Values.SelectMany(m => m.Values).SelectMany(t => t.Values).Select(p => p.ProductId).ToList();
        Assert.Equal(productIds.Count, productIds.Distinct().Count());

        foreach (ShopData shop in Data.shopData.Values.SelectMany(m => m.Values).Where(s => s.ContentQuotaType != ContentQuotaType.NONE))
        {
            // Comparing with default tells a found quota row from a missing one. Shops whose quota
            // type is NONE were filtered out, as they need no row.
            Assert.NotEqual(default, Data.GetContentQuotaData(shop.ContentQuotaType, shop.ContentQuotaSubType));
        }
        foreach (IapData offer in Data.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_ADS))
        {
            // For advert offers the product's own DataId serves as the quota sub-type, so a new
            // offer needs a quota row with the same number.
            Assert.NotEqual(default, Data.GetContentQuotaData(ContentQuotaType.ADS_ITEM, offer.DataId));
        }
        foreach (IapData offer in Data.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_EVENT_ADS))
        {
            Assert.NotEqual(default, Data.GetContentQuotaData(ContentQuotaType.ADS_EVENT_ITEM, offer.DataId));
        }
    }

    [Fact]
    public void DrawRowsCoverEveryLevelOfBothDrawButtons()
    {
        foreach (int baseId in new[] { 101, 1101 })
        {
            for (int offset = 0; offset <= 300; offset += 100)
            {
                for (int level = 0; level < 10; level++)
                {
                    // The id is built from base, offset and level: 1101 + 200 + 9 asks for row
                    // 1310, whose box must have draw type 200 / 100 + 1 = 3. The loops cover 2 * 4
                    // * 10 = 80 rows.
                    ShopData? row = Data.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, baseId + offset + level);
                    Assert.True(row is not null, $"no draw row {baseId + offset + level}");
                    Assert.Equal((DrawType)(offset / 100 + 1), Data.GetRandomBoxData(row.Reward.DataId).DrawType);
                }
            }
        }
    }

    [Fact]
    public void PackagesPassesAndBuffsNameProductsAndAchievementsThatExist()
    {
        // ToDictionary throws on a repeated key, so this line also requires every product's DataId
        // to be unique across markets and types.
        var products = Data.iapData.Values.SelectMany(m => m.Values).SelectMany(t => t.Values).ToDictionary(p => p.DataId);
        foreach (PackageData package in Data.packageData.Values) Assert.True(products.ContainsKey(package.IapDataId), $"package of no product {package.IapDataId}");
        foreach (PremiumBuffData buff in Data.premiumBuffData.Values) Assert.True(products.ContainsKey(buff.IapDataId));
        Assert.NotNull(Data.GetPremiumBuffData(111));

        for (PassType type = PassType.PASS_NORMAL; type < PassType.PassType_End; type++)
        {
            foreach (PassData pass in Data.GetPassData(type)!)
            {
                IapType expected = type == PassType.PASS_EVENT ? IapType.IAP_EVENT_PASS_PACKAGE : IapType.IAP_PASS_PACKAGE;
                Assert.Equal(expected, products[pass.IapId].IapType);
                Assert.NotEmpty(Data.GetAchievementDatas(pass.FreePassAchievementId));
                Assert.NotEmpty(Data.GetAchievementDatas(pass.PaidPassAchievementId));
                // A preceding achievement is optional, and 0 means there is none, so only positive
                // ids are looked up.
                if (pass.PrecedingAchievementId > 0) Assert.NotEmpty(Data.GetAchievementDatas(pass.PrecedingAchievementId));
                // The link must also work backwards: the paid achievement has to lead to the same
                // product that the pass names.
                Assert.Equal(pass.IapId, Data.GetIapIdFromPass(pass.PaidPassAchievementId));
            }
        }

        foreach (AdBuffData buff in Data.GetAdBuffDatas())
        {
            Assert.NotEqual(default, Data.GetContentQuotaData(buff.ContentQuotaType, buff.Id));
            // An advert buff's levels are the steps of achievement 500 + its id, so buff 1 uses
            // achievement 501. Raising MaxLevel needs a matching step there.
            Assert.Equal(buff.MaxLevel, Data.GetAchievementDatas(500 + buff.Id).Count);
        }
    }

    [Fact]
    public void AchievementsAttendanceAndGuildRowsTheGameAsksForExist()
    {
        // Range takes a start and a count, not an end: the runs are 201 to 283, 401 to 434, 301 to
        // 304 and 501 to 504, followed by single ids.
        int[] required = [.. Enumerable.Range(201, 83), .. Enumerable.Range(401, 34), .. Enumerable.Range(301, 4), .. Enumerable.Range(501, 4),
            5, 6, 7, 21, 22, 27, 28, 41, 44, 45, 601, 602, 911, 1201, 1213];
        foreach (int id in required) Assert.True(Data.achievementData.ContainsKey(id), $"no achievement {id}");
        Assert.NotNull(Data.GetAchievementData(283, 0));
        foreach (AchievementType type in Enum.GetValues<AchievementType>()) Assert.True(Data.GetAchievementTypeCount(type) > 0);

        // Comparing the sorted keys with 1 to the size proves that the days start at 1 and have no
        // gaps, so a day counter can be used as the key.
        Assert.Equal(Enumerable.Range(1, Data.GetAttendanceDataSize()), Data.attendanceData.Keys.Order());
        Assert.Equal(Enumerable.Range(1, Data.GetWeeklyAttendanceDataSize()), Data.weeklyAttendanceData.Keys.Order());
        // Both ends are included, so ranks 0 to 83 make 84 lookups, and each must give exactly
        // eight rewards.
        for (int rank = 0; rank <= 83; rank++) Assert.Equal(8, Data.GetBonusGameRewardDatas(rank).Count);

        Assert.NotNull(Data.GetGuildBuffData(1));
        Assert.Equal(Enumerable.Range(1, Data.guildLevelData.Count), Data.guildLevelData.Keys.Order());
        Assert.NotEmpty(Data.GetGuildEmblemDatas());
    }
}
