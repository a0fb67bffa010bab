using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Reads what the canvases drew in the last frame as a player sees it and answers its faults: a text running out of
/// its box or off the screen, cut, or broken inside a word; two texts of one screen overlapping; a text or a button
/// covered by something drawn over it; a picture slot drawn as a flat colour; a shown text that breaks
/// <see cref="ShownTextRules"/>; a list (a scroll view or a grid marked <see cref="LayoutMark.List"/>) shown with no row and no text over it. What lies under a full-screen veil or backdrop is not seen and not checked. Graphics
/// marked <see cref="LayoutMark.Overlay"/> may lie over others (a text so marked, such as a flying damage number, is not
/// checked for what covers it); a text or button wholly under an opaque image (a lock plate, a menu over the hunt) is
/// hidden by design: it overlaps nothing and is not reported covered, while one partly under it is.
/// </summary>
public static class LayoutCheck
{
    // glyph quads carry a transparent border; a few pixels of contact are not a fault
    private const float Slack = 3;
    private const byte CoverAlpha = 230;
    private const byte VeilAlpha = 100;
    private static readonly RectF Canvas = new(0, 0, DrawList.LogicalWidth, DrawList.LogicalHeight);

    /// <summary>The faults of the last frame drawn into <paramref name="list"/>, of the screens <paramref name="screens"/> accepts (all when null).</summary>
    public static IReadOnlyList<LayoutFinding> Run(UiSystem ui, DrawList list, Predicate<string>? screens = null)
    {
        List<Drawn> drawn = Read(ui.Drawn, list.Commands, out List<ShownList> lists);
        MarkHidden(drawn);
        var findings = new List<LayoutFinding>();
        for (int i = 0; i < drawn.Count; i++)
        {
            Drawn element = drawn[i];
            if (screens is not null && !screens(element.Screen)) continue;
            if (element.Label is { } label) CheckText(element, label, findings);
            if (element.Graphic is Image { ActiveSprite: null } image && (image.Mark & LayoutMark.Picture) != 0)
                findings.Add(element.Finding(LayoutFault.FlatPicture, "a flat colour where its builder put a picture"));
            if (element.Readable && !element.Hidden) CheckCovered(drawn, i, findings);
            if (element.Label is not null && !element.Overlay && !element.Hidden) CheckOverlaps(drawn, i, findings);
        }
        foreach (ShownList shown in lists)
            if (screens is null || screens(shown.Screen)) CheckEmptyList(drawn, shown, findings);
        return findings;
    }

    // the lists are the scroll views drawn after the last veil; their own image may be clear, so they are read from every drawn graphic
    private static List<Drawn> Read(IReadOnlyList<DrawnGraphic> graphics, ReadOnlySpan<DrawCommand> commands, out List<ShownList> lists)
    {
        var all = new List<Drawn>(graphics.Count);
        lists = [];
        int veil = 0, veilOrder = -1;
        for (int order = 0; order < graphics.Count; order++)
        {
            DrawnGraphic g = graphics[order];
            if (!g.Graphic || g.FirstCommand + g.CommandCount > commands.Length) continue;
            if (ShownList.Of(g, order) is { } shown) lists.Add(shown);
            Drawn? element = Drawn.Of(g, commands.Slice(g.FirstCommand, g.CommandCount), order);
            if (element is null) continue;
            if (element.IsVeil)
            {
                veil = all.Count;
                veilOrder = order;
            }
            all.Add(element);
        }
        lists.RemoveAll(shown => shown.Order < veilOrder);
        return all.GetRange(veil, all.Count - veil);
    }

    // a list with no row drawn in it and no text over it (an empty state's word) tells the player nothing; one wholly under an opaque image is not seen
    private static void CheckEmptyList(List<Drawn> drawn, ShownList list, List<LayoutFinding> findings)
    {
        foreach (Drawn element in drawn)
        {
            if (list.ShowsRow(element.Graphic.Transform)) return;
            if (element.Label is not null && !element.Hidden && element.Touches(list.Area)) return;
            if (element.Order > list.Order && element.Label is null && element.Opaque && !element.Graphic.Transform.IsChildOf(list.Node)
                && Holds(element.Visible, list.Area)) return;
        }
        findings.Add(new LayoutFinding(list.Screen, list.Path, LayoutFault.EmptyList, "a list is shown with no rows and no text saying it is empty"));
    }

