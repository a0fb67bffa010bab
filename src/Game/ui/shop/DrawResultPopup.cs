using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Shop;

/// <summary>
/// What the three draw result popups share: the rows of a paid draw revealed one by one (all at once in an automatic
/// run), the draw-again button priced with the row the next draw is charged with, and the automatic redraw with its
/// counter. A redraw that finds the diamonds short, or that the model answers with nothing, ends an automatic run.
/// Hiding stops a running reveal and a pending redraw, so nothing more is drawn or paid.
/// <para>A member says which shop row the next draw uses, how it draws, how a result becomes a row and how the
/// row goes away, and its pause between automatic draws.</para>
/// </summary>
public abstract class DrawResultPopup<TResult> : PopupScreen
{
    public const string AutoDrawAlias = "TEXT_AUTO_DRAW";
    public const string AutoDrawCountAlias = "TEXT_AUTO_DRAW_COUNT";
    public const string RemainedDiamondAlias = "TEXT_REMAINED_DIAMOND";
    public const string NotEnoughDiamondAlias = "TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND";
    public const string TitleAlias = "TEXT_DRAW_RESULT";
    public const string DrawAgainAlias = "TEXT_DRAW_AGAIN";
    public const string CloseAlias = "TEXT_CLOSE";
    public const string SummonSound = "SOUND_SFX_SUMMON";
    /// <summary>The pause between two rows of a manual reveal.</summary>
    public const float RevealInterval = 0.01f;

    [NonSerialized] protected Button? btnDraw;
    [NonSerialized] protected Button? btnExit;
    [NonSerialized] protected Toggle? toggleAutoDraw;
    [NonSerialized] protected TextLabel? textAutoDrawCount;
    [NonSerialized] protected GameObject? itemList;
    [NonSerialized] protected TextLabel? remainedDiamond;
    [NonSerialized] private TextLabel? drawCost;
    [NonSerialized] private readonly List<GameObject> shownRows = new();
    [NonSerialized] private List<TResult> results = new();
    [NonSerialized] private int autoDrawCount;
    [NonSerialized] private readonly ChangeCounter prevDiamond = new();

    /// <summary>The results being shown, as the model returned them.</summary>
    public IReadOnlyList<TResult> Results => results;

    /// <summary>The result rows on screen, in reveal order.</summary>
    public IReadOnlyList<GameObject> ShownRows => shownRows;

    /// <summary>Completed counted automatic draws.</summary>
    public int AutoDrawCount => autoDrawCount;

    /// <summary>The pause after a reveal before the next automatic draw.</summary>
    protected abstract float AutoDrawDelay { get; }

    /// <summary>The shop row the next draw is priced and charged with.</summary>
    protected abstract ShopData? CurrentRow(CommonData tables);

    /// <summary>The model's draw on <see cref="CurrentRow"/>: it pays, rolls and counts; empty when refused.</summary>
    protected abstract List<TResult> DrawAgain(Player player);

    /// <summary>The row of one result under <see cref="itemList"/>; null when none can be made (the result is then skipped).</summary>
    protected abstract GameObject? CreateRow(TResult result, GameObject parent);

    /// <summary>Reads what the rows of this reveal need, once the wait before it is over.</summary>
    protected virtual void BeginReveal() { }

    /// <summary>Takes a row off the screen (back to its pool, or destroyed).</summary>
    protected abstract void RemoveRow(GameObject row);

    protected static CommonData? Tables => DataGame.Instance?.CommonData;

    protected override void Created()
    {
        btnDraw = ChildPath.Get<Button>(Transform, DrawResultLayout.DrawButton);
        drawCost = ChildPath.Get<TextLabel>(Transform, DrawResultLayout.DrawButton + "/Cost");
        btnExit = ChildPath.Get<Button>(Transform, DrawResultLayout.ExitButton);
        toggleAutoDraw = ChildPath.Get<Toggle>(Transform, DrawResultLayout.AutoDrawToggle);
        textAutoDrawCount = ChildPath.Get<TextLabel>(Transform, DrawResultLayout.AutoDrawCount);
        itemList = ChildPath.Object(Transform, DrawResultLayout.Items);
        remainedDiamond = ChildPath.Get<TextLabel>(Transform, DrawResultLayout.DiamondValue);
        btnDraw?.OnClick.AddListener(() =>
        {
            Draw(0);
            UiKit.PlaySound(SummonSound);
        });
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        toggleAutoDraw?.OnValueChanged.AddListener(AutoDraw);
        AutoDraw(false);
    }

    protected override void FirstFrame() => WriteCost();

    protected override void Shown() => prevDiamond.Reset();

