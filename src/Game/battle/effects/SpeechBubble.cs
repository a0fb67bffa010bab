using System.Numerics;
using Engine.Core;
using Engine.Motion.Tweens;
using Engine.UI;
using Game.Frame;

namespace Game.Battle;

/// <summary>
/// One speech bubble over a unit: it fades in, follows the first unit of its side for a second, fades out from
/// 1 s and is gone at 1.8 s. A content change, or a boss cleared, ends the following at once; a bubble without a unit to follow,
/// or whose unit is gone, is removed at once.
/// </summary>
public sealed class SpeechBubble : Behaviour
{
    public const float FollowSeconds = 1;
    public const float FadeSeconds = 0.5f;
    public const float ContentChangeCut = 1.2f;

    public TextLabel? speechText;

    [NonSerialized] private float duration;
    [NonSerialized] private BattleContentsType contentsType;
    [NonSerialized] private float targetWidth;
    [NonSerialized] private float targetHeight;
    [NonSerialized] private float widthScale;
    [NonSerialized] private float heightScale;
    [NonSerialized] private string targetTag = Battle.MonsterTag;
    [NonSerialized] private GameObject? targetObj;
    [NonSerialized] private Sequence? sequence;
    [NonSerialized] private CanvasGroup? group;

    /// <summary>Seconds the bubble still follows its unit.</summary>
    public float Duration => duration;

    public string TargetTag => targetTag;

    public BattleContentsType ContentsType => contentsType;

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        Battle.BattleChangedEvent += battleChanged;
        Battle.BattleVictoryEvent += battleWin;
    }

    protected override void Start() => group!.FadeTo(1, FadeSeconds).SetEase(Ease.Linear);

    /// <summary>Shows the text over the first unit that the content's bubbles follow, and times the bubble.</summary>
    public void SetData(BattleContentsType type, string text)
    {
        contentsType = type;
        if (speechText is not null)
            speechText.Text = text;
        (targetTag, widthScale, heightScale) = type switch
        {
            BattleContentsType.HUNTING_NORMAL => (Battle.CharacterTag, -0.3f, 3f),
            BattleContentsType.HUNTING_BOSS => (Battle.MonsterTag, -0.05f, 0.6f),
            BattleContentsType.PROMOTION or BattleContentsType.DUNGEON => (Battle.MonsterTag, -0.04f, 0.3f),
            _ => (Battle.MonsterTag, 1f, 1f),
        };
        duration = FollowSeconds;
        BattleUnit? target = Battle.Instance?.GetBattleUnit(targetTag, 0);
        if (target is null || !target)
        {
            Destroy(GameObject);
            return;
        }
        targetObj = target.GameObject;
        targetWidth = target.Box2DSize.X;
        targetHeight = target.Box2DSize.Y;
        sequence = Tweens.Sequence().Insert(FollowSeconds, group!.FadeTo(0, FadeSeconds).SetEase(Ease.Linear));
        Destroy(GameObject, FollowSeconds + 0.8f);
        follow();
    }

    protected override void Update()
    {
        if (duration <= 0)
            return;
        duration -= Time.DeltaTime;
        follow();
    }

    protected override void OnDisable()
    {
        if (World.Current is not null)
            sequence?.Kill();
        sequence = null;
    }

    protected override void OnDestroy()
    {
        Battle.BattleChangedEvent -= battleChanged;
        Battle.BattleVictoryEvent -= battleWin;
    }

    private void follow()
    {
        if (targetObj is null)
            return;
        if (!targetObj)
        {
            duration = 0;
            Destroy(GameObject);
            return;
        }
        Vector3 unit = targetObj.Transform.Position;
        var world = new Vector3(unit.X + targetWidth * widthScale, unit.Y + targetHeight * heightScale, 0);
        if (Transform is RectTransform rect && Transform.Parent is RectTransform parent)
            rect.AnchoredPosition = FrameLookups.WorldToUI(world, parent);
    }

    private void battleChanged(BattleContentsType type) => duration -= ContentChangeCut;

    private void battleWin(BattleContentsType type, bool bossClear)
    {
        if (type == BattleContentsType.HUNTING_BOSS && bossClear && duration > 0)
            duration = 0;
    }
}
