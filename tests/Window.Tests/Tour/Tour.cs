using System.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using StbImageSharp;
using static Window.Tests.CanvasProbe;

namespace Window.Tests.Tour;

/// <summary>
/// What a player can do to the running app, and the tour's checks: press what is drawn (a text or an image, at its
/// place on the canvas), press the back key, type text, wait for what should be drawn, and visit a screen (open it,
/// check it opened, keep its picture, act on it, leave it with the back key and check it closed).
/// </summary>
public sealed class Tour(TourApp app, TourReport report, LogWatcher log)
{
    /// <summary>Long enough for a loaded machine drawing in software; a wait ends as soon as its condition holds.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public TourApp App => app;

    public TourReport Report => report;

    public LogWatcher Log => log;

    public DrawnFrame Frame => app.Latest;

    public DrawnFrame WaitUntil(Func<DrawnFrame, bool> condition, string what, TimeSpan? timeout = null) =>
        app.WaitFor(condition, timeout ?? Patience, what);

    public DrawnFrame WaitForText(string text, TimeSpan? timeout = null) => WaitUntil(f => f.Shows(text), $"\"{text}\" drawn", timeout);

    public DrawnFrame WaitForTextGone(string text, string what) => WaitUntil(f => !f.Shows(text), what);

    /// <summary>Presses the topmost text <paramref name="text"/> once it is drawn and holds still (not mid-motion).</summary>
    public void Press(string text) => PressItem(f => f.Text(text), $"the text \"{text}\"");

    /// <summary>Presses the topmost image of a sprite or object named <paramref name="name"/>.</summary>
    public void PressImage(string name) => PressItem(f => f.Image(name), $"the image \"{name}\"");

    /// <summary>Presses the box left of a label: a toggle whose text stands beside it.</summary>
    public void PressBoxOf(string text) => PressItem(f => f.ImageLeftOf(text), $"the box beside \"{text}\"");

    /// <summary>Presses whatever <paramref name="find"/> picks in the frame, once it holds still.</summary>
    public void PressItem(Func<DrawnFrame, DrawnItem?> find, string what)
    {
        DrawnItem? before = null;
        DrawnItem item = null!;
        WaitUntil(f =>
        {
            DrawnItem? now = find(f);
            bool still = now is not null && before is not null && now.Bounds == before.Bounds;
            before = now;
            if (still) item = now!;
            return still;
        }, what + " drawn to press");
        PressAt(item.CentreX, item.CentreY);
    }

    /// <summary>A pointer press and release at a canvas point, in two frames, as the window reads a click.</summary>
    public void PressAt(float x, float y)
    {
        app.Send(InputEvent.Move(x, y), InputEvent.Down(x, y));
        app.Send(InputEvent.Up(x, y));
    }

    /// <summary>The back key (Escape in the window), pressed and released.</summary>
    public void Back()
    {
        app.Send(InputEvent.Press(Key.Back));
        app.Send(InputEvent.Release(Key.Back));
    }

    /// <summary>Types the text into the focused field, as the window delivers typed characters.</summary>
    public void Type(string text) => app.Send(text.Select(InputEvent.Typed).ToArray());

    /// <summary>
    /// Opens a screen with <paramref name="open"/>, checks that its <paramref name="title"/> (or <paramref name="marker"/>,
    /// a text only the open screen draws) is drawn, keeps its picture, runs <paramref name="act"/> on it and leaves it
    /// with the back key, which must take the marker away.
    /// </summary>
    /// <remarks>A null <paramref name="open"/> is a screen that opens on its own.</remarks>
    public void Visit(string name, string title, Action? open, Action? act = null, string? marker = null)
    {
        marker ??= title;
        if (open is not null)
        {
            Assert.False(Frame.Shows(marker), $"{name}: \"{marker}\" is drawn before the screen opens; drawn: {Frame.Describe()}");
            open();
        }
        WaitUntil(f => f.Shows(title) && f.Shows(marker), $"the screen {name} opened (its title \"{title}\")");
        Shot(name, title);
        act?.Invoke();
        Back();
        WaitUntil(f => !f.Shows(marker), $"the back key closing {name} (\"{marker}\" gone)");
        log.AssertNoErrors($"the visit of {name}");
    }

    /// <summary>Keeps the next frame as "{n}-{name}.png" in the tour's folder and checks its title is drawn there: in the draw list and as glyph pixels.</summary>
    public DrawnFrame Shot(string name, string title)
    {
        string path = report.PicturePath(name);
        DrawnFrame frame = app.Screenshot(path);
        DrawnItem? drawn = frame.Text(title);
        Assert.True(drawn is not null, $"{name}: the title \"{title}\" is not drawn on {path}; drawn: {frame.Describe()}");
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        RectF box = drawn.Bounds;
        Color32 corner = Pixel(image, (int)box.X, (int)box.Y);
        int glyphs = CountPixels(image, box, p => Math.Abs(p.R - corner.R) + Math.Abs(p.G - corner.G) + Math.Abs(p.B - corner.B) > 90);
        Assert.True(glyphs > 20, $"{name}: only {glyphs} pixels of the title \"{title}\" stand out in {box} on {path}");
        report.Visited(name, title, path);
        return frame;
    }
}
