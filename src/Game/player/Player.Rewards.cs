/*
 * Grants rewards to the player, shows the toast for them, and handles the player's mail.
 * GiveReward maps an item type to its storage: money and counted items go through the update
 * methods, while costumes, vehicles and pets are added to propStorage and the bonus factors
 * rebuilt. InsertMail only sends a request. Attachments are granted later, when ProcessPacket
 * passes the mails the server confirmed to GetMailItem, which removes them, logs the gains from
 * running totals, and then grants the summed rewards through GiveReward.
 */
using Game.Frame;
using Game.Net.Protocol.Dispatch;
using Game.Records;
using GameStruct;

namespace Game.PlayerModel;

// Reward delivery by item type, the item-acquired toast, and the player's own mailbox.
public sealed partial class Player : IPlayerPacketHandler
{
    public const float RewardToastSeconds = 0.5f;
    public const int MailLifetimeDays = 7;
    private const string FlameOrbAlias = "ITEM_FLAME_ORB";

    /// <summary>Grants one reward; false for item types that are not granted this way (nothing changes then).
    /// A reward whose table row is missing grants nothing but still counts as handled.</summary>
    public bool GiveReward(RewardData reward)
    {
        switch (reward.ItemType)
        {
            case ItemType.GOLD:
                UpdateMoney(reward.Value, 0);
                return true;
            case ItemType.DIAMOND:
                // The cast drops any fraction, so a value of 2.9 adds 2 diamonds; gold above is
                // passed on without a cast.
                UpdateMoney(0, (long)reward.Value);
                return true;
            case ItemType.GROCERY:
                if (commonData.GetGroceryData(reward.DataId) is { } grocery)
                {
                    UpdateItem(grocery.ItemType, grocery.Id, (int)reward.Value, 0);
                    // Gaining this one grocery row also moves a tutorial quest on by 1, whatever
                    // the amount gained; the row is matched by its alias, not its id.
                    if (grocery.IdAlias == FlameOrbAlias)
                        DoQuest(AchievementDataId.TUTORIAL_GET_HONOR_POINT, 1);
                }
                return true;
            case ItemType.EQUIPMENT:
                // A row with id 0 is treated like a missing one: no count changes, yet the reward
                // is reported as handled.
                if (commonData.GetEquipmentData(reward.DataId) is { Id: not 0 } piece)
                    UpdateEquipmentCount(piece.EquipmentType, piece.Id, (int)reward.Value);
                return true;
            case ItemType.TREASURE_PLATE:
                UpdateTreasurePlateCount(reward.DataId, (int)reward.Value);
                treasurePlateChangedListeners.Raise(static h => h());
                return true;
            case ItemType.COSTUME:
                if (commonData.GetCostumeData(reward.DataId) is { } costume)
                {
                    propStorage.AddCostume(new CostumeProperty { UserNo = UserNo, Type = (byte)costume.Type, DataId = (short)reward.DataId, EquipState = 0 });
                    // The factors are computed from propStorage, so this has to follow the add;
                    // before it, the new costume would be left out until the next rebuild.
                    updateAbilityOption();
                }
                return true;
            case ItemType.VEHICLE:
                if (commonData.vehicleData.ContainsKey(reward.DataId))
                {
                    // Vehicles are kept among the costumes under CostumeType.VEHICLE, which is
                    // where the shop looks to see whether one is held already.
                    propStorage.AddCostume(new CostumeProperty { UserNo = UserNo, Type = (byte)CostumeType.VEHICLE, DataId = (short)reward.DataId, EquipState = 0 });
                    updateAbilityOption();
                }
                return true;
            case ItemType.PET:
                if (commonData.petData.ContainsKey(reward.DataId))
                {
                    propStorage.AddPet(new PetProperty { UserNo = UserNo, DataId = reward.DataId, Level = 1, EquipState = 0 });
                    updateAbilityOption();
                }
                return true;
            default:
                return false;
        }
    }

    /// <summary>Grants a reward built from the arguments and shows its toast.</summary>
    public void GiveReward(ItemType itemType, int dataId, double value)
    {
        var reward = new RewardData { ItemType = itemType, DataId = dataId, Value = value };
        GiveReward(reward);
        ShowItemAcquisitionNotification(reward, RewardToastSeconds);
    }

