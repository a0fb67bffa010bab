/*
 * Drives the intro cartoon on a headless host and checks page, hint and finish marker against
 * simulated time. The constructor loads the atlas, registers and instantiates the template, and
 * runs one frame, so each test starts at 0.25 s. The tests then advance frames, tap, and read the
 * state through the small properties below.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Motion.Tweens;
using Game.Frame;
using Game.Net.Boot;

namespace Game.Tests.FirstRun;

/// <summary>The cartoon's paging, stepped in quarter-second frames so the 3-second tick falls on whole frames.</summary>
[Collection(FirstRunCollection.Name)]
public sealed class IntroCartoonTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary floating point, so twelve frames add up to exactly 3 s with no
    /// rounding drift.
    /// </summary>
    private const float Frame = 0.25f;
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });
    private readonly CanvasPrologue cartoon;

    public IntroCartoonTests()
    {
        var resources = new GameObject("Managers").AddComponent<ResourceManager>();
        resources.Load<SpriteAtlas>(CanvasPrologue.Atlas);
        // Loading finishes over later frames, so the host is stepped, up to 100 frames, before the
        // template is instantiated.
        Assert.True(host.RunUntil(() => resources.GetResource<SpriteAtlas>(CanvasPrologue.Atlas) is not null, 100), "the cartoon's atlas did not load");
        IntroPrologueTemplate.Register();
        cartoon = Templates.Instantiate(IntroPrologueTemplate.Key).GetComponent<CanvasPrologue>()!;
        host.RunFrames(1, Frame);
    }

    public void Dispose() => host.Dispose();

    private string? PageShown => cartoon.prologueImg.OverrideSprite?.Name;

    private bool HintShown => cartoon.touchText.GameObject.ActiveSelf;

    private bool FinishShown => cartoon.finishImg.ActiveSelf;

    /// <summary>
    /// Press and release each get their own frame, so one tap moves the clock on by 0.5 s.
    /// </summary>
    private void Tap()
    {
        host.Host.Input.Enqueue(InputEvent.Down(540, 960));
        host.RunFrames(1, Frame);
        host.Host.Input.Enqueue(InputEvent.Up(540, 960));
        host.RunFrames(1, Frame);
    }

    [Fact]
    public void ATapTurnsThePageOnlyWhileTheHintShowsAndTheTickIsNotResetByIt()
    {
        Assert.Equal(1, cartoon.page);
        Assert.Equal("tembrisol_prologue_1", PageShown);
        Assert.False(HintShown);
        Tap();                                   // 0.75 s: no hint yet
        Assert.Equal(1, cartoon.page);

        host.RunFrames(9, Frame);                // 3.0 s: the hint
        Assert.True(HintShown);
        Tap();                                   // page 2 at 3.25 s, hint hidden
        Assert.Equal(2, cartoon.page);
        Assert.Equal("tembrisol_prologue_2", PageShown);
        Assert.False(HintShown);

        host.RunFrames(9, Frame);                // the counter ran on through the tap: the hint is back 2.75 s after it
        Assert.False(HintShown);
        host.RunFrames(1, Frame);
        Assert.True(HintShown);
    }

    [Fact]
    public void TheLastPageShowsTheFinishMarkerAndItsTapEndsTheCartoonForGood()
    {
        for (int page = 2; page <= 4; page++)
        {
            // Twelve frames make one tick; the thirteenth is slack. After a tap ending at 3.5 s,
            // the hint returns at 6.0 s, ten frames on.
            Assert.True(host.RunUntil(() => HintShown, 13, Frame));
            Tap();
            Assert.Equal(page, cartoon.page);
        }
        Assert.True(host.RunUntil(() => FinishShown, 13, Frame));
        Assert.False(HintShown);

        Tap();
        Assert.True(cartoon.finished);
        Assert.False(FinishShown);
        // Six seconds cover two more ticks, enough to bring back the hint or marker if the cartoon
        // were still counting.
        host.RunFrames(24, Frame);
        Tap();
        Assert.Equal(4, cartoon.page);
        Assert.Equal("tembrisol_prologue_4", PageShown);
        Assert.False(HintShown || FinishShown);
    }

    [Fact]
    public void TheHintPulsesUntilTheCanvasIsDisabled()
    {
        // With the constructor's frame this reaches 3.25 s, just past the hint's appearance.
        host.RunFrames(12, Frame);
        float alpha = cartoon.touchText.Color.A;
        host.RunFrames(1, 0.1f);
        Assert.NotEqual(alpha, cartoon.touchText.Color.A);

        cartoon.GameObject.SetActive(false);
        // Kill returns how many tweens it stopped, so zero means disabling the canvas had already
        // ended the pulse.
        Assert.Equal(0, Tweens.Kill(cartoon.touchText));
    }
}
