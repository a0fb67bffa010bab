using Engine.Core;
using Engine.Motion.Tweens;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;

namespace Game.Tests.Frame.Popups;

/// <summary>A damage number's swell, settle and fade, frame by frame as a sequence of the world's tweens runs them.</summary>
[Collection(FrameManagersCollection.Name)]
public sealed class DamageNumberTests
{
    // the sequence of tweens that describes the motion
    private static void Tweened(TextLabel label, int upper)
    {
        Tweens.Kill(label);
        Sequence sequence = Tweens.Sequence().SetTarget(label);
        sequence.Append(label.FontSizeTo(90 + 3 * upper, 0.1f).SetEase(Ease.InQuad));
        sequence.Append(label.FontSizeTo(Popup.DamageFontSize + 3 * upper, 0.1f).SetEase(Ease.OutQuad));
        sequence.Insert(0.2f, label.FadeTo(0, 0.5f).SetEase(Ease.InSine));
    }

    private static void Shown(TextLabel label)
    {
        label.Color = label.Color.WithAlpha(255);
        label.FontSize = Popup.DamageFontSize;
    }

    // the motion is played again while it runs, then once more on the kept motion after it has ended
    [Theory]
    [InlineData(0, 1 / 60f)]
    [InlineData(2, 1 / 30f)]
    [InlineData(1, 0.047f)]
    public void ANumberSwellsSettlesAndFadesAsItsTweensWouldEachTimeItIsPlayed(int upper, float frame)
    {
        using var world = new FrameManagersWorld();
        TextLabel tweened = world.CanvasNearest.Child("Tweened").Size(400, 120).Label("12", Popup.DamageFontSize, PopupTemplates.HurtColor).Get<TextLabel>();
        UiNode node = world.CanvasNearest.Child("Played").Size(400, 120).Label("12", Popup.DamageFontSize, PopupTemplates.HurtColor);
        DamageNumber number = node.Add<DamageNumber>();
        TextLabel played = node.Get<TextLabel>();
        var frames = new List<(float, Color32)>();

        foreach (int framesPlayed in new[] { 5, 1000, 1000 })
        {
            Shown(tweened);
            Shown(played);
            Tweened(tweened, upper);
            number.Play(90 + 3 * upper, Popup.DamageFontSize + 3 * upper);
            for (int i = 0; i < framesPlayed && (number.Playing || Tweens.IsTweening(tweened)); i++)
            {
                // uneven frames, as a loaded machine gives them
                world.Host.RunFrames(1, frame * (1 + i % 3 * 0.5f));
                Assert.Equal((tweened.FontSize, tweened.Color), (played.FontSize, played.Color));
                frames.Add((played.FontSize, played.Color));
            }
        }

        Assert.False(number.Playing);
        Assert.Equal(0, played.Color.A);
        Assert.Equal(Popup.DamageFontSize + 3 * upper, played.FontSize);
        Assert.Contains(frames, f => f.Item1 > Popup.DamageFontSize + 3 * upper + 20);
    }

    // two hits warm the battle's draw lists with two numbers; the next two take the notice never shown and a shown one
    [Fact]
    public void APooledNoticeShowsItsFirstNumberWithoutAllocating()
    {
        using var world = new FrameManagersWorld();
        world.CreatePool(PopupTemplates.DamageNotify, 3);
        Hits(987654321);
        world.Host.RunFrames(60, 1 / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Hits(123456789);
        world.Host.RunFrames(30, 1 / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Transform canvas = world.CanvasNearest.GameObject.Transform;
        Assert.Equal(["123B 456A", "123B 456A"], Enumerable.Range(0, canvas.ChildCount).Select(i => canvas.GetChild(i).GetComponent<TextLabel>()!.Text));
    }

    private static void Hits(double damage)
    {
        Popup.DamageNotify(damage, System.Numerics.Vector3.Zero, DamageType.DAMAGE, 0);
        Popup.DamageNotify(damage, System.Numerics.Vector3.Zero, DamageType.DAMAGE, 0);
    }
}