    // wholly under an opaque image drawn later
    private static void MarkHidden(List<Drawn> drawn)
    {
        for (int i = 0; i < drawn.Count; i++)
        {
            for (int j = i + 1; j < drawn.Count && !drawn[i].Hidden; j++)
            {
                Drawn cover = drawn[j];
                drawn[i].Hidden = cover.Label is null && cover.Opaque && !cover.IsPartOf(drawn[i]) && Holds(cover.Visible, drawn[i].Visible);
            }
        }
    }

    private static bool Holds(RectF outer, RectF inner) =>
        outer.X <= inner.X + Slack && outer.Y <= inner.Y + Slack && outer.Right >= inner.Right - Slack && outer.Bottom >= inner.Bottom - Slack;

    private static void CheckText(Drawn element, TextLabel label, List<LayoutFinding> findings)
    {
        string shown = Quoted(label.Text);
        RectF box = element.Box;
        RectF ink = element.Ink;
        if (ink.X < box.X - Slack || ink.Right > box.Right + Slack)
            findings.Add(element.Finding(LayoutFault.TooWide, $"{shown} is {ink.Width:0} px wide, out of its box of {box.Width:0} px"));
        if (ink.Y < box.Y - Slack || ink.Bottom > box.Bottom + Slack)
            findings.Add(element.Finding(LayoutFault.TooTall, $"{shown} is {ink.Height:0} px tall, out of its box of {box.Height:0} px"));
        RectF clipped = element.Clipped;
        if (clipped.X < Canvas.X - Slack || clipped.Right > Canvas.Right + Slack || clipped.Y < Canvas.Y - Slack || clipped.Bottom > Canvas.Bottom + Slack)
            findings.Add(element.Finding(LayoutFault.OffScreen, $"{shown} runs off the screen"));
        if (label.Layout is { } layout)
        {
            if (layout.Truncated) findings.Add(element.Finding(LayoutFault.Cut, $"{shown} is cut: {layout.ContentHeight:0} px of lines in a box of {box.Height:0} px"));
            if (BrokenWord(layout) is { } broken) findings.Add(element.Finding(LayoutFault.BrokenWord, $"{shown} breaks the word \"{broken}\" across lines"));
            foreach ((LayoutFault kind, string fault) in ShownTextRules.Faults(layout.Text)) findings.Add(element.Finding(kind, fault));
        }
    }

    /// <summary>The first word a wrap broke between two of its letters, or null.</summary>
    private static string? BrokenWord(TextLayout layout)
    {
        IReadOnlyList<TextLine> lines = layout.Lines;
        if (lines.Count < 2) return null;
        // where each glyph stands in the shown text (markup is already gone; invisible characters have no glyph)
        string text = layout.Text;
        var at = new int[layout.Glyphs.Count];
        int position = 0;
        for (int g = 0; g < at.Length; g++)
        {
            int codepoint = layout.Glyphs[g].Codepoint;
            while (position < text.Length && char.ConvertToUtf32(text, position) != codepoint) position += char.IsSurrogatePair(text, position) ? 2 : 1;
            at[g] = position;
            if (position < text.Length) position += char.IsSurrogatePair(text, position) ? 2 : 1;
        }
        for (int l = 0; l + 1 < lines.Count; l++)
        {
            TextLine line = lines[l], next = lines[l + 1];
            if (line.GlyphCount == 0 || next.GlyphCount == 0) continue;
            int last = line.FirstGlyph + line.GlyphCount - 1, first = next.FirstGlyph;
            if (!InWord(layout.Glyphs[last].Codepoint) || !InWord(layout.Glyphs[first].Codepoint)) continue;
            if (at[first] != at[last] + (char.IsSurrogatePair(text, at[last]) ? 2 : 1)) continue;
            return WordAround(text, at[last]);
        }
        return null;
    }

    private static bool InWord(int codepoint) =>
        !LineBreakRules.IsCjk(codepoint) && (Rune.IsLetter(new Rune(codepoint)) || Rune.IsDigit(new Rune(codepoint)));

    private static string WordAround(string text, int index)
    {
        int start = index, end = index;
        while (start > 0 && char.IsLetterOrDigit(text[start - 1])) start--;
        while (end < text.Length && char.IsLetterOrDigit(text[end])) end++;
        return text[start..end];
    }

