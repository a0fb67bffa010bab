using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Text;

/// <summary>
/// Lays out rich text in a rect: resolves each codepoint through the font's fallback chain, applies
/// kerning and fake-bold advance, breaks lines (greedy, at the breaks <see cref="LineBreakRules"/> allows; a word
/// wider than the rect broken between characters), then aligns the lines. Line height comes from
/// the primary face at the largest size on the line.
/// </summary>
public static class TextLayoutBuilder
{
    private const float Epsilon = 0.01f;

    /// <summary>Fake bold draws each glyph twice, one pixel apart, so it widens each advance by that pixel.</summary>
    public const float BoldExtraAdvance = 1f;

    public static TextLayout Build(string? source, in TextSettings settings)
    {
        var layout = new TextLayout();
        Rebuild(layout, source, settings);
        return layout;
    }

    public static TextLayout Build(RichText text, in TextSettings settings)
    {
        var layout = new TextLayout();
        Lay(layout, text.Text, text.RunSpan, settings);
        layout.Shows(text.Text);
        return layout;
    }

    /// <summary>
    /// Lays <paramref name="source"/> out again into <paramref name="layout"/>, reusing its buffers and this thread's
    /// working lists: a text without markup (or a literal one) costs no allocation once the buffers have grown.
    /// </summary>
    public static void Rebuild(TextLayout layout, string? source, in TextSettings settings)
    {
        source ??= "";
        if (IsPlain(source, settings))
        {
            LayPlain(layout, source, settings);
            layout.Shows(source);
            return;
        }
        RichText text = RichText.Parse(source);
        Lay(layout, text.Text, text.RunSpan, settings);
        layout.Shows(text.Text);
    }

    /// <summary>As <see cref="Rebuild(TextLayout, string?, in TextSettings)"/>, from characters the caller keeps; a text
    /// without markup is copied into the layout, so no string is made unless its <see cref="TextLayout.Text"/> is read.</summary>
    public static void Rebuild(TextLayout layout, ReadOnlySpan<char> source, in TextSettings settings)
    {
        if (!IsPlain(source, settings))
        {
            Rebuild(layout, new string(source), settings);
            return;
        }
        LayPlain(layout, source, settings);
        layout.Shows(source);
    }

    private static bool IsPlain(ReadOnlySpan<char> source, in TextSettings settings) => settings.Literal || !source.Contains('<');

    // what the markup reader makes of a plain text: the text itself in one run of the label's style
    private static void LayPlain(TextLayout layout, ReadOnlySpan<char> source, in TextSettings settings)
    {
        TextRun whole = new(0, source.Length, default);
        Lay(layout, source, source.IsEmpty ? [] : new ReadOnlySpan<TextRun>(in whole), settings);
    }

    private static void Lay(TextLayout layout, ReadOnlySpan<char> text, ReadOnlySpan<TextRun> runs, in TextSettings settings)
    {
        if (settings.Font is null) throw new ArgumentException("the settings name no font", nameof(settings));
        if (!(settings.Size > 0)) throw new ArgumentOutOfRangeException(nameof(settings), "the text size must be positive");

        Scratch scratch = scratchOfThread ??= new Scratch();
        ReadItems(scratch.Items, text, runs, settings);
        MarkBreaks(scratch.Items);
        BreakLines(scratch.Items, scratch.Ranges, settings, out bool brokeWord);
        Arrange(layout, scratch, settings, brokeWord);
    }

    // The working lists of one layout at a time on this thread (labels lay out on the frame loop, measurements anywhere).
    [ThreadStatic] private static Scratch? scratchOfThread;

    private sealed class Scratch
    {
        public readonly List<Item> Items = new();
        public readonly List<(int Start, int End)> Ranges = new();
        public readonly List<(float Ascent, float Descent, float Slot, float Width)> Metrics = new();
    }

