/*
 * Drives a ResourceManager frame by frame over the asset catalogue that FrameAssets opens, and
 * checks how batches progress, fail and make use of the cache. A load call queues work that
 * completes in later frames, so the tests advance with Frames before they read a result. A batch
 * is followed through its label, under which GetReceiptProgress answers. The constructor opens the
 * catalogue before it makes the manager, and Receipt builds the key lists for the tests that load
 * from a receipt.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class ResourceManagerTests : FrameWorldTest
{
    /// <summary>
    /// Kept for its QueuedCount, which tells whether a load call reached the queue at all.
    /// </summary>
    private readonly AssetManager catalogue;
    private readonly ResourceManager resources;

    public ResourceManagerTests()
    {
        catalogue = FrameAssets.Open();
        resources = Make<ResourceManager>();
        Frames(1);
    }

    [Fact]
    public void AGroupLoadsOnlyItsTypeAndItsProgressMovesOneAssetAtATime()
    {
        string label = resources.GetReceiptGroupLabel("Data");
        resources.LoadGroup<TextAsset>("Data");

        // The first sample is taken before any frame runs. One text completes per frame, so the
        // group's three texts give 0, 1/3, 2/3 and 1, and IsDone turns true only with the last.
        var seen = new List<LoadOperation> { resources.GetReceiptProgress(label) };
        for (int i = 0; i < 3; i++)
        {
            Frames(1);
            seen.Add(resources.GetReceiptProgress(label));
        }

        Assert.Equal("group_Data_receipt", label);
        Assert.Equal([0f, 1f / 3, 2f / 3, 1f], seen.Select(p => p.PercentComplete));
        Assert.Equal([false, false, false, true], seen.Select(p => p.IsDone));
        Assert.Equal("text c", resources.GetResource<TextAsset>("Data/c")!.Text);
        // A key that is not in the cache reads as null instead of throwing.
        Assert.Null(resources.GetResource<SpriteAtlas>("Atlas/ui"));
    }

    [Fact]
    public void ReleasedTextsAreReadFromTheirFilesWhenNextAskedFor()
    {
        resources.LoadGroup<TextAsset>("Data");
        Frames(3);
        TextAsset held = resources.GetResource<TextAsset>("Data/c")!;
        string file = Path.Combine(Application.DataDirectory, "assets", "Data", "c.txt");
        File.WriteAllText(file, "text c, written again");

        // The file has already been overwritten here, so still reading "text c" shows that the
        // contents came from memory.
        string beforeRelease = held.Text;
        resources.ReleaseTexts();

        Assert.Equal("text c", beforeRelease);
        Assert.Equal("text c, written again", held.Text);
        // The release drops the contents but not the asset object, so references held elsewhere
        // stay valid and read the file again on their next use.
        Assert.Same(held, resources.GetResource<TextAsset>("Data/c"));
    }

    /// <summary>
    /// Each row gives the reason, the call that starts the batch, the label it runs under and the
    /// name its error must mention. In the last row one key can be loaded, which does not save the
    /// batch from ending in an error.
    /// </summary>
    public static TheoryData<string, Action<ResourceManager>, string, string> Failures => new()
    {
        { "a file that fails", r => r.LoadGroup<TextAsset>("Broken"), "group_Broken_receipt", "Data/gone" },
        { "no asset of the group's type", r => r.LoadGroup<TextAsset>("Effect"), "group_Effect_receipt", "Effect" },
        { "a key the catalogue lacks", r => r.LoadFromReceipt(Receipt("Data/a", "Data/nowhere"), "missing", null), "missing", "Data/nowhere" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void ABatchThatCannotFinishEndsDoneWithAnErrorAndALogLine(string why, Action<ResourceManager> start, string label, string named)
    {
        using LogCapture log = Log.Capture();
        start(resources);
        Frames(3);

        LoadOperation progress = resources.GetReceiptProgress(label);
        // IsDone is true for a failed batch too, so whoever waits on it has to look at Error to
        // tell the outcomes apart.
        Assert.True(progress.IsDone, why);
        Assert.Contains(named, progress.Error);
        Assert.True(log.Contains(LogLevel.Error, label), why);
    }

    [Fact]
    public void AReceiptIsLabelledByItsListObjectAndACachedOneIsDoneAtItsFirstCheck()
    {
        LoadReceipt receipt = Receipt("Data/a");
        // The copy shares the list inside receipt, while sameContents has a list of its own with
        // an equal entry. The label follows the identity of the list, so only the copy gets the
        // same one.
        LoadReceipt copy = receipt;
        LoadReceipt sameContents = Receipt("Data/a");
        string label = resources.GetReceiptLabel(receipt);

        Assert.Matches("^receipt_[0-9]+$", label);
        Assert.Equal(label, resources.GetReceiptLabel(copy));
        Assert.NotEqual(label, resources.GetReceiptLabel(sameContents));
        // Asking for a label starts nothing: until a batch runs under it, its progress reads as
        // not done at 0.
        Assert.Equal(new LoadOperation(false, 0), resources.GetReceiptProgress(label));

        // With its only key cached beforehand, the batch finishes inside LoadFromReceipt, and the
        // callback has run before another frame passes.
        resources.Load("Data/a");
        Frames(1);
        int succeeded = 0;
        resources.LoadFromReceipt(receipt, label, () => succeeded++);
        Assert.Equal((true, 1f), (resources.GetReceiptProgress(label).IsDone, resources.GetReceiptProgress(label).PercentComplete));
        Assert.Equal(1, succeeded);

        using LogCapture log = Log.Capture();
        // A label that already has a batch is refused with an error in the log, and the second
        // callback is not run.
        resources.LoadFromReceipt(receipt, label, () => succeeded++);
        Assert.True(log.Contains(LogLevel.Error, label));
        Assert.Equal(1, succeeded);
    }

    [Fact]
    public void AnEmptyReceiptMakesNoBatch()
    {
        // A receipt may be empty because it has no list or because its list has no entries.
        // Neither registers the label, so its progress stays at the default even after a frame.
        resources.LoadFromReceipt(new LoadReceipt(), "nothing", null);
        resources.LoadFromReceipt(new LoadReceipt { Sources = new List<LoadSource>() }, "nothing", null);
        Frames(1);
        Assert.Equal(new LoadOperation(false, 0), resources.GetReceiptProgress("nothing"));
    }

    [Fact]
    public void SpritesComeOnlyFromCachedAtlasesAndACachedKeyIsNotLoadedTwice()
    {
        resources.Load<SpriteAtlas>("Atlas/ui");
        resources.Load("Data/a");
        Frames(2);

        Assert.NotNull(resources.GetSpriteFromAtlas("Atlas/ui", "panel"));
        Assert.Null(resources.GetSpriteFromAtlas("Atlas/ui", "absent"));
        // A cached asset of another type gives no sprite but no exception either, whereas
        // GetResource with the wrong type throws.
        Assert.Null(resources.GetSpriteFromAtlas("Data/a", "panel"));
        Assert.Null(resources.GetSpriteFromAtlas("Atlas/never", "panel"));
        Assert.Throws<InvalidCastException>(() => resources.GetResource<SpriteAtlas>("Data/a"));

        resources.Load("Data/a");
        // No frame runs between the load and this check, so a queue of 0 means that the cached key
        // was never queued.
        Assert.Equal(0, catalogue.QueuedCount);
    }

    private static LoadReceipt Receipt(params string[] keys)
    {
        var receipt = new LoadReceipt();
        foreach (string key in keys) receipt.Add(new LoadSource(LoadSourceType.RESOURCES, key, 1));
        return receipt;
    }
}
