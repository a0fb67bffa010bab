/*
 * Runs the cartoon as a small state machine. Start fetches the sprites, hides the hint and the
 * marker and shows the first picture; after that Update moves things on, and whether the hint or
 * the marker is active decides if a tap counts. The four scene objects must be assigned before
 * Start runs. The end is told only by the finished flag: nothing here closes the canvas.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Input;
using Engine.Motion.Tweens;
using Engine.UI;
using Game.Frame;

namespace Game.Net.Boot;

/// <summary>
/// The intro cartoon: four pictures, one at a time. Every 3 s of game time a tap hint (or, on the last page, the
/// finish marker) shows; a tap while it shows turns the page, and a tap on the marker ends the cartoon.
/// </summary>
public sealed class CanvasPrologue : Behaviour
{
    public const string Atlas = "Prologue_Cartoon";
    public const string PagePrefix = "tembrisol_prologue_";
    public const int PageCount = 4;
    public const float HintIntervalSeconds = 3f;

    public Sprite?[] prologueSprites = new Sprite?[PageCount];
    public Image prologueImg = null!;
    public TextLabel touchText = null!;
    public GameObject finishImg = null!;
    public GameObject maskImg = null!;

    /// <summary>
    /// Pages shown so far, and so the index of the next sprite: 1 after Start, 4 while the last
    /// picture stands, when the marker replaces the hint.
    /// </summary>
    public int page;
    public bool finished;
    public float touchDelayInterval;

    [NonSerialized] private Tween? _tween;

    protected override void Start()
    {
        for (int i = 0; i < PageCount; i++)
            prologueSprites[i] = ResourceManager.Instance?.GetSpriteFromAtlas(Atlas, PagePrefix + (i + 1));
        page = 0;
        touchDelayInterval = 0;
        finished = false;
        touchText.GameObject.SetActive(false);
        _tween = touchText.FadeTo(0, 1f).SetEase(Ease.InFlash).SetLoops(-1, LoopType.Yoyo);
        finishImg.SetActive(false);
        updatePage();
        if (maskImg.GetComponent<Image>() is { } mask) mask.FadeTo(0, 4f);
    }

    protected override void Update()
    {
        if (finished) return;
        // A tap does not reset this timer: a hint shown at 3 s and tapped at 5 s is back at about
        // 6 s, one second after the page turned.
        touchDelayInterval += Time.DeltaTime;
        if (touchDelayInterval >= HintIntervalSeconds)
        {
            touchDelayInterval = 0;
            if (page < PageCount) touchText.GameObject.SetActive(true);
            else finishImg.SetActive(true);
        }

        bool waitingForTap = touchText.GameObject.ActiveSelf || finishImg.ActiveSelf;
        if (!waitingForTap || !FrameInput.PointerPressed) return;
        if (page < PageCount)
        {
            touchText.GameObject.SetActive(false);
            updatePage();
        }
        else
        {
            finished = true;
            finishImg.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        // The hint's fade loops without end, so it runs until it is killed here.
        if (_tween is { IsActive: true }) _tween.Kill(complete: false);
        _tween = null;
    }

    /// <summary>
    /// Needs page below PageCount, or the array access throws; Update checks that before it calls.
    /// </summary>
    public void updatePage()
    {
        prologueImg.OverrideSprite = prologueSprites[page];
        page++;
        finished = false;
    }
}
