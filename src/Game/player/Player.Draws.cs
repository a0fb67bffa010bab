using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The shop's grade draws of equipment and treasure plates, and the event draw. A grade draw is paid only on a row of
// the equipment-draw shop; other callers (shop rows whose reward is a box, the weekly attendance) draw for free and
// count neither quests nor the draw level.
public sealed partial class Player
{
    /// <summary>The quest counters of each draw type, and those counted only while the event item shop is on.</summary>
    private static readonly Dictionary<DrawType, (AchievementDataId[] Quests, AchievementDataId[] EventQuests)> DrawQuests = new()
    {
        [DrawType.DRAW_WEAPON] = (
            [AchievementDataId.DAILY_DRAW_WEAPON, AchievementDataId.REPEAT_DRAW_WEAPON, AchievementDataId.TUTORIAL_DRAW_WEAPON,
                AchievementDataId.PASS_DRAW_WEAPON_FREE, AchievementDataId.PASS_DRAW_WEAPON_PAID],
            [AchievementDataId.EVENT_DRAW_WEAPON_1, AchievementDataId.EVENT_DRAW_WEAPON_2, AchievementDataId.EVENT_DRAW_WEAPON_3]),
        [DrawType.DRAW_HELMET] = (
            [AchievementDataId.DAILY_DRAW_ARMOR, AchievementDataId.REPEAT_DRAW_ARMOR, AchievementDataId.TUTORIAL_DRAW_ARMOR,
                AchievementDataId.PASS_DRAW_HELMET_FREE, AchievementDataId.PASS_DRAW_HELMET_PAID],
            [AchievementDataId.EVENT_DRAW_HELMET_1, AchievementDataId.EVENT_DRAW_HELMET_2, AchievementDataId.EVENT_DRAW_HELMET_3]),
        [DrawType.DRAW_ARMOR] = (
            [AchievementDataId.PASS_DRAW_ARMOR_FREE, AchievementDataId.PASS_DRAW_ARMOR_PAID],
            [AchievementDataId.EVENT_DRAW_ARMOR_1, AchievementDataId.EVENT_DRAW_ARMOR_2, AchievementDataId.EVENT_DRAW_ARMOR_3]),
        [DrawType.DRAW_TREASURE_PLATE] = (
            [AchievementDataId.TUTORIAL_DRAW_TREASURE_PLATE, AchievementDataId.REPEAT_DRAW_TREASURE_PLATE,
                AchievementDataId.PASS_DRAW_TREASURE_PLATE_FREE, AchievementDataId.PASS_DRAW_TREASURE_PLATE_PAID],
            [AchievementDataId.EVENT_DRAW_TREASURE_PLATE_1, AchievementDataId.EVENT_DRAW_TREASURE_PLATE_2, AchievementDataId.EVENT_DRAW_TREASURE_PLATE_3]),
    };

    /// <summary>The draw-level achievement of a draw type is this plus the type.</summary>
    private const int DrawLevelAchievementBase = 300;

    /// <summary>
    /// Draws the shop row's number of equipment pieces from its box and credits them (two copies each while the
    /// equipment-draw event runs). Empty when refused: a short balance (with its toast), a price type a draw can't
    /// be paid in, or a row or box the draw can't be made from (a table error, logged, nothing charged).
    /// </summary>
    public List<EquipmentData> DrawEquipment(ShopType shopType, int shopId)
    {
        var drawn = new List<EquipmentData>();
        if (!equipmentDrawSource(shopType, shopId, out ShopData? row, out RandomBoxData? box, out Dictionary<ItemGrade, List<EquipmentData>>? pieces))
            return drawn;
        EquipmentType type = drawSlot(box.DrawType);
        bool paid = row.ShopType == ShopType.SHOP_EQUIPMENT_DRAW;
        if (paid && !payDraw(row, DiamondSpendLines.EquipmentDraw))
            return drawn;

        int copies = (int)commonData.GetRuleServer("EVENT_EQUIPMENT_DRAW") >= 1 ? 2 : 1;
        for (int i = 0; i < row.Reward.Value; i++)
            drawn.Add(GradeDraws.Draw(Services.Random, box, pieces));
        int counted = (int)row.Reward.Value * copies;
        if (paid)
            countDrawQuests(box.DrawType, counted);

        bool upload = false;
        foreach (EquipmentData piece in drawn)
        {
            UpdateEquipmentCount(piece.EquipmentType, piece.Id, copies);
            upload |= EventLines.IsLoggedEquipment(piece.Id, UserProperty.Level);
        }
        equipmentChangedListeners.Raise(type, static (h, t) => h(t));
        if (upload)
            propStorage.SendAll();

        if (paid)
        {
            addDrawLevel(box.DrawType, counted);
            Services.Dots.UpdateNotification(NotificationType.EQUIPMENT_DRAW_WEAPON_REWARD);
            Services.Dots.UpdateNotification(NotificationType.EQUIPMENT_DRAW_HELMET_REWARD);
            Services.Dots.UpdateNotification(NotificationType.EQUIPMENT_DRAW_ARMOR_REWARD);
        }
        return drawn;
    }