    public void ShowItemAcquisitionNotification(RewardData reward, float duration) =>
        ShowItemAcquisitionNotification(reward.ItemType, reward.DataId, (int)reward.Value, duration);

    public void ShowItemAcquisitionNotification(ItemType type, int dataId, int count, float duration)
    {
        string text = Services.Screen.TextValue("TEXT_GETTING_ITEM_VALUE", Services.Screen.ItemName(type, dataId), count.ToMoneyString());
        Services.Screen.Notification(text, duration, true);
    }

    /// <summary>Asks the server to mail an attachment to the player, expiring in seven days.</summary>
    public void InsertMail(string title, ItemType itemType, int itemId, double itemValue) =>
        InsertMail(title, itemType, itemId, itemValue, Services.Clock.GetServerTime().AddDays(MailLifetimeDays));

    /// <summary>Asks the server to mail an attachment to the player; nothing is stored until the server's answer.</summary>
    public void InsertMail(string title, ItemType itemType, int itemId, double itemValue, DateTime expiredTime) =>
        Services.Requests.InsertMail(new MailProperty
        {
            InstanceId = 0,
            UserNo = UserNo,
            Title = title,
            Content = string.Empty,
            AttachItemType = itemType,
            AttachItemId = itemId,
            Value = itemValue,
            ReceiveTime = Services.Clock.GetServerTime(),
            ExpiredTime = expiredTime,
        });

    /// <summary>Takes in the attachments of mails the server confirmed as received, summed per attachment.</summary>
    public void GetMailItem(List<MailProperty> propList)
    {
        var rewards = new List<RewardData>();
        // Running count per attachment for the audit lines; each entry starts from the count held
        // before this batch is granted.
        var heldBefore = new Dictionary<(ItemType, int), long>();
        long diamonds = UserProperty.Diamond;

        foreach (MailProperty mail in propList)
        {
            var key = (mail.AttachItemType, mail.AttachItemId);
            // Mails with the same type and id share one entry, and entries keep the order of first
            // appearance, which decides rewards[0] below.
            if (rewards.Find(r => r.ItemType == mail.AttachItemType && r.DataId == mail.AttachItemId) is { } summed)
                summed.Value += mail.Value;
            else
            {
                rewards.Add(new RewardData { ItemType = mail.AttachItemType, DataId = mail.AttachItemId, Value = mail.Value });
                heldBefore[key] = GetItemCount(mail.AttachItemId);
            }
            propStorage.RemoveMail(mail);

            if (mail.AttachItemType == ItemType.GROCERY)
            {
                // Nothing is granted until this loop ends, so the total is advanced by hand.
                // Holding 10, two mails of 5 and 3 log totals of 15 and 18, and then a single
                // reward of 8 is granted.
                heldBefore[key] += (int)mail.Value;
                Services.Audit.Send(GroceryGainLines.Mail(mail.AttachItemId, mail.Value, heldBefore[key], mail.Title));
            }
            else if (mail.AttachItemType == ItemType.DIAMOND)
            {
                diamonds += (long)mail.Value;
                Services.Audit.Send(DiamondGainLines.Mail(mail.Value, diamonds, mail.Title));
            }
        }

        foreach (RewardData reward in rewards)
            GiveReward(reward);

        // The first entry speaks for the whole batch: if it is a treasure plate, no toast or list
        // follows, and GiveReward has already raised the plate listeners. Otherwise one distinct
        // attachment gives a toast and several go to the listeners together, so three mails of the
        // same item still make one toast.
        if (rewards.Count > 0 && rewards[0].ItemType != ItemType.TREASURE_PLATE)
        {
            if (rewards.Count == 1)
                ShowItemAcquisitionNotification(rewards[0], RewardToastSeconds);
            else
                itemAcquisitionListeners.Raise(rewards, static (h, a) => h(a));
        }
        // Runs for an empty list too, so the mailbox and its dot are refreshed either way.
        mailChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.MAIL_REMAINED);
    }
}
