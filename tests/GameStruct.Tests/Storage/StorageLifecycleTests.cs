/*
 * Covers how a PropertyStorage is built, reset and flagged. A storage made with true holds every
 * record member, while one made with false is a shell with just the members named in ShellMembers.
 * Reflection over the public fields checks both shapes, so a new field is covered without naming
 * it. The flag tests then set and clear change flags and compare what FlaggedKinds reports.
 */
using System.Collections;
using System.Reflection;
using static GameStruct.Tests.Storage.StorageFixture;

namespace GameStruct.Tests.Storage;

public class StorageLifecycleTests
{
    /// <summary>
    /// Matched against field names, so a renamed field has to be renamed here as well.
    /// </summary>
    private static readonly string[] ShellMembers = ["RankingProp", "RaidRankingProp", "LotteryTicketProp", "MailList"];

    /// <summary>
    /// Sees public instance fields only; a member turned into a property would drop out of both
    /// shape tests.
    /// </summary>
    private static IEnumerable<FieldInfo> RecordMembers() =>
        typeof(PropertyStorage).GetFields(BindingFlags.Public | BindingFlags.Instance);

    [Fact]
    public void FullStorageHoldsEveryMemberEmptyAndNoFlag()
    {
        var storage = new PropertyStorage(true);

        // Adding or removing a public field fails here until the number is updated.
        Assert.Equal(38, RecordMembers().Count());
        foreach (var member in RecordMembers())
        {
            var value = member.GetValue(storage);
            Assert.True(value is not null, member.Name);
            // Emptiness is checked for collections alone; a single record only has to exist.
            if (value is ICollection collection)
                Assert.True(collection.Count == 0, member.Name);
        }
        Assert.Equal(0, storage.UserNo);
        Assert.Empty(FlaggedKinds(storage));
    }

    [Fact]
    public void ShellStorageHoldsOnlyTheServerRecordsAndMail()
    {
        var storage = new PropertyStorage(false);

        // One comparison checks both directions: a named member must be set and any other must be
        // null.
        foreach (var member in RecordMembers())
            Assert.True(ShellMembers.Contains(member.Name) == (member.GetValue(storage) is not null), member.Name);
        Assert.Empty(FlaggedKinds(storage));
    }

    [Fact]
    public void RecordOperationsOnAShellFailClearly()
    {
        var storage = new PropertyStorage(false);

        // A shell has no item list or user record. Assert.Throws wants this exact exception type,
        // so a NullReferenceException would fail the test.
        Assert.Throws<InvalidOperationException>(() => storage.GetItem(ItemType.GOLD, 1));
        Assert.Throws<InvalidOperationException>(() => storage.UpdateMoney(1, 0));
    }

    [Fact]
    public void ResetOfAShellKeepsThePlayerRecordsButRenewsFlagsAndServerRecords()
    {
        var storage = Full();
        var item = new ItemProperty { ItemType = ItemType.GROCERY, ItemId = 3, Count = 1 };
        storage.AddItem(item);
        storage.AddMail(new MailProperty { InstanceId = 5 });
        storage.UpdateDuelRank(12);

        storage.Reset(false);

        // Compares identity, so an item that was copied or built anew by the reset would fail.
        Assert.Same(item, storage.GetItem(ItemType.GROCERY, 3));
        Assert.Equal(0, storage.GetMailCount());
        Assert.Equal(0, storage.GetRankingProperty().Rank);
        Assert.Empty(FlaggedKinds(storage));
    }

    [Fact]
    public void FlagsAreSetAllAtOnceAndClearedOneByOne()
    {
        var storage = Full();

        storage.SetAllDataChanged();
        storage.ResetDataChanged(PropertySyncType.CONTENT_QUOTA);

        // The kinds are numbered 1 to 34 without a gap; 33 remain after one is cleared.
        var expected = Enumerable.Range(1, 34).Select(k => (PropertySyncType)k)
            .Where(k => k != PropertySyncType.CONTENT_QUOTA);
        Assert.Equal(expected, FlaggedKinds(storage));
    }

    [Theory]
    [InlineData(PropertySyncType.SEND_ALL)]
    [InlineData(PropertySyncType.PROPERTY_SYNC_END)]
    [InlineData((PropertySyncType)(-1))]
    public void ValuesOutsideTheKindsHaveNoFlag(PropertySyncType notAKind)
    {
        var storage = Full();
        storage.SetAllDataChanged();

        // Clearing a value that is no kind must be ignored without an exception and must not touch
        // a neighbouring flag, so all 34 stay set.
        storage.ResetDataChanged(notAKind);

        Assert.False(storage.DataChanged(notAKind));
        Assert.Equal(34, FlaggedKinds(storage).Count);
    }

    [Fact]
    public void AchievementFlagCanBeRaisedOnItsOwn()
    {
        var storage = Full();

        storage.SetAchievementDataChanged();

        Assert.Equal([PropertySyncType.ACHIEVEMENT], FlaggedKinds(storage));
    }

    [Fact]
    public void ChangingAReturnedRecordSetsNoFlag()
    {
        var storage = Full();
        storage.AddSkill(new SkillProperty { DataId = 4 });
        ClearFlags(storage);

        // GetSkill hands out the stored object itself. A direct write is therefore seen by the
        // next read, but it bypasses the flagging.
        storage.GetSkill(4)!.Level = 9;

        Assert.Equal(9, storage.GetSkill(4)!.Level);
        Assert.Empty(FlaggedKinds(storage));
    }
}
