using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Motion.Tweens;
using Engine.Routines;
using Game.Frame;

namespace Game.Net.Boot;

/// <summary>
/// The boot object of the start scene: sets invariant number and date rules, starts the tween runner, then
/// runs the preload once: it waits for every manager in a fixed order, loads the asset groups one after
/// another, the texts, the table versions and the client settings, asks for the toast pool, waits for the app's
/// <see cref="StartupWork"/> (the embedded server starting beside it), recovers an account the embedded server lost
/// with damaged data, and hands over to the login flow. Assets that can't be loaded (a damaged catalogue: the popup
/// names the file), missing client settings or unloadable tables end in a popup whose OK quits; these popups are
/// worded from the texts built into the program, since they may come before any text asset is read.
/// </summary>
public sealed class InitScene : Behaviour
{
    public const string PreTextFailArgument = "1";

    /// <summary>The running preload; set once, so the preload never starts twice.</summary>
    public Routine? procPreload;

    /// <summary>The storage permission was granted; nothing on the desktop asks for it.</summary>
    public bool onPermissionCheck = true;

    /// <summary>What the preload drives; tests put fakes in.</summary>
    public IBootSteps Steps { get; set; } = new LiveBootSteps();

    /// <summary>What the recovery of an account lost with the embedded server's damaged data reads and asks.</summary>
    public IAccountRecoverySteps AccountSteps { get; set; } = new LiveAccountRecoverySteps();

    protected override void Awake()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    protected override void Start()
    {
        World.Current?.GetService<TweenRunner>();
        procPreload ??= StartCoroutine(ProcPreload());
        Popup.SetCanvas();
    }

    /// <summary>The fatal popup: OK quits the app, and there is no Cancel. Its text may carry a file's path, so it is the larger size.</summary>
    public void showErrorPopup(string title, string desc) =>
        Popup.ShowOKCancel(Popup.ExpandedSize, title, desc, Engine.Text.HorizontalTextAlignment.Center,
            Engine.Hosting.Application.Quit, null, "TEXT_OK", "TEXT_CANCEL", false, error: true);

    private IEnumerator ProcPreload()
    {
        IBootSteps steps = Steps;
        foreach (string manager in BootOrder.Managers)
            yield return Until(() => steps.IsManagerReady(manager));
        StartupTimeline.Mark("managers ready");

        string finished = "init resourceManager";
        foreach (AssetGroup group in BootOrder.AssetGroups)
        {
            Log.Info(finished);
            // a damaged asset catalogue fails the first group
            if (!Attempt(steps, () => steps.LoadGroup(group), "the assets of " + group.Label + " could not be loaded"))
                yield break;
            yield return Until(() => steps.IsGroupDone(group));
            StartupTimeline.Mark("assets " + group.Label);
            finished = "load " + group.Label + " Assets";
        }

        Log.Info(finished);
        steps.PreTextLoad();
        yield return UntilTextsRead(steps, steps.IsPreTextLoaded);
        if (TextsDamaged(steps))
            yield break;
        StartupTimeline.Mark("first texts");

        if (!Attempt(steps, steps.LoadTables, "the game tables could not be loaded"))
            yield break;
        StartupTimeline.Mark("tables");

        if (!steps.HasClientData())
        {
            Log.Info("no client data");
            ShowLocalDataError(steps, PreTextFailArgument);
            yield break;
        }

        Log.Info("load predata Assets");
        if (!steps.IsTextLoaded())
        {
            steps.TextLoad();
            yield return UntilTextsRead(steps, steps.IsTextLoaded);
        }
        if (!steps.IsTextScenarioLoaded())
        {
            steps.TextScenarioLoad();
            yield return UntilTextsRead(steps, steps.IsTextScenarioLoaded);
        }
        if (TextsDamaged(steps))
            yield break;
        StartupTimeline.Mark("texts");

        Log.Info("load Text Assets");
        Log.Info("load GameData Assets");
        steps.CreateNotifyPool();
        yield return Until(StartupWork.IsDone);
        foreach (StartupNotice notice in StartupNotices.TakeAll())
            steps.ShowNotice(steps.Text(notice.TitleAlias), steps.TextValue(notice.TextAlias, notice.Value));
        if (ServerDataRecovery.Take() is { } damaged)
            yield return LostAccountRecovery.Run(damaged, AccountSteps, steps);
        steps.CheckLanguageSelection();
        StartupTimeline.Finish("preload done, the login flow starts");
    }

    /// <summary>Waits until <paramref name="done"/> holds; a condition that already holds costs no frame.</summary>
    private static IEnumerator Until(Func<bool> done)
    {
        if (!done()) yield return new WaitUntil(done);
    }

    /// <summary>Waits until a text asset is read or one could not be read.</summary>
    private static IEnumerator UntilTextsRead(IBootSteps steps, Func<bool> read) => Until(() => read() || steps.DamagedTextFile() is not null);

    /// <summary>When a text asset could not be read, shows the fatal popup naming its file.</summary>
    private bool TextsDamaged(IBootSteps steps)
    {
        if (steps.DamagedTextFile() is not { } damaged) return false;
        ShowDamagedFile(steps, damaged);
        return true;
    }

    private void ShowDamagedFile(IBootSteps steps, string file) =>
        steps.ShowErrorPopup(this, steps.Text("UI_TEXT_GAME_FILE_DAMAGED_TITLE"), steps.TextValue("UI_TEXT_GAME_FILE_DAMAGED_DESC", file));

    /// <summary>Runs one preload step; when it throws, logs it and shows the fatal popup with its message.</summary>
    private bool Attempt(IBootSteps steps, Action step, string failure)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(failure, e);
            if (e is Engine.Assets.CatalogFormatException { FilePath: { } damaged })
                ShowDamagedFile(steps, damaged);
            else
                ShowLocalDataError(steps, e.Message);
            return false;
        }
    }

    private void ShowLocalDataError(IBootSteps steps, string argument) =>
        steps.ShowErrorPopup(this, steps.Text("UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE"),
            steps.TextValue("UI_TEXT_LOCAL_DATA_SAVE_ERROR_DESC", argument));
}
