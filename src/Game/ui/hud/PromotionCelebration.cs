using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Hud;

/// <summary>
/// The banner that celebrates the promotion just won: the rank's name, mark and bonus; it stands for 1 s,
/// pops to 1.3 and back, stands for 1.5 s and fades in 0.3 s, then switches itself off.
/// </summary>
public sealed class PromotionCelebration : Behaviour
{
    public const string TitleAlias = "TEXT_PROMOTION_CELEBRATION";
    public const string DamageAlias = "TEXT_ABILITY_DAMAGE";
    public const string HpAlias = "TEXT_ABILITY_HP";
    public const string MilitaryMarkAtlas = "UI_MilitaryMark";
    public const string WeaponSkinAtlas = "UI_WeaponSkin";

    /// <summary>The last rank whose mark is in the military marks; later ranks' marks are weapon skins.</summary>
    public const int LastMilitaryMarkRank = 64;

    public enum State
    {
        DEALY = 1,
        FADE_IN = 2,
        FADE_OUT = 3,
        BIGGER = 4,
        SMALLER = 5,
    }

    public sealed class AnimationInfo(State state, float duration, float param1 = 0, float param2 = 0)
    {
        public readonly State state = state;
        public readonly float duration = duration;
        public readonly float param1 = param1;
        public readonly float param2 = param2;
    }

    public TextLabel? title;
    public TextLabel? rank;
    public TextLabel? ability;
    public Image? mark;

    [NonSerialized] private readonly List<AnimationInfo> animInfoList = [];
    [NonSerialized] private float time;
    [NonSerialized] private CanvasGroup? group;

    public IReadOnlyList<AnimationInfo> Steps => animInfoList;

    public float Alpha => group?.Alpha ?? 1;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    /// <summary>Fills the banner with the rank last won and plays it from the start; switches it off when no rank was won yet or none is left.</summary>
    public void SetData()
    {
        resetAnim();
        int next = Player.Instance?.GetNextPromotionId() ?? 0;
        if (next < 2 || Game.Frame.FrameLookups.Tables() is not { } tables)
        {
            GameObject.SetActive(false);
            return;
        }
        MilitaryRankData reached;
        try
        {
            reached = tables.GetMilitaryRank(next - 1);
        }
        catch (KeyNotFoundException)
        {
            GameObject.SetActive(false);
            return;
        }
        AchievementData? row = tables.GetAchievementData(reached.AchievementId, 0);
        setText(title, UiKit.Text(TitleAlias));
        setText(rank, row is null ? string.Empty : UiKit.Text(row.NameAlias));
        setText(ability, string.Format("({0} {1:N0}% {2} {3:N0}%)", UiKit.Text(DamageAlias), reached.AbilityValue, UiKit.Text(HpAlias), reached.AbilityValue));
        if (mark is not null)
            mark.Sprite = row is null ? null : UiKit.Sprite(next > LastMilitaryMarkRank ? WeaponSkinAtlas : MilitaryMarkAtlas, row.Icon);
    }

    /// <summary>Full opacity, scale 1, active, and the banner's steps from the first.</summary>
    public void resetAnim()
    {
        if (group is not null)
            group.Alpha = 1;
        Transform.LocalScale = Vector3.One;
        GameObject.SetActive(true);
        animInfoList.Clear();
        animInfoList.Add(new AnimationInfo(State.DEALY, 1));
        animInfoList.Add(new AnimationInfo(State.BIGGER, 0.12f, 1, 1.3f));
        animInfoList.Add(new AnimationInfo(State.SMALLER, 0.12f, 1.3f, 1));
        animInfoList.Add(new AnimationInfo(State.DEALY, 1.5f));
        animInfoList.Add(new AnimationInfo(State.FADE_OUT, 0.3f));
        time = 0;
    }

    protected override void Update()
    {
        if (animInfoList.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        AnimationInfo step = animInfoList[0];
        float dt = Time.DeltaTime;
        switch (step.state)
        {
            case State.DEALY:
                if (time < step.duration)
                    time += dt;
                break;
            case State.FADE_OUT:
                if (time <= step.duration)
                {
                    if (group is not null)
                        group.Alpha = 1 - time / step.duration;
                    time += dt;
                }
                break;
            case State.BIGGER:
                if (time <= step.duration)
                {
                    Transform.LocalScale = new Vector3(1 + time * (step.param2 - step.param1) / step.duration);
                    time += dt;
                }
                break;
            case State.SMALLER:
                if (time <= step.duration)
                {
                    Transform.LocalScale = new Vector3(step.param1 - time * (step.param1 - step.param2) / step.duration);
                    time += dt;
                }
                break;
            default:
                time += dt;
                break;
        }
        if (isStepOver(step))
        {
            animInfoList.RemoveAt(0);
            time = 0;
        }
    }

    // DEALY runs while its time is below the duration, the others while it is at most the duration.
    private bool isStepOver(AnimationInfo step) => step.state == State.DEALY ? time >= step.duration : time > step.duration;

    private static void setText(TextLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