    protected override void RefreshTexts()
    {
        if (ChildPath.Get<TextLabel>(Transform, DrawResultLayout.Title) is { } title) title.Text = UiKit.Text(TitleAlias);
        if (btnDraw is not null && UiKit.ChildText(btnDraw) is { } again) again.Text = UiKit.Text(DrawAgainAlias);
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } close) close.Text = UiKit.Text(CloseAlias);
        if (ChildPath.Get<TextLabel>(Transform, DrawResultLayout.AutoDrawText) is { } auto) auto.Text = UiKit.Text(AutoDrawAlias);
        if (ChildPath.Get<TextLabel>(Transform, DrawResultLayout.DiamondText) is { } diamonds) diamonds.Text = UiKit.Text(RemainedDiamondAlias);
        if (autoDrawCount > 0 && textAutoDrawCount is not null) textAutoDrawCount.Text = UiKit.TextValue(AutoDrawCountAlias, autoDrawCount);
    }

    protected override void Update()
    {
        if (Player.Instance?.propStorage?.UserProp is { } user) prevDiamond.Write(remainedDiamond, user.Diamond, static v => v.ToMoneyString());
    }

    /// <summary>Shows the popup with the results of a draw the caller made, the automatic draw off.</summary>
    protected void Open(List<TResult> drawn)
    {
        results = drawn;
        shownRows.Clear();
        if (toggleAutoDraw is not null) toggleAutoDraw.IsOn = false;
        WriteCost();
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        CreateItems(0);
    }

    /// <summary>
    /// Draws again on the current row and reveals after <paramref name="delayedTime"/> seconds; with the diamonds
    /// short it only shows the toast and makes the draw button usable again (an automatic run ends there).
    /// </summary>
    public void Draw(float delayedTime)
    {
        if (Tables is not { } tables || Player.Instance is not { } player || player.propStorage?.UserProp is null) return;
        ShopData? row = CurrentRow(tables);
        if (row is null || player.UserProperty.Diamond < row.PriceValue)
        {
            if (btnDraw is not null) btnDraw.Interactable = true;
            if (row is null) Engine.Diagnostics.Log.Warning($"{GameObject.Name}: no shop row to draw again on");
            else Popup.Notification(UiKit.Text(NotEnoughDiamondAlias), 0.5f);
            return;
        }
        results = DrawAgain(player);
        WriteCost();
        CreateItems(delayedTime);
    }

    /// <summary>Starts the reveal of the current results.</summary>
    public void CreateItems(float delayedTime) => StartCoroutine(reveal(delayedTime));

    private IEnumerator reveal(float delayedTime)
    {
        bool autoDraw = toggleAutoDraw?.IsOn == true;
        if (btnDraw is not null) btnDraw.Interactable = false;
        yield return new WaitForSeconds(delayedTime);

        if (btnExit is not null) btnExit.Interactable = false;
        DeleteChilds();
        BeginReveal();
        foreach (TResult result in results)
        {
            if (itemList is null || CreateRow(result, itemList) is not { } row) continue;
            shownRows.Add(row);
            if (!autoDraw) yield return new WaitForSeconds(RevealInterval);
        }

        // An empty draw was refused by the model (with its own notice): the automatic run stops rather than repeat it.
        if (toggleAutoDraw?.IsOn == true && results.Count > 0)
        {
            if (autoDraw) UpdateAutoDrawCount();
            Draw(AutoDrawDelay);
        }
        else if (btnDraw is not null)
        {
            btnDraw.Interactable = true;
        }
        if (btnExit is not null) btnExit.Interactable = true;
    }

    /// <summary>The toggle's listener: the counter starts again from zero and shows only while the toggle is on.</summary>
    public void AutoDraw(bool bOn)
    {
        autoDrawCount = 0;
        if (textAutoDrawCount is null) return;
        textAutoDrawCount.Text = string.Empty;
        if (textAutoDrawCount.GameObject.ActiveSelf != bOn) textAutoDrawCount.GameObject.SetActive(bOn);
    }

    public void UpdateAutoDrawCount()
    {
        autoDrawCount++;
        if (textAutoDrawCount is not null) textAutoDrawCount.Text = UiKit.TextValue(AutoDrawCountAlias, autoDrawCount);
    }

    /// <summary>Takes every result row off the screen.</summary>
    public void DeleteChilds()
    {
        foreach (GameObject row in shownRows) RemoveRow(row);
        shownRows.Clear();
    }

    /// <summary>Closes the popup: the reveal and any pending redraw stop, the rows go. The toggle keeps its state until the next opening.</summary>
    public override void Hide(bool force)
    {
        if (!force) PopSelf();
        StopAllCoroutines();
        DeleteChilds();
        results = new List<TResult>();
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    // The price shown is always that of the row the next draw is charged with.
    private void WriteCost()
    {
        if (drawCost is not null && Tables is { } tables) drawCost.Text = CurrentRow(tables) is { } row ? row.PriceValue.ToMoneyString() : "-";
    }
}