    /// <summary>
    /// Draws the shop row's number of treasure plates from its box, one copy each; a box of another draw type rolls
    /// its grades but yields no plate. Refused as <see cref="DrawEquipment"/> is.
    /// </summary>
    public List<TreasurePlateData> DrawTreasurePlate(ShopType shopType, int shopId)
    {
        var drawn = new List<TreasurePlateData>();
        if (!drawRow(shopType, shopId, out ShopData? row, out RandomBoxData? box))
            return drawn;
        bool platesBox = box.DrawType == DrawType.DRAW_TREASURE_PLATE;
        if (!drawTreasurePlates.TryGetValue(box.Id, out Dictionary<ItemGrade, List<TreasurePlateData>>? plates))
        {
            plates = GradeDraws.ByGrade(commonData.GetTreasurePlateDatas().Values, static p => p.Grade);
            drawTreasurePlates[box.Id] = plates;
        }
        if (!GradeDraws.CanDraw(box, platesBox ? plates : null))
        {
            refuseBrokenDraw(shopType, shopId);
            return drawn;
        }
        bool paid = row.ShopType == ShopType.SHOP_EQUIPMENT_DRAW;
        if (paid && !payDraw(row, DiamondSpendLines.TreasurePlateDraw))
            return drawn;

        for (int i = 0; i < row.Reward.Value; i++)
        {
            if (platesBox)
                drawn.Add(GradeDraws.Draw(Services.Random, box, plates));
            else
                OptionRolls.Grade(Services.Random, box);
        }
        int counted = (int)row.Reward.Value;
        if (paid)
            countDrawQuests(DrawType.DRAW_TREASURE_PLATE, counted);

        bool upload = false;
        foreach (TreasurePlateData plate in drawn)
        {
            UpdateTreasurePlateCount(plate.DataId, 1);
            upload |= EventLines.IsLoggedTreasurePlate((int)plate.Grade, UserProperty.Level);
        }
        if (upload)
            propStorage.SendAll();
        treasurePlateChangedListeners.Raise(static h => h());

        if (paid)
        {
            addDrawLevel(box.DrawType, counted);
            Services.Dots.UpdateNotification(NotificationType.EQUIPMENT_DRAW_TREASURE_PLATE_REWARD);
        }
        return drawn;
    }

    /// <summary>
    /// Spends the event item of an event-draw row and opens its box: every result is granted at its lowest value and
    /// adds the price to the event shop's spend counter. The last reward granted, or null when refused or empty.
    /// </summary>
    public RewardData? EventDraw(int shopId)
    {
        if (commonData.GetShopData(ShopType.SHOP_EVENT_DRAW, shopId) is not { PriceType: ItemType.GROCERY } row)
            return null;
        if (!HasEnough(ItemType.GROCERY, row.PriceDataId, row.PriceValue) || !boxExists(row.Reward.DataId))
            return null;

        long before = GetItemCount(row.PriceDataId);
        propStorage.UpdateItem(ItemType.GROCERY, row.PriceDataId, -row.PriceValue, false);
        long after = GetItemCount(row.PriceDataId);

        var results = new List<RandomRewardData>();
        commonData.CalcRandombox(row.Reward.DataId, results);
        RewardData? last = null;
        foreach (RandomRewardData result in results)
        {
            last = new RewardData { ItemType = result.RewardType, DataId = result.Id, Value = result.ValueMin };
            GiveReward(last);
            UpdateItem(ItemType.DEBUG_SHOP_CHECK, (int)row.ShopType, row.PriceValue, 0);
            if (last.ItemType == ItemType.DIAMOND)
                Services.Audit.Send(DiamondGainLines.EventDraw(last.Value, UserProperty.Diamond, shopId, before, after));
            else if (last.ItemType == ItemType.GROCERY)
                Services.Audit.Send(GroceryGainLines.EventDraw(last.DataId, last.Value, GetItemCount(last.DataId), shopId, before, after));
            ShowItemAcquisitionNotification(last, RewardToastSeconds);
        }
        return last;
    }