    private static void CheckCovered(List<Drawn> drawn, int index, List<LayoutFinding> findings)
    {
        Drawn element = drawn[index];
        for (int j = index + 1; j < drawn.Count; j++)
        {
            Drawn cover = drawn[j];
            if (cover.Label is not null || !cover.Opaque || cover.Overlay || cover.IsPartOf(element)) continue;
            // wholly under it is hidden on purpose (a menu over the hunt's buttons); part under it is a fault
            if (!element.Touches(cover.Visible) || Holds(cover.Visible, element.Visible)) continue;
            findings.Add(element.Finding(LayoutFault.Covered, $"{element.What} is covered by {cover.Where}"));
            return;
        }
    }

    private static void CheckOverlaps(List<Drawn> drawn, int index, List<LayoutFinding> findings)
    {
        Drawn element = drawn[index];
        for (int j = index + 1; j < drawn.Count; j++)
        {
            Drawn other = drawn[j];
            if (other.Label is null || other.Overlay || other.Hidden || other.Screen != element.Screen || other.IsPartOf(element) || element.IsPartOf(other)) continue;
            if (!other.Lines.Any(element.Touches)) continue;
            findings.Add(element.Finding(LayoutFault.Overlap, $"{element.What} overlaps the text {Quoted(other.Label.Text)} at {other.Path}"));
        }
    }

    private static string Quoted(string text) => "\"" + text.Replace("\n", "\\n", StringComparison.Ordinal) + "\"";

