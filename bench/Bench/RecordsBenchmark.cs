/*
 * Times a custom NRBF codec and its save path against BinaryFormatter on one large synthetic
 * player. Setup builds the LocalSave in a temporary directory, collects the 34 saved members by
 * reflection, forces a first save and proves that both serializers give the same upload bytes. The
 * benchmarks then run in three categories, each with a Reference method as baseline and a Codec
 * method beside it. RecordsBenchmarkGraph.Create supplies the data, and Reference is the shared
 * BinaryFormatter path.
 */
using System.Reflection;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine.Storage;
using Game.Records;
using GameStruct;
using Nrbf;

namespace Bench;

/// <summary>
/// The local save and the record upload against the runtime's own MS-NRBF serializer on the same storage-sized
/// player: the save step writing all 34 kinds to their files, the same 34 images without the files, and the
/// body of the largest upload (every kind saved since the last one).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class RecordsBenchmark
{
    private readonly Player player = new() { propStorage = RecordsBenchmarkGraph.Create(), connectSuccessReceived = true };
    private readonly Clock clock = new();
    private string directory = "";
    private LocalSave save = null!;
    /// <summary>
    /// The field values themselves, fetched once in Setup so that reflection stays out of the
    /// measured methods.
    /// </summary>
    private object[] savedMembers = [];
    private PropertySyncReqPacket upload;

    /// <summary>
    /// BinaryFormatter refuses to serialize where this switch is off. A static constructor runs
    /// before the first instance exists, hence before any call to Reference.
    /// </summary>
    static RecordsBenchmark() => AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("records-bench-").FullName;
        // The last argument is a callback that must not fire in this run; it throws, so an
        // unexpected call stops the benchmark instead of skewing it.
        save = new LocalSave(new SaveFiles(directory), player, clock, () => throw new InvalidOperationException("the clock never jumps here"));
        save.ResetPrevSaveTime();
        var storage = player.propStorage!;
        // Every public instance field counts as a saved kind except the four named here. MailList
        // is left out of the saved set but does travel in the upload, see UploadShell.
        savedMembers = typeof(PropertyStorage).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.Name is not (nameof(PropertyStorage.RankingProp) or nameof(PropertyStorage.RaidRankingProp)
                or nameof(PropertyStorage.LotteryTicketProp) or nameof(PropertyStorage.MailList)))
            .Select(field => field.GetValue(storage)!)
            .ToArray();
        // Guards the comparison: a public field added to or removed from PropertyStorage changes
        // the count and stops Setup until the filter and this number are revisited.
        if (savedMembers.Length != 34)
            throw new InvalidOperationException($"expected 34 saved kinds, found {savedMembers.Length}");

        save.ForceSaving(0);
        upload = new PropertySyncReqPacket { Storage = UploadShell(storage) };
        // Compares the images byte for byte, so the upload timings are known to cover equal
        // output. This check covers the upload only, not the 34 separate save images.
        if (!NrbfWriter.Write(upload).AsSpan().SequenceEqual(Reference(upload)))
            throw new InvalidOperationException("the codec's upload image differs from the reference serializer's");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("save step")]
    public void ReferenceSaveStep()
    {
        // Advances the clock and stamps the storage before any image is made, so the stamping is
        // part of the measured step.
        player.propStorage!.UpdateLastUpdateTime(clock.GetServerTime());
        // The index starts at 0 and the file names at 1, giving r1 to r34; each run overwrites the
        // files of the one before.
        for (var kind = 0; kind < savedMembers.Length; kind++)
            AtomicFile.WriteAllBytes(Path.Combine(directory, "r" + (kind + 1)), Reference(savedMembers[kind]));
    }

    [Benchmark]
    [BenchmarkCategory("save step")]
    public void CodecSaveStep() => save.ForceSaving(0);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("save images")]
    public int ReferenceSaveImages()
    {
        var bytes = 0;
        // Adding up the lengths and returning the sum gives BenchmarkDotNet a result to consume,
        // so the serialization cannot be dropped as unused work.
        foreach (var member in savedMembers)
            bytes += Reference(member).Length;
        return bytes;
    }

    [Benchmark]
    [BenchmarkCategory("save images")]
    public int CodecSaveImages()
    {
        var bytes = 0;
        foreach (var member in savedMembers)
            bytes += NrbfWriter.Write(member).Length;
        return bytes;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("upload encode")]
    public byte[] ReferenceUploadEncode() => Reference(upload);

    [Benchmark]
    [BenchmarkCategory("upload encode")]
    public byte[] CodecUploadEncode() => NrbfWriter.Write(upload);

    // The first upload after a forced save: the account record, the mails and every collection.
    private static PropertyStorage UploadShell(PropertyStorage live)
    {
        // The shell shares the live collections instead of copying them, so a change to the
        // player's storage would show up in the upload too. The three skipped fields keep what the
        // constructor gave them.
        var shell = new PropertyStorage(false);
        foreach (var field in typeof(PropertyStorage).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.Name is not (nameof(PropertyStorage.RankingProp) or nameof(PropertyStorage.RaidRankingProp)
                or nameof(PropertyStorage.LotteryTicketProp)))
                field.SetValue(shell, field.GetValue(live));
        }
        return shell;
    }

    private static byte[] Reference(object graph)
    {
#pragma warning disable SYSLIB0011
        using var stream = new MemoryStream();
        // A new formatter and stream for each call, so their allocations count in the reference
        // figures.
        new BinaryFormatter().Serialize(stream, graph);
        // ToArray copies just the bytes written, without the stream's spare capacity, and the copy
        // outlives the disposed stream.
        return stream.ToArray();
#pragma warning restore SYSLIB0011
    }

    private sealed class Player : IPlayerRecords
    {
        public PropertyStorage? propStorage { get; init; }

        public bool connectSuccessReceived { get; init; }
    }

    private sealed class Clock : IServerClock
    {
        private DateTime now = new(2024, 5, 1, 12, 0, 0);

        /// <summary>
        /// Every call moves the time on by one second and returns the new value, so no two reads
        /// are equal: the first three give 12:00:01, 12:00:02 and 12:00:03.
        /// </summary>
        public DateTime GetServerTime() => now = now.AddSeconds(1);
    }
}

