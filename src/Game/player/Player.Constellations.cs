/*
 * Rolls a grade and value for one star of a constellation page and stores them through
 * propStorage. DrawConstellation checks the lock, the table rows and the option table first, then
 * hands the roll and stop callbacks to runOptionSeries, and only afterwards lets openPages look
 * for a page to open. The constellationOptionLocked flag ties calls together: the stop callback
 * sets it, and the next draw returns at once while it is set.
 */
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Constellations: one star at a time is drawn; a star rolled to its opening class opens the next star of the page,
// and a page whose stars are all of the top classes opens the next page.
public sealed partial class Player
{
    private const int LastConstellationPageToOpenFrom = 2;

    public void DrawConstellation(int currentPage, int dataId, int shopId, int count)
    {
        // A star without a record counts as unlocked, so its first draw passes here and the roll
        // creates the record.
        if (constellationOptionLocked || commonData.GetShopData(ShopType.SHOP_CONSTELLATION_DRAW, shopId) is not { } shop
            || commonData.GetConstellationData(currentPage, dataId) is not { } star
            || (propStorage.GetConstellation(currentPage, dataId)?.Locked ?? 0) != 0)
            return;
        RandomBoxData box = commonData.GetRandomBoxData(shop.Reward.DataId);
        if (!optionTableUsable(box, shop, true, [(star.GradeMinValueList, star.GradeMaxValueList)]))
            return;
        int starsOnPage = commonData.GetConstellationDatas(currentPage)?.Count ?? 0;

        runOptionSeries(shop, count, shop.PriceValue, takesDiamonds: false, slots: [dataId],
            roll: _ =>
            {
                int grade = OptionRolls.Grade(Services.Random, box);
                ItemClass itemClass = OptionRolls.ClassOf(grade);
                int value = OptionRolls.Value(Services.Random, star.GradeMinValueList, star.GradeMaxValueList, itemClass);
                // Looked up again on every roll, because the first roll of a series may have added
                // the record that the later ones must update.
                if (propStorage.GetConstellation(currentPage, dataId) is not null)
                    propStorage.UpdateConstellation(currentPage, dataId, (short)grade, value);
                else
                    addStar(currentPage, dataId, grade, value);
                // Classes are compared, not grades, so a roll below OpenGrade that falls in the
                // same class still opens the next star.
                if (itemClass >= OptionRolls.ClassOf((int)star.OpenGrade))
                {
                    // Star ids serve as positions on the page: with 8 stars, star 7 can open star
                    // 8 and star 8 opens nothing. A next star that already has a record is left
                    // alone, or a repeated good roll would reset it to grade 0.
                    if (star.Id < starsOnPage && propStorage.GetConstellation(currentPage, star.Id + 1) is null)
                        addStar(currentPage, star.Id + 1, 0, 0);
                    propStorage.SendAll();
                }
                return itemClass;
            },
            stop: (_, itemClass, _) =>
            {
                constellationOptionLocked = true;
                higherConstellationAcquisitionListeners.Raise(dataId, itemClass, static (h, a, b) => h(a, b));
                return 0;
            });

        // A star with no record fails its page, so every star in the page's table must have been
        // added and rolled to a top class.
        openPages(UserProperty.ConstellationPage, LastConstellationPageToOpenFrom, "TEXT_CONSTELLATION_NEW_PAGE_OPEN",
            qualifies: page => commonData.GetConstellationDatas(page) is { } stars
                && stars.All(row => propStorage.GetConstellation(page, row.Id) is { } slot && isTopClass(slot.Grade)),
            store: page =>
            {
                propStorage.UpdateConstellationPage((byte)page);
                if (propStorage.GetConstellation(page, 1) is null)
                    addStar(page, 1, 0, 0);
            });

        updateAbilityOption();
        constellationChangedListeners.Raise(static h => h());
    }

    private void addStar(int page, int dataId, int grade, int value) =>
        propStorage.AddConstellation(page, new ConstellationProperty
        {
            UserNo = UserNo, PageIndex = (byte)page, DataId = dataId, Grade = (short)grade, AbilityValue = value,
        });
}
