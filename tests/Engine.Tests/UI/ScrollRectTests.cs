/*
 * Drives a scroll view of twenty rows by code, wheel and pointer, and reads the outcome from the
 * content's anchored Y, which is 0 at the top and 1000 at the bottom. The constructor builds the
 * same view before each test and runs two frames, so that sizes and positions exist before
 * anything is measured. The row buttons double as click detectors in the drag tests.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : UiTest
{
    private readonly ScrollRect scroll;
    private readonly UiNode content;
    private readonly Scrollbar bar;

    public ScrollRectTests()
    {
        // Twenty rows of 100 make 2000 of content in a view 1000 high. The scroll range is
        // therefore 2000 - 1000 = 1000, and the bar's size is 1000 / 2000 = 0.5.
        UiNode view = Root.Child("Scroll View").Size(600, 1000);
        content = view.ScrollView();
        for (int i = 0; i < 20; i++) content.Child("Row" + i).LayoutSize(preferredHeight: 100).Button("Row " + i);
        scroll = view.Get<ScrollRect>();
        bar = view.Rect.Find("Scrollbar Vertical")!.GetComponent<Scrollbar>()!;
        Frames(2);
    }

    [Fact]
    public void ContentStartsAtTheTopAndTheBarReadsOneThereAndZeroAtTheBottom()
    {
        Assert.Equal(2000, content.Rect.Size.Y);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(1, bar.Value, 4);
        Assert.Equal(0.5f, bar.Size, 3);

        scroll.VerticalNormalizedPosition = 0;
        Frames(1);

        Assert.Equal(1000, content.Rect.AnchoredPosition.Y, 2);
        Assert.True(bar.Value <= 0.00001f);

        // The link also runs from bar to content: half of the 1000 range is 500. No frame runs
        // before the check, so the content has to move within the assignment itself.
        bar.Value = 0.5f;
        Assert.Equal(500, content.Rect.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void WheelScrollsAndClampedMovementStopsAtTheEdges()
    {
        scroll.MovementType = MovementType.Clamped;
        Vector2 centre = UiInput.ScreenPointOf(scroll.Viewport);

        // Three notches give 180, so one is worth 60. Ten notches back would overshoot the top by
        // 420 and a hundred down would ask for 6000; clamping cuts these to 0 and 1000.
        Headless.Wheel(centre, -3);
        Assert.Equal(180, content.Rect.AnchoredPosition.Y, 2);

        Headless.Wheel(centre, 10);
        Assert.Equal(0, content.Rect.AnchoredPosition.Y, 2);
        Headless.Wheel(centre, -100);
        Assert.Equal(1000, content.Rect.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void DraggingPastTheEdgeStretchesThenSpringsBackAndADragIsNoClick()
    {
        int clicks = 0;
        content.Rect.Find("Row0")!.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        Vector2 start = UiInput.ScreenPointOf((RectTransform)content.Rect.Find("Row0")!);

        // Screen y grows downward, so this pulls the first row 300 down although nothing lies
        // above it. The content follows by less than the pointer moved, hence a Y between -299 and
        // -1.
        Headless.Drag(start, start + new Vector2(0, 300), steps: 6);

        float pulled = content.Rect.AnchoredPosition.Y;
        Assert.InRange(pulled, -299, -1);
        Assert.Equal(0, clicks);
        Frames(120);
        Assert.Equal(0, content.Rect.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// The limit is inclusive: a press that moves exactly the threshold is already a drag and loses
    /// its click.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 1)]
    [InlineData(EventRouter.DragThreshold, 0)]
    public void ARowButtonClicksUntilThePressMovesTheDragThreshold(float moved, int expectedClicks)
    {
        int clicks = 0;
        var row = (RectTransform)content.Rect.Find("Row1")!;
        row.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        Vector2 start = UiInput.ScreenPointOf(row);

        Headless.Drag(start, start + new Vector2(0, moved), steps: 1);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void AFlickKeepsMovingAndSlowsDown()
    {
        Vector2 start = UiInput.ScreenPointOf(scroll.Viewport);
        // Dragging up raises Y. The position at release is the baseline that inertia must pass,
        // without running beyond the 1000 limit.
        Headless.Drag(start, start - new Vector2(0, 300), steps: 3);
        float released = content.Rect.AnchoredPosition.Y;

        Frames(10);
        float later = content.Rect.AnchoredPosition.Y;
        Frames(200);

        Assert.True(later > released, $"no inertia: {released} then {later}");
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.Rect.AnchoredPosition.Y, later, 1000.01f);
    }
}
