/*
 * Opens assist-option slots by promotion rank, switches the page in use and rerolls the options on
 * it. A draw takes the page in use and the open slots without a lock on it, checks the box and the
 * option rows, then hands runOptionSeries the price and two callbacks. The roll callback stores an
 * option for a slot, and the stop callback sets assistOptionLocked, which refuses further draws
 * while it is set. Page switches and draws both end by rebuilding the bonuses before the listeners
 * are told.
 */
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Assist options: the page in use, the slots the hero's promotion opens, and their draws.
public sealed partial class Player
{
    private const int LastAssistOptionPage = 2;
    private const int AssistOptionAdvancedPromotion = 50;

    /// <summary>The assist-option slots open at the hero's promotion: one per "ASSIST_OPTION_UNLOCK_CONDITION" ranks,
    /// normal slots up to rank 49 and advanced ones from rank 50.</summary>
    public int GetAvailableAssistOptionSlotCount(AssistOptType optionType)
    {
        int promotion = GetCurrentPromotionId();
        int ranksPerSlot = (int)commonData.GetRuleServer("ASSIST_OPTION_UNLOCK_CONDITION");
        // Guards the divisions below: a rule value that truncates to 0 or less opens no slots.
        if (ranksPerSlot <= 0)
            return 0;
        int normalRanks = Math.Min(promotion, AssistOptionAdvancedPromotion - 1);
        // With 10 ranks per slot, promotion 60 gives 49 / 10 = 4 normal slots and 60 / 10 - 4 = 2
        // advanced ones; at 49 the advanced count is still 0.
        return optionType switch
        {
            AssistOptType.NORMAL => normalRanks / ranksPerSlot,
            AssistOptType.ADVANCED => promotion < AssistOptionAdvancedPromotion ? 0 : promotion / ranksPerSlot - normalRanks / ranksPerSlot,
            _ => 0,
        };
    }

    /// <summary>Switches the page of assist options in use; a page outside 0 to 2 is ignored.</summary>
    public void UpdateAssistOptionPage(AssistOptType type, int page)
    {
        if (page is < 0 or > LastAssistOptionPage)
            return;
        if (type == AssistOptType.NORMAL)
            propStorage.UpdateAssistOptionPage((byte)page);
        else
            propStorage.UpdateAdvancedAssistOptionPage((byte)page);
        updateAbilityOption();
        assistOptionChangedListeners.Raise(static h => h());
    }

    /// <summary>A series of assist-option draws over the open, unlocked slots of the page in use; each slot draws its
    /// grade, then its option kind, then the value.</summary>
    public void DrawAssistOption(AssistOptType optionType, int shopId, int count)
    {
        if (assistOptionLocked || commonData.GetShopData(ShopType.SHOP_ASSIST_OPTION_DRAW, shopId) is not { } shop
            || commonData.assistOptionData.GetValueOrDefault(optionType) is not { Count: > 0 } rows)
            return;
        int page = optionType == AssistOptType.NORMAL ? UserProperty.AssistOptionPage : UserProperty.AdvancedAssistOptionPage;
        // A slot that holds no option yet counts as unlocked, so a first draw can fill it.
        List<int> unlocked = Enumerable.Range(0, GetAvailableAssistOptionSlotCount(optionType))
            .Where(slot => (propStorage.GetAssistOptionByIndex(optionType, page, slot)?.Locked ?? 0) == 0)
            .ToList();
        if (unlocked.Count < 1)
        {
            refuse(AllSlotsLockedAlias);
            return;
        }
        RandomBoxData box = commonData.GetRandomBoxData(shop.Reward.DataId);
        // The roll looks rows up by 1 to rows.Count, so that whole range must be present; the
        // count comparison below feeds this into the table check.
        List<AssistOptionData> kinds = [.. slotRows(rows, rows.Count)];
        if (!optionTableUsable(box, shop, kinds.Count == rows.Count, kinds.Select(row => (row.GradeValueList, row.GradeValueList))))
            return;

        // Shared by both callbacks: the roll sets it and the stop reports it as the kind just
        // drawn.
        int lastKind = 0;
        // The price scales with the unlocked slots: 3 slots at 100 make 300, multiplied as long so
        // it cannot overflow int.
        runOptionSeries(shop, count, (long)shop.PriceValue * unlocked.Count, takesDiamonds: false, slots: unlocked,
            roll: slot =>
            {
                int grade = OptionRolls.Grade(Services.Random, box);
                ItemClass itemClass = OptionRolls.ClassOf(grade);
                lastKind = Services.Random.Range(1, rows.Count + 1);
                // With upper values 10 and 25, the first class rolls 1 to 10 and the second 11 to
                // 25.
                int value = OptionRolls.AssistValue(Services.Random, rows[lastKind].GradeValueList, itemClass);
                if (propStorage.GetAssistOptionByIndex(optionType, page, slot) is not null)
                    propStorage.UpdateAssistOption(optionType, page, slot, lastKind, (short)grade, value);
                else
                    propStorage.AddAssistOption(optionType, page, new AssistOptionProperty
                    {
                        UserNo = UserNo, Type = (byte)optionType, PageIndex = (byte)page, SlotIndex = (byte)slot,
                        DataId = lastKind, Grade = (short)grade, AbilityValue = value,
                    });
                return itemClass;
            },
            stop: (slot, itemClass, _) =>
            {
                assistOptionLocked = true;
                higherAssistOptionAcquisitionListeners.Raise((lastKind, slot, itemClass), static (h, a) => h(a.Item1, a.Item2, a.Item3));
                return 0;
            });

        updateAbilityOption();
        assistOptionChangedListeners.Raise(static h => h());
    }
}
