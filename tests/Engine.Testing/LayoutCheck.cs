using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// Reads what the canvases drew in the last frame as a player sees it and answers its faults: a text running out of
/// its box, drawn too small to read, cut, or broken where the line-breaking rules (<see cref="LineBreakRules"/>) allow
/// no break (a player's own text, in a literal label, may break a word too wide for any line); a text or an
/// image running off the screen or out of the frame it is drawn in (<see cref="LayoutMark.Frame"/>, a popup's panel);
/// two texts of one screen overlapping; an image lying over part of a text (whichever is drawn first); a text or a
/// button covered by something drawn over it; a picture slot drawn as a flat colour; a shown text that breaks
/// <see cref="ShownTextRules"/>; a list (a scroll view or a grid marked
/// <see cref="LayoutMark.List"/>) shown with no row and no text over it, or with an image drawn over part of it; an
/// input field drawn in the colour of what lies under it, so the player sees no place to type; a text showing through a
/// plate marked <see cref="LayoutMark.Overlay"/> that is meant to hide it (a lock plate nearly opaque but not quite). What lies under a
/// full-screen veil or backdrop is not seen and not checked. Graphics
/// marked <see cref="LayoutMark.Overlay"/> may lie over others (a text so marked, such as a flying damage number, is not
/// checked for what covers it), and a <see cref="LayoutMark.Badge"/> over its button, though not across a text; a text
/// or button wholly under an opaque image (a lock plate, a menu over the hunt) is hidden by design: it overlaps nothing
/// and is not reported covered, while one partly under it is. Apart, <see cref="WorldBeyond"/> finds the world (the
/// cameras' drawing under the canvases) showing beyond its field.
/// </summary>
public static class LayoutCheck
{
    // glyph quads carry a transparent border; a few pixels of contact are not a fault
    private const float Slack = 3;
    private const byte CoverAlpha = 230;
    private const byte VeilAlpha = 100;
    // the least luminance contrast between an input field and what lies under it that still shows where to type
    private const float FieldContrast = 1.25f;
    // the smallest a label may draw, shrunk to fit or scaled, and still be read on a phone (9 px in the half-size window)
    private const float SmallestReadable = 18;
    private static readonly RectF Canvas = new(0, 0, DrawList.LogicalWidth, DrawList.LogicalHeight);

    /// <summary>The faults of the last frame drawn into <paramref name="list"/>, of the screens <paramref name="screens"/> accepts (all when null).</summary>
    public static IReadOnlyList<LayoutFinding> Run(UiSystem ui, DrawList list, Predicate<string>? screens = null)
    {
        List<Drawn> drawn = Read(ui.Drawn, list.Commands, out List<ShownList> lists);
        MarkHidden(drawn);
        var frames = new Dictionary<Transform, Drawn>();
        foreach (Drawn element in drawn)
            if ((element.Graphic.Mark & LayoutMark.Frame) != 0) frames.TryAdd(element.Graphic.Transform, element);
        var findings = new List<LayoutFinding>();
        for (int i = 0; i < drawn.Count; i++)
        {
            Drawn element = drawn[i];
            if (screens is not null && !screens(element.Screen)) continue;
            if (element.Label is { } label) CheckText(element, label, findings);
            CheckOffScreen(element, findings);
            if (!element.Overlay && FrameOf(element, frames) is { } frame) CheckInFrame(element, frame, findings);
            if (element.Graphic is Image { ActiveSprite: null } image && (image.Mark & LayoutMark.Picture) != 0)
                findings.Add(element.Finding(LayoutFault.FlatPicture, "a flat colour where its builder put a picture"));
            if (element.Readable && !element.Hidden) CheckCovered(drawn, i, findings);
            if (element.IsField && !element.Hidden) CheckFieldSeen(drawn, i, list.Commands, findings);
            if (element.Label is not null) CheckSeenThrough(drawn, i, findings);
            if (element.Label is not null && !element.Overlay && !element.Hidden)
            {
                CheckOverlaps(drawn, i, findings);
                CheckImagesOver(drawn, i, findings);
            }
        }
        foreach (ShownList shown in lists)
        {
            if (screens is not null && !screens(shown.Screen)) continue;
            CheckEmptyList(drawn, shown, findings);
            CheckOverList(drawn, shown, findings);
        }
        return findings;
    }

