/*
 * Holds NrbfWriter and NrbfReader against the reference serializer, using the graphs of
 * StorageGraphs. The writer is compared byte for byte on whole storages, on upload bodies and on
 * single saved members. The reader is given the reference's image, never the writer's, and its
 * result is serialized again by the reference, so matching mistakes in writer and reader cannot
 * cancel out. Theory rows carry only names, which Build or a field lookup turns into graphs.
 */
using System.Reflection;
using Nrbf;

namespace GameStruct.Tests.Codec;

/// <summary>
/// The save files and the record upload are MS-NRBF images of the storage and its members: our writer must
/// produce the reference serializer's bytes for them, and our reader must read the reference's images back.
/// Two graphs are taken as equal when the reference serializer writes the same image for both.
/// </summary>
public sealed class StorageImageTests
{
    /// <summary>
    /// The types the reader is given for its reads; the writer is called without a registry.
    /// </summary>
    private static readonly NrbfTypeRegistry Registry = NrbfRecordCatalog.RegisterAll(new NrbfTypeRegistry());

    // The storage members that are saved as files, in kind order.
    private static readonly string[] SavedMembers =
    [
        nameof(PropertyStorage.UserProp), nameof(PropertyStorage.HeroList), nameof(PropertyStorage.HeroAbilityList),
        nameof(PropertyStorage.ItemList), nameof(PropertyStorage.ContentQuotaList), nameof(PropertyStorage.AchievementList),
        nameof(PropertyStorage.EquipmentList), nameof(PropertyStorage.TrainingList), nameof(PropertyStorage.SkillList),
        nameof(PropertyStorage.MedalList), nameof(PropertyStorage.ArtifactList), nameof(PropertyStorage.ElixirList),
        nameof(PropertyStorage.TattooList), nameof(PropertyStorage.AssistList), nameof(PropertyStorage.AssistOptionList),
        nameof(PropertyStorage.TreasurePlateList), nameof(PropertyStorage.TreasurePlateCollectionList),
        nameof(PropertyStorage.ActionSkillDeckList), nameof(PropertyStorage.DungeonList), nameof(PropertyStorage.CostumeList),
        nameof(PropertyStorage.PetList), nameof(PropertyStorage.RingList), nameof(PropertyStorage.RingCollectionList),
        nameof(PropertyStorage.BaguaList), nameof(PropertyStorage.DevilChallengeList), nameof(PropertyStorage.SpecialRingList),
        nameof(PropertyStorage.DimensionTowerList), nameof(PropertyStorage.DimensionSwordList), nameof(PropertyStorage.EmblemList),
        nameof(PropertyStorage.FollowerList), nameof(PropertyStorage.FollowerQuestList), nameof(PropertyStorage.ConstellationList),
        nameof(PropertyStorage.DimensionPlunderList), nameof(PropertyStorage.SpecialAccessoryList),
    ];

    /// <summary>
    /// Each name needs an arm in Build, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> Storages => new() { "full", "upload shell", "fresh" };

    /// <summary>
    /// A newly saved member is tested only once it is listed in SavedMembers.
    /// </summary>
    public static TheoryData<string> Members => new(SavedMembers);

    [Theory]
    [MemberData(nameof(Storages))]
    public void WriterMakesTheReferenceImageOfAStorage(string storage)
    {
        var graph = Build(storage);

        AssertSameImage(ReferenceSerializer.Serialize(graph), NrbfWriter.Write(graph));
    }

    [Theory]
    [MemberData(nameof(Storages))]
    public void WriterMakesTheReferenceImageOfAnUploadBody(string storage)
    {
        // Inside the packet the storage is no longer the root object, so its image is not simply
        // the one from the test above.
        var body = new PropertySyncReqPacket { Storage = Build(storage) };

        AssertSameImage(ReferenceSerializer.Serialize(body), NrbfWriter.Write(body));
    }

    [Theory]
    [MemberData(nameof(Storages))]
    public void ReaderReadsTheReferenceImageOfAStorageBack(string storage)
    {
        var image = ReferenceSerializer.Serialize(Build(storage));

        // The result is not compared field by field; writing it again with the reference must give
        // the same bytes it was read from.
        var read = NrbfReader.Read<PropertyStorage>(image, Registry);

        AssertSameImage(image, ReferenceSerializer.Serialize(read));
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void SaveFileImagesMatchTheReferenceAndReadBack(string member)
    {
        // GetField finds public fields only, so a member turned into a property would come back
        // null and fail on the next line.
        var field = typeof(PropertyStorage).GetField(member)!;
        var records = field.GetValue(StorageGraphs.Full())!;
        var image = ReferenceSerializer.Serialize(records);

        AssertSameImage(image, NrbfWriter.Write(records));
        // The field's declared type is the type argument for the read, as the type is not known at
        // compile time.
        AssertSameImage(image, ReferenceSerializer.Serialize(ReadAs(field.FieldType, image)));
    }

    [Fact]
    public void ReadingKeepsTheOrderOfACollectionWithReusedSlots()
    {
        // The order is what matters: a reader that sorted the keys would return 3001, 3003, 3005,
        // 3009 and still hold the right records.
        var image = ReferenceSerializer.Serialize(StorageGraphs.Full());

        var read = NrbfReader.Read<PropertyStorage>(image, Registry);

        // 3004 was removed last, so 3009 took its place.
        Assert.Equal([3001, 3003, 3009, 3005], read.ItemList![ItemType.GROCERY].Keys);
        Assert.Equal([9L, 6L], read.MailList.Keys);
        // The indexer throws for a missing key, so this also proves that the emptied dictionary
        // itself came back.
        Assert.Empty(read.ItemList[ItemType.DIAMOND]);
    }

    private static PropertyStorage Build(string storage) => storage switch
    {
        "full" => StorageGraphs.Full(),
        "upload shell" => StorageGraphs.UploadShell(),
        "fresh" => StorageGraphs.Fresh(),
        _ => throw new ArgumentOutOfRangeException(nameof(storage)),
    };

    private static object ReadAs(Type type, byte[] image)
    {
        // The parameter types pick the overload that takes a stream, and the method is then closed
        // over the field's type.
        var read = typeof(NrbfReader).GetMethod(nameof(NrbfReader.Read), [typeof(Stream), typeof(NrbfTypeRegistry), typeof(NrbfReadLimits)])!
            .MakeGenericMethod(type);
        try
        {
            return read.Invoke(null, [new MemoryStream(image), Registry, null])!;
        }
        catch (TargetInvocationException problem) when (problem.InnerException is not null)
        {
            // Invoke wraps what the reader throws; passing on the inner exception lets the test
            // report the real cause.
            throw problem.InnerException;
        }
    }

    // Names the first differing offset, which a plain sequence comparison of long images does not.
    private static void AssertSameImage(byte[] expected, byte[] actual)
    {
        var common = Math.Min(expected.Length, actual.Length);
        var offset = 0;
        while (offset < common && expected[offset] == actual[offset])
            offset++;
        // Both lengths must be reached: images of 10 and 12 bytes with the same start stop at
        // offset 10 and fail.
        Assert.True(offset == expected.Length && offset == actual.Length,
            $"images differ at byte {offset} (lengths {expected.Length} and {actual.Length})");
    }
}
