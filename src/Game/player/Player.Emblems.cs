using Game.Frame;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Emblems: copies drawn from the emblem shop's boxes, spent one by one on level tries, and extracted into the
// shop row's price currency once the emblem is at its maximum.
public sealed partial class Player
{
    public bool IsAllEmblemMaxLevel(EmblemType type) =>
        (commonData.GetEmblemInfoDatas(type) ?? []).All(row => propStorage.GetEmblem(type, row.Id) is { } emblem && emblem.Level >= row.MaxLevel);

    /// <summary>
    /// Up to <paramref name="count"/> paid emblem draws; each roll's rows are added as copies with a toast. A
    /// shortfall, or every emblem of the type at its maximum, ends the run. Answers the last row drawn.
    /// </summary>
    public RewardData DrawEmblem(EmblemType type, int shopId, int count)
    {
        var result = new RewardData { ItemType = ItemType.NONE };
        if (commonData.GetShopData(ShopType.SHOP_EMBLEM, shopId) is not { } shop || count <= 0 || !boxExists(shop.Reward.DataId))
            return result;

        for (int i = 0; i < count; i++)
        {
            if (IsAllEmblemMaxLevel(type))
            {
                refuse("TEXT_ALL_EMBLEM_MAX_LEVEL");
                break;
            }
            if (!payItemOrDiamonds(shop.PriceType, shop.PriceDataId, shop.PriceValue,
                    (before, after) => DiamondSpendLines.EmblemDraw(shop.PriceValue, before, after)))
                break;

            foreach (RandomRewardData row in rollBox(shop.Reward.DataId))
            {
                result = drawnReward(row);
                if (propStorage.GetEmblem(type, row.Id) is { } emblem)
                    propStorage.UpdateEmblem(type, row.Id, emblem.Level, 1, false);
                else
                    propStorage.AddEmblem(new EmblemProperty { UserNo = UserNo, Type = (byte)type, DataId = (short)row.Id, Level = 0, Count = 1 });
                string name = Services.Screen.Text(commonData.GetEmblemInfoData(type, row.Id)?.NameAlias ?? string.Empty);
                Services.Screen.Notification(Services.Screen.TextValue("TEXT_GETTING_ITEM_VALUE", name, count.ToMoneyString()), RewardToastSeconds, true);
            }
        }
        return result;
    }

    /// <summary>
    /// Spends one copy on a level try at the chance of the next level; a failure costs a level, never below 0.
    /// True when the emblem gained the level.
    /// </summary>
    public bool LevelUpEmblem(EmblemType type, int dataId)
    {
        if (propStorage.GetEmblem(type, dataId) is not { Count: > 0 } emblem
            || commonData.GetEmblemInfoData(type, dataId) is not { } row || emblem.Level >= row.MaxLevel
            || levelChance(commonData.GetEmblemAbilityData(AbilityType.EMBLEM_ENHANCEMENT_PROB)?.LevelValues, emblem.Level + 1)
                is not int chance)
            return false;

        bool success = Services.Random.Range(0, 1000) < chance;
        int level = success ? emblem.Level + 1 : Math.Max(emblem.Level - 1, 0);
        propStorage.UpdateEmblem(type, dataId, (short)level, -1, false);

        updateAbilityOption();
        emblemLevelChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.EMBLEM_OPEN);
        return success;
    }

    /// <summary>Turns every spare copy of a maxed emblem into its shop row's price currency, at that price each.</summary>
    public bool ExtractionEmblem(EmblemType type, int dataId)
    {
        if (propStorage.GetEmblem(type, dataId) is not { Count: > 0 } emblem
            || commonData.GetEmblemInfoData(type, dataId) is not { } row || emblem.Level < row.MaxLevel
            || commonData.GetShopData(ShopType.SHOP_EMBLEM, row.ShopId) is not { } shop)
            return false;

        int copies = emblem.Count;
        long amount = (long)copies * shop.PriceValue;
        propStorage.UpdateEmblem(type, dataId, emblem.Level, 0, true);
        GiveReward(shop.PriceType, shop.PriceDataId, amount);
        if (shop.PriceType == ItemType.GROCERY)
            Services.Audit.Send(GroceryGainLines.EmblemExtraction(shop.PriceDataId, amount, GetItemCount(shop.PriceDataId), type, row.Id, copies));
        else if (shop.PriceType == ItemType.DIAMOND)
            Services.Audit.Send(DiamondGainLines.EmblemExtraction(amount, UserProperty.Diamond, type, row.Id, copies));
        emblemChangedListeners.Raise(static h => h());
        return true;
    }

    private List<RandomRewardData> rollBox(int boxId)
    {
        var rows = new List<RandomRewardData>();
        commonData.CalcRandombox(boxId, rows);
        return rows;
    }

    private static RewardData drawnReward(RandomRewardData row) => new() { ItemType = row.RewardType, DataId = row.Id, Value = row.ValueMin };
}