    /// <summary>
    /// Where the world (what the cameras drew, before the canvases) is drawn outside <paramref name="field"/> with no
    /// opaque image of the canvases over it: a figure walking behind the buttons beside the field, or a camera's bare
    /// fill where a frame over it was hidden. One finding for each thing drawn (by its label), at the first such place.
    /// </summary>
    public static IReadOnlyList<LayoutFinding> WorldBeyond(UiSystem ui, DrawList list, RectF field)
    {
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        var covered = new bool[GridColumns * GridRows];
        int firstCanvasCommand = commands.Length;
        foreach (DrawnGraphic g in ui.Drawn)
        {
            if (!g.Graphic || g.FirstCommand + g.CommandCount > commands.Length) continue;
            firstCanvasCommand = Math.Min(firstCanvasCommand, g.FirstCommand);
            if (g.Graphic is TextLabel) continue;
            foreach (DrawCommand c in commands.Slice(g.FirstCommand, g.CommandCount))
                if (c.Color.A >= CoverAlpha) MarkCells(covered, c.Clip is { } clip ? c.Bounds.Intersect(clip) : c.Bounds);
        }
        var findings = new List<LayoutFinding>();
        var reported = new HashSet<string>();
        for (int i = 0; i < firstCanvasCommand; i++)
        {
            DrawCommand c = commands[i];
            string what = c.Label ?? "a quad";
            if (c.Color.A < VeilAlpha || reported.Contains(what)) continue;
            RectF shown = (c.Clip is { } clip ? c.Bounds.Intersect(clip) : c.Bounds).Intersect(Canvas);
            if (UncoveredCellBeyond(covered, shown, field) is not { } at) continue;
            reported.Add(what);
            findings.Add(new LayoutFinding("World", what, LayoutFault.WorldBeyondField,
                $"the world's {what} is drawn at ({at.X:0}, {at.Y:0}), outside the field {Placed(field)}, with no opaque image of the canvases over it"));
        }
        return findings;
    }

    private const int GridStep = 10;
    private const int GridColumns = (int)(DrawList.LogicalWidth / GridStep), GridRows = (int)(DrawList.LogicalHeight / GridStep);

    // the cells of the canvas whose centres the rect holds
    private static void MarkCells(bool[] cells, RectF r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        foreach ((int column, int row) in CellsOf(r))
            cells[row * GridColumns + column] = true;
    }

    private static Vector2? UncoveredCellBeyond(bool[] covered, RectF r, RectF field)
    {
        if (r.Width <= 0 || r.Height <= 0) return null;
        foreach ((int column, int row) in CellsOf(r))
        {
            var centre = new Vector2((column + 0.5f) * GridStep, (row + 0.5f) * GridStep);
            if (!covered[row * GridColumns + column] && !field.Contains(centre.X, centre.Y)) return centre;
        }
        return null;
    }

    private static IEnumerable<(int Column, int Row)> CellsOf(RectF r)
    {
        int firstColumn = Math.Max(0, (int)MathF.Ceiling(r.X / GridStep - 0.5f)), lastColumn = Math.Min(GridColumns - 1, (int)MathF.Floor(r.Right / GridStep - 0.5f));
        int firstRow = Math.Max(0, (int)MathF.Ceiling(r.Y / GridStep - 0.5f)), lastRow = Math.Min(GridRows - 1, (int)MathF.Floor(r.Bottom / GridStep - 0.5f));
        for (int row = firstRow; row <= lastRow; row++)
            for (int column = firstColumn; column <= lastColumn; column++)
                yield return (column, row);
    }

