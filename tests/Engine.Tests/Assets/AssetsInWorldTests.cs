/*
 * Checks asset loading inside a running world, where the frame loop rather than the test calls the
 * manager's update. Each test installs a manager through GameAssets.Use, starts its loads and
 * advances the world with Frames. One test has a coroutine yield a batch handle and logs the
 * frames at which it asks and resumes; the other loads object templates whose builders are
 * registered in code.
 */
using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Assets;

public sealed class AssetsInWorldTests : WorldTest
{
    private sealed class Loader : Behaviour
    {
        public readonly List<string> Steps = new();

        public IEnumerator LoadTexts()
        {
            AssetBatchHandle batch = GameAssets.LoadLabelAsync("Test");
            Steps.Add($"asked at frame {Time.FrameCount}");
            // Yielding the handle suspends the routine until the batch is done, so its status and
            // result can be read on the next line.
            yield return batch;
            Steps.Add($"resumed at frame {Time.FrameCount} with {batch.Status} {batch.Result.Count}");
        }
    }

    [Fact]
    public void TheFrameLoopDrivesLoadsAndARoutineWaitsForItsBatch()
    {
        GameAssets.Use(new AssetManager(AssetCatalog.Load(Fixture.Folder)) { FrameBudget = TimeSpan.Zero });
        Loader loader = new GameObject("loader").AddComponent<Loader>();

        loader.StartCoroutine(loader.LoadTexts());
        Frames(3);

        // The label has two texts and one is loaded per frame, so a request at frame 0 resumes at
        // frame 2.
        Assert.Equal(["asked at frame 0", "resumed at frame 2 with Succeeded 2"], loader.Steps);
    }

    [Fact]
    public void ATemplateEntryInstantiatesTheBuilderRegisteredUnderItsKey()
    {
        Templates.Register("Test/Popup", () => new GameObject("Popup"));
        // one load a frame, so the outcome does not hang on how fast the machine loads within the frame budget
        AssetManager assets = GameAssets.Use(new AssetManager(AssetCatalog.Load(Fixture.Folder)) { FrameBudget = TimeSpan.Zero });

        AssetHandle<ObjectTemplate> popup = assets.LoadAsync<ObjectTemplate>("Test/Popup");
        AssetHandle<ObjectTemplate> unbuilt = assets.LoadAsync<ObjectTemplate>("Test/Unbuilt");
        // Two requests at one load a frame need two frames; after one, the second would still be
        // pending.
        Frames(2);

        Assert.Equal("Popup", popup.Result!.Instantiate().Name);
        Assert.Equal(AssetStatus.Failed, unbuilt.Status);
        Assert.Contains("no object template builder is registered under \"Test/Unbuilt\"", unbuilt.Error);
    }
}
