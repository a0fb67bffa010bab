using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.World2D.Rigs;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Battle;

/// <summary>
/// The figure of a hero unit: it dresses the skeleton on the object's first child from the hero's costume,
/// weapon, weapon skin and vehicle, shows the equipped pet beside it, plays the animations the unit asks
/// for and fades the figure out and in.
/// </summary>
public sealed class PTCharacter : Behaviour
{
    public const string CustomSkinName = "CustomCharacter";
    public const string PetSkinName = "Skin";
    public const string DefaultSkin = "skin1";
    public const string DefaultCloud = "cloud1";
    public const float DeathFadeTime = 1.045f;

    public SkeletonAnimation? characterAnimator;
    [NonSerialized] public IHeroFigureOwner? character;
    public Jobs Job = Jobs.Duelist;
    public Jobs MyJob = Jobs.Duelist;
    [NonSerialized] public Dictionary<PlayerAnimations, string> DuelistAnimations = new();
    [NonSerialized] public Dictionary<Jobs, Dictionary<PlayerAnimations, string>> JobsAnimations = new();
    public PlayerAnimations AnimationToPlay;
    public SkeletonAnimation? petAnimator;
    public string skinName = DefaultSkin;
    public string weaponSkinName = "";
    public int weaponId = 1;
    public int weaponSkinId;
    public string cloudImg = DefaultCloud;

    protected override void Awake()
    {
        characterAnimator = FigureSkins.FirstChildFigure(Transform);
        DuelistAnimations = FigureTables.HeroAnimations();
        JobsAnimations = new Dictionary<Jobs, Dictionary<PlayerAnimations, string>> { [Jobs.Duelist] = DuelistAnimations };
    }

    protected override void Start()
    {
        if (characterAnimator?.State is { } state) state.Complete += FinishAnimation;
        character = GetComponent<IHeroFigureOwner>();
        if (characterAnimator) characterAnimator!.SortingOrder = FigureTables.SortingOrder(Job);
        ChangeSkin();
        UdpatePetSkin();
    }

    /// <summary>Reads the hero unit's equipment and costumes and redraws the skeleton.</summary>
    public void ChangeSkin()
    {
        if (character?.GetStorage() is not { } storage) return;
        CommonData? tables = FrameLookups.Tables();
        if (storage.GetEquipped(EquipmentType.WEAPON_R) is { } weapon
            && tables?.GetEquipmentData(weapon.DataId) is { GearIdList: { Count: > 0 } gears })
            weaponId = gears[0];

        int costume = storage.GetEquippedCostumeId(CostumeType.COSTUME);
        if (costume <= 0) skinName = DefaultSkin;
        else if (tables?.GetCostumeData(CostumeType.COSTUME, costume) is { } costumeRow) skinName = costumeRow.SkinName;

        weaponSkinId = storage.GetEquippedCostumeId(CostumeType.WEAPON);
        if (weaponSkinId <= 0) weaponSkinName = "";
        else if (tables?.GetCostumeData(CostumeType.WEAPON, weaponSkinId) is { } weaponSkinRow) weaponSkinName = weaponSkinRow.SkinName;

        int vehicle = storage.GetEquippedCostumeId(CostumeType.VEHICLE);
        if (vehicle == 0) cloudImg = DefaultCloud;
        else if (tables?.vehicleData.GetValueOrDefault(vehicle) is { } vehicleRow) cloudImg = vehicleRow.IconImg;

        ApplySkinChanges();
    }

    /// <summary>Composes the skin "CustomCharacter" from the costume, the weapon (or weapon skin) and the vehicle, and shows it.</summary>
    public void ApplySkinChanges()
    {
        if (!characterAnimator)
        {
            characterAnimator = FigureSkins.FirstChildFigure(Transform);
            return;
        }
        if (characterAnimator!.Skeleton is not { } skeleton) return;
        RigData data = skeleton.Data;
        var skin = new Skin(CustomSkinName);
        FigureSkins.AddSkin(skin, data, skinName);
        if (weaponSkinId > 0) FigureSkins.PutNamed(skin, data, "weaponskin", weaponSkinName);
        else FigureSkins.PutNamed(skin, data, "weapon", "weapon" + weaponId.ToString(CultureInfo.InvariantCulture));
        FigureSkins.PutNamed(skin, data, "cloud", cloudImg);
        FigureSkins.Show(skeleton, skin);
    }

    /// <summary>Shows and dresses the equipped pet's figure, or hides it when no pet is equipped.</summary>
    public void UdpatePetSkin()
    {
        if (!petAnimator || character is null || character.IsAlterEgo || character.GetStorage() is not { } storage) return;
        int petId = storage.GetEquippedPetId();
        if (petId == 0)
        {
            petAnimator!.GameObject.SetActive(false);
            return;
        }
        if (FrameLookups.Tables()?.petData.GetValueOrDefault(petId) is not { } pet) return;
        petAnimator!.GameObject.SetActive(true);
        if (petAnimator.Skeleton is not { } skeleton) return;
        var skin = new Skin(PetSkinName);
        FigureSkins.AddSkin(skin, skeleton.Data, pet.Morvel);
        FigureSkins.Show(skeleton, skin);
        FigureSkins.Play(petAnimator, "idle", loop: true);
    }

    public void ChangeAnimation(PlayerAnimations anim, float timeScale, bool isLoop)
    {
        AnimationToPlay = anim;
        AnimationManager(timeScale, isLoop);
    }

    /// <summary>Plays the job's name for <see cref="AnimationToPlay"/> on track 0 with the loop flag and time scale.</summary>
    public void AnimationManager(float timeScale, bool isLoop)
    {
        if (characterAnimator) FigureSkins.Play(characterAnimator!, JobsAnimations[Job][AnimationToPlay], isLoop, timeScale);
    }

    public void JobChanged(Jobs newJob)
    {
        Jobs previous = MyJob;
        MyJob = newJob;
        if (JobsAnimations.GetValueOrDefault(newJob)?.GetValueOrDefault(AnimationToPlay) != JobsAnimations.GetValueOrDefault(previous)?.GetValueOrDefault(AnimationToPlay))
            AnimationManager(1, false);
    }

    public void FadeOut() => StartCoroutine(CoFadeOut(DeathFadeTime, null));

    /// <summary>Makes the figure opaque at once; a fade still running goes on from its own copy of the alpha.</summary>
    public void FadeIn()
    {
        if (characterAnimator?.Skeleton is { } skeleton) skeleton.Alpha = 1f;
    }

    /// <summary>Lowers the alpha to 0 over <paramref name="fadeOutTime"/> seconds (0 counts as 1), then runs <paramref name="nextEvent"/> a frame later.</summary>
    public IEnumerator CoFadeOut(float fadeOutTime, Action? nextEvent)
    {
        if (fadeOutTime == 0) fadeOutTime = 1;
        float alpha = characterAnimator?.Skeleton?.Alpha ?? 0f;
        while (alpha > 0)
        {
            alpha = Math.Max(0, alpha - Time.DeltaTime / fadeOutTime);
            if (characterAnimator?.Skeleton is { } skeleton) skeleton.Alpha = alpha;
            yield return null;
        }
        nextEvent?.Invoke();
    }

    /// <summary>Hears the end of every animation of the hero's skeleton; the figure needs nothing then.</summary>
    public void FinishAnimation(TrackEntry entry) { }

    /// <summary>A hit on the hero changes nothing on its figure.</summary>
    public void ShowDamagedEffect() { }
}