    // a text off the screen is unread; an image is only when it does not span the screen on that axis (a background wider than the screen)
    private static void CheckOffScreen(Drawn element, List<LayoutFinding> findings)
    {
        RectF c = element.Clipped;
        bool spansX = element.Label is null && c.X <= Canvas.X + Slack && c.Right >= Canvas.Right - Slack;
        bool spansY = element.Label is null && c.Y <= Canvas.Y + Slack && c.Bottom >= Canvas.Bottom - Slack;
        bool offX = !spansX && (c.X < Canvas.X - Slack || c.Right > Canvas.Right + Slack);
        bool offY = !spansY && (c.Y < Canvas.Y - Slack || c.Bottom > Canvas.Bottom + Slack);
        if (offX || offY) findings.Add(element.Finding(LayoutFault.OffScreen, $"{element.What} runs off the screen"));
    }

    // A plate drawn over a text to hide it (a lock plate) hides it only when nothing shows through: a text faint under it
    // reads as a ghost beside the plate's own text. A text under a wholly opaque image drawn later is gone.
    private static void CheckSeenThrough(List<Drawn> drawn, int index, List<LayoutFinding> findings)
    {
        Drawn text = drawn[index];
        Drawn? plate = null;
        for (int j = index + 1; j < drawn.Count; j++)
        {
            Drawn cover = drawn[j];
            if (cover.Label is not null || cover.Screen != text.Screen || text.IsPartOf(cover) || !Holds(cover.Visible, text.Visible)) continue;
            if (cover.Alpha == byte.MaxValue) return;
            if (plate is null && cover.Opaque && (cover.Graphic.Mark & LayoutMark.Overlay) != 0) plate = cover;
        }
        if (plate is not null)
            findings.Add(text.Finding(LayoutFault.SeenThrough, $"{text.What} shows through the plate {plate.Path} drawn over it to hide it"));
    }

    // A field shows where to type by its own colour alone: at its middle it must stand out from what is drawn under it.
    private static void CheckFieldSeen(List<Drawn> drawn, int index, ReadOnlySpan<DrawCommand> commands, List<LayoutFinding> findings)
    {
        Drawn field = drawn[index];
        var middle = new Vector2(field.Visible.X + field.Visible.Width / 2, field.Visible.Y + field.Visible.Height / 2);
        // what lies under the first element read is taken as the window's black
        Vector3 under = Vector3.Zero;
        for (int j = 0; j < index; j++)
            if (drawn[j].Label is null) under = drawn[j].PaintOver(under, middle, commands);
        Vector3 shown = field.PaintOver(under, middle, commands);
        float contrast = Contrast(shown, under);
        if (contrast >= FieldContrast) return;
        findings.Add(field.Finding(LayoutFault.UnseenField,
            $"the input field at {Placed(field.Visible)} has the colour of what lies under it (contrast {contrast:0.00}): the player sees no place to type"));
    }

    // the ratio of the lighter colour's relative luminance to the darker one's, each with the flare of a screen
    private static float Contrast(Vector3 a, Vector3 b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Vector3 srgb) => 0.2126f * Linear(srgb.X) + 0.7152f * Linear(srgb.Y) + 0.0722f * Linear(srgb.Z);

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>The nearest frame drawn above the element in the tree, or null.</summary>
    private static Drawn? FrameOf(Drawn element, Dictionary<Transform, Drawn> frames)
    {
        for (Transform? t = element.Graphic.Transform.Parent; t is not null; t = t.Parent)
            if (frames.TryGetValue(t, out Drawn? frame)) return frame;
        return null;
    }

    private static void CheckInFrame(Drawn element, Drawn frame, List<LayoutFinding> findings)
    {
        if (Holds(frame.Box, element.Clipped)) return;
        findings.Add(element.Finding(LayoutFault.OutsideFrame, $"{element.What} at {Placed(element.Clipped)} is drawn out of its frame {frame.Path} at {Placed(frame.Box)}"));
    }