    private static void ReadItems(List<Item> items, ReadOnlySpan<char> text, ReadOnlySpan<TextRun> runs, in TextSettings settings)
    {
        items.Clear();
        int previous = -1;
        bool afterCarriageReturn = false;
        foreach (TextRun run in runs)
        {
            float size = run.Style.Size ?? settings.Size;
            var span = text.Slice(run.Start, run.Length);
            while (!span.IsEmpty)
            {
                Rune.DecodeFromUtf16(span, out var rune, out int consumed);
                span = span[consumed..];
                int codepoint = rune.Value;
                bool lineFeedAfterReturn = codepoint == '\n' && afterCarriageReturn;
                afterCarriageReturn = codepoint == '\r';
                if (lineFeedAfterReturn) continue;
                if (codepoint is '\n' or '\r')
                {
                    items.Add(new Item { Kind = ItemKind.Newline, Size = size, Style = run.Style });
                    previous = -1;
                    continue;
                }
                if (codepoint == '\t') codepoint = ' ';
                if (LineBreakRules.IsInvisible(codepoint)) continue;

                var resolved = settings.Font.Resolve(codepoint);
                float advance = resolved.Face.GetAdvance(resolved.Glyph, size) + (run.Style.Bold ? BoldExtraAdvance : 0);
                float kern = 0;
                if (previous >= 0 && items[previous].Face == resolved.Face && items[previous].Size == size)
                    kern = resolved.Face.GetKerning(items[previous].Glyph, resolved.Glyph, size);
                previous = items.Count;
                items.Add(new Item
                {
                    Kind = LineBreakRules.IsBreakingSpace(codepoint) ? ItemKind.Space : ItemKind.Glyph,
                    Codepoint = codepoint,
                    Face = resolved.Face,
                    Glyph = resolved.Glyph,
                    Size = size,
                    Style = run.Style,
                    Advance = advance,
                    Kern = kern,
                });
            }
        }
    }

    // a break after item i: between the last glyph before it and the glyph after it, across the spaces between
    private static void MarkBreaks(List<Item> items)
    {
        var all = CollectionsMarshal.AsSpan(items);
        int before = -1;
        for (int i = 0; i < all.Length; i++)
        {
            ref Item item = ref all[i];
            if (item.Kind == ItemKind.Newline)
            {
                before = -1;
                continue;
            }
            if (item.Kind == ItemKind.Glyph) before = i;
            if (i + 1 == all.Length || all[i + 1].Kind != ItemKind.Glyph || before < 0) continue;
            item.BreakAfter = LineBreakRules.MayBreak(all[before].Codepoint, before != i, all[i + 1].Codepoint);
        }
    }

    /// <summary>Item ranges [Start, End) of each line; the newline that ends a line is not in it.</summary>
    private static void BreakLines(List<Item> items, List<(int Start, int End)> lines, in TextSettings settings, out bool brokeWord)
    {
        brokeWord = false;
        lines.Clear();
        if (items.Count == 0) return;
        bool wrap = settings.Wrap && !float.IsPositiveInfinity(settings.Width);
        float width = settings.Width;
        int lineStart = 0, lastBreak = -1, i = 0;
        float pen = 0;
        while (i < items.Count)
        {
            var item = items[i];
            if (item.Kind == ItemKind.Newline)
            {
                lines.Add((lineStart, i));
                lineStart = ++i;
                pen = 0;
                lastBreak = -1;
                continue;
            }
            float kern = i == lineStart ? 0 : item.Kern;
            if (wrap && item.Kind == ItemKind.Glyph && i > lineStart && pen + kern + item.Advance > width + Epsilon)
            {
                if (lastBreak >= lineStart)
                {
                    lines.Add((lineStart, lastBreak + 1));
                    i = lastBreak + 1;
                }
                else
                {
                    lines.Add((lineStart, i));
                    brokeWord = true;
                }
                while (i < items.Count && items[i].Kind == ItemKind.Space) i++;
                lineStart = i;
                pen = 0;
                lastBreak = -1;
                continue;
            }
            pen += kern + item.Advance;
            if (item.BreakAfter) lastBreak = i;
            i++;
        }
        lines.Add((lineStart, items.Count));
    }

