using Game.UI.Kit;

namespace Game.UI.Contents;

/// <summary>
/// A page of the contents menu: from its first frame on (its rows and texts exist by then) it redraws itself from
/// the records each time it is shown; before that it draws nothing.
/// </summary>
public abstract class ContentsPage : ScreenBase
{
    [NonSerialized] private bool started;

    /// <summary>True from the page's first frame.</summary>
    protected bool Started => started;

    protected override void FirstFrame()
    {
        started = true;
        updateItemList();
    }

    protected override void Shown()
    {
        if (started) updateItemList();
    }

    /// <summary>Redraws the page from the records.</summary>
    public abstract void updateItemList();
}
