using System.Collections;
using Engine.Core;
using Engine.Motion.Tweens;
using Engine.Routines;
using Engine.UI;
using Game.Frame;

namespace Game.Battle;

/// <summary>
/// Streaks speed lines across "Canvas Nearest" while <see cref="Scrolling"/> is on: every 0.25 s one or two
/// lines, each after its own short delay, start at the right and race 1,200 units to the left, where they stay
/// until <see cref="HideEffect"/> clears them.
/// </summary>
public sealed class MovingLineEffect : Behaviour
{
    public const float CREATION_TIME = 0.25f;
    public const string LineTemplate = "WorldEffect/SpeedLine";
    public const string CanvasName = "Canvas Nearest";

    [NonSerialized] private Canvas? effectParent;
    [NonSerialized] private float creationInterval;
    [NonSerialized] private bool scrolling;
    [NonSerialized] private readonly List<GameObject> effectList = [];

    public bool Scrolling
    {
        get => scrolling;
        set => scrolling = value;
    }

    /// <summary>The lines made since the last <see cref="HideEffect"/>.</summary>
    public IReadOnlyList<GameObject> Lines => effectList;

    protected override void Start()
    {
        effectParent = GameObject.Find(CanvasName)?.GetComponent<Canvas>();
        effectList.Clear();
        creationInterval = 0;
        scrolling = false;
    }

    protected override void Update()
    {
        if (!scrolling)
            return;
        creationInterval -= Time.DeltaTime;
        if (creationInterval > 0)
            return;
        creationInterval += CREATION_TIME;
        int count = GameRandom.Range(1, 3);
        for (int i = 0; i < count; i++)
            RunCoroutine(createLine(GameRandom.Range(0f, CREATION_TIME)));
    }

    /// <summary>Stops new lines, makes every line transparent at once and removes them 0.1 s later.</summary>
    public void HideEffect()
    {
        scrolling = false;
        foreach (GameObject line in effectList)
        {
            if (!line)
                continue;
            if (line.GetComponent<Image>() is { } image)
                image.Color = image.Color.WithAlpha(0);
            Destroy(line, 0.1f);
        }
        effectList.Clear();
    }

    private IEnumerator createLine(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (effectParent is null || !effectParent)
            yield break;
        GameObject line = Templates.Instantiate(LineTemplate, effectParent.Transform);
        RectTransform rect = UiRects.Of(line);
        rect.AnchoredPosition = new System.Numerics.Vector2(400, GameRandom.Range(150, 550));
        rect.SizeDelta = new System.Numerics.Vector2(GameRandom.Range(400, 600), GameRandom.Range(4, 8));
        rect.AnchoredMoveX(rect.AnchoredPosition.X - 1200, 0.45f).SetEase(Ease.Linear);
        effectList.Add(line);
    }
}
