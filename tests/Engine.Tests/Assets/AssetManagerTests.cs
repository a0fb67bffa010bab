/*
 * Checks the asset manager against the small fixture catalogue: requests return handles at once,
 * and Update does the loading. The manager built here has a zero frame budget, which makes one
 * Update finish one queued load, so the tests can count frames exactly. They follow single and
 * batch handles from request to result, check that repeated requests share one asset, and go
 * through the ways a load can fail. The remaining tests load an atlas, a rig, a material and a
 * font and compare the results with the fixture data.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

public sealed class AssetManagerTests
{
    /// <summary>
    /// With a larger budget one Update could finish several loads, and the progress and queue
    /// checks below would depend on the speed of the machine.
    /// </summary>
    private static AssetManager Manager() => new(AssetCatalog.Load(Fixture.Folder)) { FrameBudget = TimeSpan.Zero };

    [Fact]
    public void ALabelLoadsOverFramesWithProgressAndCompletesOnce()
    {
        var assets = Manager();
        int completions = 0;

        AssetBatchHandle batch = assets.LoadLabelAsync("Test");
        // The handler is added before the first Update, so the count shows that completion is
        // raised once over both loads.
        batch.Completed += _ => completions++;

        Assert.Equal(["Test/Hello", "Test/Greeting"], batch.Keys);
        Assert.Equal((false, 0f), (batch.IsDone, batch.Progress));
        assets.Update();
        // One of two keys is loaded: 1 / 2 = 0.5.
        Assert.Equal((false, 0.5f), (batch.IsDone, batch.Progress));
        assets.Update();
        Assert.Equal((true, 1f, AssetStatus.Succeeded), (batch.IsDone, batch.Progress, batch.Status));
        Assert.Equal(1, completions);

        var texts = batch.Result.Cast<TextAsset>().Select(t => t.Text).ToArray();
        Assert.Equal(["Hello from the catalogue.\n", "Second text asset.\n"], texts);
        // The batch and the cache hand out the same instance, so a key loaded through a label is
        // also available to Get.
        Assert.Same(batch.Result[0], assets.Get<TextAsset>("Test/Hello"));
    }

    [Fact]
    public void CachedAndJoinedLoadsReadEachFileOnce()
    {
        var assets = Manager();
        AssetHandle<TextAsset> first = assets.LoadAsync<TextAsset>("Test/Hello");
        AssetHandle<TextAsset> joined = assets.LoadAsync<TextAsset>("Test/Hello");
        // The second request joins the one already waiting, so two handles stand for one queued
        // load.
        Assert.Equal(1, assets.QueuedCount);

        assets.Update();
        AssetHandle<TextAsset> cached = assets.LoadAsync<TextAsset>("Test/Hello");

        Assert.True(cached.IsDone, "a cached asset completes at once");
        Assert.Same(first.Result, joined.Result);
        Assert.Same(first.Result, cached.Result);
        // A handler added to a finished handle runs during the subscription; no further Update is
        // needed for the count to reach 1.
        int late = 0;
        cached.Completed += _ => late++;
        Assert.Equal(1, late);
    }

    /// <summary>
    /// Each row holds a request, the number of Updates before it fails, and a part of its error.
    /// With 0 the request is refused on the call itself, as for an unknown key or label; with 1 the
    /// entry exists and the fault appears only when it is loaded, such as a missing file or the
    /// wrong asset type.
    /// </summary>
    public static TheoryData<Func<AssetManager, AssetOperation>, int, string> Failures => new()
    {
        { a => a.LoadAsync("Test/Nope"), 0, "\"Test/Nope\" is not in the asset catalogue" },
        { a => a.LoadLabelAsync("Nope"), 0, "no catalogue entry carries the label \"Nope\"" },
        { a => a.LoadKeysAsync(["Test/Hello", "Test/Nope"]), 0, "not in the asset catalogue: \"Test/Nope\"" },
        { a => a.LoadAsync("Test/Missing"), 1, "\"Test/Missing\" (TextAsset, missing.txt) failed to load" },
        { a => a.LoadLabelAsync("Broken"), 1, "missing.txt" },
        { a => a.LoadAsync("Test/BrokenPage"), 1, "not-an-image.png: image Test/BrokenPage is not in a format the decoder reads" },
        { a => a.LoadAsync("Test/OversizedSprite"), 1, "sprite 0 (\"wide\")" },
        { a => a.LoadAsync<SpriteAtlas>("Test/Hello"), 1, "\"Test/Hello\" is a TextAsset, not a SpriteAtlas" },
        { a => a.LoadAsync("Test/NoScriptFont"), 1, "\"script\" must be one of Latin, Korean" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void ALoadThatCannotSucceedFailsWithAClearError(Func<AssetManager, AssetOperation> load, int frames, string error)
    {
        var assets = Manager();
        AssetOperation operation = load(assets);
        // The operation must still be open before each Update, so a failure that comes too early
        // is caught as well as one that comes too late. For rows with 0 frames the loop does not
        // run.
        for (int i = 0; i < frames; i++)
        {
            Assert.False(operation.IsDone);
            assets.Update();
        }

        Assert.True(operation.IsDone);
        Assert.Equal(AssetStatus.Failed, operation.Status);
        Assert.Contains(error, operation.Error);
    }

    [Fact]
    public void AnAtlasFindsItsSpritesByNameAndAnswersNullForOthers()
    {
        var assets = Manager();
        AssetHandle<SpriteAtlas> handle = assets.LoadAsync<SpriteAtlas>("Test/Icons");
        assets.Update();
        SpriteAtlas atlas = handle.Result!;

        Sprite gem = atlas.GetSprite("gem")!;
        Assert.Equal(new Engine.Rendering.RectF(2, 0, 2, 2), gem.Rect);
        Assert.Equal(new SpriteBorder(1, 0, 0, 1), gem.Border);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 1), gem.Pivot);
        // The fixture's coin is expected to have the centre pivot, in contrast to the gem's (0.5,
        // 1).
        Assert.Equal(Sprite.CentrePivot, atlas.GetSprite("coin")!.Pivot);
        // Sprite names are case-sensitive: "gem" exists, "Gem" does not.
        Assert.Null(atlas.GetSprite("Gem"));
        Assert.Null(atlas.GetSprite("missing"));

        // The page is decoded as RGBA, top row first: red on the left half, blue on the right.
        byte[] pixels = atlas.Texture.Pixels;
        Assert.Equal((4, 2), (atlas.Texture.Width, atlas.Texture.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[0..4]);
        // Pixels take four bytes each, so bytes 8 to 11 are the third pixel of the top row, the
        // first of the blue half.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, pixels[(2 * 4)..(3 * 4)]);
    }

    [Fact]
    public void ARigLoadsWithTheSpritesOfTheListItsEntryNames()
    {
        var assets = Manager();
        AssetHandle<Engine.World2D.Rigs.RigData> handle = assets.LoadAsync<Engine.World2D.Rigs.RigData>("Test/Swinger");
        assets.Update();

        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        // The rig's attachment holds a resolved sprite, which shows that the atlas list named by
        // the entry was read along with the rig.
        Assert.Equal("gem", handle.Result!.DefaultSkin!.Attachments[0].Attachment.Sprite.Name);
        Assert.Equal(0.5f, handle.Result.FindAnimation("swing")!.Duration);
    }

    [Fact]
    public void AMaterialComesFromTheManifestItself()
    {
        var assets = Manager();
        AssetHandle<Material> handle = assets.LoadAsync<Material>("Test/Glow");
        assets.Update();

        // The expected material is a new object, so this compares key, colour and blend mode by
        // value.
        Assert.Equal(new Material("Test/Glow", new Engine.Rendering.Color32(255, 128, 0, 128), BlendMode.Additive), handle.Result);
    }

    [Fact]
    public void AFontEntryNamesAScriptAndLoadsItsFaceSet()
    {
        var assets = Manager();
        AssetHandle<Engine.Text.FontSet> handle = assets.LoadAsync<Engine.Text.FontSet>("Test/KoreanFont");
        assets.Update();

        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        // The set must be the very instance the UI font library holds, not an equal second one.
        Assert.Same(Engine.UI.UiFonts.Library.Get(Engine.Text.FontScript.Korean), handle.Result);
    }
}