    // An image over part of a text hides some of it, under part of it crosses it; one that holds the whole line is its
    // backing. A picture (an icon's art) backs no text: a text on it is unread unless an opaque plate drawn between them holds it.
    private static void CheckImagesOver(List<Drawn> drawn, int index, List<LayoutFinding> findings)
    {
        Drawn text = drawn[index];
        for (int j = 0; j < drawn.Count; j++)
        {
            Drawn image = drawn[j];
            if (image.Label is not null || image.Overlay && !image.Badge || image.Hidden || image.IsVeil || !image.Seen || image.Screen != text.Screen) continue;
            if (text.IsPartOf(image) || image.IsPartOf(text) || text.Turned || image.Turned) continue;
            // a later opaque image over part of the text is reported as covering it
            if (j > index && image.Opaque) continue;
            bool picture = (image.Graphic.Mark & LayoutMark.Picture) != 0;
            RectF crossed = text.Lines.FirstOrDefault(line => Intersect(line, image.Visible) && (picture || !Holds(image.Visible, line)) && !OnPlate(drawn, j, index, line));
            if (crossed.Width <= 0) continue;
            findings.Add(text.Finding(LayoutFault.ImageOverText, $"{text.What} at {Placed(crossed)} lies across the {(picture ? "picture" : "image")} {image.Path} at {Placed(image.Visible)}"));
            return;
        }
    }

    private static bool OnPlate(List<Drawn> drawn, int under, int text, RectF line)
    {
        for (int k = under + 1; k < text; k++)
            if (drawn[k].Label is null && drawn[k].Opaque && Holds(drawn[k].Visible, line)) return true;
        return false;
    }

    private static string Placed(RectF r) => $"({r.X:0}, {r.Y:0}, {r.Width:0} x {r.Height:0})";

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

    // an image drawn after a list over part of it (a counter's box over the first row) hides the rows scrolled under it
    private static void CheckOverList(List<Drawn> drawn, ShownList list, List<LayoutFinding> findings)
    {
        foreach (Drawn image in drawn)
        {
            if (image.Order <= list.Order || image.Label is not null || image.Overlay || image.Hidden || image.IsVeil || !image.Seen) continue;
            if (image.Screen != list.Screen || image.Graphic.Transform.IsChildOf(list.Node) || image.Graphic.Transform == list.Node) continue;
            if (!Intersect(image.Visible, list.Area) || Holds(image.Visible, list.Area)) continue;
            findings.Add(image.Finding(LayoutFault.OverList, $"{image.What} at {Placed(image.Visible)} lies over part of the list {list.Path} at {Placed(list.Area)}"));
        }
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
        if (label.Layout is { } layout)
        {
            float size = layout.Settings.Size * element.Scale;
            if (!element.Overlay && layout.Text.Length > 0 && size < SmallestReadable - 0.5f)
                findings.Add(element.Finding(LayoutFault.TooSmall, $"{shown} is drawn at {size:0.#} px, under the smallest readable size of {SmallestReadable:0} px"));
            if (layout.Truncated) findings.Add(element.Finding(LayoutFault.Cut, $"{shown} is cut: {layout.ContentHeight:0} px of lines in a box of {box.Height:0} px"));
            // a player's own text (a literal label) may hold a word wider than any line; it can only break, as a typesetter would
            bool emergency = label.Literal && layout.BrokeWord;
            if (!emergency && ForbiddenBreak(layout, shown) is { } broken) findings.Add(element.Finding(broken.Kind, broken.Fault));
            foreach ((LayoutFault kind, string fault) in ShownTextRules.Faults(layout.Text)) findings.Add(element.Finding(kind, fault));
        }
    }

