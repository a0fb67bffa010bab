/*
 * Applies gains and losses to the player's stored balances and counts, then tells the rest of the
 * game about them. Each update writes to propStorage first and raises listeners and notification
 * dots after, so those that read the records see the new state. For items, equipment and treasure
 * plates, a missing record is created by a zero or positive amount, while a negative one returns
 * without any effect.
 */
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Gold, diamonds, experience and the counted records: items, equipment copies and treasure plates.
public sealed partial class Player
{
    public const int MaxHeroLevel = 40000;

    /// <summary>Adds gold (rounded half to even) and diamonds; negative values spend. Callers check balances first.</summary>
    public void UpdateMoney(double gold, long diamond)
    {
        // Midpoints go to the even neighbour: 2.5 is stored as 2 and 3.5 as 4. TotalGold below
        // adds the unrounded amount.
        propStorage.UpdateMoney(Math.Round(gold, MidpointRounding.ToEven), diamond);
        // Spending gold or changing only diamonds, as in UpdateMoney(0, -50), ends here, so the
        // listeners, the dot and the gold total react to gold gains alone.
        if (gold <= 0)
            return;
        moneyAcquiredListeners.Raise(ItemType.GOLD, 0, static (h, a, b) => h(a, b));
        Services.Dots.UpdateNotification(NotificationType.HERO_ENHANCEMENT_AVAILABLE);
        playInfo.TotalGold += gold;
    }

    public void UpdateExp(double exp)
    {
        // At the level cap the experience is dropped entirely: it is neither stored nor added to
        // TotalExp.
        if (UserProperty.Level >= MaxHeroLevel)
            return;
        propStorage.AddExp(exp);
        LevelUp(MaxHeroLevel);
        playInfo.TotalExp += exp;
        Services.Dots.UpdateNotification(NotificationType.HERO_LEVEL_UP_AVAILABLE);
    }

    /// <summary>The count of a grocery item, 0 when none is held.</summary>
    public long GetItemCount(int itemId) => propStorage.GetItem(ItemType.GROCERY, itemId)?.Count ?? 0;

    /// <summary>
    /// Adds <paramref name="itemValue"/> to an item's count; a count of 0 or less removes the record. A missing
    /// record is created (also with 0) expiring <paramref name="durationMin"/> minutes from now, unless the value
    /// is negative.
    /// </summary>
    public void UpdateItem(ItemType itemType, int itemId, int itemValue, int durationMin)
    {
        // The duration matters only for a new record; adding to a held item passes no expiry on.
        // With a duration of 0, as the event draw's spend counter uses, Expired equals Created.
        if (propStorage.GetItem(itemType, itemId) is not null)
            propStorage.UpdateItem(itemType, itemId, itemValue, false);
        else if (itemValue < 0)
            return;
        else
        {
            DateTime now = Services.Clock.GetServerTime();
            propStorage.AddItem(new ItemProperty
            {
                UserNo = UserNo,
                ItemType = itemType,
                ItemId = itemId,
                Count = itemValue,
                Created = now,
                Expired = now.AddMinutes(durationMin),
            });
        }
        if (itemType != ItemType.GROCERY)
            return;
        moneyAcquiredListeners.Raise(ItemType.GROCERY, itemId, static (h, a, b) => h(a, b));
        Services.Dots.UpdateNotification(NotificationType.MEDAL_PROMOTION_AVAILABLE);
        Services.Dots.UpdateNotification(NotificationType.ELIXIR_LEVEL_UP_AVAILABLE);
    }

    /// <summary>
    /// Adds copies of a piece, creating its record at enhancement step 0 on the first. Creation may
    /// also equip the piece, and a later gain may start a synthesis.
    /// </summary>
    public void UpdateEquipmentCount(EquipmentType type, int dataId, int count)
    {
        EquipmentProperty? record = propStorage.GetEquipment(type, dataId);
        if (record is null)
        {
            if (count < 0)
                return;
            record = new EquipmentProperty { UserNo = UserNo, Type = type, DataId = dataId, EnhancementStep = 0, Count = count, EquipState = 0 };
            propStorage.AddEquipment(record);
            equipmentChangedListeners.Raise(type, static (h, a) => h(a));
            // Auto-equip is tried only when the record is new. The piece needs an id no lower than
            // the top piece's, and its table row, because ChangeEquipment works by grade.
            if (autoEquipped && propStorage.GetTopLevelEquipment(type) is { } top && dataId >= top.DataId
                && equipmentRow(type, dataId) is { } row)
                ChangeEquipment(type, row.Grade);
        }
        else
            propStorage.UpdateEquipmentCount(type, dataId, count);

        if (EventLines.IsLoggedEquipment(dataId, UserProperty.Level))
            Services.Audit.Send(EventLines.EquipmentCount(type, dataId, count));

        // Only a gain starts synthesis, so taking copies away does not. A record created above
        // starts at step 0, which leaves this to pieces already held and enhanced to step 100 or
        // more.
        if (count > 0 && autoSynthesis && record.EnhancementStep >= 100
            && equipmentRow(type, dataId) is { } synthesisRow && (int)synthesisRow.Grade <= 26)
            SyntheticEquipment(type, synthesisRow.Grade);
    }

    public void UpdateTreasurePlateCount(int dataId, int count)
    {
        if (propStorage.GetTreasurePlate(dataId) is not null)
            propStorage.UpdateTreasurePlate(dataId, count, false);
        else if (count < 0)
            return;
        else
        {
            // Collection listeners and the collection achievement follow the first record of a
            // plate only; further copies just change the count.
            propStorage.AddTreasurePlate(new TreasurePlateProperty { UserNo = UserNo, DataId = dataId, Count = count });
            treasurePlateCollectedListeners.Raise(static h => h());
            checkTreasurePlateCollectionAchievement();
        }
        Services.Dots.UpdateNotification(NotificationType.SKILL_ENHANCEMENT_AVAILABLE);
        if (commonData.treasurePlateData.TryGetValue(dataId, out TreasurePlateData? row)
            && EventLines.IsLoggedTreasurePlate((int)row.Grade, UserProperty.Level))
            Services.Audit.Send(EventLines.TreasurePlateCount(dataId, count));
    }

    /// <summary>
    /// Null when either the type's table or the id is missing; callers then skip the equip or
    /// synthesis step.
    /// </summary>
    private EquipmentData? equipmentRow(EquipmentType type, int dataId) =>
        commonData.GetEquipmentData(type)?.GetValueOrDefault(dataId);
}
