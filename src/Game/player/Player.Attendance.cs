using Engine.Diagnostics;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The daily and weekly attendance rewards and the guild attendance reward, on the server clock.
public sealed partial class Player
{
    private const int WeeklyEquipmentShopIdA = 22;
    private const int WeeklyEquipmentShopIdB = 21;
    private const int WeeklyAttendanceQuotaSubType = 1;

    /// <summary>True before the first attendance and once per server day after it, from 00:00:00 on.</summary>
    public bool IsAttendanceAvailable()
    {
        if (UserProperty.AttendanceDay == 0)
            return true;
        return UserProperty.AttendanceUpdated < Services.Clock.GetServerTime().Date;
    }

    /// <summary>Pays the next day of the attendance table, going back to its first day after the last.</summary>
    public void GiveAttendanceReward()
    {
        if (!IsAttendanceAvailable())
        {
            toast("TEXT_ALREADY_GET_ATTENDANCE_REWARD");
            return;
        }
        int day = nextDay(UserProperty.AttendanceDay, commonData.GetAttendanceDataSize());
        if (commonData.GetAttendanceData(day) is not { } row)
        {
            Log.Warning($"the attendance table has no day {day}");
            return;
        }
        propStorage.UpdateAttendanceDay((byte)day, Services.Clock.GetServerTime());
        RewardData reward = row.Reward.Copy();
        GiveReward(reward);
        Services.Audit.Send(DiamondGainLines.Attendance(reward.Value, UserProperty.Diamond, day));
        ShowItemAcquisitionNotification(reward, RewardToastSeconds);
    }

    /// <summary>
    /// True while today's weekly claim is open: one a server day, counted by the daily attendance quota, which the
    /// daily reset refills. The quota is part of the records, so closing the popups and starting again opens no
    /// second claim.
    /// </summary>
    public bool IsWeeklyAttendanceAvailable() =>
        propStorage.GetContentQuota(ContentQuotaType.DAILY_ATTENDANCE, WeeklyAttendanceQuotaSubType) is { Value: > 0 };

    /// <summary>
    /// Pays the next day of the weekly table, once a server day: its diamonds, or, on any other day, one equipment
    /// draw of the ruby shop at no charge, whose pieces are listed to the player as received.
    /// </summary>
    public void GiveWeeklyAttendanceReward()
    {
        if (!tryTakeQuota(ContentQuotaType.DAILY_ATTENDANCE, WeeklyAttendanceQuotaSubType, out _))
        {
            toast("TEXT_ALREADY_GET_ATTENDANCE_REWARD");
            return;
        }
        int day = nextDay(UserProperty.WeeklyAttendanceDay, commonData.GetWeeklyAttendanceDataSize());
        propStorage.UpdateWeeklyAttendanceDay((byte)day);
        if (commonData.GetWeeklyAttendanceData(day) is { Reward.ItemType: ItemType.DIAMOND } row)
        {
            RewardData reward = row.Reward.Copy();
            grant(reward);
            Services.Audit.Send(DiamondGainLines.WeeklyAttendance(reward.Value, UserProperty.Diamond, day));
            return;
        }

        int shopId = GameUtil.Random(0, 100) < 50 ? WeeklyEquipmentShopIdA : WeeklyEquipmentShopIdB;
        List<EquipmentData> drawn = DrawEquipment(ShopType.SHOP_RUBY, shopId);
        if (drawn.Count == 0)
            return;
        itemPurchaseListeners.Raise(drawn[0].Id, static (h, id) => h(ItemType.EQUIPMENT, id, 1, false));
        List<RewardData> received = [.. drawn.GroupBy(static piece => piece.Id)
            .Select(static pieces => new RewardData { ItemType = ItemType.EQUIPMENT, DataId = pieces.Key, Value = pieces.Count() })];
        itemAcquisitionListeners.Raise(received, static (h, r) => h(r));
        Services.Audit.Send(EventLines.WeeklyAttendanceEquipment(drawn[0].Id));
    }

    /// <summary>
    /// Takes the day's guild attendance and pays a random reward of the promotion rank's list, between its value
    /// and half as much again, with one toast that names the item and the amount. Without a promotion the
    /// attendance is taken and nothing is paid.
    /// </summary>
    public void GiveGuildAttendanceReward()
    {
        if (propStorage.GetContentQuota(ContentQuotaType.GUILD_ATTENDANCE, 1) is not { Value: > 0 })
            return;
        int rank = GetCurrentPromotionId();
        List<RewardData>? rewards = rank == 0 ? null : commonData.bonusGameRewardData.GetValueOrDefault(rank)?.RewardList;
        if (rank != 0 && rewards is not { Count: > 0 })
        {
            Log.Warning($"the bonus reward table has no rewards for promotion {rank}");
            return;
        }
        tryTakeQuota(ContentQuotaType.GUILD_ATTENDANCE, 1, out _);
        if (rewards is null)
            return;

        RewardData picked = rewards[Services.Random.Range(0, rewards.Count)];
        int amount = Services.Random.Range((int)picked.Value, (int)(picked.Value * 1.5));
        GiveReward(new RewardData { ItemType = picked.ItemType, DataId = picked.DataId, Value = amount });
        Services.Screen.Notification(Services.Screen.TextValue("TEXT_GUILD_ATTENDANCE_REWARD_DESC", Services.Screen.ItemName(picked.ItemType, picked.DataId), amount), RewardToastSeconds, true);
        Services.Requests.UpdateGuildAttendance();

        Services.Audit.Send(picked.ItemType switch
        {
            ItemType.DIAMOND => DiamondGainLines.GuildAttendance(amount, UserProperty.Diamond, rank),
            ItemType.GROCERY => GroceryGainLines.GuildAttendance(picked.DataId, amount, GetItemCount(picked.DataId), rank),
            _ => EventLines.GuildAttendanceOther(picked.ItemType, picked.DataId, amount),
        });
        Services.Dots.UpdateNotification(NotificationType.GUILD_ATTENDANCE_REWARD);
        guildAttendanceRewardChangedListeners.Raise(static h => h());
    }

    // The day after the last one taken, or the first again after the table's last.
    private static int nextDay(int lastDay, int days) => lastDay < days ? lastDay + 1 : 1;
}
