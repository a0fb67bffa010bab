using Engine.Core;
using Engine.World2D.Physics;
using GameStruct;

namespace Game.Battle;

/// <summary>
/// The assist opponent: a companion-like figure of an archer or an elementalist, dressed from the part numbers of
/// the (switched-off) companion figure on its object, with a random hair and face.
/// </summary>
public sealed class Assist : Enemy
{
    private const int HairAndFaceCount = 19;

    public Jobs Job = Jobs.Archer;
    private Dictionary<Jobs, Dictionary<PlayerAnimations, string>> jobsAnimations = new();

    protected override void Awake()
    {
        monsterAnimator = FigureSkins.FirstChildFigure(Transform);
        if (monsterAnimator != null)
            monsterAnimator.SortingOrder = FigureOrder;
        jobsAnimations = new Dictionary<Jobs, Dictionary<PlayerAnimations, string>>
        {
            [Jobs.Archer] = FigureTables.CompanionAnimations(Jobs.Archer),
            [Jobs.Elementalist] = FigureTables.CompanionAnimations(Jobs.Elementalist),
        };
    }

    protected override void afterInt()
    {
        (Job, double speed) = type == CreatureType.WIZARD ? (Jobs.Elementalist, 1.4) : (Jobs.Archer, 1.6);
        playBattleParam.AttackSpeed *= speed;
        if (GetComponent<Subordinate>() is not { } parts)
            return;
        parts.Job = Job;
        parts.Hair = GameRandom.Range(0, HairAndFaceCount);
        parts.Face = GameRandom.Range(0, HairAndFaceCount);
        parts.ApplySkinChanges();
    }

    protected override string getAnimationName(MonsterAnimations anim)
    {
        if (!jobsAnimations.TryGetValue(Job, out Dictionary<PlayerAnimations, string>? names))
            return "";
        PlayerAnimations hero = anim switch
        {
            MonsterAnimations.Walk => PlayerAnimations.Run,
            MonsterAnimations.Attack => GameRandom.Range(0, 100) < 50 ? PlayerAnimations.Attack2 : PlayerAnimations.Attack1,
            MonsterAnimations.Dead => PlayerAnimations.Death,
            _ => PlayerAnimations.Idle,
        };
        return names.GetValueOrDefault(hero, "");
    }
}

/// <summary>A projectile that lets its owner make its contact hit on whatever it touches, then vanishes.</summary>
public sealed class Arrow : Behaviour, ITriggerListener2D
{
    private Enemy? owner;

    public void SetOwner(Enemy owner_) => owner = owner_;

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (owner != null)
            owner.Attacked();
        Destroy(GameObject);
    }
}
