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
    /// <summary>Of the game's own time (see <see cref="DrawnFrame.GameSeconds"/>), so a loaded machine gets as long as it needs; a wait ends as soon as its condition holds.</summary>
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

    /// <summary>Presses the button at the end of the row whose line holds <paramref name="text"/>.</summary>
    public void PressRowButtonOf(string text) => PressItem(f => f.LastImageOnLineOf(text), $"the button of the row \"{text}\"");

    /// <summary>Presses whatever <paramref name="find"/> picks in the frame, once it holds still.</summary>
    public void PressItem(Func<DrawnFrame, DrawnItem?> find, string what)
    {
        DrawnItem? before = null;
        DrawnItem item = null!;
        string? covered = null;
        try
        {
            WaitUntil(f =>
            {
                DrawnItem? now = find(f);
                bool still = now is not null && before is not null && now.HoldsAs(before);
                before = now;
                covered = now is not null && f.Cover(now) is { } cover ? cover.Label : null;
                if (still && covered is null) item = now!;
                return still && covered is null;
            }, what + " drawn to press");
        }
        catch (Xunit.Sdk.XunitException e) when (covered is not null)
        {
            Assert.Fail($"{what} is covered by \"{covered}\": {e.Message}");
        }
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
    /// Opens a screen with <paramref name="open"/>, checks that its <paramref name="title"/> (and <paramref name="marker"/>,
    /// a text only the open screen draws) is drawn, keeps its picture, runs <paramref name="act"/> on it and leaves it
    /// with the back key, which must take the marker away. A null <paramref name="open"/> is a screen that opened on its own.
    /// </summary>
    public void Visit(string name, string title, Action? open, Action? act = null, string? marker = null)
    {
        Opened(name, title, open, marker);
        act?.Invoke();
        Leave(name, marker ?? title);
    }

    /// <summary>Opens a screen and checks it opened, as <see cref="Visit"/> does, and keeps its picture; the caller leaves it.</summary>
    public void Opened(string name, string title, Action? open, string? marker = null)
    {
        app.Timer.Doing = "opening " + name;
        marker ??= title;
        if (open is not null)
        {
            Assert.False(Frame.Shows(marker), $"{name}: \"{marker}\" is drawn before the screen opens; drawn: {Frame.Describe()}");
            open();
        }
        WaitUntil(f => f.Shows(title) && f.Shows(marker), $"the screen {name} opened (its title \"{title}\", \"{marker}\")");
        Shot(name, title);
    }

    /// <summary>
    /// The back key, which must take <paramref name="marker"/> of the screen <paramref name="name"/> away; then no error
    /// may have been logged. The popup stack may still hold the entry of a popup that already went away (a reward
    /// shown and gone): the press that takes it closes nothing, so one more press is allowed, and reported.
    /// </summary>
    public void Leave(string name, string marker)
    {
        app.Timer.Doing = "leaving " + name;
        Back();
        try
        {
            WaitUntil(f => !f.Shows(marker), $"the back key closing {name}", StaleEntryWait);
        }
        catch (Xunit.Sdk.XunitException)
        {
            report.Note($"{name}: the first back key press closed nothing (the popup stack held a popup already gone); the second closed it");
            Back();
            WaitUntil(f => !f.Shows(marker), $"the back key closing {name} (\"{marker}\" gone)");
        }
        log.AssertNoErrors($"the visit of {name}");
    }

    private static readonly TimeSpan StaleEntryWait = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A page of an open screen: presses its tab (or what opens it), waits for <paramref name="marker"/>, a text only the
    /// page draws, and keeps its picture with the tab's label as its title.
    /// </summary>
    public void Page(string name, string tab, string marker, Action? act = null)
    {
        app.Timer.Doing = "opening " + name;
        Press(tab);
        WaitUntil(f => f.Shows(marker), $"the page {name} shown (\"{marker}\")");
        Shot(name, tab);
        act?.Invoke();
    }

    /// <summary>
    /// A page whose texts the tour does not know in advance: presses its tab and waits until the page drew texts that
    /// were not there before and hold for a few frames, then keeps its picture with the tab's label as its title. A tab
    /// the game answers with its lock message (a page the player has not reached) is noted with that message.
    /// </summary>
    public void PageByChange(string name, string tab)
    {
        (PageOutcome outcome, string? lockText) = PageIfDrawn(name, tab, Patience);
        if (outcome == PageOutcome.Locked) report.Note($"{name}: its tab \"{tab}\" is locked: \"{lockText}\"");
        else if (outcome == PageOutcome.Nothing) Assert.Fail($"the page {name} drew no texts of its own; drawn: {Frame.Describe()}");
    }

    /// <summary>
    /// A page of another part of the game that may not be built yet: as <see cref="PageByChange"/>, but a page that
    /// draws nothing of its own within a few seconds is noted, not failed. Answers whether it drew.
    /// </summary>
    public bool PageIfBuilt(string name, string tab)
    {
        int logged = log.Lines.Count;
        (PageOutcome outcome, string? lockText) = PageIfDrawn(name, tab, TimeSpan.FromSeconds(8), shoot: false);
        string? missing = log.Lines.Skip(logged).Select(line => line.Message).FirstOrDefault(IsNotBuiltYet);
        if (outcome == PageOutcome.Drawn && missing is null)
        {
            Shot(name, tab);
            return true;
        }
        report.Note($"{name}: its tab \"{tab}\" shows no page" + (missing is not null ? $" (\"{missing}\")" : lockText is not null ? $" (locked: \"{lockText}\")" : ""));
        return false;
    }

    private static bool IsNotBuiltYet(string line) =>
        line.Contains("not available yet", StringComparison.Ordinal) || line.Contains("has no page yet", StringComparison.Ordinal);

    private enum PageOutcome
    {
        Drawn,
        Locked,
        Nothing,
    }

    /// <summary>The start of the game's lock messages ("Opens at level 500", "Opens at the rank ...").</summary>
    private const string LockMessage = "Opens at";

    /// <summary>
    /// Presses the tab and waits until the page shows at least two texts of its own for a few frames: texts that were
    /// not drawn before the press, lie on the panel that holds the tab and are not under something else. What changes
    /// elsewhere (the hunt's damage numbers and level line beside the menu, a toast) is not the page. A lock message
    /// that stays while no page comes means the tab is locked.
    /// </summary>
    private (PageOutcome Outcome, string? LockText) PageIfDrawn(string name, string tab, TimeSpan wait, bool shoot = true)
    {
        app.Timer.Doing = "opening " + name;
        DrawnFrame pressed = Frame;
        var before = pressed.Texts.Select(t => t.Label).ToHashSet();
        Press(tab);
        int steady = 0, locked = 0;
        string? lockText = null;
        try
        {
            WaitUntil(f =>
            {
                var fresh = f.Texts.Where(t => !before.Contains(t.Label) && f.Cover(t) is null).ToList();
                RectF? panel = f.Text(tab) is { } drawnTab ? f.PanelOf(drawnTab)?.Bounds : null;
                int own = panel is { } area ? fresh.Where(t => Contains(area, t.Bounds)).Select(t => t.Label).Distinct().Count() : 0;
                steady = own >= 2 ? steady + 1 : 0;
                lockText = fresh.FirstOrDefault(t => t.Label.StartsWith(LockMessage, StringComparison.Ordinal))?.Label;
                locked = lockText is not null && own < 2 ? locked + 1 : 0;
                return steady >= 5 || locked >= 5;
            }, $"the page {name} drawing its own texts", wait);
        }
        catch (Xunit.Sdk.XunitException)
        {
            return (PageOutcome.Nothing, null);
        }
        if (steady < 5) return (PageOutcome.Locked, lockText);
        if (shoot) Shot(name, tab);
        return (PageOutcome.Drawn, null);
    }

    private static bool Contains(RectF outer, RectF inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    /// <summary>
    /// Presses the shortcut <paramref name="button"/> that opens the screen <paramref name="key"/> of another part of the
    /// game, whose texts the tour does not know in advance. When the game logs that the screen is not available yet, notes
    /// it and answers false. Else the screen must cover the button; its picture is kept with the first text it drew as its
    /// title, and the back key must uncover the button again.
    /// </summary>
    public bool VisitByButton(string key, string button)
    {
        string missing = $"screen \"{key}\" is not available yet";
        if (log.Contains(missing)) return NotBuilt(key);
        var before = Frame.Texts.Select(t => t.Label).ToHashSet();
        app.Timer.Doing = "opening " + key;
        Press(button);
        int steady = 0;
        DrawnFrame frame = WaitUntil(f =>
        {
            steady = Covered(f, button) ? steady + 1 : 0;
            return steady >= 5 || log.Contains(missing);
        }, $"the screen {key} covering its button \"{button}\" or reported missing");
        if (!Covered(frame, button)) return NotBuilt(key);
        DrawnItem? title = frame.Texts.FirstOrDefault(t => !before.Contains(t.Label) && frame.Cover(t) is null);
        Assert.True(title is not null, $"{key}: the screen draws no text of its own; drawn: {frame.Describe()}");
        Shot(key, title.Label);
        LeaveUncovering(key, button);
        return true;
    }

    /// <summary>The back key, which must close the screen <paramref name="name"/> that covers the text <paramref name="covered"/> (its button).</summary>
    public void LeaveUncovering(string name, string covered)
    {
        app.Timer.Doing = "leaving " + name;
        Back();
        WaitUntil(f => !Covered(f, covered), $"the back key closing {name} (\"{covered}\" uncovered)");
        log.AssertNoErrors($"the visit of {name}");
    }

    private static bool Covered(DrawnFrame frame, string text) => frame.Text(text) is { } item && frame.Cover(item) is not null;

    private bool NotBuilt(string key)
    {
        report.Note($"{key}: the game says it is not available yet");
        return false;
    }

    /// <summary>
    /// Back to the plain hunt: the back key until no popup or menu panel covers the boss button (at most a few presses);
    /// the quit question the back key asks on the plain hunt is answered "Cancel".
    /// </summary>
    public void BackToHunt()
    {
        for (int i = 0; i < 6 && !AtHunt(Frame); i++)
        {
            if (Frame.Shows(QuitTitle)) Press("Cancel");
            else Back();
            app.Frames(3, "the back key taking effect");
        }
        WaitUntil(AtHunt, "the plain hunt after the back key");
    }

    public const string QuitTitle = "Quit the game";

    public static bool AtHunt(DrawnFrame frame) =>
        frame.Text("Boss Challenge") is { } boss && frame.Cover(boss) is null && !frame.Shows(QuitTitle);

    /// <summary>
    /// Keeps the next frame as "{n}-{name}.png" in the tour's folder and checks its title is drawn there: in the draw list
    /// and as glyph pixels. A press's effect can glow over the title for a moment, so a title that does not stand out is
    /// looked at again after the effect has had time to pass. The layout check's findings on the kept frame go to the report.
    /// </summary>
    public DrawnFrame Shot(string name, string title)
    {
        const int looks = 4;
        string path = report.PicturePath(name);
        for (int look = 1; ; look++)
        {
            (DrawnFrame frame, IReadOnlyList<Engine.Testing.LayoutFinding> findings) = app.Screenshot(path);
            DrawnItem? drawn = frame.Text(title);
            Assert.True(drawn is not null, $"{name}: the title \"{title}\" is not drawn on {path}; drawn: {frame.Describe()}");
            ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            RectF box = drawn.Bounds;
            Color32 corner = Pixel(image, (int)box.X, (int)box.Y);
            int glyphs = CountPixels(image, box, p => Math.Abs(p.R - corner.R) + Math.Abs(p.G - corner.G) + Math.Abs(p.B - corner.B) > 90);
            if (glyphs > 20 || look == looks)
            {
                Assert.True(glyphs > 20, $"{name}: only {glyphs} pixels of the title \"{title}\" stand out in {box} on {path}");
                report.Layout(name, findings);
                report.Visited(name, title, path);
                return frame;
            }
            app.Frames(30, "an effect passing over the title");
        }
    }
}
