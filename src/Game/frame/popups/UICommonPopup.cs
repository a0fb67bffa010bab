using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The common OK/Cancel popup: hiding it destroys it, and its back handler goes with it. The back key answers only
/// the question opened last: it runs the answer the popup gives it and closes the question, so no press is spent on
/// a question already answered and no question is left behind its result.
/// </summary>
public sealed class UICommonPopup : PopupBase
{
    // open questions, oldest first; a press answers only the last one
    private static readonly List<UICommonPopup> open = new();
    private static int answeredFrame = -1;

    static UICommonPopup() => StaticState.RegisterReset(static () =>
    {
        open.Clear();
        answeredFrame = -1;
    });

    private Func<bool>? backHandler;

    /// <summary>The popup tells of a failure (see <see cref="Popup.ShowOKCancel"/>).</summary>
    public bool IsError { get; internal set; }

    /// <summary>True while a question is open, and in the frame whose back press answered one: the screens under it leave that press alone.</summary>
    public static bool HoldsBackKey => open.Count > 0 || answeredFrame == Time.FrameCount;

    /// <summary>
    /// Makes the back key answer this question with <paramref name="backAnswer"/> (none: it only closes) for as long
    /// as it is open.
    /// </summary>
    internal void BindBackAnswer(Action? backAnswer)
    {
        open.Add(this);
        backHandler = () => AnswerBack(backAnswer);
        AndroidBackButton.Instance?.AddBackButtonHandler(backHandler);
    }

    private bool AnswerBack(Action? backAnswer)
    {
        if (answeredFrame == Time.FrameCount || open.Count == 0 || !ReferenceEquals(open[^1], this)) return false;
        answeredFrame = Time.FrameCount;
        backAnswer?.Invoke();
        Hide(false);
        return true;
    }

    public override void Hide(bool force)
    {
        open.Remove(this);
        if (!force) PopupManager.Instance?.DelPopup(this);
        EngineObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        open.Remove(this);
        if (backHandler is not null) AndroidBackButton.Instance?.RemoveBackButtonHandler(backHandler);
    }
}
