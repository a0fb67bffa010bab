/*
 * Pins the order in which the storage's maps are enumerated after a mix of adds and removals.
 * Items and mail show how freed places are reused; equipment shows the order of the outer keys.
 * Replacing a map with a sorted or strictly insertion-ordered type would break these expectations.
 */
using static GameStruct.Tests.Storage.StorageFixture;

namespace GameStruct.Tests.Storage;

// Saved images and every first-match search follow this order: the order of adding, except that an
// entry added after removals takes the place of the most recently removed one.
public class CollectionOrderTests
{
    [Fact]
    public void ItemAddedAfterRemovalsTakesTheLatestFreedPlace()
    {
        var storage = Full();
        foreach (var id in new[] { 1, 2, 3, 4 })
            storage.AddItem(new ItemProperty { ItemType = ItemType.GROCERY, ItemId = id, Count = 1 });

        // The 5 added next takes this freed place, giving 1, 5, 3, 4.
        storage.RemoveItem(ItemType.GROCERY, 2);
        storage.AddItem(new ItemProperty { ItemType = ItemType.GROCERY, ItemId = 5, Count = 1 });
        // Taking 1 from a count of 1 leaves zero, which removes the entry and frees the first
        // place.
        storage.UpdateItem(ItemType.GROCERY, 1, -1, replace: false);
        storage.RemoveItem(ItemType.GROCERY, 4);
        // Places are reused last freed first: 6 takes the place of 4, then 7 takes that of 1. None
        // is left for 8, which goes to the end.
        storage.AddItem(new ItemProperty { ItemType = ItemType.GROCERY, ItemId = 6, Count = 1 });
        storage.AddItem(new ItemProperty { ItemType = ItemType.GROCERY, ItemId = 7, Count = 1 });
        storage.AddItem(new ItemProperty { ItemType = ItemType.GROCERY, ItemId = 8, Count = 1 });

        Assert.Equal([7, 5, 3, 6, 8], storage.ItemList![ItemType.GROCERY].Values.Select(i => i.ItemId));
    }

    [Fact]
    public void MailboxListsMailInMapOrderWithReusedPlaces()
    {
        var storage = Full();
        foreach (var id in new long[] { 10, 20, 30 })
            storage.AddMail(new MailProperty { InstanceId = id });

        storage.RemoveMail(new MailProperty { InstanceId = 20 });
        storage.AddMail(new MailProperty { InstanceId = 40 });
        // 40 has already filled the gap left by 20, so 50 is appended.
        storage.AddMail(new MailProperty { InstanceId = 50 });

        Assert.Equal([10L, 40L, 30L, 50L], storage.GetAllMail().Select(m => m.InstanceId));
    }

    [Fact]
    public void OuterMapsKeepTheOrderTheirKeysWereFirstUsed()
    {
        var storage = Full();
        storage.AddEquipment(new EquipmentProperty { Type = EquipmentType.ARMOR, DataId = 3001 });
        storage.AddEquipment(new EquipmentProperty { Type = EquipmentType.WEAPON_R, DataId = 1001 });
        // A second ARMOR piece joins the existing inner map, so ARMOR stays first and is not
        // listed again.
        storage.AddEquipment(new EquipmentProperty { Type = EquipmentType.ARMOR, DataId = 3002 });

        Assert.Equal([EquipmentType.ARMOR, EquipmentType.WEAPON_R], storage.EquipmentList!.Keys);
    }
}
