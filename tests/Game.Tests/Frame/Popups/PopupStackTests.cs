/*
 * Checks how open popups stack up and who answers the back key. Popups enter the manager's list
 * when they are shown, and closing works from the top of that list. A press goes to the registered
 * back handlers, and the exit action runs only if none of them reports it as handled. Tests build
 * a world with the frame managers, open popups, send key presses or clicks through the host, and
 * run a frame before checking what closed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.Text;
using Engine.UI;
using Game.Frame;

namespace Game.Tests.Frame;

[Collection(FrameManagersCollection.Name)]
public sealed class PopupStackTests
{
    /// <summary>
    /// It needs no code of its own: adding the component to an active object is enough for the base
    /// class to list it.
    /// </summary>
    private sealed class TestPopup : PopupBase { }

    private static TestPopup Show(string name)
    {
        var popup = new GameObject(name).AddComponent<TestPopup>();
        return popup;
    }

    [Fact]
    public void BackKeyClosesTheTopPopupAndHidingTakesTheHiddenPopupsOwnEntry()
    {
        using var world = new FrameManagersWorld();
        PopupManager stack = PopupManager.Instance!;
        TestPopup lower = Show("lower"), upper = Show("upper");
        Assert.Equal(2, stack.GetPopupCount());

        // The lower popup is hidden while another lies above it, so its own entry must be removed
        // and not simply the top one.
        lower.Hide(false);
        Assert.Equal(1, stack.GetPopupCount());
        Assert.False(lower.GameObject.ActiveSelf);

        stack.ClosePopup();
        Assert.Equal(0, stack.GetPopupCount());
        Assert.False(upper.GameObject.ActiveSelf);

        // Shown again while still listed: it moves to the top instead of being listed twice.
        upper.GameObject.SetActive(true);
        lower.GameObject.SetActive(true);
        upper.GameObject.SetActive(false);
        upper.GameObject.SetActive(true);
        Assert.Equal(2, stack.GetPopupCount());
        stack.ClosePopup();
        Assert.False(upper.GameObject.ActiveSelf);
        Assert.True(lower.GameObject.ActiveSelf);

        // The popup is destroyed while still listed. ClosePopup has to cope with the dead entry
        // and leave the list empty.
        EngineObject.Destroy(lower.GameObject);
        world.Host.RunFrames(1);
        stack.ClosePopup();
        Assert.Equal(0, stack.GetPopupCount());
    }

    [Fact]
    public void EveryBackHandlerRunsAndTheExitActionOnlyWhenNoneHandledThePress()
    {
        using var world = new FrameManagersWorld();
        var calls = new List<string>();
        int exits = 0;
        world.Back.AddExitButtonHandler(() => exits++);
        world.Back.AddBackPopupHandler("a", () => { calls.Add("a"); return true; });
        // The key is already taken, so this handler is not added and "a again" does not appear in
        // the calls.
        world.Back.AddBackPopupHandler("a", () => { calls.Add("a again"); return false; });
        world.Back.AddBackButtonHandler(() => { calls.Add("plain"); return false; });

        world.Host.Key(Key.Back);
        // The first handler returns true, yet the plain one still runs. A handled press only holds
        // back the exit action.
        Assert.Equal(["a", "plain"], calls);
        Assert.Equal(0, exits);

        world.Back.RemoveBackPopupHandler("missing", () => true);
        // Removal goes by key, as the delegate passed here is a different one. Afterwards only the
        // plain handler is left, and it returns false, so the next press reaches the exit action.
        world.Back.RemoveBackPopupHandler("a", () => true);
        world.Host.Key(Key.Back);
        Assert.Equal(1, exits);
    }

    [Fact]
    public void CommonPopupWithOnlyOkIsCentredAndTheBackKeyConfirmsAndClosesIt()
    {
        using var world = new FrameManagersWorld();
        int oks = 0, exits = 0;
        world.Back.AddExitButtonHandler(() => exits++);
        GameObject popup = Popup.ShowOKCancel(Popup.DefaultSize, "Title", "Content", HorizontalTextAlignment.Center, () => oks++, null)!;
        world.Host.RunFrames(1);

        Assert.Equal(1, PopupManager.Instance!.GetPopupCount());
        // Without a cancel action the Cancel button is hidden and OK moves to x = 0. With both
        // buttons OK stands at x = 110.
        Assert.False(popup.Transform.Find("BG/Cancel")!.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0, 72), ((RectTransform)popup.Transform.Find("BG/OK")!).AnchoredPosition);
        Assert.Equal("Content", popup.Transform.Find("BG/Content")!.GameObject.GetComponent<TextLabel>()!.Text);

        world.Host.Key(Key.Back);
        world.Host.RunFrames(1);
        Assert.Equal((1, 0), (oks, exits));
        // An engine object converts to false once it is destroyed, so this shows that the popup is
        // gone, not merely inactive.
        Assert.False(popup);
        Assert.Equal(0, PopupManager.Instance.GetPopupCount());
    }

    [Fact]
    public void OneBackPressAnswersOnlyTheQuestionOpenedLast()
    {
        using var world = new FrameManagersWorld();
        var answers = new List<string>();
        GameObject lower = Popup.ShowOKCancel(Popup.DefaultSize, "Lower", "C", HorizontalTextAlignment.Center, () => answers.Add("lower ok"), () => answers.Add("lower cancel"))!;
        // With defaultCancelAction the back key dismisses the popup instead of confirming it, so
        // "upper ok" is not recorded even though OK is its only action.
        GameObject upper = Popup.ShowOKCancel(Popup.DefaultSize, "Upper", "C", HorizontalTextAlignment.Center, () => answers.Add("upper ok"), null, defaultCancelAction: true)!;
        world.Host.RunFrames(1);

        world.Host.Key(Key.Back);
        world.Host.RunFrames(1);
        Assert.Empty(answers);
        Assert.False(upper);
        // The lower question must survive the first press, which shows that one press is not
        // passed down the stack.
        Assert.True(lower);

        world.Host.Key(Key.Back);
        world.Host.RunFrames(1);
        Assert.Equal(["lower cancel"], answers);
        Assert.False(lower);
        Assert.Equal(0, PopupManager.Instance!.GetPopupCount());
    }

    [Fact]
    public void CommonPopupClosedWithCancelRunsItsActionOnceAndLeavesNoBackHandler()
    {
        using var world = new FrameManagersWorld();
        int oks = 0, cancels = 0;
        GameObject popup = Popup.ShowOKCancel(Popup.DefaultSize, "T", "C", HorizontalTextAlignment.Left, () => oks++, () => cancels++)!;
        world.Host.RunFrames(1);
        Assert.Equal(new Vector2(110, 72), ((RectTransform)popup.Transform.Find("BG/OK")!).AnchoredPosition);

        world.Host.ClickAt((RectTransform)popup.Transform.Find("BG/Cancel")!);
        world.Host.RunFrames(1);
        Assert.False(popup);
        Assert.Equal(0, PopupManager.Instance!.GetPopupCount());

        // A handler left behind by the closed popup would raise one of the counts here.
        world.Host.Key(Key.Back);
        Assert.Equal((0, 1), (oks, cancels));
    }

    [Fact]
    public void CommonPopupWithoutActionsClosesOnTheBackKeyAndTheExitActionStaysIdle()
    {
        using var world = new FrameManagersWorld();
        int exits = 0;
        world.Back.AddExitButtonHandler(() => exits++);
        GameObject popup = Popup.ShowOKCancel(Popup.DefaultSize, "T", "C", HorizontalTextAlignment.Center, null, null)!;
        // The popup has no action to run but still counts as handling the press, so the exit
        // action gets its turn only on the next one.
        world.Host.Key(Key.Back);
        world.Host.RunFrames(1);
        Assert.Equal(0, exits);
        Assert.False(popup);

        world.Host.Key(Key.Back);
        Assert.Equal(1, exits);
    }

    [Fact]
    public void OnlyTheErrorPopupsStillOpenAreListedByTitle()
    {
        using var world = new FrameManagersWorld();
        // Each popup rules out one mistake: the question is open but no error, and the closed
        // failure is an error but no longer open. Only the middle one meets both conditions.
        Popup.ShowOKCancel(Popup.DefaultSize, "A question", "C", HorizontalTextAlignment.Center, () => { }, () => { });
        Popup.ShowOKCancel(Popup.DefaultSize, "Open failure", "C", HorizontalTextAlignment.Center, null, null, error: true);
        GameObject closed = Popup.ShowOKCancel(Popup.DefaultSize, "Closed failure", "C", HorizontalTextAlignment.Center, null, null, error: true)!;
        world.Host.RunFrames(1);

        world.Host.ClickAt((RectTransform)closed.Transform.Find("BG/OK")!);
        world.Host.RunFrames(1);

        Assert.Equal(["Open failure"], Popup.OpenErrorPopups());
    }
}