    private static bool Intersect(RectF a, RectF b) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y) > Slack;

    private static RectF Union(RectF a, RectF b)
    {
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    /// <summary>One graphic as drawn: where, how opaque, its text's lines of ink, and its screen and path.</summary>
    private sealed class Drawn
    {
        private Drawn(Graphic graphic, RectF box, string screen, string path, int order)
        {
            Order = order;
            Graphic = graphic;
            Box = box;
            Screen = screen;
            Path = path;
        }

        /// <summary>Its place in the drawing order.</summary>
        public int Order { get; }
        public Graphic Graphic { get; }
        public TextLabel? Label => Graphic as TextLabel;
        public RectF Box { get; }
        public string Screen { get; }
        public string Path { get; }

        /// <summary>What shows of it, clips applied.</summary>
        public RectF Visible { get; private set; }

        /// <summary>A text's glyphs before any clip (what the text needs); its box for an image.</summary>
        public RectF Ink { get; private set; }

        /// <summary>Its glyphs or quads inside their clips, before the screen's edges.</summary>
        public RectF Clipped { get; private set; }

        /// <summary>A text's lines of ink, each clipped; the visible rect for an image.</summary>
        public List<RectF> Lines { get; } = new();

        public bool Opaque { get; private set; }
        public bool IsVeil { get; private set; }

        /// <summary>Wholly under an opaque image drawn after it.</summary>
        public bool Hidden { get; set; }
        /// <summary>Marked as drawn over others, itself or as part of a marked graphic (a toast's text, a badge's number).</summary>
        public bool Overlay { get; private set; }

        /// <summary>A text, or the graphic a button shows its state on: meant to be read or pressed.</summary>
        public bool Readable => !Overlay && (Label is not null || Graphic.GetComponent<Selectable>() is { } s && ReferenceEquals(s.TargetGraphic, Graphic) && s.IsInteractable());

        public string What => Label is { } label ? "the text " + Quoted(label.Text) : "the button";

        public string Where => $"{Path} ({Screen})";

        public LayoutFinding Finding(LayoutFault kind, string fault) => new(Screen, Path, kind, fault);

        public bool IsPartOf(Drawn other) => Graphic.Transform.IsChildOf(other.Graphic.Transform) || ReferenceEquals(Graphic, other.Graphic);

        public bool Touches(RectF area) => Lines.Any(line => Intersect(line, area));

        public static Drawn? Of(DrawnGraphic g, ReadOnlySpan<DrawCommand> commands, int order)
        {
            (string screen, string path) = PathOf(g.Graphic.Transform);
            var element = new Drawn(g.Graphic, g.Box, screen, path, order);
            RectF visible = default, unclipped = default, clipped = default;
            byte alpha = 0;
            TextLabel? label = g.Graphic as TextLabel;
            float[]? bands = label?.Layout is { } layout ? Bands(layout, g.ToScreen) : null;
            var lines = new RectF[bands is null ? 0 : bands.Length / 2];
            foreach (DrawCommand c in commands)
            {
                if (c.Color.A == 0) continue;
                RectF bounds = c.Bounds;
                unclipped = Union(unclipped, bounds);
                RectF inClip = c.Clip is { } clip ? bounds.Intersect(clip) : bounds;
                if (inClip.Width <= 0 || inClip.Height <= 0) continue;
                clipped = Union(clipped, inClip);
                RectF seen = inClip.Intersect(Canvas);
                if (seen.Width <= 0 || seen.Height <= 0) continue;
                visible = Union(visible, seen);
                alpha = Math.Max(alpha, c.Color.A);
                if (bands is not null && lines.Length > 0)
                {
                    int line = LineAt(bands, seen.Y + seen.Height / 2);
                    lines[line] = Union(lines[line], seen);
                }
            }
            if (visible.Width <= 0 || visible.Height <= 0) return null;
            element.Visible = visible;
            element.Clipped = clipped;
            element.Overlay = MarkedOverlay(g.Graphic.Transform);
            element.Ink = label is not null ? unclipped : g.Box;
            element.Opaque = alpha >= CoverAlpha;
            element.IsVeil = alpha >= VeilAlpha && label is null && visible.Width >= Canvas.Width - 1 && visible.Height >= Canvas.Height - 1;
            if (label is null) element.Lines.Add(visible);
            else element.Lines.AddRange(lines.Where(line => line.Width > 0 && line.Height > 0));
            return element;
        }

        private static bool MarkedOverlay(Transform node)
        {
            for (Transform? t = node; t is not null; t = t.Parent)
                if (t is RectTransform { graphic: { } graphic } && (graphic.Mark & LayoutMark.Overlay) != 0) return true;
            return false;
        }

        /// <summary>Each line's top and bottom on the screen, in pairs.</summary>
        private static float[] Bands(TextLayout layout, Matrix3x2 toScreen)
        {
            var bands = new float[layout.Lines.Count * 2];
            for (int i = 0; i < layout.Lines.Count; i++)
            {
                TextLine line = layout.Lines[i];
                float top = Vector2.Transform(new Vector2(0, line.Top), toScreen).Y;
                float bottom = Vector2.Transform(new Vector2(0, line.Top + line.Height), toScreen).Y;
                bands[2 * i] = MathF.Min(top, bottom);
                bands[2 * i + 1] = MathF.Max(top, bottom);
            }
            return bands;
        }

        private static int LineAt(float[] bands, float y)
        {
            int best = 0;
            float distance = float.MaxValue;
            for (int i = 0; i < bands.Length / 2; i++)
            {
                float d = y < bands[2 * i] ? bands[2 * i] - y : y > bands[2 * i + 1] ? y - bands[2 * i + 1] : 0;
                if (d < distance)
                {
                    distance = d;
                    best = i;
                }
            }
            return best;
        }

        /// <summary>The node under the graphic's root canvas (its screen) and the path below it.</summary>
        public static (string Screen, string Path) PathOf(Transform node)
        {
            var names = new List<string>();
            for (Transform? t = node; t is not null; t = t.Parent) names.Add(t.Name);
            names.Reverse();
            // names[0] is the root canvas
            if (names.Count < 2) return (names[0], "");
            return (names[1], string.Join("/", names.Skip(2)));
        }
    }

    /// <summary>
    /// A scroll view, or a graphic marked <see cref="LayoutMark.List"/>, as drawn: its node, the node its rows go under,
    /// where it shows, and its screen and path. A marked list's rows are fixed slots whose own graphic is always drawn, so
    /// a slot counts as a row only when something in it is drawn.
    /// </summary>
    private sealed record ShownList(Transform Node, Transform Content, bool Slots, RectF Area, int Order, string Screen, string Path)
    {
        public bool ShowsRow(Transform drawn) =>
            drawn.IsChildOf(Content) && !(Slots && (drawn == Content || drawn.Parent == Content));

        public static ShownList? Of(DrawnGraphic g, int order)
        {
            bool slots = (g.Graphic.Mark & LayoutMark.List) != 0;
            Transform? content = slots ? g.Graphic.Transform
                : g.Graphic.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true, Content: { } scrolled } ? scrolled : null;
            if (content is null) return null;
            RectF area = g.Clip is { } clip ? g.Box.Intersect(clip) : g.Box;
            area = area.Intersect(Canvas);
            if (area.Width <= 0 || area.Height <= 0) return null;
            (string screen, string path) = Drawn.PathOf(g.Graphic.Transform);
            return new ShownList(g.Graphic.Transform, content, slots, area, order, screen, path);
        }
    }
}
