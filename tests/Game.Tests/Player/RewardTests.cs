/*
 * Covers how a player receives rewards: directly through GiveReward, or by opening mails with
 * GetMailItem, which grants the attachments, writes audit lines, and shows a toast or raises the
 * reward list. InsertMail goes the other way and only sends a request. Each test builds a
 * PlayerHarness, acts on its player, and reads storage, audit lines, toasts and requests; Granted
 * turns the storage into one string for comparison.
 */
using Game.PlayerModel;
using Game.Records;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class RewardTests
{
    /// <summary>
    /// The ids that exist in the tables; the tests use 99 as an id without a row.
    /// </summary>
    private static PlayerTables Rows() => new PlayerTables()
        .Grocery(7, "ITEM_STONE").Grocery(8, "ITEM_FLAME_ORB")
        .Equipment(EquipmentType.HELMET, 2005, ItemGrade.GRADE_1)
        .TreasurePlate(5, ItemGrade.GRADE_1)
        .Costume(CostumeType.WEAPON, 41).Vehicle(51).Pet(61);

    /// <summary>
    /// The value 12.9 shows the conversion: gold becomes 13, counted items and diamonds are cut to
    /// 12, and a pet ignores it and starts at level 1. An id without a row still returns true but
    /// leaves no record, whereas a type that GiveReward does not support returns false. A vehicle
    /// is stored among the costumes, under type 2.
    /// </summary>
    [Theory]
    [InlineData(ItemType.GOLD, 0, true, "gold 13")]
    [InlineData(ItemType.DIAMOND, 0, true, "diamond 12")]
    [InlineData(ItemType.GROCERY, 7, true, "grocery 7 12")]
    [InlineData(ItemType.GROCERY, 99, true, "")]
    [InlineData(ItemType.EQUIPMENT, 2005, true, "equipment HELMET 2005 12")]
    [InlineData(ItemType.EQUIPMENT, 99, true, "")]
    [InlineData(ItemType.TREASURE_PLATE, 5, true, "plate 5 12")]
    [InlineData(ItemType.COSTUME, 41, true, "costume 3 41")]
    [InlineData(ItemType.COSTUME, 99, true, "")]
    [InlineData(ItemType.VEHICLE, 51, true, "costume 2 51")]
    [InlineData(ItemType.VEHICLE, 99, true, "")]
    [InlineData(ItemType.PET, 61, true, "pet 61 1")]
    [InlineData(ItemType.PET, 99, true, "")]
    [InlineData(ItemType.EXP, 0, false, "")]
    [InlineData(ItemType.RANDOM_BOX, 3, false, "")]
    [InlineData(ItemType.ARTIFACT, 3, false, "")]
    public void EachItemTypeGrantsItsRecord(ItemType type, int dataId, bool handled, string granted)
    {
        using var h = new PlayerHarness(Rows());

        bool result = h.Player.GiveReward(new RewardData { ItemType = type, DataId = dataId, Value = 12.9 });

        Assert.Equal(handled, result);
        Assert.Equal(granted, Granted(h));
    }

    /// <summary>
    /// The reward still counts as handled, but the level 9 record stays. Overwriting it would put
    /// the pet back to level 1.
    /// </summary>
    [Fact]
    public void AnOwnedPetIsNotReplaced()
    {
        using var h = new PlayerHarness(Rows());
        h.Storage.AddPet(new PetProperty { DataId = 61, Level = 9 });
        Assert.True(h.Player.GiveReward(new RewardData { ItemType = ItemType.PET, DataId = 61, Value = 1 }));
        Assert.Equal(9, h.Storage.GetPet(61)!.Level);
    }

    /// <summary>
    /// The order matters to listeners: collected comes before changed. The toast is shown in
    /// addition to both events.
    /// </summary>
    [Fact]
    public void APlateRewardRaisesCollectedThenChanged()
    {
        using var h = new PlayerHarness(Rows());
        var events = new List<string>();
        PlayerObject.TreasurePlateCollectedEvent += () => events.Add("collected");
        PlayerObject.TreasurePlateChangedEvent += () => events.Add("changed");

        h.Player.GiveReward(ItemType.TREASURE_PLATE, 5, 1);

        Assert.Equal(["collected", "changed"], events);
        Assert.Equal([("TEXT_GETTING_ITEM_VALUE(TREASURE_PLATE#5,1)", 0.5f, true)], h.Screen.Toasts);
    }

    /// <summary>
    /// The three mails share type and id, so the player sees one toast with the sum 10 + 20 + 5 =
    /// 35. The audit log still gets a line per mail, with the running count starting from the 100
    /// already held: 110, 130, 135.
    /// </summary>
    [Fact]
    public void MailsOfOneAttachmentAreSummedIntoOneRewardAndOneToast()
    {
        using var h = new PlayerHarness(Rows());
        h.AddItem(ItemType.GROCERY, 7, 100, PlayerHarness.Start);
        List<MailProperty> mails = [Mail(1, ItemType.GROCERY, 7, 10), Mail(2, ItemType.GROCERY, 7, 20), Mail(3, ItemType.GROCERY, 7, 5)];
        foreach (MailProperty mail in mails)
            h.Storage.AddMail(mail);
        int mailEvents = 0;
        PlayerObject.MailChangedEvent += () => mailEvents++;
        // The list event is meant for several different rewards; raising it here would show the
        // same reward twice.
        PlayerObject.ItemAcquisitionEvent += _ => Assert.Fail("one reward shows a toast");

        h.Player.GetMailItem(mails);

        Assert.Equal(135, h.Player.GetItemCount(7));
        Assert.Empty(h.Storage.MailList);
        Assert.Equal(
            [
                new ClientLogLine("AG, ML, dataId:7, val:10, cur:110, title:gift", 0),
                new ClientLogLine("AG, ML, dataId:7, val:20, cur:130, title:gift", 0),
                new ClientLogLine("AG, ML, dataId:7, val:5, cur:135, title:gift", 0),
            ],
            h.Audit.Lines);
        Assert.Equal([("TEXT_GETTING_ITEM_VALUE(GROCERY#7,35)", 0.5f, true)], h.Screen.Toasts);
        // One event for the whole batch, not one per mail.
        Assert.Equal(1, mailEvents);
        Assert.Equal(NotificationType.MAIL_REMAINED, h.Dots.Refreshed[^1]);
    }

    /// <summary>
    /// Mails are grouped by attachment in order of first appearance, so diamonds come before gold
    /// although a gold mail lies between the two diamond mails. The list shows the uncut sum 10.7 +
    /// 5 = 15.7, while the log cuts each mail to 10 and 5, and the balance goes from 50 to 60 to
    /// 65.
    /// </summary>
    [Fact]
    public void MailsOfSeveralAttachmentsRaiseTheRewardListAndLogTheRunningDiamonds()
    {
        using var h = new PlayerHarness(Rows());
        h.User.Diamond = 50;
        List<RewardData>? shown = null;
        PlayerObject.ItemAcquisitionEvent += rewards => shown = rewards;

        h.Player.GetMailItem([Mail(1, ItemType.DIAMOND, 0, 10.7), Mail(2, ItemType.GOLD, 0, 3), Mail(3, ItemType.DIAMOND, 0, 5)]);

        Assert.Equal([(ItemType.DIAMOND, 15.7), (ItemType.GOLD, 3.0)], shown!.Select(r => (r.ItemType, r.Value)));
        Assert.Equal(
            [new ClientLogLine("AD, ML, val:10, cur:60, title:gift", 0), new ClientLogLine("AD, ML, val:5, cur:65, title:gift", 0)],
            h.Audit.Lines);
        Assert.Equal(65, h.User.Diamond);
        Assert.Empty(h.Screen.Toasts);
    }

    /// <summary>
    /// The type of the first attachment decides: with a plate in front, the list is left out even
    /// though two different rewards were given. The plate itself is still granted.
    /// </summary>
    [Fact]
    public void AFirstPlateAttachmentShowsNeitherToastNorList()
    {
        using var h = new PlayerHarness(Rows());
        PlayerObject.ItemAcquisitionEvent += _ => Assert.Fail("no list for a plate first");
        h.Player.GetMailItem([Mail(1, ItemType.TREASURE_PLATE, 5, 1), Mail(2, ItemType.GOLD, 0, 3)]);
        Assert.Empty(h.Screen.Toasts);
        Assert.Equal(1, h.Storage.GetTreasurePlate(5)!.Count);
    }

    /// <summary>
    /// The mail goes out with instance id 0 and empty content, is received now and expires seven
    /// days later. Local storage stays empty, so a mail inserted this way cannot be opened from
    /// there right after the call.
    /// </summary>
    [Fact]
    public void InsertMailAsksTheServerAndStoresNothing()
    {
        using var h = new PlayerHarness();
        h.Player.InsertMail("gift", ItemType.DIAMOND, 0, 30);

        MailProperty sent = Assert.Single(h.Requests.InsertedMails);
        Assert.Equal((0L, 77L, "gift", "", ItemType.DIAMOND, 30.0, PlayerHarness.Start, PlayerHarness.Start.AddDays(7)),
            (sent.InstanceId, sent.UserNo, sent.Title, sent.Content, sent.AttachItemType, sent.Value, sent.ReceiveTime, sent.ExpiredTime));
        Assert.Empty(h.Storage.MailList);
    }

    /// <summary>
    /// The title ends up in the audit lines, which is why those end in "title:gift".
    /// </summary>
    private static MailProperty Mail(long id, ItemType type, int itemId, double value) =>
        new() { InstanceId = id, Title = "gift", AttachItemType = type, AttachItemId = itemId, Value = value, ExpiredTime = PlayerHarness.Start.AddDays(1) };

    // What the reward left in the records, in one line.
    private static string Granted(PlayerHarness h)
    {
        // Parts appear in the fixed order of the blocks below, and an empty result means that
        // nothing was granted.
        var parts = new List<string>();
        // A zero balance is left out, so currency shows up only in cases that grant it.
        if (h.User.Gold != 0) parts.Add($"gold {h.User.Gold}");
        if (h.User.Diamond != 0) parts.Add($"diamond {h.User.Diamond}");
        foreach (var (_, items) in h.Storage.ItemList!)
            parts.AddRange(items.Values.Select(i => $"grocery {i.ItemId} {i.Count}"));
        foreach (var (_, pieces) in h.Storage.EquipmentList!)
            parts.AddRange(pieces.Values.Select(e => $"equipment {e.Type} {e.DataId} {e.Count}"));
        parts.AddRange(h.Storage.TreasurePlateList!.Values.Select(p => $"plate {p.DataId} {p.Count}"));
        foreach (var (_, costumes) in h.Storage.CostumeList!)
            parts.AddRange(costumes.Values.Select(c => $"costume {c.Type} {c.DataId}"));
        // Prints the level, since a pet reward creates a pet and does not add to a count.
        parts.AddRange(h.Storage.PetList!.Values.Select(p => $"pet {p.DataId} {p.Level}"));
        return string.Join("; ", parts);
    }
}