    private static void Arrange(TextLayout layout, Scratch scratch, in TextSettings settings, bool brokeWord)
    {
        List<Item> items = scratch.Items;
        List<(int Start, int End)> ranges = scratch.Ranges;
        var font = settings.Font.Primary;
        var metrics = scratch.Metrics;
        metrics.Clear();
        float contentHeight = 0;
        for (int l = 0; l < ranges.Count; l++)
        {
            var (start, end) = ranges[l];
            float ascent = 0, descent = 0, gap = 0;
            for (int i = start; i < end; i++) Grow(items[i].Size);
            if (start == end) Grow(EmptyLineSize(items, start, settings.Size));
            metrics.Add((ascent, descent, (ascent + descent + gap) * settings.LineSpacing, LineWidth(items, start, end)));
            contentHeight += metrics[l].Slot;

            void Grow(float size)
            {
                var m = font.GetMetrics(size);
                ascent = MathF.Max(ascent, m.Ascent);
                descent = MathF.Max(descent, m.Descent);
                gap = MathF.Max(gap, m.LineGap);
            }
        }

        int visible = ranges.Count;
        if (settings.Overflow == TextOverflow.Truncate && float.IsFinite(settings.Height))
        {
            float top = 0;
            for (visible = 0; visible < ranges.Count; visible++)
            {
                if (top + metrics[visible].Ascent + metrics[visible].Descent > settings.Height + Epsilon) break;
                top += metrics[visible].Slot;
            }
        }

        float height = 0, width = 0;
        for (int l = 0; l < visible; l++)
        {
            height += metrics[l].Slot;
            width = MathF.Max(width, metrics[l].Width);
        }

        float y = Offset(settings.Height, height, settings.VerticalAlignment switch
        {
            VerticalTextAlignment.Middle => 0.5f,
            VerticalTextAlignment.Bottom => 1f,
            _ => 0f,
        });
        float alignX = settings.HorizontalAlignment switch
        {
            HorizontalTextAlignment.Center => 0.5f,
            HorizontalTextAlignment.Right => 1f,
            _ => 0f,
        };

        layout.Clear();
        for (int l = 0; l < visible; l++)
        {
            var (start, end) = ranges[l];
            var m = metrics[l];
            float x = Offset(settings.Width, m.Width, alignX);
            float baseline = y + m.Ascent;
            int first = layout.GlyphCount;
            float pen = 0;
            for (int i = start; i < end; i++)
            {
                var item = items[i];
                if (i > start) pen += item.Kern;
                layout.AddGlyph(new PositionedGlyph(item.Face!, item.Glyph, item.Codepoint, x + pen, baseline, item.Size, item.Style));
                pen += item.Advance;
            }
            layout.AddLine(new TextLine(first, layout.GlyphCount - first, x, y, baseline, m.Width, m.Slot));
            y += m.Slot;
        }
        layout.Finish(settings, width, height, contentHeight, visible < ranges.Count, brokeWord);
    }

    private static float Offset(float available, float used, float fraction) =>
        fraction == 0 || !float.IsFinite(available) ? 0 : (available - used) * fraction;

    /// <summary>The pen advance up to the last glyph that is not a space.</summary>
    private static float LineWidth(List<Item> items, int start, int end)
    {
        float pen = 0, width = 0;
        for (int i = start; i < end; i++)
        {
            if (i > start) pen += items[i].Kern;
            pen += items[i].Advance;
            if (items[i].Kind == ItemKind.Glyph) width = pen;
        }
        return width;
    }

    /// <summary>An empty line is as tall as the text around it: the newline that ends it, or the last text before it.</summary>
    private static float EmptyLineSize(List<Item> items, int index, float fallback)
    {
        if (index < items.Count) return items[index].Size;
        return index > 0 ? items[index - 1].Size : fallback;
    }

    private enum ItemKind : byte
    {
        Glyph,
        Space,
        Newline,
    }

    private struct Item
    {
        public ItemKind Kind;
        /// <summary>A line may end after this item.</summary>
        public bool BreakAfter;
        public int Codepoint;
        public FontFace? Face;
        public int Glyph;
        public float Size;
        public TextStyle Style;
        public float Advance;
        public float Kern;
    }
}