    /// <summary>
    /// The first place the wrap broke a line where the line-breaking rules allow none (inside a word, before "ー" or a
    /// closing mark, after an opening one), with its fault and kind; null when every break is allowed.
    /// </summary>
    private static (LayoutFault Kind, string Fault)? ForbiddenBreak(TextLayout layout, string shown)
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
            if (next.GlyphCount == 0) continue;
            int first = next.FirstGlyph, last = line.FirstGlyph + line.GlyphCount - 1;
            while (last >= line.FirstGlyph && LineBreakRules.IsBreakingSpace(layout.Glyphs[last].Codepoint)) last--;
            if (last < line.FirstGlyph || at[first] >= text.Length || at[first] <= at[last]) continue;
            int afterLast = at[last] + (char.IsSurrogatePair(text, at[last]) ? 2 : 1);
            ReadOnlySpan<char> between = text.AsSpan(afterLast, at[first] - afterLast);
            if (between.ContainsAny('\n', '\r')) continue;
            int before = layout.Glyphs[last].Codepoint, after = layout.Glyphs[first].Codepoint;
            if (LineBreakRules.MayBreak(before, !between.IsEmpty, after)) continue;
            string broken = $"\"{Around(text, at[last], before: true)}|{Around(text, at[first], before: false)}\"";
            if (!LineBreakRules.HasBreakOpportunity(text))
                return (LayoutFault.BrokenWord, $"{shown} is one word, broken in two: {broken}");
            return IsWordCharacter(before) && IsWordCharacter(after)
                ? (LayoutFault.BrokenWord, $"{shown} breaks a word across lines: {broken}")
                : (LayoutFault.ForbiddenBreak, $"{shown} breaks a line where no break may stand: {broken}");
        }
        return null;
    }

    private static bool IsWordCharacter(int codepoint) => Rune.IsLetter(new Rune(codepoint)) || Rune.IsDigit(new Rune(codepoint));

    // a few characters of the shown text on one side of a break
    private static string Around(string text, int index, bool before)
    {
        const int reach = 4;
        if (before)
        {
            int end = index + (char.IsSurrogatePair(text, index) ? 2 : 1);
            int start = Math.Max(0, end - reach);
            return text[start..end];
        }
        return text[index..Math.Min(text.Length, index + reach)];
    }

    private static void CheckCovered(List<Drawn> drawn, int index, List<LayoutFinding> findings)
    {
        Drawn element = drawn[index];
        for (int j = index + 1; j < drawn.Count; j++)
        {
            Drawn cover = drawn[j];
            if (cover.Label is not null || !cover.Opaque || cover.Overlay && !(cover.Badge && element.Label is not null) || cover.IsPartOf(element)) continue;
            // wholly under it is hidden on purpose (a menu over the hunt's buttons); part under it is a fault
            if (!element.Touches(cover.Visible) || Holds(cover.Visible, element.Visible)) continue;
            findings.Add(element.Finding(LayoutFault.Covered, $"{element.What} at {Placed(element.Visible)} is covered by {cover.Where} at {Placed(cover.Visible)}"));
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
        private Drawn(Graphic graphic, RectF box, string screen, string path, int order, int firstCommand, int commandCount)
        {
            Order = order;
            FirstCommand = firstCommand;
            CommandCount = commandCount;
            Graphic = graphic;
            Box = box;
            Screen = screen;
            Path = path;
        }

        /// <summary>Its place in the drawing order.</summary>
        public int Order { get; }

        /// <summary>Where its commands are in the frame's draw list.</summary>
        public int FirstCommand { get; }
        public int CommandCount { get; }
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

        /// <summary>The strongest alpha of its quads.</summary>
        public byte Alpha { get; private set; }
        /// <summary>How much larger than laid out it is drawn on the screen (its transforms' vertical scale).</summary>
        public float Scale { get; private set; } = 1;

        /// <summary>Drawn strongly enough to be seen over or under a text (a faint tint is not).</summary>
        public bool Seen { get; private set; }
        public bool IsVeil { get; private set; }

        /// <summary>The field of an input, the place the player types in.</summary>
        public bool IsField => Label is null && Graphic.GetComponent<InputField>() is { } input && ReferenceEquals(input.TargetGraphic, Graphic);

        /// <summary>Turned off the axes (a wheel's slot): its box is only the bounds of what it draws, too coarse to cross with others.</summary>
        public bool Turned => MathF.Abs(MathF.IEEERemainder(Graphic.Transform.RotationZ, 90)) > 0.5f;

        /// <summary>Wholly under an opaque image drawn after it.</summary>
        public bool Hidden { get; set; }
        /// <summary>Marked as drawn over others, itself or as part of a marked graphic (a toast's text, a badge's number).</summary>
        public bool Overlay { get; private set; }

        /// <summary>A badge: it may lie over its button but not across a text.</summary>
        public bool Badge => (Graphic.Mark & LayoutMark.Badge) != 0;

        /// <summary>A text, or the graphic a button shows its state on: meant to be read or pressed.</summary>
        public bool Readable => !Overlay && (Label is not null || Graphic.GetComponent<Selectable>() is { } s && ReferenceEquals(s.TargetGraphic, Graphic) && s.IsInteractable());

        public string What => Label is { } label ? "the text " + Quoted(label.Text)
            : Graphic.GetComponent<Selectable>() is { } s && ReferenceEquals(s.TargetGraphic, Graphic) ? "the button" : "the image";

        public string Where => $"{Path} ({Screen})";

        public LayoutFinding Finding(LayoutFault kind, string fault) => new(Screen, Path, kind, fault);

        public bool IsPartOf(Drawn other) => Graphic.Transform.IsChildOf(other.Graphic.Transform) || ReferenceEquals(Graphic, other.Graphic);

        public bool Touches(RectF area) => Lines.Any(line => Intersect(line, area));

        public static Drawn? Of(DrawnGraphic g, ReadOnlySpan<DrawCommand> commands, int order)
        {
            (string screen, string path) = PathOf(g.Graphic.Transform);
            var element = new Drawn(g.Graphic, g.Box, screen, path, order, g.FirstCommand, g.CommandCount);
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
            element.Scale = Vector2.TransformNormal(Vector2.UnitY, g.ToScreen).Length();
            element.Overlay = MarkedOverlay(g.Graphic.Transform);
            element.Ink = label is not null ? unclipped : g.Box;
            element.Alpha = alpha;
            element.Opaque = alpha >= CoverAlpha;
            element.Seen = alpha >= VeilAlpha;
            // a lock plate over a whole page is no veil: what it hides is hidden, and what shows through it is a fault
            element.IsVeil = alpha >= VeilAlpha && label is null && !element.Overlay && visible.Width >= Canvas.Width - 1 && visible.Height >= Canvas.Height - 1;
            if (label is null) element.Lines.Add(visible);
            else element.Lines.AddRange(lines.Where(line => line.Width > 0 && line.Height > 0));
            return element;
        }

        /// <summary>The colour at <paramref name="point"/> once this graphic's quads that hold it are blended over <paramref name="under"/>.</summary>
        public Vector3 PaintOver(Vector3 under, Vector2 point, ReadOnlySpan<DrawCommand> commands)
        {
            foreach (DrawCommand c in commands.Slice(FirstCommand, CommandCount))
            {
                if (c.Color.A == 0 || !c.Bounds.Contains(point.X, point.Y) || c.Clip is { } clip && !clip.Contains(point.X, point.Y)) continue;
                Vector4 texel = Texel(c, point);
                var tint = new Vector4(c.Color.R, c.Color.G, c.Color.B, c.Color.A) / 255f;
                Vector4 colour = tint * texel;
                under = Vector3.Lerp(under, new Vector3(colour.X, colour.Y, colour.Z), colour.W);
            }
            return under;
        }

        // the texture's colour under the point of an upright quad; white for a plain colour or a turned quad
        private static Vector4 Texel(DrawCommand c, Vector2 point)
        {
            if (c.Texture is not { } texture || c.P1.X == c.P0.X || c.P3.Y == c.P0.Y || c.P1.Y != c.P0.Y) return Vector4.One;
            float u = (point.X - c.P0.X) / (c.P1.X - c.P0.X), v = (point.Y - c.P0.Y) / (c.P3.Y - c.P0.Y);
            int x = Math.Clamp((int)(c.Source.X + u * c.Source.Width), 0, texture.Width - 1);
            int y = Math.Clamp((int)(c.Source.Y + v * c.Source.Height), 0, texture.Height - 1);
            byte[] pixels = texture.Pixels;
            int at = (y * texture.Width + x) * 4;
            return new Vector4(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) / 255f;
        }

        private static bool MarkedOverlay(Transform node)
        {
            for (Transform? t = node; t is not null; t = t.Parent)
                if (t is RectTransform { graphic: { } graphic } && (graphic.Mark & (LayoutMark.Overlay | LayoutMark.Badge)) != 0) return true;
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
