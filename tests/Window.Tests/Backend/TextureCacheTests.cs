/*
 * Checks when TextureCache creates, updates and frees device copies of textures, using a fake
 * uploader that logs each call and hands out integer handles. Get stands for drawing a texture,
 * and EndFrame ages the copies that were not drawn. Further tests cover lazily decoded textures,
 * whose pixels are dropped after upload, and the two ways of getting work done early: Prepare for
 * a frame's commands and PutAhead for textures requested through a DrawList.
 */
using Engine.Raylib;
using Engine.Rendering;

namespace Window.Tests.Backend;

public class TextureCacheTests
{
    private sealed class RecordingUploader : ITextureUploader<int>
    {
        private int next;
        public List<string> Calls { get; } = new();

        public int Create(Texture2D texture)
        {
            // Reading the pixels makes a lazily decoded texture run its decoder, as a real upload
            // would; the decode counts below depend on it.
            _ = texture.Pixels;
            Calls.Add("create " + texture.Name);
            // Handles start at 1 and are not reused, so "free 1" in the log means the first copy
            // created.
            return ++next;
        }

        public void Update(int handle, Texture2D texture) => Calls.Add($"update {texture.Name} v{texture.Version}");

        public void Free(int handle) => Calls.Add("free " + handle);
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the call log, the handles and the
    /// atlas's version start afresh.
    /// </summary>
    private readonly RecordingUploader uploader = new();
    private readonly Texture2D atlas = new("atlas", 4, 4);

    [Fact]
    public void UploadsOnFirstUseAndAgainOnlyWhenTheVersionChanges()
    {
        var cache = new TextureCache<int>(uploader);

        var handle = cache.Get(atlas);
        cache.EndFrame();
        Assert.Equal(handle, cache.Get(atlas));
        atlas.MarkChanged();
        Assert.Equal(handle, cache.Get(atlas));
        // A further Get without a change in between must add no second update to the log.
        cache.Get(atlas);

        Assert.Equal(["create atlas", "update atlas v1"], uploader.Calls);
    }

    [Fact]
    public void FreesTexturesNotDrawnForTheIdleLimitAndUploadsThemAgainWhenTheyReturn()
    {
        var cache = new TextureCache<int>(uploader, maxIdleFrames: 3);
        var kept = new Texture2D("kept", 1, 1);

        cache.Get(atlas);
        // The atlas is drawn before the first frame only, so the fourth EndFrame takes it past the
        // limit of 3, while the other texture is drawn in each frame and stays.
        for (int frame = 0; frame < 4; frame++)
        {
            cache.Get(kept);
            cache.EndFrame();
        }
        Assert.Equal(["create atlas", "create kept", "free 1"], uploader.Calls);
        Assert.Equal(1, cache.Count);

        Assert.Equal(3, cache.Get(atlas));
        cache.Dispose();
        Assert.Equal(0, cache.Count);
        // The first four calls are three creates and "free 1". The rest is sorted because the
        // order in which Dispose frees copies is not part of the test.
        Assert.Equal(["free 2", "free 3"], uploader.Calls.Skip(4).Order());
    }

    /// <summary>
    /// Away for 5 frames, the copy then survives 10 idle frames and goes at 11. Away for 16,
    /// doubling would give 32, but it goes at 17, so 16 is the cap. Away for 17, longer than the
    /// cap, it gets just the plain limit of 1 and goes at 2.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 10, false)]
    [InlineData(3, 5, 11, true)]
    [InlineData(1, 16, 16, false)]
    [InlineData(1, 16, 17, true)]
    [InlineData(1, 17, 1, false)]
    [InlineData(1, 17, 2, true)]
    public void ATextureBackAfterItsCopyWasFreedIsKeptWhileIdleForTwiceTheGapUpToALimitUnlessAwayLongerThanThat(
        int maxIdleFrames, int framesAway, int idleFrames, bool freedAgain)
    {
        var cache = new TextureCache<int>(uploader, maxIdleFrames);
        cache.Get(atlas);
        for (int frame = 0; frame < framesAway; frame++) cache.EndFrame();
        Assert.Equal(0, cache.Count);

        cache.Get(atlas);
        for (int frame = 0; frame < idleFrames; frame++) cache.EndFrame();

        Assert.Equal(freedAgain ? 0 : 1, cache.Count);
        Assert.Equal(freedAgain ? ["create atlas", "free 1", "create atlas", "free 2"] : ["create atlas", "free 1", "create atlas"], uploader.Calls);
    }

