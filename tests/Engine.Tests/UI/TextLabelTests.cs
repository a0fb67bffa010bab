/*
 * Checks text labels at two levels: the layout a label computes, and the draw commands a frame
 * produces from it. Tests of layout alone call Rebuild and need no frame, while tests of drawing
 * run a frame and then pick out commands by the label's plain text, with markup removed. Several
 * tests lay the same text out again through the measurer or the layout builder, so expected sizes
 * come from the font and not from fixed numbers.
 */
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextLabelTests : UiTest
{
    [Fact]
    public void RichTextColoursRunsAndEscapedPlayerTextShowsItsTagsAsTyped()
    {
        Root.Child("Title").Size(800, 100).Label("<color=#FF0000>Red</color> <b>bold</b>");
        string typed = "<color=red>hi</color>";
        Root.Child("Chat").Size(800, 100).At(0, -200).Label(RichText.Escape(typed));
        Root.Child("Name").Size(800, 100).At(0, -400).Label("<b>Kim</b>", literal: true);
        Frames(1);

        // Commands carry the text as shown, so the title is found without its tags. The first
        // glyph is inside the colour tag, and the last comes after it closed and is white again.
        List<DrawCommand> title = CommandsLabelled("Red bold");
        Assert.Equal(new Color32(255, 0, 0), title[0].Color);
        Assert.Equal(Color32.White, title[^1].Color);
        Assert.Equal(3 + 8, title.Count); // fake bold draws each glyph twice, the space draws nothing
        Assert.NotEmpty(CommandsLabelled(typed));
        Assert.All(CommandsLabelled(typed), c => Assert.Equal(Color32.White, c.Color));
        // Taken literally, the tags are glyphs too: 3 for the opening tag, 3 for the name and 4
        // for the closing tag make 10, each drawn once because nothing is bold.
        Assert.Equal(10, CommandsLabelled("<b>Kim</b>").Count);
    }

    [Fact]
    public void WrappedHeightGrowsAsTheWidthShrinksAndMatchesTheMeasurer()
    {
        UiNode node = Root.Child("Body").Size(1000, 100).Label("one two three four five six seven eight nine ten", size: 40);
        TextLabel label = node.Get<TextLabel>();
        float oneLine = label.GetPreferredHeight(2000);
        float narrow = label.GetPreferredHeight(300);

        // At 2000 px the ten words fit on one line, which gives the unit of height. At 300 px they
        // must wrap to at least three.
        Assert.True(narrow >= 3 * oneLine, $"{narrow} at 300 px against one line of {oneLine}");
        Assert.Equal(TextMeasurer.PreferredHeight(label.Text, new TextSettings(label.Font, 40), 300), narrow);
        Assert.Equal(TextMeasurer.PreferredWidth(label.Text, new TextSettings(label.Font, 40)), label.PreferredWidth);
    }

    [Fact]
    public void RebuildLaysOutAtOnceAndTruncateDropsLinesBelowTheRect()
    {
        UiNode node = Root.Child("Box").Size(300, 60).Label("alpha beta gamma delta epsilon zeta eta theta", size: 40);
        TextLabel label = node.Get<TextLabel>();
        label.Overflow = TextOverflow.Truncate;
        label.VerticalAlignment = VerticalTextAlignment.Top;

        // Overflow and alignment are set after the label was made, so the layout has to be
        // computed here with both in force. Top alignment keeps the first line and lets the later
        // ones fall below the 60 px box.
        TextLayout layout = label.Rebuild();

        Assert.True(layout.Truncated);
        Assert.Single(layout.Lines);
        Frames(1);
        // The box is centred on the canvas, whose middle is at screen y 960, so its lower edge is
        // 30 px further down at 990. Half a pixel is allowed for rounding.
        Assert.All(CommandsLabelled(layout.Text), c => Assert.True(c.Bounds.Bottom <= 960 + 30 + 0.5f, $"{c.Bounds} below the rect"));
    }

    // a label lays each new text out in the buffers of the last: nothing of a longer text may stay behind
    [Fact]
    public void ANewTextReplacesAllOfTheLastInTheLabelsLayoutAndDrawing()
    {
        TextLabel label = Root.Child("Count").Size(300, 200).Label("alpha beta gamma delta epsilon", size: 40).Get<TextLabel>();
        Frames(1);
        TextLayout layout = label.Layout!;
        Assert.True(layout.Lines.Count > 1);

        label.Text = "<b>12</b>";
        Frames(1);

        // The layout object is reused, so a reference taken earlier shows the new text after the
        // next rebuild. Copy out whatever must outlive a text change.
        Assert.Same(layout, label.Layout);
        Assert.Equal("12", layout.Text);
        // One line and two glyphs in the layout become four commands below, because bold draws
        // each glyph twice.
        Assert.Equal((1, 2), (layout.Lines.Count, layout.Glyphs.Count));
        Assert.Equal(4, CommandsLabelled("12").Count);
        Assert.Empty(CommandsLabelled("alpha beta gamma delta epsilon"));

        label.Text = "";
        Frames(1);
        Assert.Empty(label.Layout!.Glyphs);
        Assert.Empty(CommandsLabelled("12"));
    }

    [Fact]
    public void CharactersWrittenIntoTheLabelShowAsItsTextAndTravelWithAClone()
    {
        TextLabel label = Root.Child("Gold").Size(600, 100).Label("7", size: 40).Get<TextLabel>();
        Frames(1);

        label.SetText("1,234");
        Frames(1);
        Assert.Equal(5, CommandsLabelled("1,234").Count);
        // The clone is made before a frame has shown these characters, so it has to take them from
        // the label's own state. Writing "98" afterwards must not reach the copy, which would
        // happen if both shared one character buffer.
        label.SetText("1,23");
        TextLabel copy = Engine.Core.EngineObject.Instantiate(label.GameObject, Root.GameObject.Transform).GetComponent<TextLabel>()!;
        label.SetText("98");
        Frames(1);

        Assert.Equal("98", label.Text);
        Assert.Equal("1,23", copy.Text);
        Assert.Equal(2, CommandsLabelled("98").Count);
        Assert.Equal(4, CommandsLabelled("1,23").Count);
        Assert.Empty(CommandsLabelled("1,234"));

        // Both texts show the same character, but the first is bold. Comparing only what is shown
        // would skip the second write and leave two commands for the glyph; one command proves
        // that the markup was dropped.
        label.Text = "<b>5</b>";
        label.SetText("5");
        Frames(1);
        Assert.Equal("5", label.Text);
        Assert.Single(CommandsLabelled("5"));
    }

    [Fact]
    public void AShrinkingLabelFindsTheSizeOfEachNewTextAfresh()
    {
        TextLabel label = Root.Child("Button").Size(180, 60).Label("Entrenamiento", size: 40).Get<TextLabel>();
        label.MinimumFontSize = 20;
        float shrunk = label.Rebuild().Settings.Size;

        // A short text between two long ones shows that the search starts from the label's own 40
        // each time. Starting from the last result would keep "OK" small.
        label.Text = "OK";
        Assert.Equal(40, label.Rebuild().Settings.Size);
        label.Text = "Entrenamiento";
        TextLayout again = label.Rebuild();

        Assert.True(shrunk < 40);
        Assert.Equal((shrunk, "Entrenamiento"), (again.Settings.Size, again.Text));
        Assert.True(again.FitsRect);
    }

    // a word wider than its box draws at the largest size that keeps it whole, down to half the label's size, below the
    // label's own minimum too
    [Theory]
    [InlineData("キャンセル", 180, 0f)]
    [InlineData("Cancelar", 140, 0f)]
    [InlineData("취소하기", 120, 0f)]
    [InlineData("取消", 180, 0f)]
    [InlineData("キャンセル", 70, 0f)]
    [InlineData("メールボックス", 160, 36f)]
    public void AOneWordLabelShrinksRatherThanBreak(string word, float width, float minimum)
    {
        TextLabel label = Root.Child("Button").Size(width, 120).Label(word, size: 40).Get<TextLabel>();
        label.MinimumFontSize = minimum;

        TextLayout layout = label.Rebuild();

        float size = layout.Settings.Size;
        // Size 20 is half of the label's 40, the floor for keeping a word in one piece. If the
        // word takes one line there, some permitted size keeps it whole, and the label must have
        // found one.
        bool whole = TextLayoutBuilder.Build(word, layout.Settings with { Size = 20 }).Lines.Count == 1;
        Assert.Equal(whole, !layout.BrokeWord && layout.Lines.Count == 1);
        // A word too wide even at the floor stays at 20 and breaks. Otherwise a size two larger
        // must break it, which shows that the label did not shrink further than it had to.
        if (!whole) Assert.Equal(20, size);
        else if (size < 40) Assert.True(TextLayoutBuilder.Build(word, layout.Settings with { Size = size + 2 }).BrokeWord, $"{word} is whole at {size + 2} too");
    }

    // a player's line (a literal label) of one word wider than its bubble keeps its size and breaks, as the bubble is sized for it
    [Fact]
    public void ALiteralWordWiderThanItsBoxBreaksAtItsOwnSize()
    {
        TextLabel label = Root.Child("Line").Size(300, 400).Label(new string('W', 30), size: 40, literal: true).Get<TextLabel>();

        TextLayout layout = label.Rebuild();

        Assert.Equal(40, layout.Settings.Size);
        Assert.True(layout.BrokeWord && layout.Lines.Count > 1);
        // The height promised for this width must equal the height laid out, or a bubble sized
        // from the first would not fit its line.
        Assert.Equal(label.GetPreferredHeight(300), layout.ContentHeight, 0.5f);
    }

    [Fact]
    public void AlignmentPlacesTextInTheRect()
    {
        UiNode right = Root.Child("Right").Anchor(AnchorPreset.TopLeft).Size(1000, 200)
            .Label("End", horizontal: HorizontalTextAlignment.Right, vertical: VerticalTextAlignment.Bottom);
        Frames(1);

        List<DrawCommand> glyphs = CommandsLabelled("End");
        // The rect covers 0 to 1000 across and 0 to 200 down the screen. The ranges leave room for
        // side bearing and for the space under the baseline, yet exclude left, centred and top
        // placement.
        Assert.InRange(glyphs[^1].Bounds.Right, 960, 1000.5f);
        Assert.InRange(glyphs[0].Bounds.Bottom, 150, 200.5f);
    }

    // a longer translation draws smaller in its box, down to the minimum, and a text that fits keeps its size
    [Theory]
    [InlineData("OK", 0f, true)]
    [InlineData("Entrenamiento", 20f, true)]
    [InlineData("Entrena Entrena Entrena Entrena", 30f, false)]
    public void ALabelAllowedToShrinkDrawsTheLargestSizeThatFitsItsBox(string text, float minimum, bool fits)
    {
        TextLabel label = Root.Child("Button").Size(180, 60).Label(text, size: 40).Get<TextLabel>();
        label.MinimumFontSize = minimum;

        TextLayout layout = label.Rebuild();

        Assert.Equal(fits, layout.FitsRect);
        float size = layout.Settings.Size;
        // Three outcomes are told apart. With no minimum, or when 40 already fits, the size stays
        // 40; when nothing fits, it stops exactly at the minimum; in between, a size two larger
        // must overflow the box.
        if (minimum == 0 || TextLayoutBuilder.Build(text, layout.Settings with { Size = 40 }).FitsRect) Assert.Equal(40, size);
        else if (!fits) Assert.Equal(minimum, size);
        else Assert.False(TextLayoutBuilder.Build(text, layout.Settings with { Size = size + 2 }).FitsRect, $"{text} fits at {size + 2} too");
    }
}
