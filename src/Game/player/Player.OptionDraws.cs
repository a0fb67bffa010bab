using Engine.Diagnostics;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The series of option draws (tattoos and bagua here; assist options and constellations in their own files):
// each paid draw re-rolls the unlocked slots of a page, and a roll of a high class stops the series and raises the
// stop flag until the player has answered the lock question (ResetContentsLock).
public sealed partial class Player
{
    private const string AllSlotsLockedAlias = "TEXT_TATTOO_ALL_SLOT_LOCKED";
    private const int LastTattooPageToOpenFrom = 3;
    private const int LastBaguaPageToOpenFrom = 1;

    public void DrawTattoo(TattooType type, int currentPage, int shopId, int count)
    {
        if (tattooOptionLocked || commonData.GetShopData(ShopType.SHOP_TATTOO_DRAW, shopId) is not { } shop
            || commonData.tattooData.GetValueOrDefault(type) is not { } rows)
            return;
        long before = UserProperty.Diamond;
        long? spending = drawPageSlots(rows, shop, count, takesDiamonds: true,
            bounds: row => (row.GradeMinValueList, row.GradeMaxValueList),
            locked: id => propStorage.GetTattoo(type, currentPage, id)?.Locked ?? 0,
            write: (id, grade, value) =>
            {
                if (propStorage.GetTattoo(type, currentPage, id) is not null)
                    propStorage.UpdateTattoo(type, currentPage, id, (short)grade, value);
                else
                    propStorage.AddTattoo(type, currentPage, new TattooProperty
                    {
                        UserNo = UserNo, Type = (byte)type, PageIndex = (byte)currentPage, DataId = id, Grade = (short)grade, AbilityValue = value,
                    });
            },
            stop: (id, itemClass, rolledInDraw, free) =>
            {
                tattooOptionLocked = true;
                higherTattooAcquisitionListeners.Raise(id, itemClass, static (h, a, b) => h(a, b));
                long refund = rolledInDraw < free ? (long)shop.PriceValue * (free - rolledInDraw) : 0;
                if (refund > 0)
                    refundOptionDraw(shop, refund);
                propStorage.SendAll();
                return shop.PriceType == ItemType.DIAMOND ? refund : 0;
            });
        if (spending is not long spent)
            return;
        if (spent != 0)
            Services.Audit.Send(DiamondSpendLines.TattooDraws(spent, before, UserProperty.Diamond));

        bool normal = type == TattooType.NORMAL;
        openPages(normal ? UserProperty.TattooPage : UserProperty.AdvancedTattooPage, LastTattooPageToOpenFrom, "TEXT_TATTOO_NEW_PAGE_OPEN",
            qualifies: page => rows.Values.All(row => propStorage.GetTattoo(type, page, row.Id) is { } slot && isTopClass(slot.Grade)),
            store: page =>
            {
                if (normal)
                    propStorage.UpdateTattooPage((byte)page);
                else
                    propStorage.UpdateAdvancedTattooPage((byte)page);
            });

        CheckCharacterTitleAchievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_COLLECT_TATTOO, 0);
        updateAbilityOption();
        tattooChangedListeners.Raise(static h => h());
    }

    public void DrawBagua(BaguaType type, int currentPage, int shopId, int count)
    {
        if (baguaOptionLocked || commonData.GetShopData(ShopType.SHOP_BAGUA_DRAW, shopId) is not { } shop
            || commonData.baguaData.GetValueOrDefault(type) is not { } rows)
            return;
        long? drawn = drawPageSlots(rows, shop, count, takesDiamonds: false,
            bounds: row => (row.GradeMinValueList, row.GradeMaxValueList),
            locked: id => propStorage.GetBagua(type, currentPage, id)?.Locked ?? 0,
            write: (id, grade, value) =>
            {
                if (propStorage.GetBagua(type, currentPage, id) is not null)
                    propStorage.UpdateBagua(type, currentPage, id, (short)grade, value);
                else
                    propStorage.AddBagua(type, currentPage, new BaguaProperty
                    {
                        UserNo = UserNo, Type = (byte)type, PageIndex = (byte)currentPage, DataId = id, Grade = (short)grade, AbilityValue = value,
                    });
            },
            stop: (id, itemClass, _, _) =>
            {
                baguaOptionLocked = true;
                higherBaguaAcquisitionListeners.Raise(id, itemClass, static (h, a, b) => h(a, b));
                propStorage.SendAll();
                return 0;
            });
        if (drawn is null)
            return;

        bool normal = type == BaguaType.NORMAL;
        openPages(normal ? UserProperty.BaguaPage : UserProperty.AdvancedBaguaPage, LastBaguaPageToOpenFrom, "TEXT_BAGUA_NEW_PAGE_OPEN",
            qualifies: page => rows.Values.All(row => propStorage.GetBagua(type, page, row.Id) is { } slot && isTopClass(slot.Grade)),
            store: page =>
            {
                if (normal)
                    propStorage.UpdateBaguaPage((byte)page);
                else
                    propStorage.UpdateAdvancedBaguaPage((byte)page);
            });

        updateAbilityOption();
        baguaChangedListeners.Raise(static h => h());
    }

    // The page draw of tattoos and bagua: counts the unlocked slots of the page (the all-locked toast when there are
    // none), checks the table, then runs the series over slot ids 1 to the shop row's number of slots, skipping the
    // locked ones. `stop` also gets the number of free slots. Null when refused before any draw; else the diamonds
    // spent, net of refunds.
    private long? drawPageSlots<TRow>(Dictionary<int, TRow> rows, ShopData shop, int count, bool takesDiamonds,
        Func<TRow, (List<int> Min, List<int> Max)> bounds, Func<int, byte> locked, Action<int, int, int> write,
        Func<int, ItemClass, int, int, long> stop)
    {
        List<int> unlocked = unlockedSlots(rows.Count, locked);
        if (unlocked.Count < 1)
        {
            refuse(AllSlotsLockedAlias);
            return null;
        }
        List<TRow> rolled = [.. slotRows(rows, shop.Reward.Value)];
        RandomBoxData box = commonData.GetRandomBoxData(shop.Reward.DataId);
        if (!optionTableUsable(box, shop, rolled.Count == (int)shop.Reward.Value, rolled.Select(bounds)))
            return null;

        int free = unlocked.Count;
        return runOptionSeries(shop, count, (long)shop.PriceValue * free, takesDiamonds,
            slots: unlocked.Where(id => id <= shop.Reward.Value).ToList(),
            roll: id =>
            {
                (List<int> min, List<int> max) = bounds(rows[id]);
                int grade = OptionRolls.Grade(Services.Random, box);
                ItemClass itemClass = OptionRolls.ClassOf(grade);
                write(id, grade, OptionRolls.Value(Services.Random, min, max, itemClass));
                return itemClass;
            },
            stop: (id, itemClass, rolledInDraw) => stop(id, itemClass, rolledInDraw, free));
    }

    // Runs up to `count` paid draws; each rolls the slots in order, and a roll of class 5 or higher ends the series
    // through `stop` (given the slot, the class and the slots rolled in this draw), which answers the diamonds it
    // gave back. Answers the diamonds spent, net of that refund. Grocery prices are always taken; diamonds only
    // where `takesDiamonds`; any other price type ends the series without a message.
    private long runOptionSeries(ShopData shop, int count, long price, bool takesDiamonds, IReadOnlyList<int> slots,
        Func<int, ItemClass> roll, Func<int, ItemClass, int, long> stop)
    {
        long spending = 0;
        bool payable = shop.PriceType == ItemType.GROCERY || (takesDiamonds && shop.PriceType == ItemType.DIAMOND);
        for (int draw = 0; draw < count; draw++)
        {
            if (!payable || !TryPay(shop.PriceType, shop.PriceDataId, price))
                break;
            if (shop.PriceType == ItemType.DIAMOND)
                spending += price;
            int rolled = 0;
            foreach (int slot in slots)
            {
                ItemClass itemClass = roll(slot);
                rolled++;
                if (itemClass >= ItemClass.CLASS_5)
                    return spending - stop(slot, itemClass, rolled);
            }
        }
        return spending;
    }

    // Gives back part of a draw's price the way it was paid; an item stack the payment used up is made anew.
    private void refundOptionDraw(ShopData shop, long amount)
    {
        if (shop.PriceType == ItemType.DIAMOND)
            UpdateMoney(0, amount);
        else
            UpdateItem(ItemType.GROCERY, shop.PriceDataId, (int)amount, 0);
    }

    // Opens page after page from the stored one while each qualifies, up to opening the page after `lastFrom`; the
    // toast counts the opened page from 1.
    private void openPages(int page, int lastFrom, string toastAlias, Func<int, bool> qualifies, Action<int> store)
    {
        for (; page <= lastFrom && qualifies(page); page++)
        {
            store(page + 1);
            Services.Screen.Notification(Services.Screen.TextValue(toastAlias, page + 2), RefusalToastSeconds);
        }
    }

    // Slot ids 1 to `slotCount` whose record is not locked.
    private static List<int> unlockedSlots(int slotCount, Func<int, byte> locked) =>
        Enumerable.Range(1, slotCount).Where(id => locked(id) == 0).ToList();

    // The rows of slot ids 1 to the number the shop row rolls, as far as they exist.
    private static IEnumerable<T> slotRows<T>(Dictionary<int, T> rows, double slotsRolled)
    {
        for (int id = 1; id <= slotsRolled && rows.TryGetValue(id, out T? row); id++)
            yield return row;
    }

    // A slot of the two top classes, which opens the next page.
    private static bool isTopClass(short grade) => OptionRolls.ClassOf(grade) > ItemClass.CLASS_5;

    // A draw whose box can't be rolled, whose rolled slots have no rows, or whose rows have no bounds for a class
    // the box can reach is a table error: refused before anything is charged.
    private static bool optionTableUsable(RandomBoxData box, ShopData shop, bool slotsHaveRows, IEnumerable<(List<int> Min, List<int> Max)> bounds)
    {
        int classes = OptionRolls.ReachableClasses(box);
        if (classes > 0 && slotsHaveRows && bounds.All(b => b.Min is not null && b.Max is not null && b.Min.Count >= classes && b.Max.Count >= classes))
            return true;
        Log.Error($"option draw refused: shop row {shop.ShopType} {shop.DataId} or its random box {shop.Reward.DataId} can't be drawn by");
        return false;
    }
}
