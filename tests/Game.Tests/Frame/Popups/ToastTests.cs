using Engine.Core;
using Game.Frame;

namespace Game.Tests.Frame;

[Collection(FrameManagersCollection.Name)]
public sealed class ToastTests
{
    private const float Frame = 1f / 60;

    /// <summary>Pumps the queue once a frame and notes the time at which each toast left it.</summary>
    private static List<float> PumpTimes(FrameManagersWorld world, int toasts, float seconds)
    {
        var shown = new List<float>();
        float now = 0;
        for (int frame = 0; frame * Frame < seconds; frame++)
        {
            int before = Popup.WaitingCount;
            Popup.Process();
            if (Popup.WaitingCount < before) shown.Add(now);
            world.Host.RunFrames(1, Frame);
            now += Frame;
        }
        Assert.Equal(toasts, shown.Count);
        return shown;
    }

    [Fact]
    public void QueuedToastsComeOutFasterWhileManyWait()
    {
        using var world = new FrameManagersWorld();
        world.CreatePool(PopupTemplates.Notify, 20);
        for (int i = 0; i < 5; i++) Popup.Notification("toast " + i, 0.5f);

        List<float> times = PumpTimes(world, 5, 2f);

        // Each wait rounds up to whole frames, so the times may run up to a frame late per toast.
        float[] expected = [0, 0.2f, 0.44f, 0.72f, 1.12f];
        for (int i = 0; i < 5; i++) Assert.InRange(times[i], expected[i] - 0.001f, expected[i] + i * Frame + 0.001f);
    }

    [Fact]
    public void FromNineWaitingTheSpacingStaysAtItsFloor()
    {
        using var world = new FrameManagersWorld();
        world.CreatePool(PopupTemplates.Notify, 20);
        for (int i = 0; i < 12; i++) Popup.Notification("toast " + i, 0.5f);

        List<float> times = PumpTimes(world, 12, 4f);

        // With 12 down to 9 waiting each wait is 0.05 of the duration times 0.8 (0.02 s, two frames); with 8, 0.2 of it (0.08 s, five frames).
        int[] frames = [.. Enumerable.Range(0, 5).Select(i => (int)MathF.Round((times[i + 1] - times[i]) / Frame))];
        Assert.Equal([2, 2, 2, 2, 5], frames);
    }

    [Fact]
    public void AnEqualWaitingTextIsDroppedAndAToastStaysOneSecondWhateverItsDuration()
    {
        using var world = new FrameManagersWorld();
        world.CreatePool(PopupTemplates.Notify, 20);
        Popup.Notification("same", 2f);
        Popup.Notification("same", 2f);
        Popup.Notification("next", 0.5f);
        Assert.Equal(2, Popup.WaitingCount);

        Popup.Process();
        GameObject toast = world.CanvasTop.GameObject.Transform.GetChild(0).GameObject;
        Assert.Equal("same", toast.Transform.Find("Text")!.GameObject.GetComponent<Engine.UI.TextLabel>()!.Text);
        world.Host.RunFrames(61, Frame);
        Assert.False(toast.ActiveSelf && toast.Transform.Parent == world.CanvasTop.GameObject.Transform, "the toast is still up after a second");

        Popup.Notification("same", 2f);
        Assert.Equal(2, Popup.WaitingCount);
        List<float> times = PumpTimes(world, 2, 3f);
        // The toast of 2 s holds the next one back for 1.6 s of pumping (the interval only runs while the pump does).
        Assert.InRange(times[0], 1.6f - 0.001f, 1.6f + Frame + 0.001f);
    }

    [Fact]
    public void DamageNumbersPickTheirTemplateAndStopWhenSwitchedOff()
    {
        using var world = new FrameManagersWorld();
        world.CreatePool(PopupTemplates.DamageHurtNotify, 2);
        world.CreatePool(PopupTemplates.CriticalDamageNotify, 2);

        Popup.DamageNotify(1500, System.Numerics.Vector3.Zero, DamageType.CRITICAL_DAMAGE, 2);
        GameObject number = world.CanvasNearest.GameObject.Transform.GetChild(0).GameObject;
        Assert.Equal(PopupTemplates.DamageHurtNotify, number.Name);
        var label = number.GetComponent<Engine.UI.TextLabel>()!;
        Assert.Equal("1A 500", label.Text);
        // The sequence takes its start values in the first frame, then swells to 96 in 0.1 s and settles to 51.
        world.Host.RunFrames(7, Frame);
        Assert.InRange(label.FontSize, 95f, 96f);
        world.Host.RunFrames(6, Frame);
        Assert.InRange(label.FontSize, 51f, 52f);

        world.StoredData.ReservedBoolValues[2] = false;
        int before = world.CanvasNearest.GameObject.Transform.ChildCount;
        Popup.DamageNotify(10, System.Numerics.Vector3.Zero, DamageType.CRITICAL_DAMAGE, 0);
        Assert.Equal(before, world.CanvasNearest.GameObject.Transform.ChildCount);
    }

    // a half rounds up to "1"; anything below it, and no number at all, would float a "0"
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.49, false)]
    [InlineData(0.5, true)]
    [InlineData(-0.49, false)]
    [InlineData(double.NaN, false)]
    [InlineData(3.0, true)]
    public void AHitThatWouldReadZeroFloatsNoNumber(double damage, bool shown)
    {
        using var world = new FrameManagersWorld(moreTemplates: PopupTemplates.SkillDamageNotify);
        world.CreatePool(PopupTemplates.SkillDamageNotify, 2);
        int before = world.CanvasNearest.GameObject.Transform.ChildCount;

        Popup.DamageNotify(damage, System.Numerics.Vector3.Zero, DamageType.SKILL, 0);

        Assert.Equal(shown ? before + 1 : before, world.CanvasNearest.GameObject.Transform.ChildCount);
    }
}
