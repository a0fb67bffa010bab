using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The rewards of watched ads, the daily mails of owned VIP products and the server-wide premium buff.
public sealed partial class Player
{
    /// <summary>A VIP product that mails nothing by the day.</summary>
    private const int VipWithoutDailyMailId = 111;

    /// <summary>
    /// Starts, or restarts from now, the ad buff of table id <paramref name="dataId"/> (1 to 4) for its duration,
    /// using one of its daily uses. Without a use left nothing happens.
    /// </summary>
    public void ApplyAdBuff(int dataId)
    {
        if (dataId is < 1 or > AdBuffCount || !commonData.adBuffData.TryGetValue(dataId, out AdBuffData? row))
            return;
        if (propStorage.GetContentQuota(row.ContentQuotaType, dataId) is not { Value: > 0 })
            return;
        if (propStorage.GetItem(ItemType.ADS_BUFF, row.Id) is not null)
        {
            if (!propStorage.UpdateItemExpiredTime(ItemType.ADS_BUFF, row.Id, Services.Clock.GetServerTime().AddMinutes(row.Duration)))
                return;
        }
        else
            UpdateItem(ItemType.ADS_BUFF, row.Id, 1, row.Duration);

        activatedAdBuffs[dataId - 1] = true;
        tryTakeQuota(row.ContentQuotaType, dataId, out int left);
        Services.Audit.Send(QuotaUseLines.AdBuff(row.ContentQuotaType, dataId, left));

        updateAbilityOption();
        adsBuffChangedListeners.Raise(static h => h());
        DoQuest(AchievementDataId.DAILY_SHOW_ADS, 1);
        DoQuest(AchievementDataId.TUTORIAL_ADS_BUFF_ITEM, 1);
        Services.Dots.UpdateNotification(NotificationType.BUFF_ADS_READY);
    }

    /// <summary>
    /// Pays the package of the ad product whose data id is <paramref name="subType"/>, using one use of that
    /// product's quota. Without a use left nothing happens.
    /// </summary>
    public void GetAdsReward(IapType iapType, ContentQuotaType quotaType, int subType)
    {
        if (!tryTakeQuota(quotaType, subType, out int left))
            return;
        Services.Audit.Send(QuotaUseLines.AdItem(quotaType, subType, left));

        if (products(Services.MarketType(), iapType).Find(p => p.DataId == subType) is { } product
            && commonData.GetPackageData(product.DataId) is { } package)
        {
            foreach (RewardData entry in paidEntries(package))
            {
                if (entry.ItemType == ItemType.DIAMOND)
                {
                    UpdateMoney(0, (long)entry.Value);
                    Services.Audit.Send(DiamondGainLines.AdPackage(entry.Value, UserProperty.Diamond, product.DataId));
                }
                else
                {
                    GiveReward(entry);
                    Services.Audit.Send(entry.ItemType == ItemType.GROCERY
                        ? GroceryGainLines.AdPackage(entry.DataId, entry.Value, GetItemCount(entry.DataId))
                        : EventLines.AdRewardOther(entry.ItemType, entry.DataId, entry.Value));
                }
                ShowItemAcquisitionNotification(entry, RewardToastSeconds);
            }
        }

        adsRewardChangedListeners.Raise(static h => h());
        DoQuest(AchievementDataId.DAILY_SHOW_ADS, 1);
        Services.Dots.UpdateNotification(NotificationType.SHOP_ADS_READY);
        Services.Dots.UpdateNotification(NotificationType.EVENT_ADS_READY);
    }

    /// <summary>Stores the premium buff's expiry the server announced and rebuilds the bonuses with it.</summary>
    public void UpdatePremiumBuff(DateTime expiredTime)
    {
        serverProp.PremiumBuffExpiredTime = expiredTime;
        premiumBuffOn = expiredTime >= Services.Clock.GetServerTime();
        updateAbilityOption();
    }

    /// <summary>Asks the server to mail the day's diamonds and package rewards of every owned VIP product.</summary>
    partial void giveVipReward()
    {
        foreach (IapData product in products(Services.MarketType(), IapType.IAP_VIP))
        {
            if (product.DataId == VipWithoutDailyMailId || propStorage.GetItem(ItemType.IAP, product.DataId) is null)
                continue;
            string name = Services.Screen.Text(product.NameAlias);
            if (product.Value >= 1)
                InsertMail(vipMailTitle(name, ItemType.DIAMOND, 0), ItemType.DIAMOND, 0, product.Value);
            if (commonData.GetPackageData(product.DataId) is not { } package)
                continue;
            foreach (RewardData entry in paidEntries(package))
                InsertMail(vipMailTitle(name, entry.ItemType, entry.DataId), entry.ItemType, entry.DataId, entry.Value);
        }
    }

    private string vipMailTitle(string productName, ItemType type, int dataId) =>
        productName + " - " + Services.Screen.ItemName(type, dataId);

    // A package's rewards up to the first empty entry (no item type, or less than one of it).
    private static IEnumerable<RewardData> paidEntries(PackageData package) =>
        (package.RewardList ?? []).TakeWhile(static entry => entry.ItemType != ItemType.NONE && entry.Value >= 1);
}
