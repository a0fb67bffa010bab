/*
 * Clears away what has run out on the server clock. The routine gathers the product lists once and
 * then repeats a pass that removes expired products and mails, lowers buff flags and lifts a chat
 * ban that has ended. Listeners are told about a product only in the pass that removes it, because
 * the item is gone afterwards. Abilities are recomputed after the flags they follow have changed.
 */
using System.Collections;
using Engine.Routines;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The 10-second upkeep: expired products, ad buffs, mails, chat ban and premium buff, then the daily limits.
public sealed partial class Player
{
    public const float UPKEEP_INTERVAL = 10.0f;

    private List<IapData> vipProducts = [];
    private List<IapData> packageProducts = [];
    private List<IapData> promotionPackageProducts = [];
    private static readonly WaitForSeconds UpkeepWait = new(UPKEEP_INTERVAL);
    // the expired mails of a pass, gathered from the records themselves rather than a copy of them
    private readonly List<MailProperty> expiredMails = [];

    /// <summary>The upkeep routine: the first pass at once, then one pass every 10 s of scaled time.</summary>
    public IEnumerator checkExpiredItem()
    {
        // Has to come before the first pass, since the product lists are empty until then and no
        // product would be checked.
        prepareUpkeep();
        while (true)
        {
            RunUpkeepPass();
            yield return UpkeepWait;
        }
    }

    private void prepareUpkeep()
    {
        MarketType market = Services.MarketType();
        vipProducts = products(market, IapType.IAP_VIP);
        // The list from products is a fresh copy, so the AddRange calls below extend it without
        // touching the table's rows.
        packageProducts = products(market, IapType.IAP_GROWING_PACKAGE);
        packageProducts.AddRange(products(market, IapType.IAP_DAILY_FREE_PACKAGE));
        packageProducts.AddRange(products(market, IapType.IAP_EVENT_DAILY_FREE_PACKAGE));
        packageProducts.AddRange(products(market, IapType.IAP_EVENT_PACKAGE));
        promotionPackageProducts = products(market, IapType.IAP_PROMOTION_PACKAGE);
        adBuffDatas ??= commonData.GetAdBuffDatas();
    }

    /// <summary>One upkeep pass, all of it against one reading of the server clock.</summary>
    public void RunUpkeepPass()
    {
        // Shared by the checks that take a time, so a product and a mail in the same pass are
        // judged by the same moment.
        DateTime now = Services.Clock.GetServerTime();

        foreach (IapData product in vipProducts)
        {
            if (removeExpired(ItemType.IAP, product.DataId, now))
                vipExpiredListeners.Raise(static h => h());
        }
        foreach (IapData product in promotionPackageProducts)
        {
            if (removeExpired(ItemType.PROMOTION_PACKAGE, product.DataId, now))
                promotionPackageExpiredListeners.Raise(static h => h());
        }
        foreach (IapData product in packageProducts)
        {
            // Unlike the other two loops, this one also refreshes both free-package dots, and it
            // does so for each product removed.
            if (!removeExpired(ItemType.IAP, product.DataId, now))
                continue;
            Services.Dots.UpdateNotification(NotificationType.DAILY_FREE_PACKAGE);
            Services.Dots.UpdateNotification(NotificationType.EVENT_DAILY_FREE_PACKAGE);
            packageExpiredListeners.Raise(static h => h());
        }

        // With ads removed the buff flags are not driven by the buff items, so this pass leaves
        // them as they are.
        if (!AdsRemoved())
            updateAdBuffFlags(now);
        removeExpiredMails(now);

        UserProperty user = UserProperty;
        // Only a chat ban is lifted here; a block with another reason stays even when its time has
        // passed.
        if (user.BlockReason == (byte)BlockReasonType.CHATBAN && user.BlockTime <= now)
            propStorage.SetBlock(0, now);

        if (premiumBuffOn && serverProp.PremiumBuffExpiredTime < now)
        {
            // Cleared before the abilities are recomputed, and it also keeps later passes from
            // recomputing them again for the same expiry.
            premiumBuffOn = false;
            updateAbilityOption();
        }

        checkContentQuotaExpiredTime();
        checkAchievementResetTime();
        checkGuildBuffExpired(now);

        // Players without ads cannot gain this quest by watching one, so the pass advances it for
        // them.
        if (AdsRemoved())
            DoQuest(AchievementDataId.DAILY_SHOW_ADS, 1);
    }

    // A product type the table lacks for the market has no products.
    private List<IapData> products(MarketType market, IapType type) =>
        commonData.iapData.TryGetValue(market, out var byType) && byType.TryGetValue(type, out var rows) ? [.. rows.Values] : [];

    private bool removeExpired(ItemType type, int itemId, DateTime now)
    {
        // An item whose expiry equals the current time already counts as expired. False covers
        // both a missing item and one still running, so callers act on a real removal only.
        if (propStorage.GetItem(type, itemId) is not { } item || item.Expired > now)
            return false;
        propStorage.RemoveItem(type, itemId);
        return true;
    }

    // An expired buff item stays in the records; only the flag drops, and only a drop from on raises.
    private void updateAdBuffFlags(DateTime now)
    {
        bool changed = false;
        foreach (AdBuffData row in adBuffDatas ?? [])
        {
            int n = row.Id;
            // Row ids start at 1 and the flags at 0, so id 3 uses index 2. Ids outside the array
            // are skipped.
            if (n is < 1 or > AdBuffCount)
                continue;
            ItemProperty? buff = propStorage.GetItem(ItemType.ADS_BUFF, n);
            if (buff is null)
                activatedAdBuffs[n - 1] = false;
            else if (buff.Expired > now)
                activatedAdBuffs[n - 1] = true;
            else
            {
                if (activatedAdBuffs[n - 1])
                {
                    adsBuffChangedListeners.Raise(static h => h());
                    changed = true;
                }
                activatedAdBuffs[n - 1] = false;
            }
        }
        // Waits for the end of the loop so that several buffs ending together cost one recompute,
        // made with the final flags.
        if (changed)
            updateAbilityOption();
    }

    private void removeExpiredMails(DateTime now)
    {
        // Expired mails are only gathered here and removed in a second loop, so MailList is not
        // changed while it is being walked. A mail expiring exactly now is kept for a later pass.
        foreach (MailProperty mail in propStorage.MailList.Values)
        {
            if (mail.ExpiredTime < now)
                expiredMails.Add(mail);
        }
        int expired = expiredMails.Count;
        foreach (MailProperty mail in expiredMails)
            propStorage.RemoveMail(mail);
        // The list is reused by each pass and must be left empty, or the next one would remove the
        // same mails again. The count is taken beforehand for that reason.
        expiredMails.Clear();
        if (expired == 0)
            return;
        mailChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.MAIL_REMAINED);
    }
}