/// <summary>A long-played account: a few thousand records over every kind.</summary>
internal static class RecordsBenchmarkGraph
{
    /// <summary>
    /// Written as UserNo into each record below, so that the whole graph belongs to one account.
    /// </summary>
    private const long Owner = 42;

    /// <summary>
    /// Everything except the user id is fixed, so sizes and counts match between runs. Two
    /// numbering schemes meet here: the local Range helper counts from 1, Enumerable.Range from 0
    /// in these calls.
    /// </summary>
    public static PropertyStorage Create()
    {
        // The collections filled through Add below are never assigned here, so they must already
        // exist after this constructor call.
        var s = new PropertyStorage(true);
        var stamp = new DateTime(2024, 5, 1, 12, 0, 0);
        // The id differs on each call, but a Guid's text is 36 characters long each time, so the
        // image size does not move.
        s.UserProp = new UserProperty { UserNo = Owner, UserId = Guid.NewGuid().ToString(), UserName = "Hero", Level = 1500, Gold = 1e15, Diamond = 50_000, LastUpdated = stamp };
        for (var hero = 1; hero <= 2; hero++)
            s.HeroList!.Add((CreatureType)hero, new HeroProperty { UserNo = Owner, DataId = (byte)hero, StatusStr = 100 });
        // Only key 1 gets abilities, although two heroes were added above; the values run from 10
        // to 80.
        s.HeroAbilityList!.Add(1, Range(8, i => ((byte)i, new HeroAbilityProperty { UserNo = Owner, DataId = 1, AbilityType = (byte)i, AbilityValue = i * 10 })));
        // The lambda captures the loop variable itself, not its value. That works because Range
        // calls it right away, before type moves on. Six types of 80 items make 480 records.
        for (var type = 1; type <= 6; type++)
            s.ItemList!.Add((ItemType)type, Range(80, i => (i, new ItemProperty { UserNo = Owner, ItemType = (ItemType)type, ItemId = i, Count = i * 7L, Created = stamp })));
        for (var type = 1; type <= 20; type++)
            s.ContentQuotaList!.Add((ContentQuotaType)type, Range(5, i => (i, new ContentQuotaProperty { UserNo = Owner, Type = (byte)type, SubType = (byte)i, ChargingTime = stamp, Value = 3 })));
        // The largest collection. SubId cycles through 0 to 6 and RepeatCount through 0 to 2, so
        // record 7 has 0 and 1.
        s.AchievementList = Range(1500, i => (i, new AchievementProperty { UserNo = Owner, Id = i, SubId = i % 7, RepeatCount = i % 3, Finished = 1, ResetTime = stamp }));
        // Keys combine type and index, so type 3 holds 3001 to 3028. With 28 entries per type the
        // ranges of two types cannot meet.
        for (var type = 1; type <= 10; type++)
            s.EquipmentList!.Add((EquipmentType)type, Range(28, i => (type * 1000 + i, new EquipmentProperty { UserNo = Owner, Type = (EquipmentType)type, DataId = type * 1000 + i, Count = 2 })));
        s.TrainingList = Range(30, i => (i, new TrainingProperty { UserNo = Owner, DataId = i, Level = 10, Finished = stamp }));
        s.SkillList = Range(120, i => (i, new SkillProperty { UserNo = Owner, DataId = i, Level = 5 }));
        for (var type = 1; type <= 2; type++)
        {
            s.MedalList!.Add((MedalType)type, Range(20, i => ((AbilityType)i, new MedalProperty { UserNo = Owner, Type = (byte)type, AbilityType = (byte)i, Level = 3 })));
            s.ElixirList!.Add((ElixirType)type, Range(20, i => ((AbilityType)i, new ElixirProperty { UserNo = Owner, Type = (byte)type, AbilityType = (byte)i, Level = 3 })));
            // Three levels deep: type, page 1 to 4, slot 1 to 8, which makes 64 records over the
            // two types.
            s.TattooList!.Add((TattooType)type, Range(4, page => (page, Range(8, i => (i, new TattooProperty { UserNo = Owner, Type = (byte)type, PageIndex = (byte)page, DataId = i, Grade = 2 })))));
            s.BaguaList!.Add((BaguaType)type, Range(4, page => (page, Range(8, i => (i, new BaguaProperty { UserNo = Owner, Type = (byte)type, PageIndex = (byte)page, DataId = i, Grade = 2 })))));
            // Pages count from 1 here but slots from 0 to 7. ToList is needed as well: it runs the
            // lazy Select now, while the captured type still has this pass's value.
            s.AssistOptionList!.Add((AssistOptType)type, Range(4, page => (page, Enumerable.Range(0, 8).Select(i => new AssistOptionProperty { UserNo = Owner, Type = (byte)type, PageIndex = (byte)page, SlotIndex = (byte)i, DataId = i }).ToList())));
        }
        s.ArtifactList = Range(20, i => ((AbilityType)i, new ArtifactProperty { UserNo = Owner, AbilityType = (byte)i, Level = 4, Count = 2 }));
        // Lists under each key instead of maps, with DataId from 0 to 9: 50 records in all.
        for (var hero = 1; hero <= 5; hero++)
            s.AssistList!.Add((CreatureType)hero, Enumerable.Range(0, 10).Select(i => new AssistProperty { UserNo = Owner, CreatureType = (byte)hero, DataId = i }).ToList());
        // From here on, the flat maps use the same index as key and as the record's own id, so the
        // two agree.
        s.TreasurePlateList = Range(100, i => (i, new TreasurePlateProperty { UserNo = Owner, DataId = i, Count = 3 }));
        s.TreasurePlateCollectionList = Range(50, i => (i, new TreasurePlateCollectionProperty { UserNo = Owner, DataId = i, Level = 1 }));
        s.ActionSkillDeckList = Range(5, i => (i, new ActionSkillDeckProperty { UserNo = Owner, DeckIndex = (byte)i }));
        s.DungeonList = Range(10, i => (i, new DungeonProperty { UserNo = Owner, DataId = i, ClearStage = 20 }));
        for (var type = 1; type <= 3; type++)
            s.CostumeList!.Add((CostumeType)type, Range(40, i => (i, new CostumeProperty { UserNo = Owner, Type = (byte)type, DataId = (short)i })));
        s.PetList = Range(30, i => (i, new PetProperty { UserNo = Owner, DataId = i, Level = 2 }));
        s.RingList = Range(60, i => (i, new RingProperty { UserNo = Owner, DataId = i, Count = 4 }));
        s.RingCollectionList = Range(20, i => (i, new RingCollectionProperty { UserNo = Owner, DataId = i, Level = 1 }));
        s.DevilChallengeList = Range(10, i => (i, new DevilChallengeProperty { UserNo = Owner, DataId = i, MaxDamage = 1e12 }));
        s.SpecialRingList = Range(5, i => (i, new SpecialRingProperty { UserNo = Owner, DataId = i, Level = 3 }));
        s.DimensionTowerList = Range(10, i => (i, new DimensionTowerProperty { UserNo = Owner, DataId = i, MaxKill = 50 }));
        for (var type = 1; type <= 4; type++)
        {
            s.DimensionSwordList!.Add((DimensionSwordType)type, Range(10, i => (i, new DimensionSwordProperty { UserNo = Owner, Type = (byte)type, DataId = (short)i })));
            s.EmblemList!.Add((EmblemType)type, Range(10, i => (i, new EmblemProperty { UserNo = Owner, Type = (byte)type, DataId = (short)i, Count = 1 })));
            // Keys start at 0 here, unlike the two lines above, and PageIndex repeats the key:
            // type 4 is stored under 3.
            s.ConstellationList!.Add(type - 1, Range(12, i => (i, new ConstellationProperty { UserNo = Owner, PageIndex = (byte)(type - 1), DataId = i, Grade = 1 })));
        }
        s.FollowerList = Range(10, i => (i, new FollowerProperty { UserNo = Owner, Grade = i, Count = 2 }));
        // A list, not a map: QuestIndex runs from 0 to 4 and DataId from 100 to 104.
        s.FollowerQuestList = Enumerable.Range(0, 5).Select(i => new FollowerQuestProperty { UserNo = Owner, QuestIndex = i, DataId = 100 + i }).ToList();
        s.DimensionPlunderList = Range(10, i => (i, new DimensionPlunderProperty { UserNo = Owner, DataId = i, Level = 3 }));
        // Accessory types start at 0, while the other type loops start at 1.
        for (var type = 0; type < 3; type++)
            s.SpecialAccessoryList!.Add((AccessoryType)type, Range(10, i => (i, new SpecialAccessoryProperty { UserNo = Owner, AccessoryType = (byte)type, DataId = i })));
        // The key is a long and equals InstanceId. These 30 mails reach the upload image but not
        // the 34 saved ones.
        for (long mail = 1; mail <= 30; mail++)
            s.MailList.Add(mail, new MailProperty { InstanceId = mail, UserNo = Owner, Title = "Reward", Content = "Thanks for playing", AttachItemType = ItemType.DIAMOND, Value = 100 });
        return s;
    }

    /// <summary>
    /// Calls make with 1 to count, in order and before returning, so a lambda may capture a loop
    /// variable; a count of 0 gives an empty map.
    /// </summary>
    private static Dictionary<TKey, TValue> Range<TKey, TValue>(int count, Func<int, (TKey Key, TValue Value)> make) where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        for (var i = 1; i <= count; i++)
        {
            var (key, value) = make(i);
            // Add throws on a repeated key, so a faulty key formula fails in setup instead of
            // quietly shrinking the data.
            map.Add(key, value);
        }
        return map;
    }
}
