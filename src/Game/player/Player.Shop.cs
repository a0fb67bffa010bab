using Engine.Diagnostics;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The in-game shops, paid in gold, diamonds or grocery items, and the delivery of products (diamond packs, VIP, the
// ads removal, passes and packages) once their buy action has completed. Product contents arrive by mail.
public sealed partial class Player
{
    public const int MinutesPerDay = 1440;

    // Mails asked for the products delivered so far: a delivery that mailed something says where its contents went.
    private int productMailsSent;

    private static readonly IapType[] PackageProducts =
    [
        IapType.IAP_DAILY_FREE_PACKAGE, IapType.IAP_EVENT_DAILY_FREE_PACKAGE, IapType.IAP_GROWING_PACKAGE,
        IapType.IAP_EVENT_PACKAGE, IapType.IAP_LIMITED_PACKAGE, IapType.IAP_PROMOTION_PACKAGE,
    ];

    /// <summary>
    /// Buys one shop row: checks the hero's level and that a costume or vehicle is not held already, takes the price (a grocery price also uses up the row's content
    /// quota), hands over the reward and adds the price to the shop's spend counter. A row whose reward can't be
    /// handed over, or whose equipment box can't be drawn from, is refused before anything is charged.
    /// </summary>
    public void BuyShopItem(ShopType shopType, int shopId)
    {
        if (commonData.GetShopData(shopType, shopId) is not { } row)
            return;
        if (UserProperty.Level < row.LevelLimit)
        {
            RefuseForLevel();
            return;
        }
        if (alreadyHeld(row.Reward))
        {
            Log.Info($"purchase refused: shop row {shopType} {shopId} sells {row.Reward.ItemType} {row.Reward.DataId}, which is held already");
            return;
        }
        if (!canHandOver(row))
        {
            Log.Error($"purchase refused: shop row {shopType} {shopId} has a reward of type {row.Reward.ItemType} that can't be handed over");
            return;
        }
        if (!payShopPrice(row, out long balanceBefore, out long balanceAfter))
            return;

        RewardData reward = row.Reward;
        switch (reward.ItemType)
        {
            case ItemType.DIAMOND:
                UpdateMoney(0, (long)reward.Value);
                ShowItemAcquisitionNotification(ItemType.DIAMOND, 0, (int)reward.Value, RewardToastSeconds);
                Services.Audit.Send(DiamondGainLines.ShopPurchase(reward.Value, UserProperty.Diamond, shopType, shopId, balanceBefore, balanceAfter));
                break;
            case ItemType.RANDOM_BOX:
                if (DrawEquipment(ShopType.SHOP_RUBY, row.DataId) is [{ } first, ..])
                    itemPurchaseListeners.Raise(first.Id, static (h, id) => h(ItemType.EQUIPMENT, id, 1, true));
                break;
            case ItemType.GROCERY:
                GiveReward(reward);
                ShowItemAcquisitionNotification(reward, RewardToastSeconds);
                Services.Audit.Send(GroceryGainLines.ShopPurchase(reward.DataId, reward.Value, GetItemCount(reward.DataId), shopType, shopId, balanceBefore, balanceAfter));
                break;
            case ItemType.COSTUME:
                GiveReward(reward);
                costumeChangedListeners.Raise(static h => h());
                break;
            case ItemType.VEHICLE:
                GiveReward(reward);
                vehicleChangedListeners.Raise(static h => h());
                break;
        }
        UpdateItem(ItemType.DEBUG_SHOP_CHECK, (int)row.ShopType, row.PriceValue, 0);
        toast("TEXT_PURCHASE_SUCCESS");
    }

    /// <summary>
    /// Delivers a product whose buy action completed: its product record counts the delivery (a new one expires after
    /// the product's days), then the product's type decides the rest. Nothing for a refusal or an unknown product.
    /// </summary>
    public void FinishPurchase(bool success, string productId)
    {
        if (!success || commonData.GetIapData(productId) is not { } product)
            return;
        int mailsBefore = productMailsSent;
        UpdateItem(ItemType.IAP, product.DataId, 1, product.Duration * MinutesPerDay);

        switch (product.IapType)
        {
            case IapType.IAP_DIAMOND:
                deliverDiamondPack(product);
                break;
            case IapType.IAP_VIP:
                updateAbilityOption();
                mailProductContents(product, commonData.GetPackageData(product.DataId));
                iapAbilityListeners.Raise(static h => h());
                break;
            case IapType.IAP_REMOVE_ADS:
                if (commonData.GetAchievementData((int)AchievementDataId.TUTORIAL_ADS_BUFF_ITEM, 0) is { } adsQuest)
                {
                    for (int i = 0; i < adsQuest.RepeatCount; i++)
                        DoQuest(AchievementDataId.TUTORIAL_ADS_BUFF_ITEM, 1);
                }
                Array.Fill(activatedAdBuffs, true);
                adsBuffChangedListeners.Raise(static h => h());
                break;
            case IapType.IAP_PASS_PACKAGE:
                Services.Dots.UpdateNotification(NotificationType.ACHIEVEMENT_PASS_COMPLETED);
                break;
            case IapType.IAP_EVENT_PASS_PACKAGE:
                Services.Dots.UpdateNotification(NotificationType.ACHIEVEMENT_EVENT_PASS_COMPLETED);
                break;
            case var type when PackageProducts.Contains(type) && commonData.GetPackageData(product.DataId) is { } package:
                deliverPackage(product, package);
                break;
        }
        propStorage.SendAll();
        // the contents wait in the mailbox, which the player has to be told
        toast(productMailsSent > mailsBefore ? "TEXT_PRODUCT_DELIVERED_TO_MAILBOX" : "TEXT_PURCHASE_SUCCESS");
    }

    /// <summary>The end of a package's purchase period that starts at <paramref name="now"/>.</summary>
    public static DateTime PackageExpiry(ChargingIntervalType interval, DateTime now, DateTime currentExpiry) => interval switch
    {
        ChargingIntervalType.CHARGING_INTERVAL_DAILY => now.Date.AddDays(1),
        ChargingIntervalType.CHARGING_INTERVAL_WEEKLY =>
            now.Date.AddDays(DayOfWeek.Saturday - now.DayOfWeek + (now.DayOfWeek == DayOfWeek.Saturday ? 7 : 0)),
        ChargingIntervalType.CHARGING_INTERVAL_MONTHLY => new DateTime(now.Year, now.Month, 1, 0, 0, 0, now.Kind).AddMonths(1),
        _ => currentExpiry.AddMinutes(-now.Minute).AddSeconds(-now.Second),
    };

    // A costume or vehicle is held once: buying it again would take the price and give nothing.
    private bool alreadyHeld(RewardData reward) => reward.ItemType switch
    {
        ItemType.COSTUME => commonData.GetCostumeData(reward.DataId) is { } costume && propStorage.GetCostume(costume.Type, costume.Id) is not null,
        ItemType.VEHICLE => propStorage.GetCostume(CostumeType.VEHICLE, reward.DataId) is not null,
        _ => false,
    };

    private bool canHandOver(ShopData row) => row.Reward.ItemType switch
    {
        ItemType.DIAMOND or ItemType.GROCERY or ItemType.COSTUME or ItemType.VEHICLE => true,
        ItemType.RANDOM_BOX => equipmentDrawSource(ShopType.SHOP_RUBY, row.DataId, out _, out _, out _),
        _ => false,
    };

    // Takes the row's price; the balances are those of the price's currency around the payment (0 and 0 for gold).
    private bool payShopPrice(ShopData row, out long balanceBefore, out long balanceAfter)
    {
        balanceBefore = balanceAfter = 0;
        if (row.PriceType is not (ItemType.GROCERY or ItemType.DIAMOND or ItemType.GOLD) || !HasEnough(row.PriceType, row.PriceDataId, row.PriceValue))
            return false;
        switch (row.PriceType)
        {
            case ItemType.GROCERY:
                balanceBefore = GetItemCount(row.PriceDataId);
                if (row.ContentQuotaType != ContentQuotaType.NONE)
                {
                    if (propStorage.GetContentQuota(row.ContentQuotaType, row.ContentQuotaSubType) is not { Value: >= 1 } quota)
                        return false;
                    int left = quota.Value - 1;
                    propStorage.UpdateContentQuota(row.ContentQuotaType, row.ContentQuotaSubType, quota.ChargingTime, left);
                    Services.Audit.Send(QuotaUseLines.ShopPurchase(row.ContentQuotaType, row.ContentQuotaSubType, left, row.ShopType, row.DataId));
                }
                propStorage.UpdateItem(ItemType.GROCERY, row.PriceDataId, -row.PriceValue, false);
                balanceAfter = GetItemCount(row.PriceDataId);
                return true;
            case ItemType.DIAMOND:
                balanceBefore = UserProperty.Diamond;
                UpdateMoney(0, -row.PriceValue);
                balanceAfter = UserProperty.Diamond;
                Services.Audit.Send(DiamondSpendLines.ShopPurchase(row.PriceValue, balanceBefore, balanceAfter, row.ShopType, row.DataId));
                return true;
            default:
                UpdateMoney(-row.PriceValue, 0);
                return true;
        }
    }

    // A diamond pack pays a bonus for every earlier delivery of the same pack.
    private void deliverDiamondPack(IapData product)
    {
        int earlier = (int)(propStorage.GetItem(ItemType.IAP, product.DataId)?.Count ?? 1) - 1;
        double factor = 1 + earlier * (int)commonData.GetRuleServer("IAP_DIAMOND_PURCHASE_BONUS_VALUE") * 0.01;
        int jadeId = commonData.GetGroceryData(JadeAlias)?.Id ?? 0;
        mailProduct(Services.Screen.ItemName(ItemType.DIAMOND, 0), ItemType.DIAMOND, 0, (long)(factor * product.Value));
        mailProduct(Services.Screen.ItemName(ItemType.GROCERY, jadeId), ItemType.GROCERY, jadeId, (int)(factor * product.ExtraRuby));
    }

    private void deliverPackage(IapData product, PackageData package)
    {
        int deliveries = product.IsOnePlus ? 2 : 1;
        int jadeId = commonData.GetGroceryData(JadeAlias)?.Id ?? 0;
        for (int i = 0; i < deliveries; i++)
        {
            mailProductDiamonds(product);
            if (product.ExtraRuby > 0)
                mailProduct(productMailTitle(product, ItemType.GROCERY, jadeId), ItemType.GROCERY, jadeId, product.ExtraRuby);
            mailPackageRewards(product, package);
        }

        if (propStorage.GetItem(ItemType.IAP, product.DataId) is { } record)
            propStorage.UpdateItemExpiredTime(ItemType.IAP, product.DataId,
                PackageExpiry(package.ChargingIntervalType, Services.Clock.GetServerTime(), record.Expired));

        if (product.IapType is IapType.IAP_DAILY_FREE_PACKAGE or IapType.IAP_EVENT_DAILY_FREE_PACKAGE)
        {
            Services.Dots.UpdateNotification(NotificationType.DAILY_FREE_PACKAGE);
            Services.Dots.UpdateNotification(NotificationType.EVENT_DAILY_FREE_PACKAGE);
            packageExpiredListeners.Raise(static h => h());
        }
        else if (product.IapType == IapType.IAP_PROMOTION_PACKAGE)
            propStorage.RemoveItem(ItemType.PROMOTION_PACKAGE, product.DataId);
    }

    // The product mails: the product's diamonds, then the package's rewards.
    private void mailProductContents(IapData product, PackageData? package)
    {
        mailProductDiamonds(product);
        if (package is not null)
            mailPackageRewards(product, package);
    }

    private void mailProductDiamonds(IapData product)
    {
        if (product.Value >= 1)
            mailProduct(productMailTitle(product, ItemType.DIAMOND, 0), ItemType.DIAMOND, 0, product.Value);
    }

    // One mail per reward, in order, up to the first empty entry.
    private void mailPackageRewards(IapData product, PackageData package)
    {
        foreach (RewardData reward in package.RewardList ?? [])
        {
            if (reward.ItemType == ItemType.NONE || reward.Value < 1)
                break;
            mailProduct(productMailTitle(product, reward.ItemType, reward.DataId), reward.ItemType, reward.DataId, reward.Value);
        }
    }

    private void mailProduct(string title, ItemType type, int dataId, double value)
    {
        productMailsSent++;
        InsertMail(title, type, dataId, value);
    }

    private string productMailTitle(IapData product, ItemType type, int dataId) =>
        $"{Services.Screen.Text(product.NameAlias)} - {Services.Screen.ItemName(type, dataId)}";
}
