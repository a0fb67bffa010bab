using Engine.Rendering;

namespace Window.Tests.Tour;

/// <summary>One thing a frame drew: a label's text (all its glyphs) or an image (its sprite's or its object's name), with its bounds on the canvas and its opacity.</summary>
public sealed record DrawnItem(string Label, RectF Bounds, bool IsText, int Order, byte Alpha)
{
    public bool Opaque => Alpha >= 128;

    /// <summary>Drawn at the same place with the same opacity: not moving, not fading.</summary>
    public bool HoldsAs(DrawnItem other) => Bounds == other.Bounds && Alpha == other.Alpha;

    public float CentreX => Bounds.X + Bounds.Width / 2;
    public float CentreY => Bounds.Y + Bounds.Height / 2;
}

/// <summary>What one shown frame drew, read from its draw list: the labels' texts and the images, in drawing order (later ones lie on top).</summary>
public sealed class DrawnFrame
{
    private static readonly RectF Canvas = new(0, 0, DrawList.LogicalWidth, DrawList.LogicalHeight);

    private DrawnFrame(long number, double gameSeconds, List<DrawnItem> items)
    {
        Number = number;
        GameSeconds = gameSeconds;
        Items = items;
    }

    public static DrawnFrame Empty { get; } = new(0, 0, []);

    /// <summary>The count of frames shown in this run, this one included.</summary>
    public long Number { get; }

    /// <summary>
    /// The time the game lived through up to this frame: each frame's time as far as the game follows it (at most its
    /// longest frame step), so a slow machine's frames count for what the game could do in them.
    /// </summary>
    public double GameSeconds { get; }

    public IReadOnlyList<DrawnItem> Items { get; }

    public IEnumerable<DrawnItem> Texts => Items.Where(item => item.IsText);

    /// <summary>Reads a draw list: the glyphs of one label, drawn one after another, make one text; invisible and off-canvas quads are left out.</summary>
    public static DrawnFrame Read(DrawList list, long number, double gameSeconds)
    {
        var items = new List<DrawnItem>();
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            DrawCommand command = commands[i];
            if (command.Label is not { } label || command.Color.A == 0) continue;
            bool text = command.Kind == DrawSourceKind.Glyph;
            RectF bounds = Visible(command);
            // the glyphs of one label come in a run
            while (text && i + 1 < commands.Length && commands[i + 1].Kind == DrawSourceKind.Glyph
                && ReferenceEquals(commands[i + 1].Label, label))
            {
                bounds = Union(bounds, Visible(commands[++i]));
            }
            if (bounds.Width > 0 && bounds.Height > 0) items.Add(new DrawnItem(label, bounds, text, items.Count, command.Color.A));
        }
        return new DrawnFrame(number, gameSeconds, items);
    }

    /// <summary>The topmost text that reads exactly <paramref name="text"/>, or null.</summary>
    public DrawnItem? Text(string text) => Items.LastOrDefault(item => item.IsText && item.Label == text);

    /// <summary>The topmost image named <paramref name="name"/> (its sprite's or its object's name), or null.</summary>
    public DrawnItem? Image(string name) => Items.LastOrDefault(item => !item.IsText && item.Label == name);

    /// <summary>The nearest image left of the text <paramref name="text"/> on its line (a toggle's box beside its label), or null.</summary>
    public DrawnItem? ImageLeftOf(string text)
    {
        if (Text(text) is not { } label) return null;
        return Items.Where(item => !item.IsText && item.Bounds.Right <= label.Bounds.X + 1
                && item.CentreY >= label.Bounds.Y && item.CentreY <= label.Bounds.Bottom)
            .OrderBy(item => label.Bounds.X - item.Bounds.Right).ThenByDescending(item => item.Order).FirstOrDefault();
    }

    /// <summary>The rightmost small image on the line of the text <paramref name="text"/> and right of it (a row's button), or null.</summary>
    public DrawnItem? LastImageOnLineOf(string text)
    {
        if (Text(text) is not { } label) return null;
        return Items.Where(item => !item.IsText && item.Opaque && item.Bounds.X >= label.Bounds.Right && item.Bounds.Width < 400
                && item.CentreY >= label.Bounds.Y - 40 && item.CentreY <= label.Bounds.Bottom + 40)
            .OrderByDescending(item => item.Bounds.Right).ThenByDescending(item => item.Order).FirstOrDefault();
    }

    /// <summary>The image drawn over the whole of <paramref name="item"/> later in the frame (a popup, a veil), or null when nothing covers it.</summary>
    public DrawnItem? Cover(DrawnItem item) =>
        Items.Skip(item.Order + 1).FirstOrDefault(other => !other.IsText && other.Opaque && Contains(other.Bounds, item.Bounds));

    /// <summary>
    /// The panel <paramref name="item"/> stands on: the smallest opaque image drawn before it that holds it, is several
    /// times its size (a menu's or a popup's frame, not the tab's own button) and lies under no larger one, or null.
    /// </summary>
    public DrawnItem? PanelOf(DrawnItem item) =>
        Items.Take(item.Order).Where(other => !other.IsText && other.Opaque && Contains(other.Bounds, item.Bounds)
                && other.Bounds.Width >= 2.5f * item.Bounds.Width && other.Bounds.Height >= 3 * item.Bounds.Height && !UnderALargerImage(other))
            .MinBy(other => other.Bounds.Width * other.Bounds.Height);

    // a larger opaque image drawn after it lies over it (a menu's panel over the frame beside the battle): the item stands on that one
    private bool UnderALargerImage(DrawnItem image) =>
        Items.Skip(image.Order + 1).Any(other => !other.IsText && other.Opaque
            && other.Bounds.Width * other.Bounds.Height > image.Bounds.Width * image.Bounds.Height && other.Bounds.Intersect(image.Bounds).Width > 0
            && other.Bounds.Intersect(image.Bounds).Height > 0);

    public bool Shows(string text) => Text(text) is not null;

    public bool ShowsAll(IEnumerable<string> texts) => texts.All(Shows);

    /// <summary>Every text drawn, sorted, for failure messages.</summary>
    public string Describe() => string.Join(" | ", Texts.Select(item => item.Label).Distinct().Order(StringComparer.Ordinal));

    private static bool Contains(RectF outer, RectF inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    private static RectF Visible(in DrawCommand command)
    {
        RectF bounds = command.Bounds.Intersect(Canvas);
        return command.Clip is { } clip ? bounds.Intersect(clip) : bounds;
    }

    private static RectF Union(RectF a, RectF b)
    {
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }
}