    // The price of a paid grade draw: a grocery item taken from the records directly, or diamonds with their line.
    private bool payDraw(ShopData row, Func<long, long, long, int, ClientLogLine> diamondLine)
    {
        if (row.PriceType is not (ItemType.GROCERY or ItemType.DIAMOND) || !HasEnough(row.PriceType, row.PriceDataId, row.PriceValue))
            return false;
        if (row.PriceType == ItemType.GROCERY)
        {
            propStorage.UpdateItem(ItemType.GROCERY, row.PriceDataId, -row.PriceValue, false);
            return true;
        }
        long before = UserProperty.Diamond;
        UpdateMoney(0, -row.PriceValue);
        Services.Audit.Send(diamondLine(row.PriceValue, before, UserProperty.Diamond, row.DataId));
        return true;
    }

    private void countDrawQuests(DrawType drawType, int count)
    {
        if (!DrawQuests.TryGetValue(drawType, out var quests))
            return;
        foreach (AchievementDataId quest in quests.Quests)
            DoQuest(quest, count);
        doEventQuests(count, quests.EventQuests);
    }

    // The draw level counts every paid draw of a type on its achievement record, which the first draw creates.
    private void addDrawLevel(DrawType drawType, int count)
    {
        int id = DrawLevelAchievementBase + (int)drawType;
        if (propStorage.GetAchievement(id) is { } record)
        {
            propStorage.UpdateAchievementRepeatCount(id, record.RepeatCount + count);
            propStorage.SetAchievementDataChanged();
        }
        else
            propStorage.AddAchievement(new AchievementProperty
            {
                UserNo = UserNo, Id = id, SubId = 1, RepeatCount = count, Finished = AchievementOpen, ResetTime = Services.Clock.GetServerTime(),
            });
        CheckEquipmentDrawAchievement();
    }

    /// <summary>
    /// The shop row, its box and the box's cached pieces (built on its first draw); false, with the error line, when
    /// the draw can't be made from them.
    /// </summary>
    private bool equipmentDrawSource(ShopType shopType, int shopId, [NotNullWhen(true)] out ShopData? row, [NotNullWhen(true)] out RandomBoxData? box,
        [NotNullWhen(true)] out Dictionary<ItemGrade, List<EquipmentData>>? pieces)
    {
        pieces = null;
        if (!drawRow(shopType, shopId, out row, out box))
            return false;
        if (!drawEquipments.TryGetValue(box.Id, out pieces))
        {
            pieces = GradeDraws.ByGrade(commonData.GetEquipmentData(drawSlot(box.DrawType))?.Values ?? Enumerable.Empty<EquipmentData>(), static p => p.Grade);
            drawEquipments[box.Id] = pieces;
        }
        if (GradeDraws.CanDraw(box, pieces))
            return true;
        refuseBrokenDraw(shopType, shopId);
        return false;
    }

    private static EquipmentType drawSlot(DrawType drawType) => drawType switch
    {
        DrawType.DRAW_HELMET => EquipmentType.HELMET,
        DrawType.DRAW_ARMOR => EquipmentType.ARMOR,
        _ => EquipmentType.WEAPON_R,
    };

    // The shop row and its random box; false, with the error line, when either is missing.
    private bool drawRow(ShopType shopType, int shopId, [NotNullWhen(true)] out ShopData? row, [NotNullWhen(true)] out RandomBoxData? box)
    {
        row = commonData.GetShopData(shopType, shopId);
        box = row is null ? null : commonData.randomBoxData.GetValueOrDefault(row.Reward.DataId);
        if (row is not null && box is not null)
            return true;
        refuseBrokenDraw(shopType, shopId);
        return false;
    }

    private static void refuseBrokenDraw(ShopType shopType, int shopId) =>
        Log.Error($"draw refused: shop row {shopType} {shopId} has no random box that can be drawn by");
}
