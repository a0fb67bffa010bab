using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.World2D.Rigs;
using Game.PlayerModel;
using GameStruct;

namespace Game.Battle;

/// <summary>
/// The figure of a companion: a skeleton on the object's first child, dressed from part numbers that its
/// template sets, with one animation table per job, replaying every animation change of the player's hero.
/// </summary>
public sealed class Subordinate : Behaviour
{
    public SkeletonAnimation? characterAnimator;
    public Jobs Job = Jobs.Warrior;
    public int Melee;
    public int Shield;
    public int Bow;
    public int Quiver;
    public int Staff;
    public int DuelistOffhand;
    public int Armor;
    public int Helmet = 1;
    public int Shoulder;
    public int Arm;
    public int Feet;
    public int Hair;
    public int Face;
    [NonSerialized] public Dictionary<PlayerAnimations, string> WarriorAnimations = new();
    [NonSerialized] public Dictionary<PlayerAnimations, string> ArcherAnimations = new();
    [NonSerialized] public Dictionary<PlayerAnimations, string> ElementalistAnimations = new();
    [NonSerialized] public Dictionary<PlayerAnimations, string> DuelistAnimations = new();
    [NonSerialized] public Dictionary<Jobs, Dictionary<PlayerAnimations, string>> JobsAnimations = new();
    public PlayerAnimations AnimationToPlay;
    public GameObject? arrow;
    public GameObject? fireball;

    protected override void Awake()
    {
        characterAnimator = FigureSkins.FirstChildFigure(Transform);
        WarriorAnimations = FigureTables.CompanionAnimations(Jobs.Warrior);
        ArcherAnimations = FigureTables.CompanionAnimations(Jobs.Archer);
        ElementalistAnimations = FigureTables.CompanionAnimations(Jobs.Elementalist);
        DuelistAnimations = FigureTables.CompanionAnimations(Jobs.Duelist);
        JobsAnimations = new Dictionary<Jobs, Dictionary<PlayerAnimations, string>>
        {
            [Jobs.Warrior] = WarriorAnimations,
            [Jobs.Archer] = ArcherAnimations,
            [Jobs.Elementalist] = ElementalistAnimations,
            [Jobs.Duelist] = DuelistAnimations,
        };
    }

    protected override void Start()
    {
        Player.AssistChangedEvent += ChangeSkin;
        HeroAnimationEvent.AnimationChanged.Add(ChangeAnimation, this);
        if (characterAnimator) characterAnimator!.SortingOrder = FigureTables.SortingOrder(Job);
        // The template's part numbers dress the figure on its first frame.
        ApplySkinChanges();
    }

    protected override void OnDestroy()
    {
        Player.AssistChangedEvent -= ChangeSkin;
        HeroAnimationEvent.AnimationChanged.Remove(ChangeAnimation);
    }

    /// <summary>Plays the job's name for <paramref name="anim"/> on track 0, as the hero just did.</summary>
    public void ChangeAnimation(PlayerAnimations anim, float timeScale, bool isLoop)
    {
        AnimationToPlay = anim;
        if (characterAnimator) FigureSkins.Play(characterAnimator!, JobsAnimations[Job][anim], isLoop, timeScale);
    }

    /// <summary>A change of the player's assist leaves the companion's looks as they are.</summary>
    public void ChangeSkin(CreatureType type) { }

    /// <summary>Composes "CustomCharacter" from the job's held parts and the body parts, and shows it.</summary>
    public void ApplySkinChanges()
    {
        if (!characterAnimator)
        {
            characterAnimator = FigureSkins.FirstChildFigure(Transform);
            return;
        }
        if (characterAnimator!.Skeleton is not { } skeleton) return;
        var skin = new Skin(PTCharacter.CustomSkinName);
        foreach (string part in SkinParts()) FigureSkins.AddSkin(skin, skeleton.Data, part);
        FigureSkins.Show(skeleton, skin);
    }

    /// <summary>The names of the part skins, in the order they are added.</summary>
    public IEnumerable<string> SkinParts()
    {
        switch (Job)
        {
            case Jobs.Warrior:
                yield return Part("MELEE ", Melee);
                yield return Shield == 0 ? "EMPTY" : Part("SHIELD ", Shield - 1);
                break;
            case Jobs.Archer:
                yield return Part("BOW ", Bow);
                yield return Part("QUIVER ", Quiver);
                break;
            case Jobs.Elementalist:
                yield return Part("STAFF ", Staff);
                break;
            case Jobs.Duelist:
                yield return Part("OFFHAND ", DuelistOffhand);
                yield return Part("MELEE ", Melee);
                break;
        }
        yield return Part("ARMOR ", Armor);
        yield return Helmet == 0 ? "EMPTY" : Part("HELMET ", Helmet);
        yield return Part("SHOULDER ", Shoulder);
        yield return Part("ARM ", Arm);
        yield return Part("FEET ", Feet);
        yield return Part("HAIR ", Hair);
        yield return Part("EYES ", Face);
    }

    /// <summary>Draws new part numbers (each upper bound excluded); the figure is redrawn only by <see cref="ApplySkinChanges"/>.</summary>
    public void RandomSkin()
    {
        Melee = GameRandom.Range(0, 45);
        Shield = GameRandom.Range(0, 25);
        Bow = GameRandom.Range(0, 25);
        Quiver = GameRandom.Range(0, 25);
        Staff = GameRandom.Range(0, 25);
        DuelistOffhand = GameRandom.Range(0, 45);
        Armor = GameRandom.Range(0, 25);
        Helmet = GameRandom.Range(1, 27);
        Shoulder = GameRandom.Range(0, 25);
        Arm = GameRandom.Range(0, 25);
        Feet = GameRandom.Range(0, 25);
        Hair = GameRandom.Range(0, 18);
        Face = GameRandom.Range(0, 18);
    }

    /// <summary>
    /// The companion's fade: like the hero's, but the colour is written before the alpha is clamped, once more
    /// at 0, and <paramref name="nextEvent"/> runs a second later.
    /// </summary>
    public IEnumerator CoFadeOut(float fadeOutTime, Action? nextEvent)
    {
        if (fadeOutTime == 0) fadeOutTime = 1;
        float alpha = characterAnimator?.Skeleton?.Alpha ?? 0f;
        while (alpha > 0)
        {
            alpha -= Time.DeltaTime / fadeOutTime;
            Write(alpha);
            alpha = Math.Max(0, alpha);
            yield return null;
        }
        Write(alpha);
        yield return new WaitForSeconds(1);
        nextEvent?.Invoke();
    }

    private void Write(float alpha)
    {
        if (characterAnimator?.Skeleton is { } skeleton) skeleton.Alpha = alpha;
    }

    private static string Part(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);
}
