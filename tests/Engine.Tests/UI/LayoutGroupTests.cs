/*
 * Checks the sizes and places that layout groups give their children, and the size a fitted
 * container takes from them. The tests build a container, add children with layout sizes, let a
 * frame or an immediate rebuild run, and compare canvas rectangles. The canvas origin is its
 * centre, with the top edge at y 960 and the left edge at x -540; a rectangle's y is its lower
 * edge.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests : UiTest
{
    [Fact]
    public void VerticalListWithFitterStacksRowsAndGrowsWithThem()
    {
        UiNode content = Root.Child("Content").Anchor(AnchorPreset.TopCenter).Size(500, 0)
            .VerticalLayout(spacing: 10, padding: new Padding(20, 20, 5, 15)).Fit();
        for (int i = 0; i < 3; i++) content.Child("Row" + i).LayoutSize(preferredHeight: 100);
        Frames(1);

        // Top padding, three rows of 100, two gaps of 10 and bottom padding: 340.
        Assert.Equal(5 + 300 + 20 + 15, content.Rect.Size.Y);
        for (int i = 0; i < 3; i++)
        {
            var row = (RectTransform)content.Rect.Find("Row" + i)!;
            // The side padding of 20 moves the left edge from -250 to -230 and leaves 460 of the
            // 500 px. Row 2 ends at 960 - 105 - 220 = 635.
            Assert.Equal(new UiRect(-230, 960 - 5 - 100 - 110 * i, 460, 100), UiGeometry.CanvasRect(row));
        }
    }

    [Fact]
    public void HorizontalRowSharesFreeSpaceByFlexibleSize()
    {
        UiNode bar = Root.Child("Bar").Size(1000, 100).HorizontalLayout(spacing: 20, expandWidth: false);
        bar.Child("Fixed").LayoutSize(preferredWidth: 200);
        bar.Child("One").LayoutSize(preferredWidth: 100, flexibleWidth: 1);
        bar.Child("Three").LayoutSize(preferredWidth: 100, flexibleWidth: 3);
        Frames(1);

        // 1000 - 40 spacing - 400 preferred = 560 shared 1:3.
        Assert.Equal(200, ((RectTransform)bar.Rect.Find("Fixed")!).Size.X);
        // One gets 560 / 4 = 140 on top of its 100, Three gets 420. Fixed has no flexible share
        // and stays at 200.
        Assert.Equal(240, ((RectTransform)bar.Rect.Find("One")!).Size.X);
        Assert.Equal(520, ((RectTransform)bar.Rect.Find("Three")!).Size.X);
        Assert.Equal(100, ((RectTransform)bar.Rect.Find("Three")!).Size.Y);
    }

    [Fact]
    public void GridFillsRowsAndReportsItsHeight()
    {
        // No column count is given, so it follows from the width: 4 x 100 + 3 x 10 is exactly 430.
        // A pixel less would leave three columns.
        UiNode grid = Root.Child("Grid").Anchor(AnchorPreset.TopLeft).Size(430, 0)
            .Grid(new Vector2(100, 50), new Vector2(10, 10)).Fit();
        for (int i = 0; i < 6; i++) grid.Child("Cell" + i);
        Frames(1);

        // Four columns fit in 430: rows of 4 and 2.
        Assert.Equal(110, grid.Rect.Size.Y);
        Assert.Equal(new UiRect(-540 + 330, 960 - 50, 100, 50), UiGeometry.CanvasRect((RectTransform)grid.Rect.Find("Cell3")!));
        // Index 5 is the second cell of the second row: x 110, and its lower edge is the grid's,
        // 50 + 10 + 50 = 110 under the top.
        Assert.Equal(new UiRect(-540 + 110, 960 - 110, 100, 50), UiGeometry.CanvasRect((RectTransform)grid.Rect.Find("Cell5")!));
    }

    [Fact]
    public void ImmediateRebuildFitsABubbleToItsTextInTheSameFrame()
    {
        // Run before the bubble exists. No frame follows, so the sizes below can come only from
        // the immediate rebuild.
        Frames(1);
        UiNode bubble = Root.Child("Bubble").Anchor(AnchorPreset.TopLeft).Size(600, 0).VerticalLayout(padding: new Padding(21, 21, 21, 21)).Fit();
        UiNode text = bubble.Child("Text").Label("a long line of chat that needs more than one line at this width", size: 40);
        text.Get<Engine.UI.TextLabel>().HorizontalAlignment = Engine.Text.HorizontalTextAlignment.Left;

        LayoutRebuilder.ForceRebuildLayoutImmediate(bubble.Rect);

        float textHeight = text.Get<Engine.UI.TextLabel>().GetPreferredHeight(600 - 42);
        // Guards the test itself: a single 40 px line would stay under 60, and the wrapping would
        // go unproved.
        Assert.True(textHeight > 60, $"the text took {textHeight}");
        Assert.Equal(textHeight + 42, bubble.Rect.Size.Y);
        Assert.Equal(558, text.Rect.Size.X);
    }

    [Fact]
    public void IgnoredAndInactiveChildrenTakeNoPlace()
    {
        UiNode column = Root.Child("Column").Anchor(AnchorPreset.TopLeft).Size(100, 0).VerticalLayout().Fit();
        column.Child("A").LayoutSize(preferredHeight: 40);
        column.Child("Hidden").LayoutSize(preferredHeight: 40).Active(false);
        column.Child("Badge").LayoutSize(preferredHeight: 40).Add<LayoutElement>();
        column.Rect.Find("Badge")!.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        column.Child("B").LayoutSize(preferredHeight: 40);
        Frames(1);

        Assert.Equal(80, column.Rect.Size.Y);
        // B ends 80 px down, directly under A. If Hidden or Badge took a place, it would end at
        // 120 or lower.
        Assert.Equal(960 - 80, UiGeometry.CanvasRect((RectTransform)column.Rect.Find("B")!).Y);
    }
}
