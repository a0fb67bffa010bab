/*
 * Exercises SaveFiles against a temporary directory: where a kind's file lies, what bytes it
 * holds, and what loading and deleting do to the files around it. Most tests push or place a file,
 * then compare the raw bytes on disk with NrbfWriter output, so a change to the file layout fails
 * here even if the code could still read its own files back. A load that fails must answer false
 * with null and leave the unreadable bytes under another name. The last test goes through a
 * background writer, which has to be flushed before the file is read.
 */
using Game.Records;
using GameStruct;
using Nrbf;

namespace Game.Tests.Records;

public sealed class SaveFilesTests : IDisposable
{
    private readonly SaveDirectory directory = new();
    private readonly SaveFiles files;

    public SaveFilesTests() => files = new SaveFiles(directory.Path);

    public void Dispose() => directory.Dispose();

    [Fact]
    public void PathsAreTheKindNumberAfterDAndOnlyKindsHaveOne()
    {
        Assert.Equal(Path.Combine(directory.Path, "d10"), files.getDataPath(PropertySyncType.MEDAL));
        Assert.Equal(Path.Combine(directory.Path, "d34"), files.getDataPath(PropertySyncType.SPECIAL_ACCESSORY));
        // SEND_ALL and PROPERTY_SYNC_END are members of the enum but no kinds of record, so asking
        // for their path throws instead of naming a file such as "d" plus their number.
        Assert.Throws<ArgumentOutOfRangeException>(() => files.getDataPath(PropertySyncType.SEND_ALL));
        Assert.Throws<ArgumentOutOfRangeException>(() => files.getDataPath(PropertySyncType.PROPERTY_SYNC_END));
    }

    [Fact]
    public void AFileIsTheBareImageOfItsRecordsAndReadsBack()
    {
        var items = new Dictionary<ItemType, Dictionary<int, ItemProperty>>
        {
            [ItemType.GROCERY] = new() { [7] = new ItemProperty { ItemType = ItemType.GROCERY, ItemId = 7, Count = 3 } },
        };

        files.push(items, PropertySyncType.ITEM);

        Assert.Equal(NrbfWriter.Write(items), File.ReadAllBytes(directory.File("d4")));
        // The out type has to be spelled in full, since it tells the loader what the image must
        // contain; the kind only picks the file, here d4.
        Assert.True(files.load(out Dictionary<ItemType, Dictionary<int, ItemProperty>>? read, PropertySyncType.ITEM));
        Assert.Equal(3, read![ItemType.GROCERY][7].Count);

        // the next image holds only its own bytes
        var user = new UserProperty { UserNo = 1 };
        files.push(user, PropertySyncType.USER);
        Assert.Equal(NrbfWriter.Write(user), File.ReadAllBytes(directory.File("d1")));
    }

    [Fact]
    public void AMissingFileAnswersFalseAndCreatesNothing()
    {
        Assert.False(files.load(out UserProperty? user, PropertySyncType.USER));
        Assert.Null(user);
        // Asking for a missing file must not leave an empty one behind, because an empty file
        // counts as unreadable on the next load.
        Assert.Empty(directory.Names());
    }

    public static TheoryData<string, byte[]> UnreadableImages => new()
    {
        { "another kind's image", NrbfWriter.Write(new Dictionary<int, RingProperty> { [1] = new() }) },
        { "a cut image", NrbfWriter.Write(new Dictionary<int, PetProperty> { [1] = new() })[..40] },
        { "no image at all", [0x42, 0x42, 0x42] },
        { "an empty file", [] },
    };

    [Theory]
    [MemberData(nameof(UnreadableImages))]
    public void AnUnreadableFileAnswersFalseAndIsKeptAside(string because, byte[] content)
    {
        File.WriteAllBytes(directory.File("d21"), content);

        Assert.False(files.load(out Dictionary<int, PetProperty>? pets, PropertySyncType.PET), because);

        Assert.Null(pets);
        // The bad file is moved, not copied: d21 is gone afterwards and its exact bytes sit under
        // the suffixed name, so the next save cannot overwrite them.
        Assert.False(files.FileExists(PropertySyncType.PET));
        Assert.Equal(content, File.ReadAllBytes(directory.File("d21" + SaveFiles.UnreadableSuffix)));
    }

    [Fact]
    public void ASecondUnreadableFileIsKeptBesideTheFirstCopy()
    {
        File.WriteAllBytes(directory.File("d21"), [1]);
        files.load(out Dictionary<int, PetProperty>? _, PropertySyncType.PET);
        File.WriteAllBytes(directory.File("d21"), [2]);
        files.load(out Dictionary<int, PetProperty>? _, PropertySyncType.PET);

        Assert.Equal([1], File.ReadAllBytes(directory.File("d21" + SaveFiles.UnreadableSuffix)));
        // The first copy keeps the plain suffix and the second gets "-2", so content [1] is not
        // lost when content [2] fails as well.
        Assert.Equal([2], File.ReadAllBytes(directory.File("d21" + SaveFiles.UnreadableSuffix + "-2")));
    }

    [Fact]
    public void DeletingAllRemovesExactlyTheSaveFiles()
    {
        // Deleting in a directory without any save files must pass without an exception.
        files.DeleteAllProperty();

        foreach (var name in new[] { "d1", "d7", "d34", "d35", "d0", "d7.unreadable", "data" })
            File.WriteAllBytes(directory.File(name), [1]);

        files.DeleteAllProperty();

        // Of the seven files only d1, d7 and d34 go. The names d0 and d35 lie just outside the
        // kind numbers, and the set-aside copy and the foreign file stay too.
        Assert.Equal(["d0", "d35", "d7.unreadable", "data"], directory.Names());
    }

    [Fact]
    public void ASaveAfterALargerImageOfTheSameThreadTakesNoNewBuffer()
    {
        using var writer = new Engine.Storage.BackgroundFileWriter();
        var background = new SaveFiles(directory.Path, writer);
        var user = new UserProperty { UserNo = 1 };
        var upload = new Dictionary<int, PetProperty>();
        for (int id = 0; id < 4000; id++) upload[id] = new PetProperty { DataId = id };
        // the background writer's copies come from a pool that fills over the first writes
        for (int warm = 0; warm < 3; warm++)
        {
            background.push(user, PropertySyncType.USER);
            writer.Flush();
        }
        // Serialising 4000 pets to nowhere makes this thread handle a large image just before the
        // small one, so the measured push would show it if room for the large image were allocated
        // again.
        NrbfWriter.Write(upload, Stream.Null);

        byte[] image = NrbfWriter.Write(user);

        // The counter covers the current thread alone, so what the background writer's own thread
        // allocates does not enter the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        background.push(user, PropertySyncType.USER);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        writer.Flush();
        // The background writer's copy comes from the shared pool, which a full collection elsewhere in the run may
        // have trimmed meanwhile: at most that one copy of the small image, never the room of the larger one.
        Assert.True(allocated <= image.Length + 64, $"{allocated} B allocated for an image of {image.Length} B");
        Assert.Equal(image, File.ReadAllBytes(directory.File("d1")));
    }
}
