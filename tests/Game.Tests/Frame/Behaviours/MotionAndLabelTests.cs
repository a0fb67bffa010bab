/*
 * Checks the small motion and label components, and the stopwatch, by building nodes in a fresh
 * FrameManagersWorld and running a known number of frames. Expected values follow from frames
 * times step, so a change in speed or in the turning frame shows up as a wrong position or size.
 * The stopwatch test alone uses real time and needs no world.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using GameStruct;

namespace Game.Tests.Frame;

[Collection(FrameManagersCollection.Name)]
public sealed class MotionAndLabelTests
{
    // The pulses step by the engine's fixed step of 0.02 s, once a frame.
    [Theory]
    [InlineData(false, true, 25, 50f)]   // half-way through a one-way move
    [InlineData(false, true, 60, 16f)]   // a frame at the end, then round again from the start
    [InlineData(false, false, 80, 100f)] // a single move stays at the end
    [InlineData(true, true, 25, 100f)]   // out at the half of a ping-pong cycle
    [InlineData(true, true, 26, 96f)]    // and straight back from the end, not from the middle
    [InlineData(true, true, 50, 0f)]
    public void PositionTweenMovesOnTheFixedStep(bool pingPong, bool loop, int frames, float expectedX)
    {
        // A one-way move covers 100 units in 50 steps, 2 a frame, so 25 frames give 50. A
        // ping-pong leg has 25 steps of 4, so frame 26 gives 96. The 0.5 tolerance is smaller than
        // either step, so being one frame off fails.
        using var world = new FrameManagersWorld();
        UiNode node = world.CanvasTop.Child("Marker").Size(10, 10);
        UIPositionTween tween = node.Add<UIPositionTween>();
        tween.PingPong = pingPong;
        tween.Loop = loop;
        tween.EndPosition = new Vector3(100, 0, 0);
        world.Host.RunFrames(frames);
        Assert.InRange(node.Rect.AnchoredPosition.X, expectedX - 0.5f, expectedX + 0.5f);
    }

    [Fact]
    public void SizePulseGrowsShrinksFadesAndHidesThenReplaysWhenShownAgain()
    {
        using var world = new FrameManagersWorld();
        // Set on the template, so the pulse knows its sizes when it is created.
        Templates.Register("Test/Pulse", () =>
        {
            UiNode template = UiNode.Of(new GameObject("Pulse")).Size(200, 80).Label("!");
            UISizeScale pulse = template.Add<UISizeScale>();
            pulse.objectType = UISizeScale.ObjectType.TEXT;
            pulse.MinSize = 40;
            pulse.MaxSize = 50;
            return template.GameObject;
        });
        UiNode node = UiNode.Of(Templates.Instantiate("Test/Pulse", world.CanvasTop.GameObject.Transform));
        TextLabel label = node.Get<TextLabel>();
        Assert.Equal(40f, label.FontSize);

        // Six frames are 0.12 s, by which time the text has grown from 40 to near its 50 maximum.
        world.Host.RunFrames(6, 0.02f);
        Assert.InRange(label.FontSize, 48f, 50f);
        // At 0.92 s in total the pulse has run out and switched its own object off.
        world.Host.RunFrames(40, 0.02f);
        Assert.False(node.GameObject.ActiveSelf);

        // Showing the object again must restore both size and alpha, since the last run left it
        // shrunk and faded.
        node.GameObject.SetActive(true);
        Assert.Equal(40f, label.FontSize);
        Assert.Equal(255, label.Color.A);
    }

    [Theory]
    [InlineData(Language.JAPANESE, 26)]
    [InlineData(Language.ENGLISH, 36)]
    [InlineData(Language.SPANISH, 26)]
    [InlineData(Language.KOREAN, 30)]
    [InlineData(Language.NONE, 36)]
    public void LabelSizeFollowsTheLanguage(Language language, float expected)
    {
        using var world = new FrameManagersWorld(language: language);
        UiNode node = world.CanvasTop.Child("Sized").Label("x", 36);
        // Korean takes 30, while Japanese and Spanish share 26. No entry is 36, so the English and
        // NONE rows show that the label's own size is kept and the zero is not applied as a size.
        node.Add<UITextLabelSize>().Size = [30, 0, 26];
        world.Host.RunFrames(1);
        Assert.Equal(expected, node.Get<TextLabel>().FontSize);
    }

    [Fact]
    public void TextLabelShowsItsAliasTextAndAnEmptyAliasKeepsTheTemplateText()
    {
        using var world = new FrameManagersWorld();
        UiNode named = world.CanvasTop.Child("Named").Label("template");
        named.Add<UITextLabel>().alias = "TEXT_WITHOUT_TEXT";
        UiNode empty = world.CanvasTop.Child("Empty").Label("template");
        // The alias is left unset here, so the text given to Label must survive the first frame.
        empty.Add<UITextLabel>();
        world.Host.RunFrames(1);
        Assert.Equal("TEXT_WITHOUT_TEXT", named.Get<TextLabel>().Text);
        Assert.Equal("template", empty.Get<TextLabel>().Text);
    }

    [Fact]
    public void StopWatchTimesAStartedLabelAndAnswersZeroForOthers()
    {
        Assert.Equal(0, StopWatch.Stop("never started"));
        StopWatch.Start("a");
        Thread.Sleep(30);
        long first = StopWatch.Stop("a");
        // The lower bound sits under the 30 ms sleep to allow for coarse timers, and the wide
        // upper bound allows for a busy machine.
        Assert.InRange(first, 25, 5000);
        StopWatch.Reset("a");
        StopWatch.Remove("a");
        Assert.Equal(0, StopWatch.Stop("a"));
    }
}