    [Fact]
    public void ADecodedTextureLetsGoOfItsPixelsOnceUploadedAndDecodesThemAgainForANewCopy()
    {
        var cache = new TextureCache<int>(uploader, maxIdleFrames: 1);
        int decodes = 0;
        var page = new Texture2D("page", 1, 1, () => { decodes++; return new byte[4]; });

        cache.Get(page);
        Assert.False(page.HoldsPixels);
        // The atlas was built without a decoder, so its pixels could not be produced again and
        // must stay after the upload.
        cache.Get(atlas);
        Assert.True(atlas.HoldsPixels);

        cache.EndFrame();
        cache.EndFrame();
        Assert.Equal(0, cache.Count);
        cache.Get(page);

        Assert.Equal(2, decodes);
        Assert.False(page.HoldsPixels);
    }

    [Fact]
    public void PreparingAFrameDecodesItsNewPagesOnceAndLeavesUploadedOnesAlone()
    {
        var cache = new TextureCache<int>(uploader);
        int decodes = 0;
        // The counter is incremented atomically because Prepare may run decoders on several
        // threads.
        Texture2D Page(string name) => new(name, 1, 1, () => { Interlocked.Increment(ref decodes); return new byte[4]; });
        Texture2D shown = Page("shown"), first = Page("first"), second = Page("second");
        cache.Get(shown);

        DrawCommand[] frame = [.. new[] { shown, first, first, second, first, atlas }.Select(t => new DrawCommand { Texture = t })];
        cache.Prepare(frame);

        // One decode comes from drawing the first page earlier and one from each of the two new
        // pages, however often they appear in the frame.
        Assert.Equal(3, decodes);
        Assert.Equal((false, true, true), (shown.HoldsPixels, first.HoldsPixels, second.HoldsPixels));
    }

    [Fact]
    public void TexturesAskedForAheadGoOnTheDeviceOneAFrameOnceTheirPixelsAreReady()
    {
        var cache = new TextureCache<int>(uploader);
        var gate = new ManualResetEventSlim();
        // The decoder blocks until the gate opens further down, so PutAhead would hang here if it
        // decoded on the calling thread.
        var slow = new Texture2D("slow", 1, 1, () =>
        {
            gate.Wait();
            return new byte[4];
        });
        var drawn = new Texture2D("drawn", 1, 1);
        var later = new Texture2D("later", 1, 1);
        var list = new DrawList();
        cache.Get(drawn);
        list.PutOnDeviceAhead(slow);
        list.PutOnDeviceAhead(drawn);
        list.PutOnDeviceAhead(later);
        list.PutOnDeviceAhead(later);
        // The requests have to outlive Clear, since the calls below still act on them.
        list.Clear();

        cache.PutAhead(list);
        // The texture already on the device is dropped without a call, the doubled request uploads
        // once, and the blocked one stays queued without holding up those behind it.
        Assert.Equal(["create drawn", "create later"], uploader.Calls);
        Assert.Equal([slow], list.TexturesAhead);

        cache.PutAhead(list);
        Assert.Equal(2, uploader.Calls.Count);
        gate.Set();
        SpinWait.SpinUntil(() => slow.PixelsReady, TimeSpan.FromSeconds(10));
        cache.PutAhead(list);
        Assert.Equal(["create drawn", "create later", "create slow"], uploader.Calls);
        Assert.Empty(list.TexturesAhead);
        Assert.False(slow.HoldsPixels);
    }
}
